using Zorvik.Art;
using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Seams;

/// <summary>
/// The flying skull: it turns to face the hero ten times a second, drifts straight at the hero
/// while it is not attacking, and every seven seconds stops, opens its jaw and spits four
/// fireballs at the hero a second apart (the three quiet seconds before are the tell). Dead, it
/// cracks, falls and is gone a second later.
/// </summary>
public class SkullGapBoss : BossShooter
{
    public const float Range = 40f, FaceSeconds = 0.1f, FirstAttackSeconds = 3f, BeatSeconds = 1f, RestSeconds = 3f, VanishSeconds = 1f;
    public const int BeatsPerVolley = 4;

    /// <summary>Tiles a second it flies at the hero.</summary>
    public float Speed = 2f;

    /// <summary>Tiles a second of its aimed fireballs.</summary>
    public float ShotSpeed = 6f;

    /// <summary>Where on the hero it makes for, from the hero's feet: its head, so it does not sink into the ground.</summary>
    public Vector2 ChaseOffset = new(0f, 1.2f);

    /// <summary>How far beside that point it hovers: 0 flies right into the hero; more keeps it at arm's length, jaws in the hero's face.</summary>
    public float StandOff;

    /// <summary>The x scale it faces left with.</summary>
    public float scaleX = 1f;

    public bool isAttacking;

    protected override void Start()
    {
        base.Start();
        InvokeRepeating(FaceHero, FaceSeconds, FaceSeconds);
    }

    private void FaceHero()
    {
        if (IsDead || HeroPosition is not { } hero || Vector2.Distance(hero, Transform.Position) > Range) return;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector2(Transform.Position.X >= hero.X ? scaleX : -scaleX, scale.Y);
    }

    protected override void Update()
    {
        if (IsDead)
        {
            if (count++ > 0) return;
            StopFiring();
            Play(SkullBossClips.Die);
            SoundEffects.PlaySound(SoundNames.BossDead);
            Invoke(() => GameObject.SetActive(false), VanishSeconds);
            return;
        }
        AimAtHero();
        if (HeroPosition is not { } hero || isAttacking || Vector2.Distance(hero, Transform.Position) > Range) return;
        // It makes for the hero's head, or with a stand-off for a spot that far beside it, on its own side.
        float side = Transform.Position.X >= hero.X ? 1f : -1f;
        var target = hero + ChaseOffset + new Vector2(side * StandOff, 0f);
        var to = target - Transform.Position;
        float length = to.Length();
        if (length < 1e-4f) return;
        Transform.Position += to * (MathF.Min(Speed * Time.DeltaTime, length) / length);
    }

    protected override IEnumerator AttackCycle()
    {
        yield return new WaitForSeconds(FirstAttackSeconds);
        while (!HeroDead && !IsDead)
        {
            for (int beat = 0; beat < BeatsPerVolley && !IsDead; beat++)
            {
                isAttacking = true;
                StartFiring();
                Play(SkullBossClips.Attack);
                SoundEffects.PlaySound(SoundNames.SpiderBoss);
                yield return new WaitForSeconds(BeatSeconds);
            }
            isAttacking = false;
            if (!IsDead) Play(SkullBossClips.Flying);
            StopFiring();
            yield return new WaitForSeconds(RestSeconds);
        }
    }

    /// <summary>One use of its weapon: a fireball at the hero.</summary>
    public GameObject? FireAtHero() => IsDead ? null : ShootAimed(ShotSpeed);
}
