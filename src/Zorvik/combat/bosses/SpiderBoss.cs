using Zorvik.Art;
using System.Collections;
using Zorvik.Audio;
using Zorvik.Seams;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

/// <summary>
/// The descending spider: it rides its thread down its path, and each time it is down to
/// <see cref="posDestin"/> it stops for a pass. Passes alternate, shooting first: four fans of
/// fire, each told by its eyes glowing for a second, with ever longer pauses after them
/// (0.5, 1, 1.5 and 2 s); then a pass in which its eyes glow once and it lays one egg. Between
/// passes it climbs and comes down again.
/// </summary>
public class SpiderBoss : BossShooter
{
    public const float PassWaitSeconds = 1f, GlowSeconds = 1f, VolleyPauseStep = 0.5f, AfterSpawnSeconds = 1f, PathSpeed = 5f;
    public const int Volleys = 4;

    /// <summary>A path follower stops a hair short of its point: a stop height at the path's end still counts as reached.</summary>
    public const float ArrivalSlack = 0.01f;

    /// <summary>The glow over its eyes, faded in as the warning.</summary>
    public SpriteRenderer? EyeLight;

    /// <summary>The path follower it descends and climbs with; its speed is set by the cycle.</summary>
    public PathMovement? path;

    /// <summary>The height at which it stops descending for a pass.</summary>
    public float posDestin;

    /// <summary>Resource path of what it lays in a spawning pass, taken from the pool "Bullet".</summary>
    public string? SpiderChild;

    /// <summary>Where what it lays appears; its own position when unset.</summary>
    public Transform? PosSpawn;

    /// <summary>False: the next pass shoots; true: it spawns.</summary>
    public bool typeSkill;

    /// <summary>Shots in each fan.</summary>
    public int NumberFire = 5;

    /// <summary>Not read.</summary>
    public float Speed, SpeedProjectile = 60f, Distance = 25f, timeEyes = 1f;

    /// <summary>Not read.</summary>
    public int countSpawn;

    /// <summary>Passes begun, and the waits after each volley of the passes so far: what a test reads.</summary>
    public int Passes { get; private set; }
    public List<float> VolleyPauses { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        path ??= GetComponent<PathMovement>();
    }

    protected override void Update()
    {
        if (IsDead)
        {
            if (count++ > 0) return;
            StopFiring();
            SetPathSpeed(0f);
            EyeLight?.FadeTo(0f, 0.2f);
            Play(SpiderBossClips.Die);
            SoundEffects.PlaySound(SoundNames.BossDead);
            return;
        }
        AimAtHero();
    }

    protected override IEnumerator AttackCycle()
    {
        while (!HeroDead && !IsDead)
        {
            yield return new WaitForSeconds(PassWaitSeconds);
            yield return new WaitUntil(() => Transform.Position.Y <= posDestin + ArrivalSlack || IsDead);
            if (IsDead) yield break;
            Passes++;
            if (!typeSkill)
            {
                for (int i = 1; i <= Volleys; i++)
                {
                    SetPathSpeed(0f);
                    yield return Glow();
                    if (IsDead) yield break;
                    StartFiring();
                    SoundEffects.PlaySound(SoundNames.SpiderBoss);
                    float pause = i * VolleyPauseStep;
                    VolleyPauses.Add(pause);
                    yield return new WaitForSeconds(pause);
                    StopFiring();
                }
                SetPathSpeed(PathSpeed);
                typeSkill = true;
            }
            else
            {
                SetPathSpeed(0f);
                yield return Glow();
                if (IsDead) yield break;
                SetPathSpeed(0f);
                SoundEffects.PlaySound(SoundNames.SpiderBoss);
                Play(SpiderBossClips.Spawn);
                if (!string.IsNullOrEmpty(SpiderChild))
                    GameObject.Runtime.Pools.GetOrCreate(KEY.Bullet).Spawn(SpiderChild, PosSpawn?.Position ?? Transform.Position);
                yield return new WaitForSeconds(AfterSpawnSeconds);
                SetPathSpeed(PathSpeed);
                typeSkill = false;
            }
        }
    }

    /// <summary>The tell: the eyes light up over a second, then go dark over the next as the attack comes.</summary>
    private IEnumerator Glow()
    {
        EyeLight?.FadeTo(1f, GlowSeconds);
        Play(SpiderBossClips.Attack);
        yield return new WaitForSeconds(GlowSeconds);
        EyeLight?.FadeTo(0f, GlowSeconds);
    }

    private void SetPathSpeed(float speed)
    {
        if (path is not null) path.Speed = speed;
    }

    /// <summary>One use of its weapon: a fan of fire.</summary>
    public void FireFan()
    {
        if (!IsDead) ShootFire(NumberFire);
    }
}
