using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Material;
using Zorvik.Ulity;

/// <summary>
/// "CombatTest": a short stretch of level for trying the hero's controls and combat. Ground
/// with a one-way plank, a pit that kills, a spring that launches the hero to gold placed up
/// high, two slimes that take hits with floating numbers, flash, die and throw out coins, and
/// the level HUD (in the game's icons) with health, gold, joystick, attack, jump, potion and shield. It plays on a scratch
/// store, so trying it never touches a saved game; after a death the hero comes back with half
/// its health, as a revive would bring it.
/// </summary>
public static class CombatTestScene
{
    public const string Name = "CombatTest";

    /// <summary>The level the scene plays as: chapter one, past the introductory level.</summary>
    public const int PlayedLevel = 5;

    public static readonly Vector2 HeroStart = new(-2f, 0f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var runtime = Runtime.Current;
        StartData(runtime);
        CombatLayers.Setup(runtime);
        var art = LoadArt(runtime);
        CombatPrefabs.Register(runtime, art);
        runtime.Pools.Create(KEY.Bullet);

        var sounds = new SynthesisedSoundEffects();
        sounds.Preload(SoundNames.Springs, SoundNames.Coins, SoundNames.Boot);
        SoundEffects.Current = sounds;
        new GameObject(runtime, "SoundManager").AddComponent<SoundManager>();

        var tiles = art[TileArt.AtlasName(ArtChapter.Forest)];
        var bounds = Bounds2D.FromMinMax(new Vector2(-14f, -8f), new Vector2(34f, 30f));
        using (runtime.BatchCreate())
        {
            new GameObject(runtime, "LevelManager").AddComponent<LevelManager>(l => l.LevelBounds = bounds);
            new GameObject(runtime, "Revive").AddComponent<TestSceneRevive>();

            CombatPrefabs.Ground(runtime, "Ground", -14f, 14f, 0f, tiles: tiles);
            CombatPrefabs.Ground(runtime, "Ground beyond the pit", 18f, 34f, 0f, tiles: tiles);
            CombatPrefabs.Block(runtime, "Wall left", new Vector2(-15f, 0f), new Vector2(-14f, 30f), CombatLayers.Ground);
            CombatPrefabs.Block(runtime, "Wall right", new Vector2(34f, 0f), new Vector2(35f, 30f), CombatLayers.Ground);
            CombatPrefabs.Plank(runtime, "Plank", 3f, 9f, 2.6f, tiles);
            CombatPrefabs.Plank(runtime, "High plank", -12f, -7f, 5.5f, tiles);
        }
        CombatPrefabs.JumpPad(runtime, new Vector2(-5f, 0f), drawn: art);
        for (int i = 0; i < 3; i++) PlacedGold(runtime, art, new Vector2(-10.5f + i * 1.2f, 6.4f));

        var hero = HeroPrefab.Build(runtime, HeroStart, art);
        var heroHealth = hero.GetComponent<HealthPlayer>()!;
        heroHealth.DamageSfx = sounds.Clip(SoundNames.EnemyKnife);
        heroHealth.DamageSfxDead = sounds.Clip(SoundNames.Lose);
        Slime(runtime, sounds, art, "Slime", new Vector2(10f, 0f), beat: 4f);
        Slime(runtime, sounds, art, "Slime on the plank", new Vector2(6f, 2.6f), beat: 0f);

        var camera = new GameObject(runtime, "Main Camera") { Tag = Camera2D.MainCameraTag };
        camera.Transform.Position = HeroStart + new Vector2(0f, 3f);
        camera.AddComponent<Camera2D>(c =>
        {
            c.BackgroundColor = new Color(150, 200, 245);
            c.OrthographicSize = 6f;
            c.Target = hero.Transform;
            c.TargetOffset = new Vector2(0f, 3f);
            c.FollowSharpness = 6f;
            c.Bounds = new WorldRect(new Vector2(-14f, -4f), new Vector2(34f, 30f));
        });
        var backdrop = art[BackdropArt.AtlasName(ArtChapter.Forest)];
        new GameObject(runtime, "Backdrop").AddComponent<ParallaxBackground>(b => { b.Backdrop = backdrop; b.Camera = camera.GetComponent<Camera2D>(); });

        Zorvik.Levels.LevelHudSetup.Build(art);
    }

    private static GameArt LoadArt(Runtime runtime) => SceneArt.ForChapter(runtime, ArtChapter.Forest);

    private static void StartData(Runtime runtime)
    {
        if (!DataManager.TryGetInstance(out _))
        {
            runtime.Store = new InMemoryKeyValueStore();
            Log.Info($"{Name} plays on a scratch store; no saved game is read or written.");
            // A few items to try, in the record the data manager reads as it wakes.
            SavedRecordSlot.Write(KEY.MATERIAL_DATA_SAVE, new Materials { Potion = 2, Shield = 1 });
            new GameObject(runtime, "DataManager").AddComponent<DataManager>();
        }
        DataManager.LevelSelect = PlayedLevel;
        DataManager.IsChallengeMode = false;
    }

    /// <summary>A slime patrolling <paramref name="beat"/> either side of where it starts (0: its whole ledge).</summary>
    private static void Slime(Runtime runtime, SynthesisedSoundEffects sounds, GameArt art, string name, Vector2 feet, float beat)
    {
        var slime = CombatPrefabs.Monster(runtime, name, feet, hpBase: 100, attackBase: 40, coins: 3, drawn: art);
        slime.GetComponent<HealthExtend>()!.DamageSfx = sounds.Clip(SoundNames.Enemy1);
        slime.GetComponent<AIActionPatrol>()!.MaxDistanceFromStart = beat;
    }

    private static void PlacedGold(Runtime runtime, GameArt art, Vector2 at)
    {
        var go = new GameObject(runtime, "Gold") { Layer = CombatLayers.Coins };
        go.Transform.Position = at;
        go.AddComponent<CircleCollider2D>(c => { c.Radius = 0.3f; c.IsTrigger = true; });
        CombatPrefabs.CoinLook(runtime, go, art, 0.3f, 4);
        go.AddComponent<CoinGold>(c => c.Effect = CombatPrefabs.Sparkle);
    }
}
