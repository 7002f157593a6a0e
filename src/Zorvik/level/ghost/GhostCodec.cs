using System.Buffers.Binary;

namespace Zorvik.Ghost;

/// <summary>
/// Packs a ghost run small enough to keep one per challenge in the profile: positions are
/// quantised to 1/64 tile and stored as deltas from the frame before (zig-zag varints, one or
/// two bytes a frame at running speed), facing and animation share one byte. A checksum over
/// the body lets a damaged record be told apart from a real one.
/// </summary>
public static class GhostCodec
{
    public const byte FormatVersion = 1;
    public const float Quantum = 1f / 64f;

    private const int HeaderBytes = 1 + 4 + 4 + 4; // version, time, frame seconds, frame count
    private const int ChecksumBytes = 4;

    public static byte[] Encode(GhostRun run)
    {
        var body = new List<byte>(HeaderBytes + run.Frames.Count * 3);
        body.Add(FormatVersion);
        AddInt(body, BitConverter.SingleToInt32Bits(run.Time));
        AddInt(body, BitConverter.SingleToInt32Bits(run.FrameSeconds));
        AddInt(body, run.Frames.Count);
        int lastX = 0, lastY = 0;
        foreach (var frame in run.Frames)
        {
            int x = Quantise(frame.X), y = Quantise(frame.Y);
            AddVarint(body, ZigZag(x - lastX));
            AddVarint(body, ZigZag(y - lastY));
            body.Add((byte)((frame.Animation << 1) | (frame.FacingRight ? 1 : 0)));
            lastX = x;
            lastY = y;
        }
        AddInt(body, (int)Checksum(body.ToArray().AsSpan()));
        return body.ToArray();
    }

    /// <summary>The run packed in <paramref name="data"/>; a record that is cut short, tampered with or of an unknown format throws <see cref="InvalidDataException"/>.</summary>
    public static GhostRun Decode(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderBytes + ChecksumBytes) throw new InvalidDataException($"The ghost record is {data.Length} bytes, too short to hold a run.");
        var body = data[..^ChecksumBytes];
        uint stored = (uint)BinaryPrimitives.ReadInt32LittleEndian(data[^ChecksumBytes..]);
        if (stored != Checksum(body)) throw new InvalidDataException("The ghost record's checksum does not match its contents.");
        if (body[0] != FormatVersion) throw new InvalidDataException($"The ghost record has format {body[0]}; this game reads format {FormatVersion}.");
        float time = BitConverter.Int32BitsToSingle(BinaryPrimitives.ReadInt32LittleEndian(body[1..]));
        float frameSeconds = BitConverter.Int32BitsToSingle(BinaryPrimitives.ReadInt32LittleEndian(body[5..]));
        int count = BinaryPrimitives.ReadInt32LittleEndian(body[9..]);
        if (!float.IsFinite(time) || time < 0f || !float.IsFinite(frameSeconds) || frameSeconds <= 0f || count < 0 || count > body.Length)
            throw new InvalidDataException("The ghost record's header is out of range.");
        var frames = new GhostFrame[count];
        int at = HeaderBytes, x = 0, y = 0;
        for (int i = 0; i < count; i++)
        {
            x += UnZigZag(ReadVarint(body, ref at));
            y += UnZigZag(ReadVarint(body, ref at));
            if (at >= body.Length) throw new InvalidDataException("The ghost record ends inside a frame.");
            byte flags = body[at++];
            frames[i] = new GhostFrame(x * Quantum, y * Quantum, (flags & 1) != 0, (byte)(flags >> 1));
        }
        if (at != body.Length) throw new InvalidDataException("The ghost record has bytes after its last frame.");
        return new GhostRun(time, frameSeconds, frames);
    }

    private static int Quantise(float value) => float.IsFinite(value) ? (int)MathF.Round(Math.Clamp(value, -1e6f, 1e6f) / Quantum) : 0;

    private static uint ZigZag(int value) => (uint)((value << 1) ^ (value >> 31));

    private static int UnZigZag(uint value) => (int)(value >> 1) ^ -(int)(value & 1);

    private static void AddInt(List<byte> bytes, int value)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(four, value);
        foreach (var b in four) bytes.Add(b);
    }

    private static void AddVarint(List<byte> bytes, uint value)
    {
        while (value >= 0x80)
        {
            bytes.Add((byte)(value | 0x80));
            value >>= 7;
        }
        bytes.Add((byte)value);
    }

    private static uint ReadVarint(ReadOnlySpan<byte> bytes, ref int at)
    {
        uint value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            if (at >= bytes.Length) throw new InvalidDataException("The ghost record ends inside a frame.");
            byte b = bytes[at++];
            value |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return value;
        }
        throw new InvalidDataException("The ghost record holds a number too long to be a position.");
    }

    /// <summary>FNV-1a: enough to catch a cut or scrambled record, which is all the ghost needs.</summary>
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint hash = 2166136261;
        foreach (var b in bytes) hash = (hash ^ b) * 16777619;
        return hash;
    }
}
