namespace Zorvik.Levels;

/// <summary>The shape a class's objects must have in the editor.</summary>
public enum ObjectShape
{
    /// <summary>A point: where the thing stands (feet on the ground).</summary>
    Point,

    /// <summary>A rectangle: an area or a platform's box.</summary>
    Rect,

    /// <summary>A polyline: a route.</summary>
    Polyline,
}

/// <summary>
/// One class of object a level map may hold: its name (the object's Class in the editor), its
/// shape, the properties it accepts, and how it is built into the scene. <see cref="Build"/>
/// runs only after the whole map has passed the checks, so it reads its properties through
/// <see cref="MapObject"/>'s getters without checking them again. It returns the object it made
/// (other objects may refer to it) or null when it makes none (a route, a return point).
/// <see cref="MaxPerMap"/> limits how many a map may hold (the door, key and bridge are single
/// instances of their level); <see cref="MinPerMap"/> says how many it needs (the hero spawn).
/// </summary>
public sealed record LevelObjectType(
    string Name,
    ObjectShape Shape,
    IReadOnlyList<PropertySpec> Properties,
    Func<LevelBuildContext, MapObject, Zorvik.Engine.GameObject?> Build)
{
    public int MinPerMap { get; init; }
    public int? MaxPerMap { get; init; }

    /// <summary>Only in maps of this mode ("Adventure" or "Challenge"); null for both.</summary>
    public string? OnlyInMode { get; init; }

    /// <summary>
    /// A rule over the whole map that this class brings (a boss needs its arena); it throws a
    /// <see cref="LevelMapException"/> naming the object at fault. Run once per map that holds the class.
    /// </summary>
    public Action<string, IReadOnlyList<MapObject>>? MapRule { get; init; }

    /// <summary>One line for the designer: what it is.</summary>
    public string Doc { get; init; } = "";

    public PropertySpec? Property(string name) => Properties.FirstOrDefault(p => p.Name == name);
}
