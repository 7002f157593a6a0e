namespace Zorvik.Audio;

/// <summary>
/// The chords of a song, bar by bar: "G D Em C" gives one chord a bar; "Am:G" splits a
/// bar evenly between the chords; "|" may separate bars for the eye. The chords repeat
/// if the song is longer than the list.
/// </summary>
internal sealed class Harmony
{
    private readonly Chord[][] _bars;
    private readonly int _beatsPerBar;

    public Harmony(string chords, int beatsPerBar)
    {
        _beatsPerBar = beatsPerBar;
        _bars = chords
            .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Where(token => token != "|")
            .Select(bar => bar.Split(':').Select(Chord.Parse).ToArray())
            .ToArray();
        if (_bars.Length == 0) throw new FormatException("A song needs at least one chord.");
    }

    public int Bars => _bars.Length;

    /// <summary>The chord sounding at <paramref name="beat"/>, counted from the song's start.</summary>
    public Chord At(double beat)
    {
        int bar = (int)Math.Floor(beat / _beatsPerBar);
        var inBar = _bars[((bar % _bars.Length) + _bars.Length) % _bars.Length];
        double within = beat - bar * _beatsPerBar;
        int part = Math.Clamp((int)(within / _beatsPerBar * inBar.Length), 0, inBar.Length - 1);
        return inBar[part];
    }
}
