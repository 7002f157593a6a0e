using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// A shot that flies straight at <see cref="Speed"/> along <see cref="Direction"/>, hurts what
/// it hits through the <see cref="DamageOnTouch"/> on the same object, and goes back to its
/// pool (or is destroyed if it was not pooled) when it hits something with a health, a solid
/// part of the level, or when its <see cref="LifeTime"/> runs out. A shot fast enough to pass
/// its own length in a frame sweeps the stretch it crosses, so it cannot skip a thin wall or a
/// small monster between physics steps.
/// </summary>
public class Projectile : Component, IPoolable
{
    public float Speed = 12f;
    public float LifeTime = 3f;
    public bool DespawnOnHitDamageable = true;
    public bool DespawnOnHitSolid = true;

    private Vector2 _direction = Vector2.UnitX;
    private float _age;
    private bool _spent;
    private Collider2D? _collider;
    private readonly List<Collider2D> _swept = new();

    /// <summary>Unit direction of flight.</summary>
    public Vector2 Direction
    {
        get => _direction;
        set => SetDirection(value);
    }

    /// <summary>Who fired it: never hurt by it.</summary>
    public GameObject? Owner { get; private set; }

    public DamageOnTouch? DamageOnTouch { get; private set; }

    /// <summary>Returned to its pool (or destroyed) and not yet relaunched.</summary>
    public bool IsSpent => _spent;

    protected internal override void Awake()
    {
        DamageOnTouch = GetComponent<DamageOnTouch>();
        _collider = GetComponent<Collider2D>();
        // A body of its own (static: placed by this code, which costs the physics library nothing), so it sets off triggers against walls.
        if (GetComponent<Rigidbody2D>() is null) GameObject.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
        if (DamageOnTouch is { } damage)
        {
            damage.HitDamageable += _ => { if (DespawnOnHitDamageable) Despawn(); };
        }
    }

    /// <summary>Sends it off: who fired it, which way and, if given, how fast.</summary>
    public virtual void Launch(GameObject? owner, Vector2 direction, float? speed = null)
    {
        Owner = owner;
        SetDirection(direction);
        if (speed is { } s) Speed = s;
        _age = 0f;
        _spent = false;
        if (DamageOnTouch is { } damage)
        {
            damage.ClearIgnoreList();
            damage.Owner = owner;
            damage.MovementDirection = _direction;
        }
    }

    /// <summary>A zero or broken direction leaves the flight as it was.</summary>
    public void SetDirection(Vector2 direction)
    {
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y) || direction.LengthSquared() < 1e-10f) return;
        _direction = Vector2.Normalize(direction);
        if (DamageOnTouch is { } damage) damage.MovementDirection = _direction;
    }

    protected internal override void Update()
    {
        if (_spent) return;
        float dt = Time.DeltaTime;
        _age += dt;
        if (_age >= LifeTime)
        {
            Despawn();
            return;
        }
        Vector2 move = _direction * (Speed * dt);
        if (_collider is not null && move.LengthSquared() > SweepThresholdSquared()) SweepAhead(move);
        if (!_spent) Transform.Position += move;
    }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (_spent || !DespawnOnHitSolid || other.IsTrigger) return;
        if (Owner is not null && other.Transform.IsChildOf(Owner.Transform)) return;
        if (PlatformerLayers.Of(GameObject.Runtime).IsSolid(other.GameObject.Layer)) Despawn();
    }

    /// <summary>Back to the pool (or destroyed if it never came from one).</summary>
    public void Despawn()
    {
        if (_spent) return;
        _spent = true;
        GameObject.Runtime.Pools.Despawn(GameObject);
    }

    void IPoolable.OnSpawned()
    {
        _age = 0f;
        _spent = false;
    }

    void IPoolable.OnDespawned() => _spent = true;

    private float SweepThresholdSquared()
    {
        var size = _collider!.Bounds.Size;
        float least = MathF.Max(MathF.Min(size.X, size.Y), 0.01f);
        return least * least;
    }

    /// <summary>Looks along this frame's flight for the first thing with a health or the first wall, and hits it now.</summary>
    private void SweepAhead(Vector2 move)
    {
        var box = _collider!.Bounds;
        var layers = PlatformerLayers.Of(GameObject.Runtime);
        int targets = DamageOnTouch?.TargetLayerMask ?? 0;
        int mask = targets | (DespawnOnHitSolid ? layers.SolidMask : 0);
        // Characters' boxes are triggers, so the sweep takes triggers in and sorts them out itself.
        PlatformerQueries.Of(GameObject.Runtime).OverlapArea(Vector2.Min(box.Min, box.Min + move), Vector2.Max(box.Max, box.Max + move), _swept, mask, includeTriggers: true);

        Collider2D? first = null;
        bool firstIsWall = false;
        float nearest = float.MaxValue;
        foreach (var candidate in _swept)
        {
            if (candidate.Transform.IsChildOf(Transform)) continue;
            if (Owner is not null && candidate.Transform.IsChildOf(Owner.Transform)) continue;
            int layer = candidate.GameObject.Layer;
            bool wall = DespawnOnHitSolid && !candidate.IsTrigger && layers.IsSolid(layer);
            bool target = Layers.InMask(layer, targets) && candidate.GetComponentInParent<Health>() is not null;
            if (!wall && !target) continue;
            float along = Vector2.Dot(candidate.Bounds.Center - box.Center, _direction);
            if (along < 0f || along >= nearest) continue;
            nearest = along;
            first = candidate;
            firstIsWall = wall && !target;
        }
        if (first is null) return;
        DamageOnTouch?.Colliding(first);
        if (firstIsWall) Despawn();
    }
}
