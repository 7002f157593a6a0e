using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Sound;

/// <summary>
/// On a music source other than the scene's background music (a boss arena's fight song): it
/// starts muted while the music is off, and <see cref="SoundFX.SetMusic"/> reaches it too.
/// The source is the one on its object, made if there is none, so whoever plays the music later
/// finds it already muted.
/// </summary>
public sealed class MuteMusic : Component
{
    private static readonly RuntimeLocal<MuteMusic?> Latest = new();

    /// <summary>The music source that started last in this run.</summary>
    public static MuteMusic? Instance => Latest.Value is { IsDestroyed: false } m ? m : null;

    public AudioSource? Source { get; private set; }

    protected override void Awake() => Source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>(s => s.Loop = true);

    protected override void Start()
    {
        Latest.Value = this;
        if (Source is null) return;
        if (!SoundFX.MusicOn) Source.Mute = true;
        Source.Volume = PlayerSettings.MusicVolume;
    }
}
