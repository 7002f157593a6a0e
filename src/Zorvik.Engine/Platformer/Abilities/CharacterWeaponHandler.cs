using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// Holds and uses the character's current weapon. A player's shoot button starts and stops
/// it; code calls <see cref="ShootStart"/> and <see cref="ShootStop"/>. The weapon hangs under
/// <see cref="WeaponAttachment"/> at its own attachment offset. While the weapon is in use the
/// character counts as attacking and the animator's <see cref="FiringAnimationParameter"/> is true.
/// </summary>
public class CharacterWeaponHandler : CharacterAbility
{
    /// <summary>The weapon taken up at start; when left unset, the first weapon found on the character's children.</summary>
    public Weapon? InitialWeapon;

    /// <summary>Where weapons hang; the character itself when left unset.</summary>
    public Transform? WeaponAttachment;

    /// <summary>The animator boolean that is true while the weapon is in use.</summary>
    public string FiringAnimationParameter = AnimatorParameters.Firing;

    /// <summary>Players: follow the input manager's shoot button.</summary>
    public bool ReadInput = true;

    public Weapon? CurrentWeapon { get; private set; }

    public bool IsAttacking => CurrentWeapon is { IsInUse: true };

    public override int ProcessOrder => 40;

    protected override void Initialization()
    {
        var weapon = InitialWeapon ?? GameObject.GetComponentInChildren<Weapon>();
        if (weapon is not null) ChangeWeapon(weapon);
        Character.CharacterAnimator?.Declare(FiringAnimationParameter);
    }

    /// <summary>Takes up <paramref name="weapon"/> (null puts the current one away): hung under the attachment at its offset, owned by this character.</summary>
    public virtual void ChangeWeapon(Weapon? weapon)
    {
        if (CurrentWeapon is { } old && old != weapon)
        {
            old.Interrupt();
            old.SetOwner(null);
        }
        CurrentWeapon = weapon;
        if (weapon is null) return;
        var attachment = WeaponAttachment ?? Transform;
        if (weapon.Transform.Parent != attachment) weapon.Transform.SetParent(attachment, worldPositionStays: false);
        ApplyAttachmentOffset();
        weapon.SetOwner(Character);
        RegisterWeaponAnimationParameters();
    }

    /// <summary>Places the current weapon at its <see cref="Weapon.WeaponAttachmentOffset"/> (after code changed it).</summary>
    public void ApplyAttachmentOffset()
    {
        if (CurrentWeapon is not { } weapon) return;
        var offset = weapon.WeaponAttachmentOffset;
        weapon.Transform.LocalPosition = new Vector2(offset.X, offset.Y);
    }

    /// <summary>Declares the current weapon's start parameter and the firing flag as animator booleans.</summary>
    public void RegisterWeaponAnimationParameters()
    {
        if (Character.CharacterAnimator is not { } animator) return;
        animator.Declare(FiringAnimationParameter);
        if (CurrentWeapon is { } weapon) animator.Declare(weapon.StartAnimationParameter);
    }

    public void ShootStart()
    {
        if (CanAct) CurrentWeapon?.WeaponInputStart();
    }

    public void ShootStop() => CurrentWeapon?.WeaponInputStop();

    protected internal override void HandleInput()
    {
        if (!ReadInput || Input is not { } input) return;
        if (input.ShootButton.IsDown) ShootStart();
        if (input.ShootButton.IsUp || (!input.ShootButton.IsHeld && CurrentWeapon is { IsInUse: true })) ShootStop();
    }

    protected internal override void UpdateAnimator(Animator animator) => animator.SetBool(FiringAnimationParameter, IsAttacking);

    public override void ResetAbility() => CurrentWeapon?.Interrupt();
}
