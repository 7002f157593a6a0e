/*
 * Checks the camera that follows the hero: how it frames, zooms, keeps to the bounds, glides and
 * snaps. Most tests use Rig, whose hero is a bare tagged transform, so the expected view can be
 * worked out by hand; the tests of facing, running and jumping build a moving hero through
 * PlatformerScene. Each test arranges the scene, steps the host and reads the camera back. A
 * single step tells an immediate change from an eased one, and a run of about three seconds lets
 * an eased value settle.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;

namespace Zorvik.Engine.Tests.Platformer.Camera;

public class CameraControllerTests
{
    /// <summary>
    /// 60 by 20 units. With a half-height of 5.4 the view is 19.2 wide and 10.8 high, so its centre
    /// can lie from x -10.4 to 30.4 and from y 0.4 to 9.6. Inside that range the hero is framed
    /// without a side holding the view.
    /// </summary>
    private static readonly Bounds2D Level = Bounds2D.FromMinMax(new Vector2(-20f, -5f), new Vector2(40f, 15f));
    /// <summary>
    /// Meets Level only along the edge x = 40, so a view that fits in one cannot fit in the other
    /// and a change of bounds has to move it.
    /// </summary>
    private static readonly Bounds2D Arena = Bounds2D.FromMinMax(new Vector2(40f, -3f), new Vector2(60f, 9f));
    /// <summary>
    /// Turns a half-height into a half-width for a 16:9 view: 5.4 x 16 / 9 = 9.6.
    /// </summary>
    private const float HalfWidthPerHalfHeight = 16f / 9f;

    /// <summary>A camera with its controller, a level manager holding the bounds, and a bare hero tagged "Player".</summary>
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly Camera2D Camera;
        public readonly CameraController Controller;
        public readonly LevelManager LevelManager;
        public readonly Transform Hero;

        /// <summary>
        /// The hero is made last, so the controller cannot find it while being added and has to
        /// look up the tag later. No frame is stepped here, which lets a test move or untag the
        /// hero before the first one.
        /// </summary>
        public Rig(Bounds2D bounds, Vector2 hero, Action<CameraController>? configure = null, float frameSeconds = HeadlessHost.DefaultFrameSeconds)
        {
            Host = new HeadlessHost(frameSeconds: frameSeconds);
            LevelManager = new GameObject("Level").AddComponent<LevelManager>(m => m.LevelBounds = bounds);
            var camera = new GameObject("Camera") { Tag = Camera2D.MainCameraTag };
            Camera = camera.AddComponent<Camera2D>();
            Controller = camera.AddComponent<CameraController>(configure);
            Hero = new GameObject("Hero") { Tag = "Player" }.Transform;
            Hero.Position = hero;
        }

        public Vector2 View => Camera.Transform.Position;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Compares the edges of the view and not its centre, so a view too large for the bounds fails
    /// as well as one in the wrong place. The slack absorbs float rounding when an edge lies
    /// exactly on a side.
    /// </summary>
    private static void AssertInside(Bounds2D bounds, WorldRect view)
    {
        const float slack = 1e-3f;
        Assert.True(view.Min.X >= bounds.Min.X - slack && view.Max.X <= bounds.Max.X + slack
            && view.Min.Y >= bounds.Min.Y - slack && view.Max.Y <= bounds.Max.Y + slack,
            $"the view {view.Min}..{view.Max} leaves the bounds {bounds.Min}..{bounds.Max}");
    }

    /// <summary>
    /// Each axis is held on its own. By the left wall x stops at -20 + 9.6 = -10.4 while y still
    /// follows the hero at 0 + 2; in the top right corner both are held, at 30.4 and 9.6.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> Places => new()
    {
        // where the hero stands, and the view centre: hero + (look-ahead 0, up 2) unless a side holds it
        { "in the middle", new Vector2(5f, 0f), new Vector2(5f, 2f) },
        { "by the left wall", new Vector2(-19f, 0f), new Vector2(-20f + 5.4f * HalfWidthPerHalfHeight, 2f) },
        { "in the top right corner", new Vector2(39f, 14f), new Vector2(40f - 5.4f * HalfWidthPerHalfHeight, 15f - 5.4f) },
        { "fallen far below", new Vector2(0f, -30f), new Vector2(0f, -5f + 5.4f) },
        { "far outside", new Vector2(500f, 500f), new Vector2(40f - 5.4f * HalfWidthPerHalfHeight, 15f - 5.4f) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_view_frames_the_hero_and_never_leaves_the_bounds(string place, Vector2 hero, Vector2 view)
    {
        using var rig = new Rig(Level, hero);
        // One frame is enough: the first framing must be in place at once, with no glide from
        // where the camera was created.
        rig.Host.Step();

        Assert.Equal(view.X, rig.View.X, 3);
        Assert.Equal(view.Y, rig.View.Y, 3);
        AssertInside(Level, rig.Camera.ViewRect);
        // The bounds were given to the level manager only, so this shows that the controller takes
        // them from there. The place name is just the failure message.
        Assert.True(rig.Controller.LevelBounds == Level, place);
    }

    /// <summary>
    /// The half-height shown is the smallest of the zoom asked for, half the bounds' height and
    /// half their width divided by 16/9. For the 12 by 8 room those are 5.4, 4 and 3.375, so the
    /// width decides; for the level at zoom 12 they are 12, 10 and 16.875, so the height does.
    /// </summary>
    public static TheoryData<string, Bounds2D, float, float> Zooms => new()
    {
        // bounds, the minimum zoom asked for (half-height in units), and the half-height shown
        { "a roomy level", Level, 5.4f, 5.4f },
        { "a small room, held by its width", Bounds2D.FromMinMax(Vector2.Zero, new Vector2(12f, 8f)), 5.4f, 6f / HalfWidthPerHalfHeight },
        { "a low corridor, held by its height", Bounds2D.FromMinMax(Vector2.Zero, new Vector2(100f, 6f)), 5.4f, 3f },
        { "zoomed out within the level", Level, 8f, 8f },
        { "zoomed out past the level", Level, 12f, 10f },
    };

    [Theory]
    [MemberData(nameof(Zooms))]
    public void The_minimum_zoom_is_shown_unless_the_bounds_cannot_hold_it(string room, Bounds2D bounds, float zoom, float shown)
    {
        // The hero stands at the centre of the bounds, which leaves the zoom as the only thing
        // that differs between rows.
        using var rig = new Rig(bounds, bounds.Center, c => c.MinimumZoom = zoom);
        rig.Host.Step();

        Assert.True(MathF.Abs(shown - rig.Camera.ViewHalfHeight) < 1e-3f, $"{room}: shows {rig.Camera.ViewHalfHeight}, not {shown}");
        AssertInside(bounds, rig.Camera.ViewRect);
    }

    [Fact]
    public void A_new_minimum_zoom_is_eased_in()
    {
        using var rig = new Rig(Level, Vector2.Zero);
        rig.Host.Step();
        rig.Controller.MinimumZoom = 6f; // a won challenge pulls the view back

        rig.Host.Step();
        // The range leaves out both ends: above 5.4 the zoom has started to move, below 6 it has
        // not jumped there.
        Assert.InRange(rig.Camera.ViewHalfHeight, 5.401f, 5.99f);
        rig.Host.StepSeconds(3f);
        Assert.Equal(6f, rig.Camera.ViewHalfHeight, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Controller.MinimumZoom = 0f);
    }

    [Fact]
    public void Switched_off_the_view_freezes_and_switched_on_it_glides_back()
    {
        using var rig = new Rig(Level, Vector2.Zero);
        rig.Host.Step();
        var frozen = rig.View;

        rig.Controller.Enabled = false; // a fall zone stops the camera while the hero drops
        rig.Hero.Position = new Vector2(20f, 0f);
        rig.Host.StepSeconds(1f);
        // Exact equality, since a controller that is switched off must not touch the position at
        // all, not even by a rounding error.
        Assert.Equal(frozen, rig.View);

        rig.Controller.Enabled = true;
        rig.Host.Step();
        Assert.InRange(rig.View.X, frozen.X + 0.01f, 19.9f); // on its way, not snapped
        rig.Host.StepSeconds(3f);
        Assert.Equal(20f, rig.View.X, 2);
    }

    [Fact]
    public void Stopped_following_it_holds_the_view_but_keeps_the_bounds()
    {
        using var rig = new Rig(Level, Vector2.Zero);
        rig.Host.Step();
        // Unlike switching the controller off, this leaves it running: the hero is ignored but the
        // bounds still push the view.
        rig.Controller.StopFollowing();
        rig.Hero.Position = new Vector2(20f, 0f);
        rig.Host.StepSeconds(1f);
        Assert.Equal(0f, rig.View.X, 3);

        // The held view at x 0 lies outside the new box, whose leftmost centre is 5 + 9.6 = 14.6.
        // The hero's x of 20 is within its range of 14.6 to 20.4, so following again can reach it.
        rig.Controller.SetLevelBounds(Bounds2D.FromMinMax(new Vector2(5f, -5f), new Vector2(30f, 15f)), instant: true);
        rig.Host.Step();
        Assert.Equal(5f + 5.4f * HalfWidthPerHalfHeight, rig.View.X, 3); // pushed inside the new box

        rig.Controller.StartFollowing();
        rig.Host.StepSeconds(3f);
        Assert.Equal(20f, rig.View.X, 2);
    }

    [Theory]
    [InlineData("the camera's own bounds")]
    [InlineData("the level manager's bounds")]
    public void Replaced_bounds_are_framed_by_a_smooth_move(string replaced)
    {
        var wide = Bounds2D.FromMinMax(new Vector2(-20f, -5f), new Vector2(200f, 15f));
        using var rig = new Rig(wide, new Vector2(30f, 0f));
        rig.Host.Step();
        float before = rig.View.X;

        if (replaced == "the camera's own bounds") rig.Controller.SetLevelBounds(Arena);
        else rig.LevelManager.LevelBounds = Arena;
        // Half the transition must find the view strictly between its start at 30 and the framed
        // 49.6. The hero stays at x 30, left of the arena, so the end point is set by the arena's
        // side and not by the hero.
        rig.Host.StepSeconds(rig.Controller.BoundsTransitionSeconds / 2f);
        float framed = Arena.Min.X + 5.4f * HalfWidthPerHalfHeight;
        Assert.True(rig.Controller.IsReframing);
        Assert.InRange(rig.View.X, before + 0.5f, framed - 0.5f);

        // With the half already run this makes one and a half transitions, so the move is over
        // whatever the rounding of frames.
        rig.Host.StepSeconds(rig.Controller.BoundsTransitionSeconds);
        Assert.False(rig.Controller.IsReframing);
        Assert.Equal(framed, rig.View.X, 3);
        AssertInside(Arena, rig.Camera.ViewRect);
        // Once the move is done, the camera's own bounds must be the new ones too.
        Assert.Equal(new WorldRect(Arena.Min, Arena.Max), rig.Camera.Bounds);
    }

    [Fact]
    public void Bounds_replaced_at_once_are_framed_on_the_next_frame()
    {
        using var rig = new Rig(Level, new Vector2(30f, 0f));
        rig.Host.Step();
        rig.Controller.SetLevelBounds(Arena, instant: true);
        rig.Host.Step();
        AssertInside(Arena, rig.Camera.ViewRect);

        rig.Controller.ClearLevelBounds(); // back to the level manager's
        // Only the switch to the arena was instant. The way back gets time to glide, and x 30 is
        // just inside the level's limit of 30.4.
        rig.Host.StepSeconds(3f);
        Assert.Equal(30f, rig.View.X, 2);
    }

    [Fact]
    public void The_view_leads_the_way_the_hero_faces_and_snaps_to_a_respawn()
    {
        using var host = PlatformerScene.Host();
        PlatformerScene.Ground();
        var level = new GameObject("Level").AddComponent<LevelManager>(m => m.LevelBounds = Bounds2D.FromMinMax(new Vector2(-50f, -5f), new Vector2(50f, 20f)));
        var camera = new GameObject("Camera").AddComponent<CameraController>();
        var hero = PlatformerScene.Hero(Vector2.Zero);
        hero.GameObject.Tag = "Player";
        host.StepSeconds(2f);
        float ahead = camera.LookAheadDistance;
        Assert.Equal(hero.Transform.Position.X + ahead, camera.Transform.Position.X, 2);

        hero.Face(false);
        host.Step();
        Assert.True(camera.Transform.Position.X > hero.Transform.Position.X, "the look-ahead swings over, it does not jump");
        host.StepSeconds(4f);
        Assert.Equal(hero.Transform.Position.X - ahead, camera.Transform.Position.X, 2);

        hero.Controller.Teleport(new Vector2(30f, 0f));
        host.Step(10); // the view glides after it
        level.RespawnPlayer(hero); // back at the start, alive: the view is there at once
        host.Step();
        // The hero faced left before the respawn, yet the look-ahead is expected on the right:
        // facing, position and view must all be reset within one frame.
        Assert.Equal(hero.Transform.Position.X + ahead, camera.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(0f, 0f)]      // a fixed look-ahead: a runner sees less ahead than a stander, by the chase's lag
    [InlineData(0.25f, 2f)]   // the lead: 8 tiles/s x 0.25 s more ahead, the lag made up
    public void A_running_hero_is_led_by_its_speed_times_the_lead(float lead, float moreAhead)
    {
        using var host = PlatformerScene.Host();
        PlatformerScene.Ground();
        new GameObject("Level").AddComponent<LevelManager>(m => m.LevelBounds = Bounds2D.FromMinMax(new Vector2(-50f, -5f), new Vector2(50f, 20f)));
        var camera = new GameObject("Camera").AddComponent<CameraController>(c => c.SpeedLeadSeconds = lead);
        var hero = PlatformerScene.Hero(new Vector2(-40f, 0f));
        hero.GameObject.Tag = "Player";
        host.StepSeconds(2f);
        // The offset while standing is the baseline, so the look-ahead distance cancels out of the
        // comparison below.
        float standing = camera.Transform.Position.X - hero.Transform.Position.X;

        host.Runtime.Input.SetKey(Microsoft.Xna.Framework.Input.Keys.Right, true);
        host.StepSeconds(3f);
        float speed = hero.Controller.Velocity.X;
        float running = camera.Transform.Position.X - hero.Transform.Position.X;
        Assert.Equal(8f, speed, 1);
        // A chase that closes a fixed share of the gap per second settles where sharpness x gap =
        // speed, so without a lead the view trails by speed / sharpness, hence the minus sign.
        // With a lead of 0.25 s it gains 8 x 0.25 = 2 and that lag must be made up.
        float expected = lead > 0f ? moreAhead : -speed / camera.HorizontalSharpness;
        Assert.InRange(running - standing, expected - 0.15f, expected + 0.15f); // the damping is per frame, so about
    }

    [Fact]
    public void A_jump_leaves_the_view_still_a_higher_landing_raises_it_and_a_fall_is_followed()
    {
        using var host = PlatformerScene.Host();
        PlatformerScene.Ground();
        PlatformerScene.Block("Ledge", new Vector2(4f, 0f), new Vector2(8f, 2f));
        new GameObject("Level").AddComponent<LevelManager>(m => m.LevelBounds = Bounds2D.FromMinMax(new Vector2(-50f, -30f), new Vector2(50f, 30f)));
        var camera = new GameObject("Camera").AddComponent<CameraController>();
        var hero = PlatformerScene.Hero(Vector2.Zero);
        hero.GameObject.Tag = "Player";
        host.StepSeconds(1f);
        float ground = camera.Transform.Position.Y;

        PlatformerScene.Input.JumpButtonDown();
        float highest = 0f, highestView = ground;
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            highest = MathF.Max(highest, hero.Feet());
            highestView = MathF.Max(highestView, camera.Transform.Position.Y);
        }
        PlatformerScene.Input.JumpButtonUp();
        Assert.True(highest > 2f, $"the hero only jumped {highest}");
        // The view rises only by what the jump went past the allowance.
        Assert.InRange(highestView - ground, 0f, MathF.Max(0f, highest - camera.JumpAllowance) + 1e-3f);

        hero.Controller.Teleport(new Vector2(6f, 2f)); // onto the ledge
        host.StepSeconds(3f);
        Assert.Equal(ground + 2f, camera.Transform.Position.Y, 2);

        float ledge = camera.Transform.Position.Y;
        hero.Controller.Teleport(new Vector2(20f, 2f)); // stepped off the ledge's height, over the ground
        float lastAirborne = ledge;
        // Teleport has to leave the hero airborne, or the loop never runs and the check below
        // fails. The view is read before each step, so the value kept dates from before the
        // landing frame.
        for (int i = 0; i < 60 && !hero.Controller.State.IsGrounded; i++)
        {
            lastAirborne = camera.Transform.Position.Y;
            host.Step();
        }
        Assert.True(lastAirborne < ledge - 0.3f, $"the view waited for the landing ({lastAirborne} against {ledge})");
    }

    [Fact]
    public void A_hero_that_appears_later_is_picked_up_at_once()
    {
        using var rig = new Rig(Level, Vector2.Zero);
        // Untagged before the first step, so the controller runs five frames with no hero to find.
        rig.Hero.GameObject.Tag = GameObject.Untagged;
        rig.Host.Step(5);
        rig.Hero.Position = new Vector2(25f, 0f);
        rig.Hero.GameObject.Tag = "Player";
        rig.Host.Step();
        // A first sighting snaps: a glide could not be at 25 to three decimals after one frame.
        Assert.Equal(25f, rig.View.X, 3);
    }

    [Fact]
    public void The_glide_is_the_same_at_30_and_at_240_frames_a_second()
    {
        float After(float frameSeconds)
        {
            using var rig = new Rig(Level, Vector2.Zero, frameSeconds: frameSeconds);
            rig.Host.Step();
            rig.Hero.Position = new Vector2(20f, 0f);
            rig.Host.StepSeconds(0.3f);
            return rig.View.X;
        }

        float slow = After(1f / 30f), fast = After(1f / 240f);
        // Makes sure both samples are taken in mid-glide. Had the view not moved, or already
        // arrived at 20, the two rates would agree without proving anything. The same 0.3 s is 9
        // steps at 30 frames a second and 72 at 240.
        Assert.InRange(slow, 1f, 19f);
        Assert.Equal(slow, fast, 1);
    }
}
