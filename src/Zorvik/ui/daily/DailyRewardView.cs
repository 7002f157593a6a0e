using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The daily-reward popup ("Popup/PopupDailyReward"): in the popup frame, six day tiles in two
/// rows of three and the seventh a tall chest tile beside them, in a scroll view, with the claim
/// and the x2-by-video buttons beneath. The keys start on the claim button.
/// </summary>
public static class DailyRewardView
{
    public static readonly Vector2 PanelSize = new(1600f, 960f);
    /// <summary>The list's window: the tiles with room round them for today's glow, which it would clip.</summary>
    public static readonly Vector2 ListSize = new(1500f, 720f);
    public const float WeekWidth = 1400f;
    public static readonly Vector2 BigTileSize = new(420f, 624f);
    public const float Gap = 24f, BigGap = 32f, Columns = 3f;

    public static GameObject Build(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupDailyReward), "DAILY REWARD", PanelSize);
        var content = frame.Content;
        PopupDailyReward? popup = null;

        var viewport = PopupSkin.Element("Scroll", content, RectTransform.Centre, ListSize, new Vector2(0f, 40f));
        var root = RectTransform.Create("Root", viewport.Transform);
        root.FillParent();
        var scroll = viewport.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = root;
            s.Horizontal = false;
            s.Movement = ScrollMovement.Clamped;
        });

        var claim = ResultsWidgets.Wide(skin, content, "ButtonClaimed", "green", null, "Claim", new Vector2(-230f, -380f), new Vector2(380f, 130f), () => popup?.ButtonClaim(1));
        var video = ResultsWidgets.Wide(skin, content, "ButtonVideo", "orange", "Video", "Claim x2", new Vector2(230f, -380f), new Vector2(380f, 130f), () => popup?.ButtonClaimVideo());
        frame.Scope.DefaultControl = claim;

        popup = frame.Root.AddComponent<PopupDailyReward>(p =>
        {
            p.Root = root;
            p.Scroll = scroll;
            p.ButtonClaimed = claim.GameObject;
            p.ButtonVideo = video.GameObject;
            p.Arrange = Place;
        });
        return frame.Root;
    }

    /// <summary>
    /// Places tile <paramref name="k"/> of <paramref name="count"/>: a week is two rows of three with
    /// the last day tall at the right; a table of another length is laid in rows of four.
    /// </summary>
    public static void Place(ItemDailyRewardUI tile, int k, int count)
    {
        if (tile.GetComponent<RectTransform>() is not { } rect) return;
        var size = ItemDailyRewardView.TileSize;
        if (count == 7 && k == count - 1)
        {
            ItemDailyRewardView.MakeBig(tile, BigTileSize);
            rect.AnchoredPosition = new Vector2(WeekWidth * 0.5f - BigTileSize.X * 0.5f, 0f);
            return;
        }
        bool week = count == 7;
        int columns = week ? (int)Columns : 4;
        int small = week ? count - 1 : count;
        int rows = (small + columns - 1) / columns;
        float left = week ? -WeekWidth * 0.5f : -(columns * size.X + (columns - 1) * Gap) * 0.5f;
        float top = (rows * size.Y + (rows - 1) * Gap) * 0.5f;
        int column = k % columns, row = k / columns;
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(left + size.X * 0.5f + column * (size.X + Gap), top - size.Y * 0.5f - row * (size.Y + Gap));
    }
}
