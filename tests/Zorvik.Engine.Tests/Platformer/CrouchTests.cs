/*
 * Drives a hero through crouching and standing in small levels and reads the result from its
 * collider box, crouch ability and animator. Each test builds a host, then ground, then the hero,
 * because the hero builder also creates the input manager that the static Input property looks up.
 * Three frames let the hero settle before any input is given. The input set by a test stays in
 * force until the test changes it.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using static Zorvik.Engine.Tests.Platformer.PlatformerScene;

namespace Zorvik.Engine.Tests.Platformer;

public class CrouchTests
{
    [Fact]
    public void Holding_down_crouches_into_a_lower_box_with_the_feet_in_place_and_letting_go_stands()
    {
        using var host = Host();
        Ground();
        var hero = Hero(Vector2.Zero);
        host.Step(3);

        Input.SetVerticalMovement(-1f);
        host.Step(2);
        var crouch = hero.FindAbility<CharacterCrouch>()!;
        Assert.True(crouch.IsCrouching);
        Assert.Equal(MovementStates.Crouching, hero.MovementState.CurrentState);
        Assert.True(hero.CharacterAnimator!.GetBool("Crouching"));
        // The box shrinks by the ratio: a 1.8 high hero crouches to 1.08 at a ratio of 0.6.
        Assert.Equal(HeroSize.Y * crouch.CrouchHeightRatio, hero.Controller.Bounds.Size.Y, 3);
        // Feet still at 0 show that the box shrank from the top, not around its centre.
        Assert.Equal(0f, hero.Feet(), 3);

        Input.SetVerticalMovement(0f);
        host.Step(2);
        Assert.False(crouch.IsCrouching);
        Assert.Equal(HeroSize.Y, hero.Controller.Bounds.Size.Y, 3);
        Assert.Equal(0f, hero.Feet(), 3);
    }

    [Fact]
    public void Under_a_low_ceiling_the_crouched_hero_stays_down_and_cannot_jump_until_clear()
    {
        using var host = Host();
        Ground();
        Block("LowCeiling", new Vector2(1f, 1.4f), new Vector2(6f, 3f)); // 1.4 high: room for 1.08, not for 1.8
        var hero = Hero(Vector2.Zero);
        host.Step(3);

        Input.SetVerticalMovement(-1f);
        Input.SetHorizontalMovement(1f);
        host.StepSeconds(1f); // crouch-walks under the ceiling
        Input.SetHorizontalMovement(0f);
        host.Step(5);
        // The left edge of the box is past the block's left edge at 1, so the ceiling covers the
        // hero's whole width.
        Assert.True(hero.Controller.Bounds.Min.X > 1f);

        Input.SetVerticalMovement(0f);
        host.Step(5);
        var crouch = hero.FindAbility<CharacterCrouch>()!;
        Assert.True(crouch.IsCrouching);
        Assert.True(crouch.IsForcedToCrouch);
        Assert.True(hero.Controller.Bounds.Max.Y < 1.4f);

        Input.JumpButtonDown();
        host.Step(3);
        Input.JumpButtonUp();
        Assert.Equal(0f, hero.Feet(), 3); // no jump into the ceiling

        Input.SetHorizontalMovement(1f);
        host.StepSeconds(1.5f); // out the far side
        // The whole box has passed the ceiling's right edge at 6, so the hero stands up with no
        // further vertical input.
        Assert.True(hero.Controller.Bounds.Min.X > 6f);
        Assert.False(crouch.IsCrouching);
    }
}
