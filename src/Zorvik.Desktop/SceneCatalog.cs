using Zorvik.Desktop.Showcase;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>
/// The scenes the executable can open, and the one it opens when none is named: the first of
/// the build order. The game has no scenes of its own yet, so the build order is empty and
/// the game opens the showcase.
/// </summary>
public static class SceneCatalog
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal)
    {
        [ShowcaseScene.Name] = ShowcaseScene.Build,
        [Zorvik.Engine.Platformer.HudTestScene.Name] = Zorvik.Engine.Platformer.HudTestScene.Build,
        [CombatTestScene.Name] = CombatTestScene.Build,
        [Zorvik.Art.ArtGalleryScene.Name] = Zorvik.Art.ArtGalleryScene.Build,
    };

    private static readonly string[] BuildOrder = [];

    public static IEnumerable<string> Names => Builders.Keys.Order(StringComparer.Ordinal);

    public static bool Contains(string name) => Builders.ContainsKey(name);

    /// <summary>Where the game starts without --scene.</summary>
    public static string StartScene => BuildOrder.Length > 0 ? BuildOrder[0] : ShowcaseScene.Name;

    public static void RegisterAll(Runtime runtime)
    {
        foreach (var (name, build) in Builders) runtime.Scenes.Register(name, build);
        runtime.Scenes.SetBuildOrder(BuildOrder);
    }
}
