using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zorvik.Engine;

/// <summary>
/// A circle collider: <see cref="Radius"/> in the object's local units around
/// <see cref="Collider2D.Offset"/>. A circle stays round under a non-uniform scale, sized by
/// the larger of the two scale factors.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => _radius = RequireSize(value, nameof(Radius));
    }

    private protected override Vector2 ScaledExtents(Vector2 lossyScale)
    {
        float r = MathF.Max(_radius * MathF.Max(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y)), MinExtent);
        return new Vector2(r, r);
    }

    private protected override Vector2 BoundsExtents(Vector2 extents, float angle) => extents;

    private protected override Shape CreateShape(in ShapeKey key) => new CircleShape(key.Extents.X, 1f) { Position = key.Center };

    private protected override float CoreRadiusOf(in ShapeKey key) => key.Extents.X;
}
