/*
 * Plays out small maps holding one boss helper and checks how it behaves over time. A test places
 * the hero, builds the map from one typed point with its properties, fetches the result as object
 * 1 and lets world time pass before it looks. The waits follow from the drop, speed and distance
 * given in the map, so changing one of those means working out the waits again.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Tests.Level;

namespace Zorvik.Tests.Combat.Bosses;

public class BossHelperMapTests
{
    [Fact]
    public void A_spider_on_its_thread_lets_itself_down_and_climbs_back()
    {
        using var world = new LevelWorld(level: 45);
        world.Hero(new Vector2(-15f, 0f));
        var ctx = world.Build(40, 20, LevelWorld.Point(1, "SpiderLine", new Vector2(5f, 8f),
            new Dictionary<string, object> { ["HPBase"] = 40, ["AttackBase"] = 20, ["Drop"] = 3f, ["Speed"] = 1.5f }));
        var spider = ctx.Object(1)!;
        var line = spider.GetComponent<LineRenderer>()!;
        world.Wait(3.2); // a second hanging, then two seconds down
        // The drop of 3 at speed 1.5 takes 2 seconds after the first second's rest, so 3.2 seconds
        // end in the rest at the bottom, at 8 - 3 = 5.
        Assert.Equal(5f, spider.Transform.Position.Y, 1);
        Assert.Equal([new Vector2(5f, 8f), spider.Transform.Position], line.Points);
        world.Wait(3.2); // a second at the bottom, then back up
        Assert.Equal(8f, spider.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_spider_struck_dead_on_its_thread_does_not_hurt_the_hero_who_walks_under_it()
    {
        using var world = new LevelWorld(level: 45);
        var hero = world.Hero(new Vector2(-15f, 0f));
        var ctx = world.Build(40, 20, LevelWorld.Point(1, "SpiderLine", new Vector2(5f, 2f),
            new Dictionary<string, object> { ["HPBase"] = 40, ["AttackBase"] = 20, ["Drop"] = 1.5f, ["Speed"] = 1.5f }));
        var spider = ctx.Object(1)!;
        // After the second of hanging, half a second at 1.5 brings it about 0.75 down, to a height
        // near 1.25.
        world.Wait(1.5); // coming down, low in the road
        spider.GetComponent<Health>()!.Kill();
        var health = hero.GetComponent<Health>()!;
        int before = health.CurrentHealth;
        hero.Transform.Position = spider.Transform.Position - new Vector2(0f, 0.5f);
        world.Wait(0.3);
        Assert.Equal(before, health.CurrentHealth);
    }

    [Theory]
    [InlineData("SpiderEgg")]
    [InlineData("FrogJump")]
    public void A_nest_stays_empty_until_the_hero_comes_near_then_drops_its_helper_once(string type)
    {
        using var world = new LevelWorld(level: 30);
        var hero = world.Hero(new Vector2(-15f, 0f));
        var ctx = world.Build(40, 20, LevelWorld.Point(1, type, new Vector2(5f, 3f), new Dictionary<string, object> { ["Distance"] = 6f }));
        var nest = ctx.Object(1)!.GetComponent<SpawnNearHero>()!;
        world.Wait(1.0);
        Assert.Null(nest.Spawned);

        // From here the nest at (5, 3) is about 5.8 away, inside its Distance of 6; from x -15 it
        // was 20 away.
        hero.Transform.Position = new Vector2(0f, 0f);
        world.Wait(0.1);
        var spawned = Assert.IsType<GameObject>(nest.Spawned);
        Assert.True(type == "SpiderEgg" ? spawned.GetComponent<SpiderEgg>() is not null : spawned.GetComponent<FrogJump>() is not null, spawned.Name);
        Assert.False(nest.Enabled); // once
    }
}
