namespace Zorvik.Audio;

internal static partial class Songs
{
    /// <summary>The challenge levels: E minor at 150, octave bass in sixteenths, a pulse lead racing the clock.</summary>
    public static Song Challenge() => new(SoundNames.Challenge, Bpm: 150, Bars: 20,
        Chords: "Em Em C D | Em Em C B | Am C D B | Am C D B | Em G C D",
        Tracks:
        [
            new("lead", Instruments.Lead, NotePattern.Melody("""
                E5 - B4 - E5 F#5 G5 -   | F#5 - E5 - B4 - - -    | C5 - E5 - G5 - E5 G5   | A5 - F#5 - D5 - - -
                E5 - B4 - E5 F#5 G5 A5  | B5 - A5 G5 F#5 - E5 -  | E5 - G5 - C6 - B5 A5   | B5 - - - D#5 - F#5 -
                C6 - B5 A5 E5 - A5 -    | G5 - E5 - C5 - E5 G5   | F#5 - A5 - D6 - C6 A5  | B5 - A5 - F#5 - D#5 -
                A5 - C6 - E6 - C6 A5    | G5 - E5 - G5 - C6 -    | A5 - F#5 - D5 - F#5 A5 | B5 - - - - - . .
                E6 - D6 B5 G5 - B5 -    | D6 - B5 G5 D5 - G5 -   | E5 - G5 - C6 - G5 E5   | F#5 - A5 - D6 - - -
                """, stepsPerBar: 8), Volume: 0.5f) { Echo = 0.15f },
            new("bass", Instruments.DriveBass, NotePattern.ChordTones("0 0 0' 0 0 0 0' 0 0 0 0' 0 0 0' 0 0'", stepsPerBar: 16, octave: 2), Volume: 0.5f),
            new("arp", Kit.ChipArp, NotePattern.ChordTones("0 1 2 1' 2 1 0' 2 0 1 2 1' 2 1 0' 2", stepsPerBar: 16, octave: 4), Volume: 0.22f),
            new("pad", Instruments.Pad, NotePattern.ChordTones("c - - -", stepsPerBar: 4, octave: 3), Volume: 0.12f),
            new("kick", Kit.Kick, NotePattern.Hits("X...x...X...x...|X...x...X...x...|X...x...X...x...|X...x...X..xX.x.", stepsPerBar: 16), Volume: 0.6f),
            new("snare", Kit.Snare, NotePattern.Hits("....X.......X...|....X.......X...|....X.......X...|....X...x.xxXXXX", stepsPerBar: 16), Volume: 0.45f),
            new("clap", Kit.Clap, NotePattern.Hits("....x.......x...", stepsPerBar: 16), Volume: 0.25f),
            new("hats", Kit.Hat, NotePattern.Hits("xoxoxoxoxoxoxoxo", stepsPerBar: 16), Volume: 0.3f),
            new("open hat", Kit.OpenHat, NotePattern.Hits("..o...o...o...o.", stepsPerBar: 16), Volume: 0.2f),
        ])
    { RoomSize = 0.35, RoomDamping = 0.5, RoomWet = 0.12, EchoBeats = 0.75, EchoFeedback = 0.3, Loudness = 0.1 };
}
