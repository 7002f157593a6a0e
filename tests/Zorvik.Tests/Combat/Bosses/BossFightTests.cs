/*
 * Tests how the skull, spider and frog king bosses attack, die and recover, each built from
 * BossPrefabs in an EnemyWorld with a hero for a target. Most tests run the world for a set time
 * and then read the boss's state and counters. Waits often stop just before and just after an
 * expected moment, so changing a boss's timing means changing these numbers too. The second class
 * checks that the bosses pause while the hero is dead and attack again after a revive.
 */
using Zorvik.Art;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Tests.Combat.Enemies;

namespace Zorvik.Tests.Combat.Bosses;

public class BossFightTests
{
    private static readonly MonsterStats Boss = new(HPBase: 1000, AttackBase: 50);

    [Fact]
    public void A_fan_of_five_goes_straight_down_then_left_then_right()
    {
        using var w = new EnemyWorld(ground: false);
        w.Hero(new Vector2(-30f, 0f));
        var skull = BossPrefabs.SkullGapBoss(w.Runtime, new Vector2(0f, 5f), Boss);
        w.Host.Step();

        var shots = skull.ShootFire(5);

        // Directions before normalizing, in firing order: down, two steps to the left, two to the
        // right. The third, (-2, -1), becomes about (-0.894, -0.447).
        Vector2[] expected = [new(0f, -1f), new(-1f, -1f), new(-2f, -1f), new(1f, -1f), new(2f, -1f)];
        Assert.Equal(5, shots.Count);
        for (int i = 0; i < 5; i++)
        {
            var want = Vector2.Normalize(expected[i]);
            Assert.True(Vector2.Distance(want, shots[i].GetComponent<Projectile>()!.Direction) < 1e-4f, $"shot {i}: {shots[i].GetComponent<Projectile>()!.Direction}");
            // The velocity is normalized too, so this checks where the shot flies and not how
            // fast.
            Assert.True(Vector2.Distance(want, Vector2.Normalize(shots[i].GetComponent<Rigidbody2D>()!.Velocity)) < 1e-4f, $"shot {i} flies {shots[i].GetComponent<Rigidbody2D>()!.Velocity}");
            Assert.Equal(skull.positionBullet!.Position, shots[i].Transform.Position);
        }
    }

    [Fact]
    public void The_spiders_first_pass_shoots_four_told_fans_with_growing_pauses_and_its_second_lays_one_egg()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(8f, 0f));
        var spider = BossPrefabs.SpiderBoss(w.Runtime, [new Vector2(0f, 10f), new Vector2(0f, 4f)], posDestin: 5f, Boss);
        // One entry for each use of the weapon: the game time, the shots still at the muzzle, and
        // the alpha of the eye light scaled from 0-255 to 0-1.
        var fans = new List<(double At, int Shots, float Glow)>();
        w.Host.Step();
        var weapon = spider.GetComponentInChildren<BossWeapon>()!;
        // The fan just thrown: the shots still at the muzzle.
        weapon.Used += _ => fans.Add((w.Runtime.Time.Time, w.Shots.Count(s => s.Transform.Position == spider.positionBullet!.Position), spider.EyeLight!.Color.A / 255f));

        // Stops as the second pass begins, so the fans recorded so far all belong to the first.
        // The limit is 30 seconds at 60 frames a second.
        Assert.True(w.Host.StepUntil(() => spider.Passes == 2, 60 * 30), "the second pass never began");
        Assert.Equal([0.5f, 1f, 1.5f, 2f], spider.VolleyPauses);
        Assert.Equal(4, fans.Count);
        Assert.All(fans, f => Assert.Equal(5, f.Shots));
        Assert.All(fans, f => Assert.True(f.Glow > 0.95f, $"a fan came with the eyes at {f.Glow:0.00}, not lit"));
        // Each fan comes a second of glowing after the pause that followed the one before.
        var gaps = fans.Zip(fans.Skip(1), (a, b) => b.At - a.At).ToArray();
        // Pause plus one second of glow: 0.5 + 1, 1 + 1 and 1.5 + 1. The last pause, 2, has no gap
        // here because no fan follows it in this pass.
        Assert.Equal([1.5, 2.0, 2.5], gaps.Select(g => Math.Round(g, 1)));
        Assert.True(spider.Transform.Position.Y <= 5f + 1e-3f);

        w.Run(2.5f); // the glow, the egg and the second after it
        Assert.Single(w.World.Spawned<SpiderEgg>());
        Assert.Equal(4, fans.Count); // no fan in the spawning pass
        Assert.False(spider.typeSkill);
    }

    [Fact]
    public void The_skull_chases_rests_then_spits_four_fireballs_at_the_hero_a_second_apart()
    {
        using var w = new EnemyWorld();
        var hero = w.Hero(new Vector2(-10f, 0f));
        var skull = BossPrefabs.SkullGapBoss(w.Runtime, new Vector2(0f, 3f), Boss);
        var weapon = skull.GetComponentInChildren<BossWeapon>();
        // The attack begins about three seconds in: not yet at 2.9, under way at 3.1.
        w.Run(2.9f);
        Assert.False(skull.isAttacking);
        Assert.True(skull.Transform.Position.X < -4f, $"it flew at the hero: {skull.Transform.Position}");
        Assert.True(skull.Transform.LocalScale.X > 0f, "faces the hero on its left");

        w.Run(0.2f);
        Assert.True(skull.isAttacking);
        Assert.Equal(SkullBossClips.Attack, skull.Animation);
        var at = skull.Transform.Position;
        // Runs to 6.95 seconds, when all four shots are out but the attack still holds the skull
        // in place. By 7.25 it is flying again, with no fifth shot.
        w.Run(3.85f);
        Assert.Equal(at, skull.Transform.Position); // it holds still while it spits
        Assert.Equal(4, weapon!.Uses);
        w.Run(0.3f);
        Assert.False(skull.isAttacking);
        Assert.Equal(SkullBossClips.Flying, skull.Animation);
        Assert.Equal(4, weapon.Uses);
        Assert.True(hero.Health!.CurrentHealth < hero.Health.MaximumHealth, "the fireballs or its touch reached the standing hero");
    }

    [Fact]
    public void A_dead_skull_cracks_and_is_gone_a_second_later()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(-10f, 0f));
        var skull = BossPrefabs.SkullGapBoss(w.Runtime, new Vector2(0f, 3f), Boss);
        // Long enough for the attack to have begun, so the skull is killed in the middle of it.
        w.Run(3.5f);
        skull.GetComponent<Health>()!.Damage(1_000_000, null, 0f, 0f);
        w.Host.Step();
        Assert.Equal(SkullBossClips.Die, skull.Animation);
        Assert.Contains(Zorvik.Audio.SoundNames.BossDead, w.Sounds.Played);
        // Checks on both sides of one second after the death: still active at 0.9, inactive at
        // 1.1.
        w.Run(0.9f);
        Assert.True(skull.GameObject.ActiveSelf);
        w.Run(0.2f);
        Assert.False(skull.GameObject.ActiveSelf);
        Assert.False(skull.GameObject.IsDestroyed); // its arena still reads its health
    }

    [Fact]
    public void The_frog_king_sprays_a_child_towards_its_facing_every_cycle_and_stops_when_dead()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(-12f, 0f));
        var frog = BossPrefabs.AIBossFrog(w.Runtime, new Vector2(6f, 0f), Boss);
        // Just past the first wait of two seconds, so exactly one child is out.
        w.Run(2.05f);
        Assert.Equal(1, frog.Sprayed);
        Assert.Equal(FrogBossClips.SprayFrog, frog.Animation);
        var child = Assert.Single(w.World.Spawned<FrogJump>());
        Assert.True(child.Transform.LocalScale.X > 0f, "faces left as the frog king does");
        // A negative X velocity sends the child to the left, the way the frog king faces.
        Assert.Equal(-8f, child.GetComponent<Rigidbody2D>()!.Velocity.X, 1);
        w.Run(0.5f);
        Assert.Equal(FrogBossClips.Idle, frog.Animation);
        Assert.Equal(1, frog.countFrogChild);
        w.Run(6.5f); // 4 s of rest and the next 2 s wait
        Assert.Equal(2, frog.Sprayed);

        frog.GetComponent<Health>()!.Damage(1_000_000, null, 0f, 0f);
        w.Host.Step();
        Assert.True(frog.isDead);
        Assert.Equal(FrogBossClips.Die, frog.Animation);
        // A dead frog king stays in the scene, so its touch damage drops to 0 and its collider is
        // switched off.
        Assert.Equal(0, frog.GetComponent<DamageOnTouch>()!.DamageCaused);
        Assert.False(frog.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Same(frog, AIBossFrog.Instance);
        // Longer than a whole cycle of rest and wait, so an unchanged count shows that the
        // spraying has stopped.
        w.Run(10f);
        Assert.Equal(2, frog.Sprayed);
    }

    [Fact]
    public void Boss_strength_follows_the_boss_rules_of_the_level()
    {
        using var w = new EnemyWorld();
        // Selected before the boss is built. The health expected below is the constant for this
        // level's boss, not the HPBase of 1000 passed in.
        Zorvik.Data.DataManager.LevelSelect = 45;
        var frog = BossPrefabs.AIBossFrog(w.Runtime, new Vector2(6f, 0f), Boss);
        w.Host.Step();
        Assert.Equal(MonsterData.LastChapterBossHealth, frog.GetComponent<Health>()!.MaximumHealth);
        Assert.True(frog.GetComponent<MonsterData>()!.IsBoss);
    }
}

/// <summary>
/// Runs the same sequence for each boss: attack, hero dies, attacks stop, hero is revived, attacks
/// resume. Only the counter that stands for an attack differs between them.
/// </summary>
public class BossReviveTests
{
    private static readonly MonsterStats Boss = new(HPBase: 1000, AttackBase: 50);

    /// <summary>Each boss, and what of it counts its attacks.</summary>
    public static TheoryData<string> Bosses => new() { "skull", "spider", "frog" };

    /// <summary>
    /// Spawns the named boss and returns a function that reads its live counter: weapon uses for
    /// the skull, passes for the spider, sprays for the frog king. Calling it again would spawn
    /// another boss, so a test calls it once and keeps the function. If the weapon or boss is
    /// missing it returns -1, which fails the "never attacked" assert.
    /// </summary>
    private static Func<int> Attacks(EnemyWorld w, string boss) => boss switch
    {
        "skull" => BossPrefabs.SkullGapBoss(w.Runtime, new Vector2(0f, 3f), Boss).GetComponentInChildren<BossWeapon>() is { } weapon ? () => weapon.Uses : () => -1,
        "spider" => BossPrefabs.SpiderBoss(w.Runtime, [new Vector2(0f, 10f), new Vector2(0f, 4f)], posDestin: 5f, Boss) is { } spider ? () => spider.Passes : () => -1,
        _ => BossPrefabs.AIBossFrog(w.Runtime, new Vector2(6f, 0f), Boss) is { } frog ? () => frog.Sprayed : () => -1,
    };

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_boss_attacks_again_once_the_hero_is_revived(string boss)
    {
        using var w = new EnemyWorld();
        var hero = w.Hero(new Vector2(-12f, 0f));
        var attacks = Attacks(w, boss);
        w.Run(12f);
        Assert.True(attacks() > 0, $"the {boss} never attacked");

        hero.Health!.CurrentHealth = 0;
        hero.Health.Kill();
        w.Run(15f); // the attack under way plays out, and the cycle ends with the hero down
        int whileDown = attacks();
        // The count is taken after the attack under way has ended, so any rise in these ten
        // seconds would be a new attack on a dead hero.
        w.Run(10f);
        Assert.Equal(whileDown, attacks());

        hero.Health.Revive();
        // The revive has two parts here: the hero's health first, then the call through
        // DelegateManager. The boss must attack again after both.
        DelegateManager.Revive();
        w.Run(15f);
        Assert.True(attacks() > whileDown, $"the {boss} stayed passive after the revive: {attacks()} attacks, {whileDown} before");
    }
}
