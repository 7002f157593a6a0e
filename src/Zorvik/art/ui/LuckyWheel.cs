/*
 * Paints the three parts of the lucky wheel as separate pictures: the disc, the pointer and the
 * hub. UiArt registers Draw in the screens atlas and the other two in its small-piece atlas. Draw
 * scales with the painter's width and expects a square canvas, while Pointer and Hub use fixed
 * coordinates.
 */
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>The lucky wheel: eight coloured segments in a gold rim with lights, its pointer and hub.</summary>
internal static class LuckyWheel
{
    /// <summary>
    /// Sets the wedge angle and the number of bulbs; UiArt.WheelColors holds as many colours.
    /// </summary>
    public const int Segments = 8;

    public static void Draw(Painter p)
    {
        // At 640 pixels wide, c is 320, r is 310 and the coloured part ends at 270.
        float c = p.Width / 2f, r = c - 10;
        using var rim = Shapes.Circle(c, c, r);
        p.Shape(rim, new SKColor(255, 214, 90), new SKColor(220, 140, 40));
        float inner = r - 40;
        for (int i = 0; i < Segments; i++)
        {
            // Segment 0 is centred on the top; segments run clockwise as seen.
            float start = -90f - 180f / Segments + i * 360f / Segments;
            using var wedge = new SKPath();
            wedge.MoveTo(c, c);
            wedge.ArcTo(new SKRect(c - inner, c - inner, c + inner, c + inner), start, 360f / Segments, false);
            wedge.Close();
            var color = UiArt.WheelColors[i % UiArt.WheelColors.Count];
            // The middle angle of the wedge, in radians, so that its gradient runs from the hub
            // straight outwards.
            var mid = (start + 180f / Segments) * MathF.PI / 180f;
            p.Gradient(wedge, new SKPoint(c, c), new SKPoint(c + inner * MathF.Cos(mid), c + inner * MathF.Sin(mid)), color.Lighten(0.35f), color, color.Darken(0.15f));
            p.Outline(wedge, 5);
        }
        using var innerRing = Shapes.Circle(c, c, inner);
        p.Outline(innerRing, 8);
        for (int i = 0; i < Segments * 2; i++)
        {
            // Bulbs sit every 22.5 degrees on a circle of 290, midway across the rim. Even ones
            // fall on segment centres, odd ones on the borders.
            float a = (-90f + i * 180f / Segments) * MathF.PI / 180f;
            float x = c + (r - 20) * MathF.Cos(a), y = c + (r - 20) * MathF.Sin(a);
            p.Glow(x, y, 16, new SKColor(255, 255, 200, 200));
            using var bulb = Shapes.Circle(x, y, 9);
            p.Shape(bulb, i % 2 == 0 ? Colors.White : new SKColor(255, 240, 170), 0.3f);
        }
        p.Outline(rim);
        p.Gloss(c - r * 0.35f, c - r * 0.55f, r * 0.3f, r * 0.1f, 0.35f);
    }

    /// <summary>
    /// For a canvas of 110 by 140.
    /// </summary>
    public static void Pointer(Painter p)
    {
        using var pointer = Shapes.Smooth((55, 8), (95, 34), (62, 132), (48, 132), (15, 34));
        p.Shape(pointer, new SKColor(255, 90, 100), new SKColor(200, 40, 60));
        using var pin = Shapes.Circle(55, 32, 14);
        p.Shape(pin, new SKColor(255, 220, 90), 0.4f);
    }

    public static void Hub(Painter p)
    {
        using var hub = Shapes.Circle(75, 75, 66);
        p.Shape(hub, new SKColor(255, 226, 110), new SKColor(230, 150, 40));
        using var star = Shapes.Star(75, 78, 40, 18, 5, 4);
        p.Shape(star, new SKColor(255, 255, 255), new SKColor(255, 230, 180), 0.4f);
    }
}
