using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;
using Zorvik.Seams;
using Zorvik.Tests.Combat;

namespace Zorvik.Tests.Level.Objects;

/// <summary>Counts the sounds played, by name.</summary>
internal sealed class SoundRecorder : ISoundEffects
{
    public List<string> Played { get; } = new();
    public void PlaySound(string effectName) => Played.Add(effectName);
    public int Count(string name) => Played.Count(p => p == name);
}

/// <summary>Records what the key banner was asked to show.</summary>
internal sealed class BannerRecorder : INoticeBanner
{
    public List<string> Shown { get; } = new();
    public void ShowText(string content) => Shown.Add(content);
}

/// <summary>The level controller of a test: it only claims its scene's slot, as the real one does when it wakes.</summary>
internal sealed class StandInLevelController : GameManagerExtend
{
    protected override void Awake() => ClaimInstance();
}

/// <summary>
/// A combat level (ground's top at y 0 from x -50 to 50) with the HUD's gift button, bridge
/// warning and time splash, a level controller, sounds and the key banner recorded, and level
/// map objects built from the interactive classes (drawn when given the art).
/// </summary>
internal sealed class ObjectsWorld : IDisposable
{
    private readonly List<MapObject> _objects = new();
    private LevelBuildContext? _context;
    private int _nextId = 1;

    private readonly Zorvik.Art.GameArt? _art;

    public ObjectsWorld(int level = 5, bool ground = true, Zorvik.Art.GameArt? art = null)
    {
        _art = art;
        Combat = new CombatWorld(level);
        SoundEffects.Current = Sounds;
        KeyNoticeBanner.Current = KeyBanner;
        var hud = Combat.Hud;
        hud.GiftButton = new GameObject("Gift").AddComponent<Button>();
        hud.BridgeWarning = new GameObject("BridgeWarning");
        hud.TimeSplash = new GameObject("TimeSplash");
        foreach (var element in new[] { hud.GiftButton.GameObject, hud.BridgeWarning, hud.TimeSplash }) element.SetActive(false);
        Level = new GameObject("Level").AddComponent<StandInLevelController>();
        if (ground) Combat.Ground();
        Host.Step();
    }

    public CombatWorld Combat { get; }
    public HeadlessHost Host => Combat.Host;
    public Runtime Runtime => Combat.Runtime;
    public LevelHud Hud => Combat.Hud;
    public StandInLevelController Level { get; }
    public SoundRecorder Sounds { get; } = new();
    public BannerRecorder KeyBanner { get; } = new();
    public Recorder Recorder => Combat.Recorder;
    public Zorvik.Material.Materials Materials => Combat.Materials;

    public Character Hero(Vector2 feet) => Combat.Hero(feet);

    /// <summary>Holds the arrow key of <paramref name="direction"/> (1 right, -1 left, 0 none) for <paramref name="seconds"/>.</summary>
    public void Walk(float direction, float seconds)
    {
        Runtime.Input.SetKey(Microsoft.Xna.Framework.Input.Keys.Right, direction > 0f);
        Runtime.Input.SetKey(Microsoft.Xna.Framework.Input.Keys.Left, direction < 0f);
        if (seconds > 0f) Host.StepSeconds(seconds);
    }

    /// <summary>Puts the hero's feet at <paramref name="feet"/> at once.</summary>
    public static void Put(Character hero, Vector2 feet) => hero.Controller.Teleport(feet);

    /// <summary>Adds a map object of an interactive class; build it with <see cref="Build"/>.</summary>
    public MapObject Add(string type, Vector2 position, WorldRect? area = null, Dictionary<string, object>? properties = null, IReadOnlyList<Vector2>? points = null, LevelObjectType? declared = null)
    {
        declared ??= InteractiveObjectTypes.All.Single(t => t.Name == type);
        var shape = declared.Shape;
        var o = new MapObject("Test.tmj", _nextId++, type, "", shape, position, area ?? new WorldRect(position, position),
            points ?? [], properties ?? new Dictionary<string, object>(), declared);
        _objects.Add(o);
        return o;
    }

    /// <summary>A route for movers (the routes' own class is read, not built, here).</summary>
    public MapObject Route(params Vector2[] points) => Add("Path", points[0], points: points, declared: new LevelObjectType("Path", ObjectShape.Polyline, [], (_, _) => null));

    /// <summary>A rect object whose area runs from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public MapObject AddRect(string type, Vector2 min, Vector2 max, Dictionary<string, object>? properties = null) =>
        Add(type, new Vector2((min.X + max.X) / 2f, min.Y), new WorldRect(min, max), properties);

    /// <summary>Builds <paramref name="o"/> (and what it refers to) into the scene, and lets it wake.</summary>
    public GameObject Build(MapObject o)
    {
        _context ??= new LevelBuildContext(Runtime, Map(), _art);
        var made = _context.Object(o.Id)!;
        Host.Step();
        return made;
    }

    private LevelMap Map() => new()
    {
        File = "Test.tmj",
        Width = 100,
        Height = 40,
        Level = 5,
        Mode = LevelMap.Adventure,
        Ground = new TileKind[100, 40],
        Platforms = new TileKind[100, 40],
        Decoration = new TileKind[100, 40],
        Objects = _objects,
    };

    public void Dispose() => Combat.Dispose();
}
