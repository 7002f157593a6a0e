using Microsoft.Xna.Framework.Input;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// One player's controls as the characters read them: horizontal and vertical movement in
/// -1..1 and named buttons (jump, shoot, pause, back, and whatever the game adds with
/// <see cref="AddButton(string, Keys[], Buttons[])"/>) with down, held and up
/// states. Two sources feed it: the devices through <see cref="Runtime.Input"/> and
/// <see cref="Bindings"/>, and code (the on-screen joystick and buttons) through
/// <see cref="SetHorizontalMovement"/>, <see cref="SetVerticalMovement"/> and the button
/// press and release calls. A movement value is the sum of the two, clamped, so a key let go
/// does not cancel a joystick still held; a button is held while either source holds it.
///
/// The state is worked out once per frame, the first time anything reads it (after the UI has
/// routed the frame's pointer), so every reader in a frame sees the same values.
/// </summary>
public class InputManager : Component
{
    public const string JumpButtonName = "Jump";
    public const string ShootButtonName = "Shoot";
    public const string PauseButtonName = "Pause";
    public const string BackButtonName = "Back";

    /// <summary>The characters with this identifier read this input manager.</summary>
    public string PlayerId = "Player1";

    /// <summary>Off: only code feeds the values (a replay, a cut-scene).</summary>
    public bool ReadDevices = true;

    public PlayerInputBindings Bindings = PlayerInputBindings.Default;

    private readonly Dictionary<string, InputButton> _buttons = new(StringComparer.Ordinal);
    private readonly List<InputButton> _buttonList = new();
    private float _codeHorizontal, _codeVertical;
    private float _horizontal, _vertical;
    private long _evaluatedFrame = -1;
    private readonly InputButton _jumpButton;
    private readonly InputButton _shootButton;

    public InputManager()
    {
        _jumpButton = AddButton(JumpButtonName);
        _shootButton = AddButton(ShootButtonName);
        AddButton(PauseButtonName);
        AddButton(BackButtonName);
    }

    /// <summary>The input manager of <paramref name="playerId"/> in this runtime, or null.</summary>
    public static InputManager? ForPlayer(Runtime runtime, string playerId)
    {
        foreach (var manager in runtime.Services.Get<InputManagerRegistry>().Live)
            if (manager.PlayerId == playerId) return manager;
        return null;
    }

    public InputButton JumpButton
    {
        get
        {
            Evaluate();
            return _jumpButton;
        }
    }

    public InputButton ShootButton
    {
        get
        {
            Evaluate();
            return _shootButton;
        }
    }

    /// <summary>-1 (left) .. 1 (right).</summary>
    public float Horizontal
    {
        get
        {
            Evaluate();
            return _horizontal;
        }
    }

    /// <summary>-1 (down) .. 1 (up).</summary>
    public float Vertical
    {
        get
        {
            Evaluate();
            return _vertical;
        }
    }

    /// <summary>A named button; an unknown name is a clear error.</summary>
    public InputButton Button(string name)
    {
        if (!_buttons.TryGetValue(name, out var button))
            throw new KeyNotFoundException($"The input manager of \"{PlayerId}\" has no button named \"{name}\". Buttons: {string.Join(", ", _buttons.Keys)}.");
        Evaluate();
        return button;
    }

    public bool HasButton(string name) => _buttons.ContainsKey(name);

    /// <summary>Adds a named button (or returns the one of that name).</summary>
    public InputButton AddButton(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_buttons.TryGetValue(name, out var existing)) return existing;
        var button = new InputButton(name);
        _buttons.Add(name, button);
        _buttonList.Add(button);
        return button;
    }

    /// <summary>
    /// Adds a game's own named button (an item, a dash) with its default keys and gamepad
    /// buttons. Bindings that already bind the name (a player's own layout) keep theirs.
    /// </summary>
    public InputButton AddButton(string name, Keys[] keys, Buttons[] buttons)
    {
        var button = AddButton(name);
        if (!Bindings.Binds(name)) Bindings = Bindings.WithButton(name, keys, buttons);
        return button;
    }

    // ----- fed by code -----

    /// <summary>The on-screen joystick's (or a script's) horizontal value; it stays until set again.</summary>
    public void SetHorizontalMovement(float value) => _codeHorizontal = Clamp(value);

    /// <summary>The on-screen joystick's (or a script's) vertical value; it stays until set again.</summary>
    public void SetVerticalMovement(float value) => _codeVertical = Clamp(value);

    public void JumpButtonDown() => _jumpButton.Press();

    public void JumpButtonUp() => _jumpButton.Release();

    public void ShootButtonDown() => _shootButton.Press();

    public void ShootButtonUp() => _shootButton.Release();

    public void ButtonDown(string name) => ButtonByName(name).Press();

    public void ButtonUp(string name) => ButtonByName(name).Release();

    /// <summary>Lets go of everything code holds: movement 0, no button pressed.</summary>
    public void ReleaseAll()
    {
        _codeHorizontal = _codeVertical = 0f;
        foreach (var button in _buttonList) button.Clear();
    }

    // ----- lifecycle -----

    protected internal override void OnEnable() => GameObject.Runtime.Services.Get<InputManagerRegistry>().Live.Add(this);

    protected internal override void OnDisable()
    {
        GameObject.Runtime.Services.Get<InputManagerRegistry>().Live.Remove(this);
        ReleaseAll();
    }

    /// <summary>Works out this frame's values once; later reads in the frame reuse them.</summary>
    private void Evaluate()
    {
        var runtime = GameObject.Runtime;
        long frame = runtime.Time.FrameCount;
        if (frame == _evaluatedFrame) return;
        _evaluatedFrame = frame;

        var devices = runtime.Input;
        bool read = ReadDevices;
        _horizontal = Clamp(_codeHorizontal + (read ? Bindings.Horizontal(devices) : 0f));
        _vertical = Clamp(_codeVertical + (read ? Bindings.Vertical(devices) : 0f));
        foreach (var button in _buttonList) button.Update(read && Bindings.IsHeld(devices, button.Name));
    }

    private InputButton ButtonByName(string name) =>
        _buttons.TryGetValue(name, out var button)
            ? button
            : throw new KeyNotFoundException($"The input manager of \"{PlayerId}\" has no button named \"{name}\".");

    private static float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>The live input managers of a runtime.</summary>
    private sealed class InputManagerRegistry
    {
        public readonly List<InputManager> Live = new();
    }
}
