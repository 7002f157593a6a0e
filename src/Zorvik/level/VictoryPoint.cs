using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// A boss arena's camera anchor: when the level starts it slides the level's bounds sideways
/// to frame the arena (their centre <see cref="BoundsOffsetX"/> from the anchor, their size
/// and height kept) and hands them to the camera; while the hero stands idle in the anchor's
/// area the view freezes, and it follows again once the hero leaves.
/// </summary>
public class VictoryPoint : HeroTrigger
{
    /// <summary>Where the bounds' centre lies from the anchor, sideways, in world units.</summary>
    public float BoundsOffsetX = -430f;

    protected override void Start()
    {
        base.Start();
        if (LevelManager.For(GameObject.Runtime) is not { } level) return;
        var bounds = level.LevelBounds;
        if (bounds == LevelManager.Unbounded) return; // a level without bounds has nothing to frame
        level.LevelBounds = new Bounds2D(new Vector2(Transform.Position.X + BoundsOffsetX, bounds.Center.Y), bounds.Extents);
        mainCamera?.SetLevelBounds(level.LevelBounds);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag) || mainCamera is null) return;
        var hero = player ?? other.GetComponentInParent<Character>();
        if (hero?.CharacterAnimator?.GetBool(AnimatorParameters.Idle) == true) mainCamera.Enabled = false;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag(PlayerTag) && mainCamera is not null) mainCamera.Enabled = true;
    }
}
