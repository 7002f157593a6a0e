/*
 * Builds the objects that the physics tests place in their scenes. Box, Circle and Ground all go
 * through WithCollider, which creates the object, poses it, adds an optional Rigidbody2D and then
 * the collider. Listen attaches a TriggerJournal that records trigger callbacks as text in a list
 * owned by the test. A HeadlessHost should be open before any of them is called, as the tests do.
 */
using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: boxes and circles with or without a body.</summary>
internal static class PhysicsFixture
{
    public static GameObject Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? body = null, bool trigger = false, int layer = 0) =>
        WithCollider<BoxCollider2D>(name, position, body, layer, c => { c.Size = size; c.IsTrigger = trigger; });

    public static GameObject Circle(string name, Vector2 position, float radius, RigidbodyType2D? body = null, bool trigger = false, int layer = 0) =>
        WithCollider<CircleCollider2D>(name, position, body, layer, c => { c.Radius = radius; c.IsTrigger = trigger; });

    /// <summary>
    /// With a null body no Rigidbody2D is added, which leaves a static collider. Pose, layer and
    /// body are in place before the collider joins.
    /// </summary>
    private static GameObject WithCollider<T>(string name, Vector2 position, RigidbodyType2D? body, int layer, Action<T> configure) where T : Collider2D, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        if (body is { } type) go.AddComponent<Rigidbody2D>(rb => rb.BodyType = type);
        go.AddComponent(configure);
        return go;
    }

    /// <summary>A 20 m wide, 1 m thick static ground whose top is at y = 0.</summary>
    public static GameObject Ground(int layer = 0) => Box("Ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f), layer: layer);

    /// <summary>
    /// Several objects can be given the same list, which then shows the order of notices between
    /// them.
    /// </summary>
    public static TriggerJournal Listen(this GameObject go, List<string> journal)
    {
        var listener = go.AddComponent<TriggerJournal>();
        listener.Journal = journal;
        return listener;
    }
}

/// <summary>Writes each trigger notice as "Self.Enter(Other)" into a shared journal.</summary>
internal sealed class TriggerJournal : Component
{
    /// <summary>
    /// The initial list keeps a notice that arrives before Listen assigns the shared one from
    /// hitting null, but such a notice does not reach the shared list.
    /// </summary>
    public List<string> Journal = new();

    protected internal override void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Name}.Enter({other.Name})");
    protected internal override void OnTriggerStay2D(Collider2D other) => Journal.Add($"{Name}.Stay({other.Name})");
    protected internal override void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Name}.Exit({other.Name})");
}
