/*
 * Checks how the input manager merges keyboard, gamepad and calls from code into axes and buttons.
 * Tests set raw device state on the headless runtime or call the manager directly, then step the
 * host, since the merged values are worked out per frame. Setup returns the host with the manager,
 * and each test disposes the host through its own using block.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine.Platformer;

namespace Zorvik.Engine.Tests.Platformer;

public class InputManagerTests
{
    private static (HeadlessHost Host, InputManager Input) Setup()
    {
        // The host must exist first, because new game objects are made in the current runtime.
        var host = new HeadlessHost();
        var input = new GameObject("Input").AddComponent<InputManager>();
        return (host, input);
    }

    /// <summary>
    /// Columns are the keys held, the stick's tilt, the value set by code and the expected axis.
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.Right }, 0f, 0f, 1f)]
    [InlineData(new[] { Keys.A }, 0f, 0f, -1f)]
    [InlineData(new Keys[0], 0.6f, 0f, 0.6f)]     // the stick's tilt
    [InlineData(new Keys[0], 0.1f, 0f, 0f)]       // inside the dead zone
    [InlineData(new Keys[0], 0f, 1f, 1f)]         // the joystick alone
    [InlineData(new[] { Keys.Left }, 0f, 1f, 0f)] // key and joystick pulling apart cancel out
    [InlineData(new[] { Keys.Right }, 0f, 1f, 1f)] // never past full
    public void Horizontal_movement_merges_keys_stick_and_code(Keys[] keys, float stick, float code, float expected)
    {
        var (host, input) = Setup();
        using (host)
        {
            foreach (var key in keys) host.Runtime.Input.SetKey(key, true);
            host.Runtime.Input.SetLeftStick(new Vector2(stick, 0f));
            input.SetHorizontalMovement(code);
            host.Step();

            // The sources add up and the sum is held within -1 to 1: Left with code at 1 gives 0,
            // and Right with code at 1 gives 1, not 2.
            Assert.Equal(expected, input.Horizontal, 3);
        }
    }

    [Fact]
    public void A_released_key_does_not_cancel_a_joystick_hold()
    {
        var (host, input) = Setup();
        using (host)
        {
            // Set once and still in force two frames later, because code input is kept apart from
            // the keys and lasts until it is set again.
            input.SetHorizontalMovement(1f);
            host.Runtime.Input.SetKey(Keys.D, true);
            host.Step();
            host.Runtime.Input.SetKey(Keys.D, false);
            host.Step();

            Assert.Equal(1f, input.Horizontal);
        }
    }

    [Fact]
    public void A_button_is_down_held_and_up_on_the_right_frames_from_either_source()
    {
        var (host, input) = Setup();
        using (host)
        {
            var states = new List<string>();
            // Steps one frame, then writes the button's state as letters: D for down, H for held,
            // U for up.
            void Record()
            {
                host.Step();
                var b = input.JumpButton;
                states.Add($"{(b.IsDown ? "D" : "")}{(b.IsHeld ? "H" : "")}{(b.IsUp ? "U" : "")}");
            }

            host.Runtime.Input.SetKey(Keys.Space, true);
            Record();
            input.JumpButtonDown(); // the on-screen button joins the held key
            Record();
            host.Runtime.Input.SetKey(Keys.Space, false);
            Record();
            input.JumpButtonUp();
            Record();
            Record();

            // The second source joining gives H without a new D, and the key's release gives no U
            // while the code still holds. Only the last release gives U, for one frame, and then
            // nothing.
            Assert.Equal(new[] { "DH", "H", "H", "U", "" }, states);
        }
    }

    [Fact]
    public void A_tap_pressed_and_released_between_two_frames_is_not_lost()
    {
        var (host, input) = Setup();
        using (host)
        {
            input.ShootButtonDown();
            // Both calls come before the step, so the press must be remembered: the next frame
            // shows down and held, and the release waits for the frame after.
            input.ShootButtonUp();
            host.Step();
            Assert.True(input.ShootButton.IsDown);
            Assert.True(input.ShootButton.IsHeld);
            host.Step();
            Assert.True(input.ShootButton.IsUp);
            Assert.False(input.ShootButton.IsHeld);
        }
    }

    [Fact]
    public void A_games_own_buttons_follow_their_keys_a_layouts_own_binding_stays_and_an_unknown_name_is_a_clear_error()
    {
        var (host, input) = Setup();
        using (host)
        {
            input.AddButton("Dash", [Keys.Q], [Buttons.LeftShoulder]);
            input.AddButton("Map", [Keys.E], [Buttons.RightShoulder]);
            // WithButton returns the changed bindings, so the result has to be assigned back to
            // take effect.
            input.Bindings = input.Bindings.WithButton("Roll", [Keys.K], []);
            input.AddButton("Roll", [Keys.R], []); // the player's layout already binds it
            host.Runtime.Input.SetKey(Keys.Q, true);
            // Map's key E is left alone, so this shows that the gamepad button works by itself.
            host.Runtime.Input.SetButton(Buttons.RightShoulder, true);
            host.Runtime.Input.SetKey(Keys.S, true);
            host.Runtime.Input.SetKey(Keys.R, true);
            host.Step();

            Assert.True(input.Button("Dash").IsDown);
            Assert.True(input.Button("Map").IsHeld);
            // R is pressed but Roll is still bound to K, since AddButton does not replace a
            // binding that the layout already has.
            Assert.False(input.Button("Roll").IsHeld);
            Assert.False(input.Button(InputManager.BackButtonName).IsHeld);
            // S pulls the vertical axis fully down.
            Assert.Equal(-1f, input.Vertical);
            // Asking for an unknown name throws and names it, so that a typo is not taken for a
            // button nobody presses.
            var error = Assert.Throws<KeyNotFoundException>(() => input.Button("Teleport"));
            Assert.Contains("\"Teleport\"", error.Message);
        }
    }
}
