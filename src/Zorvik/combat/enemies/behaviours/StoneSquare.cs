using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>The falling block's life: it waits, shakes (for no time at all), falls, and lies landed for good.</summary>
public enum StoneSquareState { Waiting, Shaking, Falling, Landed }

/// <summary>
/// The falling stone block. Ten times a second it looks straight down for the hero; the moment
/// it sees the hero it shakes and drops. It falls through everything until it meets the
/// ground, where it stops dead on the ground's top, turns solid and harmless and thuds once.
/// After it has touched anything but the hero, the hero's next touch (or the hero stepping out
/// from under it) makes it part of the ground (layer 8), to stand on.
/// </summary>
public class StoneSquare : Component
{
    public const float CheckSeconds = 0.1f;

    /// <summary>The ground layer a landed block joins.</summary>
    public const int GroundLayer = CombatLayers.Ground;

    public RaycastHit2D raycastY;

    public int dirRaycast = -1;

    public int MoveOnSightLayer = Physics2D.AllLayers;

    public float ViewDistance = 12f;

    public bool IsTouchGround;

    public bool isHitPlayer = true;

    /// <summary>Not read.</summary>
    public int count;

    private Rigidbody2D? _body;
    private BoxCollider2D? _box;
    private DamageOnTouch? _touch;
    private Animator? _animator;

    public StoneSquareState State { get; private set; }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>();
        _box = GetComponent<BoxCollider2D>();
        _touch = GetComponent<DamageOnTouch>();
        _animator = GetComponent<Animator>();
        if (_body is not null) _body.GravityScale = 0f;
    }

    protected override void Start() => InvokeRepeating(Look, CheckSeconds, CheckSeconds);

    private void Look()
    {
        if (IsTouchGround || !Enabled) return; // asleep while the hero is far, it does not look
        raycastY = PlatformerQueries.Of(GameObject.Runtime).Raycast(Transform.Position, new Vector2(0f, Transform.LocalScale.Y * dirRaycast),
            ViewDistance, MoveOnSightLayer, includeTriggers: true); // the hero's box is a trigger
        if (raycastY) Drop();
    }

    private void Drop()
    {
        IsTouchGround = true;
        CancelInvoke(Look);
        State = StoneSquareState.Shaking;
        _animator?.Play(StoneBlockClips.Shake);
        Transform.ShakeRotation(0f, 10f).SetLoops(2, LoopMode.BackAndForth).OnComplete(() =>
        {
            Transform.LocalRotation = 0f;
            if (State != StoneSquareState.Shaking) return;
            State = StoneSquareState.Falling;
            if (_body is not null) _body.GravityScale = 1f;
            _animator?.Play(StoneBlockClips.Fall);
        });
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Ground") && State == StoneSquareState.Falling) Land(other);
        if (!other.CompareTag("Player")) isHitPlayer = false;
        else if (!isHitPlayer) BecomeGround();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Player")) BecomeGround();
    }

    /// <summary>Stops on the ground's top (the last step may have sunk it in a little) and turns solid and harmless.</summary>
    private void Land(Collider2D ground)
    {
        State = StoneSquareState.Landed;
        if (_body is not null)
        {
            _body.GravityScale = 0f;
            _body.Velocity = Vector2.Zero;
            _body.BodyType = RigidbodyType2D.Kinematic; // ground does not get pushed about
        }
        if (_box is not null)
        {
            _box.IsTrigger = false;
            var mine = _box.Bounds;
            var below = ground.Bounds;
            float sunk = below.Max.Y - mine.Min.Y;
            if (sunk > 0f && mine.Center.Y > below.Max.Y) Transform.Position += new Vector2(0f, sunk);
        }
        if (_touch is not null) _touch.Enabled = false;
        SoundEffects.PlaySound(SoundNames.StoneFalling);
        _animator?.Play(StoneBlockClips.Landed);
    }

    private void BecomeGround() => GameObject.Layer = GroundLayer;
}
