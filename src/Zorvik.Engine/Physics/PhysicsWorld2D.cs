using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Zorvik.Engine;

/// <summary>
/// The 2D physics of a runtime, on Aether.Physics2D (a Box2D port). Units are metres, y up.
///
/// The runtime calls <see cref="Step"/> in whole fixed steps of game time, after the
/// components' FixedUpdate; a time scale of 0 means no steps. One step:
///  1. sync: bodies whose transform code moved are placed there; colliders rebuild their
///     shapes if their size, offset, scale, layer, trigger flag or rigidbody changed;
///  2. pending MovePosition calls and scaled gravity are applied;
///  3. Aether steps: dynamic bodies fall, collide and rest on static and kinematic shapes;
///  4. each moving body writes its pose to its transform;
///  5. trigger enter, stay and exit notices (see <see cref="TriggerTracker"/> for the rules).
///
/// Solid contacts follow the layer matrix of <see cref="Runtime.Layers"/>; a matrix change
/// takes effect for pairs that meet afterwards (an object's layer change applies at once).
/// Queries (<see cref="Raycast"/>, the overlaps) see the world as the transforms place it now
/// while <see cref="AutoSyncTransforms"/> is on, at the cost of a sync per query.
/// </summary>
public sealed class PhysicsWorld2D
{
    public const int AllLayers = ~0;
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly Runtime _runtime;
    private readonly World _world;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly TriggerTracker _triggers;
    private readonly PhysicsQueries _queries;
    private int _lastColliderId;

    internal PhysicsWorld2D(Runtime runtime)
    {
        _runtime = runtime;
        _world = new World(DefaultGravity);
        _world.ContactManager.ContactFilter = ShouldTouch;
        _triggers = new TriggerTracker(runtime, _world);
        _queries = new PhysicsQueries(_world);
        runtime.ObjectDestroyed += OnObjectDestroyed;
    }

    /// <summary>World gravity in metres per second squared; (0, -9.81) to start with.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentException($"Gravity must be finite, not {value}.", nameof(value));
            _world.Gravity = value;
            // Resting bodies sleep; they must notice that down moved.
            foreach (var rb in _bodies)
                if (rb.Body is { BodyType: AetherBodyType.Dynamic } body) body.Awake = true;
        }
    }

    /// <summary>Queries first sync bodies and shapes with their transforms. On by default.</summary>
    public bool AutoSyncTransforms { get; set; } = true;

    /// <summary>A ray starting inside a collider hits it at distance 0. On by default.</summary>
    public bool QueriesStartInColliders
    {
        get => _queries.QueriesStartInColliders;
        set => _queries.QueriesStartInColliders = value;
    }

    /// <summary>Live colliders in the world (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    // ----- stepping -----

    /// <summary>Places bodies and shapes where their transforms are now.</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].PullTransform();
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].Refresh(this);
    }

    internal void Step(float seconds)
    {
        if (!(seconds > 0f)) return;
        SyncTransforms();
        Vector2 gravity = _world.Gravity;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].PrepareStep(seconds, gravity);
        _world.Step(seconds);
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].FinishStep();
        _triggers.Update(_colliders);
    }

    // ----- queries -----

    /// <summary>
    /// The nearest collider along the ray within <paramref name="distance"/> metres (endless rays
    /// reach <see cref="PhysicsQueries.MaxRayLength"/>); the default value when nothing is hit.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var hits = Query().Raycast(origin, direction, distance, layerMask, includeTriggers, firstOnly: true);
        return hits.Count > 0 ? hits[0] : default;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false) =>
        Query().Raycast(origin, direction, distance, layerMask, includeTriggers, firstOnly: false).ToArray();

    /// <summary>A collider containing the point (edges count), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool includeTriggers = false) =>
        First(Query().OverlapPoint(point, layerMask, includeTriggers, firstOnly: true));

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers, bool includeTriggers = false) =>
        Query().OverlapPoint(point, layerMask, includeTriggers, firstOnly: false).ToArray();

    /// <summary>A collider overlapping the box of <paramref name="size"/> around <paramref name="center"/>, turned by <paramref name="angle"/> degrees; or null.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = AllLayers, bool includeTriggers = false) =>
        First(Query().OverlapBox(center, size, angle, layerMask, includeTriggers, firstOnly: true));

    public Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle = 0f, int layerMask = AllLayers, bool includeTriggers = false) =>
        Query().OverlapBox(center, size, angle, layerMask, includeTriggers, firstOnly: false).ToArray();

    /// <summary>A collider overlapping the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers, bool includeTriggers = false) =>
        First(Query().OverlapCircle(center, radius, layerMask, includeTriggers, firstOnly: true));

    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers, bool includeTriggers = false) =>
        Query().OverlapCircle(center, radius, layerMask, includeTriggers, firstOnly: false).ToArray();

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders overlapping the
    /// axis-aligned box between two corners, touching included, and returns how many. It
    /// allocates nothing, so per-frame movers (the platformer's character controller) use it.
    /// </summary>
    public int OverlapArea(Vector2 cornerA, Vector2 cornerB, List<Collider2D> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Query().OverlapArea(cornerA, cornerB, layerMask, includeTriggers, results);
        return results.Count;
    }

    private PhysicsQueries Query()
    {
        if (AutoSyncTransforms && !_world.IsLocked) SyncTransforms();
        return _queries;
    }

    private static Collider2D? First(List<Collider2D> found) => found.Count > 0 ? found[0] : null;

    // ----- the components' side -----

    internal void Register(Collider2D collider)
    {
        if (collider.Id == 0) collider.Id = ++_lastColliderId;
        _colliders.Add(collider);
        collider.Refresh(this);
    }

    internal void Unregister(Collider2D collider)
    {
        _colliders.Remove(collider);
        collider.DropFromWorld();
        collider.ReleaseOwnBody();
        _triggers.Lose(collider);
    }

    internal void Release(Collider2D collider)
    {
        if (_colliders.Remove(collider)) _triggers.Lose(collider);
        collider.DropFromWorld();
        collider.ReleaseOwnBody();
    }

    internal void Register(Rigidbody2D rb)
    {
        _bodies.Add(rb);
        rb.EnsureBody(this);
        rb.PullTransform();
        rb.UpdateEnabled();
    }

    internal void Unregister(Rigidbody2D rb)
    {
        _bodies.Remove(rb);
        rb.UpdateEnabled();
    }

    internal void Release(Rigidbody2D rb)
    {
        _bodies.Remove(rb);
        rb.ReleaseBody();
    }

    internal Body CreateBody(Vector2 position, float radians, AetherBodyType type) => _world.CreateBody(position, radians, type);

    /// <summary>A body placed by code does not push its sleeping neighbours; wake them so they react.</summary>
    internal static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            if (edge.Other.BodyType == AetherBodyType.Dynamic) edge.Other.Awake = true;
    }

    private bool ShouldTouch(Fixture a, Fixture b)
    {
        // Triggers never touch; their overlaps are the tracker's business.
        if (a.IsSensor || b.IsSensor) return false;
        return a.Tag is Collider2D ca && b.Tag is Collider2D cb && _runtime.Layers.Collide(ca.GameObject.Layer, cb.GameObject.Layer);
    }

    private void OnObjectDestroyed(GameObject destroyed) => _triggers.Forget(destroyed);
}
