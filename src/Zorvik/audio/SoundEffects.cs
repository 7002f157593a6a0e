using Zorvik.Engine;
using Zorvik.Platform;

namespace Zorvik.Audio;

/// <summary>
/// The game's named sound effects (<see cref="SoundNames"/>), played once. The sound-effect
/// table of the boot scene takes this place; until then the synthesised clips are played
/// through the engine's sound manager.
/// </summary>
public interface ISoundEffects
{
    void PlaySound(string effectName);
}

/// <summary>
/// Plays the synthesised clip of each name through the running <see cref="SoundManager"/>;
/// without one nothing is made or played, so headless runs never synthesise. A clip is made
/// on its first play and kept; <see cref="Preload"/> makes them before play starts. Nothing is
/// made either where the output is silent (no sound device).
/// </summary>
public sealed class SynthesisedSoundEffects : ISoundEffects
{
    private readonly GameSounds _sounds;

    /// <summary>Plays from <paramref name="sounds"/> (the catalogue the boot loaded), or from a catalogue of its own.</summary>
    public SynthesisedSoundEffects(GameSounds? sounds = null) => _sounds = sounds ?? new GameSounds();

    public void PlaySound(string effectName)
    {
        // Effects switched off make nothing: no clip is synthesised for a sound that is not heard.
        if (SoundManager.Instance is not { EffectsOn: true } manager || manager.GameObject.Runtime != Runtime.Current) return;
        // Nor does a run without a sound device: it would synthesise on the main thread, mid-play, for no one.
        if (AudioOutput.For(manager.GameObject.Runtime) is SilentAudioOutput) return;
        manager.PlaySound(Clip(effectName));
    }

    public void Preload(params string[] effectNames)
    {
        foreach (var name in effectNames) Clip(name);
    }

    /// <summary>The clip of <paramref name="name"/>, made now if it was not yet (a song plays from its cache file).</summary>
    public AudioClip Clip(string name) => _sounds.Clip(name);
}

public static class SoundEffects
{
    private static readonly RuntimeLocal<ISoundEffects> Slot = new(static () => new SynthesisedSoundEffects());

    public static ISoundEffects Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    public static void PlaySound(string effectName) => Current.PlaySound(effectName);
}
