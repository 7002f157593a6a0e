using System.Collections;
using System.Globalization;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// The challenge victory: once the run is flagged won, the time against the best, the three star
/// targets and rewards are shown (all saved with the run's stars by the level controller), each
/// star earned fills (gold, gold, gems) and is counted in, then the time texts and the menu, x2
/// and replay buttons come in.
/// </summary>
public sealed class PopupVictoryChallenge : Component
{
    /// <summary>
    /// With three stars the waits put the fills at about 0, 0.9 and 1.8 s and their sounds at 0.6,
    /// 1.2 and 1.8 s. A fill lasts 1 s, so the first star is still filling when the second begins.
    /// </summary>
    public const float FillSeconds = 1f, StepSeconds = 0.3f, TextsSeconds = 0.5f, AfterMenuSeconds = 0.2f;
    public const int VideoAchievement = 15;
    public const string X2Event = "button_x2_video_win_challenge";
    public const string Seconds = "''";

    public readonly List<Image> listStars = new();
    public readonly List<Text> listTimesTarget = new();
    public readonly List<Text> listRewards = new();
    public Text? txtTimeCurrent, txtTimeBest;

    /// <summary>The times' font size; a longer time line (one with the comparison) shrinks to its box rather than running into the next.</summary>
    public const float TimeTextSize = 44f;
    public GameObject? X2Gold, ButtonMenu, ButtonReplay;

    /// <summary>Frames counted since the win was flagged: the reveal starts on the first.</summary>
    public int count;

    /// <summary>
    /// Amounts for this run, gold for the first two and gems for the third. They stay 0 until
    /// ShowTargetsAndRewards has run, and the star loop and the video button both read them.
    /// </summary>
    public int reward1, reward2, reward3;

    /// <summary>
    /// Set by the first menu or replay tap and not cleared again here.
    /// </summary>
    private bool _leaving;

    protected override void Awake()
    {
        // An empty fill hides the lit star while its object stays active, so the grey star under
        // it shows through.
        foreach (var star in listStars) star.FillAmount = 0f;
        if (txtTimeCurrent is not null) Clear(txtTimeCurrent.GameObject);
        if (txtTimeBest is not null) Clear(txtTimeBest.GameObject);
        VictoryReveal.Hide(X2Gold);
        VictoryReveal.Hide(ButtonMenu);
        VictoryReveal.Hide(ButtonReplay);
    }

    protected override void Start() => SoundEffects.PlaySound(SoundNames.Win);

    protected override void Update()
    {
        // The win flag can stay true for many frames, so count is the latch that keeps a second
        // coroutine from paying again. Without a game manager the pattern fails and the popup just
        // waits.
        if (count > 0 || GameManagerExtend.Instance is not { IsWinChallenge: true }) return;
        count = 1;
        StartCoroutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        int level = DataManager.LevelSelect;
        var run = ChallengeModeIngame.Instance;
        // The best time and every star's reward were saved with the run's stars when the level ended (a popup
        // opened on its own saves them here); the fills below only show them, and the counters count them in at the end.
        var result = GameManagerExtend.Instance?.ChallengeVictory
            ?? ChallengeResult.Save(level, run?.timeRun ?? 0f, run?.CheckStar() ?? 0, ResultsRoute.ActiveScene);
        (reward1, reward2, reward3) = (result.Reward1, result.Reward2, result.Reward3);
        ShowTargetsAndRewards(ChallengeResult.RowOf(level));
        ShowTimes(result);
        int stars = result.Stars;
        var paid = result.Payment;

        for (int i = 0; i < 3 && i < stars; i++)
        {
            switch (i)
            {
                case 0:
                    Fill(0);
                    yield return new WaitForSeconds(StepSeconds);
                    yield return new WaitForSeconds(StepSeconds);
                    break;
                case 1:
                    yield return new WaitForSeconds(StepSeconds);
                    Fill(1);
                    yield return new WaitForSeconds(StepSeconds);
                    break;
                default:
                    yield return new WaitForSeconds(StepSeconds);
                    yield return new WaitForSeconds(StepSeconds);
                    Fill(2);
                    break;
            }
            SoundEffects.PlaySound(SoundNames.Star1);
        }
        paid?.Play();

        yield return new WaitForSeconds(TextsSeconds);
        if (txtTimeCurrent is not null) VictoryReveal.FadeIn(txtTimeCurrent.GameObject);
        yield return new WaitForSeconds(TextsSeconds);
        if (txtTimeBest is not null) VictoryReveal.FadeIn(txtTimeBest.GameObject);
        yield return new WaitForSeconds(TextsSeconds);
        if (ButtonMenu is not null) VictoryReveal.Reveal(ButtonMenu);
        yield return new WaitForSeconds(AfterMenuSeconds);
        if (X2Gold is { ActiveSelf: true }) VictoryReveal.Reveal(X2Gold);
        yield return new WaitForSeconds(TextsSeconds);
        if (ButtonReplay is not null) VictoryReveal.Reveal(ButtonReplay);
    }

    /// <summary>The run's time to the hundredth, and the best time, a better one stored first.</summary>
    private void ShowTimes(ChallengeResult result)
    {
        if (txtTimeCurrent is not null) ResultsWidgets.FitWidth(txtTimeCurrent, "Time current :" + Number(result.Time) + Seconds + Comparison(result.Time, result.PreviousBest), TimeTextSize);
        if (txtTimeBest is not null) ResultsWidgets.FitWidth(txtTimeBest, "Time best :" + Number(result.Best) + Seconds, TimeTextSize);
    }

    /// <summary>The star targets, slowest first, and the three rewards on offer.</summary>
    private void ShowTargetsAndRewards(LevelChallengeSave? row)
    {
        if (row is not null)
        {
            int[] targets = [row.Time_3, row.Time_2, row.Time_1];
            for (int i = 0; i < listTimesTarget.Count && i < targets.Length; i++)
                listTimesTarget[i].Value = targets[i].ToString(CultureInfo.InvariantCulture) + Seconds;
        }
        SetReward(0, reward1);
        SetReward(1, reward2);
        SetReward(2, reward3);
    }

    private void Fill(int index)
    {
        if (index < listStars.Count) listStars[index].FillTo(1f, FillSeconds);
    }

    private void SetReward(int index, int amount)
    {
        if (index < listRewards.Count) listRewards[index].Value = amount.ToString(CultureInfo.InvariantCulture);
    }

    // ----- buttons -----

    /// <summary>Pays the two gold stars' rewards twice over for a rewarded video, however many stars the run earned.</summary>
    public void OnClickButtonX2Video() =>
        RewardedVideo.Current.ShowRewardedAd(() =>
        {
            var data = DataManager.Instance;
            data.Pay(new Reward(Gold: Currency.Times(Currency.Add(reward1, reward2), 2)),
                () => data.MaterialDataSave.Achievements[VideoAchievement] = Currency.Add(data.MaterialDataSave.Achievements[VideoAchievement], 1)).Play();
            SetReward(0, reward1 * 2);
            SetReward(1, reward2 * 2);
            X2Gold?.SetActive(false);
            Analytics.Current.LogEvent(X2Event);
        }, static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));

    /// <summary>The world map through the loading screen; it opens the challenge list again.</summary>
    public void OnClickButtonMenu()
    {
        if (Leaving()) return;
        BootRoute.OpenWorldMap(throughLoadingScreen: true);
    }

    /// <summary>The challenge again through the loading screen, without a ticket.</summary>
    public void OnClickButtonReplay()
    {
        if (Leaving()) return;
        ResultsRoute.RaiseUnPause();
        LoadingSceneManagerCustom.LoadScene(ResultsRoute.ActiveScene);
    }

    /// <summary>
    /// Tests and sets the latch in one call: the first caller gets false and may go on, later ones
    /// get true and must stop.
    /// </summary>
    private bool Leaving()
    {
        if (_leaving) return true;
        _leaving = true;
        return false;
    }

    /// <summary>By how much the run beat or missed the best before it: " (1.5'' faster)", " (0.25'' slower)"; nothing on a first clear.</summary>
    public static string Comparison(float time, float previousBest)
    {
        if (previousBest <= 0f) return "";
        float gap = MathF.Round(time - previousBest, 2, MidpointRounding.AwayFromZero);
        if (gap == 0f) return " (equal to your best)";
        return " (" + Number(MathF.Abs(gap)) + Seconds + (gap < 0f ? " faster)" : " slower)");
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Clear(GameObject text)
    {
        // The group is added only when the text has none, so the alpha covers the whole text
        // object without switching it off.
        var group = text.GetComponent<CanvasGroup>() ?? text.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
    }
}
