using System.Diagnostics.CodeAnalysis;
namespace Zorvik.Engine;

/// <summary>Static access to the running game's object pools.</summary>
public static class Pools
{
    private static PoolRegistry Registry => Runtime.Current.Pools;

    public static ObjectPool Get(string name) => Registry.Get(name);

    public static ObjectPool GetOrCreate(string name) => Registry.GetOrCreate(name);

    public static ObjectPool Create(string name) => Registry.Create(name);

    public static bool TryGet(string name, [NotNullWhen(true)] out ObjectPool? pool) => Registry.TryGet(name, out pool);

    /// <summary>Puts a pooled object back (now or after a delay of game time); destroys anything not pooled.</summary>
    public static void Despawn(GameObject instance, float delaySeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(instance);
        instance.Runtime.Pools.Despawn(instance, delaySeconds);
    }

    public static bool IsSpawned(GameObject instance) => instance.Runtime.Pools.IsSpawned(instance);
}
