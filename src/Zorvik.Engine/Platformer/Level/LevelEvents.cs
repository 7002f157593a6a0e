namespace Zorvik.Engine.Platformer;

public enum LevelEventType
{
    /// <summary>The level was won (the goal, a finished challenge run, a beaten boss).</summary>
    LevelComplete,

    /// <summary>The level is over for another reason (a scripted ending).</summary>
    LevelEnd,

    /// <summary>A player character died; what follows is the game's business.</summary>
    PlayerDeath,

    /// <summary>Play goes on after a pause.</summary>
    UnPause,
}

/// <summary>One level event, and the character it is about, if any.</summary>
public readonly record struct LevelEvent(LevelEventType Type, Character? OriginCharacter = null);

/// <summary>
/// The level event bus of one runtime. Listeners subscribe while active and unsubscribe when
/// they stop; <see cref="Trigger"/> calls them in subscription order, at once, on the caller's
/// thread.
/// </summary>
public sealed class LevelEvents
{
    public static LevelEvents Of(Runtime runtime) => runtime.Services.Get<LevelEvents>();

    public event Action<LevelEvent>? Raised;

    public void Trigger(LevelEventType type, Character? origin = null) => Raised?.Invoke(new LevelEvent(type, origin));
}
