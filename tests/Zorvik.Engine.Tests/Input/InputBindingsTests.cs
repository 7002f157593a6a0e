/*
 * Checks the default bindings of InputState and how it turns raw device state into actions. Tests
 * report keys, buttons and the stick through the setters, then call BeginFrame, which makes them
 * count for that frame, and only then ask for IsHeld, IsPressed or Horizontal. IsPressed compares
 * an action with the frame before, so tests of presses depend on how the changes are divided
 * between BeginFrame calls.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Zorvik.Engine.Tests.Bindings;

public class InputBindingsTests
{
    public static TheoryData<Keys, InputAction> KeyTable => new()
    {
        { Keys.Left, InputAction.MoveLeft }, { Keys.A, InputAction.MoveLeft },
        { Keys.Right, InputAction.MoveRight }, { Keys.D, InputAction.MoveRight },
        { Keys.W, InputAction.Up }, { Keys.Up, InputAction.Up },
        { Keys.S, InputAction.Down }, { Keys.Down, InputAction.Down },
        { Keys.Space, InputAction.Jump }, { Keys.J, InputAction.Attack },
        { Keys.Escape, InputAction.Back }, { Keys.Z, InputAction.Back },
        { Keys.F11, InputAction.Fullscreen }, { Keys.F12, InputAction.Screenshot },
    };

    [Theory]
    [MemberData(nameof(KeyTable))]
    public void Each_default_key_means_its_action_and_no_other(Keys key, InputAction action)
    {
        var input = new InputState();
        input.SetKey(key, true);
        input.BeginFrame();
        // Going through every action also catches a key bound to a second one by mistake.
        foreach (var a in Enum.GetValues<InputAction>())
            Assert.Equal(a == action, input.IsHeld(a));
    }

    public static TheoryData<Buttons, InputAction> ButtonTable => new()
    {
        { Buttons.A, InputAction.Jump }, { Buttons.X, InputAction.Attack },
        { Buttons.Start, InputAction.Pause }, { Buttons.B, InputAction.Back },
        { Buttons.DPadLeft, InputAction.MoveLeft }, { Buttons.LeftThumbstickRight, InputAction.MoveRight },
    };

    [Theory]
    [MemberData(nameof(ButtonTable))]
    public void Each_default_button_means_its_action(Buttons button, InputAction action)
    {
        var input = new InputState();
        input.SetButton(button, true);
        input.BeginFrame();
        Assert.True(input.IsHeld(action));
        Assert.True(input.IsPressed(action));
        // Nothing changed since the last frame, so the button is still down but no longer newly
        // pressed.
        input.BeginFrame();
        Assert.False(input.IsPressed(action));
    }

    [Fact]
    public void Alt_enter_toggles_fullscreen_but_enter_alone_does_not()
    {
        var input = new InputState();
        input.SetKey(Keys.Enter, true);
        input.BeginFrame();
        Assert.False(input.IsPressed(InputAction.Fullscreen));
        input.SetKey(Keys.LeftAlt, true);
        // Enter is released for one frame while Alt goes down, so that the next Enter is a new
        // press made with Alt already held.
        input.SetKey(Keys.Enter, false);
        input.BeginFrame();
        input.SetKey(Keys.Enter, true);
        input.BeginFrame();
        Assert.True(input.IsPressed(InputAction.Fullscreen));
    }

    [Fact]
    public void A_press_on_a_second_device_while_the_first_holds_is_not_a_new_press()
    {
        var input = new InputState();
        input.SetKey(Keys.Space, true);
        input.BeginFrame();
        input.SetButton(Buttons.A, true);
        input.BeginFrame();
        // A press belongs to the action, not the device: Space already holds Jump, so button A
        // adds nothing new.
        Assert.False(input.IsPressed(InputAction.Jump));
        Assert.True(input.IsHeld(InputAction.Jump));
    }

    /// <summary>
    /// Opposite keys cancel to 0, and a stick reading of 5 is limited to 1. In the first row the
    /// stick leans right against the Left key, and the key must win outright with -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.Left }, 0.3f, -1f)]
    [InlineData(new[] { Keys.Left, Keys.D }, 0f, 0f)]
    [InlineData(new Keys[0], 0.3f, 0.3f)]
    [InlineData(new Keys[0], 5f, 1f)]
    public void The_horizontal_axis_takes_keys_whole_and_the_stick_as_tilted(Keys[] keys, float stickX, float expected)
    {
        var input = new InputState();
        foreach (var k in keys) input.SetKey(k, true);
        // The tilt and the direction button are reported together. That button is bound to
        // MoveRight, so counting it like a key would turn a tilt of 0.3 into 1, and Left against
        // it into 0.
        input.SetLeftStick(new Vector2(stickX, 0f));
        // A slight tilt also raises the stick's direction button; it must not read as a full push.
        if (stickX > 0) input.SetButton(Buttons.LeftThumbstickRight, true);
        input.BeginFrame();
        Assert.Equal(expected, input.Horizontal());
    }
}
