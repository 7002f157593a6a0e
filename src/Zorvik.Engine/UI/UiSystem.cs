using System.Runtime.CompilerServices;

namespace Zorvik.Engine;

/// <summary>A graphic to draw or hit, with its element as laid out this moment.</summary>
internal readonly record struct UiItem(Graphic Graphic, UiNode Node);

/// <summary>
/// The UI of one runtime: its live canvases and its pointer routing. Made by the first
/// canvas (or the first look at the event system); it hooks the routing into the frame once.
/// </summary>
internal sealed class UiSystem
{
    private static readonly ConditionalWeakTable<Runtime, UiSystem> Systems = new();

    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _layers = new();
    private readonly List<Transform> _pathA = new(), _pathB = new();
    private readonly Comparison<Canvas> _compareLayers;

    private UiSystem(Runtime runtime)
    {
        _compareLayers = CompareLayers;
        Events = new EventSystem(runtime, this);
        Navigation = new UiNavigation(runtime, this);
        runtime.AddInputSystem(Events.Process);
        runtime.AddInputSystem(Navigation.Process);
    }

    public EventSystem Events { get; }

    public UiNavigation Navigation { get; }

    public static UiSystem For(Runtime runtime) => Systems.GetValue(runtime, static r => new UiSystem(r));

    public static UiSystem? Find(Runtime runtime) => Systems.TryGetValue(runtime, out var system) ? system : null;

    public void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    public void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>
    /// Every graphic that is on screen this moment, back to front; with <paramref name="layerEnds"/>,
    /// also where each canvas layer's items end in <paramref name="into"/>.
    /// </summary>
    public void CollectItems(List<UiItem> into, List<(Canvas Layer, int End)>? layerEnds = null)
    {
        _layers.Clear();
        foreach (var canvas in _canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsSortingLayer()) _layers.Add(canvas);
        _layers.Sort(_compareLayers);
        foreach (var canvas in _layers)
        {
            var node = canvas.IsRootCanvas ? UiNode.Screen.Enter(canvas.Transform, fillsScreen: true, out _) : UiNode.Of(canvas.Transform);
            Visit(canvas.Transform, node, into);
            layerEnds?.Add((canvas, into.Count));
        }
    }

    private static void Visit(Transform t, in UiNode node, List<UiItem> into)
    {
        // Walked by index: this runs for every element, every frame.
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) into.Add(new UiItem(g, node));
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf) continue;
            var childNode = node.Enter(child, fillsScreen: false, out var parts);
            // A nested canvas that is off hides its part; one with its own sorting draws as its own layer.
            if (parts.Canvas is { } nested && (!nested.Enabled || nested.OverrideSorting)) continue;
            Visit(child, childNode, into);
        }
    }

    private int CompareLayers(Canvas a, Canvas b)
    {
        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : CompareHierarchy(a.Transform, b.Transform);
    }

    /// <summary>Scene objects before kept ones, then depth-first order: parents before children, siblings in order.</summary>
    private int CompareHierarchy(Transform a, Transform b)
    {
        int byScene = a.GameObject.IsPersistent.CompareTo(b.GameObject.IsPersistent);
        if (byScene != 0) return byScene;
        FillPath(a, _pathA);
        FillPath(b, _pathB);
        int n = Math.Min(_pathA.Count, _pathB.Count);
        for (int i = 0; i < n; i++)
        {
            if (_pathA[i] == _pathB[i]) continue;
            return _pathA[i].GetSiblingIndex().CompareTo(_pathB[i].GetSiblingIndex());
        }
        return _pathA.Count.CompareTo(_pathB.Count);
    }

    private static void FillPath(Transform t, List<Transform> path)
    {
        path.Clear();
        for (var p = t; p is not null; p = p.Parent) path.Add(p);
        path.Reverse();
    }
}
