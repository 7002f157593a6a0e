/*
 * Drives the drawn rigs in headless runs and compares the clips that play with the names gameplay
 * uses. The theory takes each catalogued skeleton, lets Dress attach its animator rules and steps
 * once, so that a rule naming a missing clip throws. The facts push a walker, a spat frog, a
 * hatched spider and a falling block from state to state and read the clip on track 0 after each
 * change. The rigs come from SharedArt, so they are drawn once and shared between the tests.
 */
using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Tests.Combat.Enemies;
using Zorvik.Ulity;

namespace Zorvik.Tests.Art;

/// <summary>
/// Every clip the game asks a rig for, by its animator rules or by name from a behaviour, is one
/// the rig has: a misspelt or borrowed name throws out of these runs (they throw callback errors).
/// The monsters of the maps are walked through a fight to their death with their rigs in
/// MonsterMapTypesTests; here are the rules of every rig and the monsters the bosses spawn.
/// </summary>
public sealed class ClipRequestTests
{
    public static TheoryData<string> Skeletons => new(ArtCatalog.Skeletons.Select(s => s.Name));

    /// <summary>The animator rules gameplay gives <paramref name="skeleton"/>'s wearers.</summary>
    private static Action<GameObject, SkeletonData> Dress(string skeleton)
    {
        // The hero is settled first because HeroRig.Attach does its own set-up. A name found in
        // neither MonsterRigs.All nor BossRigs.All falls through to ObjectRigs.Control, so a new
        // rig family needs its own branch here.
        static bool In(IEnumerable<SkeletonRecipe> rigs, string name) => rigs.Any(r => r.Name == name);
        if (skeleton == "hero") return (go, data) => HeroRig.Attach(go, data);
        Action<SkeletonAnimatorController> rules =
            In(MonsterRigs.All, skeleton) ? c => MonsterRigs.Control(c, skeleton)
            : In(BossRigs.All, skeleton) ? c => BossRigs.Control(c, skeleton)
            : c => ObjectRigs.Control(c, skeleton);
        return (go, data) =>
        {
            // The animation gets its data before the controller is added, so the rules have a rig
            // to drive from their first step.
            go.AddComponent<SkeletonAnimation>(s => s.Data = data);
            go.AddComponent<SkeletonAnimatorController>(rules);
        };
    }

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void Every_rigs_animator_rules_name_only_clips_it_has_and_its_resting_clip_plays(string skeleton)
    {
        using var host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true });
        var go = new GameObject(skeleton);
        Dress(skeleton)(go, SharedArt.Value.Skeleton(skeleton));
        host.Step(); // the rules are checked against the rig the first time they drive it
        Assert.NotNull(go.GetComponent<SkeletonAnimation>()!.GetCurrent(SkeletonAnimation.BaseTrack));
    }

    [Fact]
    public void The_combat_scenes_walker_plays_its_goblins_clips_through_to_its_death()
    {
        using var host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true });
        var skeleton = DrawnLooks.Monster(new GameObject("Walker"), SharedArt.Value, 5);
        var animator = skeleton.GetComponent<Animator>()!;
        host.Step();
        // Both parameters are set before a single step because the two clips must play together:
        // the walk on track 0 and the hurt on its own track above it.
        animator.SetBool(HeroAnimations.Walking, true);
        animator.SetTrigger(HealthExtend.DamageTrigger);
        host.Step();
        Assert.Equal((GoblinClips.Walk, GoblinClips.Hurt), (skeleton.GetCurrent(0)?.Name, skeleton.GetCurrent(HeroAnimations.HurtTrack)?.Name));
        animator.SetBool(HeroAnimations.Alive, false);
        host.Step();
        Assert.Equal(GoblinClips.Die, skeleton.GetCurrent(0)?.Name);
    }

    [Fact]
    public void The_frog_the_boss_spits_hops_sits_and_dies_in_its_own_rigs_clips()
    {
        using var w = new EnemyWorld();
        MonsterShots.Register(w.Runtime, SharedArt.Value);
        w.Hero(new Vector2(-20f, 0f));
        var frog = w.Runtime.Pools.Get(KEY.Bullet).Spawn(MonsterShots.FrogChild, Vector2.Zero);
        var rig = frog.GetComponent<SkeletonAnimation>()!;
        // The two samples fall in different phases of the hop: at 2.1 s the frog is still moving,
        // and at 3.1 s in all it is sitting. A change to the frog's timing moves these moments.
        w.Run(2.1f);
        Assert.Equal(FrogClips.Running, rig.GetCurrent(0)?.Name);
        w.Run(1f);
        Assert.Equal(FrogClips.Idle, rig.GetCurrent(0)?.Name);
        // The damage is far more than the frog should survive, and the 0.1 s after it gives the
        // animator frames in which to change clip.
        frog.GetComponent<HealthExtend>()!.Damage(10_000, null, 0f, 0f);
        w.Run(0.1f);
        Assert.Equal(FrogClips.Die, rig.GetCurrent(0)?.Name);
    }

    [Fact]
    public void The_spider_hatched_from_an_egg_walks_and_dies_in_its_own_rigs_clips()
    {
        using var w = new EnemyWorld();
        MonsterShots.Register(w.Runtime, SharedArt.Value);
        w.Hero(new Vector2(-20f, 0f));
        var egg = w.Runtime.Pools.Get(KEY.Bullet).Spawn(MonsterShots.SpiderEgg, Vector2.Zero).GetComponent<SpiderEgg>()!;
        // The extra second lets the new spider begin its walk. Hatched is asserted before Spider
        // is used, so an egg that stays shut fails with a clear assertion.
        w.Run(SpiderEgg.HatchSeconds + 1f);
        Assert.True(egg.Hatched);
        var spider = egg.Spider!;
        var rig = spider.GetComponentInChildren<SkeletonAnimation>()!;
        Assert.Equal(SpiderClips.Walk, rig.GetCurrent(0)?.Name);
        spider.GetComponent<HealthExtend>()!.Damage(10_000, null, 0f, 0f);
        w.Run(0.1f);
        Assert.Equal(SpiderClips.Die, rig.GetCurrent(0)?.Name);
    }

    [Fact]
    public void The_stone_block_shakes_falls_and_lands_in_its_own_rigs_clips()
    {
        using var w = new EnemyWorld();
        w.Hero(new Vector2(0f, 0f));
        var block = MonsterPrefabs.StoneSquare(w.Runtime, new Vector2(0f, 6f), new Vector2(1.8f, 1.8f), EnemyWorld.Weak, art: SharedArt.Value);
        var rig = block.GetComponent<SkeletonAnimation>()!;
        // Idle and Fall are over by the time the block lands, so the predicate notes the current
        // clip each time it is asked and returns true only on Landed.
        var seen = new HashSet<string>();
        Assert.True(w.Host.StepUntil(() =>
        {
            if (rig.GetCurrent(0)?.Name is { } clip) seen.Add(clip);
            return block.State == StoneSquareState.Landed;
        }, 120));
        // The state can turn to Landed before the animator has answered it, so one more step is
        // run before the clip is read.
        w.Host.Step();
        Assert.Equal(StoneBlockClips.Landed, rig.GetCurrent(0)?.Name);
        // The first argument is the required subset: seen must hold both names and may hold
        // others, such as the shake or the landing.
        Assert.Superset(new HashSet<string> { StoneBlockClips.Idle, StoneBlockClips.Fall }, seen);
    }
}
