namespace Zorvik.Audio;

/// <summary>
/// An attack-decay-sustain-release shape. Attack is a linear rise in seconds; decay and
/// release are exponential and given as the time to fall by 60 dB, which is how long a
/// struck or plucked sound is heard. Sustain is the level held while the note is down.
/// </summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: instant attack, falling away over <paramref name="decay"/> seconds.</summary>
    public static Adsr Pluck(double decay, double release = 0.04) => new(0.002, decay, 0, release);

    /// <summary>A held sound: rises, stays at <paramref name="sustain"/> and fades after the note.</summary>
    public static Adsr Held(double attack, double release, double sustain = 1, double decay = 0.3) => new(attack, decay, sustain, release);
}

/// <summary>Steps an <see cref="Adsr"/> one sample at a time for a note held <c>gate</c> samples.</summary>
internal struct EnvelopeGenerator
{
    private const double Sixty = -6.907755278982137; // ln(0.001)
    private readonly int _attack, _gate;
    private readonly double _sustain, _decayCoef, _releaseCoef;
    private double _level;
    private int _i;

    public EnvelopeGenerator(Adsr shape, int gateSamples, int sampleRate)
    {
        // At least ~0.35 ms of attack, so no note starts with a click.
        _attack = Math.Max(16, (int)(shape.Attack * sampleRate));
        _gate = Math.Max(1, gateSamples);
        _sustain = Math.Clamp(shape.Sustain, 0, 1);
        _decayCoef = Coefficient(shape.Decay, sampleRate);
        _releaseCoef = Coefficient(shape.Release, sampleRate);
        ReleaseSamples = Math.Max(16, (int)(shape.Release * sampleRate));
        _level = 0;
        _i = 0;
    }

    public int ReleaseSamples { get; }

    /// <summary>Samples until the sound has died away: the gate plus the release.</summary>
    public int Length => _gate + ReleaseSamples;

    public float Next()
    {
        if (_i < _gate)
        {
            if (_i < _attack) _level = (_i + 1) / (double)_attack;
            else _level = _sustain + (_level - _sustain) * _decayCoef;
        }
        else
        {
            _level *= _releaseCoef;
        }
        _i++;
        return (float)_level;
    }

    private static double Coefficient(double seconds60dB, int sampleRate) =>
        seconds60dB <= 0 ? 0 : Math.Exp(Sixty / (seconds60dB * sampleRate));
}
