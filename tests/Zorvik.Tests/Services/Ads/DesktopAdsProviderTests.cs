using Microsoft.Xna.Framework.Input;
using Zorvik.Ads;
using Zorvik.Ads.Desktop;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Seams;

namespace Zorvik.Tests.Services.Ads;

public class DesktopAdsProviderTests
{
    /// <summary>
    /// The words are matched without regard to case, and blanks around a number are ignored.
    /// Numbers are the rate itself, from 0 to 1 with both ends allowed.
    /// </summary>
    [Theory]
    [InlineData("always", 1f)]
    [InlineData("NEVER", 0f)]
    [InlineData("0.25", 0.25f)]
    [InlineData(" 1 ", 1f)]
    [InlineData("0", 0f)]
    public void Fill_settings_read_as_written(string text, float rate)
    {
        Assert.True(AdFill.TryParse(text, out var fill));
        Assert.Equal(rate, fill.Rate);
    }

    /// <summary>
    /// A refused text is an unknown word, a number outside 0 to 1, NaN, nothing at all, or a number
    /// with a comma as its decimal mark.
    /// </summary>
    [Theory]
    [InlineData("sometimes")]
    [InlineData("1.5")]
    [InlineData("-0.1")]
    [InlineData("NaN")]
    [InlineData("")]
    [InlineData("0,5")]
    public void Fill_settings_that_do_not_read_are_refused(string text) => Assert.False(AdFill.TryParse(text, out _));

    [Fact]
    public void The_stored_fill_is_used_and_a_bad_one_is_logged_and_taken_as_always()
    {
        using var host = new HeadlessHost();
        var store = host.Runtime.Store;
        // With nothing stored under the key the fill is Always, the same result as for unreadable
        // text; the unreadable one also logs a warning that quotes it.
        Assert.Equal(AdFill.Always, AdFill.FromStore(store));
        store.SetString(AdFill.StoreKey, "never");
        Assert.Equal(AdFill.Never, AdFill.FromStore(store));
        store.SetString(AdFill.StoreKey, "lots");
        Assert.Equal(AdFill.Always, AdFill.FromStore(store));
        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"lots\""));
    }

    [Theory]
    [InlineData("always", new[] { 0.99f, 0.5f }, new[] { true, true })]
    [InlineData("never", new[] { 0f, 0f }, new[] { false, false })]
    [InlineData("0.5", new[] { 0.2f, 0.7f }, new[] { true, false })]
    public void Interstitials_load_as_the_fill_says(string fillText, float[] draws, bool[] loads)
    {
        using var host = new HeadlessHost();
        Assert.True(AdFill.TryParse(fillText, out var fill));
        var queue = new Queue<float>(draws);
        var provider = new DesktopAdsProvider(host.Runtime, fill, queue.Dequeue);
        foreach (bool expected in loads)
        {
            var ad = provider.CreateInterstitial("unit");
            string? failure = null;
            bool loaded = false;
            ad.Loaded += () => loaded = true;
            ad.FailedToLoad += m => failure = m;
            ad.Load(AdRequest.Empty);
            Assert.False(loaded); // a load answers on a later frame, as a network would
            host.Step();
            Assert.Equal(expected, ad.IsLoaded());
            Assert.Equal(expected, loaded);
            Assert.Equal(expected ? null : DesktopAdsProvider.NoFillMessage, failure);
        }
    }

    /// <summary>The controller over the desktop provider, started, with a player's rewarded-video button.</summary>
    private sealed class DesktopRun : IDisposable
    {
        /// <summary>
        /// Host and Banner have initialisers, which run before this body, so both exist when the
        /// controller is installed. Four frames cover the controller's start and the first loads,
        /// whose answers arrive a frame or more after they are asked for.
        /// </summary>
        public DesktopRun(AdFill fill)
        {
            NoticeBanner.Current = Banner;
            Provider = new DesktopAdsProvider(Host.Runtime, fill);
            Ads = AdmobAd.Install(Host.Runtime, Provider);
            Host.Step(4);
        }

        public HeadlessHost Host { get; } = new();
        public DesktopAdsProvider Provider { get; }
        public AdmobAd Ads { get; }
        public RecordingBanner Banner { get; } = new();
        public int Granted { get; private set; }

        /// <summary>Presses the button and waits for the video; null when none plays.</summary>
        public DesktopAdScreen? WatchRewardedVideo()
        {
            RewardedVideo.Current.ShowRewardedAd(() => Granted++, () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));
            // The controller waits up to RewardedWaitSeconds before it shows or gives up, so
            // Playing is read just after that wait.
            Host.StepSeconds(AdmobAd.RewardedWaitSeconds + 0.05f);
            return Provider.Playing;
        }

        /// <summary>
        /// One line comes from the start-up load and the second from the load after a close. The
        /// match is exact, so a third load would also make this false.
        /// </summary>
        public bool RewardedVideoLoadedAgain => Host.Runtime.Log.Lines.Count(l => l.Text == "HandleRewardedAdLoaded event received") == 2;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_pays_and_the_game_stands_still_meanwhile()
    {
        using var run = new DesktopRun(AdFill.Always);
        var screen = run.WatchRewardedVideo()!;
        Assert.Equal(AdVideoKind.Rewarded, screen.Kind);
        // The game clock is stopped, yet stepping the host by screen.Seconds still ends the video,
        // so the countdown cannot depend on scaled time.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("5", screen.Countdown!.Value);
        Assert.False(screen.CloseButton!.ActiveSelf);

        run.Host.StepSeconds(screen.Seconds);
        Assert.True(screen.Ended);
        Assert.True(screen.CloseButton.ActiveSelf);
        // The reward passes through the main-thread queue, so the grant is counted a frame after
        // the video ends and before the screen is closed.
        run.Host.Step();
        Assert.Equal(1, run.Granted);
        screen.Close();
        run.Host.Step(2);
        Assert.Null(run.Provider.Playing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(run.Banner.Shown);
        Assert.True(run.RewardedVideoLoadedAgain);
    }

    [Fact]
    public void A_rewarded_video_closed_early_gives_nothing_and_cannot_be_closed_before_it_allows()
    {
        using var run = new DesktopRun(AdFill.Always);
        var screen = run.WatchRewardedVideo()!;
        var input = run.Host.Runtime.Input;

        // Both ways out, the Close call and the Escape key, must be ignored until CloseAfter
        // seconds have passed.
        screen.Close();
        input.SetKey(Keys.Escape, true);
        run.Host.Step();
        // Releasing the key lets the later Escape count as a fresh press and not as one still
        // held.
        input.SetKey(Keys.Escape, false);
        run.Host.Step();
        Assert.Same(screen, run.Provider.Playing); // too early to close

        run.Host.StepSeconds(screen.CloseAfter);
        input.SetKey(Keys.Escape, true); // the back key closes it, as the button would
        run.Host.Step(3);
        Assert.Null(run.Provider.Playing);
        // Stepping for the full length of the video after it has closed would expose a reward that
        // was still pending.
        run.Host.StepSeconds(screen.Seconds);
        Assert.Equal(0, run.Granted);
        Assert.Empty(run.Banner.Shown);
        Assert.True(run.RewardedVideoLoadedAgain);
    }

    [Fact]
    public void With_no_fill_the_video_fails_to_the_notice_and_no_interstitial_shows()
    {
        using var run = new DesktopRun(AdFill.Never);
        run.Ads.ShowInterstitial();
        Assert.Null(run.WatchRewardedVideo());
        Assert.Equal([NoticeBanner.VideoUnavailable], run.Banner.Shown);
        Assert.Equal(0, run.Granted);
        // The prefix is enough because the failure line carries more text after it. The total
        // spans the whole run: start-up, the refused show and the wait for the video.
        Assert.Equal(4, run.Host.Runtime.Log.Lines.Count(l => l.Text.StartsWith("HandleInterstitialFailedToLoad", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_interstitial_plays_its_countdown_and_closes_into_the_next_request()
    {
        using var run = new DesktopRun(AdFill.Always);
        run.Ads.ShowInterstitial();
        var screen = run.Provider.Playing!;
        Assert.Equal(AdVideoKind.Interstitial, screen.Kind);
        // An interstitial can be closed after CloseAfter seconds, without playing to its end, and
        // the close is what triggers the second load counted below.
        run.Host.StepSeconds(screen.CloseAfter);
        screen.Close();
        run.Host.Step(3);
        Assert.Null(run.Provider.Playing);
        Assert.Equal(2, run.Host.Runtime.Log.Lines.Count(l => l.Text == "HandleInterstitialLoaded event received"));
    }
}
