using Zorvik.Engine;

namespace Zorvik.Audio;

internal enum Waveform { Sine, Square, Saw, Triangle, Noise }

/// <summary>
/// A phase-accumulating oscillator. Square and saw are band-limited with PolyBLEP so high
/// notes do not alias into a harsh buzz. Noise is held for one period of the frequency
/// (a grainy, pitched noise); at or above half the sample rate it is white.
/// </summary>
internal struct Oscillator
{
    private readonly RandomSource? _noise;
    private double _phase;
    private float _held;

    /// <summary>An oscillator starting at <paramref name="phase"/> turns; noise draws from <paramref name="seed"/>.</summary>
    public Oscillator(Waveform wave, ulong seed, double phase = 0)
    {
        _noise = wave == Waveform.Noise ? new RandomSource(seed) : null;
        _phase = phase - Math.Floor(phase);
        _held = _noise is null ? 0 : Bipolar(_noise);
    }

    public float Next(Waveform wave, double hz, int sampleRate, double pulseWidth = 0.5)
    {
        double dt = hz / sampleRate;
        double t = _phase;
        float s;
        switch (wave)
        {
            case Waveform.Sine:
                s = SineTable.Turns(t);
                break;
            case Waveform.Square:
                s = t < pulseWidth ? 1f : -1f;
                s += (float)(PolyBlep(t, dt) - PolyBlep(Wrap(t + 1 - pulseWidth), dt));
                // A narrow pulse sits off centre; take its average away so it does not thump.
                s -= (float)(2 * pulseWidth - 1);
                break;
            case Waveform.Saw:
                s = (float)(2 * t - 1 - PolyBlep(t, dt));
                break;
            case Waveform.Triangle:
                s = (float)(t < 0.5 ? 4 * t - 1 : 3 - 4 * t);
                break;
            default:
                if (dt >= 0.5 || dt <= 0) _held = Bipolar(_noise!);
                s = _held;
                break;
        }
        _phase += dt;
        if (_phase >= 1)
        {
            _phase -= Math.Floor(_phase);
            if (wave == Waveform.Noise && dt < 0.5) _held = Bipolar(_noise!);
        }
        return s;
    }

    /// <summary>White noise in [-1, 1).</summary>
    public static float Bipolar(RandomSource random) => (random.NextUInt() >> 8) * (2f / (1 << 24)) - 1f;

    private static double Wrap(double t) => t - Math.Floor(t);

    /// <summary>The correction that rounds off a step at phase 0 over one sample on each side.</summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
