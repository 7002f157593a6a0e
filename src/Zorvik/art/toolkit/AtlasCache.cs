using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// Drawn atlases kept as files in a cache folder, so a warm start loads pixels instead of
/// drawing them. A file is named after its atlas and the cache key of the drawing code's
/// version; a file that is missing, of another version, cut short or damaged is drawn again
/// and rewritten, never trusted and never a crash.
/// </summary>
public sealed class AtlasCache
{
    private static readonly byte[] Magic = "ZVKATLS1"u8.ToArray();
    private const string Extension = ".atlas";

    private readonly int _version;

    /// <param name="version">The drawing code's version; tests pass others to see keys change.</param>
    public AtlasCache(string folder, int version = ArtVersion.Number)
    {
        // Made absolute once, so a later change of the working directory does not move the cache.
        Folder = Path.GetFullPath(folder);
        _version = version;
    }

    public string Folder { get; }

    /// <summary>Why the last file was not used, for the log: null when it was.</summary>
    public event Action<string>? Rejected;

    /// <summary>
    /// With the key in the name, another key means another path, so an outdated file is normally
    /// just not found rather than opened and rejected.
    /// </summary>
    public string PathOf(string atlasName) => Path.Combine(Folder, $"{atlasName}-{ArtVersion.CacheKey(atlasName, _version)}{Extension}");

    /// <summary>The atlas has a file of this version (its contents are checked only when it is read).</summary>
    public bool Has(string atlasName) => File.Exists(PathOf(atlasName));

    /// <summary>The cached atlas, or a freshly drawn one that is then stored.</summary>
    /// <remarks>
    /// An atlas that is in the file may let its pixels go once they are on the GPU: they are read
    /// back from the file if ever asked for again (drawn again if the file is gone by then).
    /// </remarks>
    public Atlas GetOrBuild(string atlasName, Func<Atlas> build, out bool fromCache)
    {
        var cached = TryLoad(atlasName);
        fromCache = cached is not null;
        var atlas = cached ?? build();
        if (cached is not null || TrySave(atlas)) atlas.Texture.CanReadBackFrom(() => (TryLoad(atlasName) ?? build()).Texture.Rgba);
        return atlas;
    }

    public Atlas? TryLoad(string atlasName)
    {
        string path = PathOf(atlasName);
        // A missing file is an ordinary miss and raises no Rejected. One that vanishes after this
        // check throws an IOException, caught below.
        if (!File.Exists(path)) return null;
        try
        {
            return Read(File.ReadAllBytes(path), atlasName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException or ArgumentException)
        {
            Rejected?.Invoke($"Art cache file {path} was not used ({ex.Message}); drawing it again.");
            return null;
        }
    }

    /// <summary>Stores an atlas; a cache that cannot be written only costs a redraw next time.</summary>
    public bool TrySave(Atlas atlas)
    {
        string path = PathOf(atlas.Name);
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temp, Write(atlas));
            // The bytes go to a temporary name first, so an interrupted write leaves its partial
            // data there and not under the name TryLoad opens.
            File.Move(temp, path, overwrite: true);
            // Runs only after the new file is in place, so a failed save deletes no older version.
            RemoveOtherVersions(atlas.Name, path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Rejected?.Invoke($"Art cache file {path} could not be written ({ex.Message}).");
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    private void RemoveOtherVersions(string atlasName, string keep)
    {
        foreach (string file in Directory.EnumerateFiles(Folder, $"{atlasName}-*{Extension}"))
        {
            if (string.Equals(file, keep, StringComparison.Ordinal)) continue;
            // Only names of the form "<atlas>-<16 hex digits>.atlas": "hero-extra-..." is another atlas.
            string key = Path.GetFileNameWithoutExtension(file)[(atlasName.Length + 1)..];
            // For "hero", the file "hero-extra-0123456789abcdef.atlas" leaves a 22-character key
            // and is kept. The hex test spares a 16-character remainder that is not a key.
            if (key.Length != 16 || !key.All(Uri.IsHexDigit)) continue;
            try { File.Delete(file); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    // ----- file format: magic, header, compressed pixels, then a SHA-256 of all before it -----

    private byte[] Write(Atlas atlas)
    {
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(ArtVersion.CacheKey(atlas.Name, _version));
            w.Write(atlas.Name);
            w.Write(atlas.Texture.Width);
            w.Write(atlas.Texture.Height);
            w.Write(atlas.Sprites.Count);
            // Sprites come from a dictionary, so sorting by ordinal name makes the order in the
            // file independent of the order of insertion and of the culture.
            foreach (var s in atlas.Sprites.Values.OrderBy(s => s.Name, StringComparer.Ordinal))
            {
                w.Write(s.Name);
                w.Write(s.Region.X); w.Write(s.Region.Y); w.Write(s.Region.Width); w.Write(s.Region.Height);
                w.Write(s.Pivot.X); w.Write(s.Pivot.Y);
                w.Write(s.PixelsPerUnit);
                w.Write(s.Border.Left); w.Write(s.Border.Top); w.Write(s.Border.Right); w.Write(s.Border.Bottom);
            }
            using var packed = new MemoryStream();
            // The compressor must be disposed before packed.Length is read, because closing it
            // writes out the last bytes; leaveOpen keeps the memory stream usable afterwards.
            using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(atlas.Texture.Rgba);
            w.Write(checked((int)packed.Length));
            w.Write(packed.GetBuffer(), 0, (int)packed.Length);
        }
        // GetBuffer returns the whole backing array, which can be longer than the data, so the
        // hash covers only the first Length bytes. The writer is already disposed, so nothing is
        // left unflushed.
        byte[] hash = SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length));
        body.Write(hash);
        return body.ToArray();
    }

    private Atlas Read(byte[] file, string atlasName)
    {
        const int hashLength = 32;
        // The least length is 8 + 32 = 40 bytes; the test also keeps the subtraction below from
        // going negative.
        if (file.Length < Magic.Length + hashLength) throw new InvalidDataException("the file is too short");
        var content = file.AsSpan(0, file.Length - hashLength);
        if (!SHA256.HashData(content).AsSpan().SequenceEqual(file.AsSpan(file.Length - hashLength)))
            throw new InvalidDataException("its checksum does not match: the file is damaged");

        // The reader's stream ends before the hash, so a field that runs past the content throws
        // EndOfStreamException instead of reading hash bytes as data.
        using var r = new BinaryReader(new MemoryStream(file, 0, content.Length), Encoding.UTF8);
        if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("it is not an atlas file");
        string key = r.ReadString();
        if (key != ArtVersion.CacheKey(atlasName, _version)) throw new InvalidDataException("it was drawn by another version");
        string name = r.ReadString();
        if (name != atlasName) throw new InvalidDataException($"it holds the atlas \"{name}\"");
        int width = r.ReadInt32(), height = r.ReadInt32();
        if (width <= 0 || height <= 0 || width > AtlasBuilder.MaxSide || height > AtlasBuilder.MaxSide) throw new InvalidDataException($"its size {width}x{height} is impossible");
        int count = r.ReadInt32();
        // Checked before the list is created, since count sets its capacity.
        if (count < 0 || count > 100_000) throw new InvalidDataException($"it claims {count} sprites");
        var regions = new List<(string Name, Rectangle Region, Vector2 Pivot, float Ppu, Thickness Border)>(count);
        for (int i = 0; i < count; i++)
        {
            string sprite = r.ReadString();
            var region = new Rectangle(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
            if (region.X < 0 || region.Y < 0 || region.Width <= 0 || region.Height <= 0 || region.Right > width || region.Bottom > height)
                throw new InvalidDataException($"the region of \"{sprite}\" lies outside the texture");
            var pivot = new Vector2(r.ReadSingle(), r.ReadSingle());
            float ppu = r.ReadSingle();
            // Written as a negated comparison so that NaN, for which ppu > 0 is false, is rejected
            // along with zero and negatives; IsFinite then rules out infinity.
            if (!(ppu > 0f) || !float.IsFinite(ppu)) throw new InvalidDataException($"\"{sprite}\" has {ppu} pixels per unit");
            var border = new Thickness(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            regions.Add((sprite, region, pivot, ppu, border));
        }
        int packedLength = r.ReadInt32();
        if (packedLength < 0 || packedLength > content.Length) throw new InvalidDataException("its pixel block is cut short");
        byte[] rgba = new byte[width * height * 4];
        // Opens a second view of the same array at the reader's position. A length reaching past
        // the array's end throws ArgumentException, which TryLoad treats as a rejection.
        using (var z = new ZLibStream(new MemoryStream(file, (int)r.BaseStream.Position, packedLength), CompressionMode.Decompress))
        {
            z.ReadExactly(rgba);
            // ReadExactly throws if there are too few pixels, and this extra read must find the
            // end, so the block holds exactly width * height * 4 bytes.
            if (z.ReadByte() != -1) throw new InvalidDataException("its pixel block is longer than the texture");
        }
        var texture = new PixelTexture(name, width, height, rgba);
        return new Atlas(name, texture, regions.Select(x => new Sprite(x.Name, texture, x.Region, x.Pivot, x.Ppu, x.Border)));
    }
}
