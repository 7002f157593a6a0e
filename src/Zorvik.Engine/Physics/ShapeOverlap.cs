using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Zorvik.Engine;

/// <summary>
/// The exact overlap test behind triggers and overlap queries. Box2D's polygon skin is left
/// out on purpose, so a trigger reaches exactly as far as its drawn box; touching counts as
/// overlapping. Two unturned boxes (the usual case: rotation is frozen) and two circles are
/// compared directly; any other pair goes to GJK, which measures the distance between the
/// shapes' cores (a box's own corners, a circle's centre) to compare with their round parts.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Collider2D a, Collider2D b)
    {
        var bodyA = a.Fixture!.Body;
        var bodyB = b.Fixture!.Body;
        ShapeKey ka = a.BuiltKey, kb = b.BuiltKey;

        if (a.IsCircle && b.IsCircle)
        {
            float reach = ka.Extents.X + kb.Extents.X;
            return Vector2.DistanceSquared(bodyA.GetWorldPoint(ka.Center), bodyB.GetWorldPoint(kb.Center)) <= reach * reach;
        }
        if (!a.IsCircle && !b.IsCircle && ka.Angle == 0f && kb.Angle == 0f && bodyA.Rotation == 0f && bodyB.Rotation == 0f)
        {
            Vector2 gap = bodyA.Position + ka.Center - (bodyB.Position + kb.Center);
            return MathF.Abs(gap.X) <= ka.Extents.X + kb.Extents.X && MathF.Abs(gap.Y) <= ka.Extents.Y + kb.Extents.Y;
        }

        bodyA.GetTransform(out AetherTransform xa);
        bodyB.GetTransform(out AetherTransform xb);
        return Test(a.Proxy, a.CoreRadius, xa, b.Proxy, b.CoreRadius, xb);
    }

    public static bool Test(in DistanceProxy a, float radiusA, in AetherTransform xa, in DistanceProxy b, float radiusB, in AetherTransform xb)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xa, TransformB = xb, UseRadii = false };
        Distance.ComputeDistance(out DistanceOutput output, out _, input);
        return output.Distance <= radiusA + radiusB;
    }
}
