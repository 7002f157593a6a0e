using System.Runtime.CompilerServices;

namespace Zorvik.Engine;

/// <summary>
/// State that belongs to one runtime without the runtime knowing about it (render lists,
/// sorting layers, the audio output). It lives and dies with its runtime, so parallel tests
/// with their own hosts never see each other's renderers.
/// </summary>
internal static class PerRuntime<T> where T : class
{
    private static readonly ConditionalWeakTable<Runtime, T> Table = new();

    /// <summary>The runtime's value, made by <paramref name="create"/> the first time (pass a static lambda: this runs every frame).</summary>
    public static T Get(Runtime runtime, Func<Runtime, T> create) => Table.TryGetValue(runtime, out var value) ? value : Create(runtime, create);

    private static T Create(Runtime runtime, Func<Runtime, T> create) => Table.GetValue(runtime, r => create(r));

    public static void Set(Runtime runtime, T value) => Table.AddOrUpdate(runtime, value);
}
