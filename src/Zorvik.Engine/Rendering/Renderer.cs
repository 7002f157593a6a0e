namespace Zorvik.Engine;

/// <summary>
/// Something drawn in the world: sprites, lines, particles. While live it is listed in its
/// runtime's <see cref="RenderList"/>, so the draw pass never walks the scene tree.
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = SortingLayers.Default;

    /// <summary>The sorting layer by name (see <see cref="SortingLayers"/>).</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = value ?? SortingLayers.Default;
    }

    /// <summary>Order within the sorting layer: higher draws later, over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When this renderer joined the list; ties in layer and order draw in this order.</summary>
    internal long ListedAt { get; set; }

    protected internal sealed override void OnEnable()
    {
        RenderList.Of(GameObject.Runtime).Add(this);
        OnRendererEnabled();
    }

    protected internal sealed override void OnDisable()
    {
        RenderList.Of(GameObject.Runtime).Remove(this);
        OnRendererDisabled();
    }

    protected virtual void OnRendererEnabled() { }

    protected virtual void OnRendererDisabled() { }
}
