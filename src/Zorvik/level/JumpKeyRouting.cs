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
    private PlayerInputBindings? _original;
    private bool _wasHeld;

    /// <summary>True on the frame the device's jump went down or came up.</summary>
    public bool Read(InputManager input, bool climbing)
    {
        if (climbing && _original is null)
        {
            _original = input.Bindings;
            input.Bindings = WithoutJump(_original);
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
        input.Bindings = _original;
        _original = null;
    }

    private static PlayerInputBindings WithoutJump(PlayerInputBindings bindings) => new()
    {
        Left = bindings.Left,
        Right = bindings.Right,
        Up = bindings.Up,
        Down = bindings.Down,
        Buttons = bindings.Buttons.Where(b => b.Key != InputManager.JumpButtonName).ToDictionary(b => b.Key, b => b.Value, StringComparer.Ordinal),
    };
}
