/*
 * Paints the whole island map onto one Painter, back to front. Draw lays down the sea and waves,
 * fills the beach, then clips to a slightly smaller land outline while Region spreads four blurred
 * ground patches and Landmarks sets small scenery on them. Outlines, the trail and the clouds
 * follow, outside the clip. The sea and waves scale with the painter, but the rest sits at fixed
 * pixel positions. InkWidth lives on the painter and is not set back here, so the order of calls
 * affects line widths.
 */
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>
/// The world map: one island in a bright sea, its four chapters laid out along a dotted
/// trail, forest in the south-west, desert in the south-east, the crystal cave in the
/// north-west mountains and the winter peaks in the north-east.
/// </summary>
internal static class WorldMap
{
    /// <summary>Where the trail passes each chapter's middle, in map pixels (for placing the chapter buttons).</summary>
    public static readonly (ArtChapter Chapter, float X, float Y)[] Regions =
        [(ArtChapter.Forest, 300, 520), (ArtChapter.Desert, 930, 540), (ArtChapter.Cave, 340, 210), (ArtChapter.Winter, 960, 190)];

    /// <summary>
    /// The trail's points include the four positions in Regions, so moving a chapter means changing
    /// both, along with its ground patch and landmarks.
    /// </summary>
    public static void Draw(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var sea = Shapes.RoundRect(-4, -4, w + 8, h + 8, 0);
        p.Gradient(sea, new SKPoint(0, 0), new SKPoint(0, h), new SKColor(90, 200, 240), new SKColor(50, 150, 220));
        // The fixed seed repeats the same forty waves on each draw; an extra NextDouble call would
        // move the waves that come after it.
        var rng = new Random(3);
        for (int i = 0; i < 40; i++)
        {
            float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h;
            using var wave = Shapes.Smooth(false, (x, y), (x + 10, y - 5), (x + 20, y), (x + 30, y - 5));
            p.Stroke(wave, Colors.White.WithAlpha(0.45f), 3);
        }

        using var island = Shapes.Smooth((90, 360), (140, 120), (400, 50), (700, 80), (1000, 40), (1210, 150), (1220, 420), (1140, 650), (800, 690), (480, 670), (150, 640));
        using var beach = new SKPath(island);
        p.InkWidth = 7;
        p.Shape(beach, new SKColor(255, 236, 170), new SKColor(240, 200, 120), 0.4f);
        // Follows the island's eleven points, moved roughly 20 to 30 pixels inward, so a strip of
        // sand stays visible all round.
        using var land = Shapes.Smooth((120, 360), (160, 140), (400, 76), (700, 104), (1000, 66), (1190, 160), (1196, 420), (1120, 626), (800, 664), (480, 646), (170, 616));
        // The clip is needed because the patches reach far past the coast: the desert's runs to x
        // = 900 + 520 = 1420, while the land ends near 1200.
        p.Clipped(land, () =>
        {
            // Each chapter's ground melts into its neighbours'.
            Region(p, Palette.Desert, 900, 520, 520, 300);
            // Later patches cover earlier ones where they overlap, so the forest, painted last,
            // lies over the desert's western end.
            Region(p, Palette.Winter, 960, 180, 480, 260);
            Region(p, Palette.Cave, 320, 190, 420, 250);
            Region(p, Palette.Forest, 320, 520, 440, 280);
            Landmarks(p);
        });
        // Stroked after the clip has ended, since inside it the outer half of the line would be
        // cut away.
        p.Outline(land, 4, Colors.Ink.WithAlpha(0.5f));
        p.Outline(beach);

        // The trail, from the forest's shore through each chapter in order.
        using var trail = Shapes.Smooth(false, (180, 600), (300, 520), (520, 560), (760, 600), (930, 540), (1080, 430), (900, 320), (640, 300), (340, 210), (520, 140), (760, 150), (960, 190), (1100, 130));
        // Round caps lengthen each 18-pixel dash by the stroke width. At width 10 a dash is 28
        // long and leaves gaps of 4; at width 16 it is 34, longer than the 32-pixel period, so the
        // dark line beneath joins into a band.
        using var dash = SKPathEffect.CreateDash([18, 14], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 250, 235), PathEffect = dash };
        using var under = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, StrokeCap = SKStrokeCap.Round, Color = Colors.Ink.WithAlpha(0.35f), PathEffect = dash };
        p.Canvas.DrawPath(trail, under);
        p.Canvas.DrawPath(trail, paint);

        foreach (var (x, y, r) in new[] { (60f, 60f, 50f), (1220f, 660f, 60f), (1180f, 50f, 40f) })
        {
            using var cloud = new SKPath();
            cloud.AddCircle(x, y, r);
            cloud.AddCircle(x + r, y + 10, r * 0.8f);
            cloud.AddCircle(x - r, y + 12, r * 0.7f);
            // Merging the three circles leaves a single outline with no arcs inside the cloud; if
            // Simplify returns null, the unmerged path is used.
            using var c = cloud.Simplify() ?? new SKPath(cloud);
            p.Shape(c, Colors.White, new SKColor(220, 235, 250), 0.3f);
        }
    }

    /// <summary>
    /// Takes a centre and half extents, so the shape spans cx - rx to cx + rx and cy - ry to cy +
    /// ry.
    /// </summary>
    private static void Region(Painter p, Palette pal, float cx, float cy, float rx, float ry)
    {
        using var area = Shapes.Smooth((cx - rx, cy), (cx - rx * 0.6f, cy - ry * 0.9f), (cx + rx * 0.2f, cy - ry), (cx + rx, cy - ry * 0.4f), (cx + rx * 0.9f, cy + ry * 0.6f), (cx, cy + ry), (cx - rx * 0.8f, cy + ry * 0.7f));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - ry), new SKPoint(0, cy + ry), [pal.Top.Lighten(0.1f), Colors.Mix(pal.Top, pal.Mid, 0.5f)], null, SKShaderTileMode.Clamp);
        // The blur softens the patch's edge into its neighbours and spreads beyond the path, where
        // the clamped gradient keeps its end colours.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40);
        p.Canvas.DrawPath(area, paint);
    }

    private static void Landmarks(Painter p)
    {
        p.InkWidth = 4;
        // Forest: round trees.
        foreach (var (x, y, r) in new[] { (200f, 450f, 30f), (250f, 420f, 24f), (420f, 470f, 34f), (380f, 600f, 26f), (520f, 420f, 22f), (150f, 540f, 22f) })
        {
            // The trunk goes first so that the crown covers its upper end; for r = 30 it runs from
            // 30 to 48 pixels below the crown's centre.
            p.Line(x, y + r, x, y + r * 1.6f, Palette.Forest.Trunk, 8);
            using var crown = Shapes.Circle(x, y, r);
            p.Shape(crown, Palette.Forest.Leaf.Lighten(0.15f), Palette.Forest.Leaf.Darken(0.25f));
        }
        // Desert: pyramids and cacti.
        foreach (var (x, y, s) in new[] { (820f, 470f, 60f), (1010f, 620f, 44f) })
        {
            using var pyramid = Shapes.Polygon((x - s, y + s * 0.6f), (x, y - s * 0.6f), (x + s, y + s * 0.6f));
            p.Shape(pyramid, Palette.Desert.Pebble, Palette.Desert.Soil);
        }
        foreach (var (x, y) in new[] { (1080f, 500f), (760f, 640f) })
        {
            using var cactus = Shapes.RoundRect(x - 8, y - 30, 16, 40, 8);
            p.Shape(cactus, new SKColor(96, 176, 90));
        }
        // Cave: a dark mountain with a glowing mouth and crystals.
        using var mountain = Shapes.Smooth((160, 330), (240, 160), (330, 110), (440, 150), (540, 330));
        p.Shape(mountain, Palette.Cave.Mid.Lighten(0.2f), Palette.Cave.Near);
        // Lies over the mountain but under the mouth, so the light shows as a rim around the dark
        // opening.
        p.Glow(340, 270, 60, Palette.Cave.Accent.WithAlpha(0.7f));
        using var mouth = Shapes.Smooth((300, 330), (310, 260), (340, 240), (370, 260), (380, 330));
        p.Shape(mouth, new SKColor(30, 20, 50), new SKColor(60, 40, 90), 0.2f);
        foreach (var (x, y) in new[] { (200f, 300f), (480f, 300f), (560f, 250f) })
        {
            using var shard = Shapes.Polygon((x - 10, y + 20), (x, y - 20), (x + 10, y + 20));
            p.Shape(shard, Palette.Cave.Accent.Lighten(0.3f), Palette.Cave.Accent.Darken(0.2f), 0.4f);
        }
        // Winter: snowy peaks and pines.
        foreach (var (x, y, s) in new[] { (860f, 200f, 90f), (1010f, 150f, 110f), (1130f, 230f, 70f) })
        {
            using var peak = Shapes.Polygon((x - s, y + s * 0.8f), (x, y - s * 0.7f), (x + s, y + s * 0.8f));
            p.Shape(peak, Palette.Winter.Mid.Lighten(0.2f), Palette.Winter.Near.Lighten(0.2f));
            // The outer corners lie almost on the peak's slopes, which drop 1.5 s for each s
            // sideways: 0.38 s out gives 0.57 s below the tip, close to the 0.56 s used. The two
            // lower points make the ragged snow line.
            using var snow = Shapes.Polygon((x - s * 0.38f, y - s * 0.14f), (x, y - s * 0.7f), (x + s * 0.38f, y - s * 0.14f), (x + s * 0.1f, y - s * 0.05f), (x - s * 0.12f, y - s * 0.1f));
            p.Flat(snow, Colors.White);
        }
        foreach (var (x, y) in new[] { (760f, 300f), (1120f, 320f), (900f, 320f) })
        {
            using var pine = Shapes.Polygon((x - 18, y + 20), (x, y - 34), (x + 18, y + 20));
            p.Shape(pine, Palette.Winter.Leaf.Lighten(0.1f), Palette.Winter.Leaf.Darken(0.3f));
        }
    }
}
