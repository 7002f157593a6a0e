/*
 * Flies a wasp along a straight four-point route and checks where it turns and which axis it
 * mirrors. Fly steps the world and returns the turns with the wasp, and both tests compare them
 * with flip point 3 and the return to point 1.
 */
using Microsoft.Xna.Framework;

namespace Zorvik.Tests.Combat.Enemies;

public class FlyPathTests
{
    private static readonly Vector2[] Route = [new(0f, 5f), new(3f, 5f), new(6f, 5f), new(9f, 5f)];

    /// <summary>Flies the route back and forth twice, noting the point headed for at each turn.</summary>
    private static (List<int> Turns, EnemyFlyPath Wasp) Fly(bool flipX, bool flipY)
    {
        using var w = new EnemyWorld();
        var wasp = MonsterPrefabs.EnemyFlyPath(w.Runtime, Route, EnemyWorld.Weak, [3], flipX, flipY, speed: 6f);
        var turns = new List<int>();
        var scale = wasp.Transform.LocalScale;
        // The route is 9 long, so at speed 6 one way takes 1.5 s.
        for (int frame = 0; frame < 60 * 6; frame++) // 6 s: 3 s out and back, twice
        {
            w.Host.Step();
            // A turn shows only as a changed scale, so each frame is compared with the one before.
            if (wasp.Transform.LocalScale != scale) turns.Add(wasp.CurrentPointIndex);
            scale = wasp.Transform.LocalScale;
        }
        return (turns, wasp);
    }

    [Fact]
    public void A_wasp_turns_once_heading_for_its_flip_point_and_once_heading_back_for_point_1()
    {
        var (turns, wasp) = Fly(flipX: true, flipY: false);
        Assert.Equal([3, 1, 3, 1], turns);
        Assert.Equal(Vector2.One, wasp.Transform.LocalScale); // an even number of left-right turns
    }

    [Fact]
    public void Without_FlipX_a_wasp_with_FlipY_turns_upside_down_instead()
    {
        var (turns, wasp) = Fly(flipX: false, flipY: true);
        Assert.Equal([3, 1, 3, 1], turns);
        Assert.Equal(1f, wasp.Transform.LocalScale.X);
    }
}
