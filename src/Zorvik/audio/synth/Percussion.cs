namespace Zorvik.Audio;

/// <summary>
/// Struck sounds built from tones and noise: the drum kit of the music and the thuds,
/// clicks and whooshes of the effects. <c>v</c> is the strike's strength, 1 for full.
/// </summary>
internal static class Percussion
{
    public static ISoundPart Kick(float v) => new Layer(
        new Tone { Hz = 150, ToHz = 46, GlideSeconds = 0.07, Seconds = 0.3, Envelope = Adsr.Pluck(0.4), Gain = v },
        new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.01, Envelope = Adsr.Pluck(0.012), Filter = FilterMode.LowPass, CutoffHz = 3500, Gain = 0.35f * v });

    public static ISoundPart Snare(float v, ulong seed = 7) => new Layer(
        new Tone { Wave = Waveform.Triangle, Hz = 200, ToHz = 165, Seconds = 0.1, Envelope = Adsr.Pluck(0.12), Gain = 0.55f * v },
        new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.15, Envelope = Adsr.Pluck(0.2), Filter = FilterMode.HighPass, CutoffHz = 1400, Gain = 0.6f * v, Seed = seed });

    public static ISoundPart Hat(float v, bool open = false, ulong seed = 11) =>
        new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = open ? 0.25 : 0.04, Envelope = Adsr.Pluck(open ? 0.35 : 0.05), Filter = FilterMode.HighPass, CutoffHz = 7500, Resonance = 1.2, Gain = 0.35f * v, Seed = seed };

    public static ISoundPart Shaker(float v, ulong seed = 13) =>
        new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.03, Envelope = new Adsr(0.012, 0.07, 0, 0.03), Filter = FilterMode.BandPass, CutoffHz = 6500, Resonance = 1.5, Gain = 0.5f * v, Seed = seed };

    public static ISoundPart Clap(float v, ulong seed = 17) => new Layer(
        Burst(0.000, 0.5f * v, seed),
        Burst(0.011, 0.45f * v, seed + 1),
        Burst(0.022, 0.4f * v, seed + 2),
        new Shifted(0.03, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.1, Envelope = Adsr.Pluck(0.18), Filter = FilterMode.BandPass, CutoffHz = 1200, Resonance = 1, Gain = 0.45f * v, Seed = seed + 3 }));

    private static Shifted Burst(double at, float gain, ulong seed) => new Shifted(at,
        new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.008, Envelope = Adsr.Pluck(0.012), Filter = FilterMode.BandPass, CutoffHz = 1300, Resonance = 1.2, Gain = gain, Seed = seed });

    /// <summary>A drum tuned to <paramref name="hz"/>: toms, a frame drum, a darbuka's low "doum".</summary>
    public static ISoundPart Tom(double hz, float v, double ring = 0.45) => new Layer(
        new Tone { Hz = hz * 1.6, ToHz = hz, GlideSeconds = 0.05, Seconds = ring * 0.8, Envelope = Adsr.Pluck(ring), Gain = v },
        new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.02, Envelope = Adsr.Pluck(0.04), Filter = FilterMode.LowPass, CutoffHz = 2500, Gain = 0.25f * v });

    /// <summary>The darbuka's high rim stroke: short, dry and bright.</summary>
    public static ISoundPart Tek(float v, ulong seed = 19) => new Layer(
        new Tone { Hz = 1000, ToHz = 850, Seconds = 0.03, Envelope = Adsr.Pluck(0.05), Gain = 0.45f * v },
        new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.03, Envelope = Adsr.Pluck(0.06), Filter = FilterMode.BandPass, CutoffHz = 3200, Resonance = 1.5, Gain = 0.5f * v, Seed = seed });

    /// <summary>A big low drum: the boss fight's heartbeat.</summary>
    public static ISoundPart Taiko(float v, ulong seed = 23) => new Layer(
        new Tone { Hz = 95, ToHz = 52, GlideSeconds = 0.12, Seconds = 0.6, Envelope = Adsr.Pluck(1.0), Drive = 0.8, Gain = v },
        new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.08, Envelope = Adsr.Pluck(0.25), Filter = FilterMode.LowPass, CutoffHz = 600, Gain = 0.5f * v, Seed = seed });

    /// <summary>Sleigh bells: a cluster of tiny high bells shaken together.</summary>
    public static ISoundPart Jingle(float v, ulong seed = 29) => new Layer(
        new FmTone { Hz = 5200, Ratio = 1.41, Index = 1.5, IndexDecay = 0.05, Seconds = 0.05, Envelope = Adsr.Pluck(0.12), Gain = 0.12f * v },
        new Shifted(0.006, new FmTone { Hz = 6300, Ratio = 1.53, Index = 1.5, IndexDecay = 0.05, Seconds = 0.05, Envelope = Adsr.Pluck(0.1), Gain = 0.1f * v }),
        new Shifted(0.013, new FmTone { Hz = 7400, Ratio = 1.27, Index = 1.2, IndexDecay = 0.05, Seconds = 0.05, Envelope = Adsr.Pluck(0.09), Gain = 0.08f * v }),
        new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.05, Envelope = new Adsr(0.008, 0.1, 0, 0.03), Filter = FilterMode.BandPass, CutoffHz = 8000, Resonance = 2, Gain = 0.35f * v, Seed = seed });

    /// <summary>A water drop: a sine that jumps up and falls back, "plip".</summary>
    public static ISoundPart Drip(double hz, float v) =>
        new Tone { Hz = hz * 0.7, ToHz = hz * 1.6, GlideSeconds = 0.035, Seconds = 0.05, Envelope = Adsr.Pluck(0.12), Gain = v };

    /// <summary>A low body blow: the weight under breaks, landings and explosions.</summary>
    public static ISoundPart Thud(double hz, float v, double decay = 0.25) =>
        new Tone { Hz = hz * 1.8, ToHz = hz, GlideSeconds = 0.04, Seconds = decay * 0.7, Envelope = Adsr.Pluck(decay), Drive = 0.6, Gain = v };

    /// <summary>A short click of band-passed noise: ticks, splinters, crackles.</summary>
    public static ISoundPart Click(double hz, float v, ulong seed, double decay = 0.02, double q = 3) =>
        new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = decay * 0.5, Envelope = Adsr.Pluck(decay), Filter = FilterMode.BandPass, CutoffHz = hz, Resonance = q, Gain = v, Seed = seed };

    /// <summary>Air moving: noise swept through a band from one pitch to another.</summary>
    public static ISoundPart Whoosh(double fromHz, double toHz, double seconds, float v, ulong seed, double q = 2) =>
        new Tone
        {
            Wave = Waveform.Noise, Hz = 0, Seconds = seconds, Envelope = new Adsr(seconds * 0.45, seconds, 0.7, seconds * 0.5),
            Filter = FilterMode.BandPass, CutoffHz = fromHz, ToCutoffHz = toHz, Resonance = q, Gain = v, Seed = seed,
        };
}
