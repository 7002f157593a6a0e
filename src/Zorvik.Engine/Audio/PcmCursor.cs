namespace Zorvik.Engine;

/// <summary>
/// Walks a clip from its start for a device that is fed a piece at a time (a streamed song):
/// each <see cref="Fill"/> hands on the next samples, a looped clip going round from its last
/// sample to its first without a gap. A source that stops giving samples ends the walk, looped
/// or not, so an unreadable file is a short silence, never a spin.
/// </summary>
public sealed class PcmCursor(AudioClip clip, bool loop)
{
    private int _position;

    public AudioClip Clip => clip;

    /// <summary>No more samples will come: an unlooped clip has run out, or the source failed.</summary>
    public bool Ended { get; private set; }

    /// <summary>Fills <paramref name="into"/> as far as the clip goes; returns the samples written (less than asked only once it has ended).</summary>
    public int Fill(Span<short> into)
    {
        int written = 0;
        while (written < into.Length && !Ended)
        {
            if (_position >= clip.SampleCount)
            {
                if (!loop || clip.SampleCount == 0)
                {
                    Ended = true;
                    break;
                }
                _position = 0;
            }
            int read = clip.Read(_position, into[written..]);
            if (read <= 0)
            {
                Ended = true;
                break;
            }
            _position += read;
            written += read;
            // A source that comes up short before its end has failed: stop rather than wrap over a hole.
            if (_position < clip.SampleCount && written < into.Length) Ended = true;
        }
        return written;
    }
}
