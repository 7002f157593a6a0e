namespace Zorvik.Engine;

/// <summary>
/// A texture made at run time from pixels our own code drew (straight RGBA, 8 bits a
/// channel, rows top to bottom). The desktop uploads it to the GPU on first draw and again
/// whenever <see cref="Version"/> changes; headless code never needs a GPU for it.
/// A texture whose pixels can be read again from where they came from (an atlas from the art
/// cache) may let them go once they are on the GPU (<see cref="ReleasePixels"/>): the picture
/// then lives in one place, not two, and <see cref="Rgba"/> reads it back if it is ever asked for.
/// </summary>
public sealed class PixelTexture
{
    private byte[]? _rgba;
    private Func<byte[]>? _reload;

    public PixelTexture(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture \"{name}\" needs a positive size, not {width}x{height}.");
        rgba ??= new byte[width * height * 4];
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Texture \"{name}\" of {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}.");
        Name = name;
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels (read back first if they were let go); call <see cref="MarkChanged"/> after writing to them.</summary>
    public byte[] Rgba
    {
        get
        {
            if (_rgba is { } held) return held;
            var back = _reload!();
            if (back.Length != Width * Height * 4) throw new InvalidOperationException($"Texture \"{Name}\" read back {back.Length} bytes for {Width}x{Height}.");
            Interlocked.Increment(ref _readBack);
            return _rgba = back;
        }
    }

    private int _readBack;

    /// <summary>How often the pixels were read back after being let go: each is a file read on the thread that asked.</summary>
    public int ReadBackCount => Volatile.Read(ref _readBack);

    /// <summary>The pixels are in memory now.</summary>
    public bool HoldsPixels => _rgba is not null;

    /// <summary>The regions cut from this texture (an atlas's sprites), for a drawer that works each one out before letting the pixels go.</summary>
    public IReadOnlyList<Microsoft.Xna.Framework.Rectangle> Regions { get; set; } = [];

    /// <summary>
    /// Says where the pixels can be read again (<paramref name="reload"/> returns them as they
    /// are now), so <see cref="ReleasePixels"/> may let them go. Writing to the pixels afterwards
    /// (<see cref="MarkChanged"/>) takes the promise back: changed pixels are never let go.
    /// </summary>
    public void CanReadBackFrom(Func<byte[]> reload) => _reload = reload;

    /// <summary>The pixels may be let go: they can be read again as they are.</summary>
    public bool CanRelease => _reload is not null;

    /// <summary>Lets go of the pixels when they can be read again; nothing otherwise.</summary>
    public void ReleasePixels()
    {
        if (_reload is not null) _rgba = null;
    }

    public int Version { get; private set; }

    public void MarkChanged()
    {
        _reload = null;
        Version++;
    }

    /// <summary>A plain white 1x1 texture: tinted, it draws rectangles and backdrops.</summary>
    public static PixelTexture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);
}
