using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Seams;
using Zorvik.Ulity;

/// <summary>
/// A frog child spat out by the frog boss. It hops towards the side it faces every 2.6 s,
/// bounces back off the arena's walls at a random speed, and sits down on landing. When the
/// frog boss dies it turns into its death effect at once (a wait under way ends early, so no
/// frog outlives the boss by more than the 0.6 s of a hop); when the arena reports the boss
/// dead it goes.
/// </summary>
public class FrogJump : Component
{
    public const float FirstWait = 2f, HopSeconds = 0.6f, RestSeconds = 2f;
    public static readonly Vector2 Hop = new(-15f, 20f);

    /// <summary>The range of speeds it bounces off a wall with.</summary>
    public Vector2 velocityWall = new(8f, 12f);

    /// <summary>Resource path of the effect it turns into when the boss dies.</summary>
    public string? DeathEffect;

    public bool isFrogChild = true;

    private Rigidbody2D? _body;
    private Animator? _animator;
    private Coroutine? _cycle;
    private bool _started;
    private long _turnedOnFrame = -1;

    /// <summary>The clip it was last told to play.</summary>
    public string Animation { get; private set; } = FrogClips.Idle;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>();
        _animator = GetComponent<Animator>();
    }

    protected override void Start()
    {
        _started = true;
        BeginCycle();
    }

    // A frog taken from the pool again hops anew.
    protected override void OnEnable()
    {
        if (_started) BeginCycle();
    }

    private void BeginCycle()
    {
        if (!isFrogChild || _cycle is { IsDone: false }) return;
        _cycle = StartCoroutine(JumpCycle());
    }

    private IEnumerator JumpCycle()
    {
        if (DieWithBoss()) yield break;
        yield return RestOrBossDies(FirstWait);
        while (true)
        {
            if (DieWithBoss()) yield break;
            Play(FrogClips.Running);
            SetVelocity(new Vector2(Transform.LocalScale.X * Hop.X, Hop.Y));
            yield return new WaitForSeconds(HopSeconds);
            Play(FrogClips.Idle);
            if (DieWithBoss()) yield break;
            yield return RestOrBossDies(RestSeconds);
        }
    }

    private static WaitUntil RestOrBossDies(float seconds)
    {
        var runtime = Runtime.Current;
        double until = runtime.Time.Time + seconds;
        return new WaitUntil(() => runtime.Time.Time + 1e-7 >= until || BossFight.Current.IsFrogBossDead);
    }

    /// <summary>The boss is dead: the death effect shows where it stood, and it stops and goes.</summary>
    private bool DieWithBoss()
    {
        if (!BossFight.Current.IsFrogBossDead) return false;
        var pool = GameObject.Runtime.Pools.GetOrCreate(KEY.Bullet);
        if (!string.IsNullOrEmpty(DeathEffect)) pool.Spawn(DeathEffect, Transform.Position);
        SetVelocity(Vector2.Zero);
        GameObject.Runtime.Pools.Despawn(GameObject);
        return true;
    }

    protected override void Update()
    {
        if (BossFight.Current.BossDead) GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("LevelBounds"))
        {
            // A wall met by more than one of the frog's colliders in one step turns it about once.
            long frame = GameObject.Runtime.Time.FrameCount;
            if (frame == _turnedOnFrame) return;
            _turnedOnFrame = frame;
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector2(-scale.X, scale.Y);
            Play(FrogClips.Running);
            float r = GameObject.Runtime.Random.Range(velocityWall.X, velocityWall.Y);
            SetVelocity(new Vector2(-r * Transform.LocalScale.X, r));
        }
        else if (other.CompareTag("Ground"))
        {
            Play(FrogClips.Idle);
        }
    }

    private void Play(string clip)
    {
        Animation = clip;
        _animator?.Play(clip);
    }

    private void SetVelocity(Vector2 velocity)
    {
        if (_body is not null) _body.Velocity = velocity;
    }
}
