using System.Diagnostics;
using System.Globalization;
using Zorvik.Desktop;
using Zorvik.Engine;

namespace Zorvik.Bench.Boot;

/// <summary>
/// Cold start, headless, as the window runs it: from the process starting to the boot screen's
/// first frame, and to the first frame of the first level (the first start's tutorial play) in
/// which its controller runs, and to its curtain being open. Each sample is a fresh process
/// (so nothing drawn by an earlier sample is reused) on a fresh data folder (cold: the art and
/// sound caches are empty) or on one whose caches an earlier run filled (warm). Frames are
/// paced at 60 a second like the window's. Prints the median of 5 of each. A second table does
/// the same for a first start that skips the tutorial play ("TUTMENUSERVER" 1): the world map's
/// first frame, and its first interactive one (its start has run and the curtain is open).
/// Run: dotnet run -c Release --project bench/Zorvik.Bench -- boot [samples]
/// </summary>
public sealed class BootHarness : IHarness
{
    private const string ChildFlag = "--one", MapChildFlag = "--one-map";

    public string Name => "boot";

    public int Run(string[] args)
    {
        if (args.Length == 2 && args[0] == ChildFlag) return RunOne(args[1], toMap: false);
        if (args.Length == 2 && args[0] == MapChildFlag) return RunOne(args[1], toMap: true);
        int samples = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        string root = Path.Combine(Path.GetTempPath(), "zorvik-bench-boot-" + Guid.NewGuid().ToString("N"));
        try
        {
            var cold = Enumerable.Range(0, samples).Select(i => Child(Path.Combine(root, "cold" + i), ChildFlag)).ToList();
            string warmFolder = Path.Combine(root, "warm");
            Child(warmFolder, ChildFlag); // fills the caches
            var warm = Enumerable.Range(0, samples).Select(_ => Child(warmFolder, ChildFlag)).ToList();
            var mapCold = Enumerable.Range(0, samples).Select(i => Child(Path.Combine(root, "mapcold" + i), MapChildFlag)).ToList();
            var mapWarm = Enumerable.Range(0, samples).Select(_ => Child(warmFolder, MapChildFlag)).ToList();
            Console.WriteLine($"boot: median of {samples} fresh processes, headless, ms from process start");
            Console.WriteLine("             boot screen first frame   level first frame   level curtain open");
            Print("cold cache", cold);
            Print("warm cache", warm);
            Console.WriteLine("first start without the tutorial play:");
            Console.WriteLine("             boot screen first frame   world map first frame   world map interactive");
            Print("cold cache", mapCold);
            Print("warm cache", mapWarm);
            return cold.Concat(warm).Concat(mapCold).Concat(mapWarm).Any(s => s is null) ? 1 : 0;
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    private static void Print(string label, List<double[]?> samples)
    {
        var ok = samples.Where(s => s is not null).Select(s => s!).ToList();
        if (ok.Count == 0)
        {
            Console.WriteLine($"  {label}: every sample failed");
            return;
        }
        string Median(int i) => ok.Select(s => s[i]).Order().ElementAt(ok.Count / 2).ToString("0", CultureInfo.InvariantCulture);
        Console.WriteLine($"  {label}   {Median(0),14}   {Median(1),20}   {Median(2),18}");
    }

    /// <summary>Runs one sample in a new process of this program; its three figures, or null when it failed.</summary>
    private static double[]? Child(string dataFolder, string flag) =>
        ChildSample.Run("boot", flag, dataFolder)?.Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();

    /// <param name="toMap">A first start that skips the tutorial play, timed to the world map; else the first start's tutorial level.</param>
    private static int RunOne(string dataFolder, bool toMap)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - started).TotalMilliseconds;

        Directory.CreateDirectory(dataFolder);
        var profile = SaveProfile.Resolve(null, dataFolder);
        using var runtime = new Runtime(new RuntimeOptions { Store = profile.OpenStore() });
        runtime.Services.Set(profile);
        SceneCatalog.RegisterAll(runtime);
        // A warm folder has seen a start already; each sample is a first start again.
        runtime.Store.DeleteKey(Zorvik.Ulity.KEY.FIRST_OPEN_GAME);
        if (toMap) runtime.Store.SetInt(Zorvik.Ulity.KEY.TUTMENUSERVER, 1);
        else runtime.Store.DeleteKey(Zorvik.Ulity.KEY.TUTMENUSERVER);
        runtime.Scenes.LoadNow(SceneCatalog.StartScene);

        double bootFrame = 0, sceneFrame = 0, curtainOpen = 0;
        bool entered = false, curtainShut = false;
        var frame = Stopwatch.StartNew();
        var limit = Stopwatch.StartNew();
        while (limit.Elapsed < TimeSpan.FromSeconds(60))
        {
            float seconds = (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
            runtime.Step(seconds);
            string active = runtime.Scenes.Active.Name;
            bool inTarget = toMap ? active == WorldMapScene.Name : Zorvik.Levels.LevelId.TryParseScene(active, out var level) && !level.IsChallenge;
            bool controllerRuns = toMap ? ManagerWorldMap.Instance is not null : GameManagerExtend.Instance is not null;
            if (bootFrame == 0) bootFrame = Since();
            if (inTarget && !entered) entered = true; // the switch happened at the end of this frame
            else if (inTarget && sceneFrame == 0 && controllerRuns) sceneFrame = Since(); // its first whole frame: started and updated
            if (sceneFrame > 0 && LoadingGameEffect.Instance is { LoadingOut: { } opening })
            {
                if (opening.ActiveSelf) curtainShut = true;
                else if (curtainShut)
                {
                    curtainOpen = Since();
                    break;
                }
            }
            // Paced like the window's 60 frames a second.
            var left = TimeSpan.FromSeconds(1.0 / 60.0) - frame.Elapsed;
            if (left > TimeSpan.Zero) Thread.Sleep(left);
        }
        if (curtainOpen == 0)
        {
            Console.WriteLine($"the {(toMap ? "world map" : "first level")} did not open within a minute (scene \"{runtime.Scenes.Active.Name}\")");
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sample {bootFrame:0.0} {sceneFrame:0.0} {curtainOpen:0.0}"));
        return 0;
    }
}
