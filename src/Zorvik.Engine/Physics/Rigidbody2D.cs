using Microsoft.Xna.Framework;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Zorvik.Engine;

/// <summary>
/// Puts its object in the physics simulation. The colliders on the object and its children
/// (down to the next rigidbody) become the body's shapes.
///
/// Transform and body stay in step both ways: after each physics step the body writes its
/// pose to the transform, and a transform moved by code (or by a parent) places the body
/// there before the next step or query. Rotation is frozen by default, so platformer bodies
/// do not tip over. A body that is not live (component off or object inactive) or not
/// <see cref="Simulated"/> leaves the simulation: it neither touches, triggers nor is hit.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private bool _freezeRotation = true;
    private bool _simulated = true;
    private Vector2 _velocity;
    private float _angularVelocity;

    // A MovePosition waiting for the next step, then the one under way in it.
    private Vector2? _moveTarget;
    private bool _moving;
    private Vector2 _movingTo;
    private Vector2 _velocityBeforeMove;

    // The transform pose the body last agreed with; a different pose means code moved it.
    private Vector2 _syncedPosition;
    private float _syncedRotation;

    internal Body? Body { get; private set; }

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Body is null) return;
            Body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    /// <summary>Shorthand for a kinematic <see cref="BodyType"/>; false makes the body dynamic.</summary>
    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Linear velocity in metres per second.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity ?? _velocity;
        set
        {
            _velocity = RequireFinite(value, nameof(Velocity));
            if (Body is not null) Body.LinearVelocity = value;
        }
    }

    /// <summary>Turning speed in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : MathHelper.ToDegrees(Body.AngularVelocity);
        set
        {
            _angularVelocity = RequireFinite(value, nameof(AngularVelocity));
            if (Body is not null) Body.AngularVelocity = MathHelper.ToRadians(value);
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats, negative falls upwards.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = RequireFinite(value, nameof(GravityScale));
            if (Body is null) return;
            Body.IgnoreGravity = value != 1f;
            if (value != 0f && Body.BodyType == AetherBodyType.Dynamic) Body.Awake = true; // a body asleep without gravity must feel it now
        }
    }

    /// <summary>Mass in kilograms, whatever the colliders' sizes; above 0.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(Mass), value, "Mass must be a finite number above 0.");
            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>Linear damping: how fast the body's speed decays on its own; at least 0.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(Drag), value, "Drag must be a finite number of at least 0.");
            _drag = value;
            if (Body is not null) Body.LinearDamping = value;
        }
    }

    /// <summary>On by default: contacts never turn the body.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            if (_freezeRotation == value) return;
            _freezeRotation = value;
            ApplyMass();
        }
    }

    /// <summary>Off takes the body and its colliders out of the simulation until turned on again.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            UpdateEnabled();
        }
    }

    /// <summary>The body's world position; setting it places the body and its transform at once.</summary>
    public Vector2 Position
    {
        get => Body?.Position ?? Transform.Position;
        set
        {
            Transform.Position = RequireFinite(value, nameof(Position));
            PullTransform();
        }
    }

    /// <summary>The body's world rotation in degrees; setting it turns the body and its transform at once.</summary>
    public float Rotation
    {
        get => Body is null ? Transform.Rotation : MathHelper.ToDegrees(Body.Rotation);
        set
        {
            Transform.Rotation = RequireFinite(value, nameof(Rotation));
            PullTransform();
        }
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next physics step, as if it
    /// travelled there, so it pushes dynamic bodies in its way; its own velocity is kept.
    /// A kinematic body ends exactly there. A static body is placed at once.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        RequireFinite(position, nameof(position));
        if (_bodyType == RigidbodyType2D.Static) Position = position;
        else _moveTarget = position;
    }

    /// <summary>Pushes a dynamic body: a force over the next step, or an impulse now. Other bodies ignore it.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        RequireFinite(force, nameof(force));
        if (Body is null || _bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force);
        else Body.ApplyForce(force);
    }

    // ----- lifecycle: the world keeps the live bodies -----

    protected internal override void OnEnable() => GameObject.Runtime.Physics.Register(this);

    protected internal override void OnDisable() => GameObject.Runtime.Physics.Unregister(this);

    protected internal override void OnDestroy() => GameObject.Runtime.Physics.Release(this);

    // ----- the world's side -----

    /// <summary>The body in the physics world, made on first need (a collider may ask before this component wakes).</summary>
    internal Body EnsureBody(PhysicsWorld2D world)
    {
        if (Body is not null) return Body;
        _syncedPosition = Transform.Position;
        _syncedRotation = Transform.Rotation;
        var body = world.CreateBody(_syncedPosition, MathHelper.ToRadians(_syncedRotation), ToAether(_bodyType));
        body.Tag = this;
        body.LinearDamping = _drag;
        body.IgnoreGravity = _gravityScale != 1f;
        body.LinearVelocity = _velocity;
        body.AngularVelocity = MathHelper.ToRadians(_angularVelocity);
        Body = body;
        ApplyMass();
        UpdateEnabled();
        return body;
    }

    internal void UpdateEnabled()
    {
        if (Body is not null) Body.Enabled = _simulated && Live && !Destroyed;
    }

    /// <summary>Shapes decide the mass distribution; the mass itself is always <see cref="Mass"/>.</summary>
    internal void ApplyMass()
    {
        if (Body is null) return;
        Body.FixedRotation = _freezeRotation;
        Body.ResetMassData();
        if (Body.BodyType != AetherBodyType.Dynamic) return;
        float shapeMass = Body.Mass;
        float inertia = Body.Inertia;
        Body.Mass = _mass;
        if (!_freezeRotation && shapeMass > 0f) Body.Inertia = inertia * (_mass / shapeMass);
    }

    /// <summary>Places the body where the transform is, if code moved the transform since the last sync.</summary>
    internal void PullTransform()
    {
        if (Body is null) return;
        Vector2 position = Transform.Position;
        float rotation = Transform.Rotation;
        if (position == _syncedPosition && rotation == _syncedRotation) return;
        _syncedPosition = position;
        _syncedRotation = rotation;
        Body.SetTransform(position, MathHelper.ToRadians(rotation));
        if (Body.BodyType != AetherBodyType.Static) Body.Awake = true;
        PhysicsWorld2D.WakeTouching(Body);
    }

    /// <summary>Before the world step: start a pending move and apply a scaled gravity.</summary>
    internal void PrepareStep(float seconds, Vector2 gravity)
    {
        if (Body is not { Enabled: true } body) return;
        if (_moveTarget is { } target)
        {
            _moveTarget = null;
            _moving = true;
            _velocityBeforeMove = body.LinearVelocity;
            body.LinearVelocity = (target - body.Position) / seconds;
            _movingTo = target;
        }
        if (_bodyType == RigidbodyType2D.Dynamic && _gravityScale != 1f && _gravityScale != 0f && body.Awake)
            body.ApplyForce(gravity * (_gravityScale * body.Mass));
    }

    /// <summary>After the world step: finish a move and write the body's pose to the transform.</summary>
    internal void FinishStep()
    {
        if (Body is not { Enabled: true } body) return;
        bool moved = _moving;
        if (_moving)
        {
            _moving = false;
            // The solver caps travel per step; a kinematic move still ends where it was sent.
            if (_bodyType == RigidbodyType2D.Kinematic && body.Position != _movingTo) body.SetTransform(_movingTo, body.Rotation);
            body.LinearVelocity = _velocityBeforeMove;
        }
        if (_bodyType == RigidbodyType2D.Static || (!body.Awake && !moved)) return;

        if (body.Position != _syncedPosition)
        {
            Transform.Position = body.Position;
            _syncedPosition = Transform.Position;
        }
        if (!_freezeRotation)
        {
            Transform.Rotation = MathHelper.ToDegrees(body.Rotation);
            _syncedRotation = Transform.Rotation;
        }
    }

    internal void ReleaseBody()
    {
        if (Body is null) return;
        Body.World?.Remove(Body);
        Body = null;
    }

    private static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };

    private static Vector2 RequireFinite(Vector2 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : throw new ArgumentException($"{name} must be finite, not {value}.", name);

    private static float RequireFinite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"{name} must be finite, not {value}.", name);
}
