using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Feeds a script into the runtime's input, frame by frame. Every change is seen by at least
/// one frame: when an event touches a key, button or the pointer that already changed in this
/// frame, it and the rest wait for the next frame, so a quick down and up is still a press.
/// A tap goes down in one frame and up in the next.
/// </summary>
public sealed class InputScriptPlayer(InputScript script)
{
    private readonly HashSet<(ScriptEventKind Group, int Id)> _changedThisFrame = new();
    private readonly List<ScriptEvent> _releaseNextFrame = new();
    private int _next;
    private bool _pointerDown;

    public bool Finished => _next >= script.Events.Count && _releaseNextFrame.Count == 0;

    /// <summary>Resizes the window as a drag of its edge would (a window event); without a window the event does nothing.</summary>
    public Action<Point>? ResizeWindow { get; init; }

    /// <summary>Applies what is due by <paramref name="seconds"/> since the start; call once before each frame.</summary>
    public void Apply(InputState input, double seconds)
    {
        _changedThisFrame.Clear();
        foreach (var tap in _releaseNextFrame)
        {
            Touch(tap);
            if (tap.Kind == ScriptEventKind.KeyTap) input.SetKey(tap.Key, false);
            else input.SetButton(tap.Button, false);
        }
        _releaseNextFrame.Clear();

        while (_next < script.Events.Count && script.Events[_next].Time <= seconds + 1e-6)
        {
            var ev = script.Events[_next];
            if (!Touch(ev)) break;
            _next++;
            switch (ev.Kind)
            {
                case ScriptEventKind.KeyDown: input.SetKey(ev.Key, true); break;
                case ScriptEventKind.KeyUp: input.SetKey(ev.Key, false); break;
                case ScriptEventKind.ButtonDown: input.SetButton(ev.Button, true); break;
                case ScriptEventKind.ButtonUp: input.SetButton(ev.Button, false); break;
                case ScriptEventKind.KeyTap:
                    input.SetKey(ev.Key, true);
                    _releaseNextFrame.Add(ev);
                    break;
                case ScriptEventKind.ButtonTap:
                    input.SetButton(ev.Button, true);
                    _releaseNextFrame.Add(ev);
                    break;
                case ScriptEventKind.PointerDown:
                    _pointerDown = true;
                    input.SetPointer(ev.Value, true);
                    break;
                case ScriptEventKind.PointerMove: input.SetPointer(ev.Value, _pointerDown); break;
                case ScriptEventKind.PointerUp:
                    _pointerDown = false;
                    input.SetPointer(ev.Value, false);
                    break;
                case ScriptEventKind.Stick: input.SetLeftStick(ev.Value); break;
                case ScriptEventKind.Window: ResizeWindow?.Invoke(new Point((int)ev.Value.X, (int)ev.Value.Y)); break;
            }
        }
    }

    /// <summary>Marks what the event changes; false if that already changed in this frame.</summary>
    private bool Touch(ScriptEvent ev)
    {
        var key = ev.Kind switch
        {
            ScriptEventKind.KeyDown or ScriptEventKind.KeyUp or ScriptEventKind.KeyTap => (ScriptEventKind.KeyDown, (int)ev.Key),
            ScriptEventKind.ButtonDown or ScriptEventKind.ButtonUp or ScriptEventKind.ButtonTap => (ScriptEventKind.ButtonDown, (int)ev.Button),
            ScriptEventKind.Stick => (ScriptEventKind.Stick, 0),
            ScriptEventKind.Window => (ScriptEventKind.Window, 0),
            _ => (ScriptEventKind.PointerDown, 0),
        };
        return _changedThisFrame.Add(key);
    }
}
