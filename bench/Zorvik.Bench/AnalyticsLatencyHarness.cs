using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Bench;

/// <summary>
/// The cost of one analytics event on the desktop: logging it (queued for the frame) and the
/// frame's commit that writes it to the profile database, alone or ten in one commit. Usage:
/// analytics [--dir FOLDER]; the default is a fresh folder under the temp folder, removed after.
/// </summary>
public sealed class AnalyticsLatencyHarness : IHarness
{
    private const int EventsPerBusyFrame = 10;

    public string Name => "analytics";

    public int Run(string[] args)
    {
        string? dir = args.Length == 2 && args[0] == "--dir" ? args[1] : null;
        if (args.Length > 0 && dir is null)
        {
            Console.Error.WriteLine("usage: analytics [--dir FOLDER]");
            return 2;
        }
        string folder = dir ?? Path.Combine(Path.GetTempPath(), "zorvik-bench-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "bench-analytics.db");
        try
        {
            using var store = new SqliteKeyValueStore(path);
            using var host = new HeadlessHost(new RuntimeOptions { Store = store });
            using var analytics = new DesktopAnalytics(host.Runtime, store, "bench");
            Console.WriteLine($"analytics event cost: {path} (WAL journal, synchronous FULL)");
            StoreLatencyHarness.Print("LogEvent (queued)", StoreLatencyHarness.Time(_ => analytics.LogEvent("button_hero_ingame")));
            analytics.Flush();
            StoreLatencyHarness.Print("1 event + its commit", StoreLatencyHarness.Time(_ =>
            {
                analytics.LogEvent("level_win_12");
                analytics.Flush();
            }));
            var busy = StoreLatencyHarness.Time(_ =>
            {
                for (int e = 0; e < EventsPerBusyFrame; e++) analytics.LogEvent("popup_show");
                analytics.Flush();
            });
            StoreLatencyHarness.Print($"per event, {EventsPerBusyFrame} a commit", busy.Select(us => us / EventsPerBusyFrame).ToArray());
            Console.WriteLine($"  rows written: {analytics.Table.Counts().Sum(c => c.Count)}");
            return 0;
        }
        finally
        {
            foreach (string suffix in new[] { "", "-wal", "-shm" }) File.Delete(path + suffix);
            if (dir is null) Directory.Delete(folder, recursive: true);
        }
    }
}
