/*
 * Helpers through which the map readers look up fields of a JSON element. They differ in what they
 * forgive: Int throws when a field is missing or of the wrong type, Number and Array accept a
 * missing one only, and Text and Flag quietly fall back in both cases.
 */
using System.Globalization;
using System.Text.Json;

namespace Zorvik.Levels;

/// <summary>Reading the fields of Tiled's JSON with faults that say which field is wrong.</summary>
internal static class TmjFormat
{
    /// <summary>Tiled keeps the horizontal, vertical and diagonal flips and the hexagonal rotation in a gid's top four bits.</summary>
    public const uint GidMask = 0x0FFF_FFFF;

    /// <summary>
    /// A field that is present but null counts as absent.
    /// </summary>
    public static bool Has(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null;

    public static int Int(JsonElement e, string name, string file, string where)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int value))
            throw new LevelMapException(file, $"{where}: \"{name}\" must be a whole number");
        return value;
    }

    public static double Number(JsonElement e, string name, string file, string where, double fallback = 0)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind != JsonValueKind.Number) throw new LevelMapException(file, $"{where}: \"{name}\" must be a number");
        return v.GetDouble();
    }

    public static string Text(JsonElement e, string name, string fallback = "") =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    public static bool Flag(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    /// <summary>
    /// Not an iterator method, so a wrong type throws at the call itself and not at the first step
    /// of the caller's loop.
    /// </summary>
    public static IEnumerable<JsonElement> Array(JsonElement e, string name, string file, string where)
    {
        if (!e.TryGetProperty(name, out var v)) return [];
        if (v.ValueKind != JsonValueKind.Array) throw new LevelMapException(file, $"{where}: \"{name}\" must be a list");
        return v.EnumerateArray();
    }

    /// <summary>
    /// Keeps at most three decimals and a point in every culture: 2 gives "2", 0.5 gives "0.5".
    /// </summary>
    public static string Show(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
