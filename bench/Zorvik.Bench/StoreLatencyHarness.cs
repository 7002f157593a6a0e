using System.Diagnostics;
using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>
/// Latency of the profile store's durable writes: each call returns only once its commit is
/// on disk, so the figure is mostly the disk's sync time. Usage: store [--dir FOLDER]; the
/// default folder is a fresh one under the temp folder, removed afterwards. Give --dir on the
/// disk that holds the real data folder to measure that disk.
/// </summary>
public sealed class StoreLatencyHarness : IHarness
{
    private const int Writes = 1_000;
    private const int WarmUpWrites = 50;
    private const int JsonLength = 4_096;
    private const int RemoteKeys = 22;

    public string Name => "store";

    public int Run(string[] args)
    {
        string? dir = args.Length == 2 && args[0] == "--dir" ? args[1] : null;
        if (args.Length > 0 && dir is null)
        {
            Console.Error.WriteLine("usage: store [--dir FOLDER]");
            return 2;
        }
        string folder = dir ?? Path.Combine(Path.GetTempPath(), "zorvik-bench-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "bench-store.db");
        try
        {
            Measure(path);
            return 0;
        }
        finally
        {
            foreach (string suffix in new[] { "", "-wal", "-shm" }) File.Delete(path + suffix);
            if (dir is null) Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(string path)
    {
        // Made beforehand, so the timing is the store's alone.
        string[] records = Enumerable.Range(0, WarmUpWrites + Writes).Select(FourKilobyteRecord).ToArray();
        Console.WriteLine($"store write latency: {path}");
        using (var store = new SqliteKeyValueStore(path))
        {
            string Pragma(string name)
            {
                using var statement = store.PrepareStatement("PRAGMA " + name);
                return statement.Query(r => r.GetValue(0)?.ToString() ?? "").FirstOrDefault() ?? "?";
            }
            string sync = Pragma("synchronous") switch { "0" => "OFF", "1" => "NORMAL", "2" => "FULL", "3" => "EXTRA", var v => v };
            Console.WriteLine($"  {Pragma("journal_mode").ToUpperInvariant()} journal, synchronous {sync}; {Writes} writes each, after {WarmUpWrites} unmeasured");
            // Every value differs from the last, so no write is skipped as unchanged.
            Print("int write", Time(i => store.SetInt("MATERIAL_GOLD", i)));
            Print($"{records[0].Length / 1024.0:0.#} KB JSON string write", Time(i => store.SetString("MATERIAL_DATA_SAVE", records[i + WarmUpWrites])));
            // What an applied remote configuration writes: its 22 keys, each alone and in one commit.
            string[] keys = Enumerable.Range(0, RemoteKeys).Select(k => "REMOTE_" + k).ToArray();
            Print($"{RemoteKeys} int writes, each alone", Time(i => { foreach (string k in keys) store.SetInt(k, i); }));
            Print($"{RemoteKeys} int writes, one commit", Time(i => store.InTransaction(() => { foreach (string k in keys) store.SetInt(k, -i - 1); })));
            // A grant with what it uses up: the record and a loose key in one transaction, one sync.
            Print("a 4 KB record and an int, one commit (a reward)", Time(i => store.InTransaction(() =>
            {
                store.SetString("MATERIAL_DATA_SAVE", records[(i + WarmUpWrites + 1) % records.Length]);
                store.SetInt("KEY_NUMBER_DAY", i);
            })));
            int sink = 0;
            Print("int read (from memory)", Time(i => sink += store.GetInt("MATERIAL_GOLD")));
            GC.KeepAlive(sink);
        }

        var open = Stopwatch.StartNew();
        using (new SqliteKeyValueStore(path)) { }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  reopen with integrity check: {open.Elapsed.TotalMicroseconds:0.0} us"));
    }

    internal static double[] Time(Action<int> call)
    {
        for (int i = -WarmUpWrites; i < 0; i++) call(i);
        var micros = new double[Writes];
        for (int i = 0; i < Writes; i++)
        {
            long start = Stopwatch.GetTimestamp();
            call(i);
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(micros);
        return micros;
    }

    internal static void Print(string what, double[] sorted)
    {
        double median = sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        double p99 = sorted[(int)Math.Ceiling(0.99 * sorted.Length) - 1];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {what,-24} median {median,9:0.0} us   p99 {p99,9:0.0} us   max {sorted[^1],9:0.0} us"));
    }

    /// <summary>A save-like record whose JSON text is 4 KB, different for every <paramref name="version"/>.</summary>
    private static string FourKilobyteRecord(int version)
    {
        var record = new BenchRecord { Gold = version };
        string json = JsonRecord.Write(record);
        record.Note = new string('n', Math.Max(0, JsonLength - json.Length));
        return JsonRecord.Write(record);
    }

    private sealed class BenchRecord
    {
        public int Gold;
        public int[] Achievements = Enumerable.Range(0, 50).ToArray();
        public float[] timeBestChallenge = Enumerable.Range(0, 60).Select(i => i * 1.25f).ToArray();
        public string Note = "";
    }
}
