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
/// Every clip of the game by name (<see cref="SoundNames"/>), synthesised on first use. With a
/// cache folder (the game passes its data folder), a rendered clip is also written to disk and
/// read back on later starts instead of being rendered again. The effects are kept in memory
/// once made; the songs, with a cache, are not: each stays in its file and is played from
/// there (<see cref="Clip"/>), so a run holds no song whole. Without a cache a song is kept
/// in memory as 16-bit samples, the most compact form it has.
/// Safe to use from several threads: each clip is made once, whoever asks first.
/// </summary>
public sealed class GameSounds
{
    /// <summary>Every clip's rate: one rate for the whole mix, and the top octave kept for sparkle, hats and bells.</summary>
    public const int SampleRate = 44100;

    /// <summary>Raise by one whenever a change to the sound code changes what any clip sounds like: the cache then starts afresh.</summary>
    public const int GeneratorVersion = 1;

    private readonly SoundCache? _cache;
    private readonly Dictionary<string, Lazy<Held>> _clips;
    private readonly ConcurrentDictionary<string, AudioClip> _playable = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Songs = new(SoundNames.Music, StringComparer.Ordinal);

    /// <summary>A made clip: its samples in memory, or its cache file to play it from.</summary>
    private sealed record Held(PcmClip? Whole, CachedPcmFile? OnDisk);
    private int _rendered, _loadedFromCache;

    /// <param name="cacheFolder">Where rendered clips are kept between runs; null keeps them in memory only.</param>
    /// <param name="log">Where cache trouble is reported; the game's debug log when not given.</param>
    public GameSounds(string? cacheFolder = null, Action<string>? log = null)
    {
        if (cacheFolder is not null) _cache = new SoundCache(cacheFolder, CacheKey, log ?? Log.Warning);
        _clips = SoundNames.All.ToDictionary(
            name => name,
            name => new Lazy<Held>(() => Make(name), LazyThreadSafetyMode.ExecutionAndPublication),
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

    /// <summary>The memory the clips made so far hold (the songs kept in their files hold none).</summary>
    public long LoadedBytes => _clips.Values.Where(c => c.IsValueCreated).Sum(c => c.Value.Whole?.Bytes ?? 0);

    public bool Contains(string name) => _clips.ContainsKey(name);

    /// <summary>The clip is made: it plays without rendering, from memory or from its cache file.</summary>
    public bool IsReady(string name) => _clips.TryGetValue(name, out var clip) && clip.IsValueCreated;

    /// <summary>
    /// The samples of the clip named <paramref name="name"/>, whole, made now if they have not
    /// been yet. A song kept in its cache file is read from it for the caller and not kept.
    /// </summary>
    public PcmClip Get(string name)
    {
        var held = HeldOf(name);
        if (held.Whole is { } whole) return whole;
        return _cache!.TryLoad(name, out var cached) ? cached : Render(name);
    }

    /// <summary>
    /// The clip named <paramref name="name"/> as the engine plays it: over its samples in memory,
    /// or streamed from its cache file. Made once; later calls allocate nothing.
    /// </summary>
    public AudioClip Clip(string name)
    {
        if (_playable.TryGetValue(name, out var clip)) return clip;
        var held = HeldOf(name);
        clip = held.OnDisk is { } file
            ? new AudioClip(name, file, file.SampleRate, file.Channels)
            : held.Whole!.ToAudioClip();
        return _playable.GetOrAdd(name, clip);
    }

    private Held HeldOf(string name) =>
        _clips.TryGetValue(name, out var clip) ? clip.Value : throw new KeyNotFoundException($"There is no sound named \"{name}\".");

    /// <summary>
    /// Makes every clip, several at a time, leaving one core for the game. Rendering all
    /// from nothing takes a few seconds; from a warm cache it is a fraction of one. The songs'
    /// files are read through once here to check them, so a damaged one is rendered again now,
    /// behind the loading bar, rather than heard as noise later.
    /// </summary>
    public void LoadAll(IProgress<SoundLoadProgress>? progress = null, CancellationToken cancel = default)
    {
        // The songs take longest, so they start first and the short effects fill in around them.
        string[] order = SoundNames.Music.Concat(SoundNames.Effects).ToArray();
        int done = 0;
        var options = new ParallelOptions { CancellationToken = cancel, MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.ForEach(order, options, name =>
        {
            if (!IsReady(name) && _cache is not null && Songs.Contains(name)) _cache.TryOpenOnDisk(name, verify: true, out _);
            HeldOf(name);
            progress?.Report(new SoundLoadProgress(Interlocked.Increment(ref done), order.Length, name));
        });
    }

    /// <summary>
    /// Makes every clip on worker threads, for a loading screen to show <paramref name="progress"/>
    /// (reported on those threads, once per clip as it becomes ready).
    /// </summary>
    public Task LoadAllAsync(IProgress<SoundLoadProgress>? progress = null, CancellationToken cancel = default) =>
        Task.Run(() => LoadAll(progress, cancel), cancel);

    private Held Make(string name)
    {
        bool song = Songs.Contains(name);
        if (_cache is not null)
        {
            if (song && _cache.TryOpenOnDisk(name, verify: false, out var file))
            {
                Interlocked.Increment(ref _loadedFromCache);
                return new Held(null, file);
            }
            if (!song && _cache.TryLoad(name, out var cached))
            {
                Interlocked.Increment(ref _loadedFromCache);
                return new Held(cached, null);
            }
        }
        var clip = Render(name);
        Interlocked.Increment(ref _rendered);
        // A song just written plays from its file like a cached one; one that could not be written stays in memory.
        if (_cache is not null && _cache.Store(clip) && song && _cache.TryOpenOnDisk(name, verify: false, out var stored)) return new Held(null, stored);
        return new Held(clip, null);
    }

    private static PcmClip Render(string name)
    {
        SoundRecipes.TryGet(name, out var recipe);
        return recipe.Render(SampleRate);
    }
}
