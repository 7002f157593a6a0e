using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The calendar tile ("ItemUI/ItemDailyReward"): a glow behind today's tile, the card, a coloured
/// band with "Day n" across its top, the reward's icon, its amount across the foot, the tick of a
/// claimed day, and a chest kept hidden for the calendar's big last tile. Every part hangs on the
/// card's edges or centre, so the calendar can size a tile as it places it.
/// </summary>
public static class ItemDailyRewardView
{
    public static readonly Vector2 TileSize = new(300f, 300f);
    public static readonly Color HaloColour = new(255, 214, 90, 170);

    public static GameObject Build(PopupSkin skin)
    {
        var card = RectTransform.Create("ItemDailyReward");
        card.AnchorMin = card.AnchorMax = RectTransform.Centre;
        card.SizeDelta = TileSize;

        var halo = Stretched("Halo", card.Transform, new Vector2(56f));
        PopupSkin.Picture(halo, skin.Ui("radial_disc"), HaloColour).PreserveAspect = false;

        var bg = Stretched("Background", card.Transform, Vector2.Zero);
        var background = PopupSkin.Picture(bg, skin.Ui("panel_inner"), skin.Art is null ? new Color(246, 226, 190) : null, sliced: true);

        var band = PopupSkin.Element("Band", card.Transform, new Vector2(0.5f, 1f), new Vector2(220f, 70f), new Vector2(0f, -46f));
        PopupSkin.Picture(band, skin.Ui("button_blue"), sliced: true);
        var day = PopupSkin.Label(PopupSkin.Element("TextDay", band.Transform, RectTransform.Centre, new Vector2(200f, 52f), new Vector2(0f, 4f)), "Day 1", 38f);

        var chest = PopupSkin.Element("Chest", card.Transform, RectTransform.Centre, new Vector2(300f), new Vector2(0f, 40f));
        var chestImage = PopupSkin.Picture(chest, skin.Icon("ChestClose"));
        chest.GameObject.SetActive(false);

        var icon = PopupSkin.Picture(PopupSkin.Element("Icon", card.Transform, RectTransform.Centre, new Vector2(140f), new Vector2(0f, -8f)), skin.Icon("Gold"));
        var amount = PopupSkin.Label(PopupSkin.Element("TextAmount", card.Transform, new Vector2(0.5f, 0f), new Vector2(260f, 64f), new Vector2(0f, 44f)), "0", 52f, outline: 5f);

        var tick = PopupSkin.Element("CheckDone", card.Transform, RectTransform.Centre, new Vector2(96f), new Vector2(82f, -20f));
        PopupSkin.Picture(tick, skin.Ui("round_green"), skin.Art is null ? new Color(90, 206, 80) : null);
        PopupSkin.Label(PopupSkin.Element("Mark", tick.Transform, RectTransform.Centre, new Vector2(80f), new Vector2(0f, 4f)), "\u2714", 58f, outline: 3f);
        tick.GameObject.SetActive(false);

        card.GameObject.AddComponent<ItemDailyRewardUI>(t =>
        {
            t.TextDay = day;
            t.TextAmount = amount;
            t.Icon = icon;
            t.Halo = halo.GameObject;
            t.bgToday = background;
            t.spriteToday = skin.Ui("frame_item");
            t.spriteNext = skin.Ui("panel_inner");
            t.CheckDone = tick.GameObject;
            t.Chest = chestImage;
            t.ChestClose = skin.Icon("ChestClose");
            t.ChestOpen = skin.Icon("ChestOpen");
            t.Band = band.GameObject.GetComponent<Image>();
        });
        return card.GameObject;
    }

    /// <summary>Makes tile <paramref name="tile"/> the calendar's big last one: a tall card with the chest above its reward.</summary>
    public static void MakeBig(ItemDailyRewardUI tile, Vector2 size)
    {
        if (tile.GetComponent<RectTransform>() is { } card) card.SizeDelta = size;
        tile.Chest?.GameObject.SetActive(true);
        if (tile.Icon?.GetComponent<RectTransform>() is { } icon)
        {
            icon.AnchorMin = icon.AnchorMax = new Vector2(0.5f, 0f);
            icon.SizeDelta = new Vector2(110f);
            icon.AnchoredPosition = new Vector2(0f, 150f);
        }
        if (tile.CheckDone?.GetComponent<RectTransform>() is { } check) check.AnchoredPosition = new Vector2(size.X * 0.5f - 70f, 40f);
    }

    private static RectTransform Stretched(string name, Transform parent, Vector2 grow)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = grow;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
