using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>
/// Copies the keyboard, the first gamepad and the mouse (as one touch) into the runtime's
/// input. Only changes are written, so an input script driving the same keys is not undone
/// by keys that simply stay up. The mouse counts only inside the window while it has focus.
/// The window's key-down events are passed on as they come, so a key tapped faster than a
/// frame (down and up between two polls) is still seen; the wheel is passed on in notches.
/// </summary>
public sealed class DesktopInput
{
    private static readonly Keys[] AllKeys = Enum.GetValues<Keys>();
    private static readonly Buttons[] AllButtons = Enum.GetValues<Buttons>();

    private readonly HashSet<Keys> _keysDown = new();
    private readonly HashSet<Buttons> _buttonsDown = new();
    private bool _mouseDown;
    private Point _mousePosition = new(int.MinValue, int.MinValue);
    private Vector2 _stick;
    private int? _wheel;

    /// <summary>One notch of a mouse wheel, in the units of <see cref="MouseState.ScrollWheelValue"/>.</summary>
    private const float WheelNotch = 120f;

    /// <summary>A key went down in the window, perhaps already up again by the next poll.</summary>
    public void KeyDown(InputState input, Keys key)
    {
        if (key == Keys.None || !_keysDown.Add(key)) return;
        input.SetKey(key, true);
    }

    public void Sample(InputState input, ScreenFit fit, bool focused)
    {
        var keyboard = focused ? Keyboard.GetState() : default;
        foreach (var key in AllKeys)
        {
            if (key == Keys.None) continue;
            bool down = keyboard.IsKeyDown(key);
            if (down == _keysDown.Contains(key)) continue;
            if (down) _keysDown.Add(key); else _keysDown.Remove(key);
            input.SetKey(key, down);
        }

        var pad = GamePad.GetState(PlayerIndex.One);
        foreach (var button in AllButtons)
        {
            bool down = pad.IsConnected && pad.IsButtonDown(button);
            if (down == _buttonsDown.Contains(button)) continue;
            if (down) _buttonsDown.Add(button); else _buttonsDown.Remove(button);
            input.SetButton(button, down);
        }
        Vector2 stick = pad.IsConnected ? pad.ThumbSticks.Left : Vector2.Zero;
        if (stick != _stick)
        {
            _stick = stick;
            input.SetLeftStick(stick);
        }

        var mouse = Mouse.GetState();
        if (_wheel is { } wheel && mouse.ScrollWheelValue != wheel && focused) input.AddScroll((mouse.ScrollWheelValue - wheel) / WheelNotch);
        _wheel = mouse.ScrollWheelValue;
        bool mouseDown = focused && mouse.LeftButton == ButtonState.Pressed;
        if (mouseDown != _mouseDown || mouse.Position != _mousePosition)
        {
            _mouseDown = mouseDown;
            _mousePosition = mouse.Position;
            Vector2 logical = fit.ToLogical(mouse.Position.ToVector2());
            input.SetPointer(Vector2.Clamp(logical, Vector2.Zero, LogicalScreen.Size), mouseDown);
        }
    }
}
