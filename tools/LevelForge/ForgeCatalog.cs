using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>
/// The object classes a forge run reads maps with: the game's own where it has the class, and
/// for a class not built yet a stand-in from the forge's table that accepts the class's
/// properties and builds nothing, so a level can be tried before every object of it exists.
/// The one stand-in that builds something is the burning bridge's: a plank that never burns,
/// so the road over its gap can be tried.
/// </summary>
public static class ForgeCatalog
{
    public static LevelObjectType? Find(string name) => LevelObjectCatalog.Find(name) ?? StandIn(name);

    /// <summary>The classes of <paramref name="map"/> the game does not build yet.</summary>
    public static IEnumerable<string> Missing(IEnumerable<string> classes) =>
        classes.Distinct().Where(c => LevelObjectCatalog.Find(c) is null).Order(StringComparer.Ordinal);

    private static LevelObjectType? StandIn(string name)
    {
        var info = ObjectSchema.Find(name);
        if (info is null) return null;
        var props = info.Properties.Select(p =>
        {
            bool required = info.Required.Contains(p.Key);
            return p.Value switch
            {
                PropKind.Object => PropertySpec.Object(p.Key, optional: !required),
                PropKind.Int => new PropertySpec(p.Key, PropertyKind.Int, required, required ? null : 0),
                PropKind.Float => new PropertySpec(p.Key, PropertyKind.Float, required, required ? null : 0f),
                PropKind.Bool => new PropertySpec(p.Key, PropertyKind.Bool, false, false),
                _ => new PropertySpec(p.Key, PropertyKind.String, required, required ? null : ""),
            };
        }).ToList();
        var shape = info.Shape switch { DraftShape.Rect => ObjectShape.Rect, DraftShape.Polyline => ObjectShape.Polyline, _ => ObjectShape.Point };
        Func<LevelBuildContext, MapObject, Zorvik.Engine.GameObject?> build = name == "Brigde"
            ? static (ctx, o) => CombatPrefabs.Block(ctx.Runtime, o.SceneName, o.Area.Min, o.Area.Max, CombatLayers.Ground)
            : static (_, _) => null;
        return new LevelObjectType(name, shape, props, build) { Doc = "a stand-in: the game does not build this class yet" };
    }
}
