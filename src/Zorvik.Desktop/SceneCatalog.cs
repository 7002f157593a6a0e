using Zorvik.Desktop.Showcase;
using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.Desktop;

/// <summary>
/// The scenes the executable can open, and the one it opens when none is named: the first of
/// the build order, the boot screen. The development scenes come first in the list, then the
/// game's own (the boot, the loading screen), then every level map shipped in content/levels
/// ("Level 1", "LevelChallenge 1"), drawn in the window.
/// </summary>
public static class SceneCatalog
{
    private static readonly Dictionary<string, Action<Scene>> DevelopmentScenes = new(StringComparer.Ordinal)
    {
        [ShowcaseScene.Name] = ShowcaseScene.Build,
        // The framework's HUD test bed, in the game's icons.
        [Zorvik.Engine.Platformer.HudTestScene.Name] = scene => Zorvik.Engine.Platformer.HudTestScene.Build(scene,
            Zorvik.Art.HudSkin.From(Zorvik.Art.SceneArt.ForChapter(Runtime.Current, Zorvik.Art.ArtChapter.Forest))),
        [CombatTestScene.Name] = CombatTestScene.Build,
        [Zorvik.Art.ArtGalleryScene.Name] = Zorvik.Art.ArtGalleryScene.Build,
    };

    private static readonly Dictionary<string, Action<Scene>> GameScenes = new(StringComparer.Ordinal)
    {
        [BootScene.Name] = BootScene.Build,
        [LoadingScreenScene.Name] = LoadingScreenScene.Build,
    };

    /// <summary>The boot scene comes first; the others are opened by name.</summary>
    private static readonly string[] BuildOrder = [BootScene.Name];

    private static IEnumerable<string> LevelNames => LevelScenes.MapsIn(LevelScenes.DefaultFolder).Select(m => m.Scene);

    public static IEnumerable<string> Names =>
        DevelopmentScenes.Keys.Order(StringComparer.Ordinal).Concat(GameScenes.Keys).Concat(LevelNames);

    public static bool Contains(string name) =>
        DevelopmentScenes.ContainsKey(name) || GameScenes.ContainsKey(name) || LevelNames.Contains(name, StringComparer.Ordinal);

    /// <summary>Where the game starts without --scene: the first of the build order.</summary>
    public static string StartScene => BuildOrder[0];

    public static void RegisterAll(Runtime runtime)
    {
        foreach (var (name, build) in DevelopmentScenes.Concat(GameScenes)) runtime.Scenes.Register(name, build);
        LevelScenes.Register(runtime, new LevelSceneOptions { Drawn = true });
        runtime.Scenes.SetBuildOrder(BuildOrder);
        // Every level gets the scene-change curtain its controller opens as it starts.
        CurtainView.InstallInLevels(runtime);
    }
}
