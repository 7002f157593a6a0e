using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>Blending and offsetting for the value types tweens run on.</summary>
internal sealed record TweenMath<T>(Func<T, T, float, T> Lerp, Func<T, T, T> Add);

internal static class TweenMath
{
    public static readonly TweenMath<float> Float = new((a, b, t) => a + (b - a) * t, (a, b) => a + b);

    public static readonly TweenMath<Vector2> Vector2 = new((a, b, t) => a + (b - a) * t, (a, b) => a + b);
}

/// <summary>A tween of one value read and written through a getter and a setter: every tween kind but the shake.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly TweenMath<T> _math;
    private T _start;
    private T _end;
    private bool _relative;
    private bool _startFixed;

    public ValueTween(object? target, GameObject? owner, Func<T> get, Action<T> set, T end, float duration, TweenMath<T> math)
        : base(target, owner, duration)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _end = end;
        _math = math;
    }

    protected override void CaptureStart()
    {
        if (_startFixed) return;
        _start = _get();
        if (_relative) _end = _math.Add(_start, _end);
    }

    protected override void Apply(float t)
    {
        // The ends are set exactly, so a finished tween never leaves 0.99999994 behind.
        if (t == 0f) _set(_start);
        else if (t == 1f) _set(_end);
        else _set(_math.Lerp(_start, _end, t));
    }

    protected override void MakeRelative() => _relative = true;

    protected override void MakeFrom()
    {
        if (_startFixed) return;
        T now = _get();
        T from = _relative ? _math.Add(now, _end) : _end;
        _start = from;
        _end = now;
        _relative = false;
        _startFixed = true;
        _set(from);
    }
}
