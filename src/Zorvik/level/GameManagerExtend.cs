using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>
/// The controller of one level attempt (one per level scene): it turns the framework's level
/// events into victory or defeat, records stars and unlocks, counts revives and checkpoints,
/// plays the chapter's music and maps the jump button.
/// </summary>
public class GameManagerExtend : Component, ILevelAttempt
{
    private static readonly SceneSlot<GameManagerExtend> Slot = new();

    /// <summary>The controller of the current level scene, set as it wakes; null outside a level.</summary>
    public static GameManagerExtend? Instance => Slot.Current;

    /// <summary>Claims the scene's slot; the controller's wake-up does this first.</summary>
    protected void ClaimInstance() => Slot.Claim(this);

    /// <summary>Gold picked up during this attempt.</summary>
    public int Gold { get; set; }

    public int star1, star2, star3;

    /// <summary>Stars a challenge victory adds to the chapter's challenge total (set with the level).</summary>
    public int StarsChallenge;

    public bool IsWin;
    public bool IsWinChallenge { get; set; }
    public bool IsLoseChallenge { get; set; }

    public int NumRevive;
    public bool IsRevive;
    public int NumCheckPoint;

    /// <summary>While true, the jump button pushes the hero upward instead of jumping (set with the level).</summary>
    public bool IsClimb;

    /// <summary>The music of each chapter and of the challenge levels (set with the level; null plays nothing).</summary>
    public AudioClip? BgForest, BgDesert, BgDesert1, BgCave, BgWinter, Challenge;
}
