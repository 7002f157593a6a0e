/*
 * Checks small timed effects and a range helper: a block that fades in and out, a button that
 * swells when pressed, a pooled effect that despawns by itself, and isBeetween. The timed tests
 * move the host's clock to just before and just after a moment of change and compare the state on
 * both sides.
 */
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Tests.Level.Objects;

namespace Zorvik.Tests.Combat.Visuals;

public class VisualsTests
{
    /// <summary>
    /// The cycle lasts five seconds: touchable for two, untouchable for three. The sample times lie
    /// 0.05 seconds either side of each switch at 2, 5, 7 and 10, so a switch that drifts by more
    /// than that fails.
    /// </summary>
    [Fact]
    public void A_vanishing_block_cannot_be_touched_from_its_fade_out_until_its_fade_in_starts()
    {
        using var world = new ObjectsWorld();
        // The block's top is at y 3, exactly where the hero's feet are placed, so the hero stands
        // on it until it lets go.
        var block = world.Build(world.AddRect("AlphaLoop", new Vector2(-1f, 2.5f), new Vector2(1f, 3f)));
        var look = block.AddComponent<SpriteRenderer>();
        var box = block.GetComponent<BoxCollider2D>()!;
        double start = world.Runtime.Time.Time;
        var hero = world.Hero(new Vector2(0f, 3f));

        // (seconds after the block started, touchable)
        var expected = new (double At, bool Touchable)[] { (1.95, true), (2.05, false), (4.95, false), (5.05, true), (6.95, true), (7.05, false), (9.95, false), (10.05, true) };
        var seen = new List<(double, bool)>();
        foreach (var (at, _) in expected)
        {
            world.Host.StepUntil(() => world.Runtime.Time.Time - start >= at);
            // The states are gathered first and compared together, so a failure shows the whole
            // timeline.
            seen.Add((at, box.Enabled));
            if (at == 2.05) Assert.True(hero.Controller.Bounds.Min.Y < 3f - 0.01f, "the hero still stood on the block");
        }
        Assert.Equal(expected.Select(e => (e.At, e.Touchable)), seen);
        // The second fade-in starts at 10 and the clock is now at about 10.55, just past its end.
        world.Host.StepSeconds(0.5f); // the fade-in takes half a second
        Assert.Equal(1f, look.Alpha, 2);
        // The next fade-out runs from 12 to 13, so at 13.05 nothing is left to see.
        world.Host.StepUntil(() => world.Runtime.Time.Time - start >= 13.05); // the fade-out a second
        Assert.Equal(0f, look.Alpha, 2);
    }

    [Fact]
    public void A_scale_button_pressed_twice_quickly_reacts_once_until_its_swell_ends()
    {
        using var world = new ObjectsWorld();
        var go = new GameObject("Button");
        var button = go.AddComponent<Button>();
        var scale = go.AddComponent<ButtonScale>();
        world.Host.Step();

        scale.OnClickScale();
        // Still inside the swell, so the next two presses must be ignored and the sound count
        // stays at 1.
        world.Host.StepSeconds(0.1f);
        scale.OnClickScale();
        button.Click(); // a disabled button takes no press either

        Assert.Equal(1, world.Sounds.Count(SoundNames.ButtonFx));
        Assert.False(button.Interactable);
        // About 0.35 seconds after the first press the swell is over: the button takes presses
        // again at 1.1 times its size.
        world.Host.StepSeconds(0.25f);
        Assert.True(button.Interactable);
        Assert.Equal(1.1f, go.Transform.LocalScale.X, 1);

        scale.OnClickScale();
        Assert.Equal(2, world.Sounds.Count(SoundNames.ButtonFx));
        world.Host.StepSeconds(0.7f);
        Assert.InRange(go.Transform.LocalScale.X, 0.99f, 1.06f); // back to its waiting pulse
    }

    [Theory]
    [InlineData(5f, 10f, 0f, true)]
    [InlineData(5f, 0f, 10f, true)]
    [InlineData(10f, 0f, 10f, true)]
    [InlineData(0f, 10f, 0f, true)]
    [InlineData(10.01f, 0f, 10f, false)]
    [InlineData(-1f, 10f, 0f, false)]
    public void isBeetween_takes_its_ends_in_either_order_and_includes_them(float param, float a, float b, bool inside) =>
        Assert.Equal(inside, Utilss.isBeetween(param, a, b));

    /// <summary>
    /// The wait of 0.9 and then 0.2 seconds straddles the one-second lifetime. The second round
    /// matters because a countdown that ran only on an object's first start would leave a reused
    /// puff spawned.
    /// </summary>
    [Fact]
    public void A_pooled_effect_goes_back_to_its_pool_its_time_after_each_spawn()
    {
        using var world = new ObjectsWorld();
        world.Runtime.Prefabs.Register("Test/Puff", () =>
        {
            var puff = new GameObject("Puff");
            puff.AddComponent<DespawnObject>(d => d.timeDespawn = 1f);
            return puff;
        });
        var pool = world.Combat.Pool;
        for (int round = 0; round < 2; round++)
        {
            var puff = pool.Spawn("Test/Puff", Vector2.Zero);
            world.Host.StepSeconds(0.9f);
            Assert.True(world.Runtime.Pools.IsSpawned(puff));
            world.Host.StepSeconds(0.2f);
            Assert.False(world.Runtime.Pools.IsSpawned(puff));
        }
    }
}
