/*
 * Turns the monster atlas into jointed puppets with keyframed clips, and sets the rules that
 * choose which clip plays. All lists one recipe per skeleton, pairing a name with a builder
 * method; each builder takes an atlas, lays out a rig of parts and returns it with its clips as
 * SkeletonData. ForClass leads from a monster class to a skeleton name, and Control takes such a
 * name to tie animator parameters to clips. The builders share no state, so the skeleton name is
 * the link between the steps: its spelling must match in the recipe, the SkeletonData, ForClass
 * and Control.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using static Zorvik.Art.CreatureClips;

namespace Zorvik.Art;

/// <summary>
/// The monsters' rigs and clips. Every rig hangs from a bare "root" part (feet or hanging
/// point at the origin), which the hurt and death clips move, so the whole creature reels.
/// Creatures face left; a limb hanging down swings forward with a negative turn.
/// Each rig's clip names are its class in MonsterClips (GoblinClips, ...): "Idle", a move,
/// "WindUp", "Attack", "Hurt" and "Die", plus a few of their own.
/// </summary>
public static class MonsterRigs
{
    /// <summary>
    /// Every read builds a fresh list, but it holds just names and method references: no sprite is
    /// looked up until a recipe's builder is called with an atlas. A new monster needs an entry
    /// here, a builder, a case in Control, which throws for a name it does not know, and a ForClass
    /// entry if a monster class is to wear it.
    /// </summary>
    public static IEnumerable<SkeletonRecipe> All =>
    [
        new("goblin", MonsterArt.AtlasName, Goblin),
        new("flower", MonsterArt.AtlasName, Flower),
        new("brute", MonsterArt.AtlasName, Brute),
        new("wolfhead", MonsterArt.AtlasName, WolfHead),
        new("rockdropper", MonsterArt.AtlasName, RockDropper),
        new("bat", MonsterArt.AtlasName, Bat),
        new("wasp", MonsterArt.AtlasName, Wasp),
        new("stoneblock", MonsterArt.AtlasName, StoneBlock),
        new("frog", MonsterArt.AtlasName, Frog),
        new("spider", MonsterArt.AtlasName, Spider),
        new("spideregg", MonsterArt.AtlasName, SpiderEgg),
    ];

    /// <summary>Which monster class wears which skeleton.</summary>
    public static IReadOnlyDictionary<string, string> ForClass { get; } = new Dictionary<string, string>
    {
        ["Monster1"] = "goblin",
        ["EnemyFlower"] = "flower",
        ["EnemyGreenHuman"] = "brute",
        ["HeadWoft"] = "wolfhead",
        ["StoneSpawn"] = "rockdropper",
        ["EnemyFly"] = "bat",
        ["EnemyFlyPath"] = "wasp",
        ["StoneSquare"] = "stoneblock",
        ["FrogJump"] = "frog",
        ["SpiderEgg"] = "spideregg",
    };

    /// <summary>
    /// With no parent and no sprite, this part shows nothing itself. The parts hung from it inherit
    /// its movement, so one track on root carries them all without a key on any limb.
    /// </summary>
    private static SkeletonPart Root => new("root", null, null, Vector2.Zero);

    /// <summary>
    /// Offsets are measured from the parent: the goblin's head at y 0.5 on a body at y 0.3 rests
    /// 0.8 above the feet. The order is independent of the parent tree and of the place in the
    /// list: back limbs take low numbers and front limbs high ones, as with the goblin's armBack at
    /// 1 and armFront at 6, though both hang from the body at 3.
    /// </summary>
    private static SkeletonPart P(string name, string parent, Sprite sprite, float x, float y, int order, float rotation = 0f, float scaleX = 1f, float scaleY = 1f) =>
        new(name, parent, sprite, new Vector2(x, y), rotation, new Vector2(scaleX, scaleY), order);

    /// <summary>
    /// Root drops out because its sprite is null. Builders hand this list to Hurt and Die, so a
    /// part added to such a rig reaches both clips without a second list to keep in step.
    /// </summary>
    private static string[] Drawn(SkeletonRig rig) => rig.Parts.Where(p => p.Sprite is not null).Select(p => p.Name).ToArray();

    public static SkeletonData Goblin(Atlas a)
    {
        // The knife hangs from armFront, so it follows the arm's swing, and its own turn in WindUp
        // only adds 30 degrees to that. Its order of 5 places it between the head at 4 and the arm
        // at 6.
        var rig = new SkeletonRig([
            Root,
            P("legBack", "root", a["goblin_leg"], 0.08f, 0.3f, 0),
            P("legFront", "root", a["goblin_leg"], -0.08f, 0.3f, 2),
            P("body", "root", a["goblin_body"], 0f, 0.3f, 3),
            P("armBack", "body", a["goblin_arm"], 0.16f, 0.45f, 1),
            P("head", "body", a["goblin_head"], -0.02f, 0.5f, 4),
            P("armFront", "body", a["goblin_arm"], -0.14f, 0.42f, 6),
            P("knife", "armFront", a["goblin_knife"], -0.02f, -0.32f, 5),
        ]);
        var parts = Drawn(rig);
        // WindUp and Attack are two halves of one throw: WindUp ends with the arm at 155 and the
        // body at 10, and Attack starts from those angles, so change both ends together or the
        // pose jumps. At 0.12 s the arm reaches -80, Release fires and the held knife's opacity
        // hits 0; the knife stays hidden until 0.4 and is back by 0.5. Event names are plain
        // strings, so a listener must spell them the same way. Breathe and Walk return an
        // unfinished builder, which is why arm tracks can be chained on before Build.
        return new SkeletonData("goblin", rig, [
            Breathe(GoblinClips.Idle, 1.2f, "body", 0.05f, "head").Rotate("armFront", (0f, -5f), (0.6f, 5f), (1.2f, -5f)).Build(),
            Walk(GoblinClips.Walk, 0.6f, "body", "legFront", "legBack").Rotate("armFront", (0f, 20f), (0.3f, -20f), (0.6f, 20f)).Rotate("armBack", (0f, -20f), (0.3f, 20f), (0.6f, -20f)).Build(),
            new ClipBuilder(GoblinClips.WindUp, 0.35f, loop: false, Ease.OutBack)
                .Rotate("armFront", (0f, 0f), (0.35f, 155f)).Rotate("knife", (0f, 0f), (0.35f, 30f))
                .Rotate("body", (0f, 0f), (0.35f, 10f)).Rotate("head", (0f, 0f), (0.35f, 6f)).Build(),
            new ClipBuilder(GoblinClips.Attack, 0.5f, loop: false)
                .RotateEased("armFront", (0f, 155f, Ease.OutCubic), (0.12f, -80f, Ease.InOutSine), (0.5f, 0f, Ease.Linear))
                .Rotate("body", (0f, 10f), (0.12f, -12f), (0.5f, 0f))
                .Fade("knife", (0f, 1f), (0.1f, 1f), (0.12f, 0f), (0.4f, 0f), (0.5f, 1f))
                .Event(0.12f, "Release").Build(),
            Hurt(GoblinClips.Hurt, parts, "root"),
            Die(GoblinClips.Die, parts, "root", 0.9f),
        ]);
    }

    public static SkeletonData Flower(Atlas a)
    {
        // The head hangs from the stem and bends with it, while the pot hangs from root and stays
        // upright as the stem sways.
        var rig = new SkeletonRig([
            Root,
            P("stem", "root", a["flower_stem"], 0f, 0.36f, 0),
            P("pot", "root", a["flower_pot"], 0f, 0f, 2),
            P("head", "stem", a["flower_head"], -0.06f, 0.78f, 1),
        ]);
        var parts = Drawn(rig);
        // Stem and head angles add up. In Idle the stem's 4 and the head's -6 leave the head at
        // -2, so it stays nearly level; in Die 70 and 40 bring it to 110, drooping past the
        // horizontal. Attack carries its own wind-up, reaching at 0.4 s the same 14, 18 and 1.15
        // that WindUp ends on, so it needs no WindUp before it. Shoot fires at that moment, before
        // the head whips to -20 at 0.48.
        return new SkeletonData("flower", rig, [
            new ClipBuilder(FlowerClips.Idle, 2f, loop: true).Rotate("stem", (0f, -4f), (1f, 4f), (2f, -4f)).Rotate("head", (0f, 6f), (1f, -6f), (2f, 6f))
                .Scale("head", (0f, 1f, 1f), (1f, 1.03f, 0.97f), (2f, 1f, 1f)).Build(),
            new ClipBuilder(FlowerClips.WindUp, 0.4f, loop: false, Ease.OutQuad).Rotate("stem", (0f, 0f), (0.4f, 14f)).Rotate("head", (0f, 0f), (0.4f, 18f))
                .Scale("head", (0f, 1f, 1f), (0.4f, 1.15f, 1.15f)).Build(),
            new ClipBuilder(FlowerClips.Attack, 0.8f, loop: false)
                .Rotate("stem", (0f, 0f), (0.4f, 14f), (0.48f, -16f), (0.8f, 0f)).Rotate("head", (0f, 0f), (0.4f, 18f), (0.48f, -20f), (0.8f, 0f))
                .Scale("head", (0f, 1f, 1f), (0.4f, 1.15f, 1.15f), (0.46f, 0.85f, 1.2f), (0.8f, 1f, 1f)).Event(0.4f, "Shoot").Build(),
            Hurt(FlowerClips.Hurt, parts, "root", 6f),
            new ClipBuilder(FlowerClips.Die, 1f, loop: false)
                .Rotate("stem", (0f, 0f), (0.6f, 70f)).Rotate("head", (0f, 0f), (0.6f, 40f)).Scale("head", (0f, 1f, 1f), (0.6f, 0.8f, 0.8f))
                .Tint("head", (0f, HurtTint), (0.6f, new Color(180, 160, 150)), (1f, new Color(180, 160, 150, 0)))
                .Tint("stem", (0f, HurtTint), (0.6f, new Color(170, 150, 120)), (1f, new Color(170, 150, 120, 0)))
                .Fade("pot", (0.6f, 1f), (1f, 0f)).Build(),
        ]);
    }

    public static SkeletonData Brute(Atlas a)
    {
        var rig = new SkeletonRig([
            Root,
            P("legBack", "root", a["brute_leg"], 0.12f, 0.44f, 0),
            P("legFront", "root", a["brute_leg"], -0.12f, 0.44f, 2),
            P("body", "root", a["brute_body"], 0f, 0.46f, 3),
            P("armBack", "body", a["brute_arm"], 0.26f, 0.55f, 1),
            P("head", "body", a["brute_head"], -0.04f, 0.64f, 4),
            P("armFront", "body", a["brute_arm"], -0.24f, 0.52f, 6),
        ]);
        var parts = Drawn(rig);
        // Attack includes the raise that WindUp shows alone: the arm is at 165 and the body at 12
        // by 0.6 s, then the blow lands at -70 by 0.72. Shoot fires at 0.7, just before the arm is
        // fully down, so moving the strike keys means moving the event too. In Run the arm and
        // head keys must span the same 0.7 s that Walk is given and end on their first value, or
        // the loop jerks.
        return new SkeletonData("brute", rig, [
            Breathe(BruteClips.Idle, 1.6f, "body", 0.04f, "head").Build(),
            Walk(BruteClips.Run, 0.7f, "body", "legFront", "legBack", 26f, 0.06f)
                .Rotate("armFront", (0f, 22f), (0.35f, -22f), (0.7f, 22f)).Rotate("armBack", (0f, -22f), (0.35f, 22f), (0.7f, -22f))
                .Rotate("head", (0f, -3f), (0.35f, 3f), (0.7f, -3f)).Build(),
            new ClipBuilder(BruteClips.WindUp, 0.6f, loop: false, Ease.OutBack).Rotate("armFront", (0f, 0f), (0.6f, 165f)).Rotate("body", (0f, 0f), (0.6f, 12f)).Build(),
            new ClipBuilder(BruteClips.Attack, 1.1f, loop: false)
                .RotateEased("armFront", (0f, 0f, Ease.OutBack), (0.6f, 165f, Ease.OutCubic), (0.72f, -70f, Ease.InOutSine), (1.1f, 0f, Ease.Linear))
                .Rotate("body", (0f, 0f), (0.6f, 12f), (0.72f, -14f), (1.1f, 0f))
                .Rotate("head", (0f, 0f), (0.6f, 8f), (0.72f, -8f), (1.1f, 0f))
                .Event(0.7f, "Shoot").Build(),
            Hurt(BruteClips.Hurt, parts, "root"),
            Die(BruteClips.Die, parts, "root", 1.1f),
        ]);
    }

    public static SkeletonData WolfHead(Atlas a)
    {
        // The jaw hangs from the head, so its angles are added to the head's and it follows each
        // lunge. The pedestal hangs from root, out of reach of the head's tracks.
        var rig = new SkeletonRig([
            Root,
            P("pedestal", "root", a["wolf_pedestal"], 0f, 0f, 0),
            P("head", "root", a["wolf_head"], 0.2f, 0.42f, 2),
            P("jaw", "head", a["wolf_jaw"], -0.24f, 0.22f, 1),
        ]);
        var parts = Drawn(rig);
        // Hurt is given the head, not root, as the part to move, so the pedestal stands still
        // while the jaw goes along with the head. Attack begins at the -12 and 12 where WindUp
        // ends. At 0.1 s the jaw is widest at 34, the head is 0.1 forward and Shoot fires, so
        // these keys belong together. In Die all three parts vanish over the last half second,
        // head and jaw by the alpha of their tint and the pedestal by Fade.
        return new SkeletonData("wolfhead", rig, [
            new ClipBuilder(WolfHeadClips.Idle, 2f, loop: true).Rotate("head", (0f, 0f), (1f, -3f), (2f, 0f)).Rotate("jaw", (0f, 0f), (1f, 4f), (2f, 0f)).Build(),
            new ClipBuilder(WolfHeadClips.WindUp, 1f, loop: false, Ease.OutQuad).Rotate("head", (0f, 0f), (1f, -12f)).Rotate("jaw", (0f, 0f), (1f, 12f))
                .Tint("head", (0f, Color.White), (1f, new Color(255, 200, 190))).Build(),
            new ClipBuilder(WolfHeadClips.Attack, 0.6f, loop: false)
                .RotateEased("head", (0f, -12f, Ease.OutBack), (0.12f, 10f, Ease.InOutSine), (0.6f, 0f, Ease.Linear))
                .RotateEased("jaw", (0f, 12f, Ease.OutBack), (0.1f, 34f, Ease.InOutSine), (0.6f, 0f, Ease.Linear))
                .Move("head", (0f, 0f, 0f), (0.1f, -0.1f, 0f), (0.6f, 0f, 0f)).Event(0.1f, "Shoot").Build(),
            Hurt(WolfHeadClips.Hurt, ["head", "jaw", "pedestal"], "head", 8f),
            new ClipBuilder(WolfHeadClips.Die, 1f, loop: false)
                .Rotate("head", (0f, 0f), (0.5f, 25f)).Move("head", (0f, 0f, 0f), (0.5f, 0f, -0.3f)).Rotate("jaw", (0f, 0f), (0.5f, 40f))
                .Tint("head", (0f, HurtTint), (0.5f, new Color(200, 200, 210)), (1f, new Color(200, 200, 210, 0)))
                .Tint("jaw", (0f, HurtTint), (0.5f, new Color(200, 200, 210)), (1f, new Color(200, 200, 210, 0)))
                .Fade("pedestal", (0.5f, 1f), (1f, 0f)).Build(),
        ]);
    }

    public static SkeletonData RockDropper(Atlas a)
    {
        // The mouth's rest height of 0.5 is its closed state. WindUp opens it from 0.5 to 1, and
        // Attack goes on from 1 and ends at 0.5 again, so a new rest height must be carried into
        // those keys.
        var rig = new SkeletonRig([
            Root,
            P("body", "root", a["dropper_body"], 0f, 0f, 1),
            P("mouth", "body", a["dropper_mouth"], 0f, -0.8f, 2, scaleY: 0.5f),
        ]);
        var parts = Drawn(rig);
        // WindUp flips the body between 3 and -3 degrees each tenth of a second, then settles at 0
        // so that Attack starts from a level body. Drop fires at 0.1 s, when the mouth is widest
        // at 1.3 by 1.4. Die moves and turns the body alone, since the mouth hangs from it, but
        // keys the tint on both parts.
        return new SkeletonData("rockdropper", rig, [
            new ClipBuilder(RockDropperClips.Idle, 2.4f, loop: true).Scale("body", (0f, 1f, 1f), (1.2f, 1.02f, 0.97f), (2.4f, 1f, 1f)).Build(),
            new ClipBuilder(RockDropperClips.WindUp, 1f, loop: false, Ease.Linear)
                .Rotate("body", (0f, 0f), (0.1f, 3f), (0.2f, -3f), (0.3f, 3f), (0.4f, -3f), (0.5f, 3f), (0.6f, -3f), (0.7f, 3f), (0.8f, -3f), (1f, 0f))
                .Scale("mouth", (0f, 1f, 0.5f), (1f, 1.1f, 1f)).Build(),
            new ClipBuilder(RockDropperClips.Attack, 0.6f, loop: false)
                .Scale("mouth", (0f, 1.1f, 1f), (0.1f, 1.3f, 1.4f), (0.6f, 1f, 0.5f))
                .Scale("body", (0f, 1f, 1f), (0.1f, 1.06f, 0.92f), (0.6f, 1f, 1f)).Event(0.1f, "Drop").Build(),
            Hurt(RockDropperClips.Hurt, parts, "body", 5f),
            new ClipBuilder(RockDropperClips.Die, 1f, loop: false)
                .Move("body", (0f, 0f, 0f), (1f, 0f, -0.6f)).Rotate("body", (0f, 0f), (1f, 15f))
                .Tint("body", (0f, HurtTint), (0.4f, Color.White), (1f, new Color(255, 255, 255, 0)))
                .Tint("mouth", (0f, HurtTint), (0.4f, Color.White), (1f, new Color(255, 255, 255, 0))).Build(),
        ]);
    }

    public static SkeletonData Bat(Atlas a)
    {
        // Both wings use one sprite, and the scaleX of -1 mirrors the front one to the other side.
        // That is why the wing tracks pair opposite angles: 60 on wingBack and -60 on wingFront
        // are the same pose mirrored.
        var rig = new SkeletonRig([
            Root,
            P("body", "root", a["bat_body"], 0f, 0f, 1),
            P("wingBack", "body", a["bat_wing"], 0.1f, 0.04f, 0),
            P("wingFront", "body", a["bat_wing"], -0.1f, 0.04f, 2, scaleX: -1f),
        ]);
        var parts = Drawn(rig);
        var flap = Flap(BatClips.Flying, 0.36f, "body", "wingBack", "wingFront", 38f, 0.1f).Build();
        // WindUp draws the body 0.1 back and 0.12 up and ends with the wings at 60 and -60, the
        // angles Attack starts from. Attack then lunges through root, 0.4 forward and 0.2 down at
        // 0.15 s, and is back in place by 0.5. It raises no event, so nothing can be timed from
        // one.
        return new SkeletonData("bat", rig, [
            flap,
            Flap(BatClips.Idle, 0.5f, "body", "wingBack", "wingFront", 30f, 0.06f).Build(),
            new ClipBuilder(BatClips.WindUp, 0.3f, loop: false).Rotate("wingBack", (0f, 0f), (0.3f, 60f)).Rotate("wingFront", (0f, 0f), (0.3f, -60f))
                .Move("body", (0f, 0f, 0f), (0.3f, 0.1f, 0.12f)).Build(),
            new ClipBuilder(BatClips.Attack, 0.5f, loop: false)
                .Rotate("root", (0f, 0f), (0.15f, 25f), (0.5f, 0f)).Move("root", (0f, 0f, 0f), (0.15f, -0.4f, -0.2f), (0.5f, 0f, 0f))
                .Rotate("wingBack", (0f, 60f), (0.15f, -20f), (0.5f, 30f)).Rotate("wingFront", (0f, -60f), (0.15f, 20f), (0.5f, -30f)).Build(),
            Hurt(BatClips.Hurt, parts, "root", 15f),
            Die(BatClips.Die, parts, "root", 0.5f),
        ]);
    }

    public static SkeletonData Wasp(Atlas a)
    {
        // The wings hang from root, not from the body as the bat's do, so the body can tilt from
        // -20 in WindUp to 25 in Attack without turning them. A move meant to carry the wings too
        // has to go on root.
        var rig = new SkeletonRig([
            Root,
            P("wingBack", "root", a["wasp_wing"], 0.1f, 0.1f, 0, rotation: -20f),
            P("body", "root", a["wasp_body"], 0f, 0f, 1),
            P("wingFront", "root", a["wasp_wing"], 0.02f, 0.12f, 2, rotation: 10f),
        ]);
        var parts = Drawn(rig);
        // Flying is the Idle flap with a lift of root added: 0.02 up at 0.07 s, half of the 0.14 s
        // loop, and down again by its end. If the flap's length changes, those keys must change
        // with it, or the bob falls out of step with the wings.
        return new SkeletonData("wasp", rig, [
            Flap(WaspClips.Flying, 0.14f, "body", "wingFront", "wingBack", 25f, 0.03f).Move("root", (0f, 0f, 0f), (0.07f, 0f, 0.02f), (0.14f, 0f, 0f)).Build(),
            Flap(WaspClips.Idle, 0.14f, "body", "wingFront", "wingBack", 25f, 0.03f).Build(),
            new ClipBuilder(WaspClips.WindUp, 0.4f, loop: false).Rotate("body", (0f, 0f), (0.4f, -20f)).Move("body", (0f, 0f, 0f), (0.4f, 0.15f, 0.05f)).Build(),
            new ClipBuilder(WaspClips.Attack, 0.5f, loop: false)
                .Rotate("body", (0f, -20f), (0.12f, 25f), (0.5f, 0f)).Move("root", (0f, 0f, 0f), (0.12f, -0.45f, -0.1f), (0.5f, 0f, 0f)).Build(),
            Hurt(WaspClips.Hurt, parts, "root", 15f),
            Die(WaspClips.Die, parts, "root", 0.4f),
        ]);
    }

    public static SkeletonData StoneBlock(Atlas a)
    {
        // The three looks are looked up once and shared by the rig and the Swap tracks, which
        // change the sprite of the single block part during a clip.
        Sprite calm = a["block_calm"], angry = a["block_angry"], squashed = a["block_squashed"];
        var rig = new SkeletonRig([Root, P("block", "root", calm, 0f, 0.9f, 0)]);
        // Idle, Shake, Fall and Landed each set the sprite at 0, since the clip before may have
        // left another one showing. Landed keeps the squashed block on the ground: at height 0.8 a
        // point 0.9 below the pivot sits only 0.72 below it, and the -0.18 move closes that gap.
        // Scale and move share times and ease, so this holds through each elastic bounce; changing
        // one alone would lift or sink the block. Fall's equal keys hold one stretch, and its loop
        // lets it last for a drop of any length.
        return new SkeletonData("stoneblock", rig, [
            new ClipBuilder(StoneBlockClips.Idle, 3f, loop: true).Swap("block", (0f, calm)).Move("block", (0f, 0f, 0f), (1.5f, 0f, 0.04f), (3f, 0f, 0f)).Build(),
            new ClipBuilder(StoneBlockClips.Shake, 0.4f, loop: true, Ease.Linear).Swap("block", (0f, angry))
                .Rotate("block", (0f, 0f), (0.1f, 4f), (0.2f, 0f), (0.3f, -4f), (0.4f, 0f)).Build(),
            new ClipBuilder(StoneBlockClips.Fall, 0.3f, loop: true).Swap("block", (0f, angry)).Scale("block", (0f, 0.96f, 1.06f), (0.3f, 0.96f, 1.06f)).Build(),
            new ClipBuilder(StoneBlockClips.Landed, 0.8f, loop: false)
                .Swap("block", (0f, squashed), (0.6f, calm))
                .ScaleEased("block", (0f, 1.2f, 0.8f, Ease.OutElastic), (0.5f, 1f, 1f, Ease.Linear))
                .MoveEased("block", (0f, 0f, -0.18f, Ease.OutElastic), (0.5f, 0f, 0f, Ease.Linear)).Build(),
            Hurt(StoneBlockClips.Hurt, ["block"], "root", 3f),
            Die(StoneBlockClips.Die, ["block"], "root", 0.3f),
        ]);
    }

    public static SkeletonData Frog(Atlas a)
    {
        var rig = new SkeletonRig([
            Root,
            P("legBack", "root", a["frog_leg"], 0.14f, 0.14f, 0),
            P("body", "root", a["frog_body"], 0f, 0.04f, 1),
            P("eyes", "body", a["frog_eyes"], -0.1f, 0.38f, 2),
            P("legFront", "root", a["frog_leg"], -0.1f, 0.12f, 3),
        ]);
        var parts = Drawn(rig);
        // Running keys no Move, so it only poses the frog and the travel comes from elsewhere. The
        // body starts squashed at 1.1 by 0.85 and stretches to 0.9 by 1.12 at 0.12 s. The clip
        // ends with root at 5 and the legs at 30 and -30, not at rest, so the clip that follows
        // takes over from a sprawled pose.
        return new SkeletonData("frog", rig, [
            Breathe(FrogClips.Idle, 0.9f, "body", 0.06f, "eyes", 0.02f).Build(),
            new ClipBuilder(FrogClips.Running, 0.6f, loop: false, Ease.OutQuad)
                .Rotate("root", (0f, 0f), (0.15f, -22f), (0.6f, 5f))
                .Rotate("legBack", (0f, 0f), (0.1f, 70f), (0.6f, 30f)).Rotate("legFront", (0f, 0f), (0.1f, 60f), (0.6f, -30f))
                .Scale("body", (0f, 1.1f, 0.85f), (0.12f, 0.9f, 1.12f), (0.6f, 1f, 1f)).Build(),
            Hurt(FrogClips.Hurt, parts, "root"),
            Die(FrogClips.Die, parts, "root", 0.5f),
        ]);
    }

    public static SkeletonData Spider(Atlas a)
    {
        // One leg sprite serves all four legs, with the two back ones mirrored by scaleX. The legs
        // hang from root, not from the body, so the body can bob or lunge while they stay where
        // they are.
        var rig = new SkeletonRig([
            Root,
            P("legB2", "root", a["spider_leg"], 0.18f, 0.3f, 0, scaleX: -1f),
            P("legB1", "root", a["spider_leg"], 0.08f, 0.3f, 1, scaleX: -1f),
            P("body", "root", a["spider_body"], 0f, 0.32f, 2),
            P("legF1", "root", a["spider_leg"], -0.06f, 0.3f, 3),
            P("legF2", "root", a["spider_leg"], -0.16f, 0.3f, 4),
        ]);
        var parts = Drawn(rig);
        // In Walk, legF1 and legB2 swing together while legF2 and legB1 do the opposite. The body
        // rises twice per loop, at 0.1 and 0.3 s, when the legs pass through 0, and is low at 0
        // and 0.2, when they are spread to 15 and -15; a new walk length has to rescale both sets
        // of keys.
        return new SkeletonData("spider", rig, [
            Breathe(SpiderClips.Idle, 1f, "body", 0.05f).Build(),
            new ClipBuilder(SpiderClips.Walk, 0.4f, loop: true)
                .Rotate("legF1", (0f, -15f), (0.2f, 15f), (0.4f, -15f)).Rotate("legF2", (0f, 15f), (0.2f, -15f), (0.4f, 15f))
                .Rotate("legB1", (0f, 15f), (0.2f, -15f), (0.4f, 15f)).Rotate("legB2", (0f, -15f), (0.2f, 15f), (0.4f, -15f))
                .Move("body", (0f, 0f, 0f), (0.1f, 0f, 0.03f), (0.2f, 0f, 0f), (0.3f, 0f, 0.03f), (0.4f, 0f, 0f)).Build(),
            new ClipBuilder(SpiderClips.Attack, 0.4f, loop: false).Move("body", (0f, 0f, 0f), (0.1f, -0.15f, 0.05f), (0.4f, 0f, 0f))
                .Rotate("legF1", (0f, 0f), (0.1f, -50f), (0.4f, 0f)).Rotate("legF2", (0f, 0f), (0.1f, -40f), (0.4f, 0f)).Build(),
            Hurt(SpiderClips.Hurt, parts, "root"),
            Die(SpiderClips.Die, parts, "root", 0.4f),
        ]);
    }

    public static SkeletonData SpiderEgg(Atlas a)
    {
        Sprite whole = a["spider_egg"], cracked = a["spider_egg_cracked"];
        var rig = new SkeletonRig([Root, P("egg", "root", whole, 0f, 0f, 0)]);
        // Idle holds the egg still with two keys of 0 at 0 and 0.8 s, so it twitches only in the
        // last 0.4 s of each loop. Hatch swaps in the cracked sprite at 0.3, between the swell at
        // 0.28 and the shrink at 0.34, which masks the change; the fade waits until 0.35 so that
        // the cracked egg is seen first.
        return new SkeletonData("spideregg", rig, [
            new ClipBuilder(SpiderEggClips.Idle, 1.2f, loop: true).Swap("egg", (0f, whole))
                .Rotate("egg", (0f, 0f), (0.8f, 0f), (0.9f, 6f), (1f, -6f), (1.1f, 3f), (1.2f, 0f)).Build(),
            new ClipBuilder(SpiderEggClips.Hatch, 0.6f, loop: false).Swap("egg", (0f, whole), (0.3f, cracked))
                .Rotate("egg", (0f, 0f), (0.05f, 8f), (0.1f, -8f), (0.15f, 8f), (0.2f, -8f), (0.3f, 0f))
                .Scale("egg", (0f, 1f, 1f), (0.28f, 1.15f, 0.9f), (0.34f, 0.95f, 1.05f), (0.6f, 1f, 1f))
                .Fade("egg", (0.35f, 1f), (0.6f, 0f)).Build(),
        ]);
    }

    /// <summary>
    /// The animator rules each monster's gameplay uses, by skeleton name: the parameter its
    /// behaviour sets, and the clip of its own rig that plays. Every creature reels on "Damage".
    /// </summary>
    public static void Control(SkeletonAnimatorController c, string skeleton)
    {
        // Matching is exact, including case, and null ends in the default branch too. In each rule
        // the parameter name and the clip name are separate, even where both read "Attack": the
        // first must match what the behaviour sets, the second a clip of this skeleton. Where
        // there is a Damage rule, its clip goes on track 2, apart from the tracks named for the
        // other clips.
        switch (skeleton)
        {
            // One flag drives both halves of the throw: WindUp while it is true, and with onRise
            // false the Attack clip as it falls. Setting it true and never false again would leave
            // the goblin with its arm raised.
            case "goblin":
                // Monster1 holds "Attack" true through the wind-up and sets it false as it throws.
                c.State(GoblinClips.WindUp, a => a.GetBool("Attack"), loop: false).State(GoblinClips.Walk, a => a.GetBool("Walking")).Default(GoblinClips.Idle)
                    .OnFlag("Attack", GoblinClips.Attack, SkeletonAnimation.OverlayTrack, onRise: false).OnTrigger("Damage", GoblinClips.Hurt, 2);
                break;
            // Attack runs on the base track, in place of the resting clip, and the Idle trigger
            // puts that clip back on the same track.
            case "flower":
                c.Default(FlowerClips.Idle).OnTrigger("Attack", FlowerClips.Attack, SkeletonAnimation.BaseTrack).OnTrigger("Idle", FlowerClips.Idle, SkeletonAnimation.BaseTrack)
                    .OnTrigger("Damage", FlowerClips.Hurt, 2);
                break;
            // Running is the fallback, so the brute stands still only while its Idle flag is true.
            // Attack takes over the base track, and the Run trigger brings the run back there.
            case "brute":
                c.State(BruteClips.Idle, a => a.GetBool("Idle")).Default(BruteClips.Run).OnTrigger("Attack", BruteClips.Attack, SkeletonAnimation.BaseTrack)
                    .OnTrigger("Run", BruteClips.Run, SkeletonAnimation.BaseTrack).OnTrigger("Damage", BruteClips.Hurt, 2);
                break;
            // Attack names no track here, so it plays on the one OnTrigger uses by default; the
            // next three cases do the same.
            case "wolfhead":
                c.Default(WolfHeadClips.Idle).OnTrigger("Attack", WolfHeadClips.Attack).OnTrigger("Damage", WolfHeadClips.Hurt, 2);
                break;
            case "rockdropper":
                c.Default(RockDropperClips.Idle).OnTrigger("Attack", RockDropperClips.Attack).OnTrigger("Damage", RockDropperClips.Hurt, 2);
                break;
            case "bat":
                c.Default(BatClips.Flying).OnTrigger("Attack", BatClips.Attack).OnTrigger("Damage", BatClips.Hurt, 2);
                break;
            case "wasp":
                c.Default(WaspClips.Flying).OnTrigger("Attack", WaspClips.Attack).OnTrigger("Damage", WaspClips.Hurt, 2);
                break;
            case "stoneblock":
                // The block's falls are played by name as it goes (StoneSquare).
                c.Default(StoneBlockClips.Idle).OnTrigger("Damage", StoneBlockClips.Hurt, 2);
                break;
            // Running is a trigger rather than a flag because its clip is one hop that does not
            // loop: each further hop needs the trigger again.
            case "frog":
                c.Default(FrogClips.Idle).OnTrigger("Running", FrogClips.Running, SkeletonAnimation.BaseTrack).OnTrigger("Damage", FrogClips.Hurt, 2);
                break;
            case "spider":
                c.State(SpiderClips.Walk, a => a.GetBool("Walking")).Default(SpiderClips.Idle).OnTrigger("Damage", SpiderClips.Hurt, 2);
                break;
            // The egg's rig has no Hurt clip, so it gets no Damage rule. Hatch is not tied to a
            // parameter either and has to be played by name.
            case "spideregg":
                c.Default(SpiderEggClips.Idle);
                break;
            default:
                // Failing here makes a misspelt or unwired skeleton show up at setup, instead of
                // as a monster that never animates.
                throw new ArgumentException($"No monster wears a skeleton named \"{skeleton}\".", nameof(skeleton));
        }
    }
}
