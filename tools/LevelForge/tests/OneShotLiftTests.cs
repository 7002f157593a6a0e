using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;

namespace LevelForge.Tests;

/// <summary>A one-shot lift over a fall zone, played in the whole level scene: a fall after riding it must not strand the hero.</summary>
public class OneShotLiftTests
{
    // A pit sixteen wide (x 16 to 31), too wide to jump, with a fall zone; the lift waits at the near lip and runs 13
    // tiles to the far one. The return point is 6.5 tiles back from the lip.
    private static readonly string[] OverAFall =
    [
        .. Enumerable.Repeat("                                            ", 10),
        "                                         HHH",
        "  @      R                               HHH",
        "################L               ############",
        "################~~~~~~~~~~~~~~~~############",
        "################~~~~~~~~~~~~~~~~############",
    ];

    private const string Lift = "L MovingPlatformResetPosition w=3 h=1 Speed=3 path=0,0;13,0";

    [Fact]
    public void A_fall_off_the_lift_puts_it_back_at_the_lip_waiting_so_the_hero_can_ride_it_across_again()
    {
        using var fixture = new ForgeFixture();
        string map = fixture.Build(4, OverAFall, Lift);
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        LevelScenes.RegisterMap(runtime, "Level 4", map, new LevelSceneOptions());
        runtime.Scenes.LoadNow("Level 4");
        TutInGame.Instance?.SetAllSeen();
        var hero = CharacterControllerExtend.Instance!.GetComponent<Character>()!;
        var lift = GameObject.FindObjectsOfType<MovingPlatformResetPosition>().Single();
        var path = lift.GetComponent<MovingPlatform>()!;
        var start = lift.Transform.Position;

        void Hold(Keys key, bool down) => runtime.Input.SetKey(key, down);
        bool OnTheLift() => hero.Controller.State.StandingOnPlatform == path;

        // Onto the lift; it sets off over the pit.
        Hold(Keys.Right, true);
        Assert.True(host.StepUntil(OnTheLift, 300), "the hero never stood on the lift");
        Hold(Keys.Right, false);
        host.StepSeconds(1.2f);
        Assert.True(lift.Transform.Position.X > start.X + 2f, "the lift did not set off");

        // Off its back edge into the pit: the lift runs on without the hero to the far lip.
        Hold(Keys.Left, true);
        Assert.True(host.StepUntil(() => hero.Transform.Position.Y < start.Y - 1f, 120), "the hero did not drop off the lift");
        Hold(Keys.Left, false);
        host.StepSeconds(0.6f);
        Assert.True(lift.Transform.Position.X > start.X + 4f, "the lift stopped when the hero left it");

        // Put back on the near side, and the lift with it, still until touched again.
        Assert.True(host.StepUntil(() => hero.Transform.Position.Y > start.Y, 120), "the fall zone did not put the hero back");
        Assert.Equal(9.5f, hero.Transform.Position.X, 1);
        Assert.Equal(start, lift.Transform.Position);
        Assert.False(path.Enabled);
        host.StepSeconds(1f);
        Assert.Equal(start, lift.Transform.Position);

        // The second ride carries the hero over the pit to the goal.
        Hold(Keys.Right, true);
        Assert.True(host.StepUntil(OnTheLift, 300), "the hero could not get back on the lift");
        Hold(Keys.Right, false);
        Assert.True(host.StepUntil(() => path.EndReached, 400), "the lift did not run its way again");
        Hold(Keys.Right, true);
        Assert.True(host.StepUntil(() => hero.Transform.Position.X > 41f, 200), $"the hero did not get across: at x {hero.Transform.Position.X:0.0}");
    }
}
