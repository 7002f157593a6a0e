/*
 * Installs a DesktopPlatform through PlatformServices.InstallDesktop and reads the static access
 * points to see which service ended up behind each. The first test supplies little more than the
 * ads provider, so the remaining services are listed by StandIns and logged by ReportStandIns; the
 * second supplies all but two. The private classes do nothing, since only their presence or
 * identity is checked.
 */
using Zorvik.Ads.Desktop;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Tests.Boot;
using Zorvik.Tests.Data;

namespace Zorvik.Tests.Platform.Services;

public sealed class PlatformServicesTests
{
    private sealed class Buzz : IDeviceVibration
    {
        public void Vibrate() { }
    }

    /// <summary>
    /// One object fills both page slots, as a single Open satisfies the two interfaces.
    /// </summary>
    private sealed class Pages : IStorePage, ISocialPage
    {
        public bool Open(string address) => true;
    }

    private sealed class Closing : IAppQuit
    {
        public void Quit() { }
    }

    [Fact]
    public void The_desktop_install_puts_the_clock_and_the_ads_in_place_and_each_service_left_on_its_stand_in_is_one_error_line()
    {
        using var host = new HeadlessHost(new RuntimeOptions { Store = new RecordingStore() });

        PlatformServices.InstallDesktop(host.Runtime, new DesktopPlatform(new DesktopAdsProvider(host.Runtime, AdFill.Always)));

        Assert.IsType<DesktopTamperResistantClock>(PlatformServices.Clock);
        Assert.Same(AdmobAd.Instance, RewardedVideo.Current);
        Assert.Same(AdmobAd.Instance, Interstitials.Current);
        // Order counts here: the list is compared as a sequence and later paired with the log
        // lines by position.
        string[] standIns = ["analytics", "vibration", "store page", "social page", "app quit", "remote configuration", "local notifications"];
        Assert.Equal(standIns, PlatformServices.StandIns().Select(s => s.Name));

        Assert.Equal(standIns.Length, PlatformServices.ReportStandIns(host.Runtime.Log));
        // This takes every error line in the host's log, so the count below also fails if the
        // install itself logs an error.
        var errors = host.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Equal(standIns.Length, errors.Count);
        Assert.All(standIns.Zip(errors), pair => Assert.Contains($"\"{pair.First}\"", pair.Second));
        // Analytics is first in the list, so the first line must also name the class standing in
        // for it.
        Assert.Contains(nameof(LoggedAnalytics), errors[0]);
    }

    [Fact]
    public void A_platform_that_brings_every_service_but_the_remote_configuration_and_notifications_leaves_only_those_standing_in()
    {
        using var host = new HeadlessHost(new RuntimeOptions { Store = new RecordingStore() });
        var pages = new Pages();
        var clock = new ManualClock(DataTestHost.Monday);
        var analytics = new RecordingAnalytics();

        PlatformServices.InstallDesktop(host.Runtime, new DesktopPlatform(new DesktopAdsProvider(host.Runtime, AdFill.Always))
        {
            Clock = clock, Analytics = analytics, Vibration = new Buzz(), StorePage = pages, SocialPage = pages, Quit = new Closing(),
        });

        // A clock given by the platform wins over the DesktopTamperResistantClock that the install
        // otherwise puts in place.
        Assert.Same(clock, PlatformServices.Clock);
        Assert.Same(analytics, Analytics.Current);
        Assert.Same(pages, StorePage.Current);
        Assert.Same(pages, SocialPage.Current);
        Assert.Equal(["remote configuration", "local notifications"], PlatformServices.StandIns().Select(s => s.Name));
    }
}
