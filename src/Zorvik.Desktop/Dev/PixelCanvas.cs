using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Dev;

/// <summary>
/// A small anti-aliased painter for the showcase's art: shapes are filled by their signed
/// distance, so edges are smooth at any size without a vector library.
/// </summary>
internal sealed class PixelCanvas(int width, int height)
{
    private readonly byte[] _rgba = new byte[width * height * 4];

    public int Width => width;
    public int Height => height;

    public PixelTexture ToTexture(string name) => new(name, width, height, _rgba);

    /// <summary>Paints every pixel whose signed distance (negative inside) puts it in the shape.</summary>
    public void Fill(Func<float, float, float> distance, Func<float, float, Color> color)
    {
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            float coverage = Math.Clamp(0.5f - distance(px, py), 0f, 1f);
            if (coverage > 0f) Blend(x, y, color(px, py), coverage);
        }
    }

    public void Fill(Func<float, float, float> distance, Color color) => Fill(distance, (_, _) => color);

    /// <summary>The shape with an outline of <paramref name="outline"/> pixels inside its edge.</summary>
    public void FillOutlined(Func<float, float, float> distance, Func<float, float, Color> fill, Color outlineColor, float outline)
    {
        Fill(distance, outlineColor);
        Fill((x, y) => distance(x, y) + outline, fill);
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        int i = (y * width + x) * 4;
        float a = c.A / 255f * coverage, keep = 1f - a;
        float dstA = _rgba[i + 3] / 255f;
        float outA = a + dstA * keep;
        if (outA <= 0f) return;
        for (int k = 0; k < 3; k++)
        {
            float src = k == 0 ? c.R : k == 1 ? c.G : c.B;
            _rgba[i + k] = (byte)MathF.Round((src * a + _rgba[i + k] * dstA * keep) / outA);
        }
        _rgba[i + 3] = (byte)MathF.Round(outA * 255f);
    }

    // ----- distances -----

    public static Func<float, float, float> Circle(float cx, float cy, float r) =>
        (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>An ellipse; the distance is approximate away from the edge, which is all coverage needs.</summary>
    public static Func<float, float, float> Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float nx = (x - cx) / rx, ny = (y - cy) / ry;
        return (MathF.Sqrt(nx * nx + ny * ny) - 1f) * MathF.Min(rx, ry);
    };

    public static Func<float, float, float> RoundedRect(float left, float top, float right, float bottom, float radius) => (x, y) =>
    {
        float cx = (left + right) / 2f, cy = (top + bottom) / 2f;
        float hx = (right - left) / 2f - radius, hy = (bottom - top) / 2f - radius;
        float dx = MathF.Abs(x - cx) - hx, dy = MathF.Abs(y - cy) - hy;
        float outside = MathF.Sqrt(MathF.Max(dx, 0f) * MathF.Max(dx, 0f) + MathF.Max(dy, 0f) * MathF.Max(dy, 0f));
        return outside + MathF.Min(MathF.Max(dx, dy), 0f) - radius;
    };

    public static Func<float, float, float> Ring(float cx, float cy, float outer, float inner) =>
        (x, y) =>
        {
            float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            return MathF.Max(d - outer, inner - d);
        };

    public static Func<float, float, Color> VerticalGradient(Color top, Color bottom, float height) =>
        (_, y) => Color.Lerp(top, bottom, Math.Clamp(y / height, 0f, 1f));
}
