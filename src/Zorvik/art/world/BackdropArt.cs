/*
 * Paints a chapter's backdrop pictures and packs them into one atlas. Build gives AtlasBuilder a
 * name, a size and a painting callback for each picture. Far, Mid and Near choose their ink, then
 * draw scenery by chapter: Ridge supplies ground lines whose ends meet, and Wrapped repeats
 * objects that cross a side. Far and Mid end with Haze, which fades their lower part towards the
 * sky's colour, while Near shares NearBottom with the fill strip. Positions come from constants,
 * sines and seeded random numbers, so a chapter's layout repeats from build to build. Coordinates
 * are pixels with y growing downwards.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>
/// A chapter's parallax backdrop: the sky (stretched to the view), a sun or moon, clouds,
/// and three layers that repeat side by side, far (pale, hazy) to near (dark, detailed).
/// Layers wrap: whatever leaves one side comes back on the other, so they tile seamlessly.
/// </summary>
public static class BackdropArt
{
    public const float PixelsPerUnit = 64f;
    /// <summary>
    /// At 64 pixels per unit this is 16 units before a layer repeats. Scenery is placed at fixed x
    /// positions for this width, and the castle wall's 64-pixel spacing needs a width that 64
    /// divides.
    /// </summary>
    public const int LayerWidth = 1024;

    public static string AtlasName(ArtChapter chapter) => "backdrop-" + chapter.Key();

    /// <summary>The repeating layers, back to front, with how much they move with the camera (0 stays, 1 moves with the world).</summary>
    public static IReadOnlyList<(string Name, float Parallax)> Layers { get; } = [("far", 0.15f), ("mid", 0.35f), ("near", 0.6f)];

    /// <summary>
    /// The region names far, mid and near must match the names in Layers.
    /// </summary>
    public static Atlas Build(ArtChapter chapter)
    {
        var pal = Palette.For(chapter);
        var b = new AtlasBuilder(AtlasName(chapter), pixelsPerUnit: PixelsPerUnit, inkWidth: 3f);
        // Shared by the three repeating layers, so that they line up by the same point although
        // near is 300 pixels tall and the others 360.
        var bottom = new Vector2(0.5f, 1f);
        // The sky varies only from top to bottom, so 16 pixels of width are enough for a picture
        // that gets stretched.
        b.Add("sky", 16, 256, p => Sky(p, pal, chapter), edge: RegionEdge.Extrude);
        b.Add("sun", 256, 256, p => Sun(p, pal, chapter));
        b.Add("cloud_0", 320, 140, p => Cloud(p, pal, chapter, 0));
        b.Add("cloud_1", 240, 110, p => Cloud(p, pal, chapter, 1));
        b.Add("far", LayerWidth, 360, p => Far(p, pal, chapter), pivot: bottom, edge: RegionEdge.Wrap);
        b.Add("mid", LayerWidth, 360, p => Mid(p, pal, chapter), pivot: bottom, edge: RegionEdge.Wrap);
        b.Add("near", LayerWidth, 300, p => Near(p, pal, chapter), pivot: bottom, edge: RegionEdge.Wrap);
        // The near layer's own bottom colour, stretched below it to the bottom of the view.
        b.Add("near_fill", 8, 8, p => { using var all = Shapes.RoundRect(-4, -4, 16, 16, 0); p.Flat(all, NearBottom(pal)); }, edge: RegionEdge.Extrude);
        return b.Build();
    }

    private static void Sky(Painter p, Palette pal, ArtChapter chapter)
    {
        // Reaches 4 pixels past each side so the border pixels are fully covered; a half-covered
        // edge would show once stretched.
        using var all = Shapes.RoundRect(-4, -4, p.Width + 8, p.Height + 8, 0);
        p.Gradient(all, new SKPoint(0, 0), new SKPoint(0, p.Height), pal.SkyTop, Colors.Mix(pal.SkyTop, pal.SkyBottom, 0.6f), pal.SkyBottom);
    }

    private static void Sun(Painter p, Palette pal, ArtChapter chapter)
    {
        // Half the width serves as both x and y of the centre, so the region has to be square. At
        // 256 pixels it is 128, and the glow just reaches the sides.
        float c = p.Width / 2f;
        p.Glow(c, c, c, pal.Glow.WithAlpha(0.55f));
        if (chapter == ArtChapter.Cave)
        {
            // No sky underground: a glowing crystal cluster in the dark instead.
            using var gem = Shapes.Polygon((c, c - 50), (c + 30, c), (c, c + 50), (c - 30, c));
            p.Shape(gem, pal.Accent.Lighten(0.5f), pal.Accent, 0.5f);
            return;
        }
        bool moon = chapter == ArtChapter.Challenge;
        using var disc = Shapes.Circle(c, c, 56);
        p.Shape(disc, pal.Glow.Lighten(0.4f), moon ? pal.Glow.Darken(0.1f) : pal.Glow, 0.3f, outline: false);
        // The craters need no clip: the farthest one reaches about 31 pixels from the centre,
        // inside the disc's radius of 56.
        if (moon)
            foreach (var (x, y, r) in new[] { (c - 18, c - 10, 10f), (c + 16, c + 18, 7f), (c + 10, c - 22, 5f) })
                using (var crater = Shapes.Circle(x, y, r)) p.Flat(crater, pal.Glow.Darken(0.2f).WithAlpha(0.5f));
    }

    /// <summary>
    /// The kind selects the puff layout, five circles for 0 and three otherwise; in the cave it
    /// seeds the spores instead, so the two pictures differ.
    /// </summary>
    private static void Cloud(Painter p, Palette pal, ArtChapter chapter, int kind)
    {
        float w = p.Width, h = p.Height;
        if (chapter == ArtChapter.Cave)
        {
            // Underground the sky's drifting things are glowing spores.
            var rng = new Random(kind + 5);
            for (int i = 0; i < 9; i++)
            {
                // Centres keep 20 pixels from the sides, and the radius stays below 11, so no mote
                // is cut off.
                float x = 20 + (float)rng.NextDouble() * (w - 40), y = 20 + (float)rng.NextDouble() * (h - 40), r = 4 + (float)rng.NextDouble() * 7;
                var c = i % 3 == 0 ? pal.Accent2 : pal.Accent;
                p.Glow(x, y, r * 3.5f, c.WithAlpha(0.45f));
                using var mote = Shapes.Circle(x, y, r);
                p.Flat(mote, c.Lighten(0.6f));
            }
            return;
        }
        // Each puff is x as a share of the width, y as a share of the height, and a radius that is
        // scaled by the width and 0.75. The first one in a 320 by 140 region lands at (70.4, 92.4)
        // with radius 48.
        var puffs = kind == 0
            ? new[] { (0.22f, 0.66f, 0.2f), (0.42f, 0.46f, 0.28f), (0.64f, 0.5f, 0.24f), (0.8f, 0.68f, 0.16f), (0.5f, 0.72f, 0.22f) }
            : new[] { (0.28f, 0.62f, 0.24f), (0.52f, 0.5f, 0.3f), (0.74f, 0.64f, 0.22f) };
        using var cloud = new SKPath();
        foreach (var (x, y, r) in puffs) cloud.AddCircle(x * w, y * h, r * w * 0.75f);
        // Merged so that the outline follows the cloud's edge and not each circle; a null result
        // falls back to the unmerged path.
        using var simple = cloud.Simplify() ?? new SKPath(cloud);
        var white = chapter == ArtChapter.Cave ? pal.Mid.Lighten(0.2f) : Colors.White;
        var tint = chapter switch { ArtChapter.Desert => new SKColor(255, 226, 200), ArtChapter.Challenge => new SKColor(255, 196, 210), _ => new SKColor(214, 230, 250) };
        p.InkColor = tint.Darken(0.3f).WithAlpha(0.5f);
        p.Shape(simple, white, tint, 0.4f);
    }

    /// <summary>A periodic ridge line: whole sine waves across the layer, so its ends meet.</summary>
    private static SKPath Ridge(float width, float height, float baseY, params (int Waves, float Amplitude, float Phase)[] waves)
    {
        var path = new SKPath();
        path.MoveTo(-8, height + 8);
        // 128 steps give 129 points, 8 pixels apart on a 1024-pixel layer.
        for (int i = 0; i <= 128; i++)
        {
            float x = i * width / 128f;
            float y = baseY;
            // Waves must be a whole number: from x = 0 to x = width the angle then grows by full
            // turns, and both ends get the same y. A positive term lowers the line, because y
            // grows downwards.
            foreach (var (k, a, ph) in waves) y += a * MathF.Sin(2f * MathF.PI * k * x / width + ph);
            // The end points keep their height but move 8 pixels outside, so the shape's upright
            // sides and their ink stay out of the picture.
            path.LineTo(i == 0 ? -8 : i == 128 ? width + 8 : x, y);
        }
        path.LineTo(width + 8, height + 8);
        path.Close();
        return path;
    }

    /// <summary>Draws at x and once more a layer's width away on whichever side it spills over.</summary>
    private static void Wrapped(Painter p, float x, float halfWidth, Action<float> draw)
    {
        // The callback may run more than once, so it must draw from its argument and give the same
        // picture each time. halfWidth has to cover the widest part, or that part is cut at the
        // seam. A mountain at x = 120 with half 220 starts at -100, so it is drawn again at 1144
        // and its missing 100 pixels appear on the right.
        draw(x);
        if (x - halfWidth < 0) draw(x + p.Width);
        if (x + halfWidth > p.Width) draw(x - p.Width);
    }

    private static void Haze(Painter p, Palette pal, float alpha)
    {
        using var all = Shapes.RoundRect(-4, -4, p.Width + 8, p.Height + 8, 0);
        // Clear down to a fifth of the height, then thickening to alpha at the bottom. It has to
        // come after the scenery, since it works by covering it.
        p.Gradient(all, new SKPoint(0, p.Height * 0.2f), new SKPoint(0, p.Height), pal.SkyBottom.WithAlpha(0f), pal.SkyBottom.WithAlpha(alpha));
    }

    private static void Far(Painter p, Palette pal, ArtChapter chapter)
    {
        float w = p.Width, h = p.Height;
        var color = Colors.Mix(pal.Far, pal.SkyBottom, 0.25f);
        p.InkColor = color.Darken(0.25f);
        // Line width grows from 3 here to 3.5 in Mid and 4 in Near, which helps the nearer layers
        // stand out.
        p.InkWidth = 3f;
        switch (chapter)
        {
            case ArtChapter.Winter:
            case ArtChapter.Forest:
            {
                // Mountains: peaks of a few sizes; winter's wear snow.
                foreach (var (x, peak, half) in new[] { (120f, 90f, 220f), (420f, 40f, 260f), (700f, 110f, 200f), (900f, 60f, 240f) })
                    Wrapped(p, x, half, cx =>
                    {
                        // Here peak is a y position, so a smaller value is a taller mountain. The
                        // feet lie 10 pixels below the region, which hides the base line.
                        using var m = Shapes.Smooth((cx - half, h + 10), (cx - half * 0.45f, peak + 110), (cx - 12, peak + 4), (cx + 12, peak + 4), (cx + half * 0.5f, peak + 120), (cx + half, h + 10));
                        p.Shape(m, color.Lighten(0.15f), color.Darken(0.05f), 0.4f);
                        // Outside winter only the peaks at 40 and 60, the two tallest, get snow.
                        if (chapter == ArtChapter.Winter || peak < 70)
                        {
                            using var snow = Shapes.Smooth((cx - half * 0.24f, peak + 70), (cx - 10, peak + 6), (cx + 10, peak + 6), (cx + half * 0.26f, peak + 70), (cx + 10, peak + 52), (cx - 8, peak + 64));
                            p.Shape(snow, Colors.White, pal.Top.Darken(0.05f), 0.3f);
                        }
                    });
                break;
            }
            case ArtChapter.Desert:
            {
                using var dunes = Ridge(w, h, 200, (1, 40, 0.3f), (2, 26, 1.4f), (5, 8, 0.2f));
                p.Shape(dunes, color.Lighten(0.1f), color.Darken(0.1f), 0.3f);
                foreach (var (x, size) in new[] { (300f, 150f), (760f, 110f) })
                    Wrapped(p, x, size, cx =>
                    {
                        using var pyramid = Shapes.Polygon((cx - size, 230), (cx, 230 - size * 0.9f), (cx + size, 230));
                        p.Shape(pyramid, color.Lighten(0.2f), color.Darken(0.15f), 0.4f);
                        // Darkens the right-hand face, from the tip to the right foot and back to
                        // just beside the middle; the clip keeps the shade inside the pyramid.
                        p.Clipped(pyramid, () => { using var shade = Shapes.Polygon((cx, 230 - size * 0.9f), (cx + size, 230), (cx + 10, 230)); p.Flat(shade, color.Darken(0.2f).WithAlpha(0.5f)); });
                    });
                break;
            }
            case ArtChapter.Cave:
            {
                foreach (var (x, top, half) in new[] { (80f, 60f, 60f), (260f, 120f, 46f), (470f, 40f, 70f), (690f, 100f, 50f), (880f, 70f, 64f) })
                    Wrapped(p, x, half, cx =>
                    {
                        using var column = Shapes.Smooth((cx - half, h + 10), (cx - half * 0.5f, top + 80), (cx, top), (cx + half * 0.5f, top + 80), (cx + half, h + 10));
                        p.Shape(column, color.Lighten(0.1f), color.Darken(0.2f), 0.3f);
                    });
                break;
            }
            default:
            {
                // The challenge castle on the horizon.
                using var hill = Ridge(w, h, 270, (1, 20, 0.5f), (3, 10, 1f));
                p.Shape(hill, color, color.Darken(0.1f), 0.3f);
                // The half width of 40 covers the roof, which overhangs to 36. With tall = 170 the
                // tower's body runs from y = 100 to 290, 20 pixels below the line at 270, so its
                // foot sinks into the hill.
                foreach (var (x, tall) in new[] { (200f, 170f), (260f, 230f), (320f, 160f), (700f, 200f), (760f, 140f) })
                    Wrapped(p, x, 40, cx =>
                    {
                        using var tower = Shapes.RoundRect(cx - 26, 270 - tall, 52, tall + 20, 4);
                        p.Shape(tower, color.Lighten(0.15f), color.Darken(0.1f), 0.3f);
                        using var roof = Shapes.Polygon((cx - 36, 272 - tall), (cx, 200 - tall), (cx + 36, 272 - tall));
                        p.Shape(roof, pal.Accent2.Darken(0.1f), 0.3f);
                        using var window = Shapes.RoundRect(cx - 7, 300 - tall, 14, 22, 7);
                        p.Flat(window, pal.Glow);
                    });
                break;
            }
        }
        Haze(p, pal, 0.55f);
    }

    private static void Mid(Painter p, Palette pal, ArtChapter chapter)
    {
        float w = p.Width, h = p.Height;
        var color = Colors.Mix(pal.Mid, pal.SkyBottom, 0.1f);
        p.InkColor = color.Darken(0.35f);
        p.InkWidth = 3.5f;
        switch (chapter)
        {
            case ArtChapter.Desert:
            {
                // The mesa's feet spread 30 pixels beyond half, so Wrapped is given half + 30.
                foreach (var (x, top, half) in new[] { (150f, 120f, 130f), (560f, 160f, 170f), (860f, 90f, 100f) })
                    Wrapped(p, x, half + 30, cx =>
                    {
                        using var mesa = Shapes.Smooth((cx - half - 30, h + 10), (cx - half, top + 30), (cx - half + 20, top), (cx + half - 20, top), (cx + half, top + 30), (cx + half + 30, h + 10));
                        p.Shape(mesa, color.Lighten(0.15f), color.Darken(0.2f), 0.6f);
                        // Rock bands every 46 pixels, each falling 6 to the right; a top of 120
                        // gives five, at 160, 206, 252, 298 and 344.
                        for (float y = top + 40; y < h; y += 46) p.Line(cx - half + 10, y, cx + half - 10, y + 6, color.Darken(0.2f).WithAlpha(0.5f), 4);
                    });
                break;
            }
            case ArtChapter.Cave:
            {
                using var floor = Ridge(w, h, 260, (2, 20, 0.2f), (5, 8, 1.2f));
                p.Shape(floor, color.Lighten(0.1f), color.Darken(0.2f), 0.5f);
                foreach (var (x, size, accent) in new[] { (120f, 70f, true), (380f, 50f, false), (640f, 80f, true), (900f, 56f, false) })
                    Wrapped(p, x, size, cx =>
                    {
                        var c = accent ? pal.Accent : pal.Accent2;
                        p.Glow(cx, 240, size * 1.6f, c.WithAlpha(0.35f));
                        // The upright middle shard comes last, in front of the two leaning ones.
                        // Each turns about its own foot at y = 270, so leaning does not lift it
                        // off the floor.
                        foreach (var (dx, tall, tilt) in new[] { (-size * 0.4f, size * 1.1f, -18f), (size * 0.4f, size * 1.2f, 16f), (0f, size * 1.8f, 0f) })
                            p.Turned(cx + dx, 270, tilt, () =>
                            {
                                using var shard = Shapes.Polygon((cx + dx - size * 0.25f, 270), (cx + dx - size * 0.25f, 270 - tall * 0.7f), (cx + dx, 270 - tall), (cx + dx + size * 0.25f, 270 - tall * 0.7f), (cx + dx + size * 0.25f, 270));
                                p.Shape(shard, c.Lighten(0.35f), c.Darken(0.2f), 0.4f);
                            });
                    });
                break;
            }
            case ArtChapter.Challenge:
            {
                using var wall = new SKPath();
                wall.AddRect(new SKRect(-8, 200, w + 8, h + 8));
                // Battlements 32 pixels wide, one every 64. They reach 4 pixels into the wall so
                // that Simplify joins them, and 16 fit in 1024 pixels, which carries the spacing
                // across the seam.
                for (float x = 0; x < w; x += 64) wall.AddRect(new SKRect(x + 8, 170, x + 40, 204));
                using var merged = wall.Simplify() ?? new SKPath(wall);
                p.Shape(merged, color.Lighten(0.1f), color.Darken(0.2f), 0.5f);
                // Alternate rows shift by 32 pixels, half the spacing of the joints: y / 36 keeps
                // its fraction, so row 230 starts at about x = 12.4 and row 266 at about 44.4.
                for (float y = 230; y < h; y += 36)
                for (float x = (y / 36 % 2) * 32; x < w; x += 64)
                    p.Line(x, y, x + 56, y, color.Darken(0.25f).WithAlpha(0.5f), 3);
                // No Wrapped needed, as the banners lie between x = 104 and 836.
                foreach (float x in new[] { 130f, 470f, 810f })
                {
                    using var banner = Shapes.Polygon((x - 26, 214), (x + 26, 214), (x + 26, 300), (x, 284), (x - 26, 300));
                    p.Shape(banner, pal.Accent2, 0.5f);
                    using var star = Shapes.Star(x, 246, 12, 5, 5, 2);
                    p.Flat(star, pal.Accent);
                }
                break;
            }
            default:
            {
                // Rolling hills with round (forest) or pointed (winter) trees along the top.
                using var hills = Ridge(w, h, 210, (1, 34, 0.4f), (2, 22, 2.1f), (4, 10, 0.9f));
                bool winter = chapter == ArtChapter.Winter;
                var tree = winter ? Colors.Mix(pal.Leaf, pal.SkyBottom, 0.3f) : pal.Leaf.Darken(0.05f);
                for (int i = 0; i < 11; i++)
                {
                    float x = i * w / 11f + 30 * MathF.Sin(i * 2.3f);
                    // Repeats the wave sum given to Ridge for the hills, so each tree stands on
                    // the ridge; change both together. The height also holds for a wrapped copy,
                    // because the ridge repeats after one width.
                    float y = 210 + 34 * MathF.Sin(2f * MathF.PI * x / w + 0.4f) + 22 * MathF.Sin(4f * MathF.PI * x / w + 2.1f) + 10 * MathF.Sin(8f * MathF.PI * x / w + 0.9f);
                    float size = 34 + 14 * MathF.Sin(i * 1.7f);
                    Wrapped(p, x, size, cx =>
                    {
                        if (winter)
                        {
                            using var pine = Shapes.Polygon((cx - size * 0.8f, y + 10), (cx, y - size * 2.6f), (cx + size * 0.8f, y + 10));
                            p.Shape(pine, tree.Lighten(0.1f), tree.Darken(0.2f), 0.5f);
                            using var snow = Shapes.Polygon((cx - size * 0.35f, y - size * 1.5f), (cx, y - size * 2.6f), (cx + size * 0.35f, y - size * 1.5f));
                            p.Flat(snow, Colors.White);
                        }
                        else
                        {
                            p.Line(cx, y + 10, cx, y - size, pal.Trunk.Darken(0.1f), 10);
                            using var crown = Shapes.Circle(cx, y - size * 1.3f, size);
                            p.Shape(crown, tree.Lighten(0.15f), tree.Darken(0.2f), 0.6f);
                        }
                    });
                }
                // Painted after the trees so the hills cover the feet, which reach 10 pixels below
                // the ridge line.
                p.Shape(hills, color.Lighten(winter ? 0.3f : 0.1f), color.Darken(0.15f), 0.6f);
                break;
            }
        }
        Haze(p, pal, 0.25f);
    }

    /// <summary>
    /// Shared by the lower colour of the near ground and the near_fill strip; separate values would
    /// show a seam between them.
    /// </summary>
    private static SKColor NearBottom(Palette pal) => pal.Near.Darken(0.25f);

    private static void Near(Painter p, Palette pal, ArtChapter chapter)
    {
        float w = p.Width, h = p.Height;
        var color = pal.Near;
        p.InkColor = color.Darken(0.4f);
        p.InkWidth = 4f;
        using var ground = Ridge(w, h, 230, (2, 14, 0.7f), (3, 10, 2.2f), (7, 5, 0.1f));
        for (int i = 0; i < 9; i++)
        {
            // Nine even steps, each shifted by up to 24 pixels, break the regular spacing without
            // random numbers.
            float x = i * w / 9f + 24 * MathF.Sin(i * 3.1f);
            float size = 44 + 18 * MathF.Sin(i * 2.2f);
            // Passing i along makes a wrapped copy choose the same kind of object as the first.
            // The ground is painted afterwards and hides the feet.
            Wrapped(p, x, size * 1.6f, cx => NearThing(p, pal, chapter, cx, 236, size, i));
        }
        p.Shape(ground, color.Lighten(0.1f), NearBottom(pal), 0.6f);
        if (chapter is ArtChapter.Forest or ArtChapter.Challenge)
            foreach (float x in new[] { 80f, 330f, 590f, 840f })
                Wrapped(p, x, 12, cx =>
                {
                    using var flower = Shapes.Star(cx, 232, 10, 5, 5, 3);
                    p.Flat(flower, pal.Accent.WithAlpha(0.85f));
                });
    }

    /// <summary>
    /// The index i decides which objects are the chapter's special one; where a guard fails, the
    /// default bush is drawn. In winter and forest, i = 1, 4 and 7 become pines and the other six
    /// bushes.
    /// </summary>
    private static void NearThing(Painter p, Palette pal, ArtChapter chapter, float x, float y, float size, int i)
    {
        var color = pal.Near;
        switch (chapter)
        {
            case ArtChapter.Desert when i % 2 == 0:
            {
                using var cactus = Shapes.RoundRect(x - size * 0.22f, y - size * 2.2f, size * 0.44f, size * 2.3f, size * 0.22f);
                p.Shape(cactus, color.Lighten(0.15f), color.Darken(0.2f), 0.5f);
                using var arm = Shapes.Smooth(false, (x, y - size * 1.1f), (x + size * 0.6f, y - size * 1.2f), (x + size * 0.6f, y - size * 1.7f));
                // The arm is an open line, so its outline is made from two strokes: ink first,
                // then a narrower one in the plant's colour. At size 50 they are 21 and 15 wide,
                // leaving 3 pixels of ink on each side.
                p.Stroke(arm, p.InkColor, size * 0.42f);
                p.Stroke(arm, color, size * 0.3f);
                break;
            }
            case ArtChapter.Cave when i % 2 == 0:
            {
                p.Glow(x, y - size * 0.8f, size * 1.2f, pal.Accent.WithAlpha(0.35f));
                // The stem rises to 0.9 of size while the cap starts at 0.8, so the cap, drawn
                // later, covers the join.
                using var stem = Shapes.RoundRect(x - 6, y - size * 0.9f, 12, size * 0.9f, 5);
                p.Shape(stem, color.Lighten(0.3f), 0.4f);
                using var cap = Shapes.Smooth((x - size * 0.6f, y - size * 0.8f), (x, y - size * 1.4f), (x + size * 0.6f, y - size * 0.8f));
                p.Shape(cap, pal.Accent.Darken(0.1f), 0.5f);
                break;
            }
            case ArtChapter.Winter or ArtChapter.Forest when i % 3 == 1:
            {
                using var pine = Shapes.Polygon((x - size, y), (x, y - size * 3.2f), (x + size, y));
                p.Shape(pine, color.Lighten(0.15f), color.Darken(0.2f), 0.5f);
                if (chapter == ArtChapter.Winter)
                {
                    // The lower corners follow the pine's edges: 1.3 of its 3.2 size units below
                    // the tip, the half width is about 0.4 of size.
                    using var snow = Shapes.Polygon((x - size * 0.4f, y - size * 1.9f), (x, y - size * 3.2f), (x + size * 0.4f, y - size * 1.9f));
                    p.Flat(snow, pal.Top);
                }
                break;
            }
            case ArtChapter.Challenge when i % 3 == 0:
            {
                // The post ends behind the lamp, which is drawn last; at size 50 the post stops
                // 130 pixels up and the lamp spans 115 to 145.
                p.Line(x, y, x, y - size * 2.6f, color.Darken(0.2f), 8);
                p.Glow(x, y - size * 2.7f, size * 0.9f, pal.Glow.WithAlpha(0.6f));
                using var lamp = Shapes.RoundRect(x - 12, y - size * 2.9f, 24, 30, 8);
                p.Shape(lamp, pal.Glow, 0.3f);
                break;
            }
            default:
            {
                using var bush = Shapes.Smooth((x - size * 1.3f, y + 8), (x - size, y - size * 0.7f), (x - size * 0.2f, y - size * 1.2f), (x + size * 0.7f, y - size * 0.9f), (x + size * 1.3f, y + 8));
                p.Shape(bush, color.Lighten(0.2f), color.Darken(0.2f), 0.6f);
                break;
            }
        }
    }
}
