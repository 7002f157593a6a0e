using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Ulity;
using Zorvik.Levels;

namespace Zorvik.Menu;

/// <summary>
/// The boot screen: fills its bar while the game's assets load behind it, may be held by the
/// new-version popup, then opens the world map, or on the very first start the first level as
/// the tutorial play. A broken shipped table stops it on a message instead.
/// </summary>
public sealed class MenuManager : Component
{
    /// <summary>The scene of the first start's tutorial play.</summary>
    public static readonly string FirstLevel = LevelId.Tutorial.MapLevel.SceneName;
    public const string TutorialEvent = "tut_0";
    public const float StartDelaySeconds = 0.4f;
    public const float DefaultSpeedLaterStart = 0.5f, SpeedFirstStart = 1.5f;

    /// <summary>The achievement that counts boots reaching the game.</summary>
    public const int BootAchievement = 14;

    /// <summary>While the assets are still loading the bar stops short of this, so it never claims more than is done.</summary>
    public const float LoadingCeiling = 0.95f;

    private static readonly SceneSlot<MenuManager> Slot = new();

    public static MenuManager? Instance => Slot.Current;

    public Image? LoadingProgressBar;
    public Text? TextPercent;
    public float ProgressBarSpeed = 0.6f;
    public bool IsNewVersion;

    /// <summary>What the bar waits for (the game's art and sounds); none lets the bar run freely.</summary>
    public IBootLoad? Load;

    /// <summary>Starts <see cref="Load"/>, on the boot's second frame (not when the game cannot start).</summary>
    public Func<Runtime, IBootLoad?>? StartLoad;

    /// <summary>Where the reason is shown when the game cannot start.</summary>
    public Text? TextProblem;

    /// <summary>The box of that message, shown only then.</summary>
    public GameObject? ProblemRoot;

    /// <summary>The bar and its percentage, hidden when the game cannot start.</summary>
    public GameObject? BarRoot;

    private float _ceiling;
    private bool _started, _stopped, _switched;

    /// <summary>The boot stopped because the shipped tables are broken.</summary>
    public bool IsStopped => _stopped;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void Start() => StartCoroutine(Boot());

    private IEnumerator Boot()
    {
        // The boot screen's first frame shows before anything heavy: the tables and records are
        // read, and the art and sound start loading on worker threads, from the next frame on.
        yield return null;
        var data = BootScene.StartAppServices(GameObject.Runtime);
        if (data.TablesRejected)
        {
            Stop(data.TableProblems);
            yield break;
        }
        Load = StartLoad?.Invoke(GameObject.Runtime);
        _started = true;
        yield return new WaitForSeconds(StartDelaySeconds);
        DataManager.IsStartGame = true;
        if (!IsFirstStart())
        {
            float speed = Prefs.GetFloat(KEY.TIMELOAD);
            // A remote value that would stall the bar (negative, not a number) counts as not configured.
            if (speed != 0f && !(float.IsFinite(speed) && speed > 0f)) Log.Warning($"\"{KEY.TIMELOAD}\" is {speed}, which no bar can fill at; using {DefaultSpeedLaterStart}.");
            ProgressBarSpeed = float.IsFinite(speed) && speed > 0f ? speed : DefaultSpeedLaterStart;
        }
        else
        {
            if (Prefs.GetInt(KEY.TUTMENUSERVER) == 1) Prefs.SetInt(KEY.FIRST_OPEN_GAME, 1);
            Prefs.SetInt(KEY.LEVEL_CURRENT, 1);
            ProgressBarSpeed = SpeedFirstStart;
        }
        yield return new WaitUntil(() => Fill >= 0.99f);
        if (AppOpenAd.Current is { } ad) ad.ShowAdIfAvailable(LoadScene, LoadScene);
        else LoadScene();
    }

    private float Fill => LoadingProgressBar?.FillAmount ?? _fill;
    private float _fill;

    protected override void Update()
    {
        // The load goes on behind the new-version popup too; only the bar waits.
        Load?.Poll();
        if (!_started || _stopped || IsNewVersion) return;
        Time.TimeScale = 1f;
        // The bar heads for 1 as the boot's speed says, but not past what the load has done.
        float ceiling = Load is null || Load.IsDone ? 1f : LoadingCeiling * Load.Fraction;
        _ceiling = Math.Max(_ceiling, ceiling);
        float fill = Fill;
        if (_ceiling > fill) fill += (_ceiling - fill) * Math.Min(1f, Time.DeltaTime * ProgressBarSpeed);
        SetFill(fill);
    }

    private void SetFill(float fill)
    {
        if (LoadingProgressBar is { } bar) bar.FillAmount = fill;
        _fill = fill;
        if (TextPercent is { } text) text.Value = BarPercent.Format(Fill);
    }

    /// <summary>The boot's final switch: the world map, or on the first start the tutorial play of the first level.</summary>
    public void LoadScene()
    {
        if (_switched) return;
        _switched = true;
        if (!IsFirstStart()) BootRoute.OpenWorldMap(throughLoadingScreen: false);
        else
        {
            DataManager.LevelSelect = LevelId.Tutorial.Number;
            DataManager.IsChallengeMode = false;
            DataManager.IsReplay = false;
            BootRoute.Open(FirstLevel, throughLoadingScreen: false);
            Analytics.Current.LogEvent(TutorialEvent);
        }
        if (DataManager.TryGetInstance(out var data))
        {
            data.MaterialDataSave.Achievements[BootAchievement] = Currency.Add(data.MaterialDataSave.Achievements[BootAchievement], 1);
            data.SaveMaterials();
        }
    }

    /// <summary>
    /// Nothing has been played yet: the walk-through of the world map has not run, and the
    /// tutorial play was never won. A player who won it and left before the walk-through ended
    /// (which stores <see cref="KEY.FIRST_OPEN_GAME"/>) goes on from the world map, where the
    /// walk-through runs again; the tutorial play, its rewards and its stars are never repeated.
    /// </summary>
    public static bool IsFirstStart() => Prefs.GetInt(KEY.FIRST_OPEN_GAME) == 0 && !TutorialPlayWon();

    /// <summary>The tutorial play's victory unlocks level 2, and nothing else ever lowers the last unlocked level.</summary>
    public static bool TutorialPlayWon() => DataManager.GetLevelLast() > 1;

    /// <summary>Opens the world map through the loading screen.</summary>
    public void ButtonTapToContinue() => BootRoute.OpenWorldMap(throughLoadingScreen: true);

    private void Stop(IReadOnlyList<DesignTableProblem> problems)
    {
        _stopped = true;
        StopAllCoroutines();
        BarRoot?.SetActive(false);
        string message = CannotStartMessage(problems);
        Log.Error("The game cannot start: " + string.Join("; ", problems));
        if (TextProblem is { } text) text.Value = message;
        ProblemRoot?.SetActive(true);
    }

    /// <summary>What the player reads when a shipped table is broken: what is wrong (the first few), and what to do.</summary>
    public static string CannotStartMessage(IReadOnlyList<DesignTableProblem> problems)
    {
        const int shown = 3;
        var lines = problems.Take(shown).Select(p => p.ToString()).ToList();
        if (problems.Count > shown) lines.Add($"... and {problems.Count - shown} more.");
        return "Zorvik cannot start: its game data is damaged.\n" + string.Join("\n", lines) + "\nPlease reinstall the game. Your progress is kept.";
    }
}
