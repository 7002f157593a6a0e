namespace Zorvik.Engine;

/// <summary>
/// Where sounds go: the sound device on the desktop, nowhere in headless runs. The game
/// never talks to it directly; <see cref="AudioSource"/> and <see cref="SoundManager"/> do.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (0 to 1).</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
}

/// <summary>One playing sound.</summary>
public interface IAudioVoice
{
    /// <summary>False once stopped or, unlooped, once the clip has run out.</summary>
    bool IsPlaying { get; }

    float Volume { get; set; }

    bool Paused { get; set; }

    void Stop();
}

/// <summary>The audio output of a runtime: silent until the host installs a device.</summary>
public static class AudioOutput
{
    public static IAudioOutput For(Runtime runtime) => PerRuntime<IAudioOutput>.Get(runtime, static r => new SilentAudioOutput(r));

    public static void Install(Runtime runtime, IAudioOutput output) => PerRuntime<IAudioOutput>.Set(runtime, output);
}
