using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// Lays out ground and one-way platform tiles for a grid of cells, choosing each tile from its
/// neighbours. Rows are given top first: '#' ground, '=' one-way platform, anything else empty.
/// </summary>
public static class TileMapView
{
    /// <param name="bottomLeft">The world position of the bottom-left cell's lower-left corner.</param>
    /// <returns>The object holding the tiles.</returns>
    public static GameObject Build(Atlas tiles, IReadOnlyList<string> rows, Vector2 bottomLeft, string sortingLayer = SortingLayers.Default, int order = 0)
    {
        var root = new GameObject("Tiles");
        int height = rows.Count;
        char At(int x, int y) => y >= 0 && y < height && x >= 0 && x < rows[height - 1 - y].Length ? rows[height - 1 - y][x] : ' ';
        bool Solid(int x, int y) => At(x, y) == '#';
        for (int y = 0; y < height; y++)
        for (int x = 0; x < rows[height - 1 - y].Length; x++)
        {
            string? name = At(x, y) switch
            {
                '#' => Autotile.GroundAt(Solid, x, y),
                '=' => Autotile.PlatformName(At(x - 1, y) == '=', At(x + 1, y) == '='),
                _ => null,
            };
            if (name is null) continue;
            var cell = new GameObject($"Tile {x},{y}");
            cell.Transform.SetParent(root.Transform, worldPositionStays: false);
            cell.Transform.LocalPosition = bottomLeft + new Vector2(x + 0.5f, y + 0.5f);
            cell.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = tiles[name];
                r.SortingLayerName = sortingLayer;
                r.SortingOrder = order;
            });
        }
        return root;
    }
}
