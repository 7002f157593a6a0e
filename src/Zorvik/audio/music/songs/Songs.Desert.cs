namespace Zorvik.Audio;

internal static partial class Songs
{
    /// <summary>The desert by day: a lute and darbuka in D hijaz, dancing in the heat.</summary>
    public static Song Desert() => new(SoundNames.BgDesert, Bpm: 108, Bars: 16,
        Chords: "D D Eb D | Gm Cm Eb D | Gm Gm D D | Cm Eb D D",
        Tracks:
        [
            new("oud", Instruments.Oud, NotePattern.Melody("""
                D4 - F#4 G4 A4 - - G4     | F#4 Eb4 F#4 G4 F#4 Eb4 D4 - | Eb4 - G4 Bb4 A4 G4 F#4 G4 | A4 - - - F#4 - D4 -
                G4 - Bb4 A4 G4 - D5 -     | C5 - Bb4 A4 G4 - Eb4 -      | G4 - Bb4 - A4 G4 F#4 Eb4  | D4 - - - - - . .
                D5 - C5 Bb4 C5 - D5 -     | Bb4 A4 G4 A4 Bb4 - G4 -     | A4 - F#4 G4 A4 Bb4 A4 G4  | F#4 - - Eb4 D4 - - .
                C5 - Eb5 D5 C5 Bb4 A4 G4  | Bb4 - G4 - Eb4 - G4 A4      | F#4 G4 A4 G4 F#4 Eb4 F#4 G4 | D4 - - - . . . .
                """, stepsPerBar: 8), Volume: 0.6f) { Echo = 0.2f },
            new("answer", Instruments.Oud, NotePattern.ChordTones(". . . . . . . . | . . . . 0' 2 1 0 ", stepsPerBar: 8, octave: 3), Volume: 0.3f),
            new("bass", Instruments.SoftBass, NotePattern.ChordTones("0 . . 0 . . 2, .", stepsPerBar: 8, octave: 2), Volume: 0.55f),
            new("drone", Instruments.Drone, NotePattern.ChordTones("0 - - - - - - -", stepsPerBar: 8, octave: 3), Volume: 0.18f),
            new("doum", Kit.Doum, NotePattern.Hits("X.......x.......", stepsPerBar: 16), Volume: 0.45f),
            new("tek", Kit.Tek, NotePattern.Hits("..X...x.....X...", stepsPerBar: 16), Volume: 0.45f),
            new("ghost", Kit.Tek, NotePattern.Hits("...o.o...o.o..oo", stepsPerBar: 16), Volume: 0.3f),
            new("shaker", Kit.Shaker, NotePattern.Hits("o.o.o.o.o.o.o.o.", stepsPerBar: 16), Volume: 0.18f),
        ])
    { RoomSize = 0.45, RoomDamping = 0.35, RoomWet = 0.15, Loudness = 0.09 };

    /// <summary>The desert at night: a slow reed flute in A harmonic minor over a drone, kanun and frame drum.</summary>
    public static Song DesertNight() => new(SoundNames.BgDesert1, Bpm: 80, Bars: 12,
        Chords: "Am F E Am | Dm Am E E | F Dm E Am",
        Tracks:
        [
            new("ney", Instruments.Ney, NotePattern.Melody("""
                E5 - - - - - D5 C5    | C5 - - - A4 - - -    | B4 - C5 B4 G#4 - - -  | A4 - - - - - . .
                F5 - - - E5 - D5 -    | E5 - - - C5 - A4 -   | B4 - - C5 D5 - C5 B4  | G#4 - - - - - . .
                A4 - C5 - F5 - E5 F5  | E5 - D5 - F5 - - -   | E5 - D5 C5 B4 - G#4 B4 | A4 - - - - - - .
                """, stepsPerBar: 8), Volume: 0.6f) { Echo = 0.35f },
            new("kanun", Instruments.Harp, NotePattern.ChordTones("0 1 2 3 . . 2 1", stepsPerBar: 8, octave: 4), Volume: 0.28f) { Echo = 0.2f },
            new("drone low", Instruments.Drone, NotePattern.Melody("A2 - - - - - - - | - - - - - - - -", stepsPerBar: 8), Volume: 0.3f),
            new("drone fifth", Instruments.Drone, NotePattern.Melody("E3 - - - - - - - | - - - - - - - -", stepsPerBar: 8), Volume: 0.16f),
            new("bass", Instruments.SubBass, NotePattern.ChordTones("0 - - - . . . .", stepsPerBar: 8, octave: 2), Volume: 0.35f),
            new("frame drum", Kit.FrameDrum, NotePattern.Hits("X.....x...x.....", stepsPerBar: 16), Volume: 0.5f),
            new("tek", Kit.Tek, NotePattern.Hits("....o.......o..o", stepsPerBar: 16), Volume: 0.3f),
            new("shaker", Kit.Shaker, NotePattern.Hits("..o...o...o...o.", stepsPerBar: 16), Volume: 0.2f),
        ])
    { RoomSize = 0.75, RoomDamping = 0.45, RoomWet = 0.25, EchoBeats = 1.5, EchoFeedback = 0.3, Loudness = 0.085 };
}
