/*
 * Runs the same transaction scenarios against the SQLite store and the in-memory one through
 * IKeyValueStore, with Stores feeding the kind to each theory. Values are checked inside the unit
 * or straight after it, and for SQLite in the theories once more through a second store after the
 * first is disposed. The last test needs no second kind and opens SQLite directly.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Storage;

/// <summary>A transaction of writes lands whole or not at all, in the file and in what reads see, for both stores.</summary>
public sealed class StoreTransactionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Stores => new() { "sqlite", "memory" };

    /// <summary>
    /// Each SQLite call builds a new store on the same file, while any other kind gets the one
    /// in-memory instance, so reopening proves something for SQLite alone.
    /// </summary>
    private IKeyValueStore Open(string kind) =>
        kind == "sqlite" ? new SqliteKeyValueStore(_folder.File("profile.db"), _ => { }) : _memory;

    private readonly InMemoryKeyValueStore _memory = new();

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_transaction_commits_every_write_nested_ones_join_it_and_reads_inside_see_its_own(string kind)
    {
        using (var store = Open(kind))
        {
            store.SetInt("gone", 1);
            store.InTransaction(() =>
            {
                store.SetInt("gold", 120);
                store.SetString("claim", "monday");
                store.DeleteKey("gone");
                store.InTransaction(() => store.SetFloat("inner", 0.5f)); // joins the outer unit
                // Nothing is committed yet, so these reads have to see the unit's pending write
                // and pending delete.
                Assert.Equal(120, store.GetInt("gold"));
                Assert.False(store.HasKey("gone"));
            });
            Assert.Equal((120, "monday", 0.5f, false), (store.GetInt("gold"), store.GetString("claim"), store.GetFloat("inner"), store.HasKey("gone")));
        }
        if (kind != "sqlite") return;
        using var reopened = Open(kind);
        Assert.Equal((120, "monday", 0.5f, false), (reopened.GetInt("gold"), reopened.GetString("claim"), reopened.GetFloat("inner"), reopened.HasKey("gone")));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_transaction_that_throws_leaves_every_value_as_it_was_in_either_store(string kind)
    {
        using (var store = Open(kind))
        {
            store.SetInt("gold", 10);
            store.SetInt("day", 2);
            // Assert.Throws hands back the caught exception, so its message can show that the
            // caller's own exception came through the rollback.
            var thrown = Assert.Throws<InvalidOperationException>(() => store.InTransaction(() =>
            {
                store.SetInt("gold", 500);
                store.DeleteKey("day");
                // Comes after a write and a delete and before another write, so the rollback has
                // to undo all of them: gold returns to 10 and day to 2.
                store.DeleteAll();
                store.SetString("new", "x");
                throw new InvalidOperationException("half way");
            }));
            Assert.Equal("half way", thrown.Message);
            Assert.Equal((10, 2, false), (store.GetInt("gold"), store.GetInt("day"), store.HasKey("new")));

            // The store goes on working after a rolled-back unit.
            store.InTransaction(() => store.SetInt("gold", 11));
            Assert.Equal(11, store.GetInt("gold"));
        }
        if (kind != "sqlite") return;
        using var reopened = Open(kind);
        // 11 comes from the unit that succeeded and day from before the failed one, so the file
        // must hold both.
        Assert.Equal((11, 2, false), (reopened.GetInt("gold"), reopened.GetInt("day"), reopened.HasKey("new")));
    }

    [Fact]
    public void A_delete_all_inside_a_transaction_hides_older_values_and_keeps_its_own()
    {
        using var store = Open("sqlite");
        store.SetInt("old", 1);
        store.InTransaction(() =>
        {
            store.DeleteAll();
            // The order matters: written after the wipe, this value must outlive it, both in reads
            // and at commit.
            store.SetInt("new", 2);
            Assert.False(store.HasKey("old"));
        });
        Assert.Equal((false, 2), (store.HasKey("old"), store.GetInt("new")));
    }
}
