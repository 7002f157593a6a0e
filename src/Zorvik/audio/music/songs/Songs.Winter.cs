namespace Zorvik.Audio;

internal static partial class Songs
{
    /// <summary>Winter: bright F major, celesta and music box over a glassy pad, sleigh bells in the snow.</summary>
    public static Song Winter() => new(SoundNames.BgWinter, Bpm: 88, Bars: 12,
        Chords: "Fmaj7 C Dm Bb | F C Bb C | Dm Bb Gm7:C F",
        Tracks:
        [
            new("celesta", Instruments.Celesta, NotePattern.Melody("""
                A5 - G5 A5 C6 - - -   | G5 - - E5 - - C5 -    | F5 - E5 D5 A5 - - -   | F5 - - - D5 - Bb4 -
                C5 - F5 - A5 - C6 -   | G5 - - - E5 - D5 E5   | F5 - D5 - Bb4 - D5 F5 | E5 - - - - - . .
                D6 - C6 A5 F5 - A5 -  | Bb5 - A5 G5 F5 - D5 - | G5 - Bb5 - E5 - G5 -  | F5 - - - - - . .
                """, stepsPerBar: 8), Volume: 0.6f) { Echo = 0.3f },
            new("music box", Instruments.MusicBox, NotePattern.ChordTones("0 2 1 3 2 4 3 2", stepsPerBar: 8, octave: 5), Volume: 0.22f),
            new("bells", Instruments.Bell, NotePattern.ChordTones("0' . . . . . . . | . . . . . . . .", stepsPerBar: 8, octave: 5), Volume: 0.2f) { Echo = 0.4f },
            new("pad", Instruments.GlassPad, NotePattern.ChordTones("c - - -", stepsPerBar: 4, octave: 4), Volume: 0.3f),
            new("bass", Instruments.SoftBass, NotePattern.ChordTones("0 - 2, -", stepsPerBar: 4, octave: 2), Volume: 0.45f),
            new("jingle", Kit.Jingle, NotePattern.Hits("x.o.x.o.x.o.x.oo", stepsPerBar: 16), Volume: 0.3f),
            new("kick", Kit.Kick, NotePattern.Hits("o.......o.......", stepsPerBar: 16), Volume: 0.3f),
        ])
    { RoomSize = 0.7, RoomDamping = 0.25, RoomWet = 0.25, EchoBeats = 0.75, EchoFeedback = 0.35, Loudness = 0.085 };
}
