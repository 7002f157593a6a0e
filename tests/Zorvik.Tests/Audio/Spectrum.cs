namespace Zorvik.Tests.Audio;

/// <summary>Just enough spectrum analysis to check pitches: a Goertzel scan for the strongest frequency.</summary>
internal static class Spectrum
{
    /// <summary>The strongest frequency in a stretch of a clip, <paramref name="seconds"/> long from <paramref name="from"/>.</summary>
    public static double StrongestHz(short[] samples, int rate, double from, double seconds, double lowHz, double highHz, double stepHz = 2)
    {
        int start = (int)(from * rate);
        int n = Math.Min((int)(seconds * rate), samples.Length - start);
        return StrongestHz(samples.Skip(start).Take(n).Select(s => (float)s).ToArray(), rate, lowHz, highHz, stepHz);
    }

    public static double StrongestHz(float[] samples, int rate, double lowHz, double highHz, double stepHz = 0.5)
    {
        // A Hann window, so a strong note does not smear over its neighbours.
        var window = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++) window[i] = samples[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (samples.Length - 1)));
        double best = lowHz, bestPower = -1;
        for (double hz = lowHz; hz <= highHz; hz += stepHz)
        {
            double power = Power(window, hz, rate);
            if (power > bestPower) (best, bestPower) = (hz, power);
        }
        return best;
    }

    /// <summary>The power of one frequency in the samples (the Goertzel recurrence).</summary>
    private static double Power(double[] samples, double hz, int rate)
    {
        double coeff = 2 * Math.Cos(2 * Math.PI * hz / rate);
        double s1 = 0, s2 = 0;
        foreach (double x in samples)
        {
            double s0 = x + coeff * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        return s1 * s1 + s2 * s2 - coeff * s1 * s2;
    }
}
