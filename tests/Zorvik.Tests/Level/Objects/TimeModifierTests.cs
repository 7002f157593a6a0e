/*
 * Checks that a time pickup halves the game's speed for one second of real time, and who may take
 * it. Pickups are built through ObjectsWorld, a body is placed on them, and the results are read
 * from the runtime's TimeScale, the HUD splash and the pickup's own collider and active state.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Tests.Level.Objects;

public class TimeModifierTests
{
    [Fact]
    public void Two_pickups_taken_in_a_row_each_slow_the_game_for_a_second_of_real_time_and_show_then_hide_the_splash()
    {
        using var world = new ObjectsWorld();
        var pickups = new[] { 5f, 10f }.Select(x => world.Build(world.Add("TimeModifier", new Vector2(x, 0f))).GetComponent<TimeModifier>()!).ToArray();
        var hero = world.Hero(new Vector2(-5f, 0f));
        var time = world.Runtime.Time;
        bool Splash() => world.Hud.TimeSplash!.ActiveSelf;
        bool Used(TimeModifier pickup) => !pickup.GameObject.ActiveSelf;

        ObjectsWorld.Put(hero, new Vector2(5f, 0f));
        world.Host.Step(2);
        double first = time.RealTime;
        Assert.Equal(0.5f, time.TimeScale);
        Assert.True(Splash());
        Assert.False(pickups[0].GetComponent<CircleCollider2D>()!.Enabled);

        world.Host.StepSeconds(0.3f);
        ObjectsWorld.Put(hero, new Vector2(10f, 0f));
        world.Host.Step(2);
        double second = time.RealTime;

        Assert.True(world.Host.StepUntil(() => Used(pickups[0]), 200));
        // Measured in real time: a timer running on the halved game time would need about 2 s
        // here.
        Assert.Equal(1.0, time.RealTime - first, 1);
        Assert.False(Splash());
        Assert.False(Used(pickups[1]));
        // The first pickup ends while the second, taken about 0.3 s later, is still running. Its
        // end hides the splash but must not restore the speed early.
        Assert.Equal(0.5f, time.TimeScale);

        Assert.True(world.Host.StepUntil(() => Used(pickups[1]), 200));
        Assert.Equal(1.0, time.RealTime - second, 1);
        Assert.False(Splash());
        // The speed is checked one step after the last pickup has gone.
        world.Host.Step();
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void An_enemy_takes_a_pickup_too_but_a_plain_collider_does_not()
    {
        using var world = new ObjectsWorld();
        var pickup = world.Build(world.Add("TimeModifier", new Vector2(5f, 0f))).GetComponent<TimeModifier>()!;
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector2(5f, 0.7f);
        crate.AddComponent<BoxCollider2D>(c => c.Size = Vector2.One);
        crate.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
        // The crate overlaps the pickup for three steps without effect, so the slowdown that
        // follows can only come from the monster.
        world.Host.Step(3);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);

        world.Combat.Monster(new Vector2(5f, 0f));
        world.Host.Step(2);

        Assert.Equal(0.5f, world.Runtime.Time.TimeScale);
        Assert.False(pickup.GetComponent<CircleCollider2D>()!.Enabled);
    }
}
