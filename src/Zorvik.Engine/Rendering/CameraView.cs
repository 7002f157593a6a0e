using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// What one frame of the world looks like through a camera: the world point at the screen
/// centre and the logical pixels per world unit. With no camera in the scene the world is
/// seen from the origin at 100 pixels a unit.
/// </summary>
public readonly record struct CameraView(Vector2 Center, float PixelsPerUnit, Color Background)
{
    public static CameraView Default => new(Vector2.Zero, 100f, new Color(24, 28, 40));

    /// <summary>A world point (y up) in logical screen pixels (y down).</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        Vector2 d = (world - Center) * PixelsPerUnit;
        return new Vector2(LogicalScreen.Width / 2f + d.X, LogicalScreen.Height / 2f - d.Y);
    }

    public Vector2 ScreenToWorld(Vector2 screen) =>
        Center + new Vector2((screen.X - LogicalScreen.Width / 2f) / PixelsPerUnit, (LogicalScreen.Height / 2f - screen.Y) / PixelsPerUnit);
}
