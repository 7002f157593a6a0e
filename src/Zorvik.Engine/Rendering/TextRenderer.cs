using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Text drawn in the world at its object's position (floating damage and score numbers, signs).
/// A line is <see cref="FontSize"/> times <see cref="UnitsPerPoint"/> world units tall,
/// times the transform's vertical scale, so a number whose object is scaled to 0.01 and whose
/// font size is 60 stands 0.6 units tall and grows as its scale is tweened. The alignment
/// places the text around the object's position; rotation is not applied.
/// </summary>
public class TextRenderer : Renderer, IHasAlpha, IHasColor
{
    /// <summary>The text; plain, no markup.</summary>
    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 36f;

    /// <summary>World units of line height per point of <see cref="FontSize"/>, before the transform's scale.</summary>
    public float UnitsPerPoint { get; set; } = 1f;

    public bool Bold { get; set; }

    /// <summary>Tint and opacity (straight alpha).</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha(value);
    }

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness as a share of the line height; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The height of one line in world units as the transform scales it now.</summary>
    public float WorldLineHeight => FontSize * UnitsPerPoint * MathF.Abs(Transform.LossyScale.Y);
}
