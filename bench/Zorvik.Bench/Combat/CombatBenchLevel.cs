using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

namespace Zorvik.Bench.Combat;

/// <summary>
/// A level-sized combat scene: 300 tiles of ground with walls at both ends, 24 one-way
/// ledges, the hero with its sword on a fenced first stretch, 40 slimes with
/// <see cref="MonsterData"/> and <see cref="HealthExtend"/> taken from the pool "Bullet"
/// (six of them in the hero's stretch, the rest patrolling beyond the fence), and 200 coins
/// resting on the ground. A slime that dies throws out three coins and goes back to the pool;
/// <see cref="Respawn"/> brings it back where it started, so the fight goes on for the whole run.
/// </summary>
internal sealed class CombatBenchLevel
{
    public const int Monsters = 40, MonstersNearHero = 6, Coins = 200;
    public const float Fence = 20f;

    private readonly Runtime _runtime;
    private readonly ObjectPool _pool;
    private readonly List<(Func<GameObject> Make, Vector2 Home, GameObject Instance)> _slimes = new();

    public CombatBenchLevel(Runtime runtime)
    {
        _runtime = runtime;
        new GameObject(runtime, "DataManager").AddComponent<DataManager>();
        DataManager.LevelSelect = 12;
        DataManager.Instance.HeroDataSave.Health = 100_000_000; // the hero outlasts every touch of the run
        CombatLayers.Setup(runtime);
        CombatPrefabs.Register(runtime);
        _pool = runtime.Pools.Create(KEY.Bullet);

        using (runtime.BatchCreate())
        {
            for (int i = 0; i < 30; i++) CombatPrefabs.Ground(runtime, $"Ground{i}", i * 10f, i * 10f + 10f, 0f, 2f);
            CombatPrefabs.Block(runtime, "WallLeft", new Vector2(-1f, 0f), new Vector2(0f, 20f), CombatLayers.Ground);
            CombatPrefabs.Block(runtime, "Fence", new Vector2(Fence, 0f), new Vector2(Fence + 1f, 20f), CombatLayers.Ground);
            CombatPrefabs.Block(runtime, "WallRight", new Vector2(300f, 0f), new Vector2(301f, 20f), CombatLayers.Ground);
            for (int i = 0; i < 24; i++) CombatPrefabs.Plank(runtime, $"Ledge{i}", 25f + i * 11f, 31f + i * 11f, 3.5f);
            new GameObject(runtime, "LevelManager").AddComponent<LevelManager>(l => l.LevelBounds = Bounds2D.FromMinMax(new Vector2(-1f, -20f), new Vector2(301f, 40f)));
            new GameObject(runtime, "Input").AddComponent<InputManager>();
        }

        Hero = HeroPrefab.Build(runtime, new Vector2(2f, 0f));
        for (int i = 0; i < MonstersNearHero; i++) AddSlime(i, new Vector2(4f + i * 2.6f, 0f), patrol: false);
        for (int i = MonstersNearHero; i < Monsters; i++)
        {
            bool onLedge = i % 3 == 0;
            var home = onLedge ? new Vector2(28f + (i / 3) * 11f, 3.5f) : new Vector2(24f + i * 6.8f, 0f);
            AddSlime(i, home, patrol: true);
        }
        for (int i = 0; i < Coins; i++) _pool.Spawn(CombatPrefabs.Coin, new Vector2(30f + i * 1.35f, 0.3f));
    }

    public Character Hero { get; }

    public int Respawned { get; private set; }

    /// <summary>Brings back the slimes that died and went back to the pool.</summary>
    public void Respawn()
    {
        for (int i = 0; i < _slimes.Count; i++)
        {
            var (make, home, instance) = _slimes[i];
            if (_runtime.Pools.IsSpawned(instance)) continue;
            var again = _pool.Spawn(make, home);
            _slimes[i] = (make, home, again);
            Respawned++;
        }
    }

    private void AddSlime(int index, Vector2 home, bool patrol)
    {
        var runtime = _runtime;
        Func<GameObject> make = () => CombatPrefabs.Monster(runtime, $"Slime{index}", home, hpBase: 60, attackBase: 20, coins: 3, patrol).GameObject;
        _slimes.Add((make, home, _pool.Spawn(make, home)));
    }
}
