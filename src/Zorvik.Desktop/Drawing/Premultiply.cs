using Microsoft.Xna.Framework;

namespace Zorvik.Desktop.Drawing;

internal static class Premultiply
{
    /// <summary>A straight-alpha colour as the blend state wants it, scaled by <paramref name="opacity"/>.</summary>
    public static Color Of(Color c, float opacity = 1f)
    {
        float a = c.A / 255f * Math.Clamp(opacity, 0f, 1f);
        return new Color((byte)MathF.Round(c.R * a), (byte)MathF.Round(c.G * a), (byte)MathF.Round(c.B * a), (byte)MathF.Round(a * 255f));
    }
}
