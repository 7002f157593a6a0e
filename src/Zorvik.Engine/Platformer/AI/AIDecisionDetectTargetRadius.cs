using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// True when a living character on <see cref="TargetLayerMask"/> is within <see cref="Radius"/>
/// (the limit included) of this object, optionally only if no obstacle on
/// <see cref="ObstacleMask"/> stands between them; the nearest becomes the brain's target.
/// Candidates come from the runtime's character registry, so the check costs no physics query
/// unless a line of sight is asked for.
/// </summary>
public class AIDecisionDetectTargetRadius : AIDecision
{
    public float Radius = 5f;
    public int TargetLayerMask = Physics2D.AllLayers;

    /// <summary>Layers that block the view; 0 sees through everything.</summary>
    public int ObstacleMask;

    /// <summary>Where the check is centred, relative to this object.</summary>
    public Vector2 Offset;

    /// <summary>With nobody in range the brain's target is cleared.</summary>
    public bool ForgetTargetWhenLost = true;

    public override bool Decide()
    {
        Vector2 center = Transform.Position + Offset;
        Character? nearest = null;
        float best = Radius * Radius;
        var characters = CharacterRegistry.Of(GameObject.Runtime).Characters;
        for (int i = 0; i < characters.Count; i++)
        {
            var candidate = characters[i];
            if (candidate.GameObject == GameObject || candidate.IsDead || !Layers.InMask(candidate.GameObject.Layer, TargetLayerMask)) continue;
            float distance = Vector2.DistanceSquared(center, candidate.Transform.Position);
            if (distance > best || !CanSee(center, candidate.Transform.Position)) continue;
            best = distance;
            nearest = candidate;
        }
        if (nearest is not null) Brain.Target = nearest.Transform;
        else if (ForgetTargetWhenLost) Brain.Target = null;
        return nearest is not null;
    }

    private bool CanSee(Vector2 from, Vector2 to)
    {
        if (ObstacleMask == 0 || from == to) return true;
        var gap = to - from;
        return !PlatformerQueries.Of(GameObject.Runtime).Raycast(from, gap, gap.Length(), ObstacleMask).Hit;
    }
}
