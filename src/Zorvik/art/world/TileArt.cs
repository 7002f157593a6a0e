using SkiaSharp;
using static Zorvik.Art.Autotile;

namespace Zorvik.Art;

/// <summary>
/// A chapter's ground and one-way platform tiles. Each of the 47 ground tiles is drawn from
/// its mask: the solid body reaches the tile's border where a neighbour continues it and
/// stops short, rounded and outlined, where the ground ends; the top of the ground wears the
/// chapter's cap (grass, sand, moss, snow). Shapes that would cross a seam are drawn whole
/// in both tiles, so neighbours join without a line.
/// </summary>
public static class TileArt
{
    public const int Size = 128;
    private const float Inset = 10f;
    /// <summary>The ground's top sits nearly at the cell's top, so feet on the collider touch the grass.</summary>
    private const float TopInset = 4f;
    private const float Reach = 48f;
    private const float CornerRadius = 30f;
    private const float Ink = 5f;

    public static string AtlasName(ArtChapter chapter) => "tiles-" + chapter.Key();

    public static Atlas Build(ArtChapter chapter)
    {
        var pal = Palette.For(chapter);
        var b = new AtlasBuilder(AtlasName(chapter), pixelsPerUnit: Size, inkWidth: Ink);
        foreach (int mask in TileMasks)
        {
            int m = mask;
            b.Add($"ground_{m}", Size, Size, p => DrawGround(p, pal, chapter, m, 0), edge: RegionEdge.Extrude);
            if (VariedMasks.Contains(m))
                for (int v = 1; v < InsideVariants; v++)
                {
                    int variant = v;
                    b.Add($"ground_{m}_{v}", Size, Size, p => DrawGround(p, pal, chapter, m, variant), edge: RegionEdge.Extrude);
                }
        }
        foreach (var (name, left, right) in new[] { ("platform_single", false, false), ("platform_left", false, true), ("platform_middle", true, true), ("platform_right", true, false) })
            b.Add(name, Size, Size / 2 + 24, p => DrawPlatform(p, pal, chapter, left, right), pivot: new Microsoft.Xna.Framework.Vector2(0.5f, 64f / (Size / 2 + 24)), edge: RegionEdge.Extrude);
        Decorations.AddTo(b, chapter, pal);
        return b.Build();
    }

    private static void DrawGround(Painter p, Palette pal, ArtChapter chapter, int mask, int variant)
    {
        bool n = (mask & N) != 0, e = (mask & E) != 0, s = (mask & S) != 0, w = (mask & W) != 0;
        float left = w ? -Reach : Inset, right = e ? Size + Reach : Size - Inset;
        float top = n ? -Reach : TopInset, bottom = s ? Size + Reach : Size - Inset;
        using var rr = new SKRoundRect();
        rr.SetRectRadii(new SKRect(left, top, right, bottom), [
            Corner(!n && !w), Corner(!n && !e), Corner(!s && !e), Corner(!s && !w),
        ]);
        using var rect = new SKPath();
        rect.AddRoundRect(rr);
        var body = rect;
        // Inner corners: the diagonal is open though both sides are solid.
        // The notch meets the neighbours' insets: their sides stop Inset short, their tops TopInset.
        foreach (var (bit, cx, cy, needs, ry) in new[] { (NE, (float)Size, 0f, N | E, TopInset), (SE, Size, Size, S | E, Inset), (SW, 0f, Size, S | W, Inset), (NW, 0f, 0f, N | W, TopInset) })
        {
            if ((mask & needs) != needs || (mask & bit) != 0) continue;
            using var notch = Shapes.Ellipse(cx, cy, Inset, ry);
            var cut = Shapes.Subtract(body, notch);
            if (!ReferenceEquals(body, rect)) body.Dispose();
            body = cut;
        }

        p.Flat(body, pal.Soil);
        p.Clipped(body, () =>
        {
            Texture(p, pal, chapter, mask, variant);
            // Darker towards the open edges, as if the ground curved away there.
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 26, Color = pal.SoilDark.WithAlpha(0.55f) };
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
            p.Canvas.DrawPath(body, rim);
            if (!n) Cap(p, pal, chapter, w, e);
        });
        p.Outline(body);
        if (!ReferenceEquals(body, rect)) body.Dispose();
    }

    private static SKPoint Corner(bool round) => round ? new SKPoint(CornerRadius, CornerRadius) : SKPoint.Empty;

    /// <summary>Stones and streaks inside the ground, placed away from the tile's border so they never cut at a seam.</summary>
    private static void Texture(Painter p, Palette pal, ArtChapter chapter, int mask, int variant)
    {
        var rng = new Random(mask * 31 + variant * 977 + (int)chapter * 7919);
        int stones = 3 + rng.Next(3);
        for (int i = 0; i < stones; i++)
        {
            float x = 22 + (float)rng.NextDouble() * (Size - 44), y = 30 + (float)rng.NextDouble() * (Size - 52);
            float rx = 6 + (float)rng.NextDouble() * 8, ry = rx * (0.55f + (float)rng.NextDouble() * 0.25f);
            using var stone = Shapes.Ellipse(x, y, rx, ry);
            p.Flat(stone, pal.Pebble.WithAlpha(0.75f));
            using var dot = Shapes.Ellipse(x - rx * 0.3f, y - ry * 0.35f, rx * 0.35f, ry * 0.3f);
            p.Flat(dot, Colors.White.WithAlpha(0.35f));
            using var line = Shapes.Ellipse(x, y, rx, ry);
            p.Outline(line, 2.5f, pal.SoilDark);
        }
        if (chapter == ArtChapter.Cave && rng.Next(3) == 0)
        {
            float x = 30 + (float)rng.NextDouble() * 60, y = 60 + (float)rng.NextDouble() * 30;
            using var gem = Shapes.Polygon((x, y - 12), (x + 8, y), (x, y + 10), (x - 8, y));
            p.Shape(gem, pal.Accent, 0.6f);
        }
        if (chapter == ArtChapter.Winter)
        {
            using var crack = Shapes.Smooth(false, (20f + rng.Next(30), 70f), (60f, 84f), (96f, 74f));
            p.Stroke(crack, pal.Top.WithAlpha(0.35f), 3);
        }
    }

    /// <summary>The cap on top of the ground: a band with a wavy lower edge, in step at every seam.</summary>
    private static void Cap(Painter p, Palette pal, ArtChapter chapter, bool westSolid, bool eastSolid)
    {
        float depth = chapter switch { ArtChapter.Winter => 34f, ArtChapter.Desert => 26f, _ => 30f };
        using var band = new SKPath();
        band.MoveTo(-Reach, -10);
        band.LineTo(Size + Reach, -10);
        for (int i = 32; i >= -8; i--)
        {
            float x = i * (Size / 32f);
            // Whole waves per tile, so the lower edge meets the neighbour's at the seam.
            float wave = chapter == ArtChapter.Winter
                ? 7f * MathF.Abs(MathF.Sin(x / Size * MathF.PI * 3f))
                : 6f * MathF.Sin(x / Size * MathF.PI * 4f) + 3f * MathF.Sin(x / Size * MathF.PI * 8f);
            band.LineTo(x, TopInset + depth + wave);
        }
        band.Close();
        // Round the cap down over an open side.
        if (!westSolid) band.AddRoundRect(new SKRect(Inset - 4, TopInset - 4, Inset + 16, TopInset + depth + 18), 10, 10);
        if (!eastSolid) band.AddRoundRect(new SKRect(Size - Inset - 16, TopInset - 4, Size - Inset + 4, TopInset + depth + 18), 10, 10);
        p.Gradient(band, new SKPoint(0, TopInset), new SKPoint(0, TopInset + depth + 8), pal.Top.Lighten(0.2f), pal.Top, pal.TopDark);
        p.Stroke(band, pal.TopDark.Darken(0.25f), 3f);
        using var shine = Shapes.Smooth(false, (6f, TopInset + 7), (Size / 2f, TopInset + 5), (Size - 6f, TopInset + 7));
        p.Stroke(shine, Colors.White.WithAlpha(0.45f), 4f);
        if (chapter == ArtChapter.Forest)
            foreach (float x in stackalloc[] { 26f, 70f, 104f })
            {
                using var blade = Shapes.Polygon((x - 5, TopInset + 2), (x, TopInset - 9), (x + 5, TopInset + 2));
                p.Flat(blade, pal.Top);
            }
    }

    private static void DrawPlatform(Painter p, Palette pal, ArtChapter chapter, bool left, bool right)
    {
        const float top = 8f, height = 40f;
        float x0 = left ? -Reach : 6f, x1 = right ? Size + Reach : Size - 6f;
        using var slab = Shapes.RoundRect(x0, top, x1 - x0, height, 16);
        var body = chapter switch
        {
            ArtChapter.Forest => pal.Wood,
            ArtChapter.Desert => pal.Pebble,
            ArtChapter.Cave => pal.Mid.Lighten(0.2f),
            ArtChapter.Winter => new SKColor(170, 220, 250),
            _ => pal.Soil.Lighten(0.1f),
        };
        // Hanging bits under the slab: roots, drips or icicles.
        if (chapter is ArtChapter.Forest or ArtChapter.Winter or ArtChapter.Cave)
            foreach (float x in stackalloc[] { 30f, 86f })
            {
                if ((x < 20 && !left) || (x > Size - 20 && !right)) continue;
                using var hang = chapter == ArtChapter.Forest
                    ? Shapes.Smooth(false, (x, top + height - 4), (x + 4, top + height + 10), (x - 2, top + height + 18))
                    : Shapes.Polygon((x - 7, top + height - 4), (x, top + height + 20), (x + 7, top + height - 4));
                if (chapter == ArtChapter.Forest) p.Stroke(hang, pal.Trunk, 4);
                else p.Shape(hang, chapter == ArtChapter.Winter ? new SKColor(200, 240, 255) : pal.Accent, 0.5f);
            }
        p.Shape(slab, body.Lighten(0.1f), body.Darken(0.25f), outline: false);
        p.Clipped(slab, () =>
        {
            if (chapter == ArtChapter.Forest)
                foreach (float x in stackalloc[] { 0f, 64f, 128f })
                    p.Line(x, top + 14, x, top + height, pal.WoodDark, 3);
            using var capBand = new SKPath();
            capBand.MoveTo(-Reach, top - 2);
            capBand.LineTo(Size + Reach, top - 2);
            for (int i = 24; i >= -6; i--)
            {
                float x = i * (Size / 24f);
                capBand.LineTo(x, top + 12 + 3 * MathF.Sin(x / Size * MathF.PI * 4f));
            }
            capBand.Close();
            p.Gradient(capBand, new SKPoint(0, top), new SKPoint(0, top + 14), pal.Top.Lighten(0.2f), pal.TopDark);
            p.Stroke(capBand, pal.TopDark.Darken(0.2f), 2.5f);
        });
        p.Outline(slab);
        if (!left) p.Gloss(22, top + 6, 8, 3, 0.6f);
    }
}
