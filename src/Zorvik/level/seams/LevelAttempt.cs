using Zorvik.Platform;

namespace Zorvik.Seams;

/// <summary>
/// What combat needs of the controller of the current level attempt: the gold picked up so
/// far, whether the challenge run was won, and the flag a hero's death sets for the
/// challenge run. The level controller takes this place when it exists; until then, and in
/// scenes without one, a plain record of the values stands in.
/// </summary>
public interface ILevelAttempt
{
    /// <summary>Gold picked up in this attempt, handed over when it ends.</summary>
    int Gold { get; set; }

    bool IsWinChallenge { get; }

    bool IsLoseChallenge { get; set; }
}

/// <summary>The values of an attempt with no level controller behind them.</summary>
public sealed class LevelAttemptState : ILevelAttempt
{
    public int Gold { get; set; }
    public bool IsWinChallenge { get; set; }
    public bool IsLoseChallenge { get; set; }
}

public static class LevelAttempt
{
    private static readonly RuntimeLocal<ILevelAttempt> Slot = new(static () => new LevelAttemptState());

    /// <summary>The attempt being played; the level controller sets itself here when it starts.</summary>
    public static ILevelAttempt Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
