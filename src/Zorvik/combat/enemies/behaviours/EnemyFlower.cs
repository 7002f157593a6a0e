using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The spitting flower: once a second it looks for the hero, and when the hero is within 25 it
/// rears back ("Attack"), lobs a seed towards the side it faces and rests for 2 s. A
/// horizontal gun sends its seed straight and level instead.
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
        if (IsHorizontalGun && shot?.GetComponent<Projectile>() is { } projectile)
        {
            projectile.SetDirection(new Vector2(-ScaleX, 0f));
            FlyLevel(shot);
        }
        OwnAnimator?.SetTrigger("Idle");
        yield return Wait(2f);
    }

    /// <summary>A horizontal gun's seed (one that does not fall) keeps to the line it leaves on.</summary>
    private static void FlyLevel(GameObject shot)
    {
        if (shot.GetComponent<Rigidbody2D>() is { } body) body.Velocity = new Vector2(body.Velocity.X, 0f);
    }
}
