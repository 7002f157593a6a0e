using Zorvik.Desktop.Dev;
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
        // The HUD test bed, in the game's icons.
        [HudTestScene.Name] = scene => HudTestScene.Build(scene,
            Zorvik.Art.HudSkin.From(Zorvik.Art.SceneArt.ForChapter(Runtime.Current, Zorvik.Art.ArtChapter.Forest))),
        [CombatTestScene.Name] = CombatTestScene.Build,
        [Zorvik.Art.ArtGalleryScene.Name] = Zorvik.Art.ArtGalleryScene.Build,
    };

    private static IEnumerable<string> LevelNames => LevelScenes.MapsIn(LevelScenes.DefaultFolder).Select(m => m.Scene);

    public static IEnumerable<string> Names =>
        DevelopmentScenes.Keys.Order(StringComparer.Ordinal).Concat(global::GameScenes.Fixed).Concat(LevelNames);

    public static bool Contains(string name) =>
        DevelopmentScenes.ContainsKey(name) || global::GameScenes.Fixed.Contains(name, StringComparer.Ordinal) || LevelNames.Contains(name, StringComparer.Ordinal);

    /// <summary>Where the game starts without --scene: the first of the build order.</summary>
    public static string StartScene => BootScene.Name;

    public static void RegisterAll(Runtime runtime)
    {
        foreach (var (name, build) in DevelopmentScenes) runtime.Scenes.Register(name, build);
        global::GameScenes.RegisterAll(runtime, new GameSceneOptions { Drawn = true });
    }
}
