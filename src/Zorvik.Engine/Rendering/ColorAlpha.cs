using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

public static class ColorAlpha
{
    /// <summary>The same colour at opacity <paramref name="alpha"/> (0 to 1, clamped; NaN is 0).</summary>
    public static Color WithAlpha(this Color color, float alpha) =>
        new(color.R, color.G, color.B, (byte)MathF.Round(Math.Clamp(float.IsNaN(alpha) ? 0f : alpha, 0f, 1f) * 255f));
}
