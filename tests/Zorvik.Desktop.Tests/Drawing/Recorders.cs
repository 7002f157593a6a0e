/*
 * Stands in for the screen in drawing tests: draw calls are stored in lists instead of rendered,
 * so a test can count, order and measure them. RecordingSink stamps a shape with the clip set last
 * before it, so SetClip must come before the shapes it is meant for. Clears, clip changes and
 * shapes go to separate lists, so their order relative to one another is not kept.
 */
using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Drawing;

/// <summary>Keeps what a draw pass asked for, in order.</summary>
internal sealed class RecordingSink : IDrawSink
{
    public sealed record Shape(PixelTexture Texture, DrawVertex[] Corners, Rectangle? Clip, bool Opaque = false);

    public List<Shape> Shapes { get; } = new();

    /// <summary>The colours the clip area was cleared to, in order.</summary>
    public List<Color> Clears { get; } = new();
    public List<Rectangle?> Clips { get; } = new();
    /// <summary>
    /// Null until the first SetClip and again after SetClip(null); shapes recorded meanwhile carry
    /// a null Clip.
    /// </summary>
    private Rectangle? _clip;

    public void SetClip(Rectangle? windowRect)
    {
        _clip = windowRect;
        Clips.Add(windowRect);
    }

    public void Quad(PixelTexture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d) => Shapes.Add(new(texture, [a, b, c, d], _clip));

    public void Triangle(PixelTexture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c) => Shapes.Add(new(texture, [a, b, c], _clip));

    /// <summary>
    /// The Opaque flag is what tells this record from one made by Quad.
    /// </summary>
    public void OpaqueQuad(PixelTexture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d) => Shapes.Add(new(texture, [a, b, c, d], _clip, Opaque: true));

    public void Clear(Color color) => Clears.Add(color);

    /// <summary>The box around a shape's corners.</summary>
    public static (float Left, float Top, float Right, float Bottom) Box(Shape s) =>
        (s.Corners.Min(c => c.Position.X), s.Corners.Min(c => c.Position.Y), s.Corners.Max(c => c.Position.X), s.Corners.Max(c => c.Position.Y));
}

/// <summary>Keeps the lines of text a draw pass asked for, in order.</summary>
internal sealed class FakePainter : ITextPainter
{
    public sealed record Line(string Text, Vector2 TopLeft, int PixelSize, bool Bold, Color Color, TextTurn Turn);

    public List<Line> Lines { get; } = new();

    public void DrawLine(string text, Vector2 topLeft, int pixelSize, bool bold, Color color, TextTurn turn) =>
        Lines.Add(new Line(text, topLeft, pixelSize, bold, color, turn));
}
