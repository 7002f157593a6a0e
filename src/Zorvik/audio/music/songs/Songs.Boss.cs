namespace Zorvik.Audio;

internal static partial class Songs
{
    /// <summary>The boss fight: C minor in half time, heavy brass over tremolo strings, taiko and a grinding bass.</summary>
    public static Song Boss() => new(SoundNames.MusicBoss, Bpm: 120, Bars: 16,
        Chords: "Cm Cm Db Cm | Ab Bb G G | Cm Cm Db Db | Ab Fm G G",
        Tracks:
        [
            new("brass", Instruments.Brass, NotePattern.Melody("""
                C4! - - - G3 - C4 Eb4   | D4 - - - - - . .     | Db4! - - - Ab3 - Db4 F4 | Eb4 - D4 - C4 - - -
                C4 - Eb4 - Ab4 - G4 F4  | F4 - - - D4 - Bb3 -  | B3! - D4 - G4 - F4 -    | D4 - - - - - . .
                G4! - - - Eb4 - C4 -    | G4 - Ab4 - G4 - Eb4 - | Ab4! - - - F4 - Db4 -   | F4 - Eb4 - Db4 - C4 -
                C5! - - - Ab4 - Eb4 -   | F4 - Ab4 - C5 - Ab4 - | B4! - - - G4 - D4 -     | B3 - C4 - D4 - - -
                """, stepsPerBar: 8), Volume: 0.5f),
            new("strings", Instruments.TremoloStrings, NotePattern.ChordTones("c - - -", stepsPerBar: 4, octave: 4), Volume: 0.22f),
            new("bass", Instruments.DriveBass, NotePattern.ChordTones("0 0 0' 0 0 0 0' 0", stepsPerBar: 8, octave: 2), Volume: 0.5f),
            new("toll", Instruments.Bell, NotePattern.ChordTones("0 . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . . .", stepsPerBar: 8, octave: 3), Volume: 0.35f),
            new("taiko", Kit.Taiko, NotePattern.Hits("X.......x.......|X.......x...x.x.", stepsPerBar: 16), Volume: 0.6f),
            new("kick", Kit.Kick, NotePattern.Hits("X..x..X.X..x..X.", stepsPerBar: 16), Volume: 0.4f),
            new("snare", Kit.Snare, NotePattern.Hits("........X.......", stepsPerBar: 16), Volume: 0.4f),
            new("toms", Kit.LowTom, NotePattern.Hits("................|............xxXX", stepsPerBar: 16), Volume: 0.35f),
            new("hats", Kit.Hat, NotePattern.Hits("x.x.x.x.x.x.x.x.", stepsPerBar: 16), Volume: 0.18f),
        ])
    { RoomSize = 0.65, RoomDamping = 0.45, RoomWet = 0.2, Loudness = 0.1 };
}
