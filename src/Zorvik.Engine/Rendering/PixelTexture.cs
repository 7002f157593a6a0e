namespace Zorvik.Engine;

/// <summary>
/// A texture made at run time from pixels our own code drew (straight RGBA, 8 bits a
/// channel, rows top to bottom). The desktop uploads it to the GPU on first draw and again
/// whenever <see cref="Version"/> changes; headless code never needs a GPU for it.
/// </summary>
public sealed class PixelTexture
{
    public PixelTexture(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture \"{name}\" needs a positive size, not {width}x{height}.");
        rgba ??= new byte[width * height * 4];
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Texture \"{name}\" of {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}.");
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels; call <see cref="MarkChanged"/> after writing to them.</summary>
    public byte[] Rgba { get; }

    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>A plain white 1x1 texture: tinted, it draws rectangles and backdrops.</summary>
    public static PixelTexture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);
}
