using System.Text.Json.Nodes;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;

namespace Zorvik.Tests.Level.Maps;

/// <summary>
/// The machinery fixture map and the catalog it is read with: the game's classes, plus small
/// stand-ins for the goal, the door and the key where the game does not have them yet (the
/// game's own take over as soon as they exist).
/// </summary>
internal static class FixtureMaps
{
    public const string FixtureFile = "Level1.tmj";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Level", "Maps", "fixtures");

    public static string FixturePath => Path.Combine(Folder, FixtureFile);

    public static string FixtureJson => File.ReadAllText(FixturePath);

    private static readonly LevelObjectType[] StandIns =
    [
        new("Home", ObjectShape.Rect, [], static (ctx, o) => StandInHome(ctx, o)),
        new("Door", ObjectShape.Point, [], static (_, _) => null) { MaxPerMap = 1 },
        new("Key", ObjectShape.Point, [PropertySpec.Float("Speed") with { MoreThan = 0 }], static (_, _) => null) { MaxPerMap = 1 },
    ];

    public static LevelObjectType? Find(string name) => LevelObjectCatalog.Find(name) ?? StandIns.FirstOrDefault(t => t.Name == name);

    public static LevelMap Read(string json) => TmjReader.Read(json, FixtureFile, Find);

    /// <summary>The fixture's JSON changed by <paramref name="change"/>.</summary>
    public static string Changed(Action<JsonObject> change)
    {
        var root = JsonNode.Parse(FixtureJson)!.AsObject();
        change(root);
        return root.ToJsonString();
    }

    public static JsonArray Objects(JsonObject map) => map["layers"]!.AsArray().Single(l => (string)l!["name"]! == "Objects")!["objects"]!.AsArray();

    public static JsonObject Object(JsonObject map, int id) => Objects(map).Single(o => (int)o!["id"]! == id)!.AsObject();

    public static JsonArray Layer(JsonObject map, string name) => map["layers"]!.AsArray().Single(l => (string)l!["name"]! == name)!["data"]!.AsArray();

    public static JsonObject Property(JsonObject owner, string name) => owner["properties"]!.AsArray().Single(p => (string)p!["name"]! == name)!.AsObject();

    /// <summary>The goal until the game's own: the hero entering it completes the level.</summary>
    private static GameObject StandInHome(LevelBuildContext ctx, MapObject o)
    {
        var go = new GameObject(ctx.Runtime, o.SceneName);
        go.Transform.Position = o.Area.Center;
        go.AddComponent<BoxCollider2D>(c => { c.Size = o.Size; c.IsTrigger = true; });
        go.AddComponent<StandInGoal>();
        return go;
    }

    private sealed class StandInGoal : Component
    {
        private bool _reached;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (_reached || !other.CompareTag("Player")) return;
            _reached = true;
            LevelEvents.Of(GameObject.Runtime).Trigger(LevelEventType.LevelComplete, other.GetComponentInParent<Character>());
        }
    }
}
