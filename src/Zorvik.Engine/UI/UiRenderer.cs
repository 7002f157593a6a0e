namespace Zorvik.Engine;

/// <summary>Turns the UI of the loaded scenes into draw commands, back to front.</summary>
public static class UiRenderer
{
    [ThreadStatic] private static List<UiItem>? _items;

    /// <summary>
    /// Appends this frame's UI draw commands to <paramref name="into"/>: canvases by sorting
    /// order, each in hierarchy order (parents under children, siblings in order). Reads only.
    /// </summary>
    public static void Collect(Runtime runtime, List<UiDrawCommand> into)
    {
        if (UiSystem.Find(runtime) is not { } ui) return;
        var items = _items ??= new List<UiItem>();
        items.Clear();
        ui.CollectItems(items);
        foreach (var item in items) item.Graphic.Emit(item.Node, into);
        items.Clear();
    }
}
