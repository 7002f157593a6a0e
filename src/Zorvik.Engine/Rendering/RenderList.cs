namespace Zorvik.Engine;

/// <summary>
/// The live renderers of one runtime, and their drawing order: sorting layer, then order in
/// layer, then the order in which they became live.
/// </summary>
public sealed class RenderList
{
    private readonly Runtime _runtime;
    private readonly List<Renderer> _live = new();
    private readonly List<Renderer> _sorted = new();
    private long _nextStamp;
    private readonly Comparison<Renderer> _compare;
    private readonly Dictionary<string, int> _layerRanks = new(StringComparer.Ordinal);

    private RenderList(Runtime runtime)
    {
        _runtime = runtime;
        _compare = Compare;
    }

    public static RenderList Of(Runtime runtime) => PerRuntime<RenderList>.Get(runtime, () => new RenderList(runtime));

    public int Count => _live.Count;

    internal void Add(Renderer renderer)
    {
        renderer.ListedAt = _nextStamp++;
        _live.Add(renderer);
    }

    internal void Remove(Renderer renderer) => _live.Remove(renderer);

    /// <summary>The live renderers back to front. The list is reused: read it before the next call.</summary>
    public IReadOnlyList<Renderer> InDrawOrder()
    {
        _layerRanks.Clear();
        var layers = SortingLayers.Of(_runtime);
        foreach (var r in _live)
            if (!_layerRanks.ContainsKey(r.SortingLayerName)) _layerRanks[r.SortingLayerName] = layers.IndexOf(r.SortingLayerName);
        _sorted.Clear();
        _sorted.AddRange(_live);
        _sorted.Sort(_compare);
        return _sorted;
    }

    private int Compare(Renderer a, Renderer b)
    {
        int c = _layerRanks[a.SortingLayerName].CompareTo(_layerRanks[b.SortingLayerName]);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.ListedAt.CompareTo(b.ListedAt);
    }
}
