using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// A region of a texture atlas. <see cref="Pivot"/> is the point the sprite turns around and
/// is placed at (0..1, from the top-left of the region). <see cref="Border"/> holds the
/// 9-slice insets in pixels (left, top, right, bottom). <see cref="PixelsPerUnit"/> converts
/// the region to world units.
/// </summary>
public sealed record Sprite(
    string Name,
    PixelTexture Texture,
    Rectangle Region,
    Vector2 Pivot,
    float PixelsPerUnit = 100f,
    Thickness Border = default)
{
    public static Sprite FromTexture(PixelTexture texture, float pixelsPerUnit = 100f) =>
        new(texture.Name, texture, new Rectangle(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public static Sprite WhitePixel { get; } = FromTexture(PixelTexture.White, 1f);
}

/// <summary>Insets in pixels: left, top, right, bottom.</summary>
public readonly record struct Thickness(float Left, float Top, float Right, float Bottom)
{
    public static Thickness Uniform(float v) => new(v, v, v, v);
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
