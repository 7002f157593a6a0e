using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The wolf-head turret: once a second it looks for the hero, and when the hero is within
/// <see cref="Distance"/> its eyes glow for a second (the warning), then go dark as it breathes
/// a fireball straight ahead at <see cref="SpeedProjectile"/>.
/// </summary>
public class HeadWoft : EnemyShooter
{
    /// <summary>The glow over its eyes; faded in as the warning.</summary>
    public SpriteRenderer? EyeLight;

    /// <summary>Tiles per second of the fireball's own flight.</summary>
    public float SpeedProjectile = 60f;

    public float Distance = 25f;

    /// <summary>Not read.</summary>
    public float timeEyes = 1f;

    protected override IEnumerator AttackAction() => LookEverySecond(() => Distance, Attack);

    private IEnumerator Attack()
    {
        EyeLight?.FadeTo(0.7f, 1f);
        OwnAnimator?.Play(WolfHeadClips.WindUp); // the head rears back while the eyes glow
        yield return Wait(1f);
        EyeLight?.FadeTo(0f, 1f);
        var shot = Shoot(FacingLaunch);
        if (shot is not null)
        {
            SoundEffects.PlaySound(SoundNames.BulletEnemy);
            OwnAnimator?.SetTrigger("Attack");
            if (shot.GetComponent<Projectile>() is { } projectile)
            {
                projectile.Speed = SpeedProjectile;
                projectile.SetDirection(new Vector2(-ScaleX, 0f));
                var scale = shot.Transform.LocalScale;
                shot.Transform.LocalScale = new Vector2(scale.X * ScaleX, scale.Y);
            }
        }
        yield return Wait(0.5f);
    }
}
