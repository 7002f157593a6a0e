/*
 * Turns a LevelDraft into the text of a map, without touching the disk. Write sends the JSON
 * through one Utf8JsonWriter in a fixed order: map fields, properties, tileset, three tile layers,
 * then the objects. The private helpers append to that same writer, so each has to be called where
 * its piece belongs and has to close what it opens. TilesetPainter builds its picture from the
 * constants here, so changing one changes both map and picture.
 */
using System.Text;
using System.Text.Json;
using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>
/// Writes a draft as a Tiled JSON map (.tmj) the way docs/levels.md describes it: fixed size,
/// 64 px tiles, the embedded tileset "terrain", the tile layers Ground, Platforms and
/// Decoration and the object layer Objects. Tile rows are written one to a line so a map's
/// diff reads like its grid.
/// </summary>
public static class TmjWriter
{
    public const int Tile = 64;
    public const string TilesetName = "terrain", TilesetImage = "terrain.png";
    /// <summary>
    /// The count has to stay a multiple of the columns, because the image height comes from integer
    /// division: 16 / 4 * 64 = 256. With 18 tiles it would still be 256, leaving no row for the
    /// last two.
    /// </summary>
    public const int TilesetColumns = 4, TilesetCount = 16;

    public static string Write(LevelDraft draft)
    {
        using var stream = new MemoryStream();
        // This block must end before the stream is read: disposing the writer flushes what it
        // still buffers, and without that ToArray would return a cut-off document.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("type", "map");
            json.WriteString("version", "1.10");
            json.WriteString("tiledversion", "1.10.2");
            json.WriteString("orientation", "orthogonal");
            json.WriteString("renderorder", "right-down");
            json.WriteBoolean("infinite", false);
            json.WriteNumber("width", draft.Width);
            json.WriteNumber("height", draft.Height);
            json.WriteNumber("tilewidth", Tile);
            json.WriteNumber("tileheight", Tile);
            json.WriteNumber("compressionlevel", -1);
            json.WriteNumber("nextlayerid", 5);
            // Max throws on an empty list of numbers, hence the separate case. Otherwise the
            // highest id counts, not the number of objects: ids 1, 2 and 7 give 8.
            json.WriteNumber("nextobjectid", draft.Objects.Count == 0 ? 1 : draft.Objects.Max(o => o.Id) + 1);

            json.WriteStartArray("properties");
            Property(json, new DraftProperty("Level", PropertyKind.Int, draft.Level));
            Property(json, new DraftProperty("Mode", PropertyKind.String, draft.Mode));
            // IsClimb and StarsChallenge are left out when false or 0, so an ordinary map carries
            // just Level, Mode and Title.
            if (draft.IsClimb) Property(json, new DraftProperty("IsClimb", PropertyKind.Bool, true));
            if (draft.StarsChallenge != 0) Property(json, new DraftProperty("StarsChallenge", PropertyKind.Int, draft.StarsChallenge));
            Property(json, new DraftProperty("Title", PropertyKind.String, draft.Title));
            json.WriteEndArray();

            json.WriteStartArray("tilesets");
            Tileset(json);
            json.WriteEndArray();

            json.WriteStartArray("layers");
            TileLayer(json, 1, "Ground", draft.Ground, draft);
            TileLayer(json, 2, "Platforms", draft.Platforms, draft);
            TileLayer(json, 3, "Decoration", draft.Decoration, draft);
            ObjectLayer(json, 4, draft.Objects);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // The indented writer breaks lines as the platform does; turning CRLF into LF makes the
        // text the same on Windows and Linux.
        return Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n") + "\n";
    }

    /// <summary>
    /// The tile ids written here count from 0, while a layer's cells add firstgid: ground has id 0
    /// and is 1 in a cell, deco1 has id 2 and is 3. That leaves 0 free to mean an empty cell.
    /// </summary>
    private static void Tileset(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber("firstgid", 1);
        json.WriteString("name", TilesetName);
        json.WriteString("image", TilesetImage);
        json.WriteNumber("imagewidth", TilesetColumns * Tile);
        json.WriteNumber("imageheight", TilesetCount / TilesetColumns * Tile);
        json.WriteNumber("tilewidth", Tile);
        json.WriteNumber("tileheight", Tile);
        json.WriteNumber("tilecount", TilesetCount);
        json.WriteNumber("columns", TilesetColumns);
        json.WriteNumber("margin", 0);
        json.WriteNumber("spacing", 0);
        json.WriteStartArray("tiles");
        for (int i = 0; i < LegendEntry.TileNames.Count; i++)
        {
            json.WriteStartObject();
            json.WriteNumber("id", i);
            json.WriteString("type", LegendEntry.TileNames[i]);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// Cells are indexed [row, column] with row 0 at the top. The draft's size drives both loops,
    /// so the array must be at least Height by Width.
    /// </summary>
    private static void TileLayer(Utf8JsonWriter json, int id, string name, int[,] cells, LevelDraft draft)
    {
        json.WriteStartObject();
        json.WriteNumber("id", id);
        json.WriteString("name", name);
        json.WriteString("type", "tilelayer");
        json.WriteNumber("x", 0);
        json.WriteNumber("y", 0);
        json.WriteNumber("width", draft.Width);
        json.WriteNumber("height", draft.Height);
        json.WriteNumber("opacity", 1);
        json.WriteBoolean("visible", true);
        var data = new StringBuilder("[");
        for (int row = 0; row < draft.Height; row++)
        {
            data.Append("\n        ");
            for (int c = 0; c < draft.Width; c++)
            {
                data.Append(cells[row, c]);
                // A comma follows each cell except the bottom right one: 8 by 2 cells give 16
                // numbers and 15 commas. The raw write below validates its JSON, so a trailing
                // comma would throw.
                if (row < draft.Height - 1 || c < draft.Width - 1) data.Append(',');
            }
        }
        data.Append("\n      ]");
        json.WritePropertyName("data");
        // Raw text keeps the row breaks built above; numbers written singly through the indented
        // writer would each take a line of their own.
        json.WriteRawValue(data.ToString());
        json.WriteEndObject();
    }

    private static void ObjectLayer(Utf8JsonWriter json, int id, IReadOnlyList<DraftObject> objects)
    {
        json.WriteStartObject();
        json.WriteNumber("id", id);
        json.WriteString("name", "Objects");
        json.WriteString("type", "objectgroup");
        json.WriteString("draworder", "topdown");
        json.WriteNumber("x", 0);
        json.WriteNumber("y", 0);
        json.WriteNumber("opacity", 1);
        json.WriteBoolean("visible", true);
        json.WriteStartArray("objects");
        foreach (var o in objects.OrderBy(o => o.Id))
        {
            json.WriteStartObject();
            json.WriteNumber("id", o.Id);
            json.WriteString("name", o.Name);
            json.WriteString("type", o.Class);
            json.WriteNumber("x", o.X);
            json.WriteNumber("y", o.Y);
            json.WriteNumber("width", o.Width);
            json.WriteNumber("height", o.Height);
            json.WriteNumber("rotation", 0);
            json.WriteBoolean("visible", true);
            // Tiled tells shapes apart by these markers; an object with neither is read as a
            // rectangle of its width and height.
            if (o.Shape == ObjectShape.Point) json.WriteBoolean("point", true);
            if (o.Shape == ObjectShape.Polyline)
            {
                json.WriteStartArray("polyline");
                // Points are offsets from the object's own x and y, not map positions, and a
                // negative y lies higher on the screen.
                foreach (var (x, y) in o.Polyline)
                {
                    json.WriteStartObject();
                    json.WriteNumber("x", x);
                    json.WriteNumber("y", y);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
            }
            if (o.Properties.Count > 0)
            {
                json.WriteStartArray("properties");
                foreach (var p in o.Properties) Property(json, p);
                json.WriteEndArray();
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// The type name comes from Kind but the JSON value from the runtime type of Value, so the two
    /// must agree. A double 2.0 is written as 2, and just the type "float" then tells it from an
    /// int.
    /// </summary>
    private static void Property(Utf8JsonWriter json, DraftProperty p)
    {
        json.WriteStartObject();
        json.WriteString("name", p.Name);
        json.WriteString("type", p.Kind switch
        {
            PropertyKind.Int => "int", PropertyKind.Float => "float", PropertyKind.Bool => "bool", PropertyKind.Object => "object", _ => "string",
        });
        json.WritePropertyName("value");
        switch (p.Value)
        {
            case int i: json.WriteNumberValue(i); break;
            case double d: json.WriteNumberValue(d); break;
            case bool b: json.WriteBooleanValue(b); break;
            // What is not an int, double or bool must be a string here: a float or a long would
            // fail the cast.
            default: json.WriteStringValue((string)p.Value); break;
        }
        json.WriteEndObject();
    }
}
