/*
 * Paints the hero as separate sprites, one for each movable part, and gathers them into the atlas
 * that Build returns. Build registers each part with a size, a pivot and one of the private Draw
 * methods, which receives a Painter and works in world units measured from the top left, y
 * downwards. Within a Draw method the order of calls is the layering, so moving a line changes
 * what covers what. The shared palette colours are lightened or darkened to shade the parts, and
 * limbs come in a front and a darker back version.
 */
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>
/// The hero's parts: a small knight in a round steel helmet with a red plume, a blue tabard,
/// a red cape and a broad sword. Each part is its own sprite, drawn facing right in world
/// units (the rig's pivots sit at the joints).
/// </summary>
public static class HeroArt
{
    public const string AtlasName = "hero";

    public static readonly SKColor Steel = new(214, 224, 242);
    public static readonly SKColor SteelDark = new(120, 134, 176);
    public static readonly SKColor Tabard = new(60, 128, 240);
    public static readonly SKColor Gold = new(255, 202, 60);
    public static readonly SKColor Red = new(238, 62, 74);
    public static readonly SKColor Skin = new(255, 210, 168);
    public static readonly SKColor Leather = new(142, 88, 54);
    public static readonly SKColor Boot = new(112, 66, 46);
    public static readonly SKColor Trousers = new(70, 82, 138);

    /// <summary>
    /// The member names become part of the sprite names, so renaming one renames its head sprite. A
    /// new member gets a sprite from Build without further work, but DrawHead draws no eyes for it
    /// until its switch has a case.
    /// </summary>
    public enum Face { Normal, Blink, Hurt, Ko, Happy }

    public static Atlas Build()
    {
        // Sizes below are in units; at 160 pixels to a unit a leg of 0.32 by 0.5 takes about 51 by
        // 80 pixels.
        var b = new AtlasBuilder(AtlasName, pixelsPerUnit: 160f);
        b.AddInUnits("shadow", 0.9f, 0.24f, p => p.GroundShadow(0.45f, 0.12f, 0.38f, 0.07f, 0.35f));
        b.AddInUnits("cape", 0.6f, 0.78f, DrawCape, pivotX: 0.42f, pivotY: 0.06f);
        // Yields legFront, armFront, legBack and armBack. The foreach variable is fresh on each
        // pass, so each lambda keeps its own value of front whenever it is run.
        foreach (bool front in new[] { true, false })
        {
            string side = front ? "Front" : "Back";
            // The pivot lies just inside the top of the thigh, so the leg swings from the hip; the
            // arm's pivot sits under the shoulder plate in the same way.
            b.AddInUnits("leg" + side, 0.32f, 0.5f, p => DrawLeg(p, front), pivotX: 0.13f, pivotY: 0.06f);
            b.AddInUnits("arm" + side, 0.26f, 0.48f, p => DrawArm(p, front), pivotX: 0.13f, pivotY: 0.1f);
        }
        b.AddInUnits("body", 0.66f, 0.64f, DrawBody, pivotX: 0.33f, pivotY: 0.58f);
        // The normal face is plain "head"; the others append the member name, as in "headBlink" or
        // "headKo". They share one size and pivot, so faces can be swapped without the head
        // shifting.
        foreach (var face in Enum.GetValues<Face>())
            b.AddInUnits(face == Face.Normal ? "head" : "head" + face, 0.98f, 0.96f, p => DrawHead(p, face), pivotX: 0.46f, pivotY: 0.88f);
        // The pivot falls in the grip, which spans y 0.81 to 0.97, so the sword turns about the
        // place where it is held.
        b.AddInUnits("sword", 0.3f, 1.08f, DrawSword, pivotX: 0.15f, pivotY: 0.9f);
        b.AddInUnits("swoosh", 1.3f, 1.3f, DrawSwoosh, pivotX: 0.2f, pivotY: 0.65f);
        return b.Build();
    }

    private static void DrawCape(Painter p)
    {
        using var cape = Shapes.Smooth((0.22f, 0.05f), (0.58f, 0.06f), (0.55f, 0.4f), (0.5f, 0.74f), (0.3f, 0.7f), (0.12f, 0.74f), (0.05f, 0.45f));
        p.Shape(cape, Red.Lighten(0.1f), Red.Darken(0.35f));
        using var fold = Shapes.Smooth(false, (0.32f, 0.2f), (0.3f, 0.45f), (0.3f, 0.68f));
        p.Stroke(fold, Red.Darken(0.45f).WithAlpha(0.6f), 0.022f);
        using var hem = Shapes.Smooth(false, (0.09f, 0.7f), (0.3f, 0.66f), (0.49f, 0.7f));
        p.Stroke(hem, Gold, 0.035f);
    }

    private static void DrawLeg(Painter p, bool front)
    {
        // The back leg uses the same shapes in darker colours, which sets it behind the front one.
        var cloth = front ? Trousers : Trousers.Darken(0.25f);
        var boot = front ? Boot : Boot.Darken(0.25f);
        using var thigh = Shapes.RoundRect(0.03f, 0.02f, 0.2f, 0.3f, 0.08f);
        p.Shape(thigh, cloth);
        using var bootPath = Shapes.Smooth((0.02f, 0.28f), (0.22f, 0.27f), (0.24f, 0.36f), (0.3f, 0.4f), (0.3f, 0.47f), (0.02f, 0.47f));
        p.Shape(bootPath, boot.Lighten(0.15f), boot.Darken(0.2f));
        // Drawn last to hide the seam: the thigh ends at y 0.32, the boot starts near 0.27, and
        // the cuff covers 0.26 to 0.33.
        using var cuff = Shapes.RoundRect(0.0f, 0.26f, 0.25f, 0.07f, 0.03f);
        p.Shape(cuff, Leather.Lighten(0.2f), 0.5f);
    }

    private static void DrawArm(Painter p, bool front)
    {
        var steel = front ? Steel : Steel.Darken(0.22f);
        using var sleeve = Shapes.RoundRect(0.05f, 0.08f, 0.16f, 0.28f, 0.07f);
        p.Shape(sleeve, front ? Tabard : Tabard.Darken(0.25f));
        using var glove = Shapes.Circle(0.13f, 0.38f, 0.085f);
        p.Shape(glove, Leather.Lighten(0.15f));
        // The shoulder plate goes over the top of the sleeve, which starts at y 0.08, and
        // surrounds the pivot at (0.13, 0.1), so it stays over the joint as the arm turns.
        using var pauldron = Shapes.Smooth((0.01f, 0.12f), (0.05f, 0.0f), (0.2f, 0.0f), (0.25f, 0.12f), (0.2f, 0.18f), (0.06f, 0.18f));
        p.Shape(pauldron, steel.Lighten(0.2f), steel.Darken(0.2f));
        p.Gloss(0.09f, 0.05f, 0.04f, 0.02f);
    }

    private static void DrawBody(Painter p)
    {
        using var torso = Shapes.Smooth((0.12f, 0.08f), (0.33f, 0.03f), (0.54f, 0.08f), (0.6f, 0.36f), (0.55f, 0.6f), (0.33f, 0.62f), (0.11f, 0.6f), (0.06f, 0.36f));
        p.Shape(torso, Steel.Lighten(0.2f), SteelDark);
        using var tabard = Shapes.Smooth((0.24f, 0.1f), (0.44f, 0.1f), (0.47f, 0.4f), (0.42f, 0.6f), (0.26f, 0.6f), (0.21f, 0.4f));
        // Clipping keeps the cloth within the torso's silhouette, and the ink is left off so the
        // tabard reads as lying on the armour.
        p.Clipped(torso, () => p.Shape(tabard, Tabard.Lighten(0.15f), Tabard.Darken(0.2f), outline: false));
        using var emblem = Shapes.Star(0.34f, 0.28f, 0.07f, 0.032f, 5, 0.01f);
        p.Shape(emblem, Gold, 0.6f);
        using var belt = Shapes.RoundRect(0.07f, 0.44f, 0.52f, 0.09f, 0.03f);
        p.Shape(belt, Leather);
        using var buckle = Shapes.RoundRect(0.28f, 0.435f, 0.1f, 0.1f, 0.02f);
        p.Shape(buckle, Gold, 0.6f);
        // The belt is not clipped and covers part of the torso's edge, so the outline is drawn
        // again on top to keep the silhouette unbroken.
        p.Outline(torso);
        p.Gloss(0.2f, 0.14f, 0.06f, 0.03f, 0.7f);
    }

    /// <summary>
    /// Everything but the eyes and mouth is the same for each face. The features sit right of the
    /// dome's centre at x 0.46, which turns the head to the right.
    /// </summary>
    private static void DrawHead(Painter p, Face face)
    {
        // The plume sweeps back from the crest, behind the dome.
        using var plume = Shapes.Smooth((0.42f, 0.14f), (0.3f, 0.02f), (0.12f, 0.04f), (0.02f, 0.16f), (0.08f, 0.2f), (0.2f, 0.14f), (0.34f, 0.2f));
        p.Shape(plume, Red.Lighten(0.15f), Red.Darken(0.3f));
        using var dome = Shapes.Circle(0.46f, 0.5f, 0.36f);
        p.Shape(dome, Steel.Lighten(0.25f), SteelDark.Darken(0.05f));
        using var opening = Shapes.Smooth((0.4f, 0.4f), (0.66f, 0.35f), (0.8f, 0.48f), (0.76f, 0.7f), (0.56f, 0.8f), (0.38f, 0.72f), (0.34f, 0.55f));
        p.Shape(opening, Skin.Lighten(0.1f), Skin.Darken(0.12f), 0.6f);
        using var brow = Shapes.Smooth(false, (0.12f, 0.44f), (0.46f, 0.34f), (0.82f, 0.44f));
        // Two strokes along one path make a rimmed band: the light one, 0.025 wide, leaves about
        // 0.018 of the dark one showing on each side.
        p.Stroke(brow, SteelDark.Darken(0.1f), 0.06f);
        p.Stroke(brow, Steel.Lighten(0.4f), 0.025f);
        using var rivet = Shapes.Circle(0.2f, 0.58f, 0.03f);
        p.Shape(rivet, Gold, 0.5f);
        p.Gloss(0.3f, 0.28f, 0.1f, 0.05f, 0.8f);

        // The face.
        using (var blushL = Shapes.Ellipse(0.47f, 0.66f, 0.045f, 0.025f)) p.Flat(blushL, new SKColor(255, 120, 130, 120));
        using (var blushR = Shapes.Ellipse(0.73f, 0.64f, 0.04f, 0.025f)) p.Flat(blushR, new SKColor(255, 120, 130, 120));
        switch (face)
        {
            case Face.Normal:
                p.Eye(0.52f, 0.54f, 0.06f, 0.6f, 0.1f, new SKColor(70, 120, 210));
                p.Eye(0.68f, 0.53f, 0.055f, 0.6f, 0.1f, new SKColor(70, 120, 210));
                break;
            case Face.Blink:
                foreach (float x in new[] { 0.52f, 0.68f })
                {
                    using var lid = Shapes.Smooth(false, (x - 0.05f, 0.55f), (x, 0.575f), (x + 0.05f, 0.55f));
                    p.Stroke(lid, Colors.Ink, 0.022f);
                }
                break;
            case Face.Hurt:
                foreach (float x in new[] { 0.52f, 0.68f })
                {
                    // Mirrors the second eye, so the pair reads as "> <": at x 0.52 the point is
                    // on the right at 0.56, at x 0.68 it is on the left at 0.64.
                    float d = x < 0.6f ? 1f : -1f;
                    p.Line(x - 0.045f * d, 0.5f, x + 0.04f * d, 0.54f, Colors.Ink, 0.022f);
                    p.Line(x + 0.04f * d, 0.54f, x - 0.045f * d, 0.58f, Colors.Ink, 0.022f);
                }
                break;
            case Face.Ko:
                foreach (float x in new[] { 0.52f, 0.68f })
                {
                    p.Line(x - 0.04f, 0.5f, x + 0.04f, 0.58f, Colors.Ink, 0.022f);
                    p.Line(x + 0.04f, 0.5f, x - 0.04f, 0.58f, Colors.Ink, 0.022f);
                }
                break;
            case Face.Happy:
                foreach (float x in new[] { 0.52f, 0.68f })
                {
                    // The middle point has the smaller y and so lies higher, giving an upward
                    // arch; the blink's lid bends the other way.
                    using var arc = Shapes.Smooth(false, (x - 0.045f, 0.56f), (x, 0.51f), (x + 0.045f, 0.56f));
                    p.Stroke(arc, Colors.Ink, 0.024f);
                }
                break;
        }
        // The happy, hurt and knocked-out mouths are closed shapes, while the normal and blinking
        // faces share an open curve.
        using var mouth = face switch
        {
            Face.Happy => Shapes.Smooth((0.56f, 0.65f), (0.66f, 0.64f), (0.62f, 0.71f)),
            Face.Hurt or Face.Ko => Shapes.Ellipse(0.61f, 0.67f, 0.03f, 0.022f),
            _ => Shapes.Smooth(false, (0.57f, 0.65f), (0.61f, 0.675f), (0.65f, 0.65f)),
        };
        // This test must name the same faces as the closed shapes in the switch above, since an
        // open curve has to be stroked rather than filled.
        if (face is Face.Happy or Face.Hurt or Face.Ko) p.Shape(mouth, new SKColor(200, 60, 80), 0.3f);
        else p.Stroke(mouth, Colors.Ink, 0.02f);
        // The face opening and the brow are painted over the dome, so its outline is repeated
        // last.
        p.Outline(dome);
    }

    private static void DrawSword(Painter p)
    {
        using var blade = Shapes.Polygon((0.1f, 0.78f), (0.1f, 0.14f), (0.15f, 0.03f), (0.2f, 0.14f), (0.2f, 0.78f));
        p.Shape(blade, new SKColor(248, 252, 255), new SKColor(160, 178, 214));
        p.Line(0.15f, 0.12f, 0.15f, 0.74f, new SKColor(255, 255, 255, 200), 0.018f);
        // The guard spans y 0.76 to 0.82 and so covers the flat end of the blade at 0.78.
        using var guard = Shapes.RoundRect(0.0f, 0.76f, 0.3f, 0.06f, 0.03f);
        p.Shape(guard, Gold);
        using var grip = Shapes.RoundRect(0.115f, 0.81f, 0.07f, 0.16f, 0.02f);
        p.Shape(grip, Leather);
        using var pommel = Shapes.Circle(0.15f, 1.0f, 0.045f);
        p.Shape(pommel, new SKColor(80, 200, 255));
    }

    /// <summary>The pale arc a swing leaves in the air; hidden until the attack shows it.</summary>
    private static void DrawSwoosh(Painter p)
    {
        using var band = new SKPath();
        // Starts almost straight up at -80 degrees and sweeps 150 degrees clockwise to 70, so the
        // crescent bulges to the right, the way the hero faces.
        band.ArcTo(new SKRect(0.05f, 0.1f, 1.25f, 1.3f), -80, 150, true);
        // Returns along a smaller circle with the same centre, (0.65, 0.7); radii of 0.6 and 0.35
        // make the band 0.25 wide.
        band.ArcTo(new SKRect(0.3f, 0.35f, 1.0f, 1.05f), 70, -150, false);
        band.Close();
        // The arc is clear at its top, strongest between the ends and still faintly blue at the
        // bottom, so it seems to trail a downward swing.
        p.Gradient(band, new SKPoint(0.65f, 0.1f), new SKPoint(0.9f, 1.2f), new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 230), new SKColor(190, 230, 255, 80));
    }
}
