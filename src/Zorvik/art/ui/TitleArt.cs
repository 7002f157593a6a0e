/*
 * Paints the pictures of the boot screen, which UiArt registers in its atlases: the title and
 * backdrop among the big screens, the spinner among the small pieces. Each method is independent
 * and paints from back to front. Background places its scenery by the canvas size, while Title and
 * Spinner take only their centre from it and keep fixed sizes around that.
 */
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>The boot screen: the game's title in gold over a sword, its sunrise castle backdrop, and the loading spinner.</summary>
internal static class TitleArt
{
    /// <summary>
    /// The glow and sword must come before the letters, which are painted over them.
    /// </summary>
    public static void Title(Painter p)
    {
        float cx = p.Width / 2f;
        p.Glow(cx, 200, 300, new SKColor(255, 230, 140, 120));
        // The sword laid across behind the letters.
        p.Turned(cx, 200, -14, () =>
        {
            // The sword is laid out level along y 200 and tilted as a whole by the surrounding
            // turn, so its parts stay aligned. With cx = 480 it runs from x 50 at the pommel to
            // 880 at the tip.
            using var blade = Shapes.Polygon((cx - 300, 180f), (cx + 330, 180f), (cx + 400, 200f), (cx + 330, 220f), (cx - 300, 220f));
            p.Shape(blade, new SKColor(250, 252, 255), new SKColor(160, 176, 214));
            p.Line(cx - 280, 200, cx + 360, 200, Colors.White.WithAlpha(0.8f), 5);
            using var guard = Shapes.RoundRect(cx - 322, 130, 30, 140, 14);
            p.Shape(guard, new SKColor(255, 204, 60));
            using var grip = Shapes.RoundRect(cx - 400, 186, 80, 30, 10);
            p.Shape(grip, new SKColor(142, 88, 54));
            using var gem = Shapes.Circle(cx - 408, 201, 22);
            p.Shape(gem, new SKColor(80, 200, 255));
        });
        p.Title("ZORVIK", cx, 270, 190, new SKColor(255, 240, 140), new SKColor(255, 140, 30), 14);
        using var shine = Shapes.Star(cx + 300, 90, 30, 8, 4, 2);
        p.Flat(shine, Colors.White);
    }

    /// <summary>
    /// Shapes that touch the border run past it, so their outlines and corners fall outside the
    /// picture.
    /// </summary>
    public static void Background(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var sky = Shapes.RoundRect(-4, -4, w + 8, h + 8, 0);
        p.Gradient(sky, new SKPoint(0, 0), new SKPoint(0, h * 0.75f), new SKColor(90, 120, 230), new SKColor(250, 150, 170), new SKColor(255, 214, 150));
        p.Glow(w * 0.7f, h * 0.62f, 220, new SKColor(255, 240, 180, 220));
        using var far = Shapes.Smooth((-20, h * 0.7f), (w * 0.2f, h * 0.5f), (w * 0.45f, h * 0.62f), (w * 0.7f, h * 0.45f), (w + 20, h * 0.6f), (w + 20, h + 10), (-20, h + 10));
        p.Shape(far, new SKColor(170, 120, 190), new SKColor(140, 100, 170), 0.3f);
        // The castle on its hill.
        float cx = w * 0.3f, base0 = h * 0.62f;
        // Each entry is the offset from the castle's middle, the height and the width. On a 540
        // pixel high canvas the ground is at about y 335, so the middle tower's top is at 135 and
        // its roof peaks near 58.
        foreach (var (dx, tall, width) in new[] { (-90f, 140f, 50f), (0f, 200f, 70f), (90f, 140f, 50f) })
        {
            using var tower = Shapes.RoundRect(cx + dx - width / 2, base0 - tall, width, tall + 10, 4);
            p.Shape(tower, new SKColor(120, 90, 160), new SKColor(90, 64, 130), 0.3f);
            using var roof = Shapes.Polygon((cx + dx - width * 0.7f, base0 - tall), (cx + dx, base0 - tall - width * 1.1f), (cx + dx + width * 0.7f, base0 - tall));
            p.Shape(roof, new SKColor(240, 90, 120), 0.3f);
            using var window = Shapes.RoundRect(cx + dx - 7, base0 - tall + 30, 14, 24, 7);
            p.Flat(window, new SKColor(255, 230, 140));
        }
        // Covers the lower part of all three towers and ends level with them, which joins them
        // into one building.
        using var wall = Shapes.RoundRect(cx - 120, base0 - 70, 240, 80, 4);
        p.Shape(wall, new SKColor(120, 90, 160), new SKColor(90, 64, 130), 0.3f);
        using var near = Shapes.Smooth((-20, h * 0.78f), (w * 0.3f, h * 0.66f), (w * 0.6f, h * 0.76f), (w + 20, h * 0.68f), (w + 20, h + 10), (-20, h + 10));
        p.Shape(near, new SKColor(110, 200, 100), new SKColor(60, 150, 80));
        foreach (var (x, r) in new[] { (w * 0.08f, 40f), (w * 0.85f, 52f), (w * 0.62f, 34f) })
        {
            using var bush = Shapes.Circle(x, h * 0.74f, r);
            p.Shape(bush, new SKColor(90, 180, 90), new SKColor(50, 130, 70));
        }
    }

    /// <summary>
    /// This is a single still picture; the growing dots suggest a direction, and turning it is left
    /// to whoever shows it.
    /// </summary>
    public static void Spinner(Painter p)
    {
        float c = p.Width / 2f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Dot radii grow from 8 to 19.2 clockwise, and the opacity below from 0.35 to 0.91.
            // Even the largest stays within 75.2 of the centre, inside the 80 that the 160 pixel
            // canvas allows.
            using var dot = Shapes.Circle(c + 56 * MathF.Cos(a), c + 56 * MathF.Sin(a), 8 + i * 1.6f);
            p.Shape(dot, new SKColor(255, 220, 90).WithAlpha(0.35f + i * 0.08f), 0.3f);
        }
        using var star = Shapes.Star(c, c + 2, 30, 14, 5, 3);
        p.Shape(star, new SKColor(255, 230, 110), new SKColor(255, 160, 40));
    }
}
