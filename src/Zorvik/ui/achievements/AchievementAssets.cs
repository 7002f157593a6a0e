/*
 * Registers two builders, one for the achievements popup and one for its row, each under its own
 * asset path. The popup builder nests a card and a scroll view in the shared frame, then hands the
 * still empty row container to PopupAchivement on the root.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The achievements popup ("Popup/PopupArchievement": the rows in a scroll view inside the
/// popup's frame) and its row ("ItemUI/ItemAchivement"), registered like every popup's asset.
/// </summary>
public static class AchievementAssets
{
    public static readonly Vector2 PanelSize = new(1640f, 940f);
    /// <summary>
    /// A 150-high row plus 14 spacing takes 164, so 780 shows just under five rows.
    /// </summary>
    public static readonly Vector2 ListSize = new(1520f, 780f);
    public const float ListY = -30f, RowSpacing = 14f;

    public static void Register(Runtime runtime, PopupSkin skin)
    {
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupArchievement), () => BuildPopup(skin));
        runtime.Prefabs.Register(PopupAchivement.ItemClonePath, () => AchievementRowAsset.Build(skin));
    }

    public static GameObject BuildPopup(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupArchievement), "ACHIEVEMENTS", PanelSize);
        var content = frame.Content;

        // The card comes to 1544 by 808, leaving a 12 border beside the scroll view and 14 above
        // and below.
        var card = PopupSkin.Element("List", content, RectTransform.Centre, ListSize + new Vector2(24f, 28f), new Vector2(0f, ListY));
        PopupSkin.Picture(card, skin.Ui("panel_inner"), skin.Art is null ? new Color(236, 214, 176) : null, sliced: true);
        var view = PopupSkin.Element("Scroll", card.Transform, RectTransform.Centre, ListSize);
        var rows = ScrollList.Build(view, RowSpacing, ScrollMovement.Elastic, out var scroll);

        var empty = ResultsWidgets.Caption(card.Transform, "Empty", "No achievements yet", 44f, Vector2.Zero, new Vector2(900f, 80f));
        // Starts hidden; PopupAchivement gets it as EmptyNote.
        empty.GameObject.SetActive(false);

        frame.Root.AddComponent<PopupAchivement>(p =>
        {
            p.contentParent = rows;
            p.scroll = scroll;
            p.EmptyNote = empty.GameObject;
        });
        return frame.Root;
    }
}
