using Zorvik.Ads;
using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>
/// The platform services the game's rules use, one set per app run, and the one place the
/// desktop's implementations are put in place at start-up (<see cref="InstallDesktop"/>).
/// Each service starts on its default; a default that only stands in for a missing service
/// is an <see cref="IStandIn"/>, and <see cref="ReportStandIns"/> names those still serving.
/// </summary>
public static class PlatformServices
{
    private static readonly ServiceSlot<ITamperResistantClock> ClockSlot =
        new("tamper-resistant clock", static () => new DesktopTamperResistantClock(Runtime.Current.Store));

    /// <summary>The tamper-resistant clock (the desktop one over the game's store by default).</summary>
    public static ITamperResistantClock Clock
    {
        get => ClockSlot.Current;
        set => ClockSlot.Current = value;
    }

    /// <summary>
    /// Every platform service the start-up report looks at. The app-open ad is not here: the
    /// desktop shows none by design (<see cref="AppOpenAd"/>).
    /// </summary>
    public static IReadOnlyList<IServiceSlot> All { get; } =
    [
        ClockSlot, Analytics.Slot, RewardedVideo.Slot, Interstitials.Slot, DeviceVibration.Slot,
        StorePage.Slot, SocialPage.Slot, AppQuit.Slot, RemoteConfig.Slot, LocalNotifications.Slot,
    ];

    /// <summary>The services of this run still on a stand-in, in the order of <see cref="All"/>.</summary>
    public static IReadOnlyList<IServiceSlot> StandIns() => All.Where(s => s.OnStandIn).ToList();

    /// <summary>
    /// Puts every desktop implementation the game has in place: the clock over the run's store,
    /// the advertising controller over <paramref name="platform"/>'s ads (it serves the rewarded
    /// video and the interstitials), and whatever else <paramref name="platform"/> brings.
    /// </summary>
    public static void InstallDesktop(Runtime runtime, DesktopPlatform platform)
    {
        Clock = platform.Clock ?? new DesktopTamperResistantClock(runtime.Store);
        AdmobAd.Install(runtime, platform.Ads);
        if (platform.Analytics is { } analytics) Analytics.Current = analytics;
        if (platform.RemoteConfig is { } remote) RemoteConfig.Current = remote;
        if (platform.Notifications is { } notifications) LocalNotifications.Current = notifications;
        if (platform.Vibration is { } vibration) DeviceVibration.Current = vibration;
        if (platform.StorePage is { } store) StorePage.Current = store;
        if (platform.SocialPage is { } social) SocialPage.Current = social;
        if (platform.Quit is { } quit) AppQuit.Current = quit;
    }

    /// <summary>
    /// One error line for each service still on a stand-in, naming it and what stands in, so a
    /// run with a missing service says so where every other failure is read. Returns how many.
    /// </summary>
    public static int ReportStandIns(LogBook log)
    {
        var standIns = StandIns();
        foreach (var slot in standIns)
            log.Error($"Platform service \"{slot.Name}\" has no real implementation in this build: {slot.Serving.GetType().Name} stands in for it.");
        return standIns.Count;
    }
}

/// <summary>
/// What the platform gives the game's services at start-up: the ads SDK always, and each
/// other service it has a real implementation of. One left out stays on the game's default.
/// </summary>
public sealed record DesktopPlatform(IAdsProvider Ads)
{
    public ITamperResistantClock? Clock { get; init; }
    public IAnalytics? Analytics { get; init; }
    public IRemoteConfig? RemoteConfig { get; init; }
    public ILocalNotifications? Notifications { get; init; }
    public IDeviceVibration? Vibration { get; init; }
    public IStorePage? StorePage { get; init; }
    public ISocialPage? SocialPage { get; init; }
    public IAppQuit? Quit { get; init; }
}
