/*
 * Opens real game sessions on a temporary data folder and checks what a launch leaves behind, on
 * disk and in the process: the profile's database, its log, the ads and the platform services.
 * Options supplies the launch options, and GameSession.Open either returns a running session or
 * throws LaunchRefusedException with an exit code. Much of the result is read through static
 * places such as Prefs, RemoteConfig and RewardedVideo, so those reads belong inside the lifetime
 * of the session under test. A session must be disposed before its profile is opened again, or the
 * second launch is refused.
 */
using Zorvik.Ads;
using Zorvik.Ads.Desktop;
using Zorvik.Desktop.Launch;
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Tests.Launch;

/// <summary>The launch path without a window: the profile's real store in a data folder of the test's own.</summary>
public sealed class GameSessionTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("zorvik-launch-").FullName;

    /// <summary>
    /// Tests change single settings with a "with" expression on this base, which keeps each launch
    /// inside the temporary folder and on a fixed seed.
    /// </summary>
    private LaunchOptions Options(string profile = LaunchOptions.DefaultProfile) => new() { DataDir = _data, Profile = profile, Seed = 1 };

    /// <summary>
    /// The expected database path is built by hand from the folder and profile name, so the tests
    /// also pin where a profile is stored on disk.
    /// </summary>
    private string Database(string profile) => Path.Combine(_data, SaveProfile.ProfilesFolderName, profile + ".db");

    [Fact]
    public void A_profile_has_one_game_at_a_time_and_games_on_other_profiles_keep_their_own_logs()
    {
        // Stays open until the method ends; that is what makes the second launch on the same
        // profile collide with it.
        using var first = GameSession.Open(Options());
        Prefs.SetInt("gold", 1100);

        var refused = Assert.Throws<LaunchRefusedException>(() => GameSession.Open(Options()));
        Assert.Equal(ExitCodes.ProfileInUse, refused.ExitCode);
        Assert.True(refused.ShowInWindow);
        Assert.Contains("\"default\" is already open", refused.Message);

        // Another profile opens while the first is still running. Prefs then reads the new
        // profile's store, which is why the gold saved above is absent here.
        using (var other = GameSession.Open(Options("other")))
        {
            Assert.Equal(Path.Combine(_data, "logs", "zorvik-other.log"), other.Log.Path);
            Assert.False(Prefs.HasKey("gold"));
        }
        // The first game's log was neither moved nor cut by the others.
        first.Runtime.Log.Info("first still logging");
        // The default profile logs to zorvik.log, while the profile "other" gets its name in the
        // file name. A zorvik.previous.log would show that the refused launch or the other game
        // had rotated the log still in use.
        Assert.Equal(Path.Combine(_data, "logs", "zorvik.log"), first.Log.Path);
        Assert.Contains("first still logging", File.ReadAllText(first.Log.Path!));
        Assert.False(File.Exists(Path.Combine(_data, "logs", "zorvik.previous.log")));
    }

    [Fact]
    public void What_one_launch_saves_the_next_launch_of_the_same_profile_reads()
    {
        // The block closes the session before the profile is reopened below, so the values read
        // there come from the database file and not from memory.
        using (var first = GameSession.Open(Options("hero")))
        {
            Assert.IsType<SqliteKeyValueStore>(first.Runtime.Store);
            // Scenes reach the profile (and so its data folder for their caches) through the runtime.
            Assert.True(first.Runtime.Services.TryGet<SaveProfile>(out var profile));
            Assert.Equal(first.Profile.DataFolder, profile!.DataFolder);
            Prefs.SetInt("gold", 250);
            Prefs.SetString("name", "Zorvik");
        }
        Assert.True(File.Exists(Database("hero")));

        using (var again = GameSession.Open(Options("hero")))
        {
            Assert.Equal(250, Prefs.GetInt("gold"));
            Assert.Equal("Zorvik", Prefs.GetString("name"));
        }
        // A different profile in the same data folder must not see the gold saved under "hero".
        using (var other = GameSession.Open(Options("other")))
            Assert.False(Prefs.HasKey("gold"));
    }

    [Fact]
    public void A_damaged_store_is_set_aside_and_the_game_starts_with_a_fresh_one_and_logs_it()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Database("default"))!);
        // Plain text at the database path makes the store unreadable as a database, though the
        // file itself can still be opened and moved.
        File.WriteAllText(Database("default"), "not a database: the bytes a crash left behind");

        using (var session = GameSession.Open(Options()))
        {
            Assert.False(Prefs.HasKey("gold"));
            Prefs.SetInt("gold", 5);
            // Single also proves that the damage is reported once, not repeated on later reads or
            // writes.
            var line = Assert.Single(session.Runtime.Log.Lines, l => l.Text.Contains("could not be read"));
            Assert.Equal(LogLevel.Error, line.Level);
        }

        // The damaged file is renamed with a suffix after "default.db.unreadable-", and its bytes
        // must survive unchanged so that a player's data could still be examined.
        string aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Database("default"))!, "default.db.unreadable-*"));
        Assert.Equal("not a database: the bytes a crash left behind", File.ReadAllText(aside));
        string log = File.ReadAllText(Path.Combine(_data, "logs", "zorvik.log"));
        Assert.Contains($"[Error] Save store {Database("default")} could not be read", log);
        Assert.Contains(aside, log);
        // Reading 5 after a reopen shows that the fresh store took the original path and was saved
        // there, and that the launch did not set it aside again.
        using (GameSession.Open(Options())) Assert.Equal(5, Prefs.GetInt("gold"));
    }

    [Fact]
    public void A_store_that_cannot_be_opened_stops_the_launch_and_is_left_alone()
    {
        // Unlike damaged content, a folder at this path is not something to replace with a fresh
        // store: the launch must stop and leave it standing.
        Directory.CreateDirectory(Database("default")); // a folder where the file belongs
        var refused = Assert.Throws<LaunchRefusedException>(() => GameSession.Open(Options()));
        Assert.Equal(ExitCodes.BadDataDir, refused.ExitCode);
        Assert.Contains("the save profile \"default\" cannot be opened", refused.Message);
        Assert.True(Directory.Exists(Database("default")));
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_any_file_is_made()
    {
        var refused = Assert.Throws<LaunchRefusedException>(() => GameSession.Open(Options() with { Scene = "Nowhere" }));
        Assert.Equal(ExitCodes.BadCommandLine, refused.ExitCode);
        // The empty folder shows that the scene name is checked before logs or profile folders are
        // created.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_data));
    }

    [Fact]
    public void The_launch_puts_the_ads_in_place_filling_as_the_command_line_or_else_the_stored_setting_says()
    {
        using (var first = GameSession.Open(Options()))
        {
            // With neither an option nor a stored value, the fill is Always. The session then
            // stores "never", which the next launch picks up; the last launch passes Always and
            // wins over that stored value.
            Assert.Equal(AdFill.Always, Fill(first));
            Assert.Same(AdmobAd.Instance, RewardedVideo.Current);
            Prefs.SetString(AdFill.StoreKey, "never");
        }
        using (var stored = GameSession.Open(Options())) Assert.Equal(AdFill.Never, Fill(stored));
        using (var given = GameSession.Open(Options() with { AdsFill = AdFill.Always })) Assert.Equal(AdFill.Always, Fill(given));
    }

    [Fact]
    public void The_launch_puts_a_real_desktop_service_in_every_place_and_reports_no_stand_in()
    {
        using var session = GameSession.Open(Options());

        // Collects the text of error lines that begin with "Platform service", so a failing
        // assertion prints the offending messages themselves.
        var errors = session.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error && l.Text.StartsWith("Platform service", StringComparison.Ordinal)).Select(l => l.Text).ToList();
        Assert.Empty(errors);
        Assert.IsType<DesktopAnalytics>(Analytics.Current);
        Assert.IsType<HttpRemoteConfig>(RemoteConfig.Current);
        Assert.IsType<DesktopLocalNotifications>(LocalNotifications.Current);
        Assert.IsType<Zorvik.Desktop.Services.SystemBrowser>(StorePage.Current);
        Assert.IsType<Zorvik.Desktop.Services.WindowAppQuit>(AppQuit.Current);
        Assert.IsType<GamepadRumble>(DeviceVibration.Current);
    }

    [Fact]
    public void The_remote_configuration_comes_from_the_command_line_else_the_settings_file_and_a_broken_file_is_an_error_line()
    {
        // Reads the static RemoteConfig.Current, so it has to be called while the session passed
        // in is open. The result is null when no source is configured.
        static RemoteConfigSource? Source(GameSession session) => Assert.IsType<HttpRemoteConfig>(RemoteConfig.Current).Source;
        string settings = Path.Combine(_data, Zorvik.Desktop.Services.DesktopSettings.FileName);

        using (var none = GameSession.Open(Options())) Assert.Null(Source(none));
        File.WriteAllText(settings, "{ \"remoteConfig\": \"remote.json\" }");
        // A relative file name in the settings is resolved against the data folder.
        using (var fromFile = GameSession.Open(Options())) Assert.Equal(Path.Combine(_data, "remote.json"), Source(fromFile)!.File);
        var given = RemoteConfigSource.Parse("http://127.0.0.1:9/c.json", _data).Source;
        // The settings file still names remote.json here, so getting the given address back proves
        // that the command line takes precedence.
        using (var fromLine = GameSession.Open(Options() with { RemoteConfig = given })) Assert.Equal(given, Source(fromLine));
        // Cut off before the value, so parsing fails. The launch still has to succeed, with no
        // source and an error line in the log.
        File.WriteAllText(settings, "{ \"remoteConfig\": ");
        using var broken = GameSession.Open(Options());
        Assert.Null(Source(broken));
        Assert.Contains(broken.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("is not valid JSON", StringComparison.Ordinal));
    }

    private static AdFill Fill(GameSession session)
    {
        // The provider is fetched from the runtime's services, and the type check ensures the fill
        // is read from the desktop implementation.
        Assert.True(session.Runtime.Services.TryGet<IAdsProvider>(out var provider));
        return Assert.IsType<DesktopAdsProvider>(provider).Fill;
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
