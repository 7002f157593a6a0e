using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// Keys and gamepad buttons of one player's controls: the two movement axes and the named
/// buttons of the <see cref="InputManager"/>. <see cref="Default"/> is the desktop layout of
/// the framework's own buttons: arrows or A/D move, W/up climbs, S/down crouches, Space jumps,
/// J attacks, Escape or Z back; gamepad stick or d-pad, A jump, X attack, Start pause, B back.
/// A game's own buttons join with <see cref="WithButton"/>.
/// </summary>
public sealed class PlayerInputBindings
{
    /// <summary>A stick tilted less than this is at rest.</summary>
    public const float StickDeadZone = 0.2f;

    public Keys[] Left { get; init; } = [];
    public Keys[] Right { get; init; } = [];
    public Keys[] Up { get; init; } = [];
    public Keys[] Down { get; init; } = [];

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
        return new PlayerInputBindings { Left = Left, Right = Right, Up = Up, Down = Down, Buttons = all };
    }

    /// <summary>Has keys or buttons for the named button (possibly none of either).</summary>
    public bool Binds(string name) => Buttons.ContainsKey(name);

    // Chords (Alt+Enter) are window keys, never a player's.
    private static Keys[] KeysOf(InputBindings table, InputAction action) =>
        table.KeysFor(action).Where(k => !k.Alt).Select(k => k.Key).ToArray();

    private static (Keys[], Buttons[]) Both(InputBindings table, InputAction action) =>
        (KeysOf(table, action), table.ButtonsFor(action).ToArray());

    /// <summary>-1..1: full from keys or the d-pad, else the stick's tilt beyond the dead zone.</summary>
    public float Horizontal(InputState input) =>
        Axis(input, Left, Right, Microsoft.Xna.Framework.Input.Buttons.DPadLeft, Microsoft.Xna.Framework.Input.Buttons.DPadRight, input.LeftStick.X);

    /// <summary>-1 (down) .. 1 (up).</summary>
    public float Vertical(InputState input) =>
        Axis(input, Down, Up, Microsoft.Xna.Framework.Input.Buttons.DPadDown, Microsoft.Xna.Framework.Input.Buttons.DPadUp, input.LeftStick.Y);

    public bool IsHeld(InputState input, string button)
    {
        if (!Buttons.TryGetValue(button, out var binding)) return false;
        foreach (var key in binding.Keys) if (input.IsKeyHeld(key)) return true;
        foreach (var pad in binding.Buttons) if (input.IsButtonHeld(pad)) return true;
        return false;
    }

    private static float Axis(InputState input, Keys[] negative, Keys[] positive, Buttons padNegative, Buttons padPositive, float stick)
    {
        float digital = (AnyHeld(input, positive) || input.IsButtonHeld(padPositive) ? 1f : 0f)
                      - (AnyHeld(input, negative) || input.IsButtonHeld(padNegative) ? 1f : 0f);
        if (digital != 0f) return digital;
        return MathF.Abs(stick) < StickDeadZone ? 0f : MathHelper.Clamp(stick, -1f, 1f);
    }

    private static bool AnyHeld(InputState input, Keys[] keys)
    {
        foreach (var key in keys) if (input.IsKeyHeld(key)) return true;
        return false;
    }
}
