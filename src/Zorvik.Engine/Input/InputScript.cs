/*
 * Turns the text of an input script into a checked, time-ordered list of events. Parse walks the
 * lines and hands the words of each non-empty one to ParseLine, which picks the event by its
 * second word and checks the rest through TryName and TryNumber. Failures come back as text
 * instead of exceptions, and the first one ends the parse with no script at all. InputScriptPlayer
 * later walks the finished list once, front to back, which is why the time order is enforced here.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Zorvik.Engine;

/// <summary>
/// Taps stay single events in the list; the player presses on one frame and releases on the next.
/// Window carries its size in the event's Value, as the pointer and stick carry their coordinates.
/// </summary>
public enum ScriptEventKind { KeyDown, KeyUp, KeyTap, ButtonDown, ButtonUp, ButtonTap, PointerDown, PointerMove, PointerUp, Stick, Window }

/// <summary>One line of an input script: at <see cref="Time"/> seconds, do this.</summary>
public readonly record struct ScriptEvent(float Time, ScriptEventKind Kind, Keys Key = default, Buttons Button = default, Vector2 Value = default, int Line = 0);

/// <summary>
/// Parse fills exactly one of the two: a script on success, or the error text with a null script.
/// </summary>
public sealed record InputScriptParse(InputScript? Script, string? Error);

/// <summary>
/// A timed list of key, button and pointer events, replayed as if a person made them. One
/// event a line, "#" starts a comment, times in seconds from the start and never going back:
/// <code>
/// 0.5  key down Space
/// 0.8  key up Space
/// 1.0  key tap J
/// 1.2  button tap A
/// 2.0  pointer down 960 540
/// 2.1  pointer move 1100 540
/// 2.2  pointer up 1100 540
/// 3.0  stick -1 0
/// </code>
/// Keys and buttons are MonoGame's names (Space, Left, A, Escape, F12; A, B, Start,
/// LeftShoulder, DPadLeft); the pointer is in logical screen pixels (1920x1080, y down);
/// the stick takes x and y from -1 to 1 (y up). The full description is in docs/desktop.md.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Private, so that a script comes only from Parse and its events are known to be in time
    /// order; Length relies on this when it reads just the last one.
    /// </summary>
    private InputScript(IReadOnlyList<ScriptEvent> events) => Events = events;

    public IReadOnlyList<ScriptEvent> Events { get; }

    /// <summary>When the last event happens.</summary>
    public float Length => Events.Count == 0 ? 0f : Events[^1].Time;

    /// <summary>
    /// Text with only blank lines or comments is valid and gives a script with no events, whose
    /// Length is 0.
    /// </summary>
    public static InputScriptParse Parse(string text)
    {
        var events = new List<ScriptEvent>();
        string[] lines = text.Split('\n');
        float last = 0f;
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A null separator splits on any white space, which also drops the carriage return
            // left by Windows line ends.
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            // Counted from the raw lines, blank and comment lines included, so the number matches
            // what an editor shows.
            int lineNo = n + 1;
            string? error = ParseLine(words, lineNo, out var ev);
            if (error is not null) return new InputScriptParse(null, $"line {lineNo}: {error}");
            // Equal times pass, so several events can share a moment and keep their written order.
            if (ev.Time < last) return new InputScriptParse(null, $"line {lineNo}: the time {words[0]} goes back before {last.ToString(CultureInfo.InvariantCulture)}; events must be in time order.");
            last = ev.Time;
            events.Add(ev);
        }
        return new InputScriptParse(new InputScript(events), null);
    }

    /// <summary>
    /// Returns null on success and the error text otherwise, with ev left at default. Needs at
    /// least one word in w.
    /// </summary>
    private static string? ParseLine(string[] w, int line, out ScriptEvent ev)
    {
        ev = default;
        // No sign or exponent is allowed, so "-1" and "1e3" are refused. The finite check is still
        // needed because "NaN" and "Infinity" parse whatever the style.
        if (!float.TryParse(w[0], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float time) || !float.IsFinite(time))
            return $"\"{w[0]}\" is not a time in seconds (like 1.5).";
        if (w.Length < 2) return "a time needs an event after it (key, button, pointer, stick or window).";
        string what = w[1].ToLowerInvariant();
        switch (what)
        {
            case "key":
            case "button":
            {
                if (w.Length != 4) return $"write \"{what} down|up|tap NAME\".";
                ScriptEventKind? kind = (what, w[2].ToLowerInvariant()) switch
                {
                    ("key", "down") => ScriptEventKind.KeyDown,
                    ("key", "up") => ScriptEventKind.KeyUp,
                    ("key", "tap") => ScriptEventKind.KeyTap,
                    ("button", "down") => ScriptEventKind.ButtonDown,
                    ("button", "up") => ScriptEventKind.ButtonUp,
                    ("button", "tap") => ScriptEventKind.ButtonTap,
                    _ => null,
                };
                if (kind is null) return $"\"{w[2]}\": a {what} goes down, up or tap.";
                if (what == "key")
                {
                    // None is a defined key name, so TryName accepts it and it has to be refused
                    // here.
                    if (!TryName(w[3], out Keys key) || key == Keys.None) return $"\"{w[3]}\" is not a key name (like Space, Left, A, Escape, F12).";
                    ev = new ScriptEvent(time, kind.Value, Key: key, Line: line);
                }
                else
                {
                    if (!TryName(w[3], out Buttons button) || button == 0) return $"\"{w[3]}\" is not a gamepad button name (like A, B, Start, LeftShoulder, DPadLeft).";
                    ev = new ScriptEvent(time, kind.Value, Button: button, Line: line);
                }
                return null;
            }
            case "pointer":
            {
                if (w.Length != 5) return "write \"pointer down|move|up X Y\" with X and Y in screen pixels (1920x1080).";
                ScriptEventKind? kind = w[2].ToLowerInvariant() switch
                {
                    "down" => ScriptEventKind.PointerDown,
                    "move" => ScriptEventKind.PointerMove,
                    "up" => ScriptEventKind.PointerUp,
                    _ => null,
                };
                if (kind is null) return $"\"{w[2]}\": the pointer goes down, moves or goes up.";
                // The edges count as on the screen: both 0 and the full width or height pass.
                if (!TryNumber(w[3], out float x) || !TryNumber(w[4], out float y) || x < 0 || x > LogicalScreen.Width || y < 0 || y > LogicalScreen.Height)
                    return $"\"{w[3]} {w[4]}\" is not a point on the 1920x1080 screen.";
                ev = new ScriptEvent(time, kind.Value, Value: new Vector2(x, y), Line: line);
                return null;
            }
            case "stick":
            {
                // "3.0 stick -1 0" makes four words, time included. The tilt holds until another
                // stick event, so a script ends it with "stick 0 0".
                if (w.Length != 4 || !TryNumber(w[2], out float x) || !TryNumber(w[3], out float y) || Math.Abs(x) > 1 || Math.Abs(y) > 1)
                    return "write \"stick X Y\" with X and Y from -1 to 1.";
                ev = new ScriptEvent(time, ScriptEventKind.Stick, Value: new Vector2(x, y), Line: line);
                return null;
            }
            case "window":
            {
                // The player drags the window's edge until the window is W by H pixels.
                if (w.Length != 4 || !int.TryParse(w[2], NumberStyles.None, CultureInfo.InvariantCulture, out int width) || !int.TryParse(w[3], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
                    || width is < 320 or > 7680 || height is < 240 or > 4320)
                    return "write \"window W H\" with the window's new size in pixels, 320x240 to 7680x4320.";
                // Whole numbers this small are exact in a float, so the player's cast back to int
                // loses nothing.
                ev = new ScriptEvent(time, ScriptEventKind.Window, Value: new Vector2(width, height), Line: line);
                return null;
            }
            default:
                return $"\"{w[1]}\" is not an event; use key, button, pointer, stick or window.";
        }
    }

    /// <summary>
    /// Enum.TryParse also takes numbers, so "32" would pass as Space without the int check.
    /// IsDefined refuses values without a name, such as the buttons "A,B" combined.
    /// </summary>
    private static bool TryName<T>(string text, out T value) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out value) && !int.TryParse(text, out _) && Enum.IsDefined(value);

    /// <summary>
    /// NaN must be stopped here: each range comparison in the callers is false for it, so it would
    /// pass as in range.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
