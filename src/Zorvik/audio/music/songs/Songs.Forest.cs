namespace Zorvik.Audio;

internal static partial class Songs
{
    /// <summary>The forest: a sunny walk in G major, flute over fingerpicked guitar, a shaker for the step.</summary>
    public static Song Forest() => new(SoundNames.BgForest, Bpm: 96, Bars: 16,
        Chords: "G D Em C | G C D D | Em C G D | C D G G",
        Tracks:
        [
            new("flute", Instruments.Flute, NotePattern.Melody("""
                D5 - - B4 D5 - G5 -    | F#5 - E5 D5 A4 - - -  | B4 - C5 D5 E5 - G5 -  | E5 - D5 C5 D5 - - .
                B4 - - A4 G4 - B4 D5   | E5 - - G5 E5 - C5 -   | D5 - E5 F#5 A5 - F#5 - | D5 - - - - - . .
                G5 - F#5 E5 B4 - E5 -  | E5 - D5 C5 G4 - C5 -  | D5 - B4 D5 G5 - A5 B5 | A5 - F#5 - D5 - E5 F#5
                G5 - E5 - C5 - E5 G5   | F#5 - A5 - D5 - F#5 E5 | D5 - B4 - G4 - A4 B4  | G4 - - - - - . .
                """, stepsPerBar: 8), Volume: 0.55f) { Echo = 0.25f },
            new("guitar", Instruments.Guitar, NotePattern.ChordTones("0 2 3 4 3 2 1 2", stepsPerBar: 8, octave: 3), Volume: 0.45f) { Swing = 0.12 },
            new("bass", Instruments.SoftBass, NotePattern.ChordTones("0 - 2, - 0 - 1, -", stepsPerBar: 8, octave: 2), Volume: 0.5f),
            new("pad", Instruments.Pad, NotePattern.ChordTones("c - - -", stepsPerBar: 4, octave: 4), Volume: 0.12f),
            new("kick", Kit.Kick, NotePattern.Hits("x.......o.......", stepsPerBar: 16), Volume: 0.35f),
            new("shaker", Kit.Shaker, NotePattern.Hits("o.x.o.x.o.x.o.xo", stepsPerBar: 16), Volume: 0.3f) { Swing = 0.12 },
        ])
    { RoomSize = 0.55, RoomWet = 0.18, Loudness = 0.09 };
}
