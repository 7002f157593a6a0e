/*
 * Checks how SliceLayout cuts a sprite into cells, each pairing a destination rectangle with the
 * part of the atlas it shows. Cut fills a list in rows from the top left, so nine cells put the
 * centre at index 4. The summed destination areas must equal the target's area, which would show
 * up a gap or an overlap that the single cells do not.
 */
using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Drawing;

public class SliceLayoutTests
{
    // 30 x 30 pixels with 10-pixel borders, placed in an atlas at (100, 50).
    private static readonly Sprite Framed = new("framed", new PixelTexture("atlas", 256, 256), new Rectangle(100, 50, 30, 30), new Vector2(0.5f, 0.5f), 100f, Thickness.Uniform(10));

    /// <summary>
    /// A unitsPerPixel of 1 draws a border at its pixel size, and 2 doubles borders and tiles
    /// alike.
    /// </summary>
    private static List<SliceCell> Cut(Sprite sprite, SpriteDrawMode mode, float w, float h, float unitsPerPixel = 1f)
    {
        var cells = new List<SliceCell>();
        SliceLayout.Cut(sprite, mode, new Vector2(w, h), unitsPerPixel, cells);
        return cells;
    }

    [Fact]
    public void Sliced_keeps_the_corners_and_stretches_the_middle()
    {
        var cells = Cut(Framed, SpriteDrawMode.Sliced, 100, 60);
        Assert.Equal(9, cells.Count);
        // Source rectangles are in atlas pixels, so they start at the sprite's own place (100,
        // 50), not at zero.
        Assert.Equal(new SliceCell(new RectangleF(0, 0, 10, 10), new RectangleF(100, 50, 10, 10)), cells[0]);
        Assert.Equal(new SliceCell(new RectangleF(90, 50, 10, 10), new RectangleF(120, 70, 10, 10)), cells[8]);
        Assert.Equal(new SliceCell(new RectangleF(10, 10, 80, 40), new RectangleF(110, 60, 10, 10)), cells[4]);
        Assert.Equal(100f * 60f, cells.Sum(c => c.Dest.Width * c.Dest.Height), 3);
    }

    [Fact]
    public void Borders_shrink_together_when_the_rectangle_is_smaller_than_they_are()
    {
        var cells = Cut(Framed, SpriteDrawMode.Sliced, 10, 40);
        // Width 10 holds two 5-wide borders and no middle column.
        Assert.Equal(6, cells.Count);
        Assert.All(cells, c => Assert.Equal(5f, c.Dest.Width, 3));
        Assert.Equal(10f * 40f, cells.Sum(c => c.Dest.Width * c.Dest.Height), 3);
    }

    [Fact]
    public void Tiled_repeats_the_middle_at_its_own_size_and_cuts_the_last_tile_short()
    {
        // A plank: 16-pixel ends and a 64-pixel middle, at 2 drawn units per pixel.
        var plank = new Sprite("plank", new PixelTexture("p", 96, 32), new Rectangle(0, 0, 96, 32), Vector2.Zero, 64f, new Thickness(16, 0, 16, 0));
        // The width is two 32-unit ends plus 320 units of middle, which holds two and a half tiles
        // of 64 * 2 = 128.
        var cells = Cut(plank, SpriteDrawMode.Tiled, 64 + 128 * 2 + 64, 64, unitsPerPixel: 2f);

        // Keeps the cells between the two ends; the small tolerance allows for float error at the
        // right edge.
        var middle = cells.Where(c => c.Dest.Left >= 32 && c.Dest.Right <= 384 - 32 + 1e-3).ToList();
        Assert.Equal(3, middle.Count);
        Assert.Equal(new[] { 128f, 128f, 64f }, middle.Select(c => c.Dest.Width));
        Assert.Equal(32f, middle[2].Source.Width, 3); // half a tile shows half the pixels
        Assert.Equal(16f, middle[2].Source.X, 3);
        Assert.Equal(384f * 64f, cells.Sum(c => c.Dest.Width * c.Dest.Height), 2);
    }

    [Fact]
    public void A_tiny_tile_over_a_huge_area_stretches_instead_of_stalling()
    {
        var dot = new Sprite("dot", new PixelTexture("d", 1, 1), new Rectangle(0, 0, 1, 1), Vector2.Zero);
        // At one unit a tile this would be 100 million cells, so the layout falls back to one
        // stretched cell.
        Assert.Single(Cut(dot, SpriteDrawMode.Tiled, 10000, 10000));
    }

    [Theory]
    [InlineData(SpriteDrawMode.Simple, 50, 20, 1)]
    [InlineData(SpriteDrawMode.Sliced, 0, 20, 0)]
    [InlineData(SpriteDrawMode.Tiled, 50, -1, 0)]
    public void Simple_is_one_piece_and_an_empty_rectangle_none(SpriteDrawMode mode, float w, float h, int count) =>
        Assert.Equal(count, Cut(Framed, mode, w, h).Count);
}
