/*
 * Checks how rigid bodies move under gravity, forces, velocity and code, and how they rest on,
 * push or pass through colliders. Each test opens a HeadlessHost, builds its scene with the
 * PhysicsFixture helpers, steps the host and reads the Transform or Rigidbody2D back. Sixty steps
 * make one second, so the expected figures follow from ordinary free fall. Several tests first let
 * a body come to rest for two seconds, because a sleeping body must still react to later changes.
 */
using Microsoft.Xna.Framework;
using static Zorvik.Engine.Tests.Physics.PhysicsFixture;

namespace Zorvik.Engine.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    public void A_dynamic_body_falls_onto_static_ground_and_rests_on_it(string shape)
    {
        using var host = new HeadlessHost();
        Ground();
        var body = shape == "box"
            ? Box("Crate", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic)
            : Circle("Ball", new Vector2(0f, 3f), 0.5f, RigidbodyType2D.Dynamic);

        // Twenty steps are a third of a second, a drop of about 0.55 m, so the body should be near
        // y = 2.45. The whole 2.5 m fall takes about 0.7 s.
        host.Step(20);
        Assert.InRange(body.Transform.Position.Y, 0.6f, 2.9f); // falling, not yet landed

        host.StepSeconds(3f);
        // Both shapes reach 0.5 m below their centre and the ground's top is at 0, so either one
        // rests at 0.5.
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.03f);
        Assert.Equal(0f, body.Transform.Position.X, 0.001f);
        Assert.True(body.GetComponent<Rigidbody2D>()!.Velocity.Length() < 0.01f);
        Assert.Equal(0f, body.Transform.Rotation);
    }

    /// <summary>
    /// The speed after one second is gravity times scale, as in -9.81 * 2.5 = -24.525. A scale of 0
    /// leaves the body still, and a negative one makes it rise.
    /// </summary>
    [Theory]
    [InlineData(0f, -9.81f, 1f, 0f, -9.81f)]
    [InlineData(0f, -9.81f, 0f, 0f, 0f)]
    [InlineData(0f, -9.81f, 2.5f, 0f, -24.525f)]
    [InlineData(0f, -9.81f, -1f, 0f, 9.81f)]
    [InlineData(3f, 0f, 1f, 3f, 0f)]
    public void Gravity_and_gravity_scale_set_the_speed_gained_in_a_second(float gx, float gy, float scale, float vx, float vy)
    {
        using var host = new HeadlessHost();
        host.Runtime.Physics.Gravity = new Vector2(gx, gy);
        // The scene has no ground, so nothing interrupts the second of free fall.
        var rb = Box("Crate", new Vector2(0f, 100f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        rb.GravityScale = scale;
        rb.Mass = 3f; // the pull does not depend on mass

        host.Step(60);

        Assert.Equal(vx, rb.Velocity.X, 0.05f);
        Assert.Equal(vy, rb.Velocity.Y, 0.05f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_body_at_rest_without_gravity_falls_once_its_gravity_scale_is_raised(float scale)
    {
        using var host = new HeadlessHost();
        var rb = Box("Block", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        rb.GravityScale = 0f;
        host.StepSeconds(2f); // long enough to fall asleep

        // The new scale has to wake the body as well as be stored, or it would sleep on at y = 10.
        // One second at scale 1 takes it down to about 5.1.
        rb.GravityScale = scale;
        host.StepSeconds(1f);

        Assert.True(rb.Position.Y < 9f, $"still at {rb.Position.Y}");
    }

    /// <summary>
    /// An impulse of 2 on mass 4 adds 2 / 4 = 0.5 m/s at once. The same figure as a force is first
    /// multiplied by the step time, giving 0.5 / 60, about 0.0083 m/s.
    /// </summary>
    [Theory]
    [InlineData(1f, ForceMode2D.Impulse, 2f)]
    [InlineData(4f, ForceMode2D.Impulse, 0.5f)]
    [InlineData(4f, ForceMode2D.Force, 0.5f / 60f)] // a force acts over one 1/60 s step
    public void Force_and_impulse_change_velocity_by_the_set_mass_not_the_shape_size(float mass, ForceMode2D mode, float expected)
    {
        using var host = new HeadlessHost();
        // The box covers 9 square metres, so a mass worked out from its area would give speeds far
        // from the expected ones.
        var rb = Box("Crate", Vector2.Zero, new Vector2(3f, 3f), RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        rb.GravityScale = 0f;
        rb.Mass = mass;

        rb.AddForce(new Vector2(2f, 0f), mode);
        host.Step();

        Assert.Equal(expected, rb.Velocity.X, 0.0005f);
    }

    [Fact]
    public void A_transform_moved_by_code_moves_its_body_before_the_next_step()
    {
        using var host = new HeadlessHost();
        Ground();
        var crate = Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        host.StepSeconds(2f); // resting, and asleep

        // The step has to take this pose into the body before it writes results back, otherwise
        // the crate would snap back to its resting place.
        crate.Transform.Position = new Vector2(5f, 4f);
        host.Step();

        Assert.Equal(5f, crate.Transform.Position.X, 0.001f);
        // One step of gravity lowers the crate by only about 0.003 m, so it must still be just
        // under 4.
        Assert.InRange(crate.Transform.Position.Y, 3.9f, 4f);
        host.StepSeconds(2f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void A_static_collider_follows_its_parent_and_wakes_the_body_resting_on_it()
    {
        using var host = new HeadlessHost();
        var platform = new GameObject("Platform");
        var top = Box("Top", new Vector2(0f, -0.5f), new Vector2(4f, 1f));
        // Top has no rigidbody of its own and sits at y = -0.5 under a platform at the origin, so
        // its upper face is at 0.
        top.Transform.SetParent(platform.Transform);
        var crate = Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        host.StepSeconds(2f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);

        // Top moves along to y = -2.5 and its upper face to -2, so the crate should come to rest
        // at -2 + 0.5 = -1.5. It gets there only if losing its support wakes it.
        platform.Transform.Position = new Vector2(0f, -2f);
        host.StepSeconds(2f);

        Assert.Equal(-1.5f, crate.Transform.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rotation_is_frozen_unless_asked_so_a_body_over_an_edge_tips_only_when_free(bool freeze)
    {
        using var host = new HeadlessHost();
        Ground();
        // The ground ends at x = 10 and the crate spans 9.8 to 10.8, so its centre is past the
        // edge and only 0.2 m of it is supported.
        var crate = Box("Crate", new Vector2(10.3f, 0.6f), Vector2.One, RigidbodyType2D.Dynamic); // mostly past the right edge
        crate.GetComponent<Rigidbody2D>()!.FreezeRotation = freeze;

        host.StepSeconds(1f);

        if (freeze) Assert.Equal(0f, crate.Transform.Rotation);
        else Assert.True(MathF.Abs(crate.Transform.Rotation) > 10f, $"rotation {crate.Transform.Rotation}");
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_moves_by_velocity_and_reaches_a_move_target_exactly()
    {
        using var host = new HeadlessHost();
        var rb = Box("Lift", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic).GetComponent<Rigidbody2D>()!;

        rb.Velocity = new Vector2(1f, 0f);
        host.Step(60);
        Assert.Equal(new Vector2(1f, 0f), rb.Transform.Position, new Vec2Tolerance(0.01f));

        rb.MovePosition(new Vector2(7f, 3f)); // farther than the solver lets a body travel in one step
        host.Step();
        // The comparison is exact: the target is neither cut short nor shifted by the 1/60 m that
        // the velocity would add in this step.
        Assert.Equal(new Vector2(7f, 3f), rb.Transform.Position);
        // The move must leave the velocity as it was set, not replace it with the speed of the
        // jump.
        Assert.Equal(new Vector2(1f, 0f), rb.Velocity);
    }

    [Fact]
    public void A_kinematic_move_pushes_a_dynamic_body_out_of_its_way()
    {
        using var host = new HeadlessHost();
        host.Runtime.Physics.Gravity = Vector2.Zero;
        var pusher = Box("Pusher", new Vector2(-2f, 0f), Vector2.One, RigidbodyType2D.Kinematic).GetComponent<Rigidbody2D>()!;
        var crate = Box("Crate", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);

        // The pusher travels 60 * 0.05 = 3 m, from x = -2 to 1. Its front face meets the crate
        // after 1 m, so the crate is pushed for the remaining 2 m.
        for (int i = 0; i < 60; i++)
        {
            pusher.MovePosition(pusher.Position + new Vector2(0.05f, 0f));
            host.Step();
        }

        Assert.True(crate.Transform.Position.X > 0.5f, $"crate at {crate.Transform.Position}");
        // Two boxes 1 m wide that just touch have centres 1 m apart, so this allows an overlap of
        // at most 0.05 m.
        Assert.True(crate.Transform.Position.X - pusher.Position.X >= 0.95f);
    }

    [Fact]
    public void Time_scale_zero_stops_bodies_and_they_resume_with_their_velocity()
    {
        using var host = new HeadlessHost();
        var rb = Box("Crate", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        host.Step(30);
        Vector2 position = rb.Transform.Position, velocity = rb.Velocity;

        // The host keeps stepping while the scale is 0. Position and velocity are compared
        // exactly, since no simulated time may pass.
        Time.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(position, rb.Transform.Position);
        Assert.Equal(velocity, rb.Velocity);

        Time.TimeScale = 1f;
        host.Step();
        Assert.True(rb.Transform.Position.Y < position.Y);
    }

    [Fact]
    public void A_body_that_is_not_simulated_stays_put_and_blocks_nothing()
    {
        using var host = new HeadlessHost();
        var shelf = Box("Shelf", new Vector2(0f, 1f), new Vector2(4f, 0.2f), RigidbodyType2D.Kinematic);
        var crate = Box("Crate", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        var rb = crate.GetComponent<Rigidbody2D>()!;
        rb.Simulated = false;
        // The shelf's top is at 1.1, so a shelf that still took part would stop the crate at 1.6,
        // well above the 0 checked below.
        shelf.GetComponent<Rigidbody2D>()!.Simulated = false;

        host.Step(30);
        Assert.Equal(new Vector2(0f, 3f), crate.Transform.Position);

        rb.Simulated = true;
        host.StepSeconds(2f);
        Assert.True(crate.Transform.Position.Y < 0f, "the shelf is out of the simulation and must not hold the crate");
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_and_a_layer_change_applies_at_once()
    {
        using var host = new HeadlessHost();
        // Only the pair of layers 0 and 8 is switched off. The ground and the crate both start on
        // layer 0, so the crate lands first.
        host.Runtime.Layers.SetCollision(0, 8, false);
        Ground();
        var crate = Box("Crate", new Vector2(0f, 2f), Vector2.One, RigidbodyType2D.Dynamic);
        host.StepSeconds(2f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);

        // The crate is already resting on the ground, so the change must end a contact that exists
        // and wake the body. A second of free fall then takes it to about -4.4.
        crate.Layer = 8;
        host.StepSeconds(1f);

        Assert.True(crate.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Shapes_follow_the_scale_and_a_collider_on_a_child_moves_with_the_body()
    {
        using var host = new HeadlessHost();
        Ground();
        var big = Box("Big", new Vector2(-5f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        // Doubling the scale makes the box 2 m high, so its centre rests at 1 instead of 0.5.
        big.Transform.LocalScale = new Vector2(2f, 2f);

        var hero = new GameObject("Hero");
        hero.Transform.Position = new Vector2(5f, 3f);
        hero.AddComponent<Rigidbody2D>();
        var feet = Box("Feet", new Vector2(5f, 2f), new Vector2(0.5f, 0.5f)); // 1 m below the body's origin
        feet.Transform.SetParent(hero.Transform);

        host.StepSeconds(3f);

        Assert.Equal(1f, big.Transform.Position.Y, 0.03f);
        // The feet's centre is 1 m below the hero and their lower edge 0.25 m further down, so the
        // hero stops at 1.25.
        Assert.Equal(1.25f, hero.Transform.Position.Y, 0.03f);
        Assert.Equal(hero.GetComponent<Rigidbody2D>(), feet.GetComponent<Collider2D>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_rigidbody_added_to_a_static_collider_makes_it_fall()
    {
        using var host = new HeadlessHost();
        Ground();
        var crate = Box("Crate", new Vector2(0f, 3f), Vector2.One);
        host.Step(30);
        // A collider without a rigidbody does not fall, so the position must be exactly the one it
        // was given.
        Assert.Equal(3f, crate.Transform.Position.Y);

        // No body type is set here, so the test also relies on a new Rigidbody2D being one that
        // gravity moves.
        crate.AddComponent<Rigidbody2D>();
        host.StepSeconds(3f);

        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
    }

    public static TheoryData<string, Action<Rigidbody2D>> BadBodySettings => new()
    {
        { "zero mass", rb => rb.Mass = 0f },
        { "negative mass", rb => rb.Mass = -1f },
        { "NaN velocity", rb => rb.Velocity = new Vector2(float.NaN, 0f) },
        { "infinite gravity scale", rb => rb.GravityScale = float.PositiveInfinity },
        { "negative drag", rb => rb.Drag = -0.5f },
        { "NaN move target", rb => rb.MovePosition(new Vector2(0f, float.NaN)) },
    };

    [Theory]
    [MemberData(nameof(BadBodySettings))]
    public void Bad_body_settings_are_refused_with_an_argument_error_and_change_nothing(string _, Action<Rigidbody2D> set)
    {
        using var host = new HeadlessHost();
        var rb = Box("Crate", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;

        // ThrowsAny accepts subclasses as well, so a range error counts as an argument error.
        Assert.ThrowsAny<ArgumentException>(() => set(rb));

        Assert.Equal(1f, rb.Mass);
        // Stepping on shows that the refused value was not stored: a NaN velocity, for instance,
        // would soon make the position NaN and fail the finite check.
        host.Step(30);
        Assert.True(float.IsFinite(rb.Transform.Position.Y) && rb.Transform.Position.Y < 3f);
    }
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
internal sealed class Vec2Tolerance(float tolerance) : IEqualityComparer<Vector2>
{
    /// <summary>
    /// The limit itself counts as equal, and a NaN component never does, because comparisons with
    /// NaN are false.
    /// </summary>
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;
    /// <summary>
    /// Vectors that count as equal may differ in their bits, so a hash of their values could tell
    /// them apart. One constant for all keeps to the rule that equal values have equal hashes.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
