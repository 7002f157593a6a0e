using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The controls screen: each action with its keys and its pad buttons. Pressing a cell listens
/// for the next key (or pad button, or a tilt of the stick) and gives it to the action, unless
/// another action has it or the window keeps it, which the line beneath says; reset brings back
/// the game's own. Every change is saved to the profile and reaches the hero at once.
/// </summary>
public sealed class PopupControls : Component
{
    /// <summary>What the cells read while listening.</summary>
    public const string ListeningKey = "Press a key", ListeningPad = "Press a button";

    /// <summary>One action's two cells.</summary>
    public sealed record Row(ControlAction Action, Text Keys, Text Pad);

    public readonly List<Row> Rows = new();
    public Text? Message;

    private ControlLayout _layout = ControlLayout.Default;
    private (ControlAction Action, bool Pad)? _listening;
    private bool _armed; // the press that began listening is over

    public ControlLayout Layout => _layout;

    /// <summary>The cell now waiting for a key or button, if any.</summary>
    public (ControlAction Action, bool Pad)? Listening => _listening;

    protected override void OnEnable()
    {
        _layout = ControlLayout.Load();
        _listening = null;
        if (Message is not null) Message.Value = "";
        Show();
    }

    /// <summary>A key cell pressed: the next key pressed goes to <paramref name="action"/>.</summary>
    public void ListenForKey(ControlAction action) => Listen(action, pad: false);

    public void ListenForButton(ControlAction action) => Listen(action, pad: true);

    public void ResetToDefaults()
    {
        _layout = ControlLayout.Reset();
        _listening = null;
        Apply();
        Say("The game's own controls are back.");
    }

    protected override void Update()
    {
        if (_listening is not { } listening) return;
        var input = GameObject.Runtime.Input;
        if (!_armed)
        {
            // Wait for the Enter, A or click that opened the cell to be let go, and the stick to rest.
            _armed = !input.PointerHeld && !input.IsKeyHeld(Keys.Enter) && !input.IsKeyHeld(Keys.Space) && !input.IsButtonHeld(Buttons.A)
                && input.LeftStick.Length() < InputState.StickUseThreshold;
            return;
        }
        string? refused;
        if (listening.Pad)
        {
            if ((FirstPressed(Enum.GetValues<Buttons>(), input.IsButtonPressed) ?? StickTilt(input.LeftStick)) is not { } button) return;
            refused = _layout.RebindButton(listening.Action, button);
        }
        else
        {
            if (FirstPressed(Enum.GetValues<Keys>(), input.IsKeyPressed) is not { } key) return;
            refused = _layout.RebindKey(listening.Action, key);
        }
        _listening = null;
        if (refused is not null)
        {
            Say(refused);
            Show();
            return;
        }
        _layout.Save();
        Apply();
        Say($"{ControlLayout.Name(listening.Action)} is set.");
    }

    private void Listen(ControlAction action, bool pad)
    {
        _listening = (action, pad);
        _armed = false;
        Say("");
        Show();
    }

    /// <summary>Saved already: the hero in a level now plays with it, and the cells show it.</summary>
    private void Apply()
    {
        if (InputManager.ForPlayer(GameObject.Runtime, CharacterControllerExtend.PlayerId) is { } hero) hero.Bindings = _layout.ToBindings();
        Show();
    }

    private void Show()
    {
        foreach (var row in Rows)
        {
            bool keys = _listening is { Pad: false } l && l.Action == row.Action;
            bool pad = _listening is { Pad: true } p && p.Action == row.Action;
            row.Keys.Value = keys ? ListeningKey : string.Join("  ", _layout.KeysOf(row.Action).Select(ControlGlyphs.KeyName));
            row.Pad.Value = pad ? ListeningPad : string.Join("  ", _layout.ButtonsOf(row.Action).Select(ControlGlyphs.PadName));
        }
    }

    /// <summary>
    /// The stick pushed well over to one side, as the stick's direction button: the desktop reports
    /// those buttons itself, a script or a test moves only the stick.
    /// </summary>
    private static Buttons? StickTilt(Microsoft.Xna.Framework.Vector2 stick)
    {
        if (stick.Length() < InputState.StickUseThreshold) return null;
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y)) return stick.X < 0f ? Buttons.LeftThumbstickLeft : Buttons.LeftThumbstickRight;
        return stick.Y < 0f ? Buttons.LeftThumbstickDown : Buttons.LeftThumbstickUp;
    }

    private void Say(string text)
    {
        if (Message is not null) Message.Value = text;
    }

    private static T? FirstPressed<T>(T[] all, Func<T, bool> pressed) where T : struct
    {
        foreach (var item in all)
            if (!EqualityComparer<T>.Default.Equals(item, default) && pressed(item)) return item;
        return null;
    }
}
