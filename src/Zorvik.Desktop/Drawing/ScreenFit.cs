using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// The logical 1920x1080 screen scaled into a window of any size, kept in proportion and
/// centred, with bars where the window's shape differs.
/// </summary>
public readonly record struct ScreenFit(int WindowWidth, int WindowHeight)
{
    public float Scale => MathF.Max(1e-4f, MathF.Min(WindowWidth / LogicalScreen.Width, WindowHeight / LogicalScreen.Height));

    public Vector2 Offset => new((WindowWidth - LogicalScreen.Width * Scale) / 2f, (WindowHeight - LogicalScreen.Height * Scale) / 2f);

    /// <summary>The window pixels the logical screen covers.</summary>
    public Rectangle ScreenArea => ToDevice(LogicalScreen.Rect);

    public Vector2 ToDevice(Vector2 logical) => Offset + logical * Scale;

    public Vector2 ToLogical(Vector2 device) => (device - Offset) / Scale;

    /// <summary>A logical rectangle as whole window pixels (edges rounded, so neighbours meet without gaps).</summary>
    public Rectangle ToDevice(RectangleF logical)
    {
        Vector2 a = ToDevice(new Vector2(logical.Left, logical.Top)), b = ToDevice(new Vector2(logical.Right, logical.Bottom));
        int l = (int)MathF.Round(a.X), t = (int)MathF.Round(a.Y), r = (int)MathF.Round(b.X), btm = (int)MathF.Round(b.Y);
        return new Rectangle(l, t, Math.Max(0, r - l), Math.Max(0, btm - t));
    }
}
