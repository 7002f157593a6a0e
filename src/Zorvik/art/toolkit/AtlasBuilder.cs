using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>What lies around a region in the atlas, for the texture filter to read past its edge.</summary>
public enum RegionEdge
{
    /// <summary>Clear pixels: a sprite with its own transparent margin.</summary>
    Clear,
    /// <summary>The region's edge pixels repeated outwards: tiles that sit edge to edge.</summary>
    Extrude,
    /// <summary>The opposite edge copied round: pictures repeated side by side (parallax layers).</summary>
    Wrap,
}

/// <summary>
/// Collects drawings and packs them into one atlas: each drawing gets its own region with a
/// margin, is drawn there by the house <see cref="Painter"/>, and becomes a named
/// <see cref="Sprite"/> with its pivot, pixels per unit and 9-slice border.
/// </summary>
public sealed class AtlasBuilder
{
    /// <summary>Clear pixels around each region, so linear filtering never reads a neighbour.</summary>
    public const int Margin = 2;

    public const int MaxSide = 4096;

    private readonly List<Entry> _entries = new();
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    private sealed record Entry(string Name, int Width, int Height, Vector2 Pivot, float PixelsPerUnit, Thickness Border, RegionEdge Edge, float InkWidth, Action<Painter> Draw);

    public AtlasBuilder(string name, float pixelsPerUnit = 100f, float inkWidth = 4f)
    {
        Name = name;
        DefaultPixelsPerUnit = pixelsPerUnit;
        DefaultInkWidth = inkWidth;
    }

    public string Name { get; }

    public float DefaultPixelsPerUnit { get; }

    public float DefaultInkWidth { get; }

    public int Count => _entries.Count;

    /// <param name="pivot">The point the sprite turns around and is placed at, 0..1 from the region's top-left; the centre when not given.</param>
    public AtlasBuilder Add(string name, int width, int height, Action<Painter> draw, Vector2? pivot = null, float? pixelsPerUnit = null,
        Thickness border = default, RegionEdge edge = RegionEdge.Clear, float? inkWidth = null)
    {
        if (width <= 0 || height <= 0 || width > MaxSide - 2 * Margin || height > MaxSide - 2 * Margin)
            throw new ArgumentOutOfRangeException(nameof(width), $"Sprite \"{name}\" of {Name} cannot be {width}x{height}.");
        if (!_names.Add(name)) throw new ArgumentException($"Atlas \"{Name}\" already has a sprite named \"{name}\".", nameof(name));
        _entries.Add(new Entry(name, width, height, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit ?? DefaultPixelsPerUnit, border, edge, inkWidth ?? DefaultInkWidth, draw));
        return this;
    }

    /// <summary>
    /// Adds a drawing made in world units: the canvas is scaled by the atlas's pixels per
    /// unit, so shapes, outlines and blurs keep their proportions at any resolution.
    /// </summary>
    /// <param name="pivotX">The pivot in units from the drawing's left edge (its middle when not given).</param>
    /// <param name="pivotY">The pivot in units from the drawing's top edge (its middle when not given).</param>
    public AtlasBuilder AddInUnits(string name, float width, float height, Action<Painter> draw, float? pivotX = null, float? pivotY = null,
        float ink = 0.032f, Thickness border = default, RegionEdge edge = RegionEdge.Clear)
    {
        float ppu = DefaultPixelsPerUnit;
        int w = Math.Max(1, (int)MathF.Ceiling(width * ppu)), h = Math.Max(1, (int)MathF.Ceiling(height * ppu));
        var pivot = new Vector2((pivotX ?? width / 2f) * ppu / w, (pivotY ?? height / 2f) * ppu / h);
        return Add(name, w, h, p =>
        {
            p.Canvas.Scale(ppu);
            draw(new Painter(p.Canvas, width, height, ink));
        }, pivot, ppu, border, edge);
    }

    /// <summary>Packs and draws every region.</summary>
    public Atlas Build()
    {
        if (_entries.Count == 0) throw new InvalidOperationException($"Atlas \"{Name}\" has nothing in it.");
        var sizes = _entries.Select(e => (e.Width + 2 * Margin, e.Height + 2 * Margin)).ToArray();
        var packing = ShelfPacker.Pack(sizes, MaxSide);

        var info = new SKImageInfo(packing.Width, packing.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Skia could not make a {packing.Width}x{packing.Height} surface for \"{Name}\".");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var sprites = new List<Sprite>(_entries.Count);
        var regions = new Rectangle[_entries.Count];
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            var cell = packing.Cells[i];
            var region = new Rectangle(cell.X + Margin, cell.Y + Margin, e.Width, e.Height);
            regions[i] = region;
            canvas.Save();
            canvas.Translate(region.X, region.Y);
            canvas.ClipRect(new SKRect(0, 0, e.Width, e.Height));
            e.Draw(new Painter(canvas, e.Width, e.Height, e.InkWidth));
            canvas.Restore();
        }
        canvas.Flush();

        // The engine's textures hold straight alpha; Skia converts as it reads back.
        var rgba = new byte[packing.Width * packing.Height * 4];
        var straight = new SKImageInfo(packing.Width, packing.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(straight, handle.AddrOfPinnedObject(), straight.RowBytes, 0, 0))
                throw new InvalidOperationException($"Skia could not read back the pixels of \"{Name}\".");
        }
        finally
        {
            handle.Free();
        }

        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Edge != RegionEdge.Clear) EdgeFill.Apply(rgba, packing.Width, regions[i], Margin, e.Edge == RegionEdge.Wrap);
            sprites.Add(new Sprite(e.Name, null!, regions[i], e.Pivot, e.PixelsPerUnit, e.Border));
        }
        var texture = new PixelTexture(Name, packing.Width, packing.Height, rgba);
        return new Atlas(Name, texture, sprites.Select(s => s with { Texture = texture }));
    }
}
