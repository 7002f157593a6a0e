using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// A gun, a spitting flower, a boss's fireballs: each use takes a projectile from the object
/// pool <see cref="PoolName"/> (made from <see cref="ProjectilePrefab"/>, a resource path, or
/// <see cref="ProjectileFactory"/>), places it at the spawn offset (mirrored with the owner's
/// facing) and launches it along <see cref="Weapon.Direction"/>: the aim when one is set, else
/// the facing. Automatic by default: <see cref="Weapon.WeaponInputStart"/> starts firing at
/// the fire rate (<see cref="Weapon.TimeBetweenUses"/>) and <see cref="Weapon.WeaponInputStop"/> stops it.
/// </summary>
public class ProjectileWeapon : Weapon
{
    public const string DefaultPoolName = "Projectiles";

    public string PoolName = DefaultPoolName;

    /// <summary>Resource path of the projectile prefab; used when no factory is given.</summary>
    public string? ProjectilePrefab;

    /// <summary>Makes a projectile; keep one delegate in the field (a new lambda is a new kind of object to the pool).</summary>
    public Func<GameObject>? ProjectileFactory;

    /// <summary>Where shots appear, relative to the weapon, for a weapon facing right.</summary>
    public Vector2 ProjectileSpawnOffset;

    /// <summary>Above 0: replaces the projectile's own speed.</summary>
    public float ProjectileSpeed;

    public ProjectileWeapon()
    {
        TriggerMode = TriggerModes.Auto;
    }

    /// <summary>The pool the shots come from (made in the current scene on first use).</summary>
    public ObjectPool Pool => GameObject.Runtime.Pools.GetOrCreate(PoolName);

    /// <summary>Points the weapon at a world position; adds an aim to the weapon if it has none.</summary>
    public void AimAt(Vector2 worldPoint) => EnsureAim().AimAt(worldPoint);

    /// <summary>Fires one projectile now, outside the trigger's rhythm; returns it.</summary>
    public Projectile? FireOnce() => SpawnProjectile(Direction);

    protected override void UseWeapon() => SpawnProjectile(Direction);

    /// <summary>Takes a projectile from the pool and launches it along <paramref name="direction"/>.</summary>
    public virtual Projectile? SpawnProjectile(Vector2 direction)
    {
        var pool = Pool;
        bool facingLeft = Owner is { IsFacingRight: false };
        var offset = new Vector2(facingLeft ? -ProjectileSpawnOffset.X : ProjectileSpawnOffset.X, ProjectileSpawnOffset.Y);
        Vector2 at = Transform.Position + offset;
        GameObject shot;
        if (ProjectileFactory is { } factory) shot = pool.Spawn(factory, at);
        else if (ProjectilePrefab is { } path) shot = pool.Spawn(path, at);
        else throw new InvalidOperationException($"The projectile weapon on \"{Name}\" has neither a projectile prefab nor a factory.");

        var projectile = shot.GetComponent<Projectile>();
        projectile?.Launch(Owner?.GameObject, direction, ProjectileSpeed > 0f ? ProjectileSpeed : null);
        return projectile;
    }

    private WeaponAim EnsureAim()
    {
        return Aim ??= GameObject.AddComponent<WeaponAim>();
    }
}
