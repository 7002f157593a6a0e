using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Zorvik.Audio;

/// <summary>
/// Rendered clips kept on disk so a warm start need not synthesise again. Each clip is one
/// file in a folder named after the generator's key, so a new version of the sound code
/// never reads an old file, and the old folders are cleared when the new one is first
/// written. A file that is missing, short, damaged or from another key is a miss, never an
/// error: the clip is rendered again and the file rewritten.
/// </summary>
/// <remarks>
/// File layout, little-endian: magic "ZVKPCM01", key (16 ASCII), name length (int32) and
/// name (UTF-8), sample rate (int32), channels (int16), loop (byte), sample count (int32),
/// the samples (int16 each), then the first 8 bytes of the SHA-256 of everything before.
/// </remarks>
internal sealed class SoundCache
{
    private const string FolderPrefix = "sounds-";
    private const int ChecksumBytes = 8;
    private static readonly byte[] Magic = "ZVKPCM01"u8.ToArray();

    private readonly string _root;
    private readonly string _key;
    private readonly Action<string> _log;
    private int _staleCleared;

    public SoundCache(string root, string key, Action<string> log)
    {
        if (key.Length != 16 || !key.All(char.IsAsciiHexDigitLower)) throw new ArgumentException("The cache key must be 16 lower-case hex digits.", nameof(key));
        _root = root;
        _key = key;
        _log = log;
    }

    /// <summary>The folder this generator's clips live in.</summary>
    public string Folder => Path.Combine(_root, FolderPrefix + _key);

    public string PathOf(string name) => Path.Combine(Folder, name + ".pcm");

    public bool TryLoad(string name, out PcmClip clip)
    {
        clip = null!;
        string path = PathOf(name);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return false;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log($"Sound cache: could not read {path} ({ex.Message}); rendering {name} again.");
            return false;
        }
        if (!TryDecode(bytes, name, out clip, out string problem))
        {
            _log($"Sound cache: {path} is unusable ({problem}); rendering {name} again.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// The clip's file opened for playing from disk, a piece at a time, its header checked and
    /// its length matched; with <paramref name="verify"/> its checksum too (the whole file read
    /// once, a small buffer at a time). A file that fails is a miss, as for <see cref="TryLoad"/>;
    /// with <paramref name="verify"/> it is also deleted, so it is rendered and written again.
    /// </summary>
    public bool TryOpenOnDisk(string name, bool verify, out CachedPcmFile file)
    {
        file = null!;
        string path = PathOf(name);
        string problem;
        try
        {
            if (!File.Exists(path)) return false;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.SequentialScan);
            var head = new byte[Math.Min(stream.Length, HeaderBytesAtMost)];
            stream.ReadExactly(head);
            if (TryReadHeader(head, name, stream.Length, out var header, out problem) && (!verify || ChecksumHolds(stream, out problem)))
            {
                file = new CachedPcmFile(path, header.SamplesAt, header.Count, header.Rate, header.Channels);
                return true;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log($"Sound cache: could not read {path} ({ex.Message}); rendering {name} again.");
            return false;
        }
        _log($"Sound cache: {path} is unusable ({problem}); rendering {name} again.");
        if (verify) TryDelete(path);
        return false;
    }

    /// <summary>Enough bytes for any header: the magic, the key, a name of the catalogue's length and the format fields.</summary>
    private const int HeaderBytesAtMost = 256;

    private readonly record struct Header(int Rate, int Channels, bool Loop, int Count, int SamplesAt);

    private bool TryReadHeader(ReadOnlySpan<byte> head, string expectedName, long fileLength, out Header header, out string problem)
    {
        header = default;
        var r = new SpanReader(head);
        if (head.Length < Magic.Length + _key.Length || !r.Bytes(Magic.Length).SequenceEqual(Magic)) { problem = "not a sound cache file"; return false; }
        if (Encoding.ASCII.GetString(r.Bytes(_key.Length)) != _key) { problem = "written by another version"; return false; }
        int nameLength = r.Int32();
        if (nameLength < 0 || nameLength > r.Remaining) { problem = "bad name length"; return false; }
        string name = Encoding.UTF8.GetString(r.Bytes(nameLength));
        if (name != expectedName) { problem = $"holds {name}"; return false; }
        if (r.Remaining < 4 + 2 + 1 + 4) { problem = "header cut short"; return false; }
        int rate = r.Int32();
        int channels = r.Int16();
        bool loop = r.Byte() != 0;
        int count = r.Int32();
        int samplesAt = head.Length - r.Remaining;
        if (rate <= 0 || channels <= 0 || count < 0 || samplesAt + (long)count * sizeof(short) + ChecksumBytes != fileLength) { problem = "bad format or length"; return false; }
        header = new Header(rate, channels, loop, count, samplesAt);
        problem = "";
        return true;
    }

    private static bool ChecksumHolds(FileStream stream, out string problem)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = new byte[64 * 1024];
        long content = stream.Length - ChecksumBytes;
        stream.Position = 0;
        for (long left = content; left > 0;)
        {
            int read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, left));
            if (read <= 0) { problem = "cut short"; return false; }
            hash.AppendData(buffer, 0, read);
            left -= read;
        }
        Span<byte> stored = stackalloc byte[ChecksumBytes];
        stream.ReadExactly(stored);
        bool holds = hash.GetHashAndReset().AsSpan(0, ChecksumBytes).SequenceEqual(stored);
        problem = holds ? "" : "checksum mismatch";
        return holds;
    }

    /// <summary>Writes the clip; a failure (disk full, read-only folder) is logged and the game goes on without the file (false).</summary>
    public bool Store(PcmClip clip)
    {
        string path = PathOf(clip.Name);
        string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            ClearStaleOnce();
            // Written aside and moved into place, so a crash mid-write never leaves half a file under the real name.
            File.WriteAllBytes(temp, Encode(clip));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log($"Sound cache: could not write {path} ({ex.Message}); {clip.Name} will be rendered again next start.");
            TryDelete(temp);
            return false;
        }
    }

    private byte[] Encode(PcmClip clip)
    {
        byte[] name = Encoding.UTF8.GetBytes(clip.Name);
        byte[] samples = PcmBytes.LittleEndian(clip.Samples);
        int headerLength = Magic.Length + _key.Length + 4 + name.Length + 4 + 2 + 1 + 4;
        var bytes = new byte[headerLength + samples.Length + ChecksumBytes];
        var w = new SpanWriter(bytes);
        w.Bytes(Magic);
        w.Bytes(Encoding.ASCII.GetBytes(_key));
        w.Int32(name.Length);
        w.Bytes(name);
        w.Int32(clip.SampleRate);
        w.Int16((short)clip.Channels);
        w.Byte(clip.Loop ? (byte)1 : (byte)0);
        w.Int32(clip.Samples.Length);
        w.Bytes(samples);
        SHA256.HashData(bytes.AsSpan(0, w.Position))[..ChecksumBytes].CopyTo(bytes.AsSpan(w.Position));
        return bytes;
    }

    private bool TryDecode(byte[] bytes, string expectedName, out PcmClip clip, out string problem)
    {
        clip = null!;
        var body = bytes.AsSpan();
        if (body.Length < Magic.Length + _key.Length + ChecksumBytes) { problem = "too short"; return false; }
        var content = body[..^ChecksumBytes];
        if (!SHA256.HashData(content)[..ChecksumBytes].AsSpan().SequenceEqual(body[^ChecksumBytes..])) { problem = "checksum mismatch"; return false; }

        if (!TryReadHeader(content, expectedName, bytes.Length, out var header, out problem)) return false;
        clip = new PcmClip(expectedName, header.Rate, header.Channels, PcmBytes.FromLittleEndian(content[header.SamplesAt..]), header.Loop);
        problem = "";
        return true;
    }

    /// <summary>Removes the folders of earlier generator versions, once per run; only folders this cache names.</summary>
    private void ClearStaleOnce()
    {
        if (System.Threading.Interlocked.Exchange(ref _staleCleared, 1) == 1) return;
        foreach (string dir in Directory.EnumerateDirectories(_root, FolderPrefix + "*"))
        {
            string suffix = Path.GetFileName(dir)[FolderPrefix.Length..];
            if (suffix == _key || suffix.Length != 16 || !suffix.All(char.IsAsciiHexDigitLower)) continue;
            try { Directory.Delete(dir, recursive: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { _log($"Sound cache: could not remove the old {dir} ({ex.Message})."); }
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    private ref struct SpanWriter(Span<byte> target)
    {
        private readonly Span<byte> _target = target;
        public int Position { get; private set; }

        public void Bytes(ReadOnlySpan<byte> bytes) { bytes.CopyTo(_target[Position..]); Position += bytes.Length; }
        public void Byte(byte value) => _target[Position++] = value;
        public void Int16(short value) { BinaryPrimitives.WriteInt16LittleEndian(_target[Position..], value); Position += 2; }
        public void Int32(int value) { BinaryPrimitives.WriteInt32LittleEndian(_target[Position..], value); Position += 4; }
    }

    private ref struct SpanReader(ReadOnlySpan<byte> source)
    {
        private readonly ReadOnlySpan<byte> _source = source;
        private int _position;

        public int Remaining => _source.Length - _position;

        public ReadOnlySpan<byte> Bytes(int count)
        {
            if (count > Remaining) count = Remaining;
            var slice = _source.Slice(_position, count);
            _position += count;
            return slice;
        }

        public byte Byte() => Bytes(1) is [var b] ? b : (byte)0;
        public short Int16() => Bytes(2) is { Length: 2 } s ? BinaryPrimitives.ReadInt16LittleEndian(s) : (short)0;
        public int Int32() => Bytes(4) is { Length: 4 } s ? BinaryPrimitives.ReadInt32LittleEndian(s) : 0;
    }
}
