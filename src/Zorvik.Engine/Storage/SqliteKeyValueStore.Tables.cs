using System.Data;
using Microsoft.Data.Sqlite;

namespace Zorvik.Engine;

/// <summary>
/// Tables a game keeps beside its values, in the same profile file and on the store's own
/// connection: one file, one writer, and the store's durability for every commit. The SQL is
/// the caller's own text; values only ever go in as bound parameters.
/// </summary>
public sealed partial class SqliteKeyValueStore
{
    /// <summary>Runs a statement that returns nothing, such as a table's CREATE ... IF NOT EXISTS.</summary>
    public void Execute(string sql)
    {
        using var statement = PrepareStatement(sql);
        statement.Run();
    }

    /// <summary>A statement prepared once and run many times with its parameters in <paramref name="parameterNames"/>' order.</summary>
    public StoreStatement PrepareStatement(string sql, params string[] parameterNames)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(sql);
        lock (_gate)
        {
            ThrowIfDisposed();
            return new StoreStatement(this, Prepare(sql, parameterNames));
        }
    }

    /// <summary>
    /// Runs <paramref name="writes"/> as one commit: every value it sets or deletes and every row
    /// its statements write lands together, or (when it throws) none does and the values read
    /// as before; many writes cost one sync. Work on this store only, from the thread that
    /// called: the store stays locked until the commit. A transaction opened inside it joins it
    /// (a reward paid inside a victory's save lands with the victory).
    /// </summary>
    public void InTransaction(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (_gate)
        {
            ThrowIfDisposed();
            if (_transaction is not null)
            {
                writes();
                return;
            }
            using var transaction = _connection.BeginTransaction();
            _transaction = transaction;
            _undo = new Dictionary<string, object?>(StringComparer.Ordinal);
            try
            {
                writes();
                transaction.Commit();
            }
            catch
            {
                transaction.Rollback();
                foreach (var (key, before) in _undo)
                {
                    if (before is null) _values.Remove(key);
                    else _values[key] = before;
                }
                throw;
            }
            finally
            {
                _transaction = null;
                _undo = null;
            }
        }
    }

    // The open transaction, which every statement run inside it must name, and the value each
    // key had before the transaction first changed it (null: absent), to put back on a rollback.
    private SqliteTransaction? _transaction;
    private Dictionary<string, object?>? _undo;

    private void NoteUndo(string key, object? before) => _undo?.TryAdd(key, before);

    internal SqliteTransaction? OpenTransaction => _transaction;

    internal T Locked<T>(Func<T> work)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            return work();
        }
    }
}

/// <summary>A prepared statement on a store's connection; every run holds the store's lock.</summary>
public sealed class StoreStatement : IDisposable
{
    private readonly SqliteKeyValueStore _store;
    private readonly SqliteCommand _command;

    internal StoreStatement(SqliteKeyValueStore store, SqliteCommand command)
    {
        _store = store;
        _command = command;
    }

    /// <summary>Runs the statement with <paramref name="values"/> bound in order; returns the rows changed.</summary>
    public int Run(params object?[] values) => _store.Locked(() =>
    {
        Bind(values);
        return _command.ExecuteNonQuery();
    });

    /// <summary>Every row the statement returns, each read by <paramref name="read"/>.</summary>
    public List<T> Query<T>(Func<IDataRecord, T> read, params object?[] values) => _store.Locked(() =>
    {
        Bind(values);
        var rows = new List<T>();
        using var reader = _command.ExecuteReader();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    });

    private void Bind(object?[] values)
    {
        if (values.Length != _command.Parameters.Count)
            throw new ArgumentException($"The statement takes {_command.Parameters.Count} values, {values.Length} given.", nameof(values));
        for (int i = 0; i < values.Length; i++) _command.Parameters[i].Value = values[i] ?? DBNull.Value;
        _command.Transaction = _store.OpenTransaction;
    }

    public void Dispose() => _command.Dispose();
}
