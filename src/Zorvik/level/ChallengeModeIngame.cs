using Zorvik.Engine;

/// <summary>
/// The controller of a challenge run (one per challenge scene): counts the chests still to
/// break, runs the clock from the first move, ends and scores the run.
/// </summary>
public class ChallengeModeIngame : Component
{
    public float timeRun;
    public int countChest;
    public bool isTimeRunning;
    public int count;
}
