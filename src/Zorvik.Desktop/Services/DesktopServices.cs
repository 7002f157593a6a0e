using Zorvik.Ads.Desktop;
using Zorvik.Desktop.Launch;
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Services;

/// <summary>
/// The desktop's platform services, put in place once at launch: the game's own desktop
/// implementations (clock, ads) with what only the executable has (the system browser for the
/// store and social pages, the window's quit, the gamepad's rumble as the vibration), the
/// analytics table of the profile's database, the remote configuration from the configured
/// address, and the reminders' schedule with the desktop's notifications. Every service still on a stand-in afterwards is
/// logged as an error, so the log of every window run says what this build lacks.
/// </summary>
public static class DesktopServices
{
    public static void Install(Runtime runtime, LaunchOptions options)
    {
        var browser = new SystemBrowser();
        var quit = new WindowAppQuit();
        var rumble = new GamepadRumble(() => runtime.Time.RealTime);
        runtime.Services.Set(quit);
        runtime.Services.Set(rumble);
        var remote = new HttpRemoteConfig(RemoteSource(runtime, options), (level, text) => runtime.Post(() => runtime.Log.Write(level, text)));
        runtime.Services.Set(remote);
        var analytics = OpenAnalytics(runtime);
        var notifications = OpenNotifications(runtime);
        PlatformServices.InstallDesktop(runtime, new DesktopPlatform(new DesktopAdsProvider(runtime, options.AdsFill ?? AdFill.FromStore(runtime.Store)))
        {
            StorePage = browser,
            SocialPage = browser,
            Quit = quit,
            Vibration = rumble,
            Analytics = analytics,
            RemoteConfig = remote,
            Notifications = notifications,
        });
        PlatformServices.ReportStandIns(runtime.Log);
    }

    /// <summary>The command line's address, else the data folder's settings; none leaves every fetch failing as offline.</summary>
    private static RemoteConfigSource? RemoteSource(Runtime runtime, LaunchOptions options)
    {
        if (options.RemoteConfig is { } given) return given;
        if (!runtime.Services.TryGet<SaveProfile>(out var profile) || profile is null) return null;
        var (settings, problem) = DesktopSettings.Read(profile.DataFolder);
        if (problem is not null) runtime.Log.Error(problem);
        return settings.RemoteConfig;
    }

    /// <summary>The profile database's analytics table; a store of another kind keeps the stand-in (and says so).</summary>
    private static DesktopAnalytics? OpenAnalytics(Runtime runtime)
    {
        if (runtime.Store is not SqliteKeyValueStore database) return null;
        string profile = runtime.Services.TryGet<SaveProfile>(out var p) && p is not null ? p.Name : SaveProfile.DefaultName;
        var analytics = new DesktopAnalytics(runtime, database, profile);
        runtime.Services.Set(analytics);
        return analytics;
    }

    /// <summary>
    /// The schedule in the profile database, shown through the session bus's notification server
    /// where a session bus runs, else as log lines.
    /// </summary>
    private static DesktopLocalNotifications? OpenNotifications(Runtime runtime)
    {
        if (runtime.Store is not SqliteKeyValueStore database) return null;
        INotificationPresenter presenter;
        if (FreedesktopNotifications.ForSessionBus() is { } bus)
        {
            runtime.Services.Set(bus);
            presenter = bus;
        }
        else
        {
            runtime.Log.Info("No session bus: reminders that come due while the game runs are written to the log.");
            presenter = new LoggedNotificationPresenter(runtime.Log.Info);
        }
        var notifications = new DesktopLocalNotifications(runtime, database, presenter);
        runtime.Services.Set(notifications);
        return notifications;
    }

    /// <summary>Before the store closes: the analytics still queued are written, the reminder check stopped, the network and bus let go.</summary>
    public static void Shutdown(Runtime runtime)
    {
        if (runtime.Services.TryGet<DesktopLocalNotifications>(out var notifications)) notifications?.Dispose();
        if (runtime.Services.TryGet<FreedesktopNotifications>(out var bus)) bus?.Dispose();
        if (runtime.Services.TryGet<DesktopAnalytics>(out var analytics)) analytics?.Dispose();
        if (runtime.Services.TryGet<HttpRemoteConfig>(out var remote)) remote?.Dispose();
    }

    /// <summary>
    /// Once the window is open: the quit popup's yes runs <paramref name="close"/>, and the
    /// returned rumble (null when the launch installed none) wants the window's every frame.
    /// </summary>
    public static GamepadRumble? BindWindow(Runtime runtime, Action close)
    {
        if (runtime.Services.TryGet<WindowAppQuit>(out var quit) && quit is not null) quit.Bind(close);
        return runtime.Services.TryGet<GamepadRumble>(out var rumble) ? rumble : null;
    }
}
