/*
 * Checks the timestamps that Timer keeps as text in the store, and the new-day test built on them.
 * The tests write through Timer or put raw text into the store, and move the test clock by hand.
 */
using Zorvik.Ulity;

namespace Zorvik.Tests.Data;

public class TimerTests
{
    private static readonly DateTime Fallback = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);

    [Fact]
    public void A_timestamp_reads_back_exactly()
    {
        using var t = new DataTestHost();
        // The extra ticks lie below a second, so a format that kept whole seconds would fail.
        // ToBinary keeps the ticks and the kind of the time.
        var time = new DateTime(2024, 6, 3, 12, 34, 56, DateTimeKind.Local).AddTicks(789);

        Timer.Instance.WriteTimestamp("T", time);

        Assert.Equal(time, Timer.Instance.ReadTimestamp("T", Fallback));
        Assert.Equal(time.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), t.Store.GetString("T"));
    }

    /// <summary>
    /// "0" is a valid number and still gives the default; the last row has too many digits for a
    /// 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("99999999999999999999999")]
    public void A_missing_or_unreadable_timestamp_gives_the_default(string? stored)
    {
        using var t = new DataTestHost();
        if (stored is not null) t.Store.SetString("T", stored);

        Assert.Equal(Fallback, Timer.Instance.ReadTimestamp("T", Fallback));
    }

    [Theory]
    [InlineData(0.0, false)]          // same day
    [InlineData(11.9, false)]         // Monday noon to 23:54
    [InlineData(12.1, true)]          // just past midnight: Tuesday
    [InlineData(24.0 * 7, false)]     // the next Monday is the same weekday
    [InlineData(24.0 * 8, true)]
    [InlineData(-24.0, true)]         // a claim stored a day ahead still differs by weekday
    public void A_new_day_is_a_different_weekday_from_the_last_claim(double hoursLater, bool expected)
    {
        using var t = new DataTestHost();
        Timer.Instance.WriteTimestamp(KEY.KEY_SAVE_TIME, t.Clock.Now);

        // Advance takes seconds. From Monday noon, 12.1 h leads to 00:06 on Tuesday.
        t.Clock.Advance(hoursLater * 3600);

        Assert.Equal(expected, Timer.Instance.IsCheckNewDay());
    }

    [Fact]
    public void Before_any_claim_it_is_not_a_new_day()
    {
        using var t = new DataTestHost();
        // Three days on the weekday differs, so the false below comes from the missing claim
        // alone.
        t.Clock.Advance(3 * 24 * 3600);

        Assert.False(Timer.Instance.IsCheckNewDay());
    }
}
