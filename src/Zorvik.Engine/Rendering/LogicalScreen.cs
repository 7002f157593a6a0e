using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// The screen every layout is made for: 1920x1080 logical pixels, origin top-left, y down.
/// The desktop scales it into the window with bars, so nothing depends on the window size.
/// </summary>
public static class LogicalScreen
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => new(Width / 2f, Height / 2f);

    public static RectangleF Rect => new(0f, 0f, Width, Height);
}
