using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// A label: its string laid out in its element, wrapped at the element's width, aligned, with
/// an optional outline and colour tags (see <see cref="RichText"/>). Sizes are in logical
/// pixels and grow and shrink with the element's scale. Not a raycast target unless asked,
/// so a label never steals the press from the button under it.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextPiece> _pieces = new();
    private (string Value, float FontSize, bool Bold, bool Rich, bool Wrap, TextAlign Align, Vector2 Box, ITextMeasurer? Measure) _laidOut;

    public Text() => RaycastTarget = false;

    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 36f;

    public bool Bold { get; set; }

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Colour of the outline drawn around the letters (its alpha fades with the text).</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Colour tags are read (on) or shown as written (off).</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Long lines break at the element's width (on) or run past it (off).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The unwrapped size of the text at its font size: what a label needs to fit it.</summary>
    public Vector2 PreferredSize => TextLayout.Measure(Runs(), FontSize, Bold, TextMeasure.Current);

    internal override void Emit(in UiNode node, List<UiDrawCommand> into)
    {
        var colour = DrawColor(Color, node);
        if (colour.A == 0 || string.IsNullOrEmpty(Value)) return;
        LayOut(node.Size);

        float scale = node.TextScale;
        // The outline fades with the text's own alpha as well as with the groups above.
        var outline = DrawColor(Graphic.WithAlpha(OutlineColor, OutlineColor.A / 255f * Color.A / 255f), node);
        Vector2 min = node.LocalMin;
        foreach (var piece in _pieces)
        {
            // Pieces are measured from the box's top-left, y down; the node works from the lower-left, y up.
            var pieceMin = new Vector2(min.X + piece.Position.X, min.Y + node.Size.Y - piece.Position.Y - piece.Size.Y);
            into.Add(new UiDrawCommand(
                UiDrawKind.Text,
                node.DrawRect(pieceMin, piece.Size),
                piece.Color is { } own ? DrawColor(Graphic.WithAlpha(own, own.A / 255f * Color.A / 255f), node) : colour,
                node.Clip,
                Rotation: node.Rotation,
                Text: piece.Text,
                FontSize: FontSize * scale,
                Bold: Bold,
                Align: Alignment,
                OutlineColor: outline,
                OutlineWidth: OutlineWidth * scale));
        }
    }

    private IReadOnlyList<TextRun> Runs() =>
        RichText ? Engine.RichText.Parse(Value) : string.IsNullOrEmpty(Value) ? [] : [new TextRun(Value, null)];

    /// <summary>Lays the text out again only when something that moves it changed.</summary>
    private void LayOut(Vector2 box)
    {
        var key = (Value, FontSize, Bold, RichText, Wrap, Alignment, box, (ITextMeasurer?)TextMeasure.Current);
        if (key == _laidOut) return;
        _laidOut = key;
        TextLayout.Layout(Runs(), FontSize, Bold, box, Alignment, Wrap, TextMeasure.Current, _pieces);
    }
}
