using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>The UI components of one object, found in a single pass over its components.</summary>
internal readonly struct NodeParts
{
    public readonly RectTransform? Rect;
    public readonly CanvasGroup? Group;
    public readonly RectMask? Mask;
    public readonly Canvas? Canvas;

    private NodeParts(RectTransform? rect, CanvasGroup? group, RectMask? mask, Canvas? canvas)
    {
        Rect = rect;
        Group = group;
        Mask = mask;
        Canvas = canvas;
    }

    public static NodeParts Of(GameObject go)
    {
        RectTransform? rect = null;
        CanvasGroup? group = null;
        RectMask? mask = null;
        Canvas? canvas = null;
        var components = go.Components; // walked by index: this runs for every element, every frame
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case RectTransform r: rect ??= r; break;
                case CanvasGroup g when g.Enabled: group ??= g; break;
                case RectMask m when m.Enabled: mask ??= m; break;
                case Canvas k: canvas ??= k; break;
            }
        }
        return new NodeParts(rect, group, mask, canvas);
    }
}

/// <summary>
/// One UI element as laid out this moment: the map from its pivot-relative pixels (y up) to
/// the screen, its size and pivot, and what its ancestors hand down (group alpha, clipping,
/// whether input may reach it). Drawing, hit testing and the rectangle queries all derive
/// their geometry here, so what is drawn is what is hit.
/// </summary>
internal readonly struct UiNode
{
    public readonly UiAffine ToScreen;
    public readonly Vector2 Size;
    public readonly Vector2 Pivot;
    public readonly float Alpha;
    public readonly RectangleF? Clip;
    public readonly bool BlocksRaycasts;
    public readonly bool Interactable;

    private UiNode(UiAffine toScreen, Vector2 size, Vector2 pivot, float alpha, RectangleF? clip, bool blocksRaycasts, bool interactable)
    {
        ToScreen = toScreen;
        Size = size;
        Pivot = pivot;
        Alpha = alpha;
        Clip = clip;
        BlocksRaycasts = blocksRaycasts;
        Interactable = interactable;
    }

    /// <summary>The whole logical screen, pivot at its lower-left corner.</summary>
    public static UiNode Screen => new(UiAffine.ScreenFromBottomLeft, UiScreen.Size, Vector2.Zero, 1f, null, true, true);

    /// <summary>The lower-left corner relative to the pivot.</summary>
    public Vector2 LocalMin => -Pivot * Size;

    /// <summary>
    /// The child <paramref name="t"/> of this node. A root canvas (<paramref name="fillsScreen"/>)
    /// covers its parent whatever its own values say.
    /// </summary>
    public UiNode Enter(Transform t, bool fillsScreen, out NodeParts parts)
    {
        parts = NodeParts.Of(t.GameObject);
        var rect = parts.Rect;
        Vector2 anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero, position = Vector2.Zero, scale = Vector2.One;
        Vector2 pivot = rect?.Pivot ?? RectTransform.Centre;
        float rotation = 0f;
        if (!fillsScreen)
        {
            position = t.LocalPosition;
            rotation = t.LocalRotation;
            scale = t.LocalScale;
            if (rect is not null)
            {
                anchorMin = rect.AnchorMin;
                anchorMax = rect.AnchorMax;
                sizeDelta = rect.SizeDelta;
                scale *= rect.PressScale;
            }
        }

        Vector2 size = Vector2.Max(Vector2.Zero, Size * (anchorMax - anchorMin) + sizeDelta);
        Vector2 anchorPoint = anchorMin + (anchorMax - anchorMin) * pivot;
        Vector2 place = LocalMin + Size * anchorPoint + position;
        var toScreen = UiAffine.FromTransform(place, rotation, scale).Then(ToScreen);

        float alpha = Alpha;
        bool blocks = BlocksRaycasts, interactable = Interactable;
        if (parts.Group is { } group)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
            interactable &= group.Interactable;
        }
        var node = new UiNode(toScreen, size, pivot, alpha, Clip, blocks, interactable);
        if (parts.Mask is not null)
        {
            RectangleF own = node.ScreenBounds;
            node = new UiNode(toScreen, size, pivot, alpha, Clip is { } outer ? outer.Intersect(own) : own, blocks, interactable);
        }
        return node;
    }

    /// <summary>The element <paramref name="t"/> as laid out under its canvas (or, outside any canvas, under its root).</summary>
    public static UiNode Of(Transform t)
    {
        Transform root = t;
        Transform? topCanvas = null;
        for (var p = t; p is not null; p = p.Parent)
        {
            root = p;
            if (p.GameObject.GetComponent<Canvas>() is not null) topCanvas = p;
        }
        return Under(t, topCanvas ?? root);
    }

    private static UiNode Under(Transform t, Transform root) =>
        t == root ? Screen.Enter(t, fillsScreen: true, out _) : Under(t.Parent!, root).Enter(t, fillsScreen: false, out _);

    // ----- geometry on screen -----

    /// <summary>The smallest screen rectangle holding the element's four corners.</summary>
    public RectangleF ScreenBounds
    {
        get
        {
            Vector2 min = LocalMin, max = min + Size;
            Vector2 a = ToScreen.Apply(min), b = ToScreen.Apply(new Vector2(max.X, min.Y));
            Vector2 c = ToScreen.Apply(max), d = ToScreen.Apply(new Vector2(min.X, max.Y));
            float l = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), r = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new RectangleF(l, top, r - l, bottom - top);
        }
    }

    /// <summary>
    /// The screen rectangle of a local box (lower-left <paramref name="min"/>, y up) before
    /// turning: scaled, centred where the box's centre lands. Turned by <see cref="Rotation"/>
    /// about its centre it covers the box exactly.
    /// </summary>
    public RectangleF DrawRect(Vector2 min, Vector2 size)
    {
        Vector2 centre = ToScreen.Apply(min + size / 2f);
        Vector2 scale = ToScreen.AxisLengths;
        float w = size.X * scale.X, h = size.Y * scale.Y;
        return new RectangleF(centre.X - w / 2f, centre.Y - h / 2f, w, h);
    }

    /// <summary>The turn as seen on screen, in degrees counter-clockwise.</summary>
    public float Rotation
    {
        get
        {
            float degrees = MathHelper.ToDegrees(MathF.Atan2(-ToScreen.B, ToScreen.A));
            return MathF.Abs(degrees) < 1e-3f ? 0f : degrees;
        }
    }

    /// <summary>Vertical scale on screen: what text sizes and outlines grow by.</summary>
    public float TextScale => ToScreen.AxisLengths.Y;

    public bool Contains(Vector2 screen)
    {
        if (!ToScreen.TryInvert(out var inverse)) return false;
        Vector2 p = inverse.Apply(screen) - LocalMin;
        return p.X >= 0f && p.Y >= 0f && p.X <= Size.X && p.Y <= Size.Y;
    }

    /// <summary>Inside the element and inside whatever clips it.</summary>
    public bool Hits(Vector2 screen) => (Clip is not { } clip || clip.Contains(screen)) && Contains(screen);
}
