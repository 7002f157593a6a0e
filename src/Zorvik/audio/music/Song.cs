namespace Zorvik.Audio;

/// <summary>One voice of a song: who plays, what, how loud, and how much of it goes to the echo.</summary>
internal sealed record Track(string Name, Instrument Play, NotePattern Pattern, float Volume)
{
    /// <summary>How much of the track is sent to the song's echo, 0 to 1.</summary>
    public float Echo { get; init; }

    /// <summary>How late the off-beat steps fall, as a share of a step (0 straight, 0.33 a lilting swing).</summary>
    public double Swing { get; init; }
}

/// <summary>
/// A music loop written as data: tempo, the chord of each bar (a bar may hold several,
/// "Am:G" splits it in two) and the tracks over them. The whole song repeats seamlessly.
/// </summary>
internal sealed record Song(string Name, double Bpm, int Bars, string Chords, Track[] Tracks)
{
    public int BeatsPerBar { get; init; } = 4;

    public double RoomSize { get; init; } = 0.5;
    public double RoomDamping { get; init; } = 0.5;
    public double RoomWet { get; init; } = 0.2;

    public double EchoBeats { get; init; } = 0.75;
    public double EchoFeedback { get; init; } = 0.35;

    /// <summary>How loud the loop is mastered, as an RMS level; the game's music volume goes on top.</summary>
    public double Loudness { get; init; } = 0.09;

    public double SecondsPerBeat => 60 / Bpm;

    public double Seconds => Bars * BeatsPerBar * SecondsPerBeat;
}
