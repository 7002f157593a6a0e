using System.Globalization;

namespace Zorvik.Bench.LevelFrames;

/// <summary>
/// What a run of window frames measured, frame by frame: time since the last frame, managed
/// bytes the main thread allocated in it, pixels blended and written opaque, draw calls, and,
/// to tell a slow frame's cause, the main thread's CPU time in it, the collections and the
/// texture uploads it held.
/// </summary>
internal sealed class FrameLog(int capacity)
{
    private readonly List<double> _ms = new(capacity), _cpuMs = new(capacity);
    private readonly List<long> _allocated = new(capacity);
    private readonly List<double> _blended = new(capacity), _opaque = new(capacity);
    private readonly List<int> _drawCalls = new(capacity), _collections = new(capacity), _uploads = new(capacity);

    public int Count => _ms.Count;

    public void Add(double ms, long allocated, double blended, double opaque, int drawCalls, double cpuMs = 0, int collections = 0, int uploads = 0)
    {
        _ms.Add(ms);
        _allocated.Add(allocated);
        _blended.Add(blended);
        _opaque.Add(opaque);
        _drawCalls.Add(drawCalls);
        _cpuMs.Add(cpuMs);
        _collections.Add(collections);
        _uploads.Add(uploads);
    }

    /// <summary>
    /// One line of figures: median and p99 ms, median screens blended and opaque (in screens of
    /// <paramref name="screenPixels"/>), median draw calls, median and mean bytes allocated a
    /// frame, and how many frames allocated anything.
    /// </summary>
    public string Summary(double screenPixels)
    {
        var ms = _ms.Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"{Percentile(ms, 0.5):0.000} {Percentile(ms, 0.99):0.000} {Median(_blended) / screenPixels:0.00} {Median(_opaque) / screenPixels:0.00} {Median(_drawCalls.Select(c => (double)c))} {Median(_allocated.Select(a => (double)a))} {_allocated.Average():0} {_allocated.Count(a => a > 0)}");
    }

    /// <summary>
    /// The slow frames (over 1.5 times the median) and what they held: "MEDIAN_CPU_MS P99_CPU_MS
    /// SLOW SLOW_WITH_A_COLLECTION SLOW_WITH_AN_UPLOAD SLOW_THAT_WORKED_LONG", the last those whose
    /// own CPU time was over 1.5 times the median CPU time too (the rest waited: for the machine,
    /// or for the renderer's threads).
    /// </summary>
    public string Slow()
    {
        double median = Percentile(_ms.Order().ToArray(), 0.5);
        var cpu = _cpuMs.Order().ToArray();
        double cpuMedian = Percentile(cpu, 0.5);
        int slow = 0, collected = 0, uploaded = 0, worked = 0;
        for (int i = 0; i < _ms.Count; i++)
        {
            if (_ms[i] <= 1.5 * median) continue;
            slow++;
            if (_collections[i] > 0) collected++;
            if (_uploads[i] > 0) uploaded++;
            if (_cpuMs[i] > 1.5 * cpuMedian) worked++;
        }
        return string.Create(CultureInfo.InvariantCulture, $"{cpuMedian:0.000} {Percentile(cpu, 0.99):0.000} {slow} {collected} {uploaded} {worked}");
    }

    public static double Percentile(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, Math.Max(0, (int)Math.Ceiling(q * sorted.Length) - 1))];

    private static double Median(IEnumerable<double> values) => Percentile(values.Order().ToArray(), 0.5);
}
