using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// The art a scene draws with, loaded once per build. The last scene's atlases are kept for the
/// next: a level played again, or the menus after a level, take the atlases they share as they
/// are (no reading, no new pictures for the GPU), and those no longer wanted are let go.
/// </summary>
public static class SceneArt
{
    private static readonly Zorvik.Platform.RuntimeLocal<GameArt?> Last = new();

    /// <summary>
    /// The atlases a scene of <paramref name="chapter"/> shows: from the runtime's services if
    /// the host already loaded them, else drawn or read from the cache in the data folder (a
    /// temp folder when the host names none).
    /// </summary>
    public static GameArt ForChapter(Runtime runtime, ArtChapter chapter) => Load(runtime, ArtCatalog.ForChapter(chapter));

    /// <summary>The atlases a level of <paramref name="chapter"/> shows: those of <see cref="ForChapter"/>, the bosses' only when it has a boss.</summary>
    public static GameArt ForLevel(Runtime runtime, ArtChapter chapter, bool withBosses) => Load(runtime, ArtCatalog.ForLevel(chapter, withBosses));

    /// <summary>The atlases a menu scene shows (the skin, its big pictures, the icons and effects), found or loaded as <see cref="ForChapter"/> does.</summary>
    public static GameArt ForMenus(Runtime runtime) => Load(runtime, ArtCatalog.ForMenus);

    /// <summary>
    /// Hands the art another loader made (the boot's, the menus' atlases) to the next scene, which
    /// takes what it shares with it as it is.
    /// </summary>
    public static void Offer(GameArt art) => Last.Value = art;

    /// <summary>The art the scenes draw with now: the host's when it set one, else the last scene's (or the boot's); null before any.</summary>
    public static GameArt? Current(Runtime runtime) =>
        runtime.Services.TryGet<GameArt>(out var loaded) && loaded is not null ? loaded : Last.Value;

    /// <summary>
    /// The art the scenes draw with now, with <paramref name="atlas"/> among it: read from the
    /// cache (or drawn) when the last scene did not have it, and kept with the rest for the next
    /// scene, which takes it as it is if it shows it too. The loading screen asks for the menus'
    /// big pictures so, coming from a level, that the world map finds them ready.
    /// </summary>
    public static GameArt With(Runtime runtime, string atlas)
    {
        if (Current(runtime) is { } now && now.Atlases.ContainsKey(atlas)) return now;
        var kept = Last.Value?.Atlases;
        return Load(runtime, name => name == atlas || (kept?.ContainsKey(name) ?? false));
    }

    private static GameArt Load(Runtime runtime, Func<string, bool> only)
    {
        if (runtime.Services.TryGet<GameArt>(out var loaded) && loaded is not null) return loaded;
        string folder = runtime.Services.TryGet<SaveProfile>(out var profile) && profile is not null
            ? GameArt.CacheFolderIn(profile.DataFolder)
            : Path.Combine(Path.GetTempPath(), "zorvik", GameArt.CacheFolderName);
        var art = GameArt.Load(folder, log: line => Log.Info(line), only: only, reuse: Last.Value?.Atlases);
        Last.Value = art;
        return art;
    }
}
