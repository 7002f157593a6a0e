using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// Keys and gamepad buttons of one player's controls: the two movement axes and the named
/// buttons of the <see cref="InputManager"/>. <see cref="Default"/> is the desktop layout of
/// the framework's own buttons: arrows or A/D move, W/up climbs, S/down crouches, Space jumps,
/// J attacks, Escape or Z back; gamepad stick or d-pad, A jump, X attack, Start pause, B back.
/// A game's own buttons join with <see cref="WithButton"/>. Each move's gamepad buttons may hold
/// a left-stick direction (<see cref="Buttons.LeftThumbstickLeft"/> and its kin): the stick's
/// tilt then moves that way, in proportion; the others move in full while held.
/// </summary>
public sealed class PlayerInputBindings
{
    /// <summary>A stick tilted less than this is at rest.</summary>
    public const float StickDeadZone = 0.2f;

    public Keys[] Left { get; init; } = [];
    public Keys[] Right { get; init; } = [];
    public Keys[] Up { get; init; } = [];
    public Keys[] Down { get; init; } = [];

    public Buttons[] PadLeft { get; init; } = [];
    public Buttons[] PadRight { get; init; } = [];
    public Buttons[] PadUp { get; init; } = [];
    public Buttons[] PadDown { get; init; } = [];

    /// <summary>Keys and gamepad buttons of each named button.</summary>
    public IReadOnlyDictionary<string, (Keys[] Keys, Buttons[] Buttons)> Buttons { get; init; } =
        new Dictionary<string, (Keys[], Buttons[])>();

    /// <summary>The desktop layout, taken from the one binding table of the game.</summary>
    public static PlayerInputBindings Default { get; } = From(InputBindings.Default);

    /// <summary>One player's controls read off a binding table.</summary>
    public static PlayerInputBindings From(InputBindings table) => new()
    {
        Left = KeysOf(table, InputAction.MoveLeft),
        Right = KeysOf(table, InputAction.MoveRight),
        Up = KeysOf(table, InputAction.Up),
        Down = KeysOf(table, InputAction.Down),
        PadLeft = [.. table.ButtonsFor(InputAction.MoveLeft)],
        PadRight = [.. table.ButtonsFor(InputAction.MoveRight)],
        PadUp = [.. table.ButtonsFor(InputAction.Up)],
        PadDown = [.. table.ButtonsFor(InputAction.Down)],
        Buttons = new Dictionary<string, (Keys[], Buttons[])>(StringComparer.Ordinal)
        {
            [InputManager.JumpButtonName] = Both(table, InputAction.Jump),
            [InputManager.ShootButtonName] = Both(table, InputAction.Attack),
            [InputManager.PauseButtonName] = Both(table, InputAction.Pause),
            [InputManager.BackButtonName] = Both(table, InputAction.Back),
        },
    };

    /// <summary>These bindings plus (or with a new binding for) the named button <paramref name="name"/>.</summary>
    public PlayerInputBindings WithButton(string name, Keys[] keys, Buttons[] buttons)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var all = new Dictionary<string, (Keys[], Buttons[])>(Buttons, StringComparer.Ordinal) { [name] = (keys.ToArray(), buttons.ToArray()) };
        return WithButtons(all);
    }

    /// <summary>These bindings without the named button: nothing on any device presses it.</summary>
    public PlayerInputBindings WithoutButton(string name) =>
        WithButtons(Buttons.Where(b => b.Key != name).ToDictionary(b => b.Key, b => b.Value, StringComparer.Ordinal));

    private PlayerInputBindings WithButtons(Dictionary<string, (Keys[], Buttons[])> buttons) => new()
    {
        Left = Left, Right = Right, Up = Up, Down = Down,
        PadLeft = PadLeft, PadRight = PadRight, PadUp = PadUp, PadDown = PadDown,
        Buttons = buttons,
    };

    /// <summary>Has keys or buttons for the named button (possibly none of either).</summary>
    public bool Binds(string name) => Buttons.ContainsKey(name);

    // Chords (Alt+Enter) are window keys, never a player's.
    private static Keys[] KeysOf(InputBindings table, InputAction action) =>
        table.KeysFor(action).Where(k => !k.Alt).Select(k => k.Key).ToArray();

    private static (Keys[], Buttons[]) Both(InputBindings table, InputAction action) =>
        (KeysOf(table, action), table.ButtonsFor(action).ToArray());

    /// <summary>-1..1: full from a key or a pad button, else the stick's tilt beyond the dead zone where a stick direction is bound.</summary>
    public float Horizontal(InputState input) =>
        Axis(input, Left, Right, PadLeft, PadRight, Microsoft.Xna.Framework.Input.Buttons.LeftThumbstickLeft, Microsoft.Xna.Framework.Input.Buttons.LeftThumbstickRight, input.LeftStick.X);

    /// <summary>-1 (down) .. 1 (up).</summary>
    public float Vertical(InputState input) =>
        Axis(input, Down, Up, PadDown, PadUp, Microsoft.Xna.Framework.Input.Buttons.LeftThumbstickDown, Microsoft.Xna.Framework.Input.Buttons.LeftThumbstickUp, input.LeftStick.Y);

    /// <summary>A left-stick direction: bound to a move, it stands for the stick's tilt rather than a button.</summary>
    public static bool IsStickDirection(Buttons button) =>
        button is Microsoft.Xna.Framework.Input.Buttons.LeftThumbstickLeft or Microsoft.Xna.Framework.Input.Buttons.LeftThumbstickRight
            or Microsoft.Xna.Framework.Input.Buttons.LeftThumbstickUp or Microsoft.Xna.Framework.Input.Buttons.LeftThumbstickDown;

    public bool IsHeld(InputState input, string button)
    {
        if (!Buttons.TryGetValue(button, out var binding)) return false;
        foreach (var key in binding.Keys) if (input.IsKeyHeld(key)) return true;
        foreach (var pad in binding.Buttons) if (input.IsButtonHeld(pad)) return true;
        return false;
    }

    private static float Axis(InputState input, Keys[] negative, Keys[] positive, Buttons[] padNegative, Buttons[] padPositive,
        Buttons stickNegative, Buttons stickPositive, float stick)
    {
        float digital = (AnyHeld(input, positive) || AnyPadHeld(input, padPositive) ? 1f : 0f)
                      - (AnyHeld(input, negative) || AnyPadHeld(input, padNegative) ? 1f : 0f);
        if (digital != 0f) return digital;
        if (MathF.Abs(stick) < StickDeadZone) return 0f;
        // The stick's own direction buttons would turn a slight tilt into a full one; the axis reads the tilt itself.
        bool bound = stick > 0f ? Array.IndexOf(padPositive, stickPositive) >= 0 : Array.IndexOf(padNegative, stickNegative) >= 0;
        return bound ? MathHelper.Clamp(stick, -1f, 1f) : 0f;
    }

    private static bool AnyPadHeld(InputState input, Buttons[] buttons)
    {
        foreach (var button in buttons) if (!IsStickDirection(button) && input.IsButtonHeld(button)) return true;
        return false;
    }

    private static bool AnyHeld(InputState input, Keys[] keys)
    {
        foreach (var key in keys) if (input.IsKeyHeld(key)) return true;
        return false;
    }
}
