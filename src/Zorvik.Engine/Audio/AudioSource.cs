namespace Zorvik.Engine;

/// <summary>
/// Plays a clip from an object: once or looped, with a volume and a mute that silences the
/// sound without stopping it (music keeps its place while muted). Switching the object off
/// stops it; switching it on again replays when <see cref="PlayOnAwake"/> is set.
/// </summary>
public class AudioSource : Component
{
    private readonly List<IAudioVoice> _oneShots = new();
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>The main clip is playing (muted counts as playing; paused does not).</summary>
    public bool IsPlaying => _voice is { IsPlaying: true, Paused: false };

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => StopAll();

    protected internal override void OnDestroy() => StopAll();

    /// <summary>Starts <see cref="Clip"/> from its beginning; nothing without a clip.</summary>
    public void Play()
    {
        _voice?.Stop();
        _voice = null;
        if (Clip is null || !IsActiveAndEnabled) return;
        _voice = Output.Play(Clip, EffectiveVolume, Loop);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    public void Pause()
    {
        if (_voice is not null) _voice.Paused = true;
    }

    public void UnPause()
    {
        if (_voice is not null) _voice.Paused = false;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else this source plays; an unset clip is ignored.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        _oneShots.RemoveAll(static v => !v.IsPlaying);
        _oneShots.Add(Output.Play(clip, _mute ? 0f : _volume * Math.Clamp(volumeScale, 0f, 1f), false));
    }

    private IAudioOutput Output => AudioOutput.For(GameObject.Runtime);

    private float EffectiveVolume => _mute ? 0f : _volume;

    private void ApplyVolume()
    {
        if (_voice is not null) _voice.Volume = EffectiveVolume;
        foreach (var v in _oneShots) if (_mute) v.Volume = 0f;
    }

    private void StopAll()
    {
        Stop();
        foreach (var v in _oneShots) v.Stop();
        _oneShots.Clear();
    }
}
