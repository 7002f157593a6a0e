/*
 * Checks the "properties" list of a map or an object against a list of PropertySpec and returns
 * the values by name. Read matches each entry to its spec, has Convert check the type and value,
 * and at the end looks for required names that were not given. CheckRange applies the number
 * limits, and Fault attaches the object's id and class to the error. MapParser makes one reader
 * for the map's settings and one for each object.
 */
using System.Text.Json;

namespace Zorvik.Levels;

/// <summary>
/// Turns the custom properties Tiled writes ({"name", "type", "value"}) into the values a class
/// declares: the kind must match (a float property takes an int too), a number must lie in its
/// range, a string must be one of its choices, and a name the class does not declare is refused.
/// </summary>
internal sealed class PropertyReader(string file, int? objectId, string? objectClass)
{
    /// <summary>
    /// The result holds only what was given; defaults are not filled in, so a caller must fall back
    /// on the spec's Default. A missing list counts as an empty one and still faces the check for
    /// required names.
    /// </summary>
    public Dictionary<string, object> Read(JsonElement owner, IReadOnlyList<PropertySpec> specs, string owning)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var raw in TmjFormat.Array(owner, "properties", file, owning))
        {
            string name = TmjFormat.Text(raw, "name");
            // Names match case-sensitively: "level" does not stand for "Level".
            var spec = specs.FirstOrDefault(s => s.Name == name)
                ?? throw Fault(name, specs.Count == 0
                    ? $"{owning} takes no properties"
                    : $"{owning} has no such property; it takes {string.Join(", ", specs.Select(s => s.Name))}");
            if (values.ContainsKey(name)) throw Fault(name, "is given twice");
            if (!raw.TryGetProperty("value", out var value)) throw Fault(name, "has no value");
            // An entry without a "type" is taken as a string, so it fails for a spec of any other
            // kind.
            var converted = Convert(spec, TmjFormat.Text(raw, "type", "string"), value);
            // Null is an optional reference left empty; leaving it out makes it look the same as
            // one never given.
            if (converted is not null) values[name] = converted;
        }
        // Runs after the loop because the entries may come in any order.
        foreach (var spec in specs)
            if (spec.Required && !values.ContainsKey(spec.Name))
                throw Fault(spec.Name, $"is required ({Describe(spec)}){(spec.Doc.Length > 0 ? ": " + spec.Doc : "")}");
        return values;
    }

    /// <summary>The value as its declared kind; null for an object reference left empty.</summary>
    private object? Convert(PropertySpec spec, string tiledType, JsonElement value)
    {
        switch (spec.Kind)
        {
            case PropertyKind.Int:
                // The ValueKind test must precede TryGetInt32, which throws on anything but a
                // number. TryGetInt32 itself turns down fractions such as 1.5 and numbers beyond
                // the int range.
                if (tiledType != "int" || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int whole))
                    throw Fault(spec.Name, $"must be an int, was {Show(tiledType, value)}");
                CheckRange(spec, whole);
                return whole;
            case PropertyKind.Float:
                if (tiledType is not ("float" or "int") || value.ValueKind != JsonValueKind.Number || !double.IsFinite(value.GetDouble()))
                    throw Fault(spec.Name, $"must be a float, was {Show(tiledType, value)}");
                // The range is checked on the double, before narrowing to float can round the
                // value across a limit.
                CheckRange(spec, value.GetDouble());
                return (float)value.GetDouble();
            case PropertyKind.Bool:
                if (tiledType != "bool" || value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    throw Fault(spec.Name, $"must be a bool, was {Show(tiledType, value)}");
                return value.GetBoolean();
            case PropertyKind.String:
                if (tiledType != "string" || value.ValueKind != JsonValueKind.String)
                    throw Fault(spec.Name, $"must be a string, was {Show(tiledType, value)}");
                string text = value.GetString() ?? "";
                if (spec.Choices is { } choices && !choices.Contains(text, StringComparer.Ordinal))
                    throw Fault(spec.Name, $"must be one of {string.Join(", ", choices)}, was \"{text}\"");
                return text;
            default:
                if (tiledType != "object" || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int id) || id < 0)
                    throw Fault(spec.Name, $"must be an object reference, was {Show(tiledType, value)}");
                // Id 0 is how Tiled writes a reference to nothing, so it is a fault only where the
                // reference is required.
                if (id == 0)
                {
                    if (spec.Required) throw Fault(spec.Name, "is required and refers to no object");
                    return null;
                }
                return id;
        }
    }

    /// <summary>
    /// A limit left null is not checked, and those set apply together. At the edge they differ: Min
    /// 0 accepts 0, MoreThan 0 refuses it.
    /// </summary>
    private void CheckRange(PropertySpec spec, double value)
    {
        if (spec.Min is { } min && value < min) throw Fault(spec.Name, $"must be at least {TmjFormat.Show(min)}, was {TmjFormat.Show(value)}");
        if (spec.MoreThan is { } floor && value <= floor) throw Fault(spec.Name, $"must be more than {TmjFormat.Show(floor)}, was {TmjFormat.Show(value)}");
        if (spec.Max is { } max && value > max) throw Fault(spec.Name, $"must be at most {TmjFormat.Show(max)}, was {TmjFormat.Show(value)}");
    }

    private static string Describe(PropertySpec spec) => spec.Kind switch
    {
        PropertyKind.Object => spec.ObjectClass is null ? "object" : $"object: a {spec.ObjectClass}",
        PropertyKind.String when spec.Choices is { } choices => "string: " + string.Join(" / ", choices),
        _ => spec.Kind.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// GetString throws on a value that is not a string, so other kinds show their raw JSON, as in
    /// "int 2.5".
    /// </summary>
    private static string Show(string tiledType, JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? $"{tiledType} \"{value.GetString()}\"" : $"{tiledType} {value.GetRawText()}";

    /// <summary>
    /// For the map's own settings the id and class are null, and the fault carries just the file
    /// and the property.
    /// </summary>
    public LevelMapException Fault(string property, string problem) => new(file, problem, objectId, objectClass, property);
}
