using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Zorvik.Engine;

namespace Zorvik.Desktop.Audio;

/// <summary>
/// A long clip (a song) played a piece at a time: a few short buffers are kept queued on the
/// device and refilled from the clip as each one finishes, so the song is never held whole,
/// not by us and not by the sound library. MonoGame asks for buffers from its per-frame
/// update on the main thread; the queue covers a second, more than any hitch. Long buffers keep
/// the hand-overs few: MonoGame makes a small object for each one, the only garbage music makes.
/// </summary>
internal sealed class StreamedVoice : IAudioVoice, IDisposable
{
    /// <summary>Frames in one buffer: about 0.37 s at 44.1 kHz.</summary>
    private const int FramesPerBuffer = 16384;

    /// <summary>Buffers kept queued ahead of the one playing.</summary>
    private const int BuffersQueued = 3;

    private readonly DynamicSoundEffectInstance _instance;
    private readonly PcmCursor _cursor;
    private readonly byte[] _bytes;
    private bool _disposed;

    public StreamedVoice(AudioClip clip, bool loop, float volume)
    {
        _cursor = new PcmCursor(clip, loop);
        _bytes = new byte[FramesPerBuffer * clip.Channels * sizeof(short)];
        _instance = new DynamicSoundEffectInstance(clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        _instance.BufferNeeded += OnBufferNeeded;
        _instance.Volume = Math.Clamp(volume, 0f, 1f);
        TopUp();
        _instance.Play();
    }

    public bool IsPlaying => !_disposed && _instance.State != SoundState.Stopped && !(_cursor.Ended && _instance.PendingBufferCount == 0);

    public float Volume
    {
        get => _disposed ? 0f : _instance.Volume;
        set
        {
            if (!_disposed) _instance.Volume = Math.Clamp(value, 0f, 1f);
        }
    }

    public bool Paused
    {
        get => !_disposed && _instance.State == SoundState.Paused;
        set
        {
            if (_disposed) return;
            if (value && _instance.State == SoundState.Playing) _instance.Pause();
            else if (!value && _instance.State == SoundState.Paused) _instance.Resume();
        }
    }

    public void Stop()
    {
        if (_disposed) return;
        _disposed = true;
        _instance.BufferNeeded -= OnBufferNeeded;
        _instance.Stop();
        _instance.Dispose();
    }

    public void Dispose() => Stop();

    private void OnBufferNeeded(object? sender, EventArgs e)
    {
        if (!_disposed) TopUp();
    }

    /// <summary>Queues buffers until the queue is full or the clip has run out.</summary>
    private void TopUp()
    {
        var samples = MemoryMarshal.Cast<byte, short>(_bytes.AsSpan());
        while (_instance.PendingBufferCount < BuffersQueued && !_cursor.Ended)
        {
            int count = _cursor.Fill(samples);
            if (count == 0) break;
            if (!BitConverter.IsLittleEndian)
                for (int i = 0; i < count; i++) samples[i] = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(samples[i]);
            // The device copies the buffer as it is handed over, so one scratch array serves every piece.
            _instance.SubmitBuffer(_bytes, 0, count * sizeof(short));
        }
    }
}
