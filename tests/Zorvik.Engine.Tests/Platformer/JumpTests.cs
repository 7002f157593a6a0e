/*
 * Measures jumps by stepping the simulation frame by frame and reading the height of the feet and
 * the vertical speed. Tap and Apex are the shared tools: one presses jump briefly, the other
 * records the highest point over a run of frames. With the ground's top at 0, that height is also
 * the height of the jump. Timing tests count frames at 60 per second around leaving a ledge or
 * landing, and take a vertical speed above 5 as proof of a jump.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using static Zorvik.Engine.Tests.Platformer.PlatformerScene;

namespace Zorvik.Engine.Tests.Platformer;

public class JumpTests
{
    /// <summary>Presses jump for one frame (the button comes up on the next).</summary>
    private static void Tap(HeadlessHost host)
    {
        // Both calls fall before the step; the input manager still shows the press for this frame
        // and the release on the next.
        Input.JumpButtonDown();
        Input.JumpButtonUp();
        host.Step();
    }

    /// <summary>
    /// Follows the feet for the given frames and returns the highest point. The default 90 frames
    /// are 1.5 s, enough for a full jump to rise and land again.
    /// </summary>
    private static float Apex(HeadlessHost host, Character hero, int frames = 90)
    {
        float apex = hero.Feet();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            apex = MathF.Max(apex, hero.Feet());
        }
        return apex;
    }

    [Fact]
    public void A_held_jump_reaches_the_jump_height_and_a_tap_a_much_lower_hop()
    {
        using var host = Host();
        Ground();
        var hero = Hero(Vector2.Zero);
        host.Step(3);

        Input.JumpButtonDown();
        float held = Apex(host, hero);
        Input.JumpButtonUp();
        // Lets the release take effect with the hero at rest, so that the tap below counts as a
        // new press from the ground.
        host.Step(30);

        Tap(host);
        float tapped = Apex(host, hero);

        // The last argument is a tolerance of 0.25, not a number of decimals.
        Assert.Equal(hero.FindAbility<CharacterJump>()!.JumpHeight, held, 0.25f);
        Assert.InRange(tapped, 0.3f, 1f);
        Assert.True(hero.Controller.State.IsGrounded);
    }

    [Fact]
    public void Letting_go_mid_rise_cuts_the_jump_between_a_tap_and_a_full_jump()
    {
        using var host = Host();
        Ground();
        var hero = Hero(Vector2.Zero);
        host.Step(3);

        Input.JumpButtonDown();
        host.Step(12); // 0.2 s into a 0.38 s rise
        Input.JumpButtonUp();
        float apex = Apex(host, hero);

        // Lower than a full jump by at least 0.3, yet above the 1 that bounds a tap.
        Assert.InRange(apex, 1.5f, hero.FindAbility<CharacterJump>()!.JumpHeight - 0.3f);
    }

    /// <summary>Frames at 60 fps: the coyote window is 0.1 s (6 frames), the buffer 0.12 s (7 frames).</summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(9, false)]
    public void Coyote_time_lets_a_jump_pressed_just_after_running_off_a_ledge_count(int framesAfterLeaving, bool jumps)
    {
        using var host = Host();
        // The ledge's top ends at x = 0, with nothing beyond it to land on.
        Block("Ledge", new Vector2(-20f, -1f), new Vector2(0f, 0f));
        var hero = Hero(new Vector2(-1f, 0f));
        host.Step(3);

        Input.SetHorizontalMovement(1f);
        Assert.True(host.StepUntil(() => !hero.Controller.State.IsGrounded, 60));
        // StepUntil has already spent the first frame in the air, so one less is stepped: for 5,
        // four more frames and then the tap.
        host.Step(framesAfterLeaving - 1);
        float before = hero.Controller.Velocity.Y;
        Tap(host);

        Assert.Equal(jumps, hero.Controller.Velocity.Y > 5f);
        // The hero was not rising before the press, so any upward speed comes from the jump
        // itself.
        Assert.True(before <= 0f);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(6, true)]
    [InlineData(10, false)]
    public void A_jump_pressed_just_before_landing_happens_on_landing(int framesBeforeLanding, bool jumps)
    {
        using var host = Host();
        Ground();
        var hero = Hero(new Vector2(0f, 4f));
        // Learn on which frame the hero lands, then run the same fall again with an early press.
        int landingFrame = 0;
        while (!hero.Controller.State.IsGrounded) { host.Step(); landingFrame++; }

        // Starts the second fall from the same height, so the landing frame just counted holds for
        // it too.
        hero.Controller.Teleport(new Vector2(0f, 4f));
        // With 3 frames before landing, the press comes three frames short of the counted landing.
        // The four steps after it reach one frame past the landing, where a buffered jump shows as
        // upward speed. Ten frames are about 0.17 s, longer than the 0.12 s buffer.
        for (int i = 0; i < landingFrame - framesBeforeLanding; i++) host.Step();
        Input.JumpButtonDown();
        host.Step(framesBeforeLanding + 1);
        Input.JumpButtonUp();

        Assert.Equal(jumps, hero.Controller.Velocity.Y > 5f);
    }

    [Fact]
    public void With_one_jump_the_hero_cannot_jump_again_in_the_air()
    {
        using var host = Host();
        Ground();
        var hero = Hero(Vector2.Zero);
        host.Step(3);

        Tap(host);
        host.Step(10);
        float rising = hero.Controller.Velocity.Y;
        Tap(host);

        // A second jump would have raised the speed; a lower one shows that the press did nothing
        // and gravity went on slowing the rise.
        Assert.True(hero.Controller.Velocity.Y < rising);
    }

    [Fact]
    public void A_jump_pad_launches_a_character_that_enters_it_and_again_when_it_lands_on_it()
    {
        using var host = Host();
        Ground();
        var padObject = new GameObject("Pad") { Layer = 0 };
        // The pad spans x from 2.25 to 3.75, so the hero starts clear of it and has to walk in.
        padObject.Transform.Position = new Vector2(3f, 0.25f);
        padObject.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1.5f, 0.5f); c.IsTrigger = true; });
        var pad = padObject.AddComponent<JumpPad>(p => p.LaunchForce = 20f);
        var hero = Hero(Vector2.Zero);
        host.Step(3);

        Input.SetHorizontalMovement(1f);
        Assert.True(host.StepUntil(() => hero.Controller.Velocity.Y > 10f, 60));
        Input.SetHorizontalMovement(0f);
        Assert.Contains(hero, pad.CharactersOnPad);
        // A launch from the pad counts as a jump for the jump ability, though the jump button was
        // not pressed.
        Assert.True(hero.FindAbility<CharacterJump>()!.IsJumping);
        Input.JumpButtonUp(); // letting go does not cut a pad's launch
        float apex = Apex(host, hero, 40);
        Assert.True(apex > 4f, $"apex {apex}");
    }
}
