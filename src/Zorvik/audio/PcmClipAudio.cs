using Zorvik.Engine;

namespace Zorvik.Audio;

/// <summary>Hands our synthesised PCM to the engine's audio model.</summary>
public static class PcmClipAudio
{
    public static AudioClip ToAudioClip(this PcmClip pcm)
    {
        var samples = new float[pcm.Samples.Length];
        for (int i = 0; i < samples.Length; i++) samples[i] = pcm.Samples[i] / 32768f;
        return new AudioClip(pcm.Name, samples, pcm.SampleRate, pcm.Channels);
    }
}
