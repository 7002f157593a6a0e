/*
 * Checks how moving platforms carry, push and drop characters in a headless scene. The Platform
 * helper builds a platform that travels between its starting place and an end offset, and the
 * tests place a hero on it or in its way and step time. Expected positions follow from the speed
 * of 3 tiles per second and are compared with the platform's collider as it moves. Riders are
 * first given a few frames to settle, since carrying depends on the character standing on the
 * platform.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using static Zorvik.Engine.Tests.Platformer.PlatformerScene;

namespace Zorvik.Engine.Tests.Platformer;

public class MovingPlatformTests
{
    /// <summary>A 4 x 0.5 platform whose top is at y = 2, moving to <paramref name="end"/> and back at 3 tiles/s.</summary>
    private static MovingPlatform Platform(Vector2 end, int layer = GroundLayer, float x = 0f)
    {
        // Batching keeps creation together, so the path points added after the component are in
        // place by the time the batch closes.
        using (Runtime.Current.BatchCreate())
        {
            var go = new GameObject("Platform") { Layer = layer };
            // The centre is at 1.75 and half the height is 0.25, which puts the top at 2.
            go.Transform.Position = new Vector2(x, 1.75f);
            go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(4f, 0.5f));
            var platform = go.AddComponent<MovingPlatform>(p =>
            {
                p.Speed = 3f;
                p.CycleOption = CycleOptions.BackAndForth;
            });
            // The points are offsets from where the platform starts, so zero is the starting place
            // itself.
            platform.AddPoint(Vector2.Zero).AddPoint(end);
            return platform;
        }
    }

    [Theory]
    [InlineData(4f, 0f, GroundLayer, false)]
    [InlineData(-4f, 0f, GroundLayer, false)]
    [InlineData(0f, 3f, GroundLayer, false)]
    [InlineData(0f, -3f, GroundLayer, false)]
    [InlineData(4f, 0f, OneWayLayer, false)]
    [InlineData(0f, 3f, OneWayLayer, false)]
    [InlineData(0f, -3f, OneWayLayer, false)]
    [InlineData(0f, 3f, OneWayLayer, true)] // the hero moves before the platform in each frame
    [InlineData(4f, 0f, GroundLayer, true)]
    public void A_character_standing_on_a_moving_platform_is_carried_along(float dx, float dy, int layer, bool heroFirst)
    {
        using var host = Host();
        Ground(-5f);
        // Creating the hero before or after the platform changes which of them moves first in a
        // frame, and the ride must work in both orders.
        var hero = heroFirst ? Hero(new Vector2(0.5f, 2f)) : null;
        var platform = Platform(new Vector2(dx, dy), layer);
        // Held still while the hero settles, so the check that it stands on this platform does not
        // depend on movement.
        platform.Speed = 0f;
        hero ??= Hero(new Vector2(0.5f, 2f));
        host.Step(5);
        Assert.Same(platform, hero.Controller.State.StandingOnPlatform);

        platform.Speed = 3f;
        for (int i = 0; i < 40; i++) // 0.67 s: 2 tiles along the path, not yet at its end
        {
            host.Step();
            // Compared on each frame and not just at the end, since a hero that lags or floats for
            // one frame on a rising or sinking platform would otherwise go unnoticed.
            var top = platform.GetComponent<BoxCollider2D>()!.Bounds.Max.Y;
            Assert.Equal(top, hero.Feet(), 2);
            Assert.True(hero.Controller.State.IsGrounded, $"lost the platform on frame {i}");
        }

        Vector2 travelled = platform.Transform.Position - new Vector2(0f, 1.75f);
        Assert.Equal(2f, travelled.Length(), 1);
        // The hero started 0.5 to the right of the platform's centre and must keep that distance.
        Assert.Equal(0.5f + travelled.X, hero.Transform.Position.X, 2);
    }

    [Fact]
    public void A_carried_character_is_stopped_by_a_wall_the_platform_slides_under()
    {
        using var host = Host();
        Ground(-5f);
        var platform = Platform(new Vector2(6f, 0f));
        Block("Wall", new Vector2(3.5f, 2.1f), new Vector2(4.5f, 8f)); // above the platform's top, in the rider's way
        var hero = Hero(new Vector2(0.5f, 2f));
        host.Step(5);

        // At 3 tiles per second the platform covers 4.5 tiles, which would take an unblocked rider
        // from 0.5 to 5, well past the wall's face at 3.5.
        host.StepSeconds(1.5f);

        Assert.Equal(3.5f, hero.Controller.Bounds.Max.X, 2);
    }

    [Fact]
    public void A_solid_platform_pushes_a_character_it_runs_into_and_a_one_way_one_passes_through()
    {
        using var host = Host();
        Ground(0f);
        var solid = Platform(new Vector2(-6f, 0f), GroundLayer, x: 0f);
        solid.Transform.Position = new Vector2(0f, 0.75f); // sliding along the ground at the hero's knees
        // The platform was moved by hand after its creation, so the path has to be anchored again
        // at the new place, or its points would still refer to the old one.
        solid.ResetOrigin();
        var hero = Hero(new Vector2(-3f, 0f));
        host.Step(3);

        host.StepSeconds(0.6f); // 1.8 tiles: the platform's left edge reaches x = -3.8
        Assert.Equal(solid.GetComponent<BoxCollider2D>()!.Bounds.Min.X, hero.Controller.Bounds.Max.X, 2);

        var oneWay = Platform(new Vector2(-6f, 0f), OneWayLayer, x: 10f);
        oneWay.Transform.Position = new Vector2(10f, 0.75f);
        oneWay.ResetOrigin();
        var monster = Monster("Bystander", new Vector2(7f, 0f));
        // In 1.2 seconds the platform moves 3.6 tiles, so it then spans 4.4 to 8.4 and overlaps
        // the monster at 7, which must not have moved.
        host.StepSeconds(1.2f);
        Assert.Equal(7f, monster.Transform.Position.X, 3);
    }

    [Fact]
    public void Switching_off_a_platforms_collider_drops_its_rider()
    {
        using var host = Host();
        Ground(-5f);
        var platform = Platform(new Vector2(4f, 0f));
        var hero = Hero(new Vector2(0.5f, 2f));
        host.Step(5);

        platform.GetComponent<BoxCollider2D>()!.Enabled = false;
        // One second is enough to fall the 7 tiles from the platform's top at 2 to the ground at
        // -5.
        host.Step(60);

        Assert.Equal(-5f, hero.Feet(), 2);
        // The platform must also forget its rider, or it could go on carrying a character that has
        // left.
        Assert.Empty(platform.Riders);
    }
}
