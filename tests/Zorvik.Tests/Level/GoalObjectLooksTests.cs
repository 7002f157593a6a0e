/*
 * Builds five kinds of map object with the shared art in one headless level and checks what each
 * one ends up wearing. The hero waits at x -10, clear of the flag at the origin, so the flag's
 * lowered pose can be read before a teleport onto it raises the rig.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Levels;
using Zorvik.Ulity;
using Zorvik.Tests.Art;
using Xunit;

namespace Zorvik.Tests.Level;

/// <summary>The goal and checkpoint classes in the game's drawn art.</summary>
public class GoalObjectLooksTests
{
    [Fact]
    public void Each_class_wears_its_drawn_look_and_the_flag_raises_its_rig()
    {
        using var world = new LevelWorld(7, challenge: false);
        world.Hero(new Vector2(-10f, 0f));
        var built = world.Build(SharedArt.Value, 40, 10,
            LevelWorld.Rect(1, "Home", new Vector2(15f, 0f), new Vector2(2f, 3f)),
            LevelWorld.Point(2, "CheckPointPlus", new Vector2(0f, 0f)),
            LevelWorld.Rect(3, "CheckDeadPoint", new Vector2(5f, -2f), new Vector2(2f, 1f), new Dictionary<string, object> { ["ReturnPoint"] = 4 }),
            LevelWorld.Point(4, "ReturnPoint", new Vector2(3f, 0f)),
            LevelWorld.Point(5, "BoxChallegen", new Vector2(8f, 0f)));
        world.Host.Step();

        Assert.Equal("goal", built.Object(1)!.GetComponent<SkeletonAnimation>()!.Data!.Name);
        var flag = built.Object(2)!.GetComponent<CheckPointPlus>()!.flag!;
        Assert.Equal("checkpoint_flag", flag.GetComponent<SkeletonAnimation>()!.Data!.Name);
        var zone = built.Object(3)!.GetComponent<CheckDeadPoint>()!;
        Assert.False(zone.spriteRender!.Enabled, "the fall marker is for the editor only");
        Assert.Equal(new Vector2(3f, 0f), zone.ReturnPoint!.Position);
        // The return point leaves no object in the scene. Only its position survives, handed to
        // the fall zone whose ReturnPoint property names id 4.
        Assert.Null(built.Object(4));
        Assert.NotNull(built.Object(5)!.GetComponent<SpriteRenderer>()!.Sprite);
        // The chest burst is not among the built map objects, so one is spawned straight from the
        // pool to look at its sprite.
        var burst = world.Runtime.Pools.Get(KEY.Bullet).Spawn(GoalObjectTypes.ChestBurst, Vector2.Zero);
        Assert.NotNull(burst.GetComponent<ParticleEffect>()!.Sprite);

        Assert.Equal("Lowered", flag.GetComponent<SkeletonAnimation>()!.GetCurrent(0)!.Name);
        // The feet land a hair above the ground's top at y 0, inside the flag's reach.
        world.Levels.Players[0].Controller.Teleport(new Vector2(0f, 0.01f));
        world.Wait(1.2);
        Assert.Equal("Raised", flag.GetComponent<SkeletonAnimation>()!.GetCurrent(0)!.Name);
    }
}
