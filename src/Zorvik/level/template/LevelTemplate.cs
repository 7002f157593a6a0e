using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ghost;
using Zorvik.Ulity;

namespace Zorvik.Levels;

/// <summary>
/// Turns a checked map into a level scene: the shared parts every level has (layers, the
/// "Bullet" pool and pooled prefabs, the data manager when the scene runs alone, the sound
/// manager, the level manager with the map's bounds, the hero at its spawn, the HUD, the
/// camera, the level controller and, in a challenge, the challenge run), the map's ground and
/// planks as a few boxes, the drawn tiles, decorations and backdrop when art is given, and
/// then every object of the map.
/// </summary>
public static class LevelTemplate
{
    public const string CameraName = "Main Camera", GameManagerName = "GameManager", ChallengeName = "ChallengeMode";

    /// <summary>Builds the scene of <paramref name="map"/> into the running scene; <paramref name="art"/> null draws nothing.</summary>
    public static LevelBuildContext Build(Runtime runtime, LevelMap map, GameArt? art)
    {
        var ctx = new LevelBuildContext(runtime, map, art);
        // Every attempt at a level starts the game's random stream afresh from the run's seed, so
        // a level plays out the same whichever screens came before it (a route replays in the whole
        // loop as it does alone); the run's seed still differs from launch to launch.
        runtime.Random.Reseed(runtime.Options.Seed);
        CombatLayers.Setup(runtime);
        runtime.Pools.Create(KEY.Bullet);
        CombatPrefabs.Register(runtime, art);
        StartData(runtime, map);
        AdmobAd.StartIfNone(runtime, art);
        var sounds = LevelSounds.Start(runtime);

        ctx.LevelManager = new GameObject(runtime, "LevelManager").AddComponent<LevelManager>(l =>
            l.LevelBounds = Bounds2D.FromMinMax(ctx.Bounds.Min, ctx.Bounds.Max));
        BuildColliders(runtime, map);

        var spawn = map.OfType(CoreObjectTypes.HeroSpawn).Single().Position;
        var hero = HeroPrefab.Build(runtime, spawn, art);
        hero.GameObject.Name = "Player1";
        ctx.Hero = hero;
        sounds?.DressHero(hero);

        ctx.Hud = LevelHudSetup.Build(art);
        var camera = new GameObject(runtime, CameraName) { Tag = Camera2D.MainCameraTag };
        camera.Transform.Position = spawn + new Vector2(0f, 2f);
        camera.AddComponent<Camera2D>(c => c.BackgroundColor = new Color(150, 200, 245));
        ctx.Camera = camera.AddComponent<CameraController>(c =>
        {
            c.Target = hero.Transform;
            c.SpeedLeadSeconds = HeroFeel.CameraLeadSeconds;
        });
        if (art is not null) MapLooks.Build(ctx, art, camera.GetComponent<Camera2D>()!);

        var manager = new GameObject(runtime, GameManagerName);
        var music = manager.AddComponent<AudioSource>();
        manager.AddComponent<Zorvik.Sound.SoundFX>(s => s.bgMusic = music); // the level's music and effects start as the settings say
        manager.AddComponent<GameManagerExtend>(g =>
        {
            g.IsClimb = map.IsClimb;
            g.StarsChallenge = map.StarsChallenge;
            sounds?.SetMusic(g, map);
        });
        if (map.IsChallenge)
        {
            var (time, chests) = ChallengeHud.Build(ctx.Hud, art is null ? HudArt.Default : HudSkin.From(art), art);
            new GameObject(runtime, ChallengeName).AddComponent<ChallengeModeIngame>(c => { c.txtTimeRun = time; c.txtAmountChest = chests; });
        }

        LevelPopups.Build(runtime, art);
        TutInGameView.Build(ctx.Hud, new PopupSkin(art));
        ctx.BuildAll();
        return ctx;
    }

    private static void BuildColliders(Runtime runtime, LevelMap map)
    {
        var root = new GameObject(runtime, "Colliders");
        int n = 0;
        foreach (var rect in MapColliders.GroundRectangles(map.Ground))
            Box(runtime, root, $"Ground {n++}", rect, CombatLayers.Ground);
        n = 0;
        foreach (var rect in MapColliders.PlankRuns(map.Platforms))
            Box(runtime, root, $"Plank {n++}", rect, CombatLayers.OneWay);
    }

    private static void Box(Runtime runtime, GameObject root, string name, WorldRect rect, int layer)
    {
        var go = CombatPrefabs.Block(runtime, name, rect.Min, rect.Max, layer);
        go.Tag = "Ground";
        go.Transform.SetParent(root.Transform, worldPositionStays: true);
    }

    /// <summary>
    /// The hero level a level opened on its own plays with (the desktop's --hero-level), so a later level's route
    /// plays in the window with the hero it was recorded with; null: a new hero.
    /// </summary>
    public static int? OwnRunHeroLevel { get; set; }

    /// <summary>
    /// A level opened on its own (for development, from the command line) has no boot scene
    /// before it: it plays on a scratch store so no saved game is touched, as the level the map is.
    /// A challenge still keeps its best run's ghost in the profile's database, so a second try in
    /// the window races the first.
    /// </summary>
    private static void StartData(Runtime runtime, LevelMap map)
    {
        if (DataManager.TryGetInstance(out _)) return;
        if (map.IsChallenge && runtime.Store is SqliteKeyValueStore profile) ChallengeGhosts.KeepOnProfile(runtime, profile);
        runtime.Store = new InMemoryKeyValueStore();
        Log.Info($"{map.SceneName} opened on its own plays on a scratch store; no saved game is read or written.");
        var data = new GameObject(runtime, "DataManager").AddComponent<DataManager>();
        if (OwnRunHeroLevel is { } heroLevel) data.UpgradeHeroTo(heroLevel);
        // As if its briefing had chosen it, so its victory pays the level's reward.
        DataManager.SelectLevel(map.Id);
    }
}
