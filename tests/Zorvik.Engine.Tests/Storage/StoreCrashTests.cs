/*
 * Runs several rounds of a child process writing to one database file. RunWriterAndKill collects
 * the lines the writer prints and kills it after a set number; the test folds those lines into the
 * last expected value per key, keeping the "latest" counter apart. After the last round it opens
 * the store itself and compares. The lines are the record of what was acknowledged, so they must
 * be read to the end even after the kill.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Storage;

/// <summary>
/// Kills a real writer process while it writes, then reopens its store: every write it had
/// acknowledged (its call had returned) must be there.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    /// <summary>
    /// Limits one writer run; without it, a writer that hangs would block the read loop for good.
    /// </summary>
    private static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(90);

    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File("profile.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_acknowledged_write_survives_a_kill_mid_stream()
    {
        var expected = new Dictionary<string, object>();
        int lastLatest = -1;
        // Several rounds on one file: each reopens what the killed one left behind.
        int[] killAfter = [120, 45, 200];
        for (int round = 0; round < killAfter.Length; round++)
        {
            var acks = RunWriterAndKill(round, killAfter[round]);
            // There may be more than asked for, because the writer goes on until the kill takes
            // effect.
            Assert.True(acks.Count >= killAfter[round], $"the writer acknowledged only {acks.Count} writes");
            foreach (string ack in acks)
            {
                // The limit of 3 keeps spaces inside the value: "7 string name two words" leaves
                // "name two words", which splits into the key "name" and the value "two words".
                string[] parts = ack.Split(' ', 3);
                switch (parts[1])
                {
                    // A later line for the same key replaces the earlier value, across rounds as
                    // well.
                    case "int": expected[Key(parts[2])] = int.Parse(Value(parts[2]), CultureInfo.InvariantCulture); break;
                    case "float": expected[Key(parts[2])] = float.Parse(Value(parts[2]), CultureInfo.InvariantCulture); break;
                    case "string": expected[Key(parts[2])] = Value(parts[2]); break;
                    // Just the last number counts: after 57 the store may hold 57 or 58.
                    case "latest": lastLatest = int.Parse(parts[2], CultureInfo.InvariantCulture); break;
                    default: throw new InvalidDataException(ack);
                }
            }
        }

        var log = new List<string>();
        using var store = new SqliteKeyValueStore(DbPath, log.Add);
        // An empty store put in place of a damaged one would also open, so first make sure that
        // nothing was set aside.
        Assert.Null(store.SetAsidePath);
        Assert.Empty(log);
        foreach (var (key, value) in expected) Assert.Equal(value, SqliteKeyValueStoreTests.Get(store, key, value));
        // The write after the last acknowledged one may or may not have landed; an older value may not come back.
        Assert.InRange(store.GetInt("latest"), lastLatest, lastLatest + 1);
    }

    private static string Key(string keyAndValue) => keyAndValue[..keyAndValue.IndexOf(' ')];

    private static string Value(string keyAndValue) => keyAndValue[(keyAndValue.IndexOf(' ') + 1)..];

    /// <summary>
    /// Returns the acknowledged lines without the "ready" line, including those read after the
    /// kill.
    /// </summary>
    private List<string> RunWriterAndKill(int round, int killAfter)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterPath());
        start.ArgumentList.Add(DbPath);
        start.ArgumentList.Add(round.ToString(CultureInfo.InvariantCulture));

        using var writer = Process.Start(start)!;
        var errors = new List<string>();
        // Error output is drained on another thread, hence the lock; left unread, a full pipe
        // could stall the writer.
        writer.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.Add(e.Data); };
        writer.BeginErrorReadLine();
        using var watchdog = new Timer(_ => Kill(writer), null, Watchdog, Timeout.InfiniteTimeSpan);

        var acks = new List<string>();
        bool ready = false;
        // Lines printed before the kill are still in the pipe after it; they were acknowledged too.
        for (string? line; (line = writer.StandardOutput.ReadLine()) is not null;)
        {
            if (line == "ready") { ready = true; continue; }
            acks.Add(line);
            // Equality makes the loop kill once, though more lines may follow; the loop itself
            // ends when the pipe closes.
            if (acks.Count == killAfter) Kill(writer);
        }
        // Without a timeout this also waits for the error output to end, so the message below has
        // all of it.
        writer.WaitForExit();
        Assert.True(ready, "the writer did not start: " + string.Join('\n', errors));
        return acks;
    }

    /// <summary>
    /// The read loop and the watchdog may both call this, so a process that has already ended is
    /// not an error.
    /// </summary>
    private static void Kill(Process process)
    {
        try { process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { } // already gone
    }

    /// <summary>
    /// Single demands exactly one such entry, and an entry without a value gets the clearer
    /// message.
    /// </summary>
    private static string WriterPath() =>
        typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreWriterPath").Value
        ?? throw new InvalidOperationException("The test assembly does not say where the store writer was built.");
}
