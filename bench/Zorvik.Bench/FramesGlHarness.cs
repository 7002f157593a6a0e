using System.Diagnostics;
using System.Globalization;
using Zorvik.Desktop.Launch;
using Zorvik.Desktop.Text;
using Zorvik.Desktop.Window;
using Zorvik.Bench.Window;
using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>
/// Whole-frame times of the real window at 1280x720 (runtime frame, world and UI drawing,
/// present; no vsync): an empty frame, 2,000 sprites, and 2,000 sprites under 200 UI panels,
/// each an Image with a Text label, drawn through the UI renderer. Each scene warms up, then 600 frames are timed; the median and
/// the 99th percentile are printed, and the ratio of the busiest scene to the empty one.
/// Without a display it starts itself again under xvfb-run.
/// </summary>
public sealed class FramesGlHarness : IHarness
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    private static readonly string[] Scenes = [FrameScenes.Empty, FrameScenes.Sprites, FrameScenes.SpritesAndUi];

    public string Name => "frames-gl";

    public int Run(string[] args)
    {
        if (!UnderXvfb.HasDisplay) return UnderXvfb.Restart(Name, args);

        var fonts = FontLocator.Find();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 2024 });
        FrameScenes.Register(runtime);
        var options = new LaunchOptions { DataDir = Directory.CreateTempSubdirectory("zorvik-bench-").FullName };

        var results = new List<(string Scene, double[] Ms, int DrawCalls)>();
        var clock = Stopwatch.StartNew();
        var samples = new List<double>();
        int scene = 0, frame = 0, drawCalls = 0;
        double last = 0;

        void AfterFrame(DesktopGame game)
        {
            double now = clock.Elapsed.TotalMilliseconds;
            double ms = now - last;
            last = now;
            if (runtime.Scenes.Active.Name != Scenes[scene]) return; // the switch is still pending
            frame++;
            if (frame <= WarmUpFrames) return;
            samples.Add(ms);
            drawCalls = game.DrawCalls;
            if (samples.Count < MeasuredFrames) return;
            results.Add((Scenes[scene], samples.ToArray(), drawCalls));
            samples.Clear();
            frame = 0;
            if (++scene == Scenes.Length) game.Exit();
            else runtime.Scenes.Load(Scenes[scene]);
        }

        using (var game = new DesktopGame(options, runtime, fonts, Scenes[0], new DesktopGameSettings { VSync = false, AfterFrame = AfterFrame }))
            game.Run();

        Print(results);
        return results.Count == Scenes.Length ? 0 : 1;
    }

    private static void Print(List<(string Scene, double[] Ms, int DrawCalls)> results)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"frames-gl: 1280x720 window, {MeasuredFrames} frames after {WarmUpFrames} of warm-up, no vsync");
        Console.WriteLine($"{"scene",-18} {"median ms",10} {"p99 ms",8} {"draw calls",11}");
        var medians = new List<double>();
        var p99s = new List<double>();
        foreach (var (name, ms, calls) in results)
        {
            Array.Sort(ms);
            double median = Percentile(ms, 0.5), p99 = Percentile(ms, 0.99);
            medians.Add(median);
            p99s.Add(p99);
            Console.WriteLine(string.Format(inv, "{0,-18} {1,10:0.000} {2,8:0.000} {3,11}", name, median, p99, calls));
        }
        if (results.Count == Scenes.Length)
            Console.WriteLine(string.Format(inv, "ratio {0} / {1}: median {2:0.00}x, p99 {3:0.00}x", Scenes[^1], Scenes[0], medians[^1] / medians[0], p99s[^1] / p99s[0]));
    }

    /// <summary>
    /// Nearest-rank percentile of an ascending array: for 600 samples the median is at index 299
    /// and p99 at index 593.
    /// </summary>
    private static double Percentile(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
}
