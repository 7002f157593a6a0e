/*
 * Checks the monsters that attack from a distance: when they fire, what shows beforehand, which
 * way the shot goes and how hard it hits. Each test places a hero and a shooter in an EnemyWorld,
 * runs the clock, then reads the spawned shots and the recorded sounds. Some tests stop at fixed
 * times to look on either side of a throw, and others step until the first shot appears, so the
 * waits depend on the shooters' timing.
 */
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Combat.Enemies;

public class ShooterTests
{
    [Theory]
    [InlineData(25f, true)]
    [InlineData(25.05f, false)]
    public void The_knife_goblin_throws_at_a_hero_up_to_exactly_25_away(float distance, bool throws)
    {
        using var w = new EnemyWorld();
        // Goblin and hero are spread around x 0 so both stand on the ground, which ends at 50
        // either way: at distance 25 they are at -12.5 and 12.5.
        var hero = w.Hero(new Vector2(-12.5f + distance, 0f));
        var goblin = MonsterPrefabs.Monster1(w.Runtime, new Vector2(-12.5f, 0f), EnemyWorld.Weak with { FacingRight = true });
        w.Run(0.5f);
        // The range is tested to within 0.05, so the real distance is confirmed first, before the
        // goblin's first look at 1 s.
        Assert.Equal(distance, goblin.DistanceToHero(), 3);

        w.Run(1.7f); // the first look at 1 s, the 1 s wind-up, the throw; the knife is in the air
        Assert.Equal(throws ? 1 : 0, w.Sounds.Count(SoundNames.EnemyKnife));
        Assert.Equal(throws, w.Shots.Count == 1);
    }

    [Fact]
    public void The_knife_goblin_raises_its_knife_on_its_model_through_the_wind_up_and_throws_as_it_drops()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(-3f, 0f));
        var goblin = MonsterPrefabs.Monster1(w.Runtime, new Vector2(0f, 0f), EnemyWorld.Weak);
        var model = goblin.Model!;
        // The goblin has its own Animator apart from the model's, and the Attack flag must be seen
        // on the model.
        Assert.NotSame(goblin.GetComponent<Animator>(), model);

        // The wind-up lasts from about 1 s to 2 s. This stops at 1.5 s, in its middle, and the
        // next run ends at 2.1 s, just after the throw.
        w.Run(1.5f);
        Assert.True(model.GetBool("Attack"));
        Assert.Empty(w.Shots);

        w.Run(0.6f);
        Assert.False(model.GetBool("Attack"));
        var knife = Assert.Single(w.Shots);
        var body = knife.GetComponent<Rigidbody2D>()!;
        Assert.True(body.Velocity.X < 0f, "thrown to the left it faces");
    }

    /// <summary>Each shooter, facing either way, with the hero 4 tiles ahead of it.</summary>
    public static TheoryData<string, bool> Shooters => new()
    {
        { "Monster1", false }, { "Monster1", true },
        { "EnemyFlower", false }, { "EnemyFlower", true },
        { "HeadWoft", false }, { "HeadWoft", true },
        { "EnemyGreenHuman", false }, { "EnemyGreenHuman", true },
    };

    [Theory]
    [MemberData(nameof(Shooters))]
    public void A_shot_leaves_towards_the_side_its_shooter_faces(string shooter, bool facingRight)
    {
        using var w = new EnemyWorld();
        float side = facingRight ? 1f : -1f;
        w.Hero(new Vector2(4f * side, 0f));
        var stats = EnemyWorld.Weak with { FacingRight = facingRight };
        var at = Vector2.Zero;
        // The cast gives the arms a common type. The last arm takes any other name, so a shooter
        // added to the list needs its own arm or a brute is tested in its place.
        _ = shooter switch
        {
            "Monster1" => (Component)MonsterPrefabs.Monster1(w.Runtime, at, stats),
            "EnemyFlower" => MonsterPrefabs.EnemyFlower(w.Runtime, at, stats),
            "HeadWoft" => MonsterPrefabs.HeadWoft(w.Runtime, at, stats),
            _ => MonsterPrefabs.EnemyGreenHuman(w.Runtime, at, stats),
        };

        Assert.True(w.Host.StepUntil(() => w.Shots.Count > 0, 600), "no shot within 10 s");
        var shot = w.Shots[0];
        float from = shot.Transform.Position.X;
        w.Host.Step(3);
        // Multiplying by side lets one check serve both directions: a move of -0.3 to the left
        // times -1 is positive.
        Assert.True((shot.Transform.Position.X - from) * side > 0f, $"the shot moved from {from} to {shot.Transform.Position.X}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flower_lobs_its_seed_unless_it_is_a_horizontal_gun_which_spits_it_level(bool horizontal)
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(-5f, 0f));
        MonsterPrefabs.EnemyFlower(w.Runtime, Vector2.Zero, EnemyWorld.Weak, isHorizontalGun: horizontal);
        Assert.True(w.Host.StepUntil(() => w.Shots.Count > 0, 240));
        var seed = w.Shots[0];
        float from = seed.Transform.Position.Y;
        // After 0.2 s a lobbed seed is still well above its start, while a level one must keep its
        // height to within 0.01.
        w.Run(0.2f);
        if (horizontal)
        {
            Assert.Equal(from, seed.Transform.Position.Y, 0.01f);
            Assert.Equal(new Vector2(-1f, 0f), seed.GetComponent<Projectile>()!.Direction);
        }
        else Assert.True(seed.Transform.Position.Y > from + 0.3f, "lobbed up first");
    }

    [Fact]
    public void The_wolf_heads_eyes_glow_before_its_fireball_which_flies_at_its_own_speed()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(-6f, 0f));
        var head = MonsterPrefabs.HeadWoft(w.Runtime, Vector2.Zero, EnemyWorld.Weak, speedProjectile: 9f);

        // At 1.6 s the eyes are glowing but nothing has been fired; by 2.1 s the fireball is out.
        w.Run(1.6f);
        Assert.True(head.EyeLight!.Alpha > 0.3f, $"eyes at {head.EyeLight.Alpha}");
        Assert.Empty(w.Shots);

        w.Run(0.5f);
        var fire = Assert.Single(w.Shots);
        var projectile = fire.GetComponent<Projectile>()!;
        // Speed 9 is the value passed to the prefab, so it must have been handed on to the
        // projectile.
        Assert.Equal((9f, -1f), (projectile.Speed, projectile.Direction.X));
        Assert.Equal(1, w.Sounds.Count(SoundNames.BulletEnemy));
    }

    [Fact]
    public void The_rock_dropper_lets_a_stone_fall_from_its_mouth()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(1f, 0f));
        var dropper = MonsterPrefabs.StoneSpawn(w.Runtime, new Vector2(0f, 6f), EnemyWorld.Weak);

        Assert.True(w.Host.StepUntil(() => w.Shots.Count > 0, 240));
        var stone = w.Shots[0];
        // StepUntil stops on the first step that has a shot, so the stone is still exactly at the
        // mouth.
        Assert.Equal(dropper.positionBullet!.Position, stone.Transform.Position);
        w.Run(0.2f);
        Assert.True(stone.Transform.Position.Y < dropper.positionBullet.Position.Y);
    }

    [Fact]
    public void A_shot_hurts_as_hard_as_its_shooters_touch()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(-3f, 0f));
        // An unusual attack value makes sure the shot's damage comes from its shooter; with a
        // value near the shot's own default, a match could be chance.
        var flower = MonsterPrefabs.EnemyFlower(w.Runtime, Vector2.Zero, EnemyWorld.Weak with { AttackBase = 137 });
        Assert.True(w.Host.StepUntil(() => w.Shots.Count > 0, 240));
        Assert.Equal(flower.GetComponent<DamageOnTouch>()!.DamageCaused, w.Shots[0].GetComponent<DamageOnTouch>()!.DamageCaused);
        Assert.True(w.Shots[0].GetComponent<DamageOnTouch>()!.DamageCaused > 100, "the shot's own default is 10");
    }
}
