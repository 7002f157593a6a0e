namespace Zorvik.Audio;

/// <summary>
/// Builds a one-shot clip: sound parts placed in time, then room effects, then leveling.
/// The buffer is sized from what was placed, with room for the effects' tails.
/// </summary>
internal sealed class Sketch(int sampleRate)
{
    private readonly List<(double At, ISoundPart Part)> _parts = new();
    private readonly List<Func<int, IBufferEffect>> _effects = new();
    private const double DcCutoffHz = 20;

    public int SampleRate => sampleRate;

    public Sketch Add(double atSeconds, ISoundPart part)
    {
        _parts.Add((atSeconds, part));
        return this;
    }

    public Sketch Add(double atSeconds, params ISoundPart[] parts)
    {
        foreach (var part in parts) Add(atSeconds, part);
        return this;
    }

    public Sketch Echo(double delaySeconds, double feedback, double mix, double dampHz = 4000)
    {
        _effects.Add(rate => new Audio.Echo(delaySeconds, feedback, mix, rate, dampHz));
        return this;
    }

    public Sketch Reverb(double roomSize, double damping, double wet)
    {
        _effects.Add(rate => new Audio.Reverb(roomSize, damping, wet, rate));
        return this;
    }

    /// <summary>Renders everything and levels it to <paramref name="peak"/> (1 is full scale).</summary>
    public PcmClip Finish(string name, float peak)
    {
        float[] samples = Render();
        Signal.NormalizePeak(samples, peak);
        return new PcmClip(name, sampleRate, 1, Signal.ToPcm16(samples), Loop: false);
    }

    /// <summary>The raw mix, before leveling.</summary>
    public float[] Render()
    {
        var effects = _effects.Select(make => make(sampleRate)).ToList();
        int dry = _parts.Count == 0 ? 0 : _parts.Max(p => Signal.Samples(p.At, sampleRate) + p.Part.Length(sampleRate));
        int length = dry + Signal.Samples(effects.Sum(e => e.TailSeconds), sampleRate);
        var buffer = new float[Math.Max(1, length)];
        foreach (var (at, part) in _parts) part.RenderInto(buffer, Signal.Samples(at, sampleRate), sampleRate);
        foreach (var effect in effects) effect.Process(buffer);
        BlockDc(buffer);
        TrimSilentEnd(ref buffer);
        Signal.FadeOutEnd(buffer, sampleRate / 100);
        return buffer;
    }

    /// <summary>Takes out any slow drift below hearing (it would only eat headroom and click at the ends).</summary>
    private void BlockDc(Span<float> buffer)
    {
        var highPass = new OnePoleHighPass(DcCutoffHz, sampleRate);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = highPass.Process(buffer[i]);
    }

    /// <summary>Drops the tail once it is 60 dB below the loudest part: effect tails are sized generously.</summary>
    private static void TrimSilentEnd(ref float[] buffer)
    {
        float floor = Signal.Peak(buffer) * 0.001f;
        int end = buffer.Length;
        while (end > 1 && Math.Abs(buffer[end - 1]) <= floor) end--;
        if (end < buffer.Length) Array.Resize(ref buffer, end);
    }
}
