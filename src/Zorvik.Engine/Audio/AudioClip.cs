namespace Zorvik.Engine;

/// <summary>
/// A sound made by our own code: PCM samples in [-1, 1], interleaved when stereo. Values
/// outside the range are clipped when played; NaN plays as silence.
/// </summary>
public sealed class AudioClip
{
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 192000;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate is < MinSampleRate or > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip \"{name}\": a sample rate of {sampleRate} Hz is outside {MinSampleRate} to {MaxSampleRate}.");
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), $"Clip \"{name}\": {channels} channels; a clip is mono or stereo.");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip \"{name}\": {samples.Length} samples do not split into {channels} channels.", nameof(samples));
        Name = name;
        Samples = samples;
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

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => Samples.Length / Channels;

    public float Duration => FrameCount / (float)SampleRate;

    /// <summary>Signed 16-bit little-endian PCM, clipped, as sound devices take it.</summary>
    public byte[] ToPcm16()
    {
        var bytes = new byte[Samples.Length * 2];
        for (int i = 0; i < Samples.Length; i++)
        {
            float v = Samples[i];
            short s = float.IsNaN(v) ? (short)0 : (short)MathF.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue);
            bytes[2 * i] = (byte)s;
            bytes[2 * i + 1] = (byte)(s >> 8);
        }
        return bytes;
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
