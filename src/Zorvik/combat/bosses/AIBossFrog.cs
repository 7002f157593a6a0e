using Zorvik.Art;
using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Seams;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;
using Zorvik.Ulity;

/// <summary>
/// The frog king: it sits in its arena and, every few seconds, rears up and sprays a frog child
/// out of its mouth towards the side it faces; the children hop about the arena until the king
/// dies. Dead, it stops hurting, goes limp and plays its slow death.
/// </summary>
public class AIBossFrog : Component
{
    public const float SprayClipSeconds = 0.5f, RestSeconds = 4f, DeathClipSpeed = 0.4f;
    public static readonly Vector2 SprayVelocity = new(-8f, 8f);

    private static readonly SceneSlot<AIBossFrog> Slot = new();

    /// <summary>The frog king of this scene.</summary>
    public static AIBossFrog? Instance => Slot.Current;

    /// <summary>Resource path of the frog child, taken from the pool "Bullet".</summary>
    public string? frogChild;

    public Transform? positionBullet;

    /// <summary>Counts down by one a spray; it limits nothing.</summary>
    public int countFrogChild = 2;

    public float timeDelaySpawnFrogChild = 2f;

    public bool isDead;

    public GameObject? Player;

    /// <summary>The skeleton track the death plays on.</summary>
    public int trackIndex;

    private Health? _health;
    private Animator? _animator;

    /// <summary>The clip it was last told to play, and the children it has sprayed: what a test reads.</summary>
    public string Animation { get; private set; } = FrogBossClips.Idle;
    public int Sprayed { get; private set; }

    protected override void Awake()
    {
        Slot.Claim(this);
        _health = GetComponent<Health>();
        _animator = GetComponent<Animator>();
    }

    protected override void OnDestroy() => Slot.Release(this);

    private Coroutine? _cycle;

    protected override void Start() => _cycle = StartCoroutine(AttackCycle());

    protected override void OnEnable() => DelegateManager.EventRevive += OnHeroRevived;

    protected override void OnDisable() => DelegateManager.EventRevive -= OnHeroRevived;

    /// <summary>The sprays stop when the hero falls; a hero revived in the arena meets them again.</summary>
    private void OnHeroRevived()
    {
        if (isDead || _cycle is { IsDone: false }) return;
        _cycle = StartCoroutine(AttackCycle());
    }

    protected override void Update()
    {
        if (_health.IsDead()) isDead = true;
    }

    private IEnumerator AttackCycle()
    {
        while (true)
        {
            Player = GameObject.FindWithTag("Player");
            if (isDead || Player?.GetComponent<Health>() is not { CurrentHealth: > 0 }) yield break;
            yield return new WaitForSeconds(timeDelaySpawnFrogChild);
            if (isDead) yield break;
            countFrogChild -= 1;
            Play(FrogBossClips.SprayFrog);
            SoundEffects.PlaySound(SoundNames.FrogBoss);
            Spray();
            yield return new WaitForSeconds(SprayClipSeconds);
            if (!isDead) Play(FrogBossClips.Idle);
            yield return new WaitForSeconds(RestSeconds);
        }
    }

    private void Spray()
    {
        if (string.IsNullOrEmpty(frogChild)) return;
        var child = GameObject.Runtime.Pools.GetOrCreate(KEY.Bullet).Spawn(frogChild, positionBullet?.Position ?? Transform.Position);
        float facing = Transform.LocalScale.X;
        if (child.GetComponent<Rigidbody2D>() is { } body) body.Velocity = new Vector2(facing * SprayVelocity.X, SprayVelocity.Y);
        var scale = child.Transform.LocalScale;
        child.Transform.LocalScale = new Vector2(MathF.Abs(scale.X) * facing, scale.Y);
        Sprayed++;
    }

    /// <summary>Its death: harmless, limp, and the slow death clip once.</summary>
    public void Dead()
    {
        isDead = true;
        if (GetComponent<DamageOnTouch>() is { } touch) touch.DamageCaused = 0;
        DelayRigid();
        Animation = FrogBossClips.Die;
        if (GetComponent<SkeletonAnimation>() is { } skeleton)
            skeleton.SetAnimation(trackIndex, FrogBossClips.Die, loop: false).TimeScale = DeathClipSpeed;
        else _animator?.Play(FrogBossClips.Die);
    }

    /// <summary>Nothing pushes it or meets it any more.</summary>
    public void DelayRigid()
    {
        if (GetComponent<Rigidbody2D>() is { } body) body.BodyType = RigidbodyType2D.Kinematic;
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
    }

    /// <summary>Tells the level the fight's show is over (the arena pays the victory).</summary>
    public void CallWin() => LevelEvents.Of(GameObject.Runtime).Trigger(LevelEventType.LevelEnd);

    private void Play(string clip)
    {
        Animation = clip;
        _animator?.Play(clip);
    }
}
