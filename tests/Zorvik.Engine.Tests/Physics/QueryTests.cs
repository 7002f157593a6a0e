/*
 * Checks ray casts, overlap queries and collider bounds against small scenes whose distances can
 * be worked out by hand. Each test opens a HeadlessHost and places named colliders, and most
 * compare the names a query returns, with null for no hit. The tables of queries hold delegates,
 * so that each query runs inside the test, once its host and scene exist. Most queries run without
 * a step beforehand, so they must see new and moved colliders at once.
 */
using Microsoft.Xna.Framework;
using static Zorvik.Engine.Tests.Physics.PhysicsFixture;

namespace Zorvik.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// These are layer numbers, not masks. A query needs the bit, so 1 &lt;&lt; Ground is 8 and 1
    /// &lt;&lt; Enemies is 32.
    /// </summary>
    private const int Ground = 3, Enemies = 5;

    /// <summary>Along x: a trigger at 2, an enemy at 5, a wall at 9 (each 1 m wide, centred on y = 0).</summary>
    private static void Corridor()
    {
        // The trigger stays on layer 0. With each box 0.5 m deep on either side of its centre, a
        // ray from the origin meets the near faces at 1.5, 4.5 and 8.5.
        Box("Trigger", new Vector2(2f, 0f), Vector2.One, trigger: true);
        Box("Enemy", new Vector2(5f, 0f), Vector2.One, RigidbodyType2D.Kinematic, layer: Enemies);
        Box("Wall", new Vector2(9f, 0f), Vector2.One, layer: Ground);
    }

    [Theory]
    [InlineData(Physics2D.AllLayers, false, "Enemy", 4.5f)]
    [InlineData(Physics2D.AllLayers, true, "Trigger", 1.5f)]
    [InlineData(1 << Ground, false, "Wall", 8.5f)]
    [InlineData(1 << Ground, true, "Wall", 8.5f)] // the trigger is on the default layer, outside the mask
    [InlineData(1 << 7, true, null, 0f)]
    public void A_ray_hits_the_nearest_collider_its_mask_and_trigger_option_allow(int mask, bool triggers, string? expected, float distance)
    {
        using var host = new HeadlessHost();
        Corridor();

        // The direction has length 3, yet distances must come out in metres, so it serves as a
        // heading only.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3f, 0f), 20f, mask, triggers);

        Assert.Equal(expected, hit.Collider?.Name);
        if (expected is null)
        {
            Assert.False(hit);
            return;
        }
        Assert.True(hit);
        Assert.Equal(distance, hit.Distance, 0.001f);
        // The fraction is the share of the ray's 20 m that was travelled: 4.5 / 20 = 0.225 for the
        // enemy.
        Assert.Equal(distance / 20f, hit.Fraction, 0.0001f);
        Assert.Equal(new Vector2(distance, 0f), hit.Point, new Vec2Tolerance(0.001f));
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal, new Vec2Tolerance(0.001f));
    }

    [Fact]
    public void A_ray_stops_at_its_distance_and_ray_cast_all_lists_every_hit_nearest_first()
    {
        using var host = new HeadlessHost();
        Corridor();

        // The ray ends 0.1 m before the enemy's face at 4.5. It also passes through the trigger at
        // 1.5, which is left out by default. The next ray shows that just reaching the face counts
        // as a hit.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 4.4f));
        Assert.Equal("Enemy", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 4.5f).Collider?.Name);

        var all = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, includeTriggers: true);
        Assert.Equal(new[] { "Trigger", "Enemy", "Wall" }, all.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { 1.5f, 4.5f, 8.5f }, all.Select(h => MathF.Round(h.Distance, 3)));
    }

    /// <summary>
    /// The ray starts at y = -0.1, inside Floor, which spans -1 to 0. When that hit is turned off,
    /// the next surface is Deep's top at -5, which is 4.9 m away.
    /// </summary>
    [Theory]
    [InlineData(true, "Floor", 0f)]
    [InlineData(false, "Deep", 4.9f)]
    public void A_ray_starting_inside_a_collider_hits_it_at_distance_zero_unless_turned_off(bool startInColliders, string expected, float distance)
    {
        using var host = new HeadlessHost();
        Box("Floor", new Vector2(0f, -0.5f), new Vector2(4f, 1f));
        Box("Deep", new Vector2(0f, -5.5f), new Vector2(4f, 1f));
        Physics2D.QueriesStartInColliders = startInColliders;

        var hit = Physics2D.Raycast(new Vector2(0f, -0.1f), -Vector2.UnitY, 10f);

        Assert.Equal(expected, hit.Collider?.Name);
        Assert.Equal(distance, hit.Distance, 0.001f);
        // There is no entry face for a ray that starts inside, and the expected normal points back
        // against the ray.
        if (startInColliders) Assert.Equal(Vector2.UnitY, hit.Normal);
    }

    /// <summary>
    /// The near misses are chosen to defeat a test of bounding boxes. The circle at (0.9, 0.9) is
    /// 0.57 from the crate's corner, more than its radius of 0.5. The turned box reaches down the
    /// diagonal to 1.27 - 0.6 = 0.67 from the origin, inside the corner at 0.71.
    /// </summary>
    public static TheoryData<string, Func<Collider2D?>, string?> Overlaps => new()
    {
        { "point inside", () => Physics2D.OverlapPoint(new Vector2(0.4f, 0.4f)), "Crate" },
        { "point on the edge", () => Physics2D.OverlapPoint(new Vector2(0.5f, 0f)), "Crate" },
        { "point outside", () => Physics2D.OverlapPoint(new Vector2(0.6f, 0f)), null },
        { "point in the ball", () => Physics2D.OverlapPoint(new Vector2(5f, 0.45f)), "Ball" },
        { "point in the ball's bounding box only", () => Physics2D.OverlapPoint(new Vector2(5.45f, 0.45f)), null },
        { "box reaching the crate", () => Physics2D.OverlapBox(new Vector2(1f, 0f), new Vector2(1.1f, 0.2f)), "Crate" },
        { "box falling short", () => Physics2D.OverlapBox(new Vector2(1.1f, 0f), new Vector2(1f, 0.2f)), null },
        { "box 5 mm short (no collision skin)", () => Physics2D.OverlapBox(new Vector2(1.005f, 0f), new Vector2(1f, 0.2f)), null },
        { "turned box reaching the crate's corner", () => Physics2D.OverlapBox(new Vector2(0.9f, 0.9f), new Vector2(1.2f, 0.2f), 45f), "Crate" },
        { "unturned box missing that corner", () => Physics2D.OverlapBox(new Vector2(0.9f, 0.9f), new Vector2(1.2f, 0.2f)), null },
        { "circle reaching the ball", () => Physics2D.OverlapCircle(new Vector2(5f, 1.4f), 0.95f), "Ball" },
        { "circle short of the ball", () => Physics2D.OverlapCircle(new Vector2(5f, 1.5f), 0.95f), null },
        { "circle near the crate's corner but not on it", () => Physics2D.OverlapCircle(new Vector2(0.9f, 0.9f), 0.5f), null },
        { "trigger ignored", () => Physics2D.OverlapPoint(new Vector2(-5f, 0f)), null },
        { "trigger included", () => Physics2D.OverlapPoint(new Vector2(-5f, 0f), includeTriggers: true), "Zone" },
        { "mask without the crate's layer", () => Physics2D.OverlapPoint(Vector2.Zero, 1 << Ground), null },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlap_queries_test_the_exact_shapes(string _, Func<Collider2D?> query, string? expected)
    {
        using var host = new HeadlessHost();
        Box("Crate", Vector2.Zero, Vector2.One);
        Circle("Ball", new Vector2(5f, 0f), 0.5f);
        Box("Zone", new Vector2(-5f, 0f), Vector2.One, trigger: true);

        Assert.Equal(expected, query()?.Name);
    }

    [Fact]
    public void Overlap_all_lists_every_collider_in_the_area()
    {
        using var host = new HeadlessHost();
        Corridor();

        // The names are sorted because the test does not depend on the order in which an overlap
        // query lists its finds.
        var names = Physics2D.OverlapBoxAll(new Vector2(5f, 0f), new Vector2(10f, 1f), includeTriggers: true).Select(c => c.Name).Order();

        Assert.Equal(new[] { "Enemy", "Trigger", "Wall" }, names);
        // The circle covers x from 2 to 8. It reaches the trigger, which is left out by default,
        // but not the wall, which starts at 8.5.
        Assert.Equal(new[] { "Enemy" }, Physics2D.OverlapCircleAll(new Vector2(5f, 0f), 3f).Select(c => c.Name));
    }

    [Fact]
    public void Queries_see_code_moves_at_once_and_skip_colliders_that_are_off()
    {
        using var host = new HeadlessHost();
        var crate = Box("Crate", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        var wall = Box("Wall", new Vector2(0f, 5f), Vector2.One);
        host.Step();

        // No step follows these moves, so the queries themselves must pick up the new poses, both
        // for a collider with a body and for a static one.
        crate.Transform.Position = new Vector2(3f, 0f);
        wall.Transform.Position = new Vector2(3f, 5f);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal("Crate", Physics2D.OverlapPoint(new Vector2(3f, 0f))?.Name);
        Assert.Equal("Wall", Physics2D.Raycast(new Vector2(3f, 2f), Vector2.UnitY).Collider?.Name);

        // A collider can be off in two ways, by its own flag or through its inactive object, and
        // queries must respect both.
        crate.GetComponent<Collider2D>()!.Enabled = false;
        wall.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0f)));
        Assert.False(Physics2D.Raycast(new Vector2(3f, 2f), Vector2.UnitY));
    }

    [Fact]
    public void Bounds_follow_offset_scale_mirroring_and_rotation()
    {
        using var host = new HeadlessHost();
        var go = Box("Crate", new Vector2(10f, 0f), new Vector2(2f, 1f));
        var box = go.GetComponent<BoxCollider2D>()!;
        box.Offset = new Vector2(1f, 0f);

        go.Transform.LocalScale = new Vector2(-2f, 1f); // facing left, twice as wide
        // The offset is scaled and mirrored with the object, 10 + 1 * -2 = 8, while the extents
        // are half sizes and stay positive: 2 * 2 / 2 = 2.
        Assert.Equal(new Bounds2D(new Vector2(8f, 0f), new Vector2(2f, 0.5f)), box.Bounds);

        go.Transform.LocalScale = Vector2.One;
        go.Transform.Rotation = 90f;
        var turned = box.Bounds;
        // The offset turns about the object's origin, from (1, 0) to (0, 1), and the width and
        // height swap places.
        Assert.Equal(new Vector2(10f, 1f), turned.Center, new Vec2Tolerance(0.0001f));
        Assert.Equal(new Vector2(0.5f, 1f), turned.Extents, new Vec2Tolerance(0.0001f));

        var ball = Circle("Ball", Vector2.Zero, 0.5f);
        ball.Transform.LocalScale = new Vector2(1f, 3f);
        // A circle stays round under an uneven scale and takes the larger factor: 0.5 * 3 = 1.5 on
        // both axes.
        Assert.Equal(new Vector2(1.5f, 1.5f), ball.GetComponent<Collider2D>()!.Bounds.Extents);
    }

    /// <summary>
    /// Layer 32 is refused because an int mask has bits for layers 0 to 31 only; in C#, 1 &lt;&lt;
    /// 32 is 1, which would mean layer 0.
    /// </summary>
    public static TheoryData<string, Action> BadQueries => new()
    {
        { "NaN origin", () => Physics2D.Raycast(new Vector2(float.NaN, 0f), Vector2.UnitX) },
        { "infinite direction", () => Physics2D.Raycast(Vector2.Zero, new Vector2(float.PositiveInfinity, 0f)) },
        { "negative distance", () => Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, -1f) },
        { "negative radius", () => Physics2D.OverlapCircle(Vector2.Zero, -1f) },
        { "NaN box angle", () => Physics2D.OverlapBox(Vector2.Zero, Vector2.One, float.NaN) },
        { "layer out of range", () => new GameObject("Bad").Layer = 32 },
        { "negative box size", () => new GameObject("Bad").AddComponent<BoxCollider2D>().Size = new Vector2(-1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(BadQueries))]
    public void Bad_query_arguments_are_refused_with_an_argument_error(string _, Action query)
    {
        using var host = new HeadlessHost();
        Assert.ThrowsAny<ArgumentException>(query);
    }

    /// <summary>
    /// Unlike a negative distance, a zero distance or direction is valid input: it gives an empty
    /// result and no exception.
    /// </summary>
    [Fact]
    public void A_zero_length_ray_or_direction_hits_nothing()
    {
        using var host = new HeadlessHost();
        Box("Crate", new Vector2(2f, 0f), Vector2.One);

        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 0f));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero));
        Assert.Empty(Physics2D.RaycastAll(Vector2.Zero, Vector2.Zero));
    }
}
