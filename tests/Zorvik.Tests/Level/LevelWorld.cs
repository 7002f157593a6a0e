using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Tests.Combat;
using Zorvik.Tests.Data;
using Zorvik.Ulity;

namespace Zorvik.Tests.Level;

/// <summary>Interstitials the test watches: requests counted, the checkpoint slot loaded or not, its ad closed by hand.</summary>
internal sealed class StubInterstitials : IInterstitials
{
    public bool CheckpointAdLoaded;
    public int Requested { get; private set; }
    public int CheckpointAdsShown { get; private set; }
    public Action? OpenCheckpointAd { get; private set; }

    public void ShowInterstitial() => Requested++;

    public bool IsPopupCPLoaded() => CheckpointAdLoaded;

    public void ShowInterstitialOtherCallback(Action adClosed)
    {
        CheckpointAdsShown++;
        OpenCheckpointAd = adClosed;
    }
}

/// <summary>
/// A headless level scene the way the level template makes one: the data manager on the shipped
/// tables, the combat layers, prefabs and the pool "Bullet", the level manager, the full HUD
/// (with the hero's input manager on its root), the main camera and the level controller,
/// with popups, interstitials and analytics recorded. Ground's top is at y 0 from x -20 to 20.
/// </summary>
internal sealed class LevelWorld : IDisposable
{
    public LevelWorld(int level = 7, bool challenge = false, Action<GameManagerExtend>? configure = null, bool ground = true)
    {
        Data = new DataTestHost();
        Manager = Data.StartData();
        DataManager.LevelSelect = level;
        DataManager.IsChallengeMode = challenge;
        CombatLayers.Setup(Runtime);
        CombatPrefabs.Register(Runtime);
        Runtime.Pools.Create(KEY.Bullet);
        Analytics.Current = Recorder;
        Popups.Current = PopupLog;
        Interstitials.Current = Ads;
        Levels = new GameObject("LevelManager").AddComponent<LevelManager>();
        Hud = LevelHudBuilder.Build();
        Input = Hud.GetComponent<InputManager>()!;
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        Camera = camera.AddComponent<CameraController>();
        if (ground) CombatPrefabs.Ground(Runtime, "Ground", -20f, 20f, 0f);
        Controller = new GameObject("GameManager").AddComponent<GameManagerExtend>(configure);
        LevelEvents.Of(Runtime).Raised += e => { if (e.Type == LevelEventType.LevelComplete) CompletedAt.Add(Runtime.Time.Time); };
        Host.Step();
    }

    public DataTestHost Data { get; }
    public DataManager Manager { get; }
    public Runtime Runtime => Data.Runtime;
    public HeadlessHost Host => Data.Host;
    public LevelManager Levels { get; }
    public LevelHud Hud { get; }
    public InputManager Input { get; }
    public CameraController Camera { get; }
    public GameManagerExtend Controller { get; }
    public Recorder Recorder { get; } = new();
    public LoggedPopups PopupLog { get; } = new();
    public StubInterstitials Ads { get; } = new();

    /// <summary>Game times the level-complete event was raised at.</summary>
    public List<double> CompletedAt { get; } = new();

    public List<PopupType> Opened => PopupLog.Opened;
    public Zorvik.Material.Materials Materials => Manager.MaterialDataSave;
    public double Now => Runtime.Time.Time;

    /// <summary>The hero at <paramref name="feet"/> with <paramref name="health"/> in its record, started.</summary>
    public Character Hero(Vector2 feet, int health = 1000)
    {
        Manager.HeroDataSave.Health = health;
        var hero = HeroPrefab.Build(Runtime, feet);
        Host.Step();
        return hero;
    }

    /// <summary>Builds map objects through their classes, as the map reader does, on a map of the given size.</summary>
    public LevelBuildContext Build(int width, int height, params MapObject[] objects) => Build(null, width, height, objects);

    /// <summary>As <see cref="Build(int, int, MapObject[])"/>, dressed in <paramref name="art"/> when given.</summary>
    public LevelBuildContext Build(Zorvik.Art.GameArt? art, int width, int height, params MapObject[] objects)
    {
        var map = new LevelMap
        {
            File = "Test.tmj",
            Width = width,
            Height = height,
            Level = Math.Max(1, DataManager.LevelSelect),
            Mode = DataManager.IsChallengeMode ? LevelMap.Challenge : LevelMap.Adventure,
            Ground = new TileKind[width, height],
            Platforms = new TileKind[width, height],
            Decoration = new TileKind[width, height],
            Objects = objects,
        };
        var ctx = new LevelBuildContext(Runtime, map, art) { Hud = Hud, Camera = Camera, LevelManager = Levels };
        using (Runtime.BatchCreate()) ctx.BuildAll();
        return ctx;
    }

    public static MapObject Point(int id, string type, Vector2 at, IReadOnlyDictionary<string, object>? values = null) =>
        new("Test.tmj", id, type, "", ObjectShape.Point, at, new WorldRect(at, at), [], values ?? new Dictionary<string, object>(), LevelObjectCatalog.Find(type));

    /// <summary>A rectangle of <paramref name="size"/> whose bottom centre is <paramref name="bottomCentre"/>.</summary>
    public static MapObject Rect(int id, string type, Vector2 bottomCentre, Vector2 size, IReadOnlyDictionary<string, object>? values = null)
    {
        var min = new Vector2(bottomCentre.X - size.X / 2f, bottomCentre.Y);
        return new("Test.tmj", id, type, "", ObjectShape.Rect, bottomCentre, new WorldRect(min, min + size), [], values ?? new Dictionary<string, object>(), LevelObjectCatalog.Find(type));
    }

    /// <summary>Steps until game time has moved on by <paramref name="seconds"/> from now.</summary>
    public void Wait(double seconds)
    {
        double until = Now + seconds;
        Host.StepUntil(() => Now + 1e-6 >= until);
    }

    public void Dispose() => Data.Dispose();
}
