using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>A skeleton kind of the game: its name, the atlas its parts come from, and the code that rigs it.</summary>
public sealed record SkeletonRecipe(string Name, string Atlas, Func<Atlas, SkeletonData> Build);

/// <summary>
/// All of the game's pictures: every atlas and every rigged creature, drawn by our own code
/// or loaded from the cache folder the caller gives (the game passes its data folder).
/// Loading runs on worker threads; <see cref="PrepareInBackground"/> lets the boot screen show
/// its progress bar meanwhile.
/// </summary>
public sealed class GameArt
{
    /// <summary>The folder under the data folder where atlases are cached.</summary>
    public const string CacheFolderName = "cache/art";

    private readonly IReadOnlyDictionary<string, Atlas> _atlases;
    private readonly Dictionary<string, SkeletonData> _skeletons = new(StringComparer.Ordinal);

    private GameArt(IReadOnlyDictionary<string, Atlas> atlases, ArtLoadReport report)
    {
        _atlases = atlases;
        Report = report;
        foreach (var recipe in ArtCatalog.Skeletons)
            if (_atlases.TryGetValue(recipe.Atlas, out var atlas)) _skeletons[recipe.Name] = recipe.Build(atlas);
    }

    public ArtLoadReport Report { get; }

    public IReadOnlyDictionary<string, Atlas> Atlases => _atlases;

    public IReadOnlyDictionary<string, SkeletonData> Skeletons => _skeletons;

    public Atlas this[string atlas] => _atlases.TryGetValue(atlas, out var a)
        ? a
        : throw new KeyNotFoundException($"There is no atlas \"{atlas}\"; the atlases are {string.Join(", ", _atlases.Keys.Order())}.");

    public Sprite Sprite(string atlas, string sprite) => this[atlas][sprite];

    public SkeletonData Skeleton(string name) => _skeletons.TryGetValue(name, out var s)
        ? s
        : throw new KeyNotFoundException($"There is no skeleton \"{name}\"; the skeletons are {string.Join(", ", _skeletons.Keys.Order())}.");

    /// <summary>Bytes all atlases' pixels take.</summary>
    public long PixelBytes => _atlases.Values.Sum(a => a.PixelBytes);

    /// <param name="cacheFolder">Where atlases are kept between runs; null draws everything and keeps nothing.</param>
    /// <param name="log">Told why a cache file was not used.</param>
    /// <param name="only">Loads just the atlases this accepts (see <see cref="ArtCatalog.ForChapter"/>: a level needs one chapter's tiles and backdrop, not all five).</param>
    /// <param name="reuse">Atlases already loaded (the last scene's): those wanted again are taken as they are, not read again.</param>
    public static GameArt Load(string? cacheFolder, IProgress<ArtProgress>? progress = null, Action<string>? log = null, int maxParallel = 0, Func<string, bool>? only = null,
        IReadOnlyDictionary<string, Atlas>? reuse = null)
    {
        AtlasCache? cache = null;
        if (cacheFolder is not null)
        {
            cache = new AtlasCache(cacheFolder);
            if (log is not null) cache.Rejected += log;
        }
        var wanted = only is null ? ArtCatalog.Atlases : ArtCatalog.Atlases.Where(r => only(r.Name)).ToList();
        var kept = reuse is null ? [] : wanted.Where(r => reuse.ContainsKey(r.Name)).Select(r => reuse[r.Name]).ToList();
        var recipes = reuse is null ? wanted : wanted.Where(r => !reuse.ContainsKey(r.Name)).ToList();
        var atlases = ArtLoader.LoadAll(recipes, cache, progress, out var report, maxParallel);
        if (kept.Count == 0) return new GameArt(atlases, report);
        var all = new Dictionary<string, Atlas>(atlases, StringComparer.Ordinal);
        foreach (var atlas in kept) all[atlas.Name] = atlas;
        return new GameArt(all, report);
    }

    /// <summary>Loads on a worker thread; progress is reported from worker threads too, so hand it to the main thread before showing it.</summary>
    public static Task<GameArt> LoadInBackground(string? cacheFolder, IProgress<ArtProgress>? progress = null, Action<string>? log = null, Func<string, bool>? only = null) =>
        Task.Run(() => Load(cacheFolder, progress, log, only: only));

    /// <summary>
    /// Makes sure every atlas is in the cache (drawing and storing those that are not) and hands
    /// back only those <paramref name="keep"/> accepts: what the boot does behind its bar, so the
    /// first scene after it holds its own atlases and no others, and every later scene reads its
    /// atlases from the cache instead of drawing them.
    /// </summary>
    public static GameArt Prepare(string? cacheFolder, Func<string, bool> keep, IProgress<ArtProgress>? progress = null, Action<string>? log = null)
    {
        AtlasCache? cache = null;
        if (cacheFolder is not null)
        {
            cache = new AtlasCache(cacheFolder);
            if (log is not null) cache.Rejected += log;
        }
        var atlases = ArtLoader.LoadAll(ArtCatalog.Atlases, cache, progress, out var report, keep: keep);
        return new GameArt(atlases, report);
    }

    /// <summary>
    /// <see cref="Prepare"/> on a worker thread; progress is reported from worker threads too, so
    /// hand it to the main thread before showing it.
    /// </summary>
    public static Task<GameArt> PrepareInBackground(string? cacheFolder, Func<string, bool> keep, IProgress<ArtProgress>? progress = null, Action<string>? log = null) =>
        Task.Run(() => Prepare(cacheFolder, keep, progress, log));

    /// <summary>The art cache folder inside the game's data folder.</summary>
    public static string CacheFolderIn(string dataFolder) => Path.Combine(dataFolder, CacheFolderName);
}
