using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// A weapon on a character (usually a child of its weapon attachment). Pressing starts it:
/// after <see cref="DelayBeforeUse"/> it is used (<see cref="UseWeapon"/>: a swing, a shot),
/// then it waits <see cref="TimeBetweenUses"/> (the fire rate) and either uses again (an
/// <see cref="TriggerModes.Auto"/> weapon still held) or goes back to idle. While it is in use
/// its <see cref="StartAnimationParameter"/> is true on the owner's animator. The parameter's
/// name may change between attacks (a crouched swing is another animation); call
/// <see cref="InitializeAnimatorParameters"/> after changing it.
/// </summary>
public abstract class Weapon : Component
{
    private string? _declaredStartParameter;
    private float _timer;
    private bool _triggerHeld;

    /// <summary>The owner's animator boolean that is true while this weapon is in use.</summary>
    public string StartAnimationParameter = "WeaponStart";

    /// <summary>Where the weapon sits relative to its attachment point (x, y; z is kept so offsets read as three numbers, and unused in 2D).</summary>
    public Vector3 WeaponAttachmentOffset;

    public TriggerModes TriggerMode = TriggerModes.SemiAuto;

    /// <summary>Wind-up between the press and the first use.</summary>
    public float DelayBeforeUse;

    /// <summary>Time from one use to the next: the fire rate, and how long an attack lasts.</summary>
    public float TimeBetweenUses = 0.3f;

    public WeaponStates WeaponState { get; private set; } = WeaponStates.Idle;

    public bool IsInUse => WeaponState != WeaponStates.Idle;

    /// <summary>The character holding the weapon (set by its weapon handler).</summary>
    public Character? Owner { get; private set; }

    /// <summary>The aim on the same object, if the weapon has one.</summary>
    public WeaponAim? Aim { get; protected set; }

    /// <summary>Raised each time the weapon is used.</summary>
    public event Action<Weapon>? Used;

    protected internal override void Awake() => Aim = GetComponent<WeaponAim>();

    /// <summary>Hands the weapon to a character (or takes it away with null).</summary>
    public virtual void SetOwner(Character? owner)
    {
        if (Owner == owner) return;
        Interrupt();
        Owner = owner;
        InitializeAnimatorParameters();
    }

    /// <summary>
    /// Takes up the current animator parameter names: the previous start parameter is set false
    /// (an attack cut off mid-way must not stay on) and the new one is declared on the owner's animator.
    /// </summary>
    public virtual void InitializeAnimatorParameters()
    {
        var animator = Owner?.CharacterAnimator;
        if (animator is not null && _declaredStartParameter is { } old && old != StartAnimationParameter) animator.SetBool(old, false);
        _declaredStartParameter = StartAnimationParameter;
        animator?.Declare(StartAnimationParameter);
        if (IsInUse) animator?.SetBool(StartAnimationParameter, true);
    }

    /// <summary>The trigger went down.</summary>
    public virtual void WeaponInputStart()
    {
        _triggerHeld = true;
        if (WeaponState != WeaponStates.Idle) return;
        SetInUse(true);
        if (DelayBeforeUse > 0f)
        {
            WeaponState = WeaponStates.DelayBeforeUse;
            _timer = DelayBeforeUse;
        }
        else
        {
            Use();
        }
    }

    /// <summary>The trigger came up: an automatic weapon stops after the use under way.</summary>
    public virtual void WeaponInputStop() => _triggerHeld = false;

    /// <summary>Stops at once, whatever it was doing.</summary>
    public virtual void Interrupt()
    {
        _triggerHeld = false;
        if (WeaponState == WeaponStates.Idle) return;
        WeaponState = WeaponStates.Idle;
        SetInUse(false);
        OnStopped();
    }

    /// <summary>One use: a swing or a shot.</summary>
    protected abstract void UseWeapon();

    /// <summary>The weapon went back to idle (its use ran out or was interrupted).</summary>
    protected virtual void OnStopped() { }

    protected internal override void Update()
    {
        if (WeaponState == WeaponStates.Idle) return;
        _timer -= Time.DeltaTime;
        if (_timer > 0f) return;
        if (WeaponState == WeaponStates.DelayBeforeUse || (TriggerMode == TriggerModes.Auto && _triggerHeld)) Use();
        else
        {
            WeaponState = WeaponStates.Idle;
            SetInUse(false);
            OnStopped();
        }
    }

    protected internal override void OnDisable() => Interrupt();

    /// <summary>The direction the weapon points: its aim if it has one, else the owner's facing.</summary>
    public Vector2 Direction
    {
        get
        {
            if (Aim is { HasAim: true } aim) return aim.Direction;
            return Owner is { IsFacingRight: false } ? -Vector2.UnitX : Vector2.UnitX;
        }
    }

    private void Use()
    {
        WeaponState = WeaponStates.DelayBetweenUses;
        _timer = MathF.Max(TimeBetweenUses, 0f);
        UseWeapon();
        Used?.Invoke(this);
    }

    private void SetInUse(bool on) => Owner?.CharacterAnimator?.SetBool(StartAnimationParameter, on);
}
