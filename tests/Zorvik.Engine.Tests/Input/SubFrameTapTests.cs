/*
 * Checks how InputState turns writes made between frames into what one frame reads. Each test
 * follows the same cycle: write keys, buttons, pointer or scroll, call BeginFrame, then read the
 * state for that frame. A write is judged only after the next BeginFrame, so the order of writes
 * and frames is the thing under test.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Zorvik.Engine.Tests.Bindings;

/// <summary>Presses that begin and end between two frames (a fast tap, a touchpad's click) still count once.</summary>
public class SubFrameTapTests
{
    /// <summary>A press and release written before one frame, read over that frame and the next.</summary>
    private static readonly Dictionary<string, (Action<InputState> tap, Func<InputState, bool> pressed, Func<InputState, bool> held, Func<InputState, bool> released)> Taps = new()
    {
        ["key"] = (i => { i.SetKey(Keys.Space, true); i.SetKey(Keys.Space, false); }, i => i.IsKeyPressed(Keys.Space), i => i.IsKeyHeld(Keys.Space), i => i.IsKeyReleased(Keys.Space)),
        ["button"] = (i => { i.SetButton(Buttons.A, true); i.SetButton(Buttons.A, false); }, i => i.IsButtonPressed(Buttons.A), i => i.IsButtonHeld(Buttons.A), i => i.IsButtonReleased(Buttons.A)),
        ["click"] = (i => { i.SetPointer(new Vector2(300f, 200f), true); i.SetPointer(new Vector2(300f, 200f), false); }, i => i.PointerPressed, i => i.PointerHeld, i => i.PointerReleased),
    };

    [Theory]
    [InlineData("key")]
    [InlineData("button")]
    [InlineData("click")]
    public void A_press_and_release_inside_one_frame_is_pressed_that_frame_released_the_next_and_never_again(string kind)
    {
        // One test body serves all three kinds of input because the table holds the write and the
        // three reads as delegates.
        var (tap, pressed, held, released) = Taps[kind];
        var input = new InputState();
        tap(input);

        // The input is already up by now, yet this frame must report it as pressed and held. The
        // release shows up one BeginFrame later, so code that polls once a frame sees both edges.
        input.BeginFrame();
        Assert.True(pressed(input));
        Assert.True(held(input));
        input.BeginFrame();
        Assert.False(held(input));
        Assert.True(released(input));
        input.BeginFrame();
        Assert.False(pressed(input) || held(input) || released(input));
    }

    [Fact]
    public void A_key_held_across_frames_is_pressed_once_and_released_when_let_go()
    {
        var input = new InputState();
        input.SetKey(Keys.J, true);
        input.BeginFrame();
        input.BeginFrame();
        // Two frames have begun with the key down: pressed belongs to the first alone, held to
        // both.
        Assert.False(input.IsKeyPressed(Keys.J));
        Assert.True(input.IsKeyHeld(Keys.J));
        input.SetKey(Keys.J, false);
        input.BeginFrame();
        Assert.True(input.IsKeyReleased(Keys.J));
    }

    [Fact]
    public void Released_hands_drop_a_tap_not_yet_seen_and_wheel_turns_add_up_for_one_frame()
    {
        var input = new InputState();
        input.SetKey(Keys.Space, true);
        input.SetKey(Keys.Space, false);
        input.ReleaseAll(); // the window lost focus: nothing pending carries over
        input.BeginFrame();
        Assert.False(input.IsKeyPressed(Keys.Space));

        // Turns add up instead of overwriting, 1 + 2 = 3, and the next frame starts again from 0.
        input.AddScroll(1f);
        input.AddScroll(2f);
        input.BeginFrame();
        Assert.Equal(3f, input.ScrollDelta);
        input.BeginFrame();
        Assert.Equal(0f, input.ScrollDelta);
    }
}
