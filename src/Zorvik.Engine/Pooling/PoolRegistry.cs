using System.Diagnostics.CodeAnalysis;

namespace Zorvik.Engine;

/// <summary>
/// The runtime's object pools by name, and which pool each pooled object belongs to, so a
/// despawn reaches the right pool whichever way it is asked.
/// </summary>
public sealed class PoolRegistry
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, ObjectPool> _pools = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, PooledObject> _objects = new();

    internal PoolRegistry(Runtime runtime)
    {
        _runtime = runtime;
        runtime.ObjectDestroyed += Forget;
    }

    public IEnumerable<string> Names => _pools.Keys;

    /// <summary>
    /// Makes a pool on a new object of the scene being built (or else the active scene);
    /// the pool and all its objects go with that scene.
    /// </summary>
    public ObjectPool Create(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_pools.ContainsKey(name)) throw new InvalidOperationException($"An object pool named \"{name}\" exists already.");
        var holder = new GameObject(_runtime, $"Pool {name}");
        var pool = holder.AddComponent<ObjectPool>(p => p.PoolName = name);
        Register(pool); // at once, so a scene can spawn from it while it is still being built
        return pool;
    }

    public ObjectPool GetOrCreate(string name) => TryGet(name, out var pool) ? pool : Create(name);

    public ObjectPool Get(string name) => TryGet(name, out var pool) ? pool : throw new MissingPoolException(name, _pools.Keys);

    public bool TryGet(string name, [NotNullWhen(true)] out ObjectPool? pool) => _pools.TryGetValue(name, out pool);

    /// <summary>
    /// Puts a pooled object back into its own pool, now or after <paramref name="delaySeconds"/>
    /// of game time; an earlier pending request wins over a later one. Anything not pooled is
    /// simply destroyed (after the same delay).
    /// </summary>
    public void Despawn(GameObject instance, float delaySeconds = 0f)
    {
        if (instance is null || instance.IsDestroyed) return;
        if (_objects.TryGetValue(instance, out var entry)) entry.Pool.Despawn(entry, delaySeconds);
        else GameObject.Destroy(instance, delaySeconds);
    }

    /// <summary>Made by a pool that still exists (spawned or waiting in the pool).</summary>
    public bool IsPooled(GameObject instance) => _objects.ContainsKey(instance);

    /// <summary>Out of its pool and in use.</summary>
    public bool IsSpawned(GameObject instance) => _objects.TryGetValue(instance, out var entry) && entry.IsSpawned;

    internal void Register(ObjectPool pool)
    {
        if (_pools.TryGetValue(pool.PoolName, out var existing))
        {
            if (existing == pool) return;
            throw new InvalidOperationException($"An object pool named \"{pool.PoolName}\" exists already (on \"{existing.GameObject.Name}\").");
        }
        _pools.Add(pool.PoolName, pool);
        pool.MarkRegistered();
    }

    internal void Unregister(ObjectPool pool)
    {
        if (_pools.TryGetValue(pool.PoolName, out var existing) && existing == pool) _pools.Remove(pool.PoolName);
    }

    internal void Track(PooledObject entry) => _objects.Add(entry.Instance, entry);

    internal void Untrack(GameObject instance) => _objects.Remove(instance);

    private void Forget(GameObject destroyed)
    {
        if (_objects.Remove(destroyed, out var entry)) entry.Pool.Forget(entry);
    }
}

public sealed class MissingPoolException(string name, IEnumerable<string> known)
    : Exception($"No object pool is named \"{name}\". Pools in the loaded scenes: {(known.Any() ? string.Join(", ", known.Select(k => $"\"{k}\"")) : "none")}.")
{
    public string PoolName { get; } = name;
}
