using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// The part of an image a fill amount shows, as triangles in the image's own unit square
/// (0,0 top-left, 1,1 bottom-right), which are also its texture coordinates within the
/// sprite. Horizontal fills grow from the left or the right edge, vertical ones from the
/// bottom or the top (another origin means left, or bottom), and radial ones sweep from the
/// middle of the origin's edge, clockwise as seen unless asked otherwise.
/// </summary>
public static class FillShape
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>Appends triangles (three points each) for the visible part.</summary>
    public static void Build(FillMethod method, FillOrigin origin, float amount, bool clockwise, List<Vector2> triangles)
    {
        if (float.IsNaN(amount) || amount <= 0f) return;
        amount = MathF.Min(amount, 1f);
        switch (method)
        {
            case FillMethod.Horizontal:
                if (origin == FillOrigin.Right) AddRect(1f - amount, 0f, 1f, 1f, triangles);
                else AddRect(0f, 0f, amount, 1f, triangles);
                break;
            case FillMethod.Vertical:
                if (origin == FillOrigin.Top) AddRect(0f, 0f, 1f, amount, triangles);
                else AddRect(0f, 1f - amount, 1f, 1f, triangles);
                break;
            case FillMethod.Radial360:
                if (amount >= 1f) AddRect(0f, 0f, 1f, 1f, triangles);
                else AddRadial(StartAngle(origin), amount, clockwise, triangles);
                break;
        }
    }

    /// <summary>Where a radial sweep starts: radians clockwise (as seen) from straight up.</summary>
    private static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Top => 0f,
        FillOrigin.Right => MathF.PI / 2f,
        FillOrigin.Bottom => MathF.PI,
        _ => MathF.PI * 1.5f,
    };

    private static void AddRect(float l, float t, float r, float b, List<Vector2> tris)
    {
        tris.Add(new(l, t)); tris.Add(new(r, t)); tris.Add(new(r, b));
        tris.Add(new(l, t)); tris.Add(new(r, b)); tris.Add(new(l, b));
    }

    private static void AddRadial(float start, float amount, bool clockwise, List<Vector2> tris)
    {
        float sweep = amount * MathF.Tau, turn = clockwise ? 1f : -1f;
        Vector2 previous = Edge(start);
        // Every start sits mid-edge, so the square's corners come every quarter turn from an eighth in.
        for (int corner = 0; corner < 4; corner++)
        {
            float at = MathF.PI / 4f + corner * MathF.PI / 2f;
            if (at >= sweep) break;
            Vector2 p = Edge(start + turn * at);
            tris.Add(Center); tris.Add(previous); tris.Add(p);
            previous = p;
        }
        tris.Add(Center); tris.Add(previous); tris.Add(Edge(start + turn * sweep));
    }

    /// <summary>Where a ray from the centre, <paramref name="angle"/> radians clockwise (as seen) from straight up, meets the square's edge.</summary>
    private static Vector2 Edge(float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Center + d * t;
    }
}
