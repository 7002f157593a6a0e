using System.Diagnostics;

namespace Zorvik.Bench;

/// <summary>
/// Times whole frames and counts what they allocate on this thread: the frame rate, the median
/// and 99th-percentile frame times, and the managed bytes allocated per frame.
/// </summary>
internal sealed record FrameMeasurement(int Frames, double[] SortedMilliseconds, TimeSpan Elapsed, long Allocated, int Collections)
{
    /// <summary>Runs <paramref name="frame"/> <paramref name="frames"/> times after a collection, timing each.</summary>
    public static FrameMeasurement Run(int frames, Action frame)
    {
        var times = new double[frames];
        var clock = new Stopwatch();
        GC.Collect();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        var total = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            frame();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        total.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int collections = GC.CollectionCount(0) - collectionsBefore;
        Array.Sort(times);
        return new FrameMeasurement(frames, times, total.Elapsed, allocated, collections);
    }

    public void Print()
    {
        Console.WriteLine($"  simulated frames per second: {Frames / Elapsed.TotalSeconds:F0}");
        Console.WriteLine($"  frame time median: {SortedMilliseconds[Frames / 2]:F3} ms, p99: {SortedMilliseconds[(int)(Frames * 0.99)]:F3} ms");
        Console.WriteLine($"  managed bytes allocated per frame: {(double)Allocated / Frames:F1} ({Allocated} in all), gen-0 collections: {Collections}");
    }
}
