using Zorvik.Art;
using static Zorvik.Art.Autotile;

namespace Zorvik.Tests.Art;

public sealed class AutotileTests
{
    [Fact]
    public void Every_neighbour_mask_reduces_to_one_of_47_tiles_and_reducing_twice_changes_nothing()
    {
        Assert.Equal(47, TileMasks.Count);
        for (int mask = 0; mask < 256; mask++)
        {
            int reduced = Reduce(mask);
            Assert.Contains(reduced, TileMasks);
            Assert.Equal(reduced, Reduce(reduced));
        }
    }

    public static TheoryData<int, int> Reductions => new()
    {
        { 0, 0 },                                  // alone
        { NE | SE | SW | NW, 0 },                  // corners without sides mean nothing
        { 255, 255 },                              // inside
        { N | NE | E, N | NE | E },                // a corner with both its sides is kept
        { N | NE, N },                             // ... without one of them it is dropped
        { E | SE | S | SW | W, E | SE | S | SW | W }, // the top edge
        { 255 & ~NE, 255 & ~NE },                  // an inner corner
    };

    [Theory]
    [MemberData(nameof(Reductions))]
    public void Corner_bits_count_only_when_both_their_sides_are_solid(int mask, int expected) => Assert.Equal(expected, Reduce(mask));

    /// <summary>A small map, top row first: a step on a floor with a one-cell pit.</summary>
    private static readonly string[] Map =
    [
        "..##...",
        "######.",
        "###.###",
    ];

    private static bool Solid(int x, int y) => y >= 0 && y < Map.Length && x >= 0 && x < Map[0].Length && Map[Map.Length - 1 - y][x] == '#';

    public static TheoryData<int, int, string> Cells => new()
    {
        // x, y (y up from the bottom row), tile
        { 2, 2, $"ground_{E | SE | S}" },              // the step's top-left: open above and to the left
        { 1, 1, $"ground_{E | SE | S | SW | W}" },     // floor beside the step: the step above-right is not a side, so NE is dropped
        { 2, 1, $"ground_{N | NE | E | S | SW | W}" }, // under the step, the pit below-right
        { 4, 0, $"ground_{N | NE | E}" },              // the pit's right rim, nothing below the map
        { 5, 1, $"ground_{S | SW | W}" },              // the floor's top-right end
        { 6, 0, $"ground_{W}" },                       // bottom-right: the floor above-left has no side here
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_cell_takes_the_tile_of_its_neighbours(int x, int y, string expected) => Assert.Equal(expected, GroundAt(Solid, x, y));

    [Fact]
    public void Inside_cells_spread_over_their_variants_and_every_name_is_a_drawn_tile()
    {
        var names = new HashSet<string>();
        for (int x = 0; x < 30; x++)
        for (int y = 0; y < 30; y++) names.Add(GroundAt((_, _) => true, x, y));
        Assert.Equal(InsideVariants, names.Count);
        var tops = Enumerable.Range(0, 30).Select(x => GroundAt((_, y) => y <= 0, x, 0)).ToHashSet();
        Assert.Equal(InsideVariants, tops.Count);

        var atlas = TileArt.Build(ArtChapter.Forest);
        foreach (int mask in Enumerable.Range(0, 256))
        for (int v = 0; v < InsideVariants; v++)
            Assert.True(atlas.Contains(GroundName(mask, v)), GroundName(mask, v));
        foreach (bool left in new[] { false, true })
        foreach (bool right in new[] { false, true })
            Assert.True(atlas.Contains(PlatformName(left, right)));
    }
}
