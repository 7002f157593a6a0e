using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zorvik.Engine;

/// <summary>
/// Opens a profile's database file for the key-value store: first, without writing anything,
/// an integrity check, the table's shape and every stored value; then the journal and sync
/// settings and, in a new file, the table. A file that cannot be read as our
/// store fails with <see cref="UnreadableStoreException"/>; any other failure (no permission,
/// a full disk, a locked file) is an <see cref="IOException"/> naming the file, which is left
/// alone because it may well be fine.
/// </summary>
internal static class PrefsDatabase
{
    public const string Table = "prefs";

    public const string IntKind = "int";
    public const string FloatKind = "float";
    public const string StringKind = "string";

    // STRICT keeps every value in the type it was written with. A float's NaN is kept as
    // NULL, which is how SQLite stores a NaN REAL anyway.
    private const string CreateTable =
        $"""
        CREATE TABLE IF NOT EXISTS {Table} (
            key   TEXT NOT NULL PRIMARY KEY,
            kind  TEXT NOT NULL CHECK (kind IN ('{IntKind}', '{FloatKind}', '{StringKind}')),
            value ANY
        ) STRICT, WITHOUT ROWID
        """;

    private static readonly string[] Columns = ["key", "kind", "value"];

    // SQLITE_CORRUPT and SQLITE_NOTADB: the bytes are not a database we can trust. Other
    // codes (busy, read-only, I/O, cannot open) say nothing against the file.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public static SqliteConnection Open(string path, Dictionary<string, object> values, Action<LogLevel, string> log)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooled connections keep the file open after Dispose; an unreadable file has to be
            // closed before it can be moved aside, and a closed store should let go of its file.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Until the file is known to be good nothing may write to it: closing a connection
            // normally folds the write-ahead log into the file and deletes it, and switching to
            // WAL rewrites the header, either of which would change what we set aside.
            SetCheckpointOnClose(connection, false);
            CheckIntegrity(connection);
            if (CheckTable(connection)) Load(connection, values, log);

            SetCheckpointOnClose(connection, true);
            Configure(connection, path, log);
            Execute(connection, CreateTable);
            return connection;
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Dispose();
            throw new UnreadableStoreException(ex.Message.TrimEnd('.'), ex);
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            throw new IOException($"The save store {path} could not be opened: {ex.Message}", ex);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Configure(SqliteConnection connection, string path, Action<LogLevel, string> log)
    {
        string mode = Scalar(connection, "PRAGMA journal_mode = WAL") as string ?? "";
        bool wal = mode.Equals("wal", StringComparison.OrdinalIgnoreCase);
        if (!wal)
        {
            // Some file systems (network shares) cannot give WAL its shared memory. A rollback
            // journal with full sync is just as safe, only slower, so carry on with it.
            log(LogLevel.Warning, $"Save store {path}: write-ahead log unavailable, using the '{mode}' journal.");
        }

        // In WAL, NORMAL: a commit is written to the log (into the system's hands) before the
        // write returns, so a killed or crashed game never loses it, but the log is synced to
        // the disk only at checkpoints, not at each commit: a save costs a write, not a disk
        // flush, on the main thread. An OS crash or a power cut may lose the last commits since
        // the last checkpoint (never corrupting the file). A rollback journal keeps FULL: there
        // NORMAL could corrupt the file on a power cut.
        Execute(connection, wal ? "PRAGMA synchronous = NORMAL" : "PRAGMA synchronous = FULL");
    }

    // quick_check reads every page of the file, so a damaged file is found at start-up,
    // where it can be set aside whole, rather than by some later read in the middle of play.
    private static void CheckIntegrity(SqliteConnection connection)
    {
        var problems = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "PRAGMA quick_check(5)";
            using var reader = command.ExecuteReader();
            while (reader.Read()) problems.Add(reader.GetString(0));
        }
        if (problems is ["ok"]) return;
        throw new UnreadableStoreException("integrity check failed: " + string.Join("; ", problems));
    }

    /// <summary>False when the file has no table yet (a new file); throws when the table is of another shape.</summary>
    private static bool CheckTable(SqliteConnection connection)
    {
        var found = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = $"SELECT name FROM pragma_table_info('{Table}') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read()) found.Add(reader.GetString(0));
        }
        if (found.Count == 0) return false;
        if (found.SequenceEqual(Columns, StringComparer.OrdinalIgnoreCase)) return true;
        throw new UnreadableStoreException(
            $"table '{Table}' has the columns ({string.Join(", ", found)}), expected ({string.Join(", ", Columns)})");
    }

    private static void SetCheckpointOnClose(SqliteConnection connection, bool on)
    {
        const int noCheckpointOnClose = 1006; // SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE
        int rc = raw.sqlite3_db_config(connection.Handle, noCheckpointOnClose, on ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    private static void Load(SqliteConnection connection, Dictionary<string, object> values, Action<LogLevel, string> log)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, kind, value FROM {Table}";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            string kind = reader.GetString(1);
            object? value = FromColumn(kind, reader.GetValue(2));
            if (value is null)
            {
                // Only a hand-edited file gets here (the table's checks forbid it). The row is
                // left in the file and simply not seen; the next write of the key replaces it.
                log(LogLevel.Warning, $"Save store: key '{key}' holds a {kind} value that cannot be read; it is ignored.");
                continue;
            }
            values[key] = value;
        }
    }

    private static object? FromColumn(string kind, object column) => (kind, column) switch
    {
        (IntKind, long l) when l is >= int.MinValue and <= int.MaxValue => (int)l,
        (FloatKind, double d) => (float)d,
        (FloatKind, DBNull) => float.NaN,
        (StringKind, string s) => s,
        _ => null,
    };

    /// <summary>The column value a stored value is written as.</summary>
    public static (string Kind, object Column) ToColumn(object value) => value switch
    {
        int i => (IntKind, (long)i),
        float f => (FloatKind, float.IsNaN(f) ? DBNull.Value : (double)f),
        string s => (StringKind, s),
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot be stored.", nameof(value)),
    };

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
