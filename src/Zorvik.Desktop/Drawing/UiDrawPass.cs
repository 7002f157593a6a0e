using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// Draws the UI's commands over the world, in their order: images in every mode (simple,
/// nine-slice, tiled, and filled horizontally, vertically or radially from any origin) and
/// laid-out runs of text with their outline, each clipped to its scroll view and turned
/// about its centre. Colours come in straight alpha and are premultiplied here. Unturned
/// positions snap to whole window pixels, and text is rasterised at its size in the window,
/// so both stay sharp at any window size.
/// </summary>
public sealed class UiDrawPass
{
    /// <summary>Sprites at this many pixels per unit show one texture pixel per logical pixel.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    private readonly List<SliceCell> _cells = new();
    private readonly List<Vector2> _triangles = new();

    public void Draw(IReadOnlyList<UiDrawCommand> commands, ScreenFit fit, IDrawSink sink, ITextPainter text)
    {
        RectangleF? clip = null;
        sink.SetClip(null);
        for (int i = 0; i < commands.Count; i++) // an index: foreach through the interface would allocate every frame
        {
            var cmd = commands[i];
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
            FillShape.Build(cmd.Fill, cmd.FillOrigin, cmd.FillAmount, cmd.FillClockwise, _triangles);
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

    /// <summary>
    /// A text command is one laid-out run of one line, its tags already read: it is drawn as
    /// written, its top-left at the rectangle's, at its size in the window.
    /// </summary>
    private static void DrawText(in UiDrawCommand cmd, ScreenFit fit, ITextPainter painter)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0f) return;
        int px = Math.Max(1, (int)MathF.Round(cmd.FontSize * fit.Scale));
        Vector2 at = fit.ToDevice(new Vector2(cmd.Rect.Left, cmd.Rect.Top));
        var turn = cmd.Rotation == 0f ? default : new TextTurn(cmd.Rotation, fit.ToDevice(cmd.Rect.Center));
        if (turn.IsNone) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));

        // The outline colour is faded like the text already; it is drawn under it, shifted all around.
        if (cmd.OutlineWidth > 0f && cmd.OutlineColor.A > 0)
        {
            float width = MathF.Max(1f, MathF.Round(cmd.OutlineWidth * fit.Scale));
            // Copies all around a circle: a thin outline needs eight, a thick one more, or its corners show steps.
            DrawOutline(painter, cmd.Text, at, px, cmd.Bold, width, Premultiply.Of(cmd.OutlineColor), turn);
        }
        painter.DrawLine(cmd.Text, at, px, cmd.Bold, Premultiply.Of(cmd.Color), turn);
    }

    private const int MinOutlineCopies = 8, MaxOutlineCopies = 24;

    /// <summary>Draws the outline copies of one line of text all around its place.</summary>
    internal static void DrawOutline(ITextPainter painter, string text, Vector2 at, int px, bool bold, float width, Color color, TextTurn turn = default)
    {
        int copies = Math.Clamp((int)MathF.Ceiling(MathF.Tau * width / 2f), MinOutlineCopies, MaxOutlineCopies);
        for (int i = 0; i < copies; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / copies);
            var d = new Vector2(cos, sin) * width;
            painter.DrawLine(text, at + d, px, bold, color, turn with { Pivot = turn.Pivot + d });
        }
    }

    /// <summary>How much of the text's width lies left of its anchor: 0, a half or all of it.</summary>
    internal static float HorizontalShare(TextAlign a) => a switch
    {
        TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0f,
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => 0.5f,
        _ => 1f,
    };

    /// <summary>How much of the text's height lies above its anchor.</summary>
    internal static float VerticalShare(TextAlign a) => a switch
    {
        TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0f,
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 0.5f,
        _ => 1f,
    };
}
