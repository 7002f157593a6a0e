using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Zorvik.Engine;

/// <summary>
/// The game's runtime: clock, random generator, scenes, prefabs, physics, tweens, pools, input,
/// the key-value store and the frame loop. One runtime is current per thread; the static
/// facades (<see cref="Time"/>, <see cref="Rng"/>, <see cref="Scenes"/>, ...) read it.
///
/// One frame, in this order (<see cref="Update"/> then, after drawing, <see cref="EndFrame"/>):
///  1. work handed over from other threads (<see cref="Post"/>);
///  2. input, then the input systems (UI pointer routing);
///  3. physics: whole fixed steps of game time, each FixedUpdate then the world step and
///     its trigger enter/stay/exit callbacks;
///  4. Start for components that have not started, then Update;
///  5. delayed calls, then timed sequences;
///  6. tweens;
///  7. LateUpdate;
///  (the host draws here; drawing only reads)
///  8. end of frame: sequences waiting for it, destroys, then a pending scene switch.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? _current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<Action> _inputSystems = new();
    private double _physicsAccumulator;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        _current = this;
        Time = new GameTime();
        Random = new RandomSource(Options.Seed);
        CosmeticRandom = new RandomSource(Options.Seed ^ CosmeticStream);
        Log = new LogBook();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceScheduler(this);
        Scenes = new SceneManager(this);
        Prefabs = new PrefabRegistry(this);
        Layers = new Layers();
        Physics = new PhysicsWorld2D(this);
        Tweens = new TweenRunner(this);
        Pools = new PoolRegistry(this);
        Input = new InputState();
        Store = Options.Store ?? new InMemoryKeyValueStore();
    }

    /// <summary>The runtime of this thread.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running on this thread. Create a Runtime (or a HeadlessHost) first.");

    public static bool TryGetCurrent([NotNullWhen(true)] out Runtime? runtime)
    {
        runtime = _current;
        return runtime is not null;
    }

    public RuntimeOptions Options { get; }
    public GameTime Time { get; }
    /// <summary>
    /// Draws for looks only (particles, shakes): kept apart from <see cref="Random"/> so that
    /// whether a run draws its effects never changes what the game draws next, and a headless
    /// replay plays out exactly as the same run in the window.
    /// </summary>
    public RandomSource CosmeticRandom { get; }

    private const ulong CosmeticStream = 0x9E3779B97F4A7C15UL;

    public RandomSource Random { get; }
    public LogBook Log { get; }
    public SceneManager Scenes { get; }
    public PrefabRegistry Prefabs { get; }
    public Layers Layers { get; }
    public PhysicsWorld2D Physics { get; }
    public TweenRunner Tweens { get; }
    public PoolRegistry Pools { get; }
    public InputState Input { get; }
    public IKeyValueStore Store { get; set; }

    /// <summary>Shared objects of this runtime, made on first use.</summary>
    public ServiceRegistry Services { get; } = new();

    internal Lifecycle Lifecycle { get; }
    internal SequenceScheduler Sequences { get; }

    /// <summary>True between <see cref="Update"/> starting and <see cref="EndFrame"/> finishing.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Raised when an object is destroyed, so systems (tweens, physics) drop what they hold for it.</summary>
    public event Action<GameObject>? ObjectDestroyed;

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Runs work on the main thread at the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>
    /// Adds a step that reads this frame's input right after it is sampled, before physics
    /// and updates (the UI's pointer routing is one).
    /// </summary>
    public void AddInputSystem(Action step) => _inputSystems.Add(step);

    /// <summary>Wraps object creation so Awake runs only when the whole tree exists.</summary>
    public IDisposable BatchCreate() => Lifecycle.Batch();

    /// <summary>Steps 1 to 7 of the frame.</summary>
    public void Update(float realSeconds)
    {
        _current = this;
        InFrame = true;
        Time.BeginFrame(realSeconds);

        while (_posted.TryDequeue(out var work))
        {
            try { work(); }
            catch (Exception ex) { ReportError(null, "posted work", ex); }
        }

        Input.BeginFrame();
        foreach (var system in _inputSystems) system();

        StepPhysics();

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Sequences.RunFrame();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Lifecycle.RunLateUpdates();
    }

    /// <summary>Step 8: end-of-frame sequences, destroys, and a scene switch.</summary>
    public void EndFrame()
    {
        Sequences.RunEndOfFrame();
        Lifecycle.ApplyDestroys();
        Scenes.ApplyPendingLoad();
        Lifecycle.ApplyDestroys();
        InFrame = false;
    }

    /// <summary>A whole frame without drawing.</summary>
    public void Step(float realSeconds)
    {
        Update(realSeconds);
        EndFrame();
    }

    private void StepPhysics()
    {
        float step = Time.FixedDeltaTime;
        _physicsAccumulator += Time.DeltaTime;
        int steps = 0;
        while (_physicsAccumulator + 1e-9 >= step)
        {
            if (steps == Options.MaxPhysicsStepsPerFrame)
            {
                _physicsAccumulator = 0; // too far behind: drop the rest rather than stall
                break;
            }
            _physicsAccumulator -= step;
            steps++;
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdates();
            }
            finally
            {
                Time.InFixedStep = false;
            }
            Physics.Step(step);
        }
    }

    // ----- app notices from the host -----

    public void NotifyPause(bool paused) => Lifecycle.Broadcast("OnApplicationPause", c => c.OnApplicationPause(paused));

    public void NotifyFocus(bool focused) => Lifecycle.Broadcast("OnApplicationFocus", c => c.OnApplicationFocus(focused));

    public void NotifyQuit() => Lifecycle.Broadcast("OnApplicationQuit", static c => c.OnApplicationQuit());

    // ----- errors -----

    internal void Guard(Component c, string moment, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex) when (ex is not CallbackException) // reported already, by a guard or a request within
        {
            ReportError(c, moment, ex);
        }
    }

    internal void ReportError(Component? c, string moment, Exception ex)
    {
        string where = c is null ? moment : $"{c} in {moment}";
        Log.Error($"{where}: {ex}");
        if (Options.ThrowOnCallbackError) throw new CallbackException(where, ex);
    }

    internal void RaiseObjectDestroyed(GameObject go) => ObjectDestroyed?.Invoke(go);

    public void Dispose()
    {
        Store.Dispose();
        if (_current == this) _current = null;
    }
}

/// <summary>A component callback threw; the inner exception is the cause.</summary>
public sealed class CallbackException(string where, Exception inner) : Exception($"{where} threw: {inner.Message}", inner);
