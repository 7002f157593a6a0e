/*
 * Copies samples to bytes and back for the sound cache, in one block on little-endian machines and
 * with bytes reordered elsewhere, so the stored form is the same on both.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Zorvik.Audio;

/// <summary>16-bit samples to and from little-endian bytes, the order WAV and the cache files use.</summary>
internal static class PcmBytes
{
    public static byte[] LittleEndian(short[] samples)
    {
        // ToArray copies, so the swap below never touches the caller's samples.
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan()).ToArray();
        if (!BitConverter.IsLittleEndian) SwapPairs(bytes);
        return bytes;
    }

    public static short[] FromLittleEndian(ReadOnlySpan<byte> bytes)
    {
        // Clearing the lowest bit drops an odd trailing byte: 5 bytes become 4, giving 2 samples.
        if (BitConverter.IsLittleEndian) return MemoryMarshal.Cast<byte, short>(bytes[..(bytes.Length & ~1)]).ToArray();
        var samples = new short[bytes.Length / sizeof(short)];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(2 * i)..]);
        return samples;
    }

    private static void SwapPairs(byte[] bytes)
    {
        for (int i = 0; i + 1 < bytes.Length; i += 2) (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
    }
}
