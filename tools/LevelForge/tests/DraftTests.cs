/*
 * Checks how a text level draft becomes a tile map, in three stages. Some tests hand draft lines
 * to the parser in memory and compare the resulting objects and tile grids with pixel positions
 * worked out by hand, at 64 pixels a tile with y growing downward. One goes on to write the parsed
 * draft as JSON and reads that back. The last runs the whole build on a draft in a temporary
 * folder, because its refusals concern the finished map and not the draft's syntax.
 */
using System.Text.Json;
using Zorvik.LevelForge;

namespace LevelForge.Tests;

public class DraftTests
{
    private static readonly string[] Header = ["name Tiny", "level 4", "mode Adventure", "title A tiny map"];

    private static LevelDraft Parse(string legend, params string[][] segments)
    {
        // Copied into a new list, so the shared header stays unchanged from one test to the next.
        var lines = new List<string>(Header) { "legend" };
        lines.AddRange(legend.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        foreach (var rows in segments)
        {
            lines.Add("segment");
            lines.AddRange(rows);
            lines.Add("end");
        }
        return LevelSource.Parse("Tiny.level", lines, []);
    }

    /// <summary>
    /// The raw literal drops the common indentation, which leaves the grid character first on its
    /// line. Sizes and path points are in tiles.
    /// </summary>
    private const string Legend = """
        # tile ground
        = tile platform
        1 tile deco1
        @ HeroSpawn
        H Home
        R ReturnPoint
        ~ CheckDeadPoint ReturnPoint=@R
        M MovingPlatform w=3 h=1 path=0,0;4,2
        """;

    [Fact]
    public void Objects_sit_where_the_grid_puts_them_in_tiled_pixels()
    {
        var draft = Parse(Legend,
        [
            "     HH ",
            " @1  HH ",
            "########",
        ]);
        Assert.Equal((8, 3), (draft.Width, draft.Height));
        var spawn = draft.Objects.Single(o => o.Class == "HeroSpawn");
        // The feet stand on the bottom edge of the cell, in its middle.
        Assert.Equal((96.0, 128.0), (spawn.X, spawn.Y));
        var home = draft.Objects.Single(o => o.Class == "Home");
        // The four H cells, columns 5 to 6 and rows 0 to 1, merge into one object: x is 5 * 64 =
        // 320 and each side 2 * 64 = 128. Its anchor is the middle of the bottom edge, 320 + 64 =
        // 384.
        Assert.Equal((320.0, 0.0, 128.0, 128.0), (home.X, home.Y, home.Width, home.Height));
        Assert.Equal((384.0, 128.0), home.Anchor);
        // Grids are indexed row first, then column, and 0 means no tile. The "1" cell fills the
        // decoration grid only, so the ground grid stays 0 there.
        Assert.Equal(1, draft.Ground[2, 0]);
        Assert.Equal(0, draft.Ground[1, 2]);
        Assert.Equal(3, draft.Decoration[1, 2]);
    }

    [Fact]
    public void A_sized_rectangle_stands_on_its_cell_and_its_route_runs_up_the_screen()
    {
        var draft = Parse(Legend, ["M  ", "###"]);
        var plank = draft.Objects.Single(o => o.Class == "MovingPlatform");
        Assert.Equal((0.0, 0.0, 192.0, 64.0), (plank.X, plank.Y, plank.Width, plank.Height));
        var path = draft.Objects.Single(o => o.Class == "Path");
        Assert.Equal(path.Id, (int)plank.Properties.Single(p => p.Name == "Path").Value);
        Assert.Equal((96.0, 64.0), (path.X, path.Y));
        // Route points are offsets from the path's own origin, the plank's bottom middle. The
        // legend's 4,2 gives 4 * 64 = 256 across and -2 * 64 = -128, negative because up is a
        // smaller y.
        Assert.Equal([(0.0, 0.0), (256.0, -128.0)], path.Polyline);
    }

    [Fact]
    public void A_rectangle_lower_than_its_cell_still_stands_on_the_cell_s_bottom_edge()
    {
        var draft = Parse(Legend + "\nx Spike w=2 h=0.6", ["x  ", "###"]);
        var spike = draft.Objects.Single(o => o.Class == "Spike");
        Assert.Equal((0.0, 128.0), (spike.X, spike.Width));
        // 0.6 * 64 has no exact binary value, hence the comparison to six decimals.
        Assert.Equal(38.4, spike.Height, 6);
        Assert.Equal(64.0, spike.Y + spike.Height, 6);
    }

    [Fact]
    public void Segments_lie_side_by_side_aligned_at_the_bottom_and_fall_zones_find_their_nearest_return_point()
    {
        // The two-row segment is padded at the top to the height of three, and the second one
        // starts at column 3. Its return point is therefore in column 5, centred at 5.5 * 64 =
        // 352, which is the 6 * 64 - 32 looked up below.
        var draft = Parse(Legend,
            ["R  ", "#~#"],
            ["     ", "  R  ", "##~~#"]);
        Assert.Equal((8, 3), (draft.Width, draft.Height));
        var points = draft.Objects.Where(o => o.Class == "ReturnPoint").ToDictionary(o => o.X);
        var zones = draft.Objects.Where(o => o.Class == "CheckDeadPoint").OrderBy(o => o.X).ToList();
        Assert.Equal(2, zones.Count);
        Assert.Equal(points[32].Id, zones[0].Properties.Single().Value);
        Assert.Equal(points[6 * 64 - 32].Id, zones[1].Properties.Single().Value);
        Assert.Equal((320.0, 128.0, 128.0, 64.0), (zones[1].X, zones[1].Y, zones[1].Width, zones[1].Height));
    }

    /// <summary>
    /// The extra legend text follows the shared legend, and an empty one adds no line. The last
    /// case defines "~" a second time and expects the later definition to count. Only the first
    /// case pins file, line and column.
    /// </summary>
    [Theory]
    [InlineData("", "?", "Tiny.level:15:1: \"?\" is not in the legend")]
    [InlineData("", "HH\nH ", "is not a rectangle")]
    [InlineData("k Key", "k", "Key needs \"Speed\"")]
    [InlineData("k Key Speed=2 Colour=red", "k", "Key has no property \"Colour\"")]
    [InlineData("k Kee Speed=2", "k", "unknown class \"Kee\"")]
    [InlineData("x Spike w=2 h=0", "x", "a size is more than 0")]
    [InlineData("k Key Speed=fast", "k", "\"fast\" is not a number")]
    [InlineData("~ CheckDeadPoint ReturnPoint=@Q", "~", "no object placed by \"Q\"")]
    public void A_broken_draft_is_refused_with_its_place(string extraLegend, string grid, string message)
    {
        var e = Assert.Throws<LevelSourceException>(() => Parse(Legend + "\n" + extraLegend, grid.Split('\n')));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void The_map_has_the_format_s_layers_tileset_and_typed_properties()
    {
        var draft = Parse(Legend + "\nk Key Speed=2.5\ng MonsterWalker HPBase=100 AttackBase=90 FacingRight=true",
            [" @ k g =", "########"]);
        using var map = JsonDocument.Parse(TmjWriter.Write(draft));
        var root = map.RootElement;
        Assert.False(root.GetProperty("infinite").GetBoolean());
        Assert.Equal(["Ground", "Platforms", "Decoration", "Objects"], root.GetProperty("layers").EnumerateArray().Select(l => l.GetProperty("name").GetString()));
        var tileset = root.GetProperty("tilesets")[0];
        Assert.Equal(("terrain", 1, 16, 4), (tileset.GetProperty("name").GetString(), tileset.GetProperty("firstgid").GetInt32(),
            tileset.GetProperty("tilecount").GetInt32(), tileset.GetProperty("columns").GetInt32()));
        Assert.Equal(8 * 2, root.GetProperty("layers")[0].GetProperty("data").GetArrayLength());
        // Layer data is one flat array, row after row, so index 7 is the last column of the top
        // row, where "=" stands.
        Assert.Equal(2, root.GetProperty("layers")[1].GetProperty("data")[7].GetInt32());
        var props = root.GetProperty("properties").EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!, p => p.GetProperty("type").GetString());
        // The whole dictionary is compared, so an extra map property fails too; the draft's name
        // is not among them.
        Assert.Equal(new Dictionary<string, string?> { ["Level"] = "int", ["Mode"] = "string", ["Title"] = "string" }, props);

        var objects = root.GetProperty("layers")[3].GetProperty("objects").EnumerateArray().ToList();
        var monster = objects.Single(o => o.GetProperty("type").GetString() == "MonsterWalker");
        var typed = monster.GetProperty("properties").EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!, p => (p.GetProperty("type").GetString(), p.GetProperty("value").ToString()));
        Assert.Equal(("int", "90"), typed["AttackBase"]);
        // A JSON true turns into "True" with a capital when read as text through JsonElement.
        Assert.Equal(("bool", "True"), typed["FacingRight"]);
        var key = objects.Single(o => o.GetProperty("type").GetString() == "Key");
        Assert.Equal(2.5, key.GetProperty("properties")[0].GetProperty("value").GetDouble());
        Assert.True(key.GetProperty("point").GetBoolean());
        Assert.Equal(objects.Count + 1, root.GetProperty("nextobjectid").GetInt32());
    }

    [Theory]
    [InlineData("Level7", " @  @ H", "HeroSpawn")]
    [InlineData("Level8", " @    H", "its file name makes it \"Level 8\"")] // the game opens Level8.tmj as level 8 only
    public void A_draft_the_game_would_refuse_is_refused_by_the_build(string name, string row, string why)
    {
        var dir = Directory.CreateTempSubdirectory("forge-");
        try
        {
            var draft = Path.Combine(dir.FullName, "Level7.level");
            // The file is Level7.level in both cases, so the 8 in the second refusal can only come
            // from the name line. The first case fails on its two hero spawns.
            File.WriteAllLines(draft, ["name " + name, "level 7", "mode Adventure", "legend", Legend, "segment", row, "#######", "end"]);

            var e = Assert.Throws<LevelSourceException>(() => ForgeCommands.Build(draft, dir.FullName, TextWriter.Null));

            Assert.Contains("the game refuses the map", e.Message);
            Assert.Contains(why, e.Message);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
