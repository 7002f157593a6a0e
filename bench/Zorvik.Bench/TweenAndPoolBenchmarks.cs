using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>
/// What tweens and pools cost a frame: a frame with many live tweens (popups, pulsing buttons,
/// fading covers all at once), and one spawn-and-despawn of a pooled effect.
/// </summary>
[MemoryDiagnoser]
public class TweenAndPoolBenchmarks
{
    private const string Effect = "Effects/Bench";

    [Params(1000)]
    public int Tweens;

    private HeadlessHost _host = null!;
    private ObjectPool _pool = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < Tweens; i++)
        {
            var go = new GameObject($"Tweened {i}");
            go.Transform.ScaleTo(1.05f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.BackAndForth);
        }
        _host.Runtime.Prefabs.Register(Effect, () => new GameObject("Effect"));
        _pool = _host.Runtime.Pools.Create("Bench");
        _pool.Despawn(_pool.Spawn(Effect, Vector2.Zero));
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameWithLiveTweens() => _host.Step();

    [Benchmark]
    public void SpawnAndDespawnPooled() => _pool.Despawn(_pool.Spawn(Effect, Vector2.One, 0f));
}
