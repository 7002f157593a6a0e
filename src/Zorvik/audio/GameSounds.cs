using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Threading;
using Zorvik.Engine;

namespace Zorvik.Audio;

/// <summary>How far a background load has come.</summary>
public readonly record struct SoundLoadProgress(int Done, int Total, string Name)
{
    public float Fraction => Total == 0 ? 1 : (float)Done / Total;
}

/// <summary>
/// Every clip of the game by name (<see cref="SoundNames"/>), synthesised on first use and
/// then kept. With a cache folder (the game passes its data folder), a rendered clip is
/// also written to disk and read back on later starts instead of being rendered again.
/// Safe to use from several threads: each clip is made once, whoever asks first.
/// </summary>
public sealed class GameSounds
{
    /// <summary>Every clip's rate: one rate for the whole mix, and the top octave kept for sparkle, hats and bells.</summary>
    public const int SampleRate = 44100;

    /// <summary>Raise by one whenever a change to the sound code changes what any clip sounds like: the cache then starts afresh.</summary>
    public const int GeneratorVersion = 1;

    private readonly SoundCache? _cache;
    private readonly Dictionary<string, Lazy<PcmClip>> _clips;
    private int _rendered, _loadedFromCache;

    /// <param name="cacheFolder">Where rendered clips are kept between runs; null keeps them in memory only.</param>
    /// <param name="log">Where cache trouble is reported; the game's debug log when not given.</param>
    public GameSounds(string? cacheFolder = null, Action<string>? log = null)
    {
        if (cacheFolder is not null) _cache = new SoundCache(cacheFolder, CacheKey, log ?? Log.Warning);
        _clips = SoundNames.All.ToDictionary(
            name => name,
            name => new Lazy<PcmClip>(() => Make(name), LazyThreadSafetyMode.ExecutionAndPublication),
            StringComparer.Ordinal);
    }

    /// <summary>The hash of the generator version and sample rate that names the cache folder.</summary>
    public static string CacheKey { get; } = Convert.ToHexStringLower(
        SHA256.HashData(Encoding.UTF8.GetBytes($"zorvik-sounds/v{GeneratorVersion}/{SampleRate}")))[..16];

    /// <summary>The folder the clips are cached in, or null without a cache.</summary>
    public string? CacheFolder => _cache?.Folder;

    /// <summary>How many clips this catalogue synthesised, and how many it read from the cache.</summary>
    public int RenderedCount => Volatile.Read(ref _rendered);
    public int LoadedFromCacheCount => Volatile.Read(ref _loadedFromCache);

    /// <summary>The memory taken by the clips made so far.</summary>
    public long LoadedBytes => _clips.Values.Where(c => c.IsValueCreated).Sum(c => c.Value.Bytes);

    public bool Contains(string name) => _clips.ContainsKey(name);

    public bool IsReady(string name) => _clips.TryGetValue(name, out var clip) && clip.IsValueCreated;

    /// <summary>The clip named <paramref name="name"/>, made now if it has not been yet.</summary>
    public PcmClip Get(string name) =>
        _clips.TryGetValue(name, out var clip) ? clip.Value : throw new KeyNotFoundException($"There is no sound named \"{name}\".");

    /// <summary>
    /// Makes every clip, several at a time, leaving one core for the game. Rendering all
    /// from nothing takes a few seconds; from a warm cache it is a fraction of one.
    /// </summary>
    public void LoadAll(IProgress<SoundLoadProgress>? progress = null, CancellationToken cancel = default)
    {
        // The songs take longest, so they start first and the short effects fill in around them.
        string[] order = SoundNames.Music.Concat(SoundNames.Effects).ToArray();
        int done = 0;
        var options = new ParallelOptions { CancellationToken = cancel, MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.ForEach(order, options, name =>
        {
            Get(name);
            progress?.Report(new SoundLoadProgress(Interlocked.Increment(ref done), order.Length, name));
        });
    }

    /// <summary>
    /// Makes every clip on worker threads, for a loading screen to show <paramref name="progress"/>
    /// (reported on those threads, once per clip as it becomes ready).
    /// </summary>
    public Task LoadAllAsync(IProgress<SoundLoadProgress>? progress = null, CancellationToken cancel = default) =>
        Task.Run(() => LoadAll(progress, cancel), cancel);

    private PcmClip Make(string name)
    {
        if (_cache is not null && _cache.TryLoad(name, out var cached))
        {
            Interlocked.Increment(ref _loadedFromCache);
            return cached;
        }
        SoundRecipes.TryGet(name, out var recipe);
        var clip = recipe.Render(SampleRate);
        Interlocked.Increment(ref _rendered);
        _cache?.Store(clip);
        return clip;
    }
}
