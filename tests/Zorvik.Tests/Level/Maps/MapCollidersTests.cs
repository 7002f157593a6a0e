/*
 * Pins the two shapes MapColliders derives from a tile grid: solid boxes for ground and thin boxes
 * for planks. Each test draws its map as text, Grid turns that into a TileKind array with row 0 at
 * the bottom, and the returned WorldRects are checked against known corners, counts and area.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.Tests.Level.Maps;

public class MapCollidersTests
{
    /// <summary>Rows top first: '#' ground, '=' plank.</summary>
    private static TileKind[,] Grid(params string[] rows)
    {
        var grid = new TileKind[rows[0].Length, rows.Length];
        for (int r = 0; r < rows.Length; r++)
        for (int c = 0; c < rows[r].Length; c++)
            grid[c, rows.Length - 1 - r] = rows[r][c] switch { '#' => TileKind.Ground, '=' => TileKind.Platform, _ => TileKind.Empty };
        return grid;
    }

    [Fact]
    public void Ground_merges_into_rectangles_that_cover_every_cell_once()
    {
        var grid = Grid(
            "#      #",
            "##   ###",
            "########",
            "########");
        var rects = MapColliders.GroundRectangles(grid);

        Assert.Equal(new WorldRect(Vector2.Zero, new Vector2(8f, 2f)), rects[0]); // the floor, two rows deep, in one box
        Assert.Equal(5, rects.Count); // the two-cell columns at the edges are split by the wider row below them
        float covered = rects.Sum(r => r.Width * r.Height);
        // The drawn rows hold 2 + 5 + 8 + 8 = 23 ground cells, so lost or doubled area shows up
        // here. The pair loop below compares strictly, which lets boxes share an edge.
        Assert.Equal(23f, covered);
        for (int i = 0; i < rects.Count; i++)
        for (int j = i + 1; j < rects.Count; j++)
            Assert.False(rects[i].Min.X < rects[j].Max.X && rects[j].Min.X < rects[i].Max.X && rects[i].Min.Y < rects[j].Max.Y && rects[j].Min.Y < rects[i].Max.Y, $"{rects[i]} overlaps {rects[j]}");
    }

    [Fact]
    public void Planks_are_one_thin_box_per_run_at_the_top_of_their_cells()
    {
        var runs = MapColliders.PlankRuns(Grid(
            "=== ==",
            "      ",
            "    = "));

        // Order counts: the bottom row's run comes first, then the top row's from left to right.
        // The top row is y 2, so its boxes end at 3.
        Assert.Equal(
        [
            new WorldRect(new Vector2(4f, 1f - MapColliders.PlankThickness), new Vector2(5f, 1f)),
            new WorldRect(new Vector2(0f, 3f - MapColliders.PlankThickness), new Vector2(3f, 3f)),
            new WorldRect(new Vector2(4f, 3f - MapColliders.PlankThickness), new Vector2(6f, 3f)),
        ], runs);
    }
}
