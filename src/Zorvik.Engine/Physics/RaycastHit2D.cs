using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// What a ray hit: the collider, the point and surface normal in world units, the distance
/// from the origin and the fraction of the requested length (of
/// <see cref="PhysicsQueries.MaxRayLength"/> for an endless ray). The default value means no hit;
/// a hit converts to true, so <c>if (Physics2D.Raycast(...))</c> reads naturally.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public bool Hit => Collider is not null;

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;
}
