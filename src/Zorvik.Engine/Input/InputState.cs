using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Zorvik.Engine;

/// <summary>A kind of device the player can be holding.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
    /// <summary>The mouse, or a finger on a touch screen.</summary>
    Pointer,
}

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
    // Pressed since the last frame began: a press and release between two frames still shows
    // as held for one frame (a quick tap of a key, a touchpad's click), so it counts once.
    private readonly HashSet<Keys> _keysTapped = new();
    private readonly HashSet<Buttons> _buttonsTapped = new();
    private bool _pointerTapped;
    private float _rawScroll;
    private bool _rawPointerDown, _pointerDown, _previousPointerDown;
    private Vector2 _rawPointer;
    private Vector2 _rawStick;
    private bool _pointerSeen;

    /// <summary>A stick pushed past this from rest counts as the gamepad being used.</summary>
    public const float StickUseThreshold = 0.5f;

    // ----- written by hosts -----

    public void SetKey(Keys key, bool down)
    {
        if (down) { _rawKeys.Add(key); _keysTapped.Add(key); }
        else _rawKeys.Remove(key);
    }

    public void SetButton(Buttons button, bool down)
    {
        if (down) { _rawButtons.Add(button); _buttonsTapped.Add(button); }
        else _rawButtons.Remove(button);
    }

    public void SetPointer(Vector2 screenPosition, bool down)
    {
        _rawPointer = screenPosition;
        _rawPointerDown = down;
        _pointerTapped |= down;
    }

    /// <summary>
    /// The mouse wheel turned by <paramref name="notches"/> since the last write (positive:
    /// away from the player, which scrolls a list up); turns between two frames add up.
    /// </summary>
    public void AddScroll(float notches) => _rawScroll += notches;

    public void SetLeftStick(Vector2 value) => _rawStick = value;

    /// <summary>
    /// The window moved or changed size under a still mouse: the pointer's next position is a
    /// new resting place, not a move of the player's hand.
    /// </summary>
    public void RestPointer() => _pointerSeen = false;

    public void ReleaseAll()
    {
        _rawKeys.Clear();
        _rawButtons.Clear();
        _rawPointerDown = false;
        _rawStick = Vector2.Zero;
        _keysTapped.Clear();
        _buttonsTapped.Clear();
        _pointerTapped = false;
        _rawScroll = 0f;
    }

    internal void BeginFrame()
    {
        Swap(_previousKeys, _keys, _rawKeys, _keysTapped);
        Swap(_previousButtons, _buttons, _rawButtons, _buttonsTapped);
        _previousPointerDown = _pointerDown;
        _pointerDown = _rawPointerDown || _pointerTapped;
        _pointerTapped = false;
        ScrollDelta = _rawScroll;
        _rawScroll = 0f;
        bool pointerMoved = _pointerSeen && _rawPointer != PointerPosition;
        _pointerSeen = true;
        PointerPosition = _rawPointer;
        var stickBefore = LeftStick;
        LeftStick = _rawStick;
        NoteDevice(pointerMoved, stickBefore);
    }

    /// <summary>
    /// The device that last did something: a key or button going down, the stick pushed from
    /// rest, the pointer pressed or moved (its first position, written when a window opens, is
    /// no move). Only a change of device changes it, so a hint can name the keys of the hand
    /// the player is using and follow when they put the mouse down for the gamepad.
    /// </summary>
    private void NoteDevice(bool pointerMoved, Vector2 stickBefore)
    {
        bool pointer = PointerPressed || pointerMoved;
        bool pad = (_buttons.Count > 0 && !_buttons.IsSubsetOf(_previousButtons))
            || (LeftStick.Length() >= StickUseThreshold && stickBefore.Length() < StickUseThreshold);
        bool keyboard = _keys.Count > 0 && !_keys.IsSubsetOf(_previousKeys);
        // Several at once (a key held while clicking) is rare; the hands' most recent habit wins in this order.
        var device = keyboard ? InputDevice.Keyboard : pad ? InputDevice.Gamepad : pointer ? InputDevice.Pointer : LastDevice;
        if (device == LastDevice) return;
        LastDevice = device;
        DeviceChanges++;
    }

    // Copied by hand: UnionWith walks its argument through the interface, which allocates every frame.
    private static void Swap<T>(HashSet<T> previous, HashSet<T> current, HashSet<T> raw, HashSet<T> tapped)
    {
        previous.Clear();
        foreach (var item in current) previous.Add(item);
        current.Clear();
        foreach (var item in raw) current.Add(item);
        foreach (var item in tapped) current.Add(item);
        tapped.Clear();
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

    /// <summary>Wheel notches turned since the last frame (positive: away from the player).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>The device the player used last; the keyboard until another is used (a desktop starts at the keys).</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    /// <summary>Counts changes of <see cref="LastDevice"/>, so a reader can tell a change it has not seen yet.</summary>
    public int DeviceChanges { get; private set; }

    /// <summary>Says which device is in the player's hands, as a host that knows better does (a phone: the touch screen).</summary>
    public void SetLastDevice(InputDevice device)
    {
        if (device == LastDevice) return;
        LastDevice = device;
        DeviceChanges++;
    }
}
