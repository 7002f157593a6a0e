using Zorvik.Engine;

/// <summary>
/// Shows the on-screen joystick and the jump and attack buttons only to a player who plays
/// with them: hidden while the keyboard or gamepad is in use (they would cover the hero at
/// its spawn and the monsters coming from the right), back at the first press of the mouse
/// or a finger, or always shown or hidden as the setting says. Hiding fades them out and lets
/// presses through, and leaves alone whether the level has them switched on at all.
/// </summary>
public sealed class OnScreenControls : Component
{
    /// <summary>The groups this shows and hides: the joystick and the round buttons.</summary>
    public readonly List<CanvasGroup> Groups = new();

    private bool _pointerInUse;
    private int _deviceChanges = -1;

    /// <summary>The controls are showing now.</summary>
    public bool Showing { get; private set; } = true;

    /// <summary>Puts a group on <paramref name="element"/> (its own if it has one) under this rule.</summary>
    public void Govern(GameObject? element)
    {
        if (element is null) return;
        Groups.Add(element.GetComponent<CanvasGroup>() ?? element.AddComponent<CanvasGroup>());
    }

    protected override void OnEnable()
    {
        _pointerInUse = GameObject.Runtime.Input.LastDevice == InputDevice.Pointer;
        _deviceChanges = GameObject.Runtime.Input.DeviceChanges;
        Apply();
    }

    protected override void Update()
    {
        var input = GameObject.Runtime.Input;
        // A press on the play area shows them (not a nudge of the mouse on the desk, nor a
        // click on the pause button): hidden, they let the press through to the world.
        if (input.PointerPressed && EventSystem.For(GameObject.Runtime).WorldPointerPressed) _pointerInUse = true;
        else if (input.DeviceChanges != _deviceChanges && input.LastDevice != InputDevice.Pointer) _pointerInUse = false;
        _deviceChanges = input.DeviceChanges;
        Apply();
    }

    private void Apply()
    {
        bool show = PlayerSettings.ShowsTouchControls(PlayerSettings.TouchControls, _pointerInUse ? InputDevice.Pointer : InputDevice.Keyboard);
        Showing = show;
        foreach (var group in Groups)
        {
            group.Alpha = show ? 1f : 0f;
            group.BlocksRaycasts = show;
            group.Interactable = show;
        }
    }
}
