using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// The achievements popup: one row per achievement of the table, built afresh on every opening
/// from the saved record, in table order with the claimable ones moved to the top, in a vertical
/// scroll view that starts at its top. Keys and pad start on the first claimable row's claim.
/// </summary>
public sealed class PopupAchivement : Component
{
    public const string ItemClonePath = "ItemUI/ItemAchivement";

    private static readonly SceneSlot<PopupAchivement> Slot = new();

    public static PopupAchivement? Instance => Slot.Current;

    /// <summary>The row asset's resource path.</summary>
    public string achivementItem = ItemClonePath;

    /// <summary>The container of the rows: the scroll view's content.</summary>
    public RectTransform? contentParent;

    public ScrollView? scroll;

    /// <summary>Shown instead of the rows when the table holds none.</summary>
    public GameObject? EmptyNote;

    private readonly List<AchivementItem> _items = new();

    /// <summary>The rows, in the order built (table order); the list on screen shows the claimable ones first.</summary>
    public IReadOnlyList<AchivementItem> Items => _items;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void OnEnable() => SpawnAchivementItems();

    /// <summary>Rebuilds the list from the table and the saved record, then scrolls to its top.</summary>
    public void SpawnAchivementItems()
    {
        if (contentParent is null) return;
        foreach (var child in contentParent.Transform.Children.ToArray())
        {
            // Out of the layout at once; gone at the end of the frame.
            child.GameObject.SetActive(false);
            GameObject.Destroy(child.GameObject);
        }
        _items.Clear();

        var table = DataManager.Instance.AchivementSaves;
        var prefabs = GameObject.Runtime.Prefabs;
        if (table.Count > 0 && !prefabs.Contains(achivementItem))
            Log.Error($"The achievements popup has no row asset at \"{achivementItem}\"; the list stays empty.");
        else
        {
            foreach (var row in table)
            {
                if (AchievementRules.IndexOf(row) < 0)
                {
                    Log.Warning($"Achievement table: the row \"{row.title}\" has id {row.id}, which names no counter (1 to {Zorvik.Material.Materials.AchievementCount}); it is left out.");
                    continue;
                }
                var item = prefabs.Instantiate(achivementItem, contentParent.Transform);
                item.Transform.LocalScale = Vector2.One;
                item.Transform.LocalPosition = Vector2.Zero;
                if (item.GetComponent<AchivementItem>() is not { } entry) continue;
                entry.Setup(row);
                _items.Add(entry);
            }
        }
        EmptyNote?.SetActive(_items.Count == 0);

        // Laid out now, so the list stands at its top before it is first drawn.
        contentParent.GetComponent<LayoutGroup>()?.Arrange();
        contentParent.AnchoredPosition = Vector2.Zero;
        if (scroll is not null)
        {
            scroll.StopMovement();
            scroll.VerticalNormalizedPosition = 1f;
        }
        if (GetComponent<NavigationScope>() is { } scope) scope.DefaultControl = FirstClaim();
    }

    /// <summary>The claim button of the top-most claimable row on screen; null when none can be claimed.</summary>
    private Button? FirstClaim()
    {
        if (contentParent is null) return null;
        foreach (var child in contentParent.Transform.Children)
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<AchivementItem>() is { canClaim: true } item)
                return item.ButtonClaim;
        return null;
    }
}
