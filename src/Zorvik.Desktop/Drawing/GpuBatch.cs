using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// Gathers triangles in window pixels and sends them to the GPU in as few calls as the
/// picture allows (<see cref="BatchPlanner"/> decides which call each shape joins). Text
/// glyphs from FontStashSharp join the same stream. A clip change sends everything gathered
/// so far.
/// </summary>
public sealed class GpuBatch : IDrawSink, IFontStashRenderer2, IDisposable
{
    /// <summary>
    /// The highest index is then 32,763, which fits a signed short, so the casts in Add cannot
    /// overflow.
    /// </summary>
    private const int MaxRunVertices = 32764; // indices are 16-bit
    private const int MaxRuns = 256;

    /// <summary>The corners of one planned draw call.</summary>
    private sealed class Geometry
    {
        /// <summary>
        /// Room for 256 quads at first: 1,024 corners and 1,536 indices, six per quad.
        /// </summary>
        public VertexPositionColorTexture[] Vertices = new VertexPositionColorTexture[1024];
        public short[] Indices = new short[1536];
        public int VertexCount, IndexCount;
    }

    private readonly GraphicsDevice _device;
    private readonly TextureCache _textures;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly BatchPlanner _planner = new(MaxRunVertices);
    private readonly List<Geometry> _geometry = new();
    private readonly VertexPositionColorTexture[] _shape = new VertexPositionColorTexture[4];
    private readonly Dictionary<Texture2D, OpaqueTexture> _opaque = new(ReferenceEqualityComparer.Instance);
    private Rectangle _screenArea;
    private Rectangle _scissor;

    public GpuBatch(GraphicsDevice device, TextureCache textures)
    {
        _device = device;
        _textures = textures;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _textures.Released += (_, gpu) => _opaque.Remove(gpu);
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Draw calls sent since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Window pixels covered by blended shapes since <see cref="Begin"/>, inside the clip (the benchmark's overdraw figure).</summary>
    public double BlendedPixels { get; private set; }

    /// <summary>Window pixels written without blending since <see cref="Begin"/>.</summary>
    public double OpaquePixels { get; private set; }

    /// <summary>Starts a frame for a window of this size; everything is clipped to <paramref name="screenArea"/>.</summary>
    public void Begin(int windowWidth, int windowHeight, Rectangle screenArea)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, windowWidth, windowHeight, 0, 0, 1);
        _screenArea = screenArea;
        _scissor = screenArea;
        DrawCalls = 0;
        BlendedPixels = OpaquePixels = 0;
    }

    public void SetClip(Rectangle? windowRect)
    {
        // Null lifts the clip back to the whole screen area; a rectangle wholly outside that area
        // gives an empty clip.
        var next = windowRect is { } r ? Rectangle.Intersect(r, _screenArea) : _screenArea;
        if (next == _scissor) return;
        // Flush applies _scissor to everything gathered, so it has to run before the new clip is
        // stored.
        Flush();
        _scissor = next;
    }

    public void Quad(PixelTexture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        _shape[0] = Convert(a); _shape[1] = Convert(b); _shape[2] = Convert(c); _shape[3] = Convert(d);
        Add(_textures.Get(texture), 4);
    }

    public void Triangle(PixelTexture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        _shape[0] = Convert(a); _shape[1] = Convert(b); _shape[2] = Convert(c);
        Add(_textures.Get(texture), 3);
    }

    public void OpaqueQuad(PixelTexture texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        _shape[0] = Convert(a); _shape[1] = Convert(b); _shape[2] = Convert(c); _shape[3] = Convert(d);
        var gpu = _textures.Get(texture);
        if (!_opaque.TryGetValue(gpu, out var key)) _opaque[gpu] = key = new OpaqueTexture(gpu);
        Add(key, 4);
    }

    /// <summary>
    /// Clears the clip area. MonoGame's clear takes the whole window whatever the viewport or
    /// scissor, so a clip smaller than the window (black bars beside it) is filled with an
    /// opaque quad instead.
    /// </summary>
    public void Clear(Color color)
    {
        var window = new Rectangle(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);
        if (_scissor == window)
        {
            Flush();
            _device.Clear(color);
            return;
        }
        Vector2 tl = new(_scissor.Left, _scissor.Top), br = new(_scissor.Right, _scissor.Bottom);
        OpaqueQuad(PixelTexture.White,
            new DrawVertex(tl, Vector2.Zero, color), new DrawVertex(new Vector2(br.X, tl.Y), Vector2.UnitX, color),
            new DrawVertex(br, Vector2.One, color), new DrawVertex(new Vector2(tl.X, br.Y), Vector2.UnitY, color));
    }

    /// <summary>A texture drawn without blending: its own key, so opaque shapes gather in runs of their own.</summary>
    private sealed class OpaqueTexture(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
    }

    /// <summary>A glyph from FontStashSharp: corners top-left, top-right, bottom-left, bottom-right.</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        // The last two corners swap places because Add expects them in order around the edge; left
        // as they come, the two triangles would not fill the quad.
        _shape[0] = topLeft; _shape[1] = topRight; _shape[2] = bottomRight; _shape[3] = bottomLeft;
        Add(texture, 4);
    }

    private static VertexPositionColorTexture Convert(in DrawVertex v) => new(new Vector3(v.Position, 0f), v.Color, v.Uv);

    /// <summary>Adds the first <paramref name="count"/> corners of the shape buffer (a triangle, or a quad as two); <paramref name="key"/> is a texture, or an opaque one.</summary>
    private void Add(object key, int count)
    {
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            var p = _shape[i].Position;
            l = MathF.Min(l, p.X); r = MathF.Max(r, p.X);
            t = MathF.Min(t, p.Y); b = MathF.Max(b, p.Y);
        }

        if (key is OpaqueTexture) OpaquePixels += CoveredPixels(count, l, t, r, b);
        else BlendedPixels += CoveredPixels(count, l, t, r, b);

        if (_planner.RunCount == MaxRuns) Flush();
        int index = _planner.Place(key, l, t, r, b, count);
        if (index == _geometry.Count) _geometry.Add(new Geometry());
        var target = _geometry[index];
        EnsureRoom(target, count);
        int v = target.VertexCount;
        for (int i = 0; i < count; i++) target.Vertices[target.VertexCount++] = _shape[i];
        target.Indices[target.IndexCount++] = (short)v;
        target.Indices[target.IndexCount++] = (short)(v + 1);
        target.Indices[target.IndexCount++] = (short)(v + 2);
        if (count == 4)
        {
            target.Indices[target.IndexCount++] = (short)v;
            target.Indices[target.IndexCount++] = (short)(v + 2);
            target.Indices[target.IndexCount++] = (short)(v + 3);
        }
    }

    /// <summary>The shape's area inside the clip: its own area, scaled by the share of its bounds the clip keeps.</summary>
    private double CoveredPixels(int count, float l, float t, float r, float b)
    {
        double twice = 0;
        for (int i = 0, j = count - 1; i < count; j = i++)
            twice += (double)_shape[j].Position.X * _shape[i].Position.Y - (double)_shape[i].Position.X * _shape[j].Position.Y;
        double box = (double)(r - l) * (b - t);
        if (box <= 0) return 0;
        double kept = Math.Max(0, Math.Min(r, _scissor.Right) - Math.Max(l, _scissor.Left)) * (double)Math.Max(0, Math.Min(b, _scissor.Bottom) - Math.Max(t, _scissor.Top));
        return Math.Abs(twice) / 2 * (kept / box);
    }

    private static void EnsureRoom(Geometry run, int vertices)
    {
        // One doubling is enough because a shape has at most 4 corners. The cap turns the last
        // step, 16,384 to 32,768, into 32,764, and the planner never lets a run exceed that.
        if (run.VertexCount + vertices > run.Vertices.Length) Array.Resize(ref run.Vertices, Math.Min(MaxRunVertices, run.Vertices.Length * 2));
        if (run.IndexCount + 6 > run.Indices.Length) Array.Resize(ref run.Indices, run.Indices.Length * 2);
    }

    /// <summary>Sends what is gathered.</summary>
    public void Flush()
    {
        if (_planner.RunCount == 0) return;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.ScissorRectangle = _scissor;
        for (int i = 0; i < _planner.RunCount; i++)
        {
            var run = _geometry[i];
            var key = _planner.TextureOf(i);
            _device.BlendState = key is OpaqueTexture ? BlendState.Opaque : BlendState.AlphaBlend;
            _effect.Texture = key is OpaqueTexture opaque ? opaque.Texture : (Texture2D)key;
            foreach (var pass in _effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, run.Vertices, 0, run.VertexCount, run.Indices, 0, run.IndexCount / 3);
            }
            DrawCalls++;
            run.VertexCount = run.IndexCount = 0;
        }
        _planner.Clear();
    }

    public void Dispose()
    {
        // The device and the texture cache come from the caller and are left for it to dispose.
        _effect.Dispose();
        _rasterizer.Dispose();
    }
}
