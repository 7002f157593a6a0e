using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>How a tween with more than one loop starts each pass.</summary>
public enum LoopMode
{
    /// <summary>Every pass runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Passes alternate: start to end, then end back to start, and so on.</summary>
    BackAndForth,
}

/// <summary>
/// An eased change of one value over time, made by the tween helpers
/// (<c>transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(...)</c>) and advanced
/// by the runtime once per frame, after timed sequences. A tween first advances on the frame
/// after the one that made it, so the start value is always seen once. It reads its start value
/// when its delay ends, runs on game time unless <see cref="SetRealTime"/> says otherwise,
/// and belongs to its target's game object: it is killed, without completing, when that
/// object is destroyed.
/// </summary>
public abstract class Tween
{
    // Float frame times summed over a pass fall a hair short of the duration; this much counts as there.
    private const double TimeEpsilon = 1e-6;

    private Ease _ease = Ease.OutQuad;
    private Func<float, float>? _curve;
    private int _loops = 1;
    private LoopMode _loopMode;
    private double _delayLeft;
    private double _time;
    private long _pass;
    private bool _started;
    private State _state;
    private TweenWait? _wait;
    private Action? _onStart, _onUpdate, _onLoop, _onComplete;

    private enum State { Alive, Complete, Killed }

    protected Tween(object? target, GameObject? owner, float duration)
    {
        Target = target;
        Owner = owner;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    /// <summary>What the tween changes: a transform, an <see cref="IHasAlpha"/>, ... (null for a free value).</summary>
    public object? Target { get; }

    /// <summary>The object the tween dies with.</summary>
    public GameObject? Owner { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; }

    public float Delay { get; private set; }

    /// <summary>Passes to play; -1 plays forever.</summary>
    public int Loops => _loops;

    public bool UsesRealTime { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Neither complete nor killed (a paused tween is active).</summary>
    public bool IsActive => _state == State.Alive;

    /// <summary>Played its last pass, or was killed with complete.</summary>
    public bool IsComplete => _state == State.Complete;

    internal long CreatedFrame { get; set; }

    // ----- options -----

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>A custom curve from progress (0..1) to eased progress; the tween still ends exactly on its end value.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        _curve = curve ?? throw new ArgumentNullException(nameof(curve));
        return this;
    }

    /// <summary>Waits this many seconds (of the tween's own clock) before it starts; ignored once started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (_started) return this;
        Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        _delayLeft = Delay;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> passes (-1: forever; 0 counts as 1).</summary>
    public Tween SetLoops(int count, LoopMode mode = LoopMode.Restart)
    {
        _loops = count < 0 ? -1 : Math.Max(1, count);
        _loopMode = mode;
        return this;
    }

    /// <summary>Runs on real time, so it plays while the time scale is 0 (popups over a paused game).</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>The end value is an offset from the start value (move by, rotate by). Call before <see cref="From"/>.</summary>
    public Tween Relative()
    {
        if (!_started) MakeRelative();
        return this;
    }

    /// <summary>
    /// Runs backwards: from the given end value to the value the target has now. The target
    /// jumps to the given value at once, so nothing shows the old value during a delay.
    /// </summary>
    public Tween From()
    {
        if (!_started && IsActive) MakeFrom();
        return this;
    }

    /// <summary>Runs once, when the delay is over and the start value has been read.</summary>
    public Tween OnStart(Action action) => Add(ref _onStart, action);

    /// <summary>Runs every frame the tween changes its target.</summary>
    public Tween OnUpdate(Action action) => Add(ref _onUpdate, action);

    /// <summary>Runs each time a pass ends and another begins.</summary>
    public Tween OnLoop(Action action) => Add(ref _onLoop, action);

    /// <summary>Runs exactly once, after the last pass (or on <c>Kill(complete: true)</c>), never for a plain kill.</summary>
    public Tween OnComplete(Action action) => Add(ref _onComplete, action);

    private Tween Add(ref Action? slot, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        slot += action;
        return this;
    }

    // ----- control -----

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is. With <paramref name="complete"/> it first jumps to where
    /// its last pass ends and runs its completion callback.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete)
        {
            _state = State.Killed;
            return;
        }
        Begin();
        if (IsActive) Finish(_loops < 0 ? _pass : _loops - 1);
    }

    /// <summary>A wait for a timed sequence: <c>yield return tween.Wait();</c> goes on once the tween is complete or killed.</summary>
    public YieldInstruction Wait() => _wait ??= new TweenWait(this);

    // ----- running -----

    internal void Advance(float gameSeconds, float realSeconds)
    {
        if (!IsActive || IsPaused) return;
        double dt = UsesRealTime ? realSeconds : gameSeconds;
        if (!_started)
        {
            if (_delayLeft > dt + TimeEpsilon)
            {
                _delayLeft -= dt;
                return;
            }
            dt = Math.Max(0, dt - _delayLeft);
            Begin();
            if (!IsActive) return; // OnStart killed it
        }

        if (Duration <= 0f)
        {
            if (_loops > 0) Finish(_loops - 1);
            else Show(); // an endless instant tween just holds its end
            return;
        }

        _time += dt;
        if (_time + TimeEpsilon < Duration)
        {
            Show();
            return;
        }

        long passes = (long)Math.Floor((_time + TimeEpsilon) / Duration);
        if (_loops > 0 && _pass + passes >= _loops)
        {
            for (long i = _pass; i < _loops - 1 && IsActive; i++) _onLoop?.Invoke();
            if (IsActive) Finish(_loops - 1);
            return;
        }
        _pass += passes;
        _time = Math.Max(0, _time - passes * Duration);
        Show();
        for (long i = 0; i < passes && IsActive; i++) _onLoop?.Invoke();
    }

    /// <summary>The owner is gone: stop without a callback.</summary>
    internal void Abandon() => _state = State.Killed;

    private void Begin()
    {
        if (_started) return;
        _started = true;
        _delayLeft = 0;
        CaptureStart();
        _onStart?.Invoke();
    }

    private void Show()
    {
        float fraction = Duration > 0f ? (float)Math.Clamp(_time / Duration, 0, 1) : 1f;
        float progress = IsBackwardPass(_pass) ? 1f - fraction : fraction;
        Apply(_curve is null ? Easing.Evaluate(_ease, progress) : _curve(progress));
        _onUpdate?.Invoke();
    }

    private void Finish(long lastPass)
    {
        _state = State.Complete; // first, so a callback that kills or completes it again changes nothing
        _pass = lastPass;
        Apply(IsBackwardPass(lastPass) ? 0f : 1f);
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
    }

    private bool IsBackwardPass(long pass) => _loopMode == LoopMode.BackAndForth && (pass & 1) == 1;

    // ----- what a kind of tween supplies -----

    /// <summary>Reads the start value; called once, when the delay ends.</summary>
    protected abstract void CaptureStart();

    /// <summary>Sets the target for eased progress <paramref name="t"/>: 0 is the start, 1 the end (back eases go past both).</summary>
    protected abstract void Apply(float t);

    protected virtual void MakeRelative() { }

    protected virtual void MakeFrom() { }

    public override string ToString() =>
        $"{GetType().Name} on {Owner?.Name ?? Target?.ToString() ?? "a value"}";

    // ----- free values -----

    /// <summary>Tweens any float through a getter and a setter (a counter, a volume); dies with <paramref name="owner"/> if given.</summary>
    public static Tween To(GameObject? owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        Runner(owner).Add(new ValueTween<float>(null, owner, getter, setter, to, duration, TweenMath.Float));

    /// <summary>Tweens any 2-D vector through a getter and a setter; dies with <paramref name="owner"/> if given.</summary>
    public static Tween To(GameObject? owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Runner(owner).Add(new ValueTween<Vector2>(null, owner, getter, setter, to, duration, TweenMath.Vector2));

    /// <summary>Kills every tween whose target or owner is <paramref name="target"/>; returns how many.</summary>
    public static int KillAll(object target, bool complete = false)
    {
        var runtime = target switch
        {
            GameObject go => go.Runtime,
            Transform t => t.GameObject.Runtime,
            Component c => c.GameObject.Runtime,
            _ => Runtime.Current,
        };
        return runtime.Tweens.Kill(target, complete);
    }

    private static TweenRunner Runner(GameObject? owner) => (owner?.Runtime ?? Runtime.Current).Tweens;
}
