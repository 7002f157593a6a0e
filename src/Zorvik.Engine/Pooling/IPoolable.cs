namespace Zorvik.Engine;

/// <summary>
/// A component that resets itself for reuse by an object pool. OnEnable and OnDisable run
/// as usual around these, since a despawned object is simply deactivated.
/// </summary>
public interface IPoolable
{
    /// <summary>The object was taken from its pool: placed, active, and awake.</summary>
    void OnSpawned();

    /// <summary>The object is going back to its pool; it is still active and in place.</summary>
    void OnDespawned();
}
