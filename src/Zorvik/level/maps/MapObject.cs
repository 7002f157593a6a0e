using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Levels;

/// <summary>
/// One object of a map's object layer, in world units (y up, one unit a tile). A point object
/// sits at <see cref="Position"/>; a rectangle is <see cref="Area"/>, with its bottom centre as
/// <see cref="Position"/>; a polyline's points are <see cref="Points"/>, in the world.
/// The typed getters read the properties the object's class declares; the map was checked
/// before any build, so a declared property always reads (its value or the class's default).
/// Reading a name the class does not declare is a fault in the game's code, not in the map.
/// </summary>
public sealed class MapObject
{
    public MapObject(string file, int id, string type, string name, ObjectShape shape, Vector2 position, WorldRect area,
        IReadOnlyList<Vector2> points, IReadOnlyDictionary<string, object> properties, LevelObjectType? declared)
    {
        File = file;
        Id = id;
        Type = type;
        Name = name;
        Shape = shape;
        Position = position;
        Area = area;
        Points = points;
        Values = properties;
        Declared = declared;
    }

    /// <summary>The map's file name.</summary>
    public string File { get; }

    /// <summary>Tiled's object id, unique within the map.</summary>
    public int Id { get; }

    /// <summary>The object's class.</summary>
    public string Type { get; }

    /// <summary>The name the designer gave it (may be empty); scene objects are named after it when given.</summary>
    public string Name { get; }

    public ObjectShape Shape { get; }

    /// <summary>A point's point; a rectangle's bottom centre; a polyline's first point.</summary>
    public Vector2 Position { get; }

    /// <summary>A rectangle's area; a point's empty area at its point.</summary>
    public WorldRect Area { get; }

    public Vector2 Size => Area.Max - Area.Min;

    /// <summary>A polyline's points; empty otherwise.</summary>
    public IReadOnlyList<Vector2> Points { get; }

    /// <summary>The values the map gives, already converted to int, float, bool, string or (for object references) the id as int.</summary>
    public IReadOnlyDictionary<string, object> Values { get; }

    /// <summary>The class's declaration; null only for a class the catalog does not know (refused before building).</summary>
    public LevelObjectType? Declared { get; }

    /// <summary>The scene name for what this object builds: its own name, else its class and id.</summary>
    public string SceneName => string.IsNullOrEmpty(Name) ? $"{Type} {Id}" : Name;

    public bool Has(string property) => Values.ContainsKey(property);

    public int Int(string property) => Convert.ToInt32(Read(property, PropertyKind.Int), CultureInfo.InvariantCulture);

    public float Float(string property) => Convert.ToSingle(Read(property, PropertyKind.Float), CultureInfo.InvariantCulture);

    public bool Bool(string property) => (bool)Read(property, PropertyKind.Bool);

    public string Text(string property) => (string)Read(property, PropertyKind.String);

    /// <summary>The id of the object a reference property points to, or null for an optional reference left empty.</summary>
    public int? ObjectRef(string property)
    {
        var spec = Spec(property, PropertyKind.Object);
        if (Values.TryGetValue(property, out var value) && value is int id && id > 0) return id;
        if (spec.Required) throw new InvalidOperationException($"{File}: object {Id} ({Type}) reached its build without \"{property}\".");
        return null;
    }

    /// <summary>A string property parsed as an enum member of the same name.</summary>
    public T Enum<T>(string property) where T : struct, System.Enum => System.Enum.Parse<T>(Text(property), ignoreCase: false);

    private object Read(string property, PropertyKind kind)
    {
        var spec = Spec(property, kind);
        if (Values.TryGetValue(property, out var value)) return value;
        return spec.Default ?? throw new InvalidOperationException($"{File}: object {Id} ({Type}) reached its build without \"{property}\".");
    }

    private PropertySpec Spec(string property, PropertyKind kind)
    {
        var spec = Declared?.Property(property)
            ?? throw new InvalidOperationException($"The class {Type} reads \"{property}\" but does not declare it.");
        if (spec.Kind != kind && !(spec.Kind == PropertyKind.Int && kind == PropertyKind.Float))
            throw new InvalidOperationException($"The class {Type} declares \"{property}\" as {spec.Kind} but reads it as {kind}.");
        return spec;
    }
}
