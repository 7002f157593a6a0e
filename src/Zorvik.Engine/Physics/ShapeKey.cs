using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// What a collider's shape in the physics world was built from, in its body's frame: centre,
/// half-sizes (a circle's radius in both), turn in radians, the trigger flag and the layer.
/// The shape is rebuilt only when a fresh key is not <see cref="Near"/> the built one, so the
/// rounding of transform arithmetic does not rebuild every step.
/// </summary>
internal readonly record struct ShapeKey(Vector2 Center, Vector2 Extents, float Angle, bool Trigger, int Layer)
{
    private const float Tolerance = 1e-5f;

    public bool Near(in ShapeKey other) =>
        Trigger == other.Trigger && Layer == other.Layer &&
        Close(Center.X, other.Center.X) && Close(Center.Y, other.Center.Y) &&
        Close(Extents.X, other.Extents.X) && Close(Extents.Y, other.Extents.Y) &&
        Close(Angle, other.Angle);

    private static bool Close(float a, float b) => MathF.Abs(a - b) <= Tolerance * (1f + MathF.Abs(a));
}
