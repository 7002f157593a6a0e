using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The chapter's star bar: a star with the count, the track filling in the skin's yellow, and the
/// three chests standing on the track where their thresholds fall (a third, two thirds, the end),
/// each with its threshold under it.
/// </summary>
public static class StarBarView
{
    public const float TrackWidth = 860f, TrackHeight = 44f, ChestSize = 124f;

    public static StarsManager Build(PopupSkin skin, Transform parent, Vector2 position)
    {
        var bar = PopupSkin.Element("StarsManager", parent, RectTransform.Centre, new Vector2(TrackWidth + 320f, ChestSize), position);
        float trackLeft = -TrackWidth / 2f + 120f;

        PopupSkin.Picture(PopupSkin.Element("Star", bar.Transform, RectTransform.Centre, new Vector2(84f), new Vector2(trackLeft - 190f, 4f)), skin.Icon("Star"));
        var count = PopupSkin.Label(PopupSkin.Element("TextAmountStar", bar.Transform, RectTransform.Centre, new Vector2(90f, 70f), new Vector2(trackLeft - 110f, 4f)), "0", 50f, outline: 5f);
        count.Alignment = TextAlign.MiddleCenter;
        ResultsWidgets.Caption(bar.Transform, "OfMax", "/" + StarsManager.MaxStars, 34f, new Vector2(trackLeft - 44f, -2f), new Vector2(70f, 50f)).Alignment = TextAlign.MiddleLeft;

        var (_, fill) = BarFill.Build(skin, bar.Transform, "Track", new Vector2(TrackWidth, TrackHeight), new Vector2(trackLeft + TrackWidth / 2f, 0f));

        StarsManager? manager = null;
        var chests = new Image[StarsManager.ChestCount];
        for (int c = 0; c < chests.Length; c++)
        {
            int chest = c;
            float x = trackLeft + TrackWidth * (c + 1) / StarsManager.ChestCount - (c == chests.Length - 1 ? ChestSize * 0.3f : 0f);
            var rect = PopupSkin.Element("Chest" + (c + 1), bar.Transform, RectTransform.Centre, new Vector2(ChestSize), new Vector2(x, 14f));
            chests[c] = PopupSkin.Picture(rect, skin.Icon("ChestClose"), raycast: true);
            // A claimed chest takes no taps but still shows open in full colour, not greyed like a dead button.
            var button = rect.GameObject.AddComponent<Button>(b => { b.TargetGraphic = chests[chest]; b.DisabledTint = Color.White; });
            button.OnClick.AddListener(() => manager?.ClickChest(chest));
            rect.GameObject.AddComponent<ChestIdle>(i => i.StartDelaySeconds = chest * 0.4f);
            // Beside the chest, not on it, so the number keeps still while a ready chest wobbles.
            PopupSkin.Label(PopupSkin.Element("Threshold" + (c + 1), bar.Transform, RectTransform.Centre, new Vector2(90f, 44f), new Vector2(x, -50f)), StarsManager.Threshold(c).ToString(System.Globalization.CultureInfo.InvariantCulture), 32f, outline: 4f);
        }

        manager = bar.GameObject.AddComponent<StarsManager>(m =>
        {
            m.textAmountStar = count;
            m.Fillbar = fill;
            m.Chests = chests;
            m.ChestOpen = skin.Icon("ChestOpen");
            m.ChestClose = skin.Icon("ChestClose");
        });
        return manager;
    }
}
