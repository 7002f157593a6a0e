using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>How a sprite fills its renderer's size.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size, scaled by the transform.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch to <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,
    /// <summary>Corners keep their size and the centre repeats at its own size across <see cref="SpriteRenderer.Size"/>.</summary>
    Tiled,
}

/// <summary>
/// Draws a region of a texture atlas at the object's transform. In sliced and tiled mode the
/// drawn size is <see cref="Size"/>, which may change at run time (a plank that burns down
/// shrinks its width) without stretching the sprite's ends.
/// </summary>
public class SpriteRenderer : Renderer, IHasAlpha, IHasColor
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }

    /// <summary>Tint and opacity; white draws the sprite as it is.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha(value);
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>
    /// The drawn size in world units for sliced and tiled mode; the sprite's own size until
    /// set. Negative values are taken as 0.
    /// </summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.WorldSize ?? Vector2.Zero;
        set => _size = new Vector2(MathF.Max(0f, value.X), MathF.Max(0f, value.Y));
    }

    /// <summary>The drawn width alone, for things that grow or shrink sideways.</summary>
    public float Width
    {
        get => Size.X;
        set => Size = new Vector2(value, Size.Y);
    }

    /// <summary>The rectangle drawn, in the object's own space before its transform (y up, pivot at 0,0).</summary>
    public WorldRect LocalRect
    {
        get
        {
            if (Sprite is null) return default;
            Vector2 size = DrawMode == SpriteDrawMode.Simple ? Sprite.WorldSize : Size;
            // The pivot counts from the region's top-left; local space has y up.
            var min = new Vector2(-Sprite.Pivot.X * size.X, -(1f - Sprite.Pivot.Y) * size.Y);
            return new WorldRect(min, min + size);
        }
    }

    /// <summary>The world box around what is drawn (rotation included).</summary>
    public WorldRect Bounds
    {
        get
        {
            var local = LocalRect;
            var t = Transform;
            Vector2 a = t.TransformPoint(local.Min), b = t.TransformPoint(local.Max);
            Vector2 c = t.TransformPoint(new Vector2(local.Min.X, local.Max.Y)), d = t.TransformPoint(new Vector2(local.Max.X, local.Min.Y));
            return new WorldRect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }
}
