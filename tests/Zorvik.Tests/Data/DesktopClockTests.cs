/*
 * Tests the clock that keeps time from being turned back, by feeding it a store, a system time and
 * an elapsed time that the test controls. Within a run the time is the start plus the elapsed
 * time; across runs a mark in the store sets the earliest time it may give.
 */
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Tests.Data;

public class DesktopClockTests
{
    private static readonly DateTime Start = new(2024, 6, 3, 10, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Within_a_run_it_follows_the_monotonic_timer_not_the_system_clock()
    {
        var store = new InMemoryKeyValueStore();
        var system = Start;
        var elapsed = TimeSpan.Zero;
        // The lambdas read the local variables at each call, so assigning to them later moves the
        // clock's sources.
        var clock = new DesktopTamperResistantClock(store, () => system, () => elapsed);

        system = Start.AddDays(-3);
        elapsed = TimeSpan.FromSeconds(90);

        Assert.Equal(Start.AddSeconds(90), clock.NowUtc());
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }

    [Fact]
    public void Across_runs_it_never_gives_a_time_before_one_it_gave_already()
    {
        var store = new InMemoryKeyValueStore();
        var elapsed = TimeSpan.Zero;
        var first = new DesktopTamperResistantClock(store, () => Start, () => elapsed);
        elapsed = TimeSpan.FromSeconds(3.5);
        var lastGiven = first.NowUtc();

        var setBack = new DesktopTamperResistantClock(store, () => Start.AddHours(-2), () => TimeSpan.Zero);
        // A system time later than the mark is accepted as it is; only going back is held off.
        var setAhead = new DesktopTamperResistantClock(store, () => Start.AddHours(2), () => TimeSpan.Zero);

        Assert.True(setBack.NowUtc() >= lastGiven);
        Assert.Equal(Start.AddHours(2), setAhead.NowUtc());
    }

    [Fact]
    public void The_mark_is_written_about_once_a_second()
    {
        var store = new RecordingStore();
        var elapsed = TimeSpan.Zero;
        var clock = new DesktopTamperResistantClock(store, () => Start, () => elapsed);

        for (int ms = 0; ms <= 3000; ms += 100)
        {
            elapsed = TimeSpan.FromMilliseconds(ms);
            _ = clock.Now;
        }

        // There are 31 readings over three seconds, so a write at each reading would far exceed
        // the range.
        Assert.InRange(store.Writes.Count(k => k == DesktopTamperResistantClock.HighWaterKey), 2, 4);
    }

    [Fact]
    public void An_unreadable_mark_is_ignored()
    {
        var store = new InMemoryKeyValueStore();
        store.SetString(DesktopTamperResistantClock.HighWaterKey, "not ticks");

        var clock = new DesktopTamperResistantClock(store, () => Start, () => TimeSpan.Zero);

        // A mark that can't be parsed must not throw; the clock starts from the system time.
        Assert.Equal(Start, clock.NowUtc());
    }
}
