using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The three bosses as a boss level holds them: a large body tagged "Enemies" with the monsters'
/// health, damage number, flash and touch, its strength from the boss rules (<see cref="MonsterData.IsBoss"/>),
/// its weapon with the aim the fight turns at the hero, its behaviour and, with art, its drawn
/// rig playing the clips the fight names (the hit flash on every hit). A boss stays in the
/// scene when it dies, so its death plays out and its arena can read its health.
/// </summary>
public static class BossPrefabs
{
    /// <summary>How far from the hero's head the skull hovers while it closes in.</summary>
    public const float SkullStandOff = 1.7f;

    /// <summary>Seconds of grace the hero has after a boss's touch.</summary>
    public const float TouchGrace = 1.5f;

    public static readonly Vector2 SkullBox = new(1.8f, 1.8f), SpiderBox = new(2.2f, 2.4f), FrogBox = new(2.0f, 3.0f);

    public const float SpiderScale = 0.85f, SkullScale = 0.8f;

    /// <summary>How far behind the frog king's point (to the right, facing left) his belly's middle is.</summary>
    public const float FrogBellyX = 0.8f;

    /// <summary>Seconds between a boss weapon's uses: each press of the fight is one use.</summary>
    public const float WeaponRest = 0.2f;

    /// <summary>The wind-up from a press to the shot: the jaw opens, the eyes flare, then it comes.</summary>
    public const float WeaponWindUp = 0.5f;

    /// <summary>The skull, the middle of its head at <paramref name="at"/>, flying at <paramref name="speed"/>.</summary>
    public static SkullGapBoss SkullGapBoss(Runtime runtime, Vector2 at, MonsterStats stats, float speed = 2f, GameArt? art = null, string name = "SkullGapBoss")
    {
        using (runtime.BatchCreate())
        {
            var go = Body(runtime, name, at, stats, SkullBox / SkullScale, Vector2.Zero);
            go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Kinematic);
            // Drawn a little under its rig's size, so that hovering at arm's length it does not swallow the hero.
            go.Transform.LocalScale = new Vector2(SkullScale);
            Dress(go, "SkullGapBoss", art);
            var muzzle = MonsterPrefabs.Child(runtime, go, "PositionBullet", new Vector2(-0.6f, -0.9f)); // its jaw
            var skull = go.AddComponent<SkullGapBoss>(s =>
            {
                s.Speed = speed;
                s.scaleX = SkullScale;
                s.StandOff = SkullStandOff;
                s.bullet = MonsterShots.Fire;
                s.positionBullet = muzzle.Transform;
            });
            Arm(runtime, go, () => skull.FireAtHero(), WeaponWindUp);
            return skull;
        }
    }

    /// <summary>
    /// The spider, hanging at the first point of <paramref name="route"/> (world points) and riding
    /// it back and forth; it stops for its passes once down to <paramref name="posDestin"/>.
    /// </summary>
    public static SpiderBoss SpiderBoss(Runtime runtime, IReadOnlyList<Vector2> route, float posDestin, MonsterStats stats, int numberFire = 5, GameArt? art = null, string name = "SpiderBoss")
    {
        if (route.Count < 2) throw new ArgumentException("The spider needs a route of at least two points.", nameof(route));
        using (runtime.BatchCreate())
        {
            var go = Body(runtime, name, route[0], stats, SpiderBox, new Vector2(0f, 0.1f));
            // A little under its drawn size, so that at the foot of its thread, in the hero's reach, its legs clear the floor.
            go.Transform.LocalScale = new Vector2(SpiderScale);
            go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Kinematic);
            Dress(go, "SpiderBoss", art);
            var path = go.AddComponent<PathMovement>(p =>
            {
                foreach (var point in route) p.AddPoint(point - route[0]);
                p.Speed = global::SpiderBoss.PathSpeed;
                p.CycleOption = CycleOptions.BackAndForth;
            });
            go.AddComponent<LineRenderer>(l => { l.Color = new Color(235, 235, 245, 200); l.Width = 0.06f; l.SortingOrder = 3; });
            go.AddComponent<SpiderLine>();
            var eyes = MonsterPrefabs.Child(runtime, go, "EyeLight", new Vector2(0f, 0.15f));
            eyes.Transform.LocalScale = new Vector2(1.6f);
            var glow = MonsterLooks.Sprite(eyes, art, "wolf_eyelight", 12, new Color(255, 255, 255, 0))
                ?? eyes.AddComponent<SpriteRenderer>(s => s.Color = new Color(255, 255, 255, 0));
            var muzzle = MonsterPrefabs.Child(runtime, go, "PositionBullet", new Vector2(0f, -0.2f)); // its fangs
            var spawn = MonsterPrefabs.Child(runtime, go, "PosSpawn", new Vector2(0f, -1.2f));
            var spider = go.AddComponent<SpiderBoss>(s =>
            {
                s.path = path;
                s.posDestin = posDestin;
                s.EyeLight = glow;
                s.NumberFire = numberFire;
                s.bullet = MonsterShots.Fire;
                s.positionBullet = muzzle.Transform;
                s.SpiderChild = MonsterShots.SpiderEgg;
                s.PosSpawn = spawn.Transform;
            });
            Arm(runtime, go, spider.FireFan, 0f); // its eyes have told already
            return spider;
        }
    }

    /// <summary>The frog king sitting at <paramref name="feet"/>, facing left (or right), spraying a child every <paramref name="sprayDelay"/> + 4.5 s.</summary>
    public static AIBossFrog AIBossFrog(Runtime runtime, Vector2 feet, MonsterStats stats, float sprayDelay = 2f, GameArt? art = null, string name = "AIBossFrog")
    {
        using (runtime.BatchCreate())
        {
            // The king's drawing stands behind his point: his belly, the body that meets the sword, sits a little to the back.
            var go = Body(runtime, name, feet, stats, FrogBox, new Vector2(FrogBellyX, FrogBox.Y / 2f));
            go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
            var skeleton = Dress(go, "AIBossFrog", art);
            var mouth = MonsterPrefabs.Child(runtime, go, "PositionBullet", new Vector2(-0.6f, 2.2f));
            var frog = go.AddComponent<AIBossFrog>(f =>
            {
                f.frogChild = MonsterShots.FrogChild;
                f.positionBullet = mouth.Transform;
                f.timeDelaySpawnFrogChild = sprayDelay;
                f.trackIndex = SkeletonAnimation.BaseTrack;
            });
            go.GetComponent<HealthExtend>()!.Died += frog.Dead;
            if (skeleton is not null) skeleton.Complete += e => { if (e.Name == FrogBossClips.Die) frog.CallWin(); };
            return frog;
        }
    }

    /// <summary>The winter boss: a boss body with no fight of its own, standing at <paramref name="feet"/>.</summary>
    public static ForstWinterBoss ForstWinterBoss(Runtime runtime, Vector2 feet, MonsterStats stats, GameArt? art = null, string name = "ForstWinterBoss")
    {
        using (runtime.BatchCreate())
        {
            var go = Body(runtime, name, feet, stats, FrogBox, new Vector2(0f, FrogBox.Y / 2f));
            go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
            Dress(go, "AIBossFrog", art);
            return go.AddComponent<ForstWinterBoss>();
        }
    }

    private static GameObject Body(Runtime runtime, string name, Vector2 at, MonsterStats stats, Vector2 box, Vector2 offset)
    {
        var go = MonsterPrefabs.Body(runtime, name, at, stats, box, offset, Vector2.One, isBoss: true);
        var health = go.GetComponent<HealthExtend>()!;
        health.IsBoss = true;
        health.DestroyOnDeath = false;
        health.DeathForce = Vector2.Zero;
        var touch = go.GetComponent<DamageOnTouch>()!;
        touch.KnockbackForce = new Vector2(10f, 7f);
        touch.InvincibilityDuration = TouchGrace;
        go.GetComponent<DamageEffect>()!.TextEffectOffset = new Vector3(0f, box.Y * 0.8f, 0f);
        return go;
    }

    /// <summary>The weapon the fight presses: one use a press, throwing what <paramref name="fire"/> throws.</summary>
    private static void Arm(Runtime runtime, GameObject boss, Action fire, float windUp)
    {
        var holder = MonsterPrefabs.Child(runtime, boss, "Weapon", Vector2.Zero);
        holder.AddComponent<WeaponAim>();
        holder.AddComponent<BossWeapon>(w =>
        {
            w.TriggerMode = TriggerModes.SemiAuto;
            w.TimeBetweenUses = WeaponRest;
            w.DelayBeforeUse = windUp;
            w.Fire = fire;
        });
    }

    /// <summary>The animator the fight plays clips through, and with art the boss's rig (its resting clip and the hit flash).</summary>
    private static SkeletonAnimation? Dress(GameObject go, string bossClass, GameArt? art)
    {
        go.AddComponent<Animator>();
        if (art is null || !BossRigs.ForClass.TryGetValue(bossClass, out var skeleton)) return null;
        var drawn = go.AddComponent<SkeletonAnimation>(s => { s.Data = art.Skeleton(skeleton); s.SortingOrder = 6; });
        go.AddComponent<SkeletonAnimatorController>(c => BossRigs.Control(c, skeleton));
        return drawn;
    }
}
