using System.Globalization;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>
/// The chapter's star bar on the level list: the stars earned in the chapter's 15 levels, a bar
/// filling towards the 45 there are, and the three chests they open at 15, 30 and 45 stars. A
/// ready chest wobbles; a claimed one shows open and takes no more taps. Any chest can be tapped
/// to see what it holds.
/// </summary>
public sealed class StarsManager : Component
{
    public const int StarsPerChest = 15, ChestCount = 3, MaxStars = StarsPerChest * ChestCount;

    private static readonly SceneSlot<StarsManager> Slot = new();

    public static StarsManager? Instance => Slot.Current;

    public Text? textAmountStar;

    public Image? Fillbar;

    /// <summary>The three chests in threshold order, each with a button and a <see cref="ChestIdle"/>.</summary>
    public Image[] Chests = [];

    public Sprite? ChestOpen, ChestClose;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void OnEnable() => SetContent(DataManager.ChapterSelect);

    /// <summary>Shows chapter <paramref name="index"/>'s stars and chests.</summary>
    public void SetContent(int index)
    {
        int stars = StarsOf(index);
        if (index < Materials.StarChaps.Length)
        {
            if (textAmountStar is not null) textAmountStar.Value = stars.ToString(CultureInfo.InvariantCulture);
            if (Fillbar is not null) Fillbar.FillAmount = stars / (float)MaxStars;
        }
        for (int c = 0; c < Chests.Length; c++)
        {
            var chest = Chests[c];
            var button = chest.GetComponent<Button>();
            var idle = chest.GetComponent<ChestIdle>();
            if (IsClaimed(index, c))
            {
                if (button is not null) button.Interactable = false;
                chest.Sprite = ChestOpen;
                idle?.Stop();
                continue;
            }
            if (button is not null) button.Interactable = true;
            chest.Sprite = ChestClose;
            if (stars >= Threshold(c)) idle?.Play();
            else idle?.Stop();
        }
    }

    /// <summary>A chest's button: its rewards, to claim when its threshold is reached.</summary>
    public void ClickChest(int chest)
    {
        int chapter = DataManager.ChapterSelect;
        Popups.SpawnPopup(PopupType.PopupRewardClaim);
        PopupRewardClaim.Instance?.SetContent(chapter + 1, chest, StarsOf(chapter) >= Threshold(chest));
    }

    public static int Threshold(int chest) => StarsPerChest * (chest + 1);

    public static bool IsClaimed(int chapter, int chest) =>
        Materials.ListChapChest.Exists(s => s.chapIndex == chapter && s.chestIndex == chest);

    private static int StarsOf(int chapter) =>
        chapter >= 0 && chapter < Materials.StarChaps.Length ? Materials.StarChaps[chapter] : 0;

    private static Materials Materials => DataManager.Instance.MaterialDataSave;
}
