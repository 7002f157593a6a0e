using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;

/// <summary>
/// The spitting flower: once a second it looks for the hero, and when the hero is within 25 it
/// rears back ("Attack"), spits a seed towards the side it faces and rests for 2 s. A
/// horizontal gun sends its seed straight along the ground line.
/// </summary>
public class EnemyFlower : EnemyShooter
{
    public const float Range = 25f;

    public bool IsHorizontalGun;

    protected override IEnumerator AttackAction() => LookEverySecond(static () => Range, Attack);

    private IEnumerator Attack()
    {
        OwnAnimator?.SetTrigger("Attack");
        yield return Wait(0.4f);
        if (CanAttack) SoundEffects.PlaySound(SoundNames.BulletEnemy);
        var shot = Shoot(FacingLaunch);
        if (IsHorizontalGun && shot?.GetComponent<Projectile>() is { } projectile) projectile.SetDirection(new Vector2(-ScaleX, 0f));
        OwnAnimator?.SetTrigger("Idle");
        yield return Wait(2f);
    }
}
