/*
 * Checks what the challenge victory pays, shows and leads to for a run of a chosen time.
 * ChallengeVictory builds the level in challenge mode with that time already set; the popup then
 * waits for the controller's IsWinChallenge flag before it reveals anything. Tests put stored
 * bests or old star flags in place first, call Win to run the reveal to its end, and then compare
 * materials, texts and loaded scenes.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Xunit;

namespace Zorvik.Tests.Ui.Victory;

/// <summary>The challenge victory on challenge level 1 (targets 25, 36, 47 s; rewards 50 and 75 gold, 6 gems).</summary>
public class PopupVictoryChallengeTests
{
    private sealed class ChallengeVictory : IDisposable
    {
        public ChallengeVictory(float timeRun)
        {
            V = new VictoryLevel(level: 1);
            DataManager.IsChallengeMode = true;
            Run = new GameObject("ChallengeMode").AddComponent<ChallengeModeIngame>();
            // An empty loading screen is enough: the tests read which scene it was told to load
            // next, without that scene being built.
            V.Runtime.Scenes.Register(LoadingSceneManagerCustom.DefaultLoadingScreen, _ => { });
            // The run component gets its first frame before timeRun is written, so nothing that
            // frame does to the time reaches the test.
            V.Level.World.Host.Step();
            Run.timeRun = timeRun;
        }

        public VictoryLevel V { get; }
        public ChallengeModeIngame Run { get; }
        public Zorvik.Material.Materials Materials => V.Materials;

        public PopupVictoryChallenge Open() => V.Level.Open<PopupVictoryChallenge>(PopupType.PopupVictoryChallenge);

        /// <summary>Flags the run won and waits for the whole reveal.</summary>
        public PopupVictoryChallenge Win()
        {
            // The popup opens before the flag is raised, and it picks the flag up while frames are
            // stepped. The wait ends on the replay button, by which time the stars have paid and
            // the other buttons are in.
            var popup = Open();
            V.Controller.IsWinChallenge = true;
            V.SecondsUntil(() => VictoryReveal.IsShown(popup.ButtonReplay));
            return popup;
        }

        public void Dispose() => V.Dispose();
    }

    [Fact]
    public void Nothing_is_shown_or_paid_until_the_run_is_flagged_won()
    {
        using var c = new ChallengeVictory(30f);
        int gold = c.Materials.Gold;
        var popup = c.Open();
        // Two seconds pass to show that time alone does not start the reveal.
        c.V.Level.Wait(2);

        Assert.Equal("", popup.txtTimeCurrent!.Value);
        Assert.Equal(gold, c.Materials.Gold);
        Assert.Equal(0, popup.count);

        c.V.Controller.IsWinChallenge = true;
        // A single frame is enough for the popup to see the flag, fill in the times and raise
        // count to 1.
        c.V.Level.World.Host.Step();
        Assert.Equal(1, popup.count);
        Assert.Equal("Time current :30''", popup.txtTimeCurrent.Value);
        // The targets are listed slowest first, in the order of the stars and their rewards: 47 s
        // goes with 50 gold, 36 s with 75 gold, 25 s with 6 gems.
        Assert.Equal(["47''", "36''", "25''"], popup.listTimesTarget.Select(t => t.Value));
    }

    /// <summary>
    /// A star is earned for each target the run beats. 30 s beats 47 and 36 but not 25, so it pays
    /// 50 + 75 = 125 gold and no gems; 60 s beats none, yet the victory still runs through to its
    /// buttons.
    /// </summary>
    public static TheoryData<float, int, int, bool[]> StarCases => new()
    {
        // time run, gold gained, gems gained, stars filled
        { 20f, 125, 6, [true, true, true] },
        { 30f, 125, 0, [true, true, false] },
        { 40f, 50, 0, [true, false, false] },
        { 60f, 0, 0, [false, false, false] },
    };

    [Theory]
    [MemberData(nameof(StarCases))]
    public void Each_star_earned_fills_and_pays_then_the_times_and_buttons_come_in(float timeRun, int gold, int gems, bool[] filled)
    {
        using var c = new ChallengeVictory(timeRun);
        var (goldBefore, gemBefore) = (c.Materials.Gold, c.Materials.Gem);

        var popup = c.Win();

        Assert.Equal((goldBefore + gold, gemBefore + gems), (c.Materials.Gold, c.Materials.Gem));
        // The saved record is parsed again here, which shows that the payment was written to the
        // store and not just held in memory.
        Assert.Equal(c.Materials.Gold, c.V.SavedGold);
        Assert.Equal(filled, popup.listStars.Select(s => s.FillAmount == 1f));
        // Here the stars share one sound, so the number of times it played equals the number of
        // stars earned.
        Assert.Equal(filled.Count(f => f), c.V.Sounds.Count("Star1"));
        // The labels name all three rewards, whether or not their stars were earned.
        Assert.Equal(["50", "75", "6"], popup.listRewards.Select(t => t.Value));
        Assert.True(VictoryReveal.IsShown(popup.ButtonMenu) && VictoryReveal.IsShown(popup.X2Gold));
        Assert.Equal(1f, VictoryLevel.Alpha(popup.txtTimeBest!.GameObject));
    }

    [Fact]
    public void X2_after_one_star_still_pays_both_gold_rewards_twice()
    {
        using var c = new ChallengeVictory(40f);
        int before = c.Materials.Gold;
        var popup = c.Win();

        popup.OnClickButtonX2Video();

        // 40 s earns the first star and its 50 gold during the reveal. The video then adds both
        // gold rewards doubled, (50 + 75) * 2 = 250, for 300 in all; the gems are left as they
        // were.
        Assert.Equal(before + 50 + (50 + 75) * 2, c.Materials.Gold);
        Assert.Equal(c.Materials.Gold, c.V.SavedGold);
        Assert.Equal(["100", "150", "6"], popup.listRewards.Select(t => t.Value));
        Assert.False(popup.X2Gold!.ActiveSelf);
        Assert.Contains("button_x2_video_win_challenge", c.V.Level.Events);
        Assert.Equal(1, c.Materials.Achievements[PopupVictoryChallenge.VideoAchievement]);
    }

    [Fact]
    public void A_failed_video_shows_the_notice_and_pays_nothing()
    {
        using var c = new ChallengeVictory(40f);
        RewardedVideoOff(c);
        var popup = c.Win();
        // Taken after the reveal has paid its 50 gold, so a change from here on could come only
        // from the video.
        int gold = c.Materials.Gold;

        popup.OnClickButtonX2Video();

        Assert.Equal(["Video is unvaiable"], c.V.Level.Notices);
        Assert.Equal(gold, c.Materials.Gold);
        Assert.True(popup.X2Gold!.ActiveSelf);
    }

    /// <summary>
    /// Swaps the static video service for one that reports failure; call it once the fixture exists
    /// and before x2 is pressed.
    /// </summary>
    private static void RewardedVideoOff(ChallengeVictory c) => Zorvik.Platform.Services.RewardedVideo.Current = new Combat.StubVideo(false);

    /// <summary>
    /// The time is rounded before it is compared: 41.237 becomes 41.24, which is 10.74 behind 30.5
    /// and 8.76 ahead of 50. The last row depends on that order, since the raw 41.237 would beat a
    /// stored 41.24 instead of equalling it. A stored 0 means no best yet, so no comparison is
    /// added to the text.
    /// </summary>
    public static TheoryData<float, float, float, string, string> BestCases => new()
    {
        // stored best, time run, best after, current text, best text
        { 0f, 41.237f, 41.24f, "Time current :41.24''", "Time best :41.24''" },   // a first finish, to the hundredth
        { 30.5f, 41.237f, 30.5f, "Time current :41.24'' (10.74'' slower)", "Time best :30.5''" },  // slower: the best stays
        { 50f, 41.237f, 41.24f, "Time current :41.24'' (8.76'' faster)", "Time best :41.24''" },
        { 41.24f, 41.237f, 41.24f, "Time current :41.24'' (equal to your best)", "Time best :41.24''" },
    };

    [Theory]
    [MemberData(nameof(BestCases))]
    public void A_better_time_is_kept_to_the_hundredth_and_both_times_are_shown(float stored, float timeRun, float bestAfter, string current, string best)
    {
        using var c = new ChallengeVictory(timeRun);
        // Index 0 belongs to challenge level 1. It is set before Win because the reveal compares
        // with it and may overwrite it.
        c.Materials.timeBestChallenge[0] = stored;
        var popup = c.Win();

        Assert.Equal(bestAfter, c.Materials.timeBestChallenge[0]);
        Assert.Equal(current, popup.txtTimeCurrent!.Value);
        Assert.Equal(best, popup.txtTimeBest!.Value);

        // Side by side on one row, the two lines as drawn must not run into each other (the comparison made the first
        // one long enough to cross into the best time).
        static (float Left, float Right) Extent(Text t)
        {
            // The text is centred on its anchor, so half of its measured width lies on either
            // side.
            float half = TextMeasure.Current.Measure(t.Value, t.FontSize, t.Bold).X / 2f;
            return (t.RectTransform.AnchoredPosition.X - half, t.RectTransform.AnchoredPosition.X + half);
        }
        Assert.True(Extent(popup.txtTimeCurrent).Right < Extent(popup.txtTimeBest).Left, $"\"{current}\" runs into \"{best}\"");
    }

    [Fact]
    public void Stars_the_old_level_grid_recorded_pay_less()
    {
        using var c = new ChallengeVictory(20f);
        // A flag recorded for this scene halves the reward of its star: 50 gold becomes 25 and 6
        // gems become 3, while the unflagged second star keeps its 75. A run of 20 s earns all
        // three, hence 100 gold and 3 gems.
        LevelGridProfile.SetBool(Results.ResultsLevel.ActiveScene, "star_1", true);
        LevelGridProfile.SetBool(Results.ResultsLevel.ActiveScene, "star_3", true);
        var (gold, gem) = (c.Materials.Gold, c.Materials.Gem);

        var popup = c.Win();

        Assert.Equal((25, 75, 3), (popup.reward1, popup.reward2, popup.reward3));
        Assert.Equal(["25", "75", "3"], popup.listRewards.Select(t => t.Value));
        Assert.Equal((gold + 100, gem + 3), (c.Materials.Gold, c.Materials.Gem));
    }

    [Fact]
    public void Menu_goes_to_the_world_map_and_replay_to_the_challenge_through_the_loading_screen_without_a_ticket()
    {
        using (var c = new ChallengeVictory(30f))
        {
            var popup = c.Win();
            popup.OnClickButtonMenu();
            // The first press decides: this one neither loads a second scene nor changes the
            // target, and the game is not unpaused as a replay would do.
            popup.OnClickButtonReplay();
            c.V.Level.World.Host.Step(2);
            Assert.Equal([LoadingSceneManagerCustom.DefaultLoadingScreen], c.V.Level.Loaded);
            Assert.Equal(BootRoute.WorldMap, LoadingSceneManagerCustom._sceneToLoad);
            Assert.Equal(0, c.V.Level.UnPauses);
        }
        using (var c = new ChallengeVictory(30f))
        {
            int tickets = c.Materials.TicketChallenge;
            var popup = c.Win();
            popup.OnClickButtonReplay();
            c.V.Level.World.Host.Step(2);
            Assert.Equal([LoadingSceneManagerCustom.DefaultLoadingScreen], c.V.Level.Loaded);
            Assert.Equal(Results.ResultsLevel.ActiveScene, LoadingSceneManagerCustom._sceneToLoad);
            Assert.Equal(1, c.V.Level.UnPauses);
            Assert.Equal(tickets, c.Materials.TicketChallenge);
        }
    }
}
