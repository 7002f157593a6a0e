namespace Zorvik.Audio;

/// <summary>The drums and other hits as instruments for hit patterns (they take no pitch), plus pitched one-shots.</summary>
internal static class Kit
{
    public static ISoundPart Kick(double hz, double s, float v, ulong seed) => Percussion.Kick(v);
    public static ISoundPart Snare(double hz, double s, float v, ulong seed) => Percussion.Snare(v, seed);
    public static ISoundPart Clap(double hz, double s, float v, ulong seed) => Percussion.Clap(v, seed);
    public static ISoundPart Hat(double hz, double s, float v, ulong seed) => Percussion.Hat(v, open: false, seed);
    public static ISoundPart OpenHat(double hz, double s, float v, ulong seed) => Percussion.Hat(v, open: true, seed);
    public static ISoundPart Shaker(double hz, double s, float v, ulong seed) => Percussion.Shaker(v, seed);
    public static ISoundPart Jingle(double hz, double s, float v, ulong seed) => Percussion.Jingle(v, seed);
    public static ISoundPart Taiko(double hz, double s, float v, ulong seed) => Percussion.Taiko(v, seed);
    public static ISoundPart Tek(double hz, double s, float v, ulong seed) => Percussion.Tek(v, seed);

    /// <summary>The darbuka's deep centre stroke.</summary>
    public static ISoundPart Doum(double hz, double s, float v, ulong seed) => Percussion.Tom(88, v, ring: 0.5);

    /// <summary>A large frame drum, soft and low.</summary>
    public static ISoundPart FrameDrum(double hz, double s, float v, ulong seed) => Percussion.Tom(62, v, ring: 0.7);

    public static ISoundPart LowTom(double hz, double s, float v, ulong seed) => Percussion.Tom(75, v, ring: 0.5);

    /// <summary>A distant thump, like a heartbeat deep in the rock.</summary>
    public static ISoundPart Heartbeat(double hz, double s, float v, ulong seed) => Percussion.Tom(52, v, ring: 0.6);

    /// <summary>A water drop at the pattern's pitch.</summary>
    public static ISoundPart Drip(double hz, double s, float v, ulong seed) => Percussion.Drip(hz, v);

    /// <summary>A short square-wave blip for fast arpeggios.</summary>
    public static ISoundPart ChipArp(double hz, double s, float v, ulong seed) =>
        new Tone { Wave = Waveform.Square, Hz = hz, Seconds = Math.Min(s, 0.1), Envelope = Adsr.Pluck(0.18), Filter = FilterMode.LowPass, CutoffHz = 2600, Gain = 0.35f * v };
}
