using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Levels;

/// <summary>
/// The few boxes a map's tiles collide as: ground cells merged into rectangles (each grown as
/// wide as it goes, then as tall as whole rows of that width allow), and one thin box along the
/// top of every horizontal run of platform cells. Fewer, larger boxes keep the hero from
/// catching on the seams between cells and keep the physics queries cheap.
/// </summary>
public static class MapColliders
{
    /// <summary>How thick a one-way plank is under its top: thin, so a jump from below passes it quickly.</summary>
    public const float PlankThickness = 0.3f;

    public static List<WorldRect> GroundRectangles(TileKind[,] grid, TileKind kind = TileKind.Ground)
    {
        int width = grid.GetLength(0), height = grid.GetLength(1);
        var taken = new bool[width, height];
        var rects = new List<WorldRect>();
        for (int row = 0; row < height; row++)
        for (int column = 0; column < width; column++)
        {
            if (taken[column, row] || grid[column, row] != kind) continue;
            int right = column;
            while (right + 1 < width && !taken[right + 1, row] && grid[right + 1, row] == kind) right++;
            int top = row;
            while (top + 1 < height && RowFree(grid, taken, column, right, top + 1, kind)) top++;
            for (int r = row; r <= top; r++)
            for (int c = column; c <= right; c++)
                taken[c, r] = true;
            rects.Add(new WorldRect(new Vector2(column, row), new Vector2(right + 1, top + 1)));
        }
        return rects;
    }

    public static List<WorldRect> PlankRuns(TileKind[,] grid)
    {
        int width = grid.GetLength(0), height = grid.GetLength(1);
        var runs = new List<WorldRect>();
        for (int row = 0; row < height; row++)
        for (int column = 0; column < width; column++)
        {
            if (grid[column, row] != TileKind.Platform) continue;
            int start = column;
            while (column + 1 < width && grid[column + 1, row] == TileKind.Platform) column++;
            runs.Add(new WorldRect(new Vector2(start, row + 1 - PlankThickness), new Vector2(column + 1, row + 1)));
        }
        return runs;
    }

    private static bool RowFree(TileKind[,] grid, bool[,] taken, int left, int right, int row, TileKind kind)
    {
        for (int c = left; c <= right; c++)
            if (taken[c, row] || grid[c, row] != kind) return false;
        return true;
    }
}
