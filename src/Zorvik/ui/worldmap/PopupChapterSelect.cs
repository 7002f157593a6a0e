using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Seams;
using Zorvik.Levels;

/// <summary>
/// The chapter select the battle button opens: the four chapters side by side in a sideways
/// scroll, each unlocked up to the last unlocked level's chapter, that chapter highlighted, the
/// scroll at its left end until level 30 and at its right end after. An unlocked chapter opens
/// its level list; a locked one says which chapter to finish first.
/// </summary>
public sealed class PopupChapterSelect : Component
{
    public const int ChapterCount = 4;

    /// <summary>Up to this last unlocked level the scroll starts at its left end; beyond it, at its right end.</summary>
    public const int LeftEndUpToLevel = 30;

    public const string LockedNotice = "Completed Chapter ";

    private static readonly SceneSlot<PopupChapterSelect> Slot = new();

    /// <summary>One lock overlay per chapter, in chapter order.</summary>
    public GameObject?[] Locks = new GameObject?[ChapterCount];

    /// <summary>One highlight per chapter, in chapter order.</summary>
    public GameObject?[] HightLight = new GameObject?[ChapterCount];

    /// <summary>The first chapter's button, which the menu tutorial points at.</summary>
    public Button? Chapter1;

    public ScrollView? Scroll;

    /// <summary>Every chapter's button, in chapter order: the keys and pad start on the player's chapter.</summary>
    public Button?[] ChapterButtons = new Button?[ChapterCount];

    public static PopupChapterSelect? Instance => Slot.Current;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void Start()
    {
        int last = DataManager.GetLevelLast();
        int current = LevelId.Adventure(last).Chapter;
        for (int i = 0; i < Locks.Length; i++)
            if (i <= current) Locks[i]?.SetActive(false);
        foreach (var light in HightLight) light?.SetActive(false);
        if (current < HightLight.Length) HightLight[current]?.SetActive(true);
        if (GetComponent<NavigationScope>() is { } scope && current < ChapterButtons.Length) scope.DefaultControl = ChapterButtons[current];
        if (Scroll is not null) Scroll.HorizontalNormalizedPosition = last <= LeftEndUpToLevel ? 0f : 1f;
    }

    /// <summary>A chapter's button: its level list when it is unlocked, else the notice naming the chapter to finish first.</summary>
    public void OnClickItemSelect(int id)
    {
        if (id >= 0 && id < Locks.Length && Locks[id] is not { ActiveSelf: true })
        {
            DataManager.ChapterSelect = id;
            Popups.SpawnPopup(PopupType.PopupLevelSelect);
            return;
        }
        NoticeBanner.Current.ShowText(LockedNotice + id);
    }
}
