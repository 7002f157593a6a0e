using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>A corner of something drawn: window pixels, texture coordinates (0 to 1), premultiplied colour.</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>
/// Where the draw passes put their triangles, in drawing order. The window's sink batches
/// them for the GPU; tests record them.
/// </summary>
public interface IDrawSink
{
    /// <summary>Clips what follows to a window rectangle; null clips to the logical screen only.</summary>
    void SetClip(Rectangle? windowRect);

    /// <summary>Corners in order top-left, top-right, bottom-right, bottom-left.</summary>
    void Quad(PixelTexture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d);

    void Triangle(PixelTexture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c);
}

/// <summary>Text in window pixels; the window's painter uses FontStashSharp.</summary>
public interface ITextPainter
{
    /// <summary>Distance between the tops of two lines.</summary>
    float LineHeight(int pixelSize, bool bold);

    float MeasureWidth(string text, int pixelSize, bool bold);

    /// <summary>Draws one line with its top-left at <paramref name="topLeft"/>; one premultiplied colour per character.</summary>
    void DrawLine(string text, Vector2 topLeft, int pixelSize, bool bold, ReadOnlySpan<Color> colors);
}
