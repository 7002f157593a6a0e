using FontStashSharp;
using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Text;

/// <summary>
/// The game's two faces through FontStashSharp: glyphs are rasterised on demand at the size
/// they appear in the window. It measures text for layout (logical pixels) and draws lines
/// for the UI pass (window pixels).
/// </summary>
public sealed class FontLibrary : ITextPainter, ITextMeasurer, IDisposable
{
    private readonly FontSystem _regular;
    private readonly FontSystem _bold;
    private readonly Dictionary<(int, bool), DynamicSpriteFont> _fonts = new();
    private GpuBatch? _target;

    public FontLibrary(FontFiles files)
    {
        _regular = Load(files.Regular);
        _bold = files.Bold == files.Regular ? _regular : Load(files.Bold);
    }

    private static FontSystem Load(string path)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, PremultiplyAlpha = true });
        system.AddFont(File.ReadAllBytes(path));
        return system;
    }

    /// <summary>Where <see cref="DrawLine"/> puts its glyphs.</summary>
    public void SetTarget(GpuBatch batch) => _target = batch;

    private DynamicSpriteFont Font(int pixelSize, bool bold)
    {
        pixelSize = Math.Clamp(pixelSize, 1, 512);
        if (!_fonts.TryGetValue((pixelSize, bold), out var font))
            _fonts[(pixelSize, bold)] = font = (bold ? _bold : _regular).GetFont(pixelSize);
        return font;
    }

    public float LineHeight(int pixelSize, bool bold) => Font(pixelSize, bold).LineHeight;

    public float MeasureWidth(string text, int pixelSize, bool bold) => Font(pixelSize, bold).MeasureString(text).X;

    public void DrawLine(string text, Vector2 topLeft, int pixelSize, bool bold, ReadOnlySpan<Color> colors)
    {
        if (_target is null) throw new InvalidOperationException("The font library has no draw target yet.");
        var font = Font(pixelSize, bold);
        if (AllSame(colors)) font.DrawText(_target, text, topLeft, colors.Length > 0 ? colors[0] : Color.White);
        else font.DrawText(_target, text, topLeft, colors.ToArray());
    }

    /// <summary>Layout size in logical pixels: the widest line and the lines' height; colour tags do not count.</summary>
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        int px = Math.Max(1, (int)MathF.Round(fontSize));
        var font = Font(px, bold);
        string plain = string.Concat(RichText.Parse(text).Select(r => r.Text));
        float width = 0f;
        int lines = 0;
        foreach (var line in plain.Split('\n'))
        {
            lines++;
            if (line.Length > 0) width = MathF.Max(width, font.MeasureString(line).X);
        }
        return new Vector2(width, lines * font.LineHeight);
    }

    private static bool AllSame(ReadOnlySpan<Color> colors)
    {
        for (int i = 1; i < colors.Length; i++) if (colors[i] != colors[0]) return false;
        return true;
    }

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
    }
}
