using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

public enum UiDrawKind { Image, Text }

public enum ImageDrawMode { Simple, Sliced, Tiled, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right, vertical ones Bottom or Top (any
/// other side means left, or bottom); a radial fill starts its sweep at the middle of the
/// named edge, seen from the centre.
/// </summary>
public enum FillOrigin { Bottom, Left, Top, Right }

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One thing the UI asks to be drawn, in logical screen pixels (1920x1080, origin top-left,
/// y down), already in back-to-front order, with the canvas-group alpha multiplied into
/// <see cref="Color"/>. <see cref="Clip"/> is the scroll-view clipping rectangle, if any.
/// The desktop draws these and nothing else of the UI; headless code can inspect them.
/// <para>
/// <see cref="Rect"/> is the element's box already scaled, before turning; <see cref="Rotation"/>
/// (degrees, counter-clockwise as seen on screen) turns it about the rectangle's centre.
/// <see cref="Color"/> and <see cref="OutlineColor"/> are straight, not premultiplied, alpha, each with every fade applied. An image without a sprite is a
/// plain rectangle of its colour. A filled image shows <see cref="FillAmount"/> of itself:
/// horizontal and vertical fills from <see cref="FillOrigin"/>, radial ones sweeping from the
/// middle of that edge, clockwise as seen when <see cref="FillClockwise"/>.
/// </para>
/// <para>
/// A text command is one line, or one coloured run of a line, already laid out: its
/// <see cref="Rect"/> is the measured box of <see cref="Text"/> at <see cref="FontSize"/>
/// (with <see cref="TextMeasure.Current"/>), so drawing it at the rectangle's top-left is
/// the same as aligning it in the rectangle. Rich-text tags are already gone.
/// </para>
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    RectangleF Rect,
    Color Color,
    RectangleF? Clip,
    // images
    Sprite? Sprite = null,
    ImageDrawMode Mode = ImageDrawMode.Simple,
    FillMethod Fill = FillMethod.Horizontal,
    float FillAmount = 1f,
    bool FillClockwise = true,
    float Rotation = 0f,
    // text
    string? Text = null,
    float FontSize = 0f,
    bool Bold = false,
    TextAlign Align = TextAlign.MiddleCenter,
    Color OutlineColor = default,
    float OutlineWidth = 0f,
    // images, after the text fields so that positional callers keep working
    FillOrigin FillOrigin = FillOrigin.Bottom);

/// <summary>A rectangle with float coordinates (x, y is the top-left corner).</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public RectangleF Intersect(RectangleF o)
    {
        float l = MathF.Max(Left, o.Left), t = MathF.Max(Top, o.Top);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        return r <= l || b <= t ? new RectangleF(l, t, 0, 0) : new RectangleF(l, t, r - l, b - t);
    }
}
