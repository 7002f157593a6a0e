using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// Gathers triangles in window pixels and sends them to the GPU in as few calls as the
/// order allows: a call ends when the texture or the clip changes, or the batch is full.
/// Text glyphs from FontStashSharp join the same stream, so UI and text keep their order.
/// </summary>
public sealed class GpuBatch : IDrawSink, IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 4 * 8192;
    private const int MaxIndices = 6 * 8192;

    private readonly GraphicsDevice _device;
    private readonly TextureCache _textures;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxIndices];
    private int _vertexCount, _indexCount;
    private Texture2D? _texture;
    private Rectangle _screenArea;
    private Rectangle _scissor;

    public GpuBatch(GraphicsDevice device, TextureCache textures)
    {
        _device = device;
        _textures = textures;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Draw calls sent since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame for a window of this size; everything is clipped to <paramref name="screenArea"/>.</summary>
    public void Begin(int windowWidth, int windowHeight, Rectangle screenArea)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, windowWidth, windowHeight, 0, 0, 1);
        _screenArea = screenArea;
        _scissor = screenArea;
        DrawCalls = 0;
    }

    public void SetClip(Rectangle? windowRect)
    {
        var next = windowRect is { } r ? Rectangle.Intersect(r, _screenArea) : _screenArea;
        if (next == _scissor) return;
        Flush();
        _scissor = next;
    }

    public void Quad(PixelTexture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        Prepare(_textures.Get(texture), 4, 6);
        int v = _vertexCount;
        Put(a); Put(b); Put(c); Put(d);
        AddIndex(v); AddIndex(v + 1); AddIndex(v + 2);
        AddIndex(v); AddIndex(v + 2); AddIndex(v + 3);
    }

    public void Triangle(PixelTexture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        Prepare(_textures.Get(texture), 3, 3);
        int v = _vertexCount;
        Put(a); Put(b); Put(c);
        AddIndex(v); AddIndex(v + 1); AddIndex(v + 2);
    }

    /// <summary>A glyph from FontStashSharp: corners top-left, top-right, bottom-left, bottom-right.</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Prepare(texture, 4, 6);
        int v = _vertexCount;
        _vertices[_vertexCount++] = topLeft;
        _vertices[_vertexCount++] = topRight;
        _vertices[_vertexCount++] = bottomRight;
        _vertices[_vertexCount++] = bottomLeft;
        AddIndex(v); AddIndex(v + 1); AddIndex(v + 2);
        AddIndex(v); AddIndex(v + 2); AddIndex(v + 3);
    }

    private void Prepare(Texture2D texture, int vertices, int indices)
    {
        if (_texture != texture || _vertexCount + vertices > MaxVertices || _indexCount + indices > MaxIndices)
        {
            Flush();
            _texture = texture;
        }
    }

    private void Put(in DrawVertex v) =>
        _vertices[_vertexCount++] = new VertexPositionColorTexture(new Vector3(v.Position, 0f), v.Color, v.Uv);

    private void AddIndex(int i) => _indices[_indexCount++] = (short)i;

    /// <summary>Sends what is gathered.</summary>
    public void Flush()
    {
        if (_indexCount == 0 || _texture is null)
        {
            _vertexCount = _indexCount = 0;
            return;
        }
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.ScissorRectangle = _scissor;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }
        DrawCalls++;
        _vertexCount = _indexCount = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
    }
}
