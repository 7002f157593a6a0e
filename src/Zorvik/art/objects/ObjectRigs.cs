/*
 * Builds the skeletons of the level's moving objects from atlas sprites and sets the rules that
 * pick which clip plays. A recipe in All pairs a skeleton name with a builder, and the builder,
 * once given the atlas, returns a rig of parts together with its keyframed clips. Control is the
 * other half: it receives the same name and tells the animator controller which clip is the
 * default and which flags or triggers lead to others. The two halves meet only through the
 * skeleton names and the clip constants, so a rename has to reach both.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// The level objects that move: their rigs, clips and the animator parameters that drive
/// them. Clip names are in ObjectClips, one class per rig; they are the triggers and flags
/// gameplay already sets ("DoorOpening", "Actived", "Idle", "Rotate"), so a rule can map them one to one.
/// </summary>
public static class ObjectRigs
{
    /// <summary>
    /// The list is made anew on each read, and the builders run only when a recipe is given its
    /// atlas. Each name here is repeated in the skeleton its builder returns and is what Control
    /// switches on.
    /// </summary>
    public static IEnumerable<SkeletonRecipe> All =>
    [
        new("door", ObjectArt.AtlasName, Door),
        new("chest", ObjectArt.AtlasName, Chest),
        new("jumppad", ObjectArt.AtlasName, JumpPad),
        new("spikes", ObjectArt.AtlasName, Spikes),
        new("checkpoint_flag", ObjectArt.AtlasName, CheckpointFlag),
        new("coin", ObjectArt.AtlasName, Coin),
        new("goal", ObjectArt.AtlasName, Goal),
        new("key", ObjectArt.AtlasName, a => Bobbing("key", a["key"], 0.08f, 5f)),
        new("time_pickup", ObjectArt.AtlasName, a => Bobbing("time_pickup", a["time_pickup"], 0.1f, 8f)),
        new("fire", ObjectArt.AtlasName, Fire),
    ];

    /// <summary>
    /// The lock is a child of the leaf, so it squeezes and slides with it, and its place is
    /// measured from the leaf. It has faded out by 0.55 s, before the leaf finishes folding at 0.7
    /// s. Open repeats the last values of DoorOpening (width 0.12, shift -0.58, the grey tint, no
    /// lock), so the change of clip shows no jump; alter both together.
    /// </summary>
    public static SkeletonData Door(Atlas a) => new("door", new SkeletonRig([
        new SkeletonPart("frame", null, a["door_frame"], Vector2.Zero, DrawOrder: 1),
        new SkeletonPart("leaf", null, a["door_leaf"], new Vector2(0f, 0.04f), DrawOrder: 2),
        new SkeletonPart("lock", "leaf", a["door_lock"], new Vector2(0.28f, 1.15f), DrawOrder: 3),
    ]), [
        new ClipBuilder(DoorClips.Closed, 2f, loop: true).Rotate("lock", (0f, 0f), (1f, 4f), (2f, 0f)).Build(),
        new ClipBuilder(DoorClips.DoorOpening, 0.7f, loop: false)
            .Move("lock", (0f, 0f, 0f), (0.25f, 0.05f, 0.1f), (0.55f, 0.2f, -0.8f)).Rotate("lock", (0f, 0f), (0.55f, -70f)).Fade("lock", (0.3f, 1f), (0.55f, 0f))
            .Scale("leaf", (0.2f, 1f, 1f), (0.7f, 0.12f, 1f)).Move("leaf", (0.2f, 0f, 0f), (0.7f, -0.58f, 0f))
            .Tint("leaf", (0.2f, Color.White), (0.7f, new Color(150, 140, 160))).Build(),
        new ClipBuilder(DoorClips.Open, 1f, loop: true)
            .Scale("leaf", (0f, 0.12f, 1f), (1f, 0.12f, 1f)).Move("leaf", (0f, -0.58f, 0f), (1f, -0.58f, 0f))
            .Tint("leaf", (0f, new Color(150, 140, 160)), (1f, new Color(150, 140, 160))).Fade("lock", (0f, 0f), (1f, 0f)).Build(),
    ]);

    /// <summary>
    /// Closed has no keys, so the chest rests as the rig defines it, with the glow transparent. The
    /// lid hangs from the base and follows its squash and wobble. In Open the lid fades between
    /// 0.14 and 0.16 s, around the base's swap to the open picture at 0.15 s, so the loose lid is
    /// not left over a chest already drawn open.
    /// </summary>
    public static SkeletonData Chest(Atlas a) => new("chest", new SkeletonRig([
        new SkeletonPart("glow", null, a["chest_glow"], new Vector2(0f, 0.6f), DrawOrder: 0, Tint: Color.Transparent),
        new SkeletonPart("base", null, a["chest_base"], Vector2.Zero, DrawOrder: 1),
        new SkeletonPart("lid", "base", a["chest_lid"], new Vector2(-0.68f, 0.86f), DrawOrder: 2),
    ]), [
        new ClipBuilder(ChestClips.Closed, 1f, loop: true).Build(),
        new ClipBuilder(ChestClips.Idle, 2f, loop: true)
            .Scale("base", (0f, 1f, 1f), (1f, 1.02f, 0.98f), (2f, 1f, 1f))
            .Fade("glow", (0f, 0f), (1f, 0.35f), (2f, 0f)).Build(),
        new ClipBuilder(ChestClips.Rotate, 1f, loop: true)
            .Rotate("base", (0f, 0f), (0.15f, 6f), (0.3f, -6f), (0.45f, 4f), (0.6f, 0f), (1f, 0f))
            .Move("base", (0f, 0f, 0f), (0.15f, 0f, 0.12f), (0.3f, 0f, 0f), (1f, 0f, 0f))
            .Rotate("lid", (0f, 0f), (0.15f, 10f), (0.3f, 0f), (1f, 0f))
            .Fade("glow", (0f, 0.6f), (0.5f, 0.2f), (1f, 0.6f)).Build(),
        // The lid pops, then the chest shows its open picture, spilling light.
        new ClipBuilder(ChestClips.Open, 0.6f, loop: false)
            .MoveEased("lid", (0f, 0f, 0f, Ease.OutBack), (0.15f, 0f, 0.3f, Ease.Linear)).Rotate("lid", (0f, 0f), (0.15f, -12f))
            .Fade("lid", (0f, 1f), (0.14f, 1f), (0.16f, 0f))
            .Swap("base", (0f, a["chest_base"]), (0.15f, a["chest_open"]))
            .Fade("glow", (0f, 0f), (0.3f, 1f))
            .Scale("glow", (0f, 0.5f, 0.5f), (0.35f, 1.2f, 1.2f), (0.6f, 1f, 1f))
            .Scale("base", (0f, 1f, 1f), (0.1f, 1.1f, 0.9f), (0.3f, 0.96f, 1.05f), (0.6f, 1f, 1f)).Build(),
    ]);

    /// <summary>
    /// The top is not a child of the spring, so its moves are matched to the spring's stretch by
    /// hand. They rest 0.82 - 0.2 = 0.62 apart: squeezing the spring to 0.45 lowers the top by 0.55
    /// * 0.62, about 0.34, and stretching it to 1.7 lifts it by 0.7 * 0.62, about 0.43. Change one
    /// and the other must follow, or the two come apart.
    /// </summary>
    public static SkeletonData JumpPad(Atlas a) => new("jumppad", new SkeletonRig([
        new SkeletonPart("spring", null, a["jumppad_spring"], new Vector2(0f, 0.2f), DrawOrder: 0),
        new SkeletonPart("base", null, a["jumppad_base"], Vector2.Zero, DrawOrder: 1),
        new SkeletonPart("top", null, a["jumppad_top"], new Vector2(0f, 0.82f), DrawOrder: 2),
    ]), [
        new ClipBuilder(JumpPadClips.Idle, 1.2f, loop: true).Scale("spring", (0f, 1f, 1f), (0.6f, 1f, 0.94f), (1.2f, 1f, 1f)).Move("top", (0f, 0f, 0f), (0.6f, 0f, -0.04f), (1.2f, 0f, 0f)).Build(),
        new ClipBuilder(JumpPadClips.Actived, 0.6f, loop: false)
            .ScaleEased("spring", (0f, 1f, 1f, Ease.OutQuad), (0.08f, 1f, 0.45f, Ease.OutQuad), (0.2f, 1f, 1.7f, Ease.OutElastic), (0.6f, 1f, 1f, Ease.Linear))
            .MoveEased("top", (0f, 0f, 0f, Ease.OutQuad), (0.08f, 0f, -0.34f, Ease.OutQuad), (0.2f, 0f, 0.43f, Ease.OutElastic), (0.6f, 0f, 0f, Ease.Linear))
            .Scale("top", (0f, 1f, 1f), (0.08f, 1.15f, 0.85f), (0.2f, 0.9f, 1.1f), (0.4f, 1f, 1f)).Build(),
    ]);

    /// <summary>How far above the trap's foot the teeth stand (their bottom edge) when they are up.</summary>
    public const float SpikeTeethRise = 0.2f;

    /// <summary>
    /// An ease shapes the stretch that starts at its key: the teeth shoot up from 0.6 to 0.75 s
    /// with a slight overshoot, stand until 1.5 s and are folded again by 1.8 s. Active begins and
    /// ends at the folded height of Idle, so both the loop and the change from Idle are seamless.
    /// </summary>
    public static SkeletonData Spikes(Atlas a) => new("spikes", new SkeletonRig([
        new SkeletonPart("teeth", null, a["spikes_teeth"], new Vector2(0f, SpikeTeethRise), DrawOrder: 0),
        new SkeletonPart("base", null, a["spikes_base"], Vector2.Zero, DrawOrder: 1),
    ]), [
        // The teeth fold down into the housing rather than sinking, so nothing shows below the ground.
        new ClipBuilder(SpikesClips.Idle, 1f, loop: true).Scale("teeth", (0f, 1f, 0.05f), (1f, 1f, 0.05f)).Build(),
        new ClipBuilder(SpikesClips.Active, 2f, loop: true)
            .ScaleEased("teeth", (0f, 1f, 0.05f, Ease.Linear), (0.6f, 1f, 0.05f, Ease.OutBack), (0.75f, 1f, 1f, Ease.Linear), (1.5f, 1f, 1f, Ease.InQuad), (1.8f, 1f, 0.05f, Ease.Linear)).Build(),
    ]);

    public static SkeletonData CheckpointFlag(Atlas a)
    {
        Sprite r0 = a["checkpoint_raised_0"], r1 = a["checkpoint_raised_1"], r2 = a["checkpoint_raised_2"];
        // Three pictures of 0.15 s each fill the 0.45 s loop, so the last shows as long as the
        // others; another picture needs a longer clip.
        return new("checkpoint_flag", new SkeletonRig([new SkeletonPart("cloth", null, a["checkpoint_lowered"], Vector2.Zero)]), [
            new ClipBuilder(CheckpointFlagClips.Lowered, 1f, loop: true).Swap("cloth", (0f, a["checkpoint_lowered"])).Build(),
            new ClipBuilder(CheckpointFlagClips.Raised, 0.45f, loop: true).Swap("cloth", (0f, r0), (0.15f, r1), (0.3f, r2)).Build(),
        ]);
    }

    public static SkeletonData Coin(Atlas a)
    {
        Sprite face = a["coin"], turn = a["coin_turn"], edge = a["coin_edge"];
        // The face is held for 0.2 s at a time and the other pictures for 0.1 s. The last turn,
        // from 0.7 to 0.8 s, leads back to the face at the start of the loop.
        return new("coin", new SkeletonRig([new SkeletonPart("coin", null, face, Vector2.Zero)]), [
            new ClipBuilder(CoinClips.Spin, 0.8f, loop: true).Swap("coin", (0f, face), (0.2f, turn), (0.3f, edge), (0.4f, turn), (0.5f, face), (0.7f, turn)).Build(),
        ]);
    }

    /// <summary>
    /// The swirl pulses behind the arch, which stays still because neither is the other's parent.
    /// First and last keys agree, so the loop has no seam.
    /// </summary>
    public static SkeletonData Goal(Atlas a) => new("goal", new SkeletonRig([
        new SkeletonPart("swirl", null, a["goal_swirl"], new Vector2(0f, 1.25f), DrawOrder: 0),
        new SkeletonPart("arch", null, a["goal"], Vector2.Zero, DrawOrder: 1),
    ]), [
        new ClipBuilder(GoalClips.Idle, 2f, loop: true)
            .Scale("swirl", (0f, 0.95f, 0.95f), (1f, 1.05f, 1.05f), (2f, 0.95f, 0.95f))
            .Fade("swirl", (0f, 0.85f), (1f, 1f), (2f, 0.85f)).Build(),
    ]);

    /// <summary>
    /// Height is in world units and tilt in degrees to either side. The key, with 0.08 and 5, rises
    /// 0.08 while swinging from -5 to 5 degrees in 0.8 s, then returns.
    /// </summary>
    public static SkeletonData Bobbing(string name, Sprite sprite, float height, float tilt) => new(name, new SkeletonRig([new SkeletonPart("item", null, sprite, Vector2.Zero)]), [
        new ClipBuilder(PickupClips.Idle, 1.6f, loop: true)
            .Move("item", (0f, 0f, 0f), (0.8f, 0f, height), (1.6f, 0f, 0f))
            .Rotate("item", (0f, -tilt), (0.8f, tilt), (1.6f, -tilt)).Build(),
    ]);

    /// <summary>
    /// The pictures change in steps of 0.12 s while the scale glides between its keys, which
    /// softens the three-picture flicker. The extra scale key at 0.36 s brings the flame back to
    /// its starting size for the loop.
    /// </summary>
    public static SkeletonData Fire(Atlas a) => new("fire", new SkeletonRig([new SkeletonPart("flame", null, a["fire_0"], Vector2.Zero)]), [
        new ClipBuilder(FireClips.Burn, 0.36f, loop: true)
            .Swap("flame", (0f, a["fire_0"]), (0.12f, a["fire_1"]), (0.24f, a["fire_2"]))
            .Scale("flame", (0f, 1f, 1f), (0.12f, 1.06f, 0.94f), (0.24f, 0.95f, 1.08f), (0.36f, 1f, 1f)).Build(),
    ]);

    /// <summary>The animator rules of each object, by skeleton name.</summary>
    public static void Control(SkeletonAnimatorController c, string skeleton)
    {
        switch (skeleton)
        {
            case "door": c.Default(DoorClips.Closed).OnTrigger("DoorOpening", DoorClips.DoorOpening, SkeletonAnimation.BaseTrack, holds: true, then: DoorClips.Open); break;
            case "chest": c.State(ChestClips.Rotate, a => a.GetBool("Rotate")).State(ChestClips.Idle, a => a.GetBool("Idle")).Default(ChestClips.Closed).OnTrigger("Open", ChestClips.Open, SkeletonAnimation.BaseTrack, holds: true); break;
            // Actived ends with spring and top back at rest, so Idle can take over without a jump.
            case "jumppad": c.Default(JumpPadClips.Idle).OnTrigger("Actived", JumpPadClips.Actived, SkeletonAnimation.BaseTrack).OnTrigger("Idle", JumpPadClips.Idle, SkeletonAnimation.BaseTrack); break;
            case "spikes": c.State(SpikesClips.Active, a => a.GetBool("Active")).Default(SpikesClips.Idle); break;
            case "checkpoint_flag": c.State(CheckpointFlagClips.Raised, a => a.GetBool("Raised")).Default(CheckpointFlagClips.Lowered); break;
            case "coin": c.Default(CoinClips.Spin); break;
            case "fire": c.Default(FireClips.Burn); break;
            case "goal": c.Default(GoalClips.Idle); break;
            // The key and the time pickup come here, as does any unlisted name, without an error.
            // A new skeleton that lacks an "Idle" clip therefore needs its own case.
            default: c.Default(PickupClips.Idle); break;
        }
    }
}
