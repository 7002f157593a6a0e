/*
 * Pushes an on-screen joystick with a simulated finger and checks the knob's offset, its screen
 * and world positions, the normalised value and the axes that reach the input manager. The nested
 * Stick class builds the scene for each test and disposes the UI fixture at the end. Finger
 * positions are screen pixels with y pointing down, while knob offsets and values have y pointing
 * up, so expected vertical signs flip. Tests that inspect a held stick pass release: false to Drag
 * and lift the finger later, if at all.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine.Platformer;
using Zorvik.Engine.Tests.UI;

namespace Zorvik.Engine.Tests.Platformer.Hud;

public class TouchJoystickTests
{
    private static readonly Vector2 Centre = UiFixture.ScreenCentre;
    /// <summary>
    /// Also the divisor that turns a knob offset into a value: 50 pixels of offset gives 0.5, and
    /// 100 gives the full 1.
    /// </summary>
    private const float Radius = 100f;

    /// <summary>A 400-pixel touch area at the screen centre, a 100-pixel knob resting in its middle, and the player's input.</summary>
    private sealed class Stick : IDisposable
    {
        /// <summary>
        /// The field initialiser runs before the constructor body, so the fixture already exists
        /// when the constructor creates game objects.
        /// </summary>
        public readonly UiFixture Ui = new();
        public readonly TouchJoystick Joystick;
        public readonly InputManager Input;

        /// <summary>
        /// A test passes add to attach a subclass to the touch area; without it a plain
        /// TouchJoystick is used. Knob and Radius are assigned afterwards in both cases, before any
        /// pointer call.
        /// </summary>
        public Stick(Func<GameObject, TouchJoystick>? add = null)
        {
            Input = new GameObject("Input").AddComponent<InputManager>();
            var area = Ui.Image("Stick", size: new Vector2(400f, 400f));
            var knob = Ui.Image("Knob", area, size: new Vector2(100f, 100f));
            Joystick = add?.Invoke(area.GameObject) ?? area.GameObject.AddComponent<TouchJoystick>();
            Joystick.Knob = knob.RectTransform;
            Joystick.Radius = Radius;
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// Past the rim the offset keeps its direction and is cut to the radius: (150, 150) has length
    /// 212.1, so each axis becomes 150 * 100 / 212.1 = 70.71, with y negated. The last row has
    /// length 50, inside the radius, so only its y sign changes.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> Pushes => new()
    {
        // where the finger goes (screen, y down) and where the knob ends (offset from rest, y up)
        { "half right", Centre + new Vector2(50f, 0f), new Vector2(50f, 0f) },
        { "past the rim to the right", Centre + new Vector2(180f, 0f), new Vector2(100f, 0f) },
        { "past the rim upwards", Centre + new Vector2(0f, -300f), new Vector2(0f, 100f) },
        { "diagonally down-right past the rim", Centre + new Vector2(150f, 150f), new Vector2(70.71f, -70.71f) },
        { "a little up-left", Centre + new Vector2(-30f, -40f), new Vector2(-30f, 40f) },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void The_knob_follows_the_finger_held_within_the_radius(string push, Vector2 finger, Vector2 offset)
    {
        using var stick = new Stick();
        stick.Ui.Drag(Centre, finger, steps: 6, release: false);

        var joystick = stick.Joystick;
        Assert.True(joystick.IsHeld, push);
        // The last argument is the number of decimals compared: one for pixels, two for the value,
        // which is a hundred times smaller.
        Assert.Equal(offset.X, joystick.KnobOffset.X, 1);
        Assert.Equal(offset.Y, joystick.KnobOffset.Y, 1);
        Assert.Equal(offset.X / Radius, joystick.Value.X, 2);
        Assert.Equal(offset.Y / Radius, joystick.Value.Y, 2);
        Assert.Equal(Centre.X + offset.X, joystick.KnobScreenPosition.X, 1);
        // Subtracted because the offset's y points up and the screen's y points down.
        Assert.Equal(Centre.Y - offset.Y, joystick.KnobScreenPosition.Y, 1);
    }

    [Fact]
    public void The_knob_jumps_under_the_press_and_tracks_it_before_the_drag_threshold()
    {
        using var stick = new Stick();
        stick.Ui.Press(Centre + new Vector2(60f, 0f));
        Assert.Equal(60f, stick.Joystick.KnobOffset.X, 2);

        // Five pixels is well inside the UI's drag threshold; the knob still follows.
        stick.Ui.MoveTo(Centre + new Vector2(55f, 0f));
        Assert.Equal(55f, stick.Joystick.KnobOffset.X, 2);
    }

    [Fact]
    public void Let_go_the_value_drops_at_once_and_the_knob_springs_back_on_real_time()
    {
        using var stick = new Stick();
        stick.Ui.Drag(Centre, Centre + new Vector2(200f, 0f), steps: 4, release: false);
        // Stopped before the release, so that a spring-back running on scaled time would never
        // finish and the checks below would fail.
        stick.Ui.Runtime.Time.TimeScale = 0f; // a paused game
        stick.Ui.Release(Centre + new Vector2(200f, 0f));

        var joystick = stick.Joystick;
        Assert.False(joystick.IsHeld);
        Assert.Equal(Vector2.Zero, joystick.Value);
        Assert.NotEqual(0f, joystick.KnobOffset.X); // on its way, not teleported

        // The extra 0.05 seconds leaves room for whole frames not adding up exactly to the
        // spring's duration.
        stick.Ui.Host.StepSeconds(joystick.SpringBackSeconds + 0.05f);
        Assert.Equal(Vector2.Zero, joystick.KnobOffset);
        Assert.Equal(Centre, joystick.KnobScreenPosition);
    }

    [Fact]
    public void A_new_press_during_the_spring_back_takes_the_knob_from_there()
    {
        using var stick = new Stick();
        stick.Ui.Drag(Centre, Centre + new Vector2(200f, 0f), steps: 4);
        // The drag has already released at the right rim, so the knob is on its way back from +100
        // when this press takes it to -40.
        stick.Ui.Press(Centre + new Vector2(-40f, 0f));
        // Gives a spring-back that was not cancelled time to drag the knob away from the finger.
        stick.Ui.Host.StepSeconds(0.5f);

        Assert.Equal(-40f, stick.Joystick.KnobOffset.X, 2); // the old tween no longer pulls it
    }

    /// <summary>
    /// Each axis is the clamped offset divided by the radius: (-50, 50) on screen gives -0.5 and
    /// -0.5, while (10, -10) gives only 0.1 per axis and reads as 0. In the last row the finger
    /// supplies the vertical axis alone and the key the horizontal one.
    /// </summary>
    public static TheoryData<string, Vector2, Keys?, float, float> Feeds => new()
    {
        // finger (screen offset from the centre, y down), key held, then horizontal and vertical input
        { "full right", new Vector2(150f, 0f), null, 1f, 0f },
        { "half left and down", new Vector2(-50f, 50f), null, -0.5f, -0.5f },
        { "inside the dead zone", new Vector2(10f, -10f), null, 0f, 0f },
        { "the keyboard at the same time", new Vector2(0f, -150f), Keys.Right, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Feeds))]
    public void The_push_feeds_the_input_manager_beside_the_keys(string feed, Vector2 finger, Keys? key, float horizontal, float vertical)
    {
        using var stick = new Stick();
        // Set before the drag, so the frames the drag runs already see the key held.
        if (key is { } k) stick.Ui.Runtime.Input.SetKey(k, true);
        stick.Ui.Drag(Centre, Centre + finger, steps: 4, release: false);

        Assert.True(stick.Joystick.IsHeld, feed);
        Assert.Equal(horizontal, stick.Input.Horizontal, 2);
        Assert.Equal(vertical, stick.Input.Vertical, 2);

        stick.Ui.Release(Centre + finger);
        // Only the stick's share may vanish on release. The one key used in the rows is Right, so
        // horizontal stays at 1 there and drops to 0 in the others.
        Assert.Equal(key is null ? 0f : 1f, stick.Input.Horizontal, 2);
        Assert.Equal(0f, stick.Input.Vertical, 2);
    }

    /// <summary>A game-style subclass: classifies the knob's world position itself.</summary>
    private sealed class ClassifyingStick : TouchJoystick
    {
        public readonly List<string> Calls = new();
        public Vector2 LastWorld;

        public override void OnPointerDown(PointerEventData data)
        {
            // The base call comes first because it moves the knob; reading KnobWorldPosition
            // before it would record the previous position.
            base.OnPointerDown(data);
            Calls.Add("down");
            LastWorld = KnobWorldPosition;
        }

        public override void OnDrag(PointerEventData data)
        {
            base.OnDrag(data);
            Calls.Add("drag");
            LastWorld = KnobWorldPosition;
        }

        public override void OnPointerUp(PointerEventData data)
        {
            base.OnPointerUp(data);
            Calls.Add("up");
        }
    }

    [Fact]
    public void A_subclass_sees_every_moment_reads_world_positions_that_ignore_the_game_camera_and_leaves_the_input_alone()
    {
        // Feeding is switched off in the initialiser, and the cast below works because Stick keeps
        // the very component this function returns.
        using var stick = new Stick(go => go.AddComponent<ClassifyingStick>(s => s.FeedsInputManager = false));
        var camera = new GameObject("Camera") { Tag = Camera2D.MainCameraTag };
        camera.AddComponent<Camera2D>();
        camera.Transform.Position = new Vector2(40f, 12f); // the level has scrolled
        var joystick = (ClassifyingStick)stick.Joystick;

        // If the knob were measured through the scrolled camera, its rest position would follow
        // the camera to around (40, 12) instead of staying at zero.
        Assert.Equal(Vector2.Zero, joystick.RestWorldPosition); // the screen centre, in the fixed HUD view
        stick.Ui.Drag(Centre, Centre + new Vector2(0f, 300f), steps: 3, release: false);
        // The finger is 300 pixels down, but the knob stops at the 100-pixel radius, which is one
        // world unit.
        Assert.Equal(new Vector2(0f, -1f), joystick.LastWorld); // 100 pixels down is one unit down
        Assert.Equal(0f, stick.Input.Vertical);

        stick.Ui.Release(Centre + new Vector2(0f, 300f));
        Assert.Equal("down", joystick.Calls[0]);
        // The drag takes several steps, so only the first and last calls are pinned and the number
        // of drags is left open.
        Assert.Contains("drag", joystick.Calls);
        Assert.Equal("up", joystick.Calls[^1]);
    }

    [Fact]
    public void Hidden_under_the_finger_it_lets_go_and_rests()
    {
        using var stick = new Stick();
        stick.Ui.Drag(Centre, Centre + new Vector2(150f, 0f), steps: 4, release: false);
        Assert.Equal(1f, stick.Input.Horizontal, 2);

        stick.Joystick.GameObject.SetActive(false);
        stick.Ui.Frame();
        Assert.Equal(0f, stick.Input.Horizontal);
        Assert.Equal(Vector2.Zero, stick.Joystick.KnobOffset);

        // The finger lifts while the stick is inactive. Showing it again must not bring back the
        // old hold, even though the stick could not handle that release.
        stick.Ui.Release(Centre + new Vector2(150f, 0f));
        stick.Joystick.GameObject.SetActive(true);
        stick.Ui.Frame();
        Assert.False(stick.Joystick.IsHeld);
        Assert.Equal(0f, stick.Input.Horizontal);
    }
}
