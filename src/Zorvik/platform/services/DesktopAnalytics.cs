using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>
/// The desktop's analytics: each event goes into the profile's <see cref="AnalyticsTable"/>.
/// Logging only queues the event; the queue is written in one commit at the start of the next
/// frame (and when the run ends), so a tap that logs costs no disk sync of its own and a frame
/// with many events costs one. Sessions follow the phone service's rule: a run starts one, and
/// so does an event after more than the inactivity timeout without any.
/// </summary>
public sealed class DesktopAnalytics : IAnalytics, IDisposable
{
    /// <summary>The phone service's inactivity timeout until the game sets its own.</summary>
    public static readonly TimeSpan DefaultSessionTimeout = TimeSpan.FromMinutes(30);

    private readonly Runtime _runtime;
    private readonly AnalyticsTable _table;
    private readonly string _profile;
    private readonly Func<DateTime> _utcNow;
    private readonly List<AnalyticsEvent> _pending = new();
    private bool _flushPosted;
    private bool _enabled = true;
    private TimeSpan _sessionTimeout = DefaultSessionTimeout;
    private int _session;
    private DateTime? _lastEventUtc;

    public DesktopAnalytics(Runtime runtime, SqliteKeyValueStore store, string profile, Func<DateTime>? utcNow = null)
    {
        _runtime = runtime;
        _table = new AnalyticsTable(store);
        _profile = profile;
        _utcNow = utcNow ?? (static () => DateTime.UtcNow);
        _session = _table.LastSession() + 1;
    }

    public AnalyticsTable Table => _table;

    public void SetAnalyticsCollectionEnabled(bool enabled) => _enabled = enabled;

    public void SetSessionTimeoutDuration(TimeSpan timeout) => _sessionTimeout = timeout;

    public void LogEvent(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_enabled) return;
        var now = _utcNow();
        if (_lastEventUtc is { } last && now - last > _sessionTimeout) _session++;
        _lastEventUtc = now;
        _pending.Add(new AnalyticsEvent(name, now, _profile, _session));
        if (_flushPosted) return;
        _flushPosted = true;
        _runtime.Post(Flush);
    }

    /// <summary>Writes the queued events now. A failed write is logged and the events are dropped: analytics never stops the game.</summary>
    public void Flush()
    {
        _flushPosted = false;
        if (_pending.Count == 0) return;
        try
        {
            _table.Append(_pending);
        }
        catch (Exception ex) when (ex is Microsoft.Data.Sqlite.SqliteException or IOException or ObjectDisposedException)
        {
            _runtime.Log.Warning($"Analytics: {_pending.Count} events could not be written ({ex.Message}); they are dropped.");
        }
        _pending.Clear();
    }

    public void Dispose()
    {
        Flush();
        _table.Dispose();
    }
}
