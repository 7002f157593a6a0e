namespace Zorvik.Audio;

/// <summary>
/// Sine by table with linear interpolation: several times faster than Math.Sin in the
/// inner loops of the synth, with an error far below what 16-bit output can show.
/// </summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    /// <summary>The sine of <paramref name="turns"/> whole turns (1 turn = 2π); any real value.</summary>
    public static float Turns(double turns)
    {
        double t = turns - Math.Floor(turns);
        double pos = t * Size;
        int i = (int)pos;
        float frac = (float)(pos - i);
        return Table[i] + (Table[i + 1] - Table[i]) * frac;
    }

    private static float[] Build()
    {
        // One extra entry so the interpolation never wraps.
        var table = new float[Size + 1];
        for (int i = 0; i <= Size; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return table;
    }
}
