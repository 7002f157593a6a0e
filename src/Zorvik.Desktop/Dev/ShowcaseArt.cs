/*
 * Constructing an instance paints the whole set: every property initializer calls its Make method
 * once, and the getter then returns that same sprite. Each method fills shapes on its own
 * PixelCanvas, in texture pixels with y growing downwards, and wraps the result with a source
 * rectangle that must match the canvas size. Later fills blend over earlier ones, so the order of
 * the calls is the layering.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Dev;

/// <summary>The showcase's sprites, drawn by code at start-up.</summary>
internal sealed class ShowcaseArt
{
    private static readonly Color Ink = new(34, 28, 48);

    public Sprite Hero { get; } = MakeHero();
    public Sprite Plank { get; } = MakePlank();
    public Sprite Panel { get; } = MakePanel();
    public Sprite Button { get; } = MakeButton();
    public Sprite Ring { get; } = MakeRing();
    public Sprite Sky { get; } = MakeSky();
    public Sprite Hill { get; } = MakeHill();
    public Sprite Spark { get; } = MakeSpark();

    private static Sprite MakeHero()
    {
        var c = new PixelCanvas(128, 128);
        // The feet go first so that the body, which reaches down to y = 108, covers their tops
        // from y = 96.
        c.FillOutlined(PixelCanvas.RoundedRect(34, 96, 58, 122, 10), (_, _) => new Color(90, 60, 140), Ink, 4);
        c.FillOutlined(PixelCanvas.RoundedRect(70, 96, 94, 122, 10), (_, _) => new Color(90, 60, 140), Ink, 4);
        c.FillOutlined(PixelCanvas.Circle(64, 62, 46), PixelCanvas.VerticalGradient(new Color(255, 190, 90), new Color(240, 120, 50), 110), Ink, 5);
        c.Fill(PixelCanvas.Circle(50, 40, 10), new Color(255, 230, 170, 150));
        foreach (float ex in new[] { 50f, 80f })
        {
            c.FillOutlined(PixelCanvas.Circle(ex, 60, 11), (_, _) => Color.White, Ink, 3);
            // Shifting the pupil 3 px right and 1 px down within the white makes the hero look to
            // the right.
            c.Fill(PixelCanvas.Circle(ex + 3, 61, 5), Ink);
        }
        return new Sprite("hero", c.ToTexture("showcase-hero"), new Rectangle(0, 0, 128, 128), new Vector2(0.5f, 1f), 100f);
    }

    /// <summary>A plank whose rounded ends keep their size while the middle repeats: tiled mode.</summary>
    private static Sprite MakePlank()
    {
        var c = new PixelCanvas(96, 32);
        c.FillOutlined(PixelCanvas.RoundedRect(0, 0, 96, 32, 12), PixelCanvas.VerticalGradient(new Color(200, 140, 80), new Color(150, 95, 50), 32), Ink, 3);
        // A grain line about 2.4 px thick around y = 16. Adding 10 where x is more than 44 from
        // the centre lifts the distance to at least 8.8, so coverage is zero there and the line
        // stops at x = 4 and x = 92.
        c.Fill((x, y) => MathF.Abs(y - 16f) - 1.2f + (MathF.Abs(x - 48f) > 44f ? 10f : 0f), new Color(120, 75, 40, 160));
        c.Fill(PixelCanvas.Circle(48, 9, 2), new Color(110, 70, 35));
        return new Sprite("plank", c.ToTexture("showcase-plank"), new Rectangle(0, 0, 96, 32), new Vector2(0.5f, 0.5f), 64f, new Thickness(16, 0, 16, 0));
    }

    private static Sprite MakePanel()
    {
        var c = new PixelCanvas(96, 96);
        c.FillOutlined(PixelCanvas.RoundedRect(2, 2, 94, 94, 26), PixelCanvas.VerticalGradient(new Color(255, 248, 232), new Color(236, 222, 196), 96), Ink, 5);
        // The corners curve until 2 + 26 = 28 px from the edge, so a 36 px border holds them
        // whole.
        return new Sprite("panel", c.ToTexture("showcase-panel"), new Rectangle(0, 0, 96, 96), new Vector2(0.5f, 0.5f), 100f, Thickness.Uniform(36));
    }

    private static Sprite MakeButton()
    {
        var c = new PixelCanvas(96, 96);
        // The dark base reaches y = 94 and the face drawn over it ends at 86, which leaves an 8 px
        // lip below.
        c.Fill(PixelCanvas.RoundedRect(2, 8, 94, 94, 28), Ink);
        c.FillOutlined(PixelCanvas.RoundedRect(2, 2, 94, 86, 28), PixelCanvas.VerticalGradient(new Color(120, 230, 110), new Color(50, 170, 70), 86), Ink, 5);
        c.Fill(PixelCanvas.RoundedRect(18, 12, 78, 30, 9), new Color(255, 255, 255, 90));
        // The face's lower corners start curving at y = 58, 38 px above the bottom, so the border
        // must be at least that.
        return new Sprite("button", c.ToTexture("showcase-button"), new Rectangle(0, 0, 96, 96), new Vector2(0.5f, 0.5f), 100f, Thickness.Uniform(40));
    }

    private static Sprite MakeRing()
    {
        var c = new PixelCanvas(256, 256);
        c.Fill(PixelCanvas.Ring(128, 128, 124, 88), Color.White);
        return new Sprite("ring", c.ToTexture("showcase-ring"), new Rectangle(0, 0, 256, 256), new Vector2(0.5f, 0.5f), 100f);
    }

    private static Sprite MakeSky()
    {
        var c = new PixelCanvas(4, 256);
        // A constant distance of -1 gives every pixel full coverage.
        c.Fill((_, _) => -1f, PixelCanvas.VerticalGradient(new Color(90, 150, 235), new Color(200, 230, 255), 256));
        return new Sprite("sky", c.ToTexture("showcase-sky"), new Rectangle(0, 0, 4, 256), new Vector2(0.5f, 0.5f), 1f);
    }

    private static Sprite MakeHill()
    {
        var c = new PixelCanvas(256, 128);
        // The centre lies below the 128 px canvas, so only the upper dome shows and its cut base
        // has no outline.
        c.FillOutlined(PixelCanvas.Ellipse(128, 132, 124, 124), PixelCanvas.VerticalGradient(new Color(120, 210, 100), new Color(60, 150, 70), 128), new Color(40, 100, 50), 4);
        return new Sprite("hill", c.ToTexture("showcase-hill"), new Rectangle(0, 0, 256, 128), new Vector2(0.5f, 1f), 32f);
    }

    private static Sprite MakeSpark()
    {
        var c = new PixelCanvas(32, 32);
        c.Fill(PixelCanvas.Circle(16, 16, 14), (x, y) =>
        {
            // Distance from the centre as a fraction of the radius: alpha is 1 in the middle, 0.75
            // at 7 px and 0 at the rim.
            float d = MathF.Sqrt((x - 16) * (x - 16) + (y - 16) * (y - 16)) / 14f;
            return Color.White.WithAlpha(1f - d * d);
        });
        return new Sprite("spark", c.ToTexture("showcase-spark"), new Rectangle(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 100f);
    }
}
