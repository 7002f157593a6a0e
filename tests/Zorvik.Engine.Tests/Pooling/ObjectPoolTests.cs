/*
 * Checks that pools hand out, reset, take back and replace objects. Fixture sets up a host, a
 * registered prefab and a pool named Bullet; the prefab counts how often it is built and carries a
 * PoolProbe that writes to the fixture's journal. Tests spawn and despawn through the pool or the
 * static Pools calls, step the host for anything delayed, and tell reuse from rebuilding by object
 * identity and by the count.
 */
using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Tests.Pooling;

public class ObjectPoolTests
{
    /// <summary>
    /// Long frames keep the sums short: ten steps make one second.
    /// </summary>
    private const float Frame = 0.1f;
    private const string Spark = "Effects/Spark";

    /// <summary>A host with one prefab whose own local transform is not the default, and a pool to take it from.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the host already exists when
        /// Pools.Create, which takes no runtime, is called there.
        /// </summary>
        public readonly HeadlessHost Host = new(frameSeconds: Frame);
        public readonly List<string> Journal = new();
        public readonly ObjectPool Pool;
        public int Made;

        public Fixture()
        {
            Host.Runtime.Prefabs.Register(Spark, () =>
            {
                Made++;
                var go = new GameObject("Spark");
                // None of these values is a default, so a reset to zero rotation or unit scale
                // would show up as different from a reset to the prefab's own values.
                go.Transform.LocalPosition = new Vector2(0f, 1f);
                go.Transform.LocalRotation = 15f;
                go.Transform.LocalScale = new Vector2(2f, 2f);
                // The journal is set in the configure callback because the probe writes to it as
                // early as Awake.
                go.AddComponent<PoolProbe>(p => p.Journal = Journal);
                return go;
            });
            Pool = Pools.Create("Bullet");
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_despawned_object_comes_back_reset_and_told_in_order()
    {
        using var f = new Fixture();
        var first = f.Pool.Spawn(Spark, new Vector2(5f, 6f), 30f);
        Assert.Equal(new Vector2(5f, 6f), first.Transform.Position);
        Assert.Equal(30f, first.Transform.Rotation);

        // Spoils the transform on purpose: the next spawn must bring back the prefab's values and
        // not keep these.
        first.Transform.LocalScale = new Vector2(9f, 9f);
        first.Transform.LocalRotation = 77f;
        f.Pool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.False(Pools.IsSpawned(first));

        var parent = new GameObject("Hero");
        parent.Transform.LocalPosition = new Vector2(100f, 0f);
        // Spawning with only a parent keeps the prefab's local transform, so local (0, 1) under a
        // parent at (100, 0) lands at world (100, 1).
        var again = f.Pool.Spawn(Spark, parent.Transform);
        Assert.Same(first, again);
        Assert.Equal(1, f.Made);
        Assert.Same(parent.Transform, again.Transform.Parent);
        Assert.Equal(new Vector2(0f, 1f), again.Transform.LocalPosition);
        Assert.Equal(15f, again.Transform.LocalRotation);
        Assert.Equal(new Vector2(2f, 2f), again.Transform.LocalScale);
        Assert.True(again.ActiveInHierarchy);

        // Awake comes once, as the object is built only once. OnSpawned already sees the final
        // position, and OnDespawned runs before the object is disabled.
        Assert.Equal(new[]
        {
            "Awake", "OnEnable", "OnSpawned at 5,6",
            "OnDespawned", "OnDisable",
            "OnEnable", "OnSpawned at 100,1",
        }, f.Journal);
    }

    [Fact]
    public void Despawning_twice_never_hands_one_object_out_twice()
    {
        using var f = new Fixture();
        var a = f.Pool.Spawn(Spark, Vector2.Zero);
        f.Pool.Despawn(a);
        // If the second call put the object on the free list again, the next two spawns would both
        // return it.
        Pools.Despawn(a);
        var b = f.Pool.Spawn(Spark, Vector2.Zero);
        var c = f.Pool.Spawn(Spark, Vector2.Zero);
        Assert.NotSame(b, c);
        Assert.Equal(2, f.Pool.SpawnedCount);
        Assert.Equal(0, f.Pool.FreeCount);
    }

    [Fact]
    public void A_delayed_despawn_runs_on_game_time_and_a_repeated_ask_does_not_postpone_it()
    {
        using var f = new Fixture();
        var fx = f.Pool.Spawn(Spark, Vector2.Zero);
        for (int i = 0; i < 4; i++)
        {
            // The first ask, at 0 s, sets the end at 1 s. If later asks moved it, the one at 0.3 s
            // would push it to 1.3 s.
            Pools.Despawn(fx, 1f); // asked every frame, as a self-returning effect does
            f.Host.Step();
        }
        f.Host.Runtime.Time.TimeScale = 0f;
        // Three real seconds pass without game time, so the wait stays at 0.4 s. Five more steps
        // make 0.9 s, still active, and two more make 1.1 s, past the end.
        f.Host.Step(30);
        Assert.True(fx.ActiveSelf);

        f.Host.Runtime.Time.TimeScale = 1f;
        f.Host.Step(5);
        Assert.True(fx.ActiveSelf);
        f.Host.Step(2);
        Assert.False(fx.ActiveSelf);
        Assert.Equal(1, f.Pool.FreeCount);
    }

    [Fact]
    public void A_pending_delayed_despawn_does_not_take_the_object_from_its_next_use()
    {
        using var f = new Fixture();
        var fx = f.Pool.Spawn(Spark, Vector2.Zero);
        f.Pool.Despawn(fx, 1f);
        f.Host.Step(2);
        f.Pool.Despawn(fx);
        Assert.Same(fx, f.Pool.Spawn(Spark, Vector2.Zero));
        // The old request would have come due 1 s after it was made; these 2 s go well past that,
        // and the object in its second use must stay out.
        f.Host.Step(20);
        Assert.True(fx.ActiveSelf);
        Assert.True(Pools.IsSpawned(fx));
    }

    [Fact]
    public void Despawning_what_no_pool_made_destroys_it()
    {
        using var f = new Fixture();
        var now = new GameObject("Placed");
        var later = new GameObject("PlacedToo");
        Pools.Despawn(now);
        Pools.Despawn(later, 0.5f);
        // Both calls fall back to destroying the object. After one step only the immediate one is
        // gone; the delayed one has 0.1 of its 0.5 s behind it, and 0.6 s after the next five.
        f.Host.Step();
        Assert.True(now.IsDestroyed);
        Assert.False(later.IsDestroyed);
        f.Host.Step(5);
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void A_despawned_object_leaves_its_parent_and_survives_it()
    {
        using var f = new Fixture();
        var hero = new GameObject("Hero");
        var shield = f.Pool.Spawn(Spark, hero.Transform.Position, 0f, hero.Transform);
        // Despawning has to detach the shield first, since destroying the hero takes its children
        // along.
        f.Pool.Despawn(shield);
        GameObject.Destroy(hero);
        f.Host.Step();
        Assert.False(shield.IsDestroyed);
        Assert.Same(shield, f.Pool.Spawn(Spark, Vector2.Zero));
        Assert.Null(shield.Transform.Parent);
    }

    [Fact]
    public void Despawning_stops_the_object_s_tweens()
    {
        using var f = new Fixture();
        var number = f.Pool.Spawn(Spark, Vector2.Zero);
        int completions = 0;
        number.Transform.ScaleTo(5f, 0.5f).OnComplete(() => completions++);
        f.Host.Step(2);
        f.Pool.Despawn(number);
        // This takes the same object out again, so a tween left running would scale it towards 5
        // and count a completion during the following second.
        f.Pool.Spawn(Spark, Vector2.Zero);
        f.Host.Step(10);
        Assert.Equal(new Vector2(2f, 2f), number.Transform.LocalScale);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void An_object_destroyed_by_other_hands_is_replaced_by_a_new_one()
    {
        using var f = new Fixture();
        var coin = f.Pool.Spawn(Spark, Vector2.Zero);
        f.Pool.Despawn(coin);
        GameObject.Destroy(coin);
        f.Host.Step();
        var next = f.Pool.Spawn(Spark, Vector2.Zero);
        Assert.NotSame(coin, next);
        Assert.Equal(2, f.Made);
        // The destroyed object counts neither as spawned nor as free; just its replacement is
        // left.
        Assert.Equal(1, f.Pool.SpawnedCount + f.Pool.FreeCount);
    }

    [Fact]
    public void Factories_and_paths_are_separate_kinds_of_object()
    {
        using var f = new Fixture();
        int made = 0;
        // The delegate is kept in a variable because the same one must be passed again to find the
        // coin it made.
        Func<GameObject> makeCoin = () => { made++; return new GameObject("Coin"); };
        var coin = f.Pool.Spawn(makeCoin, new Vector2(1f, 2f));
        var spark = f.Pool.Spawn(Spark, Vector2.Zero);
        f.Pool.Despawn(coin);
        f.Pool.Despawn(spark);

        Assert.Same(coin, f.Pool.Spawn(makeCoin));
        Assert.Same(spark, f.Pool.Spawn(Spark));
        // The first coin is still out, so the factory has to run a second time.
        Assert.NotSame(coin, f.Pool.Spawn(makeCoin));
        Assert.Equal(2, made);
    }

    [Fact]
    public void Bad_requests_say_what_is_wrong()
    {
        using var f = new Fixture();
        var missingPool = Assert.Throws<MissingPoolException>(() => Pools.Get("Bulet"));
        Assert.Contains("\"Bulet\"", missingPool.Message);
        // The message names the pool that does exist as well as the misspelled one.
        Assert.Contains("\"Bullet\"", missingPool.Message);
        Assert.Throws<MissingPrefabException>(() => f.Pool.Spawn("Effects/Nothing", Vector2.Zero));
        Assert.Throws<InvalidOperationException>(() => Pools.Create("Bullet"));
        Assert.Same(f.Pool, Pools.GetOrCreate("Bullet"));
    }

    [Fact]
    public void A_pool_and_all_its_objects_go_with_its_scene()
    {
        using var f = new Fixture();
        var runtime = f.Host.Runtime;
        ObjectPool? levelPool = null;
        GameObject? onKeeper = null, loose = null, waiting = null;
        var keeper = new GameObject("Keeper");
        GameObject.DontDestroyOnLoad(keeper);

        runtime.Scenes.Register("Level", _ =>
        {
            levelPool = Pools.Create("Effects");
            loose = levelPool.Spawn(Spark, new Vector2(3f, 3f));
            waiting = levelPool.Spawn(Spark, Vector2.Zero);
            // This object hangs under a keeper that outlives the scene, so it goes with the scene
            // only if its pool destroys it.
            onKeeper = levelPool.Spawn(Spark, keeper.Transform);
        });
        runtime.Scenes.Register("Map", _ => { });
        // LoadNow runs the builder before it returns, so the captured variables are set for the
        // next line; Load below takes effect during the step.
        runtime.Scenes.LoadNow("Level");
        levelPool!.Despawn(waiting!);
        Assert.Equal("Level", levelPool.GameObject.Scene.Name);
        Assert.Equal("Level", loose!.Scene.Name);

        runtime.Scenes.Load("Map");
        f.Host.Step();

        Assert.True(levelPool.IsDisposed);
        Assert.False(Pools.TryGet("Effects", out _));
        Assert.True(loose.IsDestroyed && waiting!.IsDestroyed && onKeeper!.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => levelPool.Spawn(Spark, Vector2.Zero));

        // The name is free again once the old pool is gone, and new objects belong to the scene
        // now loaded.
        var fresh = Pools.Create("Effects");
        Assert.Equal("Map", fresh.Spawn(Spark, Vector2.Zero).Scene.Name);
    }
}
