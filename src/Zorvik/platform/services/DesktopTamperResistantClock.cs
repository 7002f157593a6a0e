using System.Diagnostics;
using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>
/// The desktop's tamper-resistant clock. At start it takes the later of the system clock and
/// the highest time it ever gave out (kept in the store), and from there it advances by a
/// monotonic timer, so changing the system clock during a run has no effect and setting it
/// back between runs cannot make time run backwards. The mark is written a second ahead of
/// the time given out, so the store is written at most about once a second.
/// </summary>
public sealed class DesktopTamperResistantClock : ITamperResistantClock
{
    /// <summary>Store key of the high-water mark (UTC ticks as decimal text).</summary>
    public const string HighWaterKey = "CLOCK_HIGH_WATER_MARK";

    private static readonly TimeSpan MarkLead = TimeSpan.FromSeconds(1);

    private readonly IKeyValueStore _store;
    private readonly Func<TimeSpan> _elapsed;
    private readonly DateTime _startUtc;
    private readonly TimeSpan _startElapsed;
    private DateTime _markUtc;

    public DesktopTamperResistantClock(IKeyValueStore store)
        : this(store, static () => DateTime.UtcNow, MonotonicElapsed()) { }

    /// <param name="systemUtcNow">The system clock, read once at start.</param>
    /// <param name="monotonicElapsed">A timer that only runs forward.</param>
    public DesktopTamperResistantClock(IKeyValueStore store, Func<DateTime> systemUtcNow, Func<TimeSpan> monotonicElapsed)
    {
        _store = store;
        _elapsed = monotonicElapsed;
        _markUtc = ReadMark(store);
        var system = systemUtcNow();
        _startUtc = system > _markUtc ? system : _markUtc;
        _startElapsed = monotonicElapsed();
    }

    public DateTime Now => NowUtc().ToLocalTime();

    public DateTime NowUtc()
    {
        var now = _startUtc + (_elapsed() - _startElapsed);
        if (now > _markUtc)
        {
            _markUtc = now + MarkLead;
            _store.SetString(HighWaterKey, _markUtc.Ticks.ToString(CultureInfo.InvariantCulture));
        }
        return now;
    }

    private static DateTime ReadMark(IKeyValueStore store)
    {
        string text = store.GetString(HighWaterKey);
        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
               && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : DateTime.MinValue;
    }

    private static Func<TimeSpan> MonotonicElapsed()
    {
        long start = Stopwatch.GetTimestamp();
        return () => Stopwatch.GetElapsedTime(start);
    }
}
