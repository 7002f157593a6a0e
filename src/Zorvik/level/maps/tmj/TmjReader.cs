using System.Text.Json;
using Zorvik.Engine;

namespace Zorvik.Levels;

/// <summary>
/// Reads a level map saved by Tiled as JSON (.tmj) and checks it whole against the format of
/// docs/levels.md: the grid, the map's settings, the three tile layers, the embedded "terrain"
/// tileset and every object against its class. The first fault found is thrown as a
/// <see cref="LevelMapException"/> naming the file, the object, its class and the property;
/// only a map that passed every check comes back, so nothing is built from a broken one.
/// </summary>
public static class TmjReader
{
    public const string GroundLayer = "Ground", PlatformsLayer = "Platforms", DecorationLayer = "Decoration", ObjectsLayer = "Objects";
    public const string TilesetName = "terrain";

    /// <summary>Reads and checks the map file at <paramref name="path"/>; <paramref name="catalog"/> finds the object classes (the game's catalog when null).</summary>
    public static LevelMap ReadFile(string path, Func<string, LevelObjectType?>? catalog = null)
    {
        string file = Path.GetFileName(path);
        string text;
        try
        {
            text = BoundedFile.ReadText(path, BoundedFile.MaxMapBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LevelMapException(file, "cannot be read: " + ex.Message, inner: ex);
        }
        return Read(text, file, catalog);
    }

    /// <summary>Reads and checks a map's JSON text; <paramref name="file"/> is the name faults are reported under.</summary>
    public static LevelMap Read(string json, string file, Func<string, LevelObjectType?>? catalog = null)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            throw new LevelMapException(file, $"is not JSON (line {ex.LineNumber + 1}): {ex.Message}", inner: ex);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new LevelMapException(file, "is not a Tiled map (the JSON is not an object)");
            return new MapParser(file, catalog ?? LevelObjectCatalog.Find).Parse(root);
        }
    }

    /// <summary>The kind a tile of the terrain tileset stands for; Tiled's flip and rotation bits are ignored.</summary>
    public static TileKind? KindOfGid(uint gid)
    {
        uint id = gid & TmjFormat.GidMask;
        if (id == 0) return TileKind.Empty;
        return id <= (uint)TileKind.Deco7 ? (TileKind)id : null;
    }
}
