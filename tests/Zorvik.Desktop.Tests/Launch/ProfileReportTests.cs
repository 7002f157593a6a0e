/*
 * Checks the text report that ProfileReport.Print makes from a profile's saved database without
 * starting the game. The tests first play a profile through the real store, analytics and
 * notification classes, then print it and compare the output and exit code. The store must be
 * closed before printing, because a profile that is still open gives ProfileInUse instead of a
 * report.
 */
using Zorvik.Desktop.Launch;
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Tests.Launch;

public sealed class ProfileReportTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("zorvik-report-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Forces the test's own data folder onto the options and requires the Ok exit code, so callers
    /// only need to check the text.
    /// </summary>
    private string Print(LaunchOptions options)
    {
        var output = new StringWriter();
        Assert.Equal(ExitCodes.Ok, ProfileReport.Print(options with { DataDir = _data }, output));
        return output.ToString();
    }

    [Fact]
    public void The_analytics_and_the_reminders_of_a_played_profile_are_printed_from_its_database()
    {
        var profile = SaveProfile.Resolve("p1", _data);
        using (var store = profile.OpenStore())
        using (var host = new HeadlessHost(new RuntimeOptions { Store = store }))
        {
            // One analytics object makes one session, and three logged events of two names give
            // the "3 events, 2 kinds, 1 sessions" expected below.
            using (var analytics = new DesktopAnalytics(host.Runtime, store, "p1"))
                foreach (string e in new[] { "tut_0", "level_win_1", "level_win_1" }) analytics.LogEvent(e);
            using var reminders = new DesktopLocalNotifications(host.Runtime, store, new LoggedNotificationPresenter(_ => { }), checkOnTimer: false);
            reminders.RegisterNotificationChannel(new NotificationChannel("energy_id", "Default Channel", NotificationImportance.High, "Generic notifications", true));
            // Three hours ahead of the real clock, so the reminder is still scheduled when the
            // report is printed.
            reminders.SendNotification(new LocalNotification("Full Energy", "Go", DateTime.Now.AddHours(3), null, "icon_0"), "energy_id");
        }

        string text = Print(new LaunchOptions { Profile = "p1", PrintAnalytics = true, PrintNotifications = true });

        Assert.Contains("Analytics of profile \"p1\": 3 events, 2 kinds, 1 sessions", text);
        // The pattern also fixes the order: the event counted twice comes before the one counted
        // once, although tut_0 was logged first.
        Assert.Matches(@"level_win_1\s+2\r?\n\s+tut_0\s+1", text);
        Assert.Contains("Reminders of profile \"p1\": 1 scheduled", text);
        Assert.Contains("once  [energy_id] Full Energy: Go", text);
    }

    [Fact]
    public void A_profile_never_played_is_said_so_and_no_file_is_made_for_it()
    {
        string text = Print(new LaunchOptions { Profile = "ghost", PrintAnalytics = true });

        Assert.Contains("The profile \"ghost\" has not been played here", text);
        Assert.False(File.Exists(SaveProfile.Resolve("ghost", _data).DatabasePath));
    }

    [Fact]
    public void A_profile_open_in_a_running_game_is_not_read_beside_it_and_says_why()
    {
        var profile = SaveProfile.Resolve("p2", _data);
        // Held open for the whole test to play the part of a running game; the value read at the
        // end shows its store still works after the refusal.
        using var running = profile.OpenStore();
        running.SetInt("gold", 5);

        int code = ProfileReport.Print(new LaunchOptions { Profile = "p2", DataDir = _data, PrintAnalytics = true }, new StringWriter());

        Assert.Equal(ExitCodes.ProfileInUse, code);
        Assert.Equal(5, running.GetInt("gold"));
    }
}
