using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The pooled things monsters throw and leave, registered by resource path for the pool
/// "Bullet": each shooter's shot, the puff a shot leaves where it strikes, the frog boss's frog
/// child and the spider boss's egg. A shot is a small trigger on the enemies' layer with a
/// body (its launch velocity; gravity for the ones thrown in an arc), contact damage against the
/// hero, the framework's projectile for its lifetime (and, for the fireball, its own flight) and
/// <see cref="BulletItem"/>, which takes it back on meeting the ground or the hero, after the
/// hero has been hurt by it.
/// </summary>
public static class MonsterShots
{
    public const string Knife = "Monsters/Knife", Seed = "Monsters/Seed", SeedLevel = "Monsters/SeedLevel", Slime = "Monsters/Slime", Fire = "Monsters/Fire", Stone = "Monsters/Stone";
    public const string Impact = "Monsters/Impact", FrogChild = "Monsters/FrogChild", SpiderEgg = "Monsters/SpiderEgg";

    /// <summary>Seconds a shot flies before it goes back unspent.</summary>
    public const float ShotLifeTime = 4f;

    /// <summary>Registers every path with the runtime; <paramref name="art"/> null leaves them undrawn (headless).</summary>
    public static void Register(Runtime runtime, GameArt? art = null)
    {
        var prefabs = runtime.Prefabs;
        prefabs.Register(Knife, () => Shot(runtime, "Knife", 0.16f, gravity: 1f, art, "shot_knife"));
        prefabs.Register(Seed, () => Shot(runtime, "Seed", 0.15f, gravity: 0.5f, art, "shot_seed")); // a light lob
        prefabs.Register(SeedLevel, () => Shot(runtime, "SeedLevel", 0.15f, gravity: 0f, art, "shot_seed")); // a horizontal gun's
        prefabs.Register(Slime, () => Shot(runtime, "Slime", 0.17f, gravity: 0f, art, "shot_slime"));
        prefabs.Register(Fire, () => Shot(runtime, "Fire", 0.18f, gravity: 0f, art, "shot_fire"));
        prefabs.Register(Stone, () => Shot(runtime, "Stone", 0.2f, gravity: 1f, art, "shot_stone"));
        prefabs.Register(Impact, () => MakeImpact(runtime));
        prefabs.Register(FrogChild, () => MakeFrogChild(runtime, art));
        prefabs.Register(SpiderEgg, () => MakeSpiderEgg(runtime, art));
    }

    private static GameObject Shot(Runtime runtime, string name, float radius, float gravity, GameArt? art, string sprite)
    {
        var go = new GameObject(runtime, name) { Tag = "Enemies", Layer = CombatLayers.Enemies };
        go.AddComponent<Rigidbody2D>(rb => { rb.GravityScale = gravity; rb.Mass = 0.1f; });
        go.AddComponent<CircleCollider2D>(c => { c.Radius = radius; c.IsTrigger = true; });
        // Hurt first, then the impact takes the shot back: the order the touch is told in.
        go.AddComponent<DamageOnTouch>(d =>
        {
            d.TargetLayerMask = 1 << CombatLayers.Player;
            d.KnockbackForce = new Vector2(5f, 4f);
            d.KnockbackDirection = KnockbackDirections.AlongMovement;
        });
        go.AddComponent<BulletItem>(b => b.DeathEffect = Impact);
        go.AddComponent<Projectile>(p =>
        {
            p.Speed = 0f;
            p.LifeTime = ShotLifeTime;
            p.DespawnOnHitDamageable = false;
            p.DespawnOnHitSolid = false;
            p.Direction = -Vector2.UnitX;
        });
        MonsterLooks.Sprite(go, art, sprite, 9);
        go.AddComponent<HazardMark>(m =>
        {
            m.Style = HazardMark.Kind.Shot;
            m.Size = radius * 4.4f;
        });
        return go;
    }

    private static GameObject MakeImpact(Runtime runtime)
    {
        var go = new GameObject(runtime, "Impact");
        go.AddComponent<ParticleEffect>(e =>
        {
            ParticlePresets.Burst(e);
            e.BurstCount = 8;
            e.Sprite = CombatTestArt.Instance.Sparkle;
            e.StartSize = new Vector2(0.1f, 0.18f);
            e.Colors = [new Color(235, 225, 200), new Color(160, 150, 140)];
            e.SortingLayerName = "Effects";
        });
        go.AddComponent<PooledEffect>(p => p.Seconds = 0.5f);
        return go;
    }

    /// <summary>
    /// The frog child: a dynamic body that lands on the ground with a solid box below it, and a
    /// slightly larger trigger that meets the ground, the arena's walls and the hero. Its heavy
    /// gravity turns the boss's long throws into short hops.
    /// </summary>
    private static GameObject MakeFrogChild(Runtime runtime, GameArt? art)
    {
        var stats = new MonsterStats(HPBase: 20, AttackBase: 15);
        var go = MonsterPrefabs.Body(runtime, "FrogChild", Vector2.Zero, stats, new Vector2(0.8f, 0.66f), new Vector2(0f, 0.3f), Vector2.One);
        go.AddComponent<Rigidbody2D>(rb => rb.GravityScale = 3f);
        var feet = MonsterPrefabs.Child(runtime, go, "Feet", Vector2.Zero);
        feet.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.7f, 0.6f); c.Offset = new Vector2(0f, 0.33f); });
        var animator = MonsterLooks.Dress(go, "FrogJump", art);
        MonsterLooks.DieOnDeath(go.GetComponent<HealthExtend>()!, animator);
        go.AddComponent<FrogJump>(f => f.DeathEffect = Impact);
        return go;
    }

    /// <summary>The spider egg: it falls and lies as a shell, with the spider (a small patrolling monster) and the hatching puff hidden inside.</summary>
    private static GameObject MakeSpiderEgg(Runtime runtime, GameArt? art)
    {
        var go = new GameObject(runtime, "SpiderEgg") { Layer = CombatLayers.Enemies };
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.6f, 0.7f); c.Offset = new Vector2(0f, 0.35f); });
        var egg = MonsterPrefabs.Child(runtime, go, "Egg", Vector2.Zero);
        if (art is not null) MonsterLooks.Dress(egg, "SpiderEgg", art);
        var born = MonsterPrefabs.Child(runtime, go, "EffectBorn", new Vector2(0f, 0.35f));
        born.AddComponent<ParticleEffect>(e =>
        {
            ParticlePresets.Burst(e);
            e.BurstCount = 10;
            e.Sprite = CombatTestArt.Instance.Sparkle;
            e.Colors = [new Color(240, 240, 220), new Color(190, 200, 170)];
            e.SortingLayerName = "Effects";
        });
        born.SetActive(false);
        var spider = Spider(runtime, go, art);
        spider.SetActive(false);
        var hatchery = go.AddComponent<SpiderEgg>(s => { s.Egg = egg; s.Spider = spider; s.EffectBorn = born; });
        // A dead spider stays with its egg (hidden) rather than being destroyed, so the pool can reuse the egg whole.
        var health = spider.GetComponent<HealthExtend>()!;
        health.DestroyOnDeath = false;
        health.Died += () => hatchery.Invoke(() => spider.SetActive(false), health.DelayBeforeDestruction);
        return go;
    }

    private static GameObject Spider(Runtime runtime, GameObject egg, GameArt? art)
    {
        var box = new Vector2(0.8f, 0.6f);
        var stats = new MonsterStats(HPBase: 20, AttackBase: 15);
        var go = MonsterPrefabs.Body(runtime, "Spider", Vector2.Zero, stats, box, new Vector2(0f, box.Y / 2f), Vector2.One);
        go.Transform.SetParent(egg.Transform, worldPositionStays: false);
        go.AddComponent<CharacterController2D>();
        go.AddComponent<Character>(c => { c.CharacterType = CharacterType.AI; c.ArtFacesRight = false; c.StartsFacingRight = false; });
        go.AddComponent<CharacterHorizontalMovement>(m => m.WalkSpeed = 2f);
        var look = MonsterPrefabs.Child(runtime, go, "Model", Vector2.Zero);
        var animator = look.AddComponent<Animator>();
        if (art is not null)
        {
            look.AddComponent<SkeletonAnimation>(s => { s.Data = art.Skeleton("spider"); s.SortingOrder = 5; });
            look.AddComponent<SkeletonAnimatorController>(c => MonsterRigs.Control(c, "spider"));
        }
        MonsterLooks.DieOnDeath(go.GetComponent<HealthExtend>()!, animator);
        var walk = go.AddComponent<AIActionPatrol>();
        go.AddComponent<AIBrain>().AddState("Patrolling").Do(walk);
        return go;
    }
}
