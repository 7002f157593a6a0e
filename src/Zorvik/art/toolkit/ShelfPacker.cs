using Microsoft.Xna.Framework;

namespace Zorvik.Art;

/// <summary>
/// Packs rectangles into rows ("shelves"), tallest first: simple, quick, and within a few
/// percent of optimal for sprites of similar heights, which atlases mostly hold.
/// </summary>
public static class ShelfPacker
{
    public sealed record Result(int Width, int Height, Rectangle[] Cells);

    public static Result Pack(IReadOnlyList<(int Width, int Height)> sizes, int maxSide)
    {
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }
        // A squarish sheet: start from the side of a square a little larger than the area.
        int width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area * 1.12)));
        width = Math.Min(maxSide, (width + 3) / 4 * 4);
        if (widest > width) throw new ArgumentException($"A region {widest} wide does not fit an atlas at most {maxSide} wide.");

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
        int height = (y + shelf + 3) / 4 * 4;
        if (height > maxSide) throw new ArgumentException($"The regions need an atlas {width}x{height}, over the {maxSide} limit; split the atlas.");
        return new Result(width, height, cells);
    }
}
