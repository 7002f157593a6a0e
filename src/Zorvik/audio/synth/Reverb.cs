namespace Zorvik.Audio;

/// <summary>
/// A small room: eight damped feedback combs in parallel into four all-passes, the
/// classic Schroeder–Moorer layout. Room size sets how long it rings, damping how quickly
/// the highs die, and wet how much of the room is heard beside the dry sound.
/// </summary>
internal sealed class Reverb : IBufferEffect
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const float AllPassFeedback = 0.5f;
    private const float InputGain = 0.015f;
    private const float WetScale = 3f;

    private readonly float[][] _combs, _allPasses;
    private readonly int[] _combPos, _allPassPos;
    private readonly float[] _combStore;
    private readonly float _feedback, _damp, _wet;

    /// <param name="roomSize">0 (a closet) to 1 (a cavern).</param>
    /// <param name="damping">0 (bright stone) to 1 (soft and dark).</param>
    public Reverb(double roomSize, double damping, double wet, int sampleRate)
    {
        double scale = sampleRate / 44100.0;
        _combs = CombLengths.Select(n => new float[Math.Max(1, (int)(n * scale))]).ToArray();
        _allPasses = AllPassLengths.Select(n => new float[Math.Max(1, (int)(n * scale))]).ToArray();
        _combPos = new int[_combs.Length];
        _allPassPos = new int[_allPasses.Length];
        _combStore = new float[_combs.Length];
        _feedback = (float)(0.7 + 0.28 * Math.Clamp(roomSize, 0, 1));
        _damp = (float)(0.4 * Math.Clamp(damping, 0, 1));
        _wet = (float)wet;
        TailSeconds = CombLengths[^1] * scale / sampleRate * Math.Log(0.001) / Math.Log(_feedback);
    }

    /// <summary>Seconds until the room has fallen silent (60 dB down).</summary>
    public double TailSeconds { get; }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float input = samples[i] * InputGain;
            float sum = 0;
            for (int c = 0; c < _combs.Length; c++)
            {
                float[] line = _combs[c];
                int p = _combPos[c];
                float output = line[p];
                _combStore[c] = output * (1 - _damp) + _combStore[c] * _damp;
                line[p] = input + _combStore[c] * _feedback;
                _combPos[c] = p + 1 == line.Length ? 0 : p + 1;
                sum += output;
            }
            for (int a = 0; a < _allPasses.Length; a++)
            {
                float[] line = _allPasses[a];
                int p = _allPassPos[a];
                float buffered = line[p];
                line[p] = sum + buffered * AllPassFeedback;
                _allPassPos[a] = p + 1 == line.Length ? 0 : p + 1;
                sum = buffered - sum;
            }
            samples[i] += sum * _wet * WetScale;
        }
    }
}
