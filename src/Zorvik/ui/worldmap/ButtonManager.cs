using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Ulity;

/// <summary>
/// The world map's hub: the battle button (the chapter select), the challenge button (the
/// challenge list, from level 6 on), the hero, daily reward, lucky spin, achievements and settings
/// buttons, and the free-gems video; with the badges that say what is due (an affordable upgrade,
/// a daily claim, a claimable achievement star, tickets left). The two daily tickets are topped up
/// here a whole day after the last one was spent, and the daily reward opens by itself on the
/// first visit after the game starts.
/// </summary>
public sealed class ButtonManager : Component
{
    /// <summary>A hub button waits this long (game time) before its popup opens, so its press shows.</summary>
    public const float OpenDelaySeconds = 0.3f;

    /// <summary>The challenge list opens from this last unlocked level on.</summary>
    public const int ChallengeFromLevel = 6;

    public const int DailyTickets = 2;
    public const int SecondsPerDay = 24 * 60 * 60;

    public const string ChallengeLockedNotice = "Completed Level 5";
    public const string ChallengeEvent = "button_challenge";

    /// <summary>The lucky spin opens from this last unlocked level on.</summary>
    public const int SpinFromLevel = 5;
    public const string SpinLockedNotice = "Reach to Level 5";

    /// <summary>The free-gems video button shows only in the scene at this place of the build order (the level grid's).</summary>
    public const int FreeAdsSceneBuildIndex = 4;

    /// <summary>The free-gems video pays a whole number of gems from this to that, both included.</summary>
    public const int FreeGemsMin = 3, FreeGemsMax = 10;

    /// <summary>The daily reward opens by itself this long after the hub starts, and a start that opened nothing is forgotten then.</summary>
    public const float StartGameSeconds = 0.5f;

    /// <summary>The reward popup of the free gems comes this long after the video.</summary>
    public const float FreeGemRewardDelaySeconds = 0.5f;

    private static readonly SceneSlot<ButtonManager> Slot = new();

    /// <summary>The badge on the challenge button: tickets are left. Optional.</summary>
    public GameObject? NotifChallenge;

    /// <summary>The lock over the challenge button while it is closed. Optional.</summary>
    public GameObject? LockChallenge;

    /// <summary>The badge on the hero button: the next upgrade is affordable.</summary>
    public GameObject? NotifHero;

    /// <summary>The badge on the daily reward button: a claim is due.</summary>
    public GameObject? NotifDaily;

    /// <summary>The badge on the achievements button: a star can be claimed.</summary>
    public GameObject? NotifArchie;

    /// <summary>The spin button's badge object; no rule drives it.</summary>
    public GameObject? NotifSpin;

    /// <summary>The lock over the spin button while the spin is closed.</summary>
    public GameObject? LockSpin;

    /// <summary>The free-gems video button.</summary>
    public GameObject? ButtonFreeAds;

    /// <summary>Gems of the current free-gems offer.</summary>
    public int ranGem;

    /// <summary>The daily reward was opened by the hub itself.</summary>
    public bool IsPopupRunning;

    private PopupType? _opening;

    public static ButtonManager? Instance => Slot.Current;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void OnEnable()
    {
        DelegateManager.EventUpdateMaterials += HandleNotifHero;
        AchievementBadge.EventClaimed += HandleNotifAchie;
    }

    protected override void OnDisable()
    {
        DelegateManager.EventUpdateMaterials -= HandleNotifHero;
        AchievementBadge.EventClaimed -= HandleNotifAchie;
    }

    protected override void Start()
    {
        HandleNotifDaily();
        HandleNotifHero();
        HandleNotifAchie();
        int last = DataManager.GetLevelLast();
        LockSpin?.SetActive(last < SpinFromLevel);
        ButtonFreeAds?.SetActive(Runtime.Current.Scenes.Active.BuildIndex == FreeAdsSceneBuildIndex);
        LockChallenge?.SetActive(last < ChallengeFromLevel);
        if (NotifChallenge is not null) HandleNotifChallenge();
        StartCoroutine(ForgetStartGame());
    }

    private static IEnumerator ForgetStartGame()
    {
        yield return new WaitForSeconds(StartGameSeconds);
        if (DataManager.IsStartGame && !TutMenu.IsTutRunning) DataManager.IsStartGame = false;
    }

    /// <summary>The settings, at once.</summary>
    public void ButtonSetting() => Popups.SpawnPopup(PopupType.PopupSetting);

    public void ButtonHero() => OpenLater(PopupType.PopupHero);

    /// <summary>The lucky spin, from level 5 on; before that a notice says why not.</summary>
    public void ButtonSpin()
    {
        if (DataManager.GetLevelLast() < SpinFromLevel)
        {
            NoticeBanner.Current.ShowText(SpinLockedNotice);
            return;
        }
        OpenLater(PopupType.PopupSpin);
    }

    public void ButtonDailyReward() => OpenLater(PopupType.PopupDailyReward);

    public void ButtonArchievement() => OpenLater(PopupType.PopupArchievement);

    /// <summary>A few gems for a rewarded video, after the button's wait.</summary>
    public void ButtonFreeVideo() => Invoke(ShowVideoGem, OpenDelaySeconds);

    /// <summary>Draws the offer (3 to 10 gems), plays the video and, once it is watched, pays through the reward popup.</summary>
    public void ShowVideoGem()
    {
        ranGem = GameObject.Runtime.Random.Range(FreeGemsMin, FreeGemsMax + 1);
        RewardedVideo.Current.ShowRewardedAd(() =>
        {
            Analytics.Current.LogEvent("button_free_gem");
            // Saved as soon as the video has paid out; the popup that follows only shows the gems.
            if (DataManager.TryGetInstance(out var data)) _freeGems = data.Pay(new Reward(Gem: ranGem));
            Invoke(ShowRewardFreeGem, FreeGemRewardDelaySeconds);
        }, static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));
    }

    private void ShowRewardFreeGem()
    {
        Sprite? gem = SpriteManager.TryGetInstance(out var sprites) ? sprites.Gem : null;
        RewardPopup.Current.EffectReward(ranGem.ToString(System.Globalization.CultureInfo.InvariantCulture), gem, RewardDone);
    }

    private CreditCountUp? _freeGems;

    private void RewardDone() => _freeGems?.Play();

    /// <summary>
    /// The daily badge, and the daily reward opening by itself on the first visit after the game
    /// started (not while a menu tutorial shows): always before the first claim of a cycle, else
    /// on a new day.
    /// </summary>
    public void HandleNotifDaily()
    {
        int day = Prefs.GetInt(KEY.KEY_NUMBER_DAY);
        bool free = DataManager.IsStartGame && !TutMenu.IsTutRunning;
        if (day == 0)
        {
            NotifDaily?.SetActive(true);
            Analytics.Current.LogEvent("daily_reward_0");
            if (free) Invoke(ButtonDailyReward, StartGameSeconds);
            return;
        }
        bool newDay = Timer.Instance.IsCheckNewDay();
        NotifDaily?.SetActive(newDay);
        if (!newDay || !free) return;
        Invoke(ButtonDailyReward, StartGameSeconds);
        Analytics.Current.LogEvent("daily_reward_" + day.ToString(System.Globalization.CultureInfo.InvariantCulture));
        DataManager.IsStartGame = false;
        IsPopupRunning = true;
    }

    /// <summary>The hero badge: shown exactly when the next upgrade is affordable.</summary>
    public void HandleNotifHero()
    {
        if (DataManager.TryGetInstance(out _)) NotifHero?.SetActive(HeroUpgradePrice.IsAffordable());
    }

    /// <summary>The achievements badge: shown as soon as one achievement has a star to claim; an empty table leaves it as it is.</summary>
    public void HandleNotifAchie()
    {
        if (NotifArchie is not null && AchievementBadge.ShouldShow() is { } show) NotifArchie.SetActive(show);
    }

    /// <summary>The adventure: the chapter select.</summary>
    public void ButtonBattle()
    {
        DataManager.IsChallengeMode = false;
        OpenLater(PopupType.PopupChapterSelect);
    }

    /// <summary>The challenge list, once level 5 is behind the player; before that a notice says why not.</summary>
    public void ButtonChallenge()
    {
        if (DataManager.GetLevelLast() < ChallengeFromLevel)
        {
            NoticeBanner.Current.ShowText(ChallengeLockedNotice);
            return;
        }
        DataManager.IsChallengeMode = true;
        Analytics.Current.LogEvent(ChallengeEvent);
        OpenLater(PopupType.PopupLevelSelectChallenge);
    }

    /// <summary>
    /// Refills the tickets to two when a whole day has passed since the stored ticket time (it is
    /// written when the last ticket is spent), and restarts that day; then shows the badge exactly
    /// while tickets are left.
    /// </summary>
    public void HandleNotifChallenge()
    {
        if (!DataManager.TryGetInstance(out var data)) return;
        if (Prefs.HasKey(KEY.TIMETICKETCHALLENGE) && Timer.Instance.SecondsSince(KEY.TIMETICKETCHALLENGE) >= SecondsPerDay)
        {
            data.MaterialDataSave.TicketChallenge = DailyTickets;
            data.SaveMaterials();
            Timer.Instance.WriteTimestamp(KEY.TIMETICKETCHALLENGE, Timer.Now);
        }
        NotifChallenge?.SetActive(data.MaterialDataSave.TicketChallenge > 0);
    }

    /// <summary>Opens <paramref name="type"/> after the button's wait; a second press while it waits opens nothing more.</summary>
    private void OpenLater(PopupType type)
    {
        if (_opening == type) return;
        _opening = type;
        StartCoroutine(Open(type));
    }

    private IEnumerator Open(PopupType type)
    {
        yield return new WaitForSeconds(OpenDelaySeconds);
        if (_opening == type) _opening = null;
        Popups.SpawnPopup(type);
    }
}
