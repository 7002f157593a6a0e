/*
 * Tests timed input scripts in two stages: InputScript.Parse turns text into events or an error,
 * and InputScriptPlayer feeds the events to a running host. Replay joins both and notes the frame
 * in which a press or release is seen. Its expected strings therefore pin down timing as well as
 * content: "6:A down" means the seventh frame, as frames count from 0.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Input;

public class InputScriptTests
{
    [Fact]
    public void Every_kind_of_line_is_read_and_comments_and_blank_lines_are_skipped()
    {
        var parsed = InputScript.Parse("""
            # warm up
            0.5 key down Space
            0.5 KEY UP space   # names ignore case
            1   button tap LeftShoulder

            2 pointer down 960 540
            2.1 pointer move 1000.5 540
            2.2 pointer up 1000 540
            3 stick -1 0.25
            3.5 window 1000 600
            """);

        Assert.Null(parsed.Error);
        // Ten lines give eight events, since the comment and the blank line add none. The two
        // events at 0.5 keep the order of their lines.
        var kinds = parsed.Script!.Events.Select(e => e.Kind).ToArray();
        Assert.Equal(new[] { ScriptEventKind.KeyDown, ScriptEventKind.KeyUp, ScriptEventKind.ButtonTap, ScriptEventKind.PointerDown,
            ScriptEventKind.PointerMove, ScriptEventKind.PointerUp, ScriptEventKind.Stick, ScriptEventKind.Window }, kinds);
        Assert.Equal(Keys.Space, parsed.Script.Events[1].Key);
        Assert.Equal(Buttons.LeftShoulder, parsed.Script.Events[2].Button);
        Assert.Equal(new Vector2(1000.5f, 540f), parsed.Script.Events[4].Value);
        Assert.Equal(new Vector2(1000f, 600f), parsed.Script.Events[7].Value);
        // Length equals the time of the last event.
        Assert.Equal(3.5f, parsed.Script.Length);
    }

    [Theory]
    [InlineData("soon key down A", "line 1", "not a time")]
    [InlineData("1", "line 1", "needs an event")]
    [InlineData("1 key press A", "line 1", "down, up or tap")]
    [InlineData("1 key down Spaceship", "line 1", "not a key name")]
    [InlineData("1 key down 32", "line 1", "not a key name")]
    [InlineData("1 button down Q", "line 1", "not a gamepad button")]
    [InlineData("1 pointer down 2000 10", "line 1", "not a point on the 1920x1080 screen")]
    [InlineData("1 pointer down 10", "line 1", "pointer down|move|up X Y")]
    [InlineData("1 stick 2 0", "line 1", "from -1 to 1")]
    [InlineData("1 window 100 100", "line 1", "320x240 to 7680x4320")]
    [InlineData("1 window 1000", "line 1", "window W H")]
    [InlineData("1 jump", "line 1", "not an event")]
    [InlineData("2 key down A\n1 key up A", "line 2", "events must be in time order")]
    public void Malformed_lines_are_named_with_the_reason(string text, string line, string message)
    {
        // A failed parse gives an error and no script, not the events read before the bad line.
        var parsed = InputScript.Parse(text);
        Assert.Null(parsed.Script);
        Assert.StartsWith(line + ":", parsed.Error);
        Assert.Contains(message, parsed.Error);
    }

    /// <summary>Runs the player the way the window does: apply, then a frame.</summary>
    private static List<string> Replay(string script, int frames, float frameSeconds = 1f / 60f)
    {
        var player = new InputScriptPlayer(InputScript.Parse(script).Script!);
        using var host = new HeadlessHost(frameSeconds: frameSeconds);
        var seen = new List<string>();
        for (int f = 0; f < frames; f++)
        {
            // Apply must run before Step, so that input due now is seen in this frame.
            player.Apply(host.Runtime.Input, host.Runtime.Time.RealTime);
            host.Step();
            var input = host.Runtime.Input;
            // These are the edges, not the held state, so a key held over several frames is noted
            // once.
            if (input.IsKeyPressed(Keys.Space)) seen.Add($"{f}:space down");
            if (input.IsKeyReleased(Keys.Space)) seen.Add($"{f}:space up");
            if (input.IsButtonPressed(Buttons.A)) seen.Add($"{f}:A down");
            if (input.IsButtonReleased(Buttons.A)) seen.Add($"{f}:A up");
            if (input.PointerPressed) seen.Add($"{f}:pointer down {input.PointerPosition.X}");
            if (input.PointerReleased) seen.Add($"{f}:pointer up {input.PointerPosition.X}");
        }
        return seen;
    }

    [Fact]
    public void A_down_and_up_at_the_same_moment_is_still_seen_as_a_press()
    {
        // Both events are due in frame 0, but the release is held back to frame 1; applied
        // together, the press could go unseen.
        Assert.Equal(new[] { "0:space down", "1:space up" }, Replay("0 key down Space\n0 key up Space", 4));
    }

    [Fact]
    public void A_tap_lasts_one_frame_and_events_wait_for_their_time()
    {
        // 0.1 s at 60 frames a second is reached before the seventh frame.
        Assert.Equal(new[] { "6:A down", "7:A up" }, Replay("0.1 button tap A", 12));
    }

    [Fact]
    public void The_pointer_goes_down_moves_and_comes_up_where_the_script_says()
    {
        // All three events are due at once but are spread over frames: down at 100 in frame 0, the
        // move in frame 1, up at 500 in frame 2. The move leaves no entry, as Replay notes presses
        // and releases only.
        var seen = Replay("0 pointer down 100 200\n0 pointer move 300 200\n0 pointer up 500 200", 5);
        Assert.Equal(new[] { "0:pointer down 100", "2:pointer up 500" }, seen);
    }
}
