/*
 * Records the pointer events that reach a UI object, so a test can check which came and in what
 * order. Each handler passes its event to Note, which adds a line to Journal.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared journal as "Name.Event".</summary>
public sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Give several probes the same list to get one order across them.
    /// </summary>
    public List<string> Journal = new();

    private void Note(string what) => Journal.Add($"{Name}.{what}");

    public void OnPointerDown(PointerEventData data) => Note("Down");
    public void OnPointerUp(PointerEventData data) => Note("Up");
    public void OnPointerClick(PointerEventData data) => Note("Click");
    public void OnBeginDrag(PointerEventData data) => Note("BeginDrag");
    public void OnDrag(PointerEventData data) => Note("Drag");
    public void OnEndDrag(PointerEventData data) => Note("EndDrag");
}
