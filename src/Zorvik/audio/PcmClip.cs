namespace Zorvik.Audio;

/// <summary>
/// One sound as plain 16-bit PCM, interleaved when there is more than one channel. The
/// engine's audio layer wraps it for playback; <paramref name="Loop"/> marks music that is
/// written to repeat seamlessly from the last sample back to the first.
/// </summary>
public sealed record PcmClip(string Name, int SampleRate, int Channels, short[] Samples, bool Loop)
{
    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    public double DurationSeconds => (double)Frames / SampleRate;

    /// <summary>The memory the samples take.</summary>
    public long Bytes => Samples.LongLength * sizeof(short);
}
