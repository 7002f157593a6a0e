using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// A quick side-to-side shake of a control that cannot act (a buy button short of gems), on
/// real time so it plays over a paused game. A second shake while one runs starts it again from
/// the control's own place, so shaking never walks a button away.
/// </summary>
public sealed class Shake : Component
{
    public const float Seconds = 0.4f, Amplitude = 18f, Swings = 4f;

    private Vector2 _home;
    private Tween? _tween;

    /// <summary>True while the shake plays.</summary>
    public bool IsShaking => _tween is { IsActive: true };

    public static Shake Play(RectTransform control)
    {
        var shake = control.GameObject.GetComponent<Shake>() ?? control.GameObject.AddComponent<Shake>();
        shake.Run(control);
        return shake;
    }

    private void Run(RectTransform control)
    {
        if (IsShaking) _tween!.Kill();
        else _home = control.AnchoredPosition;
        var home = _home;
        float t = 0f;
        _tween = Tween.To(GameObject, () => t, v =>
            {
                t = v;
                float offset = MathF.Sin(v * MathF.PI * 2f * Swings) * Amplitude * (1f - v);
                control.AnchoredPosition = home + new Vector2(offset, 0f);
            }, 1f, Seconds)
            .SetEase(Ease.Linear)
            .SetRealTime()
            .OnComplete(() => control.AnchoredPosition = home);
    }

    protected override void OnDisable()
    {
        if (!IsShaking) return;
        _tween!.Kill();
        if (GameObject.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = _home;
    }
}
