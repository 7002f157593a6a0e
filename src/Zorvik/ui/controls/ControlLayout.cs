using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

/// <summary>An action the player can give its own keys and pad buttons.</summary>
public enum ControlAction { Left, Right, Up, Down, Jump, Attack, Potion, Shield, Pause }

/// <summary>
/// The player's controls: for each action its keyboard keys and gamepad buttons, saved per
/// profile as one versioned JSON record and turned into the hero's input bindings. A key or
/// button serves one action only (a rebinding that would give it a second is refused with the
/// reason), the window's own keys and the pad's back button stay theirs, and Up's keys also
/// jump where nothing is climbed (the level takes the jump off them where climbing is). On the
/// pad each move has its d-pad direction and the left stick's; a stick direction given to a move
/// moves in proportion to the tilt. Escape goes back on every screen, so it pauses a level
/// whatever the pause key is. A record that does not read is logged and kept aside, and the
/// defaults are used.
/// </summary>
public sealed class ControlLayout
{
    /// <summary>Version 2 saves the pad's moves; a version 1 record (whose moves were fixed) is read with the pad's own.</summary>
    public const int Version = 2;

    private const int FixedMovesVersion = 1;

    private static readonly ControlAction[] Moves = [ControlAction.Left, ControlAction.Right, ControlAction.Up, ControlAction.Down];

    /// <summary>The keys the window and the menus keep: fullscreen, screenshots, back and confirm.</summary>
    public static readonly Keys[] Reserved = [Keys.F11, Keys.F12, Keys.Escape, Keys.Enter, Keys.LeftAlt, Keys.RightAlt, Keys.Tab];

    private readonly Dictionary<ControlAction, Keys[]> _keys;
    private readonly Dictionary<ControlAction, Buttons[]> _pads;

    private ControlLayout(Dictionary<ControlAction, Keys[]> keys, Dictionary<ControlAction, Buttons[]> pads)
    {
        _keys = keys;
        _pads = pads;
    }

    /// <summary>The game's own controls: the arrows and WASD, Space, J, Q, E, Escape; on the pad the d-pad and the stick, A, X, LB, RB, Start.</summary>
    public static ControlLayout Default
    {
        get
        {
            var b = ItemInput.WithItems(PlayerInputBindings.Default);
            var keys = new Dictionary<ControlAction, Keys[]>
            {
                [ControlAction.Left] = b.Left,
                [ControlAction.Right] = b.Right,
                [ControlAction.Up] = b.Up,
                [ControlAction.Down] = b.Down,
                [ControlAction.Jump] = b.Buttons[InputManager.JumpButtonName].Keys,
                [ControlAction.Attack] = b.Buttons[InputManager.ShootButtonName].Keys,
                [ControlAction.Potion] = b.Buttons[ItemInput.PotionButtonName].Keys,
                [ControlAction.Shield] = b.Buttons[ItemInput.ShieldButtonName].Keys,
                [ControlAction.Pause] = [Keys.Escape],
            };
            var pads = new Dictionary<ControlAction, Buttons[]>
            {
                [ControlAction.Left] = b.PadLeft,
                [ControlAction.Right] = b.PadRight,
                [ControlAction.Up] = b.PadUp,
                [ControlAction.Down] = b.PadDown,
                [ControlAction.Jump] = b.Buttons[InputManager.JumpButtonName].Buttons,
                [ControlAction.Attack] = b.Buttons[InputManager.ShootButtonName].Buttons,
                [ControlAction.Potion] = b.Buttons[ItemInput.PotionButtonName].Buttons,
                [ControlAction.Shield] = b.Buttons[ItemInput.ShieldButtonName].Buttons,
                [ControlAction.Pause] = b.Buttons[InputManager.PauseButtonName].Buttons,
            };
            return new ControlLayout(keys, pads);
        }
    }

    public IReadOnlyList<Keys> KeysOf(ControlAction action) => _keys.GetValueOrDefault(action) ?? [];

    public IReadOnlyList<Buttons> ButtonsOf(ControlAction action) => _pads.GetValueOrDefault(action) ?? [];

    public static bool IsMove(ControlAction action) => Array.IndexOf(Moves, action) >= 0;

    /// <summary>
    /// Makes <paramref name="key"/> the action's first key (its other keys stay after it). Null
    /// when done; else why not, in the player's words, and nothing changes.
    /// </summary>
    public string? RebindKey(ControlAction action, Keys key)
    {
        if (Array.IndexOf(Reserved, key) >= 0) return $"{ControlGlyphs.KeyName(key)} is kept for the window and the menus.";
        foreach (var (other, keys) in _keys)
            if (other != action && Array.IndexOf(keys, key) >= 0) return $"{ControlGlyphs.KeyName(key)} is already {Name(other)}.";
        _keys[action] = [key, .. KeysOf(action).Skip(1).Where(k => k != key)];
        return null;
    }

    /// <summary>Makes <paramref name="button"/> the action's pad button, as <see cref="RebindKey"/> does for keys.</summary>
    public string? RebindButton(ControlAction action, Buttons button)
    {
        if (button is Buttons.B or Buttons.Back) return $"{ControlGlyphs.PadName(button)} is kept for going back.";
        foreach (var (other, buttons) in _pads)
            if (other != action && Array.IndexOf(buttons, button) >= 0) return $"{ControlGlyphs.PadName(button)} is already {Name(other)}.";
        _pads[action] = [button, .. ButtonsOf(action).Skip(1).Where(b => b != button)];
        return null;
    }

    /// <summary>What the controls screen calls an action.</summary>
    public static string Name(ControlAction action) => action switch
    {
        ControlAction.Left => "Move left",
        ControlAction.Right => "Move right",
        ControlAction.Up => "Up / climb",
        ControlAction.Down => "Crouch",
        _ => action.ToString(),
    };

    /// <summary>
    /// The hero's input bindings: the move keys, and the named buttons. Jump also takes Up's
    /// keys (W and the up arrow jump as the player expects; a climbing level takes the jump
    /// binding off and Up climbs); the pad's d-pad and stick move as they always do.
    /// </summary>
    public PlayerInputBindings ToBindings()
    {
        var b = PlayerInputBindings.Default;
        var buttons = new Dictionary<string, (Keys[], Buttons[])>(b.Buttons, StringComparer.Ordinal)
        {
            [InputManager.JumpButtonName] = ([.. KeysOf(ControlAction.Jump), .. KeysOf(ControlAction.Up).Except(KeysOf(ControlAction.Jump))], [.. ButtonsOf(ControlAction.Jump)]),
            [InputManager.ShootButtonName] = ([.. KeysOf(ControlAction.Attack)], [.. ButtonsOf(ControlAction.Attack)]),
            [ItemInput.PotionButtonName] = ([.. KeysOf(ControlAction.Potion)], [.. ButtonsOf(ControlAction.Potion)]),
            [ItemInput.ShieldButtonName] = ([.. KeysOf(ControlAction.Shield)], [.. ButtonsOf(ControlAction.Shield)]),
            // Escape pauses as the back key, whose press a popup's own back may take first; it is not pressed twice.
            [InputManager.PauseButtonName] = ([.. KeysOf(ControlAction.Pause).Except(Reserved)], [.. ButtonsOf(ControlAction.Pause)]),
        };
        return new PlayerInputBindings
        {
            Left = [.. KeysOf(ControlAction.Left)],
            Right = [.. KeysOf(ControlAction.Right)],
            Up = [.. KeysOf(ControlAction.Up)],
            Down = [.. KeysOf(ControlAction.Down)],
            PadLeft = [.. ButtonsOf(ControlAction.Left)],
            PadRight = [.. ButtonsOf(ControlAction.Right)],
            PadUp = [.. ButtonsOf(ControlAction.Up)],
            PadDown = [.. ButtonsOf(ControlAction.Down)],
            Buttons = buttons,
        };
    }

    // ----- the saved record -----

    /// <summary>The profile's layout; the defaults when none is saved or the saved one does not read.</summary>
    public static ControlLayout Load() =>
        PlayerRecord.Load<ControlLayout>(KEY.CONTROL_LAYOUT, KEY.CONTROL_LAYOUT_DAMAGED, "controls", "the default controls are used", TryParse, () => Default);

    public void Save() => Prefs.SetString(KEY.CONTROL_LAYOUT, ToJson());

    /// <summary>Back to the game's own controls: the saved record goes.</summary>
    public static ControlLayout Reset()
    {
        Prefs.DeleteKey(KEY.CONTROL_LAYOUT);
        return Default;
    }

    public string ToJson()
    {
        var keys = new JsonObject();
        var pads = new JsonObject();
        foreach (var action in Enum.GetValues<ControlAction>())
        {
            keys[action.ToString()] = new JsonArray([.. KeysOf(action).Select(k => (JsonNode)k.ToString())]);
            pads[action.ToString()] = new JsonArray([.. ButtonsOf(action).Select(b => (JsonNode)b.ToString())]);
        }
        return new JsonObject { ["version"] = Version, ["keys"] = keys, ["pad"] = pads }.ToJsonString();
    }

    /// <summary>Reads a saved record; an action it leaves out keeps its default, anything unknown or doubled refuses it whole.</summary>
    public static bool TryParse(string text, out ControlLayout layout, out string? problem)
    {
        layout = Default;
        problem = null;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root) return Fail("not a JSON object", out problem);
            if (root["version"]?.GetValue<int>() is not { } version || version is not (Version or FixedMovesVersion))
                return Fail($"version {root["version"]?.ToJsonString() ?? "missing"}, this game reads {FixedMovesVersion} and {Version}", out problem);
            var read = Default;
            if (!ReadAll<Keys>(root["keys"], read._keys, out problem) || !ReadAll<Buttons>(root["pad"], read._pads, out problem)) return false;
            if (version == FixedMovesVersion)
                foreach (var move in Moves) read._pads[move] = Default._pads[move];
            string? clash = FirstClash(read._keys) ?? FirstClash(read._pads);
            if (clash is not null) return Fail(clash, out problem);
            layout = read;
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            return Fail(ex.Message, out problem);
        }
    }

    private static bool ReadAll<T>(JsonNode? node, Dictionary<ControlAction, T[]> into, out string? problem) where T : struct, Enum
    {
        problem = null;
        if (node is null) return true;
        if (node is not JsonObject actions) return Fail("an action list that is not an object", out problem);
        foreach (var (name, value) in actions)
        {
            if (!Enum.TryParse<ControlAction>(name, out var action)) return Fail($"no action \"{name}\"", out problem);
            if (value is not JsonArray list) return Fail($"\"{name}\" is not a list", out problem);
            var items = new List<T>();
            foreach (var item in list)
            {
                string word = item?.GetValue<string>() ?? "";
                if (!Enum.TryParse<T>(word, out var parsed) || !Enum.IsDefined(parsed)) return Fail($"\"{word}\" of \"{name}\" is not a {typeof(T).Name.ToLowerInvariant()[..^1]}", out problem);
                items.Add(parsed);
            }
            into[action] = [.. items.Distinct()];
        }
        return true;
    }

    private static string? FirstClash<T>(Dictionary<ControlAction, T[]> map) where T : struct
    {
        var seen = new Dictionary<T, ControlAction>();
        foreach (var (action, items) in map)
            foreach (var item in items)
                if (!seen.TryAdd(item, action)) return $"{item} is given to both {seen[item]} and {action}";
        return null;
    }

    private static bool Fail(string why, out string? problem)
    {
        problem = why;
        return false;
    }
}
