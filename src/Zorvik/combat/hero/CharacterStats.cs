using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;

/// <summary>
/// The hero's numbers for a level attempt, from the saved hero record: health at the start
/// of the level, and the attack of a projectile weapon. During the potion tutorial the hero
/// starts 30 % hurt, so the potion has something to heal.
/// </summary>
public class CharacterStats : Component
{
    /// <summary>Share of the health the potion tutorial starts without.</summary>
    public const float TutorialWound = 0.3f;

    /// <summary>Kept, not read.</summary>
    public int damageNormal = 200;
    public int SuperDamage;

    public CharacterWeaponHandler? charHandleWP;
    public Health? health;

    /// <summary>The hero's attack, as <see cref="SetDamage"/> last gave it to a projectile.</summary>
    public int Attack;

    protected override void Awake()
    {
        health = GetComponent<Health>();
        charHandleWP = GetComponent<CharacterWeaponHandler>();
    }

    protected override void Start() => SetPower();

    /// <summary>Initial, maximum and current health from the hero record (hurt by 30 % in the potion tutorial).</summary>
    public void SetPower()
    {
        if (health is null) return;
        int full = DataManager.Instance.HeroDataSave.Health;
        int wound = TutorialFlags.Current.IsPotion ? (int)(full * TutorialWound) : 0;
        health.InitialHealth = full - wound;
        health.MaximumHealth = full;
        health.CurrentHealth = full - wound;
    }

    /// <summary>The potion tutorial ended: the hero is healed to the full health of the record.</summary>
    public void SetHealthTutPotion()
    {
        if (health is null) return;
        health.CurrentHealth = DataManager.Instance.HeroDataSave.Health;
        LevelHud.Current?.UpdateHealthBar(CharacterControllerExtend.PlayerId, health.CurrentHealth, 0f, health.MaximumHealth);
    }

    /// <summary>For a projectile weapon: a projectile from its pool carries the hero's attack.</summary>
    public void SetDamage()
    {
        if (charHandleWP?.InitialWeapon is not ProjectileWeapon || charHandleWP.CurrentWeapon is not ProjectileWeapon weapon) return;
        int attack = DataManager.Instance.HeroDataSave.Attack;
        var pool = weapon.Pool;
        var shot = weapon.ProjectileFactory is { } factory ? pool.Spawn(factory)
            : weapon.ProjectilePrefab is { } prefab ? pool.Spawn(prefab)
            : null;
        if (shot is not null)
        {
            if (shot.GetComponent<DamageOnTouch>() is { } damage) damage.DamageCaused = attack;
            pool.Despawn(shot); // taken only to be set: back at once, unfired
        }
        Attack = attack;
    }
}
