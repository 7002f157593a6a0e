using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The settings popup's scrolling list and its slider and choice rows (the switch rows are
/// <see cref="SettingsAssets"/>' own). A row is one focusable control the width of the list:
/// up and down go from row to row, left and right step a slider, the wheel or a drag scrolls.
/// </summary>
public static class SettingsRows
{
    public static readonly Vector2 RowSize = new(900f, 118f);
    private const float RowSpacing = 14f;
    private static readonly Vector2 TrackSize = new(240f, 26f), ArrowSize = new(84f, 84f);
    private static readonly Color BareRow = new(236, 214, 176), TrackBack = new(120, 96, 80), TrackFill = new(90, 206, 80);

    /// <summary>The framed list on the panel; what it returns is where the rows go, top to bottom.</summary>
    public static Transform List(PopupSkin skin, Transform parent, Vector2 size, Vector2 position)
    {
        var card = PopupSkin.Element("List", parent, RectTransform.Centre, size + new Vector2(24f, 28f), position);
        PopupSkin.Picture(card, skin.Ui("panel_inner"), skin.Art is null ? BareRow : null, sliced: true);
        var view = PopupSkin.Element("Scroll", card.Transform, RectTransform.Centre, size);
        var rows = ScrollList.Build(view, RowSpacing, ScrollMovement.Clamped, out _);
        return rows.Transform;
    }

    /// <summary>A row's face: the cream panel and its name on the left.</summary>
    public static RectTransform Face(PopupSkin skin, Transform list, string name, string label)
    {
        var row = PopupSkin.Element("Row" + name, list, RectTransform.Centre, RowSize);
        PopupSkin.Picture(row, skin.Ui("panel_inner"), skin.Art is null ? BareRow : null, sliced: true, raycast: true);
        var text = ResultsWidgets.Caption(row.Transform, "Label", label, 40f, new Vector2(-210f, 0f), new Vector2(440f, 70f));
        text.Alignment = TextAlign.MiddleLeft;
        return row;
    }

    /// <summary>
    /// A slider row: the arrows either side of a bar (when <paramref name="withTrack"/>) and the
    /// value's words over it; the row is the control the keys and the pad step.
    /// </summary>
    public static (StepSlider Slider, Text Value, Image? Fill) Slider(PopupSkin skin, Transform list, string name, string label, int steps, bool withTrack)
    {
        var row = Face(skin, list, name, label);
        var slider = row.GameObject.AddComponent<StepSlider>(s =>
        {
            s.Steps = steps;
            s.Wraps = !withTrack;
            s.TargetGraphic = row.GameObject.GetComponent<Image>();
            s.PressedScale = 1f; // a row that shrinks under a drag is hard to aim along
        });
        const float middle = 200f;
        Arrow(skin, row.Transform, "Less", "\u25C0", middle - TrackSize.X / 2f - 56f, () => slider.Value--);
        Arrow(skin, row.Transform, "More", "\u25B6", middle + TrackSize.X / 2f + 56f, () => slider.Value++);
        Image? fill = null;
        float textY = 0f;
        if (withTrack)
        {
            var track = PopupSkin.Element("Track", row.Transform, RectTransform.Centre, TrackSize, new Vector2(middle, -22f));
            PopupSkin.Picture(track, null, TrackBack);
            fill = PopupSkin.Picture(PopupSkin.Element("Fill", track.Transform, RectTransform.Centre, TrackSize), null, TrackFill);
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillOrigin = FillOrigin.Left;
            fill.Mode = ImageDrawMode.Filled;
            slider.Track = track;
            textY = 20f;
        }
        var value = ResultsWidgets.Caption(row.Transform, "Value", "", 38f, new Vector2(middle, textY), new Vector2(TrackSize.X + 40f, 50f));
        return (slider, value, fill);
    }

    private static void Arrow(PopupSkin skin, Transform row, string name, string glyph, float x, Action press)
    {
        var rect = PopupSkin.Element(name, row, RectTransform.Centre, ArrowSize, new Vector2(x, 0f));
        var face = PopupSkin.Picture(rect, skin.Ui("round_blue"), skin.Art is null ? new Color(90, 150, 230) : null, raycast: true);
        PopupSkin.Label(PopupSkin.Element("Glyph", rect.Transform, RectTransform.Centre, ArrowSize, new Vector2(0f, 4f)), glyph, 40f, outline: 2f);
        // A press on an arrow steps the row's slider; the arrow itself takes no focus, the row does.
        rect.GameObject.AddComponent<ArrowPress>(a => a.Press = press);
    }
}

/// <summary>
/// A slider's arrow: a click steps it. It takes the press itself (else the row under it would,
/// and a click goes only to whoever took the press); the focus stays on the row.
/// </summary>
public sealed class ArrowPress : Component, IPointerDownHandler, IPointerClickHandler
{
    public Action? Press;

    public void OnPointerDown(PointerEventData data) { }

    public void OnPointerClick(PointerEventData data) => Press?.Invoke();
}
