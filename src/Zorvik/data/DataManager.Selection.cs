using Zorvik.Levels;
using Zorvik.Platform;

namespace Zorvik.Data;

public sealed partial class DataManager
{
    /// <summary>The player's choices carried from the world map into a level and back; not saved.</summary>
    private sealed class Selection
    {
        public int LevelSelect;
        public int ChapterSelect;
        public bool IsChallengeMode;
        public bool IsReplay;
        public bool IsReplayChallenge;
        public bool IsVictory;
        public bool IsVictoryChallenge;
        public bool IsUpgrade;
        public bool IsStartGame;
        public bool canClickLevel = true;
        public int amountGold;
        public int amountGem;
        public int amountPotion;
        public int amountShield;
        public int RandomBooster;
        public int Win2;
        public int MaxLevel = 59;
    }

    // One selection per app run: a restart (or a new test host) starts from the values above.
    private static readonly RuntimeLocal<Selection> State = new(static () => new Selection());

    /// <summary>The level played or briefed; 0 only for the first-run tutorial play of "Level 1".</summary>
    public static int LevelSelect { get => State.Value.LevelSelect; set => State.Value.LevelSelect = value; }

    /// <summary>The chapter index (0 to 3) shown on the level select.</summary>
    public static int ChapterSelect { get => State.Value.ChapterSelect; set => State.Value.ChapterSelect = value; }

    public static bool IsChallengeMode { get => State.Value.IsChallengeMode; set => State.Value.IsChallengeMode = value; }

    /// <summary>The briefed adventure level is below the last unlocked one.</summary>
    public static bool IsReplay { get => State.Value.IsReplay; set => State.Value.IsReplay = value; }

    public static bool IsReplayChallenge { get => State.Value.IsReplayChallenge; set => State.Value.IsReplayChallenge = value; }

    /// <summary>The level the selection names: <see cref="LevelSelect"/> in the mode <see cref="IsChallengeMode"/> says.</summary>
    public static LevelId SelectedLevel => new(LevelSelect, IsChallengeMode ? LevelMode.Challenge : LevelMode.Adventure);

    /// <summary>
    /// Selects <paramref name="level"/> to play next, as a briefing would: the level, the mode,
    /// whether it is a replay (below the last unlocked level of that mode) and, for an adventure
    /// level, the reward its victory pays.
    /// </summary>
    public static void SelectLevel(LevelId level)
    {
        LevelSelect = level.Number;
        IsChallengeMode = level.IsChallenge;
        if (level.IsChallenge)
        {
            IsReplayChallenge = level.Number < GetLevelLastChallenge();
            return;
        }
        BriefingReward.For(level.Number, GetLevelLast(), RandomBooster).Select();
    }

    /// <summary>An adventure level was just won; the world map opens the new chapter's level select.</summary>
    public static bool IsVictory { get => State.Value.IsVictory; set => State.Value.IsVictory = value; }

    public static bool IsVictoryChallenge { get => State.Value.IsVictoryChallenge; set => State.Value.IsVictoryChallenge = value; }

    /// <summary>The player left a defeat through its upgrade button; the world map opens the hero popup.</summary>
    public static bool IsUpgrade { get => State.Value.IsUpgrade; set => State.Value.IsUpgrade = value; }

    /// <summary>True from boot until the first level or hub popup takes it.</summary>
    public static bool IsStartGame { get => State.Value.IsStartGame; set => State.Value.IsStartGame = value; }

    /// <summary>False while a popup is open over the legacy level-select scene.</summary>
    public static bool canClickLevel { get => State.Value.canClickLevel; set => State.Value.canClickLevel = value; }

    // The briefed level's reward, shown in the briefing and granted by the victory popup.
    public static int amountGold { get => State.Value.amountGold; set => State.Value.amountGold = value; }
    public static int amountGem { get => State.Value.amountGem; set => State.Value.amountGem = value; }
    public static int amountPotion { get => State.Value.amountPotion; set => State.Value.amountPotion = value; }
    public static int amountShield { get => State.Value.amountShield; set => State.Value.amountShield = value; }

    /// <summary>0 (shield) or 1 (potion): the first-clear booster, drawn when the world map opens.</summary>
    public static int RandomBooster { get => State.Value.RandomBooster; set => State.Value.RandomBooster = value; }

    /// <summary>Adventure victories since the rating popup was last offered.</summary>
    public static int Win2 { get => State.Value.Win2; set => State.Value.Win2 = value; }

    /// <summary>The highest adventure level that can be started.</summary>
    public static int MaxLevel { get => State.Value.MaxLevel; set => State.Value.MaxLevel = value; }
}
