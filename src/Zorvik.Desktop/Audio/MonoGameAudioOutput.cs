using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;
using Zorvik.Engine;

namespace Zorvik.Desktop.Audio;

/// <summary>
/// Sounds through MonoGame's OpenAL device. Short clips (effects) are handed to the device whole
/// once and replayed from there; long ones (songs), or clips kept on disk, are streamed
/// (<see cref="StreamedVoice"/>). Without a device (a server, CI) the game plays silently after
/// one log line; a device that fails later does the same, and never crashes the game.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput
{
    /// <summary>Clips longer than this are streamed rather than handed to the device whole.</summary>
    public const float StreamAboveSeconds = 5f;

    private readonly ConditionalWeakTable<AudioClip, SoundEffect> _effects = new();
    private readonly Runtime _runtime;
    private SilentAudioOutput? _fallback;

    private MonoGameAudioOutput(Runtime runtime) => _runtime = runtime;

    /// <summary>The device's output, or a silent one (logged once) when there is no device.</summary>
    public static IAudioOutput Open(Runtime runtime)
    {
        try
        {
            // Creating a tiny effect makes MonoGame open its sound system, so a missing device
            // throws here and not at the first real sound.
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            return new MonoGameAudioOutput(runtime);
        }
        catch (Exception ex)
        {
            runtime.Log.Warning($"Audio: no sound device ({ex.GetType().Name}: {ex.Message}); the game plays silently.");
            return new SilentAudioOutput(runtime);
        }
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (_fallback is not null) return _fallback.Play(clip, volume, loop);
        try
        {
            if (!clip.InMemory || clip.Duration > StreamAboveSeconds) return new StreamedVoice(clip, loop, volume);
            var effect = _effects.GetValue(clip, static c =>
                new SoundEffect(c.ToPcm16(), c.SampleRate, c.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono));
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            return new Voice(instance);
        }
        catch (InstancePlayLimitException)
        {
            return new SilentAudioOutput(_runtime).Play(clip, 0f, false); // too many at once: this one is dropped
        }
        catch (Exception ex)
        {
            _runtime.Log.Warning($"Audio: the sound device failed ({ex.GetType().Name}: {ex.Message}); the game plays silently from now on.");
            _fallback = new SilentAudioOutput(_runtime);
            return _fallback.Play(clip, volume, loop);
        }
    }

    private sealed class Voice(SoundEffectInstance instance) : IAudioVoice
    {
        /// <summary>
        /// A paused voice still counts as playing, as only Stopped is ruled out.
        /// </summary>
        public bool IsPlaying => !instance.IsDisposed && instance.State != SoundState.Stopped;

        public float Volume
        {
            get => instance.IsDisposed ? 0f : instance.Volume;
            set
            {
                if (!instance.IsDisposed) instance.Volume = Math.Clamp(value, 0f, 1f);
            }
        }

        public bool Paused
        {
            get => !instance.IsDisposed && instance.State == SoundState.Paused;
            set
            {
                if (instance.IsDisposed) return;
                if (value && instance.State == SoundState.Playing) instance.Pause();
                else if (!value && instance.State == SoundState.Paused) instance.Resume();
            }
        }

        public void Stop()
        {
            // Stopping disposes the instance, so a second call ends here; the members above check
            // IsDisposed because the caller may still hold the voice.
            if (instance.IsDisposed) return;
            instance.Stop();
            instance.Dispose();
        }
    }
}
