using System.Diagnostics;
using System.Globalization;
using Zorvik.Bench.Boot;
using Zorvik.Bench.Window;
using Zorvik.Levels;

namespace Zorvik.Bench.LevelFrames;

/// <summary>
/// The game in the real window beside a bare MonoGame program (bench/BareMonoGame: clear and
/// present; 2,000 sprites) measured in the same run, in interleaved rounds of fresh processes
/// on warm caches: a level playing its route (frame median and p99, screens of pixels blended
/// and written opaque, draw calls, managed bytes allocated a frame on the main thread, the load
/// of the level to its first frame, peak memory), the start to the boot screen's first frame,
/// and the world map's peak memory; then every shipped route replayed headless. The game's sound
/// plays, into nowhere (<see cref="PlaySoundToNowhere"/>), so its music is measured too.
/// Run: dotnet run -c Release --project bench/Zorvik.Bench -- level-frames [rounds] [--level "Level 16"]
/// (under taskset -c 0-7 for the 8-core figures; children inherit the affinity).
/// </summary>
public sealed class LevelFramesHarness : IHarness
{
    private const string ChildFlag = "--child";
    private const string DefaultLevel = "Level 16";

    public string Name => "level-frames";

    public int Run(string[] args)
    {
        if (!UnderXvfb.HasDisplay) return UnderXvfb.Restart(Name, args);
        if (args.Length >= 2 && args[0] == ChildFlag) return RunChild(args[1], args[2..]);

        int rounds = 3;
        string level = DefaultLevel;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--level" && i + 1 < args.Length) level = args[++i];
            else if (!int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out rounds) || rounds < 1)
            {
                Console.Error.WriteLine("usage: level-frames [rounds] [--level \"Level 16\"]");
                return 2;
            }
        }
        var (_, mapPath) = LevelScenes.MapsIn(LevelScenes.DefaultFolder).FirstOrDefault(m => m.Scene == level);
        if (mapPath is null)
        {
            Console.Error.WriteLine($"level-frames: \"{level}\" is not a shipped level.");
            return 2;
        }
        string route = RouteReplayer.RouteOf(mapPath);
        string data = Directory.CreateTempSubdirectory("zorvik-bench-level-frames-").FullName;
        try
        {
            PlaySoundToNowhere(data);
            return Measure(rounds, level, route, data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static int Measure(int rounds, string level, string route, string data)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"level-frames: {level} on its route, 1280x720 window, no vsync, {Environment.ProcessorCount} cores, {rounds} interleaved rounds; load {Load()}"));
        // The first start fills the art and sound caches (timed, as the cold start); the rest run warm.
        var cold = Numbers(ChildSample.Run("level-frames", ChildFlag, "start", data));
        Numbers(ChildSample.Run("level-frames", ChildFlag, "level", data, level, route));

        var table = new RoundTable();
        for (int round = 1; round <= rounds; round++)
        {
            var clear = Numbers(ChildSample.RunBeside("BareMonoGame", "clear"));
            var sprites = Numbers(ChildSample.RunBeside("BareMonoGame", "sprites"));
            var game = Numbers(ChildSample.Run("level-frames", ChildFlag, "level", data, level, route));
            var start = Numbers(ChildSample.Run("level-frames", ChildFlag, "start", data));
            var map = Numbers(ChildSample.Run("level-frames", ChildFlag, "map", data));
            if (clear is null || sprites is null || game is null || start is null || map is null) return 1;
            table.Add(round, clear, sprites, game, start, map, Load());
        }
        table.Print(cold);
        Console.WriteLine();
        return HeadlessRoutes() ? 0 : 1;
    }

    /// <summary>
    /// The game's runs play their sound as a player's do, mixed in real time by the sound library,
    /// but into OpenAL's file writer aimed at /dev/null: the same on every machine, a server with
    /// no sound device too (where the game would otherwise run silent and skip its music). An
    /// ALSOFT_CONF already set is kept (to measure a real device).
    /// </summary>
    private static void PlaySoundToNowhere(string folder)
    {
        if (Environment.GetEnvironmentVariable("ALSOFT_CONF") is { Length: > 0 } || OperatingSystem.IsWindows()) return;
        string conf = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(conf, "drivers=wave\n[wave]\nfile=/dev/null\n");
        Environment.SetEnvironmentVariable("ALSOFT_CONF", conf);
    }

    private static double[]? Numbers(string? sample) =>
        sample?.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();

    private static string Load()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static int RunChild(string kind, string[] args) => kind switch
    {
        "headless" => HeadlessRoutes(args.Length > 0 ? args[0] : null) ? 0 : 1,
        "level" when args.Length == 3 => GameWindowRuns.Level(args[0], args[1], args[2]),
        "start" => GameWindowRuns.Start(args[0]),
        "map" => GameWindowRuns.WorldMap(args[0]),
        _ => 2,
    };

    /// <summary>
    /// Every shipped route (or only <paramref name="only"/>'s: "--child headless \"Level 1\"") replayed
    /// headless, with the hero a player brings to each level, as the tests replay them: game seconds
    /// per wall second, and what a drawn frame allocates.
    /// </summary>
    private const int WarmUpReplays = 4;

    private static bool HeadlessRoutes(string? only = null)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine("headless route replays (goal: 200x real time or faster); managed bytes a drawn headless frame allocates (goal: zero)");
        bool allWon = true, warmed = false;
        foreach (var (scene, path) in LevelScenes.MapsIn(LevelScenes.DefaultFolder))
        {
            if (!File.Exists(RouteReplayer.RouteOf(path)) || (only is not null && scene != only)) continue;
            var hero = Zorvik.LevelForge.ExpectedHero.RoutePreparation(TmjReader.ReadFile(path));
            // The runtime compiles hot code again, optimised, a while after its first calls: the
            // first routes would be timed half on the quick first compile. Warmed up until that is
            // done, each route is then timed at the faster of two replays.
            if (!warmed)
            {
                for (int i = 0; i < WarmUpReplays; i++) RouteReplayer.Replay(path, prepare: hero);
                warmed = true;
            }
            RouteOutcome outcome = default!;
            double wall = double.MaxValue;
            for (int i = 0; i < 2; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                outcome = RouteReplayer.Replay(path, prepare: hero);
                wall = Math.Min(wall, Stopwatch.GetElapsedTime(t0).TotalSeconds);
            }
            allWon &= outcome.Won;
            var bytes = HeadlessLevelRun.Allocations(scene, path).Split(' ');
            Console.WriteLine(string.Create(c, $"  {scene,-20} {outcome.GameSeconds / wall,7:0}x  ({outcome.GameSeconds:0.0} game s in {wall * 1000:0} ms; {(outcome.Won ? "won" : "NOT WON")});  bytes a frame: median {bytes[0]}, mean {bytes[1]}, {bytes[2]} of {bytes[3]} frames allocated"));
        }
        return allWon;
    }
}
