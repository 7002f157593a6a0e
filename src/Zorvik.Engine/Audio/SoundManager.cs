namespace Zorvik.Engine;

/// <summary>
/// The game's sound manager: plays effects once, with an on/off switch for all of them, and
/// the music, which loops and can be muted. The latest one woken is <see cref="Instance"/>;
/// the boot scene keeps one for the whole run.
/// </summary>
public class SoundManager : Component
{
    private readonly List<IAudioVoice> _effects = new();
    private bool _effectsOn = true;
    private AudioSource? _music;

    /// <summary>The sound manager of the calling thread's runtime (each app run and test host has its own).</summary>
    public static SoundManager? Instance => Runtime.TryGetCurrent(out var runtime) ? runtime.Services.Get<Slot>().Current : null;

    private sealed class Slot
    {
        public SoundManager? Current;
    }

    /// <summary>Effects are heard only while this is on; turning it off also silences those still playing.</summary>
    public bool EffectsOn
    {
        get => _effectsOn;
        set
        {
            _effectsOn = value;
            if (!value) StopEffects();
        }
    }

    /// <summary>Volume of effects, 0 to 1.</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>The looping music source, made on first use.</summary>
    public AudioSource Music => _music ??= MakeMusicSource();

    public bool MusicMuted
    {
        get => Music.Mute;
        set => Music.Mute = value;
    }

    protected internal override void Awake() => GameObject.Runtime.Services.Get<Slot>().Current = this;

    protected internal override void OnDestroy()
    {
        StopEffects();
        var slot = GameObject.Runtime.Services.Get<Slot>();
        if (slot.Current == this) slot.Current = null;
    }

    /// <summary>Plays <paramref name="clip"/> once; an unset clip, or effects switched off, plays nothing.</summary>
    public void PlaySound(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !_effectsOn || !IsActiveAndEnabled) return;
        _effects.RemoveAll(static v => !v.IsPlaying);
        float volume = Math.Clamp(EffectsVolume * volumeScale, 0f, 1f);
        _effects.Add(AudioOutput.For(GameObject.Runtime).Play(clip, volume, false));
    }

    /// <summary>Effects started and not yet finished.</summary>
    public int PlayingEffects
    {
        get
        {
            _effects.RemoveAll(static v => !v.IsPlaying);
            return _effects.Count;
        }
    }

    /// <summary>Loops <paramref name="clip"/> as the music, keeping the mute; the same clip already playing goes on.</summary>
    public void PlayMusic(AudioClip? clip)
    {
        var music = Music;
        if (clip is null)
        {
            music.Stop();
            return;
        }
        if (music.Clip == clip && music.IsPlaying) return;
        music.Clip = clip;
        music.Play();
    }

    public void StopMusic() => _music?.Stop();

    private void StopEffects()
    {
        foreach (var v in _effects) v.Stop();
        _effects.Clear();
    }

    private AudioSource MakeMusicSource()
    {
        var go = new GameObject(GameObject.Runtime, "Music");
        go.Transform.SetParent(Transform, false);
        return go.AddComponent<AudioSource>(s => s.Loop = true);
    }
}
