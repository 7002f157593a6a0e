/*
 * Places rectangles on a sheet without overlap. Pack derives a range of widths from the total
 * area, has PackAt lay out all the rectangles at each, and keeps the best result. Cells touch each
 * other, so any margin must already be part of the sizes.
 */
using Microsoft.Xna.Framework;

namespace Zorvik.Art;

/// <summary>
/// Packs rectangles into rows ("shelves"), tallest first: simple, quick, and within a few
/// percent of optimal for sprites of similar heights, which atlases mostly hold.
/// </summary>
public static class ShelfPacker
{
    public sealed record Result(int Width, int Height, Rectangle[] Cells);

    /// <summary>Tries a range of sheet widths and keeps the packing with the least area (squarer on ties).</summary>
    public static Result Pack(IReadOnlyList<(int Width, int Height)> sizes, int maxSide)
    {
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }
        if (widest > maxSide) throw new ArgumentException($"A region {widest} wide does not fit an atlas at most {maxSide} wide.");
        int square = (int)Math.Ceiling(Math.Sqrt(area));
        Result? best = null;
        // For an area of 10,000, square is 100 and widths run from 50 to 200 in steps of 4. A
        // wider rectangle raises the start, so each one fits an empty row.
        for (int width = Math.Max(widest, square / 2); width <= Math.Min(maxSide, Math.Max(widest, square * 2)); width += Math.Max(4, square / 40))
        {
            var candidate = PackAt(sizes, (width + 3) / 4 * 4, maxSide);
            if (candidate is null) continue;
            long a = (long)candidate.Width * candidate.Height, b = best is null ? long.MaxValue : (long)best.Width * best.Height;
            if (a < b || (a == b && Math.Abs(candidate.Width - candidate.Height) < Math.Abs(best!.Width - best.Height))) best = candidate;
        }
        return best ?? throw new ArgumentException($"The regions do not fit an atlas of at most {maxSide}x{maxSide}; split the atlas.");
    }

    private static Result? PackAt(IReadOnlyList<(int Width, int Height)> sizes, int width, int maxSide)
    {

        // Only the visiting order is sorted; cells are stored by input index, so Cells[i] belongs
        // to sizes[i].
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var cells = new Rectangle[sizes.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (x + w > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            cells[i] = new Rectangle(x, y, w, h);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        // Rounds up to a multiple of 4: 50 becomes 53 / 4 * 4 = 52. An empty list gives a 0 by 0
        // sheet.
        int height = (y + shelf + 3) / 4 * 4;
        if (height > maxSide) return null;
        int used = 0;
        foreach (var c in cells) used = Math.Max(used, c.Right);
        return new Result((used + 3) / 4 * 4, height, cells);
    }
}
