using Zorvik.Ads;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Ulity;

namespace Zorvik.Tests.Services.Ads;

public class AdmobAdStartupTests
{
    [Theory]
    [InlineData(false, "zorvik-desktop/rewarded", "zorvik-desktop/interstitial")]
    [InlineData(true, "zorvik-test/rewarded", "zorvik-test/interstitial")]
    public void Start_up_loads_the_rewarded_video_and_the_main_interstitial_for_the_configured_units(bool isTest, string rewardedUnit, string interstitialUnit)
    {
        using var w = new AdsWorld(isTest: isTest);
        Assert.Equal((rewardedUnit, true), (w.Video.UnitId, w.Video.LoadStarted));
        Assert.Equal((interstitialUnit, true), (w.MainInterstitial.UnitId, w.MainInterstitial.LoadStarted));
        Assert.Single(w.Provider.Rewarded);
        Assert.Single(w.Provider.Interstitials);
        Assert.Same(w.Ads, RewardedVideo.Current);
        Assert.Same(w.Ads, Interstitials.Current);
    }

    [Theory]
    [InlineData(0, 50, 1, false)] // never fetched: no app-open ad this run
    [InlineData(5, 4, 1, false)] // the player has not reached the configured level
    [InlineData(5, 5, 1, true)]
    [InlineData(5, 9, 0, true)] // no random range configured: the draw is 0
    public void The_app_open_draw_follows_the_remote_gates(int popupOpen, int levelReached, int random, bool loads)
    {
        // The settings go through the constructor because the draw happens during start-up;
        // writing them to the store afterwards would be too late for this run.
        using var w = new AdsWorld(store => Configure(store, popupOpen, levelReached, random));
        Assert.Equal(loads, w.Provider.AppOpenLoads.Count == 1);
        // openRandom stays at 1 when a gate is shut, and 0 is the value that loads. With 5
        // configured, level 4 leaves it at 1, while level 5 opens the gate and a range of 1 can
        // draw nothing but 0.
        Assert.Equal(loads ? 0 : 1, w.Ads.openRandom);
        if (loads) Assert.Equal(("zorvik-desktop/app-open", AdOrientation.LandscapeLeft), (w.Provider.AppOpenLoads[0].UnitId, w.Provider.AppOpenLoads[0].Orientation));
    }

    [Fact]
    public void A_random_range_of_three_loads_the_app_open_ad_on_the_starts_that_draw_zero()
    {
        var draws = new HashSet<int>();
        // Fixed seeds make the forty starts repeatable, and together they must produce each of 0,
        // 1 and 2. The upper bound of 3 is therefore exclusive.
        for (ulong seed = 1; seed <= 40; seed++)
        {
            using var w = new AdsWorld(store => Configure(store, 1, 1, 3), seed: seed);
            draws.Add(w.Ads.openRandom);
            Assert.Equal(w.Ads.openRandom == 0, w.Provider.AppOpenLoads.Count == 1);
        }
        Assert.Equal([0, 1, 2], draws.Order());
    }

    private static void Configure(IKeyValueStore store, int popupOpen, int levelReached, int random)
    {
        store.SetInt(KEY.POPUPOPEN, popupOpen);
        store.SetInt(KEY.LEVEL_CURRENT, levelReached);
        store.SetInt(KEY.POPUPOPENRANDOM, random);
    }

    [Fact]
    public void Sdk_events_raised_on_another_thread_reach_the_game_on_the_main_thread()
    {
        using var w = new AdsWorld();
        w.Video.RaiseLoaded();
        w.Host.Step();
        int mainThread = Environment.CurrentManagedThreadId;
        int? rewardedOn = null;
        // The failure callback throws, so a video wrongly taken as missing cannot pass unnoticed.
        w.Ads.ShowRewardedAd(() => rewardedOn = Environment.CurrentManagedThreadId, () => throw new InvalidOperationException("the video was loaded"));
        // The show is held back for RewardedWaitSeconds; the extra 0.05 steps past that limit, so
        // rounding in the frame times cannot leave the video unshown.
        w.Host.StepSeconds(AdmobAd.RewardedWaitSeconds + 0.05f);
        var video = w.Video;
        Assert.Equal(1, video.Shows);

        var sdk = new System.Threading.Thread(() => { video.RaiseReward(new AdReward("coins", 5)); video.RaiseClosed(); });
        sdk.Start();
        // Joining first means both events have been raised by now. A null below then proves that
        // they were queued, not that the thread was late.
        sdk.Join();
        Assert.Null(rewardedOn); // nothing of the game ran on the SDK's thread
        Assert.Single(w.Provider.Rewarded);

        // One frame drains both queued events, the reward and then the close, so the callback and
        // the replacement video can be checked together.
        w.Host.Step();
        Assert.Equal(mainThread, rewardedOn);
        Assert.True(w.Logged("HandleRewardedAdRewarded event received for 5 coins"));
        Assert.Equal(2, w.Provider.Rewarded.Count); // the close fetched a fresh video
    }

    [Fact]
    public void A_level_makes_the_controller_only_when_the_host_offers_an_sdk_and_none_runs()
    {
        using var host = new HeadlessHost();
        var stub = new LoggedInterstitials();
        Interstitials.Current = stub;
        AdmobAd.StartIfNone(host.Runtime, art: null);
        Assert.False(AdmobAd.TryGetInstance(out _)); // no SDK offered: the seams stay as they were
        Assert.Same(stub, Interstitials.Current);

        var provider = new FakeAdsProvider();
        // The provider is looked up when StartIfNone runs, so registering it now is enough for the
        // second call to make a controller.
        host.Runtime.Services.Set<IAdsProvider>(provider);
        AdmobAd.StartIfNone(host.Runtime, art: null);
        host.Step(2);
        Assert.Same(AdmobAd.Instance, Interstitials.Current);
        Assert.Single(provider.Rewarded);
    }
}
