namespace Zorvik.Art;

// The clip names of each level object's rig in ObjectRigs, for the rig and its animator rules.
// Where gameplay sets a trigger or flag of the same name, the rule maps it one to one. Each class
// lists exactly its rig's clips (a test holds them to it).

/// <summary>The locked door.</summary>
public static class DoorClips
{
    public const string Closed = "Closed";
    public const string DoorOpening = "DoorOpening";
    /// <summary>Held after the opening.</summary>
    public const string Open = "Open";
}

/// <summary>The treasure chest.</summary>
public static class ChestClips
{
    public const string Closed = "Closed";
    public const string Idle = "Idle";
    public const string Rotate = "Rotate";
    public const string Open = "Open";
}

/// <summary>The jump pad.</summary>
public static class JumpPadClips
{
    public const string Idle = "Idle";
    /// <summary>The spring's launch.</summary>
    public const string Actived = "Actived";
}

/// <summary>The spike trap.</summary>
public static class SpikesClips
{
    public const string Idle = "Idle";
    public const string Active = "Active";
}

/// <summary>The checkpoint's flag.</summary>
public static class CheckpointFlagClips
{
    public const string Lowered = "Lowered";
    public const string Raised = "Raised";
}

/// <summary>The spinning coin.</summary>
public static class CoinClips
{
    public const string Spin = "Spin";
}

/// <summary>The level's goal arch.</summary>
public static class GoalClips
{
    public const string Idle = "Idle";
}

/// <summary>The bobbing pickups: the key and the time pickup.</summary>
public static class PickupClips
{
    public const string Idle = "Idle";
}

/// <summary>The torch flame.</summary>
public static class FireClips
{
    public const string Burn = "Burn";
}
