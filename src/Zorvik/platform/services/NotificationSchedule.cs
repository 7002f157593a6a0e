/*
 * Keeps reminders and their channels in two SQLite tables, and holds no copy of the rows in
 * memory. The constructor creates the tables and prepares one statement per operation; the public
 * methods then only bind values and run their statement. A caller reads the reminders in firing
 * order and uses the id of each to delete it or give it a new time, since nothing here fires a
 * reminder or advances a repeating one. The tables are not linked: adding a reminder does not
 * check that its channel exists.
 */
using System.Data;
using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>A reminder as the schedule keeps it: when it next fires (UTC) and how often it comes back.</summary>
public sealed record ScheduledNotification(long Id, string ChannelId, string Title, string Text, DateTime NextUtc, TimeSpan? Repeat, string LargeIcon);

/// <summary>
/// The desktop's notification schedule and channels, in two tables of the profile's database, so
/// the schedule outlives the run as a phone's does and --notifications can list it.
/// </summary>
public sealed class NotificationSchedule : IDisposable
{
    public const string Table = "notifications", ChannelTable = "notification_channels";

    /// <summary>
    /// IF NOT EXISTS leaves a table already in the profile untouched, so a column changed here does
    /// not reach existing databases. STRICT makes SQLite enforce the column types.
    /// </summary>
    private static readonly string[] Create =
    [
        $"""
        CREATE TABLE IF NOT EXISTS {ChannelTable} (
            id          TEXT NOT NULL PRIMARY KEY,
            name        TEXT NOT NULL,
            importance  TEXT NOT NULL,
            description TEXT NOT NULL,
            vibration   INTEGER NOT NULL
        ) STRICT
        """,
        $"""
        CREATE TABLE IF NOT EXISTS {Table} (
            id             INTEGER PRIMARY KEY,
            channel        TEXT NOT NULL,
            title          TEXT NOT NULL,
            text           TEXT NOT NULL,
            next_utc       TEXT NOT NULL,
            repeat_seconds INTEGER,
            large_icon     TEXT NOT NULL
        ) STRICT
        """,
    ];

    private readonly SqliteKeyValueStore _store;
    /// <summary>
    /// Values are passed to Run by position, in the order the parameter names were given at
    /// preparation: _move takes the time first, then the id.
    /// </summary>
    private readonly StoreStatement _upsertChannel, _insert, _deleteAll, _delete, _move, _all, _hasChannel;

    public NotificationSchedule(SqliteKeyValueStore store)
    {
        _store = store;
        // The tables come first because SQLite resolves table names when it compiles a statement.
        foreach (string sql in Create) store.Execute(sql);
        _upsertChannel = store.PrepareStatement(
            $"INSERT INTO {ChannelTable} (id, name, importance, description, vibration) VALUES ($id, $name, $importance, $description, $vibration) " +
            "ON CONFLICT (id) DO UPDATE SET name = excluded.name, importance = excluded.importance, description = excluded.description, vibration = excluded.vibration",
            "$id", "$name", "$importance", "$description", "$vibration");
        _hasChannel = store.PrepareStatement($"SELECT COUNT(*) FROM {ChannelTable} WHERE id = $id", "$id");
        _insert = store.PrepareStatement(
            $"INSERT INTO {Table} (channel, title, text, next_utc, repeat_seconds, large_icon) VALUES ($channel, $title, $text, $next, $repeat, $icon)",
            "$channel", "$title", "$text", "$next", "$repeat", "$icon");
        _deleteAll = store.PrepareStatement($"DELETE FROM {Table}");
        _delete = store.PrepareStatement($"DELETE FROM {Table} WHERE id = $id", "$id");
        _move = store.PrepareStatement($"UPDATE {Table} SET next_utc = $next WHERE id = $id", "$next", "$id");
        // The column order must match the ordinals in Read. Sorting next_utc as text gives time
        // order because UtcText writes a fixed-width form; id settles ties.
        _all = store.PrepareStatement($"SELECT id, channel, title, text, next_utc, repeat_seconds, large_icon FROM {Table} ORDER BY next_utc, id");
    }

    public void SaveChannel(NotificationChannel channel) =>
        _upsertChannel.Run(channel.Id, channel.Name, channel.Importance.ToString(), channel.Description, channel.EnableVibration ? 1 : 0);

    /// <summary>
    /// COUNT(*) yields one row even for an unknown id, so index 0 exists.
    /// </summary>
    public bool HasChannel(string id) => _hasChannel.Query(r => r.GetInt64(0), id)[0] > 0;

    /// <summary>
    /// SQLite assigns the id. The repeat interval loses its fraction of a second: 90.9 s is stored
    /// as 90.
    /// </summary>
    public void Add(string channelId, LocalNotification notification) =>
        _insert.Run(channelId, notification.Title, notification.Text, UtcText.Write(notification.FireTime),
            notification.RepeatInterval is { } repeat ? (long)repeat.TotalSeconds : null, notification.LargeIcon);

    public void Clear() => _deleteAll.Run();

    public void Remove(long id) => _delete.Run(id);

    public void MoveTo(long id, DateTime nextUtc) => _move.Run(UtcText.Write(nextUtc), id);

    /// <summary>Every scheduled reminder, soonest first.</summary>
    public List<ScheduledNotification> All() => _all.Query(Read);

    private static ScheduledNotification Read(IDataRecord r) => new(
        r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3),
        UtcText.Read(r.GetString(4)),
        r.IsDBNull(5) ? null : TimeSpan.FromSeconds(r.GetInt64(5)), r.GetString(6));

    public void Dispose()
    {
        // Only the statements are released; the store passed in stays open. A new statement field
        // must be added to this list.
        foreach (var statement in new[] { _upsertChannel, _insert, _deleteAll, _delete, _move, _all, _hasChannel }) statement.Dispose();
    }
}
