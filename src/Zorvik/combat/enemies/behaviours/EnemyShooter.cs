using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

/// <summary>
/// What every shooting monster shares: the hero it watches (found by the tag "Player" when it
/// starts), where its shots appear, which shot it throws and how hard. A shooter faces left at
/// a positive x scale and right at a negative one, so a launch of -(x scale x Speed.x) leaves
/// towards the side it faces. Its attack cycle starts when it starts and runs while its object
/// is active; while the shooter itself is switched off (asleep far from the hero) or its
/// monster is dead, the cycle skips its attacks.
/// </summary>
public abstract class EnemyShooter : Component
{
    /// <summary>Where shots appear; the shooter's own position when unset.</summary>
    public Transform? positionBullet;

    /// <summary>Resource path of the shot, taken from the pool "Bullet".</summary>
    public string? bullet;

    public GameObject? player;

    /// <summary>The shot's launch velocity components.</summary>
    public Vector2 Speed;

    private Coroutine? _cycle;
    private Health? _health;
    private bool _started;

    /// <summary>The running attack cycle; null before the shooter starts.</summary>
    public Coroutine? Cycle => _cycle;

    /// <summary>The animator on the shooter's own object, if any.</summary>
    protected Animator? OwnAnimator { get; private set; }

    protected override void Awake() => OwnAnimator = GetComponent<Animator>();

    protected override void Start()
    {
        _health = GetComponent<Health>();
        player = GameObject.FindWithTag("Player");
        _started = true;
        BeginCycle();
    }

    // Deactivation stops sequences; an object switched back on (a pooled one reused) picks its cycle up again.
    protected override void OnEnable()
    {
        if (_started) BeginCycle();
    }

    private void BeginCycle()
    {
        if (_cycle is { IsDone: false }) return;
        _cycle = StartCoroutine(AttackAction());
    }

    /// <summary>The endless attack cycle.</summary>
    protected abstract IEnumerator AttackAction();

    /// <summary>
    /// The usual cycle: the first look 1 s after the start, then one a second; a hero within
    /// <paramref name="range"/> gets <paramref name="attack"/>, and the next look comes a second after it ends.
    /// </summary>
    protected IEnumerator LookEverySecond(Func<float> range, Func<IEnumerator> attack)
    {
        yield return Wait(1f);
        while (true)
        {
            if (HeroWithin(range())) yield return attack();
            yield return Wait(1f);
        }
    }

    /// <summary>Awake, alive and the hero within <paramref name="range"/> (the limit itself counts).</summary>
    protected bool HeroWithin(float range) => CanAttack && DistanceToHero() <= range;

    /// <summary>Straight-line distance between the hero's position and this one; infinite without a hero.</summary>
    public float DistanceToHero()
    {
        if (player is null || player.IsDestroyed) player = GameObject.FindWithTag("Player");
        return player is null ? float.PositiveInfinity : Vector2.Distance(player.Transform.Position, Transform.Position);
    }

    /// <summary>On, and its monster not dead.</summary>
    protected bool CanAttack => Enabled && !_health.IsDead();

    protected float ScaleX => Transform.LocalScale.X;

    /// <summary>The usual launch: -(x scale x Speed.x) across, Speed.y up.</summary>
    protected Vector2 FacingLaunch => new(-ScaleX * Speed.X, Speed.Y);

    /// <summary>Spawns <see cref="bullet"/> at <see cref="positionBullet"/> with no rotation and sends it off; null when there is nothing to shoot or the monster died during its wind-up.</summary>
    protected GameObject? Shoot(Vector2 velocity) =>
        CanAttack ? EnemyShot.Fire(this, bullet, positionBullet?.Position ?? Transform.Position, velocity) : null;

    /// <summary>A wait of this length, shared: a wait holds only its length, and enemies wait all the time.</summary>
    protected static WaitForSeconds Wait(float seconds) => Waits.GetOrAdd(seconds, static s => new WaitForSeconds(s));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<float, WaitForSeconds> Waits = new();
}

/// <summary>Launching a monster's shot from the pool "Bullet".</summary>
public static class EnemyShot
{
    /// <summary>
    /// Takes <paramref name="bullet"/> from the pool at <paramref name="at"/> and gives its body
    /// <paramref name="velocity"/>. A shot with the framework's projectile is launched by the
    /// shooter's object (so its own monster is never hurt), flying the way it was thrown; a shot
    /// hurts as hard as its shooter's touch, so shots grow with the level as monsters do.
    /// </summary>
    public static GameObject? Fire(Component shooter, string? bullet, Vector2 at, Vector2 velocity)
    {
        if (string.IsNullOrEmpty(bullet)) return null;
        var shot = shooter.GameObject.Runtime.Pools.GetOrCreate(KEY.Bullet).Spawn(bullet, at);
        if (shot.GetComponent<Projectile>() is { } projectile)
            projectile.Launch(shooter.GameObject, velocity.LengthSquared() > 0f ? velocity : projectile.Direction);
        if (shot.GetComponent<Rigidbody2D>() is { } body) body.Velocity = velocity;
        // Shots are drawn flying left; one thrown to the right is mirrored.
        if (velocity.X != 0f)
        {
            var scale = shot.Transform.LocalScale;
            shot.Transform.LocalScale = new Vector2(velocity.X > 0f ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y);
        }
        if (shooter.GetComponent<DamageOnTouch>() is { } touch && shot.GetComponent<DamageOnTouch>() is { } hurt)
        {
            hurt.DamageCaused = touch.DamageCaused;
            hurt.Owner = shooter.GameObject;
        }
        return shot;
    }
}
