namespace Zorvik.Engine;

/// <summary>Turns the UI of the loaded scenes into draw commands, back to front.</summary>
public static class UiRenderer
{
    [ThreadStatic] private static List<UiItem>? _items;
    [ThreadStatic] private static List<(Canvas Layer, int End)>? _layerEnds;

    /// <summary>
    /// Appends this frame's UI draw commands to <paramref name="into"/>: canvases by sorting
    /// order, each in hierarchy order (parents under children, siblings in order), with the
    /// navigation's focus highlight on top of the focused control's layer. Reads only.
    /// </summary>
    public static void Collect(Runtime runtime, List<UiDrawCommand> into)
    {
        if (UiSystem.Find(runtime) is not { } ui) return;
        var items = _items ??= new List<UiItem>();
        var layerEnds = _layerEnds ??= new List<(Canvas Layer, int End)>();
        items.Clear();
        layerEnds.Clear();
        ui.CollectItems(items, layerEnds);
        int highlightAt = -1;
        if (ui.Navigation.HighlightLayer() is { } layer)
            foreach (var (canvas, end) in layerEnds)
                if (canvas == layer) highlightAt = end;
        for (int i = 0; i <= items.Count; i++)
        {
            if (i == highlightAt) ui.Navigation.AppendHighlight(into);
            if (i < items.Count) items[i].Graphic.Emit(items[i].Node, into);
        }
        items.Clear();
    }
}
