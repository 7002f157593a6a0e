using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Seams;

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
        new GameObject(runtime, "SoundManager").AddComponent<SoundManager>();
        if (AudioOutput.For(runtime) is SilentAudioOutput) return null;
        var sounds = new SynthesisedSoundEffects();
        sounds.Preload(SoundNames.Springs, SoundNames.Coins, SoundNames.Boot);
        SoundEffects.Current = sounds;
        return new LevelSounds(sounds);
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
        switch (Zorvik.Data.DataManager.ChapterOfLevel(map.Level))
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
