namespace Zorvik.Levels;

/// <summary>The level map classes of the goal, checkpoints, fall zones, the boss-arena anchor and the challenge chests.</summary>
public static class GoalObjectTypes
{
    public static IReadOnlyList<LevelObjectType> All { get; } = [];
}
