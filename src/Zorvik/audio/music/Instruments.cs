/*
 * Builds the synth voices that tracks play through the Instrument delegate. The song renderer
 * calls a voice for each note event with its frequency, held time, velocity and seed, then
 * measures the returned part and renders it into the track's buffer. Velocity scales only the
 * gains, so a harder note is louder but has the same envelope and filter settings. The seed
 * reaches the breath noise and the plucked strings; the other voices take it just to fit the
 * delegate. The methods share no state. Tails count towards the renderer's limit: a part that
 * would run past the loop plus 12 seconds makes it throw.
 */
namespace Zorvik.Audio;

/// <summary>Plays one note: its pitch, how long it is held, how hard, and a seed for its noise.</summary>
internal delegate ISoundPart Instrument(double hz, double seconds, float velocity, ulong seed);

/// <summary>The band: each instrument a few synth parts with its own envelope and colour.</summary>
internal static class Instruments
{
    /// <summary>
    /// Shifts a frequency by a ratio, so a detune sounds equally wide at any pitch; 1200 cents
    /// double it and negative cents lower it. For example, 440 Hz raised by 9 cents is about 442.3
    /// Hz.
    /// </summary>
    private static double Cents(double hz, double cents) => hz * Math.Pow(2, cents / 1200);

    /// <summary>
    /// The quiet triangle and the breath both sit an octave up, at 880 Hz for a 440 Hz note, and
    /// colour the main tone. Only the main tone has vibrato.
    /// </summary>
    public static ISoundPart Flute(double hz, double s, float v, ulong seed) => new Layer(
        new Tone { Hz = hz, Seconds = s, Envelope = Adsr.Held(0.06, 0.18, 0.85, 0.25), VibratoHz = 5, VibratoSemitones = 0.12, Gain = 0.8f * v },
        new Tone { Wave = Waveform.Triangle, Hz = hz * 2, Seconds = s, Envelope = Adsr.Held(0.08, 0.15, 0.7), Gain = 0.1f * v },
        Breath(hz * 2, s, 0.12f * v, seed));

    /// <summary>The desert's reed flute: breathier than the flute, with a wider, slower vibrato.</summary>
    public static ISoundPart Ney(double hz, double s, float v, ulong seed) => new Layer(
        new Tone { Hz = hz, Seconds = s, Envelope = Adsr.Held(0.12, 0.3, 0.8, 0.4), VibratoHz = 4.2, VibratoSemitones = 0.25, Gain = 0.75f * v },
        new Tone { Wave = Waveform.Triangle, Hz = hz, Seconds = s, Envelope = Adsr.Held(0.15, 0.3, 0.5), Filter = FilterMode.LowPass, CutoffHz = hz * 3, Gain = 0.2f * v },
        Breath(hz * 1.5, s, 0.3f * v, seed));

    /// <summary>
    /// Noise has no pitch, so Hz is 0 and the band-pass centre alone ties the breath to the note:
    /// for 440 Hz the flute centres it at 880 Hz, the ney at 660 Hz. The note's seed is passed on
    /// to the noise.
    /// </summary>
    private static Tone Breath(double centreHz, double s, float gain, ulong seed) => new()
    {
        Wave = Waveform.Noise, Hz = 0, Seconds = s, Envelope = Adsr.Held(0.04, 0.15, 0.6, 0.3),
        Filter = FilterMode.BandPass, CutoffHz = centreHz, Resonance = 3, Gain = gain, Seed = seed,
    };

    /// <summary>
    /// The extra 0.25 s lets the string ring past the written note, so a 0.5 s note lasts 0.75 s
    /// and overlaps whatever follows it directly.
    /// </summary>
    public static ISoundPart Guitar(double hz, double s, float v, ulong seed) =>
        new Pluck { Hz = hz, Decay = 1.8, Seconds = s + 0.25, Brightness = 0.45, Gain = 0.8f * v, Seed = seed };

    /// <summary>
    /// The 1.2 s tail makes quick notes pile up into a chord: a 0.5 s note lasts 1.7 s, well into
    /// the notes after it.
    /// </summary>
    public static ISoundPart Harp(double hz, double s, float v, ulong seed) =>
        new Pluck { Hz = hz, Decay = 2.6, Seconds = s + 1.2, Brightness = 0.62, Gain = 0.7f * v, Seed = seed };

    /// <summary>A short-necked lute: bright attack, quick decay, a touch of nasal ring.</summary>
    public static ISoundPart Oud(double hz, double s, float v, ulong seed) => new Layer(
        new Pluck { Hz = hz, Decay = 1.1, Seconds = s + 0.15, Brightness = 0.85, Gain = 0.8f * v, Seed = seed },
        new Pluck { Hz = Cents(hz, 6), Decay = 0.9, Seconds = s + 0.15, Brightness = 0.7, Gain = 0.35f * v, Seed = seed + 1 });

    /// <summary>
    /// The cutoff stays at 900 Hz whatever the note, so higher notes come out rounder: at 55 Hz the
    /// triangle's harmonics up to the 15th (825 Hz) lie below it, at 220 Hz only up to the 3rd (660
    /// Hz). The unfiltered second tone keeps the fundamental firm.
    /// </summary>
    public static ISoundPart SoftBass(double hz, double s, float v, ulong seed) => new Layer(
        new Tone { Wave = Waveform.Triangle, Hz = hz, Seconds = s, Envelope = new Adsr(0.006, 0.6, 0.55, 0.1), Filter = FilterMode.LowPass, CutoffHz = 900, Gain = 0.8f * v },
        new Tone { Hz = hz, Seconds = s, Envelope = new Adsr(0.006, 0.8, 0.7, 0.1), Gain = 0.45f * v });

    /// <summary>A deep, round sine bass with a little growl on the attack.</summary>
    public static ISoundPart SubBass(double hz, double s, float v, ulong seed) => new Layer(
        new Tone { Hz = hz, Seconds = s, Envelope = Adsr.Held(0.02, 0.3, 0.9), Gain = 0.9f * v },
        new Tone { Wave = Waveform.Saw, Hz = hz, Seconds = s, Envelope = new Adsr(0.01, 0.25, 0.1, 0.2), Filter = FilterMode.LowPass, CutoffHz = 320, Gain = 0.3f * v });

    /// <summary>A driving synth bass whose filter snaps open on each note.</summary>
    public static ISoundPart DriveBass(double hz, double s, float v, ulong seed) => new Layer(
        new Tone
        {
            Wave = Waveform.Saw, Hz = hz, Seconds = s, Envelope = new Adsr(0.003, 0.25, 0.55, 0.05), Drive = 1.2,
            Filter = FilterMode.LowPass, CutoffHz = 260, FilterEnvOctaves = 2.6, Resonance = 2.2, Gain = 0.7f * v,
        },
        new Tone { Wave = Waveform.Square, Hz = hz / 2, Seconds = s, Envelope = new Adsr(0.003, 0.3, 0.7, 0.05), Filter = FilterMode.LowPass, CutoffHz = 300, Gain = 0.35f * v });

    /// <summary>
    /// A "c" step in a pattern calls this once per chord tone, so a triad stacks nine tones and
    /// their gains add up. Weigh that before raising a gain in PadOf.
    /// </summary>
    public static ISoundPart Pad(double hz, double s, float v, ulong seed) => PadOf(hz, s, v, cutoff: 1500, attack: 0.4, release: 0.9);

    /// <summary>The cave's pad: slow to come, slow to go, most of its brightness filtered away.</summary>
    public static ISoundPart DarkPad(double hz, double s, float v, ulong seed) => PadOf(hz, s, v, cutoff: 480, attack: 1.2, release: 1.6);

    /// <summary>
    /// The two saws lie 18 cents apart and beat slowly against each other, about 4.6 times a second
    /// at 440 Hz and twice that an octave higher. The phase offset keeps them from starting in
    /// step, which would make each onset peak. The unfiltered triangle adds weight an octave below,
    /// and all three share one envelope shape so that the layers swell and fade together.
    /// </summary>
    private static Layer PadOf(double hz, double s, float v, double cutoff, double attack, double release) => new Layer(
        new Tone { Wave = Waveform.Saw, Hz = Cents(hz, -9), Seconds = s, Envelope = Adsr.Held(attack, release, 0.85), Filter = FilterMode.LowPass, CutoffHz = cutoff, Gain = 0.3f * v },
        new Tone { Wave = Waveform.Saw, Hz = Cents(hz, 9), Seconds = s, Envelope = Adsr.Held(attack, release, 0.85), Filter = FilterMode.LowPass, CutoffHz = cutoff, Gain = 0.3f * v, Phase = 0.37 },
        new Tone { Wave = Waveform.Triangle, Hz = hz / 2, Seconds = s, Envelope = Adsr.Held(attack, release, 0.85), Gain = 0.15f * v });

    /// <summary>The winter's pad: hollow and airy, triangles with a slow shimmer.</summary>
    public static ISoundPart GlassPad(double hz, double s, float v, ulong seed) => new Layer(
        new Tone { Wave = Waveform.Triangle, Hz = Cents(hz, -6), Seconds = s, Envelope = Adsr.Held(0.6, 1.2, 0.8), TremoloHz = 3.1, TremoloDepth = 0.25, Gain = 0.35f * v },
        new Tone { Wave = Waveform.Triangle, Hz = Cents(hz * 2, 6), Seconds = s, Envelope = Adsr.Held(0.8, 1.2, 0.7), TremoloHz = 2.3, TremoloDepth = 0.3, Gain = 0.12f * v });

    /// <summary>Bowed strings shaking in tremolo: the boss fight's nerves.</summary>
    public static ISoundPart TremoloStrings(double hz, double s, float v, ulong seed) => new Layer(
        new Tone { Wave = Waveform.Saw, Hz = Cents(hz, -5), Seconds = s, Envelope = Adsr.Held(0.08, 0.3, 0.9), TremoloHz = 11, TremoloDepth = 0.7, Filter = FilterMode.LowPass, CutoffHz = 2200, Gain = 0.25f * v },
        new Tone { Wave = Waveform.Saw, Hz = Cents(hz, 5), Seconds = s, Envelope = Adsr.Held(0.08, 0.3, 0.9), TremoloHz = 11, TremoloDepth = 0.7, Filter = FilterMode.LowPass, CutoffHz = 2200, Gain = 0.25f * v, Phase = 0.5 });

    /// <summary>A long, open drone under the desert's slow song.</summary>
    public static ISoundPart Drone(double hz, double s, float v, ulong seed) => new Layer(
        new Tone { Wave = Waveform.Saw, Hz = hz, Seconds = s, Envelope = Adsr.Held(1.0, 1.5, 0.9), Filter = FilterMode.BandPass, CutoffHz = hz * 4, Resonance = 1.5, VibratoHz = 0.3, VibratoSemitones = 0.04, Gain = 0.35f * v },
        new Tone { Hz = hz, Seconds = s, Envelope = Adsr.Held(1.0, 1.5, 0.9), Gain = 0.3f * v });

    /// <summary>
    /// The cutoff follows the pitch, which keeps the tone colour alike from low notes to high. At
    /// 440 Hz it rests at 528 Hz, and the envelope's 2.2 octaves can open it to about 2,430 Hz. The
    /// second saw is 7 cents sharp, speaks 10 ms later and has no vibrato, so the pair drifts like
    /// two players.
    /// </summary>
    public static ISoundPart Brass(double hz, double s, float v, ulong seed) => new Layer(
        new Tone
        {
            Wave = Waveform.Saw, Hz = hz, Seconds = s, Envelope = new Adsr(0.035, 0.3, 0.75, 0.14), VibratoHz = 5.5, VibratoSemitones = 0.06,
            Filter = FilterMode.LowPass, CutoffHz = hz * 1.2, FilterEnvOctaves = 2.2, Resonance = 1.1, Gain = 0.55f * v,
        },
        new Tone
        {
            Wave = Waveform.Saw, Hz = Cents(hz, 7), Seconds = s, Envelope = new Adsr(0.045, 0.3, 0.75, 0.14), Phase = 0.3,
            Filter = FilterMode.LowPass, CutoffHz = hz * 1.2, FilterEnvOctaves = 2, Resonance = 1.1, Gain = 0.45f * v,
        });

    /// <summary>A pulse-wave lead that cuts through a fast mix.</summary>
    public static ISoundPart Lead(double hz, double s, float v, ulong seed) => new Layer(
        new Tone
        {
            Wave = Waveform.Square, Hz = hz, Seconds = s, PulseWidth = 0.3, Envelope = new Adsr(0.008, 0.2, 0.7, 0.09), VibratoHz = 5.5, VibratoSemitones = 0.08,
            Filter = FilterMode.LowPass, CutoffHz = 1800, FilterEnvOctaves = 1.2, Gain = 0.45f * v,
        },
        new Tone { Wave = Waveform.Saw, Hz = Cents(hz, 8), Seconds = s, Envelope = new Adsr(0.008, 0.2, 0.6, 0.09), Filter = FilterMode.LowPass, CutoffHz = 2400, Gain = 0.22f * v });

    /// <summary>
    /// The ratio of 3.5 is not whole, which puts the first sidebands at 2.5 and 4.5 times the note
    /// (1,100 and 1,980 Hz for 440 Hz), off the harmonic series. That gives the clang; a whole
    /// ratio would lose it.
    /// </summary>
    public static ISoundPart Bell(double hz, double s, float v, ulong seed) =>
        new FmTone { Hz = hz, Ratio = 3.5, Index = 2.2, IndexDecay = 0.5, Seconds = s, Envelope = Adsr.Pluck(2.4, 0.9), Gain = 0.5f * v };

    /// <summary>
    /// With a whole ratio of 4 the first sidebands fall on the 3rd and 5th harmonics, so the strike
    /// is bright yet in tune. The faint octave above has a shorter envelope and mostly colours the
    /// onset.
    /// </summary>
    public static ISoundPart Celesta(double hz, double s, float v, ulong seed) => new Layer(
        new FmTone { Hz = hz, Ratio = 4, Index = 1.3, IndexDecay = 0.18, Seconds = s, Envelope = Adsr.Pluck(1.3, 0.6), Gain = 0.5f * v },
        new Tone { Hz = hz * 2, Seconds = s, Envelope = Adsr.Pluck(0.5), Gain = 0.08f * v });

    /// <summary>
    /// A ratio of 7 places the first sidebands high, at 6 and 8 times the note, while the low,
    /// fast-fading index keeps them to a brief tick before a nearly plain tone.
    /// </summary>
    public static ISoundPart MusicBox(double hz, double s, float v, ulong seed) =>
        new FmTone { Hz = hz, Ratio = 7, Index = 0.7, IndexDecay = 0.08, Seconds = s, Envelope = Adsr.Pluck(0.9, 0.5), Gain = 0.4f * v };

    /// <summary>A soft, woody mallet for the cave: warm strike, short ring.</summary>
    public static ISoundPart Mallet(double hz, double s, float v, ulong seed) => new Layer(
        new FmTone { Hz = hz, Ratio = 1, Index = 1.6, IndexDecay = 0.25, Seconds = s, Envelope = Adsr.Pluck(1.4, 0.5), Gain = 0.5f * v },
        new FmTone { Hz = hz, Ratio = 4, Index = 0.6, IndexDecay = 0.04, Seconds = 0.05, Envelope = Adsr.Pluck(0.2), Gain = 0.15f * v });
}
