using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// What a texture region really covers, worked out once from its pixels (and again when the
/// texture changes): the box of its visible pixels, grown by one texel so the filter's fringe
/// stays, and whether it is opaque through and through, its fringe too, so it can be drawn
/// without blending. Drawing only that box, or without blending, gives the same picture for
/// fewer blended pixels. A wide region (a backdrop's hills) is also cut into upright strips,
/// each cut to its own visible rows, with its solid middle drawn without blending: the pieces
/// follow the skyline instead of boxing it.
/// </summary>
public sealed class RegionCoverage
{
    /// <summary>Regions at least this wide and tall are cut into strips.</summary>
    public const int StripMinWidth = 256, StripMinHeight = 64;

    /// <summary>The width of a strip, in texels.</summary>
    public const int StripWidth = 64;

    /// <summary>Fewer solid rows than this in a strip are left blended: a piece of their own would not pay.</summary>
    private const int MinOpaqueRows = 4;

    /// <summary>Part of a region to draw: its source texels, and whether they may be drawn without blending.</summary>
    public readonly record struct Piece(Rectangle Source, bool Opaque);

    /// <summary>
    /// A region's coverage: <see cref="Visible"/> is empty when nothing of it shows. A wide one
    /// has <see cref="Pieces"/>, which together hold every texel that may show.
    /// </summary>
    public readonly record struct Coverage(Rectangle Visible, bool Opaque, Piece[]? Pieces = null);

    private readonly record struct Key(PixelTexture Texture, Rectangle Region);

    private readonly Dictionary<Key, (int Version, Coverage Coverage)> _known = new();

    public int Count => _known.Count;

    public Coverage Of(PixelTexture texture, Rectangle region)
    {
        var key = new Key(texture, region);
        if (_known.TryGetValue(key, out var known) && known.Version == texture.Version) return known.Coverage;
        var coverage = Measure(texture, region);
        _known[key] = (texture.Version, coverage);
        return coverage;
    }

    /// <summary>Forgets the regions of textures no longer drawn (the texture cache let them go).</summary>
    public void Forget(PixelTexture texture)
    {
        List<Key>? gone = null;
        foreach (var key in _known.Keys)
            if (ReferenceEquals(key.Texture, texture)) (gone ??= new()).Add(key);
        if (gone is not null) foreach (var key in gone) _known.Remove(key);
    }

    public static Coverage Measure(PixelTexture texture, Rectangle region)
    {
        var r = Rectangle.Intersect(region, new Rectangle(0, 0, texture.Width, texture.Height));
        if (r.Width <= 0 || r.Height <= 0) return new Coverage(Rectangle.Empty, false);
        byte[] rgba = texture.Rgba;
        int w = texture.Width;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = r.Top; y < r.Bottom; y++)
        {
            int row = y * w;
            for (int x = r.Left; x < r.Right; x++)
            {
                if (rgba[(row + x) * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                maxY = y;
            }
        }
        if (maxX < 0) return new Coverage(Rectangle.Empty, false);
        // One texel more on each side, within the region: the filter blends that far.
        int left = Math.Max(r.Left, minX - 1), top = Math.Max(r.Top, minY - 1);
        int right = Math.Min(r.Right, maxX + 2), bottom = Math.Min(r.Bottom, maxY + 2);
        var visible = new Rectangle(left, top, right - left, bottom - top);
        bool opaque = visible == r && OpaqueWithFringe(texture, r);
        if (opaque || r.Width < StripMinWidth || r.Height < StripMinHeight) return new Coverage(visible, opaque);
        return new Coverage(visible, false, Strips(texture, r));
    }

    /// <summary>
    /// Upright strips of the region: each keeps the rows that show in it or in the columns beside
    /// it (the filter reads one texel across), one row more above and below, and draws the longest
    /// run of rows that are solid with their fringe without blending.
    /// </summary>
    private static Piece[] Strips(PixelTexture texture, Rectangle r)
    {
        var pieces = new List<Piece>();
        byte[] rgba = texture.Rgba;
        int w = texture.Width;
        var solid = new bool[r.Height + 2]; // rows r.Top - 1 .. r.Bottom
        for (int x0 = r.Left; x0 < r.Right; x0 += StripWidth)
        {
            int x1 = Math.Min(x0 + StripWidth, r.Right);
            int seenLeft = Math.Max(r.Left, x0 - 1), seenRight = Math.Min(r.Right, x1 + 1);
            int first = -1, last = -1;
            for (int y = r.Top; y < r.Bottom; y++)
                for (int x = seenLeft; x < seenRight; x++)
                    if (rgba[(y * w + x) * 4 + 3] != 0)
                    {
                        if (first < 0) first = y;
                        last = y;
                        break;
                    }
            if (first < 0) continue;
            int top = Math.Max(r.Top, first - 1), bottom = Math.Min(r.Bottom, last + 2);

            // Solid rows, the texels the filter reads beyond the strip included (clamped at the texture's edge).
            int fringeLeft = Math.Max(0, x0 - 1), fringeRight = Math.Min(w, x1 + 1);
            for (int i = 0; i < solid.Length; i++)
            {
                int y = Math.Clamp(r.Top - 1 + i, 0, texture.Height - 1);
                bool all = true;
                for (int x = fringeLeft; x < fringeRight && all; x++) all = rgba[(y * w + x) * 4 + 3] == 255;
                solid[i] = all;
            }
            int runStart = 0, runLength = 0;
            for (int y = top, start = -1; y <= bottom; y++)
            {
                int i = y - r.Top + 1;
                bool safe = y < bottom && solid[i - 1] && solid[i] && solid[i + 1];
                if (safe && start < 0) start = y;
                if (!safe && start >= 0)
                {
                    if (y - start > runLength) (runStart, runLength) = (start, y - start);
                    start = -1;
                }
            }
            if (runLength < MinOpaqueRows) runLength = 0;
            AddRows(pieces, x0, x1, top, runLength > 0 ? runStart : bottom, opaque: false);
            if (runLength > 0)
            {
                AddRows(pieces, x0, x1, runStart, runStart + runLength, opaque: true);
                AddRows(pieces, x0, x1, runStart + runLength, bottom, opaque: false);
            }
        }
        return pieces.ToArray();
    }

    private static void AddRows(List<Piece> pieces, int x0, int x1, int top, int bottom, bool opaque)
    {
        if (bottom > top) pieces.Add(new Piece(new Rectangle(x0, top, x1 - x0, bottom - top), opaque));
    }

    /// <summary>
    /// Cuts a piece's source down to <paramref name="visible"/> and its destination in the same
    /// proportion (both run the same way: x right, y down); false when nothing of it is left.
    /// </summary>
    public static bool Trim(ref RectangleF source, ref RectangleF dest, in RectangleF visible)
    {
        float left = MathF.Max(source.Left, visible.Left), right = MathF.Min(source.Right, visible.Right);
        float top = MathF.Max(source.Top, visible.Top), bottom = MathF.Min(source.Bottom, visible.Bottom);
        if (right <= left || bottom <= top) return false;
        if (left == source.Left && right == source.Right && top == source.Top && bottom == source.Bottom) return true;
        float kx = dest.Width / source.Width, ky = dest.Height / source.Height;
        dest = new RectangleF(dest.X + (left - source.Left) * kx, dest.Y + (top - source.Top) * ky, (right - left) * kx, (bottom - top) * ky);
        source = new RectangleF(left, top, right - left, bottom - top);
        return true;
    }

    /// <summary>Every texel of the region and the ring just outside it (which the filter reads at its edges) is fully opaque.</summary>
    private static bool OpaqueWithFringe(PixelTexture texture, Rectangle r)
    {
        int left = Math.Max(0, r.Left - 1), top = Math.Max(0, r.Top - 1);
        int right = Math.Min(texture.Width, r.Right + 1), bottom = Math.Min(texture.Height, r.Bottom + 1);
        byte[] rgba = texture.Rgba;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (rgba[(y * texture.Width + x) * 4 + 3] != 255) return false;
        return true;
    }
}
