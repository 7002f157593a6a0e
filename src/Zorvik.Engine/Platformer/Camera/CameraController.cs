using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// The level camera: drives the <see cref="Camera2D"/> on its object to follow the hero (the
/// object tagged "Player" unless <see cref="Target"/> is set) inside the level's bounds, with
/// smoothing and a look-ahead in the direction the hero faces. An ordinary jump does not
/// bob the view (<see cref="JumpAllowance"/>); landing higher or falling lower does move it.
///
/// - Switched off (<see cref="Component.Enabled"/>), the view freezes where it is; switched on,
///   it glides back to the hero. <see cref="StopFollowing"/> only stops the chase and keeps
///   the bounds.
/// - <see cref="MinimumZoom"/> is the half-height of the view in world units (more shows
///   more of the level); the bounds win: the view never shows beyond them, so a small arena
///   is seen closer.
/// - The bounds are the level manager's until <see cref="SetLevelBounds"/> replaces them (a
///   boss arena); a change of bounds moves the view to its new framing over
///   <see cref="BoundsTransitionSeconds"/>. The first framing, and the hero respawning, snap.
///
/// All smoothing runs on real time, so a slowed or paused game keeps a steady camera.
/// </summary>
public class CameraController : Component
{
    public const string PlayerTag = "Player";

    /// <summary>How quickly the view closes on the hero sideways and up and down, per second.</summary>
    public float HorizontalSharpness = 7f;
    public float VerticalSharpness = 4.5f;

    /// <summary>
    /// How far a hero in the air may rise above its footing before the view follows it up; an
    /// ordinary jump leaves the view still, landing higher moves it, and a fall is followed at once.
    /// </summary>
    public float JumpAllowance = 2.5f;

    /// <summary>How far ahead of the hero the view looks, in the way it faces.</summary>
    public float LookAheadDistance = 1.6f;

    /// <summary>
    /// Seconds of the hero's own sideways speed that the view leads by, on top of
    /// <see cref="LookAheadDistance"/> (0: a fixed look-ahead). The chase's own lag is made up
    /// as well, so a hero running at speed v sees v times this much more ahead than one standing.
    /// </summary>
    public float SpeedLeadSeconds;

    /// <summary>How quickly the look-ahead swings over when the hero turns, per second.</summary>
    public float LookAheadSharpness = 2.5f;

    /// <summary>Where the view centre sits relative to the hero's pivot (its feet): a little above.</summary>
    public Vector2 TargetOffset = new(0f, 2f);

    /// <summary>How quickly the view grows or shrinks to a new zoom, per second.</summary>
    public float ZoomSharpness = 3f;

    /// <summary>Seconds of real time a change of bounds takes to reframe the view.</summary>
    public float BoundsTransitionSeconds = 0.8f;

    private Transform? _target;
    private Character? _targetCharacter;
    private float _minimumZoom = 5.4f;
    private Bounds2D? _ownBounds;
    private Bounds2D? _framedBounds;
    private bool _framed;
    private bool _snapPending;
    private float _lookAhead;
    private float _size;
    private Vector2 _transitionFrom;
    private float _transitionFromSize;
    private float _transitionLeft;
    private Vector2 _focus; // where the chase has got to, before any reframing glide
    private float _footingY; // the height the view aims at while the hero is in the air
    private float _shakeAmplitude, _shakeSeconds, _shakeLeft;

    /// <summary>The camera this drives.</summary>
    public Camera2D Camera { get; private set; } = null!;

    /// <summary>What the view follows; the object tagged "Player" when left unset.</summary>
    public Transform? Target
    {
        get => _target;
        set => Retarget(value);
    }

    /// <summary>The view chases the target (on by default).</summary>
    public bool FollowsTarget { get; set; } = true;

    /// <summary>The view leads the hero in the way it faces (on by default).</summary>
    public bool LookAheadEnabled { get; set; } = true;

    /// <summary>Half the view's height in world units that the camera aims for; the bounds may show less.</summary>
    public float MinimumZoom
    {
        get => _minimumZoom;
        set => _minimumZoom = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A camera zoom is a positive half-height in world units, not {value}.");
    }

    /// <summary>The bounds in force: set here, else the level manager's (none while it has none).</summary>
    public Bounds2D? LevelBounds
    {
        get
        {
            if (_ownBounds is { } own) return own;
            var level = LevelManager.For(GameObject.Runtime)?.LevelBounds;
            return level is { } b && b != LevelManager.Unbounded ? b : null;
        }
    }

    /// <summary>A change of bounds is still being framed.</summary>
    public bool IsReframing => _transitionLeft > 0f;

    /// <summary>Replaces the bounds (a boss arena's box); the view reframes smoothly unless <paramref name="instant"/>.</summary>
    public void SetLevelBounds(Bounds2D bounds, bool instant = false)
    {
        _ownBounds = bounds;
        if (instant) _snapPending = true;
    }

    /// <summary>Goes back to the level manager's bounds.</summary>
    public void ClearLevelBounds() => _ownBounds = null;

    public void StartFollowing() => FollowsTarget = true;

    public void StopFollowing() => FollowsTarget = false;

    /// <summary>
    /// Shakes the view by up to <paramref name="amplitude"/> world units, dying away over
    /// <paramref name="seconds"/> of real time; a stronger shake takes over a weaker one under way.
    /// </summary>
    public void Shake(float amplitude, float seconds)
    {
        if (!(amplitude > 0f) || !(seconds > 0f)) return;
        if (_shakeLeft > 0f && amplitude * _shakeLeft / _shakeSeconds > amplitude) return;
        _shakeAmplitude = amplitude;
        _shakeSeconds = _shakeLeft = seconds;
    }

    /// <summary>A shake is under way.</summary>
    public bool IsShaking => _shakeLeft > 0f;

    /// <summary>Puts the view on the target at once, with no glide (a respawn, a teleport).</summary>
    public void SnapToTarget() => _snapPending = true;

    protected internal override void Awake()
    {
        Camera = GetComponent<Camera2D>() ?? GameObject.AddComponent<Camera2D>();
        _size = Camera.OrthographicSize;
    }

    protected internal override void OnEnable() => _focus = Transform.Position;

    protected internal override void Start() => Camera.Target = null; // the camera's own follow would fight this one

    protected internal override void OnDestroy() => Retarget(null);

    protected internal override void LateUpdate()
    {
        if (_target is null || _target.GameObject.IsDestroyed) FindTarget();
        var bounds = LevelBounds;
        float dt = GameObject.Runtime.Time.UnscaledDeltaTime;

        bool snap = !_framed || _snapPending;
        if (!snap && bounds != _framedBounds && BoundsTransitionSeconds > 0f)
        {
            // Reframe from exactly where the view is now.
            _transitionFrom = Transform.Position;
            _transitionFromSize = _size;
            _transitionLeft = BoundsTransitionSeconds;
        }
        _framedBounds = bounds;

        float aimedLook = AimedLookAhead();
        _lookAhead = snap ? aimedLook : Damp(_lookAhead, aimedLook, LookAheadSharpness, dt);
        float aimedSize = FittedSize(bounds);
        _size = snap ? aimedSize : Damp(_size, aimedSize, ZoomSharpness, dt);

        if (FollowsTarget && _target is { } target)
        {
            Vector2 aimed = target.Position + TargetOffset + new Vector2(_lookAhead, 0f);
            aimed.Y = AimedHeight(aimed.Y, snap);
            _focus = snap ? aimed : new Vector2(Damp(_focus.X, aimed.X, HorizontalSharpness, dt), Damp(_focus.Y, aimed.Y, VerticalSharpness, dt));
        }
        _focus = Clamp(_focus, bounds, _size);

        if (snap)
        {
            _framed = true;
            _snapPending = false;
            _transitionLeft = 0f;
        }
        if (_transitionLeft > 0f)
        {
            // The chase already runs inside the new bounds; the glide blends the old framing into it.
            _transitionLeft = MathF.Max(0f, _transitionLeft - dt);
            float k = Easing.Evaluate(Ease.InOutSine, 1f - _transitionLeft / BoundsTransitionSeconds);
            Place(Vector2.Lerp(_transitionFrom, _focus, k), MathHelper.Lerp(_transitionFromSize, _size, k), null);
            return;
        }
        Place(_focus, _size, bounds);
    }

    /// <summary>
    /// How far ahead of the hero the view aims: the fixed distance the way it faces, plus its
    /// speed times the lead and the distance an exponential chase trails a steady runner by
    /// (speed over sharpness), so the lead is what the player sees rather than what lag eats.
    /// </summary>
    private float AimedLookAhead()
    {
        if (!LookAheadEnabled || _targetCharacter is not { } hero) return 0f;
        float look = hero.IsFacingRight ? LookAheadDistance : -LookAheadDistance;
        if (SpeedLeadSeconds <= 0f) return look;
        return look + hero.Controller.Velocity.X * (SpeedLeadSeconds + 1f / HorizontalSharpness);
    }

    /// <summary>The height to aim at: the hero's own on the ground, its last footing while it jumps.</summary>
    private float AimedHeight(float heroY, bool snap)
    {
        bool airborne = _targetCharacter is { } character && !character.Controller.State.IsGrounded;
        if (snap || !airborne) _footingY = heroY;
        else if (heroY < _footingY) _footingY = heroY; // falling past where it took off
        else if (heroY > _footingY + JumpAllowance) _footingY = heroY - JumpAllowance; // launched high
        return _footingY;
    }

    /// <summary>Writes the view to the camera; with bounds, the camera itself holds the view inside them.</summary>
    private void Place(Vector2 position, float size, Bounds2D? bounds)
    {
        Camera.OrthographicSize = size;
        Camera.Bounds = bounds is { } b ? new WorldRect(b.Min, b.Max) : null;
        Transform.Position = position + ShakeOffset();
        Camera.ClampToBounds();
    }

    /// <summary>This frame's shake: two unrelated wobbles, fading out linearly, the same at any frame rate.</summary>
    private Vector2 ShakeOffset()
    {
        if (_shakeLeft <= 0f) return Vector2.Zero;
        _shakeLeft = MathF.Max(0f, _shakeLeft - GameObject.Runtime.Time.UnscaledDeltaTime);
        float fade = _shakeLeft / _shakeSeconds, t = _shakeSeconds - _shakeLeft;
        return _shakeAmplitude * fade * new Vector2(MathF.Sin(t * 83f), MathF.Sin(t * 61f + 1.3f));
    }

    /// <summary>The view's half-height: the minimum zoom, made smaller if the bounds cannot hold that much.</summary>
    private float FittedSize(Bounds2D? bounds)
    {
        float size = _minimumZoom;
        if (bounds is not { } b) return size;
        float zoom = Camera.Zoom;
        float aspect = LogicalScreen.Width / LogicalScreen.Height;
        float fits = MathF.Min(b.Size.Y / 2f, b.Size.X / 2f / aspect) * zoom;
        return fits > 0f ? MathF.Min(size, fits) : size;
    }

    /// <summary>The nearest centre whose view of half-height <paramref name="size"/> stays inside the bounds.</summary>
    private Vector2 Clamp(Vector2 centre, Bounds2D? bounds, float size)
    {
        if (bounds is not { } b) return centre;
        float hh = size / Camera.Zoom, hw = hh * (LogicalScreen.Width / LogicalScreen.Height);
        float x = b.Size.X <= 2f * hw ? b.Center.X : Math.Clamp(centre.X, b.Min.X + hw, b.Max.X - hw);
        float y = b.Size.Y <= 2f * hh ? b.Center.Y : Math.Clamp(centre.Y, b.Min.Y + hh, b.Max.Y - hh);
        return new Vector2(x, y);
    }

    private void FindTarget()
    {
        if (GameObject.FindWithTag(PlayerTag) is { } player) Retarget(player.Transform);
        else Retarget(null);
    }

    private void Retarget(Transform? target)
    {
        if (target == _target) return;
        if (_targetCharacter is not null) _targetCharacter.Respawned -= OnTargetRespawned;
        _target = target;
        _targetCharacter = target?.GameObject.GetComponent<Character>();
        if (_targetCharacter is not null) _targetCharacter.Respawned += OnTargetRespawned;
        _snapPending = _framed; // a new target is picked up at once, not chased across the level
    }

    private void OnTargetRespawned(Character _) => _snapPending = true;

    /// <summary>Frame-rate independent approach: the same path at 30 and at 240 frames a second.</summary>
    private static float Damp(float from, float to, float sharpness, float dt) =>
        sharpness <= 0f ? to : MathHelper.Lerp(from, to, 1f - MathF.Exp(-sharpness * dt));
}
