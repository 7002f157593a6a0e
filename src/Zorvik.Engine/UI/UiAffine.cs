using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// A 2D affine map p → (A·x + C·y + X, B·x + D·y + Y). The columns (A, B) and (C, D) are where
/// the local x and y axes land. UI nodes keep one from their pivot-relative space to the screen.
/// </summary>
internal readonly record struct UiAffine(float A, float B, float C, float D, float X, float Y)
{
    public static UiAffine Identity => new(1f, 0f, 0f, 1f, 0f, 0f);

    /// <summary>From a y-up space with its origin at the screen's bottom-left to screen pixels (y down).</summary>
    public static UiAffine ScreenFromBottomLeft => new(1f, 0f, 0f, -1f, 0f, UiScreen.Height);

    /// <summary>Scale, then turn (degrees, counter-clockwise), then move.</summary>
    public static UiAffine FromTransform(Vector2 position, float degrees, Vector2 scale)
    {
        float c = 1f, s = 0f;
        if (degrees != 0f)
        {
            float r = MathHelper.ToRadians(degrees);
            (s, c) = MathF.SinCos(r);
        }
        return new UiAffine(c * scale.X, s * scale.X, -s * scale.Y, c * scale.Y, position.X, position.Y);
    }

    public Vector2 Apply(Vector2 p) => new(A * p.X + C * p.Y + X, B * p.X + D * p.Y + Y);

    public Vector2 ApplyVector(Vector2 v) => new(A * v.X + C * v.Y, B * v.X + D * v.Y);

    /// <summary>This map first, then <paramref name="outer"/>.</summary>
    public UiAffine Then(in UiAffine outer) => new(
        outer.A * A + outer.C * B,
        outer.B * A + outer.D * B,
        outer.A * C + outer.C * D,
        outer.B * C + outer.D * D,
        outer.A * X + outer.C * Y + outer.X,
        outer.B * X + outer.D * Y + outer.Y);

    /// <summary>The inverse map; false when the map squashes space flat (a zero scale).</summary>
    public bool TryInvert(out UiAffine inverse)
    {
        float det = A * D - B * C;
        if (MathF.Abs(det) < 1e-12f)
        {
            inverse = default;
            return false;
        }
        float ia = D / det, ib = -B / det, ic = -C / det, id = A / det;
        inverse = new UiAffine(ia, ib, ic, id, -(ia * X + ic * Y), -(ib * X + id * Y));
        return true;
    }

    /// <summary>How long a unit of the local x and y axes is on the target.</summary>
    public Vector2 AxisLengths => new(MathF.Sqrt(A * A + B * B), MathF.Sqrt(C * C + D * D));
}
