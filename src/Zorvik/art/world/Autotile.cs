namespace Zorvik.Art;

/// <summary>
/// Chooses ground tiles from their neighbours. A cell's eight neighbours make a mask (north
/// 1, north-east 2, east 4, south-east 8, south 16, south-west 32, west 64, north-west 128);
/// a corner neighbour only matters when both sides next to it are solid, which leaves 47
/// distinct tiles: edges, outer corners, inner corners and the plain inside.
/// </summary>
public static class Autotile
{
    public const int N = 1, NE = 2, E = 4, SE = 8, S = 16, SW = 32, W = 64, NW = 128;

    /// <summary>Plain inside tiles and flat tops come in a few variants so long runs of ground do not show a grid.</summary>
    public const int InsideVariants = 3;

    /// <summary>The flat top of the ground: open above, solid on every other side.</summary>
    public const int FlatTop = E | SE | S | SW | W;

    /// <summary>The masks drawn in <see cref="InsideVariants"/> variants.</summary>
    public static IReadOnlyList<int> VariedMasks { get; } = [255, FlatTop];

    /// <summary>The 47 masks that have a tile of their own, ascending.</summary>
    public static IReadOnlyList<int> TileMasks { get; } = Enumerable.Range(0, 256).Select(Reduce).Distinct().Order().ToArray();

    /// <summary>Drops the corner bits whose two sides are not both solid.</summary>
    public static int Reduce(int mask)
    {
        mask &= 0xFF;
        if ((mask & (N | E)) != (N | E)) mask &= ~NE;
        if ((mask & (S | E)) != (S | E)) mask &= ~SE;
        if ((mask & (S | W)) != (S | W)) mask &= ~SW;
        if ((mask & (N | W)) != (N | W)) mask &= ~NW;
        return mask;
    }

    /// <summary>The neighbour mask of cell (x, y), y up, from a test of which cells are solid.</summary>
    public static int MaskAt(Func<int, int, bool> solid, int x, int y)
    {
        int mask = 0;
        if (solid(x, y + 1)) mask |= N;
        if (solid(x + 1, y + 1)) mask |= NE;
        if (solid(x + 1, y)) mask |= E;
        if (solid(x + 1, y - 1)) mask |= SE;
        if (solid(x, y - 1)) mask |= S;
        if (solid(x - 1, y - 1)) mask |= SW;
        if (solid(x - 1, y)) mask |= W;
        if (solid(x - 1, y + 1)) mask |= NW;
        return mask;
    }

    /// <summary>The sprite name of a ground tile with this mask, in the chapter's tile atlas.</summary>
    public static string GroundName(int mask, int variant = 0)
    {
        int reduced = Reduce(mask);
        int v = variant % InsideVariants;
        return v != 0 && (reduced == 255 || reduced == FlatTop) ? $"ground_{reduced}_{v}" : $"ground_{reduced}";
    }

    /// <summary>The ground tile of cell (x, y); inside cells and flat tops pick their variant from the position.</summary>
    public static string GroundAt(Func<int, int, bool> solid, int x, int y)
    {
        uint hash = unchecked((uint)(x * 73856093) ^ (uint)(y * 19349663));
        return GroundName(MaskAt(solid, x, y), (int)(hash % InsideVariants));
    }

    /// <summary>A one-way platform piece from whether platform cells lie left and right of it.</summary>
    public static string PlatformName(bool left, bool right) => (left, right) switch
    {
        (false, false) => "platform_single",
        (false, true) => "platform_left",
        (true, true) => "platform_middle",
        (true, false) => "platform_right",
    };
}
