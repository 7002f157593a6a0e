using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// A named pool of reusable objects (effects, numbers, pickups, projectiles). It sits on an
/// object of the scene it was made in, keeps its despawned objects as inactive children of
/// that object, and goes with the scene: its objects, wherever they are, are destroyed then.
///
/// Objects are told apart by what made them: a prefab resource path or a factory delegate
/// (keep the delegate in a field; a new lambda each call is a new kind of object). A spawned
/// object is reset to the prefab's own local position, rotation and scale, placed, activated
/// (OnEnable runs) and then its <see cref="IPoolable"/> components are told; despawning tells
/// them first, then kills the object's tweens and deactivates it.
/// </summary>
public sealed class ObjectPool : Component
{
    // Frame times summed in float land a hair short of a due time; this much counts as due.
    private const double DueEpsilon = 1e-7;

    private readonly Dictionary<object, Stack<PooledObject>> _free = new();
    private readonly List<PooledObject> _members = new();
    private readonly List<PooledObject> _scheduled = new();
    private readonly List<PooledObject> _dueNow = new();
    private string _poolName = "Pool";
    private bool _registered;

    /// <summary>The name the pool is found by; set it before Awake when adding the component yourself.</summary>
    public string PoolName
    {
        get => _poolName;
        set
        {
            if (_registered) throw new InvalidOperationException($"The object pool \"{_poolName}\" is registered; its name can no longer change.");
            ArgumentException.ThrowIfNullOrEmpty(value);
            _poolName = value;
        }
    }

    /// <summary>The pool's scene has gone (or the pool was destroyed): it spawns no more.</summary>
    public bool IsDisposed { get; private set; }

    public int SpawnedCount => _members.Count(static m => m.IsSpawned);

    public int FreeCount => _members.Count(static m => !m.IsSpawned);

    private PoolRegistry Registry => GameObject.Runtime.Pools;

    protected internal override void Awake() => Registry.Register(this);

    protected internal override void Update() => RunDueDespawns();

    protected internal override void OnDestroy() => Dispose();

    internal void MarkRegistered() => _registered = true;

    // ----- spawning -----

    /// <summary>Takes an object of the prefab at this resource path, placed at a world position and rotation.</summary>
    public GameObject Spawn(string prefabPath, Vector2 position, float rotation = 0f, Transform? parent = null) =>
        Spawn(prefabPath, () => GameObject.Runtime.Prefabs.Instantiate(prefabPath), parent, position, rotation);

    /// <summary>Takes an object of the prefab at this resource path, at the prefab's own local place under <paramref name="parent"/>.</summary>
    public GameObject Spawn(string prefabPath, Transform? parent = null) =>
        Spawn(prefabPath, () => GameObject.Runtime.Prefabs.Instantiate(prefabPath), parent, null, 0f);

    /// <summary>Takes an object made by <paramref name="factory"/>, placed at a world position and rotation.</summary>
    public GameObject Spawn(Func<GameObject> factory, Vector2 position, float rotation = 0f, Transform? parent = null) =>
        Spawn(factory, factory, parent, position, rotation);

    /// <summary>Takes an object made by <paramref name="factory"/>, at its own local place under <paramref name="parent"/>.</summary>
    public GameObject Spawn(Func<GameObject> factory, Transform? parent = null) =>
        Spawn(factory, factory, parent, null, 0f);

    /// <summary>Puts a spawned object back, now or after <paramref name="delaySeconds"/> of game time (see <see cref="PoolRegistry.Despawn"/>).</summary>
    public void Despawn(GameObject instance, float delaySeconds = 0f) => Registry.Despawn(instance, delaySeconds);

    private GameObject Spawn(object key, Func<GameObject> create, Transform? parent, Vector2? position, float rotation)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (IsDisposed) throw new InvalidOperationException($"The object pool \"{PoolName}\" went with its scene and spawns no more.");
        if (parent is { GameObject.IsDestroyed: true })
            throw new InvalidOperationException($"Cannot spawn from the pool \"{PoolName}\" under the destroyed object \"{parent.GameObject.Name}\".");

        PooledObject entry;
        if (TakeFree(key) is { } free)
        {
            entry = free;
            entry.ResetTransform();
            Place(entry.Instance, parent, position, rotation);
            entry.IsSpawned = true;
        }
        else
        {
            entry = Make(key, create, parent, position, rotation);
        }

        var instance = entry.Instance;
        instance.SetActive(true);
        if (entry.IsSpawned) Tell(instance, static p => p.OnSpawned(), nameof(IPoolable.OnSpawned));
        return instance;
    }

    private PooledObject Make(object key, Func<GameObject> create, Transform? parent, Vector2? position, float rotation)
    {
        // Awake and OnEnable wait until the object stands in its place.
        using (GameObject.Runtime.BatchCreate())
        {
            var instance = create() ?? throw new InvalidOperationException($"The factory of the pool \"{PoolName}\" returned no object.");
            if (Registry.IsPooled(instance))
                throw new InvalidOperationException($"The factory of the pool \"{PoolName}\" returned \"{instance.Name}\", which is pooled already; it must make a new object.");
            var entry = new PooledObject(this, key, instance) { IsSpawned = true };
            _members.Add(entry);
            Registry.Track(entry);
            instance.Transform.SetParent(Transform, worldPositionStays: false); // joins this pool's scene
            Place(instance, parent, position, rotation);
            return entry;
        }
    }

    private static void Place(GameObject instance, Transform? parent, Vector2? position, float rotation)
    {
        var t = instance.Transform;
        t.SetParent(parent, worldPositionStays: false);
        if (position is { } p)
        {
            t.Position = p;
            t.Rotation = rotation;
        }
    }

    private PooledObject? TakeFree(object key)
    {
        if (!_free.TryGetValue(key, out var stack)) return null;
        while (stack.Count > 0)
        {
            var entry = stack.Pop();
            if (!entry.IsSpawned && !entry.Instance.IsDestroyed) return entry;
        }
        return null;
    }

    // ----- despawning -----

    internal void Despawn(PooledObject entry, float delaySeconds)
    {
        if (!entry.IsSpawned) return;
        if (delaySeconds > 0f)
        {
            // A later request never postpones an earlier one: an object asked every frame to
            // go back in 2 s goes 2 s after the first ask.
            double due = GameObject.Runtime.Time.Time + delaySeconds;
            if (entry.DespawnDue is { } earlier && earlier <= due) return;
            if (entry.DespawnDue is null) _scheduled.Add(entry);
            entry.DespawnDue = due;
            return;
        }

        entry.DespawnDue = null;
        entry.IsSpawned = false;
        var instance = entry.Instance;
        Tell(instance, static p => p.OnDespawned(), nameof(IPoolable.OnDespawned));
        GameObject.Runtime.Tweens.KillOwnedWithin(instance);
        instance.SetActive(false);
        if (instance.IsDestroyed || IsDisposed) return;
        instance.Transform.SetParent(Transform, worldPositionStays: false);
        if (!_free.TryGetValue(entry.PrefabKey, out var stack)) _free[entry.PrefabKey] = stack = new Stack<PooledObject>();
        stack.Push(entry);
    }

    private void RunDueDespawns()
    {
        if (_scheduled.Count == 0) return;
        double now = GameObject.Runtime.Time.Time;
        _dueNow.Clear();
        int kept = 0;
        for (int i = 0; i < _scheduled.Count; i++)
        {
            var entry = _scheduled[i];
            if (entry.DespawnDue is not { } due || !entry.IsSpawned) continue; // taken back already
            if (due <= now + DueEpsilon) _dueNow.Add(entry);
            else _scheduled[kept++] = entry;
        }
        _scheduled.RemoveRange(kept, _scheduled.Count - kept);
        foreach (var entry in _dueNow) Despawn(entry, 0f);
        _dueNow.Clear();
    }

    // A poolable told of its spawn may spawn again, so each telling takes its own list.
    private readonly Stack<List<IPoolable>> _spareLists = new();

    private void Tell(GameObject instance, Action<IPoolable> call, string moment)
    {
        var poolables = _spareLists.Count > 0 ? _spareLists.Pop() : new List<IPoolable>();
        instance.GetComponentsInChildren(poolables, includeInactive: true);
        try
        {
            foreach (var poolable in poolables)
            {
                try
                {
                    call(poolable);
                }
                catch (Exception ex)
                {
                    GameObject.Runtime.ReportError(poolable as Component, moment, ex);
                }
            }
        }
        finally
        {
            poolables.Clear();
            _spareLists.Push(poolables);
        }
    }

    // ----- ending -----

    /// <summary>One of this pool's objects was destroyed by other hands.</summary>
    internal void Forget(PooledObject entry)
    {
        _members.Remove(entry);
        entry.DespawnDue = null;
    }

    private void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Registry.Unregister(this);
        foreach (var entry in _members)
        {
            Registry.Untrack(entry.Instance);
            GameObject.Destroy(entry.Instance); // queued: the scene's own destruction may be walking this tree
        }
        _members.Clear();
        _free.Clear();
        _scheduled.Clear();
    }

    public override string ToString() => $"object pool \"{PoolName}\"";
}
