using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>
/// The physics step with 200 bodies: a pile of dynamic boxes falling onto the ground (three
/// seconds of frames from the drop, until most have come to rest), kinematic movers walking through static triggers (one
/// frame), and the price of a ray cast that first syncs those 200 bodies with their transforms.
/// Run: dotnet run -c Release --project bench/Zorvik.Bench -- --filter '*PhysicsStep*'
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private const int BodyCount = 200;
    private const int PileFrames = 180;

    private HeadlessHost? _pile;
    private HeadlessHost? _movers;

    [IterationSetup(Target = nameof(FallingPile))]
    public void BuildPile()
    {
        _pile?.Dispose();
        _pile = new HeadlessHost();
        AddBox("Ground", new Vector2(0f, -0.5f), new Vector2(60f, 1f), null, trigger: false);
        for (int i = 0; i < BodyCount; i++)
            AddBox("Crate", new Vector2(-20f + (i % 40) * 1.05f, 1f + (i / 40) * 1.2f), Vector2.One, RigidbodyType2D.Dynamic, trigger: false);
    }

    [Benchmark(Description = "200 dynamic boxes falling and piling, 180 frames")]
    public void FallingPile()
    {
        for (int i = 0; i < PileFrames; i++) _pile!.Step();
    }

    [GlobalSetup(Targets = new[] { nameof(KinematicMoversOneFrame), nameof(RaycastWithSync) })]
    public void BuildMovers()
    {
        _movers = new HeadlessHost();
        for (int i = 0; i < 50; i++)
            AddBox("Zone", new Vector2(-25f + i, 0f), new Vector2(0.5f, 2f), null, trigger: true);
        for (int i = 0; i < BodyCount; i++)
        {
            var hero = AddBox("Hero", new Vector2(-25f + i * 0.25f, (i % 4) * 0.5f), new Vector2(0.5f, 1f), RigidbodyType2D.Kinematic, trigger: false);
            hero.AddComponent<Pacer>(p => p.Phase = i * 0.1f);
        }
        _movers.Step(10);
    }

    [Benchmark(Description = "200 kinematic movers through 50 static triggers, 1 frame")]
    public void KinematicMoversOneFrame() => _movers!.Step();

    [Benchmark(Description = "one ray cast syncing 200 bodies first")]
    public RaycastHit2D RaycastWithSync() => _movers!.Runtime.Physics.Raycast(new Vector2(-30f, 0.25f), Vector2.UnitX, 100f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _pile?.Dispose();
        _movers?.Dispose();
    }

    private static GameObject AddBox(string name, Vector2 position, Vector2 size, RigidbodyType2D? body, bool trigger)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        if (body is { } type) go.AddComponent<Rigidbody2D>(rb => rb.BodyType = type);
        go.AddComponent<BoxCollider2D>(c => { c.Size = size; c.IsTrigger = trigger; });
        return go;
    }

    /// <summary>Walks its object back and forth by moving the transform, as a kinematic character does.</summary>
    private sealed class Pacer : Component
    {
        public float Phase;
        private float _startX;

        protected override void Start() => _startX = Transform.Position.X;

        protected override void Update() =>
            Transform.Position = new Vector2(_startX + 3f * MathF.Sin(Time.TimeSinceStart + Phase), Transform.Position.Y);
    }
}
