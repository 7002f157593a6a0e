using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// Draws the UI's commands over the world, in their order: images in every mode (simple,
/// nine-slice, tiled, and filled horizontally, vertically or radially) and text with
/// alignment, outline and colour runs, each clipped to its scroll view. Positions are
/// snapped to whole window pixels, and text is rasterised at its size in the window, so
/// both stay sharp at any window size.
/// </summary>
public sealed class UiDrawPass
{
    /// <summary>Sprites at this many pixels per unit show one texture pixel per logical pixel.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    private readonly List<SliceCell> _cells = new();
    private readonly List<Vector2> _triangles = new();
    private readonly List<Color> _colors = new();
    private readonly System.Text.StringBuilder _text = new();
    private readonly Func<string, IReadOnlyList<TextRun>> _parse;

    /// <param name="parse">Splits text into colour runs; the engine's rich-text reader by default.</param>
    public UiDrawPass(Func<string, IReadOnlyList<TextRun>>? parse = null) => _parse = parse ?? RichText.Parse;

    public void Draw(IReadOnlyList<UiDrawCommand> commands, ScreenFit fit, IDrawSink sink, ITextPainter text)
    {
        RectangleF? clip = null;
        sink.SetClip(null);
        foreach (var cmd in commands)
        {
            if (cmd.Clip != clip)
            {
                clip = cmd.Clip;
                sink.SetClip(clip is { } c ? fit.ToDevice(c) : null);
            }
            if (cmd.Color.A == 0 || cmd.Rect.Width <= 0f || cmd.Rect.Height <= 0f) continue;
            if (cmd.Kind == UiDrawKind.Image) DrawImage(cmd, fit, sink);
            else DrawText(cmd, fit, text);
        }
        if (clip is not null) sink.SetClip(null);
    }

    private void DrawImage(in UiDrawCommand cmd, ScreenFit fit, IDrawSink sink)
    {
        var sprite = cmd.Sprite ?? Sprite.WhitePixel;
        var texture = sprite.Texture;
        Color color = Premultiply.Of(cmd.Color);
        var r = cmd.Rect;
        var corners = new Corners(r, cmd.Rotation, fit);
        var uvScale = new Vector2(1f / texture.Width, 1f / texture.Height);

        if (cmd.Mode == ImageDrawMode.Filled)
        {
            _triangles.Clear();
            FillShape.Build(cmd.Fill, cmd.FillAmount, cmd.FillClockwise, _triangles);
            var region = sprite.Region;
            for (int i = 0; i + 2 < _triangles.Count; i += 3)
            {
                sink.Triangle(texture,
                    Vertex(_triangles[i]), Vertex(_triangles[i + 1]), Vertex(_triangles[i + 2]));
            }
            return;

            DrawVertex Vertex(Vector2 n) => new(
                corners.Map(new Vector2(r.X + n.X * r.Width, r.Y + n.Y * r.Height)),
                new Vector2(region.X + n.X * region.Width, region.Y + n.Y * region.Height) * uvScale,
                color);
        }

        var mode = cmd.Mode switch
        {
            ImageDrawMode.Sliced => SpriteDrawMode.Sliced,
            ImageDrawMode.Tiled => SpriteDrawMode.Tiled,
            _ => SpriteDrawMode.Simple,
        };
        _cells.Clear();
        SliceLayout.Cut(sprite, mode, new Vector2(r.Width, r.Height), ReferencePixelsPerUnit / sprite.PixelsPerUnit, _cells);
        foreach (var cell in _cells)
        {
            float l = r.X + cell.Dest.Left, t = r.Y + cell.Dest.Top, rr = r.X + cell.Dest.Right, b = r.Y + cell.Dest.Bottom;
            var s = cell.Source;
            sink.Quad(texture,
                new DrawVertex(corners.Map(new Vector2(l, t)), new Vector2(s.Left, s.Top) * uvScale, color),
                new DrawVertex(corners.Map(new Vector2(rr, t)), new Vector2(s.Right, s.Top) * uvScale, color),
                new DrawVertex(corners.Map(new Vector2(rr, b)), new Vector2(s.Right, s.Bottom) * uvScale, color),
                new DrawVertex(corners.Map(new Vector2(l, b)), new Vector2(s.Left, s.Bottom) * uvScale, color));
        }
    }

    /// <summary>Logical points to window pixels, turned about the rectangle's centre; unturned ones snap to whole pixels.</summary>
    private readonly struct Corners(RectangleF rect, float rotation, ScreenFit fit)
    {
        private readonly float _cos = MathF.Cos(MathHelper.ToRadians(rotation)), _sin = MathF.Sin(MathHelper.ToRadians(rotation));
        private readonly bool _turned = rotation != 0f;

        public Vector2 Map(Vector2 logical)
        {
            if (!_turned)
            {
                Vector2 d = fit.ToDevice(logical);
                return new Vector2(MathF.Round(d.X), MathF.Round(d.Y));
            }
            // Positive rotation turns counter-clockwise on screen, as in the editor.
            Vector2 c = rect.Center, o = logical - c;
            return fit.ToDevice(c + new Vector2(o.X * _cos + o.Y * _sin, -o.X * _sin + o.Y * _cos));
        }
    }

    private void DrawText(in UiDrawCommand cmd, ScreenFit fit, ITextPainter painter)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0f) return;
        float opacity = cmd.Color.A / 255f;
        _text.Clear();
        _colors.Clear();
        foreach (var run in _parse(cmd.Text))
        {
            Color c = run.Color is { } rc ? Premultiply.Of(rc, opacity) : Premultiply.Of(cmd.Color);
            _text.Append(run.Text);
            for (int i = 0; i < run.Text.Length; i++) _colors.Add(c);
        }
        string all = _text.ToString();
        var colors = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colors);

        int px = Math.Max(1, (int)MathF.Round(cmd.FontSize * fit.Scale));
        float lineHeight = painter.LineHeight(px, cmd.Bold);
        Vector2 tl = fit.ToDevice(new Vector2(cmd.Rect.Left, cmd.Rect.Top)), br = fit.ToDevice(new Vector2(cmd.Rect.Right, cmd.Rect.Bottom));

        int lineCount = 1;
        foreach (char ch in all) if (ch == '\n') lineCount++;
        float blockHeight = lineCount * lineHeight;
        float y = VerticalPlace(cmd.Align) switch
        {
            0 => tl.Y,
            1 => (tl.Y + br.Y - blockHeight) / 2f,
            _ => br.Y - blockHeight,
        };

        bool outlined = cmd.OutlineWidth > 0f && cmd.OutlineColor.A > 0;
        float ow = outlined ? MathF.Max(1f, MathF.Round(cmd.OutlineWidth * fit.Scale)) : 0f;
        Color outline = Premultiply.Of(cmd.OutlineColor, opacity);

        int start = 0;
        while (start <= all.Length)
        {
            int end = all.IndexOf('\n', start);
            if (end < 0) end = all.Length;
            string line = all[start..end].TrimEnd('\r');
            if (line.Length > 0)
            {
                float width = painter.MeasureWidth(line, px, cmd.Bold);
                float x = HorizontalPlace(cmd.Align) switch
                {
                    0 => tl.X,
                    1 => (tl.X + br.X - width) / 2f,
                    _ => br.X - width,
                };
                var at = new Vector2(MathF.Round(x), MathF.Round(y));
                var lineColors = colors.Slice(start, line.Length);
                if (outlined) DrawOutline(painter, line, at, px, cmd.Bold, ow, outline);
                painter.DrawLine(line, at, px, cmd.Bold, lineColors);
            }
            y += lineHeight;
            start = end + 1;
        }
    }

    private static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f)];

    internal static void DrawOutline(ITextPainter painter, string line, Vector2 at, int px, bool bold, float width, Color color)
    {
        Span<Color> colors = line.Length <= 256 ? stackalloc Color[line.Length] : new Color[line.Length];
        colors.Fill(color);
        foreach (var d in OutlineDirections)
            painter.DrawLine(line, at + d * width, px, bold, colors);
    }

    /// <summary>How much of the text's width lies left of its anchor: 0, a half or all of it.</summary>
    internal static float HorizontalShare(TextAlign a) => HorizontalPlace(a) / 2f;

    /// <summary>How much of the text's height lies above its anchor.</summary>
    internal static float VerticalShare(TextAlign a) => VerticalPlace(a) / 2f;

    private static int HorizontalPlace(TextAlign a) => a switch
    {
        TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0,
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => 1,
        _ => 2,
    };

    private static int VerticalPlace(TextAlign a) => a switch
    {
        TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0,
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 1,
        _ => 2,
    };
}
