namespace Zorvik.Engine;

/// <summary>
/// The live renderers of one runtime, and their drawing order: sorting layer, then order in
/// layer, then the order in which they became live. The order is kept from frame to frame:
/// each frame only refreshes the keys and mends what moved, which in steady play is nothing
/// or a few renderers, so a frame costs one pass instead of a sort and allocates nothing.
/// </summary>
public sealed class RenderList
{
    /// <summary>Past this many neighbours out of order a full sort beats mending them one by one.</summary>
    private const int MendLimit = 32;

    private static readonly Comparison<Entry> ByKey = static (a, b) => a.CompareTo(b);

    private readonly Runtime _runtime;
    private readonly List<Renderer> _sorted = new();
    private readonly Dictionary<string, int> _layerRanks = new(StringComparer.Ordinal);
    private Entry[] _order = new Entry[64];
    private int _count;
    private long _nextStamp;

    /// <summary>A renderer with its sort key as of the last frame, so sorting compares plain numbers.</summary>
    private struct Entry(Renderer renderer)
    {
        public int Layer, Order;
        public readonly long Stamp = renderer.ListedAt;
        public readonly Renderer Renderer = renderer;

        public readonly int CompareTo(in Entry b)
        {
            int c = Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = Order.CompareTo(b.Order);
            return c != 0 ? c : Stamp.CompareTo(b.Stamp);
        }
    }

    private RenderList(Runtime runtime) => _runtime = runtime;

    public static RenderList Of(Runtime runtime) => PerRuntime<RenderList>.Get(runtime, static r => new RenderList(r));

    public int Count => _count;

    internal void Add(Renderer renderer)
    {
        renderer.ListedAt = _nextStamp++;
        if (_order.Length == _count) Array.Resize(ref _order, _order.Length * 2);
        // Newcomers go last: their stamps are the newest, so they stay last among their equals.
        _order[_count++] = new Entry(renderer) { Layer = int.MaxValue, Order = int.MaxValue };
    }

    internal void Remove(Renderer renderer)
    {
        for (int i = 0; i < _count; i++)
        {
            if (!ReferenceEquals(_order[i].Renderer, renderer)) continue;
            Array.Copy(_order, i + 1, _order, i, _count - i - 1);
            _order[--_count] = default;
            return;
        }
    }

    /// <summary>The live renderers back to front. The list is reused: read it before the next call.</summary>
    public IReadOnlyList<Renderer> InDrawOrder()
    {
        _layerRanks.Clear();
        var layers = SortingLayers.Of(_runtime);
        int outOfOrder = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref _order[i];
            var r = e.Renderer;
            if (!_layerRanks.TryGetValue(r.SortingLayerName, out int rank))
                _layerRanks[r.SortingLayerName] = rank = layers.IndexOf(r.SortingLayerName);
            e.Layer = rank;
            e.Order = r.SortingOrder;
            if (i > 0 && _order[i - 1].CompareTo(e) > 0) outOfOrder++;
        }
        if (outOfOrder > MendLimit) _order.AsSpan(0, _count).Sort(ByKey);
        else if (outOfOrder > 0) Mend();

        _sorted.Clear();
        for (int i = 0; i < _count; i++) _sorted.Add(_order[i].Renderer);
        return _sorted;
    }

    /// <summary>Insertion sort: each entry that is out of place slides back to where it belongs.</summary>
    private void Mend()
    {
        for (int i = 1; i < _count; i++)
        {
            if (_order[i - 1].CompareTo(_order[i]) <= 0) continue;
            var moving = _order[i];
            int j = i - 1;
            while (j >= 0 && _order[j].CompareTo(moving) > 0)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = moving;
        }
    }
}
