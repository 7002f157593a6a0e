using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Where a UI element sits inside its parent's rectangle, as a designer lays it out: anchors
/// and pivot as fractions of the parent (0, 0 is the bottom-left, y up), a size delta, and the
/// anchored position, which is the object's <see cref="Engine.Transform.LocalPosition"/> (pixels,
/// y up) so that move tweens slide UI. The object's local scale and rotation turn and size the
/// element around its pivot. An element without one fills its parent.
/// </summary>
public sealed class RectTransform : Component
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Centre;

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = Centre;

    /// <summary>The point, as a fraction of this rectangle, that is placed, scaled and turned around.</summary>
    public Vector2 Pivot { get; set; } = Centre;

    /// <summary>The size beyond the span between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The pivot's offset from the anchor point, in pixels, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            Vector2 max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            Vector2 min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>Extra scale while a button is held; the visual press, kept apart from the transform that tweens own.</summary>
    internal float PressScale { get; set; } = 1f;

    /// <summary>Stretches this element over its whole parent.</summary>
    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = Vector2.Zero;
        OffsetMax = Vector2.Zero;
    }

    /// <summary>Sets the size in pixels, keeping the anchors: the size delta takes up whatever the anchors do not span.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize() * (AnchorMax - AnchorMin);

    // ----- geometry, computed from the hierarchy up to the canvas -----

    /// <summary>Width and height in the element's own pixels (before scale).</summary>
    public Vector2 Size => UiNode.Of(Transform).Size;

    /// <summary>The element's rectangle relative to its pivot, y up (x, y is the lower-left corner).</summary>
    public RectangleF LocalRect
    {
        get
        {
            var node = UiNode.Of(Transform);
            Vector2 min = node.LocalMin;
            return new RectangleF(min.X, min.Y, node.Size.X, node.Size.Y);
        }
    }

    /// <summary>The smallest screen rectangle (logical pixels, y down) holding the element as drawn.</summary>
    public RectangleF ScreenRect => UiNode.Of(Transform).ScreenBounds;

    /// <summary>The screen point of a spot given as a fraction of this rectangle (0.5, 0.5: the centre).</summary>
    public Vector2 ScreenPointAt(Vector2 fraction)
    {
        var node = UiNode.Of(Transform);
        return node.ToScreen.Apply(node.LocalMin + node.Size * fraction);
    }

    /// <summary>A screen point in this element's pivot-relative pixels (y up); false when the element is squashed flat.</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!UiNode.Of(Transform).ToScreen.TryInvert(out var inverse)) return false;
        local = inverse.Apply(screen);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => UiNode.Of(Transform).Contains(screen);

    private Vector2 ParentSize() => Transform.Parent is { } parent ? UiNode.Of(parent).Size : UiScreen.Size;

    // ----- making UI objects -----

    /// <summary>A new UI object under <paramref name="parent"/> (local values kept), centred, 100 by 100.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>The object's rectangle, added when missing (UI components call this as they wake).</summary>
    internal static RectTransform Ensure(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
