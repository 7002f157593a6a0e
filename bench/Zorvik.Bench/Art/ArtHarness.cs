/*
 * Times GameArt.Load against a temp cache folder that Run creates and finally deletes. Each pass
 * of the main loop empties the cache, loads once to fill it and loads again from it, so the order
 * of the two calls decides what each figure means. The filled cache then serves the one-chapter
 * timing, and the art from the last pass feeds the size listing, the skeleton frames and the
 * optional contact sheets.
 */
using System.Diagnostics;
using Zorvik.Art;

namespace Zorvik.Bench.Art;

/// <summary>
/// The cost of the game's art: cold generation of every atlas (no cache), warm load from the
/// cache, each the median of five wall-clock runs, and the memory the atlases' pixels take.
/// Run: dotnet run -c Release --project bench/Zorvik.Bench -- art [runs] [--sheets FOLDER]
/// (--sheets also writes the review contact sheets there).
/// </summary>
public sealed class ArtHarness : IHarness
{
    public string Name => "art";

    public int Run(string[] args)
    {
        // Only the first argument is read as the count, so "--sheets out" alone keeps 5 runs. At
        // least one run is needed, since the loop below is what sets art.
        int runs = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 5;
        int sheetsAt = Array.IndexOf(args, "--sheets");
        string cache = Directory.CreateTempSubdirectory("zorvik-art-bench-").FullName;
        try
        {
            var cold = new List<double>();
            var coldSerial = new List<double>();
            var warm = new List<double>();
            GameArt? art = null;
            for (int i = 0; i < runs; i++)
            {
                // The folder itself goes, so the next load finds nothing cached; the load after it
                // relies on what that one wrote.
                Directory.Delete(cache, recursive: true);
                cold.Add(Time(() => art = GameArt.Load(cache)));
                warm.Add(Time(() => art = GameArt.Load(cache)));
                // A single atlas drawn here would put generation time into the warm figure, so the
                // whole run stops.
                if (art!.Report.Drawn != 0) throw new InvalidOperationException($"The warm load drew {art.Report.Drawn} atlases.");
            }
            // Capped at three passes, which is why the report prints this list's own count: 3 with
            // the default 5 runs.
            for (int i = 0; i < Math.Min(runs, 3); i++) coldSerial.Add(Time(() => GameArt.Load(null, maxParallel: 1)));

            Console.WriteLine($"atlases: {art!.Atlases.Count}, skeletons: {art.Skeletons.Count}, sprites: {art.Atlases.Values.Sum(a => a.Sprites.Count)}");
            Console.WriteLine($"cold generation, all cores ({Environment.ProcessorCount}): median {Median(cold):0} ms of {runs}");
            Console.WriteLine($"cold generation, one thread: median {Median(coldSerial):0} ms of {coldSerial.Count}");
            Console.WriteLine($"warm load from the cache: median {Median(warm):0} ms of {runs}");
            // Loaded once untimed for its pixel size; the last pass left the cache full, so the
            // timed loads below are warm.
            var level = GameArt.Load(cache, only: ArtCatalog.ForChapter(ArtChapter.Forest));
            var levelWarm = new List<double>();
            for (int i = 0; i < runs; i++) levelWarm.Add(Time(() => GameArt.Load(cache, only: ArtCatalog.ForChapter(ArtChapter.Forest))));
            Console.WriteLine($"atlas pixels in memory: all {art.PixelBytes / 1048576.0:0.0} MiB; a level (shared atlases and one chapter) {level.PixelBytes / 1048576.0:0.0} MiB, warm load median {Median(levelWarm):0} ms");
            Console.WriteLine($"cache on disk: {Directory.EnumerateFiles(cache).Sum(f => new FileInfo(f).Length) / 1048576.0:0.0} MiB");
            foreach (var a in art.Atlases.Values.OrderByDescending(a => a.PixelBytes))
                Console.WriteLine($"  {a.Name,-22} {a.Texture.Width,5}x{a.Texture.Height,-5} {a.PixelBytes / 1048576.0,6:0.0} MiB  {a.Sprites.Count,4} sprites");
            Console.WriteLine(SkeletonFrames(art, skeletons: 200, frames: 600));
            // With no folder after it, the flag is ignored.
            if (sheetsAt >= 0 && sheetsAt + 1 < args.Length)
            {
                var files = ArtReview.WriteAll(args[sheetsAt + 1], art);
                Console.WriteLine($"wrote {files.Count} contact sheets to {args[sheetsAt + 1]}");
            }
            return 0;
        }
        finally
        {
            // The folder can be missing if a load failed just after the loop deleted it.
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
    }

    /// <summary>Headless frames of many heroes running with an attack over the run: the cost of posing the parts.</summary>
    private static string SkeletonFrames(GameArt art, int skeletons, int frames)
    {
        using var host = new Zorvik.Engine.HeadlessHost();
        for (int i = 0; i < skeletons; i++)
        {
            var model = new Zorvik.Engine.GameObject("Hero " + i);
            var s = HeroRig.Attach(model, art.Skeleton("hero"));
            model.GetComponent<Zorvik.Engine.Animator>()!.SetBool(HeroAnimations.Walking, true);
            // Even indices attack, 100 of 200, on a separate track so the run keeps playing
            // beneath.
            if (i % 2 == 0) s.SetAnimation(HeroAnimations.AttackTrack, HeroAnimations.MeleeAttack, loop: true);
        }
        // Unmeasured steps, so start-up work stays out of the timed frames.
        host.Step(60);
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        double perFrame = clock.Elapsed.TotalMilliseconds / frames;
        // Milliseconds times 1000 over the count gives microseconds: 2 ms for 200 skeletons is 10
        // µs each.
        return $"{skeletons} hero skeletons (half attacking over the run): {perFrame:0.00} ms a frame, {perFrame * 1000 / skeletons:0.0} µs each";
    }

    private static double Time(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Sorts a copy, leaving the caller's list in order. An even count averages the middle two, so
    /// 10, 20, 40, 80 gives 30; an empty list gives 0.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
