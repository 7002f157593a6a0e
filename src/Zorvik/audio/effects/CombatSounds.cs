/*
 * Builds the clips for enemies and bosses from code, with no recorded samples. Each method starts
 * a Sketch at the given sample rate, adds tones and percussion at start times in seconds, and ends
 * with Finish, which returns the clip. The methods share no state and do not call each other, so
 * one sound can be changed alone. Noise and random draws start from fixed seeds written in the
 * code. The name given to Finish comes from nameof, so renaming a method also renames its clip.
 */
using Zorvik.Engine;

namespace Zorvik.Audio;

/// <summary>Monsters and bosses: swings, slashes, croaks, shots and the big fall.</summary>
internal static class CombatSounds
{
    /// <summary>The green brute swings his club: a heavy whoosh and a grunt.</summary>
    public static PcmClip EnemyGreen(int rate) => new Sketch(rate)
        .Add(0, Percussion.Whoosh(600, 2200, 0.18, 0.6f, seed: 211))
        .Add(0.05, new Tone
        {
            Wave = Waveform.Saw, Hz = 140, ToHz = 95, Seconds = 0.16, Envelope = new Adsr(0.01, 0.2, 0.6, 0.06), VibratoHz = 30, VibratoSemitones = 0.5,
            Drive = 2, Filter = FilterMode.BandPass, CutoffHz = 700, Resonance = 2, Gain = 0.7f,
        })
        .Finish(nameof(EnemyGreen), 0.7f);

    /// <summary>A knife slash: a thin fast whoosh and the ring of steel.</summary>
    public static PcmClip EnemyKnife(int rate) => new Sketch(rate)
        .Add(0, Percussion.Whoosh(2000, 7000, 0.1, 0.6f, seed: 223, q: 3))
        .Add(0.06, new FmTone { Hz = 3200, Ratio = 1.41, Index = 2, IndexDecay = 0.2, Seconds = 0.1, Envelope = Adsr.Pluck(0.4, 0.2), Gain = 0.35f })
        .Add(0.06, new FmTone { Hz = 4800, Ratio = 1.73, Index = 1.5, IndexDecay = 0.15, Seconds = 0.1, Envelope = Adsr.Pluck(0.3, 0.2), Gain = 0.2f })
        .Finish(nameof(EnemyKnife), 0.65f);

    /// <summary>The frog boss: a deep "rib-bit" croak, then the wet splat of what it spits.</summary>
    public static PcmClip FrogBoss(int rate)
    {
        // Kept in a variable because both halves of the croak are made from it. Held for 0.16 s
        // with a 0.06 s release, it ends at 0.22, just where the second half starts.
        var croak = new Tone
        {
            Wave = Waveform.Square, Hz = 120, ToHz = 100, PulseWidth = 0.3, Seconds = 0.16, Envelope = new Adsr(0.02, 0.3, 0.8, 0.06),
            TremoloHz = 28, TremoloDepth = 0.9, Drive = 1.5, Filter = FilterMode.LowPass, CutoffHz = 900, Resonance = 4, Gain = 0.9f,
        };
        // The second croak is a copy that changes pitch, length and cutoff but keeps the pulse
        // width, tremolo, drive and gain, so edits to those reach both halves. It ends near 0.22 +
        // 0.3 + 0.06 = 0.58, just before the spit at 0.6.
        return new Sketch(rate)
            .Add(0, croak)
            .Add(0.22, croak with { Hz = 105, ToHz = 70, Seconds = 0.3, CutoffHz = 700 })
            .Add(0.6, Percussion.Whoosh(1500, 400, 0.12, 0.5f, seed: 227))
            .Add(0.62, new Tone { Hz = 600, ToHz = 200, Seconds = 0.08, Envelope = Adsr.Pluck(0.12), Gain = 0.45f })
            .Finish(nameof(FrogBoss), 0.8f);
    }

    /// <summary>A boss falls: two blasts, a long rumble, a dying growl, all in a big hall.</summary>
    public static PcmClip BossDead(int rate)
    {
        // The two blasts are the noise tones at 0 and 0.35, each with a falling cutoff so it dulls
        // as it fades; the second is quieter, 0.6 against 1. The sketch stays open in a variable
        // so the loop below can add to it.
        var sketch = new Sketch(rate)
            .Add(0, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 1.2, Envelope = new Adsr(0.005, 1.8, 0, 0.3), Filter = FilterMode.LowPass, CutoffHz = 3000, ToCutoffHz = 180, Gain = 1, Seed = 229 })
            .Add(0, new Tone { Hz = 80, ToHz = 34, Seconds = 1.1, Envelope = Adsr.Pluck(1.5), Drive = 1, Gain = 1 })
            .Add(0.05, new Tone
            {
                Wave = Waveform.Saw, Hz = 220, ToHz = 55, Seconds = 1.0, Envelope = new Adsr(0.01, 1, 0.5, 0.4), VibratoHz = 9, VibratoSemitones = 0.6,
                Filter = FilterMode.LowPass, CutoffHz = 1200, ToCutoffHz = 200, Resonance = 2, Gain = 0.45f,
            })
            .Add(0.35, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.6, Envelope = Adsr.Pluck(0.9), Filter = FilterMode.LowPass, CutoffHz = 2000, ToCutoffHz = 150, Gain = 0.6f, Seed = 233 })
            .Add(0.35, Percussion.Taiko(0.7f));
        // One source feeds the whole loop, so the draws depend on their order: time, then pitch,
        // then gain for each click. An extra or moved draw changes the values that come after it.
        var random = new RandomSource(239);
        // Scatters 14 clicks of debris from 0.1 s to about 1.3 s, over the rumble. Adding i to 240
        // gives each click its own noise seed, 240 to 253, so they do not repeat the same burst.
        // What Add returns is ignored, so the loop relies on Add changing the sketch itself.
        for (int i = 0; i < 14; i++)
            sketch.Add(0.1 + random.Value * 1.2, Percussion.Click(random.Range(1000f, 3000f), random.Range(0.1f, 0.3f), seed: (ulong)(240 + i), decay: 0.04, q: 1.5));
        // Reverb comes after the last Add and before Finish, because Finish hands back a clip and
        // no longer a sketch.
        return sketch.Reverb(0.7, 0.5, 0.35).Finish(nameof(BossDead), 0.92f);
    }

    /// <summary>An enemy shot: a quick falling "pew".</summary>
    public static PcmClip BulletEnemy(int rate) => new Sketch(rate)
        .Add(0, new Tone { Wave = Waveform.Square, Hz = 1500, ToHz = 350, GlideSeconds = 0.12, Seconds = 0.12, PulseWidth = 0.3, Envelope = Adsr.Pluck(0.18), Filter = FilterMode.LowPass, CutoffHz = 5000, Gain = 0.6f })
        .Add(0, Percussion.Click(5000, 0.3f, seed: 251, decay: 0.015, q: 1))
        .Finish(nameof(BulletEnemy), 0.55f);

    /// <summary>A rough snarl, shaken fast like a growl in the throat.</summary>
    public static PcmClip Enemy1(int rate) => new Sketch(rate)
        .Add(0, new Tone
        {
            Wave = Waveform.Saw, Hz = 180, ToHz = 120, Seconds = 0.25, Envelope = new Adsr(0.02, 0.3, 0.7, 0.08), TremoloHz = 35, TremoloDepth = 0.8,
            Drive = 3, Filter = FilterMode.BandPass, CutoffHz = 900, ToCutoffHz = 600, Resonance = 3, Gain = 0.7f,
        })
        .Add(0, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.25, Envelope = new Adsr(0.02, 0.3, 0.6, 0.08), TremoloHz = 35, TremoloDepth = 0.8, Filter = FilterMode.BandPass, CutoffHz = 1500, Gain = 0.3f, Seed = 257 })
        .Finish(nameof(Enemy1), 0.65f);

    /// <summary>A cat-like creature: a yowl that rises and falls through its vowels, then a hiss.</summary>
    public static PcmClip EnemyCaton(int rate)
    {
        // The rising half of the yowl; the band-pass centre climbs with the pitch, from 900 to
        // 1800 Hz, which gives the vowel change.
        var yowl = new Tone
        {
            Wave = Waveform.Saw, Hz = 420, ToHz = 620, Seconds = 0.15, Envelope = new Adsr(0.03, 0.3, 0.8, 0.04),
            Filter = FilterMode.BandPass, CutoffHz = 900, ToCutoffHz = 1800, Resonance = 4, Gain = 0.8f,
        };
        // The falling half starts at 620 Hz with its cutoff at 1800, the values where the first
        // half ends, so the two join as one cry; change them together. It enters at 0.14, 0.01 s
        // before the first half's hold ends, to leave no gap. Its own hold ends at 0.14 + 0.18 =
        // 0.32, where the hiss begins.
        return new Sketch(rate)
            .Add(0, yowl)
            .Add(0.14, yowl with { Hz = 620, ToHz = 380, Seconds = 0.18, CutoffHz = 1800, ToCutoffHz = 800, Envelope = new Adsr(0.01, 0.3, 0.8, 0.08) })
            .Add(0.32, new Tone { Wave = Waveform.Noise, Hz = 0, Seconds = 0.25, Envelope = new Adsr(0.02, 0.4, 0.4, 0.1), Filter = FilterMode.HighPass, CutoffHz = 3500, Gain = 0.4f, Seed = 263 })
            .Finish(nameof(EnemyCaton), 0.6f);
    }

    /// <summary>The spider boss: legs skittering in a fast chitter over a thin screech.</summary>
    public static PcmClip SpiderBoss(int rate)
    {
        var sketch = new Sketch(rate)
            .Add(0.05, new Tone { Wave = Waveform.Saw, Hz = 300, ToHz = 250, Seconds = 0.4, Envelope = new Adsr(0.05, 0.4, 0.7, 0.1), TremoloHz = 60, TremoloDepth = 0.8, Filter = FilterMode.BandPass, CutoffHz = 1200, Resonance = 8, Gain = 0.25f });
        var random = new RandomSource(269);
        // Dividing by 30.0 rather than 30 keeps the fraction; whole-number division would put all
        // 18 clicks at zero. The steps are about 0.033 s and the jitter at most 0.01 s, so the
        // legs sound uneven but stay in order, and the last click falls near 0.57 s.
        for (int i = 0; i < 18; i++)
            sketch.Add(i / 30.0 + random.Range(0f, 0.01f), Percussion.Click(random.Range(2500f, 4500f), random.Range(0.4f, 0.8f), seed: (ulong)(270 + i), decay: 0.012, q: 5));
        return sketch.Finish(nameof(SpiderBoss), 0.65f);
    }
}
