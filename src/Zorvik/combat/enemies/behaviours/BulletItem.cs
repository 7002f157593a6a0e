using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Ulity;

/// <summary>
/// An enemy shot's impact: on meeting the ground or the hero it leaves its effect (if it has
/// one) where it struck, turned and nudged as set, and goes back to the pool at once.
/// </summary>
public class BulletItem : Component
{
    /// <summary>Resource path of the impact effect, taken from the pool "Bullet".</summary>
    public string? DeathEffect;

    /// <summary>The effect's local rotation; 2-D effects turn by its z.</summary>
    public Vector3 Rotation;

    /// <summary>How far the effect is moved from the point of impact.</summary>
    public Vector3 PosOffset;

    public bool IsPool = true;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Ground") && !other.CompareTag("Player")) return;
        var pools = GameObject.Runtime.Pools;
        if (!string.IsNullOrEmpty(DeathEffect))
        {
            var effect = pools.GetOrCreate(KEY.Bullet).Spawn(DeathEffect, Transform.Position);
            effect.Transform.LocalRotation = Rotation.Z;
            effect.Transform.Position += new Vector2(PosOffset.X, PosOffset.Y);
        }
        if (IsPool) pools.Despawn(GameObject);
    }
}
