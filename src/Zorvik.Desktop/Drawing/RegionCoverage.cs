using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// What a texture region really covers, worked out once from its pixels (and again when the
/// texture changes): the box of its visible pixels, grown by one texel so the filter's fringe
/// stays, and whether it is opaque through and through, its fringe too, so it can be drawn
/// without blending. Drawing only that box, or without blending, gives the same picture for
/// fewer blended pixels.
/// </summary>
public sealed class RegionCoverage
{
    /// <summary>A region's coverage: <see cref="Visible"/> is empty when nothing of it shows.</summary>
    public readonly record struct Coverage(Rectangle Visible, bool Opaque);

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
        return new Coverage(visible, visible == r && OpaqueWithFringe(texture, r));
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
