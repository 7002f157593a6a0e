using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Zorvik.Engine;

/// <summary>
/// The base of <see cref="BoxCollider2D"/> and <see cref="CircleCollider2D"/>.
///
/// A collider belongs to the nearest <see cref="Rigidbody2D"/> on its object or a parent
/// (<see cref="AttachedRigidbody"/>). Without one it is static: it gets a static body of its
/// own that follows its transform whenever code moves it. Its layer is its object's
/// <see cref="GameObject.Layer"/>; <see cref="Runtime.Layers"/> decides which layers meet.
/// Sizes follow the transform's lossy scale; the offset keeps the scale's sign, so an object
/// mirrored with a negative x scale mirrors its collider too.
///
/// The shape in the physics world is rebuilt when the size, offset, scale, layer, trigger flag
/// or attachment changed; the world looks for such changes before every step and query.
/// A trigger never blocks anything; its overlaps are reported by the world's trigger tracker.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Smallest half-size or radius a shape is built with, so a zero size stays a valid shape.</summary>
    internal const float MinExtent = 0.0005f;

    private bool _isTrigger;
    private Vector2 _offset;
    private ShapeKey _builtKey;
    private Body? _ownBody;
    private Vector2 _ownBodyPosition;
    private float _ownBodyRotation;

    /// <summary>Identity for trigger pair keys; given when the collider first joins the world.</summary>
    internal int Id;

    /// <summary>The shape in the physics world; null while the collider is not live.</summary>
    internal Fixture? Fixture;

    /// <summary>The shape's support data for the exact overlap test, made once per built shape.</summary>
    internal DistanceProxy Proxy;

    /// <summary>The rounded part of the shape (a circle's radius; 0 for a box), added to GJK's core distance.</summary>
    internal float CoreRadius;

    /// <summary>What the shape in the world was built from, in its body's frame.</summary>
    internal ShapeKey BuiltKey => _builtKey;

    internal bool IsCircle => this is CircleCollider2D;

    /// <summary>The rigidbody the shape was last built on, or null for a static collider.</summary>
    internal Rigidbody2D? Attached;

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Centre of the shape in the object's local units (scaled with the object).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => _offset = RequireFinite(value, nameof(Offset));
    }

    /// <summary>The nearest rigidbody on this object or a parent, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>The world-space box around the shape as the transform places it now.</summary>
    public Bounds2D Bounds
    {
        get
        {
            Vector2 center = Transform.TransformPoint(_offset);
            Vector2 extents = ScaledExtents(Transform.LossyScale);
            return new Bounds2D(center, BoundsExtents(extents, MathHelper.ToRadians(Transform.Rotation)));
        }
    }

    /// <summary>Live, with its shape in the world on an enabled body: it can touch, trigger and be hit.</summary>
    internal bool InWorld => Fixture is { } f && f.Body.Enabled && f.Body.World is not null && Live && !Destroyed;

    // ----- what each shape supplies -----

    /// <summary>Half-sizes in world units for this lossy scale (a circle gives its radius twice).</summary>
    private protected abstract Vector2 ScaledExtents(Vector2 lossyScale);

    /// <summary>Half-sizes of the world axis-aligned box around the shape turned by <paramref name="angle"/> radians.</summary>
    private protected abstract Vector2 BoundsExtents(Vector2 extents, float angle);

    /// <summary>The physics shape for a key, in body coordinates.</summary>
    private protected abstract Shape CreateShape(in ShapeKey key);

    private protected abstract float CoreRadiusOf(in ShapeKey key);

    // ----- lifecycle: the world keeps the live colliders -----

    protected internal sealed override void OnEnable() => GameObject.Runtime.Physics.Register(this);

    protected internal sealed override void OnDisable() => GameObject.Runtime.Physics.Unregister(this);

    protected internal sealed override void OnDestroy() => GameObject.Runtime.Physics.Release(this);

    // ----- keeping the shape in step with the transform -----

    /// <summary>Finds the body this collider belongs to and rebuilds the shape if anything it depends on changed.</summary>
    internal void Refresh(PhysicsWorld2D world)
    {
        var rb = AttachedRigidbody;
        Body body;
        if (rb is not null)
        {
            ReleaseOwnBody();
            body = rb.EnsureBody(world);
        }
        else
        {
            body = FollowWithOwnBody(world);
        }
        Attached = rb;

        var key = ComputeKey(rb, body);
        if (Fixture is null || Fixture.Body != body || !key.Near(_builtKey)) Rebuild(body, key, rb);
    }

    private Body FollowWithOwnBody(PhysicsWorld2D world)
    {
        Vector2 position = Transform.Position;
        float rotation = Transform.Rotation;
        if (_ownBody is null)
        {
            _ownBody = world.CreateBody(position, MathHelper.ToRadians(rotation), BodyType.Static);
        }
        else if (position != _ownBodyPosition || rotation != _ownBodyRotation)
        {
            _ownBody.SetTransform(position, MathHelper.ToRadians(rotation));
            PhysicsWorld2D.WakeTouching(_ownBody);
        }
        _ownBodyPosition = position;
        _ownBodyRotation = rotation;
        return _ownBody;
    }

    private ShapeKey ComputeKey(Rigidbody2D? rb, Body body)
    {
        Vector2 scale = Transform.LossyScale;
        Vector2 extents = ScaledExtents(scale);
        Vector2 center;
        float angle;
        if (rb is null || rb.GameObject == GameObject)
        {
            // The body sits on this object's own transform.
            center = _offset * scale;
            angle = 0f;
        }
        else
        {
            // A collider on a child of the rigidbody's object: express it in the body's frame.
            Vector2 world = Transform.TransformPoint(_offset) - body.Position;
            float c = MathF.Cos(-body.Rotation), s = MathF.Sin(-body.Rotation);
            center = new Vector2(world.X * c - world.Y * s, world.X * s + world.Y * c);
            angle = MathHelper.ToRadians(Transform.Rotation) - body.Rotation;
        }
        return new ShapeKey(center, extents, angle, _isTrigger, GameObject.Layer);
    }

    private void Rebuild(Body body, ShapeKey key, Rigidbody2D? rb)
    {
        DropFromWorld();
        var fixture = body.CreateFixture(CreateShape(key));
        fixture.IsSensor = key.Trigger;
        fixture.Tag = this;
        Fixture = fixture;
        Proxy = new DistanceProxy(fixture.Shape, 0);
        CoreRadius = CoreRadiusOf(key);
        _builtKey = key;
        rb?.ApplyMass();
    }

    /// <summary>Takes the shape out of the world (the collider stopped being live, or moves to another body).</summary>
    internal void DropFromWorld()
    {
        if (Fixture is not { } fixture) return;
        Fixture = null;
        var body = fixture.Body;
        if (body?.World is null) return; // the body itself is gone, and its shapes with it
        body.Remove(fixture);
        if (body.Tag is Rigidbody2D owner) owner.ApplyMass();
    }

    internal void ReleaseOwnBody()
    {
        if (_ownBody is null) return;
        if (Fixture?.Body == _ownBody) Fixture = null;
        _ownBody.World?.Remove(_ownBody);
        _ownBody = null;
    }

    private protected static Vector2 RequireFinite(Vector2 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : throw new ArgumentException($"{name} must be finite, not {value}.", name);

    private protected static float RequireSize(float value, string name) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number of at least 0.");
}
