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

        Input.SetVerticalMovement(-1f);
        Input.JumpButtonDown();
        host.Step();
        Input.JumpButtonUp();
        Input.SetVerticalMovement(0f);
        host.Step(60);
        Assert.Equal(0f, hero.Feet(), 3);
        Assert.False(hero.Controller.DropThroughOneWay()); // solid ground below: nothing to drop through

        var mover = Mover(new Vector2(2f, 3f));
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
        for (int i = 0; i < 20 && !bumped; i++)
        {
            host.Step();
            highestHead = MathF.Max(highestHead, mover.Bounds.Max.Y);
            bumped = mover.State.IsCollidingAbove;
        }

        Assert.True(bumped);
        Assert.Same(ceiling.GetComponent<Collider2D>(), mover.State.CeilingCollider);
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
            mover.SetHorizontalForce(side * 8f);
            host.Step();
            stopped |= side > 0 ? mover.State.IsCollidingRight : mover.State.IsCollidingLeft;
        }

        Assert.True(stopped);
        Assert.Same(wall.GetComponent<Collider2D>(), side > 0 ? mover.State.RightCollider : mover.State.LeftCollider);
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
        using var host = Host(1f / fps);
        Block("ThinFloor", new Vector2(-60f, -0.05f), new Vector2(60f, 0f));
        Block("ThinWall", new Vector2(6f, -10f), new Vector2(6.05f, 20f));
        var mover = Mover(new Vector2(0f, vy < 0f ? 6f : 0.001f), new Vector2(0.5f, 0.5f));
        mover.GravityActive = false;
        mover.MaxFallSpeed = 100f;

        for (int i = 0; i < fps; i++) // one second: far past both if nothing stopped it
        {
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

        Assert.Equal(3f, mover.Bounds.Max.X, 3);
    }

    [Theory]
    // The box's leading edge starts this far from the pillar's side, its feet a hair above its top, and one move
    // takes it on and down; the move's substeps pass the side by less than the skin while the feet drop:
    [InlineData(1f, 0f, 0.015f, -0.3f, false)]   // below the top: it missed the jump and slides down beside the pillar
    [InlineData(-1f, 0f, 0.015f, -0.3f, false)]  // the same from the right
    [InlineData(1f, 0.19f, 0.4f, -0.04f, true)]  // just under the top: it made the jump and stands on the pillar
    [InlineData(-1f, 0.19f, 0.4f, -0.04f, true)]
    public void A_box_that_clips_a_blocks_top_corner_by_a_hair_ends_beside_it_or_on_it_never_inside_it(float side, float gap, float dx, float dy, bool onTop)
    {
        using var host = Host();
        var pillar = Block("Pillar", new Vector2(0f, -5f), new Vector2(4f, 3f)).GetComponent<Collider2D>()!;
        float start = side > 0f ? -HeroSize.X / 2f - gap : 4f + HeroSize.X / 2f + gap;
        var mover = Mover(new Vector2(start, 3.01f));
        mover.GravityActive = false; // held where it is put while the level settles in for a frame
        host.Step();

        mover.Move(new Vector2(side * dx, dy));
        mover.Move(new Vector2(side * 1f, 0f)); // then on towards the pillar
        mover.Move(new Vector2(0f, -2f));       // and down

        var box = mover.GetComponent<Collider2D>()!.Bounds;
        float across = side > 0f ? box.Max.X - pillar.Bounds.Min.X : pillar.Bounds.Max.X - box.Min.X;
        float below = pillar.Bounds.Max.Y - box.Min.Y;
        Assert.False(across > CharacterController2D.ContactTolerance && below > CharacterController2D.ContactTolerance,
            $"the box is {across} into the pillar's side and {below} under its top");
        Assert.True(onTop == mover.State.IsCollidingBelow, $"feet {mover.Feet()} x {mover.Transform.Position.X} below {mover.State.IsCollidingBelow}");
    }
}
