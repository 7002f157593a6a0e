using System.Globalization;
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Ulity;

/// <summary>
/// Timestamps in the store and the daily-reward day test, on the tamper-resistant clock.
/// A timestamp is the date-time's 64-bit encoding (ticks and kind) as decimal text.
/// </summary>
public sealed class Timer
{
    /// <summary>The stand-in for a missing timestamp: a minute in the future, so nothing counts as elapsed.</summary>
    public static readonly TimeSpan MissingOffset = TimeSpan.FromSeconds(60);

    /// <summary>The shared instance (the timer keeps no state of its own).</summary>
    public static Timer Instance { get; } = new();

    /// <summary>The tamper-resistant clock's current local time.</summary>
    public static DateTime Now => PlatformServices.Clock.Now;

    public void WriteTimestamp(string key, DateTime time) =>
        Prefs.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The time stored under <paramref name="key"/>; <paramref name="defaultValue"/> when absent, "0" or unreadable.</summary>
    public DateTime ReadTimestamp(string key, DateTime defaultValue)
    {
        string text = Prefs.GetString(key);
        if (text.Length == 0 || text == "0") return defaultValue;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary)) return defaultValue;
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return defaultValue;
        }
    }

    /// <summary>
    /// Whether a new day has begun since the last daily-reward claim: the weekday now differs
    /// from the claim's. Before any claim it is false; a return a whole number of weeks later
    /// on the same weekday counts as the same day.
    /// </summary>
    public bool IsCheckNewDay()
    {
        if (!Prefs.HasKey(KEY.KEY_SAVE_TIME)) return false;
        var now = Now;
        var last = ReadTimestamp(KEY.KEY_SAVE_TIME, now + MissingOffset);
        return now.DayOfWeek != last.DayOfWeek;
    }

    /// <summary>Whole seconds from the time stored under <paramref name="key"/> to now (negative if it lies ahead).</summary>
    public int SecondsSince(string key)
    {
        var now = Now;
        var then = ReadTimestamp(key, now + MissingOffset);
        // Through UTC, so a change of daylight-saving time while away does not count as an hour.
        return (int)(now.ToUniversalTime() - then.ToUniversalTime()).TotalSeconds;
    }
}
