/*
 * Checks a character as a whole: its movement state, animator flags, facing, walking speed, the
 * order of its abilities and how it finds its controls. Each test builds a host, ground and
 * characters through PlatformerScene, sets input or speed, steps some frames and reads the result.
 * Input stays set until it is changed, so a direction given once lasts through later steps.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using static Zorvik.Engine.Tests.Platformer.PlatformerScene;

namespace Zorvik.Engine.Tests.Platformer;

public class CharacterTests
{
    [Fact]
    public void The_movement_state_follows_the_hero_through_idle_walking_jumping_falling_and_landing_and_the_animator_with_it()
    {
        using var host = Host();
        Ground();
        // Starts one unit above the ground, which makes Falling the first change recorded.
        var hero = Hero(new Vector2(0f, 1f));
        var seen = new List<MovementStates>();
        hero.MovementState.StateChanged += (_, to) => seen.Add(to);
        var ended = new List<MovementStates>();
        // Listens to the state being left, where the handler above listens to the one entered, so
        // both arguments of the event are checked.
        hero.MovementState.StateChanged += (from, _) => { if (from == MovementStates.Jumping) ended.Add(from); };
        host.Step(30);
        Assert.Equal(MovementStates.Idle, hero.MovementState.CurrentState);
        var animator = hero.CharacterAnimator!;
        Assert.True(animator.GetBool("Idle") && animator.GetBool("Grounded") && animator.GetBool("Alive"));

        Input.SetHorizontalMovement(1f);
        host.Step(10);
        Assert.True(animator.GetBool("Walking"));
        Assert.False(animator.GetBool("Idle"));
        Input.JumpButtonDown();
        host.Step(5);
        Assert.True(animator.GetBool("Jumping"));
        Input.JumpButtonUp();
        // The direction is still held through the fall and landing, so the hero goes from Falling
        // straight to Walking. Idle comes only after the input is set to 0.
        host.Step(60);
        Input.SetHorizontalMovement(0f);
        host.Step(10);

        Assert.Equal(new[] { MovementStates.Falling, MovementStates.Idle, MovementStates.Walking, MovementStates.Jumping, MovementStates.Falling, MovementStates.Walking, MovementStates.Idle }, seen);
        Assert.Equal(new[] { MovementStates.Jumping }, ended);
    }

    [Fact]
    public void The_character_faces_the_way_it_walks_by_mirroring_its_scale_and_art_facing_left_is_mirrored_the_other_way()
    {
        using var host = Host();
        Ground();
        var hero = Hero(Vector2.Zero);
        var monster = Monster("Leftie", new Vector2(5f, 0f));
        // Only the art differs: the sign of the x scale is the facing multiplied by the side the
        // art is drawn for.
        monster.ArtFacesRight = false;
        host.Step(2);
        Assert.True(hero.IsFacingRight);
        Assert.Equal(1f, hero.Transform.LocalScale.X);

        Input.SetHorizontalMovement(-1f);
        host.Step(3);
        Assert.False(hero.IsFacingRight);
        Assert.Equal(-1f, hero.Transform.LocalScale.X);

        monster.Face(false);
        Assert.Equal(1f, monster.Transform.LocalScale.X); // left-facing art: positive scale faces left
        monster.Face(true);
        Assert.Equal(-1f, monster.Transform.LocalScale.X);
    }

    [Fact]
    public void A_monster_walks_at_the_speed_code_sets_even_a_negative_one()
    {
        using var host = Host();
        Ground();
        var monster = Monster("Walker", Vector2.Zero);
        var walk = monster.FindAbility<CharacterHorizontalMovement>() ?? monster.GetComponent<CharacterHorizontalMovement>()!;
        host.Step(2);

        // Set once and left at 1 for the whole test, so the speed alone decides what follows: 1 x
        // 3 = 3, then 1 x -3 = -3, then 0.
        walk.SetHorizontalMove(1f);
        walk.WalkSpeed = 3f;
        host.StepSeconds(1f);
        Assert.Equal(3f, monster.Controller.Velocity.X, 3);

        walk.WalkSpeed = -3f;
        host.StepSeconds(0.5f);
        Assert.Equal(-3f, monster.Controller.Velocity.X, 3);
        // Facing follows the way it really moves, since the input still points right.
        Assert.False(monster.IsFacingRight);

        walk.WalkSpeed = 0f;
        host.StepSeconds(0.5f);
        Assert.Equal(0f, monster.Controller.Velocity.X);
        // The input is still 1 here, so Idle has to come from the lack of movement and not from
        // the lack of input.
        Assert.Equal(MovementStates.Idle, monster.MovementState.CurrentState);
    }

    [Fact]
    public void The_hero_reaches_full_speed_and_stops_within_a_few_frames()
    {
        using var host = Host();
        Ground();
        var hero = Hero(Vector2.Zero);
        host.Step(2);

        Input.SetHorizontalMovement(1f);
        host.Step(6);
        Assert.Equal(hero.FindAbility<CharacterHorizontalMovement>()!.WalkSpeed, hero.Controller.Velocity.X, 3);
        Input.SetHorizontalMovement(0f);
        host.Step(4);
        // Compared without a tolerance: braking must end at exactly 0, not creep towards it.
        Assert.Equal(0f, hero.Controller.Velocity.X);
    }

    [Fact]
    public void Abilities_run_in_their_order_whatever_order_they_were_added_in()
    {
        using var host = Host();
        Ground();
        var hero = Hero(Vector2.Zero);
        hero.GameObject.AddComponent<CharacterWeaponHandler>();
        host.Step();

        // The weapon handler was added last but must come before the level bounds, so the list is
        // sorted by the abilities' own order and not by when they were added.
        Assert.Equal(
            new[] { typeof(CharacterHorizontalMovement), typeof(CharacterCrouch), typeof(CharacterJump), typeof(CharacterWeaponHandler), typeof(CharacterLevelBounds) },
            hero.Abilities.Select(a => a.GetType()));
    }

    [Fact]
    public void A_hero_made_before_its_controls_still_follows_them()
    {
        using var host = Host();
        Ground();
        var hero = Hero(Vector2.Zero, withInput: false);
        // These frames run with no input manager made for the hero, so a lookup done only at the
        // start would find nothing and the hero would never move.
        host.Step(3);

        var input = new GameObject("LateInput").AddComponent<InputManager>();
        input.SetHorizontalMovement(1f);
        host.Step(10);

        Assert.True(hero.Controller.Velocity.X > 0f);
    }
}
