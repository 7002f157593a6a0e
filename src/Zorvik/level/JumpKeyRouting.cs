using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The keyboard's and gamepad's jump as the level controller routes it. In a climbing level
/// the jump binding is taken off the hero's input manager (so the jump ability never sees it)
/// and its edges are reported here instead; elsewhere the binding stays and the edges are
/// only reported (the challenge clock starts on them). <see cref="Restore"/> puts the binding back.
/// </summary>
internal sealed class JumpKeyRouting
{
    private PlayerInputBindings? _original, _stripped;
    private bool _wasHeld;

    /// <summary>True on the frame the device's jump went down or came up.</summary>
    public bool Read(InputManager input, bool climbing)
    {
        // Bindings put in since the jump was taken off (a rebinding from the pause popup) are the
        // player's new ones: their jump comes off in turn, and they are what goes back later.
        if (climbing && (_original is null || !ReferenceEquals(input.Bindings, _stripped)))
        {
            _original = input.Bindings;
            _stripped = _original.WithoutButton(InputManager.JumpButtonName);
            input.Bindings = _stripped;
        }
        else if (!climbing) Restore(input);

        var bindings = _original ?? input.Bindings;
        bool held = input.ReadDevices && bindings.IsHeld(input.GameObject.Runtime.Input, InputManager.JumpButtonName);
        bool edge = held != _wasHeld;
        _wasHeld = held;
        return edge;
    }

    public void Restore(InputManager input)
    {
        if (_original is null) return;
        // A rebinding made since stays: only the stripped copy is swapped back.
        if (ReferenceEquals(input.Bindings, _stripped)) input.Bindings = _original;
        _original = _stripped = null;
    }
}
