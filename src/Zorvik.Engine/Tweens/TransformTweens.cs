using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Tweens of a transform: scale (always local), move (world or local, both axes or one),
/// rotation in degrees (world or local) and a rotation shake. Each belongs to the
/// transform's object and dies with it.
/// </summary>
public static class TransformTweens
{
    public static Tween ScaleTo(this Transform transform, float to, float duration) =>
        transform.ScaleTo(new Vector2(to, to), duration);

    public static Tween ScaleTo(this Transform transform, Vector2 to, float duration) =>
        Start(transform, () => transform.LocalScale, v => transform.LocalScale = v, to, duration);

    public static Tween ScaleXTo(this Transform transform, float to, float duration) =>
        AxisTo(transform, () => transform.LocalScale, v => transform.LocalScale = v, Axis.X, to, duration);

    public static Tween ScaleYTo(this Transform transform, float to, float duration) =>
        AxisTo(transform, () => transform.LocalScale, v => transform.LocalScale = v, Axis.Y, to, duration);

    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector2 to, float duration) =>
        Start(transform, () => transform.Position, v => transform.Position = v, to, duration);

    public static Tween MoveXTo(this Transform transform, float to, float duration) =>
        AxisTo(transform, () => transform.Position, v => transform.Position = v, Axis.X, to, duration);

    public static Tween MoveYTo(this Transform transform, float to, float duration) =>
        AxisTo(transform, () => transform.Position, v => transform.Position = v, Axis.Y, to, duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector2 to, float duration) =>
        Start(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration);

    public static Tween LocalMoveXTo(this Transform transform, float to, float duration) =>
        AxisTo(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, Axis.X, to, duration);

    public static Tween LocalMoveYTo(this Transform transform, float to, float duration) =>
        AxisTo(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, Axis.Y, to, duration);

    /// <summary>
    /// Turns to a world angle in degrees, the way the numbers say: from 0 to 360 is one
    /// whole turn, not standing still.
    /// </summary>
    public static Tween RotateTo(this Transform transform, float degrees, float duration) =>
        Start(transform, () => transform.Rotation, r => transform.Rotation = r, degrees, duration);

    public static Tween LocalRotateTo(this Transform transform, float degrees, float duration) =>
        Start(transform, () => transform.LocalRotation, r => transform.LocalRotation = r, degrees, duration);

    /// <summary>
    /// Shakes the local rotation by up to <paramref name="strength"/> degrees either way,
    /// <paramref name="vibrato"/> swings a second, each swing's size cut at random by up to
    /// <paramref name="randomness"/> (0: a clean wiggle, 1: anything from none to full), ending
    /// where it began. Linear unless eased otherwise.
    /// </summary>
    public static Tween ShakeRotation(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 0.5f) =>
        transform.GameObject.Runtime.Tweens.Add(new RotationShakeTween(transform, duration, strength, vibrato, randomness));

    /// <summary>Kills the tweens of this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        transform.GameObject.Runtime.Tweens.Kill(transform, complete);

    private enum Axis { X, Y }

    /// <summary>Tweens one axis of a vector property; the other axis is read afresh each frame, so two axis tweens combine.</summary>
    private static Tween AxisTo(Transform transform, Func<Vector2> get, Action<Vector2> set, Axis axis, float to, float duration) =>
        Start(transform,
            () => axis == Axis.X ? get().X : get().Y,
            value =>
            {
                Vector2 now = get();
                set(axis == Axis.X ? new Vector2(value, now.Y) : new Vector2(now.X, value));
            },
            to, duration);

    private static Tween Start(Transform transform, Func<float> get, Action<float> set, float to, float duration) =>
        transform.GameObject.Runtime.Tweens.Add(new ValueTween<float>(transform, transform.GameObject, get, set, to, duration, TweenMath.Float));

    private static Tween Start(Transform transform, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        transform.GameObject.Runtime.Tweens.Add(new ValueTween<Vector2>(transform, transform.GameObject, get, set, to, duration, TweenMath.Vector2));
}
