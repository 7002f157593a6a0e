using Zorvik.Ads.Desktop;
using Zorvik.Desktop.Launch;
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Services;

/// <summary>
/// The desktop's platform services, put in place once at launch: the game's own desktop
/// implementations (clock, ads) with what only the executable has (the system browser for the
/// store and social pages, the window's quit, the gamepad's rumble as the vibration). Every service still on a stand-in afterwards is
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
        PlatformServices.InstallDesktop(runtime, new DesktopPlatform(new DesktopAdsProvider(runtime, options.AdsFill ?? AdFill.FromStore(runtime.Store)))
        {
            StorePage = browser,
            SocialPage = browser,
            Quit = quit,
            Vibration = rumble,
        });
        PlatformServices.ReportStandIns(runtime.Log);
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
