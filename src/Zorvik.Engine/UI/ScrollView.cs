using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

public enum ScrollMovement
{
    /// <summary>The content can be pulled past its ends, with growing resistance, and springs back.</summary>
    Elastic,
    /// <summary>The content stops hard at its ends.</summary>
    Clamped,
    /// <summary>No ends.</summary>
    Unrestricted,
}

/// <summary>
/// A list that the player drags: the <see cref="Content"/> moves inside the
/// <see cref="Viewport"/> (the scroll view's own rectangle unless set), which clips it. After
/// a release the content coasts and slows down (<see cref="DecelerationRate"/>), and stops
/// at, or springs back to, its ends. The content should be a child of the viewport, so its
/// anchored position and the viewport's pixels agree. All motion runs on real time. The
/// mouse wheel over it moves the content a step a notch, stopping at the ends.
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How hard an elastic pull resists: the larger, the sooner it stiffens.</summary>
    private const float RubberStiffness = 0.55f;

    /// <summary>Coasting slower than this (pixels a second) stops.</summary>
    private const float StopSpeed = 1f;

    /// <summary>An elastic return this close to its end (pixels) snaps there.</summary>
    private const float SnapDistance = 0.05f;

    /// <summary>Rounding noise (pixels) in the bounds that is not worth moving for.</summary>
    private const float Tolerance = 0.001f;

    private RectTransform? _viewport;
    private bool _dragging;
    private Vector2 _pointerStart, _contentStart, _lastPosition;

    /// <summary>Where the content is relative to the view, all in the viewport's pixels (y up).</summary>
    private readonly record struct Bounds(Vector2 ViewMin, Vector2 ViewSize, Vector2 ContentMin, Vector2 ContentSize);

    private RectTransform? _content;

    /// <summary>What scrolls (none, or destroyed: nothing does).</summary>
    public RectTransform? Content
    {
        get => _content is { IsDestroyed: false } content ? content : null;
        set => _content = value;
    }

    /// <summary>The clipping window the content moves in; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            if (Awoken) EnsureClipping();
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds, roughly, an elastic pull takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The content keeps moving after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed coasting content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels a second, y up.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Pixels the content moves for one notch of the mouse wheel: about one row of a list.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>0 at the left end, 1 at the right end (0 when the content fits).</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 at the bottom end, 1 at the top end (0 when the content fits).</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// Moves the content at once so that <paramref name="target"/> (an element inside it) lies
    /// within the view with <paramref name="margin"/> to spare, as far as the content's ends allow.
    /// An element larger than the view shows its start (left, or top).
    /// </summary>
    public void ScrollIntoView(RectTransform target, float margin = 0f)
    {
        if (Content is null) return;
        var view = UiNode.Of(ViewRect.Transform);
        var node = UiNode.Of(target.Transform);
        if (!view.ToScreen.TryInvert(out var toView)) return;

        var (min, max) = BoxIn(node, toView);
        Vector2 shift = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis)) continue;
            float viewMin = Get(view.LocalMin, axis), viewMax = viewMin + Get(view.Size, axis);
            float room = MathF.Min(margin, MathF.Max(0f, (viewMax - viewMin - (Get(max, axis) - Get(min, axis))) / 2f));
            float low = Get(min, axis), high = Get(max, axis);
            // y is up: the start of a vertical list is its top, so a tall element shows its top edge.
            bool tooBig = high - low > viewMax - viewMin;
            float move = 0f;
            if (tooBig) move = axis == 0 ? viewMin - low : viewMax - high;
            else if (low < viewMin + room) move = viewMin + room - low;
            else if (high > viewMax - room) move = viewMax - room - high;
            shift = With(shift, axis, move);
        }
        if (shift != Vector2.Zero) MoveBy(Content, shift);
    }

    private RectTransform ViewRect => _viewport is { IsDestroyed: false } view ? view : RectTransform.Ensure(GameObject);

    protected internal override void Awake()
    {
        RectTransform.Ensure(GameObject);
        EnsureClipping();
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    private void EnsureClipping()
    {
        var view = ViewRect.GameObject;
        if (view.GetComponent<RectMask>() is null) view.AddComponent<RectMask>();
    }

    // ----- dragging -----

    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null || !ViewRect.TryScreenToLocal(data.Position, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || Content is null || !ViewRect.TryScreenToLocal(data.Position, out var pointer)) return;
        Vector2 moved = Masked(pointer - _pointerStart);
        Vector2 target = _contentStart + moved;
        if (Movement != ScrollMovement.Unrestricted && TryGetBounds(out var bounds))
        {
            Vector2 correction = Correction(bounds, target - Content.AnchoredPosition);
            target += correction;
            // Elastic: let the pull show past the end, shrunk by the rubber band.
            if (Movement == ScrollMovement.Elastic)
                target -= new Vector2(Rubber(correction.X, bounds.ViewSize.X), Rubber(correction.Y, bounds.ViewSize.Y));
        }
        Content.AnchoredPosition = target;
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    // ----- the wheel -----

    /// <summary>
    /// A notch away from the player shows what is above (or, in a list that only scrolls
    /// sideways, to the left), as every desktop list does; the wheel never pulls past an end.
    /// </summary>
    public void OnScroll(PointerEventData data)
    {
        if (Content is null || _dragging) return;
        float step = data.ScrollDelta * ScrollSensitivity;
        Vector2 shift = Vertical ? new Vector2(0f, -step) : Horizontal ? new Vector2(step, 0f) : Vector2.Zero;
        if (shift != Vector2.Zero) MoveBy(Content, shift);
    }

    /// <summary>Moves the content at once by <paramref name="shift"/>, no further than its ends, and stops any coasting.</summary>
    private void MoveBy(RectTransform content, Vector2 shift)
    {
        Vector2 position = content.AnchoredPosition + shift;
        if (Movement != ScrollMovement.Unrestricted && TryGetBounds(out var bounds)) position += Correction(bounds, shift);
        content.AnchoredPosition = position;
        Velocity = Vector2.Zero;
        _lastPosition = position;
    }

    // ----- coasting and springing back -----

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        float dt = GameObject.Runtime.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        Vector2 position = Content.AnchoredPosition;

        if (_dragging)
        {
            if (Inertia) Velocity = Vector2.Lerp(Velocity, (position - _lastPosition) / dt, MathF.Min(1f, dt * 10f));
        }
        else
        {
            Bounds bounds = default;
            bool bounded = Movement != ScrollMovement.Unrestricted && TryGetBounds(out bounds);
            Vector2 correction = bounded ? Correction(bounds, Vector2.Zero) : Vector2.Zero;
            Vector2 velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                if (!Scrolls(axis)) { velocity = With(velocity, axis, 0f); continue; }
                float p = Get(position, axis), v = Get(velocity, axis), c = Get(correction, axis);
                if (Movement == ScrollMovement.Elastic && c != 0f)
                {
                    float end = p + c;
                    p = SmoothDamp(p, end, ref v, MathF.Max(Elasticity, 0.001f), dt);
                    if (MathF.Abs(end - p) < SnapDistance) { p = end; v = 0f; }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < StopSpeed) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                position = With(position, axis, p);
                velocity = With(velocity, axis, v);
            }
            if (Movement == ScrollMovement.Clamped && bounded)
            {
                Vector2 clamp = Correction(bounds, position - Content.AnchoredPosition);
                if (clamp.X != 0f) velocity.X = 0f;
                if (clamp.Y != 0f) velocity.Y = 0f;
                position += clamp;
            }
            Velocity = velocity;
            if (position != Content.AnchoredPosition) Content.AnchoredPosition = position;
        }
        _lastPosition = Content.AnchoredPosition;
    }

    // ----- geometry -----

    private bool TryGetBounds(out Bounds bounds)
    {
        bounds = default;
        if (Content is null) return false;
        var view = UiNode.Of(ViewRect.Transform);
        var content = UiNode.Of(Content.Transform);
        if (!view.ToScreen.TryInvert(out var toView)) return false;

        var (min, max) = BoxIn(content, toView);
        Vector2 size = max - min;
        // Content smaller than the view counts as view-sized, grown around its pivot, so it rests where its pivot puts it.
        Vector2 pivot = Content.Pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = Get(view.Size, axis) - Get(size, axis);
            if (excess <= 0f) continue;
            min = With(min, axis, Get(min, axis) - excess * Get(pivot, axis));
            size = With(size, axis, Get(view.Size, axis));
        }
        bounds = new Bounds(view.LocalMin, view.Size, min, size);
        return true;
    }

    /// <summary>The box (lower-left and upper-right corners) that holds <paramref name="node"/> in the viewport's pixels.</summary>
    private static (Vector2 Min, Vector2 Max) BoxIn(in UiNode node, in UiAffine toView)
    {
        Vector2 lo = node.LocalMin, hi = lo + node.Size;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[lo, new Vector2(hi.X, lo.Y), hi, new Vector2(lo.X, hi.Y)])
        {
            Vector2 p = toView.Apply(node.ToScreen.Apply(corner));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>How far the content, moved by <paramref name="shift"/>, must go back to cover the view on each scrolling axis.</summary>
    private Vector2 Correction(in Bounds b, Vector2 shift)
    {
        Vector2 correction = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis)) continue;
            float min = Get(b.ContentMin, axis) + Get(shift, axis), max = min + Get(b.ContentSize, axis);
            float viewMin = Get(b.ViewMin, axis), viewMax = viewMin + Get(b.ViewSize, axis);
            if (min > viewMin + Tolerance) correction = With(correction, axis, viewMin - min);
            else if (max < viewMax - Tolerance) correction = With(correction, axis, viewMax - max);
        }
        return correction;
    }

    private float GetNormalized(int axis)
    {
        if (!TryGetBounds(out var b)) return 0f;
        float hidden = Get(b.ContentSize, axis) - Get(b.ViewSize, axis);
        return hidden <= 0.001f ? 0f : (Get(b.ViewMin, axis) - Get(b.ContentMin, axis)) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || !TryGetBounds(out var b)) return;
        float hidden = Get(b.ContentSize, axis) - Get(b.ViewSize, axis);
        if (hidden <= 0f) return;
        float shift = Get(b.ViewMin, axis) - value * hidden - Get(b.ContentMin, axis);
        Vector2 position = Content.AnchoredPosition;
        Content.AnchoredPosition = With(position, axis, Get(position, axis) + shift);
        Velocity = With(Velocity, axis, 0f);
        _lastPosition = Content.AnchoredPosition;
    }

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private Vector2 Masked(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>How much of a pull <paramref name="overshoot"/> past the end shows: all of a small one, ever less of a long one.</summary>
    private static float Rubber(float overshoot, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overshoot) * RubberStiffness / viewSize + 1f)) * viewSize * MathF.Sign(overshoot);

    /// <summary>A critically damped spring towards <paramref name="target"/>: no overshoot, eases in.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
