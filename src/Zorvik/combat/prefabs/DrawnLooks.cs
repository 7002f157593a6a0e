using Zorvik.Art;
using Zorvik.Engine;

/// <summary>
/// Dresses combat objects in the game's drawn rigs: the skeleton goes on the object that holds
/// the animator (and the facing flip), and a controller turns its parameters into clips.
/// </summary>
public static class DrawnLooks
{
    /// <summary>The melee monster's skeleton: walks while patrolling, reels on a hit, falls on death.</summary>
    public const string MeleeMonster = "goblin";

    public static SkeletonAnimation Monster(GameObject go, GameArt art, int order) =>
        Rig(go, art.Skeleton(MeleeMonster), order, c => c
            .State(GoblinClips.Die, a => a.HasParameter(HeroAnimations.Alive) && !a.GetBool(HeroAnimations.Alive), loop: false)
            .State(GoblinClips.Walk, a => a.GetBool(HeroAnimations.Walking))
            .Default(GoblinClips.Idle)
            .OnTrigger(HealthExtend.DamageTrigger, GoblinClips.Hurt, HeroAnimations.HurtTrack));

    /// <summary>An object rig (coin, jump pad) played by its own animator rules.</summary>
    public static SkeletonAnimation Object(GameObject go, GameArt art, string skeleton, int order) =>
        Rig(go, art.Skeleton(skeleton), order, c => ObjectRigs.Control(c, skeleton));

    private static SkeletonAnimation Rig(GameObject go, SkeletonData data, int order, Action<SkeletonAnimatorController> rules)
    {
        var skeleton = go.AddComponent<SkeletonAnimation>(s => { s.Data = data; s.SortingOrder = order; });
        _ = go.GetComponent<Animator>() ?? go.AddComponent<Animator>();
        go.AddComponent<SkeletonAnimatorController>(rules);
        return skeleton;
    }
}
