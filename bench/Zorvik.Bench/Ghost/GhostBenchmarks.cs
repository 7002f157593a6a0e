using BenchmarkDotNet.Attributes;
using Zorvik.Ghost;

namespace Zorvik.Bench;

/// <summary>
/// What the challenge ghost costs: looking up and placing one frame of a replay (each frame of a
/// try), and packing and unpacking a whole minute of run (once at a win, once at a start).
/// The record's size per second of run is printed with the setup.
/// </summary>
[MemoryDiagnoser]
public class GhostBenchmarks
{
    private const float FrameSeconds = 1f / 60f;

    private GhostRun _minute = null!;
    private byte[] _packed = null!;
    private double _clock;

    [GlobalSetup]
    public void Setup()
    {
        var frames = new List<GhostFrame>();
        for (int i = 0; i < 3600; i++)
        {
            float t = i * FrameSeconds;
            // A run that walks right at hero speed and jumps now and then, turning round at times.
            frames.Add(new GhostFrame(7f * t, MathF.Max(0f, MathF.Sin(t * 2.7f)) * 3f, i % 400 < 320, (byte)(i / 30 % 6)));
        }
        _minute = new GhostRun(60f, FrameSeconds, frames);
        _packed = GhostCodec.Encode(_minute);
        Console.WriteLine($"// ghost record: {_packed.Length} bytes for 60 s, {_packed.Length / 60f:0.0} bytes a second of run");
    }

    [Benchmark]
    public float FrameLookup()
    {
        _clock = (_clock + FrameSeconds) % 60.0;
        return _minute.At(_clock)!.Value.X;
    }

    [Benchmark]
    public int PackAMinute() => GhostCodec.Encode(_minute).Length;

    [Benchmark]
    public int UnpackAMinute() => GhostCodec.Decode(_packed).Frames.Count;
}
