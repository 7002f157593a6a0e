using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// The part of an image a fill amount shows, as triangles in the image's own unit square
/// (0,0 top-left, 1,1 bottom-right), which are also its texture coordinates within the
/// sprite. Horizontal fills grow from the left, vertical ones from the bottom, radial ones
/// from the top, clockwise unless asked otherwise.
/// </summary>
public static class FillShape
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>Appends triangles (three points each) for the visible part.</summary>
    public static void Build(FillMethod method, float amount, bool clockwise, List<Vector2> triangles)
    {
        if (float.IsNaN(amount) || amount <= 0f) return;
        amount = MathF.Min(amount, 1f);
        switch (method)
        {
            case FillMethod.Horizontal:
                AddRect(0f, 0f, amount, 1f, triangles);
                break;
            case FillMethod.Vertical:
                AddRect(0f, 1f - amount, 1f, 1f, triangles);
                break;
            case FillMethod.Radial360:
                if (amount >= 1f) AddRect(0f, 0f, 1f, 1f, triangles);
                else AddRadial(amount, clockwise, triangles);
                break;
        }
    }

    private static void AddRect(float l, float t, float r, float b, List<Vector2> tris)
    {
        tris.Add(new(l, t)); tris.Add(new(r, t)); tris.Add(new(r, b));
        tris.Add(new(l, t)); tris.Add(new(r, b)); tris.Add(new(l, b));
    }

    private static void AddRadial(float amount, bool clockwise, List<Vector2> tris)
    {
        float sweep = amount * MathF.Tau;
        Vector2 previous = Edge(0f, clockwise);
        // Corners sit at 45, 135, 225 and 315 degrees from the top.
        for (int corner = 0; corner < 4; corner++)
        {
            float at = MathF.PI / 4f + corner * MathF.PI / 2f;
            if (at >= sweep) break;
            Vector2 p = Edge(at, clockwise);
            tris.Add(Center); tris.Add(previous); tris.Add(p);
            previous = p;
        }
        Vector2 end = Edge(sweep, clockwise);
        tris.Add(Center); tris.Add(previous); tris.Add(end);
    }

    /// <summary>Where a ray from the centre, <paramref name="angle"/> radians from straight up, meets the square's edge.</summary>
    private static Vector2 Edge(float angle, bool clockwise)
    {
        var d = new Vector2(MathF.Sin(angle) * (clockwise ? 1f : -1f), -MathF.Cos(angle));
        float t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Center + d * t;
    }
}
