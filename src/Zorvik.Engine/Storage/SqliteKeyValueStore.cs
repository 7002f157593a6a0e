using Microsoft.Data.Sqlite;

namespace Zorvik.Engine;

/// <summary>
/// The key-value store of one save profile, kept in its own SQLite database file. Reads come
/// from an in-memory copy loaded at open; each write goes to the file first and returns only
/// once it is committed to disk, then updates the copy. One store owns its table: two stores
/// (or two game processes) on the same file would not see each other's writes, so a store
/// holds the file's <see cref="ProfileLock"/> while open, and a second one is refused with
/// <see cref="ProfileInUseException"/> before it reads or writes anything.
///
/// A file that cannot be read as a store is moved aside under a timestamped name (never
/// deleted), the reason is logged, and the store starts empty.
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly SqliteConnection _connection;
    private readonly ProfileLock _lock;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private bool _disposed;

    /// <summary>Opens (or creates) the store in <paramref name="databasePath"/>, creating its folder.</summary>
    /// <param name="log">Where to report what was done to the file when no runtime runs on this thread (standard error when not given).</param>
    public SqliteKeyValueStore(string databasePath, Action<string>? log = null)
        : this(databasePath, StoreLog.Plain(log))
    {
    }

    /// <summary>Opens (or creates) the store, reporting with the level of each line when no runtime runs on this thread.</summary>
    public SqliteKeyValueStore(string databasePath, Action<LogLevel, string> log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(databasePath);
        ArgumentNullException.ThrowIfNull(log);
        DatabasePath = Path.GetFullPath(databasePath);
        Directory.CreateDirectory(Path.GetDirectoryName(DatabasePath)!);
        void Report(LogLevel level, string text) => StoreLog.Write(log, level, text);

        _lock = ProfileLock.Acquire(DatabasePath);
        try
        {
            _connection = OpenConnection(Report);
        }
        catch
        {
            _lock.Dispose();
            throw;
        }

        _upsert = Prepare(
            $"INSERT INTO {PrefsDatabase.Table} (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value");
        _delete = Prepare($"DELETE FROM {PrefsDatabase.Table} WHERE key = $key", "$key");
        _deleteAll = Prepare($"DELETE FROM {PrefsDatabase.Table}");
    }

    private SqliteConnection OpenConnection(Action<LogLevel, string> report)
    {
        try
        {
            return PrefsDatabase.Open(DatabasePath, _values, report);
        }
        catch (UnreadableStoreException ex)
        {
            _values.Clear();
            SetAsidePath = StoreFileQuarantine.MoveAside(DatabasePath, DateTime.UtcNow);
            report(LogLevel.Error,
                $"Save store {DatabasePath} could not be read ({ex.Message}). It was moved to {SetAsidePath}; starting with an empty store.");
            return PrefsDatabase.Open(DatabasePath, _values, report);
        }
    }

    /// <summary>The database file, as a full path.</summary>
    public string DatabasePath { get; }

    /// <summary>Where an unreadable file found at open was moved; null when the file was fine.</summary>
    public string? SetAsidePath { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => Read(key) is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Write(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => Read(key) is float f ? f : defaultValue;

    public void SetFloat(string key, float value) => Write(key, value);

    public string GetString(string key, string defaultValue = "") => Read(key) is string s ? s : defaultValue;

    public void SetString(string key, string value) => Write(key, value ?? "");

    public bool HasKey(string key) => Read(key) is not null;

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            if (!_values.TryGetValue(key, out var before)) return;
            _delete.Parameters["$key"].Value = key;
            _delete.Transaction = _transaction;
            _delete.ExecuteNonQuery();
            NoteUndo(key, before);
            _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            _deleteAll.Transaction = _transaction;
            _deleteAll.ExecuteNonQuery();
            foreach (var (key, value) in _values) NoteUndo(key, value);
            _values.Clear();
        }
    }

    private object? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            return _values.GetValueOrDefault(key);
        }
    }

    private void Write(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            // Games write the same value again and again (a setting saved on every close); an
            // unchanged value is already on disk and costs no sync.
            if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;

            var (kind, column) = PrefsDatabase.ToColumn(value);
            _upsert.Parameters["$key"].Value = key;
            _upsert.Parameters["$kind"].Value = kind;
            _upsert.Parameters["$value"].Value = column;
            // Outside a transaction each statement commits on its own; the commit is in the log,
            // safe from a kill of the game, when this returns. A failure throws before the copy changes.
            _upsert.Transaction = _transaction;
            _upsert.ExecuteNonQuery();
            NoteUndo(key, old);
            _values[key] = value;
        }
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _upsert.Dispose();
            _delete.Dispose();
            _deleteAll.Dispose();
            _connection.Dispose();
            _lock.Dispose();
        }
    }
}
