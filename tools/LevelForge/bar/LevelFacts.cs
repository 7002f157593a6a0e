using System.Globalization;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;
using Zorvik.Ulity;

namespace Zorvik.LevelForge;

/// <summary>
/// What a map holds, read from the map alone: its length, its monsters by kind, its pits and its checkpoints
/// (each as a share of the way to the goal).
/// </summary>
public sealed record LevelFacts(string File, string Name, int Level, int Length, IReadOnlyDictionary<string, int> Monsters, int FallZones, int DeadlyPits,
    IReadOnlyList<float> Checkpoints)
{
    /// <summary>Map classes of monsters and the short names the report gives them.</summary>
    public static readonly IReadOnlyDictionary<string, string> Kinds = new Dictionary<string, string>
    {
        ["MonsterWalker"] = "goblin", ["Monster1"] = "knife goblin", ["EnemyFlower"] = "flower", ["EnemyGreenHuman"] = "brute",
        ["HeadWoft"] = "wolf-head", ["StoneSpawn"] = "rock dropper", ["EnemyFly"] = "bat", ["EnemyFlyPath"] = "wasp", ["StoneSquare"] = "stone block",
        ["SpiderLine"] = "spider", ["FrogJump"] = "frog",
    };

    public static LevelFacts Of(LevelMap map)
    {
        var monsters = map.Objects.Where(o => Kinds.ContainsKey(o.Type)).GroupBy(o => Kinds[o.Type])
            .OrderBy(g => g.Key, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Count());
        var spawn = map.OfType("HeroSpawn").First().Position.X;
        float goal = map.IsChallenge
            ? map.OfType("BoxChallegen").Select(b => b.Position.X).DefaultIfEmpty(map.Width).Max()
            : map.OfType("Home").Select(h => h.Position.X).DefaultIfEmpty(map.Width).Max();
        float span = MathF.Max(goal - spawn, 1f);
        var checkpoints = map.OfType("CheckPointPlus").Select(c => (c.Position.X - spawn) / span).Order().ToList();
        return new LevelFacts(map.File, map.SceneName, map.Level, map.Width, monsters, map.OfType("CheckDeadPoint").Count(), OpenPits(map), checkpoints);
    }

    /// <summary>Runs of columns open to the map's bottom that no fall zone covers: falling in kills.</summary>
    private static int OpenPits(LevelMap map)
    {
        var zones = map.OfType("CheckDeadPoint").Select(z => z.Area).ToList();
        int runs = 0;
        bool inRun = false;
        for (int c = 0; c < map.Width; c++)
        {
            bool open = map.Ground[c, 0] != TileKind.Ground && !zones.Any(z => z.Min.X <= c + 0.5f && z.Max.X >= c + 0.5f);
            if (open && !inRun) runs++;
            inRun = open;
        }
        return runs;
    }

    public string MonsterList => Monsters.Count == 0 ? "none" : string.Join(", ", Monsters.Select(m => $"{m.Value} {m.Key}"));

    public string CheckpointList => Checkpoints.Count == 0 ? "none" : string.Join(", ", Checkpoints.Select(f => f.ToString("0.00", CultureInfo.InvariantCulture)));
}

/// <summary>The health and contact damage the monsters of a level have, as the game sets them for the hero expected there.</summary>
public static class MonsterStrength
{
    /// <summary>Per kind of monster, "health/damage" (several when a kind's monsters differ).</summary>
    public static IReadOnlyDictionary<string, string> At(string mapPath, LevelMap map, int heroLevel)
    {
        string scene = LevelScenes.SceneNameOf(Path.GetFileName(mapPath)) ?? throw new LevelSourceException($"{map.File} does not name a level scene");
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        ExpectedHero.StartData(runtime, map, heroLevel);
        LevelScenes.RegisterMap(runtime, scene, mapPath, new LevelSceneOptions());
        runtime.Scenes.LoadNow(scene);
        // A frog waits in its nest until the hero comes near: one is let out to be measured (this scene is thrown away).
        if (GameObject.FindObjectsOfType<SpawnNearHero>().FirstOrDefault(n => n.Prefab == MonsterShots.FrogChild) is { } nest)
            runtime.Pools.GetOrCreate(KEY.Bullet).Spawn(MonsterShots.FrogChild, nest.Transform.Position);
        host.Step();
        var found = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var data in GameObject.FindObjectsOfType<MonsterData>())
        {
            string name = data.GameObject.Name.Split(' ')[0];
            string type = name == "FrogChild" ? "FrogJump" : name;
            if (!LevelFacts.Kinds.TryGetValue(type, out var kind)) continue;
            int health = data.GetComponent<Health>()?.MaximumHealth ?? 0;
            int damage = data.GetComponent<DamageOnTouch>()?.DamageCaused ?? 0;
            (found.TryGetValue(kind, out var set) ? set : found[kind] = new SortedSet<string>(StringComparer.Ordinal)).Add(string.Create(CultureInfo.InvariantCulture, $"{health}/{damage}"));
        }
        return found.ToDictionary(f => f.Key, f => string.Join(" ", f.Value));
    }
}
