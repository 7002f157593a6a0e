/*
 * Draws the art of three large creatures as separate body parts, so a rig can move each part about
 * its own pivot. Build fills one new AtlasBuilder through a method per creature, and each part is
 * a named sprite with a box size in units, a paint callback and often a pivot. Coordinates start
 * at the box's top-left corner with y down, and later strokes cover earlier ones, so the order
 * inside a callback is the layering. ArtCatalog lists Build under AtlasName, and GameArt hands the
 * finished atlas to the skeleton recipes that name it.
 */
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>
/// The three bosses, big and menacing but still of the same cartoon world: the flying skull
/// with bat wings and a green flame, the giant spider that descends on its thread (seen from
/// the front, as it hangs), and the crowned frog king. In world units at 128 pixels a unit.
/// </summary>
public static class BossArt
{
    /// <summary>
    /// Also the key by which ArtCatalog.ForLevel leaves this atlas out of levels without a boss,
    /// and by which GameArt pairs it with its skeletons.
    /// </summary>
    public const string AtlasName = "bosses";

    /// <summary>
    /// Base tones only: most shading comes from Lighten and Darken on these, so changing one shifts
    /// the fills, shadows and details derived from it together. Colours used in a single spot, such
    /// as eye sockets and tongues, are written where they are drawn.
    /// </summary>
    private static readonly SKColor Bone = new(250, 244, 226);
    private static readonly SKColor SkullFire = new(130, 255, 120);
    private static readonly SKColor WingSkin = new(120, 70, 140);
    private static readonly SKColor SpiderBody = new(80, 60, 110);
    private static readonly SKColor SpiderMark = new(255, 70, 90);
    private static readonly SKColor FrogSkin = new(90, 180, 80);
    private static readonly SKColor FrogBelly = new(250, 236, 160);
    private static readonly SKColor Crown = new(255, 206, 58);

    /// <summary>
    /// Each call starts a fresh builder and otherwise reads only constants and readonly colours, so
    /// calls share no changing state here. At 128 pixels a unit, the 3.2 by 2.6 flame comes to
    /// about 410 by 333 pixels.
    /// </summary>
    public static Atlas Build()
    {
        var b = new AtlasBuilder(AtlasName, pixelsPerUnit: 128f);
        Skull(b);
        Spider(b);
        FrogKing(b);
        return b.Build();
    }

    /// <summary>
    /// Head and jaw are separate sprites so that the mouth can open, and the flame and wing are
    /// separate so that each can move by itself.
    /// </summary>
    private static void Skull(AtlasBuilder b)
    {
        b.AddInUnits("skull_flame", 3.2f, 2.6f, p =>
        {
            // The glow goes down first so that it shows only around the flame, not over it.
            p.Glow(1.8f, 1.3f, 1.3f, SkullFire.WithAlpha(0.45f));
            // The path is needed only while this callback paints, so using releases it at the end,
            // as with the other shapes here.
            using var flame = Shapes.Smooth((0.9f, 1.2f), (1.6f, 0.3f), (2.3f, 0.5f), (3.1f, 0.2f), (2.8f, 1.0f), (3.15f, 1.5f), (2.6f, 1.9f), (2.9f, 2.5f), (1.9f, 2.2f), (1.2f, 2.0f));
            p.Shape(flame, SkullFire.Lighten(0.4f), SkullFire.Darken(0.3f), 0.3f);
            using var inner = Shapes.Smooth((1.3f, 1.25f), (1.9f, 0.8f), (2.5f, 1.0f), (2.3f, 1.5f), (2.5f, 1.9f), (1.7f, 1.8f));
            p.Shape(inner, new SKColor(240, 255, 220), SkullFire.Lighten(0.3f), 0.2f, outline: false);
        }, pivotX: 1.3f, pivotY: 1.3f);
        b.AddInUnits("skull_wing", 2.2f, 1.6f, p =>
        {
            using var wing = Shapes.Smooth((0.1f, 0.3f), (0.7f, 0.08f), (1.6f, 0.1f), (2.15f, 0.5f), (1.8f, 0.8f), (1.6f, 0.7f), (1.4f, 1.2f), (1.1f, 1.0f), (0.8f, 1.5f), (0.5f, 1.0f), (0.15f, 0.9f));
            p.Shape(wing, WingSkin.Lighten(0.1f), WingSkin.Darken(0.4f));
            // The wing's ribs run from its root to three points of the outline above; if one of
            // those points moves, its pair here has to move too.
            foreach (var (x, y) in new[] { (1.8f, 0.8f), (1.4f, 1.2f), (0.8f, 1.5f) }) p.Line(0.12f, 0.3f, x, y, WingSkin.Darken(0.5f), 0.04f);
            using var bone = Shapes.Smooth(false, (0.12f, 0.3f), (0.8f, 0.1f), (1.6f, 0.12f), (2.12f, 0.5f));
            // The same curve is stroked twice, wide in ink and then narrower in bone, which leaves
            // a border of (0.12 - 0.07) / 2 = 0.025 units on each side.
            p.Stroke(bone, Colors.Ink, 0.12f);
            p.Stroke(bone, Bone, 0.07f);
        }, pivotX: 0.12f, pivotY: 0.32f);
        // Both heads share one size, pivot and drawing, so one can replace the other without a
        // jump. The loop variable is new on each pass, so each callback keeps its own value of
        // cracked.
        foreach (bool cracked in new[] { false, true })
            b.AddInUnits(cracked ? "skull_cracked" : "skull_head", 2.4f, 2.2f, p =>
            {
                using var cranium = Shapes.Smooth((0.3f, 1.2f), (0.2f, 0.6f), (0.7f, 0.12f), (1.4f, 0.06f), (2.05f, 0.4f), (2.25f, 1.0f), (2.0f, 1.6f), (1.6f, 1.76f), (0.7f, 1.76f), (0.34f, 1.6f));
                p.Shape(cranium, Bone, Bone.Darken(0.3f));
                foreach (var (x, y, r) in new[] { (0.8f, 1.0f, 0.3f), (1.6f, 1.0f, 0.28f) })
                {
                    // The socket's points are offsets scaled by r, so one outline serves both
                    // eyes: the left one, at x 0.8 with r 0.3, spans 0.5 to 1.1. The right one is
                    // slightly smaller.
                    using var socket = Shapes.Smooth((x - r, y), (x - r * 0.6f, y - r * 0.8f), (x + r * 0.7f, y - r * 0.7f), (x + r, y + r * 0.1f), (x + r * 0.4f, y + r * 0.8f), (x - r * 0.6f, y + r * 0.7f));
                    p.Shape(socket, new SKColor(40, 20, 50), new SKColor(70, 30, 80), 0.2f);
                    p.Glow(x, y, r * 1.2f, SkullFire.WithAlpha(0.7f));
                    using var pupil = Shapes.Circle(x - 0.05f, y, r * 0.32f);
                    p.Flat(pupil, new SKColor(230, 255, 210));
                }
                using var nose = Shapes.Polygon((1.2f, 1.28f), (1.08f, 1.5f), (1.32f, 1.5f));
                p.Flat(nose, new SKColor(50, 24, 60));
                for (int i = 0; i < 6; i++)
                {
                    // Six teeth, 0.15 wide at a step of 0.18, leave gaps of 0.03 and run from x
                    // 0.62 to 1.67. They end at y 1.82, just below the cranium's lowest points at
                    // 1.76.
                    using var tooth = Shapes.RoundRect(0.62f + i * 0.18f, 1.62f, 0.15f, 0.2f, 0.04f);
                    p.Shape(tooth, Colors.White, Bone.Darken(0.15f), 0.3f);
                }
                if (cracked)
                {
                    using var crack = Shapes.Smooth(false, (1.4f, 0.08f), (1.3f, 0.4f), (1.5f, 0.55f), (1.35f, 0.8f));
                    p.Stroke(crack, Colors.Ink, 0.05f);
                    using var crack2 = Shapes.Smooth(false, (0.4f, 0.6f), (0.6f, 0.7f), (0.55f, 0.85f));
                    p.Stroke(crack2, Colors.Ink, 0.04f);
                }
                p.Gloss(0.9f, 0.35f, 0.35f, 0.12f, 0.7f);
            }, pivotX: 1.2f, pivotY: 1.1f);
        b.AddInUnits("skull_jaw", 1.8f, 0.7f, p =>
        {
            using var jaw = Shapes.Smooth((0.1f, 0.1f), (1.7f, 0.1f), (1.6f, 0.4f), (1.2f, 0.62f), (0.6f, 0.62f), (0.2f, 0.42f));
            p.Shape(jaw, Bone, Bone.Darken(0.3f));
            for (int i = 0; i < 6; i++)
            {
                // Same tooth width and step as in the upper row. They start at y 0.02, above the
                // jaw's edge at 0.1, so they stand up out of the bone.
                using var tooth = Shapes.RoundRect(0.32f + i * 0.18f, 0.02f, 0.15f, 0.18f, 0.04f);
                p.Shape(tooth, Colors.White, Bone.Darken(0.15f), 0.3f);
            }
        }, pivotX: 1.5f, pivotY: 0.15f);
    }

    /// <summary>
    /// Seen from the front, so the abdomen's markings and the head's features are laid out in
    /// mirrored pairs about the middle, x 1.3 and x 0.9. Keep the pairs matched when moving a
    /// point.
    /// </summary>
    private static void Spider(AtlasBuilder b)
    {
        b.AddInUnits("spiderboss_abdomen", 2.6f, 2.4f, p =>
        {
            // Centre, then radii: the ellipse spans x 0.1 to 2.5 in a box 2.6 wide, which keeps
            // 0.1 free at the sides for the outline.
            using var abdomen = Shapes.Ellipse(1.3f, 1.2f, 1.2f, 1.1f);
            p.Shape(abdomen, SpiderBody.Lighten(0.2f), SpiderBody.Darken(0.35f));
            using var mark = Shapes.Smooth((1.3f, 0.5f), (1.62f, 0.9f), (1.4f, 1.2f), (1.62f, 1.6f), (1.3f, 1.9f), (0.98f, 1.6f), (1.2f, 1.2f), (0.98f, 0.9f));
            p.Shape(mark, SpiderMark.Lighten(0.2f), SpiderMark.Darken(0.2f), 0.5f);
            foreach (var (x, y) in new[] { (0.6f, 0.9f), (2.0f, 0.9f), (0.7f, 1.6f), (1.9f, 1.6f) })
                using (var spot = Shapes.Circle(x, y, 0.1f)) p.Flat(spot, SpiderBody.Lighten(0.35f));
            p.Gloss(0.85f, 0.5f, 0.35f, 0.15f);
        });
        // The calm and angry heads share box, outline and pivot and so can be swapped in place;
        // only the eyes' glow and colour, the brows and the mouth differ.
        foreach (bool angry in new[] { false, true })
            b.AddInUnits(angry ? "spiderboss_head_angry" : "spiderboss_head", 1.8f, 1.5f, p =>
            {
                using var head = Shapes.Smooth((0.15f, 0.7f), (0.4f, 0.15f), (0.9f, 0.05f), (1.4f, 0.15f), (1.65f, 0.7f), (1.4f, 1.3f), (0.9f, 1.45f), (0.4f, 1.3f));
                p.Shape(head, SpiderBody.Lighten(0.3f), SpiderBody.Darken(0.25f));
                foreach (var (x, y, r) in new[] { (0.6f, 0.6f, 0.17f), (1.2f, 0.6f, 0.17f), (0.36f, 0.4f, 0.09f), (1.44f, 0.4f, 0.09f), (0.76f, 0.32f, 0.08f), (1.04f, 0.32f, 0.08f) })
                {
                    // Each eye is finished before the next, so a later glow can tint an eye
                    // already drawn: the third eye's glow reaches 0.18 and the first eye's edge
                    // 0.17, while their centres are only about 0.31 apart.
                    p.Glow(x, y, r * 2f, SpiderMark.WithAlpha(angry ? 0.8f : 0.35f));
                    using var eye = Shapes.Circle(x, y, r);
                    p.Shape(eye, angry ? new SKColor(255, 120, 100) : new SKColor(255, 80, 100), new SKColor(170, 20, 50), 0.3f);
                    using var glint = Shapes.Circle(x - r * 0.3f, y - r * 0.35f, r * 0.3f);
                    p.Flat(glint, Colors.White);
                }
                if (angry)
                    foreach (float s in stackalloc[] { -1f, 1f })
                        p.Line(0.9f + s * 0.1f, 0.44f, 0.9f + s * 0.5f, 0.34f, Colors.Ink, 0.06f);
                using var mouth = Shapes.Ellipse(0.9f, 1.05f, angry ? 0.3f : 0.22f, angry ? 0.14f : 0.07f);
                p.Shape(mouth, new SKColor(60, 20, 50), 0.2f);
            }, pivotY: 0.2f);
        b.AddInUnits("spiderboss_fang", 0.4f, 0.6f, p =>
        {
            using var fang = Shapes.Smooth((0.1f, 0.04f), (0.32f, 0.06f), (0.3f, 0.3f), (0.16f, 0.56f), (0.12f, 0.3f));
            p.Shape(fang, new SKColor(250, 244, 230), new SKColor(200, 180, 200));
        }, pivotX: 0.2f, pivotY: 0.06f);
        // Two shades of one leg, the back one darker so that it recedes. The pivot at (2.1, 0.9)
        // is the curve's first point, so the leg swings from the hip; move both together.
        foreach (bool back in new[] { false, true })
            b.AddInUnits(back ? "spiderboss_leg_back" : "spiderboss_leg", 2.2f, 1.6f, p =>
            {
                var c = back ? SpiderBody.Darken(0.25f) : SpiderBody.Lighten(0.05f);
                using var leg = Shapes.Smooth(false, (2.1f, 0.9f), (1.3f, 0.15f), (0.6f, 0.5f), (0.12f, 1.5f));
                p.Stroke(leg, Colors.Ink, 0.26f);
                p.Stroke(leg, c, 0.17f);
                // The joints sit on the two middle points of the leg curve and hide its bends, so
                // they must follow any change to it.
                foreach (var (x, y) in new[] { (1.3f, 0.15f), (0.6f, 0.5f) })
                    using (var joint = Shapes.Circle(x, y, 0.11f)) p.Shape(joint, c.Lighten(0.15f), 0.4f);
                using var claw = Shapes.Polygon((0.05f, 1.58f), (0.08f, 1.36f), (0.22f, 1.44f));
                p.Flat(claw, SpiderMark);
            }, pivotX: 2.1f, pivotY: 0.9f);
        b.AddInUnits("spiderboss_eyelight", 1.6f, 1.0f, p =>
        {
            // Only light, with no solid shape: the two glows have radius 0.5 and centres 0.5
            // apart, so they overlap in the middle.
            p.Glow(0.55f, 0.5f, 0.5f, new SKColor(255, 60, 80, 230));
            p.Glow(1.05f, 0.5f, 0.5f, new SKColor(255, 60, 80, 230));
        });
    }

    /// <summary>
    /// The king is turned to the left: belly, nostrils and pupils are shifted that way, and the
    /// pivots of head and jaw lie near their right ends, so turning either one moves the mouth side
    /// most.
    /// </summary>
    private static void FrogKing(AtlasBuilder b)
    {
        b.AddInUnits("frogboss_body", 3.6f, 2.8f, p =>
        {
            using var body = Shapes.Smooth((0.3f, 2.5f), (0.2f, 1.5f), (0.8f, 0.6f), (1.8f, 0.3f), (2.8f, 0.6f), (3.4f, 1.4f), (3.3f, 2.5f), (1.8f, 2.72f));
            p.Shape(body, FrogSkin.Lighten(0.15f), FrogSkin.Darken(0.35f));
            using var belly = Shapes.Ellipse(1.5f, 2.0f, 1.0f, 0.66f);
            p.Shape(belly, FrogBelly.Lighten(0.1f), FrogBelly.Darken(0.2f), 0.5f);
            // Each fold starts lower and further right than the last, from (0.8, 1.6) for the
            // first to (1.28, 1.96) for the fourth, following the belly's curve.
            for (int i = 0; i < 4; i++) p.Line(0.8f + i * 0.16f, 1.6f + i * 0.12f, 2.0f + i * 0.1f, 1.65f + i * 0.12f, FrogBelly.Darken(0.25f), 0.03f);
            foreach (var (x, y, r) in new[] { (2.6f, 1.0f, 0.16f), (3.0f, 1.6f, 0.12f), (2.3f, 0.7f, 0.1f), (2.9f, 2.1f, 0.14f) })
                using (var wart = Shapes.Circle(x, y, r)) p.Shape(wart, FrogSkin.Darken(0.25f), 0.5f);
            p.Gloss(1.4f, 0.7f, 0.5f, 0.16f);
        }, pivotX: 1.8f, pivotY: 2.7f);
        b.AddInUnits("frogboss_head", 2.6f, 1.6f, p =>
        {
            // The eye bumps come before the head, which covers their lower halves; the eyes
            // themselves come after it, in a second loop that must use the same two x values.
            foreach (float x in stackalloc[] { 0.75f, 1.65f })
            {
                using var bump = Shapes.Circle(x, 0.5f, 0.42f);
                p.Shape(bump, FrogSkin.Lighten(0.15f), FrogSkin.Darken(0.2f));
            }
            using var head = Shapes.Smooth((0.1f, 1.1f), (0.4f, 0.62f), (1.2f, 0.5f), (2.1f, 0.62f), (2.5f, 1.1f), (2.2f, 1.5f), (0.4f, 1.5f));
            p.Shape(head, FrogSkin.Lighten(0.15f), FrogSkin.Darken(0.25f));
            foreach (float x in stackalloc[] { 0.75f, 1.65f })
            {
                using var white = Shapes.Circle(x, 0.5f, 0.3f);
                p.Shape(white, Colors.White, new SKColor(230, 230, 210), 0.3f);
                using var pupil = Shapes.Ellipse(x - 0.08f, 0.52f, 0.1f, 0.17f);
                p.Flat(pupil, Colors.Ink);
                using var glint = Shapes.Circle(x - 0.13f, 0.42f, 0.05f);
                p.Flat(glint, Colors.White);
                p.Line(x - 0.3f, 0.22f, x + 0.28f, 0.3f, Colors.Ink, 0.06f);
            }
            using var lip = Shapes.Smooth(false, (0.14f, 1.28f), (1.2f, 1.4f), (2.3f, 1.3f));
            p.Stroke(lip, Colors.Ink, 0.05f);
            foreach (float x in stackalloc[] { 0.3f, 0.5f })
            {
                using var nostril = Shapes.Ellipse(x, 0.96f, 0.04f, 0.025f);
                p.Flat(nostril, Colors.Ink);
            }
        }, pivotX: 1.9f, pivotY: 1.4f);
        b.AddInUnits("frogboss_jaw", 2.4f, 0.9f, p =>
        {
            using var mouth = Shapes.Smooth((0.06f, 0.1f), (1.2f, 0.14f), (2.3f, 0.1f), (2.0f, 0.6f), (1.2f, 0.84f), (0.3f, 0.56f));
            p.Shape(mouth, FrogSkin, FrogSkin.Darken(0.3f));
            // Mouth, inside and tongue are nested, each smaller than the one before, so the green
            // left uncovered reads as the lip.
            using var inside = Shapes.Smooth((0.2f, 0.14f), (1.2f, 0.2f), (2.1f, 0.14f), (1.8f, 0.46f), (1.2f, 0.6f), (0.4f, 0.44f));
            p.Shape(inside, new SKColor(200, 60, 90), new SKColor(130, 30, 60), 0.3f);
            using var tongue = Shapes.Ellipse(1.0f, 0.42f, 0.42f, 0.14f);
            p.Shape(tongue, new SKColor(255, 110, 140), 0.4f);
        }, pivotX: 2.1f, pivotY: 0.12f);
        b.AddInUnits("frogboss_crown", 1.2f, 0.9f, p =>
        {
            // Three tips at x 0.06, 0.6 and 1.14 with valleys at y 0.5; the gems at y 0.66 fit in
            // the band below them. The pivot is on the bottom edge, so the crown can be placed by
            // where it rests.
            using var crown = Shapes.Polygon((0.1f, 0.84f), (0.06f, 0.24f), (0.34f, 0.5f), (0.6f, 0.06f), (0.86f, 0.5f), (1.14f, 0.24f), (1.1f, 0.84f));
            p.Shape(crown, Crown.Lighten(0.2f), Crown.Darken(0.3f));
            foreach (var (x, c) in new[] { (0.34f, new SKColor(255, 80, 100)), (0.6f, new SKColor(90, 200, 255)), (0.86f, new SKColor(255, 80, 100)) })
                using (var gem = Shapes.Circle(x, 0.66f, 0.07f)) p.Shape(gem, c, 0.4f);
            p.Gloss(0.3f, 0.56f, 0.1f, 0.04f);
        }, pivotY: 0.84f);
        b.AddInUnits("frogboss_leg", 1.6f, 1.2f, p =>
        {
            using var thigh = Shapes.Ellipse(0.9f, 0.5f, 0.62f, 0.42f);
            p.Shape(thigh, FrogSkin.Lighten(0.05f), FrogSkin.Darken(0.3f));
            using var foot = Shapes.Smooth((0.05f, 1.12f), (0.2f, 0.86f), (0.9f, 0.86f), (1.2f, 1.0f), (1.25f, 1.14f));
            p.Shape(foot, FrogSkin.Darken(0.1f), 0.5f);
        }, pivotX: 0.9f, pivotY: 0.4f);
        b.AddInUnits("frogboss_arm", 0.7f, 1.0f, p =>
        {
            using var arm = Shapes.RoundRect(0.2f, 0.05f, 0.3f, 0.7f, 0.14f);
            p.Shape(arm, FrogSkin.Lighten(0.05f));
            // The hand starts at y 0.7 while the arm runs on to 0.75, and this overlap hides the
            // arm's rounded end.
            using var hand = Shapes.Smooth((0.04f, 0.92f), (0.16f, 0.7f), (0.5f, 0.7f), (0.66f, 0.95f));
            p.Shape(hand, FrogSkin.Darken(0.1f), 0.5f);
        }, pivotY: 0.1f);
    }
}
