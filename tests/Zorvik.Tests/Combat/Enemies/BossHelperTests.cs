/*
 * Tests the helpers that bosses bring into a fight: hopping frog children, spider eggs and the
 * thread a spider hangs from. Frogs and eggs come from the pool "Bullet" in an EnemyWorld, and
 * time is stepped by hand to land just before or after a change. Boss deaths are simulated by
 * setting flags on the world's Boss. Pooled objects are used again, so one test sends an egg
 * through the pool twice to check that nothing carries over.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Ulity;

namespace Zorvik.Tests.Combat.Enemies;

public class BossHelperTests
{
    /// <summary>
    /// Takes the prefab from the pool the game itself uses, so spawn and despawn behaviour is
    /// tested along with the helper.
    /// </summary>
    private static GameObject Spawn(EnemyWorld w, string prefab, Vector2 at) => w.Runtime.Pools.Get(KEY.Bullet).Spawn(prefab, at);

    [Fact]
    public void A_frog_child_hops_towards_its_facing_and_sits_on_landing()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(-20f, 0f));
        var frog = Spawn(w, MonsterShots.FrogChild, new Vector2(0f, 0f)).GetComponent<FrogJump>()!;
        w.Run(2.1f);
        Assert.Equal("Running", frog.Animation);
        // A frog with unflipped scale faces left, so a hop lowers X while Y rises above the ground
        // at 0.
        Assert.True(frog.Transform.Position.X < -0.5f && frog.Transform.Position.Y > 0.3f, $"mid-hop at {frog.Transform.Position}");
        w.Run(1f);
        Assert.Equal("Idle", frog.Animation);
        Assert.Equal(0f, frog.Transform.Position.Y, 0.1f); // back on the ground
    }

    [Theory]
    [InlineData(0.5f)]  // during the first rest
    [InlineData(2.3f)]  // mid-hop
    [InlineData(3.5f)]  // during a later rest
    public void Every_frog_child_turns_into_its_death_effect_within_2_s_of_the_frog_boss_dying(float bossDiesAfter)
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(-20f, 0f));
        var frogs = new[] { Spawn(w, MonsterShots.FrogChild, new Vector2(0f, 0f)), Spawn(w, MonsterShots.FrogChild, new Vector2(6f, 0f)) };
        w.Run(bossDiesAfter);
        // Counted before the boss dies, so effects already out do not disturb the check that
        // exactly two are added.
        int effects = w.World.Spawned<PooledEffect>().Count;

        w.Boss.IsFrogBossDead = true;
        // 120 frames are 2 s. The frogs may go at different moments, so the wait ends when both
        // have left the pool's spawned set.
        Assert.True(w.Host.StepUntil(() => frogs.All(f => !w.Runtime.Pools.IsSpawned(f)), 120), "a frog outlived its boss by 2 s");
        Assert.Equal(effects + 2, w.World.Spawned<PooledEffect>().Count); // each left its death effect
    }

    [Fact]
    public void A_frog_child_goes_when_the_arena_reports_the_boss_dead()
    {
        using var w = new EnemyWorld();
        var frog = Spawn(w, MonsterShots.FrogChild, Vector2.Zero);
        w.Run(0.5f);
        // This is the arena's general flag, not the frog boss one, and here the frog is gone after
        // a single frame.
        w.Boss.BossDead = true;
        w.Host.Step();
        Assert.False(frog.ActiveSelf);
    }

    [Fact]
    public void A_frog_child_bounces_back_off_the_arenas_wall()
    {
        using var w = new EnemyWorld();
        var wall = CombatPrefabs.Block(w.Runtime, "Wall", new Vector2(-4f, 0f), new Vector2(-3f, 10f), 0);
        // The frog knows the wall by this tag. The wall is a trigger and does not block, so the
        // turn cannot come from a plain collision.
        wall.Tag = "LevelBounds";
        wall.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var frog = Spawn(w, MonsterShots.FrogChild, new Vector2(-1f, 0f)).GetComponent<FrogJump>()!;
        // The frog starts at -1 and the wall's near side is at -3. A negative X scale means it has
        // turned, and its speed must then point right.
        bool turned = w.Host.StepUntil(() => frog.Transform.LocalScale.X < 0f, 240);
        Assert.True(turned, $"at {frog.Transform.Position}, {frog.Animation}");
        Assert.True(frog.GetComponent<Rigidbody2D>()!.Velocity.X > 0f);
    }

    [Fact]
    public void A_spider_egg_hatches_4_s_after_it_appears_and_its_spider_goes_with_the_boss()
    {
        using var w = new EnemyWorld();
        var egg = Spawn(w, MonsterShots.SpiderEgg, new Vector2(0f, 2f)).GetComponent<SpiderEgg>()!;
        // Stops 0.1 s short of the 4 s hatch; the next run of 0.15 s crosses it.
        w.Run(3.9f);
        Assert.False(egg.Hatched);
        Assert.NotNull(egg.GetComponent<Rigidbody2D>());
        Assert.Equal(0f, egg.Transform.Position.Y, 0.05f); // fell and lies on the ground
        Assert.Equal((true, false, false), (egg.Egg!.ActiveSelf, egg.Spider!.ActiveSelf, egg.EffectBorn!.ActiveSelf));

        w.Run(0.15f);
        Assert.True(egg.Hatched);
        // Hatching removes the egg's rigid body, which is why a reused egg has to get a new one.
        Assert.Null(egg.GetComponent<Rigidbody2D>());
        Assert.Equal((false, true, true), (egg.Egg.ActiveSelf, egg.Spider.ActiveSelf, egg.EffectBorn.ActiveSelf));
        w.Run(1f); // the spider lives: it walks off

        w.Boss.BossDead = true;
        w.Host.Step();
        Assert.False(egg.Spider.ActiveSelf);
    }

    [Fact]
    public void An_egg_taken_from_the_pool_again_is_whole_and_hatches_a_living_spider_4_s_later()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(-30f, 0f));
        var first = Spawn(w, MonsterShots.SpiderEgg, new Vector2(0f, 0.5f));
        var egg = first.GetComponent<SpiderEgg>()!;
        w.Run(4.1f);
        var spiderHealth = egg.Spider!.GetComponent<HealthExtend>()!;
        // The spider is killed before its egg goes back, so the second use starts from the worst
        // state: hatched, with a dead spider and no body.
        spiderHealth.Damage(10_000, null, 0f, 0f);
        Assert.Equal(0, spiderHealth.CurrentHealth);
        w.Run(1f);
        Assert.False(egg.Spider.IsDestroyed);
        Assert.False(egg.Spider.ActiveSelf); // dead, it stays hidden with its egg
        w.Pool.Despawn(first);
        // Longer than the 4 s hatch time, so a timer still running on the despawned egg would fire
        // during this wait.
        w.Run(5f); // a hatch left pending while in the pool would show here

        var again = Spawn(w, MonsterShots.SpiderEgg, new Vector2(3f, 0.5f));
        // Being the same instance proves that the checks below look at a reset egg and not at a
        // new one.
        Assert.Same(first, again);
        Assert.Equal((false, true, false), (egg.Hatched, egg.Egg!.ActiveSelf, egg.Spider.ActiveSelf));
        Assert.NotNull(egg.GetComponent<Rigidbody2D>());
        w.Run(3.9f);
        Assert.False(egg.Hatched);
        w.Run(0.2f);
        Assert.True(egg.Hatched && egg.Spider.ActiveSelf);
        Assert.True(spiderHealth.CurrentHealth > 0, "the spider is alive again");
    }

    [Fact]
    public void A_spiders_thread_runs_from_where_it_started_to_where_it_is()
    {
        using var w = new EnemyWorld();
        var spider = new GameObject("Spider");
        spider.Transform.Position = new Vector2(2f, 10f);
        var line = spider.AddComponent<LineRenderer>();
        spider.AddComponent<SpiderLine>();
        // The first step lets SpiderLine record its starting point, so the spider must already be
        // in place and may move only afterwards.
        w.Host.Step();
        spider.Transform.Position = new Vector2(2f, 4f);
        w.Host.Step();
        Assert.Equal([new Vector2(2f, 10f), new Vector2(2f, 4f)], line.Points);
    }
}
