/*
 * Checks the camera's following, bounds, zoom and coordinate mapping. Setup makes a host, a target
 * at the origin and a tagged camera that follows it. A test then moves the target and takes a
 * step, since the camera's position is updated by the host's frames, while zoom and size limits
 * act as soon as they are set.
 */
using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Tests.Rendering;

public class Camera2DTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it; a deconstructed tuple can't be
    /// declared with using, hence the extra variable in each test.
    /// </summary>
    private static (HeadlessHost Host, Camera2D Camera, Transform Target) Setup(Action<Camera2D>? configure = null)
    {
        var host = new HeadlessHost();
        var target = new GameObject("Hero").Transform;
        var cam = new GameObject("Cam") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>(c =>
        {
            c.Target = target;
            // Runs after the target is set, so a test can override it.
            configure?.Invoke(c);
        });
        return (host, cam, target);
    }

    [Fact]
    public void The_main_camera_is_the_one_tagged_MainCamera()
    {
        var (host, cam, _) = Setup();
        using var _h = host;
        new GameObject("Other").AddComponent<Camera2D>();
        Assert.Same(cam, Camera2D.Main);
    }

    [Fact]
    public void It_follows_the_target_at_once_or_eases_toward_it()
    {
        var (host, cam, target) = Setup();
        using var _h = host;
        target.Position = new Vector2(3f, 2f);
        host.Step();
        Assert.Equal(new Vector2(3f, 2f), cam.Transform.Position);

        // Without a sharpness the camera arrived in one step; with one it must be strictly between
        // 3 and 13 after a frame and settled after 3 s.
        cam.FollowSharpness = 5f;
        target.Position = new Vector2(13f, 2f);
        host.Step();
        float x = cam.Transform.Position.X;
        Assert.InRange(x, 3.1f, 12.9f);
        host.StepSeconds(3f);
        Assert.Equal(13f, cam.Transform.Position.X, 2);
    }

    [Theory]
    // bounds (min, max) / target / expected centre: the view is 19.2 x 10.8 at size 5.4
    [InlineData(0f, 0f, 100f, 20f, -50f, 3f, 9.6f, 5.4f)]   // pushed in from the lower-left corner
    [InlineData(0f, 0f, 100f, 20f, 500f, 50f, 90.4f, 14.6f)] // and from the upper-right corner
    [InlineData(0f, 0f, 100f, 20f, 40f, 10f, 40f, 10f)]      // free inside
    public void The_view_stays_inside_the_bounds(float minX, float minY, float maxX, float maxY, float tx, float ty, float ex, float ey)
    {
        // The centre stays half a view from each edge: x between 9.6 and 100 - 9.6 = 90.4, y
        // between 5.4 and 20 - 5.4 = 14.6.
        var (host, cam, target) = Setup(c => c.Bounds = new WorldRect(new Vector2(minX, minY), new Vector2(maxX, maxY)));
        using var _h = host;
        target.Position = new Vector2(tx, ty);
        host.Step();
        Assert.Equal(ex, cam.Transform.Position.X, 3);
        Assert.Equal(ey, cam.Transform.Position.Y, 3);
        var view = cam.ViewRect;
        Assert.True(view.Min.X >= minX - 1e-3 && view.Max.X <= maxX + 1e-3 && view.Min.Y >= minY - 1e-3 && view.Max.Y <= maxY + 1e-3);
    }

    [Fact]
    public void Bounds_smaller_than_the_view_zoom_in_until_it_fits()
    {
        var (host, cam, target) = Setup(c => c.Bounds = new WorldRect(Vector2.Zero, new Vector2(9.6f, 20f)));
        using var _h = host;
        target.Position = new Vector2(100f, 100f);
        host.Step();
        // The view is 19.2 wide and the bounds 9.6, so zoom 2 is needed. Only x = 4.8 then keeps
        // the view inside, wherever the target is.
        Assert.Equal(2f, cam.EffectiveZoom, 3);
        Assert.Equal(9.6f, cam.ViewRect.Width, 3);
        Assert.Equal(4.8f, cam.Transform.Position.X, 3);
    }

    /// <summary>
    /// NaN gives the normal zoom of 1 and not the minimum of 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(3f, 3f)]
    [InlineData(float.NaN, 1f)]
    public void Zoom_never_goes_below_the_minimum(float zoom, float expected)
    {
        var (host, cam, _) = Setup(c => c.MinZoom = 0.5f);
        using var _h = host;
        cam.Zoom = zoom;
        Assert.Equal(expected, cam.Zoom);
    }

    [Fact]
    public void Screen_and_world_points_map_both_ways()
    {
        var (host, cam, target) = Setup();
        using var _h = host;
        target.Position = new Vector2(2f, 1f);
        host.Step();
        Assert.Equal(new Vector2(960f, 540f), cam.WorldToScreen(new Vector2(2f, 1f)));
        // 100 pixels a unit at size 5.4; the world's y points up, the screen's down.
        Assert.Equal(new Vector2(1060f, 440f), cam.WorldToScreen(new Vector2(3f, 2f)));
        // An off-centre pixel with different x and y would expose a swapped or unflipped axis;
        // rounding to 3 digits absorbs float error.
        var back = cam.ScreenToWorld(new Vector2(123f, 987f));
        Assert.Equal(new Vector2(123f, 987f).X, cam.WorldToScreen(back).X, 3);
        Assert.Equal(987f, cam.WorldToScreen(back).Y, 3);
    }

    [Fact]
    public void A_bad_size_is_refused()
    {
        var (host, cam, _) = Setup();
        using var _h = host;
        Assert.Throws<ArgumentOutOfRangeException>(() => cam.OrthographicSize = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => cam.MinZoom = -1f);
    }
}
