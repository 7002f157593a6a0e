/*
 * Checks that AtlasBuilder packs drawn sprites into one texture without letting them bleed into
 * each other, and keeps what was declared for each. Sample builds a small atlas whose regions
 * differ in edge rule, pivot, border and scale; the tests look at its region rectangles and,
 * through Pixel, at single texels in and around them. AtlasCacheTests draws the same sample, so a
 * change to it reaches those tests too.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Zorvik.Art;
using Zorvik.Engine;

namespace Zorvik.Tests.Art;

public sealed class AtlasBuilderTests
{
    internal static Atlas Sample(string name = "sample") => new AtlasBuilder(name)
        .Add("disc", 40, 40, p => p.Shape(Shapes.Circle(20, 20, 16), new SKColor(250, 120, 60)), pivot: new Vector2(0.5f, 1f))
        .Add("panel", 64, 48, p => p.Shape(Shapes.RoundRect(2, 2, 60, 44, 12), new SKColor(250, 240, 220)), border: Thickness.Uniform(16))
        .Add("tile", 32, 32, p => p.Flat(Shapes.RoundRect(0, 0, 32, 32, 0), new SKColor(30, 200, 90)), edge: RegionEdge.Extrude, pixelsPerUnit: 32)
        .Add("strip", 50, 20, p => { p.Flat(Shapes.RoundRect(0, 0, 10, 20, 0), new SKColor(255, 0, 0)); p.Flat(Shapes.RoundRect(40, 0, 10, 20, 0), new SKColor(0, 0, 255)); }, edge: RegionEdge.Wrap)
        .Build();

    private static Color Pixel(PixelTexture t, int x, int y)
    {
        // Rows follow one another with four bytes a pixel, in the order R, G, B, A.
        int i = (y * t.Width + x) * 4;
        return new Color(t.Rgba[i], t.Rgba[i + 1], t.Rgba[i + 2], t.Rgba[i + 3]);
    }

    [Fact]
    public void Regions_lie_inside_the_texture_apart_from_each_other_and_keep_pivot_size_and_border()
    {
        var atlas = Sample();
        var all = atlas.Sprites.Values.ToList();
        foreach (var s in all)
        {
            Assert.Same(atlas.Texture, s.Texture);
            Assert.True(s.Region.X >= AtlasBuilder.Margin && s.Region.Y >= AtlasBuilder.Margin, s.Name);
            Assert.True(s.Region.Right <= atlas.Texture.Width - AtlasBuilder.Margin && s.Region.Bottom <= atlas.Texture.Height - AtlasBuilder.Margin, s.Name);
            foreach (var other in all.Where(o => o != s))
            {
                var grown = s.Region;
                // Only one of the two is grown, so the gap between neighbours must be at least one
                // full margin, not two.
                grown.Inflate(AtlasBuilder.Margin, AtlasBuilder.Margin);
                Assert.False(grown.Intersects(other.Region), $"{s.Name} and {other.Name} overlap or touch");
            }
        }
        Assert.Equal((40, 40, new Vector2(0.5f, 1f)), (atlas["disc"].Region.Width, atlas["disc"].Region.Height, atlas["disc"].Pivot));
        Assert.Equal(Thickness.Uniform(16), atlas["panel"].Border);
        Assert.Equal(32f, atlas["tile"].PixelsPerUnit);
    }

    [Fact]
    public void Pixels_come_back_with_straight_alpha_and_margins_follow_the_edge_rule()
    {
        var atlas = Sample();
        var t = atlas.Texture;
        var disc = atlas["disc"].Region;
        var centre = Pixel(t, disc.Center.X, disc.Center.Y);
        Assert.Equal(255, centre.A);
        // The disc is drawn with red 250; the looser bound leaves room for the shading that Shape
        // may add.
        Assert.True(centre.R > 200, $"disc centre {centre}");

        // Extruded: the margin repeats the tile's own edge.
        var tile = atlas["tile"].Region;
        Assert.Equal(Pixel(t, tile.Left, tile.Top + 5), Pixel(t, tile.Left - 1, tile.Top + 5));
        // Right and Bottom lie just past the region, so minus 1 is the last tile pixel and plus 1
        // the second margin pixel, here diagonally off the corner.
        Assert.Equal(Pixel(t, tile.Right - 1, tile.Bottom - 1), Pixel(t, tile.Right + 1, tile.Bottom + 1));

        // Wrapped: left of the strip shows its right end (blue), right of it its left end (red).
        var strip = atlas["strip"].Region;
        // The strip is 50 wide with red in columns 0 to 9 and blue in 40 to 49, so one step left
        // wraps to column 49 and Right wraps to column 0.
        Assert.Equal(new Color(0, 0, 255, 255), Pixel(t, strip.Left - 1, strip.Top + 10));
        Assert.Equal(new Color(255, 0, 0, 255), Pixel(t, strip.Right, strip.Top + 10));

        // Clear: nothing round a sprite that keeps its margin.
        Assert.Equal(0, Pixel(t, disc.Left - 1, disc.Top + 20).A);
    }

    [Fact]
    public void Names_are_unique_and_a_missing_sprite_names_the_atlas()
    {
        var builder = new AtlasBuilder("dupes").Add("a", 4, 4, _ => { });
        // The duplicate is refused by Add itself, before anything is built.
        Assert.Throws<ArgumentException>(() => builder.Add("a", 4, 4, _ => { }));
        var ex = Assert.Throws<KeyNotFoundException>(() => Sample()["nope"]);
        Assert.Contains("sample", ex.Message);
    }
}
