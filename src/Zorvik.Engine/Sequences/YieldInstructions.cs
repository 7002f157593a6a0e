namespace Zorvik.Engine;

/// <summary>
/// Something a timed sequence can wait on. The built-in waits below cover the usual cases;
/// a custom wait (a tween's end, a loading operation) overrides <see cref="KeepWaiting"/>.
/// Every wait is first tested on the frame after it was yielded, so no wait ends in the
/// frame that started it.
/// </summary>
public abstract class YieldInstruction
{
    /// <summary>Asked once per frame in the sequence phase; false lets the sequence go on.</summary>
    public virtual bool KeepWaiting => false;
}

/// <summary>Waits this many seconds of game time; stopped while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the condition holds, testing it once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting => !condition();
}

/// <summary>Waits while the condition holds, testing it once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting => condition();
}

/// <summary>Resumes at the end of this frame, after drawing, before destroyed objects go.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
}
