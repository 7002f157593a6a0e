using System.Collections.Concurrent;
using System.Reflection;

namespace Zorvik.Engine;

/// <summary>
/// Which per-frame moments a component type overrides, worked out once per type, so the
/// frame loop walks only the components that have something to do in each phase.
/// </summary>
internal sealed class LifecycleHooks
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> Cache = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool FixedUpdate { get; private init; }

    public static LifecycleHooks For(Type type) => Cache.GetOrAdd(type, t => new LifecycleHooks
    {
        Update = Overrides(t, nameof(Component.Update)),
        LateUpdate = Overrides(t, nameof(Component.LateUpdate)),
        FixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
    });

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
