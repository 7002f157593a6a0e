/*
 * Checks which glyphs name a control, first by asking ControlGlyphs directly with a set of
 * bindings, then through a hint view on a headless canvas. The direct tests depend only on
 * control, device and bindings. The view tests feed input or change bindings, then step frames,
 * because the hint catches up while frames run.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Ui.Controls;

public class ControlGlyphsTests
{
    /// <summary>
    /// The default bindings passed through ItemInput.WithItems, used as they are by the table of
    /// cases and as the base for the rebinding test.
    /// </summary>
    private static readonly PlayerInputBindings Defaults = ItemInput.WithItems(PlayerInputBindings.Default);

    [Theory]
    // control, device, what the glyphs read
    [InlineData(GameControl.Move, InputDevice.Keyboard, "KeyCap \u2190|KeyCap \u2192")]
    [InlineData(GameControl.Jump, InputDevice.Keyboard, "KeyCap Space")]
    [InlineData(GameControl.Attack, InputDevice.Keyboard, "KeyCap J")]
    [InlineData(GameControl.Potion, InputDevice.Keyboard, "KeyCap Q")]
    [InlineData(GameControl.Shield, InputDevice.Keyboard, "KeyCap E")]
    [InlineData(GameControl.Pause, InputDevice.Keyboard, "KeyCap Esc")]   // the keyboard pauses with the back key
    [InlineData(GameControl.Press, InputDevice.Keyboard, "KeyCap Enter")]
    [InlineData(GameControl.Jump, InputDevice.Gamepad, "PadButton A")]
    [InlineData(GameControl.Attack, InputDevice.Gamepad, "PadButton X")]
    [InlineData(GameControl.Potion, InputDevice.Gamepad, "PadButton LB")]
    [InlineData(GameControl.Shield, InputDevice.Gamepad, "PadButton RB")]
    [InlineData(GameControl.Pause, InputDevice.Gamepad, "PadButton \u2261")]
    [InlineData(GameControl.Move, InputDevice.Gamepad, "PadButton L")]
    [InlineData(GameControl.Jump, InputDevice.Pointer, "Screen Jump")]
    [InlineData(GameControl.Move, InputDevice.Pointer, "Screen Joystick")]
    [InlineData(GameControl.Press, InputDevice.Pointer, "Screen Click")]
    public void Each_control_is_named_by_the_device_in_use(GameControl control, InputDevice device, string expected)
    {
        var glyphs = ControlGlyphs.For(control, device, Defaults);
        // Each glyph becomes its kind and label, joined by a bar, so both order and count are
        // checked: Move on the keyboard must give the left arrow and then the right.
        Assert.Equal(expected, string.Join("|", glyphs.Select(g => g.Kind + " " + g.Label)));
    }

    [Fact]
    public void A_rebound_key_is_the_one_named()
    {
        // Jump and Potion each get a new key and pad button. The labels are display names, not
        // enum names: Keys.D1 reads 1 and Buttons.LeftTrigger reads LT.
        var rebound = Defaults.WithButton(InputManager.JumpButtonName, [Keys.K], [Buttons.Y]).WithButton(ItemInput.PotionButtonName, [Keys.D1], [Buttons.LeftTrigger]);
        Assert.Equal("K", ControlGlyphs.For(GameControl.Jump, InputDevice.Keyboard, rebound).Single().Label);
        Assert.Equal("Y", ControlGlyphs.For(GameControl.Jump, InputDevice.Gamepad, rebound).Single().Label);
        Assert.Equal("1", ControlGlyphs.For(GameControl.Potion, InputDevice.Keyboard, rebound).Single().Label);
        Assert.Equal("LT", ControlGlyphs.For(GameControl.Potion, InputDevice.Gamepad, rebound).Single().Label);
    }

    [Fact]
    public void A_hint_on_screen_follows_the_hand_the_player_uses()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Controls is set in the callback that comes with adding the component, so the hint has
        // its control before the first frame. With no InputManager in this scene it still reads
        // Space.
        var view = RectTransform.Create("Hint", canvas.Transform).GameObject.AddComponent<ControlHintView>(v => v.Controls = [GameControl.Jump]);
        host.Step();
        Assert.Equal(("Space", 1), (view.Shown.Single().Label, view.Transform.ChildCount));

        host.Runtime.Input.SetButton(Buttons.A, true);
        host.Step();
        host.Step(); // the old glyph goes at the end of its frame
        Assert.Equal((InputDevice.Gamepad, "A"), (view.ShownDevice, view.Shown.Single().Label));
        Assert.Equal("PadButton A", view.Transform.GetChild(0).GameObject.Name);

        // The pad button is released before the pointer goes down, so the pointer is the only
        // device held in the next frame.
        host.Runtime.Input.SetButton(Buttons.A, false);
        host.Runtime.Input.SetPointer(new Vector2(300f, 300f), down: true);
        host.Step();
        host.Step();
        Assert.Equal(GlyphKind.Screen, view.Shown.Single().Kind);
        // A single child shows that the glyph was replaced, not added beside the old one.
        Assert.Equal(1, view.Transform.ChildCount);
    }

    [Fact]
    public void A_hint_on_screen_follows_a_rebinding_made_while_it_shows()
    {
        using var host = new HeadlessHost();
        // This InputManager carries the player's id and holds the bindings that the hint is
        // expected to follow.
        var hands = new GameObject("Hands").AddComponent<InputManager>(m => m.PlayerId = CharacterControllerExtend.PlayerId);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var view = RectTransform.Create("Hint", canvas.Transform).GameObject.AddComponent<ControlHintView>(v => v.Controls = [GameControl.Jump]);
        host.Step();
        Assert.Equal("Space", view.Shown.Single().Label);

        // No device input changes here, only the bindings, so the new label must come from the
        // hint noticing the rebinding itself, within one frame.
        hands.Bindings = hands.Bindings.WithButton(InputManager.JumpButtonName, [Keys.K], [Buttons.A]);
        host.Step();
        Assert.Equal("K", view.Shown.Single().Label);
    }
}
