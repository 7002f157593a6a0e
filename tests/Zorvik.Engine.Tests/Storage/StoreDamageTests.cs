/*
 * Puts different kinds of damage on disk and checks what opening a store does with them. Damage
 * builds one named case at DbPath and leaves the file closed; Snapshot then records the bytes, and
 * the open must move exactly those bytes aside. The remaining tests cover where the report goes,
 * clashing names, and two cases that look like damage but are not. Stores opened while preparing a
 * case share the same log, so they must add no line to it.
 */
using Microsoft.Data.Sqlite;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Storage;

/// <summary>A database that cannot be read is set aside whole, logged, and replaced by an empty store.</summary>
public sealed class StoreDamageTests : IDisposable
{
    /// <summary>
    /// SQLite's default page size; the offsets below count on the store using it.
    /// </summary>
    private const int PageSize = 4096;

    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    private string DbPath => _folder.File("profile.db");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// These names must match the cases in Damage, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string> Damages => new() { "garbage", "garbage with log files", "truncated", "broken page", "broken page with a live log", "broken page in another table", "wrong table" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_logged_and_replaced(string damage)
    {
        Damage(damage);
        // Taken after the damage and before the open, since opening moves the files away.
        var before = Snapshot();
        bool hadIndex = File.Exists(DbPath + "-shm");

        using (var store = new SqliteKeyValueStore(DbPath, _log.Add))
        {
            Assert.NotNull(store.SetAsidePath);
            Assert.StartsWith(DbPath + ".unreadable-", store.SetAsidePath);
            // The suffix is empty for the database itself and "-wal" for its log, and both keep it
            // under the new name.
            foreach (var (suffix, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(store.SetAsidePath + suffix));
            // The shared-memory index is rebuilt from the log by any reader; it goes along, its bytes may not.
            if (hadIndex) Assert.True(File.Exists(store.SetAsidePath + "-shm"));
            string line = Assert.Single(_log);
            Assert.Contains(DbPath, line);
            Assert.Contains(store.SetAsidePath, line);

            // Several cases start from a real store that held k0, so its absence shows a fresh
            // store and not a partly rescued one.
            Assert.False(store.HasKey("k0"));
            store.SetInt("fresh", 1);
        }

        using var reopened = new SqliteKeyValueStore(DbPath, _log.Add);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(1, reopened.GetInt("fresh"));
        // Still the one line from the first open: the replacement was found healthy.
        Assert.Single(_log);
    }

    [Fact]
    public void The_reason_goes_to_the_runtime_log_when_a_runtime_runs()
    {
        File.WriteAllText(DbPath, "this is not a database, just some text left here by accident");
        // With a runtime running, the report goes to its log and the callback passed to the store
        // stays unused.
        using var host = new HeadlessHost();
        using var store = new SqliteKeyValueStore(DbPath, _log.Add);
        Assert.Empty(_log);
        var line = Assert.Single(host.Runtime.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(store.SetAsidePath!, line.Text);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_keeps_the_first()
    {
        File.WriteAllText(DbPath, "first garbage");
        string first;
        using (var store = new SqliteKeyValueStore(DbPath, _log.Add)) first = store.SetAsidePath!;
        File.Delete(DbPath);
        File.WriteAllText(DbPath, "second garbage");
        using (var store = new SqliteKeyValueStore(DbPath, _log.Add))
        {
            // A name built from the time alone could clash when both opens fall in the same
            // second, and the first file would be lost.
            Assert.NotEqual(first, store.SetAsidePath);
            Assert.Equal("second garbage", File.ReadAllText(store.SetAsidePath!));
        }
        Assert.Equal("first garbage", File.ReadAllText(first));
    }

    [Fact]
    public void An_empty_file_is_an_empty_store_not_a_damaged_one()
    {
        // SQLite takes a file of zero bytes for a new database, so there is nothing to set aside.
        File.WriteAllBytes(DbPath, []);
        using var store = new SqliteKeyValueStore(DbPath, _log.Add);
        Assert.Null(store.SetAsidePath);
        store.SetInt("a", 1);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_an_error_not_damage()
    {
        Directory.CreateDirectory(DbPath);
        // Moving the folder away would hide a wrong path, so the store throws and leaves it in
        // place.
        var error = Assert.Throws<IOException>(() => new SqliteKeyValueStore(DbPath, _log.Add));
        Assert.Contains(DbPath, error.Message);
        Assert.True(Directory.Exists(DbPath));
        // Only the empty lock file, which the OS lock needs, is beside it.
        Assert.Equal([ProfileLock.PathFor(DbPath)], Directory.GetFiles(_folder.Path));
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(DbPath, Pattern(3 * PageSize));
                break;
            case "garbage with log files":
                File.WriteAllBytes(DbPath, Pattern(PageSize));
                // The log files beside the database have to move with it, or they would be left
                // next to the new one.
                File.WriteAllBytes(DbPath + "-wal", Pattern(500));
                File.WriteAllBytes(DbPath + "-shm", Pattern(300));
                break;
            case "truncated":
                WriteFullStore();
                // Keeps the first six tenths, so ten pages would become six: the header survives
                // but pages it counts on are gone.
                using (var file = File.Open(DbPath, FileMode.Open)) file.SetLength(file.Length * 6 / 10);
                break;
            case "broken page":
                WriteFullStore();
                using (var file = File.Open(DbPath, FileMode.Open))
                {
                    // Skips two pages and overwrites the third, so the file still begins like a
                    // proper database.
                    file.Position = 2 * PageSize;
                    file.Write(Pattern(PageSize));
                }
                break;
            case "broken page with a live log":
                WriteFullStore();
                // The copies are made while a store is open and moved into place after it has
                // closed, because closing folds the log into the file.
                CopyWhileOpen(_folder.File("copy.db"));
                foreach (string suffix in new[] { "", "-wal" }) File.Move(_folder.File("copy.db" + suffix), DbPath + suffix, overwrite: true);
                // With an empty log this case would be no different from "broken page".
                Assert.True(new FileInfo(DbPath + "-wal").Length > 0);
                using (var file = File.Open(DbPath, FileMode.Open))
                {
                    file.Position = 2 * PageSize;
                    // Overwrites four pages, the third to the sixth.
                    file.Write(Pattern(4 * PageSize));
                }
                break;
            case "broken page in another table":
                // The store's own rows read fine; only the check at open sees the damage.
                using (var store = new SqliteKeyValueStore(DbPath, _log.Add)) store.SetInt("k0", 1);
                // 400 rows of 200 characters are about 80,000 bytes, or some 20 pages, added
                // behind the store's own.
                Execute("CREATE TABLE events (id INTEGER PRIMARY KEY, name TEXT)",
                    "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 400) INSERT INTO events SELECT i, printf('%.200c', 'e') FROM n");
                using (var file = File.Open(DbPath, FileMode.Open))
                {
                    // The last page but one, which lies among the pages just added for events: in
                    // a file of 25 pages, the 24th.
                    file.Position = file.Length - 2 * PageSize;
                    file.Write(Pattern(PageSize));
                }
                break;
            case "wrong table":
                // A sound database whose prefs table has columns the store cannot use; it counts
                // as unreadable all the same.
                Execute("CREATE TABLE prefs (name TEXT, data BLOB)", "INSERT INTO prefs VALUES ('k0', x'00')");
                break;
            default:
                throw new ArgumentException(damage);
        }
    }

    private void Execute(params string[] statements)
    {
        // A pooled connection would keep the file open after Dispose and get in the way of the
        // steps that follow.
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        foreach (string sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    // Enough values to fill many pages, closed so the write-ahead log is folded into the file.
    private void WriteFullStore()
    {
        using var store = new SqliteKeyValueStore(DbPath, _log.Add);
        // 400 values of 200 characters fill about 20 pages, so both the cut and the overwritten
        // pages hit stored data.
        for (int i = 0; i < 400; i++) store.SetString($"k{i}", new string((char)('a' + i % 26), 200));
    }

    // A later write sits in the write-ahead log, not yet folded into the file, as after a crash.
    private void CopyWhileOpen(string copy)
    {
        using var store = new SqliteKeyValueStore(DbPath, _log.Add);
        store.SetString("late", "written after the last checkpoint");
        // Both files are copied before the store is disposed, while the late write is still in the
        // log.
        File.Copy(DbPath, copy);
        File.Copy(DbPath + "-wal", copy + "-wal");
    }

    /// <summary>
    /// A missing log is left out, so the comparison covers just the files that were there.
    /// </summary>
    private Dictionary<string, byte[]> Snapshot() =>
        new[] { "", "-wal" }
            .Where(suffix => File.Exists(DbPath + suffix))
            .ToDictionary(suffix => suffix, suffix => File.ReadAllBytes(DbPath + suffix));

    /// <summary>
    /// Repeatable bytes that do not start like an SQLite header: 7, 38, 69 and so on, wrapping past
    /// 255, so index 8 gives 255 and index 9 gives 30.
    /// </summary>
    private static byte[] Pattern(int length) => Enumerable.Range(0, length).Select(i => (byte)(i * 31 + 7)).ToArray();
}
