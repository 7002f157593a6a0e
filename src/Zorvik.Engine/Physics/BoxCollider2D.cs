/*
 * Supplies the box-specific parts of Collider2D: the base class puts the scaled half-sizes into a
 * shape key and has a new polygon built from it when the key changes.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Zorvik.Engine;

/// <summary>A box collider: <see cref="Size"/> in the object's local units around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height before the object's scale; each at least 0.</summary>
    public Vector2 Size
    {
        get => _size;
        // Only stores the value; the shape in the world follows at the next Refresh.
        set => _size = new Vector2(RequireSize(value.X, "Size.X"), RequireSize(value.Y, "Size.Y"));
    }

    private protected override Vector2 ScaledExtents(Vector2 lossyScale) => new(
        MathF.Max(MathF.Abs(_size.X * lossyScale.X) / 2f, MinExtent),
        MathF.Max(MathF.Abs(_size.Y * lossyScale.Y) / 2f, MinExtent));

    private protected override Vector2 BoundsExtents(Vector2 extents, float angle)
    {
        // Absolute values pick the outermost corner at any angle: half-sizes (2, 1) turned 90
        // degrees become (1, 2).
        float c = MathF.Abs(MathF.Cos(angle)), s = MathF.Abs(MathF.Sin(angle));
        return new Vector2(c * extents.X + s * extents.Y, s * extents.X + c * extents.Y);
    }

    private protected override Shape CreateShape(in ShapeKey key) =>
        new PolygonShape(PolygonTools.CreateRectangle(key.Extents.X, key.Extents.Y, key.Center, key.Angle), 1f);

    private protected override float CoreRadiusOf(in ShapeKey key) => 0f;
}
