using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>What a hint asks the player to do.</summary>
public enum GameControl
{
    Move,
    Jump,
    Attack,
    Crouch,
    Potion,
    Shield,
    Pause,
    /// <summary>Press the highlighted button of a menu.</summary>
    Press,
}

/// <summary>How a control is drawn: a key cap, a round gamepad button, or the on-screen button the finger or mouse presses.</summary>
public enum GlyphKind { KeyCap, PadButton, Screen }

/// <summary>One picture of a hint: its kind and the word on it ("Space", "A", "LB"); on-screen glyphs name the HUD button.</summary>
public readonly record struct ControlGlyph(GlyphKind Kind, string Label, Buttons Pad = default);

/// <summary>
/// The glyphs that name a control on the device in the player's hands, read from the player's
/// bindings (so a rebinding shows at once): the first key of each of its actions on the keyboard,
/// the first button on the gamepad, the on-screen button for the mouse or a finger.
/// </summary>
public static class ControlGlyphs
{
    /// <summary>The on-screen controls' names, which the screen glyphs carry as their label.</summary>
    public const string Joystick = "Joystick", Click = "Click";

    public static IReadOnlyList<ControlGlyph> For(GameControl control, InputDevice device, PlayerInputBindings bindings) => device switch
    {
        InputDevice.Keyboard => Keyboard(control, bindings),
        InputDevice.Gamepad => Gamepad(control, bindings),
        _ => [new ControlGlyph(GlyphKind.Screen, ScreenName(control))],
    };

    /// <summary>The player's bindings in this runtime: the hero's input manager in a level, the defaults elsewhere.</summary>
    public static PlayerInputBindings BindingsOf(Runtime runtime) => ItemInput.WithItems(SourceOf(runtime));

    /// <summary>The bindings the player's keys come from, as held (a rebinding replaces the instance).</summary>
    public static PlayerInputBindings SourceOf(Runtime runtime) =>
        InputManager.ForPlayer(runtime, CharacterControllerExtend.PlayerId)?.Bindings ?? PlayerInputBindings.Default;

    private static ControlGlyph[] Keyboard(GameControl control, PlayerInputBindings b) => control switch
    {
        GameControl.Move => Caps(First(b.Left), First(b.Right)),
        GameControl.Crouch => Caps(First(b.Down)),
        GameControl.Press => Caps(Keys.Enter),
        _ => Caps(First(KeysOf(b, ButtonName(control)))),
    };

    private static ControlGlyph[] Gamepad(GameControl control, PlayerInputBindings b) => control switch
    {
        GameControl.Move => b.PadLeft.Any(PlayerInputBindings.IsStickDirection) || b.PadRight.Any(PlayerInputBindings.IsStickDirection)
            ? [Stick]
            : [.. new[] { b.PadLeft, b.PadRight }.Where(p => p.Length > 0).Select(p => Pad(p[0]))],
        GameControl.Crouch => b.PadDown is { Length: > 0 } down ? [Pad(down[0])] : [],
        GameControl.Press => [Pad(Buttons.A)],
        _ => PadsOf(b, ButtonName(control)) is { Length: > 0 } pads ? [Pad(pads[0])] : [],
    };

    /// <summary>The input manager button that <paramref name="control"/> presses.</summary>
    private static string ButtonName(GameControl control) => control switch
    {
        GameControl.Jump => InputManager.JumpButtonName,
        GameControl.Attack => InputManager.ShootButtonName,
        GameControl.Potion => ItemInput.PotionButtonName,
        GameControl.Shield => ItemInput.ShieldButtonName,
        // The keyboard pauses with the back key; the gamepad has its own pause button.
        _ => InputManager.PauseButtonName,
    };

    private static Keys[] KeysOf(PlayerInputBindings b, string button)
    {
        var keys = b.Buttons.TryGetValue(button, out var binding) ? binding.Keys : [];
        if (keys.Length == 0 && button == InputManager.PauseButtonName && b.Buttons.TryGetValue(InputManager.BackButtonName, out var back)) keys = back.Keys;
        return keys;
    }

    private static Buttons[] PadsOf(PlayerInputBindings b, string button) => b.Buttons.TryGetValue(button, out var binding) ? binding.Buttons : [];

    private static Keys? First(Keys[] keys) => keys.Length > 0 ? keys[0] : null;

    private static ControlGlyph[] Caps(params Keys?[] keys) =>
        keys.Where(k => k is not null).Select(k => new ControlGlyph(GlyphKind.KeyCap, KeyName(k!.Value))).ToArray();

    private static readonly ControlGlyph Stick = new(GlyphKind.PadButton, "L", Buttons.LeftStick);

    /// <summary>A button's round glyph; a stick direction shows as the stick itself.</summary>
    private static ControlGlyph Pad(Buttons button) => PlayerInputBindings.IsStickDirection(button) ? Stick : new(GlyphKind.PadButton, PadName(button), button);

    private static string ScreenName(GameControl control) => control switch
    {
        GameControl.Move or GameControl.Crouch => Joystick,
        GameControl.Press => Click,
        _ => control.ToString(),
    };

    /// <summary>What a key cap reads: arrows as arrows, the long keys in short, letters and digits as they are.</summary>
    public static string KeyName(Keys key) => key switch
    {
        Keys.Left => "\u2190",
        Keys.Right => "\u2192",
        Keys.Up => "\u2191",
        Keys.Down => "\u2193",
        Keys.Escape => "Esc",
        Keys.Back => "Backspace",
        Keys.LeftShift or Keys.RightShift => "Shift",
        Keys.LeftControl or Keys.RightControl => "Ctrl",
        Keys.LeftAlt or Keys.RightAlt => "Alt",
        >= Keys.D0 and <= Keys.D9 => ((char)('0' + (key - Keys.D0))).ToString(),
        >= Keys.NumPad0 and <= Keys.NumPad9 => "Num " + (char)('0' + (key - Keys.NumPad0)),
        _ => key.ToString(),
    };

    /// <summary>What a round pad glyph reads.</summary>
    public static string PadName(Buttons button) => button switch
    {
        Buttons.LeftShoulder => "LB",
        Buttons.RightShoulder => "RB",
        Buttons.LeftTrigger => "LT",
        Buttons.RightTrigger => "RT",
        Buttons.Start => "\u2261", // the three bars printed on a Start or Menu button
        Buttons.Back => "\u25A2",
        Buttons.DPadDown => "\u25BC",
        Buttons.DPadUp => "\u25B2",
        Buttons.DPadLeft => "\u25C0",
        Buttons.DPadRight => "\u25B6",
        Buttons.LeftStick => "L",
        Buttons.RightStick => "R",
        Buttons.LeftThumbstickLeft or Buttons.LeftThumbstickRight or Buttons.LeftThumbstickUp or Buttons.LeftThumbstickDown => "Stick",
        _ => button.ToString(),
    };
}
