using Zorvik.Engine;
using Zorvik.Ulity;

namespace Zorvik.Sound;

/// <summary>
/// The two saved audio switches and the scene's background music. When it starts it applies
/// them: its music source is muted while the music is off, and the sound manager's effects
/// switch follows the sound setting. <see cref="SetMusic"/> and <see cref="SetSound"/> flip them
/// for the whole game at once and save them, so the next scene starts the same way.
/// </summary>
public sealed class SoundFX : Component
{
    /// <summary>The scene's looping music; none in a scene without music.</summary>
    public AudioSource? bgMusic;

    /// <summary>
    /// The saved music switch: only 1 means off. A stored value the game never writes (2, -1)
    /// reads as on here, on the settings toggle and at every music source alike, so what the
    /// player sees on the toggle is what they hear.
    /// </summary>
    public static bool MusicOn => Prefs.GetInt(KEY.MUSIC) != 1;

    /// <summary>The saved effects switch, read as <see cref="MusicOn"/> is.</summary>
    public static bool SoundOn => Prefs.GetInt(KEY.SOUND) != 1;

    protected override void Start()
    {
        if (bgMusic is not null) bgMusic.Mute = !MusicOn;
        if (SoundManager.Instance is { } manager) manager.EffectsOn = SoundOn;
        ApplyVolumes();
    }

    /// <summary>
    /// Sets every music source of the loaded scenes, and the effects, to the loudness of the
    /// settings' sliders; the switches above still mute them whatever the slider says.
    /// </summary>
    public static void ApplyVolumes()
    {
        float music = PlayerSettings.MusicVolume;
        foreach (var fx in GameObject.FindObjectsOfType<SoundFX>(includeInactive: true))
            if (fx.bgMusic is { IsDestroyed: false } source) source.Volume = music;
        foreach (var other in GameObject.FindObjectsOfType<MuteMusic>(includeInactive: true))
            if (other.Source is { IsDestroyed: false } source) source.Volume = music;
        if (SoundManager.Instance is { } manager)
        {
            manager.Music.Volume = music;
            manager.EffectsVolume = PlayerSettings.EffectsVolume;
        }
    }

    /// <summary>
    /// Turns the music on or off and saves it. Every music source of the loaded scenes follows
    /// at once: muted music keeps its place, so turning it back on carries on where it was.
    /// </summary>
    public static void SetMusic(bool state)
    {
        foreach (var fx in GameObject.FindObjectsOfType<SoundFX>(includeInactive: true))
            if (fx.bgMusic is { IsDestroyed: false } music) music.Mute = !state;
        foreach (var source in GameObject.FindObjectsOfType<MuteMusic>(includeInactive: true))
            if (source.Source is { IsDestroyed: false } music) music.Mute = !state;
        Prefs.SetInt(KEY.MUSIC, state ? 0 : 1);
    }

    /// <summary>Turns the sound effects on or off and saves it; off also silences the effects still playing.</summary>
    public static void SetSound(bool state)
    {
        if (SoundManager.Instance is { } manager) manager.EffectsOn = state;
        Prefs.SetInt(KEY.SOUND, state ? 0 : 1);
    }
}
