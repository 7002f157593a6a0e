namespace Zorvik.Audio;

/// <summary>
/// Two-operator FM: a sine whose phase is pushed by a second sine. A modulator at a
/// non-whole ratio gives bells and chimes, at 1 or 2 an electric piano or mallet. The
/// modulation fades faster than the note, so the strike is bright and the ring pure.
/// </summary>
internal sealed record FmTone : ISoundPart
{
    public double Hz { get; init; } = 440;

    /// <summary>The modulator's frequency as a multiple of the note's.</summary>
    public double Ratio { get; init; } = 3.5;

    /// <summary>How far the modulator swings the phase at the strike, in radians.</summary>
    public double Index { get; init; } = 2;

    /// <summary>Seconds for the modulation to fall by 60 dB.</summary>
    public double IndexDecay { get; init; } = 0.5;

    public double Seconds { get; init; } = 0.5;
    public Adsr Envelope { get; init; } = Adsr.Pluck(1.5);
    public float Gain { get; init; } = 1;

    public int Length(int sampleRate) => new EnvelopeGenerator(Envelope, Signal.Samples(Seconds, sampleRate), sampleRate).Length;

    public void RenderInto(Span<float> target, int offset, int sampleRate)
    {
        var env = new EnvelopeGenerator(Envelope, Signal.Samples(Seconds, sampleRate), sampleRate);
        int n = Math.Min(env.Length, target.Length - offset);
        double carrierStep = Hz / sampleRate, modStep = Hz * Ratio / sampleRate;
        double indexCoef = Math.Exp(Math.Log(0.001) / (Math.Max(0.001, IndexDecay) * sampleRate));
        double index = Index / (2 * Math.PI); // in turns
        double carrier = 0, mod = 0;
        for (int i = 0; i < n; i++)
        {
            float s = SineTable.Turns(carrier + index * SineTable.Turns(mod));
            target[offset + i] += s * env.Next() * Gain;
            carrier += carrierStep;
            mod += modStep;
            if (carrier >= 1) carrier -= 1;
            if (mod >= 1) mod -= 1;
            index *= indexCoef;
        }
    }
}
