/*
 * Supplies a chapter's decoration sprites to a texture atlas as vector drawings tinted from the
 * chapter's palette. AddTo walks the names NamesFor gives for the chapter, asks SizeOf for a
 * canvas and a hanging flag, and hands the builder a callback that runs Draw. The name string is
 * the only link between these steps, so a new decoration needs an entry in NamesFor and a case in
 * Draw, plus a SizeOf arm if the 150 by 130 default doesn't suit it. Nothing mutable is kept here;
 * shapes are built and disposed within each drawing.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>
/// The small things that dress a chapter's ground: bushes, flowers, rocks, trees, cacti,
/// crystals, pines, torches. Each stands on its pivot at the bottom middle (hanging ones
/// hang from the top middle) and is drawn at the tiles' scale, 128 pixels to a unit.
/// </summary>
public static class Decorations
{
    /// <summary>
    /// Fractions of the canvas, with y growing downwards. The 0.96 must equal the factor Draw uses
    /// for its ground line, or standing sprites float above or sink into the terrain: on a 400
    /// pixel canvas both land on y = 384, which leaves 16 pixels below the foot.
    /// </summary>
    private static readonly Vector2 Standing = new(0.5f, 0.96f);
    /// <summary>
    /// Mirror image of the standing pivot: on the 190 pixel hanging canvas it falls at y = 7.6,
    /// just under the y = 4 where the spikes begin, so their roots reach slightly past the
    /// attachment point.
    /// </summary>
    private static readonly Vector2 Hanging = new(0.5f, 0.04f);

    /// <summary>
    /// A chapter without an arm of its own gets the last list instead of an exception. No name
    /// occurs twice within one list, though several recur across chapters, where Draw may recolour
    /// them or add snow or moss by chapter.
    /// </summary>
    public static IReadOnlyList<string> NamesFor(ArtChapter chapter) => chapter switch
    {
        ArtChapter.Forest => ["deco_bush", "deco_flowers", "deco_rock", "deco_tuft", "deco_mushroom", "deco_tree", "deco_sign"],
        ArtChapter.Desert => ["deco_cactus", "deco_cactus_small", "deco_rock", "deco_bones", "deco_pot", "deco_palm", "deco_sign"],
        ArtChapter.Cave => ["deco_crystals", "deco_crystals_pink", "deco_rock", "deco_mushroom", "deco_stalagmite", "deco_stalactite", "deco_lantern"],
        ArtChapter.Winter => ["deco_pine", "deco_snowman", "deco_rock", "deco_bush", "deco_crystals", "deco_icicles", "deco_sign"],
        _ => ["deco_torch", "deco_banner", "deco_crate", "deco_barrel", "deco_pillar", "deco_rock", "deco_flowers"],
    };

    public static void AddTo(AtlasBuilder b, ArtChapter chapter, Palette pal)
    {
        foreach (string name in NamesFor(chapter))
        {
            // SizeOf accepts unknown names and gives them the default canvas, so a misspelt name
            // passes this step and is only rejected when Draw runs for it.
            var (w, h, hangs) = SizeOf(name);
            // The callback captures this pass's own name, because a foreach variable is fresh for
            // each iteration; each sprite therefore gets its own drawing even if the builder were
            // to run the callbacks after the loop.
            b.Add(name, w, h, p => Draw(p, name, chapter, pal), pivot: hangs ? Hanging : Standing);
        }
    }

    /// <summary>
    /// Canvas size in pixels, and whether the sprite hangs. The drawings use fixed pixel offsets
    /// and don't scale with the canvas, so changing a size here moves the centre and ground line
    /// but leaves the art as large as before. Lanterns, torches and banners count as standing
    /// because they are drawn on poles.
    /// </summary>
    private static (int W, int H, bool Hangs) SizeOf(string name) => name switch
    {
        "deco_tree" or "deco_palm" or "deco_pine" => (300, 400, false),
        "deco_stalactite" or "deco_icicles" => (150, 190, true),
        "deco_banner" or "deco_torch" or "deco_lantern" or "deco_pillar" => (120, 260, false),
        "deco_snowman" => (150, 200, false),
        "deco_cactus" => (150, 220, false),
        _ => (150, 130, false),
    };

    /// <summary>
    /// Paints one decoration in canvas pixels, back to front: a later call covers an earlier one,
    /// so the order of calls within a case matters. Most cases have braces because C# doesn't allow
    /// a using declaration directly in a switch section; they also let names such as snow and trunk
    /// be reused.
    /// </summary>
    private static void Draw(Painter p, string name, ArtChapter chapter, Palette pal)
    {
        // Heights are written as ground minus an offset, since y grows downwards. Only the hanging
        // case ignores ground and measures from the canvas top.
        float w = p.Width, h = p.Height, cx = w / 2f, ground = h * 0.96f;
        switch (name)
        {
            case "deco_bush":
            {
                // Winter swaps the palette's leaf colour for a fixed blue-green, and below it
                // trades the berries for a cap of snow in the palette's Top colours.
                var leaf = chapter == ArtChapter.Winter ? new SKColor(90, 150, 130) : pal.Leaf;
                using var bush = Shapes.Smooth((cx - 62, ground), (cx - 66, ground - 34), (cx - 40, ground - 66), (cx - 8, ground - 84), (cx + 30, ground - 76), (cx + 60, ground - 44), (cx + 64, ground));
                p.Shape(bush, leaf.Lighten(0.2f), leaf.Darken(0.25f));
                if (chapter == ArtChapter.Winter)
                {
                    using var snow = Shapes.Smooth((cx - 48, ground - 56), (cx - 8, ground - 86), (cx + 34, ground - 78), (cx + 50, ground - 56), (cx, ground - 64));
                    p.Shape(snow, pal.Top, pal.TopDark, 0.5f);
                }
                else
                    foreach (var (x, y) in new[] { (cx - 30, ground - 40), (cx + 18, ground - 52), (cx + 36, ground - 24) })
                        using (var berry = Shapes.Circle(x, y, 7)) p.Shape(berry, pal.Accent, 0.5f);
                p.Gloss(cx - 24, ground - 62, 16, 8);
                break;
            }
            case "deco_flowers":
                // This is painter state and not an argument, so it is set before the loop and
                // holds for the leaf, petals and heart of all three flowers.
                p.InkWidth = 4f;
                foreach (var (x, stem, color) in new[] { (cx - 38, 58f, pal.Accent), (cx + 4, 80f, pal.Accent2), (cx + 42, 50f, pal.Accent) })
                {
                    // The stem is drawn twice along the same path, ink at width 9 and then green
                    // at width 5, which leaves a 2 pixel ink edge on each side.
                    p.Line(x, ground, x, ground - stem, Colors.Ink, 9);
                    p.Line(x, ground, x, ground - stem, pal.Leaf.Darken(0.1f), 5);
                    using var leaf = Shapes.Ellipse(x + 12, ground - stem * 0.4f, 14, 7);
                    p.Shape(leaf, pal.Leaf, 0.4f);
                    foreach (int k in Enumerable.Range(0, 5))
                    {
                        // Five petals stand 72 degrees apart, and the quarter turn taken off puts
                        // the first straight up: k = 0 gives an offset of (0, -14), k = 1 about
                        // (13.3, -4.3).
                        float a = k * MathF.PI * 2f / 5f - MathF.PI / 2f;
                        using var petal = Shapes.Circle(x + 14 * MathF.Cos(a), ground - stem + 14 * MathF.Sin(a), 11);
                        p.Shape(petal, color.Lighten(0.25f), color.Darken(0.1f), 0.4f);
                    }
                    // Drawn after the petals because its radius of 9 has to cover the middle where
                    // they meet.
                    using var heart = Shapes.Circle(x, ground - stem, 9);
                    p.Shape(heart, new SKColor(255, 226, 90), 0.3f);
                }
                break;
            case "deco_rock":
            {
                // The desert rock takes the soil colour, while other chapters use a darkened
                // Pebble. Winter and Forest then lay snow or moss over the finished stone, so
                // those must stay after it.
                var stone = chapter == ArtChapter.Desert ? pal.Soil : pal.Pebble.Darken(0.1f);
                using var rock = Shapes.Smooth((cx - 56, ground), (cx - 50, ground - 40), (cx - 14, ground - 66), (cx + 30, ground - 56), (cx + 56, ground - 20), (cx + 54, ground));
                p.Shape(rock, stone.Lighten(0.2f), stone.Darken(0.3f));
                p.Gloss(cx - 20, ground - 50, 14, 6);
                if (chapter == ArtChapter.Winter)
                {
                    using var snow = Shapes.Smooth((cx - 46, ground - 40), (cx - 14, ground - 70), (cx + 30, ground - 60), (cx + 40, ground - 46), (cx, ground - 50));
                    p.Shape(snow, pal.Top, pal.TopDark, 0.4f);
                }
                else if (chapter == ArtChapter.Forest)
                {
                    using var moss = Shapes.Smooth((cx - 20, ground - 62), (cx + 20, ground - 58), (cx + 8, ground - 50));
                    p.Shape(moss, pal.Leaf, 0.4f);
                }
                break;
            }
            case "deco_tuft":
                // Lean shifts only the tip; the base stays 14 pixels wide on the ground. The first
                // blade stands at cx - 24 and ends at cx - 36, the last at cx + 24 and ends at cx
                // + 38, so the tuft spreads outwards.
                foreach (var (x, tall, lean) in new[] { (cx - 24, 50f, -12f), (cx - 8, 70f, -4f), (cx + 8, 62f, 6f), (cx + 24, 44f, 14f) })
                {
                    using var blade = Shapes.Polygon((x - 7, ground), (x + lean, ground - tall), (x + 7, ground));
                    p.Shape(blade, pal.Top.Lighten(0.1f), pal.TopDark, 0.4f);
                }
                break;
            case "deco_mushroom":
            {
                bool glow = chapter == ArtChapter.Cave;
                var cap = glow ? pal.Accent : pal.Accent;
                // The glow goes down first so that it lies behind the stem and cap; only the
                // cave's mushroom has one.
                if (glow) p.Glow(cx, ground - 60, 70, pal.Accent.WithAlpha(0.45f));
                using var stem = Shapes.RoundRect(cx - 14, ground - 56, 28, 56, 12);
                p.Shape(stem, new SKColor(250, 240, 220));
                using var top = Shapes.Smooth((cx - 52, ground - 48), (cx - 36, ground - 90), (cx, ground - 104), (cx + 36, ground - 90), (cx + 52, ground - 48));
                p.Shape(top, cap.Lighten(0.15f), cap.Darken(0.2f));
                foreach (var (x, y, r) in new[] { (cx - 20, ground - 78, 8f), (cx + 16, ground - 86, 6f), (cx + 30, ground - 62, 5f) })
                    using (var spot = Shapes.Circle(x, y, r)) p.Flat(spot, Colors.White.WithAlpha(0.85f));
                break;
            }
            case "deco_tree":
            {
                using var trunk = Shapes.Smooth((cx - 24, ground), (cx - 16, ground - 120), (cx - 14, ground - 200), (cx + 14, ground - 200), (cx + 18, ground - 120), (cx + 30, ground));
                p.Shape(trunk, pal.Trunk.Lighten(0.1f), pal.Trunk.Darken(0.3f));
                // Five overlapping circles make the crown. They come after the trunk so that they
                // hide its cut top at ground - 200, and the gloss and apples follow so that no
                // leaf covers them.
                foreach (var (x, y, r) in new[] { (cx - 70, ground - 220, 70f), (cx + 70, ground - 230, 66f), (cx, ground - 290, 90f), (cx - 20, ground - 200, 60f), (cx + 30, ground - 190, 55f) })
                    using (var crown = Shapes.Circle(x, y, r)) p.Shape(crown, pal.Leaf.Lighten(0.15f), pal.Leaf.Darken(0.3f));
                p.Gloss(cx - 30, ground - 330, 30, 14);
                foreach (var (x, y) in new[] { (cx - 60, ground - 220), (cx + 50, ground - 260), (cx + 10, ground - 180) })
                    using (var apple = Shapes.Circle(x, y, 9)) p.Shape(apple, pal.Accent, 0.5f);
                break;
            }
            case "deco_pine":
            {
                using var trunk = Shapes.RoundRect(cx - 16, ground - 70, 32, 70, 6);
                p.Shape(trunk, pal.Trunk);
                // Tiers go from the bottom up, each 95 pixels higher and 28 narrower per side,
                // with half widths of 120, 92 and 64. The first tip reaches ground - 200 and the
                // second base sits at ground - 145, so each new tier covers the tip of the one
                // below, snow included.
                for (int tier = 0; tier < 3; tier++)
                {
                    float baseY = ground - 50 - tier * 95, half = 120 - tier * 28;
                    using var cone = Shapes.Smooth((cx - half, baseY), (cx - half * 0.4f, baseY - 80), (cx, baseY - 150), (cx + half * 0.4f, baseY - 80), (cx + half, baseY), (cx, baseY + 12));
                    p.Shape(cone, pal.Leaf.Lighten(0.1f), pal.Leaf.Darken(0.3f));
                    using var snow = Shapes.Smooth((cx - half * 0.55f, baseY - 70), (cx, baseY - 150), (cx + half * 0.55f, baseY - 70), (cx, baseY - 88));
                    p.Shape(snow, pal.Top, pal.TopDark, 0.4f);
                }
                break;
            }
            case "deco_palm":
            {
                // Used as a centre line and not filled: stroking it at 34 in ink and then 26 in
                // trunk colour leaves a 4 pixel edge on each side. Its upper end, (cx + 20, ground
                // - 280), is the point the fronds fan out from.
                using var trunk = Shapes.Smooth(false, (cx + 10, ground), (cx - 10, ground - 140), (cx + 20, ground - 280));
                p.Stroke(trunk, Colors.Ink, 34);
                p.Stroke(trunk, pal.Trunk, 26);
                for (int i = 0; i < 7; i++)
                {
                    // Seven fronds run from -160 to -16 degrees in steps of 24; negative angles
                    // point upwards because y grows downwards.
                    float a = -160 + i * 24;
                    float r = a * MathF.PI / 180f;
                    // The tips lie on a flattened ellipse, 120 wide and 70 high in radius, lowered
                    // by 40 so the outer fronds droop. At -88 degrees the tip is near ground -
                    // 310, above the crown, while at -160 it is near ground - 264, below it.
                    var tip = (cx + 20 + 120 * MathF.Cos(r), ground - 280 + 70 * MathF.Sin(r) + 40);
                    // The outline goes from the crown along an upper middle point to the tip and
                    // back by a lower one. The two middle points are 35 pixels apart in height,
                    // which gives the frond its breadth.
                    using var frond = Shapes.Smooth((cx + 20, ground - 286), ((cx + 20 + tip.Item1) / 2 + 10 * MathF.Sin(r), (ground - 300 + tip.Item2) / 2 - 20), tip, ((cx + 20 + tip.Item1) / 2, (ground - 270 + tip.Item2) / 2));
                    p.Shape(frond, pal.Leaf.Lighten(0.1f), pal.Leaf.Darken(0.3f), 0.6f);
                }
                foreach (float dx in new[] { 8f, 30f })
                    using (var nut = Shapes.Circle(cx + dx, ground - 270, 12)) p.Shape(nut, pal.WoodDark, 0.5f);
                break;
            }
            case "deco_sign":
            {
                using var post = Shapes.RoundRect(cx - 8, ground - 90, 16, 90, 4);
                p.Shape(post, pal.Wood.Darken(0.1f));
                // The board comes after the post and hides the post's top, which ends at ground -
                // 90 within the board's span of ground - 110 to ground - 66.
                using var board = Shapes.Polygon((cx - 50, ground - 110), (cx + 36, ground - 110), (cx + 56, ground - 88), (cx + 36, ground - 66), (cx - 50, ground - 66));
                p.Shape(board, pal.Wood.Lighten(0.1f), pal.Wood.Darken(0.2f));
                using var arrow = Shapes.Polygon((cx - 30, ground - 92), (cx + 16, ground - 92), (cx + 16, ground - 100), (cx + 34, ground - 88), (cx + 16, ground - 76), (cx + 16, ground - 84), (cx - 30, ground - 84));
                p.Flat(arrow, pal.WoodDark);
                if (chapter == ArtChapter.Winter)
                {
                    // The strip straddles the board's top edge and ends at cx + 38, about where
                    // the pointed end starts to slope away at cx + 36.
                    using var snow = Shapes.RoundRect(cx - 50, ground - 116, 88, 10, 5);
                    p.Shape(snow, pal.Top, 0.3f);
                }
                break;
            }
            case "deco_cactus" or "deco_cactus_small":
            {
                bool small = name == "deco_cactus_small";
                // Arm joints, body and spines all derive from this height, so one drawing serves
                // both cacti. The small one must fit the default 130 pixel canvas, and it leaves
                // out the right arm.
                float tall = small ? 90 : 190;
                var green = new SKColor(96, 176, 90);
                using var main = Shapes.RoundRect(cx - 22, ground - tall, 44, tall, 22);
                // Both arms are stroked before the body is painted, so the body covers their inner
                // ends and their ink doesn't cut across it.
                using var armL = Shapes.Smooth(false, (cx - 20, ground - tall * 0.45f), (cx - 48, ground - tall * 0.5f), (cx - 48, ground - tall * 0.75f));
                p.Stroke(armL, Colors.Ink, 30);
                p.Stroke(armL, green.Darken(0.1f), 22);
                if (!small)
                {
                    using var armR = Shapes.Smooth(false, (cx + 20, ground - tall * 0.6f), (cx + 46, ground - tall * 0.62f), (cx + 46, ground - tall * 0.85f));
                    p.Stroke(armR, Colors.Ink, 30);
                    p.Stroke(armR, green.Darken(0.1f), 22);
                }
                p.Shape(main, green.Lighten(0.15f), green.Darken(0.25f));
                // Spines start 20 below the top and stop short of the last 10 pixels above ground.
                // A height of 190 gives eight marks, a height of 90 gives three, at ground - 70, -
                // 48 and - 26.
                for (float y = ground - tall + 20; y < ground - 10; y += 22)
                    p.Line(cx - 4, y, cx + 4, y - 4, new SKColor(255, 250, 220), 3);
                using var flower = Shapes.Star(cx, ground - tall, 14, 7, 5, 4);
                p.Shape(flower, pal.Accent, 0.4f);
                break;
            }
            case "deco_bones":
            {
                var bone = new SKColor(250, 244, 226);
                using var skull = Shapes.Smooth((cx - 30, ground - 10), (cx - 34, ground - 44), (cx, ground - 64), (cx + 34, ground - 44), (cx + 30, ground - 10));
                p.Shape(skull, bone, bone.Darken(0.2f));
                foreach (float dx in new[] { -13f, 13f })
                    using (var eye = Shapes.Ellipse(cx + dx, ground - 36, 8, 9)) p.Flat(eye, Colors.Ink);
                // The loose bone is a line drawn twice, 14 wide in ink and 8 wide in bone colour,
                // for a 3 pixel edge.
                p.Line(cx + 36, ground - 6, cx + 66, ground - 20, Colors.Ink, 14);
                p.Line(cx + 36, ground - 6, cx + 66, ground - 20, bone, 8);
                break;
            }
            case "deco_pot":
            {
                using var pot = Shapes.Smooth((cx - 22, ground), (cx - 44, ground - 40), (cx - 24, ground - 80), (cx - 18, ground - 96), (cx + 18, ground - 96), (cx + 24, ground - 80), (cx + 44, ground - 40), (cx + 22, ground));
                p.Shape(pot, pal.Accent.Lighten(0.2f), pal.Accent.Darken(0.3f));
                // The band sits near the widest part of the pot and reaches 38 from the centre,
                // inside the belly's 44, so it doesn't stick out past the sides.
                p.Line(cx - 38, ground - 46, cx + 38, ground - 46, pal.Accent2, 6);
                p.Gloss(cx - 18, ground - 60, 8, 14);
                break;
            }
            case "deco_crystals" or "deco_crystals_pink":
            {
                // The or is evaluated before the conditional: pink crystals in any chapter, and
                // plain ones in Winter, take Accent2; otherwise Accent is used. The glow and all
                // three shards share this colour.
                var c = name == "deco_crystals_pink" || chapter == ArtChapter.Winter ? pal.Accent2 : pal.Accent;
                p.Glow(cx, ground - 50, 75, c.WithAlpha(0.4f));
                // The two leaning shards come first, so the upright one, the tallest at 100,
                // stands in front of them.
                foreach (var (dx, tall, tilt) in new[] { (-30f, 60f, -20f), (28f, 70f, 18f), (0f, 100f, 0f) })
                {
                    float x = cx + dx;
                    // The shard is built upright and Turned applies the tilt, with the shard's own
                    // foot given as the point; the outline and its white highlight are drawn in
                    // the same callback so they lean together.
                    p.Turned(x, ground, tilt, () =>
                    {
                        using var shard = Shapes.Polygon((x - 16, ground), (x - 16, ground - tall * 0.7f), (x, ground - tall), (x + 16, ground - tall * 0.7f), (x + 16, ground));
                        p.Shape(shard, c.Lighten(0.45f), c.Darken(0.15f));
                        p.Line(x - 5, ground - tall * 0.7f, x - 5, ground - 10, Colors.White.WithAlpha(0.6f), 4);
                    });
                }
                break;
            }
            case "deco_stalagmite":
            {
                using var spike = Shapes.Smooth((cx - 44, ground), (cx - 20, ground - 60), (cx - 4, ground - 118), (cx + 10, ground - 60), (cx + 44, ground));
                p.Shape(spike, pal.Mid.Lighten(0.25f), pal.Near);
                break;
            }
            case "deco_stalactite" or "deco_icicles":
            {
                // Icicles have a fixed pale blue, whereas stalactites follow the palette's Mid
                // colour; the shapes are otherwise the same.
                var c = name == "deco_icicles" ? new SKColor(200, 238, 255) : pal.Mid.Lighten(0.25f);
                using var roof = Shapes.RoundRect(0, 0, w, 20, 6);
                // Here y runs down from the canvas top, so len is the y of each tip. The longest,
                // 170, stays within the 190 pixel canvas, and a longer one needs a taller size in
                // SizeOf.
                foreach (var (dx, len) in new[] { (-44f, 90f), (0f, 170f), (40f, 120f) })
                {
                    using var spike = Shapes.Smooth((cx + dx - 22, 4), (cx + dx - 6, len * 0.5f), (cx + dx, len), (cx + dx + 6, len * 0.5f), (cx + dx + 22, 4));
                    p.Shape(spike, c, c.Darken(0.3f));
                }
                break;
            }
            case "deco_lantern" or "deco_torch":
            {
                bool torch = name == "deco_torch";
                using var pole = Shapes.RoundRect(cx - 8, ground - 180, 16, 180, 5);
                p.Shape(pole, torch ? pal.Wood : new SKColor(90, 80, 110));
                var flame = torch ? new SKColor(255, 160, 60) : pal.Accent;
                // Painted over the pole's top but before the bowl, fire or cage, so the light lies
                // behind whatever holds the flame.
                p.Glow(cx, ground - 200, 70, flame.WithAlpha(0.5f));
                if (torch)
                {
                    using var bowl = Shapes.Polygon((cx - 26, ground - 190), (cx + 26, ground - 190), (cx + 12, ground - 166), (cx - 12, ground - 166));
                    p.Shape(bowl, new SKColor(120, 110, 130));
                    using var fire = Shapes.Drop(cx, ground - 196, 20, 60);
                    p.Shape(fire, new SKColor(255, 240, 140), new SKColor(255, 110, 40), 0.3f);
                }
                else
                {
                    // The cage spans ground - 236 to ground - 180, so its base rests exactly on
                    // the top of the pole; moving one means moving the other.
                    using var cage = Shapes.RoundRect(cx - 22, ground - 236, 44, 56, 12);
                    p.Shape(cage, flame.Lighten(0.5f), flame, 0.4f);
                    using var hat = Shapes.Polygon((cx - 30, ground - 234), (cx, ground - 256), (cx + 30, ground - 234));
                    p.Shape(hat, new SKColor(90, 80, 110));
                }
                break;
            }
            case "deco_snowman":
            {
                using var low = Shapes.Circle(cx, ground - 50, 52);
                p.Shape(low, pal.Top, pal.TopDark);
                using var high = Shapes.Circle(cx, ground - 130, 38);
                p.Shape(high, pal.Top, pal.TopDark);
                foreach (float dx in new[] { -13f, 13f })
                    using (var eye = Shapes.Circle(cx + dx, ground - 140, 5)) p.Flat(eye, Colors.Ink);
                using var nose = Shapes.Polygon((cx, ground - 132), (cx + 30, ground - 126), (cx, ground - 122));
                p.Shape(nose, new SKColor(255, 140, 50), 0.4f);
                // The lower ball's top is at ground - 102 and the head's bottom at ground - 92.
                // The scarf runs from ground - 102 to ground - 86, so it covers that overlap and
                // must come after both balls.
                using var scarf = Shapes.RoundRect(cx - 36, ground - 102, 72, 16, 8);
                p.Shape(scarf, pal.Accent, 0.5f);
                using var hat = Shapes.RoundRect(cx - 26, ground - 196, 52, 34, 6);
                p.Shape(hat, new SKColor(60, 60, 90));
                break;
            }
            case "deco_banner":
            {
                using var pole = Shapes.RoundRect(cx - 6, ground - 250, 12, 250, 4);
                p.Shape(pole, pal.Wood);
                // The cloth begins at cx + 4, 2 pixels inside the pole's right edge, so no gap
                // shows between them. The point at ground - 140 lies 20 above the lower corners
                // and cuts the notch in the hem.
                using var cloth = Shapes.Polygon((cx + 4, ground - 236), (cx + 56, ground - 236), (cx + 56, ground - 120), (cx + 30, ground - 140), (cx + 4, ground - 120));
                p.Shape(cloth, pal.Accent2.Lighten(0.1f), pal.Accent2.Darken(0.3f));
                using var star = Shapes.Star(cx + 30, ground - 200, 16, 7, 5, 2);
                p.Shape(star, pal.Accent, 0.4f);
                using var knob = Shapes.Circle(cx, ground - 250, 10);
                p.Shape(knob, pal.Accent, 0.5f);
                break;
            }
            case "deco_crate":
            {
                using var box = Shapes.RoundRect(cx - 50, ground - 100, 100, 100, 8);
                p.Shape(box, pal.Wood.Lighten(0.1f), pal.Wood.Darken(0.25f));
                p.Line(cx - 40, ground - 90, cx + 40, ground - 10, pal.WoodDark, 8);
                p.Line(cx + 40, ground - 90, cx - 40, ground - 10, pal.WoodDark, 8);
                // Inset 8 pixels from the box. The cross braces end 2 pixels inside this frame,
                // and it is outlined after them so its edge runs over their ends.
                using var frame = Shapes.RoundRect(cx - 42, ground - 92, 84, 84, 4);
                p.Outline(frame, 4, pal.WoodDark);
                p.Outline(box);
                break;
            }
            case "deco_barrel":
            {
                using var barrel = Shapes.Smooth((cx - 36, ground), (cx - 44, ground - 56), (cx - 36, ground - 110), (cx + 36, ground - 110), (cx + 44, ground - 56), (cx + 36, ground));
                p.Shape(barrel, pal.Wood.Lighten(0.15f), pal.Wood.Darken(0.3f));
                foreach (float y in new[] { ground - 24, ground - 86 })
                    p.Line(cx - 40, y, cx + 40, y, new SKColor(120, 120, 140), 7);
                // The hoops reach 40 from the centre while the barrel's side lies between 36 and
                // 44, so their ends meet the edge; outlining again afterwards keeps the contour
                // unbroken.
                p.Outline(barrel);
                break;
            }
            case "deco_pillar":
            {
                using var column = Shapes.RoundRect(cx - 30, ground - 230, 60, 230, 6);
                p.Shape(column, pal.Top, pal.TopDark.Darken(0.2f));
                // Three grooves, at cx - 16, cx and cx + 16; the inclusive test is what admits the
                // last. They end at ground - 16, under the foot that is drawn later and starts at
                // ground - 20.
                for (float x = cx - 16; x <= cx + 16; x += 16) p.Line(x, ground - 214, x, ground - 16, pal.TopDark.Darken(0.25f), 3);
                using var cap = Shapes.RoundRect(cx - 40, ground - 246, 80, 24, 6);
                p.Shape(cap, pal.Top.Lighten(0.2f), pal.TopDark);
                using var foot = Shapes.RoundRect(cx - 40, ground - 20, 80, 20, 6);
                p.Shape(foot, pal.Top.Lighten(0.2f), pal.TopDark);
                break;
            }
            default:
                // Reached when a name listed in NamesFor has no case above; throwing stops a blank
                // sprite from entering the atlas unnoticed.
                throw new ArgumentException($"No drawing for the decoration \"{name}\".", nameof(name));
        }
    }
}
