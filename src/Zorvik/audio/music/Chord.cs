namespace Zorvik.Audio;

/// <summary>A chord by its symbol: "G", "Em", "D7", "Fmaj7", "Asus4", "Bdim", "E5".</summary>
internal sealed record Chord(int RootPitchClass, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["5"] = [0, 7],
    };

    public static Chord Parse(string symbol)
    {
        int at = 0;
        if (!Pitch.TryPitchClass(symbol, ref at, out int root) || !Qualities.TryGetValue(symbol[at..], out int[]? intervals))
            throw new FormatException($"\"{symbol}\" is not a chord this sequencer knows (like G, Em, D7, Fmaj7, Asus4, Bdim or E5).");
        return new Chord(root, intervals);
    }

    /// <summary>
    /// The MIDI note of chord tone <paramref name="index"/> counted upward from the root in
    /// <paramref name="octave"/>: 0 is the root, 1 the next tone, and past the last tone the
    /// count carries on an octave higher.
    /// </summary>
    public int Tone(int index, int octave)
    {
        int n = Intervals.Length;
        int octaves = Math.DivRem(index, n, out int within);
        if (within < 0) { within += n; octaves--; }
        return (octave + 1) * 12 + RootPitchClass + Intervals[within] + 12 * octaves;
    }
}
