using System.Globalization;

namespace Zorvik.Bench.LevelFrames;

/// <summary>
/// What a run of window frames measured, frame by frame: time since the last frame, managed
/// bytes the main thread allocated in it, pixels blended and written opaque, draw calls.
/// </summary>
internal sealed class FrameLog(int capacity)
{
    private readonly List<double> _ms = new(capacity);
    private readonly List<long> _allocated = new(capacity);
    private readonly List<double> _blended = new(capacity), _opaque = new(capacity);
    private readonly List<int> _drawCalls = new(capacity);

    public int Count => _ms.Count;

    public void Add(double ms, long allocated, double blended, double opaque, int drawCalls)
    {
        _ms.Add(ms);
        _allocated.Add(allocated);
        _blended.Add(blended);
        _opaque.Add(opaque);
        _drawCalls.Add(drawCalls);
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

    public static double Percentile(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, Math.Max(0, (int)Math.Ceiling(q * sorted.Length) - 1))];

    private static double Median(IEnumerable<double> values) => Percentile(values.Order().ToArray(), 0.5);
}
