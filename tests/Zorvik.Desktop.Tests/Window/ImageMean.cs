/*
 * Sums each channel over a rectangle of a three-bytes-per-pixel image and divides by the pixel
 * count, rounding down; the rectangle must be non-empty and lie inside the image.
 */
using StbImageSharp;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>The mean colour of a rectangle of a screenshot.</summary>
internal static class ImageMean
{
    public static (byte R, byte G, byte B) Of(ImageResult image, int left, int top, int width, int height)
    {
        long r = 0, g = 0, b = 0;
        for (int y = top; y < top + height; y++)
        for (int x = left; x < left + width; x++)
        {
            int i = (y * image.Width + x) * 3;
            r += image.Data[i]; g += image.Data[i + 1]; b += image.Data[i + 2];
        }
        long n = (long)width * height;
        return ((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }
}
