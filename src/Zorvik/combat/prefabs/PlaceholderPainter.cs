using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// Paints the combat scene's stand-in art into a texture: discs, rounded boxes and rings with
/// soft edges (each pixel covered by how far inside the shape its centre lies), laid one over
/// the other. Coordinates are pixels from the top-left.
/// </summary>
internal sealed class PlaceholderPainter(int width, int height)
{
    private readonly byte[] _rgba = new byte[width * height * 4];

    public void Disc(float cx, float cy, float radius, Color color) =>
        Paint(cx - radius, cy - radius, cx + radius, cy + radius, color, (x, y) => radius - Length(x - cx, y - cy));

    public void Ring(float cx, float cy, float radius, float thickness, Color color) =>
        Paint(cx - radius, cy - radius, cx + radius, cy + radius, color, (x, y) => thickness / 2f - MathF.Abs(Length(x - cx, y - cy) - (radius - thickness / 2f)));

    /// <summary>A box from (x0, y0) to (x1, y1) with corners rounded by <paramref name="corner"/>.</summary>
    public void Box(float x0, float y0, float x1, float y1, float corner, Color color)
    {
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f, hx = (x1 - x0) / 2f - corner, hy = (y1 - y0) / 2f - corner;
        Paint(x0, y0, x1, y1, color, (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
            float outside = Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f);
            return corner - outside;
        });
    }

    public Sprite ToSprite(string name, Vector2 pivot, float pixelsPerUnit = 100f, Thickness border = default) =>
        new(name, new PixelTexture(name, width, height, _rgba), new Rectangle(0, 0, width, height), pivot, pixelsPerUnit, border);

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>Lays <paramref name="color"/> over the pixels of the box where <paramref name="inside"/> (pixels inside the edge) is positive.</summary>
    private void Paint(float x0, float y0, float x1, float y1, Color color, Func<float, float, float> inside)
    {
        int left = Math.Max(0, (int)x0 - 1), top = Math.Max(0, (int)y0 - 1);
        int right = Math.Min(width, (int)MathF.Ceiling(x1) + 1), bottom = Math.Min(height, (int)MathF.Ceiling(y1) + 1);
        for (int y = top; y < bottom; y++)
        for (int x = left; x < right; x++)
        {
            float cover = Math.Clamp(inside(x + 0.5f, y + 0.5f) + 0.5f, 0f, 1f);
            if (cover > 0f) Over(x, y, color, cover);
        }
    }

    private void Over(int x, int y, Color color, float cover)
    {
        int i = (y * width + x) * 4;
        float a = color.A / 255f * cover, below = _rgba[i + 3] / 255f * (1f - a), total = a + below;
        if (total <= 0f) return;
        _rgba[i] = (byte)MathF.Round((color.R * a + _rgba[i] * below) / total);
        _rgba[i + 1] = (byte)MathF.Round((color.G * a + _rgba[i + 1] * below) / total);
        _rgba[i + 2] = (byte)MathF.Round((color.B * a + _rgba[i + 2] * below) / total);
        _rgba[i + 3] = (byte)MathF.Round(total * 255f);
    }
}
