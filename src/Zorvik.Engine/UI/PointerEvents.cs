using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>The pointer as the UI sees it during one press, handed to every pointer handler.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in logical screen pixels (y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved since the last frame, in screen pixels (y down).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (its down or click handler); cleared when a drag takes over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that drags with this press, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The top-most UI object under the pointer.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The press moved past the drag threshold and is now a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>A release over the pressed object still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Mouse wheel notches turned this frame (positive: away from the player).</summary>
    public float ScrollDelta { get; internal set; }
}

/// <summary>The pointer went down over this object (or a child without its own handler).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }

/// <summary>The press that went down on this object ended, wherever the pointer is, or a drag took it over.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }

/// <summary>The pointer went down and came up over this object without turning into someone else's drag.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }

/// <summary>The pointer came over this object or one of its children.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData data); }

/// <summary>The pointer left this object and its children.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData data); }

/// <summary>A press went down on something this object may drag (stop coasting, get ready).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData data); }

/// <summary>The press moved past the drag threshold.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }

/// <summary>The pointer moved during a drag.</summary>
public interface IDragHandler { void OnDrag(PointerEventData data); }

/// <summary>The drag ended with the release.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }

/// <summary>The mouse wheel turned over this object or one of its children.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData data); }
