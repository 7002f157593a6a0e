using System.Collections;
using System.Globalization;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// The adventure victory: the stars of the attempt light up one by one, then the level's gold
/// (with the gold picked up), gems and booster are paid and shown in a row, and the menu,
/// x2-by-video and replay buttons come in. The stars, the unlock and the reward were saved
/// together by the level controller before it opened; the popup shows the reward and lets the
/// counters count it in (opened without a controller's payment, it pays the reward itself, once).
/// </summary>
public sealed class PopupVictory : Component
{
    public const float StarsDelaySeconds = 1f, SecondStarDelaySeconds = 0.5f;
    public const float AfterGrantSeconds = 0.5f, BetweenRewardsSeconds = 0.3f, AfterBoosterSeconds = 0.5f;
    public const float ReplayMenuSeconds = 0.5f, AfterMenuSeconds = 0.2f, BeforeReplaySeconds = 0.5f;
    public const int VideoAchievement = 15;
    public const string X2Event = "button_x2_video_win";

    /// <summary>The tutorial play's reward, whatever the briefing said.</summary>
    public const int TutorialGold = VictoryReward.TutorialGold, TutorialGem = VictoryReward.TutorialGem, TutorialPotion = VictoryReward.TutorialPotion;

    public readonly List<GameObject> listStars = new();

    /// <summary>The reward element's asset path.</summary>
    public string RewardPrefab = VictoryAssets.RewardElementPath;

    /// <summary>The row the reward elements are spawned into.</summary>
    public GameObject? Grid;

    /// <summary>The reward element spawned last.</summary>
    public RewardLevelUI? RD;

    public GameObject? X2Gold, ButtonMenu, ButtonReplay;

    private bool _started, _leaving;
    private CreditCountUp? _paid;

    protected override void Awake()
    {
        foreach (var star in listStars) VictoryReveal.Hide(star);
        VictoryReveal.Hide(X2Gold);
        VictoryReveal.Hide(ButtonMenu);
        VictoryReveal.Hide(ButtonReplay);
    }

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        VictoryReward.UseTutorialAmounts();
        // Paid now unless the level controller already paid it with the stars.
        _paid = GameManagerExtend.Instance?.VictoryPayment ?? DataManager.Instance.Pay(VictoryReward.Adventure(LevelGold));
        if (VictoryButtonGate.MenuOnly(DataManager.LevelSelect)) X2Gold?.SetActive(false);
        SoundEffects.PlaySound(SoundNames.Win);
        StartCoroutine(RevealStars());
    }

    // ----- the stars -----

    private IEnumerator RevealStars()
    {
        yield return new WaitForSeconds(StarsDelaySeconds);
        var level = GameManagerExtend.Instance;
        // Exactly the stars the attempt earned, in their places: the first and the third light
        // without the second when the chest was missed, as the level list will show them.
        bool second = level?.HasStar(1) ?? false;
        bool third = level?.HasStar(2) ?? false;
        RevealStar(0);
        SoundEffects.PlaySound(SoundNames.Star1);
        if (second) yield return RevealStar(1, SecondStarDelaySeconds);
        if (third || (!second && DataManager.IsCheckStar(ResultsRoute.ActiveScene, 3)))
        {
            // Progress from the old level grid may hold a third star this attempt did not earn.
            var star = RevealStar(2, second ? 0f : SecondStarDelaySeconds);
            if (second) SoundEffects.PlaySound(SoundNames.Star2);
            yield return star;
            SoundEffects.PlaySound(SoundNames.Star3);
        }
        yield return ShowReward();
    }

    /// <summary>Reveals star <paramref name="index"/>; the wait is for its scaling to end (at once without the star).</summary>
    private YieldInstruction? RevealStar(int index, float delay = 0f) =>
        index < listStars.Count ? VictoryReveal.Reveal(listStars[index], delay).Wait() : null;

    // ----- the rewards -----

    private IEnumerator ShowReward()
    {
        bool replay = DataManager.IsReplay;
        int levelGold = LevelGold;
        yield return new WaitForSeconds(AfterGrantSeconds);

        SpawnReward(DataManager.amountGold, TypeShopItem.Gold, levelGold);
        if (replay)
        {
            yield return new WaitForSeconds(ReplayMenuSeconds);
        }
        else
        {
            yield return new WaitForSeconds(BetweenRewardsSeconds);
            SpawnReward(DataManager.amountGem, TypeShopItem.Gem);
            yield return new WaitForSeconds(BetweenRewardsSeconds);
            if (DataManager.amountPotion > 0) SpawnReward(DataManager.amountPotion, TypeShopItem.Potion);
            else if (DataManager.amountShield > 0) SpawnReward(DataManager.amountShield, TypeShopItem.Shield);
            yield return new WaitForSeconds(AfterBoosterSeconds);
        }
        _paid?.Play();

        Reveal(ButtonMenu);
        yield return new WaitForSeconds(AfterMenuSeconds);
        if (VictoryButtonGate.MenuOnly(DataManager.LevelSelect))
        {
            X2Gold?.SetActive(false);
            yield break;
        }
        Reveal(X2Gold);
        yield return new WaitForSeconds(BeforeReplaySeconds);
        Reveal(ButtonReplay);
    }

    /// <summary>A reward element in the row, popping in; the gold one wears the badge of the gold picked up.</summary>
    private void SpawnReward(int amount, TypeShopItem type, int pickedUp = 0)
    {
        if (Grid is null) return;
        var element = GameObject.Runtime.Prefabs.Instantiate(RewardPrefab, Grid.Transform);
        RD = element.GetComponent<RewardLevelUI>();
        RD?.SetContent(amount, type);
        // The badge tells this attempt's gold exactly, whatever the HUD's counter shows mid count-up.
        if (type == TypeShopItem.Gold && RD?.moreGold?.GetComponentInChildren<Text>(includeInactive: true) is { } badge)
            badge.Value = "+" + pickedUp.ToString(CultureInfo.InvariantCulture);
        Grid.GetComponent<LayoutGroup>()?.Arrange();
        VictoryReveal.PopReward(element);
    }

    private static void Reveal(GameObject? button)
    {
        if (button is { ActiveSelf: true }) VictoryReveal.Reveal(button);
    }

    // ----- buttons -----

    /// <summary>Pays this victory's gold a second time for a rewarded video.</summary>
    public void OnClickButtonX2Video() =>
        RewardedVideo.Current.ShowRewardedAd(() =>
        {
            int gold = Currency.Add(DataManager.amountGold, LevelGold);
            var data = DataManager.Instance;
            data.Pay(new Reward(Gold: gold),
                () => data.MaterialDataSave.Achievements[VideoAchievement] = Currency.Add(data.MaterialDataSave.Achievements[VideoAchievement], 1)).Play();
            if (Grid is { Transform.ChildCount: > 0 } grid && grid.Transform.GetChild(0).GameObject.GetComponent<RewardLevelUI>() is { } first)
            {
                if (first.TextNumber is not null) first.TextNumber.Value = (gold * 2).ToString(CultureInfo.InvariantCulture);
                first.moreGold?.SetActive(false);
            }
            X2Gold?.SetActive(false);
            Analytics.Current.LogEvent(X2Event);
        }, static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));

    /// <summary>Back to the world map behind the curtain (a level in a build without the map).</summary>
    public void OnClickButtonMenu() => Leave(ResultsRoute.WorldMapBehindCurtain);

    /// <summary>The level again behind the curtain: no energy, and the briefing's choices stay as they are.</summary>
    public void OnClickButtonReplay() => Leave(() =>
    {
        ResultsRoute.RaiseUnPause();
        return ResultsRoute.ReplayBehindCurtain();
    });

    /// <summary>Leaves once; a second tap while the curtain closes does nothing.</summary>
    private void Leave(Func<IEnumerator> route)
    {
        if (_leaving) return;
        _leaving = true;
        StartCoroutine(route());
    }

    private static int LevelGold => GameManagerExtend.Instance?.Gold ?? 0;
}
