using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// Alternates a character's drawn colour between its initial colour and a flicker colour
/// every <see cref="Interval"/> seconds of game time for a while, then puts the initial colour
/// back. It works through every <see cref="IHasColor"/> on the object and its children, and
/// fades anything that has only an <see cref="IHasAlpha"/>.
/// </summary>
public sealed class HitFlicker
{
    public const float Interval = 0.05f;

    private readonly List<(IHasColor Target, Color Initial)> _tinted = new();
    private readonly List<(IHasAlpha Target, float Initial)> _faded = new();
    private double _until;
    private double _nextSwitch;
    private bool _showingFlicker;
    private Color _flickerColor;
    private float _flickerAlpha;

    public bool IsRunning { get; private set; }

    /// <summary>Records the colours to return to: those the object and its children have now.</summary>
    public void Capture(GameObject root)
    {
        Restore();
        _tinted.Clear();
        _faded.Clear();
        foreach (var tinted in root.GetComponentsInChildren<IHasColor>(includeInactive: true)) _tinted.Add((tinted, tinted.Color));
        foreach (var faded in root.GetComponentsInChildren<IHasAlpha>(includeInactive: true))
            if (faded is not IHasColor) _faded.Add((faded, faded.Alpha));
    }

    public bool HasTargets => _tinted.Count > 0 || _faded.Count > 0;

    /// <summary>Flickers until <paramref name="now"/> + <paramref name="duration"/>; a running flicker is extended, never cut short.</summary>
    public void Start(double now, float duration, Color flickerColor, float flickerAlpha)
    {
        if (!(duration > 0f) || !HasTargets) return;
        double until = now + duration;
        if (IsRunning && until <= _until) return;
        _until = until;
        _flickerColor = flickerColor;
        _flickerAlpha = flickerAlpha;
        if (IsRunning) return;
        IsRunning = true;
        _nextSwitch = now + Interval;
        Show(flicker: true);
    }

    /// <summary>Advances to game time <paramref name="now"/>.</summary>
    public void Tick(double now)
    {
        if (!IsRunning) return;
        if (now + 1e-7 >= _until)
        {
            Stop();
            return;
        }
        while (now + 1e-7 >= _nextSwitch)
        {
            _nextSwitch += Interval;
            Show(!_showingFlicker);
        }
    }

    /// <summary>Ends the flicker and puts the initial colours back.</summary>
    public void Stop()
    {
        IsRunning = false;
        Restore();
    }

    /// <summary>True while the flicker colour is shown (for tests and debugging views).</summary>
    public bool ShowingFlickerColor => IsRunning && _showingFlicker;

    private void Show(bool flicker)
    {
        _showingFlicker = flicker;
        foreach (var (target, initial) in _tinted) target.Color = flicker ? _flickerColor : initial;
        foreach (var (target, initial) in _faded) target.Alpha = flicker ? _flickerAlpha : initial;
    }

    private void Restore()
    {
        _showingFlicker = false;
        foreach (var (target, initial) in _tinted) target.Color = initial;
        foreach (var (target, initial) in _faded) target.Alpha = initial;
    }
}
