namespace Zorvik.Engine;

public sealed class RuntimeOptions
{
    /// <summary>Seed of the game's random generator.</summary>
    public ulong Seed { get; init; } = 12345;

    /// <summary>
    /// An exception in a component callback is always logged. With this set it is also
    /// thrown out of the frame, which tests want; the game keeps running without it. A clip
    /// asked for by a name its skeleton does not have is reported the same way.
    /// </summary>
    public bool ThrowOnCallbackError { get; init; }

    /// <summary>The key-value store; an in-memory one when none is given.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>Physics steps allowed in one frame before game time is let go (no spiral of death).</summary>
    public int MaxPhysicsStepsPerFrame { get; init; } = 5;
}
