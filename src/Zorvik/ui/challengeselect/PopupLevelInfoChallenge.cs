using System.Globalization;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Ulity;
using Zorvik.Levels;

/// <summary>
/// The challenge briefing beside the challenge list: the level's name, the time each star asks
/// for, what each star pays (less for stars already earned), and the start button, which costs a
/// ticket or, with none left, a rewarded video. It briefs the last unlocked challenge level when
/// it is first made, then whichever unlocked slot the player taps.
/// </summary>
public sealed class PopupLevelInfoChallenge : Component
{
    /// <summary>The challenge levels that exist; the briefing of any above says so instead of starting.</summary>
    public const int LastLevel = 15;

    public const string ComingSoon = "Comming Soon";
    public const float HeroDelaySeconds = 0.3f, CurtainSeconds = 1f;

    private static readonly SceneSlot<PopupLevelInfoChallenge> Slot = new();

    /// <summary>The briefing of the current scene; null before the challenge list was first opened.</summary>
    public static PopupLevelInfoChallenge? Instance => Slot.Current;

    public Text? TextNameLevel;

    /// <summary>The three stars in star order; each one's text child shows the time it asks for.</summary>
    public Image[] Stars = [];

    /// <summary>The first star's gold (the name is the layout's own), the second star's gold and the third star's gems.</summary>
    public RewardLevelUI? ItemGem, ItemGold, ItemBooters;

    /// <summary>The badge on the hero button: the next upgrade is affordable.</summary>
    public GameObject? NotifHero;

    /// <summary>An energy cost is never shown on a challenge; kept hidden.</summary>
    public GameObject? IconEnergies;

    public Text? txtTicket;

    public GameObject? iconTicket, iconFreeVideo;

    /// <summary>Takes every tap once a start is under way.</summary>
    public GameObject? NoClick;

    public int Level;

    /// <summary>The star rows, and the note shown in their place for a level the table has no row for (one still to come).</summary>
    public GameObject? Goals, GoalsMissing;

    public int reward1, reward2, reward3;

    public ChallengeStars StarSprites = ChallengeStars.None;

    private bool _starting;

    protected override void Awake()
    {
        Slot.Claim(this);
        NoClick?.SetActive(false);
        IconEnergies?.SetActive(false);
        HandleNotifHero();
        LoadLevelInfo(DataManager.GetLevelLastChallenge());
    }

    protected override void OnEnable()
    {
        DelegateManager.EventClickLevel += LoadLevelInfo;
        DelegateManager.EventUpdateMaterials += HandleNotifHero;
    }

    protected override void OnDisable()
    {
        DelegateManager.EventClickLevel -= LoadLevelInfo;
        DelegateManager.EventUpdateMaterials -= HandleNotifHero;
    }

    protected override void OnDestroy() => Slot.Release(this);

    /// <summary>Briefs challenge level <paramref name="level"/>: cost, star times, stars earned and rewards.</summary>
    public void LoadLevelInfo(int level)
    {
        if (TextNameLevel is not null) TextNameLevel.Value = LevelId.Challenge(level).Title;
        ShowStartCost();
        Level = level;
        var row = RowOf(level);
        Goals?.SetActive(row is not null);
        GoalsMissing?.SetActive(row is null);
        int[] targets = row is null ? [] : [row.Time_3, row.Time_2, row.Time_1];
        for (int k = 0; k < Stars.Length; k++)
        {
            StarSprites.Paint(Stars[k], lit: false, ChallengeStars.BriefingGrey);
            if (Stars[k].GetComponentInChildren<Text>(includeInactive: true) is { } target)
                target.Value = k < targets.Length ? "Clear stages in " + targets[k].ToString(CultureInfo.InvariantCulture) + "s" : "";
        }
        // As many stars lit as were earned, as the level's slot shows them.
        int earned = LevelSlotChallenge.StarsWon(level)?.star ?? 0;
        for (int k = 0; k < Stars.Length; k++) StarSprites.Paint(Stars[k], lit: k < earned);

        ShowRewards(row, earned);
        DataManager.IsReplayChallenge = level < DataManager.GetLevelLastChallenge();
    }

    /// <summary>The start button: a ticket, or a rewarded video when none is left, then the level.</summary>
    public void ButtonStart()
    {
        if (_starting) return;
        int level = Level;
        string scene = LevelId.Challenge(level).SceneName;
        if (level > LastLevel || !GameObject.Runtime.Scenes.Contains(scene))
        {
            if (level <= LastLevel) Log.Info($"\"{scene}\" is not in this build; nothing is spent.");
            NoticeBanner.Current.ShowText(ComingSoon);
            return;
        }
        DataManager.LevelSelect = level;
        var materials = DataManager.Instance.MaterialDataSave;
        if (materials.TicketChallenge <= 0)
        {
            Analytics.Current.LogEvent("challenge_start_video");
            RewardedVideo.Current.ShowRewardedAd(
                () => StartLevel(level),
                static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));
            return;
        }

        // The ticket is taken once the level has built: a level that fails to open costs none.
        if (txtTicket is not null) txtTicket.Value = (materials.TicketChallenge - 1).ToString(CultureInfo.InvariantCulture);
        LevelStart.ChargeOnBuild(LevelId.Challenge(level).SceneName, static m =>
        {
            m.TicketChallenge = Currency.Add(m.TicketChallenge, -1);
            // The home hub refills the tickets a day after the last one went.
            if (m.TicketChallenge <= 0) Timer.Instance.WriteTimestamp(KEY.TIMETICKETCHALLENGE, Timer.Now);
        });
        StartLevel(level);
        Analytics.Current.LogEvent("challenge_start_ticket");
    }

    /// <summary>The hero button: the hero upgrade opens a moment later.</summary>
    public void ButtonHero() => Invoke(static () =>
    {
        Popups.SpawnPopup(PopupType.PopupHero);
        Analytics.Current.LogEvent("button_hero_info_level");
    }, HeroDelaySeconds);

    /// <summary>Shows the badge exactly while the next hero upgrade is affordable.</summary>
    public void HandleNotifHero() => NotifHero?.SetActive(HeroUpgradePrice.IsAffordable());

    /// <summary>
    /// Closes the curtain and, a second later, opens the level through the loading screen. The
    /// wait is a delayed call, not a sequence, so the level still opens if the popup is hidden meanwhile.
    /// </summary>
    private void StartLevel(int level)
    {
        if (_starting) return;
        _starting = true;
        NoClick?.SetActive(true);
        LoadingCurtain.Current.Loading(LoadingCurtain.Close);
        Invoke(() => LoadingSceneManagerCustom.LoadScene(LevelId.Challenge(level).SceneName), CurtainSeconds);
    }

    private void ShowStartCost()
    {
        int tickets = DataManager.TryGetInstance(out var data) ? data.MaterialDataSave.TicketChallenge : 0;
        bool free = tickets <= 0;
        iconTicket?.SetActive(!free);
        iconFreeVideo?.SetActive(free);
        if (!free && txtTicket is not null) txtTicket.Value = tickets.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowRewards(LevelChallengeSave? row, int earned)
    {
        var rewards = row is null ? default : ChallengeRewards.For(row, earned);
        (reward1, reward2, reward3) = (rewards.Reward1, rewards.Reward2, rewards.Reward3);
        Show(ItemGem, reward1, TypeShopItem.Gold);
        Show(ItemGold, reward2, TypeShopItem.Gold);
        Show(ItemBooters, reward3, TypeShopItem.Gem);

        // A level the table does not know offers nothing; its start says it is still to come.
        void Show(RewardLevelUI? item, int amount, TypeShopItem type)
        {
            if (item is null) return;
            item.GameObject.SetActive(row is not null);
            item.SetContent(amount, type);
        }
    }

    private static LevelChallengeSave? RowOf(int level)
    {
        var rows = DataManager.Instance.LevelChallengeSaves;
        if (level >= 1 && level <= rows.Count) return rows[level - 1];
        if (level <= LastLevel) Log.Warning($"The challenge table has no row for level {level}; its briefing shows no times or rewards.");
        return null;
    }
}
