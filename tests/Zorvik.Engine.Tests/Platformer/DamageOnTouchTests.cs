/*
 * Checks who a damage area hurts, how often, and how it throws its target, by placing spikes or a
 * damaging monster among characters that start with 100 health. Spikes builds the area, and the
 * scene builders supply the ground, the hero on the player layer and monsters on the enemy layer.
 * Results are read from remaining health and from the controller's velocity and control lock.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using static Zorvik.Engine.Tests.Platformer.PlatformerScene;

namespace Zorvik.Engine.Tests.Platformer;

public class DamageOnTouchTests
{
    /// <summary>A spike field: a static 1 x 0.5 trigger at <paramref name="x"/> on the ground.</summary>
    private static DamageOnTouch Spikes(float x, int targets, Vector2 knockback = default)
    {
        var go = new GameObject("Spikes");
        // Half of the 0.5 height, so the trigger's bottom rests on ground whose top is at 0.
        go.Transform.Position = new Vector2(x, 0.25f);
        go.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1f, 0.5f); c.IsTrigger = true; });
        return go.AddComponent<DamageOnTouch>(d =>
        {
            d.DamageCaused = 20;
            d.TargetLayerMask = targets;
            d.KnockbackForce = knockback;
            d.InvincibilityDuration = 1f;
        });
    }

    [Theory]
    [InlineData(1 << PlayerLayer, true)]
    [InlineData(1 << EnemyLayer, false)]
    [InlineData((1 << PlayerLayer) | (1 << EnemyLayer), true)]
    public void Only_targets_on_the_mask_are_hurt(int mask, bool hurt)
    {
        using var host = Host();
        Ground();
        Spikes(0f, mask);
        var hero = Hero(Vector2.Zero);

        host.Step(3);

        // One hit takes 100 to 80. Three frames are far shorter than the 1 s invincibility, so a
        // second hit cannot blur the result.
        Assert.Equal(hurt ? 80 : 100, hero.Health!.CurrentHealth);
    }

    [Theory]
    [InlineData(1.2f, 1f)]   // target to the right: thrown right
    [InlineData(-1.2f, -1f)] // to the left: thrown left
    public void A_knockback_throws_the_target_away_from_the_damage_and_locks_its_steering_for_a_moment(float heroX, float side)
    {
        using var host = Host();
        Ground();
        var hero = Hero(new Vector2(heroX, 0f));
        host.Step(3);
        // The hero's near edge is 0.7 from the centre and the spikes reach 0.5, so the 0.2 gap
        // means that the hit comes only once the hero walks in.
        Spikes(0f, 1 << PlayerLayer, new Vector2(6f, 5f));
        Input.SetHorizontalMovement(-side); // walking into the spikes

        // Stops on the frame of the hit, so the velocity below is read before gravity and steering
        // can change it much.
        host.StepUntil(() => hero.Health!.CurrentHealth < 100, 60);

        Assert.Equal(80, hero.Health!.CurrentHealth);
        Assert.Equal(side * 6f, hero.Controller.Velocity.X, 1);
        // Thrown up at 5; the looser bound leaves room for gravity already pulling on it.
        Assert.True(hero.Controller.Velocity.Y > 3f);
        Assert.True(hero.Controller.HorizontalControlLocked);
        // The extra 0.05 s is three frames, enough to be past the end of the lock.
        host.StepSeconds(CharacterController2D.DefaultKnockbackControlLock + 0.05f);
        Assert.False(hero.Controller.HorizontalControlLocked);
    }

    [Fact]
    public void Standing_in_damage_hurts_again_each_time_the_invincibility_ends_but_never_the_owner_or_the_ignored()
    {
        using var host = Host();
        Ground();
        // The mask takes in the enemy layer too, so the two monsters are spared by the owner and
        // ignore rules and not by their layer.
        var spikes = Spikes(0f, Physics2D.AllLayers);
        var hero = Hero(Vector2.Zero);
        // At 0.2 and -0.2 both monsters overlap the spikes, which span -0.5 to 0.5.
        var owner = Monster("Owner", new Vector2(0.2f, 0f));
        var ignored = Monster("Friend", new Vector2(-0.2f, 0f));
        spikes.Owner = owner.GameObject;
        spikes.IgnoreGameObject(ignored.GameObject);

        host.StepSeconds(2.5f); // hits at 0, 1 and 2 s

        // Three hits of 20 from 100 leave 40.
        Assert.Equal(40, hero.Health!.CurrentHealth);
        Assert.Equal(100, owner.Health!.CurrentHealth);
        Assert.Equal(100, ignored.Health!.CurrentHealth);
    }

    [Fact]
    public void A_damage_area_can_hurt_itself_on_each_touch()
    {
        using var host = Host();
        Ground();
        // The mask names the player layer alone, so the monster's own loss comes from
        // DamageTakenOnTouchDamageable. Its 100 equals a monster's full health, so a single touch
        // kills it.
        var kamikaze = Monster("Kamikaze", new Vector2(1f, 0f), go =>
            go.AddComponent<DamageOnTouch>(d => { d.TargetLayerMask = 1 << PlayerLayer; d.DamageCaused = 10; d.DamageTakenOnTouchDamageable = 100; }));
        // Two boxes 1 wide with centres 0.5 apart overlap from the start, so no walking is needed.
        var hero = Hero(new Vector2(1.5f, 0f));

        host.Step(3);

        Assert.Equal(90, hero.Health!.CurrentHealth);
        Assert.True(kamikaze.IsDead);
    }
}
