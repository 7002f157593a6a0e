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

    /// <summary>
    /// A quad that hides all that is under it (opaque texels under an opaque colour), so it may
    /// be drawn without blending; corners as for <see cref="Quad"/>.
    /// </summary>
    void OpaqueQuad(PixelTexture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d);

    /// <summary>Fills the clip area with one opaque colour: the window clears it, cheaper than any shape.</summary>
    void Clear(Color color);
}

/// <summary>
/// A turn given to a line of text: <see cref="Degrees"/> counter-clockwise as seen, about
/// <see cref="Pivot"/> (window pixels). The default turns nothing.
/// </summary>
public readonly record struct TextTurn(float Degrees, Vector2 Pivot)
{
    public bool IsNone => Degrees == 0f;
}

/// <summary>Text in window pixels; the window's painter uses FontStashSharp.</summary>
public interface ITextPainter
{
    /// <summary>Draws <paramref name="text"/> as written, its top-left at <paramref name="topLeft"/> before the turn, in one premultiplied colour.</summary>
    void DrawLine(string text, Vector2 topLeft, int pixelSize, bool bold, Color color, TextTurn turn);
}
