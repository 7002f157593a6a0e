using System.Collections;
using Zorvik.Audio;
using Zorvik.Engine;

/// <summary>
/// The knife goblin: once a second it looks for the hero, and when the hero is within 25 it
/// raises its knife on its model's animator ("Attack" held true through the wind-up), throws
/// as "Attack" drops, and rests before it looks again.
/// </summary>
public class Monster1 : EnemyShooter
{
    public const float Range = 25f;

    /// <summary>Not read.</summary>
    public string[] idleList = ["Idle", "Idle2"];

    /// <summary>Not read.</summary>
    public AudioClip? sound;

    /// <summary>Seconds of wind-up before the throw.</summary>
    public float TimeToIdle = 1f;

    /// <summary>Seconds of rest after a throw, before the usual second between looks.</summary>
    public float TimeToAttack = 1f;

    /// <summary>The model's animator: the first child's.</summary>
    public Animator? Model => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Animator>() : null;

    protected override IEnumerator AttackAction() => LookEverySecond(static () => Range, Attack);

    private IEnumerator Attack()
    {
        SetModel(idle: false, attack: true);
        SoundEffects.PlaySound(SoundNames.EnemyKnife);
        yield return Wait(TimeToIdle);
        SetModel(idle: true, attack: false);
        Shoot(FacingLaunch);
        yield return Wait(0.5f);
        SetModel(idle: true, attack: false);
        yield return Wait(TimeToAttack);
    }

    private void SetModel(bool idle, bool attack)
    {
        if (Model is not { } model) return;
        model.SetBool("Idle", idle);
        model.SetBool("Attack", attack);
    }
}
