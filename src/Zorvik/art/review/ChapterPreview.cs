/*
 * Paints one chapter as a 1920 by 1080 still, from back to front: sky, sun and clouds, backdrop
 * layers, tiles, decorations, then the actors. The order of the steps in Draw is the depth order,
 * because later drawing covers earlier. Sprites go through DrawSprite, which cuts their region out
 * of an image cached by the painter, while actors are posed and drawn by the painter itself. The
 * caller owns the returned image.
 */
using SkiaSharp;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// A still of a chapter as a level would show it: the backdrop, a stretch of autotiled
/// ground with a pit, a step and floating one-way platforms, decorations, the hero and the
/// chapter's creatures. For judging how the pieces sit together before a level exists.
/// </summary>
public static class ChapterPreview
{
    public const int Width = 1920, Height = 1080;
    private const float PixelsPerUnit = 100f;

    /// <summary>The test map, top row first: # ground, = one-way platform.</summary>
    private static readonly string[] Map =
    [
        "                    ",
        "                    ",
        "                    ",
        "             ===    ",
        "                    ",
        "      ====          ",
        "               #####",
        "  ###          #####",
        "#######   ##########",
        "#######   ##########",
        "#######   ##########",
    ];

    public static SKImage Draw(GameArt art, ArtChapter chapter, SkeletonPainter painter, IReadOnlyList<(string Skeleton, string Clip, float X, float Y, float Time, bool Flip)> actors)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        var c = surface.Canvas;
        var backdrop = art[BackdropArt.AtlasName(chapter)];
        var tiles = art[TileArt.AtlasName(chapter)];

        // Sky stretched over everything, then the sun, clouds and the three layers at the bottom.
        DrawSprite(c, painter, backdrop["sky"], new SKRect(0, 0, Width, Height));
        DrawAt(c, painter, backdrop["sun"], 1500, 230, 1.4f);
        DrawAt(c, painter, backdrop["cloud_0"], 420, 170, 1.3f);
        DrawAt(c, painter, backdrop["cloud_1"], 1100, 300, 1.2f);
        // Indexed by backdrop layer together with the scales below, so an added layer needs an
        // entry in both.
        float[] bottoms = [720f, 800f, 880f];
        float[] scales = [1.2f, 1.35f, 1.5f];
        for (int i = 0; i < BackdropArt.Layers.Count; i++)
        {
            var layer = backdrop[BackdropArt.Layers[i].Name];
            float w = layer.Region.Width * scales[i], h = layer.Region.Height * scales[i];
            // Repeats the layer until the right edge is covered. Starting 0.3 of a width further
            // left for each layer keeps their seams from lining up.
            for (float x = -w * 0.3f * i; x < Width; x += w) DrawSprite(c, painter, layer, new SKRect(x, bottoms[i] - h, x + w, bottoms[i]));
        }

        // The map: 1 unit = 100 pixels, its bottom row at the bottom of the picture.
        int rows = Map.Length, cols = Map[0].Length;
        // Rows count from the bottom, so y = 0 reads the last string. Beyond the left and right
        // edges the ground continues up to y = 2, which makes Autotile treat the border tiles as
        // joined to more ground.
        bool Solid(int x, int y) => x < 0 || x >= cols ? y <= 2 : y >= 0 && y < rows && Map[rows - 1 - y][x] == '#';
        bool Plank(int x, int y) => x >= 0 && x < cols && y >= 0 && y < rows && Map[rows - 1 - y][x] == '=';
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < cols; x++)
        {
            // The 20 columns take 2000 pixels; starting at -40 spreads the surplus over both
            // sides, from -40 to 1960.
            float left = x * PixelsPerUnit - 40, top = Height - (y + 1) * PixelsPerUnit;
            if (Solid(x, y)) DrawSprite(c, painter, tiles[Autotile.GroundAt(Solid, x, y)], new SKRect(left, top, left + PixelsPerUnit, top + PixelsPerUnit));
            else if (Plank(x, y))
            {
                var s = tiles[Autotile.PlatformName(Plank(x - 1, y), Plank(x + 1, y))];
                // Platforms fill the cell's width but keep their own height, hanging down from the
                // cell's top.
                float h = s.Region.Height * PixelsPerUnit / s.PixelsPerUnit;
                DrawSprite(c, painter, s, new SKRect(left, top, left + PixelsPerUnit, top + h));
            }
        }

        var decos = Decorations.NamesFor(chapter);
        (int Col, int Row, int Deco)[] places = [(0, 3, 0), (2, 5, 1), (5, 3, 2), (11, 3, 3), (13, 3, 4), (17, 5, 5), (19, 5, 6)];
        foreach (var (col, row, deco) in places)
        {
            var s = tiles[decos[deco % decos.Count]];
            float k = PixelsPerUnit / s.PixelsPerUnit;
            // Row 3 is the top of the three ground rows: 1080 - 300 + 6 = 786, which sinks the
            // foot 6 pixels into the ground.
            float x = col * PixelsPerUnit + 10, groundY = Height - row * PixelsPerUnit + 6;
            // Pivots count down from the top, so a small value marks a sprite fastened at its
            // upper end; it is moved to the picture's top edge.
            bool hangs = s.Pivot.Y < 0.5f;
            if (hangs) groundY = 0;
            DrawSprite(c, painter, s, new SKRect(x - s.Region.Width * k / 2, groundY - s.Region.Height * k * s.Pivot.Y, x + s.Region.Width * k / 2, groundY + s.Region.Height * k * (1 - s.Pivot.Y)));
        }

        foreach (var (skeleton, clip, x, y, time, flip) in actors)
        {
            // An actor whose skeleton is not in the art is left out.
            if (!art.Skeletons.TryGetValue(skeleton, out var data)) continue;
            painter.Draw(c, data, SkeletonPose.Of(data, clip, time), x * PixelsPerUnit, Height - y * PixelsPerUnit, PixelsPerUnit, flip);
        }
        return surface.Snapshot();
    }

    private static void DrawAt(SKCanvas c, SkeletonPainter painter, Sprite s, float cx, float cy, float scale)
    {
        float w = s.Region.Width * scale, h = s.Region.Height * scale;
        DrawSprite(c, painter, s, new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2));
    }

    private static void DrawSprite(SKCanvas c, SkeletonPainter painter, Sprite s, SKRect dest)
    {
        var r = s.Region;
        c.DrawImage(painter.ImageOf(s.Texture), new SKRect(r.Left, r.Top, r.Right, r.Bottom), dest, new SKSamplingOptions(SKFilterMode.Linear), null);
    }
}
