using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// The physics queries the platformer makes many times a frame (every character's sweeps, every
/// monster's ledge and sight rays). The world's own queries bring every collider up to date
/// with its transform first, which at a few hundred colliders costs more than the query; here
/// the world is brought up to date once per frame instead, and the things the platformer
/// itself moves between (moving platforms) bring their own colliders up to date as they move.
/// So a query here sees the level as it stood at the start of the frame's updates, plus every
/// platform move; something else moved by code during the frame (a door tweened shut) is seen
/// from the next frame on, and a character's own box may lag its move of this frame. With the
/// world's <see cref="PhysicsWorld2D.AutoSyncTransforms"/> off, nothing is brought up to date here either.
/// </summary>
public sealed class PlatformerQueries
{
    private Runtime? _runtime;
    private long _syncedFrame = -1;

    public static PlatformerQueries Of(Runtime runtime)
    {
        var queries = runtime.Services.Get<PlatformerQueries>();
        queries._runtime ??= runtime;
        return queries;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders in the axis-aligned box between two corners.</summary>
    public int OverlapArea(Vector2 cornerA, Vector2 cornerB, List<Collider2D> results, int layerMask, bool includeTriggers = false)
    {
        var world = Prepare(out bool auto);
        try
        {
            return world.OverlapArea(cornerA, cornerB, results, layerMask, includeTriggers);
        }
        finally
        {
            world.AutoSyncTransforms = auto;
        }
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool includeTriggers = false)
    {
        var world = Prepare(out bool auto);
        try
        {
            return world.Raycast(origin, direction, distance, layerMask, includeTriggers);
        }
        finally
        {
            world.AutoSyncTransforms = auto;
        }
    }

    /// <summary>Brings one moved object's body and colliders up to date at once, so queries later in the frame see it where it is.</summary>
    public void Moved(GameObject moved)
    {
        var world = _runtime!.Physics;
        if (!world.AutoSyncTransforms) return;
        moved.GetComponent<Rigidbody2D>()?.PullTransform();
        var components = moved.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider2D { IsActiveAndEnabled: true } collider) collider.Refresh(world);
    }

    /// <summary>Syncs the world if this frame has not been synced yet, and turns the per-query sync off until the query is done.</summary>
    private PhysicsWorld2D Prepare(out bool auto)
    {
        var world = _runtime!.Physics;
        auto = world.AutoSyncTransforms;
        if (!auto) return world;
        long frame = _runtime.Time.FrameCount;
        if (frame != _syncedFrame)
        {
            _syncedFrame = frame;
            world.SyncTransforms();
        }
        world.AutoSyncTransforms = false;
        return world;
    }
}
