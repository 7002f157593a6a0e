using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// One achievement row: the trophy in its frame with the three stars beneath, the title and the
/// goal, the progress bar with its numbers, the gems the next star pays, and the claim and
/// video claim buttons, which wear the grey button while nothing can be claimed.
/// </summary>
public static class AchievementRowAsset
{
    public static readonly Vector2 RowSize = new(1480f, 150f);
    public const float TextWidth = 780f, BarHeight = 40f;

    /// <summary>The trophy's tint by stars claimed: faded with none, then bronze, warming to full gold with all three.</summary>
    public static readonly Color[] TrophyTints = [new(255, 255, 255, 110), new(225, 150, 90), new(245, 195, 130), Color.White];

    private static readonly Color Ink = ResultsWidgets.Ink;

    public static GameObject Build(PopupSkin skin)
    {
        var row = RectTransform.Create("ItemAchivement");
        row.SizeDelta = RowSize;
        var face = PopupSkin.Picture(row, skin.Ui("frame_item"), skin.Art is null ? new Color(255, 250, 236) : null, sliced: true, raycast: true);
        // Takes the keyboard focus while the row has nothing to claim; a tap on it then says so.
        AchivementItem? item = null;
        var rowFocus = row.GameObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = face;
            b.PressedScale = 1f;
            b.DisabledTint = Color.White;
        });
        rowFocus.OnClick.AddListener(() => item?.NothingToClaim());
        float half = RowSize.X / 2f;

        // The trophy in its frame.
        var frame = PopupSkin.Element("IconFrame", row.Transform, RectTransform.Centre, new Vector2(118f), new Vector2(-half + 84f, 0f));
        PopupSkin.Picture(frame, skin.Ui("panel_inner"), skin.Art is null ? new Color(236, 214, 176) : null, sliced: true);
        var icon = PopupSkin.Picture(PopupSkin.Element("IconReward", frame.Transform, RectTransform.Centre, new Vector2(88f)), skin.Icon("Achievements"));

        // Title with the stars claimed beside it, the goal, then the bar with the numbers on it.
        float left = -half + 166f;
        var title = ResultsWidgets.Caption(row.Transform, "Title", "", 42f, new Vector2(left + 300f, 38f), new Vector2(600f, 54f));
        title.Alignment = TextAlign.MiddleLeft;
        var stars = new GameObject[AchievementRules.StarCount];
        for (int s = 0; s < stars.Length; s++)
        {
            var at = new Vector2(left + TextWidth - 110f + s * 48f, 38f);
            PopupSkin.Picture(PopupSkin.Element("StarGrey" + (s + 1), row.Transform, RectTransform.Centre, new Vector2(46f), at), skin.Ui("slot_star_grey"), skin.Art is null ? new Color(130, 130, 150) : null);
            var lit = PopupSkin.Element("Star" + (s + 1), row.Transform, RectTransform.Centre, new Vector2(46f), at);
            PopupSkin.Picture(lit, skin.Ui("slot_star_lit"), skin.Art is null ? new Color(255, 204, 50) : null);
            stars[s] = lit.GameObject;
        }
        var goal = ResultsWidgets.Caption(row.Transform, "Content", "", 28f, new Vector2(left + TextWidth / 2f, -4f), new Vector2(TextWidth, 40f));
        goal.Alignment = TextAlign.MiddleLeft;
        goal.Bold = false;
        var (bar, fill) = BarFill.Build(skin, row.Transform, "StatusBar", new Vector2(TextWidth, BarHeight), new Vector2(left + TextWidth / 2f, -46f));
        var numbers = PopupSkin.Label(PopupSkin.Element("AmountCollect", bar.Transform, RectTransform.Centre, new Vector2(TextWidth - 20f, BarHeight), new Vector2(0f, 1f)), "", 28f, outline: 4f);

        // What the next star pays, then the two claims.
        float right = left + TextWidth;
        var gem = PopupSkin.Element("Gem", row.Transform, RectTransform.Centre, new Vector2(140f, 70f), new Vector2(right + 100f, 0f));
        PopupSkin.Picture(PopupSkin.Element("Icon", gem.Transform, new Vector2(0f, 0.5f), new Vector2(62f), new Vector2(31f, 0f)), skin.Icon("Gem"));
        var gems = PopupSkin.Label(PopupSkin.Element("Amount", gem.Transform, new Vector2(1f, 0.5f), new Vector2(74f, 60f), new Vector2(-37f, 2f)), "", 42f, outline: 4f);
        gems.Alignment = TextAlign.MiddleLeft;

        var claim = ResultsWidgets.Wide(skin, row.Transform, "ButtonClaim", "green", null, "Claim", new Vector2(half - 260f, 0f), new Vector2(170f, 100f), () => item?.OnClickClamp(1));
        var video = ResultsWidgets.Wide(skin, row.Transform, "ButtonClaimVideo", "orange", "Video", "x2", new Vector2(half - 88f, 0f), new Vector2(150f, 100f), () => item?.ButtonVideo());
        foreach (var button in new[] { claim, video }) button.DisabledTint = Color.White; // the grey face says it

        item = row.GameObject.AddComponent<AchivementItem>(a =>
        {
            a.txtTitle = title;
            a.txtContent = goal;
            a.txtAmountCollect = numbers;
            a.txtGem = gems;
            a.Gem = gem.GameObject;
            a.statusBar = bar.GameObject;
            a.statusBarFillAmount = fill;
            a.iconReward = icon;
            a.iconLevels = [skin.Icon("Achievements"), skin.Icon("Achievements"), skin.Icon("Achievements"), skin.Icon("Achievements")];
            a.iconTints = TrophyTints;
            a.listStars = stars;
            a.buttonClaimIcon = (Image)claim.TargetGraphic!;
            a.buttonClaimVideoIcon = (Image)video.TargetGraphic!;
            a.buttonClaimSprite1 = skin.Ui("button_green");
            a.buttonClaimSprite1Video = skin.Ui("button_orange");
            a.buttonClaimSprite2 = skin.Ui("button_grey");
            a.ButtonClaim = claim;
            a.ButtonClaimVideo = video;
            a.RowFocus = rowFocus;
            a.GemSprite = skin.Icon("Gem");
        });
        return row.GameObject;
    }
}
