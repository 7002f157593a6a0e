/*
 * Drives AdmobAd's rewarded videos through AdsWorld, which supplies the host, the fake videos and
 * the notice banner. A request first waits RewardedWaitSeconds, then either shows the loaded video
 * or runs the failure callback; the reward callback runs only when the video raises its reward.
 * The tests raise those video events by hand, step the host past the wait, and check the grants,
 * the banner and the log.
 */
using Zorvik.Ads;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Seams;

namespace Zorvik.Tests.Services.Ads;

public class AdmobAdRewardedTests
{
    /// <summary>What a rewarded-video button of the game passes: a grant, and the notice on failure.</summary>
    private static void AskForVideo(AdmobAd ads, List<AdReward> grants) =>
        ads.ShowRewardedAd(grants.Add, () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // the booster popup pauses the game and still gets its answer
    public void A_video_that_is_not_loaded_fails_after_half_a_second_of_real_time(float timeScale)
    {
        using var w = new AdsWorld();
        // At scale 0 game time stands still, so the answer can only arrive if the wait counts real
        // time.
        Time.TimeScale = timeScale;
        var grants = new List<AdReward>();
        AskForVideo(w.Ads, grants);

        // The two steps straddle the deadline: 0.1 s before it nothing may have happened, and 0.05
        // s after it the failure must have been reported.
        w.Host.StepSeconds(AdmobAd.RewardedWaitSeconds - 0.1f);
        Assert.Empty(w.Banner.Shown);
        w.Host.StepSeconds(0.15f);
        Assert.Equal([NoticeBanner.VideoUnavailable], w.Banner.Shown);
        Assert.True(w.Logged("Rewarded ad is not ready yet"));
        Assert.Empty(grants);
        Assert.Equal(0, w.Video.Shows);
    }

    [Fact]
    public void A_loaded_video_is_shown_after_the_wait_and_pays_once_on_the_reward()
    {
        using var w = new AdsWorld();
        w.Raise(w.Video.RaiseLoaded);
        Assert.True(w.Logged("HandleRewardedAdLoaded event received"));
        var grants = new List<AdReward>();
        AskForVideo(w.Ads, grants);
        w.Host.StepSeconds(AdmobAd.RewardedWaitSeconds - 0.1f);
        Assert.Equal(0, w.Video.Shows);
        w.Host.StepSeconds(0.15f);
        Assert.Equal(1, w.Video.Shows);
        // The opening event gets one more frame to be handled before its log line is looked for.
        w.Host.Step();
        Assert.True(w.Logged("HandleRewardedAdOpening event received"));

        var video = w.Video;
        // The reward is raised twice for one showing, yet the list must hold a single grant: the
        // callback is spent by the first.
        w.Raise(() => { video.RaiseReward(new AdReward("gold", 2.5)); video.RaiseReward(new AdReward("gold", 2.5)); });
        Assert.Equal([new AdReward("gold", 2.5)], grants);
        Assert.True(w.Logged("HandleRewardedAdRewarded event received for 2.5 gold"));
        Assert.Empty(w.Banner.Shown);
    }

    [Fact]
    public void Two_videos_in_a_row_each_pay_their_own_callback_once()
    {
        using var w = new AdsWorld();
        var first = new List<AdReward>();
        var second = new List<AdReward>();
        foreach (var grants in new[] { first, second })
        {
            // Closing puts a new video behind w.Video, so the one this round works with is held in
            // a local.
            var video = w.Video;
            w.Raise(video.RaiseLoaded);
            AskForVideo(w.Ads, grants);
            w.Host.StepSeconds(AdmobAd.RewardedWaitSeconds + 0.05f);
            w.Raise(() => { video.RaiseReward(new AdReward("gem", 1)); video.RaiseClosed(); });
        }
        Assert.Single(first);
        Assert.Single(second);
        // One video from the start plus a replacement after each of the two closes makes three.
        Assert.Equal(3, w.Provider.Rewarded.Count);
        Assert.True(w.Logged("HandleRewardedAdClosed event received"));
    }

    [Fact]
    public void Closing_a_video_before_the_reward_runs_neither_callback_and_loads_a_new_one()
    {
        using var w = new AdsWorld();
        var video = w.Video;
        w.Raise(video.RaiseLoaded);
        var grants = new List<AdReward>();
        AskForVideo(w.Ads, grants);
        w.Host.StepSeconds(AdmobAd.RewardedWaitSeconds + 0.05f);
        // The video was shown but closes with no reward raised. That counts neither as a grant nor
        // as a failure, so the banner stays empty too.
        w.Raise(video.RaiseClosed);

        Assert.Empty(grants);
        Assert.Empty(w.Banner.Shown);
        Assert.Equal(2, w.Provider.Rewarded.Count);
        // w.Video is now the replacement, while the local still points to the closed one, which is
        // what lets the late reward below be raised on it.
        Assert.True(w.Video.LoadStarted);
        // The dropped video's late reward pays no one.
        w.Raise(() => video.RaiseReward(new AdReward("gem", 1)));
        Assert.Empty(grants);
    }

    [Fact]
    public void A_failed_show_and_the_argument_free_form_only_log()
    {
        using var w = new AdsWorld();
        // With no callbacks passed, a video that is not ready has nobody to tell, so the log line
        // is the only trace and the banner stays empty.
        w.Ads.ShowRewardedAd();
        w.Host.StepSeconds(AdmobAd.RewardedWaitSeconds + 0.05f);
        Assert.True(w.Logged("Rewarded ad is not ready yet"));
        Assert.Empty(w.Banner.Shown);

        w.Raise(() => w.Video.RaiseFailedToShow("timeout"));
        Assert.True(w.Logged("HandleRewardedAdFailedToShow event received with message: timeout"));
    }

    [Fact]
    public void The_games_seam_form_grants_through_its_callback()
    {
        using var w = new AdsWorld();
        var video = w.Video;
        w.Raise(video.RaiseLoaded);
        int granted = 0;
        // Through the seam the grant callback takes no AdReward: the amount and type raised below
        // do not reach it, only the fact that the reward came.
        RewardedVideo.Current.ShowRewardedAd(() => granted++, () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));
        w.Host.StepSeconds(AdmobAd.RewardedWaitSeconds + 0.05f);
        w.Raise(() => video.RaiseReward(new AdReward("coins", 1)));
        Assert.Equal(1, granted);
    }
}
