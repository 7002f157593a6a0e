using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>One analytics event as kept: its name, when (UTC), the profile that played, and the session it belongs to.</summary>
public sealed record AnalyticsEvent(string Name, DateTime AtUtc, string Profile, int Session);

/// <summary>
/// The analytics events of a profile, in a table of the profile's own database beside its
/// values. Nothing here ever leaves the machine; the command line's --analytics reads it back.
/// </summary>
public sealed class AnalyticsTable : IDisposable
{
    public const string Name = "analytics_events";

    private const string Create =
        $"""
        CREATE TABLE IF NOT EXISTS {Name} (
            id      INTEGER PRIMARY KEY,
            name    TEXT NOT NULL,
            at_utc  TEXT NOT NULL,
            profile TEXT NOT NULL,
            session INTEGER NOT NULL
        ) STRICT
        """;

    private readonly SqliteKeyValueStore _store;
    private readonly StoreStatement _insert;

    public AnalyticsTable(SqliteKeyValueStore store)
    {
        _store = store;
        store.Execute(Create);
        _insert = store.PrepareStatement($"INSERT INTO {Name} (name, at_utc, profile, session) VALUES ($name, $at, $profile, $session)",
            "$name", "$at", "$profile", "$session");
    }

    /// <summary>Appends <paramref name="events"/> in one commit: all of them or, when the disk fails, none.</summary>
    public void Append(IReadOnlyList<AnalyticsEvent> events)
    {
        if (events.Count == 0) return;
        _store.InTransaction(() =>
        {
            foreach (var e in events)
                _insert.Run(e.Name, UtcText.Write(e.AtUtc), e.Profile, e.Session);
        });
    }

    /// <summary>The highest session number kept; 0 in a new table.</summary>
    public int LastSession() => Query($"SELECT COALESCE(MAX(session), 0) FROM {Name}", r => (int)r.GetInt64(0))[0];

    /// <summary>Every event kept, oldest first.</summary>
    public List<AnalyticsEvent> All() => Query($"SELECT name, at_utc, profile, session FROM {Name} ORDER BY id",
        r => new AnalyticsEvent(r.GetString(0),
            UtcText.Read(r.GetString(1)),
            r.GetString(2), (int)r.GetInt64(3)));

    /// <summary>How often each event was logged, most frequent first, ties by name.</summary>
    public List<(string Name, int Count)> Counts() =>
        Query($"SELECT name, COUNT(*) AS n FROM {Name} GROUP BY name ORDER BY n DESC, name", r => (r.GetString(0), (int)r.GetInt64(1)));

    private List<T> Query<T>(string sql, Func<System.Data.IDataRecord, T> read)
    {
        using var statement = _store.PrepareStatement(sql);
        return statement.Query(read);
    }

    public void Dispose() => _insert.Dispose();
}
