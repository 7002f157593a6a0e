/*
 * Reads a .tmj map as plain JSON and paints it into one PNG, cutting a wide map into bands of 90
 * columns placed below each other. Write sizes the surface from the map's width and height, then
 * paints the tile layers and after them the objects, so that markers and outlines stay on top.
 * Every position goes through the local function At, which turns map pixels into a band and a
 * place within it. Short and Colour choose an object's label and colour from its class name.
 */
using System.Text.Json;
using SkiaSharp;

namespace Zorvik.LevelForge;

/// <summary>
/// Draws a whole map small, in bands stacked top to bottom, so a designer sees a level's shape
/// at a glance outside the editor: ground, planks, decorations as dots, each object as its
/// outline or a labelled marker, routes as lines.
/// </summary>
public static class MapPreview
{
    /// <summary>
    /// Px is the side of a tile in the preview and BandTiles the columns in a band, so the image is
    /// at most 1440 pixels wide.
    /// </summary>
    private const int Px = 16, BandTiles = 90;

    public static string Write(string mapPath, string pngPath)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(mapPath));
        var root = doc.RootElement;
        int width = root.GetProperty("width").GetInt32(), height = root.GetProperty("height").GetInt32();
        // The division rounds up: 200 columns give (200 + 89) / 90 = 3 bands. Each band is one
        // tile taller than the map, which leaves an empty strip between bands.
        int bands = (width + BandTiles - 1) / BandTiles, bandHeight = (height + 1) * Px;
        using var surface = SKSurface.Create(new SKImageInfo(Math.Min(width, BandTiles) * Px, bands * bandHeight, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new IOException("Skia could not make the preview's surface");
        var c = surface.Canvas;
        c.Clear(new SKColor(0xcf, 0xe8, 0xf5));
        using var paint = new SKPaint { IsAntialias = true };
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default, 10);

        // Where a point of the map (in its pixels) lands in the preview.
        SKPoint At(double x, double y)
        {
            double tx = x / TmjWriter.Tile, ty = y / TmjWriter.Tile;
            // Column 95 falls in band 1, at (95 - 90) * 16 = 80 pixels from the left. The cap
            // handles a point on the map's right edge: in a map 180 wide, column 180 would give
            // band 2, which does not exist, so it lands at the right end of band 1.
            int band = Math.Min(bands - 1, (int)(tx / BandTiles));
            return new SKPoint((float)((tx - band * BandTiles) * Px), (float)(band * bandHeight + ty * Px));
        }

        foreach (var layer in root.GetProperty("layers").EnumerateArray())
        {
            if (layer.GetProperty("type").GetString() != "tilelayer") continue;
            // The layer's data must be a JSON array of numbers, stored row by row from the top.
            var data = layer.GetProperty("data").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            for (int i = 0; i < data.Length; i++)
            {
                if (data[i] == 0) continue;
                // With a width of 200, index 205 is column 5 of row 1.
                var p = At(i % width * TmjWriter.Tile, i / width * TmjWriter.Tile);
                paint.Style = SKPaintStyle.Fill;
                // The gids follow LegendEntry.TileNames, counted from 1: ground, then platform,
                // then the decorations. A platform fills only the top third of its cell.
                if (data[i] == 1) { paint.Color = new SKColor(0x7a, 0x52, 0x30); c.DrawRect(p.X, p.Y, Px, Px, paint); }
                else if (data[i] == 2) { paint.Color = new SKColor(0xb5, 0x83, 0x4f); c.DrawRect(p.X, p.Y, Px, Px / 3f, paint); }
                else { paint.Color = new SKColor(0x3f, 0x9b, 0x3a); c.DrawCircle(p.X + Px / 2f, p.Y + Px * 0.7f, Px / 4f, paint); }
            }
        }
        foreach (var layer in root.GetProperty("layers").EnumerateArray())
        {
            if (layer.GetProperty("type").GetString() != "objectgroup") continue;
            foreach (var o in layer.GetProperty("objects").EnumerateArray())
            {
                string type = o.GetProperty("type").GetString() ?? "";
                double x = o.GetProperty("x").GetDouble(), y = o.GetProperty("y").GetDouble();
                double w = o.GetProperty("width").GetDouble(), h = o.GetProperty("height").GetDouble();
                paint.Color = Colour(type);
                // Tested before the size, because a polyline may have no width or height and would
                // otherwise be drawn as a point marker.
                if (o.TryGetProperty("polyline", out var line))
                {
                    paint.Style = SKPaintStyle.Stroke; paint.StrokeWidth = 2;
                    // The points are offsets from the object's origin, so x and y are added before
                    // mapping; each point finds its own band.
                    var pts = line.EnumerateArray().Select(pt => At(x + pt.GetProperty("x").GetDouble(), y + pt.GetProperty("y").GetDouble())).ToArray();
                    for (int i = 1; i < pts.Length; i++) c.DrawLine(pts[i - 1], pts[i], paint);
                }
                else if (w > 0 && h > 0)
                {
                    paint.Style = SKPaintStyle.Stroke; paint.StrokeWidth = 2;
                    var a = At(x, y);
                    // Only the corner goes through At; the size is merely scaled, so a rectangle
                    // two tiles wide is 32 pixels wide.
                    c.DrawRect(a.X, a.Y, (float)(w / TmjWriter.Tile * Px), (float)(h / TmjWriter.Tile * Px), paint);
                    c.DrawText(Short(type), a.X + 2, a.Y + 10, SKTextAlign.Left, font, paint);
                }
                else
                {
                    paint.Style = SKPaintStyle.Fill;
                    var a = At(x, y);
                    // The centre is raised by the radius, so the dot rests on the object's point
                    // instead of being half sunk into the ground below.
                    c.DrawCircle(a.X, a.Y - 4, 4, paint);
                    c.DrawText(Short(type), a.X, a.Y - 9, SKTextAlign.Center, font, paint);
                }
            }
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using (var file = File.Create(pngPath)) png.SaveTo(file);
        return pngPath;
    }

    /// <summary>
    /// Coins get an empty label and show as a bare dot. Names without a short form are cut to eight
    /// characters, so MonsterWalker reads "MonsterW".
    /// </summary>
    private static string Short(string type) => type switch
    {
        "CoinGold" => "", "HeroSpawn" => "HERO", "CheckPointPlus" => "CP", "CheckDeadPoint" => "fall", "ReturnPoint" => "ret",
        _ => type.Length > 8 ? type[..8] : type,
    };

    // Every monster class of the catalog, so a new monster is drawn red without a change here.
    private static readonly HashSet<string> MonsterClasses = Zorvik.Levels.MonsterObjectTypes.All.Select(t => t.Name).ToHashSet();

    /// <summary>
    /// The first matching arm wins, so the classes named here keep their colour before the monster
    /// set is asked; a class in neither gets the last colour.
    /// </summary>
    private static SKColor Colour(string type) => type switch
    {
        "CoinGold" => new SKColor(0xf0, 0xc0, 0x20),
        "CheckDeadPoint" or "ReturnPoint" => new SKColor(0x30, 0x60, 0xe0),
        "HeroSpawn" or "Home" or "CheckPointPlus" => new SKColor(0x10, 0x90, 0x30),
        "Path" => new SKColor(0x80, 0x30, 0xc0),
        _ when MonsterClasses.Contains(type) => new SKColor(0xd0, 0x20, 0x20),
        _ => new SKColor(0x60, 0x20, 0x60),
    };
}
