using Zorvik.Engine;

namespace Zorvik.Audio;

/// <summary>Menus, rewards and the end of a level: bright, tuned and friendly.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft, short tap: heard on every button, so it must never tire the ear.</summary>
    public static PcmClip ButtonFx(int rate) => new Sketch(rate)
        .Add(0, new Tone { Hz = 1300, ToHz = 750, GlideSeconds = 0.03, Seconds = 0.04, Envelope = Adsr.Pluck(0.07), Gain = 1 })
        .Add(0, new Tone { Wave = Waveform.Triangle, Hz = 2600, Seconds = 0.01, Envelope = Adsr.Pluck(0.025), Gain = 0.12f })
        .Finish(nameof(ButtonFx), 0.35f);

    /// <summary>The classic two-note coin: short, high, and a little sparkle after.</summary>
    public static PcmClip Coins(int rate) => new Sketch(rate)
        .Add(0, Chip(Pitch.Hz("B5"), 0.065, 0.08, 0.6f))
        .Add(0.065, Chip(Pitch.Hz("E6"), 0.3, 0.45, 0.6f))
        .Add(0.065, new Tone { Hz = Pitch.Hz("E7"), Seconds = 0.2, Envelope = Adsr.Pluck(0.3), Gain = 0.18f })
        .Echo(0.085, 0.25, 0.22)
        .Finish(nameof(Coins), 0.6f);

    private static Tone Chip(double hz, double seconds, double decay, float gain) => new()
    {
        Wave = Waveform.Square, Hz = hz, PulseWidth = 0.25, Seconds = seconds, Envelope = new Adsr(0.001, decay, 0.25, 0.03),
        Filter = FilterMode.LowPass, CutoffHz = 6500, Gain = gain,
    };

    /// <summary>A prize revealed: a rising run of bells over a shimmer.</summary>
    public static PcmClip OpenReward(int rate)
    {
        var sketch = new Sketch(rate);
        string[] run = ["G5", "C6", "E6", "G6", "C7"];
        for (int i = 0; i < run.Length; i++)
            sketch.Add(i * 0.07, new FmTone { Hz = Pitch.Hz(run[i]), Ratio = 3.5, Index = 2, IndexDecay = 0.3, Seconds = 0.4, Envelope = Adsr.Pluck(1.0, 0.4), Gain = 0.35f + 0.05f * i });
        sketch.Add(0, new Tone
        {
            Wave = Waveform.Noise, Hz = 0, Seconds = 0.7, Envelope = new Adsr(0.25, 0.6, 0.5, 0.3), TremoloHz = 13, TremoloDepth = 0.8,
            Filter = FilterMode.HighPass, CutoffHz = 6500, Gain = 0.1f, Seed = 41,
        });
        return sketch.Reverb(0.45, 0.3, 0.25).Finish(nameof(OpenReward), 0.7f);
    }

    /// <summary>The upgrade lands: a punch and a clear ping.</summary>
    public static PcmClip ItemUpgradeHero(int rate) => new Sketch(rate)
        .Add(0, Percussion.Thud(110, 0.6f, 0.18))
        .Add(0, new FmTone { Hz = Pitch.Hz("A6"), Ratio = 2, Index = 3, IndexDecay = 0.05, Seconds = 0.2, Envelope = Adsr.Pluck(0.55, 0.2), Gain = 0.5f })
        .Add(0.03, new Tone { Hz = Pitch.Hz("E7"), Seconds = 0.1, Envelope = Adsr.Pluck(0.35), Gain = 0.18f })
        .Reverb(0.35, 0.3, 0.15)
        .Finish(nameof(ItemUpgradeHero), 0.65f);

    /// <summary>The upgrade begins: power swelling upward, arriving on a bell.</summary>
    public static PcmClip UpgradeHero(int rate)
    {
        var swell = new Adsr(0.05, 0.3, 0.8, 0.2);
        return new Sketch(rate)
            .Add(0, new Tone { Wave = Waveform.Saw, Hz = 220, ToHz = 880, Seconds = 0.6, Envelope = swell, Filter = FilterMode.LowPass, CutoffHz = 600, ToCutoffHz = 4500, Resonance = 3, VibratoHz = 6, VibratoSemitones = 0.15, Gain = 0.3f })
            .Add(0, new Tone { Wave = Waveform.Saw, Hz = 330, ToHz = 1320, Seconds = 0.6, Envelope = swell, Filter = FilterMode.LowPass, CutoffHz = 600, ToCutoffHz = 4500, Resonance = 3, Gain = 0.18f, Phase = 0.4 })
            .Add(0, Percussion.Whoosh(500, 6000, 0.6, 0.35f, seed: 43))
            .Add(0.58, new FmTone { Hz = Pitch.Hz("E6"), Ratio = 3.5, Index = 2, IndexDecay = 0.3, Seconds = 0.3, Envelope = Adsr.Pluck(0.9, 0.3), Gain = 0.45f })
            .Add(0.58, new FmTone { Hz = Pitch.Hz("B6"), Ratio = 3.5, Index = 1.5, IndexDecay = 0.3, Seconds = 0.3, Envelope = Adsr.Pluck(0.8, 0.3), Gain = 0.25f })
            .Reverb(0.4, 0.4, 0.22)
            .Finish(nameof(UpgradeHero), 0.7f);
    }

    /// <summary>A short brass fanfare: "da-da-da-daaa, da-daaaa", a drum under the first and last notes.</summary>
    public static PcmClip Win(int rate)
    {
        var sketch = new Sketch(rate);
        (string Note, double At, double Held)[] phrase = [("G4", 0, 0.1), ("C5", 0.12, 0.1), ("E5", 0.24, 0.1), ("G5", 0.36, 0.26), ("E5", 0.66, 0.1), ("G5", 0.78, 0.55)];
        foreach (var (note, at, held) in phrase) sketch.Add(at, Instruments.Brass(Pitch.Hz(note), held, 0.9f, 0));
        foreach (string note in new[] { "C5", "E5" }) sketch.Add(0.78, Instruments.Brass(Pitch.Hz(note), 0.55, 0.45f, 0));
        sketch.Add(0, Percussion.Tom(110, 0.5f, 0.4)).Add(0.78, Percussion.Tom(82, 0.7f, 0.7));
        sketch.Add(0.8, new FmTone { Hz = Pitch.Hz("G6"), Ratio = 3.5, Index = 1.5, IndexDecay = 0.2, Seconds = 0.3, Envelope = Adsr.Pluck(0.9), Gain = 0.2f });
        return sketch.Reverb(0.45, 0.35, 0.25).Finish(nameof(Win), 0.8f);
    }

    /// <summary>A falling phrase on a muted horn, the last note sagging with a sad wobble.</summary>
    public static PcmClip Lose(int rate)
    {
        var sketch = new Sketch(rate);
        string[] fall = ["G4", "F#4", "F4"];
        for (int i = 0; i < fall.Length; i++) sketch.Add(i * 0.24, Muted(Pitch.Hz(fall[i]), 0, 0.19));
        sketch.Add(0.72, Muted(Pitch.Hz("E4"), Pitch.Hz("D#4"), 0.6) with { VibratoHz = 5, VibratoSemitones = 0.35 });
        return sketch.Reverb(0.3, 0.5, 0.18).Finish(nameof(Lose), 0.7f);
    }

    private static Tone Muted(double hz, double toHz, double held) => new()
    {
        Wave = Waveform.Saw, Hz = hz, ToHz = toHz, Seconds = held, Envelope = new Adsr(0.03, 0.4, 0.7, 0.12),
        Filter = FilterMode.LowPass, CutoffHz = 380, FilterEnvOctaves = 1.6, Resonance = 2.5, Gain = 0.8f,
    };

    /// <summary>The three victory stars: one chime each, a step higher every time; the third shines most.</summary>
    public static PcmClip Star1(int rate) => Star(rate, nameof(Star1), Pitch.Hz("C6"), extra: 0);

    public static PcmClip Star2(int rate) => Star(rate, nameof(Star2), Pitch.Hz("E6"), extra: 1);

    public static PcmClip Star3(int rate) => Star(rate, nameof(Star3), Pitch.Hz("G6"), extra: 2);

    private static PcmClip Star(int rate, string name, double hz, int extra)
    {
        var sketch = new Sketch(rate)
            .Add(0, new FmTone { Hz = hz, Ratio = 3, Index = 1.2, IndexDecay = 0.12, Seconds = 0.3, Envelope = Adsr.Pluck(1.0, 0.4), Gain = 0.6f })
            .Add(0, new Tone { Hz = hz * 2, Seconds = 0.1, Envelope = Adsr.Pluck(0.4), Gain = 0.15f });
        // Sparkles: tiny high pings scattered after the chime, more for a better star.
        var random = new RandomSource((ulong)(47 + extra));
        for (int i = 0; i < 4 + 3 * extra; i++)
            sketch.Add(0.04 + random.Range(0f, 0.35f), new Tone { Hz = random.Range(3500f, 6500f), Seconds = 0.02, Envelope = Adsr.Pluck(0.12), Gain = random.Range(0.05f, 0.1f) });
        return sketch.Reverb(0.35, 0.3, 0.22).Finish(name, 0.6f + 0.05f * extra);
    }

    /// <summary>A potion or shield used: a wobbling magic rise with a fifth above and a sparkling hiss.</summary>
    public static PcmClip Boot(int rate) => new Sketch(rate)
        .Add(0, new Tone { Hz = 400, ToHz = 1600, Seconds = 0.35, Envelope = new Adsr(0.01, 0.3, 0.7, 0.15), VibratoHz = 14, VibratoSemitones = 0.8, Gain = 0.5f })
        .Add(0, new Tone { Wave = Waveform.Triangle, Hz = 600, ToHz = 2400, Seconds = 0.35, Envelope = new Adsr(0.02, 0.3, 0.6, 0.15), VibratoHz = 14, VibratoSemitones = 0.8, Gain = 0.22f })
        .Add(0.05, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.3, Envelope = new Adsr(0.1, 0.3, 0.6, 0.15), TremoloHz = 20, TremoloDepth = 0.8, Filter = FilterMode.HighPass, CutoffHz = 4500, Gain = 0.15f, Seed = 53 })
        .Reverb(0.3, 0.3, 0.25)
        .Finish(nameof(Boot), 0.6f);

    /// <summary>Tick, tock: two woody clicks with a hint of metal, half a second apart.</summary>
    public static PcmClip Clock(int rate) => new Sketch(rate)
        .Add(0, Percussion.Click(3500, 0.8f, seed: 59, decay: 0.03, q: 4), new FmTone { Hz = 2100, Ratio = 2.76, Index = 1, IndexDecay = 0.02, Seconds = 0.02, Envelope = Adsr.Pluck(0.07), Gain = 0.3f })
        .Add(0.5, Percussion.Click(2200, 0.8f, seed: 61, decay: 0.035, q: 4), new FmTone { Hz = 1500, Ratio = 2.76, Index = 1, IndexDecay = 0.02, Seconds = 0.02, Envelope = Adsr.Pluck(0.08), Gain = 0.3f })
        .Reverb(0.1, 0.5, 0.1)
        .Finish(nameof(Clock), 0.55f);

    /// <summary>The flag going up: a flutter of cloth and a cheerful rising fourth.</summary>
    public static PcmClip CheckPoint(int rate) => new Sketch(rate)
        .Add(0, Percussion.Whoosh(800, 3000, 0.22, 0.25f, seed: 67))
        .Add(0.05, Instruments.Bell(Pitch.Hz("A5"), 0.12, 0.9f, 0))
        .Add(0.17, Instruments.Bell(Pitch.Hz("D6"), 0.3, 1f, 0))
        .Reverb(0.3, 0.3, 0.22)
        .Finish(nameof(CheckPoint), 0.65f);
}
