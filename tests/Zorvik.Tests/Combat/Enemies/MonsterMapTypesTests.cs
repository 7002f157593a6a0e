/*
 * Builds monsters from hand-made map objects and checks that the map's properties reach their
 * components and that the monsters live, fight and die. Object fills in a MapObject as the catalog
 * declares it, Context puts it in a LevelMap together with a route, and the build context's Object
 * call turns it into a game object. The two class-wide tests take their cases from
 * MonsterObjectTypes.All and share BuildNearHero; the others call Context directly with properties
 * of their own.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;

namespace Zorvik.Tests.Combat.Enemies;

public class MonsterMapTypesTests
{
    /// <summary>
    /// Kept clear of the ids 1 to 7 that the tests give their own objects, since the route sits in
    /// the same list.
    /// </summary>
    private const int RouteId = 99;

    /// <summary>A map of 60 x 20 tiles holding <paramref name="objects"/> and a route for the wasp.</summary>
    private static LevelBuildContext Context(Runtime runtime, params MapObject[] objects) => Context(runtime, null, objects);

    private static LevelBuildContext Context(Runtime runtime, Zorvik.Art.GameArt? art, params MapObject[] objects)
    {
        var route = new MapObject("Test.tmj", RouteId, "Path", "", ObjectShape.Polyline, new Vector2(2f, 5f), default,
            [new Vector2(2f, 5f), new Vector2(6f, 5f), new Vector2(10f, 5f)], new Dictionary<string, object>(), null);
        var map = new LevelMap
        {
            File = "Test.tmj", Width = 60, Height = 20, Level = 1, Mode = LevelMap.Adventure,
            Ground = new TileKind[60, 20], Platforms = new TileKind[60, 20], Decoration = new TileKind[60, 20],
            Objects = [.. objects, route],
        };
        return new LevelBuildContext(runtime, map, art);
    }

    /// <summary>
    /// Common values go in first and the test's own are written over them by key, so a case names
    /// only what differs. A type missing from the catalog throws here.
    /// </summary>
    private static MapObject Object(int id, string type, Dictionary<string, object> own, Vector2? at = null)
    {
        var declared = LevelObjectCatalog.Find(type) ?? throw new InvalidOperationException($"no class {type}");
        var values = new Dictionary<string, object> { ["HPBase"] = 50, ["AttackBase"] = 5, ["NumberCoins"] = 2, ["FacingRight"] = true, ["SleepFar"] = true };
        foreach (var (k, v) in own) values[k] = v;
        var position = at ?? new Vector2(4f, 0f);
        // A rectangle is 2 by 2 and stands on the position: at (4, 0) it spans (3, 0) to (5, 2).
        // Other shapes get an area of no size.
        var area = declared.Shape == ObjectShape.Rect ? new WorldRect(position + new Vector2(-1f, 0f), position + new Vector2(1f, 2f)) : new WorldRect(position, position);
        return new MapObject("Test.tmj", id, type, "", declared.Shape, position, area, [], values, declared);
    }

    /// <summary>Object 7 of <paramref name="type"/> with the common properties, 4 tiles from the hero (6 up for the ceiling's and the sky's).</summary>
    private static GameObject BuildNearHero(EnemyWorld w, string type, Zorvik.Art.GameArt? art)
    {
        w.Hero(new Vector2(0f, 0f));
        var own = type == "EnemyFlyPath" ? new Dictionary<string, object> { ["Path"] = RouteId } : new();
        var source = Object(7, type, own, type is "StoneSquare" or "StoneSpawn" ? new Vector2(4f, 6f) : null);
        return Context(w.Runtime, art, source).Object(7)!;
    }

    // Every monster class of the catalog, so a new monster is held to the same fight.
    public static TheoryData<string> Classes => new(MonsterObjectTypes.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Classes))]
    public void Every_monster_class_builds_a_monster_with_the_common_properties_that_lives_through_a_fight(string type)
    {
        using var w = new EnemyWorld();
        var built = BuildNearHero(w, type, art: null);
        w.Host.Step();

        Assert.Equal($"{type} 7", built.Name);
        Assert.Equal(50, built.GetComponent<MonsterData>()!.HPBase);
        Assert.Equal(2, built.GetComponent<HealthExtend>()!.NumberCoins);
        Assert.Equal(type != "EnemyFly", built.GetComponent<CameraVisible>() is not null); // the bat sleeps by itself
        // A negative X scale is the mirrored pose that FacingRight asks for; StoneSquare is left
        // out of the check.
        if (type != "StoneSquare") Assert.True(built.Transform.LocalScale.X < 0f, "faces right");

        w.Run(4f); // woken by the hero nearby, it goes about its business
        Assert.False(built.IsDestroyed);
        // The pattern also passes when there is no CameraVisible; it fails only for one that is
        // asleep.
        Assert.True(built.GetComponent<CameraVisible>() is not { IsAwake: false });
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void With_the_drawn_art_every_monster_wears_its_rig_through_a_fight_to_its_death(string type)
    {
        using var w = new EnemyWorld();
        var built = BuildNearHero(w, type, Zorvik.Tests.Art.SharedArt.Value);
        var rig = built.GetComponentInChildren<SkeletonAnimation>();
        Assert.NotNull(rig);
        Assert.Equal(MonsterLooks.SkeletonOf(type), rig.Data!.Name);

        w.Run(4f);
        var health = built.GetComponent<HealthExtend>()!;
        // A small hit comes first, against a base health of 50, so the rig goes through being hurt
        // before the 10,000 that kills it.
        health.Damage(5, null, 0f, 0f);
        w.Run(0.3f);
        health.Damage(10_000, null, 0f, 0f);
        w.Run(0.5f);
        // Half a second after the killing blow the death clip must still be current; the object
        // goes inactive within the next second.
        Assert.Equal(MonsterLooks.DieClip, rig.GetCurrent(SkeletonAnimation.BaseTrack)?.Clip?.Name);
        w.Run(1f);
        Assert.False(built.ActiveInHierarchy, "gone after its death");
    }

    [Fact]
    public void A_class_reads_its_own_properties()
    {
        using var w = new EnemyWorld();
        var context = Context(w.Runtime,
            Object(1, "HeadWoft", new() { ["Distance"] = 7f, ["SpeedProjectile"] = 5f }),
            Object(2, "EnemyFlyPath", new() { ["Path"] = RouteId, ["ListFlipPoint"] = " 2, 1", ["FlipX"] = false, ["FlipY"] = true, ["Speed"] = 4f }),
            Object(3, "Monster1", new() { ["TimeToIdle"] = 0.5f, ["SpeedX"] = 3f, ["SpeedY"] = 2f }));

        var head = context.Object(1)!.GetComponent<HeadWoft>()!;
        Assert.Equal((7f, 5f), (head.Distance, head.SpeedProjectile));
        var wasp = context.Object(2)!.GetComponent<EnemyFlyPath>()!;
        // Spaces around the numbers are accepted and the written order is kept: " 2, 1" gives 2,
        // then 1.
        Assert.Equal([2, 1], wasp.ListFlipPoint);
        Assert.Equal((false, true, 4f, 3), (wasp.FlipX, wasp.FlipY, wasp.Speed, wasp.PathPoints.Count));
        Assert.Equal(new Vector2(2f, 5f), wasp.Transform.Position); // it starts where its route does
        var goblin = context.Object(3)!.GetComponent<Monster1>()!;
        // TimeToAttack is not among the properties given, so the expected 1 is the value it has
        // when the map is silent.
        Assert.Equal((0.5f, 1f, new Vector2(3f, 2f)), (goblin.TimeToIdle, goblin.TimeToAttack, goblin.Speed));
    }

    [Theory]
    [InlineData("1;3", "must be point indices separated by commas, was \"1;3\"")]
    [InlineData("-1", "must be point indices separated by commas, was \"-1\"")]
    [InlineData("0, 3", "point 3 is not on the route, which has 3 points (counted from 0)")]
    public void A_wasp_whose_flip_points_are_not_on_its_route_refuses_the_map(string flips, string problem)
    {
        using var w = new EnemyWorld();
        // Making the context does not throw; the refusal comes when Object(5) builds the wasp, so
        // only that call is inside Assert.Throws.
        var context = Context(w.Runtime, Object(5, "EnemyFlyPath", new() { ["Path"] = RouteId, ["ListFlipPoint"] = flips }));
        var error = Assert.Throws<LevelMapException>(() => context.Object(5));
        Assert.Equal($"Test.tmj: object 5 (EnemyFlyPath): property \"ListFlipPoint\": {problem}", error.Message);
    }
}
