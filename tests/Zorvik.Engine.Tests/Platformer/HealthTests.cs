/*
 * Follows health from a hit through death to revival, for characters and for plain objects that
 * have only a Health component. Damage takes the amount, the attacker, the flicker time and the
 * invincibility time, and changes health at once, while timers, flicker and removal advance with
 * the host's steps. The tests therefore check some results straight after the call and others
 * after stepping. Events, bars and probes record what Health tells others.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using static Zorvik.Engine.Tests.Platformer.PlatformerScene;

namespace Zorvik.Engine.Tests.Platformer;

public class HealthTests
{
    [Fact]
    public void Damage_takes_health_grants_invincibility_for_its_time_and_tells_the_damage_taken_event()
    {
        using var host = Host();
        Ground();
        var monster = Monster("Target", Vector2.Zero);
        var health = monster.Health!;
        var attacker = new GameObject("Attacker");
        var heard = new List<DamageTakenEvent>();
        HealthEvents.Of(host.Runtime).DamageTaken += heard.Add;
        int hits = 0;
        health.Hit += () => hits++;
        host.Step();

        health.Damage(30, attacker, 0f, 0.5f);
        health.Damage(30, attacker, 0f, 0.5f); // still invulnerable: ignored
        Assert.Equal(70, health.CurrentHealth);
        Assert.True(health.Invulnerable);
        // The event carries the health after the hit, the damage and the health before it: 70, 30,
        // 100. Single also proves that the ignored second hit raised no event.
        Assert.Equal(new DamageTakenEvent(monster, health, attacker, 70, 30, 100), Assert.Single(heard));
        Assert.Equal(1, hits);

        // The two waits bracket the 0.5 s of invincibility: still on at 0.45 s, over at 0.55 s.
        host.StepSeconds(0.45f);
        Assert.True(health.Invulnerable);
        host.StepSeconds(0.1f);
        Assert.False(health.Invulnerable);

        health.Damage(10, attacker, 0f, 0f);
        health.Damage(10, attacker, 0f, 0f); // no invincibility given: both land
        Assert.Equal(50, health.CurrentHealth);
    }

    [Fact]
    public void A_timed_re_enable_is_never_cut_short_by_a_shorter_one_and_zero_damage_only_grants_invincibility()
    {
        using var host = Host();
        var target = new GameObject("Crate").AddComponent<Health>(h => { h.InitialHealth = 5; h.MaximumHealth = 5; });
        host.Step();

        target.Damage(0, null, 0f, 10f); // a shield
        Assert.Equal(5, target.CurrentHealth);
        // The shield runs for 10 s, so a request to end it after 1 s must not replace the longer
        // timer. It still holds at 2 s and is gone at 10.1 s.
        target.EnableDamageAfterDelay(1f);
        host.StepSeconds(2f);
        Assert.True(target.Invulnerable);
        host.StepSeconds(8.1f);
        Assert.False(target.Invulnerable);
        Assert.False(target.IsDamageReenablePending);
    }

    [Fact]
    public void A_hit_flickers_every_tint_and_fade_on_the_model_every_0_05_s_and_restores_them_after()
    {
        using var host = Host();
        Ground();
        var monster = Monster("Target", Vector2.Zero);
        var model = new GameObject("Model");
        // The probes sit on a child, so the flicker has to reach beyond the object that carries
        // Health.
        model.Transform.SetParent(monster.Transform, worldPositionStays: false);
        var tint = model.AddComponent<TintProbe>(t => t.Color = new Color(10, 200, 30, 255));
        var fade = model.AddComponent<FadeOnlyProbe>();
        host.Step();
        var health = monster.Health!;

        health.Damage(1, null, 0.3f, 0f);
        var seen = new List<bool>();
        for (int i = 0; i < 18; i++) // 0.3 s at 60 fps: three frames per beat
        {
            // Sampling comes before the step, so the first entry shows the colour set by Damage
            // itself. The tint and the fade must agree on every frame, or they would blink out of
            // time.
            seen.Add(tint.Color == health.FlickerColor);
            Assert.Equal(seen[^1], fade.Alpha == health.FlickerAlpha);
            host.Step();
        }
        Assert.Equal(new[] { true, true, true, false, false, false, true, true, true }, seen.Take(9));
        // The 18 frames above use up the 0.3 s; three more leave room for the last beat before the
        // starting colour and opacity are checked.
        host.Step(3);
        Assert.Equal(new Color(10, 200, 30, 255), tint.Color);
        Assert.Equal(1f, fade.Alpha);
        Assert.False(health.IsShowingFlickerColor);
    }

    [Fact]
    public void A_killing_blow_switches_collisions_off_throws_the_body_marks_it_dead_and_destroys_a_monster()
    {
        using var host = Host();
        Ground();
        var monster = Monster("Target", Vector2.Zero);
        var health = monster.Health!;
        health.DeathForce = new Vector2(0f, 10f);
        int deaths = 0;
        health.Died += () => deaths++;
        host.Step(3);

        health.Damage(150, null, 0f, 0f);
        // 150 damage against 100 health stops at 0 and does not go negative. All checks up to the
        // death count run without a step, so they hold as soon as Damage returns.
        Assert.Equal(0, health.CurrentHealth);
        Assert.True(monster.IsDead);
        Assert.Equal(MovementStates.Null, monster.MovementState.CurrentState);
        Assert.False(monster.Controller.CollisionsActive);
        Assert.False(monster.Controller.BoxCollider.Enabled);
        Assert.Equal(10f, monster.Controller.Velocity.Y);
        Assert.Equal(1, deaths);

        health.Damage(10, null, 0f, 0f); // dead: nothing more
        Assert.Equal(1, deaths);
        // Removal is left to the next step, which is why the dead monster could still be examined
        // above.
        host.Step();
        Assert.True(monster.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_dead_player_stays_and_revives_with_its_initial_health_collisions_and_condition_back()
    {
        using var host = Host();
        Ground();
        var hero = Hero(Vector2.Zero);
        var health = hero.Health!;
        health.DeathForce = new Vector2(0f, 8f);
        var bar = new HudBar();
        // The bar is found by its player id, not by searching the hero's object, where there is
        // none.
        HealthBars.Of(host.Runtime).Register("Player1", bar);
        host.Step(3);

        health.Damage(40, null, 0f, 0f);
        Assert.Equal((60f, 0f, 100f), bar.Last);
        health.Kill();
        // Half a second is enough for the small upward throw to turn into a fall through the
        // ground, as collisions are off.
        host.Step(30);
        Assert.False(hero.GameObject.IsDestroyed);
        Assert.True(hero.IsDead);
        Assert.False(hero.CharacterAnimator!.GetBool("Alive"));
        Assert.True(hero.Feet() < -1f); // fell through the ground

        // The hero is below the ground by now, so the respawn has to move it as well as restore
        // it; the steps after it let it settle and refresh the animator.
        hero.RespawnAt(new Vector2(2f, 0f));
        host.Step(3);
        Assert.False(hero.IsDead);
        Assert.Equal(100, health.CurrentHealth);
        Assert.False(health.Invulnerable);
        Assert.True(hero.Controller.CollisionsActive);
        Assert.True(hero.Controller.State.IsGrounded);
        Assert.True(hero.CharacterAnimator.GetBool("Alive"));
        // Revival must also reach the registered bar, or it would go on showing the dead hero's
        // health.
        Assert.Equal((100f, 0f, 100f), bar.Last);
    }

    [Fact]
    public void Gaining_health_stops_at_the_maximum_and_health_bars_on_the_object_are_refreshed()
    {
        using var host = Host();
        var go = new GameObject("Crate");
        var health = go.AddComponent<Health>(h => { h.InitialHealth = 50; h.MaximumHealth = 80; });
        var bar = go.AddComponent<BarProbe>();
        host.Step();

        health.GetHealth(20, null);
        health.GetHealth(20, null);
        Assert.Equal(80, health.CurrentHealth);
        health.Damage(30, null, 0f, 0f);
        health.ResetHealthToMaxHealth();

        // 50 rises to 70, then 90 is cut to 80, the hit leaves 50 and the reset gives 80. The
        // whole list is compared, so setup may add no refresh of its own; the reset alone passes
        // false for show.
        Assert.Equal(new[] { (70f, 0f, 80f, true), (80f, 0f, 80f, true), (50f, 0f, 80f, true), (80f, 0f, 80f, false) }, bar.Updates);
    }

    [Fact]
    public void A_pooled_monster_killed_goes_back_to_its_pool_and_comes_out_alive()
    {
        using var host = Host();
        Ground();
        var pool = host.Runtime.Pools.Create("Monsters");
        // The factory is used when the pool has no free object. The second Spawn must hand back
        // the first monster, as Assert.Same checks below.
        Func<GameObject> factory = () => Monster("Pooled", Vector2.Zero).GameObject;
        var first = pool.Spawn(factory, new Vector2(0f, 0f));
        host.Step(3);
        var health = first.GetComponent<Health>()!;

        health.Damage(500, null, 0f, 0f);
        host.Step();
        // Death in a pool switches the object off instead of destroying it, so the same Health
        // component can be read again after the next Spawn.
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);

        var again = pool.Spawn(factory, new Vector2(3f, 0f));
        host.Step(3);
        Assert.Same(first, again);
        Assert.Equal(100, health.CurrentHealth);
        Assert.False(again.GetComponent<Character>()!.IsDead);
        Assert.True(again.GetComponent<CharacterController2D>()!.State.IsGrounded);
    }
}
