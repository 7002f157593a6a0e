/*
 * Builds Skia paths from plain numbers. Each method returns a new SKPath that the caller owns and
 * should dispose, and the paths passed in are left unchanged. Star goes through Polygon, and the
 * short form of Smooth calls the longer one with closed set to true.
 */
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>Path builders for the shapes the art is made of. Coordinates are pixels, y down.</summary>
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    /// <summary>
    /// The radii are half-axes: Ellipse(50, 40, 10, 11) spans x 40 to 60 and y 29 to 51.
    /// </summary>
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    public static SKPath Polygon(params (float X, float Y)[] points) => Polygon(points.Select(q => new SKPoint(q.X, q.Y)).ToArray());

    /// <summary>A closed curve through every point (Catmull-Rom turned into cubic pieces): organic outlines from a few points.</summary>
    public static SKPath Smooth(params (float X, float Y)[] points) => Smooth(true, points);

    /// <summary>
    /// With fewer than two points the result is an empty path, not an error. An open curve starts
    /// at the first point and stops at the last.
    /// </summary>
    public static SKPath Smooth(bool closed, params (float X, float Y)[] points)
    {
        var p = new SKPath();
        int n = points.Length;
        if (n < 2) return p;
        SKPoint P(int i)
        {
            // C# keeps the sign of a remainder, so the second modulo is needed: for i = -1 and n =
            // 4, -1 + 4 = 3 picks the last point.
            if (closed) return new SKPoint(points[((i % n) + n) % n].X, points[((i % n) + n) % n].Y);
            // An open curve has no neighbour beyond its ends, so the end point is used twice.
            int k = Math.Clamp(i, 0, n - 1);
            return new SKPoint(points[k].X, points[k].Y);
        }
        p.MoveTo(P(0));
        // A closed curve needs one more piece, from the last point back to the first.
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            SKPoint p0 = P(i - 1), p1 = P(i), p2 = P(i + 1), p3 = P(i + 2);
            // Each handle is a sixth of the line between the point's two neighbours: for
            // neighbours (0, 0) and (12, 0), the point (6, 6) gets c1 = (8, 6). Adjoining pieces
            // share that direction, so there is no kink.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        if (closed) p.Close();
        return p;
    }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float roundness = 0f)
    {
        var pts = new (float, float)[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which is up when y points down. Five tips make ten corners 36
            // degrees apart, outer and inner in turn.
            float a = -MathF.PI / 2f + i * MathF.PI / points;
            pts[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        if (roundness <= 0f) return Polygon(pts);
        var path = Polygon(pts);
        using var effect = SKPathEffect.CreateCorner(roundness);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        // The corner effect acts only through a paint, so the rounded outline is extracted as a
        // path of its own and the sharp one is disposed.
        paint.GetFillPath(path, rounded);
        path.Dispose();
        return rounded;
    }

    /// <summary>A heart centred on (cx, cy), <paramref name="size"/> wide.</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size / 2f;
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.95f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.1f, cx - s * 1.0f, cy - s * 1.05f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 1.0f, cy - s * 1.05f, cx + s * 1.3f, cy + s * 0.1f, cx, cy + s * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>A drop (potion, water, fire tongue) pointing up.</summary>
    public static SKPath Drop(float cx, float cy, float r, float height)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - height);
        p.CubicTo(cx + r * 0.4f, cy - height * 0.55f, cx + r * 1.05f, cy - r * 0.6f, cx + r, cy);
        // The sweep runs from the right side through the bottom to the left. Since height counts
        // from cy up to the tip, the whole drop is height + r tall.
        p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, false);
        p.CubicTo(cx - r * 1.05f, cy - r * 0.6f, cx - r * 0.4f, cy - height * 0.55f, cx, cy - height);
        p.Close();
        return p;
    }

    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    /// <summary>
    /// Op gives null when Skia cannot combine the paths; the copy of a keeps the result non-null
    /// and separate from the input.
    /// </summary>
    public static SKPath Subtract(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    public static SKPath Translated(SKPath path, float dx, float dy)
    {
        var p = new SKPath(path);
        p.Offset(dx, dy);
        return p;
    }
}
