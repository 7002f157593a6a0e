using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Seams;
using Zorvik.Ulity;
using Zorvik.Levels;

/// <summary>
/// The world map's start: opens the curtain, reopens the level list of the new chapter a second
/// after an adventure win (not after the wins that unlock levels 2 and 6: the menu tutorials take
/// those), draws the first-clear booster, reopens the hero upgrade the defeat popup asked for,
/// brings in the stars of older versions once, and after a challenge win reopens the challenge list.
/// </summary>
public sealed class ManagerWorldMap : Component
{
    public const string BackupDataOldChallanges = KEY.BackupDataOldChallanges;
    public const string BackupDataOldAdventures = KEY.BackupDataOldAdventures;

    public const float AfterWinDelaySeconds = 1f, HeroDelaySeconds = 0.2f;

    /// <summary>The wins that unlock these levels hand the map to a menu tutorial instead.</summary>
    public static readonly IReadOnlyList<int> TutorialLevels = [2, 6];

    private static readonly SceneSlot<ManagerWorldMap> Slot = new();

    public static ManagerWorldMap? Instance => Slot.Current;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void Start()
    {
        LoadingCurtain.Current.Loading(LoadingCurtain.Open);
        StartCoroutine(AfterWin());
        DataManager.RandomBooster = GameObject.Runtime.Random.Range(0, 2);
        if (DataManager.IsUpgrade)
        {
            DataManager.IsUpgrade = false;
            StartCoroutine(OpenHero());
        }
        if (DataManager.TryGetInstance(out var data)) data.ImportLegacyStars();
        if (DataManager.IsChallengeMode && DataManager.IsVictoryChallenge)
        {
            ButtonManager.Instance?.ButtonChallenge();
            DataManager.IsVictoryChallenge = false;
        }
    }

    private static IEnumerator AfterWin()
    {
        int last = DataManager.GetLevelLast();
        if (!DataManager.IsVictory || TutorialLevels.Contains(last)) yield break;
        yield return new WaitForSeconds(AfterWinDelaySeconds);
        DataManager.ChapterSelect = LevelId.Adventure(DataManager.GetLevelLast()).Chapter;
        Popups.SpawnPopup(PopupType.PopupLevelSelect);
        DataManager.IsVictory = false;
    }

    private static IEnumerator OpenHero()
    {
        yield return new WaitForSeconds(HeroDelaySeconds);
        Popups.SpawnPopup(PopupType.PopupHero);
    }
}
