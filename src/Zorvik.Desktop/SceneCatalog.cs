using Zorvik.Desktop.Showcase;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>The scenes the executable can open, and the one it opens when none is named.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(Runtime runtime)
    {
        runtime.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        runtime.Scenes.Register(Zorvik.Art.ArtGalleryScene.Name, Zorvik.Art.ArtGalleryScene.Build);
    }

    /// <summary>The first scene of the build order; the showcase until the game has its own.</summary>
    public static string DefaultScene(Runtime runtime) =>
        runtime.Scenes.BuildOrder.Count > 0 ? runtime.Scenes.BuildOrder[0] : ShowcaseScene.Name;
}
