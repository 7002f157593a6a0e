using System.Text;
using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;

namespace Zorvik.Levels;

/// <summary>The drawn map: the chapter's autotiled ground and planks, the decorations standing in their cells, and the backdrop.</summary>
public static class MapLooks
{
    public const string BackgroundLayer = "Background";

    public static void Build(LevelBuildContext ctx, GameArt art, Camera2D camera)
    {
        var map = ctx.Map;
        var tiles = art[TileArt.AtlasName(ctx.Chapter)];
        TileMapView.Build(tiles, Rows(map), Vector2.Zero, BackgroundLayer).Name = "Terrain";

        var names = Decorations.NamesFor(ctx.Chapter);
        var decorations = new GameObject(ctx.Runtime, "Decorations");
        for (int row = 0; row < map.Height; row++)
        for (int column = 0; column < map.Width; column++)
        {
            var kind = map.Decoration[column, row];
            if (kind < TileKind.Deco1) continue;
            var sprite = tiles[names[kind - TileKind.Deco1]];
            // Hanging pictures (icicles, stalactites) hang from the cell's top; the rest stand on its bottom.
            bool hangs = sprite.Pivot.Y < 0.5f;
            var go = new GameObject(ctx.Runtime, $"{sprite.Name} {column},{row}");
            go.Transform.SetParent(decorations.Transform, worldPositionStays: false);
            go.Transform.LocalPosition = new Vector2(column + 0.5f, hangs ? row + 1 : row);
            go.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingLayerName = BackgroundLayer; r.SortingOrder = 1; });
        }

        var backdrop = art[BackdropArt.AtlasName(ctx.Chapter)];
        // An adventure level shows its chapter's backdrop as the selected level says; a challenge level keeps its own.
        BackgroundManager.Build(ctx.Runtime, backdrop, map.IsChallenge ? null : BackgroundManager.ChapterBackdrops(art), camera);
    }

    /// <summary>The ground and plank cells as the tile view reads them: rows top first, '#' ground, '=' plank.</summary>
    public static List<string> Rows(LevelMap map)
    {
        var rows = new List<string>(map.Height);
        var line = new StringBuilder(map.Width);
        for (int row = map.Height - 1; row >= 0; row--)
        {
            line.Clear();
            for (int column = 0; column < map.Width; column++)
                line.Append(map.Ground[column, row] == TileKind.Ground ? '#' : map.Platforms[column, row] == TileKind.Platform ? '=' : ' ');
            rows.Add(line.ToString());
        }
        return rows;
    }
}
