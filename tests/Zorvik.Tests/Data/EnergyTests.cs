/*
 * Tests the energy timer, which adds a unit per interval while energy is below the ceiling of 5
 * and catches up after time away. Catching up rests on a stored pair: the time of leaving and the
 * seconds that were left. Two kinds of time are in play: the countdown runs on stepped game time,
 * while absence is measured on the platform clock, which moves only when a test moves it.
 * StartTimer sets the energy and the stored pair first, because the timer reads them when it
 * starts.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Timers;
using Zorvik.Ulity;

namespace Zorvik.Tests.Data;

public class EnergyTests
{
    private const float Frame = HeadlessHost.DefaultFrameSeconds;

    /// <summary>Starts the data manager and the energy timer (both awake and started after one frame).</summary>
    private static (DataManager Data, TimeEnergy Timer) StartTimer(DataTestHost t, int energy, float timeInit = 300f, Action? beforeStart = null)
    {
        var data = t.StartData();
        data.MaterialDataSave.Energy = energy;
        beforeStart?.Invoke();
        var timer = new GameObject("TimeEnergy").AddComponent<TimeEnergy>(e => e.TimeInit = timeInit);
        t.Host.Step();
        return (data, timer);
    }

    /// <summary>What the timer stored when the app went away: the time now and the seconds left.</summary>
    private static void StoredPair(DataTestHost t, int secondsLeft)
    {
        Timer.Instance.WriteTimestamp(KEY.DateTimeNowEneryKey, t.Clock.Now);
        t.Store.SetInt(KEY.TimeCurrentEnergyKey, secondsLeft);
    }

    /// <summary>
    /// Once a whole interval has passed since the save, the time left is the interval minus the
    /// remainder. For 1000 s away that is 1000 = 3 * 300 + 100, so 200 s are left. The units are
    /// the one that was due after 50 s plus three more. For 5000 s the remainder is 200, so 100 s
    /// are left even though the energy stopped at 5.
    /// </summary>
    [Theory]
    [InlineData(4, 100, 100, 5, 300)]   // due exactly on return
    [InlineData(4, 100, 99, 4, 1)]      // one second short
    [InlineData(0, 50, 1000, 4, 200)]   // three whole intervals from the save: four units, remainder counted from the save
    [InlineData(4, 900, 700, 5, 200)]   // the stored 900 s is taken as 600 s
    [InlineData(2, 900, 0, 2, 600)]
    [InlineData(3, 120, 5000, 5, 100)]  // a long absence stops at the ceiling
    public void Returning_after_time_away_catches_up_from_the_stored_pair(int energy, int left, int away, int expectedEnergy, float expectedLeft)
    {
        using var t = new DataTestHost();
        var (data, timer) = StartTimer(t, energy, beforeStart: () =>
        {
            // The pair must be stored before the clock advances, or the absence would measure as
            // zero.
            StoredPair(t, left);
            t.Clock.Advance(away);
        });

        Assert.Equal(expectedEnergy, data.MaterialDataSave.Energy);
        // The first frame after the start counts down one frame.
        float counted = expectedEnergy < KEY.Energy ? Frame : 0f;
        // At the ceiling the countdown stands still, so no frame is taken off there.
        Assert.Equal(expectedLeft - counted, timer.TimeCurrent, 3);
    }

    [Fact]
    public void A_start_short_of_full_with_nothing_stored_waits_a_whole_interval_for_the_next_unit()
    {
        using var t = new DataTestHost();
        var (data, timer) = StartTimer(t, 3);
        t.Host.StepSeconds(1f);

        Assert.Equal(3, data.MaterialDataSave.Energy);
        // The range leaves room for the second stepped here and the frame stepped in StartTimer.
        Assert.InRange(timer.TimeCurrent, 298f, 300f);
    }

    [Fact]
    public void Energy_above_the_ceiling_stays_and_nothing_counts()
    {
        using var t = new DataTestHost();
        var (data, timer) = StartTimer(t, 7, beforeStart: () =>
        {
            StoredPair(t, 10);
            t.Clock.Advance(10_000);
        });
        var counter = new GameObject("Energy").AddComponent<ButtonEnergy>();
        t.Host.StepSeconds(2f);

        Assert.Equal(7, data.MaterialDataSave.Energy);
        // The stored 10 s are not taken over: the timer stands at a full interval, and the counter
        // shows no time.
        Assert.Equal(300f, timer.TimeCurrent);
        Assert.Equal("7/5", counter.TextAmountEnergy.Text);
        Assert.Equal("", counter.TextTime.Text);
    }

    [Fact]
    public void A_stored_time_of_0_counts_as_a_minute_ahead()
    {
        using var t = new DataTestHost();
        var (_, timer) = StartTimer(t, 2, beforeStart: () =>
        {
            t.Store.SetString(KEY.DateTimeNowEneryKey, "0");
            t.Store.SetInt(KEY.TimeCurrentEnergyKey, 30);
        });

        // The stored time reads as 60 s after now, and those 60 s are added to the stored 30,
        // giving 90 less the first frame.
        Assert.Equal(90f - Frame, timer.TimeCurrent, 3);
    }

    [Fact]
    public void The_countdown_runs_on_game_time_and_adds_a_saved_unit_each_interval()
    {
        using var t = new DataTestHost();
        var (data, timer) = StartTimer(t, 4, timeInit: 2f);
        timer.TimeCurrent = 2f;
        var counter = new GameObject("Energy").AddComponent<ButtonEnergy>();
        data.MaterialDataSave.Energy = 3;
        data.SaveMaterials();
        t.Host.Step();
        Assert.Equal("3/5", counter.TextAmountEnergy.Text);
        // One frame has gone from the 2 s, and part seconds are cut off rather than rounded, so
        // 1.9 shows as 1.
        Assert.Equal("00:01", counter.TextTime.Text);

        Time.TimeScale = 0f;
        t.Host.StepSeconds(5f);
        // Five seconds of frames at time scale 0 would be worth two units if the countdown ignored
        // the scale.
        Assert.Equal(3, data.MaterialDataSave.Energy);

        Time.TimeScale = 1f;
        t.Host.StepSeconds(2.1f);
        Assert.Equal(4, data.MaterialDataSave.Energy);
        Assert.Contains("\"Energy\":4", t.Store.GetString(KEY.MATERIAL_DATA_SAVE));
        Assert.Equal("4/5", counter.TextAmountEnergy.Text);
        // Gaining a unit also stores a fresh pair, a full interval and the time now, so a later
        // absence is not counted from an older time.
        Assert.Equal(2, t.Store.GetInt(KEY.TimeCurrentEnergyKey));
        Assert.Equal(t.Clock.Now, Timer.Instance.ReadTimestamp(KEY.DateTimeNowEneryKey, DateTime.MinValue));

        t.Host.StepSeconds(2.1f);
        Assert.Equal(5, data.MaterialDataSave.Energy);
        t.Host.StepSeconds(4f);
        // Two more intervals pass with no unit added, because 5 is the ceiling.
        Assert.Equal(5, data.MaterialDataSave.Energy);
        Assert.Equal("", counter.TextTime.Text);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    [InlineData("quit")]
    public void Going_away_stores_the_pair_and_coming_back_catches_up(string how)
    {
        using var t = new DataTestHost();
        var (data, timer) = StartTimer(t, 1);
        data.MaterialDataSave.Energy = 1;
        timer.TimeCurrent = 120.7f;

        switch (how)
        {
            case "pause": t.Runtime.NotifyPause(true); break;
            case "focus": t.Runtime.NotifyFocus(false); break;
            default: t.Runtime.NotifyQuit(); break;
        }
        // The 120.7 s left are stored as whole seconds, cut down to 120.
        Assert.Equal(120, t.Store.GetInt(KEY.TimeCurrentEnergyKey));
        Assert.Equal(t.Clock.Now, Timer.Instance.ReadTimestamp(KEY.DateTimeNowEneryKey, DateTime.MinValue));

        t.Clock.Advance(420);
        if (how == "pause") t.Runtime.NotifyPause(false);
        else t.Runtime.NotifyFocus(true);

        if (how == "quit") return; // a quit is followed by a new start, covered by the catch-up table
        // Of the 420 s away, the first 120 complete one unit and the other 300 a second one, so 1
        // becomes 3.
        Assert.Equal(3, data.MaterialDataSave.Energy);
        // The remainder is counted from the save, 420 - 300 = 120. No frame is stepped after the
        // return, so none is taken off.
        Assert.Equal(300f - 120f, timer.TimeCurrent, 3);
    }

    /// <summary>
    /// Hours are dropped and not carried into the minutes: 3725 s is 1 h 2 min 5 s and shows as
    /// 02:05.
    /// </summary>
    [Theory]
    [InlineData(125.9f, "02:05")]
    [InlineData(59.99f, "00:59")]
    [InlineData(300f, "05:00")]
    [InlineData(3725f, "02:05")]
    [InlineData(0f, "00:00")]
    public void The_countdown_shows_minutes_and_seconds(float left, string expected)
    {
        using var t = new DataTestHost();
        var timer = new GameObject("TimeEnergy").AddComponent<TimeEnergy>();

        timer.ShowTimeUI(left);

        Assert.Equal(expected, timer.strTimeTower);
    }

    [Fact]
    public void A_plain_countdown_is_always_full_and_stores_nothing()
    {
        using var t = new DataTestHost();
        var timer = new GameObject("TimeBase").AddComponent<TimeBase>();
        t.Host.StepSeconds(1f);
        t.Runtime.NotifyPause(true);

        // After a second of frames the base countdown still stands at its full interval, and a
        // pause writes no seconds left.
        Assert.Equal(timer.TimeInit, timer.TimeCurrent);
        Assert.False(t.Store.HasKey(KEY.TimeCurrentEnergyKey));
    }

    [Fact]
    public void Setting_the_system_clock_back_between_runs_does_not_lengthen_the_wait()
    {
        var store = new RecordingStore();
        var systemNow = new DateTime(2024, 6, 3, 10, 0, 0, DateTimeKind.Utc);
        var elapsed = TimeSpan.Zero;
        using (var t = new DataTestHost(store))
        {
            // Replaces the hand-moved clock that the host's constructor installed, so this has to
            // come after the host and before the timer starts.
            PlatformServices.Clock = new DesktopTamperResistantClock(store, () => systemNow, () => elapsed);
            var (_, timer) = StartTimer(t, 2);
            timer.TimeCurrent = 100f;
            // Quitting stores the pair that the second run starts from.
            t.Runtime.NotifyQuit();
        }

        systemNow = systemNow.AddHours(-5); // the player winds the clock back before the next start
        // Uses the same store, which carries both the energy pair and the clock's mark into the
        // next run.
        using var next = new DataTestHost(store);
        PlatformServices.Clock = new DesktopTamperResistantClock(store, () => systemNow, () => elapsed);
        var (data, again) = StartTimer(next, 2);

        Assert.Equal(2, data.MaterialDataSave.Energy);
        // The elapsed time stays at zero, so hardly any of the 100 s may be gone. Five hours of
        // backward time must not be added to the wait.
        Assert.InRange(again.TimeCurrent, 90f, 100f);
    }
}
