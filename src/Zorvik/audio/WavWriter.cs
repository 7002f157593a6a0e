/*
 * Writes a PcmClip as a WAV file: the path overload creates the file and hands its stream to the
 * stream overload, which writes the header and then the samples.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zorvik.Audio;

/// <summary>Writes a clip as a canonical 16-bit PCM WAV file (RIFF, a 44-byte header, then the samples).</summary>
public static class WavWriter
{
    public const int HeaderBytes = 44;

    public static void Write(PcmClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }

    public static void Write(PcmClip clip, Stream output)
    {
        // Counts bytes, two per sample; checked throws on overflow, before anything is written to
        // the stream.
        int dataBytes = checked(clip.Samples.Length * sizeof(short));
        var header = new byte[HeaderBytes];
        var h = header.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", h[0..4]);
        // The RIFF size leaves out its own first 8 bytes, so 44 - 8 = 36 header bytes count. With
        // 1000 data bytes it is 1036.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVE", h[8..12]);
        Encoding.ASCII.GetBytes("fmt ", h[12..16]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], clip.SampleRate * clip.Channels * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(clip.Channels * sizeof(short)));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        Encoding.ASCII.GetBytes("data", h[36..40]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        output.Write(header);
        output.Write(PcmBytes.LittleEndian(clip.Samples));
    }
}
