namespace Zorvik.Engine.Platformer;

/// <summary>
/// One button of an <see cref="InputManager"/> (jump, shoot, pause...): held by a device
/// key or gamepad button, or pressed and released by code (an on-screen button). It is down on
/// the frame it starts being held, held while either source holds it, and up on the frame both
/// let go. A code press and release between two frames still gives one frame of down and held,
/// then the up on the next frame, so a quick tap is never lost.
/// </summary>
public sealed class InputButton
{
    private bool _codeHeld;
    private bool _codePressedSinceFrame;
    private bool _releaseDeferred;
    private bool _wasHeld;

    public InputButton(string name) => Name = name;

    public string Name { get; }

    /// <summary>Started being held this frame.</summary>
    public bool IsDown { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>Stopped being held this frame.</summary>
    public bool IsUp { get; private set; }

    /// <summary>An on-screen button (or code) pressed it.</summary>
    public void Press()
    {
        _codeHeld = true;
        _codePressedSinceFrame = true;
    }

    /// <summary>An on-screen button (or code) let go of it.</summary>
    public void Release() => _codeHeld = false;

    /// <summary>Works out this frame's state from the device's hold and what code did since the last frame.</summary>
    internal void Update(bool deviceHeld)
    {
        bool held = deviceHeld || _codeHeld || _codePressedSinceFrame;
        if (_releaseDeferred)
        {
            _releaseDeferred = false;
            held = deviceHeld || _codeHeld;
        }
        else if (_codePressedSinceFrame && !_codeHeld && !deviceHeld)
        {
            _releaseDeferred = true; // pressed and let go within one frame: held now, up next frame
        }
        _codePressedSinceFrame = false;
        IsDown = held && !_wasHeld;
        IsUp = !held && _wasHeld;
        IsHeld = held;
        _wasHeld = held;
    }

    /// <summary>Lets go of everything at once (a scene change, a lost focus).</summary>
    internal void Clear()
    {
        _codeHeld = _codePressedSinceFrame = _releaseDeferred = false;
    }
}
