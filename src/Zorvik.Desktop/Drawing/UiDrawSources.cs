using System.Runtime.CompilerServices;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>Something outside the UI controls that adds its own UI draw commands (the showcase, the frame benchmark).</summary>
public interface IUiDrawSource
{
    void CollectUi(List<UiDrawCommand> into);
}

/// <summary>The live extra UI sources of a runtime, in the order they registered.</summary>
public static class UiDrawSources
{
    private static readonly ConditionalWeakTable<Runtime, List<IUiDrawSource>> Table = new();

    public static void Add(Runtime runtime, IUiDrawSource source) => Table.GetOrCreateValue(runtime).Add(source);

    public static void Remove(Runtime runtime, IUiDrawSource source)
    {
        if (Table.TryGetValue(runtime, out var list)) list.Remove(source);
    }

    /// <summary>The UI controls' commands, then each extra source's.</summary>
    public static void CollectAll(Runtime runtime, List<UiDrawCommand> into)
    {
        UiRenderer.Collect(runtime, into);
        if (!Table.TryGetValue(runtime, out var list)) return;
        foreach (var source in list) source.CollectUi(into);
    }
}
