using Zorvik.Engine;

namespace Zorvik.Audio;

/// <summary>Hands our synthesised PCM to the engine's audio model.</summary>
public static class PcmClipAudio
{
    /// <summary>An engine clip over the same samples: nothing is copied.</summary>
    public static AudioClip ToAudioClip(this PcmClip pcm) => new(pcm.Name, pcm.Samples, pcm.SampleRate, pcm.Channels);
}
