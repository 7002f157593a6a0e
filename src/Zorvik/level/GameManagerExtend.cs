using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Ulity;
using Zorvik.Levels;

/// <summary>
/// The controller of one level attempt (one per level scene): it turns the framework's level
/// events into victory or defeat, records stars and unlocks, counts revives and checkpoints,
/// plays the chapter's music and maps the jump button. The star and unlock steps live in
/// GameManagerExtend.Progress.cs.
/// </summary>
public partial class GameManagerExtend : Component, ILevelAttempt
{
    public const string LoseText = "You Lose!";

    /// <summary>Revives offered per attempt when "NumRevive" is not configured (0).</summary>
    public const int DefaultReviveLimit = 3;

    /// <summary>The lose banner fades in over <see cref="LoseBannerFadeSeconds"/> after <see cref="LoseBannerDelaySeconds"/>.</summary>
    public const float LoseBannerDelaySeconds = 1f, LoseBannerFadeSeconds = 2f;

    /// <summary>From the defeat to the interstitial, and from it to the revive or defeat popup.</summary>
    public const float DefeatDelaySeconds = 3f, ReviveOfferDelaySeconds = 0.5f;

    private static readonly SceneSlot<GameManagerExtend> Slot = new();

    /// <summary>The controller of the current level scene, set as it wakes; null outside a level.</summary>
    public static GameManagerExtend? Instance => Slot.Current;

    /// <summary>Claims the scene's slot; the controller's wake-up does this first.</summary>
    protected void ClaimInstance() => Slot.Claim(this);

    /// <summary>Gold picked up during this attempt.</summary>
    public int Gold { get; set; }

    public int star1, star2, star3;

    /// <summary>Stars a challenge victory adds to the chapter's challenge total (set with the level).</summary>
    public int StarsChallenge;

    public bool IsWin;

    /// <summary>The victory's reward, saved with the stars; the victory popup counts it in.</summary>
    public CreditCountUp? VictoryPayment { get; private set; }
    /// <summary>The won challenge as saved with its stars; the challenge victory popup shows it.</summary>
    public ChallengeResult? ChallengeVictory { get; private set; }
    public bool IsWinChallenge { get; set; }
    public bool IsLoseChallenge { get; set; }

    public int NumRevive;
    public bool IsRevive;
    public int NumCheckPoint;

    /// <summary>While true, the jump button pushes the hero upward instead of jumping (set with the level).</summary>
    public bool IsClimb;

    /// <summary>The music of each chapter and of the challenge levels (set with the level; null plays nothing).</summary>
    public AudioClip? BgForest, BgDesert, BgDesert1, BgCave, BgWinter, Challenge;

    private AudioSource? _music;
    private TouchButton? _boundJumpButton;
    private readonly JumpKeyRouting _jumpKeys = new();
    private bool _completed;
    private bool _defeatRunning;

    /// <summary>The clip now set on the controller's music source (null when the level plays none).</summary>
    public AudioClip? MusicClip => _music?.Clip;

    // ----- moments -----

    protected override void Awake()
    {
        ClaimInstance();
        NumRevive = 0;
        IsRevive = false;
        NumCheckPoint = 0;
        DataManager.IsStartGame = false;
        LevelAttempt.Current = this;
        PlayMusic();
    }

    protected override void Start()
    {
        BindJumpButton();
        LoadingCurtain.Current.Loading(LoadingCurtain.Open);
    }

    protected override void OnEnable() => LevelEvents.Of(GameObject.Runtime).Raised += OnLevelEvent;

    protected override void OnDisable() => LevelEvents.Of(GameObject.Runtime).Raised -= OnLevelEvent;

    protected override void Update()
    {
        if (HeroInput is not { } input) return;
        // The keyboard's jump key follows the same rule as the on-screen button.
        if (_jumpKeys.Read(input, IsClimb)) JumpKeyEdge();
    }

    protected override void OnDestroy()
    {
        if (_boundJumpButton is { } button)
        {
            button.OnPressed.RemoveListener(JumpButtonDown);
            button.OnReleased.RemoveListener(JumpButtonUp);
        }
        if (HeroInput is { } input) _jumpKeys.Restore(input);
        Slot.Release(this);
        if (ReferenceEquals(LevelAttempt.Current, this)) LevelAttempt.Current = new LevelAttemptState();
    }

    // ----- music -----

    private void PlayMusic()
    {
        _music = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _music.Loop = true;
        _music.Clip = ChooseMusic();
        if (_music.Clip is not null) _music.Play();
    }

    private AudioClip? ChooseMusic()
    {
        var level = DataManager.SelectedLevel;
        if (level.IsChallenge) return Challenge;
        return level.Chapter switch
        {
            0 => BgForest,
            1 => Rng.Range(0, 2) == 0 ? BgDesert : BgDesert1,
            2 => BgCave,
            3 => BgWinter,
            _ => null,
        };
    }

    // ----- level events -----

    private void OnLevelEvent(LevelEvent e)
    {
        switch (e.Type)
        {
            case LevelEventType.LevelComplete:
                // One victory per attempt: a second goal touch must not record the stars again.
                if (_completed) return;
                _completed = true;
                if (DataManager.IsChallengeMode) ChallengeComplete();
                else AdventureComplete();
                break;
            case LevelEventType.PlayerDeath:
                if (_completed) return; // a won level is not lost afterwards
                CallLose(LoseText);
                Analytics.Current.LogEvent((DataManager.IsChallengeMode ? "level_lost_challenge_" : "level_lost_") + DataManager.LevelSelect);
                break;
        }
    }

    private void ChallengeComplete()
    {
        StartCoroutine(OpenNextFrame(PopupType.PopupVictoryChallenge));
        Analytics.Current.LogEvent("level_win_challenge_" + DataManager.LevelSelect);
        DataManager.IsVictoryChallenge = true;
        // The stars, the unlock, the best time and the stars' rewards land in one save: a kill after the last
        // chest leaves the challenge either not won or won and paid.
        Prefs.InTransaction(() =>
        {
            AddToChapter(Materials.StarChapsChallenge, StarsChallenge);
            UnlockLevelChallenge();
            var run = ChallengeModeIngame.Instance;
            ChallengeVictory = ChallengeResult.Save(DataManager.LevelSelect, run?.timeRun ?? 0f, run?.CheckStar() ?? 0, ResultsRoute.ActiveScene);
        });
    }

    private void AdventureComplete()
    {
        DataManager.Win2 += 1;
        DataManager.IsVictory = true;
        IsWin = true;
        // The stars, the unlock and the victory's reward land in one save: a kill after the
        // goal leaves the level either not won or won and paid.
        Prefs.InTransaction(() =>
        {
            SetLevelLast();
            UnlockLevel();
            VictoryPayment = DataManager.Instance.Pay(VictoryReward.Adventure(Gold));
        });
        if (RatingOffer.ShouldOffer())
        {
            StartCoroutine(OpenNextFrame(PopupType.PopupRateGame));
            DataManager.Win2 = 0;
            RatingOffer.MarkOffered();
            Analytics.Current.LogEvent("popup_show_rate");
        }
        else
        {
            StartCoroutine(OpenNextFrame(PopupType.PopupVictory));
        }
        Analytics.Current.LogEvent("level_win_" + DataManager.LevelSelect);
    }

    private static IEnumerator OpenNextFrame(PopupType popup)
    {
        yield return null;
        Popups.SpawnPopup(popup);
    }

    // ----- defeat -----

    /// <summary>Starts the defeat: the lose banner with <paramref name="notif"/>, the lose sound, then the interstitial and the revive or defeat popup.</summary>
    public void CallLose(string notif)
    {
        // A time-out and a death close together make one defeat, not two popups.
        if (_defeatRunning) return;
        _defeatRunning = true;
        if (LevelHud.Current is { } hud)
        {
            hud.SetLoseBanner(true, notif);
            hud.LoseBannerGroup?.FadeTo(1f, LoseBannerFadeSeconds).SetDelay(LoseBannerDelaySeconds);
        }
        SoundEffects.PlaySound(SoundNames.Lose);
        StartCoroutine(DefeatDelay());
    }

    private IEnumerator DefeatDelay()
    {
        yield return new WaitForSeconds(DefeatDelaySeconds);
        LevelHud.Current?.SetLoseBanner(false);
        Interstitials.Current.ShowInterstitial();
        yield return new WaitForSeconds(ReviveOfferDelaySeconds);
        _defeatRunning = false;
        ShowReviveLose();
    }

    /// <summary>The revive popup when a checkpoint was reached and revives are left, else the defeat popup.</summary>
    public void ShowReviveLose()
    {
        int limit = Prefs.GetInt(KEY.NumRevive);
        if (limit == 0) limit = DefaultReviveLimit;
        if (NumCheckPoint > 0 && NumRevive < limit)
        {
            NumRevive += 1;
            if (Popups.SpawnPopup(PopupType.PopupRevive) is { } popup) popup.Transform.LocalScale = Vector2.One;
            IsRevive = true;
        }
        else
        {
            IsRevive = false;
            Popups.SpawnPopup(PopupType.PopupDefeat);
        }
    }

    /// <summary>
    /// The stars the victory popup shows: how many of the three this attempt earned, at least the
    /// first. The first and third without the second are two, as the save and the level list hold them.
    /// </summary>
    public int GetStars() => Math.Max(1, (star1 > 0 ? 1 : 0) + (star2 > 0 ? 1 : 0) + (star3 > 0 ? 1 : 0));

    /// <summary>Whether star <paramref name="index"/> (0 to 2) was earned; the first always is once the level is won.</summary>
    public bool HasStar(int index) => index switch
    {
        0 => true,
        1 => star2 > 0,
        2 => star3 > 0,
        _ => false,
    };

    // ----- the jump button -----

    /// <summary>The hero's input manager (on the in-level controls).</summary>
    private InputManager? HeroInput => InputManager.ForPlayer(GameObject.Runtime, CharacterControllerExtend.PlayerId);

    /// <summary>The on-screen jump button's press.</summary>
    public void JumpButtonDown() => JumpEdge(down: true);

    /// <summary>The on-screen jump button's release.</summary>
    public void JumpButtonUp() => JumpEdge(down: false);

    private void JumpEdge(bool down)
    {
        if (IsClimb) Climb();
        else if (HeroInput is { } input)
        {
            if (down) input.JumpButtonDown();
            else input.JumpButtonUp();
        }
        ChallengeTimer.StartIfChallenge();
    }

    /// <summary>A jump key went down or up: the input manager jumps from it itself, unless the level climbs.</summary>
    private void JumpKeyEdge()
    {
        if (IsClimb) Climb();
        ChallengeTimer.StartIfChallenge();
    }

    private void Climb()
    {
        if (HeroInput is not { } input) return;
        input.SetHorizontalMovement(0f);
        input.SetVerticalMovement(1f);
    }

    /// <summary>Routes the HUD's jump button through this controller, so a climbing level can turn it into "up".</summary>
    private void BindJumpButton()
    {
        if (LevelHud.Current?.JumpButton is not { } button) return;
        button.FeedsInputManager = false;
        button.OnPressed.AddListener(JumpButtonDown);
        button.OnReleased.AddListener(JumpButtonUp);
        _boundJumpButton = button;
    }

    // ----- shared -----

    private static Materials Materials => DataManager.Instance.MaterialDataSave;

    private static void SaveMaterials() => DataManager.Instance.SaveMaterials();

    /// <summary>Adds to the current level's chapter total; a level beyond the chapters adds nothing.</summary>
    private static void AddToChapter(int[] totals, int amount)
    {
        int chap = DataManager.SelectedLevel.Chapter;
        if (chap < totals.Length) totals[chap] += amount;
        else Log.Warning($"Level {DataManager.LevelSelect} lies beyond the {totals.Length} chapters; its stars are not added to a chapter.");
    }
}
