/*
 * Builds one materials record as text first, then seeds it into the stores of the hosts it
 * measures, so the timed starts and saves work on a filled record. Measure runs a delegate that
 * returns its own duration, which keeps setup such as creating a host out of the figures, and
 * hands back the times in ascending order. Report relies on that order to read percentiles by
 * position. Three series are taken in turn: starts, saves to memory, and saves to a temporary
 * SQLite database.
 */
using System.Diagnostics;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;

namespace Zorvik.Bench.Data;

/// <summary>
/// The cost of the data manager's start (both records and all six tables) and of one save of
/// a materials record holding 60 star entries, as median and 99th percentile.
/// Run: dotnet run -c Release --project bench/Zorvik.Bench -- data [startups] [saves]
/// </summary>
public sealed class DataHarness : IHarness
{
    public string Name => "data";

    public int Run(string[] args)
    {
        int startups = args.Length > 0 ? int.Parse(args[0]) : 300;
        int saves = args.Length > 1 ? int.Parse(args[1]) : 5000;
        string savedMaterials = MaterialsWithStars();

        var startTimes = Measure(startups, warmup: 30, () =>
        {
            // A new store and host for each run make the component start afresh; the clock starts
            // after they exist, so only AddComponent is timed.
            var store = new InMemoryKeyValueStore();
            store.SetString("MATERIAL_DATA_SAVE", savedMaterials);
            using var host = new HeadlessHost(new RuntimeOptions { Store = store });
            var go = new GameObject("DataManager");
            long t0 = Stopwatch.GetTimestamp();
            go.AddComponent<DataManager>();
            return Stopwatch.GetElapsedTime(t0);
        });

        using var saveHost = new HeadlessHost();
        saveHost.Runtime.Store.SetString("MATERIAL_DATA_SAVE", savedMaterials);
        var data = new GameObject("DataManager").AddComponent<DataManager>();
        // Rejected tables end the run here, with their problems as the message, before any save is
        // timed.
        if (data.TablesRejected) throw new InvalidOperationException(string.Join("\n", data.TableProblems));
        var saveTimes = Measure(saves, warmup: 200, () =>
        {
            long t0 = Stopwatch.GetTimestamp();
            data.SaveMaterials();
            return Stopwatch.GetElapsedTime(t0);
        });

        // The same save against the real profile database, which the game uses.
        string folder = Path.Combine(Path.GetTempPath(), $"zorvik-bench-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        List<TimeSpan> sqliteTimes;
        try
        {
            // This host is scoped to the try block, so it is disposed before the finally block
            // deletes the folder that holds its database.
            using var sqliteHost = new HeadlessHost(new RuntimeOptions { Store = new SqliteKeyValueStore(Path.Combine(folder, "bench.db")) });
            sqliteHost.Runtime.Store.SetString("MATERIAL_DATA_SAVE", savedMaterials);
            var onDisk = new GameObject("DataManager").AddComponent<DataManager>();
            sqliteTimes = Measure(Math.Min(saves, 1000), warmup: 50, () =>
            {
                onDisk.MaterialDataSave.Gold++; // the store skips writes of an unchanged value
                long t0 = Stopwatch.GetTimestamp();
                onDisk.SaveMaterials();
                return Stopwatch.GetElapsedTime(t0);
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        Report("DataManager start (2 records, 6 tables)", startTimes);
        Report("SaveMaterials (60 star entries), in memory", saveTimes);
        Report("SaveMaterials (60 star entries), SQLite profile", sqliteTimes);
        Console.WriteLine($"record size: {saveHost.Runtime.Store.GetString("MATERIAL_DATA_SAVE").Length} characters");
        return 0;
    }

    private static string MaterialsWithStars()
    {
        using var host = new HeadlessHost();
        var data = new GameObject("DataManager").AddComponent<DataManager>();
        var m = data.MaterialDataSave;
        // The 45 entries here and the 15 of the next loop give the 60 that the report names; star2
        // alternates 1, 0, so the entries differ.
        for (int lv = 1; lv <= 45; lv++) m.ListStarsWinMain.Add(new StarWinMain { level = lv, star1 = 1, star2 = lv % 2, star3 = 1 });
        for (int lv = 1; lv <= 15; lv++)
        {
            m.ListStarsWin.Add(new StarWin { level = lv, star = lv % 4 });
            m.timeBestChallenge[lv - 1] = 30.25f + lv;
        }
        for (int i = 0; i < 19; i++) m.Achievements[i] = 100 * i + 7;
        data.SaveMaterials();
        return host.Runtime.Store.GetString("MATERIAL_DATA_SAVE");
    }

    private static List<TimeSpan> Measure(int count, int warmup, Func<TimeSpan> once)
    {
        for (int i = 0; i < warmup; i++) once();
        var times = new List<TimeSpan>(count);
        for (int i = 0; i < count; i++) times.Add(once());
        times.Sort();
        return times;
    }

    private static void Report(string what, List<TimeSpan> sorted)
    {
        // Truncates q times the count to an index and clamps it to the last entry: 300 runs give
        // index 150 for the median and 297 for p99. The list must hold at least one time.
        double Ms(double q) => sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))].TotalMilliseconds;
        Console.WriteLine($"{what}: median {Ms(0.5):F3} ms, p99 {Ms(0.99):F3} ms, max {sorted[^1].TotalMilliseconds:F3} ms over {sorted.Count} runs");
    }
}
