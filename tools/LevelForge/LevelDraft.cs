using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>A custom property as it goes into the map: name, Tiled kind and value (an object reference holds the id).</summary>
public sealed record DraftProperty(string Name, PropertyKind Kind, object Value);

/// <summary>
/// One object of the map in Tiled's pixels (y down from the top-left): a point's point, a
/// rectangle's top-left corner and size, or a polyline's origin and its points relative to it.
/// </summary>
public sealed class DraftObject
{
    public required int Id { get; init; }
    public required string Class { get; init; }
    public string Name { get; init; } = "";
    public required ObjectShape Shape { get; init; }
    public required double X { get; init; }
    public required double Y { get; init; }
    public double Width { get; init; }
    public double Height { get; init; }
    public IReadOnlyList<(double X, double Y)> Polyline { get; init; } = [];
    public List<DraftProperty> Properties { get; } = [];

    /// <summary>The legend character that placed it; references name objects by it.</summary>
    public char Marker { get; init; }

    /// <summary>Where the object stands, in pixels: a point's point, a rectangle's bottom centre.</summary>
    public (double X, double Y) Anchor => Shape == ObjectShape.Rect ? (X + Width / 2, Y + Height) : (X, Y);
}

/// <summary>A level as the forge writes it: the map's settings, its three tile layers (gids, rows from the top) and its objects.</summary>
public sealed class LevelDraft
{
    public required string MapName { get; init; }
    public required int Level { get; init; }
    public required string Mode { get; init; }
    public string Title { get; init; } = "";
    public bool IsClimb { get; init; }
    public int StarsChallenge { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }

    /// <summary>[row from the top, column]: 0 empty, else the tile's gid.</summary>
    public required int[,] Ground { get; init; }
    public required int[,] Platforms { get; init; }
    public required int[,] Decoration { get; init; }
    public required IReadOnlyList<DraftObject> Objects { get; init; }
}
