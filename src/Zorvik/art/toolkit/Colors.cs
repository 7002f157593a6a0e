using SkiaSharp;

namespace Zorvik.Art;

/// <summary>Colour arithmetic for shading: lighter and darker shades of one base colour.</summary>
public static class Colors
{
    /// <summary>The outline of everything: a deep plum, softer than black on bright colours.</summary>
    public static readonly SKColor Ink = new(38, 24, 44);

    public static readonly SKColor White = new(255, 255, 255);

    public static SKColor Lighten(this SKColor c, float amount) => Mix(c, White, amount);

    public static SKColor Darken(this SKColor c, float amount)
    {
        // Darker shades drift towards the ink's hue so shadows stay warm, not grey.
        return Mix(c, new SKColor(40, 20, 60), amount);
    }

    public static SKColor WithAlpha(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static Microsoft.Xna.Framework.Color ToXna(this SKColor c) => new(c.Red, c.Green, c.Blue, c.Alpha);
}
