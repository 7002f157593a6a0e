using System.Globalization;
using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.Bench.LevelFrames;

/// <summary>
/// A level's route played headless, drawn as in the window (art, backdrop) but with nothing
/// on screen: the managed bytes each frame allocates on this thread after the warm-up, the
/// headless half of the no-garbage goal.
/// </summary>
internal static class HeadlessLevelRun
{
    /// <summary>"MEDIAN_BYTES MEAN_BYTES FRAMES_THAT_ALLOCATED TIMED_FRAMES".</summary>
    public static string Allocations(string scene, string mapPath)
    {
        var parsed = InputScript.Parse(File.ReadAllText(RouteReplayer.RouteOf(mapPath)));
        var script = parsed.Script ?? throw new FormatException(parsed.Error);
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        LevelScenes.RegisterMap(runtime, scene, mapPath, new LevelSceneOptions { Drawn = true });
        runtime.Scenes.LoadNow(scene);
        var player = new InputScriptPlayer(script);
        int frames = (int)(script.Length * 60f);
        var bytes = new long[Math.Max(0, frames - GameWindowRuns.WarmUpFrames)];
        double realStart = runtime.Time.RealTime;
        for (int i = 0; i < frames && runtime.Scenes.Active.Name == scene; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            player.Apply(runtime.Input, runtime.Time.RealTime - realStart);
            host.Step();
            RenderList.Of(runtime).InDrawOrder(); // what the window asks of the scene each frame
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (i >= GameWindowRuns.WarmUpFrames) bytes[i - GameWindowRuns.WarmUpFrames] = spent;
        }
        var sorted = bytes.Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"{(sorted.Length == 0 ? 0 : sorted[sorted.Length / 2])} {(bytes.Length == 0 ? 0 : bytes.Average()):0} {bytes.Count(b => b > 0)} {bytes.Length}");
    }
}
