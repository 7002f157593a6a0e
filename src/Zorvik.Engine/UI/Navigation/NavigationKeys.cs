using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Zorvik.Engine;

/// <summary>A step of the focus: one of the four directions, or on and back in order (Tab).</summary>
public enum NavigationMove { None, Up, Down, Left, Right, Next, Previous }

/// <summary>A focused control that takes some moves itself (a slider takes left and right); true when it took the move.</summary>
public interface INavigationMoveHandler { bool OnNavigationMove(NavigationMove move); }

/// <summary>
/// Reads the menu keys: arrows, the d-pad and the left stick move, Tab and Shift+Tab step in
/// order, Enter, Space and A press, Escape, Backspace and B go back. A held move repeats after
/// <see cref="RepeatDelay"/>, then every <see cref="RepeatInterval"/>, on real time; a new
/// direction pressed while another is held takes over at once.
/// </summary>
public sealed class NavigationKeys
{
    /// <summary>How far the stick tilts before it counts as a direction.</summary>
    public const float StickThreshold = 0.5f;

    private static readonly (NavigationMove Move, Keys Key, Buttons Button)[] Directions =
    [
        (NavigationMove.Up, Keys.Up, Buttons.DPadUp),
        (NavigationMove.Down, Keys.Down, Buttons.DPadDown),
        (NavigationMove.Left, Keys.Left, Buttons.DPadLeft),
        (NavigationMove.Right, Keys.Right, Buttons.DPadRight),
    ];

    private NavigationMove _held, _stick;
    private float _untilRepeat;
    private bool _ignoreHeld;

    /// <summary>Seconds a move is held before it repeats.</summary>
    public float RepeatDelay { get; set; } = 0.4f;

    /// <summary>Seconds between repeats after that.</summary>
    public float RepeatInterval { get; set; } = 0.1f;

    /// <summary>The move to make this frame, given <paramref name="realSeconds"/> since the last.</summary>
    public NavigationMove ReadMove(InputState input, float realSeconds)
    {
        var stickBefore = _stick;
        _stick = StickDirection(input.LeftStick);

        NavigationMove pressed = NavigationMove.None, held = NavigationMove.None;
        foreach (var (move, key, button) in Directions)
        {
            bool isHeld = input.IsKeyHeld(key) || input.IsButtonHeld(button) || _stick == move;
            if (!isHeld) continue;
            if (held == NavigationMove.None || move == _held) held = move;
            if (input.IsKeyPressed(key) || input.IsButtonPressed(button) || (_stick == move && stickBefore != move)) pressed = move;
        }
        if (input.IsKeyHeld(Keys.Tab))
        {
            var tab = ShiftHeld(input) ? NavigationMove.Previous : NavigationMove.Next;
            if (held == NavigationMove.None || tab == _held) held = tab;
            if (input.IsKeyPressed(Keys.Tab)) pressed = tab;
        }

        if (pressed != NavigationMove.None)
        {
            _ignoreHeld = false;
            return Begin(pressed);
        }
        if (held == NavigationMove.None)
        {
            _held = NavigationMove.None;
            _ignoreHeld = false;
            return NavigationMove.None;
        }
        if (_ignoreHeld) return NavigationMove.None;
        if (held != _held)
        {
            // The move that was repeating let go while another is still held: that one repeats after the delay.
            Begin(held);
            return NavigationMove.None;
        }
        _untilRepeat -= realSeconds;
        if (_untilRepeat > 0f) return NavigationMove.None;
        _untilRepeat += RepeatInterval;
        if (_untilRepeat <= 0f) _untilRepeat = RepeatInterval; // a long stall gives one step, not a burst
        return held;
    }

    /// <summary>Enter (without Alt, which is the full-screen key), Space or A went down this frame.</summary>
    public static bool SubmitPressed(InputState input) =>
        (input.IsKeyPressed(Keys.Enter) && !input.IsKeyHeld(Keys.LeftAlt) && !input.IsKeyHeld(Keys.RightAlt))
        || input.IsKeyPressed(Keys.Space) || input.IsButtonPressed(Buttons.A);

    /// <summary>Escape, Backspace or B went down this frame.</summary>
    public static bool BackPressed(InputState input) =>
        input.IsKeyPressed(Keys.Escape) || input.IsKeyPressed(Keys.Back) || input.IsButtonPressed(Buttons.B);

    /// <summary>Keys already held (the hero crouching as a popup comes up) move nothing until they are pressed again.</summary>
    public void IgnoreHeld() => _ignoreHeld = true;

    private NavigationMove Begin(NavigationMove move)
    {
        _held = move;
        _untilRepeat = RepeatDelay;
        return move;
    }

    private static NavigationMove StickDirection(Vector2 stick)
    {
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickThreshold) return NavigationMove.None;
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y)) return stick.X > 0f ? NavigationMove.Right : NavigationMove.Left;
        return stick.Y > 0f ? NavigationMove.Up : NavigationMove.Down; // the stick's y is up
    }

    private static bool ShiftHeld(InputState input) => input.IsKeyHeld(Keys.LeftShift) || input.IsKeyHeld(Keys.RightShift);
}
