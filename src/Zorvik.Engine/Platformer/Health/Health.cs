using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// Hit points of a character or a breakable thing. <see cref="Damage"/> takes health off
/// (unless the target is invulnerable or already dead), grants the invincibility it is given
/// and takes it away again after that time, tells the runtime's <see cref="HealthEvents"/>,
/// flickers the model, refreshes health bars and, at 0, kills: a player character is handed to
/// the level manager's <see cref="LevelManager.KillPlayer"/>, anything else is killed here.
/// <see cref="Kill"/> switches collisions off, throws the body with the death force, marks the
/// character dead and, unless it is a player, destroys the object (or returns it to its pool).
///
/// The game specialises health by subclassing: Damage, Kill, DamageDisabled and the sprite
/// colour steps are virtual, and the state they work on is open to subclasses.
/// </summary>
public class Health : Component, IPoolable
{
    public int InitialHealth = 10;
    public int MaximumHealth = 10;

    /// <summary>While true, <see cref="Damage"/> does nothing.</summary>
    public bool Invulnerable;

    /// <summary>Knockbacks leave this character alone.</summary>
    public bool ImmuneToKnockback;

    /// <summary>Resource path of an effect made at the target on each hit; none when null.</summary>
    public string? HitEffectPrefab;

    /// <summary>Resource path of an effect made at the target when it dies; none when null.</summary>
    public string? DeathEffectPrefab;

    public bool FlickerOnHit = true;

    /// <summary>The tint shown on every other flicker beat.</summary>
    public Color FlickerColor = new(255, 20, 20, 255);

    /// <summary>The opacity shown on every other flicker beat by things that have no tint.</summary>
    public float FlickerAlpha = 0.25f;

    /// <summary>A dead non-player is destroyed (or returned to its pool) after <see cref="DelayBeforeDestruction"/>.</summary>
    public bool DestroyOnDeath = true;

    public float DelayBeforeDestruction;

    /// <summary>On death the character's collisions and collider go off, so the body falls out of the level.</summary>
    public bool CollisionsOffOnDeath = true;

    /// <summary>The velocity a dying character is thrown with; zero throws nothing.</summary>
    public Vector2 DeathForce;

    private double _damageEnabledAt = -1;
    private bool _started;

    /// <summary>Hit delegates: after health was taken off, before anything else reacts.</summary>
    public event Action? Hit;

    /// <summary>Death delegates.</summary>
    public event Action? Died;

    public event Action? Revived;

    public int CurrentHealth { get; set; }

    public Character? Character { get; protected set; }

    public CharacterController2D? Controller { get; protected set; }

    /// <summary>The collider switched off on death.</summary>
    public Collider2D? Collider { get; protected set; }

    protected HitFlicker Flicker { get; } = new();

    /// <summary>Not invulnerable, not already dead, and on.</summary>
    public bool CanTakeDamage => !Invulnerable && !IsDeadAlready && IsActiveAndEnabled;

    /// <summary>The flicker is showing its colour right now.</summary>
    public bool IsShowingFlickerColor => Flicker.ShowingFlickerColor;

    private bool IsDeadAlready => CurrentHealth <= 0 && InitialHealth != 0;

    protected internal override void Awake()
    {
        Character = GetComponent<Character>();
        Controller = GetComponent<CharacterController2D>();
        Collider = GetComponent<Collider2D>();
    }

    protected internal override void Start()
    {
        _started = true;
        CurrentHealth = InitialHealth;
        InitializeSpriteColor();
    }

    protected internal override void Update()
    {
        double now = GameObject.Runtime.Time.Time;
        if (_damageEnabledAt >= 0 && now + 1e-7 >= _damageEnabledAt)
        {
            _damageEnabledAt = -1;
            DamageEnabled();
        }
        Flicker.Tick(now);
    }

    protected internal override void OnDisable() => Flicker.Stop();

    // ----- taking damage -----

    /// <summary>Takes <paramref name="damage"/> from the health; see the class summary for the steps.</summary>
    public virtual void Damage(int damage, GameObject? instigator, float flickerDuration, float invincibilityDuration)
    {
        if (!CanTakeDamage) return;
        int previous = CurrentHealth;
        CurrentHealth -= damage;
        Hit?.Invoke();
        if (CurrentHealth < 0) CurrentHealth = 0;

        if (invincibilityDuration > 0f)
        {
            DamageDisabled();
            EnableDamageAfterDelay(invincibilityDuration);
        }
        RaiseDamageTaken(instigator, damage, previous);
        SpawnEffect(HitEffectPrefab);
        if (FlickerOnHit) StartFlicker(flickerDuration);
        UpdateHealthBar(true);

        if (CurrentHealth > 0) return;
        CurrentHealth = 0;
        if (Character is { IsPlayer: true } player && LevelManager.For(GameObject.Runtime) is { } level) level.KillPlayer(player);
        else Kill();
    }

    /// <summary>Calls the hit delegates, for a subclass that takes health off in its own way.</summary>
    protected void InvokeHitDelegates() => Hit?.Invoke();

    /// <summary>Tells the runtime's health events of a hit.</summary>
    protected void RaiseDamageTaken(GameObject? instigator, int damage, int previous) =>
        HealthEvents.Of(GameObject.Runtime).RaiseDamageTaken(new DamageTakenEvent(Character, this, instigator, CurrentHealth, damage, previous));

    /// <summary>Makes the target invulnerable.</summary>
    public virtual void DamageDisabled() => Invulnerable = true;

    /// <summary>Makes the target vulnerable again.</summary>
    public virtual void DamageEnabled() => Invulnerable = false;

    /// <summary>Makes the target vulnerable again after <paramref name="seconds"/> of game time; a later end already set is kept.</summary>
    public virtual void EnableDamageAfterDelay(float seconds)
    {
        double at = GameObject.Runtime.Time.Time + MathF.Max(0f, seconds);
        if (at > _damageEnabledAt) _damageEnabledAt = at;
    }

    /// <summary>A timed re-enable is still to come.</summary>
    public bool IsDamageReenablePending => _damageEnabledAt >= 0;

    // ----- death and life -----

    /// <summary>Kills the character or object; see the class summary.</summary>
    public virtual void Kill()
    {
        DamageDisabled();
        _damageEnabledAt = -1;
        if (Controller is { } controller)
        {
            if (CollisionsOffOnDeath)
            {
                controller.CollisionsOff();
                if (Collider is not null) Collider.Enabled = false;
            }
            controller.ResetParameters();
            if (DeathForce != Vector2.Zero)
            {
                controller.GravityActive = true;
                controller.SetForce(DeathForce);
            }
        }
        SpawnEffect(DeathEffectPrefab);
        Died?.Invoke();

        if (Character is { } character)
        {
            character.ConditionState.ChangeState(ConditionStates.Dead);
            character.ResetCharacter();
            if (character.IsPlayer) return;
        }
        if (DestroyOnDeath) DestroyObject();
    }

    /// <summary>
    /// Brings a dead character (or a pooled object being reused) back: initial health, vulnerable,
    /// collisions and collider on, condition normal, abilities at rest, colours restored.
    /// </summary>
    public virtual void Revive()
    {
        CurrentHealth = InitialHealth > 0 ? InitialHealth : MaximumHealth;
        _damageEnabledAt = -1;
        DamageEnabled();
        if (Collider is not null) Collider.Enabled = true;
        if (Controller is { } controller)
        {
            controller.CollisionsOn();
            controller.GravityActive = true;
            controller.ResetParameters();
        }
        if (Character is { } character)
        {
            character.ConditionState.ChangeState(ConditionStates.Normal);
            character.ResetCharacter();
        }
        Flicker.Stop();
        ResetSpriteColor();
        Revived?.Invoke();
        UpdateHealthBar(true);
    }

    /// <summary>Gives <paramref name="health"/> back, never above the maximum.</summary>
    public virtual void GetHealth(int health, GameObject? instigator)
    {
        CurrentHealth = Math.Min(CurrentHealth + health, MaximumHealth);
        UpdateHealthBar(true);
    }

    public int GetHealth() => CurrentHealth;

    public virtual void ResetHealthToMaxHealth()
    {
        CurrentHealth = MaximumHealth;
        UpdateHealthBar(false);
    }

    /// <summary>The dead non-player leaves: back to its pool if it came from one, else destroyed.</summary>
    protected virtual void DestroyObject() => GameObject.Runtime.Pools.Despawn(GameObject, DelayBeforeDestruction);

    // ----- showing it -----

    /// <summary>Records the colours the flicker returns to: the model's as they are now.</summary>
    public virtual void InitializeSpriteColor() => Flicker.Capture(GameObject);

    /// <summary>Ends any flicker, with the recorded colours back on the model.</summary>
    public virtual void ResetSpriteColor() => Flicker.Stop();

    /// <summary>Flickers for <paramref name="duration"/> seconds of game time (alternating every <see cref="HitFlicker.Interval"/>).</summary>
    protected virtual void StartFlicker(float duration)
    {
        if (!Flicker.HasTargets) Flicker.Capture(GameObject);
        Flicker.Start(GameObject.Runtime.Time.Time, duration, FlickerColor, FlickerAlpha);
    }

    /// <summary>Refreshes the bars on this object and its children, and a player's HUD bar.</summary>
    public virtual void UpdateHealthBar(bool show)
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IHealthBar bar && components[i].IsActiveAndEnabled) bar.UpdateBar(CurrentHealth, 0f, MaximumHealth, show);
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponentInChildren<IHealthBar>() is { } childBar) childBar.UpdateBar(CurrentHealth, 0f, MaximumHealth, show);
        if (Character is { IsPlayer: true } player) HealthBars.Of(GameObject.Runtime).Update(player.PlayerId, CurrentHealth, 0f, MaximumHealth, show);
    }

    private void SpawnEffect(string? prefab)
    {
        if (prefab is null) return;
        GameObject.Runtime.Prefabs.Instantiate(prefab, Transform.Position, Transform.Rotation);
    }

    // ----- reuse from a pool -----

    void IPoolable.OnSpawned()
    {
        if (_started && IsDeadAlready) Revive();
    }

    void IPoolable.OnDespawned() => Flicker.Stop();
}
