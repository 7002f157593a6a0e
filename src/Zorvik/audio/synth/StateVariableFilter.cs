namespace Zorvik.Audio;

internal enum FilterMode { None, LowPass, BandPass, HighPass, Notch }

/// <summary>
/// A resonant 12 dB-per-octave filter in the trapezoidal state-variable form: stable at
/// any cutoff and resonance, and cheap to sweep, which the synth does for wah and whoosh.
/// </summary>
internal struct StateVariableFilter
{
    private double _k, _a1, _a2, _a3;
    private double _ic1, _ic2;

    public StateVariableFilter(double cutoffHz, double q, int sampleRate) : this() => Set(cutoffHz, q, sampleRate);

    /// <summary>Moves the cutoff and resonance; <paramref name="q"/> 0.707 is flat, higher rings.</summary>
    public void Set(double cutoffHz, double q, int sampleRate)
    {
        double g = Math.Tan(Math.PI * Math.Clamp(cutoffHz, 10, sampleRate * 0.45) / sampleRate);
        _k = 1 / Math.Max(0.1, q);
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float x, FilterMode mode)
    {
        double v3 = x - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => (float)v2,
            FilterMode.BandPass => (float)(_k * v1), // unity gain at the centre, whatever the resonance
            FilterMode.HighPass => (float)(x - _k * v1 - v2),
            FilterMode.Notch => (float)(x - _k * v1),
            _ => x,
        };
    }
}
