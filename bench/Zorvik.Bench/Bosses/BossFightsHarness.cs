using System.Diagnostics;
using System.Globalization;
using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.Bench.Bosses;

/// <summary>
/// Frame time headless while each boss fight runs: the boss level's route is replayed as the
/// route test does, and every frame from the hero's walking into the arena to the level's end
/// is timed (median and p99, ms), with the whole replay's speed (game seconds per wall second).
/// Run: dotnet run -c Release --project bench/Zorvik.Bench -- bosses [runs]
/// </summary>
public sealed class BossFightsHarness : IHarness
{
    public string Name => "bosses";

    public int Run(string[] args)
    {
        int runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        var c = CultureInfo.InvariantCulture;
        var maps = LevelScenes.MapsIn(LevelScenes.DefaultFolder)
            .Where(m => LevelScenes.Read(m.Scene, m.Path).Objects.Any(o => BossObjectTypes.Arenas.Contains(o.Type))).ToList();
        Console.WriteLine($"bosses: {maps.Count} boss levels, {runs} replays each");
        Console.WriteLine("map            fight frames   median ms   p99 ms   max ms   replay: game s per wall s");
        foreach (var (scene, path) in maps)
        {
            var frames = new List<double>();
            double gameSeconds = 0, wallSeconds = 0;
            for (int run = 0; run < runs + 1; run++)
            {
                var (fight, game, wall) = Replay(scene, path);
                if (run == 0) continue; // warms the code up
                frames.AddRange(fight);
                gameSeconds += game;
                wallSeconds += wall;
            }
            frames.Sort();
            Console.WriteLine(string.Create(c, $"{Path.GetFileName(path),-14} {frames.Count,12} {At(frames, 0.5),11:0.000} {At(frames, 0.99),8:0.000} {frames.LastOrDefault(),8:0.000}   {gameSeconds / wallSeconds,8:0.0}"));
        }
        return 0;
    }

    private static double At(List<double> sorted, double q) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * q))];

    /// <summary>One replay: the milliseconds of each frame of the fight, the game seconds played and the wall seconds taken.</summary>
    private static (List<double> Fight, double Game, double Wall) Replay(string scene, string path)
    {
        var script = InputScript.Parse(File.ReadAllText(RouteReplayer.RouteOf(path))).Script!;
        long start = Stopwatch.GetTimestamp();
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        LevelScenes.RegisterMap(runtime, scene, path, new LevelSceneOptions());
        runtime.Scenes.LoadNow(scene);
        var player = new InputScriptPlayer(script);
        bool ended = false;
        Zorvik.Engine.Platformer.LevelEvents.Of(runtime).Raised += e => ended |= e.Type == Zorvik.Engine.Platformer.LevelEventType.LevelComplete;
        double t0 = runtime.Time.Time, real0 = runtime.Time.RealTime;
        var fight = new List<double>();
        while (!ended && runtime.Time.Time - t0 < script.Length + RouteReplayer.GraceSeconds)
        {
            player.Apply(runtime.Input, runtime.Time.RealTime - real0);
            bool fighting = MapBoss.Instance is { isFighting: true };
            long f0 = Stopwatch.GetTimestamp();
            host.Step();
            if (fighting) fight.Add(Stopwatch.GetElapsedTime(f0).TotalMilliseconds);
        }
        return (fight, runtime.Time.Time - t0, Stopwatch.GetElapsedTime(start).TotalSeconds);
    }
}
