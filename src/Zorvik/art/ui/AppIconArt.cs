using SkiaSharp;

namespace Zorvik.Art;

/// <summary>
/// The game's own icon: the hero's helmet on a gold-rimmed night-purple tile, in the colours of
/// the boot screen. The window takes it at start-up and the Linux release ships it as the desktop
/// entry's PNG, both drawn here, so no image file is kept in the repository.
/// </summary>
public static class AppIconArt
{
    /// <summary>The size the drawing is laid out at; other sizes scale it.</summary>
    private const float Design = 128f;

    private static readonly SKColor Night = new(38, 22, 66);
    private static readonly SKColor Rim = new(255, 200, 70);

    /// <summary>The icon as straight-alpha RGBA rows, top to bottom, <paramref name="size"/> pixels square.</summary>
    public static byte[] Rgba(int size)
    {
        using var bitmap = Render(size);
        return bitmap.Bytes;
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Render(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKBitmap Render(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / Design);
            var p = new Painter(canvas, Design, Design, 5f);
            using (var tile = Shapes.RoundRect(4, 4, 120, 120, 26)) p.Shape(tile, Night.Lighten(0.2f), Night, 0.6f);
            using (var inner = Shapes.RoundRect(11, 11, 106, 106, 20)) p.Outline(inner, 4f, Rim);
            // The helmet is drawn for a 128 tile; a little smaller here, so the rim frames it.
            canvas.Translate(14, 12);
            canvas.Scale(0.8f);
            IconArt.Helmet(p);
        }
        return bitmap;
    }
}
