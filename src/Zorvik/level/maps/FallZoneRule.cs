using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Levels;

/// <summary>
/// A fall zone must put the hero back on solid ground on the side it came from (the side of the pit facing the
/// hero's spawn), at least <see cref="MinimumFromLip"/> tiles from the lip, never over or past the pit: a hero put
/// back at the lip walks straight back in, and one put past the pit has skipped it. A map that breaks this is
/// refused like any other broken map.
/// </summary>
public static class FallZoneRule
{
    public const float MinimumFromLip = 3f;

    /// <summary>Each fall zone that breaks the rule, with what is wrong.</summary>
    public static IEnumerable<(MapObject Zone, string Problem)> Problems(LevelMap map)
    {
        var spawn = map.OfType("HeroSpawn").FirstOrDefault()?.Position ?? Vector2.Zero;
        foreach (var zone in map.OfType("CheckDeadPoint"))
        {
            if (zone.ObjectRef("ReturnPoint") is not { } id || map.ObjectById(id) is not { } back) continue;
            var pit = zone.Area;
            int side = spawn.X <= pit.Center.X ? -1 : 1; // the hero comes from the left (-1) or the right
            string where = Fmt($"its ReturnPoint, object {back.Id} at x {back.Position.X:0.#}, ");
            string pitSpan = Fmt($"the pit spans x {pit.Min.X:0.#} to {pit.Max.X:0.#}, and the hero comes from the {(side < 0 ? "left" : "right")}");
            float x = back.Position.X;
            if (x >= pit.Min.X && x <= pit.Max.X) yield return (zone, where + $"puts the hero back over the pit ({pitSpan})");
            else if ((x - pit.Center.X) * side < 0) yield return (zone, where + $"puts the hero back past the pit, on the far side ({pitSpan})");
            else if (!StandsOnSolid(map, back.Position)) yield return (zone, where + "stands on nothing solid");
            else if (DistanceToDrop(map, back.Position, -side, pit) is var fromLip && fromLip < MinimumFromLip)
                yield return (zone, where + Fmt($"puts the hero back {fromLip:0.#} tiles from the pit's lip; it must be at least {MinimumFromLip:0} ({pitSpan})"));
        }
    }

    /// <summary>Throws for the first fall zone that breaks the rule.</summary>
    public static void Check(LevelMap map)
    {
        foreach (var (zone, problem) in Problems(map))
            throw new LevelMapException(map.File, problem, zone.Id, zone.Type, "ReturnPoint");
    }

    /// <summary>A ground or plank tile right under the feet.</summary>
    public static bool StandsOnSolid(LevelMap map, Vector2 feet) => Solid(map, (int)MathF.Floor(feet.X), (int)MathF.Round(feet.Y) - 1);

    public static bool Solid(LevelMap map, int column, int row) =>
        column >= 0 && column < map.Width && row >= 0 && row < map.Height &&
        (map.Ground[column, row] == TileKind.Ground || map.Platforms[column, row] == TileKind.Platform);

    /// <summary>
    /// How far the ground under the feet runs toward the pit (<paramref name="toward"/>: -1 left, +1 right) before it
    /// drops away, and never further than the pit's own edge; a step up on the way keeps the pit out of a walk's reach.
    /// </summary>
    private static float DistanceToDrop(LevelMap map, Vector2 feet, int toward, WorldRect pit)
    {
        int row = (int)MathF.Round(feet.Y) - 1;
        int column = (int)MathF.Floor(feet.X);
        while (Solid(map, column + toward, row))
        {
            if (Wall(map, column + toward, row + 1)) return float.PositiveInfinity;
            column += toward;
        }
        float lip = toward > 0 ? column + 1 : column;
        float pitEdge = toward > 0 ? pit.Min.X : pit.Max.X;
        lip = toward > 0 ? MathF.Min(lip, pitEdge) : MathF.Max(lip, pitEdge);
        return MathF.Abs(lip - feet.X);
    }

    private static bool Wall(LevelMap map, int column, int row) =>
        column >= 0 && column < map.Width && row >= 0 && row < map.Height && map.Ground[column, row] == TileKind.Ground;

    private static string Fmt(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
