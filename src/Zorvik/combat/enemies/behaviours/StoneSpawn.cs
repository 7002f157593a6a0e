using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Art;

/// <summary>
/// The rock dropper hanging from a ceiling: once a second it looks for the hero, and when the
/// hero is within <see cref="Distance"/> it rumbles for a second and lets a stone fall.
/// </summary>
public class StoneSpawn : EnemyShooter
{
    public float Distance = 25f;

    protected override IEnumerator AttackAction() => LookEverySecond(() => Distance, Attack);

    private IEnumerator Attack()
    {
        OwnAnimator?.Play(RockDropperClips.WindUp); // the rumble that warns of the drop
        yield return Wait(1f);
        if (Shoot(Vector2.Zero) is not null) OwnAnimator?.SetTrigger("Attack");
        yield return Wait(1f);
    }
}
