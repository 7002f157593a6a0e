namespace Zorvik.Engine.Platformer;

/// <summary>
/// Slow motion and the like for one runtime: <see cref="SetTimeScaleFor"/> runs the game at a
/// scale for a duration of real time, then puts back the scale it found. Several may overlap
/// (two slow-down pickups taken in a row): the latest one in force sets the scale, and the
/// found scale returns when the last ends. A pause in between (someone else setting the time
/// scale to 0) is not eaten into: durations only run while the game does, and a scale someone
/// else set meanwhile is left alone. <see cref="Unfreeze"/> drops every change and goes back
/// to normal speed.
/// </summary>
public sealed class TimeScaleService
{
    public const float NormalTimeScale = 1f;

    private readonly List<(float Scale, float Left)> _changes = new();
    private Runtime? _runtime;
    private float _restoreTo = NormalTimeScale;
    private float _written = float.NaN;

    public static TimeScaleService Of(Runtime runtime)
    {
        var service = runtime.Services.Get<TimeScaleService>();
        service.Attach(runtime);
        return service;
    }

    /// <summary>Changes still running.</summary>
    public int ActiveChanges => _changes.Count;

    /// <summary>Runs the game at <paramref name="scale"/> for <paramref name="realSeconds"/> of real time.</summary>
    public void SetTimeScaleFor(float scale, float realSeconds)
    {
        if (!float.IsFinite(scale) || scale < 0f) throw new ArgumentOutOfRangeException(nameof(scale), scale, "A time scale is a finite number of at least 0.");
        if (!(realSeconds > 0f)) return;
        var time = _runtime!.Time;
        if (_changes.Count == 0) _restoreTo = time.TimeScale;
        _changes.Add((scale, realSeconds));
        Write(scale);
    }

    /// <summary>Every change ends now and the game runs at normal speed.</summary>
    public void Unfreeze()
    {
        _changes.Clear();
        Write(NormalTimeScale);
        _written = float.NaN;
    }

    internal void Tick(float realSeconds)
    {
        if (_changes.Count == 0) return;
        var time = _runtime!.Time;
        bool ours = time.TimeScale == _written;
        if (!ours && time.TimeScale == 0f) return; // paused by someone else: the durations wait

        for (int i = _changes.Count - 1; i >= 0; i--)
        {
            var (scale, left) = _changes[i];
            left -= realSeconds;
            if (left <= 1e-6f) _changes.RemoveAt(i);
            else _changes[i] = (scale, left);
        }
        if (!ours) return; // someone else set the scale meanwhile: theirs stands
        if (_changes.Count > 0) Write(_changes[^1].Scale);
        else
        {
            Write(_restoreTo);
            _written = float.NaN;
        }
    }

    private void Write(float scale)
    {
        _runtime!.Time.TimeScale = scale;
        _written = _runtime.Time.TimeScale;
    }

    private void Attach(Runtime runtime)
    {
        if (_runtime is not null) return;
        _runtime = runtime;
        // The clock's own runner lives across scene loads, as the service does.
        var holder = new GameObject(runtime, "TimeScaleService");
        holder.AddComponent<TimeScaleDriver>(d => d.Service = this);
        GameObject.DontDestroyOnLoad(holder);
    }

    /// <summary>Counts the service's real time down once a frame.</summary>
    private sealed class TimeScaleDriver : Component
    {
        public TimeScaleService? Service;

        protected internal override void Update() => Service?.Tick(GameObject.Runtime.Time.UnscaledDeltaTime);
    }
}
