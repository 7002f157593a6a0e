using System.Globalization;

namespace Zorvik.Audio;

/// <summary>Notes by name and number: "A4" is MIDI 69 is 440 Hz, in equal temperament.</summary>
internal static class Pitch
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    public static double Hz(string name) => Hz(Midi(name));

    /// <summary>The MIDI number of a name like "C4", "F#3" or "Bb5".</summary>
    public static int Midi(string name)
    {
        if (!TryMidi(name, out int midi)) throw new FormatException($"\"{name}\" is not a note name (like C4, F#3 or Bb5).");
        return midi;
    }

    public static bool TryMidi(string name, out int midi)
    {
        midi = 0;
        int at = 0;
        if (!TryPitchClass(name, ref at, out int pitchClass)) return false;
        if (!int.TryParse(name.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        midi = (octave + 1) * 12 + pitchClass;
        return true;
    }

    /// <summary>Reads a letter and an optional sharp or flat from <paramref name="text"/> at <paramref name="at"/>.</summary>
    public static bool TryPitchClass(string text, ref int at, out int pitchClass)
    {
        pitchClass = 0;
        if (at >= text.Length) return false;
        char letter = char.ToUpperInvariant(text[at]);
        if (letter is < 'A' or > 'G') return false;
        pitchClass = LetterSemitones[letter - 'A'];
        at++;
        if (at < text.Length && text[at] == '#') { pitchClass++; at++; }
        else if (at < text.Length && text[at] == 'b') { pitchClass--; at++; }
        pitchClass = (pitchClass + 12) % 12;
        return true;
    }
}
