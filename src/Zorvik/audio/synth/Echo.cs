namespace Zorvik.Audio;

/// <summary>
/// A feedback delay: each repeat comes back quieter and a little darker, like a far wall.
/// </summary>
internal sealed class Echo : IBufferEffect
{
    private readonly float[] _line;
    private readonly float _feedback, _mix;
    private OnePoleLowPass _damp;
    private int _pos;

    public Echo(double delaySeconds, double feedback, double mix, int sampleRate, double dampHz = 4000)
    {
        _line = new float[Math.Max(1, (int)Math.Round(delaySeconds * sampleRate))];
        _feedback = (float)Math.Clamp(feedback, 0, 0.95);
        _mix = (float)mix;
        _damp = new OnePoleLowPass(dampHz, sampleRate);
        TailSeconds = feedback <= 0 ? delaySeconds : delaySeconds * (1 + Math.Log(0.001) / Math.Log(_feedback));
    }

    /// <summary>Seconds until the repeats have fallen by 60 dB.</summary>
    public double TailSeconds { get; }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = _line[_pos];
            _line[_pos] = samples[i] + _damp.Process(delayed) * _feedback;
            if (++_pos == _line.Length) _pos = 0;
            samples[i] += delayed * _mix;
        }
    }
}
