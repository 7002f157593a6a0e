using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// The challenge list: the 15 challenge levels in a vertical scroll view, beside the challenge
/// briefing. The slots are made once, when the popup is first made in the scene, and show the
/// stars saved by then; the scene is loaded anew after every level, so they never go stale.
/// </summary>
public sealed class PopupLevelSelectChallenge : Component
{
    public const string ItemClonePath = "Level/Level";
    public const int LevelCount = 15;

    private static readonly SceneSlot<PopupLevelSelectChallenge> Slot = new();

    /// <summary>The challenge list of the current scene; null before it was first opened.</summary>
    public static PopupLevelSelectChallenge? Instance => Slot.Current;

    /// <summary>The container of the slots: the scroll view's content.</summary>
    public RectTransform? Root;

    /// <summary>The slot asset's resource path.</summary>
    public string ItemClone = ItemClonePath;

    public ScrollView? Scroll;

    private readonly List<LevelSlotChallenge> _slots = new();

    /// <summary>The slots in level order.</summary>
    public IReadOnlyList<LevelSlotChallenge> Slots => _slots;

    protected override void Awake()
    {
        Slot.Claim(this);
        BuildList();
    }

    protected override void OnDestroy() => Slot.Release(this);

    private void BuildList()
    {
        if (Root is null) return;
        var prefabs = GameObject.Runtime.Prefabs;
        if (!prefabs.Contains(ItemClone))
        {
            Log.Error($"The challenge list has no slot asset at \"{ItemClone}\"; it stays empty.");
            return;
        }
        for (int id = 0; id < LevelCount; id++)
        {
            var item = prefabs.Instantiate(ItemClone, Root.Transform);
            item.Transform.LocalScale = Vector2.One;
            item.Transform.LocalPosition = Vector2.Zero;
            if (item.GetComponent<LevelSlotChallenge>() is not { } slot) continue;
            slot.SetContent(id);
            _slots.Add(slot);
        }
        // Lay the slots out now, so the list can be put at its top before it is first drawn.
        Root.GetComponent<LayoutGroup>()?.Arrange();
        if (Scroll is not null) Scroll.VerticalNormalizedPosition = 1f;
        Root.AnchoredPosition = Vector2.Zero;
    }
}
