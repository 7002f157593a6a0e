using Zorvik.Audio;
using Zorvik.Engine;

namespace Zorvik.Levels;

/// <summary>
/// The level's sounds: the sound manager always, and, only when a real audio output runs, the
/// synthesised hero sounds and the chapter's music (headless runs synthesise nothing).
/// </summary>
public sealed class LevelSounds
{
    private readonly SynthesisedSoundEffects _sounds;

    private LevelSounds(SynthesisedSoundEffects sounds) => _sounds = sounds;

    /// <summary>The sound manager, and the sounds when they will be heard; null when nothing is.</summary>
    public static LevelSounds? Start(Runtime runtime)
    {
        // The boot keeps one sound manager for the whole run; a level opened on its own makes its own.
        if (SoundManager.Instance is not { IsDestroyed: false }) new GameObject(runtime, "SoundManager").AddComponent<SoundManager>();
        if (AudioOutput.For(runtime) is SilentAudioOutput) return null;
        // One set of clips per run, from the catalogue the boot loaded (cached in the data folder) when there is one.
        if (!runtime.Services.TryGet<SynthesisedSoundEffects>(out var sounds) || sounds is null)
        {
            sounds = new SynthesisedSoundEffects(CatalogueOf(runtime));
            runtime.Services.Set(sounds);
        }
        sounds.Preload(SoundNames.Springs, SoundNames.Coins, SoundNames.Boot);
        SoundEffects.Current = sounds;
        return new LevelSounds(sounds);
    }

    /// <summary>
    /// The boot's catalogue, or, for a level opened without the boot, one over the same sound
    /// cache in the profile's data folder, so its songs are read from their files (or rendered
    /// once and stored) and played from disk as after a boot.
    /// </summary>
    private static GameSounds CatalogueOf(Runtime runtime)
    {
        if (runtime.Services.TryGet<GameSounds>(out var loaded) && loaded is not null) return loaded;
        string? folder = runtime.Services.TryGet<SaveProfile>(out var profile) && profile is not null
            ? Path.Combine(profile.DataFolder, BackgroundBootLoad.SoundCacheFolderName)
            : null;
        var sounds = new GameSounds(folder);
        runtime.Services.Set(sounds);
        return sounds;
    }

    public void DressHero(Zorvik.Engine.Platformer.Character hero)
    {
        var health = hero.GetComponent<HealthPlayer>()!;
        health.DamageSfx = _sounds.Clip(SoundNames.EnemyKnife);
        health.DamageSfxDead = _sounds.Clip(SoundNames.Lose);
    }

    /// <summary>The music the controller may pick for this map: its chapter's (both desert songs), or the challenge song.</summary>
    public void SetMusic(GameManagerExtend manager, LevelMap map)
    {
        if (map.IsChallenge)
        {
            manager.Challenge = _sounds.Clip(SoundNames.Challenge);
            return;
        }
        switch (map.Id.Chapter)
        {
            case 0: manager.BgForest = _sounds.Clip(SoundNames.BgForest); break;
            case 1:
                manager.BgDesert = _sounds.Clip(SoundNames.BgDesert);
                manager.BgDesert1 = _sounds.Clip(SoundNames.BgDesert1);
                break;
            case 2: manager.BgCave = _sounds.Clip(SoundNames.BgCave); break;
            default: manager.BgWinter = _sounds.Clip(SoundNames.BgWinter); break;
        }
    }
}
