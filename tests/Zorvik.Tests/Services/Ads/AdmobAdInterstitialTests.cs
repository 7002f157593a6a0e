/*
 * Checks how AdmobAd requests, shows and replaces the ads in its main, checkpoint, open and lose
 * interstitial slots. Each test builds its own AdsWorld, plays the ad network by raising load,
 * failure and close events by hand, then reads the failure count, the log, the analytics events
 * and the provider's list of created ads. MainInterstitial follows the newest request, whichever
 * slot made it, so an ad needed after a later request is kept in a local first.
 */
namespace Zorvik.Tests.Services.Ads;

public class AdmobAdInterstitialTests
{
    [Fact]
    public void The_main_interstitial_is_tried_four_times_in_a_row_then_waits()
    {
        using var w = new AdsWorld();
        for (int failure = 1; failure <= 4; failure++)
        {
            var failed = w.MainInterstitial;
            w.Raise(() => failed.RaiseFailed("no fill " + failure));
            // The count runs 1, 2, 3 and is back at 0 after the fourth failure, since 4 % 4 is 0.
            Assert.Equal(failure % 4, w.Ads.countPopupWin);
            Assert.True(w.Logged("HandleInterstitialFailedToLoad event received with message: no fill " + failure));
            if (failure < 4) Assert.True(failed.Destroyed);
        }
        // The ad requested at the start plus three retries make four. The thirty frames that
        // follow would expose a retry put off to a later frame.
        Assert.Equal(4, w.Provider.Interstitials.Count);
        w.Host.Step(30);
        Assert.Equal(4, w.Provider.Interstitials.Count);

        // Nothing loaded: showing does nothing and the level's sequence goes on.
        w.Ads.ShowInterstitial();
        Assert.Empty(w.Events.Events);
    }

    [Fact]
    public void A_closed_interstitial_resets_the_failure_count_and_requests_the_next()
    {
        using var w = new AdsWorld();
        w.Raise(() => w.MainInterstitial.RaiseFailed("timeout"));
        Assert.Equal(1, w.Ads.countPopupWin);
        // The failure above has already brought a replacement, so this is the second ad, not the
        // one that timed out.
        var ad = w.MainInterstitial;
        w.Raise(ad.RaiseLoaded);
        Assert.True(w.Logged("HandleInterstitialLoaded event received"));

        w.Ads.ShowInterstitial();
        Assert.Equal(1, ad.Shows);
        Assert.Equal(["popup_show"], w.Events.Events);
        w.Raise(ad.RaiseOpening);
        w.Raise(ad.RaiseClosed);
        Assert.True(w.Logged("HandleInterstitialOpened event received"));
        Assert.True(w.Logged("HandleInterstitialClosed event received"));
        Assert.Equal(0, w.Ads.countPopupWin);
        // Three ads: the first, the retry after the timeout, and the one requested on close.
        Assert.Equal(3, w.Provider.Interstitials.Count);
        Assert.True(w.MainInterstitial.LoadStarted);
    }

    [Fact]
    public void The_checkpoint_slot_is_loaded_only_once_requested_and_runs_its_handler_on_close()
    {
        using var w = new AdsWorld();
        Assert.False(w.Ads.IsPopupCPLoaded());
        int closed = 0;
        w.Ads.ShowInterstitialOther(); // never requested: nothing to show

        w.Ads.RequestInterstitialOther();
        var checkpoint = w.MainInterstitial;
        Assert.False(w.Ads.IsPopupCPLoaded());
        w.Raise(checkpoint.RaiseLoaded);
        Assert.True(w.Ads.IsPopupCPLoaded());

        // The handler is held until the ad closes, so the count is still 0 right after the show.
        w.Ads.ShowInterstitialOtherCallback(() => closed++);
        Assert.Equal(1, checkpoint.Shows);
        Assert.Equal(0, closed);
        w.Raise(checkpoint.RaiseClosed);
        Assert.Equal(1, closed);
        Assert.Equal(2, w.Provider.Interstitials.Count); // the checkpoint slot is not requested again by itself
    }

    [Fact]
    public void The_checkpoint_handler_runs_at_once_when_its_slot_has_nothing_to_show()
    {
        using var w = new AdsWorld();
        int closed = 0;
        w.Ads.ShowInterstitialOtherCallback(() => closed++);
        // No frame is stepped here: the handler must have run before the call returns, or a caller
        // waiting on it would be stuck.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_open_slot_shows_only_when_drawn_and_loaded()
    {
        using var w = new AdsWorld();
        var calls = new List<string>();
        w.Ads.ShowInterstitialOpen(() => calls.Add("closed"), () => calls.Add("go on"));
        Assert.Equal(["go on"], calls); // the draw was not 0
        Assert.Empty(w.Events.Events);

        w.Ads.RequestPopupOpenFirst();
        // This request leaves the draw at 0, so the next show depends only on whether the ad has
        // loaded.
        Assert.Equal(0, w.Ads.openRandom);
        var open = w.MainInterstitial;
        w.Ads.ShowInterstitialOpen(() => calls.Add("closed"), () => calls.Add("go on"));
        Assert.Equal(["go on", "go on"], calls);
        // Both misses run "go on", but only a miss with the draw at 0 records popup_fail_open.
        Assert.Equal(["popup_fail_open"], w.Events.Events);
        Assert.True(w.Logged("Interstitial is not ready yet"));

        w.Raise(open.RaiseLoaded);
        w.Ads.ShowInterstitialOpen(() => calls.Add("closed"), () => calls.Add("go on"));
        Assert.Equal(1, open.Shows);
        Assert.Equal(["popup_fail_open", "popup_show_open"], w.Events.Events);
        w.Raise(open.RaiseClosed);
        Assert.Equal(["go on", "go on", "closed"], calls);
    }

    [Fact]
    public void The_lose_slot_shows_its_loaded_ad_and_every_slot_logs_failures_without_retrying()
    {
        using var w = new AdsWorld();
        w.Ads.ShowInterstitialLose(7);
        w.Ads.RequestInterstitialLose();
        var lose = w.MainInterstitial;
        w.Raise(() => lose.RaiseFailed("no fill"));
        // The main ad and the lose ad make two; a retry would make three. The main slot's count
        // stays 0 because a lose failure does not add to it.
        Assert.Equal((0, 2), (w.Ads.countPopupWin, w.Provider.Interstitials.Count));
        w.Ads.ShowInterstitialLose(7);
        Assert.Equal(0, lose.Shows);

        w.Ads.RequestInterstitialLose();
        Assert.True(lose.Destroyed);
        w.Raise(w.MainInterstitial.RaiseLoaded);
        w.Ads.ShowInterstitialLose(7);
        Assert.Equal(1, w.MainInterstitial.Shows);
    }
}
