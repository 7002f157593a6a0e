using Zorvik.Desktop.Showcase;
using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.Desktop;

/// <summary>
/// The scenes the executable can open, and the one it opens when none is named: the first of
/// the build order. The game has no boot scene yet, so the build order is empty and the game
/// opens the first level (the showcase when no level is shipped). Every level map shipped in content/levels is a scene too ("Level 1",
/// "LevelChallenge 1"), drawn in the window.
/// </summary>
public static class SceneCatalog
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal)
    {
        [ShowcaseScene.Name] = ShowcaseScene.Build,
        // The framework's HUD test bed, in the game's icons.
        [Zorvik.Engine.Platformer.HudTestScene.Name] = scene => Zorvik.Engine.Platformer.HudTestScene.Build(scene,
            Zorvik.Art.HudSkin.From(Zorvik.Art.SceneArt.ForChapter(Runtime.Current, Zorvik.Art.ArtChapter.Forest))),
        [CombatTestScene.Name] = CombatTestScene.Build,
        [Zorvik.Art.ArtGalleryScene.Name] = Zorvik.Art.ArtGalleryScene.Build,
    };

    private static readonly string[] BuildOrder = [];

    private static IEnumerable<string> LevelNames => LevelScenes.MapsIn(LevelScenes.DefaultFolder).Select(m => m.Scene);

    public static IEnumerable<string> Names => Builders.Keys.Order(StringComparer.Ordinal).Concat(LevelNames);

    public static bool Contains(string name) => Builders.ContainsKey(name) || LevelNames.Contains(name, StringComparer.Ordinal);

    /// <summary>The first adventure level, where the game starts until it has a boot scene.</summary>
    public const string FirstLevel = "Level 1";

    /// <summary>Where the game starts without --scene: the first of the build order, else the first level, else the showcase.</summary>
    public static string StartScene =>
        BuildOrder.Length > 0 ? BuildOrder[0] : LevelNames.Contains(FirstLevel, StringComparer.Ordinal) ? FirstLevel : ShowcaseScene.Name;

    public static void RegisterAll(Runtime runtime)
    {
        foreach (var (name, build) in Builders) runtime.Scenes.Register(name, build);
        LevelScenes.Register(runtime, new LevelSceneOptions { Drawn = true });
        runtime.Scenes.SetBuildOrder(BuildOrder);
    }
}
