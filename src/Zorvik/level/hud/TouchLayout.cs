using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Ulity;

/// <summary>
/// Where the player put the on-screen controls and how big they are: for each control its
/// centre on the 1920x1080 screen (y up from the bottom-left) and its scale. A control is held
/// wholly on screen and never over another (its drawn circle, with a little room); a move that
/// would break that is refused and the control stays where it was. Saved per profile as one
/// versioned JSON record; one that does not read is logged, kept aside, and the builder's own
/// places are used.
/// </summary>
public sealed class TouchLayout
{
    public const int Version = 1;
    public const float MinScale = 0.6f, MaxScale = 1.6f;

    /// <summary>Room kept between two controls, in logical pixels.</summary>
    public const float Gap = 12f;

    private readonly Dictionary<string, (Vector2 Centre, float Scale)> _places = new(StringComparer.Ordinal);

    private TouchLayout()
    {
        foreach (var c in LevelHudBuilder.TouchControls) _places[c.Name] = (c.Anchor * UiScreen.Size + c.Centre, 1f);
    }

    public static TouchLayout Default => new();

    public IEnumerable<string> Names => LevelHudBuilder.TouchControls.Select(c => c.Name);

    public Vector2 CentreOf(string name) => _places[name].Centre;

    public float ScaleOf(string name) => _places[name].Scale;

    /// <summary>The drawn radius of a control at its scale.</summary>
    public float RadiusOf(string name) => SizeOf(name) * _places[name].Scale / 2f;

    /// <summary>Moves and sizes a control; false (and nothing moves) when it would leave the screen or touch another.</summary>
    public bool TryPlace(string name, Vector2 centre, float scale)
    {
        if (!_places.ContainsKey(name) || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y) || !float.IsFinite(scale)) return false;
        scale = Math.Clamp(scale, MinScale, MaxScale);
        float radius = SizeOf(name) * scale / 2f;
        if (centre.X - radius < 0f || centre.Y - radius < 0f || centre.X + radius > UiScreen.Size.X || centre.Y + radius > UiScreen.Size.Y) return false;
        foreach (var (other, place) in _places)
            if (other != name && Vector2.Distance(centre, place.Centre) < radius + SizeOf(other) * place.Scale / 2f + Gap) return false;
        _places[name] = (centre, scale);
        return true;
    }

    /// <summary>
    /// Puts each control of the built HUD where this layout says: its place from its anchor
    /// and its scale. An element the HUD does not have is passed over.
    /// </summary>
    public void ApplyTo(Transform hud)
    {
        foreach (var c in LevelHudBuilder.TouchControls)
        {
            if (FindDeep(hud, c.Name) is not { } element || element.GameObject.GetComponent<RectTransform>() is not { } rect) continue;
            var (centre, scale) = _places[c.Name];
            rect.AnchoredPosition = centre - c.Anchor * UiScreen.Size;
            rect.Transform.LocalScale = new Vector2(scale);
        }
    }

    private static Transform? FindDeep(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name) return child;
            if (FindDeep(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    private static float SizeOf(string name) => LevelHudBuilder.TouchControls.First(c => c.Name == name).Size;

    // ----- the saved record -----

    public static TouchLayout Load() =>
        PlayerRecord.Load<TouchLayout>(KEY.TOUCH_LAYOUT, KEY.TOUCH_LAYOUT_DAMAGED, "touch control places", "the controls stand in their own places", TryParse, () => Default);

    public void Save() => Prefs.SetString(KEY.TOUCH_LAYOUT, ToJson());

    public static TouchLayout Reset()
    {
        Prefs.DeleteKey(KEY.TOUCH_LAYOUT);
        return Default;
    }

    public string ToJson()
    {
        var controls = new JsonObject();
        foreach (var (name, (centre, scale)) in _places)
            controls[name] = new JsonObject { ["x"] = Math.Round(centre.X, 1), ["y"] = Math.Round(centre.Y, 1), ["scale"] = Math.Round(scale, 3) };
        return new JsonObject { ["version"] = Version, ["controls"] = controls }.ToJsonString();
    }

    /// <summary>Reads a record; a control it leaves out keeps its own place, one off screen or over another refuses it whole.</summary>
    public static bool TryParse(string text, out TouchLayout layout, out string? problem)
    {
        layout = Default;
        problem = null;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root || root["controls"] is not JsonObject controls) { problem = "no controls"; return false; }
            if (root["version"]?.GetValue<int>() != Version) { problem = $"version {root["version"]?.ToJsonString() ?? "missing"}, this game reads {Version}"; return false; }
            var read = Default;
            // Place them all first, then check each against the rest, so the order of the record does not matter.
            foreach (var (name, node) in controls)
            {
                if (!read._places.ContainsKey(name)) { problem = $"no control \"{name}\""; return false; }
                if (node is not JsonObject place) { problem = $"\"{name}\" is not an object"; return false; }
                read._places[name] = (new Vector2(place["x"]!.GetValue<float>(), place["y"]!.GetValue<float>()), place["scale"]?.GetValue<float>() ?? 1f);
            }
            foreach (var name in read._places.Keys.ToList())
            {
                var (centre, scale) = read._places[name];
                if (!read.TryPlace(name, centre, scale)) { problem = $"\"{name}\" at {centre.X.ToString(CultureInfo.InvariantCulture)}, {centre.Y.ToString(CultureInfo.InvariantCulture)} is off screen or over another control"; return false; }
            }
            layout = read;
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or NullReferenceException)
        {
            problem = ex.Message;
            return false;
        }
    }
}
