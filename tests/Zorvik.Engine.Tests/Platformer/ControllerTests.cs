using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using static Zorvik.Engine.Tests.Platformer.PlatformerScene;

namespace Zorvik.Engine.Tests.Platformer;

public class ControllerTests
{
    [Fact]
    public void A_falling_box_lands_on_the_ground_and_rests_there()
    {
        using var host = Host();
        var ground = Ground();
        var mover = Mover(new Vector2(0f, 3f));

        Assert.True(host.StepUntil(() => mover.State.IsGrounded, 120));
        // JustGotGrounded has to be read where StepUntil stopped, on the landing itself: the
        // second half of the test shows it cleared again while IsGrounded stays true.
        Assert.True(mover.State.JustGotGrounded);
        Assert.Same(ground.GetComponent<Collider2D>(), mover.State.GroundCollider);
        Assert.Equal(0f, mover.Feet(), 3);

        host.Step(30);
        Assert.True(mover.State.IsGrounded);
        Assert.False(mover.State.JustGotGrounded);
        Assert.Equal(0f, mover.Feet(), 3);
        Assert.Equal(0f, mover.Velocity.Y);
    }

    [Fact]
    public void A_one_way_platform_holds_a_box_falling_onto_it_and_lets_one_pass_up_through_it()
    {
        using var host = Host();
        Ground();
        var platform = OneWay("Ledge", -2f, 2f, top: 3f);

        var faller = Mover(new Vector2(0f, 5f));
        Assert.True(host.StepUntil(() => faller.State.IsGrounded, 120));
        Assert.Equal(3f, faller.Feet(), 3);
        Assert.True(faller.State.IsOnOneWayPlatform);
        Assert.Same(platform.GetComponent<Collider2D>(), faller.State.GroundCollider);

        var riser = Mover(new Vector2(1f, 0f), new Vector2(0.5f, 1f));
        host.Step();
        riser.Velocity = new Vector2(0f, 20f); // about 4.5 tiles high: up through the platform
        bool hitCeiling = false;
        float highest = 0f;
        // The ceiling flag is gathered over all 40 frames, since a bump on the way up would be
        // gone from State by the time the box has landed on top.
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            hitCeiling |= riser.State.IsCollidingAbove;
            highest = MathF.Max(highest, riser.Feet());
        }
        Assert.False(hitCeiling);
        Assert.True(highest > 3f);
        Assert.True(riser.State.IsGrounded);
        Assert.Equal(3f, riser.Feet(), 3); // and it came down on top
    }

    [Fact]
    public void A_box_that_starts_below_a_one_way_top_falls_past_it()
    {
        using var host = Host();
        Ground();
        OneWay("Ledge", -2f, 2f, top: 3f, thickness: 0.5f);
        var mover = Mover(new Vector2(0f, 2.9f)); // feet 0.1 under the top, inside the platform

        // With the top at 3 and a thickness of 0.5 the platform spans 2.5 to 3, so feet at 2.9
        // overlap it. Overlap alone must not count as standing: the box has to end on the ground
        // at 0, not be lifted to 3.
        host.Step(90);

        Assert.Equal(0f, mover.Feet(), 3);
    }

    [Fact]
    public void Dropping_through_a_one_way_platform_works_by_call_and_by_down_and_jump_but_never_through_solid_ground()
    {
        using var host = Host();
        Ground();
        OneWay("Ledge", -3f, 3f, top: 3f);
        var hero = Hero(new Vector2(0f, 3f));
        host.Step(5);
        Assert.True(hero.Controller.State.IsOnOneWayPlatform);

        // Down and jump are held together for one step, then both are released, so the 60 steps
        // that follow show a drop that carries on without the input.
        Input.SetVerticalMovement(-1f);
        Input.JumpButtonDown();
        host.Step();
        Input.JumpButtonUp();
        Input.SetVerticalMovement(0f);
        host.Step(60);
        Assert.Equal(0f, hero.Feet(), 3);
        Assert.False(hero.Controller.DropThroughOneWay()); // solid ground below: nothing to drop through

        var mover = Mover(new Vector2(2f, 3f));
        // The box needs a few steps to be standing on the ledge before the call, as
        // DropThroughOneWay answers true only when there is a one-way platform underneath.
        host.Step(3);
        Assert.True(mover.DropThroughOneWay());
        host.Step(60);
        Assert.Equal(0f, mover.Feet(), 3);
    }

    [Fact]
    public void A_ceiling_stops_a_jump_and_the_box_falls_back()
    {
        using var host = Host();
        Ground();
        var ceiling = Block("Ceiling", new Vector2(-3f, 3f), new Vector2(3f, 4f));
        var mover = Mover(Vector2.Zero);
        host.Step(2);

        mover.Velocity = new Vector2(0f, 16f);
        bool bumped = false;
        float highestHead = 0f;
        // The loop ends on the frame of the bump, so the ceiling collider and the velocity checked
        // below belong to that contact and not to the fall after it.
        for (int i = 0; i < 20 && !bumped; i++)
        {
            host.Step();
            highestHead = MathF.Max(highestHead, mover.Bounds.Max.Y);
            bumped = mover.State.IsCollidingAbove;
        }

        Assert.True(bumped);
        Assert.Same(ceiling.GetComponent<Collider2D>(), mover.State.CeilingCollider);
        // The head reaches exactly the underside of the block at 3, which rules out both stopping
        // short and sinking in for a frame.
        Assert.Equal(3f, highestHead, 3);
        Assert.True(mover.Velocity.Y <= 0f);
        Assert.True(host.StepUntil(() => mover.State.IsGrounded, 60));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_wall_stops_a_box_flush_against_it(int side)
    {
        using var host = Host();
        Ground();
        var wall = side > 0
            ? Block("Wall", new Vector2(3f, 0f), new Vector2(4f, 5f))
            : Block("Wall", new Vector2(-4f, 0f), new Vector2(-3f, 5f));
        var mover = Mover(Vector2.Zero);
        host.Step(2);

        bool stopped = false;
        for (int i = 0; i < 60; i++)
        {
            // The force is set again before every step so the box is still pushing at the end. The
            // wall collider is read after the loop and would be lost if the contact had ended.
            mover.SetHorizontalForce(side * 8f);
            host.Step();
            stopped |= side > 0 ? mover.State.IsCollidingRight : mover.State.IsCollidingLeft;
        }

        Assert.True(stopped);
        Assert.Same(wall.GetComponent<Collider2D>(), side > 0 ? mover.State.RightCollider : mover.State.LeftCollider);
        // The face that touches depends on the side: for 1 the box's right edge rests at 3, for -1
        // its left edge rests at -3.
        Assert.Equal(side * 3f, side > 0 ? mover.Bounds.Max.X : mover.Bounds.Min.X, 3);
        Assert.True(mover.State.IsGrounded); // the floor is no wall, and the wall is no floor
    }

    [Theory]
    [InlineData(30, 0f, -40f)]
    [InlineData(240, 0f, -40f)]
    [InlineData(30, 40f, 0f)]
    [InlineData(240, 40f, 0f)]
    [InlineData(30, 40f, -40f)]
    public void Nothing_tunnels_through_a_thin_floor_or_wall_at_40_tiles_a_second(int fps, float vx, float vy)
    {
        // At 30 fps a speed of 40 covers about 1.33 tiles a frame and at 240 fps about 0.17, both
        // more than the 0.05 thickness of the blocks. A check of the end position alone could
        // therefore miss them.
        using var host = Host(1f / fps);
        Block("ThinFloor", new Vector2(-60f, -0.05f), new Vector2(60f, 0f));
        Block("ThinWall", new Vector2(6f, -10f), new Vector2(6.05f, 20f));
        var mover = Mover(new Vector2(0f, vy < 0f ? 6f : 0.001f), new Vector2(0.5f, 0.5f));
        // Gravity is off and the fall limit lies above 40, so the box moves at just the speed the
        // case names.
        mover.GravityActive = false;
        mover.MaxFallSpeed = 100f;

        for (int i = 0; i < fps; i++) // one second: far past both if nothing stopped it
        {
            // The velocity is restored every frame because a contact may take it away; the box
            // keeps driving at the surface for the whole second.
            mover.Velocity = new Vector2(vx, vy);
            host.Step();
        }

        Assert.True(mover.Feet() >= -0.001f, $"fell to {mover.Feet()}");
        Assert.True(mover.Bounds.Max.X <= 6.001f, $"passed the wall to {mover.Bounds.Max.X}");
        if (vy < 0f) Assert.True(mover.State.IsGrounded || mover.Feet() < 0.01f);
        if (vx > 0f) Assert.Equal(6f, mover.Bounds.Max.X, 3);
    }

    [Fact]
    public void With_collisions_off_the_box_falls_through_the_ground()
    {
        using var host = Host();
        Ground();
        var mover = Mover(Vector2.Zero);
        // The box first settles with collisions on, so the fall that follows can only come from
        // switching them off.
        host.Step(2);

        mover.CollisionsOff();
        host.Step(30);

        Assert.True(mover.Feet() < -1f);
        Assert.False(mover.State.IsGrounded);
    }

    [Fact]
    public void A_box_inside_a_solid_block_can_walk_out_of_it_but_not_into_the_next()
    {
        using var host = Host();
        Ground();
        Block("Overlapping", new Vector2(-1f, 0f), new Vector2(0.2f, 2f)); // the box starts half inside it
        Block("Wall", new Vector2(3f, 0f), new Vector2(4f, 5f));
        var mover = Mover(Vector2.Zero);

        for (int i = 0; i < 60; i++)
        {
            mover.SetHorizontalForce(6f);
            host.Step();
        }

        // Ending flush at 3 proves both halves: the box got out of the block that ends at 0.2, and
        // the wall beyond still stopped it.
        Assert.Equal(3f, mover.Bounds.Max.X, 3);
    }

    [Theory]
    [InlineData(1f)]   // coming at the pillar from the left
    [InlineData(-1f)]  // and from the right
    public void A_box_that_passes_a_blocks_side_by_a_hair_while_dropping_below_its_top_slides_down_beside_it_never_into_it(float side)
    {
        using var host = Host();
        var pillar = Block("Pillar", new Vector2(0f, -5f), new Vector2(4f, 3f)).GetComponent<Collider2D>()!;
        // The leading edge touches the pillar's side, the feet a hair above its top; the move's two substeps pass the
        // side by less than the skin each while the feet drop well below the top: a jump that just missed the ledge.
        var mover = Mover(new Vector2(side > 0f ? -HeroSize.X / 2f : 4f + HeroSize.X / 2f, 3.01f));
        mover.GravityActive = false; // held where it is put while the level settles in for a frame
        host.Step();

        mover.Move(new Vector2(side * 0.015f, -0.3f));
        mover.Move(new Vector2(side * 1f, 0f)); // then on towards the pillar
        mover.Move(new Vector2(0f, -2f));       // and down

        var box = mover.GetComponent<Collider2D>()!.Bounds;
        float across = side > 0f ? box.Max.X - pillar.Bounds.Min.X : pillar.Bounds.Max.X - box.Min.X;
        Assert.True(across <= CharacterController2D.ContactTolerance, $"the box went {across} into the pillar's side, its feet at {mover.Feet()}");
    }

    /// <summary>
    /// A box beside a block, its feet (or head) just past the block's top (or underside) by less
    /// than the side skin, moving diagonally onto the corner: the sideways sweep leaves the block
    /// alone as inside the skin, and the vertical sweep must then still stop on the block's face.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.008f)] // falling onto a lip's corner: lands on its top
    [InlineData(-1f, 0.015f)]
    [InlineData(1f, 0.008f)] // rising into a roof's edge: the head stops under it
    [InlineData(1f, 0.015f)]
    public void A_diagonal_move_onto_a_corner_inside_the_skin_stops_on_the_face_instead_of_slipping_into_the_rock(float vertical, float past)
    {
        using var host = Host();
        var size = new Vector2(0.8f, 1.7f);
        // The lip's top (or the roof's underside) is at y 3, its left face at x 5.
        var block = vertical < 0f ? Block("Lip", new Vector2(5f, 0f), new Vector2(9f, 3f)) : Block("Roof", new Vector2(5f, 3f), new Vector2(9f, 4f));
        float feet = vertical < 0f ? 3f - past : 3f + past - size.Y;
        var mover = Mover(new Vector2(5f - size.X / 2f - 0.01f, feet), size);
        mover.GravityActive = false;
        var face = block.GetComponent<Collider2D>()!.Bounds;

        for (int i = 0; i < 20; i++)
        {
            mover.Velocity = new Vector2(8f, 12f * vertical);
            host.Step();
            var box = mover.Bounds;
            bool inRock = box.Max.X - face.Min.X > CharacterController2D.WalkOutDepth && box.Min.Y < face.Max.Y - CharacterController2D.WalkOutDepth
                && box.Max.Y > face.Min.Y + CharacterController2D.WalkOutDepth;
            Assert.False(inRock, $"frame {i}: the box {box.Min}..{box.Max} is in the block {face.Min}..{face.Max}");
        }
        if (vertical < 0f)
        {
            Assert.True(mover.State.IsGrounded);
            Assert.Equal(3f, mover.Feet(), 3);
        }
        else
        {
            Assert.Equal(3f, mover.Bounds.Max.Y, 3);
        }
    }
}
