/*
 * Paints the monsters' body parts and shots as vector shapes and packs them into one atlas, where
 * they are found by sprite name. Build passes a single AtlasBuilder through one method per
 * monster, and each method registers its sprites with a name, a canvas size in units, a paint
 * callback and often a pivot. Inside a callback y grows downwards and later shapes cover earlier
 * ones, so the order of statements is the layering. Shapes are disposed when their scope ends, so
 * they must be used up inside the callback.
 */
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>
/// The monsters' parts, each drawn facing left (a monster with a positive x scale faces
/// left), in world units at 128 pixels to a unit: the knife goblin, the spitting flower, the
/// green brute, the wolf-head turret, the rock dropper, the bat, the wasp, the falling stone
/// block, the frog child, the spider and its egg, and every projectile they throw.
/// </summary>
public static class MonsterArt
{
    public const string AtlasName = "monsters";

    /// <summary>
    /// Each painter only adds to the builder, and b.Build turns the collected parts into the atlas,
    /// so a new monster's method has to be called before it. Names carry the monster as a prefix,
    /// as in frog_body and spider_body, which keeps them apart in the shared atlas.
    /// </summary>
    public static Atlas Build()
    {
        // Sets the scale for all sizes below: the 0.95 by 0.8 goblin head comes to about 122 by
        // 102 pixels, and a stroke of 0.015 to about 2.
        var b = new AtlasBuilder(AtlasName, pixelsPerUnit: 128f);
        Goblin(b);
        Flower(b);
        Brute(b);
        Wolf(b);
        RockDropper(b);
        Bat(b);
        Wasp(b);
        StoneBlock(b);
        Frog(b);
        Spider(b);
        Projectiles(b);
        return b.Build();
    }

    // ----- the knife goblin (Monster1) -----

    private static readonly SKColor GoblinSkin = new(120, 200, 90);
    /// <summary>
    /// Used only by the body, lightened for one shade and darkened for the other. The skin colour
    /// above is shared by head, arm and leg, so those parts keep matching when it changes.
    /// </summary>
    private static readonly SKColor GoblinCloth = new(150, 90, 60);

    /// <summary>
    /// Draws the goblin as five loose parts, so that each can turn about its own pivot: the body
    /// near its lower edge, the head near the chin, arm and leg near their upper ends.
    /// </summary>
    private static void Goblin(AtlasBuilder b)
    {
        b.AddInUnits("goblin_body", 0.7f, 0.7f, p =>
        {
            using var body = Shapes.Smooth((0.12f, 0.62f), (0.08f, 0.3f), (0.35f, 0.06f), (0.6f, 0.3f), (0.58f, 0.62f));
            p.Shape(body, GoblinCloth.Lighten(0.1f), GoblinCloth.Darken(0.3f));
            using var belt = Shapes.RoundRect(0.08f, 0.44f, 0.52f, 0.08f, 0.03f);
            p.Shape(belt, new SKColor(90, 60, 40), 0.4f);
            using var patch = Shapes.RoundRect(0.36f, 0.2f, 0.12f, 0.12f, 0.02f);
            p.Shape(patch, new SKColor(200, 160, 90), 0.4f);
        }, pivotX: 0.34f, pivotY: 0.6f);
        b.AddInUnits("goblin_head", 0.95f, 0.8f, p =>
        {
            // The side value mirrors the ear about x = 0.48, putting its base at 0.2 and 0.76. The
            // ears come before the head so that the skull covers where they join. stackalloc keeps
            // the two values on the stack, with no array allocated.
            foreach (float side in stackalloc[] { -1f, 1f })
            {
                float x = 0.48f + side * 0.28f;
                using var ear = Shapes.Polygon((x, 0.42f), (x + side * 0.34f, 0.2f), (x + side * 0.06f, 0.56f));
                p.Shape(ear, GoblinSkin.Lighten(0.1f), GoblinSkin.Darken(0.2f));
            }
            using var head = Shapes.Smooth((0.2f, 0.5f), (0.26f, 0.2f), (0.48f, 0.1f), (0.72f, 0.2f), (0.76f, 0.5f), (0.62f, 0.74f), (0.36f, 0.74f));
            p.Shape(head, GoblinSkin.Lighten(0.15f), GoblinSkin.Darken(0.25f));
            using var nose = Shapes.Smooth((0.3f, 0.46f), (0.12f, 0.5f), (0.16f, 0.6f), (0.34f, 0.58f));
            p.Shape(nose, GoblinSkin.Darken(0.05f), 0.5f);
            // The eye on the side the goblin faces is drawn slightly larger, 0.075 against 0.065,
            // which helps the head read as turned to the left.
            p.Eye(0.4f, 0.4f, 0.075f, -0.7f, 0.1f, new SKColor(230, 60, 40), lid: 0.35f);
            p.Eye(0.6f, 0.4f, 0.065f, -0.7f, 0.1f, new SKColor(230, 60, 40), lid: 0.35f);
            using var mouth = Shapes.Smooth((0.34f, 0.62f), (0.5f, 0.66f), (0.62f, 0.6f), (0.5f, 0.7f));
            p.Shape(mouth, new SKColor(90, 30, 40), 0.2f);
            using var tooth = Shapes.Polygon((0.42f, 0.63f), (0.45f, 0.69f), (0.48f, 0.64f));
            p.Flat(tooth, Colors.White);
            // The cap comes last because it has to lie over the top of the skull, which reaches up
            // to 0.1.
            using var cap = Shapes.Smooth((0.28f, 0.22f), (0.48f, 0.02f), (0.7f, 0.22f), (0.48f, 0.17f));
            p.Shape(cap, new SKColor(200, 60, 60), 0.5f);
        }, pivotX: 0.48f, pivotY: 0.72f);
        // The hand is painted after the arm to cover its lower end, and the pivot at 0.06 lies at
        // the top, so the arm swings from the shoulder.
        b.AddInUnits("goblin_arm", 0.22f, 0.42f, p =>
        {
            using var arm = Shapes.RoundRect(0.05f, 0.03f, 0.12f, 0.3f, 0.06f);
            p.Shape(arm, GoblinSkin);
            using var hand = Shapes.Circle(0.11f, 0.34f, 0.07f);
            p.Shape(hand, GoblinSkin.Lighten(0.1f));
        }, pivotY: 0.06f);
        // The foot covers the end of the leg in the same way, and the pivot at 0.04 makes the leg
        // swing from the hip.
        b.AddInUnits("goblin_leg", 0.24f, 0.34f, p =>
        {
            using var leg = Shapes.RoundRect(0.06f, 0.02f, 0.11f, 0.22f, 0.05f);
            p.Shape(leg, GoblinSkin.Darken(0.1f));
            using var foot = Shapes.Smooth((0.01f, 0.32f), (0.04f, 0.2f), (0.18f, 0.2f), (0.18f, 0.32f));
            p.Shape(foot, new SKColor(90, 60, 40));
        }, pivotY: 0.04f);
        // The blade points left and the grip runs from x 0.32 to 0.48. The pivot at 0.38 lies
        // within the grip, so the knife turns where it is held. The thrown shot_knife repeats
        // these shapes and colours, so a change of look belongs in both.
        b.AddInUnits("goblin_knife", 0.5f, 0.16f, p =>
        {
            using var blade = Shapes.Polygon((0.02f, 0.08f), (0.1f, 0.02f), (0.32f, 0.03f), (0.32f, 0.13f), (0.1f, 0.13f));
            p.Shape(blade, new SKColor(240, 246, 255), new SKColor(150, 165, 200));
            using var grip = Shapes.RoundRect(0.32f, 0.04f, 0.16f, 0.08f, 0.03f);
            p.Shape(grip, new SKColor(120, 70, 40));
        }, pivotX: 0.38f, pivotY: 0.08f);
    }

    // ----- the spitting flower (EnemyFlower) -----

    private static void Flower(AtlasBuilder b)
    {
        // The callbacks below capture these colours; the leaf green is shared by the stem, its two
        // leaves and the separate flower_leaf.
        var leaf = new SKColor(80, 180, 80);
        var petal = new SKColor(230, 70, 150);
        b.AddInUnits("flower_pot", 0.8f, 0.5f, p =>
        {
            // The pot narrows from 0.68 wide at the top to 0.48 at the base. Its pivot is on the
            // base line at 0.48, so it stands on its position, and the rim is painted afterwards
            // to cover the upper edge.
            using var pot = Shapes.Polygon((0.06f, 0.06f), (0.74f, 0.06f), (0.64f, 0.48f), (0.16f, 0.48f));
            p.Shape(pot, new SKColor(220, 120, 70), new SKColor(160, 70, 50));
            using var rim = Shapes.RoundRect(0.02f, 0.02f, 0.76f, 0.12f, 0.04f);
            p.Shape(rim, new SKColor(236, 140, 80));
        }, pivotY: 0.48f);
        b.AddInUnits("flower_stem", 0.7f, 0.9f, p =>
        {
            // The false leaves the curve open, so it is stroked and not filled. The outline comes
            // from stroking twice: ink 0.12 wide, then green 0.075 wide on top, which leaves about
            // 0.022 of ink showing on either side. Swapped, the ink would hide the green.
            using var stem = Shapes.Smooth(false, (0.35f, 0.88f), (0.42f, 0.5f), (0.3f, 0.1f));
            p.Stroke(stem, Colors.Ink, 0.12f);
            p.Stroke(stem, leaf, 0.075f);
            foreach (var (x, y, s) in new[] { (0.14f, 0.62f, -1f), (0.58f, 0.46f, 1f) })
            {
                // The leaf grows from the stem at x 0.38 out to x, with s as the side it points
                // to. The left one, with y = 0.62, runs through (0.38, 0.68), (0.14, 0.52) and
                // (0.12, 0.7).
                using var l = Shapes.Smooth((0.38f, y + 0.06f), (x, y - 0.1f * s * s), (x + 0.02f * s, y + 0.08f));
                p.Shape(l, leaf.Lighten(0.15f), leaf.Darken(0.25f));
            }
        }, pivotY: 0.88f);
        b.AddInUnits("flower_head", 0.9f, 0.9f, p =>
        {
            float cx = 0.45f, cy = 0.45f;
            for (int i = 0; i < 7; i++)
            {
                // Seven petals stand about 51 degrees apart on a circle of 0.28. Neighbouring
                // centres are some 0.24 apart and each petal is 0.26 wide, so they just overlap
                // and leave no gap. They reach 0.41 from the centre, inside the 0.45 of half the
                // canvas.
                float a = i * MathF.PI * 2f / 7f;
                using var pt = Shapes.Ellipse(cx + 0.28f * MathF.Cos(a), cy + 0.28f * MathF.Sin(a), 0.13f, 0.13f);
                p.Shape(pt, petal.Lighten(0.2f), petal.Darken(0.2f));
            }
            // Painted over the petals to hide their inner ends: the face reaches out to 0.25, and
            // the petals begin 0.15 from the centre.
            using var face = Shapes.Circle(cx, cy, 0.25f);
            p.Shape(face, new SKColor(255, 220, 90), new SKColor(240, 160, 40));
            // The mouth is shifted 0.1 left of the centre, which turns an otherwise round flower
            // towards the side it faces.
            using var mouth = Shapes.Ellipse(cx - 0.1f, cy + 0.05f, 0.1f, 0.08f);
            p.Shape(mouth, new SKColor(120, 20, 50), 0.2f);
            p.Eye(cx + 0.02f, cy - 0.1f, 0.06f, -0.7f, 0f, null, lid: 0.3f);
            p.Eye(cx + 0.15f, cy - 0.08f, 0.05f, -0.7f, 0f, null, lid: 0.3f);
        }, pivotY: 0.75f);
        // This leaf points left from a pivot at x 0.46, close to its right tip, so it can wave
        // from the end where it is attached.
        b.AddInUnits("flower_leaf", 0.5f, 0.25f, p =>
        {
            using var l = Shapes.Smooth((0.02f, 0.12f), (0.25f, 0.02f), (0.48f, 0.12f), (0.25f, 0.22f));
            p.Shape(l, leaf.Lighten(0.15f), leaf.Darken(0.25f));
        }, pivotX: 0.46f, pivotY: 0.12f);
    }

    // ----- the green brute (EnemyGreenHuman) -----

    private static readonly SKColor BruteSkin = new(110, 190, 120);

    /// <summary>
    /// Draws the brute in four parts jointed like the goblin's, with the arm and leg pivots near
    /// their upper ends and those of body and head low down.
    /// </summary>
    private static void Brute(AtlasBuilder b)
    {
        var vest = new SKColor(110, 80, 160);
        b.AddInUnits("brute_body", 0.9f, 0.85f, p =>
        {
            using var body = Shapes.Smooth((0.12f, 0.78f), (0.06f, 0.36f), (0.2f, 0.08f), (0.7f, 0.08f), (0.84f, 0.36f), (0.78f, 0.78f));
            p.Shape(body, BruteSkin.Lighten(0.1f), BruteSkin.Darken(0.3f));
            using var v = Shapes.Smooth((0.2f, 0.1f), (0.7f, 0.1f), (0.76f, 0.5f), (0.7f, 0.78f), (0.2f, 0.78f), (0.14f, 0.5f));
            // Clipping to the body keeps the vest inside the torso whatever its own curve does.
            // Its outline is turned off because the body's ink already frames it. Belly and belt
            // follow and lie over the vest.
            p.Clipped(body, () => p.Shape(v, vest.Lighten(0.1f), vest.Darken(0.25f), outline: false));
            using var belly = Shapes.Ellipse(0.45f, 0.5f, 0.18f, 0.22f);
            p.Shape(belly, BruteSkin.Lighten(0.2f), 0.4f);
            using var belt = Shapes.RoundRect(0.08f, 0.66f, 0.74f, 0.1f, 0.04f);
            p.Shape(belt, new SKColor(80, 50, 40), 0.4f);
        }, pivotX: 0.45f, pivotY: 0.76f);
        b.AddInUnits("brute_head", 0.86f, 0.8f, p =>
        {
            // A big square head with an underbite, a scowl and a tuft of dark hair.
            using var tuft = Shapes.Smooth((0.3f, 0.16f), (0.36f, 0.02f), (0.5f, 0.08f), (0.6f, 0.0f), (0.64f, 0.16f));
            // Painted before the head, so the skull hides the roots of the hair and only the tips
            // stand above it.
            p.Shape(tuft, new SKColor(70, 50, 80), 0.5f);
            // One ear only, on the side away from the face. It reaches x 0.8 and the head painted
            // over it reaches about 0.76, so just its outer edge shows.
            foreach (float x in stackalloc[] { 0.72f })
            {
                using var ear = Shapes.Ellipse(x, 0.36f, 0.08f, 0.11f);
                p.Shape(ear, BruteSkin.Darken(0.05f));
            }
            using var head = Shapes.Smooth((0.1f, 0.4f), (0.14f, 0.14f), (0.46f, 0.08f), (0.72f, 0.16f), (0.76f, 0.44f), (0.7f, 0.7f), (0.4f, 0.76f), (0.14f, 0.68f));
            p.Shape(head, BruteSkin.Lighten(0.18f), BruteSkin.Darken(0.28f));
            p.Eye(0.27f, 0.34f, 0.085f, -0.6f, 0.15f, new SKColor(250, 200, 40), lid: 0.32f);
            p.Eye(0.5f, 0.34f, 0.08f, -0.6f, 0.15f, new SKColor(250, 200, 40), lid: 0.32f);
            // Both brows run down towards the middle, from 0.22 to 0.27 with y growing downwards,
            // and that slope makes the scowl.
            p.Line(0.16f, 0.22f, 0.36f, 0.27f, Colors.Ink, 0.045f);
            p.Line(0.42f, 0.27f, 0.6f, 0.22f, Colors.Ink, 0.045f);
            using var nose = Shapes.Ellipse(0.32f, 0.46f, 0.07f, 0.05f);
            p.Shape(nose, BruteSkin.Darken(0.1f), 0.4f);
            // The jaw is painted over the finished face and reaches lower than the head, to 0.8
            // against 0.76, which gives the underbite. Lip and tusks must come after it, or it
            // would cover them.
            using var jaw = Shapes.Smooth((0.08f, 0.56f), (0.38f, 0.6f), (0.66f, 0.56f), (0.62f, 0.74f), (0.36f, 0.8f), (0.1f, 0.72f));
            p.Shape(jaw, BruteSkin.Lighten(0.05f), BruteSkin.Darken(0.25f));
            using var lip = Shapes.Smooth(false, (0.14f, 0.62f), (0.38f, 0.66f), (0.6f, 0.62f));
            p.Stroke(lip, Colors.Ink, 0.03f);
            foreach (float x in stackalloc[] { 0.18f, 0.48f })
            {
                // The tusks stand on the lower jaw and point up: the base is at about 0.64 and the
                // tip at 0.5, above the lip line, which they cross because they are painted later.
                using var tusk = Shapes.Polygon((x, 0.64f), (x + 0.035f, 0.5f), (x + 0.075f, 0.65f));
                p.Shape(tusk, new SKColor(255, 250, 230), 0.3f);
            }
        }, pivotX: 0.44f, pivotY: 0.72f);
        // The cuff goes on after arm and fist, so its band crosses the forearm unbroken. The fist
        // ends at 0.61, just inside the 0.62 canvas.
        b.AddInUnits("brute_arm", 0.3f, 0.62f, p =>
        {
            using var arm = Shapes.RoundRect(0.05f, 0.04f, 0.2f, 0.42f, 0.1f);
            p.Shape(arm, BruteSkin);
            using var fist = Shapes.Circle(0.15f, 0.5f, 0.11f);
            p.Shape(fist, BruteSkin.Lighten(0.1f));
            using var cuff = Shapes.RoundRect(0.03f, 0.3f, 0.24f, 0.08f, 0.03f);
            p.Shape(cuff, new SKColor(80, 50, 40), 0.4f);
        }, pivotY: 0.08f);
        // The boot covers the lower end of the trouser leg, and its sole at 0.46 stays inside the
        // 0.48 canvas.
        b.AddInUnits("brute_leg", 0.3f, 0.48f, p =>
        {
            using var leg = Shapes.RoundRect(0.06f, 0.02f, 0.18f, 0.32f, 0.08f);
            p.Shape(leg, new SKColor(90, 80, 120));
            using var boot = Shapes.Smooth((0.0f, 0.46f), (0.02f, 0.3f), (0.26f, 0.3f), (0.27f, 0.46f));
            p.Shape(boot, new SKColor(80, 50, 40));
        }, pivotY: 0.04f);
    }

    // ----- the wolf-head turret (HeadWoft) -----

    private static void Wolf(AtlasBuilder b)
    {
        // Captured by the head's callback only; the jaw writes the same numbers out again, so a
        // new fur colour has to be entered in both places.
        var fur = new SKColor(150, 150, 190);
        var stone = new SKColor(130, 120, 150);
        // The pedestal is a sprite of its own, with its pivot on the base line at 0.48, so the
        // head can turn while the stand keeps still.
        b.AddInUnits("wolf_pedestal", 1.2f, 0.5f, p =>
        {
            using var ped = Shapes.Polygon((0.1f, 0.48f), (0.2f, 0.08f), (1.0f, 0.08f), (1.1f, 0.48f));
            p.Shape(ped, stone.Lighten(0.15f), stone.Darken(0.3f));
            p.Line(0.3f, 0.25f, 0.9f, 0.25f, stone.Darken(0.3f), 0.02f);
        }, pivotY: 0.48f);
        b.AddInUnits("wolf_head", 1.3f, 1.0f, p =>
        {
            // The ears are painted first so that the skull covers their flat bases at y 0.32.
            foreach (float x in stackalloc[] { 0.64f, 0.92f })
            {
                using var ear = Shapes.Polygon((x - 0.12f, 0.32f), (x + 0.02f, 0.0f), (x + 0.14f, 0.32f));
                p.Shape(ear, fur.Lighten(0.1f), fur.Darken(0.3f));
            }
            using var skull = Shapes.Smooth((0.46f, 0.36f), (0.7f, 0.2f), (1.04f, 0.24f), (1.2f, 0.5f), (1.12f, 0.86f), (0.8f, 0.94f), (0.56f, 0.8f));
            using var snout = Shapes.Smooth((0.08f, 0.56f), (0.2f, 0.42f), (0.54f, 0.38f), (0.62f, 0.66f), (0.3f, 0.72f), (0.1f, 0.68f));
            // Skull and snout are joined into one path, so a single outline and one run of shading
            // go round both. Painted one after the other, the ink of one would cut across the
            // muzzle.
            using var head = Shapes.Union(skull, snout);
            p.Shape(head, fur.Lighten(0.2f), fur.Darken(0.3f));
            using var nose = Shapes.Ellipse(0.1f, 0.54f, 0.07f, 0.05f);
            p.Shape(nose, Colors.Ink.Lighten(0.2f), 0.4f);
            using var brow = Shapes.Smooth(false, (0.5f, 0.42f), (0.68f, 0.36f), (0.84f, 0.4f));
            p.Stroke(brow, fur.Darken(0.5f), 0.05f);
            using var eye = Shapes.Smooth((0.54f, 0.5f), (0.68f, 0.44f), (0.78f, 0.5f), (0.66f, 0.56f));
            p.Shape(eye, new SKColor(255, 210, 80), 0.3f);
            // The pupil sits at x 0.62, left of the eye's middle at 0.66, so the wolf looks the
            // way it faces.
            using var pupil = Shapes.Ellipse(0.62f, 0.5f, 0.025f, 0.04f);
            p.Flat(pupil, Colors.Ink);
            // The ruff comes last and overlaps the back of the skull, softening the edge where the
            // head ends.
            using var ruff = Shapes.Smooth((0.86f, 0.5f), (1.26f, 0.52f), (1.18f, 0.96f), (0.9f, 0.98f), (0.8f, 0.8f));
            p.Shape(ruff, fur.Darken(0.1f), 0.6f);
        }, pivotX: 0.8f, pivotY: 0.9f);
        // Kept apart from the head so the mouth can open. The pivot at (0.56, 0.06) is the upper
        // right corner of the jaw, where it hinges.
        b.AddInUnits("wolf_jaw", 0.62f, 0.3f, p =>
        {
            using var jaw = Shapes.Smooth((0.06f, 0.06f), (0.58f, 0.04f), (0.56f, 0.2f), (0.2f, 0.26f));
            p.Shape(jaw, new SKColor(150, 150, 190).Darken(0.1f), 0.6f);
            // Gives four fangs, at x 0.12, 0.22, 0.32 and 0.42, since the next step, 0.52, is past
            // the limit. Each rises only 0.02 above the jaw line, from y 0.06 to 0.04.
            for (float x = 0.12f; x < 0.5f; x += 0.1f)
            {
                using var fang = Shapes.Polygon((x, 0.06f), (x + 0.03f, -0.04f + 0.08f), (x + 0.06f, 0.06f));
                p.Flat(fang, Colors.White);
            }
        }, pivotX: 0.56f, pivotY: 0.06f);
        // The glow is a sprite of its own, so it can be shown or faded without touching the head.
        // Its radius of 0.34 just fits the half canvas of 0.35.
        b.AddInUnits("wolf_eyelight", 0.7f, 0.7f, p => p.Glow(0.35f, 0.35f, 0.34f, new SKColor(255, 80, 60, 230)));
    }

    // ----- the rock dropper (StoneSpawn) -----

    private static void RockDropper(AtlasBuilder b)
    {
        var rock = new SKColor(150, 130, 120);
        // The pivot is near the top edge, at 0.06, because this monster hangs: its position is the
        // point on the ceiling and the body extends down from it.
        b.AddInUnits("dropper_body", 1.6f, 1.2f, p =>
        {
            // A lumpy boulder clinging to the ceiling, moss on top and drips of rock below.
            foreach (var (x, len) in new[] { (0.34f, 0.26f), (1.2f, 0.3f), (0.76f, 0.16f) })
            {
                // The drips start at y 0.8 and are painted before the boulder, which overlaps
                // their flat tops. The longest ends at 0.8 + 0.3 = 1.1, inside the 1.2 canvas.
                using var drip = Shapes.Polygon((x - 0.09f, 0.8f), (x, 0.8f + len), (x + 0.09f, 0.8f));
                p.Shape(drip, rock.Darken(0.1f), 0.5f);
            }
            using var body = Shapes.Smooth((0.06f, 0.08f), (0.8f, 0.04f), (1.54f, 0.08f), (1.5f, 0.36f), (1.36f, 0.66f), (1.14f, 0.86f), (0.8f, 0.94f), (0.46f, 0.88f), (0.22f, 0.7f), (0.08f, 0.38f));
            p.Shape(body, rock.Lighten(0.25f), rock.Darken(0.35f));
            foreach (var (x, y, r) in new[] { (0.3f, 0.34f, 0.09f), (1.3f, 0.4f, 0.08f), (1.08f, 0.72f, 0.06f) })
                using (var bump = Shapes.Circle(x, y, r)) p.Shape(bump, rock.Lighten(0.1f), 0.5f);
            p.Line(0.5f, 0.22f, 0.62f, 0.36f, rock.Darken(0.4f), 0.025f);
            p.Line(1.04f, 0.2f, 1.12f, 0.32f, rock.Darken(0.4f), 0.025f);
            // The larger last offset, 0.6 where most of the walkers have 0.2 or less, turns the
            // gaze down to what passes below.
            p.Eye(0.6f, 0.5f, 0.11f, -0.3f, 0.6f, new SKColor(255, 140, 40), lid: 0.38f);
            p.Eye(0.98f, 0.5f, 0.11f, -0.3f, 0.6f, new SKColor(255, 140, 40), lid: 0.38f);
            p.Line(0.46f, 0.34f, 0.7f, 0.4f, Colors.Ink, 0.04f);
            p.Line(1.12f, 0.34f, 0.88f, 0.4f, Colors.Ink, 0.04f);
            // The moss is the last layer because it has to lie over the boulder's upper edge and
            // its outline.
            using var moss = Shapes.Smooth((0.04f, 0.04f), (1.56f, 0.04f), (1.52f, 0.16f), (1.2f, 0.2f), (0.9f, 0.14f), (0.5f, 0.22f), (0.1f, 0.16f));
            p.Shape(moss, new SKColor(110, 190, 100), 0.5f);
        }, pivotY: 0.06f);
        // The mouth is separate from the body so it can be moved or scaled alone as a rock comes
        // out; the stone is painted after the dark opening and so sits inside it.
        b.AddInUnits("dropper_mouth", 0.5f, 0.3f, p =>
        {
            using var mouth = Shapes.Ellipse(0.25f, 0.15f, 0.2f, 0.11f);
            p.Shape(mouth, new SKColor(60, 30, 40), 0.2f);
            using var stone = Shapes.Circle(0.25f, 0.17f, 0.07f);
            p.Shape(stone, new SKColor(170, 160, 150), 0.3f);
        });
    }

    // ----- the bat (EnemyFly) -----

    private static void Bat(AtlasBuilder b)
    {
        var fur = new SKColor(110, 80, 150);
        b.AddInUnits("bat_body", 0.6f, 0.62f, p =>
        {
            // The ears go under the round body, which hides their lower edges at y 0.22.
            foreach (float x in stackalloc[] { 0.18f, 0.42f })
            {
                using var ear = Shapes.Polygon((x - 0.08f, 0.22f), (x, 0.02f), (x + 0.08f, 0.22f));
                p.Shape(ear, fur.Lighten(0.1f), fur.Darken(0.3f));
            }
            using var body = Shapes.Ellipse(0.3f, 0.36f, 0.24f, 0.22f);
            p.Shape(body, fur.Lighten(0.2f), fur.Darken(0.3f));
            using var belly = Shapes.Ellipse(0.3f, 0.44f, 0.13f, 0.1f);
            p.Flat(belly, fur.Lighten(0.35f));
            p.Eye(0.2f, 0.32f, 0.06f, -0.6f, 0.2f, new SKColor(255, 80, 100));
            p.Eye(0.36f, 0.32f, 0.055f, -0.6f, 0.2f, new SKColor(255, 80, 100));
            foreach (float x in stackalloc[] { 0.22f, 0.3f })
            {
                using var fang = Shapes.Polygon((x, 0.42f), (x + 0.02f, 0.49f), (x + 0.04f, 0.42f));
                p.Flat(fang, Colors.White);
            }
            p.Gloss(0.22f, 0.22f, 0.07f, 0.03f);
        }, pivotY: 0.36f);
        // One wing is drawn, stretching right from a pivot at (0.05, 0.12), its inner upper
        // corner. Both bone lines start beside that point, so they fan out from the joint about
        // which the wing beats.
        b.AddInUnits("bat_wing", 0.7f, 0.5f, p =>
        {
            using var wing = Shapes.Smooth((0.04f, 0.1f), (0.3f, 0.04f), (0.66f, 0.16f), (0.56f, 0.3f), (0.46f, 0.26f), (0.38f, 0.42f), (0.24f, 0.32f), (0.1f, 0.4f));
            p.Shape(wing, fur.Darken(0.05f), fur.Darken(0.4f));
            p.Line(0.06f, 0.12f, 0.4f, 0.34f, fur.Darken(0.5f), 0.018f);
            p.Line(0.06f, 0.12f, 0.54f, 0.24f, fur.Darken(0.5f), 0.018f);
        }, pivotX: 0.05f, pivotY: 0.12f);
    }

    // ----- the wasp (EnemyFlyPath) -----

    private static void Wasp(AtlasBuilder b)
    {
        var yellow = new SKColor(255, 200, 50);
        b.AddInUnits("wasp_body", 0.95f, 0.6f, p =>
        {
            using var abdomen = Shapes.Ellipse(0.62f, 0.34f, 0.26f, 0.2f);
            p.Shape(abdomen, yellow.Lighten(0.15f), yellow.Darken(0.3f));
            // The stripes run from y 0.1 to 0.6, longer than the abdomen, which spans 0.14 to
            // 0.54, so that they cross it fully; the clip trims them to the ellipse.
            p.Clipped(abdomen, () =>
            {
                foreach (float x in stackalloc[] { 0.54f, 0.68f, 0.82f }) p.Line(x, 0.1f, x - 0.04f, 0.6f, Colors.Ink, 0.06f);
            });
            // The stripes were painted over the inner half of the abdomen's outline, so it is
            // inked once more outside the clip.
            p.Outline(abdomen);
            using var sting = Shapes.Polygon((0.86f, 0.3f), (0.95f, 0.38f), (0.84f, 0.4f));
            p.Shape(sting, Colors.Ink.Lighten(0.3f), 0.3f);
            using var head = Shapes.Circle(0.24f, 0.3f, 0.17f);
            p.Shape(head, yellow.Lighten(0.2f), yellow.Darken(0.2f));
            p.Eye(0.17f, 0.26f, 0.07f, -0.5f, 0f, new SKColor(40, 40, 60));
            using var antenna = Shapes.Smooth(false, (0.26f, 0.14f), (0.2f, 0.04f), (0.1f, 0.03f));
            p.Stroke(antenna, Colors.Ink, 0.025f);
            p.Gloss(0.56f, 0.22f, 0.08f, 0.03f);
        }, pivotX: 0.45f, pivotY: 0.34f);
        // The pivot is near the bottom of the wing, at 0.46, where it meets the wasp's back, so
        // the wing beats from its root.
        b.AddInUnits("wasp_wing", 0.4f, 0.5f, p =>
        {
            using var wing = Shapes.Ellipse(0.2f, 0.25f, 0.15f, 0.22f);
            // Has to be set before p.Shape, which inks the outline. The blue suits a thin wing
            // better than dark ink, and the fill colours are partly transparent so that what lies
            // behind shows through.
            p.InkColor = new SKColor(90, 120, 170);
            p.Shape(wing, new SKColor(230, 250, 255, 200), new SKColor(170, 220, 255, 180), 0.3f);
        }, pivotX: 0.2f, pivotY: 0.46f);
    }

    // ----- the falling stone block (StoneSquare) -----

    private static void StoneBlock(AtlasBuilder b)
    {
        var stone = new SKColor(150, 160, 190);
        // The three moods share one canvas size and the same block shape, so a swap from one
        // sprite to another changes the face without shifting the block.
        foreach (var (name, mood) in new[] { ("block_calm", 0), ("block_angry", 1), ("block_squashed", 2) })
        {
            // Chooses the face inside the callback: 0 is calm, 1 angry, 2 squashed.
            int m = mood;
            b.AddInUnits(name, 1.8f, 1.8f, p =>
            {
                using var block = Shapes.RoundRect(0.06f, 0.06f, 1.68f, 1.68f, 0.22f);
                p.Shape(block, stone.Lighten(0.2f), stone.Darken(0.35f));
                foreach (var (x, y) in new[] { (0.25f, 0.25f), (1.55f, 0.25f), (0.25f, 1.55f), (1.55f, 1.55f) })
                    using (var stud = Shapes.Circle(x, y, 0.07f)) p.Shape(stud, stone.Darken(0.15f), 0.5f);
                p.Line(0.3f, 0.7f, 0.5f, 0.6f, stone.Darken(0.4f), 0.03f);
                // The squashed block gets two crossed strokes for each eye: the left one spans x
                // 0.48 to 0.72 around its centre at 0.6.
                if (m == 2)
                {
                    foreach (float x in stackalloc[] { 0.6f, 1.2f })
                    {
                        p.Line(x - 0.12f, 0.76f, x + 0.12f, 0.92f, Colors.Ink, 0.05f);
                        p.Line(x + 0.12f, 0.76f, x - 0.12f, 0.92f, Colors.Ink, 0.05f);
                    }
                }
                else
                {
                    // Only moods 0 and 1 come here. The angry eye looks straight down, is red and
                    // more open, with a lid of 0.25; the calm one looks a little left, is blue and
                    // half shut at 0.45.
                    p.Eye(0.6f, 0.82f, 0.16f, m == 1 ? 0f : -0.3f, m == 1 ? 0.8f : 0.2f, m == 1 ? new SKColor(255, 70, 60) : new SKColor(80, 110, 200), lid: m == 1 ? 0.25f : 0.45f);
                    p.Eye(1.2f, 0.82f, 0.16f, m == 1 ? 0f : -0.3f, m == 1 ? 0.8f : 0.2f, m == 1 ? new SKColor(255, 70, 60) : new SKColor(80, 110, 200), lid: m == 1 ? 0.25f : 0.45f);
                    if (m == 1)
                        foreach (float s in stackalloc[] { -1f, 1f })
                            p.Line(0.9f + s * 0.14f, 0.56f, 0.9f + s * 0.5f, 0.66f, Colors.Ink, 0.07f);
                }
                // The calm and squashed blocks share the thin mouth and only the angry one gets
                // the wide one. Both are centred on x 0.9, since 0.55 + 0.35 and 0.7 + 0.2 agree,
                // so a change of mood keeps the mouth in the middle.
                using var mouth = m == 1
                    ? Shapes.RoundRect(0.55f, 1.2f, 0.7f, 0.22f, 0.08f)
                    : Shapes.RoundRect(0.7f, 1.25f, 0.4f, 0.08f, 0.04f);
                p.Shape(mouth, new SKColor(60, 40, 70), 0.2f);
                if (m == 1)
                    for (float x = 0.62f; x < 1.2f; x += 0.14f)
                    {
                        using var tooth = Shapes.RoundRect(x, 1.2f, 0.1f, 0.08f, 0.02f);
                        p.Flat(tooth, Colors.White);
                    }
                p.Gloss(0.45f, 0.26f, 0.25f, 0.07f);
            });
        }
    }

    // ----- the frog child (FrogJump) -----

    private static readonly SKColor FrogGreen = new(110, 210, 90);

    /// <summary>
    /// Draws the frog child in three parts that share FrogGreen, so the eye bumps and the legs
    /// blend with the body they are set on.
    /// </summary>
    private static void Frog(AtlasBuilder b)
    {
        b.AddInUnits("frog_body", 0.8f, 0.6f, p =>
        {
            using var body = Shapes.Smooth((0.06f, 0.5f), (0.1f, 0.2f), (0.4f, 0.1f), (0.7f, 0.24f), (0.76f, 0.52f), (0.4f, 0.58f));
            p.Shape(body, FrogGreen.Lighten(0.15f), FrogGreen.Darken(0.3f));
            using var belly = Shapes.Ellipse(0.34f, 0.46f, 0.2f, 0.1f);
            p.Flat(belly, new SKColor(250, 240, 170));
            foreach (var (x, y) in new[] { (0.56f, 0.3f), (0.64f, 0.42f) })
                using (var spot = Shapes.Circle(x, y, 0.035f)) p.Flat(spot, FrogGreen.Darken(0.3f));
            using var mouth = Shapes.Smooth(false, (0.08f, 0.36f), (0.22f, 0.42f), (0.34f, 0.38f));
            p.Stroke(mouth, Colors.Ink, 0.022f);
        }, pivotX: 0.4f, pivotY: 0.56f);
        // The eyes are one sprite, apart from the body, so the pair can bob or squash together.
        // The pivot at 0.26 is almost at the bottom of the bumps, which end at 0.27, so they sit
        // on top of the head.
        b.AddInUnits("frog_eyes", 0.5f, 0.3f, p =>
        {
            foreach (float x in stackalloc[] { 0.14f, 0.36f })
            {
                using var bump = Shapes.Circle(x, 0.16f, 0.11f);
                p.Shape(bump, FrogGreen.Lighten(0.15f), 0.5f);
                p.Eye(x, 0.15f, 0.07f, -0.6f, 0f, null);
            }
        }, pivotY: 0.26f);
        // The pivot lies in the upper part of the thigh, so the foot swings round the hip when the
        // leg kicks out in a jump.
        b.AddInUnits("frog_leg", 0.5f, 0.32f, p =>
        {
            using var thigh = Shapes.Ellipse(0.28f, 0.14f, 0.17f, 0.11f);
            p.Shape(thigh, FrogGreen.Darken(0.05f));
            using var foot = Shapes.Smooth((0.04f, 0.3f), (0.1f, 0.22f), (0.34f, 0.24f), (0.36f, 0.3f));
            p.Shape(foot, FrogGreen.Darken(0.15f), 0.5f);
        }, pivotX: 0.3f, pivotY: 0.1f);
    }

    // ----- the spider and its egg (SpiderEgg) -----

    private static void Spider(AtlasBuilder b)
    {
        // Shared by the body and leg sprites through capture, so both change together.
        var body = new SKColor(90, 70, 120);
        b.AddInUnits("spider_body", 0.7f, 0.55f, p =>
        {
            using var abdomen = Shapes.Ellipse(0.46f, 0.26f, 0.22f, 0.2f);
            p.Shape(abdomen, body.Lighten(0.2f), body.Darken(0.3f));
            // A diamond centred on (0.46, 0.26), the middle of the abdomen, so moving one means
            // moving the other.
            using var mark = Shapes.Polygon((0.46f, 0.14f), (0.52f, 0.26f), (0.46f, 0.38f), (0.4f, 0.26f));
            p.Flat(mark, new SKColor(255, 80, 90));
            using var head = Shapes.Circle(0.2f, 0.32f, 0.14f);
            p.Shape(head, body.Lighten(0.15f), body.Darken(0.25f));
            foreach (var (x, y, r) in new[] { (0.13f, 0.3f, 0.045f), (0.24f, 0.29f, 0.045f), (0.18f, 0.2f, 0.03f) })
            {
                using var eye = Shapes.Circle(x, y, r);
                p.Flat(eye, new SKColor(255, 90, 90));
                // The glint scales with its eye: for r = 0.045 it is shifted about 0.014 up and to
                // the left and has a radius of about 0.016, so it stays inside eyes of either
                // size.
                using var glint = Shapes.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.35f);
                p.Flat(glint, Colors.White);
            }
            p.Gloss(0.42f, 0.14f, 0.07f, 0.03f);
        }, pivotX: 0.35f, pivotY: 0.32f);
        // One leg picture, outlined by stroking twice like the flower's stem, here with 0.0175 of
        // ink left on each side. The pivot is the curve's first point, (0.3, 0.04), where the leg
        // joins the body.
        b.AddInUnits("spider_leg", 0.34f, 0.3f, p =>
        {
            using var leg = Shapes.Smooth(false, (0.3f, 0.04f), (0.14f, 0.02f), (0.04f, 0.26f));
            p.Stroke(leg, Colors.Ink, 0.07f);
            p.Stroke(leg, body.Lighten(0.1f), 0.035f);
        }, pivotX: 0.3f, pivotY: 0.04f);
        // Whole and cracked egg have the same canvas, the same pivot and the same lowest point at
        // (0.35, 0.78), so swapping them when the egg hatches leaves the base where it was.
        b.AddInUnits("spider_egg", 0.7f, 0.8f, p =>
        {
            using var egg = Shapes.Smooth((0.35f, 0.04f), (0.6f, 0.3f), (0.62f, 0.6f), (0.35f, 0.78f), (0.08f, 0.6f), (0.1f, 0.3f));
            p.Shape(egg, new SKColor(250, 244, 230), new SKColor(200, 190, 220));
            foreach (var (x, y) in new[] { (0.26f, 0.34f), (0.44f, 0.5f), (0.3f, 0.6f) })
                using (var spot = Shapes.Circle(x, y, 0.04f)) p.Flat(spot, new SKColor(160, 140, 200));
            using var web = Shapes.Smooth(false, (0.1f, 0.36f), (0.35f, 0.46f), (0.6f, 0.32f));
            p.Stroke(web, Colors.White.WithAlpha(0.7f), 0.015f);
            p.Gloss(0.25f, 0.2f, 0.06f, 0.1f);
        }, pivotY: 0.78f);
        b.AddInUnits("spider_egg_cracked", 0.7f, 0.8f, p =>
        {
            // The upper edge zigzags between about 0.32 and 0.44 to look broken, and a polygon
            // keeps those corners sharp where a smooth curve would round them off.
            using var shell = Shapes.Polygon((0.08f, 0.6f), (0.12f, 0.36f), (0.22f, 0.44f), (0.3f, 0.32f), (0.4f, 0.44f), (0.5f, 0.32f), (0.6f, 0.42f), (0.62f, 0.6f), (0.35f, 0.78f));
            p.Shape(shell, new SKColor(250, 244, 230), new SKColor(200, 190, 220));
        }, pivotY: 0.78f);
    }

    // ----- projectiles -----

    private static void Projectiles(AtlasBuilder b)
    {
        // The shots are drawn pointing left like the monsters, and none of them names a pivot,
        // unlike the jointed body parts.
        b.AddInUnits("shot_knife", 0.5f, 0.16f, p =>
        {
            using var blade = Shapes.Polygon((0.02f, 0.08f), (0.1f, 0.02f), (0.32f, 0.03f), (0.32f, 0.13f), (0.1f, 0.13f));
            p.Shape(blade, new SKColor(240, 246, 255), new SKColor(150, 165, 200));
            using var grip = Shapes.RoundRect(0.32f, 0.04f, 0.16f, 0.08f, 0.03f);
            p.Shape(grip, new SKColor(120, 70, 40));
        });
        b.AddInUnits("shot_seed", 0.32f, 0.32f, p =>
        {
            // The glow is painted first to lie behind the seed. Its radius of 0.16 is half the
            // canvas, so it reaches the edges without being cut off.
            p.Glow(0.16f, 0.16f, 0.16f, new SKColor(255, 120, 200, 120));
            using var seed = Shapes.Ellipse(0.16f, 0.16f, 0.1f, 0.08f);
            p.Shape(seed, new SKColor(255, 140, 210), new SKColor(200, 60, 140));
        });
        b.AddInUnits("shot_slime", 0.4f, 0.34f, p =>
        {
            using var blob = Shapes.Smooth((0.04f, 0.18f), (0.14f, 0.06f), (0.3f, 0.08f), (0.38f, 0.2f), (0.26f, 0.3f), (0.1f, 0.28f));
            p.Shape(blob, new SKColor(170, 250, 110), new SKColor(80, 180, 60));
            p.Gloss(0.16f, 0.12f, 0.05f, 0.025f);
        });
        b.AddInUnits("shot_fire", 0.6f, 0.36f, p =>
        {
            // The glow and the bright core sit at the left end and the flame tapers to a point at
            // x 0.58, so the fire leads with its head and trails its tail to the right.
            p.Glow(0.2f, 0.18f, 0.18f, new SKColor(255, 140, 40, 160));
            using var tail = Shapes.Smooth((0.08f, 0.18f), (0.3f, 0.06f), (0.58f, 0.18f), (0.3f, 0.3f));
            p.Shape(tail, new SKColor(255, 220, 90), new SKColor(255, 90, 40), 0.3f);
            using var core = Shapes.Circle(0.16f, 0.18f, 0.08f);
            p.Flat(core, new SKColor(255, 250, 210));
        });
        b.AddInUnits("shot_stone", 0.4f, 0.4f, p =>
        {
            using var stone = Shapes.Smooth((0.06f, 0.2f), (0.14f, 0.06f), (0.3f, 0.06f), (0.36f, 0.22f), (0.26f, 0.34f), (0.1f, 0.32f));
            p.Shape(stone, new SKColor(180, 170, 160), new SKColor(110, 100, 100));
        });
        b.AddInUnits("shot_web", 0.4f, 0.4f, p =>
        {
            // Four lines through the centre, turned by 0, 45, 90 and 135 degrees, make eight
            // spokes; going on to 180 would only draw the first line again.
            for (int i = 0; i < 4; i++) p.Turned(0.2f, 0.2f, i * 45, () => p.Line(0.04f, 0.2f, 0.36f, 0.2f, new SKColor(240, 240, 255), 0.02f));
            using var ring = Shapes.Circle(0.2f, 0.2f, 0.1f);
            p.Stroke(ring, new SKColor(240, 240, 255), 0.02f);
        });
        b.AddInUnits("shot_skullfire", 0.5f, 0.5f, p =>
        {
            // The glow fills the canvas out to its half width of 0.25, while the solid ball is
            // only 0.11 in radius, so more than half of the visible size is light.
            p.Glow(0.25f, 0.25f, 0.25f, new SKColor(140, 255, 120, 170));
            using var ball = Shapes.Circle(0.25f, 0.25f, 0.11f);
            p.Shape(ball, new SKColor(220, 255, 180), new SKColor(90, 210, 80), 0.3f);
        });
    }
}
