/*
 * Checks how TmjReader turns Tiled map JSON into a LevelMap, and that a wrong map ends in a
 * LevelMapException whose message leads to the fault. Nearly all cases start from one fixture
 * text: Changed applies an edit to its JSON, Read parses the result as "Level1.tmj", and the test
 * looks at the map or at the message. The last tests call TmjReader directly, for text that is not
 * JSON and for files that cannot be read. Many edits address objects by id or by place in a list,
 * so the fixture's ids and order are part of what these tests rely on.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Microsoft.Xna.Framework;
using Zorvik.Levels;
using static Zorvik.Tests.Level.Maps.FixtureMaps;

namespace Zorvik.Tests.Level.Maps;

public class TmjReaderTests
{
    /// <summary>
    /// Tiled counts pixels and rows downwards from the top left; the map counts units and rows
    /// upwards from the bottom left. With 64 pixel tiles and 8 rows, a point at pixel y 384 lies at
    /// 8 - 384 / 64 = 2.
    /// </summary>
    [Fact]
    public void The_fixture_reads_with_y_up_one_unit_a_tile_and_rows_from_the_bottom()
    {
        var map = Read(FixtureJson);

        Assert.Equal((24, 8, 1, LevelMap.Adventure, "Level 1"), (map.Width, map.Height, map.Level, map.Mode, map.SceneName));
        Assert.Equal(TileKind.Ground, map.Ground[0, 0]);
        // Rows 0 and 1 are solid and row 2 is empty, so the ground's surface is at y 2, the height
        // at which the hero spawns and Home stands.
        Assert.Equal(TileKind.Ground, map.Ground[0, 1]);
        Assert.Equal(TileKind.Empty, map.Ground[0, 2]);
        Assert.Equal(TileKind.Empty, map.Ground[10, 0]); // the pit
        // Both counts start at zero, so row 3 from the top is 8 - 1 - 3 = 4 from the bottom.
        Assert.Equal(TileKind.Platform, map.Platforms[4, 4]); // row 3 from the top of 8
        Assert.Equal(TileKind.Deco1, map.Decoration[2, 2]);

        Assert.Equal(new Vector2(1.5f, 2f), map.OfType("HeroSpawn").Single().Position);
        var home = map.OfType("Home").Single();
        // A rectangle's Position is the middle of its bottom edge, not its centre or a corner: x
        // (22 + 24) / 2 = 23, y 2.
        Assert.Equal((new Vector2(22f, 2f), new Vector2(24f, 4f), new Vector2(23f, 2f)), (home.Area.Min, home.Area.Max, home.Position));
        var path = map.OfType("Path").Single();
        Assert.Equal([new Vector2(20f, 6.5f), new Vector2(20f, 7.5f)], path.Points);

        var lift = map.ObjectById(5)!;
        // ObjectRef gives the id of the object referred to, here the Path with id 4; ObjectById
        // turns such an id into the object.
        Assert.Equal((4, 1.5f, "BackAndForth"), (lift.ObjectRef("Path"), lift.Float("Speed"), lift.Text("Cycle")));
        Assert.Equal(20f, map.ObjectById(3)!.Float("LaunchForce"));
    }

    /// <summary>
    /// Base64 is used in all three cases; the rows differ in the compression beneath it, the first
    /// having none.
    /// </summary>
    public static TheoryData<string> Encodings => new() { "", "zlib", "gzip" };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Base64_layers_read_like_plain_ones_and_flip_bits_are_ignored(string compression)
    {
        var plain = Read(FixtureJson);
        var json = Changed(map =>
        {
            var layer = map["layers"]!.AsArray().Single(l => (string)l!["name"]! == "Ground")!.AsObject();
            // Unsigned, because the flip flag is the top bit of the 32 and would not fit a
            // positive int.
            var gids = layer["data"]!.AsArray().Select(n => (uint)n!).ToArray();
            // The flag sits above the tile number, so a flipped tile 1 would be stored as
            // 0x80000001. Unless the reader strips it, the cell no longer matches the plain map.
            gids[0] |= 0x8000_0000; // flipped horizontally in the editor
            // Four bytes per cell, so 24 x 8 cells make 768 bytes. BitConverter uses the machine's
            // byte order, which agrees with Tiled's little-endian layout on little-endian
            // machines.
            var bytes = gids.SelectMany(BitConverter.GetBytes).ToArray();
            layer["data"] = Convert.ToBase64String(Compress(bytes, compression));
            layer["encoding"] = "base64";
            layer["compression"] = compression;
        });

        Assert.Equal(plain.Ground, Read(json).Ground);
    }

    private static byte[] Compress(byte[] bytes, string compression)
    {
        if (compression == "") return bytes;
        var output = new MemoryStream();
        // The compressor is closed before the result is taken, because it writes its last block
        // and checksum on disposal. ToArray still works on the MemoryStream closed along with it.
        using (Stream stream = compression == "zlib" ? new ZLibStream(output, CompressionLevel.Fastest) : new GZipStream(output, CompressionLevel.Fastest))
            stream.Write(bytes);
        return output.ToArray();
    }

    /// <summary>
    /// Each row is a label, an edit and a piece of the expected message. RemoveAt(0) counts on the
    /// fixture's order: HeroSpawn is the first object, Level the first map property, Path the
    /// lift's first. Cells are indexed row * 24 + column, so 3 * 24 + 8 is column 8, row 3;
    /// messages count rows from the top, as the layer data does. The size rows test separate
    /// limits: 5000 x 8 breaks the side limit of 4096 with just 40000 tiles, while 4000 x 4000
    /// keeps to it but has 16 million tiles.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Refusals => new()
    {
        { "unknown class", m => Object(m, 2)["type"] = "Coin", "Level1.tmj: object 2 (Coin): the class \"Coin\" is not a level object" },
        { "class written as Tiled 1.9's class", m => { Object(m, 2).Remove("type"); Object(m, 2)["class"] = "Gold"; }, "object 2 (Gold): the class \"Gold\" is not a level object" },
        { "no class", m => Object(m, 2)["type"] = "", "Level1.tmj: object 2: has no class" },
        { "missing required property", m => Object(m, 5)["properties"]!.AsArray().RemoveAt(0), "Level1.tmj: object 5 (MovingPlatform): property \"Path\": is required (object: a Path)" },
        { "value out of range", m => Property(Object(m, 5), "Speed")["value"] = -2, "Level1.tmj: object 5 (MovingPlatform): property \"Speed\": must be more than 0, was -2" },
        { "value of the wrong type", m => { Property(Object(m, 3), "LaunchForce")["type"] = "string"; Property(Object(m, 3), "LaunchForce")["value"] = "high"; }, "object 3 (JumpPad): property \"LaunchForce\": must be a float, was string \"high\"" },
        { "word not among the choices", m => Object(m, 5)["properties"]!.AsArray().Add(new JsonObject { ["name"] = "Cycle", ["type"] = "string", ["value"] = "PingPong" }), "property \"Cycle\": must be one of Loop, BackAndForth, was \"PingPong\"" },
        { "property the class does not have", m => Object(m, 2)["properties"] = new JsonArray(new JsonObject { ["name"] = "Value", ["type"] = "int", ["value"] = 5 }), "object 2 (CoinGold): property \"Value\": the class CoinGold takes no properties" },
        { "no hero spawn", m => FixtureMaps.Objects(m).RemoveAt(0), "Level1.tmj: has no HeroSpawn; it needs exactly one" },
        { "two hero spawns", m => FixtureMaps.Objects(m).Add(Point(9, "HeroSpawn")), "Level1.tmj: object 9 (HeroSpawn): a second HeroSpawn (the first is object 1); a map holds one" },
        { "two doors", m => { FixtureMaps.Objects(m).Add(Point(7, "Door")); FixtureMaps.Objects(m).Add(Point(8, "Door")); }, "Level1.tmj: object 8 (Door): a second Door (the first is object 7); a map holds one" },
        { "tile in the wrong layer", m => Layer(m, "Platforms")[3 * 24 + 8] = 1, "Level1.tmj: layer \"Platforms\": the cell at column 8, row 3 holds a ground tile; this layer takes platform only" },
        { "tile the tileset does not use", m => Layer(m, "Decoration")[0] = 14, "layer \"Decoration\": the cell at column 0, row 0 holds tile 14, which the terrain tileset does not use" },
        { "dangling object reference", m => Property(Object(m, 5), "Path")["value"] = 99, "Level1.tmj: object 5 (MovingPlatform): property \"Path\": refers to object 99, which the map does not have" },
        { "reference to the wrong class", m => Property(Object(m, 5), "Path")["value"] = 1, "property \"Path\": must refer to a Path, refers to object 1 (HeroSpawn)" },
        { "wrong shape", m => Object(m, 1).Remove("point"), "object 1 (HeroSpawn): must be a point, is a rectangle" },
        { "polygon", m => Object(m, 6)["polygon"] = new JsonArray(), "object 6 (Home): is a polygon object; level objects are points, rectangles or polylines" },
        { "rotated", m => Object(m, 6)["rotation"] = 90, "object 6 (Home): is rotated" },
        { "two objects with one id", m => FixtureMaps.Objects(m).Add(Point(2, "CoinGold")), "Level1.tmj: object 2: the id is used by two objects" },
        { "unknown mode", m => Property(m, "Mode")["value"] = "Story", "Level1.tmj: property \"Mode\": must be one of Adventure, Challenge, was \"Story\"" },
        { "level past the last", m => Property(m, "Level")["value"] = 61, "Level1.tmj: property \"Level\": must be at most 60 for an Adventure map, was 61" },
        { "no level number", m => m["properties"]!.AsArray().RemoveAt(0), "Level1.tmj: property \"Level\": is required (int)" },
        { "unknown map property", m => m["properties"]!.AsArray().Add(new JsonObject { ["name"] = "Music", ["type"] = "string", ["value"] = "x" }), "property \"Music\": the map has no such property; it takes Level, Mode, IsClimb, StarsChallenge, Title" },
        { "infinite", m => m["infinite"] = true, "Level1.tmj: is infinite" },
        { "small tiles", m => m["tilewidth"] = 32, "Level1.tmj: has tiles of 32 x 64 pixels; they must be 64 x 64" },
        { "isometric", m => m["orientation"] = "isometric", "Level1.tmj: must be orthogonal, is \"isometric\"" },
        { "external tileset", m => m["tilesets"] = new JsonArray(new JsonObject { ["firstgid"] = 1, ["source"] = "terrain.tsx" }), "refers to the tileset file \"terrain.tsx\"; embed the \"terrain\" tileset in the map" },
        { "unknown layer", m => m["layers"]!.AsArray()[0]!["name"] = "ground", "layer \"ground\" (tilelayer) is not one of the map's layers" },
        { "zstd data", m => { var l = m["layers"]!.AsArray()[0]!.AsObject(); l["data"] = "AAAA"; l["encoding"] = "base64"; l["compression"] = "zstd"; }, "layer \"Ground\": the data is compressed with \"zstd\"; use no compression, zlib or gzip" },
        { "too wide", m => m["width"] = 5000, "Level1.tmj: is too large (5000 x 8 tiles); a level has at most 1048576 tiles, at most 4096 along a side" },
        { "too many tiles", m => { m["width"] = 4000; m["height"] = 4000; }, "Level1.tmj: is too large (4000 x 4000 tiles)" },
        { "layer of another size", m => m["layers"]!.AsArray()[1]!["width"] = 20, "layer \"Platforms\": is not the map's size (24 x 8)" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_wrong_map_is_refused_naming_the_file_object_class_and_property(string fault, Action<JsonObject> change, string message)
    {
        // Each case edits the fixture text afresh, so one row's fault cannot leak into the next.
        var error = Assert.Throws<LevelMapException>(() => Read(Changed(change)));
        // Contains and not equality, since many rows give just the telling part of the message.
        // The label goes into the failure text to show which row broke.
        Assert.True(error.Message.Contains(message, StringComparison.Ordinal), $"{fault}: {error.Message}");
    }

    [Fact]
    public void Text_that_is_not_json_is_refused_with_its_line()
    {
        // The stray word is on the third line of the text, and the message counts lines from one.
        // The parser's further detail after that is left open.
        var error = Assert.Throws<LevelMapException>(() => TmjReader.Read("{\n\"width\": 3,\n oops", "Broken.tmj"));
        Assert.StartsWith("Broken.tmj: is not JSON (line 3)", error.Message);
    }

    [Fact]
    public void A_missing_file_is_refused_by_name()
    {
        // The folder exists and the file does not. The reader must report this as a
        // LevelMapException, under the bare file name, and not let the file system's own exception
        // through.
        var error = Assert.Throws<LevelMapException>(() => TmjReader.ReadFile(Path.Combine(Folder, "Nowhere.tmj")));
        Assert.StartsWith("Nowhere.tmj: cannot be read", error.Message);
    }

    [Fact]
    public void A_map_file_over_its_size_cap_is_refused_by_name_before_it_is_parsed()
    {
        string path = Path.Combine(Path.GetTempPath(), "zorvik-huge-" + Guid.NewGuid().ToString("N") + ".tmj");
        // SetLength gives the file its size, one byte over the cap, without the test writing 16
        // MiB itself. The using closes it before ReadFile opens it.
        using (var file = File.Create(path)) file.SetLength(Zorvik.Engine.BoundedFile.MaxMapBytes + 1L);
        try
        {
            var error = Assert.Throws<LevelMapException>(() => TmjReader.ReadFile(path));
            // Tells the two refusals apart: had the content reached the parser, the message would
            // say "is not JSON" instead.
            Assert.Contains("cannot be read", error.Message);
            Assert.Contains("larger than 16 MiB", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// A well-formed point object in Tiled's pixels, at unit position (10, 2) in the 8 row map. As
    /// nothing else is wrong with it, a case that adds one is refused for the repeated class or id
    /// alone.
    /// </summary>
    private static JsonObject Point(int id, string type) => new() { ["id"] = id, ["type"] = type, ["point"] = true, ["x"] = 640, ["y"] = 384, ["width"] = 0, ["height"] = 0, ["rotation"] = 0 };
}
