/*
 * Checks how JoystickExtend turns a knob position into walking, looking, facing and crouching.
 * Most tests get their world from the Joystick() helper, which puts the joystick on a stub knob
 * and steps the host once so that the rest position is read; they then move the knob, call the
 * joystick's handlers and look at the world's input, the facing and the static crouch flag. The
 * last test goes through the built HUD with a real pointer instead, and follows the finger as far
 * as the hero's position.
 */
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Seams;

namespace Zorvik.Tests.Combat;

public class JoystickTests
{
    /// <summary>
    /// The knob's rest x and the two lines that bound the walking band. The helper rests the knob
    /// at y 100, midway between them, so a test leaves the band only by its own y.
    /// </summary>
    private const float PosX = 100f, BotY = 50f, TopY = 150f;

    /// <summary>
    /// The caller owns the returned world and must dispose it. The knob has to be in place before
    /// the step, because posX is taken from it by then; every later x is judged against that 100.
    /// </summary>
    private static (CombatWorld World, JoystickExtend Joystick, StubKnob Knob) Joystick()
    {
        var world = new CombatWorld();
        var knob = new StubKnob { KnobPosition = new Vector2(PosX, 100f) };
        var joystick = new GameObject("Joystick").AddComponent<JoystickExtend>(j => { j.KnobSource = knob; j.TopY = TopY; j.BotY = BotY; });
        world.Host.Step();
        return (world, joystick, knob);
    }

    /// <summary>
    /// Strictly between the lines, the side of x 100 decides: (60, 100) gives horizontal -1,
    /// vertical 0, facing left and standing. Beyond a line only the vertical counts: (60, 180)
    /// gives 0 and 1, and leaves facing and crouch as they were. A knob exactly on a line, or at x
    /// 100 inside the band, writes nothing, so the values set beforehand survive.
    /// </summary>
    public static TheoryData<string, float, float, float, float, int, bool> Bands => new()
    {
        // the knob at (x, y) -> horizontal, vertical, facing, crouched; before the push: 0.3, -0.3, facing -1, crouched
        { "left in the band", 60f, 100f, -1f, 0f, -1, false },
        { "right in the band", 140f, 100f, 1f, 0f, 1, false },
        { "up and to the left", 60f, 180f, 0f, 1f, -1, true },
        { "down and to the right", 140f, 20f, 0f, -1f, -1, true },
        { "at rest", PosX, 100f, 0.3f, -0.3f, -1, true },
        { "at rest on the top line", PosX, TopY, 0.3f, -0.3f, -1, true },
        { "at rest on the bottom line", PosX, BotY, 0.3f, -0.3f, -1, true },
        { "left on the top line", 60f, TopY, 0.3f, -0.3f, -1, true },
        { "right on the bottom line", 140f, BotY, 0.3f, -0.3f, -1, true },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void A_push_is_read_by_band_with_strict_thresholds(string where, float x, float y, float horizontal, float vertical, int facing, bool crouched)
    {
        var (world, joystick, knob) = Joystick();
        using var _ = world;
        // No push writes 0.3 or -0.3, so a row that must change nothing can be told from one that
        // wrote 0 or 1. Crouch is set as well because the band rows must clear it.
        world.Input.SetHorizontalMovement(0.3f);
        world.Input.SetVerticalMovement(-0.3f);
        joystick.DirectWeapon = -1;
        JoystickExtend.IsCrouch = true;

        knob.KnobPosition = new Vector2(x, y);
        joystick.Press(new PointerEventData());
        world.Host.Step();

        // One press followed by one step must reach the knob as exactly one drag; the row's name
        // is the failure message.
        Assert.True(1 == knob.Drags, where);
        Assert.Equal((horizontal, vertical, facing, crouched),
            (world.Input.Horizontal, world.Input.Vertical, joystick.DirectWeapon, JoystickExtend.IsCrouch));
    }

    [Fact]
    public void The_rest_position_is_read_at_start_and_facing_starts_right()
    {
        var (world, joystick, _) = Joystick();
        using var __ = world;
        Assert.Equal(PosX, joystick.posX);
        Assert.Equal(1, joystick.DirectWeapon);
        Assert.Same(joystick, JoystickExtend.Instance);
    }

    [Fact]
    public void Letting_go_stops_the_hero_and_stands_it_up()
    {
        var (world, joystick, knob) = Joystick();
        using var _ = world;
        // Below the bottom line, so the press leaves the hero crouched and looking down, and the
        // release has something to undo.
        knob.KnobPosition = new Vector2(140f, 20f);
        joystick.Press(new PointerEventData());
        var release = new PointerEventData();

        // The release must reach the knob once, and its own event object, not the one from the
        // press, must end up in dataTemp.
        joystick.UnPress(release);
        world.Host.Step();

        Assert.Equal((0f, 0f, false), (world.Input.Horizontal, world.Input.Vertical, JoystickExtend.IsCrouch));
        Assert.Equal(1, knob.Releases);
        Assert.Same(release, joystick.dataTemp);
    }

    /// <summary>
    /// The second row has the knob at its rest x but below the band: a purely vertical push starts
    /// the clock too. The third is the true rest, and the last shows that outside challenge mode a
    /// push does not start it.
    /// </summary>
    public static TheoryData<bool, float, float, bool> Clock => new()
    {
        { true, 140f, 100f, true },
        { true, 100f, 20f, true },
        { true, PosX, 100f, false },
        { false, 140f, 100f, false },
    };

    [Theory]
    [MemberData(nameof(Clock))]
    public void In_challenge_mode_every_push_but_the_rest_starts_the_clock(bool challenge, float x, float y, bool running)
    {
        var (world, joystick, knob) = Joystick();
        using var _ = world;
        DataManager.IsChallengeMode = challenge;
        knob.KnobPosition = new Vector2(x, y);

        // No step follows before the check, so the press itself has to start the clock.
        joystick.Press(new PointerEventData());

        Assert.Equal(running, ChallengeTimer.Current.isTimeRunning);
    }

    [Fact]
    public void Separate_controls_set_facing_and_crouch()
    {
        var (world, joystick, _) = Joystick();
        using var __ = world;
        DataManager.IsChallengeMode = true;

        joystick.ButtonDown();
        Assert.True(JoystickExtend.IsCrouch);
        Assert.True(ChallengeTimer.Current.isTimeRunning);
        joystick.ButtonLeftRight(-1);
        Assert.Equal((-1, false), (joystick.DirectWeapon, JoystickExtend.IsCrouch));
        // Turning left has just stood the hero up, so it must crouch again for the release of the
        // down button to have an effect.
        joystick.ButtonDown();
        joystick.UnButtonDown(new PointerEventData());
        Assert.False(JoystickExtend.IsCrouch);
    }

    [Fact]
    public void Dragging_the_on_screen_joystick_walks_the_hero()
    {
        using var world = new CombatWorld();
        world.Ground();
        var hero = world.Hero(new Vector2(0f, 0f));
        world.Runtime.Input.SetLastDevice(InputDevice.Pointer); // a touch player's controls are on screen
        var hud = Zorvik.Levels.LevelHudSetup.Build();
        world.Host.Step();
        var centre = hud.JoystickControl!.RestScreenPosition;

        world.Runtime.Input.SetPointer(centre, true);
        world.Host.Step();
        // The finger goes down on the resting knob and moves 25 pixels a step, ending 125 to the
        // right; the release below happens at that same point.
        for (int i = 1; i <= 5; i++)
        {
            world.Runtime.Input.SetPointer(centre + new Vector2(i * 25f, 0f), true);
            world.Host.Step();
        }
        // Holding on for 0.3 seconds gives the hero time to walk more than one unit, which shows
        // the input really moves it.
        world.Host.StepSeconds(0.3f);
        Assert.Equal(1f, world.Input.Horizontal);
        Assert.True(hero.Transform.Position.X > 1f);

        world.Runtime.Input.SetPointer(centre + new Vector2(125f, 0f), false);
        world.Host.Step();
        Assert.Equal(0f, world.Input.Horizontal);
    }
}
