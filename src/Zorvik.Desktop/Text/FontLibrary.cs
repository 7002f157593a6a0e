using FontStashSharp;
using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Text;

/// <summary>
/// The game's two faces through FontStashSharp: glyphs are rasterised on demand at the size
/// they appear in the window. It measures text for layout (logical pixels) and draws lines
/// for the UI pass (window pixels), both of the text as written: colour tags are read once,
/// by the UI's layout, before either sees the text. Text is made safe first (a lone surrogate,
/// a control character), since FontStashSharp throws on half an emoji.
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
        // A glyph page is a texture of its full size from the start (16 MB at 2048 square, in memory
        // under a software renderer): pages of 1024 hold the sizes a screen shows, and a page more
        // comes only when they do not fit.
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, PremultiplyAlpha = true });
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

    public void DrawLine(string text, Vector2 topLeft, int pixelSize, bool bold, Color color, TextTurn turn)
    {
        if (_target is null) throw new InvalidOperationException("The font library has no draw target yet.");
        text = SafeText.Clean(text);
        var font = Font(pixelSize, bold);
        if (turn.IsNone)
        {
            font.DrawText(_target, text, topLeft, color);
            return;
        }
        // FontStashSharp turns clockwise on a y-down screen about the origin, which it places at the position.
        font.DrawText(_target, text, turn.Pivot, color, -MathHelper.ToRadians(turn.Degrees), turn.Pivot - topLeft);
    }

    /// <summary>Layout size in logical pixels of the text as written: the widest line and the lines' height.</summary>
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        int px = Math.Max(1, (int)MathF.Round(fontSize));
        var font = Font(px, bold);
        text = SafeText.Clean(text);
        float width = 0f;
        int lines = 0;
        foreach (var line in text.Split('\n'))
        {
            lines++;
            if (line.Length > 0) width = MathF.Max(width, font.MeasureString(line).X);
        }
        return new Vector2(width, lines * font.LineHeight);
    }

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
    }
}
