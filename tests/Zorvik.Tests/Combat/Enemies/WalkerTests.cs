/*
 * Follows a walker through one round of its AI states, from patrolling to resting and back. The
 * brain's state names drive the waiting, while position and the model's Idle flag show whether the
 * body follows.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Combat.Enemies;

public class WalkerTests
{
    [Fact]
    public void A_walker_patrols_its_beat_then_rests_showing_idle_on_its_model_then_walks_on()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(-30f, 0f));
        var walker = MonsterPrefabs.MonsterWalker(w.Runtime, new Vector2(0f, 0f), EnemyWorld.Weak, patrol: 2f);
        var brain = walker.GetComponent<AIBrain>()!;
        var model = walker.Transform.GetChild(0).GameObject.GetComponent<Animator>()!;
        float minX = 0f, maxX = 0f;

        // The condition runs as the world steps, so it also gathers how far the walker got each
        // way before resting.
        Assert.True(w.Host.StepUntil(() =>
        {
            minX = MathF.Min(minX, walker.Transform.Position.X);
            maxX = MathF.Max(maxX, walker.Transform.Position.X);
            return brain.CurrentState?.Name == "Resting";
        }, 6 * 60), "it never rested");
        Assert.True(maxX - minX > 1f, $"it walked from {minX} to {maxX}");
        // The beat is 2 to either side, with 0.3 allowed for overshoot.
        Assert.InRange(minX, -2.3f, 2.3f);
        Assert.InRange(maxX, -2.3f, 2.3f);

        // The walker gets 0.3 s to come to a stop before its resting place is noted.
        w.Run(0.3f);
        float restingAt = walker.Transform.Position.X;
        w.Run(0.5f);
        Assert.Equal(restingAt, walker.Transform.Position.X, 0.01f);
        Assert.True(model.GetBool("Idle"));

        Assert.True(w.Host.StepUntil(() => brain.CurrentState?.Name == "Patrolling", 2 * 60));
        w.Run(0.5f);
        Assert.NotEqual(restingAt, walker.Transform.Position.X);
    }
}
