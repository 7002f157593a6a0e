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
    private readonly Dictionary<string, int> _layerRanks = new(StringComparer.Ordinal);
    private Entry[] _entries = new Entry[64];
    private long _nextStamp;

    /// <summary>A renderer with its sort key worked out once per frame, so sorting compares plain numbers.</summary>
    private readonly record struct Entry(int Layer, int Order, long Stamp, Renderer Renderer);

    private sealed class ByKey : IComparer<Entry>
    {
        public static readonly ByKey Instance = new();

        public int Compare(Entry a, Entry b)
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Stamp.CompareTo(b.Stamp);
        }
    }

    private RenderList(Runtime runtime) => _runtime = runtime;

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
        int n = _live.Count;
        if (_entries.Length < n) _entries = new Entry[Math.Max(n, _entries.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var r = _live[i];
            if (!_layerRanks.TryGetValue(r.SortingLayerName, out int rank))
                _layerRanks[r.SortingLayerName] = rank = layers.IndexOf(r.SortingLayerName);
            _entries[i] = new Entry(rank, r.SortingOrder, r.ListedAt, r);
        }
        Array.Sort(_entries, 0, n, ByKey.Instance);
        _sorted.Clear();
        for (int i = 0; i < n; i++)
        {
            _sorted.Add(_entries[i].Renderer);
            _entries[i] = default; // drop the reference until the next frame
        }
        return _sorted;
    }
}
