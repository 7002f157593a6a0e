/*
 * Covers the two ways a brute reacts to a hero within reach: walking on when its ray ahead misses,
 * and stopping to throw when it hits. Both tests read the brute's public ray results and the
 * WalkSpeed of its movement component, and use the recorded sound as the sign that an attack has
 * begun.
 */
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Combat.Enemies;

public class GreenHumanTests
{
    [Fact]
    public void A_brute_whose_ray_ahead_misses_keeps_walking_at_the_hero_and_looks_again_every_half_second()
    {
        using var w = new EnemyWorld();
        // The hero stands on a ledge above the brute's line of sight, within 20 to its right.
        CombatPrefabs.Block(w.Runtime, "Ledge", new Vector2(8f, 5f), new Vector2(14f, 6f), CombatLayers.Ground).Tag = "Ground";
        var hero = w.Hero(new Vector2(10f, 6f));
        var brute = MonsterPrefabs.EnemyGreenHuman(w.Runtime, Vector2.Zero, EnemyWorld.Weak);
        var walk = brute.GetComponent<CharacterHorizontalMovement>()!;

        var looks = new List<float>();
        RaycastHit2D last = default;
        // 150 steps are 2.5 s, enough for about five looks. A look has no event of its own; it
        // shows as a changed raycastY, since the brute has walked on and its ray down lands
        // elsewhere.
        for (int frame = 0; frame < 150; frame++)
        {
            w.Host.Step();
            if (!brute.raycastY.Equals(last)) looks.Add((float)w.Runtime.Time.Time);
            last = brute.raycastY;
        }

        Assert.False(brute.raycast.Hit);
        Assert.True(brute.raycastY.Hit, "the ray down meets the ground under it");
        // A negative scale faces right here, and the walk speed of -3 goes with movement to the
        // right, as the position check confirms.
        Assert.Equal((-1f, -EnemyGreenHuman.FacingScale), (brute.direction, brute.Transform.LocalScale.X));
        Assert.Equal(-3f, walk.WalkSpeed);
        Assert.True(brute.Transform.Position.X > 1f, $"it walked towards the hero, to {brute.Transform.Position.X}");
        Assert.Equal(0, w.Sounds.Count(SoundNames.EnemyGreen));
        Assert.Empty(w.Shots);
        Assert.True(looks.Count >= 4, $"looked {looks.Count} times");
        for (int i = 1; i < looks.Count; i++) Assert.Equal(0.5f, looks[i] - looks[i - 1], 0.02f);
        // Had the hero fallen off the ledge, the missed ray would prove nothing.
        Assert.True(hero.Transform.Position.Y > 5f);
    }

    [Fact]
    public void A_brute_that_sees_the_hero_ahead_stops_winds_up_throws_along_its_ray_and_runs_on()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(-6f, 0f));
        var brute = MonsterPrefabs.EnemyGreenHuman(w.Runtime, Vector2.Zero, EnemyWorld.Weak);
        var walk = brute.GetComponent<CharacterHorizontalMovement>()!;
        var animator = brute.GetComponent<Character>()!.CharacterAnimator!;
        int attacks = 0, runs = 0;
        animator.ParameterChanged += name => { if (name == "Attack") attacks++; else if (name == "Run") runs++; };

        // The sound marks the start of the wind-up, so the waits below are counted from it: no
        // slime yet, one after 0.72 s, running again 1.02 s later.
        Assert.True(w.Host.StepUntil(() => w.Sounds.Count(SoundNames.EnemyGreen) == 1, 120));
        Assert.True(brute.raycast.Hit);
        Assert.Equal((0f, 1), (walk.WalkSpeed, attacks));
        Assert.Empty(w.Shots);

        w.Run(0.72f);
        var slime = Assert.Single(w.Shots);
        Assert.Equal(-MonsterPrefabs.SlimeThrow.X * EnemyGreenHuman.FacingScale, slime.GetComponent<Rigidbody2D>()!.Velocity.X, 3);

        w.Run(1.02f);
        Assert.Equal((3f, 1), (walk.WalkSpeed, runs));
    }
}
