using Microsoft.Xna.Framework.Graphics;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// GPU copies of the textures our code drew. A texture is uploaded when first drawn and again
/// when its <see cref="PixelTexture.Version"/> changes; one not drawn for a while is let go.
/// Pixels are premultiplied on the way, as the blend state expects.
/// </summary>
public sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private sealed class Entry(Texture2D texture, int version)
    {
        public Texture2D Texture = texture;
        public int Version = version;
        public long LastUsed;
    }

    private readonly Dictionary<PixelTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private byte[] _scratch = [];
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>Textures sent to the GPU since the cache was made (a frame that sends one pays for it).</summary>
    public int UploadCount { get; private set; }

    /// <summary>Raised as a texture is let go, for those that keep something of it (just before its GPU copy is disposed).</summary>
    public event Action<PixelTexture, Texture2D>? Released;

    /// <summary>
    /// Raised once a texture's pixels are on the GPU, for those that must read them first; its
    /// pixels are then let go when they can be read again (<see cref="PixelTexture.CanRelease"/>),
    /// so an atlas is held once, on the GPU (which under a software renderer is this process's memory too).
    /// </summary>
    public event Action<PixelTexture>? Uploaded;

    public Texture2D Get(PixelTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry(new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color), texture.Version - 1);
            _entries[texture] = entry;
        }
        if (entry.Version != texture.Version)
        {
            Upload(texture, entry.Texture);
            UploadCount++;
            entry.Version = texture.Version;
            Uploaded?.Invoke(texture);
            if (texture.CanRelease)
            {
                texture.ReleasePixels();
                _releasedBytes += (long)texture.Width * texture.Height * 4;
                if (_releasedBytes >= CollectAfterReleasedBytes) GiveBackReleasedPixels();
            }
        }
        entry.LastUsed = _frame;
        return entry.Texture;
    }

    private long _releasedBytes;

    /// <summary>Pixels let go beyond this are handed back to the system at once.</summary>
    private const long CollectAfterReleasedBytes = 4L << 20;

    /// <summary>
    /// A scene's first frame uploads its atlases and lets go of their pixels: a full collection
    /// after each few megabytes, the large objects compacted, hands that memory (and the load's
    /// garbage) back to the system before the next atlas takes its room on the GPU, so the
    /// process never holds a scene's pictures twice. It costs a few milliseconds each, only in
    /// the frames that already pay for uploading.
    /// </summary>
    private void GiveBackReleasedPixels()
    {
        _releasedBytes = 0;
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>Once a frame: lets go of textures nobody drew for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        List<PixelTexture>? stale = null;
        foreach (var (key, entry) in _entries)
            if (_frame - entry.LastUsed > UnusedFramesBeforeRelease) (stale ??= new()).Add(key);
        if (stale is null) return;
        foreach (var key in stale)
        {
            Released?.Invoke(key, _entries[key].Texture);
            _entries[key].Texture.Dispose();
            _entries.Remove(key);
        }
    }

    /// <summary>Bytes premultiplied and sent at a time: big atlases go up in strips of rows, so the scratch stays small.</summary>
    private const int StripBytes = 256 * 1024;

    private void Upload(PixelTexture source, Texture2D target)
    {
        byte[] rgba = source.Rgba;
        int rowBytes = source.Width * 4;
        int rows = Math.Max(1, Math.Min(source.Height, StripBytes / rowBytes));
        if (_scratch.Length < rows * rowBytes) _scratch = new byte[rows * rowBytes];
        for (int top = 0; top < source.Height; top += rows)
        {
            int count = Math.Min(rows, source.Height - top);
            int from = top * rowBytes, bytes = count * rowBytes;
            for (int i = 0; i < bytes; i += 4)
            {
                int a = rgba[from + i + 3];
                _scratch[i] = (byte)((rgba[from + i] * a + 127) / 255);
                _scratch[i + 1] = (byte)((rgba[from + i + 1] * a + 127) / 255);
                _scratch[i + 2] = (byte)((rgba[from + i + 2] * a + 127) / 255);
                _scratch[i + 3] = (byte)a;
            }
            target.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, top, source.Width, count), _scratch, 0, bytes);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Texture.Dispose();
        _entries.Clear();
    }
}
