namespace Zorvik.Engine;

/// <summary>
/// The named sorting layers of the world, back to front. A renderer on a later layer is
/// drawn over one on an earlier layer whatever their orders in layer. A name that was never
/// defined draws on "Default" and is reported once, so a typo in a map shows in the log.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly List<string> _names = [Default];
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Runtime _runtime;

    private SortingLayers(Runtime runtime) => _runtime = runtime;

    /// <summary>The layers of <paramref name="runtime"/>; only "Default" until the game defines its own.</summary>
    public static SortingLayers Of(Runtime runtime) => PerRuntime<SortingLayers>.Get(runtime, static r => new SortingLayers(r));

    public IReadOnlyList<string> Names => _names;

    /// <summary>
    /// Sets the layers, back to front. "Default" is kept where it is named, or put first.
    /// </summary>
    public void Define(params string[] backToFront)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string name in backToFront)
        {
            if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A sorting layer needs a name.", nameof(backToFront));
            if (!seen.Add(name)) throw new ArgumentException($"The sorting layer \"{name}\" is named twice.", nameof(backToFront));
        }
        _names.Clear();
        if (!seen.Contains(Default)) _names.Add(Default);
        _names.AddRange(backToFront);
        _reported.Clear();
    }

    /// <summary>The drawing rank of a layer: higher draws later, over lower ones.</summary>
    public int IndexOf(string? name)
    {
        int index = name is null ? -1 : _names.IndexOf(name);
        if (index >= 0) return index;
        if (name is not null && _reported.Add(name))
            _runtime.Log.Warning($"Sorting layer \"{name}\" is not defined (layers: {string.Join(", ", _names)}); drawing it on \"{Default}\".");
        return _names.IndexOf(Default);
    }
}
