using Microsoft.Xna.Framework;
using Zorvik.AI;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// What a level gives every monster: its base strength, coins, facing, whether it sleeps while the hero is far,
/// and whether its death makes the level's monster barriers vanish.
/// </summary>
public sealed record MonsterStats(int HPBase, int AttackBase, int NumberCoins = 0, bool FacingRight = false, bool SleepFar = false, bool IsPlatformHide = false);

/// <summary>
/// Every ordinary monster and trap-like enemy, built the way a level's prefabs would hold them:
/// a body tagged "Enemies" on the enemies' layer with its trigger box, <see cref="MonsterData"/>,
/// <see cref="HealthExtend"/>, <see cref="DamageEffect"/>, <see cref="SimpleFlash"/> and contact
/// damage, a walking character where it walks, its behaviour, and its look. Positions are where
/// it stands (its feet), where it hangs (the rock dropper) or the middle of its body (fliers).
/// Monsters face left unless <see cref="MonsterStats.FacingRight"/>; a positive x scale faces left.
///
/// Speeds and ranges are tuned for a screen about 21 x 12 tiles wide and a hero who runs
/// 8 tiles a second and jumps 3.2 tiles: every shot is slower than the hero, warned of by a
/// wind-up, and can be jumped over or outrun.
/// </summary>
public static class MonsterPrefabs
{
    public static readonly Vector2 GoblinBox = new(0.9f, 1.1f);
    public static readonly Vector2 BruteBox = new(1.2f, 1.9f);

    /// <summary>The default launch of each shooter's shot: Speed.x across (towards its facing), Speed.y up.</summary>
    public static readonly Vector2 KnifeThrow = new(9f, 5f), SeedSpit = new(6f, 5f), SlimeThrow = new(4f, 0f);

    /// <summary>Tiles a second of the wolf head's fireball, and the shooters' ranges the levels use by default.</summary>
    public const float FireballSpeed = 9f, TurretRange = 12f, SightDistance = 12f;

    public const float WalkerSpeed = 1.5f, WaspSpeed = 3f;

    // ----- walkers -----

    /// <summary>The plain goblin: patrols its ledge (or <paramref name="patrol"/> each side of its start), resting now and then, and hurts by touch.</summary>
    public static Character MonsterWalker(Runtime runtime, Vector2 feet, MonsterStats stats, float patrol = 0f, GameArt? art = null, string name = "MonsterWalker")
    {
        using (runtime.BatchCreate())
        {
            var go = Body(runtime, name, feet, stats, GoblinBox, new Vector2(0f, GoblinBox.Y / 2f), Vector2.One);
            var character = Walker(go, stats, WalkerSpeed);
            Model(runtime, go, "MonsterWalker", art, 1f);
            var walk = go.AddComponent<AIActionPatrol>(p => p.MaxDistanceFromStart = patrol);
            var rest = go.AddComponent<AIActionAnimationIdle>();
            var walkFor = go.AddComponent<AIDecisionTimeInState>(d => { d.AfterTimeMin = 3f; d.AfterTimeMax = 5f; });
            var restFor = go.AddComponent<AIDecisionTimeInState>(d => { d.AfterTimeMin = 1f; d.AfterTimeMax = 1.5f; });
            var brain = go.AddComponent<AIBrain>();
            brain.AddState("Patrolling").Do(walk).When(walkFor, "Resting");
            brain.AddState("Resting").Do(rest).When(restFor, "Patrolling");
            Finish(go, stats);
            return character;
        }
    }

    /// <summary>The knife goblin: stands its ground and throws knives in an arc.</summary>
    public static Monster1 Monster1(Runtime runtime, Vector2 feet, MonsterStats stats, Vector2? speed = null, float timeToIdle = 1f, float timeToAttack = 1f, GameArt? art = null, string name = "Monster1")
    {
        using (runtime.BatchCreate())
        {
            var go = Body(runtime, name, feet, stats, GoblinBox, new Vector2(0f, GoblinBox.Y / 2f), Vector2.One);
            Walker(go, stats, 0f);
            Model(runtime, go, "Monster1", art, 1f);
            return Shooter<Monster1>(runtime, go, stats, MonsterShots.Knife, new Vector2(-0.45f, 0.8f), speed ?? KnifeThrow, m =>
            {
                m.TimeToIdle = timeToIdle;
                m.TimeToAttack = timeToAttack;
            });
        }
    }

    /// <summary>The green brute: walks at the hero once it is near and throws slime along its sight ray.</summary>
    public static EnemyGreenHuman EnemyGreenHuman(Runtime runtime, Vector2 feet, MonsterStats stats, float viewDistance = SightDistance, Vector2? speed = null, GameArt? art = null, string name = "EnemyGreenHuman")
    {
        using (runtime.BatchCreate())
        {
            // Its own rule sets its facing: an x scale of 1.8 facing left, -1.8 facing right.
            var scale = new Vector2(global::EnemyGreenHuman.FacingScale);
            var box = BruteBox / scale;
            var go = Body(runtime, name, feet, stats, box, new Vector2(0f, box.Y / 2f), scale);
            var character = Walker(go, stats, 0f);
            character.FlipOnDirectionChange = false;
            Model(runtime, go, "EnemyGreenHuman", art, 0.7f);
            return Shooter<EnemyGreenHuman>(runtime, go, stats, MonsterShots.Slime, new Vector2(-0.4f, 0.55f), speed ?? SlimeThrow, g =>
            {
                g.ViewDistance = viewDistance;
                g.MoveOnSightLayer = (1 << CombatLayers.Player) | (1 << CombatLayers.Ground);
                g.direction = stats.FacingRight ? -1f : 1f;
            });
        }
    }

    // ----- turrets -----

    /// <summary>The spitting flower, rooted where it stands.</summary>
    public static EnemyFlower EnemyFlower(Runtime runtime, Vector2 feet, MonsterStats stats, bool isHorizontalGun = false, Vector2? speed = null, GameArt? art = null, string name = "EnemyFlower")
    {
        using (runtime.BatchCreate())
        {
            var go = Turret(runtime, name, feet, stats, new Vector2(0.8f, 1.3f), new Vector2(0f, 0.65f), "EnemyFlower", art);
            return Shooter<EnemyFlower>(runtime, go, stats, isHorizontalGun ? MonsterShots.SeedLevel : MonsterShots.Seed, new Vector2(-0.5f, 1.05f), speed ?? SeedSpit, f => f.IsHorizontalGun = isHorizontalGun);
        }
    }

    /// <summary>The wolf-head turret on its pedestal.</summary>
    public static HeadWoft HeadWoft(Runtime runtime, Vector2 feet, MonsterStats stats, float distance = TurretRange, float speedProjectile = FireballSpeed, GameArt? art = null, string name = "HeadWoft")
    {
        using (runtime.BatchCreate())
        {
            var go = Turret(runtime, name, feet, stats, new Vector2(1.2f, 1.1f), new Vector2(0f, 0.55f), "HeadWoft", art);
            var eyes = Child(runtime, go, "EyeLight", new Vector2(0.06f, 0.82f)); // over the drawn eye
            eyes.Transform.LocalScale = new Vector2(0.6f);
            var glow = MonsterLooks.Sprite(eyes, art, "wolf_eyelight", 8, new Color(255, 255, 255, 0))
                ?? eyes.AddComponent<SpriteRenderer>(s => s.Color = new Color(255, 255, 255, 0));
            // The fireball flies by its own speed alone.
            return Shooter<HeadWoft>(runtime, go, stats, MonsterShots.Fire, new Vector2(-0.6f, 0.72f), Vector2.Zero, h =>
            {
                h.EyeLight = glow;
                h.SpeedProjectile = speedProjectile;
                h.Distance = distance;
            });
        }
    }

    /// <summary>The rock dropper, hanging at <paramref name="hangingPoint"/> and dropping stones from its mouth.</summary>
    public static StoneSpawn StoneSpawn(Runtime runtime, Vector2 hangingPoint, MonsterStats stats, float distance = TurretRange, GameArt? art = null, string name = "StoneSpawn")
    {
        using (runtime.BatchCreate())
        {
            var go = Turret(runtime, name, hangingPoint, stats, new Vector2(1.4f, 1.1f), new Vector2(0f, -0.55f), "StoneSpawn", art);
            return Shooter<StoneSpawn>(runtime, go, stats, MonsterShots.Stone, new Vector2(0f, -1.35f), Vector2.Zero, s => s.Distance = distance);
        }
    }

    // ----- fliers -----

    /// <summary>The chasing bat, its body's middle at <paramref name="at"/>; <see cref="MonsterStats.SleepFar"/> changes nothing for it.</summary>
    public static EnemyFly EnemyFly(Runtime runtime, Vector2 at, MonsterStats stats, GameArt? art = null, string name = "EnemyFly")
    {
        using (runtime.BatchCreate())
        {
            var go = Flier(runtime, name, at, stats, new Vector2(0.8f, 0.6f), "EnemyFly", art);
            var fly = go.AddComponent<EnemyFly>(f => f.scaleX = 1f);
            // It sleeps by itself beyond its own range; a second sleeper would fight it over the same switches.
            return fly;
        }
    }

    /// <summary>The wasp flying <paramref name="path"/> (world points; the first is where it starts) back and forth.</summary>
    public static EnemyFlyPath EnemyFlyPath(Runtime runtime, IReadOnlyList<Vector2> path, MonsterStats stats, IEnumerable<int>? listFlipPoint = null, bool flipX = true, bool flipY = false,
        float speed = WaspSpeed, GameArt? art = null, string name = "EnemyFlyPath")
    {
        if (path.Count == 0) throw new ArgumentException("A wasp needs at least one point to fly to.", nameof(path));
        using (runtime.BatchCreate())
        {
            var go = Flier(runtime, name, path[0], stats, new Vector2(0.8f, 0.6f), "EnemyFlyPath", art);
            var fly = go.AddComponent<EnemyFlyPath>(f =>
            {
                foreach (var point in path) f.AddPoint(point - path[0]);
                f.ListFlipPoint.AddRange(listFlipPoint ?? []);
                f.FlipX = flipX;
                f.FlipY = flipY;
                f.Speed = speed;
                f.CycleOption = CycleOptions.BackAndForth;
            });
            Finish(go, stats);
            return fly;
        }
    }

    // ----- traps -----

    /// <summary>The falling stone block filling <paramref name="size"/> above <paramref name="bottomCentre"/>.</summary>
    public static StoneSquare StoneSquare(Runtime runtime, Vector2 bottomCentre, Vector2 size, MonsterStats stats, float viewDistance = SightDistance, GameArt? art = null, string name = "StoneSquare")
    {
        const float drawn = 1.8f; // the block's picture is 1.8 tiles square
        using (runtime.BatchCreate())
        {
            var scale = new Vector2(MathF.Max(size.X, 0.1f) / drawn, MathF.Max(size.Y, 0.1f) / drawn);
            var go = Body(runtime, name, bottomCentre, stats, new Vector2(drawn), new Vector2(0f, drawn / 2f), scale, facing: false);
            go.AddComponent<Rigidbody2D>(rb => rb.GravityScale = 0f);
            var look = MonsterLooks.Dress(go, "StoneSquare", art);
            MonsterLooks.DieOnDeath(go.GetComponent<HealthExtend>()!, look);
            var block = go.AddComponent<StoneSquare>(s =>
            {
                s.ViewDistance = viewDistance;
                s.MoveOnSightLayer = 1 << CombatLayers.Player;
            });
            Finish(go, stats);
            return block;
        }
    }

    // ----- parts -----

    /// <summary>The shooting behaviour: its shot, the point it appears at (<paramref name="muzzle"/>, local), its launch and its own fields.</summary>
    private static T Shooter<T>(Runtime runtime, GameObject go, MonsterStats stats, string bullet, Vector2 muzzle, Vector2 speed, Action<T> configure) where T : EnemyShooter, new()
    {
        var at = Child(runtime, go, "PositionBullet", muzzle);
        var shooter = go.AddComponent<T>(s =>
        {
            s.bullet = bullet;
            s.positionBullet = at.Transform;
            s.Speed = speed;
            configure(s);
        });
        Finish(go, stats);
        return shooter;
    }

    /// <summary>The body every monster shares, with <paramref name="scale"/> on the object (its sign set by the facing).</summary>
    internal static GameObject Body(Runtime runtime, string name, Vector2 at, MonsterStats stats, Vector2 box, Vector2 offset, Vector2 scale, bool facing = true, bool isBoss = false)
    {
        var go = new GameObject(runtime, name) { Tag = "Enemies", Layer = CombatLayers.Enemies };
        go.Transform.Position = at;
        go.Transform.LocalScale = facing && stats.FacingRight ? new Vector2(-scale.X, scale.Y) : scale;
        go.AddComponent<BoxCollider2D>(c => { c.Size = box; c.Offset = offset; c.IsTrigger = true; });
        go.AddComponent<HealthExtend>(h =>
        {
            h.CoinsSpawn = CombatPrefabs.Coin;
            h.NumberCoins = stats.NumberCoins;
            h.IsPlatformHide = stats.IsPlatformHide;
            h.FlickerOnHit = false;
            h.DeathForce = new Vector2(0f, 7f);
            h.DelayBeforeDestruction = 0.8f;
        });
        go.AddComponent<DamageOnTouch>(d => { d.TargetLayerMask = 1 << CombatLayers.Player; d.KnockbackForce = new Vector2(7f, 6f); });
        go.AddComponent<MonsterData>(m => { m.HPBase = stats.HPBase; m.AttackBase = stats.AttackBase; m.IsBoss = isBoss; });
        go.AddComponent<DamageEffect>(d => { d.textDamage = CombatPrefabs.TextDamage; d.TextEffectOffset = new Vector3(0f, 1.4f, 0f); });
        go.AddComponent<SimpleFlash>(f => f.duration = 0.12f);
        return go;
    }

    /// <summary>A walking character (left-facing art), its controller and its walk.</summary>
    private static Character Walker(GameObject go, MonsterStats stats, float walkSpeed)
    {
        go.AddComponent<CharacterController2D>();
        var character = go.AddComponent<Character>(c =>
        {
            c.CharacterType = CharacterType.AI;
            c.ArtFacesRight = false;
            c.StartsFacingRight = stats.FacingRight;
        });
        go.AddComponent<CharacterHorizontalMovement>(m => m.WalkSpeed = walkSpeed);
        return character;
    }

    /// <summary>The model of a walking monster: its first child, holding the animator the character and its behaviour drive.</summary>
    private static void Model(Runtime runtime, GameObject go, string monsterClass, GameArt? art, float scale)
    {
        var model = Child(runtime, go, "Model", Vector2.Zero);
        model.Transform.LocalScale = new Vector2(scale);
        var animator = MonsterLooks.Dress(model, monsterClass, art);
        MonsterLooks.DieOnDeath(go.GetComponent<HealthExtend>()!, animator);
    }

    /// <summary>A monster that stays where it is put: a static body so the hero's sword and shots meet it.</summary>
    private static GameObject Turret(Runtime runtime, string name, Vector2 at, MonsterStats stats, Vector2 box, Vector2 offset, string monsterClass, GameArt? art)
    {
        var go = Body(runtime, name, at, stats, box, offset, Vector2.One);
        go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
        var animator = MonsterLooks.Dress(go, monsterClass, art);
        MonsterLooks.DieOnDeath(go.GetComponent<HealthExtend>()!, animator);
        return go;
    }

    /// <summary>A monster of the air, moved by its behaviour: a kinematic body around its middle.</summary>
    private static GameObject Flier(Runtime runtime, string name, Vector2 at, MonsterStats stats, Vector2 box, string monsterClass, GameArt? art)
    {
        var go = Body(runtime, name, at, stats, box, Vector2.Zero, Vector2.One);
        go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Kinematic);
        var animator = MonsterLooks.Dress(go, monsterClass, art);
        MonsterLooks.DieOnDeath(go.GetComponent<HealthExtend>()!, animator);
        return go;
    }

    /// <summary>Last: a monster that sleeps while the hero is far gets its <see cref="CameraVisible"/>.</summary>
    private static void Finish(GameObject go, MonsterStats stats)
    {
        if (stats.SleepFar) go.AddComponent<CameraVisible>();
    }

    internal static GameObject Child(Runtime runtime, GameObject parent, string name, Vector2 localPosition)
    {
        var go = new GameObject(runtime, name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
