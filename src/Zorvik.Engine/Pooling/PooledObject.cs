using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>What a pool knows of one of its objects: the prefab it came from and the prefab's own local transform.</summary>
internal sealed class PooledObject
{
    public PooledObject(ObjectPool pool, object prefabKey, GameObject instance)
    {
        Pool = pool;
        PrefabKey = prefabKey;
        Instance = instance;
        var t = instance.Transform;
        OriginalLocalPosition = t.LocalPosition;
        OriginalLocalRotation = t.LocalRotation;
        OriginalLocalScale = t.LocalScale;
    }

    public ObjectPool Pool { get; }

    /// <summary>The resource path or the factory delegate the object was made from.</summary>
    public object PrefabKey { get; }

    public GameObject Instance { get; }

    public Vector2 OriginalLocalPosition { get; }

    public float OriginalLocalRotation { get; }

    public Vector2 OriginalLocalScale { get; }

    public bool IsSpawned { get; set; }

    /// <summary>Game time at which a requested delayed despawn falls due.</summary>
    public double? DespawnDue { get; set; }

    public void ResetTransform()
    {
        var t = Instance.Transform;
        t.LocalPosition = OriginalLocalPosition;
        t.LocalRotation = OriginalLocalRotation;
        t.LocalScale = OriginalLocalScale;
    }
}
