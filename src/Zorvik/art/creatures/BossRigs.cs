/*
 * Builds the skeletons and animation clips of three bosses from atlas sprites, and sets each one's
 * resting clip and hit reaction on an animator controller. All pairs a skeleton name with an atlas
 * name and a builder method; the builder looks its sprites up by name, lays out the parts through
 * P and returns them with their finished clips. Clips reach parts by name, so a part renamed in a
 * rig must be renamed in its clips too. Skeleton names are likewise repeated as strings in All,
 * ForClass, the returned SkeletonData and the switch in Control, and the four have to agree.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using static Zorvik.Art.CreatureClips;

namespace Zorvik.Art;

/// <summary>
/// The bosses' rigs and clips. Each rig's clip names, the ones its fight plays by name, are its
/// class in BossClips: SkullBossClips, SpiderBossClips, FrogBossClips.
/// </summary>
public static class BossRigs
{
    /// <summary>
    /// Each read makes new recipes. The builders are handed over as methods and not called here, so
    /// no sprite is looked up until a recipe is given its atlas.
    /// </summary>
    public static IEnumerable<SkeletonRecipe> All =>
    [
        new("skullboss", BossArt.AtlasName, Skull),
        new("spiderboss", BossArt.AtlasName, Spider),
        new("frogboss", BossArt.AtlasName, Frog),
    ];

    /// <summary>Which boss class wears which skeleton.</summary>
    public static IReadOnlyDictionary<string, string> ForClass { get; } = new Dictionary<string, string>
    {
        ["SkullGapBoss"] = "skullboss",
        ["SpiderBoss"] = "spiderboss",
        ["AIBossFrog"] = "frogboss",
    };

    /// <summary>
    /// Only the x scale can be set and y stays at 1, so scaleX: -1f mirrors a sprite and lets one
    /// wing or leg picture serve both sides. A null parent marks the root, and a null sprite makes
    /// a joint that draws nothing.
    /// </summary>
    private static SkeletonPart P(string name, string? parent, Sprite? sprite, float x, float y, int order, float rotation = 0f, float scaleX = 1f) =>
        new(name, parent, sprite, new Vector2(x, y), rotation, new Vector2(scaleX, 1f), order);

    /// <summary>
    /// All the drawn parts hang straight from root, so a clip that moves root carries the whole
    /// skull while wings, jaw and flame keep their own motion. The order numbers run from the flame
    /// at 0 at the back to the head at 4 in front.
    /// </summary>
    public static SkeletonData Skull(Atlas a)
    {
        // The cracked head is no part of the rig; only the Die clip puts it on, by swapping the
        // head's sprite at time 0.
        Sprite whole = a["skull_head"], cracked = a["skull_cracked"];
        var rig = new SkeletonRig([
            P("root", null, null, 0f, 0f, 0),
            P("flame", "root", a["skull_flame"], 0.4f, 0f, 0),
            P("wingBack", "root", a["skull_wing"], 0.7f, 0.4f, 1, rotation: 10f),
            P("wingFront", "root", a["skull_wing"], -0.7f, 0.4f, 2, rotation: -10f, scaleX: -1f),
            P("jaw", "root", a["skull_jaw"], 0.52f, -0.58f, 3),
            P("head", "root", whole, 0f, 0f, 4),
        ]);
        // These are the parts Hurt reddens. The list is kept by hand, so a part added to the rig
        // but not here would not flash; root is left out because it has no sprite.
        string[] parts = ["flame", "wingBack", "wingFront", "jaw", "head"];
        // Looping clips end on the values they start with, such as the Idle wingBack at 12, -12,
        // 12, so the wrap shows no jump. In Attack the jaw reaches its full 30 degrees at 0.2, the
        // time of the "Shoot" event, and holds until 0.7; retiming one means retiming the other.
        // Die takes every drawn part to nothing by 1 second, the flame already by 0.4.
        return new SkeletonData("skullboss", rig, [
            new ClipBuilder(SkullBossClips.Idle, 2f, loop: true)
                .Move("root", (0f, 0f, 0f), (1f, 0f, 0.12f), (2f, 0f, 0f))
                .Rotate("wingBack", (0f, 12f), (1f, -12f), (2f, 12f)).Rotate("wingFront", (0f, -12f), (1f, 12f), (2f, -12f))
                .Rotate("jaw", (0f, 0f), (1f, 5f), (2f, 0f)).Build(),
            new ClipBuilder(SkullBossClips.Flying, 0.6f, loop: true)
                .Move("root", (0f, 0f, 0f), (0.3f, 0f, 0.18f), (0.6f, 0f, 0f))
                .RotateEased("wingBack", (0f, 35f, Ease.InQuad), (0.25f, -30f, Ease.OutQuad), (0.6f, 35f, Ease.Linear))
                .RotateEased("wingFront", (0f, -35f, Ease.InQuad), (0.25f, 30f, Ease.OutQuad), (0.6f, -35f, Ease.Linear))
                .Scale("flame", (0f, 1f, 1f), (0.3f, 1.12f, 0.92f), (0.6f, 1f, 1f))
                .Rotate("jaw", (0f, 0f), (0.15f, 8f), (0.3f, 0f), (0.45f, 8f), (0.6f, 0f)).Build(),
            new ClipBuilder(SkullBossClips.Attack, 1f, loop: true)
                .RotateEased("jaw", (0f, 0f, Ease.OutBack), (0.2f, 30f, Ease.Linear), (0.7f, 30f, Ease.InQuad), (1f, 0f, Ease.Linear))
                .MoveEased("root", (0f, 0f, 0f, Ease.OutBack), (0.2f, -0.35f, -0.1f, Ease.Linear), (0.7f, -0.35f, -0.1f, Ease.InOutSine), (1f, 0f, 0f, Ease.Linear))
                .Rotate("head", (0f, 0f), (0.2f, 8f), (0.7f, 8f), (1f, 0f))
                .Scale("flame", (0f, 1f, 1f), (0.2f, 1.35f, 1.2f), (0.7f, 1.3f, 1.2f), (1f, 1f, 1f))
                .Rotate("wingBack", (0f, 30f), (0.2f, 50f), (1f, 30f)).Rotate("wingFront", (0f, -30f), (0.2f, -50f), (1f, -30f))
                .Event(0.2f, "Shoot").Build(),
            Hurt(SkullBossClips.Hurt, parts, "root", 10f),
            new ClipBuilder(SkullBossClips.Die, 1f, loop: false)
                .Swap("head", (0f, cracked))
                .Move("jaw", (0f, 0f, 0f), (1f, -0.2f, -1.6f)).Rotate("jaw", (0f, 0f), (1f, 50f))
                .Rotate("head", (0f, 0f), (1f, -40f)).Move("root", (0f, 0f, 0f), (0.2f, 0f, 0.2f), (1f, 0.3f, -1.2f))
                .Rotate("wingBack", (0f, 0f), (0.6f, -60f)).Rotate("wingFront", (0f, 0f), (0.6f, 60f))
                .Fade("flame", (0f, 1f), (0.4f, 0f))
                .Tint("head", (0f, HurtTint), (0.5f, Color.White), (1f, new Color(255, 255, 255, 0)))
                .Tint("jaw", (0f, HurtTint), (0.5f, Color.White), (1f, new Color(255, 255, 255, 0)))
                .Tint("wingBack", (0f, HurtTint), (0.5f, Color.White), (1f, new Color(255, 255, 255, 0)))
                .Tint("wingFront", (0f, HurtTint), (0.5f, Color.White), (1f, new Color(255, 255, 255, 0))).Build(),
        ]);
    }

    /// <summary>
    /// Lays out sixteen leg parts in two sets, eight behind the body at order 0 and eight in front
    /// at order 5, with abdomen, fangs and head between them.
    /// </summary>
    public static SkeletonData Spider(Atlas a)
    {
        // Both faces are kept in locals because clips swap them: Attack puts on the angry one at 0
        // and gives the plain one back at 0.75, just before it ends, while Die stays angry.
        Sprite leg = a["spiderboss_leg"], legBack = a["spiderboss_leg_back"], head = a["spiderboss_head"], angry = a["spiderboss_head_angry"];
        // One angle per row of legs, from the top down. The right side takes the negated angle and
        // a mirrored sprite, so legL0 at -38 is matched by legR0 at 38.
        float[] frontAngles = [-38f, -12f, 14f, 40f], backAngles = [-25f, 0f, 27f, 52f];
        var parts = new List<SkeletonPart> { P("root", null, null, 0f, 0f, 0) };
        for (int i = 0; i < 4; i++)
        {
            // The rows step down by 0.22, giving heights 0.6, 0.38, 0.16 and -0.06.
            float y = 0.6f - i * 0.22f;
            parts.Add(P($"backL{i}", "root", legBack, -0.45f, y, 0, backAngles[i]));
            parts.Add(P($"backR{i}", "root", legBack, 0.45f, y, 0, -backAngles[i], -1f));
        }
        parts.Add(P("abdomen", "root", a["spiderboss_abdomen"], 0f, 1.1f, 2));
        parts.Add(P("fangL", "root", a["spiderboss_fang"], -0.24f, -1.0f, 3, -8f));
        parts.Add(P("fangR", "root", a["spiderboss_fang"], 0.24f, -1.0f, 3, 8f));
        parts.Add(P("head", "root", head, 0f, 0.1f, 4));
        for (int i = 0; i < 4; i++)
        {
            // The front rows are spaced a little wider, at 0.5, 0.26, 0.02 and -0.22, so they
            // don't line up with the back ones.
            float y = 0.5f - i * 0.24f;
            parts.Add(P($"legL{i}", "root", leg, -0.6f, y, 5, frontAngles[i]));
            parts.Add(P($"legR{i}", "root", leg, 0.6f, y, 5, -frontAngles[i], -1f));
        }
        var rig = new SkeletonRig(parts);
        // Taken from the finished list, so the legs named in the loops can't be missed: of 21
        // parts only root has no sprite, which leaves 20 to tint.
        string[] drawn = parts.Where(p => p.Sprite is not null).Select(p => p.Name).ToArray();

        // Adds the leg swing to a clip under construction and returns the same builder, so the
        // caller can go on chaining. The period must equal the clip's own length, or the closing
        // key would not fall on the loop point.
        ClipBuilder Legs(ClipBuilder c, float period, float swing)
        {
            for (int i = 0; i < 4; i++)
            {
                // Neighbouring rows swing against each other, as do left and right, and front and
                // back. With a swing of 12, row 1 has s = -12: legL1 and backR1 start at -12 while
                // legR1 and backL1 start at 12, and all four swap signs at half the period.
                float s = (i % 2 == 0 ? 1f : -1f) * swing;
                c.Rotate($"legL{i}", (0f, s), (period / 2f, -s), (period, s)).Rotate($"legR{i}", (0f, -s), (period / 2f, s), (period, -s));
                c.Rotate($"backL{i}", (0f, -s), (period / 2f, s), (period, -s)).Rotate($"backR{i}", (0f, s), (period / 2f, -s), (period, s));
            }
            return c;
        }

        // Left unbuilt so the loops below can add the legs and tints; Build is called on it in the
        // clip list. The body rolls over through 180 degrees and sinks for the whole 1.4 seconds,
        // while the legs have finished curling by 0.6.
        var die = new ClipBuilder(SpiderBossClips.Die, 1.4f, loop: false)
            .Swap("head", (0f, angry)).Rotate("root", (0f, 0f), (1.4f, 180f)).Move("root", (0f, 0f, 0f), (1.4f, 0f, -1.5f));
        for (int i = 0; i < 4; i++)
        {
            die.Rotate($"legL{i}", (0f, 0f), (0.6f, 70f)).Rotate($"legR{i}", (0f, 0f), (0.6f, -70f));
            die.Rotate($"backL{i}", (0f, 0f), (0.6f, 60f)).Rotate($"backR{i}", (0f, 0f), (0.6f, -60f));
        }
        // Parts stay opaque until 0.9 and fade to alpha 0 exactly at the clip's end, so nothing is
        // left showing on its last frame.
        foreach (string part in drawn) die.Tint(part, (0f, HurtTint), (0.5f, Color.White), (0.9f, new Color(210, 210, 220)), (1.4f, new Color(210, 210, 220, 0)));

        // The wind-up lasts until 0.2, with fangs spread and body raised, and the strike lands at
        // 0.35 with the fangs crossed and the body 0.3 down. The "Bite" event added below sits at
        // that same 0.35 and has to move with these keys.
        var attack = new ClipBuilder(SpiderBossClips.Attack, 0.8f, loop: false)
            .Swap("head", (0f, angry), (0.75f, head))
            .Rotate("fangL", (0f, 0f), (0.2f, -30f), (0.35f, 10f), (0.8f, 0f)).Rotate("fangR", (0f, 0f), (0.2f, 30f), (0.35f, -10f), (0.8f, 0f))
            .Move("root", (0f, 0f, 0f), (0.2f, 0f, 0.2f), (0.35f, 0f, -0.3f), (0.8f, 0f, 0f));
        // Only the two upper rows of front legs rear up, by 40 and 30 degrees, and they come down
        // at 0.35 together with the fangs.
        attack.Rotate("legL0", (0f, 0f), (0.2f, -40f), (0.35f, 10f), (0.8f, 0f)).Rotate("legR0", (0f, 0f), (0.2f, 40f), (0.35f, -10f), (0.8f, 0f));
        attack.Rotate("legL1", (0f, 0f), (0.2f, -30f), (0.35f, 10f), (0.8f, 0f)).Rotate("legR1", (0f, 0f), (0.2f, 30f), (0.35f, -10f), (0.8f, 0f));

        // In Spawn the abdomen swells to its fullest at 0.4 and is squeezed at 0.55; the event at
        // 0.5 falls inside that squeeze.
        return new SkeletonData("spiderboss", rig, [
            Legs(new ClipBuilder(SpiderBossClips.Idle, 1.6f, loop: true), 1.6f, 4f).Scale("abdomen", (0f, 1f, 1f), (0.8f, 1.04f, 0.97f), (1.6f, 1f, 1f)).Build(),
            Legs(new ClipBuilder(SpiderBossClips.Walk, 0.8f, loop: true), 0.8f, 12f).Move("root", (0f, 0f, 0f), (0.4f, 0f, 0.06f), (0.8f, 0f, 0f)).Build(),
            attack.Event(0.35f, "Bite").Build(),
            new ClipBuilder(SpiderBossClips.Spawn, 1f, loop: false)
                .Scale("abdomen", (0f, 1f, 1f), (0.4f, 1.18f, 1.12f), (0.55f, 0.92f, 0.95f), (1f, 1f, 1f))
                .Rotate("abdomen", (0f, 0f), (0.1f, 4f), (0.2f, -4f), (0.3f, 4f), (0.4f, 0f))
                .Event(0.5f, "Spawn").Build(),
            Hurt(SpiderBossClips.Hurt, drawn, "root", 6f),
            die.Build(),
        ]);
    }

    /// <summary>
    /// Unlike the other two this rig is a chain: jaw, head and arm hang from body, and crown from
    /// head, so a turn of the head takes the crown along. The legs hang from root and stay planted
    /// when only the body moves.
    /// </summary>
    public static SkeletonData Frog(Atlas a)
    {
        var rig = new SkeletonRig([
            P("root", null, null, 0f, 0f, 0),
            P("legBack", "root", a["frogboss_leg"], 1.0f, 0.7f, 0, scaleX: -1f),
            P("body", "root", a["frogboss_body"], 0f, 0f, 1),
            P("jaw", "body", a["frogboss_jaw"], -0.4f, 1.76f, 2),
            P("head", "body", a["frogboss_head"], -0.5f, 1.72f, 3),
            P("crown", "head", a["frogboss_crown"], -0.72f, 1.22f, 4, -6f),
            P("arm", "body", a["frogboss_arm"], -1.0f, 1.1f, 5, -10f),
            P("legFront", "root", a["frogboss_leg"], -0.6f, 0.6f, 6),
        ]);
        // Kept by hand like the skull's list, and every drawn part of the rig has to be named for
        // Hurt to redden it.
        string[] parts = ["legBack", "body", "jaw", "head", "crown", "arm", "legFront"];
        // In SprayFrog the head is back and the jaw open from 0.2 to 0.55, and the "Spray" event
        // at 0.25 needs that open mouth. Die ends on an opaque grey-green tint for head and body,
        // so this boss stays visible on its last frame where the skull and spider fade out.
        return new SkeletonData("frogboss", rig, [
            new ClipBuilder(FrogBossClips.Idle, 2f, loop: true)
                .Scale("body", (0f, 1f, 1f), (1f, 1.03f, 0.97f), (2f, 1f, 1f))
                .Move("head", (0f, 0f, 0f), (1f, 0f, -0.06f), (2f, 0f, 0f))
                .Rotate("jaw", (0f, 0f), (1f, 3f), (2f, 0f))
                .Rotate("crown", (0f, 0f), (1f, 3f), (2f, 0f)).Build(),
            new ClipBuilder(FrogBossClips.SprayFrog, 1f, loop: false)
                .RotateEased("head", (0f, 0f, Ease.OutBack), (0.2f, -16f, Ease.Linear), (0.55f, -16f, Ease.InOutSine), (1f, 0f, Ease.Linear))
                .RotateEased("jaw", (0f, 0f, Ease.OutBack), (0.2f, 32f, Ease.Linear), (0.55f, 32f, Ease.InOutSine), (1f, 0f, Ease.Linear))
                .Scale("body", (0f, 1f, 1f), (0.15f, 1.1f, 0.9f), (0.3f, 0.95f, 1.06f), (1f, 1f, 1f))
                .Move("root", (0f, 0f, 0f), (0.2f, 0.15f, 0f), (0.35f, -0.1f, 0f), (1f, 0f, 0f))
                .Rotate("arm", (0f, 0f), (0.2f, 30f), (1f, 0f))
                .Event(0.25f, "Spray").Build(),
            Hurt(FrogBossClips.Hurt, parts, "root", 5f),
            new ClipBuilder(FrogBossClips.Die, 1.2f, loop: false)
                .RotateEased("root", (0f, 0f, Ease.OutQuad), (0.3f, 8f, Ease.OutBounce), (1f, -90f, Ease.Linear))
                .Move("root", (0f, 0f, 0f), (1f, 1.2f, 0.4f))
                .Rotate("jaw", (0f, 0f), (0.5f, 30f))
                .Move("crown", (0f, 0f, 0f), (0.4f, -0.2f, 0.8f), (1.2f, -0.9f, -0.6f)).Rotate("crown", (0f, 0f), (1.2f, 160f))
                .Rotate("legFront", (0f, 0f), (1f, 40f)).Rotate("legBack", (0f, 0f), (1f, -30f))
                .Tint("head", (0f, HurtTint), (0.5f, Color.White), (1.2f, new Color(200, 210, 200)))
                .Tint("body", (0f, HurtTint), (0.5f, Color.White), (1.2f, new Color(200, 210, 200))).Build(),
        ]);
    }

    /// <summary>
    /// Expects a skeleton name, a value of ForClass and not one of its keys: "frogboss" is
    /// accepted, while "AIBossFrog" throws.
    /// </summary>
    public static void Control(SkeletonAnimatorController c, string skeleton)
    {
        // The boss fights call their clips by name; the controller only keeps a resting clip and the hit flash.
        switch (skeleton)
        {
            // The skull rests in Flying, where the other two rest in Idle.
            case "skullboss": c.Default(SkullBossClips.Flying).OnTrigger("Damage", SkullBossClips.Hurt, 2); break;
            case "spiderboss": c.Default(SpiderBossClips.Idle).OnTrigger("Damage", SpiderBossClips.Hurt, 2); break;
            case "frogboss": c.Default(FrogBossClips.Idle).OnTrigger("Damage", FrogBossClips.Hurt, 2); break;
            // Fails at once on an unknown name instead of leaving a boss without a resting clip,
            // so a new skeleton needs its own case above.
            default: throw new ArgumentException($"No boss wears a skeleton named \"{skeleton}\".", nameof(skeleton));
        }
    }
}
