using System.Threading;
using Zorvik.Art;
using Zorvik.Audio;
using Zorvik.Engine;

/// <summary>What the boot screen's bar waits for: how far the game's assets have come, and whether they are all in.</summary>
public interface IBootLoad
{
    /// <summary>0 to 1; never falls back.</summary>
    float Fraction { get; }

    /// <summary>Everything is loaded and handed to the runtime (or given up on and logged).</summary>
    bool IsDone { get; }

    /// <summary>Called once per frame on the main thread: hands finished work to the runtime.</summary>
    void Poll();
}

/// <summary>
/// The game's pictures and sounds, made ready on worker threads behind the boot screen: every
/// atlas is made sure of in the art cache in the data folder (drawn and cached when it is not
/// there), and the menus' atlases are read, for the first scene after the boot; every sound clip
/// likewise (the songs stay in their cache files and are played from there). Only what the menus
/// show is kept: each later scene reads its own atlases from the cache and lets go of the rest,
/// so a run never holds every picture at once. A load that fails is logged and the scenes draw
/// what they need themselves.
/// </summary>
public sealed class BackgroundBootLoad : IBootLoad
{
    /// <summary>The art is by far the longer part of a cold start; the sounds take the rest of the bar.</summary>
    private const float ArtShare = 0.8f;

    /// <summary>The sound cache folder inside the game's data folder.</summary>
    public const string SoundCacheFolderName = "cache/sound";

    private readonly Runtime _runtime;
    private readonly Task<GameArt> _art;
    private readonly Task _sounds;
    private readonly GameSounds _soundCatalogue;
    private float _artFraction, _soundFraction;
    private bool _artHandled, _soundsHandled;

    private BackgroundBootLoad(Runtime runtime, string? dataFolder)
    {
        _runtime = runtime;
        string? artCache = dataFolder is null ? null : GameArt.CacheFolderIn(dataFolder);
        string? soundCache = dataFolder is null ? null : Path.Combine(dataFolder, SoundCacheFolderName);
        var log = runtime.Log;
        _art = GameArt.PrepareInBackground(artCache, ArtCatalog.ForMenus, new Reporter<ArtProgress>(p => RaiseTo(ref _artFraction, p.Total == 0 ? 1f : (float)p.Done / p.Total)),
            line => runtime.Post(() => log.Info(line)));
        // Cache trouble is told from worker threads; the log takes it on the main thread.
        _soundCatalogue = new GameSounds(soundCache, line => runtime.Post(() => log.Warning(line)));
        _sounds = _soundCatalogue.LoadAllAsync(new Reporter<SoundLoadProgress>(p => RaiseTo(ref _soundFraction, p.Fraction)));
    }

    /// <summary>Starts the load, with the caches in the data folder of the runtime's save profile (none without one).</summary>
    public static BackgroundBootLoad Start(Runtime runtime)
    {
        string? folder = runtime.Services.TryGet<SaveProfile>(out var profile) && profile is not null ? profile.DataFolder : null;
        return new BackgroundBootLoad(runtime, folder);
    }

    public float Fraction =>
        ArtShare * (_artHandled ? 1f : Volatile.Read(ref _artFraction)) + (1f - ArtShare) * (_soundsHandled ? 1f : Volatile.Read(ref _soundFraction));

    public bool IsDone => _artHandled && _soundsHandled;

    public void Poll()
    {
        if (!_artHandled && _art.IsCompleted)
        {
            _artHandled = true;
            if (_art.IsCompletedSuccessfully)
            {
                var art = _art.Result;
                SceneArt.Offer(art);
                RewardIconSetup.Fill(art);
                _runtime.Log.Info($"Art ready: {art.Report.FromCache} atlases from the cache, {art.Report.Drawn} drawn, in {art.Report.Elapsed.TotalSeconds:0.00} s.");
            }
            else _runtime.Log.Error($"The game's pictures could not be prepared; each scene draws its own: {_art.Exception?.GetBaseException().Message}");
        }
        if (!_soundsHandled && _sounds.IsCompleted)
        {
            _soundsHandled = true;
            if (_sounds.IsCompletedSuccessfully)
            {
                _runtime.Services.Set(_soundCatalogue);
                _runtime.Log.Info($"Sounds ready: {_soundCatalogue.LoadedFromCacheCount} clips from the cache, {_soundCatalogue.RenderedCount} synthesised.");
            }
            else _runtime.Log.Error($"The game's sounds could not be prepared: {_sounds.Exception?.GetBaseException().Message}");
        }
    }

    /// <summary>
    /// Keeps the larger of the stored and the reported fraction: reports from several workers can arrive out of
    /// order, and the bar must never move back.
    /// </summary>
    private static void RaiseTo(ref float fraction, float value)
    {
        float seen;
        do
        {
            seen = Volatile.Read(ref fraction);
            if (value <= seen) return;
        }
        while (Interlocked.CompareExchange(ref fraction, value, seen) != seen);
    }

    /// <summary>Progress straight from the worker thread: the bar reads it on the next frame, so nothing is posted.</summary>
    private sealed class Reporter<T>(Action<T> report) : IProgress<T>
    {
        public void Report(T value) => report(value);
    }
}
