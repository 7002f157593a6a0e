using Zorvik.Engine;
using Zorvik.Levels;
using Zorvik.Menu;

/// <summary>How the game's own scenes are made: drawn in the window, or bare for headless runs.</summary>
public sealed record GameSceneOptions
{
    /// <summary>Loads the art and draws; false in headless runs and tests.</summary>
    public bool Drawn { get; init; }

    /// <summary>What the boot screen's bar waits for; the real art and sound load when null.</summary>
    public Func<Runtime, IBootLoad?>? BootLoad { get; init; }

    /// <summary>The folder the level maps are read from; the game's content/levels when null.</summary>
    public string? LevelFolder { get; init; }
}

/// <summary>
/// Every scene the game itself has, registered in one place so the window and a headless run of
/// the whole loop (boot, world map, levels) open the same game: the boot screen first in the
/// build order, the loading screen, the world map and one scene per shipped level map, with the
/// scene-change curtain in the scenes that open it.
/// </summary>
public static class GameScenes
{
    /// <summary>The game's scenes other than the levels, by name.</summary>
    public static IReadOnlyList<string> Fixed { get; } = [BootScene.Name, LoadingScreenScene.Name, WorldMapScene.Name];

    public static IReadOnlyList<string> RegisterAll(Runtime runtime, GameSceneOptions? options = null)
    {
        options ??= new GameSceneOptions();
        var load = options.BootLoad;
        runtime.Scenes.Register(BootScene.Name, load is null ? BootScene.Build : scene => BootScene.Build(scene, load));
        runtime.Scenes.Register(LoadingScreenScene.Name, LoadingScreenScene.Build);
        runtime.Scenes.Register(WorldMapScene.Name, _ => WorldMapScene.Build(runtime, options.Drawn));
        var levels = LevelScenes.Register(runtime, new LevelSceneOptions { Drawn = options.Drawn, Folder = options.LevelFolder });
        runtime.Scenes.SetBuildOrder([BootScene.Name]);
        // Every level gets the scene-change curtain its controller opens as it starts.
        CurtainView.InstallInLevels(runtime);
        return Fixed.Concat(levels).ToList();
    }
}
