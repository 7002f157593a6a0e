using Zorvik.Desktop.Logging;
using Zorvik.Desktop.Services;
using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.Desktop.Launch;

/// <summary>The launch was refused before the game started: the reason for the player and the process exit code.</summary>
public sealed class LaunchRefusedException(int exitCode, string message, bool showInWindow = false) : Exception(message)
{
    public int ExitCode { get; } = exitCode;

    /// <summary>A refusal a player meets by starting the game twice: it is told in a window too, not only on the console.</summary>
    public bool ShowInWindow { get; } = showInWindow;
}

/// <summary>
/// Everything a launch sets up before the window opens: the save profile and its store, the
/// log file, the runtime with the game's scenes, and the platform services. The start scene
/// is checked before any file is touched. A store file that cannot be read is moved aside by
/// the store, which starts afresh; what it did lands in the log like every other line.
/// </summary>
public sealed class GameSession : IDisposable
{
    private GameSession(SaveProfile profile, Runtime runtime, LogFile log, string startScene, ulong seed)
    {
        Profile = profile;
        Runtime = runtime;
        Log = log;
        StartScene = startScene;
        Seed = seed;
    }

    public SaveProfile Profile { get; }

    /// <summary>The runtime, with the profile's store; it closes the store when disposed.</summary>
    public Runtime Runtime { get; }

    public LogFile Log { get; }

    public string StartScene { get; }

    public ulong Seed { get; }

    /// <summary>Sets the launch up; throws <see cref="LaunchRefusedException"/> when it cannot start.</summary>
    public static GameSession Open(LaunchOptions options)
    {
        string scene = options.Scene ?? SceneCatalog.StartScene;
        if (!SceneCatalog.Contains(scene))
            throw new LaunchRefusedException(ExitCodes.BadCommandLine, $"--scene \"{scene}\" is not a scene. Scenes: {string.Join(", ", SceneCatalog.Names)}.");

        var profile = ResolveProfile(options);
        StartupJit.Start(profile.DataFolder);
        var storeLines = new List<(LogLevel Level, string Text)>();
        var store = OpenStore(profile, (level, text) => storeLines.Add((level, text)));

        // A scripted run takes the headless replays' seed unless told otherwise, so a level's route
        // plays out in the window as it does in the tests.
        ulong seed = options.Seed ?? (options.InputScript is not null ? new RuntimeOptions().Seed : (ulong)Environment.TickCount64 ^ (ulong)DateTime.UtcNow.Ticks);
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, Store = store });
        // Scenes find the profile's data folder here for their caches (art, sound).
        runtime.Services.Set(profile);
        Zorvik.Art.BootArt.CacheIn(Zorvik.Art.GameArt.CacheFolderIn(profile.DataFolder));
        SceneCatalog.RegisterAll(runtime);
        var log = LogFile.Open(profile.DataFolder, runtime.Log, profile.Name);
        foreach (var (level, text) in storeLines) runtime.Log.Write(level, text);
        runtime.Log.Info($"Zorvik starting: profile \"{profile.Name}\" in {profile.DatabasePath}, data in {profile.DataFolder}, seed {seed} (--seed {seed} replays it), scene \"{scene}\".");
        // The platform services, the advertising controller among them, are in place for the whole run before any scene opens.
        DesktopServices.Install(runtime, options);
        // A level's route was recorded by a player past the lessons, as the headless replays play
        // it: a scripted run of a level opened by name skips them too, or the first lesson's mask
        // would hold the hero while the script runs on.
        if (options.InputScript is not null && LevelId.TryParseScene(scene, out _))
            runtime.Scenes.SceneLoaded += _ => TutInGame.Instance?.SetAllSeen();
        LevelTemplate.OwnRunHeroLevel = options.HeroLevel;
        return new GameSession(profile, runtime, log, scene, seed);
    }

    private static SaveProfile ResolveProfile(LaunchOptions options)
    {
        SaveProfile profile;
        try
        {
            profile = SaveProfile.Resolve(options.Profile, options.DataDir);
        }
        catch (ProfileNameException ex)
        {
            throw new LaunchRefusedException(ExitCodes.BadCommandLine, $"--profile: {ex.Message}");
        }
        catch (InvalidOperationException ex)
        {
            throw new LaunchRefusedException(ExitCodes.BadDataDir, ex.Message);
        }
        try
        {
            Directory.CreateDirectory(profile.DataFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LaunchRefusedException(ExitCodes.BadDataDir, $"the data folder {profile.DataFolder} cannot be used: {ex.Message}");
        }
        return profile;
    }

    /// <summary>The profile's store; a file the store cannot open (no permission, locked, a folder in its place) stops the launch and stays as it is.</summary>
    private static SqliteKeyValueStore OpenStore(SaveProfile profile, Action<LogLevel, string> log)
    {
        try
        {
            return profile.OpenStore(log);
        }
        catch (ProfileInUseException)
        {
            throw new LaunchRefusedException(ExitCodes.ProfileInUse,
                $"the save profile \"{profile.Name}\" is already open in another Zorvik window. Close that one first, or start this one with another --profile.",
                showInWindow: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LaunchRefusedException(ExitCodes.BadDataDir, $"the save profile \"{profile.Name}\" cannot be opened: {ex.Message}");
        }
    }

    public void Dispose()
    {
        DesktopServices.Shutdown(Runtime);
        Runtime.Dispose();
        Log.Dispose();
    }
}
