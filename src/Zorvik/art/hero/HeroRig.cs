/*
 * Builds the hero's skeleton from atlas sprites, defines its animation clips in code and ties them
 * to animator parameters. Build makes the data, a rig of named parts plus the sequence from Clips,
 * and Attach takes that data and puts it on a model, so Build has to run first. Clips addresses
 * parts by the same strings the rig gives them, and the rules in Attach name clips by the same
 * constants, so a rename has to be made in all of these places.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using static Zorvik.Art.HeroAnimations;

namespace Zorvik.Art;

/// <summary>
/// The hero's rig (feet at the origin, facing right, about 1.8 units tall) and its clips.
/// Arms and legs hang down at rotation 0, so a positive turn swings them forward.
/// </summary>
public static class HeroRig
{
    /// <summary>
    /// Light red at which the Hurt clip starts each tinted part before fading it to white.
    /// </summary>
    private static readonly Color HurtTint = new(255, 128, 128);

    /// <summary>
    /// The second argument of a part is its parent. The body carries head, arms, cape and swoosh,
    /// and the sword hangs from armFront, but legs and shadow have no parent, so a clip that lifts
    /// the body must lift the legs with tracks of their own. Draw order is set apart from
    /// parentage: the sword has 7 while its parent has 8.
    /// </summary>
    public static SkeletonData Build(Atlas atlas)
    {
        Sprite S(string name) => atlas[name];
        var rig = new SkeletonRig([
            new SkeletonPart("shadow", null, S("shadow"), new Vector2(0f, 0.01f), DrawOrder: -10),
            new SkeletonPart("legBack", null, S("legBack"), new Vector2(-0.08f, 0.46f), DrawOrder: 2),
            new SkeletonPart("legFront", null, S("legFront"), new Vector2(0.08f, 0.46f), DrawOrder: 3),
            new SkeletonPart("body", null, S("body"), new Vector2(0f, 0.4f), DrawOrder: 4),
            new SkeletonPart("cape", "body", S("cape"), new Vector2(-0.06f, 0.46f), DrawOrder: 0),
            new SkeletonPart("armBack", "body", S("armBack"), new Vector2(-0.17f, 0.42f), DrawOrder: 1),
            new SkeletonPart("head", "body", S("head"), new Vector2(0.02f, 0.5f), DrawOrder: 6),
            new SkeletonPart("armFront", "body", S("armFront"), new Vector2(0.16f, 0.4f), DrawOrder: 8),
            new SkeletonPart("sword", "armFront", S("sword"), new Vector2(0f, -0.28f), Rotation: -70f, DrawOrder: 7),
            new SkeletonPart("swoosh", "body", S("swoosh"), new Vector2(0.1f, 0.3f), DrawOrder: 9, Tint: Color.Transparent),
        ]);
        // Clips is an iterator, so its atlas lookups run when the sequence is enumerated, not at
        // this call.
        return new SkeletonData("hero", rig, Clips(atlas), defaultMix: 0.08f);
    }

    /// <summary>Gives a model object the hero's skeleton, an animator and the controller that links them.</summary>
    public static SkeletonAnimation Attach(GameObject model, SkeletonData data)
    {
        var skeleton = model.AddComponent<SkeletonAnimation>(s => s.Data = data);
        // Reuses an Animator already on the model, so that the tests below read the one that is
        // there.
        var animator = model.GetComponent<Animator>() ?? model.AddComponent<Animator>();
        // Must come before the rules are put to use: the Die test holds as soon as Alive exists
        // and is false.
        animator.SetBool(Alive, true);
        // States pick a base clip from lasting flags, while attacks and Hurt go on tracks of their
        // own. The state tests do not exclude one another, since Walking and Jumping can both be
        // set, so keep their order, with Die first and Idle as the fallback.
        model.AddComponent<SkeletonAnimatorController>(c => c
            .State(Die, a => a.HasParameter(Alive) && !a.GetBool(Alive), loop: false)
            .State(Win, a => a.GetBool(Wining))
            .State(Jump, a => a.GetBool(Jumping), loop: false)
            .State(Fall, a => a.GetBool(Falling))
            .State(Crouch, a => a.GetBool(Crouching), loop: false)
            .State(Run, a => a.GetBool(Walking))
            .Default(Idle)
            .OnFlag(MeleeAttackFlag, MeleeAttack, AttackTrack)
            .OnFlag(CrouchAttackFlag, CrouchAttack, AttackTrack)
            .OnTrigger(Damage, Hurt, HurtTrack));
        return skeleton;
    }

    /// <summary>
    /// Keys start with a time in seconds, followed by an angle in degrees, an x and y pair, or a
    /// sprite. Move keys are offsets from the rest position: the crouch's -0.17 takes the body from
    /// 0.4 down to 0.23. In the looping clips, motion tracks end on the value they start with, so
    /// the wrap shows no jump.
    /// </summary>
    private static IEnumerable<SkeletonClip> Clips(Atlas atlas)
    {
        Sprite head = atlas["head"];
        // A slow breath, with the blink lasting from 1.3 to 1.42 seconds.
        yield return new ClipBuilder(Idle, 1.6f, loop: true)
            .Scale("body", (0f, 1f, 1f), (0.8f, 0.99f, 1.03f), (1.6f, 1f, 1f))
            .Move("head", (0f, 0f, 0f), (0.8f, 0f, 0.018f), (1.6f, 0f, 0f))
            .Rotate("head", (0f, 0f), (0.8f, 2f), (1.6f, 0f))
            .Rotate("cape", (0f, -4f), (0.8f, -10f), (1.6f, -4f))
            .Rotate("armFront", (0f, 5f), (0.8f, -2f), (1.6f, 5f))
            .Rotate("armBack", (0f, -5f), (0.8f, 2f), (1.6f, -5f))
            .Swap("head", (0f, head), (1.3f, atlas["headBlink"]), (1.42f, head))
            .Build();

        // One cycle is two steps, so the legs swap angles at 0.25 while the body bounces twice, at
        // 0.125 and 0.375. The two equal body keys hold a forward lean of 8 degrees.
        yield return new ClipBuilder(Run, 0.5f, loop: true)
            .Rotate("legFront", (0f, 42f), (0.25f, -38f), (0.5f, 42f))
            .Rotate("legBack", (0f, -38f), (0.25f, 42f), (0.5f, -38f))
            .Rotate("armFront", (0f, -35f), (0.25f, 45f), (0.5f, -35f))
            .Rotate("armBack", (0f, 40f), (0.25f, -35f), (0.5f, 40f))
            .Move("body", (0f, 0f, 0f), (0.125f, 0f, 0.07f), (0.25f, 0f, 0f), (0.375f, 0f, 0.07f), (0.5f, 0f, 0f))
            .Move("legFront", (0f, 0f, 0f), (0.125f, 0f, 0.05f), (0.25f, 0f, 0f), (0.375f, 0f, 0.05f), (0.5f, 0f, 0f))
            .Move("legBack", (0f, 0f, 0f), (0.125f, 0f, 0.05f), (0.25f, 0f, 0f), (0.375f, 0f, 0.05f), (0.5f, 0f, 0f))
            .Rotate("body", (0f, -8f), (0.5f, -8f))
            .Rotate("head", (0f, 4f), (0.25f, 7f), (0.5f, 4f))
            .Rotate("cape", (0f, -32f), (0.125f, -44f), (0.25f, -32f), (0.375f, -44f), (0.5f, -32f))
            .Scale("shadow", (0f, 1f, 1f), (0.125f, 0.88f, 1f), (0.25f, 1f, 1f), (0.375f, 0.88f, 1f), (0.5f, 1f, 1f))
            .Build();

        // The limbs reach their pose at 0.15, while cape and shadow go on to 0.35. The shadow ends
        // at 0.55, the size Fall holds, so the change of clip does not make it jump.
        yield return new ClipBuilder(Jump, 0.35f, loop: false, Ease.OutQuad)
            .Rotate("legFront", (0f, 0f), (0.15f, 38f))
            .Rotate("legBack", (0f, 0f), (0.15f, -28f))
            .Move("legFront", (0f, 0f, 0f), (0.15f, 0f, 0.08f))
            .Move("legBack", (0f, 0f, 0f), (0.15f, 0f, 0.1f))
            .Move("body", (0f, 0f, 0f), (0.15f, 0f, 0.06f))
            .Rotate("body", (0f, 0f), (0.15f, -5f))
            .Rotate("armFront", (0f, 0f), (0.15f, 70f))
            .Rotate("sword", (0f, 0f), (0.15f, -40f))
            .Rotate("armBack", (0f, 0f), (0.15f, -55f))
            .Rotate("cape", (0f, -10f), (0.35f, -18f))
            .Swap("head", (0f, head))
            .Scale("shadow", (0f, 1f, 1f), (0.35f, 0.55f, 0.55f))
            .Build();

        yield return new ClipBuilder(Fall, 0.6f, loop: true)
            .Rotate("armFront", (0f, 88f), (0.3f, 104f), (0.6f, 88f))
            .Rotate("sword", (0f, -60f), (0.6f, -60f))
            .Rotate("armBack", (0f, 150f), (0.3f, 130f), (0.6f, 150f))
            .Rotate("legFront", (0f, 22f), (0.3f, 8f), (0.6f, 22f))
            .Rotate("legBack", (0f, -25f), (0.3f, -12f), (0.6f, -25f))
            .Move("legFront", (0f, 0f, 0.04f), (0.6f, 0f, 0.04f))
            .Rotate("cape", (0f, -140f), (0.3f, -158f), (0.6f, -140f))
            .Swap("head", (0f, atlas["headHurt"]), (0.6f, atlas["headHurt"]))
            .Scale("shadow", (0f, 0.55f, 0.55f), (0.6f, 0.55f, 0.55f))
            .Build();

        // The collider event sits at time 0, so it comes with the start of the crouch and not
        // after the body is down.
        yield return new ClipBuilder(Crouch, 0.12f, loop: false, Ease.OutQuad)
            .Event(0f, EventSetCollider)
            .Move("body", (0f, 0f, 0f), (0.12f, 0f, -0.17f))
            .Scale("body", (0f, 1f, 1f), (0.12f, 1.04f, 0.94f))
            .Scale("legFront", (0f, 1f, 1f), (0.12f, 1.06f, 0.6f))
            .Scale("legBack", (0f, 1f, 1f), (0.12f, 1.06f, 0.6f))
            .Rotate("legFront", (0f, 0f), (0.12f, 20f))
            .Rotate("legBack", (0f, 0f), (0.12f, -14f))
            .Move("head", (0f, 0f, 0f), (0.12f, 0f, -0.02f))
            .Rotate("armFront", (0f, 0f), (0.12f, 24f))
            .Rotate("armBack", (0f, 0f), (0.12f, -10f))
            .Rotate("cape", (0f, -5f), (0.12f, -28f))
            .Build();

        // The hit window runs from 0.14 to 0.28, opening as the arm sweeps from 210 degrees at
        // 0.12 to 60 at 0.2. The swoosh fades in and out around that sweep; move the events and
        // these keys together.
        yield return new ClipBuilder(MeleeAttack, 0.42f, loop: false)
            .Event(0f, EventSetAnimAttack).Event(0.14f, EventHitStart).Event(0.28f, EventHitEnd)
            .RotateEased("armFront", (0f, 20f, Ease.OutQuad), (0.12f, 210f, Ease.OutCubic), (0.2f, 60f, Ease.InOutSine), (0.42f, 25f, Ease.Linear))
            .RotateEased("sword", (0f, 0f, Ease.OutQuad), (0.12f, -80f, Ease.Linear), (0.2f, -80f, Ease.InOutSine), (0.42f, 0f, Ease.Linear))
            .Rotate("body", (0f, 0f), (0.12f, 8f), (0.2f, -12f), (0.42f, 0f))
            .Move("body", (0f, 0f, 0f), (0.12f, -0.03f, 0f), (0.2f, 0.07f, 0f), (0.42f, 0f, 0f))
            .Rotate("head", (0f, 0f), (0.12f, 6f), (0.2f, -6f), (0.42f, 0f))
            .Rotate("armBack", (0f, 0f), (0.12f, -30f), (0.2f, 35f), (0.42f, 0f))
            .Fade("swoosh", (0f, 0f), (0.13f, 0f), (0.17f, 1f), (0.3f, 0f))
            .Rotate("swoosh", (0.13f, 40f), (0.3f, -50f))
            .Build();

        // Each body key keeps y at -0.17, the depth where Crouch ends, so the hero stays low while
        // lunging 0.1 forward. Hits count from 0.12 to 0.26.
        yield return new ClipBuilder(CrouchAttack, 0.36f, loop: false)
            .Event(0f, EventSetAnimAttack).Event(0.12f, EventHitStart).Event(0.26f, EventHitEnd)
            .RotateEased("armFront", (0f, 30f, Ease.OutQuad), (0.1f, -10f, Ease.OutCubic), (0.16f, 95f, Ease.InOutSine), (0.36f, 40f, Ease.Linear))
            .Rotate("sword", (0f, -20f), (0.1f, -40f), (0.16f, -110f), (0.36f, -40f))
            .Move("body", (0f, 0f, -0.17f), (0.16f, 0.1f, -0.17f), (0.36f, 0f, -0.17f))
            .Rotate("body", (0f, 0f), (0.16f, -10f), (0.36f, 0f))
            .Build();

        // Kept as an unfinished builder so the loop below can add tint tracks before Build is
        // called.
        var hurt = new ClipBuilder(Hurt, 0.35f, loop: false)
            .Rotate("body", (0f, 0f), (0.08f, 14f), (0.35f, 0f))
            .Rotate("head", (0f, 0f), (0.08f, 12f), (0.35f, 0f))
            .Swap("head", (0f, atlas["headHurt"]), (0.3f, head));
        // Shadow and swoosh are left out. The tint ends at opaque white, which does not suit the
        // swoosh, as it rests transparent.
        foreach (string part in new[] { "body", "head", "armFront", "armBack", "legFront", "legBack", "cape", "sword" })
            hurt.Tint(part, (0f, HurtTint), (0.35f, Color.White));
        yield return hurt.Build();

        // The body tips 10 degrees forward, then drops onto its back by 0.75; the last 0.35
        // seconds add no new keys. The leg tracks begin at 0.25, when that drop starts, and bring
        // the legs down by themselves.
        yield return new ClipBuilder(Die, 1.1f, loop: false)
            .RotateEased("body", (0f, 0f, Ease.OutQuad), (0.25f, -10f, Ease.OutBounce), (0.75f, 84f, Ease.Linear))
            .MoveEased("body", (0f, 0f, 0f, Ease.OutQuad), (0.25f, 0f, 0.04f, Ease.OutBounce), (0.75f, -0.12f, -0.22f, Ease.Linear))
            .Rotate("legFront", (0.25f, 0f), (0.75f, 80f))
            .Rotate("legBack", (0.25f, 0f), (0.75f, 88f))
            .Move("legFront", (0.25f, 0f, 0f), (0.75f, -0.1f, -0.32f))
            .Move("legBack", (0.25f, 0f, 0f), (0.75f, -0.1f, -0.3f))
            .Rotate("head", (0f, 0f), (0.75f, 10f))
            .Swap("head", (0f, atlas["headHurt"]), (0.35f, atlas["headKo"]))
            .Rotate("armFront", (0f, 0f), (0.3f, 120f), (0.75f, 165f))
            .Rotate("armBack", (0f, 0f), (0.75f, 120f))
            .Rotate("sword", (0f, 0f), (0.75f, 60f))
            .Rotate("cape", (0f, -5f), (0.75f, 40f))
            .Fade("shadow", (0f, 1f), (0.75f, 0.6f))
            .Build();

        // Two hops a second, peaking at 0.25 and 0.75. Body and both legs carry identical Move
        // keys because the legs are not children of the body; change one and the hero comes apart
        // in the air.
        yield return new ClipBuilder(Win, 1f, loop: true)
            .Rotate("armFront", (0f, 165f), (0.5f, 176f), (1f, 165f))
            .Rotate("sword", (0f, -100f), (1f, -100f))
            .Rotate("armBack", (0f, 150f), (0.25f, 118f), (0.5f, 150f), (0.75f, 118f), (1f, 150f))
            .MoveEased("body", (0f, 0f, 0f, Ease.OutQuad), (0.25f, 0f, 0.16f, Ease.InQuad), (0.5f, 0f, 0f, Ease.OutQuad), (0.75f, 0f, 0.16f, Ease.InQuad), (1f, 0f, 0f, Ease.Linear))
            .MoveEased("legFront", (0f, 0f, 0f, Ease.OutQuad), (0.25f, 0f, 0.16f, Ease.InQuad), (0.5f, 0f, 0f, Ease.OutQuad), (0.75f, 0f, 0.16f, Ease.InQuad), (1f, 0f, 0f, Ease.Linear))
            .MoveEased("legBack", (0f, 0f, 0f, Ease.OutQuad), (0.25f, 0f, 0.16f, Ease.InQuad), (0.5f, 0f, 0f, Ease.OutQuad), (0.75f, 0f, 0.16f, Ease.InQuad), (1f, 0f, 0f, Ease.Linear))
            .Rotate("legFront", (0f, 0f), (0.25f, 22f), (0.5f, 0f), (0.75f, 22f), (1f, 0f))
            .Swap("head", (0f, atlas["headHappy"]))
            .Rotate("head", (0f, 0f), (0.25f, 7f), (0.5f, 0f), (0.75f, 7f), (1f, 0f))
            .Rotate("cape", (0f, -20f), (0.25f, -6f), (0.5f, -20f), (0.75f, -6f), (1f, -20f))
            .Scale("shadow", (0f, 1f, 1f), (0.25f, 0.75f, 0.75f), (0.5f, 1f, 1f), (0.75f, 0.75f, 0.75f), (1f, 1f, 1f))
            .Build();
    }
}
