using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>The art a scene draws with, loaded once per build.</summary>
public static class SceneArt
{
    /// <summary>
    /// The atlases a scene of <paramref name="chapter"/> shows: from the runtime's services if
    /// the host already loaded them, else drawn or read from the cache in the data folder (a
    /// temp folder when the host names none).
    /// </summary>
    public static GameArt ForChapter(Runtime runtime, ArtChapter chapter) => Load(runtime, ArtCatalog.ForChapter(chapter));

    /// <summary>The atlases a menu scene shows (the skin, its big pictures, the icons and effects), found or loaded as <see cref="ForChapter"/> does.</summary>
    public static GameArt ForMenus(Runtime runtime) => Load(runtime, ArtCatalog.ForMenus);

    private static GameArt Load(Runtime runtime, Func<string, bool> only)
    {
        if (runtime.Services.TryGet<GameArt>(out var loaded) && loaded is not null) return loaded;
        string folder = runtime.Services.TryGet<SaveProfile>(out var profile) && profile is not null
            ? GameArt.CacheFolderIn(profile.DataFolder)
            : Path.Combine(Path.GetTempPath(), "zorvik", GameArt.CacheFolderName);
        return GameArt.Load(folder, log: line => Log.Info(line), only: only);
    }
}
