/*
 * Puts a game's own SQL table into the file of a SqliteKeyValueStore and checks that its rows
 * share the store's lifetime and transactions with the key-value data. The tests create the table,
 * write through a prepared insert and, where rows are checked, read them back with Names. Where
 * durability matters, the first store is disposed before a second opens the same path, so the
 * second can report just what reached the file. xUnit builds a new instance per test, which gives
 * each its own folder.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Storage;

public sealed class StoreTableTests : IDisposable
{
    private const string CreateRows = "CREATE TABLE IF NOT EXISTS rows (id INTEGER PRIMARY KEY, name TEXT NOT NULL)";

    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File("profile.db");

    public void Dispose() => _folder.Dispose();

    private static List<string> Names(SqliteKeyValueStore store)
    {
        // SQLite numbers an INTEGER PRIMARY KEY upwards when the insert gives no id, so ordering
        // by it returns the rows in insertion order.
        using var select = store.PrepareStatement("SELECT name FROM rows ORDER BY id");
        return select.Query(r => r.GetString(0));
    }

    [Fact]
    public void A_game_table_lives_in_the_profile_file_beside_the_values_and_survives_reopening()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.SetInt("GOLD", 5);
            store.Execute(CreateRows);
            using var insert = store.PrepareStatement("INSERT INTO rows (name) VALUES ($name)", "$name");
            Assert.Equal(1, insert.Run("a"));
            // Spliced into the SQL, this text would close the literal and drop the table; bound to
            // $name it has to come back unchanged as a row.
            insert.Run("b'); DROP TABLE rows; --");
        }
        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(5, reopened.GetInt("GOLD"));
        Assert.Equal(["a", "b'); DROP TABLE rows; --"], Names(reopened));
    }

    [Fact]
    public void A_transaction_that_throws_writes_none_of_its_rows_and_one_that_ends_writes_all()
    {
        using var store = new SqliteKeyValueStore(DbPath);
        store.Execute(CreateRows);
        using var insert = store.PrepareStatement("INSERT INTO rows (name) VALUES ($name)", "$name");

        Assert.Throws<InvalidOperationException>(() => store.InTransaction(() =>
        {
            insert.Run("lost");
            throw new InvalidOperationException("midway");
        }));
        store.InTransaction(() =>
        {
            insert.Run("one");
            insert.Run("two");
        });
        // The statement was prepared before both transactions and must still work after a rollback
        // and a commit.
        insert.Run("after");

        Assert.Equal(["one", "two", "after"], Names(store));
    }

    [Fact]
    public void A_statement_with_the_wrong_number_of_values_or_on_a_closed_store_throws()
    {
        var store = new SqliteKeyValueStore(DbPath);
        store.Execute(CreateRows);
        var insert = store.PrepareStatement("INSERT INTO rows (name) VALUES ($name)", "$name");
        Assert.Throws<ArgumentException>(() => insert.Run());
        // The store closes before its statement here, the reverse of the order that using
        // declarations give in the other tests.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => insert.Run("x"));
        // Disposing a statement whose store is already closed must not throw, or the test fails
        // here.
        insert.Dispose();
    }

    [Fact]
    public void Values_written_in_a_transaction_that_throws_read_as_before_in_memory_and_after_reopening()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.Execute(CreateRows);
            using var insert = store.PrepareStatement("INSERT INTO rows (name) VALUES ($name)", "$name");
            store.SetInt("KEPT", 1);
            store.SetString("GONE", "here");

            Assert.Throws<IOException>(() => store.InTransaction(() =>
            {
                // Covers an overwrite, a new key, a delete and a table row, as each has to be
                // undone.
                store.SetInt("KEPT", 2);
                store.SetFloat("NEW", 0.5f);
                store.DeleteKey("GONE");
                insert.Run("row");
                throw new IOException("disk full");
            }));

            Assert.Equal((1, false, "here"), (store.GetInt("KEPT"), store.HasKey("NEW"), store.GetString("GONE")));
            Assert.Empty(Names(store));

            ((IKeyValueStore)store).InTransaction(() =>
            {
                store.SetInt("KEPT", 3);
                store.SetFloat("NEW", 0.25f);
                insert.Run("row");
            });
        }
        using var reopened = new SqliteKeyValueStore(DbPath);
        // GONE was deleted just in the rolled-back unit, so its first value must be in the file.
        Assert.Equal((3, 0.25f, "here"), (reopened.GetInt("KEPT"), reopened.GetFloat("NEW"), reopened.GetString("GONE")));
        Assert.Equal(["row"], Names(reopened));
    }
}
