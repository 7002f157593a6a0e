using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>A shape as a signed distance in pixels: negative inside, positive outside, y down.</summary>
internal delegate float Shape(float x, float y);

/// <summary>
/// Paints the HUD's placeholder art into pixels: shapes given by their signed distance are
/// filled with smooth, anti-aliased edges, optionally with an outline around them. Shapes
/// combine (<see cref="HudShapes.Union"/>, <see cref="HudShapes.Cut"/>), so an icon is a few lines.
/// </summary>
internal sealed class HudPainter
{
    private readonly byte[] _rgba;

    public HudPainter(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public PixelTexture ToTexture(string name) => new(name, Width, Height, _rgba);

    /// <summary>Fills the shape with one colour.</summary>
    public HudPainter Fill(Shape shape, Color color) => Fill(shape, (_, _) => color);

    /// <summary>Fills the shape with a colour that may vary across it (a gradient).</summary>
    public HudPainter Fill(Shape shape, Func<float, float, Color> color)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            float coverage = Math.Clamp(0.5f - shape(px, py), 0f, 1f);
            if (coverage > 0f) Blend(x, y, color(px, py), coverage);
        }
        return this;
    }

    /// <summary>An outline <paramref name="width"/> pixels wide around the shape, then the shape.</summary>
    public HudPainter Outlined(Shape shape, Func<float, float, Color> fill, Color outline, float width)
    {
        Fill(HudShapes.Grow(shape, width), outline);
        return Fill(shape, fill);
    }

    public HudPainter Outlined(Shape shape, Color fill, Color outline, float width) => Outlined(shape, (_, _) => fill, outline, width);

    /// <summary>A soft blob: full at the centre, fading to nothing at <paramref name="radius"/>.</summary>
    public HudPainter Glow(float cx, float cy, float radius, Color color)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy)) / radius;
            if (d < 1f) Blend(x, y, color, (1f - d) * (1f - d));
        }
        return this;
    }

    /// <summary>Straight-alpha "over" blending of one pixel.</summary>
    private void Blend(int x, int y, Color c, float coverage)
    {
        int i = (y * Width + x) * 4;
        float a = c.A / 255f * coverage;
        float below = _rgba[i + 3] / 255f * (1f - a);
        float outA = a + below;
        if (outA <= 0f) return;
        _rgba[i] = (byte)MathF.Round((c.R * a + _rgba[i] * below) / outA);
        _rgba[i + 1] = (byte)MathF.Round((c.G * a + _rgba[i + 1] * below) / outA);
        _rgba[i + 2] = (byte)MathF.Round((c.B * a + _rgba[i + 2] * below) / outA);
        _rgba[i + 3] = (byte)MathF.Round(outA * 255f);
    }

    /// <summary>A top-to-bottom blend between two colours over <paramref name="top"/>..<paramref name="bottom"/>.</summary>
    public static Func<float, float, Color> Gradient(Color upper, Color lower, float top, float bottom) =>
        (_, y) => Color.Lerp(upper, lower, Math.Clamp((y - top) / MathF.Max(bottom - top, 1f), 0f, 1f));
}

/// <summary>The distance shapes the HUD art is built from.</summary>
internal static class HudShapes
{
    public static Shape Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Shape Box(float left, float top, float right, float bottom, float radius = 0f) => (x, y) =>
    {
        float hx = (right - left) / 2f - radius, hy = (bottom - top) / 2f - radius;
        float dx = MathF.Abs(x - (left + right) / 2f) - hx, dy = MathF.Abs(y - (top + bottom) / 2f) - hy;
        float outside = new Vector2(MathF.Max(dx, 0f), MathF.Max(dy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(dx, dy), 0f) - radius;
    };

    /// <summary>A stroke of <paramref name="r"/> around the segment from a to b (round ends).</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        var p = new Vector2(x - ax, y - ay);
        var ab = new Vector2(bx - ax, by - ay);
        float t = Math.Clamp(Vector2.Dot(p, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return (p - ab * t).Length() - r;
    };

    /// <summary>Any simple polygon, corners in order.</summary>
    public static Shape Polygon(params Vector2[] corners) => (x, y) =>
    {
        var p = new Vector2(x, y);
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            Vector2 a = corners[j], b = corners[i], e = b - a, w = p - a;
            float t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, (w - e * t).LengthSquared());
            if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    };

    public static Shape Ring(float cx, float cy, float outer, float inner) => Cut(Circle(cx, cy, outer), Circle(cx, cy, inner));

    public static Shape Union(params Shape[] shapes) => (x, y) =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(x, y));
        return d;
    };

    /// <summary><paramref name="shape"/> with <paramref name="hole"/> taken out of it.</summary>
    public static Shape Cut(Shape shape, Shape hole) => (x, y) => MathF.Max(shape(x, y), -hole(x, y));

    /// <summary>The shape grown outwards by <paramref name="by"/> pixels (rounding its corners).</summary>
    public static Shape Grow(Shape shape, float by) => (x, y) => shape(x, y) - by;
}
