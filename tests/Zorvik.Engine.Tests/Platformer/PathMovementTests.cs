/*
 * Checks how a mover travels between path points, by stepping a headless host and comparing
 * positions with hand-worked ones. Square builds the mover with speed 0, the test takes one step
 * so that the path records its start, and only then sets a speed. Trace samples the offset from
 * that start every half second, so a whole route reads as one string.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using Zorvik.Engine.Tests.Physics;

namespace Zorvik.Engine.Tests.Platformer;

public class PathMovementTests
{
    /// <summary>A mover at (10, 5) on a square path of side 2, at 4 tiles per second (one side per half second).</summary>
    private static PathMovement Square(CycleOptions cycle, float delayAtSecond = 0f)
    {
        var go = new GameObject("Mover");
        go.Transform.Position = new Vector2(10f, 5f);
        // Speed stays 0 here so that the first step fixes the start point without moving; a speed
        // set now would shift the samples in Trace.
        var path = go.AddComponent<PathMovement>(p => { p.Speed = 0f; p.CycleOption = cycle; });
        path.AddPoint(Vector2.Zero).AddPoint(new Vector2(2f, 0f), delayAtSecond).AddPoint(new Vector2(2f, 2f)).AddPoint(new Vector2(0f, 2f));
        return path;
    }

    /// <summary>Where the mover is (relative to its start) after each half second, for 3 s.</summary>
    private static string Trace(HeadlessHost host, PathMovement path)
    {
        var points = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            host.StepSeconds(0.5f);
            var p = path.Transform.Position - new Vector2(10f, 5f);
            points.Add($"{MathF.Round(p.X, 2)},{MathF.Round(p.Y, 2)}");
        }
        return string.Join(" ", points);
    }

    /// <summary>
    /// At 4 tiles per second each sample falls on a corner. Six samples go past the last point,
    /// where the options part: on to 0,0, back to 2,2, or staying at 0,2.
    /// </summary>
    [Theory]
    [InlineData(CycleOptions.Loop, "2,0 2,2 0,2 0,0 2,0 2,2")]
    [InlineData(CycleOptions.BackAndForth, "2,0 2,2 0,2 2,2 2,0 0,0")]
    [InlineData(CycleOptions.OnlyOnce, "2,0 2,2 0,2 0,2 0,2 0,2")]
    public void A_path_follows_its_cycle_option(CycleOptions cycle, string expected)
    {
        using var host = new HeadlessHost();
        var path = Square(cycle);
        host.Step(); // starts: the points are measured from here
        path.Speed = 4f;

        Assert.Equal(expected, Trace(host, path));
        Assert.Equal(cycle == CycleOptions.OnlyOnce, path.EndReached);
    }

    [Fact]
    public void A_once_only_path_restarts_when_asked_and_the_speed_can_change_or_stop_at_any_time()
    {
        using var host = new HeadlessHost();
        var path = Square(CycleOptions.OnlyOnce);
        host.Step();
        path.Speed = 4f;
        host.StepSeconds(2f);
        Assert.True(path.EndReached);

        path.Transform.Position = new Vector2(10f, 5f);
        path.RestartPath();
        Assert.False(path.EndReached);
        path.Speed = 0f;
        host.StepSeconds(1f);
        Assert.Equal(new Vector2(10f, 5f), path.Transform.Position);

        // 8 tiles per second for 0.3 s is 2.4 tiles: 2 along the first side, then 0.4 up the
        // second, heading for point 2.
        path.Speed = 8f;
        host.StepSeconds(0.3f);
        Assert.Equal(new Vector2(12f, 5.4f), path.Transform.Position, new Vec2Tolerance(0.02f));
        Assert.Equal(2, path.CurrentPointIndex);
    }

    [Fact]
    public void A_mover_waits_at_a_point_with_a_delay()
    {
        using var host = new HeadlessHost();
        var path = Square(CycleOptions.Loop, delayAtSecond: 1f);
        host.Step();
        path.Speed = 4f;

        // The corner is reached at 0.5 s and left at 1.5 s, hence three equal samples.
        Assert.Equal("2,0 2,0 2,0 2,2 0,2 0,0", Trace(host, path));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void The_speed_holds_round_corners_at_any_frame_rate(int fps)
    {
        using var host = new HeadlessHost(frameSeconds: 1f / fps);
        var path = Square(CycleOptions.Loop);
        host.Step();
        path.Speed = 4f;

        host.StepSeconds(0.75f); // 3 tiles: round the first corner and half way up

        // One frame at 30 fps covers 0.13 tiles and 0.75 s is not a whole number of them, so the
        // tolerance allows about one frame.
        Assert.Equal(new Vector2(12f, 6f), path.Transform.Position, new Vec2Tolerance(0.15f));
    }
}
