using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Tests.Data;
using Zorvik.Ulity;

namespace Zorvik.Tests.Combat;

/// <summary>Records the analytics events and notices the game sends.</summary>
internal sealed class Recorder : IAnalytics, INoticeBanner
{
    public List<string> Events { get; } = new();
    public List<string> Notices { get; } = new();
    public void LogEvent(string name) => Events.Add(name);
    public void ShowText(string content) => Notices.Add(content);
}

/// <summary>A rewarded video that is watched to the end, or that cannot be shown.</summary>
internal sealed class StubVideo(bool available) : IRewardedVideo
{
    public int Requests { get; private set; }

    public void ShowRewardedAd(Action callBack, Action rewardFailCallBack)
    {
        Requests++;
        if (available) callBack();
        else rewardFailCallBack();
    }
}

/// <summary>A joystick knob the test puts where it likes.</summary>
internal sealed class StubKnob : IJoystickKnob
{
    public Vector2 KnobPosition { get; set; }
    public int Drags { get; private set; }
    public int Releases { get; private set; }
    public void OnDrag(PointerEventData eventData) => Drags++;
    public void OnPointerUp(PointerEventData eventData) => Releases++;
}

/// <summary>
/// A headless level for combat: the data manager on the shipped tables, the combat layers and
/// prefabs, the pool "Bullet", a level manager, the hero's input manager and a HUD with health
/// text, gold text and a health bar; analytics and notices recorded. Ground's top is at y 0.
/// </summary>
internal sealed class CombatWorld : IDisposable
{
    public CombatWorld(int level = 5)
    {
        Data = new DataTestHost();
        Manager = Data.StartData();
        DataManager.LevelSelect = level;
        CombatLayers.Setup(Runtime);
        CombatPrefabs.Register(Runtime);
        Runtime.Pools.Create(KEY.Bullet);
        Analytics.Current = Recorder;
        NoticeBanner.Current = Recorder;
        Levels = new GameObject("LevelManager").AddComponent<LevelManager>();
        Input = new GameObject("Input").AddComponent<InputManager>(ItemInput.AddTo);
        Hud = MakeHud();
    }

    public DataTestHost Data { get; }
    public DataManager Manager { get; }
    public Runtime Runtime => Data.Runtime;
    public HeadlessHost Host => Data.Host;
    public LevelManager Levels { get; }
    public InputManager Input { get; }
    public LevelHud Hud { get; }
    public HealthBar HudBar { get; private set; } = null!;
    public Recorder Recorder { get; } = new();

    public Zorvik.Material.Materials Materials => Manager.MaterialDataSave;

    public GameObject Ground(float top = 0f) => CombatPrefabs.Ground(Runtime, "Ground", -50f, 50f, top);

    /// <summary>The hero at <paramref name="feet"/> with <paramref name="health"/> in its record, started.</summary>
    public Character Hero(Vector2 feet, int health = 1000)
    {
        Manager.HeroDataSave.Health = health;
        var hero = HeroPrefab.Build(Runtime, feet);
        Host.Step();
        return hero;
    }

    public static HealthPlayer HealthOf(Character hero) => hero.GetComponent<HealthPlayer>()!;

    public Character Monster(Vector2 feet, int hp = 100, int attack = 40, int coins = 3, bool patrol = false)
    {
        var monster = CombatPrefabs.Monster(Runtime, "Slime", feet, hp, attack, coins, patrol);
        Host.Step();
        return monster;
    }

    public ObjectPool Pool => Runtime.Pools.Get(KEY.Bullet);

    /// <summary>The pooled objects out now that carry <typeparamref name="T"/>.</summary>
    public List<T> Spawned<T>() where T : class =>
        GameObject.FindObjectsOfType<T>().Where(c => c is Component { GameObject: var go } && Runtime.Pools.IsSpawned(go)).ToList();

    private LevelHud MakeHud()
    {
        var canvas = new GameObject("HUD");
        canvas.AddComponent<Canvas>();
        var health = RectTransform.Create("HealthText", canvas.Transform).GameObject.AddComponent<Text>();
        var gold = RectTransform.Create("GoldText", canvas.Transform).GameObject.AddComponent<Text>(t => t.Value = "0");
        var hud = canvas.AddComponent<LevelHud>(h => { h.HealthText = health; h.GoldText = gold; });
        HudBar = RectTransform.Create("HealthBar", canvas.Transform).GameObject.AddComponent<HealthBar>();
        Host.Step();
        return hud;
    }

    public void Dispose() => Data.Dispose();
}
