/*
 * Builds the chest popup's object tree once, with placeholder texts, and returns its root. The
 * layout frame supplies the backdrop, panel, close button and PopupInit; the chest, star count,
 * reward tiles and claim button go into its content. PopupRewardClaim is added last, on the same
 * root, where its GetComponent call finds PopupInit to close the popup. Its SetContent then fills
 * in each chest's values.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The chest popup ("Popup/PopupRewardClaim"): the chest and the stars it asks for, its rewards
/// in a centred row (only those it holds), and the one button that claims or closes.
/// </summary>
public static class RewardClaimView
{
    public static readonly Vector2 PanelSize = new(1040f, 660f);
    /// <summary>
    /// Five tiles and four gaps take 5 * 150 + 4 * 26 = 854 units, inside the row's 1040 - 120 =
    /// 920.
    /// </summary>
    public const float ItemSize = 150f, ItemGap = 26f;

    public static GameObject Build(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupRewardClaim), "CHEST", PanelSize);
        var content = frame.Content;
        // Declared before the button so its callback can capture the variable; it is read at press
        // time, after the assignment below.
        PopupRewardClaim? popup = null;

        var chest = PopupSkin.Element("Chest", content, RectTransform.Centre, new Vector2(190f), new Vector2(-40f, 150f));
        PopupSkin.Picture(PopupSkin.Element("Glow", chest.Transform, RectTransform.Centre, new Vector2(300f)), skin.Ui("radial_disc"), new Color(255, 226, 120, 90));
        PopupSkin.Picture(PopupSkin.Element("Icon", chest.Transform, RectTransform.Centre, new Vector2(190f)), skin.Icon("ChestClose"));
        var need = PopupSkin.Element("Need", content, RectTransform.Centre, new Vector2(180f, 80f), new Vector2(150f, 130f));
        PopupSkin.Picture(PopupSkin.Element("Star", need.Transform, new Vector2(0f, 0.5f), new Vector2(70f), new Vector2(35f, 0f)), skin.Icon("Star"));
        var stars = PopupSkin.Label(PopupSkin.Element("TextStars", need.Transform, new Vector2(0f, 0.5f), new Vector2(110f, 70f), new Vector2(125f, 2f)), "15", 50f, outline: 5f);

        var row = PopupSkin.Element("Rewards", content, RectTransform.Centre, new Vector2(PanelSize.X - 120f, ItemSize + 20f), new Vector2(0f, -50f));
        row.GameObject.AddComponent<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Horizontal;
            l.Spacing = new Vector2(ItemGap, 0f);
            l.ChildAlignment = TextAlign.MiddleCenter;
        });
        // Tiles must follow the order of Kinds, because SetContent pairs amounts, kinds and tiles
        // by index.
        var items = new RewardLevelUI[PopupRewardClaim.Kinds.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var kind = PopupRewardClaim.Kinds[i];
            items[i] = RewardItemView.Build(skin, row.Transform, "Item" + kind, Vector2.Zero, ItemSize, kind.ToString());
        }

        var claim = ResultsWidgets.Wide(skin, content, "ButtonClaim", "green", null, "Claim", new Vector2(0f, -232f), new Vector2(340f, 130f), () => popup?.ButtonClaim());
        var label = claim.GetComponentInChildren<Text>(includeInactive: true);
        // Focus starts on the claim button, while the back keys press the corner close button,
        // which closes without paying.
        frame.Scope.DefaultControl = claim;

        popup = frame.Root.AddComponent<PopupRewardClaim>(p =>
        {
            p.ListItem = items;
            p.TextClaim = label;
            p.TextStars = stars;
        });
        return frame.Root;
    }
}
