using Zorvik.Platform;

namespace Zorvik.Seams;

/// <summary>
/// What the boss fight's helpers (frog children, spider eggs) read of the fight: whether the
/// frog boss is dead, and whether the boss arena has seen its boss die. The boss and its
/// arena take this place when they exist; until then there is no boss, and it is not dead.
/// </summary>
public interface IBossFight
{
    /// <summary>The frog boss that spits the frog children is dead.</summary>
    bool IsFrogBossDead { get; }

    /// <summary>The boss arena reports its boss dead.</summary>
    bool BossDead { get; }
}

/// <summary>The values of a fight with no boss behind them.</summary>
public sealed class BossFightState : IBossFight
{
    public bool IsFrogBossDead { get; set; }
    public bool BossDead { get; set; }
}

public static class BossFight
{
    private static readonly RuntimeLocal<IBossFight> Slot = new(static () => new BossFightState());

    /// <summary>The fight of this level; the boss arena sets itself here when it starts.</summary>
    public static IBossFight Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
