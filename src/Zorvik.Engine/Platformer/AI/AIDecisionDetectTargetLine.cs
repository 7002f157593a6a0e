using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// True when a ray from the character's front, the way it faces (or both ways), meets a target
/// on <see cref="TargetLayerMask"/> within <see cref="Distance"/> before any obstacle on
/// <see cref="ObstacleMask"/>; what it meets becomes the brain's target.
/// </summary>
public class AIDecisionDetectTargetLine : AIDecision
{
    public float Distance = 8f;
    public int TargetLayerMask = Physics2D.AllLayers;
    public int ObstacleMask;

    /// <summary>The ray's height above the centre of the box.</summary>
    public float HeightOffset;

    /// <summary>Looks behind as well as ahead.</summary>
    public bool LookBothWays;

    public bool ForgetTargetWhenLost = true;

    public override bool Decide()
    {
        bool right = Character?.IsFacingRight ?? Transform.LossyScale.X >= 0f;
        var found = Look(right ? 1 : -1) ?? (LookBothWays ? Look(right ? -1 : 1) : null);
        if (found is not null) Brain.Target = found;
        else if (ForgetTargetWhenLost) Brain.Target = null;
        return found is not null;
    }

    private Transform? Look(int side)
    {
        var box = Character?.Controller.Bounds ?? new Bounds2D(Transform.Position, Vector2.Zero);
        // From just outside the front edge, so the character's own box is never what the ray meets.
        var origin = new Vector2(side > 0 ? box.Max.X + 0.01f : box.Min.X - 0.01f, box.Center.Y + HeightOffset);
        // Characters' boxes are triggers: the ray must see them.
        var hit = PlatformerQueries.Of(GameObject.Runtime).Raycast(origin, new Vector2(side, 0f), Distance, TargetLayerMask | ObstacleMask, includeTriggers: true);
        if (!hit || !Layers.InMask(hit.Collider!.GameObject.Layer, TargetLayerMask) || hit.Collider.Transform.IsChildOf(Transform)) return null;
        if (hit.Collider.GetComponentInParent<Character>() is { } character) return character.IsDead ? null : character.Transform;
        return hit.Collider.Transform;
    }
}
