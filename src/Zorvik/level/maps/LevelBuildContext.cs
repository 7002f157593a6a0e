using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Levels;

/// <summary>
/// What an object's build sees of the level being built: the runtime, the map, the drawn art
/// (null in headless runs that draw nothing: then builds add colliders and behaviours but no
/// looks), the chapter, and the template's parts (hero, HUD, camera, level manager), which exist
/// before any map object is built. <see cref="Object"/> hands out the scene object another map
/// object made, building it first when needed, so a platform's passage can name its platform
/// whatever their order in the file.
/// </summary>
public sealed class LevelBuildContext
{
    private readonly Dictionary<int, GameObject?> _built = new();
    private readonly HashSet<int> _building = new();

    public LevelBuildContext(Runtime runtime, LevelMap map, GameArt? art)
    {
        Runtime = runtime;
        Map = map;
        Art = art;
        Chapter = ArtChapters.ForLevel(map.Id);
    }

    public Runtime Runtime { get; }
    public LevelMap Map { get; }
    public GameArt? Art { get; }
    public ArtChapter Chapter { get; }

    /// <summary>The template's hero ("Player1", tagged "Player"), placed at the map's spawn.</summary>
    public Character? Hero { get; set; }
    public LevelHud? Hud { get; set; }
    public CameraController? Camera { get; set; }
    public LevelManager? LevelManager { get; set; }

    /// <summary>The level's bounds: the map's rectangle, in the world.</summary>
    public WorldRect Bounds => new(Vector2.Zero, new Vector2(Map.Width, Map.Height));

    /// <summary>The scene object built from map object <paramref name="id"/> (null if that class builds none).</summary>
    public GameObject? Object(int id)
    {
        if (_built.TryGetValue(id, out var done)) return done;
        var source = Map.ObjectById(id) ?? throw new InvalidOperationException($"{Map.File}: no object {id}.");
        if (!_building.Add(id)) throw new LevelMapException(Map.File, "objects refer to each other in a circle", id, source.Type);
        var type = source.Declared ?? throw new InvalidOperationException($"{Map.File}: object {id} has no class.");
        var made = type.Build(this, source);
        _building.Remove(id);
        _built[id] = made;
        return made;
    }

    /// <summary>Builds every object not yet built, in file order.</summary>
    public void BuildAll()
    {
        foreach (var source in Map.Objects) Object(source.Id);
    }

    /// <summary>The world points of the route <paramref name="owner"/> names in <paramref name="property"/>.</summary>
    public IReadOnlyList<Vector2> PathOf(MapObject owner, string property = "Path")
    {
        int id = owner.ObjectRef(property) ?? throw new InvalidOperationException($"{owner.Type} {owner.Id} has no {property}.");
        return Map.ObjectById(id)!.Points;
    }

    /// <summary>The map object a reference property points to.</summary>
    public MapObject Referenced(MapObject owner, string property)
    {
        int id = owner.ObjectRef(property) ?? throw new InvalidOperationException($"{owner.Type} {owner.Id} has no {property}.");
        return Map.ObjectById(id)!;
    }
}
