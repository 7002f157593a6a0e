/*
 * Checks the two ways monsters rest while the hero is far off. The bat measures the distance
 * itself and switches its own parts, while the goblin relies on a CameraVisible component that
 * turns its other behaviours off and on. Behaviours checks that switch over the goblin's
 * components.
 */
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Combat.Enemies;

public class SleepAndChaseTests
{
    [Theory]
    [InlineData(40.5f, false)]
    [InlineData(40f, true)]
    [InlineData(39.9f, true)]
    public void A_bat_chases_at_3_a_second_within_40_and_sleeps_further_away(float distance, bool chases)
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(20f, 0f));
        var bat = MonsterPrefabs.EnemyFly(w.Runtime, new Vector2(20f - distance, 0f), EnemyWorld.Weak);
        var start = bat.Transform.Position;
        w.Run(0.15f); // the first check at 0.1 s
        Assert.Equal(chases ? 3f : 0f, bat.speed);
        Assert.Equal(chases, bat.GetComponent<HealthExtend>()!.Enabled);
        Assert.Equal(chases, bat.GetComponent<DamageOnTouch>()!.Enabled);
        Assert.Equal(chases, bat.Animator!.Enabled);
        // The bat's own component stays on even in the sleeping case, unlike its health, touch
        // damage and animator.
        Assert.True(bat.Enabled);

        var from = bat.Transform.Position;
        w.Run(1f);
        float moved = bat.Transform.Position.X - from.X;
        if (chases)
        {
            // The tolerance is a little over one step's travel, 3 / 60 = 0.05.
            Assert.Equal(3f, moved, 0.06f);
            Assert.Equal(-1f, bat.Transform.LocalScale.X); // the hero is to its right
        }
        else Assert.Equal(start, bat.Transform.Position);
    }

    [Fact]
    public void A_sleeping_monster_wakes_when_the_hero_comes_within_30_and_sleeps_again_when_it_leaves()
    {
        using var w = new EnemyWorld();
        var hero = w.Hero(new Vector2(-40f, 0f));
        var goblin = MonsterPrefabs.Monster1(w.Runtime, Vector2.Zero, EnemyWorld.Weak with { SleepFar = true });
        var sleeper = goblin.GetComponent<CameraVisible>()!;
        w.Host.Step();
        Behaviours(goblin, expectOn: false);
        // The sleeper must stay on while the rest is off, as it is what wakes the goblin again.
        Assert.True(sleeper.Enabled);

        w.Run(3f);
        Assert.Empty(w.Shots); // asleep, it never threw

        hero.Controller.Teleport(new Vector2(-4f, 0f));
        w.Run(0.5f);
        Assert.True(sleeper.IsAwake);
        Behaviours(goblin, expectOn: true);
        Assert.True(w.Host.StepUntil(() => w.Sounds.Count(SoundNames.EnemyKnife) > 0, 240), "awake, it throws");

        // One unit beyond the waking distance of 30 is enough to send it back to sleep.
        hero.Controller.Teleport(new Vector2(-31f, 0f));
        w.Run(0.5f);
        Assert.False(sleeper.IsAwake);
        Behaviours(goblin, expectOn: false);
    }

    private static void Behaviours(Component monster, bool expectOn)
    {
        foreach (var c in monster.GameObject.Components)
        {
            // CameraVisible is skipped because it stays on in both states, and components that are
            // not behaviours are not switched.
            if (c is CameraVisible || !BehaviourSwitch.IsBehaviour(c)) continue;
            Assert.True(c.Enabled == expectOn, $"{c.GetType().Name} is {(c.Enabled ? "on" : "off")}");
        }
        Assert.True(monster.GetComponent<Collider2D>()!.Enabled, "a sleeper still takes up its place");
    }
}
