using System.Globalization;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;

/// <summary>
/// One level of the challenge list: its number, the stars earned there and a face that tells the
/// current, an unlocked or a locked level. Tapping an unlocked slot briefs its level; while the
/// slot is active it follows every tap on the list, so only the tapped slot is highlighted.
/// </summary>
public sealed class LevelSlotChallenge : Component
{
    public Sprite? IconSelect, IconUnlocked, IconLock;

    /// <summary>The boss marker the adventure slots show; no challenge level has a boss.</summary>
    public GameObject? IconBoss;

    public Text? txtLevel;

    /// <summary>The level's best time ("12.34''"); empty on a level not yet cleared and on a locked one.</summary>
    public Text? txtBest;

    public Image[] Stars = [];

    public int Level;

    /// <summary>The slot's face, which wears one of the three icons.</summary>
    public Image? Icon;

    /// <summary>The face a slot wears: as its asset has it, the current level (<c>IconSelect</c>), unlocked or locked.</summary>
    public enum SlotFace { AsBuilt, Current, Unlocked, Locked }

    public ChallengeStars StarSprites = ChallengeStars.None;

    /// <summary>Where the number sits on an open face and, smaller, under the padlock of a locked one.</summary>
    public ChallengeSlotNumber NumberLook = ChallengeSlotNumber.Unchanged;

    /// <summary>Which of the three icons the face wears; <see cref="SlotFace.AsBuilt"/> until the slot first sets one.</summary>
    public SlotFace Face { get; private set; }

    /// <summary>Said by a locked slot: the challenge to win first.</summary>
    public const string LockedNotice = "Complete challenge {0} first";

    private bool IsUnlocked => Level <= DataManager.GetLevelLastChallenge();

    /// <summary>Makes this the slot of challenge level <paramref name="id"/> + 1, with the stars earned there.</summary>
    public void SetContent(int id)
    {
        Level = id + 1;
        if (txtLevel is not null) txtLevel.Value = Level.ToString(CultureInfo.InvariantCulture);
        if (txtBest is not null) txtBest.Value = IsUnlocked ? BestText(Level) : "";
        if (!IsUnlocked)
        {
            foreach (var star in Stars) star.GameObject.SetActive(false);
            return;
        }
        if (StarsWon(Level) is not { } won) return;
        for (int k = 0; k < Stars.Length; k++)
        {
            Stars[k].GameObject.SetActive(true);
            StarSprites.Paint(Stars[k], lit: k < won.star);
        }
    }

    /// <summary>The best time of challenge <paramref name="level"/> as the victory popup shows it, or "" before a first clear.</summary>
    public static string BestText(int level)
    {
        var bests = DataManager.Instance.MaterialDataSave.timeBestChallenge;
        float best = level >= 1 && level <= bests.Length ? bests[level - 1] : 0f;
        return best > 0f ? ChallengeModeIngame.ClockText(best) + PopupVictoryChallenge.Seconds : "";
    }

    protected override void OnEnable() => DelegateManager.EventClickLevel += OnClickLevel;

    protected override void OnDisable() => DelegateManager.EventClickLevel -= OnClickLevel;

    protected override void Start()
    {
        if (!DataManager.IsChallengeMode) return;
        int last = DataManager.GetLevelLastChallenge();
        ShowIcon(Level < last ? SlotFace.Unlocked : Level == last ? SlotFace.Current : SlotFace.Locked);
    }

    /// <summary>The slot's button: an unlocked level is briefed; a locked one shakes and names the challenge to win first.</summary>
    public void ClickButtonLevel()
    {
        if (IsUnlocked) DelegateManager.ClickLevel(Level);
        else CannotAct.Say(LockedNotice.Replace("{0}", DataManager.GetLevelLastChallenge().ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal), this);
    }

    private void OnClickLevel(int level) => ShowIcon(level == Level ? SlotFace.Current : IsUnlocked ? SlotFace.Unlocked : SlotFace.Locked);

    private void ShowIcon(SlotFace face)
    {
        Face = face;
        var sprite = face switch
        {
            SlotFace.Current => IconSelect,
            SlotFace.Unlocked => IconUnlocked,
            SlotFace.Locked => IconLock,
            _ => null,
        };
        if (Icon is not null && sprite is not null) Icon.Sprite = sprite;
        if (txtLevel is not null) NumberLook.Apply(txtLevel, onLock: face == SlotFace.Locked);
    }

    /// <summary>The best result saved for a challenge level, or null before it was first won.</summary>
    internal static StarWin? StarsWon(int level)
    {
        if (!DataManager.TryGetInstance(out var data)) return null;
        foreach (var entry in data.MaterialDataSave.ListStarsWin)
            if (entry.level == level) return entry;
        return null;
    }
}
