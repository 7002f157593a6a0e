/*
 * Checks melee and projectile weapons in small levels built with PlatformerScene. Sword and Gun
 * hang a weapon under a hero and then add the handler that links it to the shoot button. Tests
 * either press that button through the shared Input, which exercises the handler and the timing
 * between uses, or call FireOnce to get one projectile to follow. Results are read from the
 * target's health, the weapon's state and the gun's pool.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using static Zorvik.Engine.Tests.Platformer.PlatformerScene;

namespace Zorvik.Engine.Tests.Platformer;

public class WeaponTests
{
    /// <summary>Gives the hero a sword: a 1.2 x 1 damage area in front of it, live 0.1 s after the swing starts, for 0.1 s.</summary>
    private static MeleeWeapon Sword(Character hero, int damage = 30)
    {
        using (Runtime.Current.BatchCreate())
        {
            var weapon = new GameObject("Sword");
            weapon.Transform.SetParent(hero.Transform, worldPositionStays: false);
            var area = new GameObject("DamageArea") { Layer = PlayerLayer };
            area.Transform.SetParent(weapon.Transform, worldPositionStays: false);
            // With the area 1.2 wide, this covers x from 0.5 to 1.7, starting at the edge of the
            // hero's box. A target standing at 1.6 has its box from 1.1 to 2.1, so the two
            // overlap.
            area.Transform.LocalPosition = new Vector2(1.1f, 0f);
            area.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1.2f, 1f); c.IsTrigger = true; });
            // The mask holds only the enemy layer, so the swing passes over the hero. Zero
            // invincibility means the target gets no protection from a hit, so a single loss of
            // health per swing must come from the weapon itself.
            area.AddComponent<DamageOnTouch>(d => { d.DamageCaused = damage; d.TargetLayerMask = 1 << EnemyLayer; d.InvincibilityDuration = 0f; });
            var sword = weapon.AddComponent<MeleeWeapon>(w =>
            {
                w.DamageArea = area;
                w.ActiveDelay = 0.1f;
                w.ActiveDuration = 0.1f;
                w.TimeBetweenUses = 0.4f;
                w.StartAnimationParameter = "MeleeAttack";
                w.WeaponAttachmentOffset = new Vector3(0f, 1f, 0f);
            });
            // Nothing passes the weapon to the handler directly; it is already a child of the hero
            // when the handler is added, so keep this last.
            hero.GameObject.AddComponent<CharacterWeaponHandler>();
            return sword;
        }
    }

    [Fact]
    public void A_sword_hurts_only_during_its_active_frames_and_each_target_once_per_swing()
    {
        using var host = Host();
        Ground();
        var hero = Hero(Vector2.Zero);
        var sword = Sword(hero);
        var monster = Monster("Target", new Vector2(1.6f, 0f));
        var health = monster.Health!;
        // A few frames let the characters and the weapon start; after them the weapon sits at its
        // attachment offset.
        host.Step(3);
        Assert.Equal(new Vector2(0f, 1f), sword.Transform.LocalPosition);

        Input.ShootButtonDown();
        var timeline = new List<(float Time, bool Live, int Health)>();
        // Thirty frames at 60 per second cover 0.5 s, longer than the whole swing and its 0.4 s
        // between uses. Each entry pairs the time with the state after that step.
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            timeline.Add((i / 60f, sword.IsDamageAreaActive, health.CurrentHealth));
        }
        Input.ShootButtonUp();

        // The area should be live from 0.1 to 0.2 s. The checks leave a gap of about a frame or
        // more around both edges, so they don't depend on which exact frame switches it.
        Assert.All(timeline.Where(t => t.Time < 0.08f), t => Assert.False(t.Live));
        Assert.All(timeline.Where(t => t.Time is > 0.12f and < 0.18f), t => Assert.True(t.Live));
        Assert.All(timeline.Where(t => t.Time > 0.22f), t => Assert.False(t.Live));
        Assert.All(timeline.Where(t => !t.Live && t.Time < 0.09f), t => Assert.Equal(100, t.Health));
        Assert.Equal(70, health.CurrentHealth); // one hit for the whole swing

        Assert.True(hero.CharacterAnimator!.GetBool("MeleeAttack") == sword.IsInUse);
        host.Step(20);
        Assert.False(sword.IsInUse);
        Assert.False(hero.CharacterAnimator.GetBool("MeleeAttack"));
    }

    [Fact]
    public void Changing_the_start_parameter_between_attacks_drives_the_new_one_and_leaves_the_old_off()
    {
        using var host = Host();
        Ground();
        var hero = Hero(Vector2.Zero);
        var sword = Sword(hero);
        host.Step(3);
        var animator = hero.CharacterAnimator!;

        Input.ShootButtonDown();
        // Two frames are far less than the 0.4 s between uses, so the parameter changes while the
        // attack is still running.
        host.Step(2);
        sword.StartAnimationParameter = "CrouchAttack";
        sword.InitializeAnimatorParameters();
        // The new name must first be set up on the weapon and then registered by the handler. The
        // checks follow without another step, so these two calls alone must clear the old flag and
        // raise the new one.
        hero.FindAbility<CharacterWeaponHandler>()!.RegisterWeaponAnimationParameters();

        Assert.False(animator.GetBool("MeleeAttack"));
        Assert.True(animator.GetBool("CrouchAttack"));
        Assert.Contains("CrouchAttack", animator.DeclaredParameters);
        Assert.True(animator.GetBool(AnimatorParameters.Firing));
        Assert.Equal(MovementStates.Attacking, hero.MovementState.CurrentState);
    }

    /// <summary>A 0.3 x 0.3 shot on the player layer that hurts enemies for 25.</summary>
    private static GameObject MakeShot()
    {
        var shot = new GameObject("Shot") { Layer = PlayerLayer };
        shot.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.3f, 0.3f); c.IsTrigger = true; });
        shot.AddComponent<DamageOnTouch>(d => { d.DamageCaused = 25; d.TargetLayerMask = 1 << EnemyLayer; });
        shot.AddComponent<Projectile>(p => { p.Speed = 15f; p.LifeTime = 2f; });
        return shot;
    }

    /// <summary>
    /// Builds a gun held at 0.9, half the height of a character, whose shots come from the given
    /// factory through the gun's own pool.
    /// </summary>
    private static ProjectileWeapon Gun(Character owner, Func<GameObject> factory)
    {
        using (Runtime.Current.BatchCreate())
        {
            var weapon = new GameObject("Gun");
            weapon.Transform.SetParent(owner.Transform, worldPositionStays: false);
            var gun = weapon.AddComponent<ProjectileWeapon>(w =>
            {
                w.ProjectileFactory = factory;
                w.TimeBetweenUses = 0.25f;
                w.WeaponAttachmentOffset = new Vector3(0f, 0.9f, 0f);
            });
            owner.GameObject.AddComponent<CharacterWeaponHandler>();
            return gun;
        }
    }

    /// <summary>
    /// At 90 units per second a shot moves 1.5 per frame, while shot and target together are only
    /// 1.3 wide, so checking just the end positions could miss the hit. At 15 it moves 0.25 per
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(15f)]
    [InlineData(90f)] // faster than its own length per frame: swept
    public void Pooled_projectiles_hit_a_target_and_go_back_to_the_pool_for_reuse(float speed)
    {
        using var host = Host();
        Ground();
        Func<GameObject> factory = MakeShot;
        var hero = Hero(Vector2.Zero);
        var gun = Gun(hero, factory);
        gun.ProjectileSpeed = speed;
        var monster = Monster("Target", new Vector2(6f, 0f));
        host.Step(3);

        var first = gun.FireOnce()!;
        Assert.True(host.StepUntil(() => first.IsSpent, 120));
        Assert.Equal(75, monster.Health!.CurrentHealth);
        // A spent shot is switched off and kept, not destroyed, which is why the next FireOnce
        // returns the same object.
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(1, gun.Pool.FreeCount);

        monster.Health.Invulnerable = false;
        host.Step(40); // the target's invincibility runs out
        var second = gun.FireOnce()!;
        Assert.Same(first, second);
        Assert.True(host.StepUntil(() => second.IsSpent, 120));
        Assert.Equal(50, monster.Health.CurrentHealth);
    }

    [Fact]
    public void An_automatic_weapon_fires_at_its_rate_while_held_and_shots_expire_after_their_lifetime()
    {
        using var host = Host();
        Ground();
        Func<GameObject> factory = MakeShot;
        var hero = Hero(Vector2.Zero);
        var gun = Gun(hero, factory);
        host.Step(3);
        int fired = 0;
        gun.Used += _ => fired++;

        Input.ShootButtonDown();
        host.StepSeconds(1f);
        Input.ShootButtonUp();
        // Two more frames after the release show that no further shot leaves.
        host.Step(2);
        Assert.Equal(4, fired); // at 0, 0.25, 0.5 and 0.75 s
        Assert.Equal(4, gun.Pool.SpawnedCount);

        // The last shot leaves at 0.75 s and lives 2 s, so by about 3.1 s all four have expired
        // and gone back to the pool.
        host.StepSeconds(2.1f);
        Assert.Equal(0, gun.Pool.SpawnedCount);
        Assert.Equal(4, gun.Pool.FreeCount);
    }

    [Fact]
    public void Shots_fly_along_the_aim_and_stop_at_walls()
    {
        using var host = Host();
        Ground();
        Block("Wall", new Vector2(-4f, 0f), new Vector2(-3.8f, 6f));
        Func<GameObject> factory = MakeShot;
        var hero = Hero(Vector2.Zero);
        var gun = Gun(hero, factory);
        host.Step(3);

        gun.AimAt(gun.Transform.Position + new Vector2(-1f, 0f));
        var shot = gun.FireOnce()!;
        Assert.Equal(new Vector2(-1f, 0f), shot.Direction);
        // Sixty frames are 1 s, half the shot's lifetime, so it is the wall and not expiry that
        // ends the flight.
        Assert.True(host.StepUntil(() => shot.IsSpent, 60));
        Assert.True(shot.Transform.Position.X > -4.5f);
    }
}
