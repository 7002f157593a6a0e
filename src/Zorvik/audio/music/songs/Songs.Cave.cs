namespace Zorvik.Audio;

internal static partial class Songs
{
    /// <summary>The caves: slow D minor, a dark pad, a soft mallet far off, water dripping, all echoing.</summary>
    public static Song Cave() => new(SoundNames.BgCave, Bpm: 66, Bars: 10,
        Chords: "Dm Dm Bb Gm A | Dm F Gm Asus4:A A",
        Tracks:
        [
            new("mallet", Instruments.Mallet, NotePattern.Melody("""
                D5 - - - A4 - - -   | . . F4 - E4 - D4 -  | F5 - - - D5 - - -  | . . Bb4 - A4 - G4 -  | E5 - - - C#5 - A4 -
                D5 - - - - - . .    | C5 - - - A4 - F4 -  | . . D5 - Bb4 - G4 - | E5 - D5 - C#5 - - -  | A4 - - - - - . .
                """, stepsPerBar: 8), Volume: 0.5f) { Echo = 0.6f },
            new("pad", Instruments.DarkPad, NotePattern.ChordTones("c - - -", stepsPerBar: 4, octave: 3), Volume: 0.35f),
            new("bass", Instruments.SubBass, NotePattern.ChordTones("0 - - -", stepsPerBar: 4, octave: 2), Volume: 0.5f),
            new("drips", Kit.Drip, NotePattern.Melody(
                ". . . A6 . . . . | . . . . . . D7 . | . E6 . . . . . . | . . . . . A6 . . | . . . . . . . F6",
                stepsPerBar: 8), Volume: 0.22f) { Echo = 0.8f },
            new("heartbeat", Kit.Heartbeat, NotePattern.Hits("X..o............", stepsPerBar: 16), Volume: 0.35f),
        ])
    { RoomSize = 0.85, RoomDamping = 0.4, RoomWet = 0.45, EchoBeats = 0.75, EchoFeedback = 0.5, Loudness = 0.08 };
}
