using System.Diagnostics;
using System.Globalization;
using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.Bench.Levels;

/// <summary>
/// The cost of opening each level: reading and checking its map and building its headless
/// scene (median and worst of several runs, ms), and how fast each route replays headless
/// (game seconds per wall second). The drawn build (tiles, decorations, backdrop, rigs) is timed
/// with the chapter's art already loaded, as the window has it after the first level.
/// Run: dotnet run -c Release --project bench/Zorvik.Bench -- levels [folder] [runs]
/// (the folder defaults to the shipped content/levels).
/// </summary>
public sealed class LevelsHarness : IHarness
{
    public string Name => "levels";

    public int Run(string[] args)
    {
        string folder = args.Length > 0 ? args[0] : LevelScenes.DefaultFolder;
        int runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 30;
        var maps = LevelScenes.MapsIn(folder);
        if (maps.Count == 0)
        {
            Console.WriteLine($"levels: no level maps in {folder}");
            return 1;
        }
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"levels: {maps.Count} maps in {folder}, {runs} runs each");
        Console.WriteLine("map                      read+check ms (median / worst)   read+check+build ms (median / worst)   drawn build ms (median / worst)   route: game s per wall s");
        foreach (var (scene, path) in maps)
        {
            var read = Measure(runs, () => LevelScenes.Read(scene, path));
            var build = Measure(runs, () =>
            {
                using var host = new HeadlessHost();
                LevelScenes.RegisterMap(host.Runtime, scene, path, new LevelSceneOptions());
                host.Runtime.Scenes.LoadNow(scene);
            });
            var map = LevelScenes.Read(scene, path);
            Zorvik.Art.GameArt art;
            using (var loader = new HeadlessHost())
                art = Zorvik.Art.SceneArt.ForChapter(loader.Runtime, Zorvik.Art.ArtChapters.ForLevel(map.Id));
            var drawn = Measure(Math.Max(3, runs / 3), () =>
            {
                using var host = new HeadlessHost();
                LevelTemplate.Build(host.Runtime, LevelScenes.Read(scene, path), art);
            });
            string replay = "no route";
            if (File.Exists(RouteReplayer.RouteOf(path)))
            {
                long t0 = Stopwatch.GetTimestamp();
                var outcome = RouteReplayer.Replay(path);
                double wall = Stopwatch.GetElapsedTime(t0).TotalSeconds;
                replay = string.Create(c, $"{outcome.GameSeconds / wall,8:0.0}  ({outcome.GameSeconds:0.0} game s in {wall * 1000:0} ms; {(outcome.Won ? "won" : "not won")})");
            }
            Console.WriteLine(string.Create(c, $"{Path.GetFileName(path),-24} {Median(read),10:0.000} / {read.Max(),-10:0.000}          {Median(build),10:0.00} / {build.Max(),-10:0.00}              {Median(drawn),8:0.0} / {drawn.Max(),-8:0.0}             {replay}"));
        }
        return 0;
    }

    /// <summary>Milliseconds of each run after a few unmeasured ones that warm the code up.</summary>
    private static List<double> Measure(int runs, Action once)
    {
        for (int i = 0; i < 3; i++) once();
        var times = new List<double>(runs);
        for (int i = 0; i < runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            once();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        return times;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
