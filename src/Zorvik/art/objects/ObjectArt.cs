/*
 * Draws the level's props in code with SkiaSharp and packs them into one atlas. Build is the way
 * in: it registers each sprite with an AtlasBuilder by name, pixel size and drawing callback, with
 * a pivot or border where one is needed, and returns the built atlas. The callbacks share no
 * changing state, only the palette colours and the Painter they are handed. Coordinates are pixels
 * from the sprite's top left with y growing downward, and later calls paint over earlier ones, so
 * the order of statements inside a drawing matters.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>
/// The level's things that are not creatures: the goal, checkpoint flags, the fall marker,
/// the door and its key, chests, the burning bridge, jump pads, moving and hidden platforms,
/// spikes, the time pickup, coins and gold. Drawn at 128 pixels to a unit; standing things
/// have their pivot at the bottom middle.
/// </summary>
public static class ObjectArt
{
    /// <summary>
    /// Names the atlas for the builder. Sprites are looked up by atlas and region name, as
    /// ArtEffects.S does, so the compiler won't catch a region name changed on one side only.
    /// </summary>
    public const string AtlasName = "objects";
    /// <summary>
    /// Pivots are fractions of the sprite's size with y running down, so (0.5, 1) is the middle of
    /// the bottom edge.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 1f);

    /// <summary>
    /// These base tones are shared across drawings, which derive their lit and shaded ends with
    /// Lighten and Darken. Changing Gold, for example, recolours the coins, the key, the goal's
    /// keystone, the chest's bands and the moving platform's gears together.
    /// </summary>
    public static readonly SKColor Gold = new(255, 206, 58);
    public static readonly SKColor Wood = new(190, 124, 70);
    public static readonly SKColor WoodDark = new(128, 78, 44);
    public static readonly SKColor Iron = new(130, 140, 170);
    public static readonly SKColor Stone = new(170, 168, 190);
    public static readonly SKColor Magic = new(120, 220, 255);

    /// <summary>
    /// Sizes here and the coordinates in the drawing methods belong together: a drawing made for
    /// 300 by 380 is not rescaled if only the numbers in Add change. At 128 pixels to a unit, that
    /// goal stands about 2.97 units tall.
    /// </summary>
    public static Atlas Build()
    {
        var b = new AtlasBuilder(AtlasName, pixelsPerUnit: 128f, inkWidth: 5f);
        b.Add("goal", 300, 380, Goal, pivot: Bottom);
        b.Add("goal_swirl", 180, 240, GoalSwirl);
        b.Add("checkpoint_pole", 40, 300, p => { using var pole = Shapes.RoundRect(8, 14, 24, 284, 8); p.Shape(pole, Iron.Lighten(0.2f)); using var knob = Shapes.Circle(20, 16, 14); p.Shape(knob, Gold); }, pivot: Bottom);
        // The pivot falls at pixel (9, 12), by the cloth's upper corner on the pole side. The
        // raised frames use the same size and pivot, so swapping lowered for raised keeps the flag
        // attached at one point.
        b.Add("checkpoint_lowered", 150, 120, p => Flag(p, new SKColor(170, 170, 190), droop: 1f, phase: 0f), pivot: new Vector2(0.06f, 0.1f));
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable shared by the lambdas made in it, so each callback
            // captures its own copy. One that ran after the loop would otherwise see 3 instead of
            // its frame number.
            int k = i;
            b.Add($"checkpoint_raised_{i}", 150, 120, p => Flag(p, new SKColor(70, 210, 110), droop: 0f, phase: k / 3f), pivot: new Vector2(0.06f, 0.1f));
        }
        b.Add("fall_marker", 140, 190, FallMarker, pivot: Bottom);
        b.Add("door_frame", 240, 330, DoorFrame, pivot: Bottom);
        b.Add("door_leaf", 170, 270, DoorLeaf, pivot: Bottom);
        b.Add("door_lock", 60, 70, p => { using var lockBody = Shapes.RoundRect(8, 24, 44, 40, 8); p.Shape(lockBody, Gold); using var shackle = Shapes.Smooth(false, (16f, 26f), (16f, 8f), (44f, 8f), (44f, 26f)); p.Stroke(shackle, Colors.Ink, 12); p.Stroke(shackle, Iron.Lighten(0.3f), 6); using var hole = Shapes.Circle(30, 42, 6); p.Flat(hole, Colors.Ink); });
        b.Add("key", 150, 80, Key);
        b.Add("chest_base", 200, 120, p => Chest(p, open: false, lidOnly: false), pivot: Bottom);
        // The pivot is pixel (21, 76.5), near the lid's lower left corner, so a rotation swings
        // the lid as if hinged there instead of spinning it about its middle.
        b.Add("chest_lid", 210, 90, p => Chest(p, open: false, lidOnly: true), pivot: new Vector2(0.1f, 0.85f));
        b.Add("chest_open", 220, 230, p => Chest(p, open: true, lidOnly: false), pivot: Bottom);
        // Eight thin rays at 45 degree steps close the full circle. Each is drawn pointing
        // straight up from the centre (130, 130) and turned about that same point.
        b.Add("chest_glow", 260, 260, p => { p.Glow(130, 130, 128, new SKColor(255, 240, 150, 210)); foreach (int i in Enumerable.Range(0, 8)) p.Turned(130, 130, i * 45, () => { using var ray = Shapes.Polygon((124f, 130f), (130f, 6f), (136f, 130f)); p.Flat(ray, new SKColor(255, 250, 200, 120)); }); });
        b.Add("box_challenge", 150, 150, ChallengeBox, pivot: Bottom);
        for (int i = 0; i < 3; i++)
        {
            int k = i;
            b.Add($"box_piece_{i}", 70, 70, p => BoxPiece(p, k));
        }
        b.Add("bridge_plank", 128, 48, BridgePlank, border: new Engine.Thickness(20, 0, 20, 0), edge: RegionEdge.Extrude);
        for (int i = 0; i < 3; i++)
        {
            int k = i;
            // The pivot is pixel (60, 135), inside the flame's base, whose outline bottoms out
            // around y 140, so the fire sits slightly over the surface it is placed on.
            b.Add($"fire_{i}", 120, 150, p => Fire(p, k), pivot: new Vector2(0.5f, 0.9f));
        }
        b.Add("warning_sign", 150, 140, WarningSign);
        b.Add("jumppad_base", 170, 50, p => { using var plate = Shapes.RoundRect(6, 8, 158, 38, 12); p.Shape(plate, Iron); foreach (float x in stackalloc[] { 28f, 142f }) using (var bolt = Shapes.Circle(x, 27, 6)) p.Shape(bolt, Iron.Lighten(0.4f), 0.3f); }, pivot: Bottom);
        b.Add("jumppad_spring", 100, 90, Spring, pivot: Bottom);
        b.Add("jumppad_top", 170, 50, p => { using var pad = Shapes.RoundRect(6, 6, 158, 36, 18); p.Shape(pad, new SKColor(255, 90, 110)); p.Gloss(50, 16, 28, 6); using var arrow = Shapes.Polygon((70f, 32f), (85f, 14f), (100f, 32f)); p.Flat(arrow, Colors.White.WithAlpha(0.85f)); }, pivot: Bottom);
        b.Add("platform_moving", 384, 80, MovingPlatform, border: new Engine.Thickness(48, 0, 48, 0));
        b.Add("platform_hidden", 256, 80, HiddenPlatform, border: new Engine.Thickness(40, 0, 40, 0));
        b.Add("spikes_base", 256, 48, p =>
        {
            using var housing = Shapes.RoundRect(4, 6, 248, 40, 10);
            p.Shape(housing, Iron.Darken(0.1f), Iron.Darken(0.4f));
            // Slots start at 24, 66, 108, 150, 192 and 234, six in all, the last ending at 252
            // inside the housing. Spikes draws six teeth, so change both counts together.
            for (float x = 24; x < 256; x += 42) { using var slot = Shapes.RoundRect(x, 8, 18, 8, 3); p.Flat(slot, Colors.Ink.WithAlpha(0.6f)); }
        }, pivot: Bottom);
        b.Add("spikes_teeth", 256, 100, Spikes, pivot: Bottom);
        b.Add("time_pickup", 130, 150, Hourglass);
        // Three widths of the same coin give the steps of a turn: face on, partly turned, and
        // nearly edge on.
        b.Add("coin", 100, 100, p => Coin(p, 1f));
        b.Add("coin_turn", 100, 100, p => Coin(p, 0.45f));
        b.Add("coin_edge", 100, 100, p => Coin(p, 0.12f));
        b.Add("gold_pile", 170, 110, GoldPile, pivot: Bottom);
        b.Add("gold_bar", 120, 80, p => { using var bar = Shapes.Polygon((18f, 68f), (36f, 20f), (84f, 20f), (102f, 68f)); p.Shape(bar, Gold.Lighten(0.2f), Gold.Darken(0.3f)); p.Gloss(52, 30, 18, 5); });
        return b.Build();
    }

    /// <summary>
    /// The doorway is cut out of the arch rather than painted, so it stays transparent and
    /// something placed behind, such as the separate goal_swirl sprite, can show through.
    /// </summary>
    private static void Goal(Painter p)
    {
        // A stone archway with a glowing doorway: the way out of the level.
        using var arch = new SKPath();
        arch.AddRoundRect(new SKRect(20, 60, 280, 376), 120, 120);
        using var inner = new SKPath();
        inner.AddRoundRect(new SKRect(62, 104, 238, 380), 88, 88);
        using var ring = Shapes.Subtract(arch, inner);
        p.Shape(ring, Stone.Lighten(0.2f), Stone.Darken(0.3f));
        for (int i = 0; i < 7; i++)
        {
            // Angles run from pi to 2 pi, which is the upper half circle because y points down.
            // The joints go from radius 90 to 128, just inside the ring's band of 88 to 130. The
            // middle one (i = 3) runs from (150, 100) to (150, 62) and is then covered by the
            // keystone.
            float a = MathF.PI * (1f + i / 6f);
            float x0 = 150 + 90 * MathF.Cos(a), y0 = 190 + 90 * MathF.Sin(a), x1 = 150 + 128 * MathF.Cos(a), y1 = 190 + 128 * MathF.Sin(a);
            p.Line(x0, y0, x1, y1, Stone.Darken(0.35f), 4);
        }
        using var keystone = Shapes.Polygon((128f, 54f), (172f, 54f), (164f, 106f), (136f, 106f));
        p.Shape(keystone, Gold);
        using var star = Shapes.Star(150, 78, 16, 7, 5, 2);
        p.Flat(star, Colors.White);
        using var steps = Shapes.RoundRect(8, 352, 284, 26, 8);
        p.Shape(steps, Stone.Darken(0.1f));
    }

    /// <summary>
    /// Paints a glow, then an oval without an ink line, then three white spiral arms over it.
    /// </summary>
    private static void GoalSwirl(Painter p)
    {
        float cx = p.Width / 2f, cy = p.Height / 2f;
        p.Glow(cx, cy, 110, Magic.WithAlpha(0.8f));
        using var oval = Shapes.Ellipse(cx, cy, 84, 116);
        p.Shape(oval, Magic.Lighten(0.6f), Magic.Darken(0.2f), 0.4f, outline: false);
        for (int i = 0; i < 3; i++)
        {
            using var swirl = new SKPath();
            for (int k = 0; k <= 40; k++)
            {
                // Each arm makes 1.1 turns while its radius grows from 10 to 80. The offset of 2.1
                // radians is about a third of a circle, which spaces the three arms evenly. Height
                // is stretched by 1.35, so an arm reaches at most 108 pixels up or down and stays
                // within the oval's 116.
                float t = k / 40f, a = t * MathF.PI * 2.2f + i * 2.1f, r = 10 + t * 70;
                float x = cx + r * MathF.Cos(a), y = cy + r * 1.35f * MathF.Sin(a);
                if (k == 0) swirl.MoveTo(x, y); else swirl.LineTo(x, y);
            }
            p.Stroke(swirl, Colors.White.WithAlpha(0.7f), 6);
        }
    }

    /// <summary>
    /// A droop above 0.5 takes a fixed limp outline and ignores phase; otherwise the cloth is
    /// computed from both. Build passes only 1 and 0, and at 0 the droop terms below vanish. Phase
    /// repeats after 1, so frames at 0, 1/3 and 2/3 loop without a jump.
    /// </summary>
    private static void Flag(Painter p, SKColor color, float droop, float phase)
    {
        if (droop > 0.5f)
        {
            // Limp against the pole until someone reaches it.
            using var limp = Shapes.Smooth((6, 10), (48, 12), (44, 44), (36, 78), (40, 108), (20, 100), (6, 106));
            p.Shape(limp, color.Lighten(0.2f), color.Darken(0.25f));
            p.Line(22, 24, 20, 92, color.Darken(0.3f).WithAlpha(0.6f), 3);
            return;
        }
        using var cloth = new SKPath();
        float top = 10, h = 80, len = 138;
        cloth.MoveTo(6, top);
        for (int i = 0; i <= 12; i++)
        {
            float t = i / 12f, x = 6 + len * t * (1f - droop * 0.55f);
            // The final factor t pins the cloth at the pole and lets it swing up to 9 pixels at
            // the free end, with two full waves along its length. With phase 1/3 and t = 1 the
            // sine is 0.866, so the top corner lands at (144, 17.8).
            float wave = (1f - droop) * 9f * MathF.Sin((t * 2f + phase) * MathF.PI * 2f) * t;
            cloth.LineTo(x, top + wave + droop * t * 60f);
        }
        // The lower edge is walked backwards, from the free end to the pole, so that the outline
        // closes without crossing itself. Its wave runs 0.15 of a cycle ahead of the upper edge,
        // which keeps the two edges from moving as a rigid strip.
        for (int i = 12; i >= 0; i--)
        {
            float t = i / 12f, x = 6 + len * t * (1f - droop * 0.55f) - droop * t * 20f;
            float wave = (1f - droop) * 9f * MathF.Sin((t * 2f + phase + 0.15f) * MathF.PI * 2f) * t;
            cloth.LineTo(x, top + h * (1f - droop * 0.4f) + wave + droop * t * 40f);
        }
        cloth.Close();
        p.Shape(cloth, color.Lighten(0.2f), color.Darken(0.25f));
        if (droop < 0.5f)
        {
            // The star bobs with the same phase as the cloth: y is 52, about 55.5 and about 48.5
            // over the three frames.
            using var star = Shapes.Star(58, 52 + 4 * MathF.Sin(phase * MathF.PI * 2f), 20, 9, 5, 3);
            p.Shape(star, Gold, 0.4f);
        }
    }

    /// <summary>
    /// The post is drawn first and starts at y 90, so the sign, which reaches down to 104, hides
    /// the joint.
    /// </summary>
    private static void FallMarker(Painter p)
    {
        using var post = Shapes.RoundRect(62, 90, 16, 100, 5);
        p.Shape(post, Wood);
        using var sign = Shapes.Polygon((70f, 8f), (132f, 104f), (8f, 104f));
        using var round = new SKPath();
        using var corner = SKPathEffect.CreateCorner(14);
        using var paint = new SKPaint { PathEffect = corner };
        // The corner effect belongs to the paint, not to the path. GetFillPath writes the rounded
        // triangle into a path of its own, which Shape can then fill and outline like any other.
        paint.GetFillPath(sign, round);
        p.Shape(round, new SKColor(255, 214, 60), new SKColor(240, 150, 30));
        using var arrow = Shapes.Polygon((62f, 42f), (78f, 42f), (78f, 66f), (90f, 66f), (70f, 90f), (50f, 66f), (62f, 66f));
        p.Flat(arrow, Colors.Ink);
    }

    private static void DoorFrame(Painter p)
    {
        using var frame = new SKPath();
        frame.AddRoundRect(new SKRect(10, 16, 230, 330), 100, 100);
        using var hole = new SKPath();
        hole.AddRoundRect(new SKRect(34, 44, 206, 334), 80, 80);
        using var ring = Shapes.Subtract(frame, hole);
        using var dark = Shapes.RoundRect(34, 44, 172, 290, 80);
        // The dark panel has the same bounds and corner radius as the hole, and is laid down
        // before the ring so that the stone's edge covers its rim. Unlike the goal's, this opening
        // is opaque. It is 172 wide, just enough for the 170 pixel door_leaf.
        p.Flat(dark, new SKColor(40, 26, 50));
        p.Shape(ring, Stone.Lighten(0.1f), Stone.Darken(0.35f));
        foreach (var (x, y) in new[] { (22f, 120f), (218f, 120f), (22f, 240f), (218f, 240f), (120f, 28f) })
            using (var stud = Shapes.Circle(x, y, 7)) p.Shape(stud, Iron.Lighten(0.3f), 0.4f);
    }

    private static void DoorLeaf(Painter p)
    {
        using var leaf = new SKPath();
        leaf.AddRoundRect(new SKRect(4, 4, 166, 268), 76, 76);
        using var cut = Shapes.RoundRect(0, 200, 170, 70, 0);
        p.Shape(leaf, Wood.Lighten(0.1f), WoodDark);
        // Seams fall at x 44, 86 and 128, making four planks. They and the iron bands are drawn
        // across the full sprite, and the clip trims them to the leaf's rounded top.
        p.Clipped(leaf, () =>
        {
            for (float x = 44; x < 166; x += 42) p.Line(x, 0, x, 270, WoodDark.Darken(0.1f), 4);
            foreach (float y in stackalloc[] { 90f, 200f })
            {
                using var band = Shapes.RoundRect(0, y, 170, 20, 0);
                p.Shape(band, Iron, 0.5f);
            }
        });
        using var ring = Shapes.Circle(130, 150, 12);
        p.Outline(ring, 6, Gold.Darken(0.2f));
        // The seams and bands run over the ink that Shape drew round the leaf, so the outline is
        // drawn again last.
        p.Outline(leaf);
    }

    private static void Key(Painter p)
    {
        p.Glow(75, 40, 60, Gold.WithAlpha(0.45f));
        using var bow = Shapes.Circle(34, 40, 24);
        using var eye = Shapes.Circle(34, 40, 10);
        using var ring = Shapes.Subtract(bow, eye);
        using var shaft = Shapes.RoundRect(52, 33, 84, 14, 6);
        using var tooth1 = Shapes.RoundRect(108, 42, 12, 22, 3);
        using var tooth2 = Shapes.RoundRect(126, 42, 10, 16, 3);
        // Ring, shaft and teeth are merged before painting, so that the ink follows one silhouette
        // instead of crossing the key at each joint. The parts overlap for this: the shaft starts
        // at x 52, inside the bow's edge at 58.
        using var a = Shapes.Union(ring, shaft);
        using var bb = Shapes.Union(a, tooth1);
        using var key = Shapes.Union(bb, tooth2);
        p.Shape(key, Gold.Lighten(0.25f), Gold.Darken(0.3f));
        p.Gloss(26, 26, 8, 4);
    }

    /// <summary>
    /// Draws three sprites: the lid alone, the closed base without a lid, and the whole open chest.
    /// The lidOnly flag is tested first and returns, so open has no effect with it.
    /// </summary>
    private static void Chest(Painter p, bool open, bool lidOnly)
    {
        var wood = new SKColor(200, 110, 60);
        if (lidOnly)
        {
            using var lid = Shapes.Smooth((8, 80), (10, 30), (40, 8), (170, 8), (200, 30), (202, 80));
            p.Shape(lid, wood.Lighten(0.15f), wood.Darken(0.25f));
            using var band = Shapes.RoundRect(90, 6, 30, 78, 6);
            p.Shape(band, Gold, 0.6f);
            p.Gloss(60, 24, 30, 7);
            return;
        }
        // The body hangs from this height: it spans y 14 to 114 in the 120 pixel closed sprite and
        // 124 to 224 in the 230 pixel open one, which needs the room above for lid and coins.
        float baseTop = open ? 120 : 10;
        if (open)
        {
            p.Glow(110, 120, 110, new SKColor(255, 236, 140, 200));
            // The lid thrown back, seen from inside.
            using var lid = Shapes.Smooth((20, 118), (24, 40), (60, 14), (160, 14), (196, 40), (200, 118));
            p.Shape(lid, wood.Darken(0.25f), wood.Darken(0.45f));
            using var coins = Shapes.Smooth((24, baseTop + 18), (60, baseTop - 16), (110, baseTop - 28), (160, baseTop - 16), (196, baseTop + 18));
            p.Shape(coins, Gold.Lighten(0.3f), Gold.Darken(0.2f), 0.6f);
            foreach (var (x, y) in new[] { (70f, baseTop - 10), (120f, baseTop - 18), (150f, baseTop - 4) })
                using (var c = Shapes.Circle(x, y, 10)) p.Shape(c, Gold.Lighten(0.2f), 0.4f);
        }
        // Painted after the coins so that its front hides the lower edge of the heap: the coins
        // reach down to y 138 and the body begins at 124.
        using var body = Shapes.RoundRect(open ? 14 : 4, baseTop + 4, open ? 192 : 192, 100, 14);
        p.Shape(body, wood.Lighten(0.1f), wood.Darken(0.3f));
        float cx = open ? 110 : 100;
        using var band2 = Shapes.RoundRect(cx - 15, baseTop + 4, 30, 100, 6);
        p.Shape(band2, Gold, 0.6f);
        using var lockPlate = Shapes.RoundRect(cx - 18, baseTop + 24, 36, 34, 8);
        p.Shape(lockPlate, Gold.Lighten(0.15f));
        using var keyhole = Shapes.Circle(cx, baseTop + 38, 5);
        p.Flat(keyhole, Colors.Ink);
    }

    private static void ChallengeBox(Painter p)
    {
        using var box = Shapes.RoundRect(8, 12, 134, 134, 14);
        p.Shape(box, new SKColor(150, 110, 230), new SKColor(90, 60, 170));
        p.Clipped(box, () =>
        {
            p.Line(8, 12, 142, 146, new SKColor(255, 210, 80), 14);
            p.Line(142, 12, 8, 146, new SKColor(255, 210, 80), 14);
        });
        using var frame = Shapes.RoundRect(20, 24, 110, 110, 8);
        p.Outline(frame, 5, new SKColor(255, 230, 140));
        using var star = Shapes.Star(75, 78, 28, 12, 5, 4);
        p.Shape(star, new SKColor(255, 236, 120), new SKColor(255, 170, 40), 0.5f);
        // The crossed ribbons run into the corners over the box's ink, so the outline is restored
        // after them.
        p.Outline(box);
        p.Gloss(40, 30, 18, 7);
    }

    /// <summary>
    /// Uses the same two violets as ChallengeBox so the shards match the box; change them in both
    /// places. Any kind other than 0 or 1 gives the third shape.
    /// </summary>
    private static void BoxPiece(Painter p, int kind)
    {
        // The first arm has to spell out the array type, because the collection expressions in the
        // other arms have no type of their own.
        var pts = kind switch
        {
            0 => new (float, float)[] { (8, 10), (60, 6), (50, 40), (14, 60) },
            1 => [(10, 20), (62, 12), (58, 58), (22, 50)],
            _ => [(14, 8), (56, 20), (40, 62), (8, 44)],
        };
        using var piece = Shapes.Polygon(pts);
        p.Shape(piece, new SKColor(150, 110, 230), new SKColor(90, 60, 170));
    }

    /// <summary>
    /// The plank runs from x -30 to 158, past both sides of the 128 pixel sprite, so its rounded
    /// ends and their ink are cut off and copies can be laid side by side without a visible end.
    /// </summary>
    private static void BridgePlank(Painter p)
    {
        using var plank = Shapes.RoundRect(-30, 6, 188, 34, 12);
        p.Shape(plank, Wood.Lighten(0.1f), WoodDark);
        // The seams at 0 and 128 are centred on the sprite's edges, so each shows only half its
        // width and two neighbouring planks complete one seam between them.
        for (float x = 0; x <= 128; x += 32) p.Line(x, 10, x, 38, WoodDark.Darken(0.2f), 3);
        p.Line(0, 44, 128, 44, new SKColor(150, 110, 70), 4);
    }

    private static void Fire(Painter p, int frame)
    {
        // Frames 0, 1 and 2 give -8, 0 and 8, moving the outer tip to x 52, 60 and 68. The points
        // at the base don't depend on the frame, so the flame flickers without sliding.
        float sway = (frame - 1) * 8f;
        p.Glow(60, 100, 60, new SKColor(255, 150, 40, 150));
        using var outer = Shapes.Smooth((60 + sway, 8), (88, 60), (100, 104), (84, 134), (60, 140), (36, 134), (20, 104), (34, 60 + frame * 6));
        p.Shape(outer, new SKColor(255, 180, 60), new SKColor(240, 70, 40), 0.3f);
        // The core's tip leans the other way at 0.6 of the sway (x 64.8, 60, 55.2), so that the
        // two layers don't move as one shape.
        using var inner = Shapes.Smooth((60 - sway * 0.6f, 50), (76, 90), (78, 118), (60, 130), (42, 118), (44, 90));
        p.Shape(inner, new SKColor(255, 250, 200), new SKColor(255, 200, 80), 0.2f, outline: false);
    }

    private static void WarningSign(Painter p)
    {
        using var sign = Shapes.Polygon((75f, 10f), (140f, 128f), (10f, 128f));
        using var round = new SKPath();
        using var corner = SKPathEffect.CreateCorner(16);
        using var paint = new SKPaint { PathEffect = corner };
        // As in FallMarker, the rounding is baked into a path before painting.
        paint.GetFillPath(sign, round);
        p.Shape(round, new SKColor(255, 220, 70), new SKColor(250, 150, 30));
        using var bar = Shapes.RoundRect(67, 44, 16, 48, 8);
        p.Flat(bar, Colors.Ink);
        using var dot = Shapes.Circle(75, 108, 9);
        p.Flat(dot, Colors.Ink);
    }

    private static void Spring(Painter p)
    {
        using var coil = new SKPath();
        coil.MoveTo(20, 86);
        for (int i = 0; i < 5; i++)
        {
            // Each turn climbs 16 pixels, out to x 80 and back to 20, so five turns take the wire
            // from y 86 to y 6.
            float y = 86 - i * 16;
            coil.LineTo(80, y - 8);
            coil.LineTo(20, y - 16);
        }
        // A wide dark stroke under a narrower light one leaves 3.5 pixels of ink on either side of
        // the wire. Swapping the two calls would hide the light stroke.
        p.Stroke(coil, Colors.Ink, 14);
        p.Stroke(coil, new SKColor(200, 210, 230), 7);
    }

    private static void MovingPlatform(Painter p)
    {
        using var slab = Shapes.RoundRect(6, 10, 372, 56, 22);
        p.Shape(slab, new SKColor(120, 200, 255), new SKColor(60, 120, 210));
        p.Clipped(slab, () =>
        {
            // Stripes are 20 wide, repeat every 40 and lean 24 to the right on the way up.
            // Starting at -20 lets the first one cross the slab's left edge, and the clip removes
            // whatever falls outside.
            for (float x = -20; x < 384; x += 40)
            {
                using var stripe = Shapes.Polygon((x, 66), (x + 20, 66), (x + 44, 10), (x + 24, 10));
                p.Flat(stripe, Colors.White.WithAlpha(0.18f));
            }
        });
        foreach (float x in stackalloc[] { 36f, 348f })
        {
            using var gear = Shapes.Star(x, 38, 16, 11, 8, 2);
            p.Shape(gear, Gold, 0.5f);
            using var hub = Shapes.Circle(x, 38, 5);
            p.Flat(hub, Colors.Ink);
        }
        p.Gloss(120, 22, 60, 6);
    }

    private static void HiddenPlatform(Painter p)
    {
        using var slab = Shapes.RoundRect(6, 10, 244, 56, 20);
        // Set before Shape, which draws the outline in the current ink colour; afterwards it would
        // leave the slab's edge in the default ink.
        p.InkColor = new SKColor(90, 70, 150);
        p.Shape(slab, new SKColor(210, 190, 255, 200), new SKColor(150, 120, 230, 200));
        foreach (float x in stackalloc[] { 60f, 128f, 196f })
        {
            using var rune = Shapes.Star(x, 38, 11, 5, 4, 1);
            p.Flat(rune, Colors.White.WithAlpha(0.8f));
        }
    }

    private static void Spikes(Painter p)
    {
        for (int i = 0; i < 6; i++)
        {
            // Centres run from 22 to 234 in steps of 42.4. With 18 pixels to either side, the
            // teeth span 4 to 252 and stay inside the 256 pixel sprite.
            float x = 22 + i * 42.4f;
            using var spike = Shapes.Polygon((x - 18, 98f), (x, 8f), (x + 18, 98f));
            p.Shape(spike, new SKColor(235, 240, 250), new SKColor(140, 150, 180), 0.6f);
            p.Line(x - 4, 80, x, 24, Colors.White.WithAlpha(0.8f), 3);
        }
    }

    private static void Hourglass(Painter p)
    {
        p.Glow(65, 75, 64, Magic.WithAlpha(0.55f));
        using var glass = Shapes.Smooth((32, 24), (98, 24), (94, 50), (70, 75), (94, 100), (98, 126), (32, 126), (36, 100), (60, 75), (36, 50));
        p.Shape(glass, new SKColor(230, 250, 255, 230), new SKColor(160, 210, 240, 230), 0.4f);
        using var sandTop = Shapes.Polygon((44f, 44f), (86f, 44f), (66f, 70f), (64f, 70f));
        p.Flat(sandTop, new SKColor(255, 200, 80));
        using var sandBottom = Shapes.Smooth((40, 122), (56, 102), (65, 96), (74, 102), (90, 122));
        p.Flat(sandBottom, new SKColor(255, 190, 70));
        // The caps come last, at y 12 to 28 and 124 to 140, to cover the glass's top and bottom
        // edges at 24 and 126.
        foreach (float y in stackalloc[] { 12f, 124f })
        {
            using var cap = Shapes.RoundRect(20, y, 90, 16, 6);
            p.Shape(cap, Wood);
        }
    }

    /// <summary>
    /// The width is the share of the face-on width, and the height stays 80 throughout: 1, 0.45 and
    /// 0.12 give half widths of 40, 18 and 4.8.
    /// </summary>
    private static void Coin(Painter p, float width)
    {
        float cx = 50, cy = 50, rx = 40 * width, ry = 40;
        using var rim = Shapes.Ellipse(cx, cy, rx, ry);
        p.Shape(rim, Gold.Lighten(0.15f), Gold.Darken(0.35f));
        // Below this width there is no room for the inner face and star, so the edge-on coin is a
        // plain rim. Otherwise the star is scaled sideways about the coin's centre, so it narrows
        // with the coin and stays centred.
        if (width > 0.3f)
        {
            using var face = Shapes.Ellipse(cx, cy, rx * 0.72f, ry * 0.72f);
            p.Shape(face, Gold.Lighten(0.3f), Gold.Darken(0.1f), 0.4f);
            using var star = Shapes.Star(cx, cy, 17, 8, 5, 2);
            using var squeezed = new SKPath(star);
            squeezed.Transform(SKMatrix.CreateScale(width, 1f, cx, cy));
            p.Flat(squeezed, Gold.Darken(0.15f));
        }
        // The floor of 3 keeps the highlight visible on the edge-on coin, where 0.28 of the half
        // width would be only 1.3 pixels.
        p.Gloss(cx - rx * 0.35f, cy - 22, Math.Max(3, rx * 0.28f), 9);
    }

    private static void GoldPile(Painter p)
    {
        using var pile = Shapes.Smooth((10, 106), (40, 60), (85, 40), (130, 60), (160, 106));
        p.Shape(pile, Gold.Lighten(0.2f), Gold.Darken(0.3f));
        foreach (var (x, y) in new[] { (50f, 74f), (85f, 56f), (118f, 74f), (70f, 92f), (104f, 94f) })
        {
            using var c = Shapes.Ellipse(x, y, 14, 9);
            p.Shape(c, Gold.Lighten(0.3f), Gold.Darken(0.1f), 0.4f);
        }
        // Drawn after the coins so that its lower tip, at y 52, overlaps the top coin and the gem
        // seems to rest on the heap.
        using var gem = Shapes.Polygon((85f, 24f), (98f, 38f), (85f, 52f), (72f, 38f));
        p.Shape(gem, new SKColor(90, 220, 255), 0.5f);
        p.Gloss(60, 62, 10, 4);
    }
}
