using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Factories reached by resource path ("Popup/PopupShop", "Level/LevelMain"). A factory
/// builds the object tree; the runtime wakes it (Awake, OnEnable) only once the whole tree
/// exists and sits under its parent, so fields a factory sets are seen by Awake.
/// </summary>
public sealed class PrefabRegistry
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<GameObject>> _factories = new(StringComparer.Ordinal);

    internal PrefabRegistry(Runtime runtime) => _runtime = runtime;

    public IEnumerable<string> Paths => _factories.Keys;

    public void Register(string path, Func<GameObject> factory) => _factories[path] = factory;

    public bool Contains(string path) => _factories.ContainsKey(path);

    public GameObject Instantiate(string path, Transform? parent = null) => Instantiate(path, parent, null, 0f);

    public GameObject Instantiate(string path, Vector2 position, float rotation = 0f, Transform? parent = null) =>
        Instantiate(path, parent, position, rotation);

    private GameObject Instantiate(string path, Transform? parent, Vector2? position, float rotation)
    {
        if (!_factories.TryGetValue(path, out var factory)) throw new MissingPrefabException(path);
        using (_runtime.Lifecycle.Batch())
        {
            var go = factory();
            if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
            if (position is { } p)
            {
                go.Transform.Position = p;
                go.Transform.Rotation = rotation;
            }
            return go;
        }
    }
}

public sealed class MissingPrefabException(string path)
    : Exception($"No prefab is registered at the resource path \"{path}\".")
{
    public string Path { get; } = path;
}

/// <summary>Static access to the running game's prefabs.</summary>
public static class Prefabs
{
    public static GameObject Instantiate(string path, Transform? parent = null) => Runtime.Current.Prefabs.Instantiate(path, parent);

    public static GameObject Instantiate(string path, Vector2 position, float rotation = 0f, Transform? parent = null) =>
        Runtime.Current.Prefabs.Instantiate(path, position, rotation, parent);

    public static bool Contains(string path) => Runtime.Current.Prefabs.Contains(path);
}
