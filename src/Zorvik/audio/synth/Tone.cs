namespace Zorvik.Audio;

/// <summary>
/// The synth's basic voice: one oscillator through an envelope, with an optional pitch
/// glide, vibrato, tremolo, saturation and a swept resonant filter. Most effects and many
/// instruments are a few of these layered.
/// </summary>
internal sealed record Tone : ISoundPart
{
    private const int FilterUpdateEvery = 16;

    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>The starting pitch; for noise, how often it changes (0 = white).</summary>
    public double Hz { get; init; } = 440;

    /// <summary>The pitch glided to, exponentially; 0 keeps the pitch.</summary>
    public double ToHz { get; init; }

    /// <summary>How long the glide takes; 0 glides over the whole held time.</summary>
    public double GlideSeconds { get; init; }

    /// <summary>How long the note is held before it releases.</summary>
    public double Seconds { get; init; } = 0.2;

    public Adsr Envelope { get; init; } = Adsr.Pluck(0.2);

    /// <summary>The high part of a square wave's cycle, 0.5 for an even square.</summary>
    public double PulseWidth { get; init; } = 0.5;

    public double VibratoHz { get; init; }
    public double VibratoSemitones { get; init; }

    public double TremoloHz { get; init; }

    /// <summary>0 (none) to 1 (swells down to silence).</summary>
    public double TremoloDepth { get; init; }

    /// <summary>Soft saturation before the filter: 0 clean, a few units gritty.</summary>
    public double Drive { get; init; }

    public FilterMode Filter { get; init; } = FilterMode.None;
    public double CutoffHz { get; init; } = 2000;

    /// <summary>The cutoff glided to over the held time, exponentially; 0 keeps it.</summary>
    public double ToCutoffHz { get; init; }

    public double Resonance { get; init; } = 0.707;

    /// <summary>How many octaves the cutoff opens with the envelope at full level (a brass-like swell).</summary>
    public double FilterEnvOctaves { get; init; }

    public float Gain { get; init; } = 1;
    public ulong Seed { get; init; } = 1;

    /// <summary>Where in its cycle the oscillator starts, in turns.</summary>
    public double Phase { get; init; }

    public int Length(int sampleRate) => new EnvelopeGenerator(Envelope, Signal.Samples(Seconds, sampleRate), sampleRate).Length;

    public void RenderInto(Span<float> target, int offset, int sampleRate)
    {
        int gate = Signal.Samples(Seconds, sampleRate);
        var env = new EnvelopeGenerator(Envelope, gate, sampleRate);
        var osc = new Oscillator(Wave, Seed, Phase);
        int n = Math.Min(env.Length, target.Length - offset);

        int glide = Math.Max(1, GlideSeconds > 0 ? Signal.Samples(GlideSeconds, sampleRate) : gate);
        double hzStep = ToHz > 0 && Hz > 0 ? Math.Pow(ToHz / Hz, 1.0 / glide) : 1;
        double cutStep = ToCutoffHz > 0 ? Math.Pow(ToCutoffHz / CutoffHz, 1.0 / Math.Max(1, gate)) : 1;
        double vibratoTurns = VibratoHz / sampleRate, tremoloTurns = TremoloHz / sampleRate;
        double vibratoScale = Math.Log(2) / 12 * VibratoSemitones;
        float driveNorm = Drive > 0 ? 1 / MathF.Tanh(1 + (float)Drive) : 1;
        var filter = new StateVariableFilter(CutoffHz, Resonance, sampleRate);

        // Read once: the loop below runs for every sample of every note.
        var wave = Wave;
        var mode = Filter;
        double pulseWidth = PulseWidth, resonance = Resonance, filterEnv = FilterEnvOctaves;
        bool vibrato = VibratoSemitones != 0, tremolo = TremoloDepth > 0, drive = Drive > 0;
        bool filterMoves = filterEnv != 0 || cutStep != 1;
        float driveGain = 1 + (float)Drive, tremoloDepth = (float)TremoloDepth, gain = Gain;

        double hz = Hz, cutoff = CutoffHz;
        for (int i = 0; i < n; i++)
        {
            if (i < glide) hz *= hzStep;
            if (i < gate) cutoff *= cutStep;
            float e = env.Next();
            double f = vibrato ? hz * Math.Exp(vibratoScale * SineTable.Turns(i * vibratoTurns)) : hz;
            float s = osc.Next(wave, f, sampleRate, pulseWidth);
            if (drive) s = MathF.Tanh(s * driveGain) * driveNorm;
            if (mode != FilterMode.None)
            {
                if (filterMoves && i % FilterUpdateEvery == 0)
                    filter.Set(filterEnv != 0 ? cutoff * Math.Pow(2, filterEnv * e) : cutoff, resonance, sampleRate);
                s = filter.Process(s, mode);
            }
            if (tremolo) s *= 1 - tremoloDepth * 0.5f * (1 + SineTable.Turns(i * tremoloTurns));
            target[offset + i] += s * e * gain;
        }
    }
}
