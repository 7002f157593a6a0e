/*
 * Paints the tileset picture in memory and saves it as a PNG in the folder the caller names. Write
 * takes the grid size and file name from TmjWriter's constants, which TmjWriter also puts into a
 * map's tileset entry, and the tile order from LegendEntry.TileNames, so a tile's cell here
 * matches its id in the map. Cells past the last name stay transparent.
 */
using SkiaSharp;

namespace Zorvik.LevelForge;

/// <summary>
/// Draws terrain.png, the picture the Tiled editor shows the maps' tiles with: 16 tiles of
/// 64 px in 4 columns, ground and platform first, then deco1..deco7 as coloured badges with their
/// number. The game draws each chapter's own art; this only lets a designer see the map.
/// </summary>
public static class TilesetPainter
{
    /// <summary>
    /// Indexed by tile id minus 2, so the seven colours serve ids 2 to 8; a tenth name in TileNames
    /// would run past the end and throw.
    /// </summary>
    private static readonly SKColor[] DecoColours =
    [
        new(0x3f, 0x9b, 0x3a), new(0xe0, 0x5a, 0x9a), new(0x8a, 0x8a, 0x8a), new(0x9c, 0xc4, 0x3c),
        new(0xd0, 0x3a, 0x2a), new(0x2f, 0x6e, 0x2f), new(0xb0, 0x7a, 0x3a),
    ];

    public static string Write(string dir)
    {
        Directory.CreateDirectory(dir);
        const int tile = TmjWriter.Tile, columns = TmjWriter.TilesetColumns;
        int size = columns * tile;
        using var surface = SKSurface.Create(new SKImageInfo(size, TmjWriter.TilesetCount / columns * tile, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new IOException("Skia could not make the tileset's surface");
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 26);
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        for (int i = 0; i < LegendEntry.TileNames.Count; i++)
        {
            // Integer division picks the row: tile 6 lands at x = 6 % 4 * 64 = 128 and y = 6 / 4 *
            // 64 = 64.
            float x = i % columns * tile, y = i / columns * tile;
            using var fill = new SKPaint { IsAntialias = true };
            if (i == 0)
            {
                fill.Color = new SKColor(0x7a, 0x52, 0x30);
                c.DrawRect(x, y, tile, tile, fill);
                fill.Color = new SKColor(0x4f, 0xa8, 0x3c);
                c.DrawRect(x, y, tile, 12, fill);
            }
            else if (i == 1)
            {
                fill.Color = new SKColor(0xb5, 0x83, 0x4f);
                c.DrawRect(x + 2, y, tile - 4, 18, fill);
                fill.Color = new SKColor(0x6b, 0x45, 0x22);
                c.DrawRect(x + 2, y + 14, tile - 4, 4, fill);
            }
            else
            {
                fill.Color = DecoColours[i - 2];
                c.DrawRoundRect(x + 10, y + 18, tile - 20, tile - 20, 10, 10, fill);
                // The badge shows the deco number, not the tile id: id 2 is labelled 1.
                c.DrawText((i - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), x + tile / 2f, y + tile - 12, SKTextAlign.Center, font, ink);
            }
        }
        var path = Path.Combine(dir, TmjWriter.TilesetImage);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using (var file = File.Create(path)) png.SaveTo(file);
        return path;
    }
}
