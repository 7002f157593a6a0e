using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Zorvik.Engine;

/// <summary>
/// Finds trigger overlaps after each physics step and raises OnTriggerEnter2D, Stay2D and
/// Exit2D. Box2D reports no contacts between two static or kinematic bodies, and the hero is
/// a kinematic character walking through static and kinematic trigger areas, so the tracker
/// does not rely on Box2D's contacts: each step it asks the broad phase which shapes' boxes
/// meet each trigger's box and runs the exact shape test on those.
///
/// A pair is reported when
///  - at least one of the two colliders is a trigger,
///  - both are live (enabled, on an active object) with their shape in the world and their
///    rigidbody, if any, simulated,
///  - their layers collide in <see cref="Runtime.Layers"/>,
///  - at least one of them has a <see cref="Rigidbody2D"/> (two bare static colliders never
///    report), and they do not belong to the same rigidbody,
///  - and their shapes overlap (touching counts).
///
/// Order within one step: first every exit (pairs lost since the last step because a collider
/// was disabled, its object deactivated or destroyed, then pairs that stopped overlapping),
/// then every enter, then every stay. A pair gets its enter on the step it starts and stays
/// from the next step on; it never gets a stay and an enter in the same step.
///
/// Each notice goes to the live components of both colliders' objects (and, for a collider
/// on a child, also of its rigidbody's object), passing the other collider. A collider that
/// is disabled, deactivated or destroyed while inside leaves its pairs at once, and their
/// exits are delivered at the start of the next step's notices: the other side hears of it
/// exactly once (passed the collider even if it was destroyed); the collider's own object
/// hears too if it is still active. Turned back on inside, the pair enters again.
/// A callback may disable, deactivate or destroy anything. A notice under way still reaches
/// both sides, so each side hears enter and exit in pairs. A pair it ends gets no stay this
/// step; its exit arrives with the next step, unless its enter had not gone out yet, in which
/// case the pair is dropped without either.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Runtime _runtime;
    private readonly World _world;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly Action<Component> _enterCall, _stayCall, _exitCall;

    private Dictionary<long, TriggerPair> _touching = new();
    private Dictionary<long, TriggerPair> _found = new();
    private readonly List<TriggerPair> _lost = new();
    private readonly List<TriggerPair> _exits = new();
    private readonly List<TriggerPair> _enters = new();
    private readonly List<TriggerPair> _stays = new();
    private readonly List<long> _scratchKeys = new();
    private readonly HashSet<long> _unannounced = new(); // enters of this step not yet sent

    private Collider2D? _probe;
    private Collider2D? _other;

    public TriggerTracker(Runtime runtime, World world)
    {
        _runtime = runtime;
        _world = world;
        _onCandidate = OnCandidate;
        _enterCall = c => c.OnTriggerEnter2D(_other!);
        _stayCall = c => c.OnTriggerStay2D(_other!);
        _exitCall = c => c.OnTriggerExit2D(_other!);
    }

    /// <summary>After a world step: find the overlaps and raise the notices.</summary>
    public void Update(IReadOnlyList<Collider2D> colliders)
    {
        Detect(colliders);

        _exits.Clear();
        _enters.Clear();
        _stays.Clear();
        _exits.AddRange(_lost);
        _lost.Clear();
        foreach (var pair in _touching.Values)
            if (!_found.ContainsKey(pair.Key)) _exits.Add(pair);
        foreach (var pair in _found.Values)
            (_touching.ContainsKey(pair.Key) ? _stays : _enters).Add(pair);

        (_touching, _found) = (_found, _touching);
        _found.Clear();

        _unannounced.Clear(); // a callback that threw may have cut the last dispatch short
        foreach (var pair in _enters) _unannounced.Add(pair.Key);
        foreach (var pair in _exits) Notify(pair, _exitCall, "OnTriggerExit2D");
        foreach (var pair in _enters)
        {
            if (!_unannounced.Remove(pair.Key)) continue; // ended by an earlier callback before it began
            Notify(pair, _enterCall, "OnTriggerEnter2D");
        }
        foreach (var pair in _stays)
            if (_touching.ContainsKey(pair.Key)) Notify(pair, _stayCall, "OnTriggerStay2D"); // not ended by an earlier callback
    }

    /// <summary>The collider left the world: its pairs end now and their exits go out with the next step.</summary>
    public void Lose(Collider2D collider) => EndWhere(p => p.A == collider || p.B == collider);

    /// <summary>The object was destroyed: any pair still naming one of its colliders ends the same way.</summary>
    public void Forget(GameObject destroyed) => EndWhere(p => p.A.GameObject == destroyed || p.B.GameObject == destroyed);

    private void EndWhere(Predicate<TriggerPair> match)
    {
        _scratchKeys.Clear();
        foreach (var pair in _touching.Values)
            if (match(pair)) _scratchKeys.Add(pair.Key);
        foreach (long key in _scratchKeys)
        {
            if (!_unannounced.Remove(key)) _lost.Add(_touching[key]);
            _touching.Remove(key);
        }
    }

    // ----- finding the overlaps -----

    private void Detect(IReadOnlyList<Collider2D> colliders)
    {
        _found.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger || !trigger.InWorld) continue;
            _probe = trigger;
            // Worked out from the body: the fixture's cached box is not refreshed when a static body is placed by code.
            var fixture = trigger.Fixture!;
            fixture.Body.GetTransform(out AetherTransform xf);
            fixture.Shape.ComputeAABB(out AABB box, ref xf, 0);
            _world.QueryAABB(_onCandidate, ref box);
        }
        _probe = null;
    }

    private bool OnCandidate(Fixture fixture)
    {
        var probe = _probe!;
        if (fixture.Tag is not Collider2D other || other == probe || !other.InWorld) return true;
        if (probe.Attached is null && other.Attached is null) return true;
        if (fixture.Body == probe.Fixture!.Body) return true;
        if (!_runtime.Layers.Collide(probe.GameObject.Layer, other.GameObject.Layer)) return true;
        long key = TriggerPair.KeyOf(probe, other);
        if (_found.ContainsKey(key)) return true;
        if (ShapeOverlap.Test(probe, other)) _found[key] = TriggerPair.Of(key, probe, other);
        return true;
    }

    // ----- telling the components -----

    private void Notify(in TriggerPair pair, Action<Component> call, string moment)
    {
        Send(pair.A, pair.B, call, moment);
        Send(pair.B, pair.A, call, moment);
    }

    private void Send(Collider2D self, Collider2D other, Action<Component> call, string moment)
    {
        var own = self.GameObject;
        SendTo(own, other, call, moment);
        var bodyObject = self.Attached?.GameObject;
        if (bodyObject is not null && bodyObject != own) SendTo(bodyObject, other, call, moment);
    }

    private void SendTo(GameObject target, Collider2D other, Action<Component> call, string moment)
    {
        var components = target.Components;
        int count = components.Count; // components added by a callback hear from the next notice on
        var saved = _other;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            _other = other;
            _runtime.Guard(component, moment, call);
        }
        _other = saved;
    }
}

/// <summary>Two colliders whose overlap is tracked; A has the smaller id.</summary>
internal readonly record struct TriggerPair(long Key, Collider2D A, Collider2D B)
{
    public static long KeyOf(Collider2D x, Collider2D y) =>
        x.Id < y.Id ? ((long)x.Id << 32) | (uint)y.Id : ((long)y.Id << 32) | (uint)x.Id;

    public static TriggerPair Of(long key, Collider2D x, Collider2D y) => x.Id < y.Id ? new(key, x, y) : new(key, y, x);
}
