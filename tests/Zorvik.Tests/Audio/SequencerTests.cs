/*
 * Checks the text notation for music, from patterns and chords to the notes they produce, and the
 * errors for mistyped text. The last test renders a small song to samples and checks that its tail
 * wraps round to the loop start.
 */
using Zorvik.Audio;

namespace Zorvik.Tests.Audio;

public class SequencerTests
{
    /// <summary>
    /// Turns events into text that can be compared. Pitch becomes a MIDI number, with 440 Hz as 69
    /// and 12 per octave, so 261.63 Hz prints as 60. A frequency of 0 marks an unpitched hit and
    /// must be caught before the logarithm.
    /// </summary>
    private static string Show(IEnumerable<NoteEvent> events) =>
        string.Join(" ", events.Select(e => $"{e.Beat:0.##}+{e.Beats:0.##}:{(e.Hz == 0 ? "hit" : Math.Round(69 + 12 * Math.Log2(e.Hz / 440)).ToString())}@{e.Velocity:0.#}"));

    /// <summary>
    /// In these rows "-" lengthens the note before it but stays silent after a rest, "!" and "?"
    /// set velocity 1 and 0.5, and a one-bar pattern repeats. Chord tones count upwards from the
    /// root, and ' and , shift by an octave: over C, "2," is 67 - 12 = 55. "G7:Em" splits the bar,
    /// so "0" on beat 2 plays E, while a chord begun on G7 holds its notes past the change.
    /// </summary>
    public static TheoryData<string, string, string, string> Patterns => new()
    {
        // kind, pattern (4 steps a bar), chords, the notes it plays over 2 bars as beat+length:midi@velocity
        { "melody", "C4 - . E4! | G4? - - -", "C", "0+2:60@0.8 3+1:64@1 4+4:67@0.5" },
        { "melody", "A4 . . -", "C", "0+1:69@0.8 4+1:69@0.8" },
        { "melody", "Bb3 C#4 - F#5", "C", "0+1:58@0.8 1+2:61@0.8 3+1:78@0.8 4+1:58@0.8 5+2:61@0.8 7+1:78@0.8" },
        { "tones", "0 1' 2, 3", "C Am", "0+1:60@0.8 1+1:76@0.8 2+1:55@0.8 3+1:72@0.8 4+1:69@0.8 5+1:84@0.8 6+1:64@0.8 7+1:81@0.8" },
        { "tones", "c - - .", "G7:Em", "0+3:67@0.8 0+3:71@0.8 0+3:74@0.8 0+3:77@0.8 4+3:67@0.8 4+3:71@0.8 4+3:74@0.8 4+3:77@0.8" },
        { "tones", ". . 0 -", "G7:Em", "2+2:64@0.8 6+2:64@0.8" },
        { "hits", "x.Xo", "C", "0+1:hit@0.8 2+1:hit@1 3+1:hit@0.5 4+1:hit@0.8 6+1:hit@1 7+1:hit@0.5" },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Patterns_play_the_notes_they_spell(string kind, string text, string chords, string expected)
    {
        var pattern = kind switch
        {
            "melody" => NotePattern.Melody(text, 4),
            "tones" => NotePattern.ChordTones(text, 4, octave: 4),
            _ => NotePattern.Hits(text, 4),
        };

        // Four steps and four beats to the bar make each step one beat long.
        Assert.Equal(expected, Show(pattern.Events(new Harmony(chords, 4), bars: 2, beatsPerBar: 4)));
    }

    public static TheoryData<string, string, string> BadPatterns => new()
    {
        { "melody", "C4 - -", "3 steps" },
        { "melody", "C4 H4 . .", "\"H4\"" },
        { "melody", "C4 E . .", "\"E\"" },
        { "tones", "0 a . .", "\"a\"" },
        { "hits", "x.y.", "'y'" },
    };

    [Theory]
    [MemberData(nameof(BadPatterns))]
    public void A_mistyped_pattern_is_refused_naming_the_mistake(string kind, string text, string named)
    {
        // The factory call itself must throw; no events are requested here.
        var ex = Assert.Throws<FormatException>(() => kind switch
        {
            "melody" => NotePattern.Melody(text, 4),
            "tones" => NotePattern.ChordTones(text, 4, octave: 4),
            _ => NotePattern.Hits(text, 4),
        });
        Assert.Contains(named, ex.Message);
    }

    [Theory]
    [InlineData("Gx")]
    [InlineData("H")]
    [InlineData("")]
    public void An_unknown_chord_is_refused(string chords)
    {
        var ex = Assert.Throws<FormatException>(() => new Harmony(chords, 4));
        // An empty text has no name to quote, so only the exception type is checked.
        if (chords != "") Assert.Contains($"\"{chords}\"", ex.Message);
    }

    [Fact]
    public void The_loop_start_carries_what_still_rings_from_its_end()
    {
        // Two bars, silent until a short blip on the very last step: anything heard at the
        // start can only be that blip's echo and room, wrapped round from the end.
        Instrument blip = (hz, s, v, seed) => new Tone { Hz = hz, Seconds = 0.03, Envelope = Adsr.Pluck(0.05), Gain = v };
        // At 240 beats a minute a beat lasts 0.25 s, so the two bars last 2 s and the blip starts
        // at beat 7, or 1.75 s.
        var song = new Song("test", Bpm: 240, Bars: 2, Chords: "C",
            [new Track("blip", blip, NotePattern.Melody(". . . . | . . . C5", 4), Volume: 1) { Echo = 1 }])
        { RoomSize = 0.8, RoomWet = 0.5, EchoBeats = 0.5, EchoFeedback = 0.5 };

        short[] s = SongRenderer.Render(song, 44100).Samples;

        // The length stays at exactly two bars: the ringing tail must not make the clip longer.
        Assert.Equal(44100 * 2, s.Length);
        Assert.True(PcmLevels.Rms(s.AsSpan(0, 44100 / 4)) > 0.01, "the start is silent: the tail was not wrapped");
        Assert.True(Math.Abs(s[0] - s[^1]) < 0.01 * 32768, $"jump {s[0]} to {s[^1]}");
    }
}
