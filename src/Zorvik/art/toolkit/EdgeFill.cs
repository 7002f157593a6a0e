using Microsoft.Xna.Framework;

namespace Zorvik.Art;

/// <summary>Fills the margin round a region so the texture filter reads sensible pixels past its edge.</summary>
internal static class EdgeFill
{
    /// <param name="wrap">Copy the opposite edge (for pictures repeated side by side) instead of repeating the nearest one.</param>
    public static void Apply(byte[] rgba, int stride, Rectangle r, int margin, bool wrap)
    {
        for (int y = r.Top; y < r.Bottom; y++)
        for (int k = 1; k <= margin; k++)
        {
            Copy(rgba, stride, wrap ? r.Right - k : r.Left, y, r.Left - k, y);
            Copy(rgba, stride, wrap ? r.Left + k - 1 : r.Right - 1, y, r.Right - 1 + k, y);
        }
        for (int k = 1; k <= margin; k++)
        for (int x = r.Left - margin; x < r.Right + margin; x++)
        {
            // Vertically pictures only repeat their nearest row: layers are repeated across, not up.
            Copy(rgba, stride, x, r.Top, x, r.Top - k);
            Copy(rgba, stride, x, r.Bottom - 1, x, r.Bottom - 1 + k);
        }
    }

    private static void Copy(byte[] rgba, int stride, int fromX, int fromY, int toX, int toY)
    {
        int height = rgba.Length / 4 / stride;
        if (toX < 0 || toY < 0 || toX >= stride || toY >= height) return;
        int from = (fromY * stride + fromX) * 4, to = (toY * stride + toX) * 4;
        Buffer.BlockCopy(rgba, from, rgba, to, 4);
    }
}
