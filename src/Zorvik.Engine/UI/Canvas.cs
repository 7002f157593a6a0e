namespace Zorvik.Engine;

/// <summary>
/// A layer of UI drawn over the world, covering the whole logical screen. Canvases draw in
/// the order of <see cref="SortingOrder"/> (equal orders in hierarchy order) and the top-most
/// takes the pointer first. A canvas nested in another draws as part of it, unless
/// <see cref="OverrideSorting"/> is set: then it sorts on its own order, which is how a
/// tutorial lifts one control above a full-screen mask.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders draw later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: sort on its own <see cref="SortingOrder"/> instead of drawing inside its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>No canvas above this one.</summary>
    public bool IsRootCanvas => ParentCanvas() is null;

    protected internal override void Awake()
    {
        RectTransform.Ensure(GameObject);
        UiSystem.For(GameObject.Runtime);
    }

    protected internal override void OnEnable() => UiSystem.For(GameObject.Runtime).Register(this);

    protected internal override void OnDisable() => UiSystem.For(GameObject.Runtime).Unregister(this);

    /// <summary>The nearest canvas above this one, on or off.</summary>
    internal Canvas? ParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }

    /// <summary>
    /// Draws as a layer of its own: a root canvas, or a nested one with its own sorting whose
    /// canvases above are all on (a canvas switched off hides what it holds).
    /// </summary>
    internal bool IsSortingLayer()
    {
        var parent = ParentCanvas();
        if (parent is null) return true;
        if (!OverrideSorting) return false;
        for (var p = parent; p is not null; p = p.ParentCanvas())
            if (!p.Enabled) return false;
        return true;
    }
}
