namespace Zorvik.Audio;

/// <summary>
/// A gentle 6 dB-per-octave low-pass: takes the edge off noise and bright waves. The
/// trapezoidal form, so its cutoff sits where it is asked to even high up.
/// </summary>
internal struct OnePoleLowPass
{
    private float _g;
    private float _s;

    public OnePoleLowPass(double cutoffHz, int sampleRate) : this() => SetCutoff(cutoffHz, sampleRate);

    public void SetCutoff(double cutoffHz, int sampleRate)
    {
        double g = Math.Tan(Math.PI * Math.Clamp(cutoffHz, 1, sampleRate * 0.45) / sampleRate);
        _g = (float)(g / (1 + g));
    }

    public float Process(float x)
    {
        float v = (x - _s) * _g;
        float low = v + _s;
        _s = low + v;
        return low;
    }
}

/// <summary>A gentle 6 dB-per-octave high-pass: what the low-pass takes away, kept.</summary>
internal struct OnePoleHighPass
{
    private OnePoleLowPass _low;

    public OnePoleHighPass(double cutoffHz, int sampleRate) => _low = new OnePoleLowPass(cutoffHz, sampleRate);

    public void SetCutoff(double cutoffHz, int sampleRate) => _low.SetCutoff(cutoffHz, sampleRate);

    public float Process(float x) => x - _low.Process(x);
}
