using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ghost;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>
/// The controller of a challenge run (one per challenge scene): counts the chests still to
/// break, runs the clock from the first move, ends and scores the run. While it lives it is
/// the challenge clock the joystick and the attack button start.
/// </summary>
public class ChallengeModeIngame : Component, IChallengeTimer
{
    /// <summary>The clock's limit: at this time the run is lost.</summary>
    public const float TimeLimit = 100f;

    public const string TimeOutText = "Time Out!!!";

    /// <summary>The achievement counting first clears of challenge levels.</summary>
    public const int ChallengeAchievement = 18;

    /// <summary>How far the camera may zoom out over the finished run.</summary>
    public const float CompletedMinimumZoom = 6f;

    /// <summary>The hero's animator flag of the victory pose.</summary>
    public const string WiningParameter = "Wining";

    private static readonly SceneSlot<ChallengeModeIngame> Slot = new();

    /// <summary>The run of the current challenge scene; null outside one.</summary>
    public static ChallengeModeIngame? Instance => Slot.Current;

    protected void ClaimInstance() => Slot.Claim(this);

    public float timeRun;
    public ITextLabel txtTimeRun = new TextLabel();
    public int countChest;
    public ITextLabel txtAmountChest = new TextLabel();
    public bool isTimeRunning { get; set; }
    public int count;

    /// <summary>The hero (the object named "Player", else the one tagged so) and the main camera's controller.</summary>
    public GameObject? Player;
    public CameraController? camera;

    /// <summary>The level's row of the challenge table, or null when the table has none for it.</summary>
    public LevelChallengeSave? Row { get; private set; }

    /// <summary>The best run so far on this map version, replayed beside the hero; null when there is none.</summary>
    public GhostRun? Ghost { get; private set; }

    /// <summary>The best time this run was measured against when it was won; null on a first clear.</summary>
    public float? PreviousBest { get; private set; }

    /// <summary>This run as taken down for the next try's ghost.</summary>
    public GhostRecorder Recording { get; } = new();

    private (GhostTable Table, string MapVersion)? _ghosts;

    protected override void Awake()
    {
        ClaimInstance();
        ChallengeTimer.Current = this;
    }

    protected override void Start()
    {
        if (!DataManager.IsChallengeMode) return;
        FindHero();
        camera ??= LevelLookup.MainCamera();
        Row = RowOf(DataManager.LevelSelect);
        countChest = Row?.Box ?? CountChestsInScene();
        ShowChests();
        _ghosts = ChallengeGhosts.Open(GameObject.Runtime, DataManager.LevelSelect);
        if (_ghosts is var (table, version)) Ghost = table.Best(DataManager.LevelSelect, version);
        if (Player is not null) GhostHero.Spawn(this, Player);
    }

    protected override void OnDestroy()
    {
        Slot.Release(this);
        _ghosts?.Table.Dispose();
        if (ReferenceEquals(ChallengeTimer.Current, this)) ChallengeTimer.Current = new ChallengeTimerState();
    }

    protected override void Update()
    {
        var attempt = GameManagerExtend.Instance;
        if (!isTimeRunning && HeroIsMoved()) ChallengeTimer.StartIfChallenge();
        if (!DataManager.IsChallengeMode || countChest <= 0 || attempt is null || attempt.IsLoseChallenge || !isTimeRunning || TutorialFlags.Current.IsChallengeMode) return;
        if (timeRun < TimeLimit)
        {
            timeRun += GameObject.Runtime.Time.DeltaTime;
            // Hundredths, as the victory popup shows the time: a float's shortest form ("11.649994") is noise on a clock.
            txtTimeRun.Text = ClockText(timeRun);
            if (FindHero()?.GetComponent<Character>() is { } hero) Recording.Add(hero);
            return;
        }
        count += 1;
        if (count == 1) attempt.CallLose(TimeOutText);
    }

    /// <summary>One chest was broken.</summary>
    public void SetAmountChest()
    {
        countChest -= 1;
        if (TutorialFlags.Current.IsChallengeMode) TutorialFlags.Current.TutChallenge1();
        if (countChest == 0) ShowCompleted();
        if (countChest < 0) countChest = 0; // a chest broken after the run was complete
        ShowChests();
    }

    /// <summary>Ends the run as won: the hero stops and cannot be hurt, the controls shrink away, fireworks, and the level-complete event 2.5 s later.</summary>
    public void ShowCompleted()
    {
        var attempt = GameManagerExtend.Instance;
        if (attempt is not null) attempt.IsWinChallenge = true;
        KeepGhost();
        StopHero();
        if (LevelHud.Current is { } hud)
        {
            Shrink(hud.ControlButtons);
            Shrink(hud.Joystick);
            Shrink(hud.GiftButton?.GameObject);
        }
        if (camera is not null) camera.MinimumZoom = CompletedMinimumZoom;
        if (!DataManager.IsReplayChallenge) DataManager.Instance.MaterialDataSave.Achievements[ChallengeAchievement] = Currency.Add(DataManager.Instance.MaterialDataSave.Achievements[ChallengeAchievement], 1);
        LevelFinish.Celebrate(LevelHud.Current);
        StartCoroutine(LevelFinish.EndDelay(GameObject.Runtime));
    }

    /// <summary>The star result of the run so far: 3 within <c>Time_1</c>, 2 within <c>Time_2</c>, 1 within <c>Time_3</c>, else 0 (inclusive).</summary>
    /// <summary>The clock's text for <paramref name="seconds"/>: two decimals, whatever the culture ("11.65").</summary>
    public static string ClockText(float seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);

    public int CheckStar()
    {
        if (Row is not { } row) return 0;
        if (timeRun <= row.Time_1) return 3;
        if (timeRun <= row.Time_2) return 2;
        if (timeRun <= row.Time_3) return 1;
        return 0;
    }

    /// <summary>Offers the won run as the new ghost; the table keeps it only when it beats the best.</summary>
    private void KeepGhost()
    {
        if (_ghosts is not var (table, version)) return;
        PreviousBest = table.Offer(DataManager.LevelSelect, version, Recording.ToRun(timeRun));
    }

    private void StopHero()
    {
        if (FindHero()?.GetComponent<Character>() is not { } hero) return;
        hero.MovementState.ChangeState(MovementStates.Idle);
        hero.Controller.SetHorizontalForce(0f);
        hero.FindAbility<CharacterHorizontalMovement>()?.ResetHorizontalMovement();
        LevelFinish.TakeControls(InputManager.ForPlayer(GameObject.Runtime, CharacterControllerExtend.PlayerId), 0f);
        hero.CharacterAnimator?.SetBool(AnimatorParameters.Walking, false);
        hero.CharacterAnimator?.SetBool(WiningParameter, true);
    }

    /// <summary>
    /// Any movement the hero's input manager sees, whatever the device: keys, a gamepad's stick
    /// or pad, the touch joystick. The on-screen controls start the clock themselves; keyboard and
    /// gamepad movement reach the hero only through the input manager, so the clock watches it too.
    /// </summary>
    private bool HeroIsMoved()
    {
        if (InputManager.ForPlayer(GameObject.Runtime, CharacterControllerExtend.PlayerId) is not { } input) return false;
        return input.Horizontal != 0f || input.Vertical != 0f || input.JumpButton.IsHeld || input.ShootButton.IsHeld;
    }

    private GameObject? FindHero() => Player ??= GameObject.Find("Player") ?? GameObject.FindWithTag(LevelLookup.PlayerTag);

    private static void Shrink(GameObject? element)
    {
        if (element is not null) element.Transform.LocalScale = Vector2.Zero;
    }

    private void ShowChests() => txtAmountChest.Text = countChest.ToString(CultureInfo.InvariantCulture);

    private static LevelChallengeSave? RowOf(int level)
    {
        var rows = DataManager.Instance.LevelChallengeSaves;
        if (level >= 1 && level <= rows.Count) return rows[level - 1];
        Log.Warning($"The challenge table has no row for level {level}; the run counts the level's chests and scores no stars.");
        return null;
    }

    private static int CountChestsInScene() => GameObject.FindObjectsOfType<BoxChallegen>().Length;
}
