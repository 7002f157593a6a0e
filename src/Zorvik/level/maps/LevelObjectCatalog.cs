namespace Zorvik.Levels;

/// <summary>
/// Every class of object a level map may hold, by name. The classes are listed by area, each
/// in its own file under types/: the hero, items and movers; the goal, checkpoints and the
/// challenge chests; the doors, chests, bridges, platforms and traps; the monsters; the bosses and their arenas.
/// </summary>
public static class LevelObjectCatalog
{
    private static readonly Lazy<IReadOnlyDictionary<string, LevelObjectType>> ByName = new(() =>
    {
        var all = new Dictionary<string, LevelObjectType>(StringComparer.Ordinal);
        foreach (var type in CoreObjectTypes.All.Concat(GoalObjectTypes.All).Concat(InteractiveObjectTypes.All).Concat(MonsterObjectTypes.All).Concat(BossObjectTypes.All))
            if (!all.TryAdd(type.Name, type)) throw new InvalidOperationException($"Two level object classes are named \"{type.Name}\".");
        return all;
    });

    public static IReadOnlyCollection<LevelObjectType> All => ByName.Value.Values.ToArray();

    public static LevelObjectType? Find(string name) => ByName.Value.TryGetValue(name, out var type) ? type : null;

    public static IEnumerable<string> Names => ByName.Value.Keys.Order(StringComparer.Ordinal);
}
