namespace Zorvik.Levels;

/// <summary>What a cell of a tile layer holds.</summary>
public enum TileKind : byte
{
    Empty = 0,
    Ground = 1,
    Platform = 2,
    Deco1 = 3, Deco2, Deco3, Deco4, Deco5, Deco6, Deco7,
}

/// <summary>
/// A level map as read and checked: its size in tiles, its settings, its three tile layers
/// (indexed [column, row] with row 0 at the bottom, world y = row) and its objects. Only a map
/// that passed every check exists as a <see cref="LevelMap"/>.
/// </summary>
public sealed class LevelMap
{
    public const int TilePixels = 64;

    /// <summary>Bounds on a map's grid, far above any level's, so a damaged file cannot ask for a huge world.</summary>
    public const int MaxSideTiles = 4096, MaxTiles = 1 << 20;
    public const string Adventure = "Adventure", Challenge = "Challenge";

    public required string File { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }

    /// <summary>The level's number; with <see cref="IsChallenge"/>, the challenge's.</summary>
    public required int Level { get; init; }

    /// <summary><see cref="Adventure"/> or <see cref="Challenge"/>.</summary>
    public required string Mode { get; init; }

    public bool IsChallenge => Mode == Challenge;
    public bool IsClimb { get; init; }
    public int StarsChallenge { get; init; }
    public string Title { get; init; } = "";

    /// <summary>[column, row], row 0 at the bottom.</summary>
    public required TileKind[,] Ground { get; init; }
    public required TileKind[,] Platforms { get; init; }
    public required TileKind[,] Decoration { get; init; }

    public required IReadOnlyList<MapObject> Objects { get; init; }

    /// <summary>The level this map is, as its settings say.</summary>
    public LevelId Id => new(Level, IsChallenge ? LevelMode.Challenge : LevelMode.Adventure);

    /// <summary>The scene this map plays as: "Level 3", "LevelChallenge 1".</summary>
    public string SceneName => Id.SceneName;

    public MapObject? ObjectById(int id) => Objects.FirstOrDefault(o => o.Id == id);

    public IEnumerable<MapObject> OfType(string type) => Objects.Where(o => o.Type == type);
}
