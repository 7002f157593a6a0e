namespace Zorvik.Audio;

/// <summary>Whole-buffer steps of the synth: mixing, measuring, limiting and conversion to PCM.</summary>
internal static class Signal
{
    /// <summary>The level a finished clip may reach at most, a hair under full scale.</summary>
    public const float Ceiling = 0.97f;

    public static int Samples(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        double sum = 0;
        foreach (float s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    public static void RemoveMean(Span<float> samples)
    {
        if (samples.IsEmpty) return;
        double sum = 0;
        foreach (float s in samples) sum += s;
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="offset"/>, cutting what runs past the end.</summary>
    public static void MixInto(Span<float> target, ReadOnlySpan<float> source, int offset, float gain = 1)
    {
        int n = Math.Min(source.Length, target.Length - offset);
        for (int i = 0; i < n; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>
    /// Leaves everything below <paramref name="knee"/> untouched and bends what is above it
    /// smoothly towards <see cref="Ceiling"/>, so a loud peak rounds off instead of clipping.
    /// </summary>
    public static void SoftLimit(Span<float> samples, float knee = 0.8f)
    {
        float room = Ceiling - knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            float a = Math.Abs(s);
            if (a <= knee) continue;
            float bent = knee + room * MathF.Tanh((a - knee) / room);
            samples[i] = s < 0 ? -bent : bent;
        }
    }

    /// <summary>Scales to the given peak, then limits, so the clip is as loud as asked and never clips.</summary>
    public static void NormalizePeak(Span<float> samples, float peak)
    {
        float current = Peak(samples);
        if (current > 0) Scale(samples, peak / current);
        SoftLimit(samples);
    }

    /// <summary>Scales to the given RMS level (how loud it feels), then limits the peaks that rise too far.</summary>
    public static void NormalizeRms(Span<float> samples, double rms)
    {
        double current = Rms(samples);
        if (current > 0) Scale(samples, (float)(rms / current));
        SoftLimit(samples);
    }

    /// <summary>Fades the last <paramref name="samples"/> to silence so a clip never ends on a click.</summary>
    public static void FadeOutEnd(Span<float> buffer, int samples)
    {
        int n = Math.Min(samples, buffer.Length);
        for (int i = 0; i < n; i++) buffer[buffer.Length - n + i] *= (float)(n - 1 - i) / n;
    }

    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(samples[i], -1f, 1f) * short.MaxValue;
            pcm[i] = (short)MathF.Round(s);
        }
        return pcm;
    }
}
