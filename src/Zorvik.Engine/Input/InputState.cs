using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Zorvik.Engine;

/// <summary>
/// What the player is pressing, as the game sees it this frame. Hosts (the desktop window,
/// an input script, a test) write the raw state at any time; <see cref="BeginFrame"/> turns
/// it into this frame's held, pressed and released values, so a whole frame sees one state.
/// The pointer is in logical screen pixels (1920x1080, y down).
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Keys> _rawKeys = new();
    private readonly HashSet<Keys> _keys = new();
    private readonly HashSet<Keys> _previousKeys = new();
    private readonly HashSet<Buttons> _rawButtons = new();
    private readonly HashSet<Buttons> _buttons = new();
    private readonly HashSet<Buttons> _previousButtons = new();
    private bool _rawPointerDown, _pointerDown, _previousPointerDown;
    private Vector2 _rawPointer;
    private Vector2 _rawStick;

    // ----- written by hosts -----

    public void SetKey(Keys key, bool down)
    {
        if (down) _rawKeys.Add(key); else _rawKeys.Remove(key);
    }

    public void SetButton(Buttons button, bool down)
    {
        if (down) _rawButtons.Add(button); else _rawButtons.Remove(button);
    }

    public void SetPointer(Vector2 screenPosition, bool down)
    {
        _rawPointer = screenPosition;
        _rawPointerDown = down;
    }

    public void SetLeftStick(Vector2 value) => _rawStick = value;

    public void ReleaseAll()
    {
        _rawKeys.Clear();
        _rawButtons.Clear();
        _rawPointerDown = false;
        _rawStick = Vector2.Zero;
    }

    internal void BeginFrame()
    {
        Swap(_previousKeys, _keys, _rawKeys);
        Swap(_previousButtons, _buttons, _rawButtons);
        _previousPointerDown = _pointerDown;
        _pointerDown = _rawPointerDown;
        PointerPosition = _rawPointer;
        LeftStick = _rawStick;
    }

    // Copied by hand: UnionWith walks its argument through the interface, which allocates every frame.
    private static void Swap<T>(HashSet<T> previous, HashSet<T> current, HashSet<T> raw)
    {
        previous.Clear();
        foreach (var item in current) previous.Add(item);
        current.Clear();
        foreach (var item in raw) current.Add(item);
    }

    // ----- read by the game -----

    public bool IsKeyHeld(Keys key) => _keys.Contains(key);
    public bool IsKeyPressed(Keys key) => _keys.Contains(key) && !_previousKeys.Contains(key);
    public bool IsKeyReleased(Keys key) => !_keys.Contains(key) && _previousKeys.Contains(key);

    public bool IsButtonHeld(Buttons b) => _buttons.Contains(b);
    public bool IsButtonPressed(Buttons b) => _buttons.Contains(b) && !_previousButtons.Contains(b);
    public bool IsButtonReleased(Buttons b) => !_buttons.Contains(b) && _previousButtons.Contains(b);

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => _pointerDown;
    public bool PointerPressed => _pointerDown && !_previousPointerDown;
    public bool PointerReleased => !_pointerDown && _previousPointerDown;

    public Vector2 LeftStick { get; private set; }
}
