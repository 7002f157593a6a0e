/*
 * Steps a headless runtime through whole frames and checks what a particle effect holds
 * afterwards: counts, playing state, motion, size and colour. A host has to exist before Make
 * runs, because new GameObject takes no runtime argument and joins the one made last. Settings are
 * applied in the AddComponent callback, and the host is then stepped by frames or seconds.
 * Lifetimes are chosen so that a change in the count has one possible cause.
 */
using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    private static ParticleEffect Make(Action<ParticleEffect> configure)
    {
        var go = new GameObject("Effect");
        go.Transform.Position = new Vector2(1f, 2f);
        return go.AddComponent(configure);
    }

    [Fact]
    public void A_single_burst_emits_once_then_stops_and_its_particles_die_out()
    {
        // One frame plus 0.3 s is about 0.32 s, short of the 0.5 s lifetime, so all ten remain;
        // another 0.3 s makes about 0.62 s and all are gone. IsPlaying turns false on emission's
        // end, IsAlive only with the last particle.
        using var host = new HeadlessHost();
        var e = Make(p => { ParticlePresets.Burst(p); p.BurstCount = 10; p.Lifetime = new Vector2(0.5f, 0.5f); });
        host.Step();
        Assert.Equal(10, e.ParticleCount);
        Assert.False(e.IsPlaying);
        host.StepSeconds(0.3f);
        Assert.Equal(10, e.ParticleCount);
        host.StepSeconds(0.3f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Continuous_emission_follows_the_rate_and_the_cap()
    {
        using var host = new HeadlessHost();
        // 30 per second for 2 s gives 60, and the range leaves room for rounding at frame edges.
        // The 10 s lifetime keeps deaths out of the count.
        var e = Make(p => { p.EmissionRate = 30f; p.Lifetime = new Vector2(10f, 10f); });
        host.StepSeconds(2f);
        Assert.InRange(e.ParticleCount, 58, 61);

        var capped = Make(p => { p.EmissionRate = 1000f; p.MaxParticles = 50; p.Lifetime = new Vector2(10f, 10f); });
        host.StepSeconds(1f);
        Assert.Equal(50, capped.ParticleCount);
    }

    [Fact]
    public void Repeated_bursts_stop_after_the_duration()
    {
        using var host = new HeadlessHost();
        // A fifth burst would be due at 2.0 s, past the 1.9 s duration, so 4 bursts of 5 give 20.
        // The cap and the lifetime are set high enough not to lower that.
        var e = Make(p => { ParticlePresets.Fireworks(p); p.BurstCount = 5; p.BurstInterval = 0.5f; p.Duration = 1.9f; p.Lifetime = new Vector2(10f, 10f); p.MaxParticles = 1000; });
        host.StepSeconds(3f);
        // At 0, 0.5, 1.0 and 1.5 s.
        Assert.Equal(20, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void Particles_fall_under_gravity_fade_and_shrink()
    {
        using var host = new HeadlessHost();
        var e = Make(p =>
        {
            // Equal minimum and maximum values take the randomness out of speed, lifetime and
            // size, so the results can be worked out by hand.
            p.BurstCount = 1;
            p.Speed = new Vector2(0f, 0f);
            p.Gravity = new Vector2(0f, -10f);
            p.Lifetime = new Vector2(1f, 1f);
            p.StartSize = new Vector2(0.2f, 0.2f);
            p.EndSizeFactor = 0f;
            p.Colors = [new Color(255, 0, 0)];
        });
        host.Step();
        host.StepSeconds(0.5f);
        var p = e.Particles[0];
        // After about 0.5 s at -10 the velocity is near -5 and the fall near 1.25, from the
        // starting height of 2 set in Make. Half the life is over, so size is near 0.1 and alpha
        // near 127.
        Assert.True(p.Velocity.Y < -4f && p.Position.Y < 2f - 1f, $"velocity {p.Velocity}, position {p.Position}");
        Assert.Equal(1f, p.Position.X, 4);
        Assert.InRange(e.SizeOf(p), 0.08f, 0.12f);
        var c = e.ColorOf(p);
        Assert.InRange(c.A, 110, 145);
        Assert.Equal(255, c.R); // straight colour: only alpha fades
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Particle[] Run()
        {
            using var host = new HeadlessHost(new RuntimeOptions { Seed = 77, ThrowOnCallbackError = true });
            var e = Make(ParticlePresets.Fireworks);
            host.StepSeconds(1f);
            // The copy is taken before the using disposes the host, so both runs can be compared
            // after their runtimes are gone.
            return e.Particles.ToArray();
        }
        var a = Run();
        // Two empty arrays would also be equal, so the comparison proves something only if
        // particles exist.
        Assert.NotEmpty(a);
        Assert.Equal(a, Run());
    }

    [Fact]
    public void A_pooled_effect_switched_on_again_plays_afresh()
    {
        using var host = new HeadlessHost();
        // With a 5 s lifetime, the drop to zero below can only come from switching the object off
        // and on, not from ageing.
        var e = Make(p => { ParticlePresets.Burst(p); p.BurstCount = 8; p.Lifetime = new Vector2(5f, 5f); });
        host.Step();
        e.GameObject.SetActive(false);
        e.GameObject.SetActive(true);
        Assert.Equal(0, e.ParticleCount);
        host.Step();
        Assert.Equal(8, e.ParticleCount);
    }

    [Fact]
    public void Destroy_when_done_removes_the_object_after_the_last_particle()
    {
        using var host = new HeadlessHost();
        var e = Make(p => { ParticlePresets.Burst(p); p.Lifetime = new Vector2(0.2f, 0.2f); p.DestroyWhenDone = true; });
        host.StepSeconds(0.5f);
        Assert.True(e.GameObject.IsDestroyed);
    }
}
