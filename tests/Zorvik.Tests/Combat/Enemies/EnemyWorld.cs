using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;

namespace Zorvik.Tests.Combat.Enemies;

/// <summary>Records the sound effects played, by name.</summary>
internal sealed class SoundLog : ISoundEffects
{
    public List<string> Played { get; } = new();
    public void PlaySound(string effectName) => Played.Add(effectName);
    public int Count(string effectName) => Played.Count(p => p == effectName);
}

/// <summary>
/// A combat level for the monsters: ground with its top at y 0 from x -50 to 50, the monsters'
/// shots registered for the pool, sounds recorded and a boss fight the test sets.
/// </summary>
internal sealed class EnemyWorld : IDisposable
{
    public static readonly MonsterStats Weak = new(HPBase: 100, AttackBase: 10);

    public EnemyWorld(bool ground = true)
    {
        World = new CombatWorld(level: 1);
        MonsterShots.Register(Runtime);
        SoundEffects.Current = Sounds;
        BossFight.Current = Boss;
        if (ground) World.Ground();
    }

    public CombatWorld World { get; }
    public Runtime Runtime => World.Runtime;
    public HeadlessHost Host => World.Host;
    public SoundLog Sounds { get; } = new();
    public BossFightState Boss { get; } = new();

    public Character Hero(Vector2 feet) => World.Hero(feet);

    public void Run(float seconds) => Host.StepSeconds(seconds);

    /// <summary>The shots out of the pool now.</summary>
    public List<BulletItem> Shots => World.Spawned<BulletItem>();

    public ObjectPool Pool => World.Pool;

    public void Dispose() => World.Dispose();
}
