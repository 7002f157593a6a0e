using System.Diagnostics;
using System.Globalization;
using Zorvik.Desktop;
using Zorvik.Desktop.Launch;
using Zorvik.Desktop.Text;
using Zorvik.Desktop.Window;
using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.Bench.LevelFrames;

/// <summary>
/// The game's side of the level-frame benchmark, each run in a fresh process of its own and
/// ending with one "sample ..." line: a level playing its route in the real window, the start
/// to the boot screen's first frame, and the world map standing.
/// </summary>
internal static class GameWindowRuns
{
    /// <summary>Frames after the level's controller first runs that are not timed (the curtain opens, caches settle).</summary>
    public const int WarmUpFrames = 120;

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static GameSession Open(string dataFolder, string? scene, InputScript? script) =>
        GameSession.Open(new LaunchOptions { DataDir = dataFolder, Scene = scene, InputScript = script, Seed = script is null ? 2024UL : null });

    /// <summary>
    /// Plays <paramref name="scene"/> with its route unpaced (one fixed 1/60 s step per drawn
    /// frame), times every frame after the warm-up to the route's end, then opens the level once
    /// more as PLAY would and times the load to its first frame.
    /// Prints "sample START_MS FRAMES... LOAD_MS PEAK_RSS_MB MEASURED_FRAMES SLOW_FRAMES...".
    /// </summary>
    public static int Level(string dataFolder, string scene, string routePath)
    {
        var parsed = InputScript.Parse(File.ReadAllText(routePath));
        if (parsed.Script is not { } script)
        {
            Console.Error.WriteLine($"{routePath}: {parsed.Error}");
            return 2;
        }
        using var sampler = AllocationSampler.Wanted ? new AllocationSampler() : null;
        using var session = Open(dataFolder, scene, script);
        var runtime = session.Runtime;
        int routeFrames = (int)(script.Length * 60f);
        var log = new FrameLog(routeFrames);
        var clock = Stopwatch.StartNew();
        double last = 0, startMs = 0, loadStarted = 0, loadMs = 0, cpuAtLast = 0;
        long allocatedAtLast = 0;
        int levelFrames = 0, collectionsAtLast = 0, uploadsAtLast = 0;
        var phase = Phase.Playing;

        void AfterFrame(DesktopGame game)
        {
            double now = clock.Elapsed.TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double ms = now - last, cpu = ThreadClock.Milliseconds();
            long bytes = allocated - allocatedAtLast;
            int collections = GC.CollectionCount(0), uploads = game.TextureUploads;
            double cpuMs = cpu - cpuAtLast;
            int collected = collections - collectionsAtLast, uploaded = uploads - uploadsAtLast;
            last = now;
            allocatedAtLast = allocated;
            cpuAtLast = cpu;
            collectionsAtLast = collections;
            uploadsAtLast = uploads;
            if (startMs == 0) startMs = SinceProcessStart();
            switch (phase)
            {
                case Phase.Playing:
                    if (GameManagerExtend.Instance is null) return;
                    levelFrames++;
                    if (levelFrames is 1 or WarmUpFrames || levelFrames == routeFrames - 1) MemoryLine($"level frame {levelFrames}");
                    if (levelFrames <= WarmUpFrames) return;
                    if (sampler is not null) sampler.Counting = true;
                    var (blended, opaque) = game.FilledPixels;
                    log.Add(ms, bytes, blended, opaque, game.DrawCalls, cpuMs, collected, uploaded);
                    if (levelFrames < routeFrames && runtime.Scenes.Active.Name == scene) return;
                    phase = Phase.Loading;
                    if (sampler is not null) sampler.Counting = false;
                    loadStarted = clock.Elapsed.TotalMilliseconds;
                    runtime.Scenes.LoadNow(scene);
                    return;
                case Phase.Loading:
                    MemoryLine("the level opened again");
                    loadMs = now - loadStarted;
                    game.Exit();
                    phase = Phase.Done;
                    return;
            }
        }

        using (var game = new DesktopGame(new LaunchOptions { InputScript = script }, runtime, FontLocator.Find(), scene, Unpaced(AfterFrame)))
            game.Run();
        if (phase != Phase.Done || log.Count == 0)
        {
            Console.Error.WriteLine($"{scene}: the route did not play through ({log.Count} frames timed).");
            return 1;
        }
        sampler?.Print();
        var gc = GC.GetGCMemoryInfo();
        Console.WriteLine($"managed heap: {gc.HeapSizeBytes / 1048576.0:0.0} MB in use, {gc.TotalCommittedBytes / 1048576.0:0.0} MB committed, peak RSS {ProcessMemory.PeakResidentMegabytes():0} MB, now {ProcessMemory.ResidentMegabytes():0} MB");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sample {startMs:0.0} {log.Summary(Screen)} {loadMs:0.0} {ProcessMemory.PeakResidentMegabytes():0.0} {log.Count} {log.Slow()}"));
        return 0;
    }

    private enum Phase { Playing, Loading, Done }

    /// <summary>Set ZORVIK_BENCH_MEMORY=1 to see the memory at each moment of a run (where the peak comes from).</summary>
    private static readonly bool MemoryWanted = Environment.GetEnvironmentVariable("ZORVIK_BENCH_MEMORY") == "1";

    private static void MemoryLine(string moment)
    {
        if (!MemoryWanted) return;
        var gc = GC.GetGCMemoryInfo();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"memory at {moment}: RSS {ProcessMemory.ResidentMegabytes():0} MB (peak {ProcessMemory.PeakResidentMegabytes():0}), managed {GC.GetTotalMemory(false) / 1048576.0:0.0} MB live or garbage, {gc.TotalCommittedBytes / 1048576.0:0.0} MB committed at the last collection"));
        Console.WriteLine("  " + ProcessMemory.LargestMappings(12));
    }

    private const double Screen = 1280.0 * 720.0;

    private static DesktopGameSettings Unpaced(Action<DesktopGame> afterFrame) => new() { VSync = false, Unpaced = true, AfterFrame = afterFrame };

    /// <summary>
    /// A normal start, as the player's: from the process starting to the boot screen's first
    /// frame, then on until the boot has opened the next scene (so a cold folder's caches fill).
    /// Prints "sample FIRST_FRAME_MS BOOT_DONE_MS PEAK_RSS_MB" (the boot holds every atlas and sound).
    /// </summary>
    public static int Start(string dataFolder)
    {
        double first = 0, done = 0;
        // The process's clock, not this method's: a start is judged from the process starting.
        var limit = Stopwatch.StartNew();
        using var session = Open(dataFolder, null, null);
        void AfterFrame(DesktopGame game)
        {
            if (first == 0)
            {
                first = SinceProcessStart();
                MemoryLine("the boot screen's first frame");
            }
            bool left = session.Runtime.Scenes.Active.Name != BootScene.Name;
            if ((left || limit.Elapsed > TimeSpan.FromSeconds(120)) && done == 0)
            {
                done = left ? SinceProcessStart() : -1;
                MemoryLine("the boot done");
                game.Exit();
            }
        }
        using (var game = new DesktopGame(new LaunchOptions(), session.Runtime, FontLocator.Find(), session.StartScene, Unpaced(AfterFrame)))
            game.Run();
        if (done <= 0) return 1;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sample {first:0.0} {done:0.0} {ProcessMemory.PeakResidentMegabytes():0.0}"));
        return 0;
    }

    /// <summary>The world map standing for a few seconds. Prints "sample FRAMES... PEAK_RSS_MB".</summary>
    public static int WorldMap(string dataFolder)
    {
        const int Frames = 300;
        using var sampler = AllocationSampler.Wanted ? new AllocationSampler() : null;
        using var session = Open(dataFolder, WorldMapScene.Name, null);
        var log = new FrameLog(Frames);
        var clock = Stopwatch.StartNew();
        double last = 0;
        long allocatedAtLast = 0;
        int frames = 0;
        void AfterFrame(DesktopGame game)
        {
            double now = clock.Elapsed.TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            if (++frames > WarmUpFrames)
            {
                if (sampler is not null) sampler.Counting = true;
                var (blended, opaque) = game.FilledPixels;
                log.Add(now - last, allocated - allocatedAtLast, blended, opaque, game.DrawCalls);
            }
            last = now;
            allocatedAtLast = allocated;
            if (frames == WarmUpFrames + Frames) game.Exit();
        }
        using (var game = new DesktopGame(new LaunchOptions(), session.Runtime, FontLocator.Find(), WorldMapScene.Name, Unpaced(AfterFrame)))
            game.Run();
        if (log.Count == 0) return 1;
        sampler?.Print();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sample {log.Summary(Screen)} {ProcessMemory.PeakResidentMegabytes():0.0}"));
        return 0;
    }
}
