using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// Moves a character's box through the level without the physics solver: velocity with
/// gravity, stopped by solid colliders and landed on one-way platforms, with ground, wall and
/// ceiling flags and the colliders that were hit. Characters are kinematic so that they do
/// exactly what the player asks: no sliding, bouncing or being shoved by a physics contact.
///
/// Each move is split into substeps no longer than half the box's smaller half-size, and each
/// substep moves along x, then along y, against the colliders found by an overlap query of
/// the swept area; so nothing is tunnelled through at any frame rate. A one-way platform
/// holds the character only when the feet were at or above its top before the substep and
/// the character moves down. Riding a <see cref="MovingPlatform"/> registers the controller
/// with it, and the platform carries (and pushes) the character as it moves.
///
/// The box is the <see cref="BoxCollider2D"/> on the same object. It is made a trigger: the
/// controller resolves every collision itself, and the physics world only reports what the box
/// overlaps (pickups, checkpoints, another character's contact damage), so a walking character
/// never shoves a physics body out of its way. A <see cref="Rigidbody2D"/> is added if missing so
/// those overlaps are reported; it is a static one, placed by the controller, because placing a
/// static body costs the physics library nothing while a kinematic one allocates each time its
/// box leaves its broad-phase margin. Queries looking for characters (a monster's line of
/// sight) must include triggers.
///
/// Which layers are solid and one-way comes from <see cref="PlatformerLayers"/>; the queries go
/// through <see cref="PlatformerQueries"/>, which brings the world up to date once a frame. A character
/// (<see cref="Character"/>) steps its controller after its abilities; a controller without one
/// steps itself every frame.
/// </summary>
public partial class CharacterController2D : Component
{
    /// <summary>Contacts this close count as touching; feet deeper than this under a one-way platform's top fall on through it.</summary>
    public const float ContactTolerance = 0.005f;

    /// <summary>A sideways sweep is this much shorter than the box at top and bottom, so floors and ceilings are not walls.</summary>
    public const float SideSkin = 0.02f;

    /// <summary>
    /// A solid collider the box's leading edge is at most this deep into still stops it (the box is
    /// put back on its face); one deeper inside is not a blocker, so a box that starts in rock can
    /// walk out. It is the skin: a corner that one axis's sweep left alone because it lay inside
    /// the skin has to stop the other axis's sweep, or a diagonal move past it slips into the rock.
    /// </summary>
    public const float WalkOutDepth = SideSkin;

    /// <summary>How long an explicit drop ignores the one-way platform that was under the feet.</summary>
    public const float DropThroughDuration = 0.25f;

    /// <summary>Downward speed given by a drop through a one-way platform.</summary>
    public const float DropThroughSpeed = 2f;

    /// <summary>How long a knockback keeps steering off when the caller names no time: long enough for the push to be felt.</summary>
    public const float DefaultKnockbackControlLock = 0.2f;

    // ----- tuning -----
    // The defaults suit a character of about 1 x 1.8 tiles; a game sets its hero's own.

    /// <summary>Vertical acceleration in tiles per second squared; negative pulls down.</summary>
    public float Gravity = -44.3f;

    /// <summary>Gravity is multiplied by this while falling, so landings are crisp rather than floaty.</summary>
    public float FallGravityMultiplier = 1.6f;

    /// <summary>Downward speed never exceeds this.</summary>
    public float MaxFallSpeed = 24f;

    /// <summary>Multiplies <see cref="Gravity"/> for this character (0 floats).</summary>
    public float GravityScale = 1f;

    private Vector2 _velocity;
    private float _initialGravityScale = 1f;
    private float _horizontalControlLock;
    private Collider2D? _droppingThrough;
    private float _dropTimer;
    private Collider2D? _lastGround;
    private MovingPlatform? _ridingPlatform;
    private PlatformerLayers _layers = null!;

    /// <summary>The character's box.</summary>
    public BoxCollider2D BoxCollider { get; private set; } = null!;

    /// <summary>Tiles per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = RequireFinite(value, nameof(Velocity));
    }

    public CollisionState State { get; } = new();

    /// <summary>Off: gravity does not pull (flyers, ladders, scripted moves).</summary>
    public bool GravityActive { get; set; } = true;

    /// <summary>Off: the box moves freely through everything (a dead hero falling out of the level).</summary>
    public bool CollisionsActive { get; private set; } = true;

    /// <summary>Moving down while airborne.</summary>
    public bool IsFalling => !State.IsGrounded && _velocity.Y < 0f;

    /// <summary>A knockback is playing out: horizontal steering leaves the velocity alone.</summary>
    public bool HorizontalControlLocked => _horizontalControlLock > 0f;

    /// <summary>Set by a <see cref="Character"/>, which then steps this controller itself.</summary>
    public bool IsDrivenByCharacter { get; internal set; }

    /// <summary>The box in world units as the transform places it now.</summary>
    public Bounds2D Bounds => BoxCollider.Bounds;

    protected internal override void Awake()
    {
        BoxCollider = GetComponent<BoxCollider2D>()
            ?? throw new InvalidOperationException($"The character controller on \"{Name}\" needs a BoxCollider2D on the same object.");
        BoxCollider.IsTrigger = true;
        if (GetComponent<Rigidbody2D>() is null) GameObject.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
        _layers = PlatformerLayers.Of(GameObject.Runtime);
        _queries = PlatformerQueries.Of(GameObject.Runtime);
        _initialGravityScale = GravityScale;
    }

    protected internal override void OnEnable() => CharacterRegistry.Of(GameObject.Runtime).Add(this);

    protected internal override void OnDisable()
    {
        CharacterRegistry.Of(GameObject.Runtime).Remove(this);
        LeavePlatform();
    }

    protected internal override void Update()
    {
        if (!IsDrivenByCharacter) Step(Time.DeltaTime);
    }

    // ----- forces -----

    public void SetForce(Vector2 force) => Velocity = force;

    public void AddForce(Vector2 force) => Velocity = _velocity + force;

    public void SetHorizontalForce(float x) => Velocity = new Vector2(x, _velocity.Y);

    public void SetVerticalForce(float y) => Velocity = new Vector2(_velocity.X, y);

    public void AddHorizontalForce(float x) => Velocity = new Vector2(_velocity.X + x, _velocity.Y);

    public void AddVerticalForce(float y) => Velocity = new Vector2(_velocity.X, _velocity.Y + y);

    /// <summary>Throws the character: sets its velocity and keeps horizontal steering off for <paramref name="controlLockSeconds"/>.</summary>
    public void Knockback(Vector2 force, float controlLockSeconds = DefaultKnockbackControlLock)
    {
        SetForce(force);
        _horizontalControlLock = MathF.Max(_horizontalControlLock, controlLockSeconds);
    }

    // ----- switches -----

    public void CollisionsOn() => CollisionsActive = true;

    /// <summary>The box passes through everything until <see cref="CollisionsOn"/>; nothing is touched or stood on.</summary>
    public void CollisionsOff()
    {
        CollisionsActive = false;
        State.Clear();
        LeavePlatform();
    }

    /// <summary>Back to rest: no velocity, no knockback, no drop under way, the gravity scale it started with.</summary>
    public void ResetParameters()
    {
        _velocity = Vector2.Zero;
        _horizontalControlLock = 0f;
        _droppingThrough = null;
        _dropTimer = 0f;
        GravityScale = _initialGravityScale;
    }

    /// <summary>Places the character at once, at rest, standing on nothing until its next move finds ground.</summary>
    public void Teleport(Vector2 position)
    {
        Transform.Position = RequireFinite(position, nameof(position));
        ResetParameters();
        State.Clear();
        LeavePlatform();
    }

    /// <summary>Falls through the one-way platform under the feet; false when not standing on one.</summary>
    public bool DropThroughOneWay()
    {
        if (!State.IsGrounded || !State.IsOnOneWayPlatform || State.GroundCollider is null) return false;
        _droppingThrough = State.GroundCollider;
        _dropTimer = DropThroughDuration;
        if (_velocity.Y > -DropThroughSpeed) _velocity.Y = -DropThroughSpeed;
        State.Clear();
        LeavePlatform();
        return true;
    }

    /// <summary>Changes the box (a crouch); the feet stay where they are if the caller keeps the bottom edge.</summary>
    public void SetColliderShape(Vector2 size, Vector2 offset)
    {
        BoxCollider.Size = size;
        BoxCollider.Offset = offset;
    }

    // ----- stepping -----

    /// <summary>
    /// One frame of movement: gravity, then the velocity's displacement with collisions, then
    /// the velocity is stopped on whatever side was hit.
    /// </summary>
    public void Step(float deltaTime)
    {
        if (!(deltaTime > 0f)) return;
        if (_horizontalControlLock > 0f) _horizontalControlLock -= deltaTime;
        if (_dropTimer > 0f && (_dropTimer -= deltaTime) <= 0f) _droppingThrough = null;

        if (GravityActive)
        {
            float pull = Gravity * GravityScale * (_velocity.Y < 0f ? FallGravityMultiplier : 1f);
            _velocity.Y += pull * deltaTime;
        }
        if (_velocity.Y < -MaxFallSpeed) _velocity.Y = -MaxFallSpeed;

        State.BeginMove();
        if (!CollisionsActive)
        {
            Transform.Position += _velocity * deltaTime;
            return;
        }

        Sweep(_velocity * deltaTime, ignoreRoot: null);
        if (State.IsCollidingLeft && _velocity.X < 0f || State.IsCollidingRight && _velocity.X > 0f) _velocity.X = 0f;
        if (State.IsCollidingBelow && _velocity.Y < 0f || State.IsCollidingAbove && _velocity.Y > 0f) _velocity.Y = 0f;
        UpdateRiding();
    }

    /// <summary>
    /// Moves by <paramref name="displacement"/> with collisions, leaving the velocity alone;
    /// returns how far it got. The contact flags of this move are added to the state.
    /// </summary>
    public Vector2 Move(Vector2 displacement)
    {
        RequireFinite(displacement, nameof(displacement));
        if (!CollisionsActive)
        {
            Transform.Position += displacement;
            return displacement;
        }
        return Sweep(displacement, ignoreRoot: null);
    }

    /// <summary>A moving platform carries or pushes this character; the platform itself is not an obstacle to it.</summary>
    internal Vector2 MoveWithPlatform(Vector2 displacement, Transform platform)
    {
        if (!CollisionsActive) return Vector2.Zero;
        return Sweep(displacement, platform);
    }

    // ----- riding moving platforms -----

    private void UpdateRiding()
    {
        var ground = State.GroundCollider;
        if (ground != _lastGround)
        {
            _lastGround = ground;
            var platform = ground?.GetComponentInParent<MovingPlatform>();
            if (platform != _ridingPlatform)
            {
                _ridingPlatform?.RemoveRider(this);
                _ridingPlatform = platform;
                platform?.AddRider(this);
            }
        }
        State.StandingOnPlatform = _ridingPlatform;
    }

    private void LeavePlatform()
    {
        _lastGround = null;
        _ridingPlatform?.RemoveRider(this);
        _ridingPlatform = null;
        State.StandingOnPlatform = null;
    }

    private static Vector2 RequireFinite(Vector2 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : throw new ArgumentException($"{name} must be finite, not {value}.", name);
}
