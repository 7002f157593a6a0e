/*
 * Lists a set of map classes, where an entry joins a name, a shape and property specs to a builder
 * that turns a placed map object into a game object. HeroSpawn and Path build nothing and return
 * null: they are positions for other code, and a route is fetched through ctx.PathOf by whichever
 * class refers to it. The other builders read their properties and pass them to LevelPrefabs.
 */
using Zorvik.Engine.Platformer;

namespace Zorvik.Levels;

/// <summary>The level map classes of the hero's spawn, routes, gold, jump pads and moving platforms.</summary>
public static class CoreObjectTypes
{
    /// <summary>
    /// Other class tables write "Path" and "MovingPlatform" as plain strings in their object
    /// references, so a changed value here must be changed there too.
    /// </summary>
    public const string HeroSpawn = "HeroSpawn", Path = "Path", CoinGold = "CoinGold", JumpPad = "JumpPad", MovingPlatform = "MovingPlatform";

    /// <summary>
    /// The builders are static lambdas and capture nothing, so one list serves every map; what
    /// differs between maps comes in through ctx and o.
    /// </summary>
    public static IReadOnlyList<LevelObjectType> All { get; } =
    [
        // The template puts the hero here before any map object is built.
        new(HeroSpawn, ObjectShape.Point, [], static (_, _) => null) { MinPerMap = 1, MaxPerMap = 1, Doc = "where the hero starts" },
        new(Path, ObjectShape.Polyline, [], static (_, _) => null) { Doc = "the points a mover visits, in order" },
        new(CoinGold, ObjectShape.Point, [], static (ctx, o) => LevelPrefabs.PlacedGold(ctx, o.Position, o.SceneName)) { Doc = "gold lying in the level" },
        new(JumpPad, ObjectShape.Point,
            [PropertySpec.Float("LaunchForce", 24f, "upward speed given, units per second") with { MoreThan = 0 }],
            static (ctx, o) => LevelPrefabs.JumpPad(ctx, o.Position, o.Float("LaunchForce"), o.SceneName).GameObject) { Doc = "a spring" },
        new(MovingPlatform, ObjectShape.Rect,
            [
                PropertySpec.Object("Path", Path, doc: "the route the plank follows"),
                PropertySpec.Float("Speed", 3f, "units per second") with { MoreThan = 0 },
                PropertySpec.Choice("Cycle", [nameof(CycleOptions.Loop), nameof(CycleOptions.BackAndForth)], nameof(CycleOptions.BackAndForth)),
            ],
            static (ctx, o) => LevelPrefabs.MovingPlank(ctx, o, ctx.PathOf(o), o.Float("Speed"), o.Enum<CycleOptions>("Cycle")).GameObject)
        { Doc = "a plank that follows its path for ever" },
    ];
}
