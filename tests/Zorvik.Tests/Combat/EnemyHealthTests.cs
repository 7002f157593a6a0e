/*
 * Checks what a hit does to a monster: health lost, floating damage number, flash, achievement
 * counts, coins and reuse of pooled numbers. Fight builds a level 1 CombatWorld with ground, a
 * hero and one monster, and returns the world with the monster's HealthExtend. Tests then call
 * Damage directly, step the host where time matters, and find the results through world.Spawned.
 * The fan of coin velocities is also checked on its own through the static CoinForce.
 */
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;

namespace Zorvik.Tests.Combat;

public class EnemyHealthTests
{
    /// <summary>
    /// The hero has to be there although the tests never touch it: without a hero in the level,
    /// Damage takes nothing. The caller owns the returned world and must dispose it.
    /// </summary>
    private static (CombatWorld World, HealthExtend Health) Fight(int hp = 100, int coins = 3)
    {
        var world = new CombatWorld(level: 1);
        world.Ground();
        world.Hero(new Vector2(-8f, 0f));
        var monster = world.Monster(new Vector2(0f, 0f), hp: hp, coins: coins);
        return (world, monster.GetComponent<HealthExtend>()!);
    }

    [Fact]
    public void A_hit_shows_its_number_flashes_and_takes_exactly_the_damage()
    {
        var (world, health) = Fight(hp: 100);
        // A deconstructed tuple can't be declared with using, so this second variable exists to
        // dispose the world at the end of the test.
        using var _ = world;

        // The last argument is the invincibility in seconds; its 0.5 is what makes the second hit
        // below take nothing.
        health.Damage(30, null, 0f, 0.5f);

        Assert.Equal(70, health.CurrentHealth);
        var number = Assert.Single(world.Spawned<TextEffect>());
        Assert.Equal(("-30", 60f), (number.textEffect!.Value, number.textEffect.FontSize));
        Assert.Equal(health.Transform.Position + new Vector2(0f, 1.4f), number.Transform.Position);
        Assert.True(health.GetComponent<SimpleFlash>()!.IsFlashing);
        Assert.True(health.GetComponent<Animator>()!.IsTriggerSet("Damage"));

        health.Damage(30, null, 0f, 0f);
        Assert.Equal(70, health.CurrentHealth); // still invincible from the first hit
        world.Host.StepSeconds(0.5f);
        Assert.False(health.GetComponent<SimpleFlash>()!.IsFlashing);
    }

    [Fact]
    public void A_killing_blow_shows_its_full_damage_and_leaves_the_health_at_zero()
    {
        var (world, health) = Fight(hp: 100);
        using var _ = world;
        // With 20 left and a blow of 500, the number must read the whole 500 and not the 20 lost,
        // while the health stops at 0 instead of going to -480.
        health.CurrentHealth = 20;

        health.Damage(500, null, 0f, 0f);

        Assert.Equal(0, health.CurrentHealth);
        Assert.Equal("-500", Assert.Single(world.Spawned<TextEffect>()).textEffect!.Value);
        Assert.True(health.GetComponent<Engine.Platformer.Character>()!.IsDead);
    }

    [Fact]
    public void A_kill_counts_for_the_achievements_saves_and_throws_the_coins_out_in_a_fan()
    {
        var (world, health) = Fight(coins: 3);
        using var _ = world;
        // Read before the blow, so the coin check doesn't depend on what death does to the
        // monster.
        var diedAt = health.Transform.Position;
        int saves = 0;
        DelegateManager.EventUpdateMaterials += () => saves++;

        health.Damage(1000, null, 0f, 0f);

        var achievements = world.Materials.Achievements;
        Assert.Equal((1, 1, 1), (achievements[3], achievements[4], achievements[17]));
        // With three counters at 1 already, a total of 3 means the rest add up to nothing.
        Assert.Equal(3, achievements.Sum());
        Assert.Equal(1, saves);
        var coins = world.Spawned<Coin>().Select(c => c.GetComponent<Rigidbody2D>()!).ToList();
        // Velocities are read before a frame runs, so gravity hasn't changed them yet. Sorting by
        // X keeps the check independent of spawn order.
        Assert.Equal([new Vector2(-1f, 6f), new Vector2(0.5f, 7f), new Vector2(2f, 8f)], coins.Select(c => c.Velocity).OrderBy(v => v.X));
        Assert.All(coins, c => Assert.InRange(c.GravityScale, 0.5f, 1f));
        Assert.All(coins, c => Assert.Equal(diedAt + new Vector2(0f, 1f), c.Transform.Position));
    }

    [Fact]
    public void A_monster_with_no_coins_throws_none_and_a_platform_hider_raises_the_monster_death()
    {
        var (world, health) = Fight(coins: 0);
        using var _ = world;
        health.IsPlatformHide = true;
        int deaths = 0;
        DelegateManager.EventMonsterDead += () => deaths++;

        health.Damage(1000, null, 0f, 0f);

        Assert.Empty(world.Spawned<Coin>());
        Assert.Equal(1, deaths);
    }

    /// <summary>
    /// Forces are flat x, y pairs, so coin i sits at 2i and 2i + 1: coin 1 of 4 is (-0.5, 6).
    /// Neighbours lie 1.5 apart in x and 1 in y.
    /// </summary>
    public static TheoryData<int, float[]> Fans => new()
    {
        { 1, [0f, 7f] },
        { 4, [-2f, 5f, -0.5f, 6f, 1f, 7f, 2.5f, 8f] },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void Other_numbers_of_coins_fan_out_about_the_middle(int count, float[] forces)
    {
        var expected = Enumerable.Range(0, count).Select(i => new Vector2(forces[2 * i], forces[2 * i + 1]));
        Assert.Equal(expected, Enumerable.Range(0, count).Select(i => HealthExtend.CoinForce(i, count)));
    }

    [Fact]
    public void Without_the_hero_in_the_level_hits_take_nothing()
    {
        using var world = new CombatWorld();
        world.Ground();
        var health = world.Monster(Vector2.Zero, hp: 100).GetComponent<HealthExtend>()!;
        // Read rather than taken to be 100, so the check holds whatever health the monster starts
        // with.
        int before = health.CurrentHealth;

        health.Damage(30, null, 0f, 0f);

        Assert.Equal(before, health.CurrentHealth);
        Assert.Empty(world.Spawned<TextEffect>());
    }

    [Fact]
    public void Numbers_go_back_to_the_pool_after_0_8_seconds_and_come_out_fresh()
    {
        var (world, health) = Fight(hp: 1000);
        using var _ = world;
        health.Damage(30, null, 0f, 0f);
        var number = Assert.Single(world.Spawned<TextEffect>());
        world.Host.StepSeconds(0.5f);
        // The number has drifted and changed scale by now, which gives the reuse check below
        // something to reset.
        Assert.True(number.textEffect!.Transform.LocalPosition.Y > 100f);
        Assert.NotEqual(1f, number.textEffect.Transform.LocalScale.X);

        // 0.5 + 0.35 = 0.85 seconds, just past the 0.8 at which the number is returned.
        world.Host.StepSeconds(0.35f);
        Assert.Empty(world.Spawned<TextEffect>());

        health.Damage(45, null, 0f, 0f);
        var again = Assert.Single(world.Spawned<TextEffect>());
        Assert.Same(number, again);
        Assert.Equal(("-45", 0f, 1f), (again.textEffect!.Value, again.textEffect.Transform.LocalPosition.Y, again.textEffect.Transform.LocalScale.X));
    }
}
