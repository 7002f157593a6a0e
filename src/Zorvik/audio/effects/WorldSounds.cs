using Zorvik.Engine;

namespace Zorvik.Audio;

/// <summary>Things in the level: wood, stone, springs, doors, fireworks, weather.</summary>
internal static class WorldSounds
{
    /// <summary>A crate smashed: a woody crack over a thud, then splinters.</summary>
    public static PcmClip BoxBreak(int rate)
    {
        var sketch = new Sketch(rate)
            .Add(0, Percussion.Click(900, 1f, seed: 71, decay: 0.12, q: 1.5))
            .Add(0, Percussion.Thud(90, 0.8f, 0.15))
            .Add(0.01, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.15, Envelope = Adsr.Pluck(0.3), Filter = FilterMode.LowPass, CutoffHz = 2000, Gain = 0.15f, Seed = 73 });
        Scatter(sketch, new RandomSource(79), count: 7, from: 0.02, to: 0.28, lowHz: 1500, highHz: 4000, lowGain: 0.3f, highGain: 0.55f, decay: 0.03);
        return sketch.Finish(nameof(BoxBreak), 0.8f);
    }

    /// <summary>A platform gives way: it rattles loose, then drops with a falling whistle of air.</summary>
    public static PcmClip PlatformFalling(int rate)
    {
        var sketch = new Sketch(rate);
        var random = new RandomSource(83);
        for (int i = 0; i < 8; i++)
        {
            double at = i * 0.045 + random.Range(0f, 0.012f);
            sketch.Add(at, Percussion.Click(random.Range(500f, 1100f), random.Range(0.4f, 0.6f), seed: (ulong)(90 + i), decay: 0.05, q: 1.2));
            sketch.Add(at, Percussion.Thud(random.Range(150f, 210f), 0.25f, 0.05));
        }
        sketch.Add(0.38, new Tone { Hz = 520, ToHz = 150, Seconds = 0.35, Envelope = new Adsr(0.02, 0.3, 0.6, 0.1), Gain = 0.2f });
        sketch.Add(0.38, Percussion.Whoosh(800, 300, 0.35, 0.3f, seed: 89));
        return sketch.Finish(nameof(PlatformFalling), 0.65f);
    }

    /// <summary>A stone block breaks free: grinding rumble, then the heavy landing and a few pebbles.</summary>
    public static PcmClip StoneFalling(int rate)
    {
        var sketch = new Sketch(rate)
            .Add(0, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.5, Envelope = new Adsr(0.05, 0.5, 0.8, 0.1), TremoloHz = 17, TremoloDepth = 0.6, Filter = FilterMode.LowPass, CutoffHz = 500, Gain = 0.8f, Seed = 97 })
            .Add(0, new Tone { Wave = Waveform.Noise, Hz = 120, Seconds = 0.5, Envelope = new Adsr(0.05, 0.5, 0.8, 0.1), Filter = FilterMode.LowPass, CutoffHz = 900, Gain = 0.3f, Seed = 101 })
            .Add(0.5, Percussion.Thud(42, 1f, 0.6))
            .Add(0.5, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.3, Envelope = Adsr.Pluck(0.4), Filter = FilterMode.LowPass, CutoffHz = 1500, ToCutoffHz = 200, Gain = 0.6f, Seed = 103 });
        Scatter(sketch, new RandomSource(107), count: 5, from: 0.55, to: 0.9, lowHz: 1200, highHz: 2600, lowGain: 0.1f, highGain: 0.25f, decay: 0.025);
        return sketch.Reverb(0.35, 0.6, 0.18).Finish(nameof(StoneFalling), 0.85f);
    }

    /// <summary>Boing: a rising twang with a fast wobble, on a small thunk.</summary>
    public static PcmClip Springs(int rate) => new Sketch(rate)
        .Add(0, new Tone { Hz = 180, ToHz = 420, GlideSeconds = 0.25, Seconds = 0.45, Envelope = Adsr.Pluck(0.6), VibratoHz = 11, VibratoSemitones = 2.5, Gain = 0.7f })
        .Add(0, new Tone { Wave = Waveform.Square, Hz = 180, ToHz = 420, GlideSeconds = 0.25, Seconds = 0.45, Envelope = Adsr.Pluck(0.45), VibratoHz = 11, VibratoSemitones = 2.5, Filter = FilterMode.LowPass, CutoffHz = 1200, Gain = 0.15f })
        .Add(0, Percussion.Thud(90, 0.35f, 0.08))
        .Finish(nameof(Springs), 0.7f);

    /// <summary>
    /// The latch clicks, the hinge creaks (a slow buzz whose rate wanders, rung through two
    /// narrow bands like old wood), and the door knocks to a stop.
    /// </summary>
    public static PcmClip OpenDoor(int rate)
    {
        var creak = new Tone
        {
            Wave = Waveform.Saw, Hz = 48, ToHz = 85, Seconds = 0.7, Envelope = new Adsr(0.08, 0.5, 0.8, 0.12),
            VibratoHz = 2.7, VibratoSemitones = 4, Filter = FilterMode.BandPass, CutoffHz = 950, ToCutoffHz = 1250, Resonance = 7, Gain = 1,
        };
        return new Sketch(rate)
            .Add(0, Percussion.Click(3000, 0.5f, seed: 109, decay: 0.02))
            .Add(0.06, creak)
            .Add(0.06, creak with { CutoffHz = 2300, ToCutoffHz = 2700, VibratoHz = 3.3, Gain = 0.5f })
            .Add(0.84, Percussion.Thud(80, 0.7f, 0.2))
            .Add(0.84, Percussion.Click(800, 0.5f, seed: 113, decay: 0.08, q: 1))
            .Reverb(0.2, 0.5, 0.12)
            .Finish(nameof(OpenDoor), 0.65f);
    }

    /// <summary>A rocket whistles up, bursts, and its sparks crackle as they fall.</summary>
    public static PcmClip FireWork(int rate)
    {
        var sketch = new Sketch(rate)
            .Add(0, new Tone { Hz = 500, ToHz = 1800, Seconds = 0.35, Envelope = new Adsr(0.02, 0.3, 0.5, 0.05), Gain = 0.25f })
            .Add(0, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.35, Envelope = new Adsr(0.02, 0.3, 0.5, 0.05), Filter = FilterMode.HighPass, CutoffHz = 3000, Gain = 0.2f, Seed = 127 })
            .Add(0.4, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.3, Envelope = Adsr.Pluck(0.35), Filter = FilterMode.LowPass, CutoffHz = 2500, ToCutoffHz = 300, Gain = 1, Seed = 131 })
            .Add(0.4, Percussion.Thud(45, 0.7f, 0.3));
        // Crackle: many tiny clicks, thinning out as the sparks burn down.
        var random = new RandomSource(137);
        for (int i = 0; i < 45; i++)
        {
            double t = random.Value;
            sketch.Add(0.5 + 0.9 * t * t, Percussion.Click(random.Range(2000f, 6000f), random.Range(0.2f, 0.6f), seed: (ulong)(140 + i), decay: random.Range(0.008f, 0.02f), q: 1));
        }
        return sketch.Reverb(0.55, 0.4, 0.25).Finish(nameof(FireWork), 0.8f);
    }

    /// <summary>A passing shower: a soft wash of noise with drops pattering through it.</summary>
    public static PcmClip Rain(int rate)
    {
        var sketch = new Sketch(rate)
            .Add(0, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 1.1, Envelope = new Adsr(0.3, 1, 1, 0.4), Filter = FilterMode.LowPass, CutoffHz = 3500, Gain = 0.25f, Seed = 191 })
            .Add(0, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 1.1, Envelope = new Adsr(0.3, 1, 1, 0.4), Filter = FilterMode.HighPass, CutoffHz = 6000, Gain = 0.08f, Seed = 193 });
        var random = new RandomSource(197);
        for (int i = 0; i < 60; i++)
        {
            double at = 0.05 + random.Value * 1.3;
            float fade = (float)Math.Min(1, Math.Min(at / 0.3, (1.5 - at) / 0.4));
            sketch.Add(at, Percussion.Drip(random.Range(1500f, 4000f), random.Range(0.1f, 0.3f) * fade));
        }
        return sketch.Finish(nameof(Rain), 0.5f);
    }

    /// <summary>Short band-passed clicks at random times: splinters, pebbles.</summary>
    private static void Scatter(Sketch sketch, RandomSource random, int count, double from, double to,
        float lowHz, float highHz, float lowGain, float highGain, double decay)
    {
        for (int i = 0; i < count; i++)
        {
            double at = from + random.Value * (to - from);
            sketch.Add(at, Percussion.Click(random.Range(lowHz, highHz), random.Range(lowGain, highGain), seed: random.NextUInt(), decay: decay));
        }
    }
}
