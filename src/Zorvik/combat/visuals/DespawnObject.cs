using Zorvik.Engine;

/// <summary>
/// Sends a pooled effect back to its pool <see cref="timeDespawn"/> seconds after it came out.
/// It asks every frame; the pool keeps the first request it is given, so the effect leaves on
/// time however long it stays, and asks afresh each time it is spawned again.
/// </summary>
public class DespawnObject : Component
{
    public float timeDespawn = 2f;

    protected override void Update() => GameObject.Runtime.Pools.Despawn(GameObject, timeDespawn);
}
