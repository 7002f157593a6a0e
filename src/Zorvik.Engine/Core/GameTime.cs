namespace Zorvik.Engine;

/// <summary>
/// One clock with two faces: game time, scaled by <see cref="TimeScale"/> and stopped at 0,
/// and real time, which never stops. Totals are kept in double so a long session does not
/// drift away from the frame sums.
/// </summary>
public sealed class GameTime
{
    /// <summary>A frame longer than this is clipped, so a stall does not fling bodies through walls.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    private float _deltaTime;

    /// <summary>Game seconds of this frame (real frame time times the time scale); the physics step inside FixedUpdate.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    internal bool InFixedStep { get; set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames begun since the runtime started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The physics step; the physics world advances in whole steps of game time.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    internal void BeginFrame(float realSeconds)
    {
        if (realSeconds < 0f || float.IsNaN(realSeconds)) realSeconds = 0f;
        realSeconds = MathF.Min(realSeconds, MaxFrameSeconds);
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        _deltaTime = realSeconds * _timeScale;
        RealTime += realSeconds;
        Time += _deltaTime;
    }
}

/// <summary>Static access to the running game's clock.</summary>
public static class Time
{
    private static GameTime Clock => Runtime.Current.Time;

    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float TimeSinceStart => (float)Clock.Time;
    public static float RealTimeSinceStart => (float)Clock.RealTime;
    public static long FrameCount => Clock.FrameCount;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
}
