using Microsoft.Xna.Framework;
using Zorvik.Ads.Desktop;
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Launch;

/// <summary>What the command line asked for, checked and complete.</summary>
public sealed record LaunchOptions
{
    public static readonly Point DefaultWindowSize = new(1280, 720);

    public const string DefaultProfile = SaveProfile.DefaultName;

    /// <summary>The save profile, a name that follows <see cref="SaveProfile.NameRule"/>.</summary>
    public string Profile { get; init; } = DefaultProfile;

    /// <summary>Where profiles, logs and caches live, as a full path; null for the user's data folder (<see cref="DataFolders"/>).</summary>
    public string? DataDir { get; init; }

    /// <summary>The random seed; a fresh one each run when not given.</summary>
    public ulong? Seed { get; init; }

    /// <summary>A scene to open at once instead of the first scene of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>The hero's upgrade level in a level opened on its own; null for a new hero.</summary>
    public int? HeroLevel { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of running before the screenshot is taken.</summary>
    public float ScreenshotAfter { get; init; }

    public float? ExitAfter { get; init; }

    public string? InputScriptPath { get; init; }

    /// <summary>The parsed input script, when one was given.</summary>
    public InputScript? InputScript { get; init; }

    public Point WindowSize { get; init; } = DefaultWindowSize;

    /// <summary><c>--windowed</c> named the size: it wins over the size the profile saved.</summary>
    public bool WindowSizeGiven { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Print the version and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>A support option: crash on purpose once the window runs, to prove the crash report.</summary>
    public bool CrashTest { get; init; }

    /// <summary>How often the desktop ads fill; null for the stored setting (always when none).</summary>
    public AdFill? AdsFill { get; init; }

    /// <summary>Where the remote configuration comes from; null for the data folder's settings file (none there: no fetch).</summary>
    public RemoteConfigSource? RemoteConfig { get; init; }

    /// <summary>Print the profile's analytics counts and exit.</summary>
    public bool PrintAnalytics { get; init; }

    /// <summary>Print the profile's scheduled reminders and exit.</summary>
    public bool PrintNotifications { get; init; }

    /// <summary>Write the review sheets and sound files here and exit, without a window.</summary>
    public string? ReviewFolder { get; init; }
}
