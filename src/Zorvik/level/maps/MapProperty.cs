namespace Zorvik.Levels;

/// <summary>The kinds of value a map's custom property can hold, as Tiled names them.</summary>
public enum PropertyKind { Int, Float, Bool, String, Object }

/// <summary>
/// One property an object class accepts: its name as the designer types it in the editor,
/// its kind, whether it must be given, the value used when it is not, and the range a number
/// must lie in. <see cref="Choices"/> limits a string to a few words (case-sensitive).
/// </summary>
public sealed record PropertySpec(string Name, PropertyKind Kind, bool Required = false, object? Default = null)
{
    /// <summary>A number must be at least this (inclusive).</summary>
    public double? Min { get; init; }

    /// <summary>A number must be more than this (exclusive).</summary>
    public double? MoreThan { get; init; }

    /// <summary>A number must be at most this (inclusive).</summary>
    public double? Max { get; init; }

    /// <summary>The words a string may be; null takes any string.</summary>
    public IReadOnlyList<string>? Choices { get; init; }

    /// <summary>For an object reference: the class the referenced object must have; null takes any.</summary>
    public string? ObjectClass { get; init; }

    /// <summary>What it does, for the format's documentation and error messages.</summary>
    public string Doc { get; init; } = "";

    public static PropertySpec Int(string name, int? fallback = null, string doc = "") =>
        new(name, PropertyKind.Int, fallback is null, fallback) { Doc = doc };

    public static PropertySpec Float(string name, float? fallback = null, string doc = "") =>
        new(name, PropertyKind.Float, fallback is null, fallback) { Doc = doc };

    public static PropertySpec Bool(string name, bool fallback = false, string doc = "") =>
        new(name, PropertyKind.Bool, false, fallback) { Doc = doc };

    public static PropertySpec Text(string name, string? fallback = null, string doc = "") =>
        new(name, PropertyKind.String, fallback is null, fallback) { Doc = doc };

    public static PropertySpec Choice(string name, IReadOnlyList<string> choices, string? fallback = null, string doc = "") =>
        new(name, PropertyKind.String, fallback is null, fallback) { Choices = choices, Doc = doc };

    /// <summary>A reference to another object of the map (Tiled's "object" property), required unless <paramref name="optional"/>.</summary>
    public static PropertySpec Object(string name, string? objectClass = null, bool optional = false, string doc = "") =>
        new(name, PropertyKind.Object, !optional, null) { ObjectClass = objectClass, Doc = doc };
}
