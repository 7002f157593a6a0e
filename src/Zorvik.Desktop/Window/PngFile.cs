/*
 * Encodes an in-memory picture as a PNG signature followed by the IHDR, IDAT and IEND chunks. The
 * path overload wraps the stream one, which checks the buffer length before it writes a byte. Rows
 * are stripped of alpha and compressed into memory first, because a chunk's length precedes its
 * data.
 */
using System.IO.Compression;

namespace Zorvik.Desktop.Window;

/// <summary>Writes RGBA pixels (rows top to bottom) as an opaque 8-bit PNG.</summary>
public static class PngFile
{
    /// <summary>Writes the picture to <paramref name="path"/>, whose folder must exist.</summary>
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Written beside and moved into place, so a reader never sees half a picture.
        string temp = path + ".part";
        // The stream must be closed before the move, since Windows will not rename a file still
        // held open here.
        using (var file = File.Create(temp)) Write(file, width, height, rgba);
        File.Move(temp, path, overwrite: true);
    }

    public static void Write(Stream output, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException($"{width}x{height} pixels need {width * height * 4} bytes, got {rgba.Length}.");
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        header[8] = 8;  // bits per channel
        header[9] = 2;  // RGB: screenshots are opaque
        WriteChunk(output, "IHDR", header);

        using var raw = new MemoryStream();
        // Disposing the compressor flushes its last block and checksum, so raw is complete only
        // after this block.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * 3];
            for (int y = 0; y < height; y++)
            {
                row[0] = 0; // no filter
                var src = rgba.Slice(y * width * 4, width * 4);
                for (int x = 0; x < width; x++)
                {
                    // For x = 2, source bytes 8, 9 and 10 land at row bytes 7, 8 and 9; alpha byte
                    // 11 is skipped.
                    row[1 + x * 3] = src[x * 4];
                    row[2 + x * 3] = src[x * 4 + 1];
                    row[3 + x * 3] = src[x * 4 + 2];
                }
                z.Write(row);
            }
        }
        WriteChunk(output, "IDAT", raw.ToArray());
        WriteChunk(output, "IEND", []);
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        output.Write(head);
        output.Write(data);
        // The checksum covers type and data but not the length. Feeding the first result into the
        // second call treats both as one run; the starting ones and final inversion happen here,
        // not in Crc32.
        uint crc = Crc32(Crc32(0xFFFFFFFFu, head.AsSpan(4, 4)), data) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc);
        output.Write(tail);
    }

    private static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }

    private static readonly uint[] CrcTable = MakeCrcTable();

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight low-bit-first steps per entry: 128 shifts down to 1 in seven, and the eighth
            // gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    private static uint Crc32(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}
