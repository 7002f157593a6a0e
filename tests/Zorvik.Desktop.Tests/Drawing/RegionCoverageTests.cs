/*
 * Checks how RegionCoverage.Measure cuts a picture region into pieces that leave out clear texels
 * and mark parts needing no blending. Hills paints a seeded skyline, so a failing case repeats
 * exactly. The first test compares the pieces with the texture texel by texel; the second covers
 * regions for which Pieces stays null.
 */
using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Drawing;

public class RegionCoverageTests
{
    /// <summary>
    /// A backdrop-like strip of hills: a skyline that rises and falls, solid below it, a soft
    /// half-see-through band along it, clear above; set in an atlas with a clear border.
    /// </summary>
    private static PixelTexture Hills(int width, int height, int seed)
    {
        var random = new Random(seed);
        // The border is two texels on each side, hence the 4 added to both sizes.
        var rgba = new byte[(width + 4) * (height + 4) * 4];
        int skyline = height / 2;
        for (int x = 0; x < width; x++)
        {
            // The upper bound of Next is exclusive, so a step is -3 to 3. The clamp keeps at least
            // two clear rows on top and room for the two-row soft band: at height 80 the skyline
            // stays within 2 to 78.
            skyline = Math.Clamp(skyline + random.Next(-3, 4), 2, height - 2);
            for (int y = 0; y < height; y++)
            {
                byte alpha = y < skyline ? (byte)0 : y < skyline + 2 ? (byte)120 : (byte)255;
                // Only the alpha byte is written; colour stays zero. At width 300, hill texel 0,0
                // lands at (2 * 304 + 2) * 4 + 3 = 2443.
                rgba[((y + 2) * (width + 4) + x + 2) * 4 + 3] = alpha;
            }
        }
        return new PixelTexture("hills", width + 4, height + 4, rgba);
    }

    /// <summary>
    /// Reads past the texture's edge give the nearest edge texel.
    /// </summary>
    private static byte Alpha(PixelTexture t, int x, int y) =>
        t.Rgba[(Math.Clamp(y, 0, t.Height - 1) * t.Width + Math.Clamp(x, 0, t.Width - 1)) * 4 + 3];

    [Theory]
    [InlineData(300, 80, 1)]
    [InlineData(640, 200, 2)]
    public void A_wide_regions_pieces_keep_every_texel_that_can_show_and_draw_opaque_only_where_nothing_shows_through(int width, int height, int seed)
    {
        var texture = Hills(width, height, seed);
        var region = new Rectangle(2, 2, width, height);

        var coverage = RegionCoverage.Measure(texture, region);

        var pieces = Assert.IsType<RegionCoverage.Piece[]>(coverage.Pieces);
        Assert.Contains(pieces, p => p.Opaque);
        bool Covered(int x, int y) => pieces.Any(p => p.Source.Contains(x, y));
        // A texel lying in two pieces counts twice, so overlapping pieces cannot pass as a saving.
        long kept = pieces.Sum(p => (long)p.Source.Width * p.Source.Height);
        long box = (long)coverage.Visible.Width * coverage.Visible.Height;
        Assert.True(kept < box, $"the pieces keep {kept} texels, no fewer than the visible box's {box}");
        for (int y = region.Top; y < region.Bottom; y++)
            for (int x = region.Left; x < region.Right; x++)
            {
                // A texel the filter can read from its neighbours' visible texels may show: it must be kept.
                bool mayShow = false;
                // Looks at the texel and its eight neighbours; those outside the region are left
                // out.
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                        mayShow |= region.Contains(x + dx, y + dy) && Alpha(texture, x + dx, y + dy) > 0;
                if (mayShow) Assert.True(Covered(x, y), $"texel {x},{y} may show but no piece draws it");
            }
        // Bottom and Right are exclusive, so the loops reach one texel beyond the piece on each
        // side: a piece of rows 10 to 14 is checked over rows 9 to 15.
        foreach (var piece in pieces.Where(p => p.Opaque))
            for (int y = piece.Source.Top - 1; y <= piece.Source.Bottom; y++)
                for (int x = piece.Source.Left - 1; x <= piece.Source.Right; x++)
                    Assert.True(Alpha(texture, x, y) == 255, $"an opaque piece reads texel {x},{y}, which lets the picture under it show");
    }

    [Fact]
    public void Narrow_and_wholly_opaque_regions_stay_whole()
    {
        var hills = Hills(100, 80, 3);
        Assert.Null(RegionCoverage.Measure(hills, new Rectangle(2, 2, 100, 80)).Pieces);
        var rgba = Enumerable.Repeat((byte)255, 300 * 100 * 4).ToArray();
        var solid = RegionCoverage.Measure(new PixelTexture("solid", 300, 100, rgba), new Rectangle(0, 0, 300, 100));
        Assert.True(solid.Opaque);
        Assert.Null(solid.Pieces);
    }
}
