using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// The controller of a challenge run (one per challenge scene): counts the chests still to
/// break, runs the clock from the first move, ends and scores the run.
/// </summary>
public class ChallengeModeIngame : Component
{
    private static readonly SceneSlot<ChallengeModeIngame> Slot = new();

    /// <summary>The run of the current challenge scene; null outside one.</summary>
    public static ChallengeModeIngame? Instance => Slot.Current;

    protected void ClaimInstance() => Slot.Claim(this);

    public float timeRun;
    public int countChest;
    public bool isTimeRunning;
    public int count;
}
