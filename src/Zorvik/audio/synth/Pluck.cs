using Zorvik.Engine;

namespace Zorvik.Audio;

/// <summary>
/// A plucked string by Karplus–Strong: a burst of noise circulating in a delay line one
/// period long, softened on every pass. A fractional all-pass keeps high notes in tune.
/// </summary>
internal sealed record Pluck : ISoundPart
{
    public double Hz { get; init; } = 220;

    /// <summary>Seconds for the string to fall by 60 dB while it rings.</summary>
    public double Decay { get; init; } = 1.5;

    /// <summary>Held time; after it the string is damped quickly (a hand on the strings).</summary>
    public double Seconds { get; init; } = 10;

    /// <summary>0 (a thumb, mellow) to 1 (a pick, bright).</summary>
    public double Brightness { get; init; } = 0.6;

    public float Gain { get; init; } = 1;
    public ulong Seed { get; init; } = 1;

    private const double DampSeconds = 0.08;

    public int Length(int sampleRate) => Signal.Samples(Math.Min(Seconds + DampSeconds, Decay), sampleRate);

    public void RenderInto(Span<float> target, int offset, int sampleRate)
    {
        double period = sampleRate / Math.Max(20, Hz);
        // The averaging filter delays by half a sample; the all-pass supplies the fraction.
        int length = Math.Max(2, (int)(period - 0.5));
        double frac = period - 0.5 - length;
        float c = (float)((1 - frac) / (1 + frac));
        float loopGain = (float)Math.Exp(Math.Log(0.001) / (Hz * Math.Max(0.01, Decay)));
        float dampGain = (float)Math.Exp(Math.Log(0.001) / (Hz * DampSeconds));

        var line = new float[length];
        var random = new RandomSource(Seed);
        var soften = new OnePoleLowPass(200 + 12000 * Math.Clamp(Brightness, 0, 1), sampleRate);
        for (int i = 0; i < length; i++) line[i] = soften.Process(Oscillator.Bipolar(random));
        Normalize(line);

        int gate = Signal.Samples(Seconds, sampleRate);
        int n = Math.Min(Length(sampleRate), target.Length - offset);
        float previous = 0, apIn = 0, apOut = 0;
        int pos = 0;
        // The first milliseconds fade in, so the noise burst does not click.
        int fadeIn = Math.Min(n, sampleRate / 1000);
        for (int i = 0; i < n; i++)
        {
            float x = line[pos];
            float averaged = 0.5f * (x + previous) * (i < gate ? loopGain : dampGain);
            previous = x;
            float y = c * averaged + apIn - c * apOut;
            apIn = averaged;
            apOut = y;
            line[pos] = y;
            if (++pos == length) pos = 0;
            float fade = i < fadeIn ? (float)i / fadeIn : 1;
            target[offset + i] += x * Gain * fade;
        }
    }

    /// <summary>No offset (it would thump) and full level, however dark the burst was filtered.</summary>
    private static void Normalize(float[] line)
    {
        Signal.RemoveMean(line);
        float peak = Signal.Peak(line);
        if (peak > 0) Signal.Scale(line, 1 / peak);
    }
}
