using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Routes the pointer (<see cref="Runtime.Input"/>) through the UI once a frame, right after
/// input is read. A press goes to the top-most raycast target under it and from there up the
/// hierarchy to the first object that handles it: down, then up and click on release over the
/// same object, or begin-drag, drag and end-drag once the press moves past
/// <see cref="DragThreshold"/> (which cancels a press held by another object, so a drag that
/// starts on a button in a list scrolls the list instead of clicking). A press that no UI
/// element takes belongs to the world: see the World* members, which the touch joystick and
/// world objects read.
/// </summary>
public sealed class EventSystem
{
    /// <summary>How far (logical pixels) a press travels before it counts as a drag.</summary>
    public const float DefaultDragThreshold = 12f;

    private readonly Runtime _runtime;
    private readonly UiSystem _ui;
    private readonly List<UiItem> _items = new();
    private readonly List<GameObject> _hovered = new(), _nowHovered = new();
    private readonly PointerEventData _data = new();
    private bool _pressing;

    internal EventSystem(Runtime runtime, UiSystem ui)
    {
        _runtime = runtime;
        _ui = ui;
    }

    /// <summary>The event system of the runtime of this thread.</summary>
    public static EventSystem Current => For(Runtime.Current);

    /// <summary>The event system of <paramref name="runtime"/>, made (and hooked into its frame) on first use.</summary>
    public static EventSystem For(Runtime runtime) => UiSystem.For(runtime).Events;

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The pointer is over a UI raycast target this frame.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The top-most UI object under the pointer this frame.</summary>
    public GameObject? HoveredObject => _data.PointerEnter;

    /// <summary>The current (or last) press went down over the UI.</summary>
    public bool PressBeganOnUi { get; private set; }

    /// <summary>This frame the pointer went down where no UI element takes it.</summary>
    public bool WorldPointerPressed { get; private set; }

    /// <summary>The pointer is held in a press that began outside the UI.</summary>
    public bool WorldPointerHeld => _pressing && !PressBeganOnUi;

    /// <summary>This frame a press that began outside the UI ended.</summary>
    public bool WorldPointerReleased { get; private set; }

    /// <summary>Raised with the screen position when a press goes to the world.</summary>
    public event Action<Vector2>? WorldPointerDown;

    /// <summary>Raised with the screen position when a press that went to the world ends.</summary>
    public event Action<Vector2>? WorldPointerUp;

    /// <summary>The object of the top-most raycast target at a screen point, if any.</summary>
    public GameObject? Raycast(Vector2 screen) => RaycastGraphic(screen)?.GameObject;

    internal Graphic? RaycastGraphic(Vector2 screen)
    {
        _items.Clear();
        _ui.CollectItems(_items);
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Graphic.RaycastTarget && item.Node.BlocksRaycasts && item.Node.Hits(screen)) return item.Graphic;
        }
        return null;
    }

    /// <summary>One frame of routing; the runtime calls it right after sampling input.</summary>
    internal void Process()
    {
        WorldPointerPressed = false;
        WorldPointerReleased = false;
        var input = _runtime.Input;
        Vector2 position = input.PointerPosition;
        _data.Delta = position - _data.Position;
        _data.Position = position;

        var hit = Raycast(position);
        PointerOverUi = hit is not null;
        UpdateHover(hit);

        _data.ScrollDelta = input.ScrollDelta;
        if (input.ScrollDelta != 0f && FindHandler<IScrollHandler>(hit) is { } scrolled)
            Send<IScrollHandler>(scrolled, "OnScroll", static (h, d) => h.OnScroll(d));

        if (input.PointerPressed) Press(hit);
        else if (input.PointerHeld && _pressing) Move();
        else if (input.PointerReleased && _pressing) Release(hit);
    }

    private void Press(GameObject? hit)
    {
        _pressing = true;
        PressBeganOnUi = hit is not null;
        _data.PressPosition = _data.Position;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        if (hit is null)
        {
            WorldPointerPressed = true;
            Raise(WorldPointerDown, nameof(WorldPointerDown));
            return;
        }

        var down = FindHandler<IPointerDownHandler>(hit);
        if (down is not null) Send<IPointerDownHandler>(down, "OnPointerDown", static (h, d) => h.OnPointerDown(d));
        _data.PointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        _data.PointerDrag = FindHandler<IDragHandler>(hit);
        if (_data.PointerDrag is { } drag)
            Send<IInitializePotentialDragHandler>(drag, "OnInitializePotentialDrag", static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move()
    {
        if (!PressBeganOnUi) return;
        if (_data.PointerDrag is { } drag && !_data.Dragging
            && Vector2.DistanceSquared(_data.Position, _data.PressPosition) >= DragThreshold * DragThreshold)
        {
            _data.Dragging = true;
            Send<IBeginDragHandler>(drag, "OnBeginDrag", static (h, d) => h.OnBeginDrag(d));
            if (_data.PointerPress is { } press && press != drag)
            {
                // The drag takes the press over: the pressed object lets go and will not click.
                Send<IPointerUpHandler>(press, "OnPointerUp", static (h, d) => h.OnPointerUp(d));
                _data.PointerPress = null;
                _data.EligibleForClick = false;
            }
        }
        if (_data.Dragging && _data.PointerDrag is { } dragging && _data.Delta != Vector2.Zero)
            Send<IDragHandler>(dragging, "OnDrag", static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hit)
    {
        _pressing = false;
        if (!PressBeganOnUi)
        {
            WorldPointerReleased = true;
            Raise(WorldPointerUp, nameof(WorldPointerUp));
            return;
        }

        var press = _data.PointerPress;
        if (press is not null) Send<IPointerUpHandler>(press, "OnPointerUp", static (h, d) => h.OnPointerUp(d));
        if (press is not null && _data.EligibleForClick && FindHandler<IPointerClickHandler>(hit) == press)
            Send<IPointerClickHandler>(press, "OnPointerClick", static (h, d) => h.OnPointerClick(d));
        if (_data.Dragging && _data.PointerDrag is { } drag)
            Send<IEndDragHandler>(drag, "OnEndDrag", static (h, d) => h.OnEndDrag(d));

        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
    }

    /// <summary>Exit for the objects the pointer left, enter for the ones it came over (each with its parents).</summary>
    private void UpdateHover(GameObject? hit)
    {
        if (hit == _data.PointerEnter) return;
        _data.PointerEnter = hit;
        _nowHovered.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent) _nowHovered.Add(t.GameObject);
        foreach (var go in _hovered)
            if (!_nowHovered.Contains(go)) Send<IPointerExitHandler>(go, "OnPointerExit", static (h, d) => h.OnPointerExit(d));
        foreach (var go in _nowHovered)
            if (!_hovered.Contains(go)) Send<IPointerEnterHandler>(go, "OnPointerEnter", static (h, d) => h.OnPointerEnter(d));
        _hovered.Clear();
        _hovered.AddRange(_nowHovered);
    }

    /// <summary>The first object from <paramref name="start"/> up whose live components handle <typeparamref name="T"/>.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    /// <summary>Calls every live <typeparamref name="T"/> on the object; a handler that throws is reported, not fatal.</summary>
    private void Send<T>(GameObject go, string moment, Action<T, PointerEventData> call) where T : class
    {
        var components = go.Components;
        int count = components.Count; // handlers that add components do not see them this time
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                call(handler, _data);
            }
            catch (Exception ex) when (ex is not CallbackException)
            {
                _runtime.ReportError(c, moment, ex);
            }
        }
    }

    private void Raise(Action<Vector2>? handlers, string name)
    {
        if (handlers is null) return;
        try
        {
            handlers(_data.Position);
        }
        catch (Exception ex) when (ex is not CallbackException)
        {
            _runtime.ReportError(null, name, ex);
        }
    }
}
