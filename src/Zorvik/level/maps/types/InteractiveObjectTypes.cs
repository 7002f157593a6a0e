namespace Zorvik.Levels;

/// <summary>The level map classes of the key and door, the bonus chest, the burning bridge, time pickups, platforms and traps.</summary>
public static class InteractiveObjectTypes
{
    public static IReadOnlyList<LevelObjectType> All { get; } = [];
}
