using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Zorvik.Engine;

/// <summary>What the player means, whichever device says it.</summary>
public enum InputAction
{
    MoveLeft,
    MoveRight,
    /// <summary>Climb.</summary>
    Up,
    /// <summary>Crouch.</summary>
    Down,
    Jump,
    Attack,
    Pause,
    /// <summary>The phone's back button.</summary>
    Back,
    Fullscreen,
    Screenshot,
}

/// <summary>A key, optionally with Alt held (Alt+Enter).</summary>
public readonly record struct KeyBinding(Keys Key, bool Alt = false);

/// <summary>
/// The one table from keys and gamepad buttons to actions. The pointer (mouse as touch) needs
/// no entry: it reaches the on-screen joystick and buttons as a touch would. A game's own
/// buttons (an item, a dash) are named buttons of its input manager, with the keys it gives
/// them (<see cref="Platformer.InputManager.AddButton(string, Keys[], Buttons[])"/>).
/// </summary>
public sealed class InputBindings
{
    private readonly Dictionary<InputAction, KeyBinding[]> _keys;
    private readonly Dictionary<InputAction, Buttons[]> _buttons;

    public InputBindings(Dictionary<InputAction, KeyBinding[]> keys, Dictionary<InputAction, Buttons[]> buttons)
    {
        _keys = keys;
        _buttons = buttons;
    }

    /// <summary>The desktop controls.</summary>
    public static InputBindings Default { get; } = new(
        new Dictionary<InputAction, KeyBinding[]>
        {
            [InputAction.MoveLeft] = [new(Keys.Left), new(Keys.A)],
            [InputAction.MoveRight] = [new(Keys.Right), new(Keys.D)],
            [InputAction.Up] = [new(Keys.Up), new(Keys.W)],
            [InputAction.Down] = [new(Keys.Down), new(Keys.S)],
            [InputAction.Jump] = [new(Keys.Space)],
            [InputAction.Attack] = [new(Keys.J)],
            [InputAction.Pause] = [],
            [InputAction.Back] = [new(Keys.Escape), new(Keys.Z)],
            [InputAction.Fullscreen] = [new(Keys.F11), new(Keys.Enter, Alt: true)],
            [InputAction.Screenshot] = [new(Keys.F12)],
        },
        new Dictionary<InputAction, Buttons[]>
        {
            [InputAction.MoveLeft] = [Buttons.DPadLeft, Buttons.LeftThumbstickLeft],
            [InputAction.MoveRight] = [Buttons.DPadRight, Buttons.LeftThumbstickRight],
            [InputAction.Up] = [Buttons.DPadUp, Buttons.LeftThumbstickUp],
            [InputAction.Down] = [Buttons.DPadDown, Buttons.LeftThumbstickDown],
            [InputAction.Jump] = [Buttons.A],
            [InputAction.Attack] = [Buttons.X],
            [InputAction.Pause] = [Buttons.Start],
            [InputAction.Back] = [Buttons.B],
        });

    public IReadOnlyList<KeyBinding> KeysFor(InputAction action) => _keys.GetValueOrDefault(action) ?? [];

    public IReadOnlyList<Buttons> ButtonsFor(InputAction action) => _buttons.GetValueOrDefault(action) ?? [];

    // The arrays themselves for the checks below, which run every frame: foreach through the
    // read-only list would allocate an enumerator each time.
    private KeyBinding[] KeyArray(InputAction action) => _keys.GetValueOrDefault(action) ?? [];

    private Buttons[] ButtonArray(InputAction action) => _buttons.GetValueOrDefault(action) ?? [];

    public bool IsHeld(InputState input, InputAction action)
    {
        foreach (var k in KeyArray(action))
            if (input.IsKeyHeld(k.Key) && (!k.Alt || AltHeld(input))) return true;
        foreach (var b in ButtonArray(action))
            if (input.IsButtonHeld(b)) return true;
        return false;
    }

    /// <summary>Went down this frame on some device, and was not already held on another.</summary>
    public bool IsPressed(InputState input, InputAction action)
    {
        bool pressed = false;
        foreach (var k in KeyArray(action))
        {
            if (!input.IsKeyHeld(k.Key) || (k.Alt && !AltHeld(input))) continue;
            if (!input.IsKeyPressed(k.Key)) return false;
            pressed = true;
        }
        foreach (var b in ButtonArray(action))
        {
            if (!input.IsButtonHeld(b)) continue;
            if (!input.IsButtonPressed(b)) return false;
            pressed = true;
        }
        return pressed;
    }

    /// <summary>-1 (left) to 1 (right): the stick's tilt, or full from a key or the d-pad.</summary>
    public float Horizontal(InputState input) => Axis(input, InputAction.MoveLeft, InputAction.MoveRight, input.LeftStick.X);

    /// <summary>-1 (down) to 1 (up).</summary>
    public float Vertical(InputState input) => Axis(input, InputAction.Down, InputAction.Up, input.LeftStick.Y);

    private float Axis(InputState input, InputAction negative, InputAction positive, float stick)
    {
        float digital = (IsHeldDigital(input, positive) ? 1f : 0f) - (IsHeldDigital(input, negative) ? 1f : 0f);
        if (digital != 0f) return digital;
        return Math.Clamp(stick, -1f, 1f);
    }

    // The stick's own direction buttons would turn a slight tilt into a full one; the axis reads the stick itself.
    private bool IsHeldDigital(InputState input, InputAction action)
    {
        foreach (var k in KeyArray(action))
            if (input.IsKeyHeld(k.Key) && (!k.Alt || AltHeld(input))) return true;
        foreach (var b in ButtonArray(action))
            if (b is not (Buttons.LeftThumbstickLeft or Buttons.LeftThumbstickRight or Buttons.LeftThumbstickUp or Buttons.LeftThumbstickDown) && input.IsButtonHeld(b))
                return true;
        return false;
    }

    private static bool AltHeld(InputState input) => input.IsKeyHeld(Keys.LeftAlt) || input.IsKeyHeld(Keys.RightAlt);
}

/// <summary>Reading actions through the default table.</summary>
public static class InputActions
{
    public static bool IsHeld(this InputState input, InputAction action) => InputBindings.Default.IsHeld(input, action);

    public static bool IsPressed(this InputState input, InputAction action) => InputBindings.Default.IsPressed(input, action);

    public static float Horizontal(this InputState input) => InputBindings.Default.Horizontal(input);

    public static float Vertical(this InputState input) => InputBindings.Default.Vertical(input);

    public static Vector2 Move(this InputState input) => new(input.Horizontal(), input.Vertical());
}
