/*
 * Logs events through DesktopAnalytics and reads them back from its SQLite table, to pin down when
 * they are written, how they are stamped and how they group into sessions. Logging only queues an
 * event; a host step or the disposal of the analytics writes the queue. Start opens one run over
 * the test's database file, so a second Start after the first run is disposed plays a restart of
 * the game.
 */
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Tests.Platform.Services;

public sealed class DesktopAnalyticsTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 31, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-analytics-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The analytics read this field through a lambda at each call, so assigning it moves their
    /// clock in the middle of a run.
    /// </summary>
    private DateTime _now = Noon;

    private string DbPath => Path.Combine(_folder, "profile.db");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private (HeadlessHost Host, DesktopAnalytics Analytics) Start()
    {
        var store = new SqliteKeyValueStore(DbPath);
        var host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true, Store = store });
        return (host, new DesktopAnalytics(host.Runtime, store, "alice", () => _now));
    }

    [Fact]
    public void Events_land_in_the_profile_database_at_the_next_frame_with_their_time_and_profile_and_survive_a_restart()
    {
        var (host, analytics) = Start();
        analytics.LogEvent("tut_0");
        analytics.LogEvent("level_win_1");
        Assert.Empty(analytics.Table.All()); // queued, not yet a disk sync of their own
        host.Step();
        Assert.Equal(["tut_0", "level_win_1"], analytics.Table.All().Select(e => e.Name));
        _now = Noon.AddSeconds(5);
        analytics.LogEvent("level_win_1");
        analytics.Dispose(); // what is still queued at the end of the run is written too
        host.Dispose();

        var (again, reopened) = Start();
        using (again)
        using (reopened)
        {
            var events = reopened.Table.All();
            Assert.Equal(3, events.Count);
            Assert.All(events, e => Assert.Equal("alice", e.Profile));
            // This event never saw a host step: it was queued after the only one, so its row
            // proves that disposal writes the queue.
            Assert.Equal(Noon.AddSeconds(5), events[2].AtUtc);
            Assert.Equal([("level_win_1", 2), ("tut_0", 1)], reopened.Table.Counts());
        }
    }

    [Fact]
    public void A_run_starts_a_session_and_so_does_an_event_after_the_inactivity_timeout_and_collection_can_be_turned_off()
    {
        var (host, analytics) = Start();
        using (host)
        using (analytics)
        {
            analytics.SetSessionTimeoutDuration(TimeSpan.FromMinutes(30));
            analytics.LogEvent("a");
            _now = Noon.AddMinutes(30);
            analytics.LogEvent("b"); // exactly the timeout: still the same session
            // Event c comes 31 minutes after b, past the 30-minute timeout, so it opens session 2;
            // b came exactly 30 minutes after a and stayed in session 1.
            _now = Noon.AddMinutes(61);
            analytics.LogEvent("c");
            // Turning collection off drops only what is logged from here on: a, b and c are still
            // queued and are written by the step below.
            analytics.SetAnalyticsCollectionEnabled(false);
            analytics.LogEvent("not kept");
            host.Step();
            Assert.Equal([("a", 1), ("b", 1), ("c", 2)], analytics.Table.All().Select(e => (e.Name, e.Session)));
        }
        var (next, later) = Start();
        using (next)
        using (later)
        {
            later.LogEvent("d");
            next.Step();
            // The clock still stands at minute 61, so no timeout has passed since c; the new run
            // alone moves the number from 2 to 3, counting on from the stored sessions.
            Assert.Equal(3, later.Table.All()[^1].Session);
        }
    }
}
