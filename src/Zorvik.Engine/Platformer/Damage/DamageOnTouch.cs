using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>How a knockback is given.</summary>
public enum KnockbackStyles
{
    /// <summary>The target's velocity becomes the knockback.</summary>
    SetForce,

    /// <summary>The knockback is added to the target's velocity.</summary>
    AddForce,
}

/// <summary>Which way a knockback throws the target sideways.</summary>
public enum KnockbackDirections
{
    /// <summary>Away from this object: a target to its right is thrown right.</summary>
    AwayFromDamageArea,

    /// <summary>The way the damage travels (<see cref="DamageOnTouch.MovementDirection"/>, else the owner's facing).</summary>
    AlongMovement,
}

/// <summary>
/// Hurts what its trigger collider touches: a monster's body, a spike, a sword's swing, a
/// projectile. A touched collider on a layer of <see cref="TargetLayerMask"/> whose object (or
/// a parent) has a <see cref="Health"/> takes <see cref="DamageCaused"/>, the invincibility and
/// flicker durations given here, and a knockback when <see cref="KnockbackForce"/> is set.
/// Touches are felt on entering and on every physics step while inside, so a target that stays
/// is hurt again once its invincibility ends. The owner and the ignore list are never hurt.
/// </summary>
public class DamageOnTouch : Component
{
    public int DamageCaused = 10;
    public int TargetLayerMask = Physics2D.AllLayers;

    /// <summary>How long the target cannot be hurt again after a hit: half a second, so one touch is one hit.</summary>
    public float InvincibilityDuration = 0.5f;

    /// <summary>How long the target flickers after a hit; as long as it cannot be hurt, by default.</summary>
    public float FlickerDuration = 0.5f;

    /// <summary>x away from (or along) the damage, y up; zero gives no knockback.</summary>
    public Vector2 KnockbackForce;

    public KnockbackStyles KnockbackStyle = KnockbackStyles.SetForce;
    public KnockbackDirections KnockbackDirection = KnockbackDirections.AwayFromDamageArea;

    /// <summary>How long a knocked-back target cannot steer.</summary>
    public float KnockbackControlLock = CharacterController2D.DefaultKnockbackControlLock;

    /// <summary>Damage this object's own health takes each time it hurts something.</summary>
    public int DamageTakenOnTouchDamageable;

    /// <summary>Damage this object's own health takes on touching something in the mask that has no health.</summary>
    public int DamageTakenOnTouchNonDamageable;

    /// <summary>Each target is hurt at most once until this component is switched off and on (a sword swing).</summary>
    public bool DamageEachTargetOnce;

    /// <summary>The character or object dealing the damage: never hurt, and named as the instigator.</summary>
    public GameObject? Owner;

    /// <summary>The way the damage travels, for <see cref="KnockbackDirections.AlongMovement"/> (a projectile sets it).</summary>
    public Vector2 MovementDirection;

    private readonly HashSet<GameObject> _ignored = new();
    private readonly List<Health> _hitSinceEnabled = new();
    private Health? _ownHealth;

    /// <summary>Hurt (or touched, if it could not be hurt just now) something with a health.</summary>
    public event Action<Health>? HitDamageable;

    /// <summary>Touched something in the mask that has no health.</summary>
    public event Action<Collider2D>? HitNonDamageable;

    protected internal override void Awake() => _ownHealth = GetComponentInParent<Health>();

    protected internal override void OnEnable() => _hitSinceEnabled.Clear();

    protected internal override void OnTriggerEnter2D(Collider2D other) => Colliding(other);

    protected internal override void OnTriggerStay2D(Collider2D other) => Colliding(other);

    public void IgnoreGameObject(GameObject target) => _ignored.Add(target);

    public void StopIgnoringObject(GameObject target) => _ignored.Remove(target);

    public void ClearIgnoreList()
    {
        _ignored.Clear();
        _hitSinceEnabled.Clear();
    }

    /// <summary>Deals with a touch: what a trigger notice and a projectile's sweep both call.</summary>
    public virtual void Colliding(Collider2D other)
    {
        if (!IsActiveAndEnabled || other.IsDestroyed) return;
        if (!Layers.InMask(other.GameObject.Layer, TargetLayerMask) || IsIgnored(other.Transform)) return;
        var health = other.GetComponentInParent<Health>();
        if (health is null || !health.IsActiveAndEnabled) OnCollideWithNonDamageable(other);
        else OnCollideWithDamageable(health);
    }

    protected virtual void OnCollideWithDamageable(Health health)
    {
        if (health == _ownHealth) return;
        if (DamageEachTargetOnce)
        {
            if (_hitSinceEnabled.Contains(health)) return;
            _hitSinceEnabled.Add(health);
        }
        if (health.CanTakeDamage)
        {
            // Knockback first: a killing blow's death force must win over it.
            ApplyKnockback(health);
            health.Damage(DamageCaused, Owner ?? GameObject, FlickerDuration, InvincibilityDuration);
            if (DamageTakenOnTouchDamageable != 0) _ownHealth?.Damage(DamageTakenOnTouchDamageable, health.GameObject, 0f, 0f);
        }
        HitDamageable?.Invoke(health);
    }

    protected virtual void OnCollideWithNonDamageable(Collider2D other)
    {
        if (DamageTakenOnTouchNonDamageable != 0) _ownHealth?.Damage(DamageTakenOnTouchNonDamageable, other.GameObject, 0f, 0f);
        HitNonDamageable?.Invoke(other);
    }

    protected virtual void ApplyKnockback(Health health)
    {
        if (KnockbackForce == Vector2.Zero || health.ImmuneToKnockback) return;
        if (health.GetComponentInParent<CharacterController2D>() is not { } controller) return;
        float side = KnockbackSide(health.Transform.Position);
        var force = new Vector2(KnockbackForce.X * side, KnockbackForce.Y);
        if (KnockbackStyle == KnockbackStyles.AddForce) controller.Knockback(controller.Velocity + force, KnockbackControlLock);
        else controller.Knockback(force, KnockbackControlLock);
    }

    private float KnockbackSide(Vector2 target)
    {
        if (KnockbackDirection == KnockbackDirections.AlongMovement)
        {
            if (MovementDirection.X != 0f) return MathF.Sign(MovementDirection.X);
            if (Owner?.GetComponent<Character>() is { } owner) return owner.IsFacingRight ? 1f : -1f;
        }
        return target.X >= Transform.Position.X ? 1f : -1f;
    }

    private bool IsIgnored(Transform target)
    {
        if (Owner is not null && target.IsChildOf(Owner.Transform)) return true;
        if (_ignored.Count == 0) return false;
        for (var t = target; t is not null; t = t.Parent)
            if (_ignored.Contains(t.GameObject)) return true;
        return false;
    }
}
