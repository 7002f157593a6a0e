namespace Zorvik.Audio;

internal static partial class Songs
{
    /// <summary>The spider's lair under the dunes: D Phrygian, the oud and ney over a restless doum and a droning bass.</summary>
    public static Song BossDesert() => new(SoundNames.MusicBossDesert, Bpm: 124, Bars: 16,
        Chords: "Dm Eb Dm Eb | Dm Cm Bb A | Dm Eb Dm Eb | Gm Eb A A",
        Tracks:
        [
            new("oud", Instruments.Oud, NotePattern.Melody("""
                D4! Eb4 F4 Eb4 D4 - A3 -  | Eb4 - D4 - C4 D4 Eb4 -  | D4! - F4 G4 A4 - G4 F4 | Eb4 - D4 - - - . .
                D4! Eb4 F4 G4 A4 - Bb4 A4 | G4 - F4 - Eb4 - D4 -    | Bb3! - D4 - F4 - Eb4 D4 | C#4 - E4 - A4 - - -
                D5! - C5 Bb4 A4 - G4 -    | Eb5 - D5 - C5 - Bb4 -   | A4! - G4 F4 Eb4 - D4 -  | Eb4 - D4 - - - . .
                G4! - Bb4 - D5 - C5 Bb4   | Eb5 - D5 - C5 - Bb4 A4 | A4! - G4 - F4 - E4 -    | C#4 - D4 - E4 - - -
                """, stepsPerBar: 8), Volume: 0.46f),
            new("ney", Instruments.Ney, NotePattern.ChordTones("0 - - - 2 - - -", stepsPerBar: 8, octave: 5), Volume: 0.16f),
            new("drone", Instruments.Drone, NotePattern.ChordTones("0 - - -", stepsPerBar: 4, octave: 2), Volume: 0.3f),
            new("bass", Instruments.DriveBass, NotePattern.ChordTones("0 . 0 0 . 0 0' .", stepsPerBar: 8, octave: 2), Volume: 0.45f),
            new("doum", Kit.Doum, NotePattern.Hits("X..x..X...x.X...", stepsPerBar: 16), Volume: 0.6f),
            new("tek", Kit.Tek, NotePattern.Hits("..x.x...x.x.x.xx", stepsPerBar: 16), Volume: 0.32f),
            new("frame", Kit.FrameDrum, NotePattern.Hits("................|........X...X.XX", stepsPerBar: 16), Volume: 0.4f),
            new("shaker", Kit.Shaker, NotePattern.Hits("x.xxx.xxx.xxx.xx", stepsPerBar: 16), Volume: 0.16f),
        ])
    { RoomSize = 0.55, RoomDamping = 0.5, RoomWet = 0.18, Loudness = 0.1 };

    /// <summary>The frog king's flooded cave: A minor, slow and heavy, a bell tolling over dark pads, drips and a heartbeat that quickens.</summary>
    public static Song BossCave() => new(SoundNames.MusicBossCave, Bpm: 108, Bars: 16,
        Chords: "Am Am F E | Am Am Dm E | F G Am Am | Dm E Am E",
        Tracks:
        [
            new("brass", Instruments.Brass, NotePattern.Melody("""
                A3! - - - E4 - - -      | C4 - B3 - A3 - - -     | F3! - A3 - C4 - B3 A3 | G#3 - - - E3 - - -
                A3! - C4 - E4 - A4 -    | G4 - E4 - C4 - - -     | D4! - F4 - A4 - G4 F4 | E4 - - - G#3 - - -
                F4! - E4 - D4 - C4 -    | D4 - G4 - F4 - E4 D4   | E4! - - - A3 - C4 -   | E4 - D4 - C4 - B3 -
                D4! - F4 - A4 - F4 -    | E4 - G#4 - B4 - - -    | A4! - - - E4 - C4 -   | B3 - G#3 - E3 - - -
                """, stepsPerBar: 8), Volume: 0.42f),
            new("pad", Instruments.DarkPad, NotePattern.ChordTones("c - - -", stepsPerBar: 4, octave: 3), Volume: 0.3f),
            new("bass", Instruments.SubBass, NotePattern.ChordTones("0 - - 0 0 - 0' -", stepsPerBar: 8, octave: 1), Volume: 0.55f),
            new("toll", Instruments.Bell, NotePattern.ChordTones("0 . . . . . . . | . . . . 4 . . .", stepsPerBar: 8, octave: 4), Volume: 0.3f),
            new("heart", Kit.Heartbeat, NotePattern.Hits("X..x....X..x....|X..x..X..x..X.x.", stepsPerBar: 16), Volume: 0.55f),
            new("taiko", Kit.Taiko, NotePattern.Hits("X.......X.......|X.......X...X.X.", stepsPerBar: 16), Volume: 0.5f),
            new("drip", Kit.Drip, NotePattern.Hits("......x.......x.|..x.........x...", stepsPerBar: 16), Volume: 0.25f),
            new("toms", Kit.LowTom, NotePattern.Hits("................|............xxXX", stepsPerBar: 16), Volume: 0.35f),
        ])
    { RoomSize = 0.8, RoomDamping = 0.35, RoomWet = 0.3, Loudness = 0.1 };
}
