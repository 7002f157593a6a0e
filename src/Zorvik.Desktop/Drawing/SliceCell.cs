using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// One piece of a sprite as drawn: where it goes inside the drawn rectangle (x right, y down,
/// from the rectangle's top-left) and which texture pixels fill it.
/// </summary>
public readonly record struct SliceCell(RectangleF Dest, RectangleF Source);

/// <summary>
/// Cuts a sprite into the pieces that fill a rectangle: one piece (simple), nine (sliced:
/// corners keep their size, edges and centre stretch) or corners and edges with the centre
/// repeated at its own size (tiled), the last row and column cut short. When the rectangle
/// is smaller than the borders, the borders shrink together.
/// </summary>
public static class SliceLayout
{
    /// <param name="size">Size of the drawn rectangle.</param>
    /// <param name="unitsPerPixel">Drawn units per texture pixel (borders and tiles keep this scale).</param>
    public static void Cut(Sprite sprite, SpriteDrawMode mode, Vector2 size, float unitsPerPixel, List<SliceCell> into)
    {
        var region = sprite.Region;
        var src = new RectangleF(region.X, region.Y, region.Width, region.Height);
        if (size.X <= 0f || size.Y <= 0f) return;
        if (mode == SpriteDrawMode.Simple)
        {
            into.Add(new SliceCell(new RectangleF(0, 0, size.X, size.Y), src));
            return;
        }

        var b = sprite.Border;
        // Source columns and rows: left border, centre, right border (pixels).
        float sl = Math.Min(b.Left, src.Width), sr = Math.Min(b.Right, src.Width - sl);
        float st = Math.Min(b.Top, src.Height), sb = Math.Min(b.Bottom, src.Height - st);
        float scw = src.Width - sl - sr, sch = src.Height - st - sb;

        // Drawn border sizes, shrunk together when they do not fit.
        float dl = sl * unitsPerPixel, dr = sr * unitsPerPixel, dt = st * unitsPerPixel, db = sb * unitsPerPixel;
        if (dl + dr > size.X && dl + dr > 0f) { float k = size.X / (dl + dr); dl *= k; dr *= k; }
        if (dt + db > size.Y && dt + db > 0f) { float k = size.Y / (dt + db); dt *= k; db *= k; }
        float dcw = size.X - dl - dr, dch = size.Y - dt - db;

        Span<float> dx = [0f, dl, dl + dcw], dw = [dl, dcw, dr];
        Span<float> dy = [0f, dt, dt + dch], dh = [dt, dch, db];
        Span<float> sx = [src.X, src.X + sl, src.X + sl + scw], sw = [sl, scw, sr];
        Span<float> sy = [src.Y, src.Y + st, src.Y + st + sch], sh = [st, sch, sb];

        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (dw[col] <= 0f || dh[row] <= 0f || sw[col] <= 0f || sh[row] <= 0f) continue;
            var dest = new RectangleF(dx[col], dy[row], dw[col], dh[row]);
            var source = new RectangleF(sx[col], sy[row], sw[col], sh[row]);
            bool tileX = mode == SpriteDrawMode.Tiled && col == 1, tileY = mode == SpriteDrawMode.Tiled && row == 1;
            if (tileX || tileY) Tile(dest, source, tileX ? sw[col] * unitsPerPixel : dest.Width, tileY ? sh[row] * unitsPerPixel : dest.Height, into);
            else into.Add(new SliceCell(dest, source));
        }
    }

    /// <summary>Fills <paramref name="dest"/> with copies of <paramref name="source"/> of the given drawn size, cutting the last ones short.</summary>
    private static void Tile(RectangleF dest, RectangleF source, float tileW, float tileH, List<SliceCell> into)
    {
        const int MaxTiles = 4096; // a tiny tile over a huge area must not stall the frame
        if (tileW <= 0f || tileH <= 0f) return;
        if ((dest.Width / tileW) * (dest.Height / tileH) > MaxTiles)
        {
            into.Add(new SliceCell(dest, source));
            return;
        }
        for (float y = 0f; y < dest.Height - 1e-4f; y += tileH)
        {
            float h = MathF.Min(tileH, dest.Height - y);
            for (float x = 0f; x < dest.Width - 1e-4f; x += tileW)
            {
                float w = MathF.Min(tileW, dest.Width - x);
                into.Add(new SliceCell(
                    new RectangleF(dest.X + x, dest.Y + y, w, h),
                    new RectangleF(source.X, source.Y, source.Width * (w / tileW), source.Height * (h / tileH))));
            }
        }
    }
}
