using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// Dresses monsters: the animator their behaviours talk to (always, so headless runs see the
/// same parameters), and, when the art is loaded, the drawn rig of their class played by the
/// rig's animator rules. A monster shows its death clip as it dies.
/// </summary>
public static class MonsterLooks
{
    public const string DieClip = "Die";

    /// <summary>The animator on <paramref name="holder"/> and, with art, the skeleton <see cref="MonsterRigs.ForClass"/> gives <paramref name="monsterClass"/>.</summary>
    public static Animator Dress(GameObject holder, string monsterClass, GameArt? art, int order = 5)
    {
        var animator = holder.GetComponent<Animator>() ?? holder.AddComponent<Animator>();
        if (art is null || SkeletonOf(monsterClass) is not { } skeleton) return animator;
        holder.AddComponent<SkeletonAnimation>(s => { s.Data = art.Skeleton(skeleton); s.SortingOrder = order; });
        holder.AddComponent<SkeletonAnimatorController>(c => MonsterRigs.Control(c, skeleton));
        return animator;
    }

    /// <summary>The skeleton a monster class wears: the plain walker wears the knife goblin's, the rest as <see cref="MonsterRigs.ForClass"/> says.</summary>
    public static string? SkeletonOf(string monsterClass) =>
        monsterClass == "MonsterWalker" ? DrawnLooks.MeleeMonster : MonsterRigs.ForClass.GetValueOrDefault(monsterClass);

    /// <summary>Plays the death clip when <paramref name="health"/> runs out.</summary>
    public static void DieOnDeath(Health health, Animator animator) => health.Died += () => animator.Play(DieClip);

    /// <summary>A sprite of the monsters' atlas on <paramref name="holder"/>, or nothing without art.</summary>
    public static SpriteRenderer? Sprite(GameObject holder, GameArt? art, string sprite, int order, Color? color = null)
    {
        if (art is null) return null;
        return holder.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = art.Sprite(MonsterArt.AtlasName, sprite);
            s.SortingOrder = order;
            s.Color = color ?? Color.White;
        });
    }
}
