using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// A sprite, or a plain rectangle of colour when it has none, drawn over its element: whole
/// (simple), nine-sliced by the sprite's border, tiled, or filled part-way for bars and timers.
/// </summary>
public sealed class Image : Graphic, IHasFill
{
    private float _fillAmount = 1f;

    /// <summary>The picture; none draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageDrawMode Mode { get; set; } = ImageDrawMode.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Where the fill starts: Left or Right for a horizontal fill, Bottom or Top for a vertical
    /// one, the edge the sweep starts from for a radial one. A side that does not fit the
    /// method means its usual start (left, bottom).
    /// </summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;

    /// <summary>A radial fill sweeps clockwise (as seen) from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Simple and filled images keep the sprite's proportions, centred in the element.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the element to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite) RectTransform.SetSize(new Vector2(sprite.Region.Width, sprite.Region.Height));
    }

    internal override void Emit(in UiNode node, List<UiDrawCommand> into)
    {
        var color = DrawColor(Color, node);
        var mode = EffectiveMode();
        if (color.A == 0 || (mode == ImageDrawMode.Filled && _fillAmount <= 0f)) return;

        Vector2 min = node.LocalMin, size = node.Size;
        if (PreserveAspect && Sprite is { } sprite && mode is ImageDrawMode.Simple or ImageDrawMode.Filled)
            (min, size) = FitAspect(min, size, sprite.Region.Width, sprite.Region.Height);
        if (size.X <= 0f || size.Y <= 0f) return;

        into.Add(new UiDrawCommand(
            UiDrawKind.Image,
            node.DrawRect(min, size),
            color,
            node.Clip,
            Sprite: Sprite,
            Mode: mode,
            Fill: FillMethod,
            FillAmount: mode == ImageDrawMode.Filled ? _fillAmount : 1f,
            FillClockwise: FillClockwise,
            Rotation: node.Rotation,
            FillOrigin: ResolvedOrigin()));
    }

    /// <summary>Slicing and tiling need a sprite (and slicing a border); without one they draw whole.</summary>
    private ImageDrawMode EffectiveMode() => Mode switch
    {
        ImageDrawMode.Sliced when Sprite is null || Sprite.Border.IsZero => ImageDrawMode.Simple,
        ImageDrawMode.Tiled when Sprite is null => ImageDrawMode.Simple,
        _ => Mode,
    };

    private FillOrigin ResolvedOrigin() => FillMethod switch
    {
        FillMethod.Horizontal => FillOrigin == FillOrigin.Right ? FillOrigin.Right : FillOrigin.Left,
        FillMethod.Vertical => FillOrigin == FillOrigin.Top ? FillOrigin.Top : FillOrigin.Bottom,
        _ => FillOrigin,
    };

    private static (Vector2 Min, Vector2 Size) FitAspect(Vector2 min, Vector2 size, int width, int height)
    {
        if (width <= 0 || height <= 0 || size.X <= 0f || size.Y <= 0f) return (min, size);
        float aspect = width / (float)height;
        Vector2 fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return (min + (size - fitted) / 2f, fitted);
    }
}
