using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// What the flying skull and the descending spider share: the hero they watch, their weapon
/// and its aim (taken half a second after they start, as the hero's weapon is only then in
/// hand), where their shots appear and which shot they throw, and the fan shot their attack
/// clips and scenes may call. While alive they keep the weapon aimed at the hero.
/// </summary>
public abstract class BossShooter : Component
{
    /// <summary>Seconds after the start at which the weapon and its aim are taken up.</summary>
    public const float WeaponLookupSeconds = 0.5f;

    /// <summary>Tiles a second of a fan's shots.</summary>
    public float FanShotSpeed = 6f;

    public GameObject? player;
    public Weapon? weapon;
    public WeaponAim? aim;
    public Transform? positionBullet;

    /// <summary>Resource path of the shot, taken from the pool "Bullet".</summary>
    public string? bullet;

    /// <summary>Frames it has been seen dead.</summary>
    public int count;

    protected Health? OwnHealth { get; private set; }
    protected Animator? OwnAnimator { get; private set; }

    /// <summary>The clip it was last told to play (what a headless test reads).</summary>
    public string Animation { get; private set; } = "";

    protected override void Awake()
    {
        OwnHealth = GetComponent<Health>();
        OwnAnimator = GetComponent<Animator>();
    }

    private Coroutine? _cycle;

    protected override void Start()
    {
        player = GameObject.FindWithTag("Player");
        Invoke(TakeWeapon, WeaponLookupSeconds);
        _cycle = StartCoroutine(AttackCycle());
    }

    protected override void OnEnable() => DelegateManager.EventRevive += OnHeroRevived;

    protected override void OnDisable() => DelegateManager.EventRevive -= OnHeroRevived;

    /// <summary>
    /// The cycle ends when the hero falls; a hero revived in the arena would otherwise face a boss that never
    /// attacks again. A cycle still playing out its last attack is left to go on.
    /// </summary>
    private void OnHeroRevived()
    {
        if (IsDead || _cycle is { IsDone: false }) return;
        _cycle = StartCoroutine(AttackCycle());
    }

    private void TakeWeapon()
    {
        weapon = GetComponentInChildren<Weapon>();
        aim = weapon?.GetComponent<WeaponAim>();
    }

    protected abstract IEnumerator AttackCycle();

    protected bool IsDead => OwnHealth.IsDead();

    protected Vector2? HeroPosition => player is { IsDestroyed: false } p ? p.Transform.Position : null;

    /// <summary>The hero's health has run out (or there is no hero to fight).</summary>
    protected bool HeroDead => player?.GetComponent<Health>() is not { CurrentHealth: > 0 };

    /// <summary>Points the weapon at the hero's body, from the weapon.</summary>
    protected void AimAtHero()
    {
        if (aim is null || HeroPosition is not { } hero) return;
        aim.SetAim(hero + HeroChest - aim.Transform.Position);
    }

    /// <summary>Aims at the chest, not the feet the hero's position stands for.</summary>
    private static readonly Vector2 HeroChest = new(0f, 0.9f);

    protected void Play(string clip)
    {
        Animation = clip;
        OwnAnimator?.Play(clip);
    }

    protected void StartFiring() => weapon?.WeaponInputStart();

    protected void StopFiring() => weapon?.WeaponInputStop();

    /// <summary>
    /// The fan: <paramref name="numberFire"/> shots from <see cref="positionBullet"/>, the first
    /// three straight down and ever further to the left, the rest ever further to the right.
    /// Returns the shots thrown.
    /// </summary>
    public List<GameObject> ShootFire(int numberFire)
    {
        var shots = new List<GameObject>();
        var at = positionBullet?.Position ?? Transform.Position;
        for (int i = 0; i < numberFire; i++)
        {
            var direction = FanDirection(i);
            var shot = EnemyShot.Fire(this, bullet, at, Vector2.Normalize(direction) * FanShotSpeed);
            if (shot is null) continue;
            shot.GetComponent<Projectile>()?.SetDirection(direction);
            shots.Add(shot);
        }
        return shots;
    }

    /// <summary>The i-th shot of a fan: (0, -1), (-1, -1), (-2, -1), then (1, -1), (2, -1), ...</summary>
    public static Vector2 FanDirection(int i) => i < 3 ? new Vector2(-i, -1f) : new Vector2(i - 2, -1f);

    /// <summary>One shot along the weapon's aim (the hero's way), at <paramref name="speed"/>.</summary>
    protected GameObject? ShootAimed(float speed)
    {
        var at = positionBullet?.Position ?? Transform.Position;
        var direction = aim is { HasAim: true } a ? a.Direction : new Vector2(-MathF.Sign(Transform.LocalScale.X), 0f);
        return EnemyShot.Fire(this, bullet, at, direction * speed);
    }
}
