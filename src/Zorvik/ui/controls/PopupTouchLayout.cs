using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The touch controls' layout editor: each on-screen control as the level draws it, dragged
/// to move it and by its corner handle to resize it. A place off screen or over another
/// control is refused (the control stays where it last fitted); each change is saved to the
/// profile when the drag ends, and reset puts them all back.
/// </summary>
public sealed class PopupTouchLayout : Component
{
    /// <summary>A control's stand-in on the editor, and its handle.</summary>
    public sealed record Piece(string Name, RectTransform Rect, float Size);

    public readonly List<Piece> Pieces = new();

    private TouchLayout _layout = TouchLayout.Default;

    public TouchLayout Layout => _layout;

    protected override void OnEnable()
    {
        _layout = TouchLayout.Load();
        Show();
    }

    private string? _dragged;
    private Vector2 _dragFrom;

    /// <summary>
    /// A drag of the piece, <paramref name="fromPress"/> screen pixels (y down) from where it
    /// was pressed: it goes under the pointer wherever it fits there, and waits where it last
    /// fitted while the pointer crosses another control or the screen's edge.
    /// </summary>
    public void Move(string name, Vector2 fromPress)
    {
        if (_dragged != name)
        {
            _dragged = name;
            _dragFrom = _layout.CentreOf(name);
        }
        _layout.TryPlace(name, _dragFrom + new Vector2(fromPress.X, -fromPress.Y), _layout.ScaleOf(name));
    }

    /// <summary>A drag of the piece's handle: outwards grows it, inwards shrinks it.</summary>
    public void Resize(string name, Vector2 delta)
    {
        var piece = Pieces.First(p => p.Name == name);
        float grow = (delta.X - delta.Y) / piece.Size;
        _layout.TryPlace(name, _layout.CentreOf(name), _layout.ScaleOf(name) + grow);
    }

    public void EndDrag()
    {
        _dragged = null;
        _layout.Save();
    }

    public void ResetToDefaults()
    {
        _layout = TouchLayout.Reset();
        Show();
    }

    protected override void LateUpdate() => Show();

    private void Show()
    {
        foreach (var piece in Pieces)
        {
            piece.Rect.AnchoredPosition = _layout.CentreOf(piece.Name);
            piece.Rect.Transform.LocalScale = new Vector2(_layout.ScaleOf(piece.Name));
        }
    }
}

/// <summary>Passes a drag on a piece (or its handle) to the editor.</summary>
public sealed class TouchPieceDrag : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Each move of the drag, with where the pointer is and has come from.</summary>
    public Action<PointerEventData>? Dragged;
    public Action? Ended;

    public void OnPointerDown(PointerEventData data) { }

    public void OnBeginDrag(PointerEventData data) => Dragged?.Invoke(data);

    public void OnDrag(PointerEventData data) => Dragged?.Invoke(data);

    public void OnEndDrag(PointerEventData data) => Ended?.Invoke();
}
