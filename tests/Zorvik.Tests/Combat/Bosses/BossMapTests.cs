/*
 * Checks the rules that tie a boss to its arena when a level map is read. A test edits the fixture
 * map's JSON through Changed, adding objects with the helpers here, and passes it to Read, which
 * either gives a map to query or throws a LevelMapException naming the object at fault.
 */
using System.Text.Json.Nodes;
using Zorvik.Levels;
using static Zorvik.Tests.Level.Maps.FixtureMaps;

namespace Zorvik.Tests.Combat.Bosses;

public class BossMapTests
{
    /// <summary>
    /// The point lies at (640, 384), on the bottom edge of the rectangle Arena makes, which spans
    /// 64 to 704 across and 64 to 384 down.
    /// </summary>
    private static JsonObject Point(int id, string type, params JsonObject[] properties) =>
        new() { ["id"] = id, ["type"] = type, ["point"] = true, ["x"] = 640, ["y"] = 384, ["width"] = 0, ["height"] = 0, ["rotation"] = 0, ["properties"] = new JsonArray(properties) };

    /// <summary>
    /// The boss is linked by object id alone, through a property of type object, so a test can
    /// point it at something that is no boss.
    /// </summary>
    private static JsonObject Arena(int id, string type, int boss) =>
        new() { ["id"] = id, ["type"] = type, ["x"] = 64, ["y"] = 64, ["width"] = 640, ["height"] = 320, ["rotation"] = 0,
            ["properties"] = new JsonArray(new JsonObject { ["name"] = "Boss", ["type"] = "object", ["value"] = boss }) };

    private static void Add(JsonObject map, params JsonObject[] objects)
    {
        foreach (var o in objects) Objects(map).Add(o);
    }

    [Fact]
    public void A_skull_with_its_arena_reads()
    {
        var map = Read(Changed(m => Add(m, Point(20, "SkullGapBoss"), Arena(21, "MapBoss", 20))));
        Assert.Equal(20, map.OfType("MapBoss").Single().ObjectRef("Boss"));
        Assert.Equal(1000, map.ObjectById(20)!.Int("HPBase")); // the boss rules' own figure unless the map says
    }

    /// <summary>
    /// The JSON nodes are made inside the lambdas, when a case runs, because a JsonNode can have
    /// only one parent and so cannot be added to a second map.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Refusals => new()
    {
        { "a boss without an arena", m => Add(m, Point(20, "AIBossFrog")),
            "Level1.tmj: object 20 (AIBossFrog): is a boss without an arena; add a MapBoss (or its desert or winter kind) whose Boss is this object" },
        { "two arenas", m => Add(m, Point(20, "SkullGapBoss"), Arena(21, "MapBoss", 20), Arena(22, "MapBossDesert", 20)),
            "Level1.tmj: object 22 (MapBossDesert): a second boss arena (the first is object 21, MapBoss); a map holds one" },
        { "an arena naming no boss", m => Add(m, Arena(21, "MapBoss", 2)),
            "Level1.tmj: object 21 (MapBoss): property \"Boss\": must refer to a boss (SkullGapBoss, SpiderBoss, AIBossFrog, ForstWinterBoss), refers to object 2 (CoinGold)" },
        { "a second boss the arena does not name", m => Add(m, Point(20, "SkullGapBoss"), Point(23, "ForstWinterBoss"), Arena(21, "MapBossWinter", 20)),
            "Level1.tmj: object 23 (ForstWinterBoss): is not the boss of the arena (object 21 names object 20)" },
        { "a spider without its route", m => Add(m, Point(20, "SpiderBoss", new JsonObject { ["name"] = "StopDepth", ["type"] = "float", ["value"] = 3 }), Arena(21, "MapBossDesert", 20)),
            "Level1.tmj: object 20 (SpiderBoss): property \"Path\": is required" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_misplaced_boss_or_arena_is_refused_naming_the_object(string fault, Action<JsonObject> change, string message)
    {
        var error = Assert.Throws<LevelMapException>(() => Read(Changed(change)));
        // Contains lets the message hold more than the expected line, and the fault name tells
        // which case failed.
        Assert.True(error.Message.Contains(message, StringComparison.Ordinal), $"{fault}: {error.Message}");
    }
}
