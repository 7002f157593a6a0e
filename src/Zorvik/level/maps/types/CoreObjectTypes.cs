namespace Zorvik.Levels;

/// <summary>The level map classes of the hero's spawn, routes, gold, jump pads and moving platforms.</summary>
public static class CoreObjectTypes
{
    public static IReadOnlyList<LevelObjectType> All { get; } = [];
}
