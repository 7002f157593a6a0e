namespace Zorvik.Engine;

/// <summary>
/// Runs the runtime without a window: fixed frame times, stepped by tests and tools.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(RuntimeOptions? options = null, float frameSeconds = DefaultFrameSeconds)
    {
        Runtime = new Runtime(options ?? new RuntimeOptions { ThrowOnCallbackError = true });
        FrameSeconds = frameSeconds;
    }

    public Runtime Runtime { get; }

    public float FrameSeconds { get; set; }

    /// <summary>Runs one whole frame.</summary>
    public void Step() => Runtime.Step(FrameSeconds);

    /// <summary>Runs <paramref name="frames"/> whole frames.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames for this many seconds of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose() => Runtime.Dispose();
}
