using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// The logical screen every canvas covers: 1920x1080 pixels, whatever the window. The host
/// scales it to the window and hands the pointer over in these pixels (origin top-left, y down).
/// </summary>
public static class UiScreen
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    public static Vector2 Size => new(Width, Height);

    public static RectangleF Bounds => new(0f, 0f, Width, Height);
}
