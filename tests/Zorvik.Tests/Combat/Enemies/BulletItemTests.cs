/*
 * Checks what becomes of a monster's shot once it strikes, using shots fired from the pool of an
 * EnemyWorld. A pooled shot must leave one puff where it struck and return to its pool, while one
 * with IsPool off must stay spawned.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Ulity;

namespace Zorvik.Tests.Combat.Enemies;

public class BulletItemTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_that_meets_the_hero_or_the_ground_leaves_its_puff_and_goes_back_to_the_pool(bool atHero)
    {
        using var w = new EnemyWorld();
        // The two cases share one path. At x -3 the hero stands in the way of a level shot; at x
        // -30 he is well clear of one fired straight down.
        var hero = w.Hero(new Vector2(atHero ? -3f : -30f, 0f));
        var health = CombatWorld.HealthOf(hero);
        var shot = EnemyShot.Fire(w.Host.Runtime.Pools.Get(KEY.Bullet), MonsterShots.SeedLevel, new Vector2(0f, atHero ? 1f : 2f), atHero ? new Vector2(-6f, 0f) : new Vector2(0f, -6f))!;
        Assert.True(w.Runtime.Pools.IsSpawned(shot));

        Assert.True(w.Host.StepUntil(() => !w.Runtime.Pools.IsSpawned(shot), 120), "the shot came back");
        Assert.True(w.Runtime.Pools.IsPooled(shot));
        var puff = Assert.Single(w.World.Spawned<PooledEffect>());
        Assert.Equal(shot.Transform.Position.X, puff.Transform.Position.X, 0.5f);
        Assert.Equal(atHero, health.CurrentHealth < health.MaximumHealth);
    }

    [Fact]
    public void A_shot_not_kept_in_a_pool_stays_where_it_struck()
    {
        using var w = new EnemyWorld();
        var shot = EnemyShot.Fire(w.Runtime.Pools.Get(KEY.Bullet), MonsterShots.Stone, new Vector2(0f, 1f), Vector2.Zero)!;
        shot.GetComponent<BulletItem>()!.IsPool = false;
        // A lifetime far longer than the 1 s run keeps expiry from deciding the result.
        shot.GetComponent<Engine.Platformer.Projectile>()!.LifeTime = 100f;
        w.Run(1f);
        Assert.True(w.Runtime.Pools.IsSpawned(shot));
    }
}
