namespace Zorvik.Engine.Platformer;

/// <summary>Turns to the brain's target, aims the current weapon at it and keeps the trigger down; lets go on leaving the state.</summary>
public class AIActionShootAtTarget : AIAction
{
    public bool FaceTarget = true;
    public bool AimAtTarget = true;

    private CharacterWeaponHandler _weapons = null!;

    protected override void Initialization() =>
        _weapons = Character?.FindAbility<CharacterWeaponHandler>()
            ?? throw new InvalidOperationException($"Shooting at a target on \"{Name}\" needs a character with a CharacterWeaponHandler.");

    public override void PerformAction()
    {
        if (Brain.Target is not { } target)
        {
            _weapons.ShootStop();
            return;
        }
        if (FaceTarget) Character!.Face(target.Position.X >= Transform.Position.X);
        if (AimAtTarget && _weapons.CurrentWeapon is { } weapon)
        {
            if (weapon is ProjectileWeapon gun) gun.AimAt(target.Position);
            else weapon.Aim?.AimAt(target.Position);
        }
        _weapons.ShootStart();
    }

    public override void OnExitState() => _weapons.ShootStop();
}
