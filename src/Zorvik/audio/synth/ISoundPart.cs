namespace Zorvik.Audio;

/// <summary>One sounding event (a note, a hit, a burst of noise) that renders itself into a buffer.</summary>
internal interface ISoundPart
{
    /// <summary>Samples from its start until it has died away.</summary>
    int Length(int sampleRate);

    /// <summary>Adds the sound into <paramref name="target"/> from <paramref name="offset"/>; what runs past the end is cut.</summary>
    void RenderInto(Span<float> target, int offset, int sampleRate);
}

/// <summary>Several parts sounding together as one, e.g. detuned oscillators of one pad note.</summary>
internal sealed class Layer(params ISoundPart[] parts) : ISoundPart
{
    public int Length(int sampleRate) => parts.Max(p => p.Length(sampleRate));

    public void RenderInto(Span<float> target, int offset, int sampleRate)
    {
        foreach (var part in parts) part.RenderInto(target, offset, sampleRate);
    }
}

/// <summary>A part that starts a little later than where it is placed, e.g. the flams of a hand clap.</summary>
internal sealed class Shifted(double delaySeconds, ISoundPart part) : ISoundPart
{
    public int Length(int sampleRate) => Signal.Samples(delaySeconds, sampleRate) + part.Length(sampleRate);

    public void RenderInto(Span<float> target, int offset, int sampleRate)
    {
        int at = offset + Signal.Samples(delaySeconds, sampleRate);
        if (at < target.Length) part.RenderInto(target, at, sampleRate);
    }
}
