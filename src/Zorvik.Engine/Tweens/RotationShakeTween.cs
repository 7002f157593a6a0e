namespace Zorvik.Engine;

/// <summary>
/// Wiggles a transform's local rotation around the angle it had when the shake started:
/// swings of alternating direction that shrink to nothing, so the shake ends exactly where
/// it began. The swing sizes are drawn from the runtime's random generator when the shake
/// starts, so a replay with the same seed shakes the same way.
/// </summary>
internal sealed class RotationShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly float _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private float _base;
    private float[] _swings = [0f, 0f];

    public RotationShakeTween(Transform transform, float duration, float strength, int vibrato, float randomness)
        : base(transform, transform.GameObject, duration)
    {
        _transform = transform;
        _strength = float.IsFinite(strength) ? strength : 0f;
        _vibrato = Math.Max(1, vibrato);
        _randomness = float.IsFinite(randomness) ? Math.Clamp(randomness, 0f, 1f) : 0f;
        SetEase(Ease.Linear);
    }

    protected override void CaptureStart()
    {
        _base = _transform.LocalRotation;
        int count = Math.Max(1, (int)MathF.Round(_vibrato * Duration));
        var random = _transform.GameObject.Runtime.CosmeticRandom;
        _swings = new float[count + 1]; // the first and last stay 0: at rest
        for (int i = 1; i < count; i++)
        {
            float fade = 1f - i / (float)count;
            float size = _strength * fade * (1f - _randomness * random.Value);
            _swings[i] = (i % 2 == 1 ? size : -size);
        }
    }

    protected override void Apply(float t)
    {
        int segments = _swings.Length - 1;
        float x = Math.Clamp(t, 0f, 1f) * segments;
        int i = Math.Min((int)x, segments - 1);
        float f = x - i;
        float smooth = f * f * (3f - 2f * f);
        _transform.LocalRotation = _base + _swings[i] + (_swings[i + 1] - _swings[i]) * smooth;
    }
}
