namespace Zorvik.Engine;

/// <summary>
/// A sound made by our own code, as signed 16-bit PCM, interleaved when stereo. Its samples are
/// whole in memory (<see cref="InMemoryPcm"/>) or read a piece at a time from wherever they are
/// kept (a long song stays on disk and is streamed while it plays, so it costs no memory).
/// Float samples given to it are clipped to [-1, 1]; NaN is silence.
/// </summary>
public sealed class AudioClip
{
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 192000;

    private readonly IPcmSource _source;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, new InMemoryPcm(ToShorts(samples ?? throw new ArgumentNullException(nameof(samples)))), sampleRate, channels)
    {
    }

    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, new InMemoryPcm(samples ?? throw new ArgumentNullException(nameof(samples))), sampleRate, channels)
    {
    }

    public AudioClip(string name, IPcmSource source, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (sampleRate is < MinSampleRate or > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip \"{name}\": a sample rate of {sampleRate} Hz is outside {MinSampleRate} to {MaxSampleRate}.");
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), $"Clip \"{name}\": {channels} channels; a clip is mono or stereo.");
        if (source.SampleCount % channels != 0)
            throw new ArgumentException($"Clip \"{name}\": {source.SampleCount} samples do not split into {channels} channels.", nameof(source));
        Name = name;
        _source = source;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>Samples <paramref name="seconds"/> of <paramref name="wave"/> (time in seconds to a value in [-1, 1]), mono.</summary>
    public static AudioClip Synthesize(string name, float seconds, Func<double, float> wave, int sampleRate = 44100)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), $"Clip \"{name}\": a length of {seconds} s.");
        var samples = new float[(int)MathF.Round(seconds * sampleRate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = wave(i / (double)sampleRate);
        return new AudioClip(name, samples, sampleRate);
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples of all channels together.</summary>
    public int SampleCount => _source.SampleCount;

    public int FrameCount => SampleCount / Channels;

    public float Duration => FrameCount / (float)SampleRate;

    /// <summary>The samples are all in memory; otherwise each play reads them from where they are kept.</summary>
    public bool InMemory => _source is InMemoryPcm;

    /// <summary>Copies the samples from <paramref name="first"/> on into <paramref name="into"/>; returns how many (fewer at the end, or where they cannot be read).</summary>
    public int Read(int first, Span<short> into) => first < 0 || first >= SampleCount ? 0 : _source.Read(first, into);

    /// <summary>Signed 16-bit little-endian PCM, the whole clip, as sound devices take it.</summary>
    public byte[] ToPcm16()
    {
        var bytes = new byte[SampleCount * 2];
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        int read = Read(0, samples);
        samples[read..].Clear();
        if (!BitConverter.IsLittleEndian)
            for (int i = 0; i < samples.Length; i++) samples[i] = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(samples[i]);
        return bytes;
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";

    private static short[] ToShorts(float[] samples)
    {
        var shorts = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float v = samples[i];
            shorts[i] = float.IsNaN(v) ? (short)0 : (short)MathF.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue);
        }
        return shorts;
    }
}

/// <summary>Where a clip's 16-bit samples come from.</summary>
public interface IPcmSource
{
    /// <summary>Samples of all channels together.</summary>
    int SampleCount { get; }

    /// <summary>
    /// Copies samples from <paramref name="first"/> (within the clip) on into <paramref name="into"/>
    /// and returns how many: fewer at the end, and fewer or none where they could not be read.
    /// Called on the thread that plays the clip, often; it allocates nothing.
    /// </summary>
    int Read(int first, Span<short> into);
}

/// <summary>Samples held whole in memory.</summary>
public sealed class InMemoryPcm(short[] samples) : IPcmSource
{
    public int SampleCount => samples.Length;

    public int Read(int first, Span<short> into)
    {
        int count = Math.Min(into.Length, samples.Length - first);
        samples.AsSpan(first, count).CopyTo(into);
        return count;
    }
}
