using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>
/// What the forge knows of an object class of the map format: the game's own declaration
/// (<see cref="LevelObjectCatalog"/>), so a draft is typed and checked by the same table the
/// game reads maps with: its shape, its properties with their kinds, which are required. A
/// draft only says <c>Speed=4</c>; a misspelt class or property is refused before the map is written.
/// </summary>
public static class ObjectSchema
{
    public sealed record ClassInfo(string Name, ObjectShape Shape, IReadOnlyDictionary<string, PropertyKind> Properties, IReadOnlySet<string> Required);

    public static ClassInfo? Find(string name)
    {
        var type = LevelObjectCatalog.Find(name);
        if (type is null) return null;
        return new ClassInfo(type.Name, type.Shape,
            type.Properties.ToDictionary(p => p.Name, p => p.Kind, StringComparer.Ordinal),
            type.Properties.Where(p => p.Required).Select(p => p.Name).ToHashSet(StringComparer.Ordinal));
    }
}
