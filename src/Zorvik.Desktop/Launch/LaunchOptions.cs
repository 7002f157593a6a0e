using Zorvik.Desktop;
using Microsoft.Xna.Framework;

namespace Zorvik.Desktop.Launch;

/// <summary>What the command line asked for, checked and complete.</summary>
public sealed record LaunchOptions
{
    public static readonly Point DefaultWindowSize = new(1280, 720);

    public const string DefaultProfile = "default";

    public string Profile { get; init; } = DefaultProfile;

    /// <summary>Where profiles, logs and caches live.</summary>
    public string DataDir { get; init; } = DefaultDataDir();

    /// <summary>The random seed; a fresh one each run when not given.</summary>
    public ulong? Seed { get; init; }

    /// <summary>A scene to open at once instead of the first scene of the game.</summary>
    public string? Scene { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of running before the screenshot is taken.</summary>
    public float ScreenshotAfter { get; init; }

    public float? ExitAfter { get; init; }

    public string? InputScriptPath { get; init; }

    /// <summary>The parsed input script, when one was given.</summary>
    public InputScript? InputScript { get; init; }

    public Point WindowSize { get; init; } = DefaultWindowSize;

    public bool ShowHelp { get; init; }

    /// <summary>The profile's own folder inside the data folder.</summary>
    public string ProfileDir => Path.Combine(DataDir, "profiles", Profile);

    public static string DefaultDataDir()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(AppContext.BaseDirectory, "data");
        return Path.Combine(root, "Zorvik");
    }
}
