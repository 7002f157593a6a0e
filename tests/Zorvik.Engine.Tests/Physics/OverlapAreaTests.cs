using Microsoft.Xna.Framework;
using static Zorvik.Engine.Tests.Physics.PhysicsFixture;

namespace Zorvik.Engine.Tests.Physics;

public class OverlapAreaTests
{
    [Theory]
    [InlineData("box", 0f, 1.5f, true)]     // the box's left edge at 1.0 touches the area's right edge
    [InlineData("box", 0f, 1.51f, false)]
    [InlineData("circle", 0f, 1.5f, true)]
    [InlineData("circle", 1.5f, 1.5f, false)] // a corner of the area: the bounding boxes meet, the circle does not
    [InlineData("turned", 0f, 1.7f, true)]    // a box turned 45 degrees reaches 0.707 from its centre
    [InlineData("turned", 0f, 1.75f, false)]
    [InlineData("turned", 1.3f, 1.3f, true)]   // an edge cuts across the area's corner
    [InlineData("turned", 1.6f, 1.6f, false)]  // bounding boxes meet, the turned box does not
    public void The_area_finds_what_overlaps_it_exactly_touching_included(string shape, float y, float x, bool found)
    {
        using var host = new HeadlessHost();
        var go = shape == "circle" ? Circle("Thing", new Vector2(x, y), 0.5f) : Box("Thing", new Vector2(x, y), Vector2.One);
        if (shape == "turned") go.Transform.Rotation = 45f;
        var results = new List<Collider2D> { null! }; // stale content is cleared

        int count = Physics2D.OverlapArea(new Vector2(-1f, -1f), new Vector2(1f, 1f), results);

        Assert.Equal(found ? 1 : 0, count);
        Assert.Equal(found ? new[] { "Thing" } : [], results.Select(c => c.Name));
    }

    [Fact]
    public void The_area_takes_its_corners_in_any_order_and_keeps_to_its_mask_and_trigger_option()
    {
        using var host = new HeadlessHost();
        Box("Wall", Vector2.Zero, Vector2.One, layer: 3);
        Box("Zone", Vector2.Zero, Vector2.One, trigger: true, layer: 3);
        Box("Other", Vector2.Zero, Vector2.One, layer: 4);
        var results = new List<Collider2D>();

        Physics2D.OverlapArea(new Vector2(1f, 1f), new Vector2(-1f, -1f), results, 1 << 3);
        Assert.Equal(new[] { "Wall" }, results.Select(c => c.Name));

        Physics2D.OverlapArea(new Vector2(1f, -1f), new Vector2(-1f, 1f), results, 1 << 3, includeTriggers: true);
        Assert.Equal(new[] { "Wall", "Zone" }, results.Select(c => c.Name).OrderBy(n => n));
    }
}
