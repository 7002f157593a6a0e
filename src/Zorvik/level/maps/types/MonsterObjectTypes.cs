namespace Zorvik.Levels;

/// <summary>The level map classes of the monsters.</summary>
public static class MonsterObjectTypes
{
    public static IReadOnlyList<LevelObjectType> All { get; } = [];
}
