/*
 * Writes a small RGBA picture with PngFile and decodes it with StbImageSharp, then checks that a
 * short buffer is refused.
 */
using StbImageSharp;
using Zorvik.Desktop.Window;

namespace Zorvik.Desktop.Tests.Window;

public class PngFileTests
{
    [Fact]
    public void A_written_picture_reads_back_pixel_for_pixel()
    {
        const int w = 7, h = 5;
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < w * h; i++)
        {
            // No two pixels are alike, so swapped channels or rows would show; i * 31 wraps, from
            // 248 at pixel 8 to 23 at pixel 9.
            rgba[i * 4] = (byte)(i * 7);
            rgba[i * 4 + 1] = (byte)(255 - i);
            rgba[i * 4 + 2] = (byte)(i * 31);
            rgba[i * 4 + 3] = 255;
        }
        string path = Path.Combine(Directory.CreateTempSubdirectory("zorvik-png-").FullName, "shot.png");

        PngFile.Write(path, w, h, rgba);

        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((w, h), (image.Width, image.Height));
        Assert.Equal(rgba, image.Data);
        Assert.False(File.Exists(path + ".part"));
    }

    [Fact]
    public void Too_few_pixels_are_refused()
    {
        // A 4x4 picture takes 64 bytes, not 10.
        Assert.Throws<ArgumentException>(() => PngFile.Write(new MemoryStream(), 4, 4, new byte[10]));
    }
}
