/*
 * Forwards each call to the runtime that is current at that moment, so nothing here holds state.
 * Spatial calls go to its PhysicsWorld2D, which syncs bodies and shapes with their transforms
 * before a query while AutoSyncTransforms is on. Layer calls go to its Layers matrix instead.
 */
using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>Static access to the running game's physics (<see cref="Runtime.Physics"/>) and layer matrix.</summary>
public static class Physics2D
{
    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = PhysicsWorld2D.AllLayers;

    private static PhysicsWorld2D World => Runtime.Current.Physics;

    /// <summary>
    /// Setting it wakes the dynamic bodies, and a non-finite value throws.
    /// </summary>
    public static Vector2 Gravity { get => World.Gravity; set => World.Gravity = value; }

    public static bool AutoSyncTransforms { get => World.AutoSyncTransforms; set => World.AutoSyncTransforms = value; }

    public static bool QueriesStartInColliders { get => World.QueriesStartInColliders; set => World.QueriesStartInColliders = value; }

    /// <summary>
    /// Call it before a query when AutoSyncTransforms is off and code has moved a transform; the
    /// physics step syncs by itself.
    /// </summary>
    public static void SyncTransforms() => World.SyncTransforms();

    /// <summary>Stops (or, with false, restores) contacts and trigger notices between two layers.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => Runtime.Current.Layers.SetCollision(layerA, layerB, !ignore);

    /// <summary>
    /// Negated because the matrix stores which layers do collide; a layer outside 0..31 throws.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !Runtime.Current.Layers.Collide(layerA, layerB);

    /// <summary>
    /// The direction is normalised, so its length does not matter; a zero direction or distance
    /// hits nothing, and a negative or NaN distance throws.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.Raycast(origin, direction, distance, layerMask, includeTriggers);

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.RaycastAll(origin, direction, distance, layerMask, includeTriggers);

    /// <summary>
    /// With several matches this returns the first one the world reports, not the nearest.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapPoint(point, layerMask, includeTriggers);

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapPointAll(point, layerMask, includeTriggers);

    /// <summary>
    /// The size is the full width and height: (2, 1) reaches 1 and 0.5 from the centre before
    /// turning.
    /// </summary>
    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapBox(center, size, angle, layerMask, includeTriggers);

    public static Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle = 0f, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapBoxAll(center, size, angle, layerMask, includeTriggers);

    /// <summary>Fills <paramref name="results"/> with the colliders in the axis-aligned box between two corners; allocates nothing.</summary>
    public static int OverlapArea(Vector2 cornerA, Vector2 cornerB, List<Collider2D> results, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapArea(cornerA, cornerB, results, layerMask, includeTriggers);

    /// <summary>
    /// A radius of 0 is raised to a tiny minimum, and a negative one throws.
    /// </summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapCircle(center, radius, layerMask, includeTriggers);

    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapCircleAll(center, radius, layerMask, includeTriggers);
}
