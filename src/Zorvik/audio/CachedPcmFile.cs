using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Zorvik.Engine;

namespace Zorvik.Audio;

/// <summary>
/// A clip's samples in its sound cache file, read where they are asked for while it plays: a
/// song costs a file handle, not its length in memory. The file is opened on the first read and
/// kept open (shared, so the cache may still replace or remove it); a read that fails gives no
/// samples, which ends the stream as silence.
/// </summary>
public sealed class CachedPcmFile : IPcmSource
{
    private readonly string _path;
    private readonly long _samplesAt;
    private SafeFileHandle? _handle;
    private bool _failed;

    internal CachedPcmFile(string path, long samplesAt, int sampleCount, int sampleRate, int channels)
    {
        _path = path;
        _samplesAt = samplesAt;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public int SampleCount { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public int Read(int first, Span<short> into)
    {
        if (_failed) return 0;
        int count = Math.Min(into.Length, SampleCount - first);
        if (count <= 0) return 0;
        try
        {
            _handle ??= File.OpenHandle(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var bytes = MemoryMarshal.AsBytes(into[..count]);
            int read = 0;
            while (read < bytes.Length)
            {
                int n = RandomAccess.Read(_handle, bytes[read..], _samplesAt + (long)first * sizeof(short) + read);
                if (n <= 0) break;
                read += n;
            }
            int samples = read / sizeof(short);
            if (!BitConverter.IsLittleEndian)
                for (int i = 0; i < samples; i++) into[i] = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(into[i]);
            return samples;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Log.Warning($"Sound cache: {_path} could not be read while playing ({ex.Message}); the song stops.");
            return 0;
        }
    }
}
