/*
 * Declares the table that turns monster objects on a level map into game objects: each entry pairs
 * the properties a map may set with a function that builds the monster from them. The table is
 * filled once, when the class is first used, but the build functions run later, once for an object
 * being built. Such a build first makes sure the shared prefabs are registered in the runtime,
 * then reads the object's properties and hands them to MonsterPrefabs. Property names are plain
 * strings, so the name in a spec and the name read in its builder must stay the same.
 */
using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Levels;

/// <summary>
/// The level map classes of the monsters. Every monster takes its base strength, coins, facing,
/// sleep and whether its death opens the monster barriers from the common properties; each class adds its own. The monsters' shots and
/// effects are registered for the pool the first time a map needs them.
/// </summary>
public static class MonsterObjectTypes
{
    /// <summary>
    /// Makes a fresh array on each read, so it holds no state and does not depend on the order in
    /// which static members are initialised. The names here are the ones Stats reads back.
    /// </summary>
    private static PropertySpec[] Common =>
    [
        PropertySpec.Int("HPBase", doc: "base health, grown with the level and the remote settings") with { MoreThan = 0 },
        PropertySpec.Int("AttackBase", doc: "base contact damage, grown with the level and the remote settings") with { Min = 0 },
        PropertySpec.Int("NumberCoins", 0, "coins thrown on death") with { Min = 0 },
        PropertySpec.Bool("FacingRight", doc: "starts facing right (monsters face left by default)"),
        PropertySpec.Bool("SleepFar", doc: "sleeps until the hero is within 30"),
        PropertySpec.Bool("IsPlatformHide", doc: "its death makes every Monster barrier (PlatformHide) vanish"),
    ];

    /// <summary>
    /// Min admits the bound itself, so a time of 0 is accepted, while a negative one is out of
    /// range.
    /// </summary>
    private static PropertySpec Seconds(string name, float fallback, string doc) => PropertySpec.Float(name, fallback, doc) with { Min = 0 };

    /// <summary>
    /// Unlike Seconds, MoreThan shuts out the bound: a distance or speed of 0 is out of range, and
    /// the smallest usable value lies just above it.
    /// </summary>
    private static PropertySpec Reach(string name, float fallback, string doc) => PropertySpec.Float(name, fallback, doc) with { MoreThan = 0 };

    /// <summary>
    /// To add a monster, list its own properties and read them by the same names in the builder;
    /// the common ones come through Stats. SpeedX and SpeedY carry no lower bound here, so a
    /// negative value passes these specs. StoneSquare is the one entry placed as a rect, and so the
    /// one that passes the object's size on.
    /// </summary>
    public static IReadOnlyList<LevelObjectType> All { get; } =
    [
        Monster("MonsterWalker", ObjectShape.Point, "the plain goblin that patrols and hurts by touch",
            [PropertySpec.Float("Patrol", 0f, "distance each side of its start; 0 walks its ledge") with { Min = 0 }],
            (c, o) => MonsterPrefabs.MonsterWalker(c.Runtime, o.Position, Stats(o), o.Float("Patrol"), c.Art, o.SceneName).GameObject),
        Monster("Monster1", ObjectShape.Point, "the knife goblin",
            [Seconds("TimeToIdle", 1f, "seconds of wind-up before a throw"), Seconds("TimeToAttack", 1f, "seconds of rest after a throw"),
             PropertySpec.Float("SpeedX", MonsterPrefabs.KnifeThrow.X, "knife speed across"), PropertySpec.Float("SpeedY", MonsterPrefabs.KnifeThrow.Y, "knife speed up")],
            (c, o) => MonsterPrefabs.Monster1(c.Runtime, o.Position, Stats(o), Speed(o), o.Float("TimeToIdle"), o.Float("TimeToAttack"), c.Art, o.SceneName).GameObject),
        Monster("EnemyFlower", ObjectShape.Point, "the spitting flower",
            [PropertySpec.Bool("IsHorizontalGun", doc: "spits level along its line instead of lobbing"),
             PropertySpec.Float("SpeedX", MonsterPrefabs.SeedSpit.X, "seed speed across"), PropertySpec.Float("SpeedY", MonsterPrefabs.SeedSpit.Y, "seed speed up")],
            (c, o) => MonsterPrefabs.EnemyFlower(c.Runtime, o.Position, Stats(o), o.Bool("IsHorizontalGun"), Speed(o), c.Art, o.SceneName).GameObject),
        Monster("EnemyGreenHuman", ObjectShape.Point, "the walking brute with sight rays",
            [Reach("ViewDistance", MonsterPrefabs.SightDistance, "how far it sees"),
             PropertySpec.Float("SpeedX", MonsterPrefabs.SlimeThrow.X, "slime speed across"), PropertySpec.Float("SpeedY", MonsterPrefabs.SlimeThrow.Y, "slime speed up")],
            (c, o) => MonsterPrefabs.EnemyGreenHuman(c.Runtime, o.Position, Stats(o), o.Float("ViewDistance"), Speed(o), c.Art, o.SceneName).GameObject),
        Monster("HeadWoft", ObjectShape.Point, "the wolf-head turret",
            [Reach("Distance", MonsterPrefabs.TurretRange, "how near the hero must be"), Reach("SpeedProjectile", MonsterPrefabs.FireballSpeed, "tiles a second of its fireball")],
            (c, o) => MonsterPrefabs.HeadWoft(c.Runtime, o.Position, Stats(o), o.Float("Distance"), o.Float("SpeedProjectile"), c.Art, o.SceneName).GameObject),
        Monster("StoneSpawn", ObjectShape.Point, "the rock dropper (hangs from a ceiling)",
            [Reach("Distance", MonsterPrefabs.TurretRange, "how near the hero must be")],
            (c, o) => MonsterPrefabs.StoneSpawn(c.Runtime, o.Position, Stats(o), o.Float("Distance"), c.Art, o.SceneName).GameObject),
        Monster("EnemyFly", ObjectShape.Point, "the chasing bat", [],
            (c, o) => MonsterPrefabs.EnemyFly(c.Runtime, o.Position, Stats(o), c.Art, o.SceneName).GameObject),
        Monster("EnemyFlyPath", ObjectShape.Point, "the wasp along Path",
            [PropertySpec.Object("Path", "Path", doc: "the route it flies back and forth, from its first point"),
             PropertySpec.Text("ListFlipPoint", "", "comma-separated indices of the route's points it turns about on heading for"),
             PropertySpec.Bool("FlipX", true, "turns about left-right"), PropertySpec.Bool("FlipY", doc: "turns upside down (when not FlipX)"),
             PropertySpec.Float("Speed", MonsterPrefabs.WaspSpeed, "tiles a second") with { MoreThan = 0 }],
            BuildWasp),
        Monster("StoneSquare", ObjectShape.Rect, "the falling stone block (the rect is the block)",
            [Reach("ViewDistance", MonsterPrefabs.SightDistance, "how far below it sees the hero")],
            (c, o) => MonsterPrefabs.StoneSquare(c.Runtime, o.Position, o.Size, Stats(o), o.Float("ViewDistance"), c.Art, o.SceneName).GameObject),
    ];

    /// <summary>
    /// Puts the common properties ahead of the monster's own and wraps its builder, so no entry has
    /// to register prefabs itself.
    /// </summary>
    private static LevelObjectType Monster(string name, ObjectShape shape, string doc, PropertySpec[] own, Func<LevelBuildContext, MapObject, GameObject> build) =>
        new(name, shape, [.. Common, .. own], (c, o) =>
        {
            // Must come before the build, so that the shots and coins are already in the pool's
            // registry when the monster exists.
            EnsurePrefabs(c);
            return build(c, o);
        }) { Doc = doc };

    /// <summary>
    /// The arguments go by position, three numbers and then three flags, so swapping two of the
    /// same kind would still compile.
    /// </summary>
    private static MonsterStats Stats(MapObject o) => new(o.Int("HPBase"), o.Int("AttackBase"), o.Int("NumberCoins"), o.Bool("FacingRight"), o.Bool("SleepFar"), o.Bool("IsPlatformHide"));

    /// <summary>
    /// Only for entries that declare both SpeedX and SpeedY; the wasp's single Speed is read
    /// separately.
    /// </summary>
    private static Microsoft.Xna.Framework.Vector2 Speed(MapObject o) => new(o.Float("SpeedX"), o.Float("SpeedY"));

    /// <summary>
    /// The wasp is given its route instead of the object's own position.
    /// </summary>
    private static GameObject BuildWasp(LevelBuildContext c, MapObject o)
    {
        var route = c.PathOf(o);
        // Needs the route first, since the indices are checked against its point count; a bad
        // index throws before any wasp is made.
        var flips = FlipPoints(o, route.Count);
        return MonsterPrefabs.EnemyFlyPath(c.Runtime, route, Stats(o), flips, o.Bool("FlipX"), o.Bool("FlipY"), o.Float("Speed"), c.Art, o.SceneName).GameObject;
    }

    /// <summary>The indices in "ListFlipPoint"; a word that is no index of the route refuses the map.</summary>
    public static List<int> FlipPoints(MapObject o, int routePoints)
    {
        string text = o.Text("ListFlipPoint");
        var indices = new List<int>();
        // Blank entries are dropped, so "1, ,3," yields 1 and 3, and an empty text yields an empty
        // list.
        foreach (string part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // NumberStyles.None takes digits only, so "-1", "+2" and "1.5" are refused, as is a
            // number too large for an int. An index that gets through is therefore never negative,
            // and only the upper bound is left to check.
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
                throw new LevelMapException(o.File, $"must be point indices separated by commas, was \"{text}\"", o.Id, o.Type, "ListFlipPoint");
            // With 4 route points, 3 is the last index accepted and 4 is refused.
            if (index >= routePoints)
                throw new LevelMapException(o.File, $"point {index} is not on the route, which has {routePoints} points (counted from 0)", o.Id, o.Type, "ListFlipPoint");
            // Order and repeats are kept as written: "3,1,3" gives 3, 1, 3.
            indices.Add(index);
        }
        return indices;
    }

    /// <summary>The monsters' shots and effects, and the coins and numbers they use, registered once per runtime.</summary>
    private static void EnsurePrefabs(LevelBuildContext c)
    {
        var prefabs = c.Runtime.Prefabs;
        // One prefab stands for its whole set, here the coin and below the knife. The two sets are
        // tested separately, so either may already be registered without the other being skipped
        // or registered twice.
        if (!prefabs.Contains(CombatPrefabs.Coin)) CombatPrefabs.Register(c.Runtime, c.Art);
        if (!prefabs.Contains(MonsterShots.Knife)) MonsterShots.Register(c.Runtime, c.Art);
    }
}
