using Zorvik.Art;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Seams;

namespace Zorvik.Levels;

/// <summary>How the level scenes are made: drawn (the window) or not (headless runs and tests).</summary>
public sealed record LevelSceneOptions
{
    /// <summary>The folder the maps are read from; the game's content/levels when null.</summary>
    public string? Folder { get; init; }

    /// <summary>Loads the chapter's art and draws the tiles, decorations and backdrop.</summary>
    public bool Drawn { get; init; }

    /// <summary>Finds the object classes; the game's catalog when null.</summary>
    public Func<string, LevelObjectType?>? Catalog { get; init; }
}

/// <summary>
/// One scene per map file in the levels folder: "Level3.tmj" plays as "Level 3",
/// "LevelChallenge1.tmj" as "LevelChallenge 1". The map is read and checked in the scene's
/// preparation (on a worker during a background load), so a refused map never reaches the
/// build: the old scene stays, the fault is logged and shown on the notice banner, and nothing
/// is saved.
/// </summary>
public static class LevelScenes
{
    public static string DefaultFolder => Path.Combine(TextAsset.ContentFolder, "levels");

    /// <summary>The map files of <paramref name="folder"/> that name a level, by scene name, in level order.</summary>
    public static IReadOnlyList<(string Scene, string Path)> MapsIn(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        var maps = new List<(LevelId Id, string Path)>();
        foreach (var path in Directory.EnumerateFiles(folder, "*" + LevelId.MapFileExtension))
            if (LevelId.TryParseMapFile(Path.GetFileName(path), out var id)) maps.Add((id, path));
        return maps.OrderBy(m => m.Id.Mode).ThenBy(m => m.Id.Number).Select(m => (m.Id.SceneName, m.Path)).ToList();
    }

    /// <summary>"Level12.tmj" → "Level 12", "LevelChallenge3.tmj" → "LevelChallenge 3"; null for a file that names no level.</summary>
    public static string? SceneNameOf(string fileName) => LevelId.TryParseMapFile(fileName, out var id) ? id.SceneName : null;

    /// <summary>Registers a scene for every map found; returns the scene names.</summary>
    public static IReadOnlyList<string> Register(Runtime runtime, LevelSceneOptions? options = null)
    {
        options ??= new LevelSceneOptions();
        var maps = MapsIn(options.Folder ?? DefaultFolder);
        foreach (var (scene, path) in maps) RegisterMap(runtime, scene, path, options, showRefusals: false);
        if (maps.Count > 0) LevelStart.Install(runtime);
        return maps.Select(m => m.Scene).ToList();
    }

    /// <summary>Registers the scene of one map file (the route replayer plays one map).</summary>
    public static void RegisterMap(Runtime runtime, string scene, string path, LevelSceneOptions options, bool showRefusals = true)
    {
        runtime.Scenes.Register(new SceneDefinition(scene,
            (_, prepared) => BuildScene(runtime, prepared as LevelMap ?? Read(scene, path, options), options),
            _ => Read(scene, path, options),
            prepared => { if (prepared is LevelMap map) CheckChosen(map); }));
        if (showRefusals) LevelStart.Install(runtime);
    }

    /// <summary>Reads and checks the map of <paramref name="scene"/>; its number and mode must be the ones its file name gives.</summary>
    public static LevelMap Read(string scene, string path, LevelSceneOptions? options = null)
    {
        var map = TmjReader.ReadFile(path, options?.Catalog);
        if (map.SceneName != scene)
            throw new LevelMapException(map.File, $"its settings make it \"{map.SceneName}\" (Level {map.Level}, Mode {map.Mode}); its file name makes it \"{scene}\"");
        return map;
    }

    /// <summary>
    /// Refuses a map that is not the level the game chose (the briefing's level and mode), as a
    /// broken map is refused: what the player was told they start is what they play. The tutorial
    /// play (level 0) plays level 1's map. A level opened alone, with no game behind it, chooses
    /// itself as it builds; a selection that names no level has nothing to check.
    /// </summary>
    public static void CheckChosen(LevelMap map)
    {
        if (!DataManager.TryGetInstance(out _)) return;
        var chosen = DataManager.SelectedLevel;
        if (chosen.MapLevel.Number < 1 || chosen.MapLevel == map.Id) return;
        string what = chosen.IsTutorial ? "the tutorial play of \"" + chosen.MapLevel.SceneName + "\"" : "\"" + chosen.SceneName + "\"";
        throw new LevelMapException(map.File, $"the game chose {what} to play, but this map is \"{map.SceneName}\"");
    }

    private static void BuildScene(Runtime runtime, LevelMap map, LevelSceneOptions options)
    {
        bool boss = map.Objects.Any(o => BossObjectTypes.Bosses.Contains(o.Type));
        var art = options.Drawn ? SceneArt.ForLevel(runtime, ArtChapters.ForLevel(map.Id), boss) : null;
        LevelTemplate.Build(runtime, map, art);
    }
}
