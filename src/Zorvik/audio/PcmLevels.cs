namespace Zorvik.Audio;

/// <summary>Levels of 16-bit samples as fractions of full scale (1 = the loudest a sample can be).</summary>
public static class PcmLevels
{
    public static double Peak(ReadOnlySpan<short> samples)
    {
        int peak = 0;
        foreach (short s in samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak / 32768.0;
    }

    public static double Rms(ReadOnlySpan<short> samples)
    {
        if (samples.IsEmpty) return 0;
        double sum = 0;
        foreach (short s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length) / 32768.0;
    }
}
