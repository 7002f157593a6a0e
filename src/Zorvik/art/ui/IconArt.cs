/*
 * Paints the icon atlas from vector shapes. Build walks the two name lists and registers one
 * square drawing for each name, and Draw turns that name into a call to a painting method or a few
 * shapes of its own. HudSkin fetches sprites from this atlas by the same names, so a name has to
 * agree in the list, in the switch and in the lookup. The painting methods share the colour
 * fields, work in pixels with y growing downwards, and paint from the back layer to the front.
 * UiArt borrows Star for its level slots.
 */
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>
/// Icons, 128 pixels square: every reward sprite the sprite table names (Gold, Gem, Potion,
/// Potion1, Shield, Shield1, Energy, Energy1, ChestOpen, ChestClose, GoldBag, GemBag, Gift;
/// the "1" variants are the bigger bundles) and the interface's own: tickets, videos,
/// settings, achievements, shop, hero, attack, jump, pause, sound and music on and off, close.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// HudSkin finds the atlas under this name, so both sides go through the constant.
    /// </summary>
    public const string AtlasName = "icons";
    /// <summary>
    /// The drawings use fixed coordinates around the middle at 64, so another size would not
    /// rescale them; it would only move the edges of the picture.
    /// </summary>
    public const int Size = 128;

    /// <summary>The sprite table's names, as its fields are called.</summary>
    public static IReadOnlyList<string> RewardIcons { get; } = ["Gold", "Gem", "Potion", "Potion1", "Shield", "Shield1", "Energy", "Energy1", "ChestOpen", "ChestClose", "GoldBag", "GemBag", "Gift"];

    /// <summary>
    /// Adding a name here also needs a case in Draw, because a name without one ends in the
    /// exception at the foot of the switch.
    /// </summary>
    public static IReadOnlyList<string> InterfaceIcons { get; } =
        ["Ticket", "Video", "Settings", "Achievements", "Shop", "Hero", "Attack", "Jump", "Pause", "SoundOn", "SoundOff", "MusicOn", "MusicOff", "Close", "Star", "StarGrey", "Lock", "Heart", "Plus", "Back", "Home", "Play", "Replay", "Skull", "Clock"];

    /// <summary>
    /// Shared far beyond the coin: the star, shield trim, chest fittings, gift ribbon, trophy,
    /// sword guard and lock body are all shaded from it.
    /// </summary>
    private static readonly SKColor Gold = new(255, 204, 50);
    /// <summary>
    /// Colours the single gem, one of the three in the gem bag, and the pommel of the sword.
    /// </summary>
    private static readonly SKColor GemBlue = new(70, 200, 255);
    private static readonly SKColor PotionRed = new(250, 70, 100);
    private static readonly SKColor ShieldBlue = new(80, 140, 250);
    private static readonly SKColor Energy = new(255, 220, 40);
    /// <summary>
    /// Used for each wooden part: cork, chest, trophy foot, sword grip and the doors of the shop
    /// and the house.
    /// </summary>
    private static readonly SKColor Wood = new(200, 112, 60);
    private static readonly SKColor Iron = new(150, 160, 190);
    private static readonly SKColor White = new(255, 255, 255);

    /// <summary>
    /// Reward icons are registered first and interface icons after them. The lists share no name,
    /// so each region is added once.
    /// </summary>
    public static Atlas Build()
    {
        // At 100 pixels to the unit, an icon of 128 pixels is 1.28 units wide.
        var b = new AtlasBuilder(AtlasName, pixelsPerUnit: 100f, inkWidth: 6f);
        foreach (string name in RewardIcons.Concat(InterfaceIcons))
        {
            // The lambda captures a local that belongs to this pass of the loop, so it draws the
            // right icon even when it runs after the loop has moved on.
            string n = name;
            b.Add(n, Size, Size, p => Draw(p, n));
        }
        return b.Build();
    }

    /// <summary>
    /// The case labels are the atlas names and are matched exactly, including upper and lower case.
    /// Several names share one method and differ only in position, scale, colour or a flag.
    /// </summary>
    private static void Draw(Painter p, string name)
    {
        switch (name)
        {
            case "Gold": Coin(p, 64, 66, 46); break;
            case "Gem": Gem(p, 64, 66, 46, GemBlue); break;
            case "Potion": Potion(p, 64, 70, 1f); break;
            // The two smaller bottles at the sides go first, so the larger one in the middle
            // overlaps them and reads as the front of the bundle.
            case "Potion1":
                Potion(p, 40, 78, 0.7f); Potion(p, 88, 78, 0.7f); Potion(p, 64, 64, 0.78f); break;
            case "Shield": Shield(p, 64, 64, 1f); break;
            // Same layering as the potion bundle: 0.66 scale at the sides, then 0.78 in front and
            // 10 pixels higher.
            case "Shield1":
                Shield(p, 42, 70, 0.66f); Shield(p, 86, 70, 0.66f); Shield(p, 64, 60, 0.78f); break;
            case "Energy": Bolt(p, 64, 64, 1f); break;
            // Again the side pieces come first and the biggest, at 0.8, last.
            case "Energy1":
                Bolt(p, 40, 70, 0.68f); Bolt(p, 88, 70, 0.68f); Bolt(p, 64, 62, 0.8f); break;
            case "ChestClose": Chest(p, false); break;
            case "ChestOpen": Chest(p, true); break;
            // The coins are handed over as a callback because Bag has to paint them between the
            // cloth and the tie.
            case "GoldBag": Bag(p, new SKColor(190, 140, 80), () => { Coin(p, 44, 34, 16); Coin(p, 80, 30, 16); Coin(p, 62, 22, 16); }); break;
            case "GemBag": Bag(p, new SKColor(150, 110, 210), () => { Gem(p, 46, 30, 16, GemBlue); Gem(p, 82, 30, 16, new SKColor(255, 90, 170)); Gem(p, 64, 20, 16, new SKColor(120, 255, 160)); }); break;
            case "Gift": Gift(p); break;
            case "Ticket": Ticket(p); break;
            case "Video": Video(p); break;
            case "Settings": Gear(p); break;
            case "Achievements": Trophy(p); break;
            case "Shop": Shop(p); break;
            case "Hero": Helmet(p); break;
            case "Attack": Sword(p); break;
            case "Jump": Jump(p); break;
            case "Pause":
                foreach (float x in new[] { 38f, 74f }) using (var bar = Shapes.RoundRect(x, 26, 18, 76, 8)) p.Shape(bar, White, new SKColor(220, 226, 240));
                break;
            case "SoundOn": Speaker(p, true, false); break;
            case "SoundOff": Speaker(p, false, false); break;
            case "MusicOn": Note(p, true); break;
            case "MusicOff": Note(p, false); break;
            case "Close": Cross(p, 64, 64, 40, new SKColor(255, 255, 255)); break;
            case "Star": Star(p, 64, 66, 52, Gold); break;
            case "StarGrey": Star(p, 64, 66, 52, new SKColor(170, 170, 190)); break;
            case "Lock": Lock(p); break;
            case "Heart": using (var heart = Shapes.Heart(64, 64, 100)) p.Shape(heart, new SKColor(255, 90, 110)); p.Gloss(42, 44, 12, 7); break;
            case "Plus":
                using (var plus = Shapes.Union(Shapes.RoundRect(50, 20, 28, 88, 12), Shapes.RoundRect(20, 50, 88, 28, 12))) p.Shape(plus, new SKColor(120, 230, 100), new SKColor(50, 170, 70));
                break;
            case "Back":
                using (var arrow = Shapes.Polygon((20f, 64f), (62f, 22f), (62f, 46f), (108f, 46f), (108f, 82f), (62f, 82f), (62f, 106f))) p.Shape(arrow, White, new SKColor(220, 226, 240));
                break;
            case "Home": Home(p); break;
            case "Play": using (var tri = Shapes.Polygon((40f, 22f), (106f, 64f), (40f, 106f))) p.Shape(tri, White, new SKColor(220, 226, 240)); break;
            case "Replay": Replay(p); break;
            case "Skull": Skull(p); break;
            case "Clock": Clock(p); break;
            // Stops the atlas build with the missing name in the message, so a list entry without
            // a drawing can't slip through as a blank icon.
            default: throw new ArgumentException($"No drawing for the icon \"{name}\".", nameof(name));
        }
    }

    /// <summary>
    /// The parts are fractions of r, which lets one method serve the large icon and the small coins
    /// in the chest, bag and shop. With r = 46 the face has a radius of about 33 and the star about
    /// 19.
    /// </summary>
    internal static void Coin(Painter p, float cx, float cy, float r)
    {
        // Shapes hands back Skia paths, which hold native memory, so each is released by using
        // when its scope ends.
        using var rim = Shapes.Circle(cx, cy, r);
        p.Shape(rim, Gold.Lighten(0.2f), Gold.Darken(0.35f));
        using var face = Shapes.Circle(cx, cy, r * 0.72f);
        p.Shape(face, Gold.Lighten(0.35f), Gold.Darken(0.1f), 0.4f);
        using var star = Shapes.Star(cx, cy, r * 0.42f, r * 0.2f, 5, r * 0.05f);
        p.Flat(star, Gold.Darken(0.18f));
        p.Gloss(cx - r * 0.35f, cy - r * 0.5f, r * 0.25f, r * 0.14f);
    }

    /// <summary>
    /// The widest points lie 0.3 r above cy and the tip a full r below it. With cy = 66 and r = 46
    /// the gem runs from about y 27 down to y 112.
    /// </summary>
    internal static void Gem(Painter p, float cx, float cy, float r, SKColor c)
    {
        using var gem = Shapes.Polygon((cx - r, cy - r * 0.3f), (cx - r * 0.5f, cy - r * 0.85f), (cx + r * 0.5f, cy - r * 0.85f), (cx + r, cy - r * 0.3f), (cx, cy + r));
        p.Shape(gem, c.Lighten(0.4f), c.Darken(0.3f));
        // The lower facet shares its slanted edges with the gem, and the upper one touches the top
        // edge, so both are clipped to the gem's own path.
        p.Clipped(gem, () =>
        {
            using var facet = Shapes.Polygon((cx - r, cy - r * 0.3f), (cx + r, cy - r * 0.3f), (cx, cy + r));
            p.Flat(facet, c.Darken(0.1f).WithAlpha(0.6f));
            using var top = Shapes.Polygon((cx - r * 0.45f, cy - r * 0.3f), (cx, cy - r * 0.85f), (cx + r * 0.45f, cy - r * 0.3f));
            p.Flat(top, Colors.White.WithAlpha(0.35f));
        });
        // The facets have painted over the inner half of the outline, so it is drawn again on top.
        p.Outline(gem);
    }

    /// <summary>
    /// k scales the offsets around (cx, cy), which is not the middle of the bottle: it reaches 60 k
    /// above that point and 42 k below. At k = 1 and cy = 70 that is y 10 to 112.
    /// </summary>
    private static void Potion(Painter p, float cx, float cy, float k)
    {
        using var neck = Shapes.RoundRect(cx - 12 * k, cy - 50 * k, 24 * k, 26 * k, 5 * k);
        p.Shape(neck, new SKColor(220, 240, 255), new SKColor(170, 200, 230), 0.4f);
        using var cork = Shapes.RoundRect(cx - 14 * k, cy - 60 * k, 28 * k, 14 * k, 5 * k);
        p.Shape(cork, Wood, 0.5f);
        // Painted after the neck, so the round flask hides the neck's lower end.
        using var flask = Shapes.Circle(cx, cy + 6 * k, 36 * k);
        p.Shape(flask, new SKColor(230, 246, 255), new SKColor(180, 210, 240), 0.4f);
        using var liquid = new SKPath();
        liquid.AddCircle(cx, cy + 6 * k, 30 * k);
        // Cuts the liquid off flat at cy. The rectangle is 80 k wide against the liquid's 60 k, so
        // it removes the whole upper part; at k = 1 and cy = 70 the liquid fills y 70 to 106.
        using var cut = Shapes.RoundRect(cx - 40 * k, cy - 40 * k, 80 * k, 40 * k, 0);
        using var fill = Shapes.Subtract(liquid, cut);
        p.Shape(fill, PotionRed.Lighten(0.2f), PotionRed.Darken(0.3f), 0.4f, outline: false);
        using var heart = Shapes.Heart(cx, cy + 16 * k, 22 * k);
        p.Flat(heart, Colors.White.WithAlpha(0.85f));
        p.Gloss(cx - 16 * k, cy - 8 * k, 8 * k, 12 * k, 0.8f);
    }

    /// <summary>
    /// Built from two nested outlines of six points each, with offsets multiplied by k so the
    /// bundle can reuse it at smaller scales.
    /// </summary>
    private static void Shield(Painter p, float cx, float cy, float k)
    {
        using var shield = Shapes.Smooth((cx - 44 * k, cy - 40 * k), (cx, cy - 50 * k), (cx + 44 * k, cy - 40 * k), (cx + 40 * k, cy + 6 * k), (cx, cy + 52 * k), (cx - 40 * k, cy + 6 * k));
        p.Shape(shield, ShieldBlue.Lighten(0.25f), ShieldBlue.Darken(0.3f));
        using var inner = Shapes.Smooth((cx - 30 * k, cy - 30 * k), (cx, cy - 37 * k), (cx + 30 * k, cy - 30 * k), (cx + 27 * k, cy + 4 * k), (cx, cy + 36 * k), (cx - 27 * k, cy + 4 * k));
        // The inner shape is only stroked, never filled, so the blue shows through; its width is
        // scaled too, or the trim would look too heavy on the small shields.
        p.Outline(inner, 5 * k, Gold);
        using var star = Shapes.Star(cx, cy - 2 * k, 18 * k, 8 * k, 5, 2 * k);
        p.Shape(star, Gold, 0.4f);
        p.Gloss(cx - 18 * k, cy - 28 * k, 10 * k, 6 * k);
    }

    /// <summary>
    /// The points span 54 k above and below cy and 30 k to either side, so the bolt is centred on
    /// the point it is given.
    /// </summary>
    private static void Bolt(Painter p, float cx, float cy, float k)
    {
        using var bolt = Shapes.Polygon((cx + 8 * k, cy - 54 * k), (cx - 30 * k, cy + 8 * k), (cx - 2 * k, cy + 8 * k), (cx - 10 * k, cy + 54 * k), (cx + 30 * k, cy - 10 * k), (cx + 2 * k, cy - 10 * k));
        p.Shape(bolt, Energy.Lighten(0.3f), new SKColor(255, 150, 20));
        p.Gloss(cx - 4 * k, cy - 30 * k, 6 * k, 10 * k);
    }

    /// <summary>
    /// Both states share the body, band and plate, and only the lid and contents differ. The lid
    /// goes first because the body covers its lower edge.
    /// </summary>
    private static void Chest(Painter p, bool open)
    {
        if (open)
        {
            p.Glow(64, 60, 58, new SKColor(255, 240, 150, 220));
            using var lid = Shapes.Smooth((20, 54), (24, 22), (44, 12), (84, 12), (104, 22), (108, 54));
            p.Shape(lid, Wood.Darken(0.3f), Wood.Darken(0.5f));
            // The coins have a radius of 13, so the outer two reach down to y 71. The body starts
            // at y 62 and is painted later, which makes them sit inside the chest.
            foreach (var (x, y) in new[] { (46f, 58f), (64f, 52f), (82f, 58f) }) Coin(p, x, y, 13);
        }
        else
        {
            using var lid = Shapes.Smooth((16, 62), (18, 36), (40, 24), (88, 24), (110, 36), (112, 62));
            p.Shape(lid, Wood.Lighten(0.15f), Wood.Darken(0.25f));
        }
        using var body = Shapes.RoundRect(16, 62, 96, 50, 10);
        p.Shape(body, Wood.Lighten(0.1f), Wood.Darken(0.3f));
        // On the closed chest the band runs over lid and body, from y 24 to 112. On the open one
        // it starts at the body's top edge, y 62, so that it doesn't cross the coins.
        using var band = Shapes.RoundRect(56, open ? 62 : 24, 16, open ? 50 : 88, 5);
        p.Shape(band, Gold, 0.5f);
        using var plate = Shapes.RoundRect(52, 64, 24, 22, 5);
        p.Shape(plate, Gold.Lighten(0.2f), 0.5f);
    }

    /// <summary>
    /// The callback draws in the icon's own coordinates, so it must place its items near the neck,
    /// at about y 46.
    /// </summary>
    private static void Bag(Painter p, SKColor cloth, Action items)
    {
        using var bag = Shapes.Smooth((44, 46), (20, 80), (26, 110), (64, 116), (102, 110), (108, 80), (84, 46));
        p.Shape(bag, cloth.Lighten(0.15f), cloth.Darken(0.3f));
        items();
        // Painted over the items: a coin at y 34 with radius 16 reaches y 50, and the tie from y
        // 40 to 52 covers its foot so that it seems to stick out of the sack.
        using var tie = Shapes.RoundRect(40, 40, 48, 12, 6);
        p.Shape(tie, new SKColor(230, 70, 80), 0.5f);
        using var tag = Shapes.Star(64, 84, 14, 6, 5, 2);
        p.Flat(tag, Gold.Lighten(0.2f));
    }

    /// <summary>
    /// Layers run from box to lid to ribbon, so the ribbon crosses the lid without a break.
    /// </summary>
    private static void Gift(Painter p)
    {
        var red = new SKColor(240, 70, 90);
        using var box = Shapes.RoundRect(18, 52, 92, 62, 8);
        p.Shape(box, red.Lighten(0.15f), red.Darken(0.3f));
        using var lid = Shapes.RoundRect(12, 38, 104, 22, 8);
        p.Shape(lid, red.Lighten(0.25f), red.Darken(0.1f));
        using var ribbon = Shapes.RoundRect(56, 38, 16, 76, 4);
        p.Shape(ribbon, Gold, 0.5f);
        foreach (float s in new[] { -1f, 1f })
        {
            // The loops are centred at x 46 and 82 and are 18 wide to each side, so they just meet
            // at x 64, where the knot then covers the joint.
            using var loop = Shapes.Ellipse(64 + s * 18, 28, 18, 11);
            p.Shape(loop, Gold, 0.5f);
        }
        using var knot = Shapes.Circle(64, 32, 9);
        p.Shape(knot, Gold.Lighten(0.2f), 0.5f);
    }

    /// <summary>
    /// The nicks are circles centred on the left and right edges, at x 12 and 116, so half of each
    /// bites into the ticket.
    /// </summary>
    private static void Ticket(Painter p)
    {
        var c = new SKColor(255, 150, 60);
        using var body = Shapes.RoundRect(12, 34, 104, 60, 10);
        using var nickL = Shapes.Circle(12, 64, 12);
        using var nickR = Shapes.Circle(116, 64, 12);
        // Subtract yields a new path, so the second nick is cut from this intermediate result and
        // not from the body.
        using var a = Shapes.Subtract(body, nickL);
        using var ticket = Shapes.Subtract(a, nickR);
        p.Shape(ticket, c.Lighten(0.2f), c.Darken(0.25f));
        // Gives five dashes, starting at y 40, 50, 60, 70 and 80; the last ends at y 85, clear of
        // the ticket's lower edge at y 94.
        for (float y = 40; y < 90; y += 10) p.Line(84, y, 84, y + 5, c.Darken(0.4f), 3);
        using var star = Shapes.Star(48, 64, 18, 8, 5, 2);
        p.Shape(star, Colors.White, 0.3f);
    }

    private static void Video(Painter p)
    {
        var c = new SKColor(120, 90, 230);
        using var screen = Shapes.RoundRect(12, 26, 104, 76, 16);
        p.Shape(screen, c.Lighten(0.2f), c.Darken(0.3f));
        using var tri = Shapes.Polygon((52f, 44f), (82f, 64f), (52f, 84f));
        p.Shape(tri, Colors.White, 0.3f);
        p.Gloss(36, 38, 16, 5);
    }

    /// <summary>
    /// The teeth come from an eight-pointed star whose inner radius of 40 is close to its outer 52,
    /// which leaves short stubs. The hole is really cut out, so the background shows through it.
    /// </summary>
    private static void Gear(Painter p)
    {
        var c = new SKColor(170, 180, 210);
        using var gear = Shapes.Star(64, 64, 52, 40, 8, 6);
        using var hole = Shapes.Circle(64, 64, 16);
        using var ring = Shapes.Subtract(gear, hole);
        p.Shape(ring, c.Lighten(0.2f), c.Darken(0.35f));
    }

    /// <summary>
    /// The cup's path is made first but painted after the handles, so that it hides their inner
    /// halves.
    /// </summary>
    private static void Trophy(Painter p)
    {
        using var cup = Shapes.Smooth((30, 22), (98, 22), (94, 56), (76, 78), (52, 78), (34, 56));
        foreach (float s in new[] { -1f, 1f })
        {
            using var handle = Shapes.Ellipse(64 + s * 38, 42, 14, 16);
            // A 10 pixel ink stroke under a 5 pixel gold one on the same line leaves 2.5 pixels of
            // ink on each side.
            p.Outline(handle, 10, Colors.Ink);
            p.Outline(handle, 5, Gold);
        }
        p.Shape(cup, Gold.Lighten(0.25f), Gold.Darken(0.3f));
        using var stem = Shapes.RoundRect(56, 76, 16, 16, 3);
        p.Shape(stem, Gold.Darken(0.1f));
        using var foot = Shapes.RoundRect(36, 90, 56, 18, 6);
        p.Shape(foot, Wood);
        using var star = Shapes.Star(64, 46, 14, 6, 5, 2);
        p.Flat(star, Colors.White);
    }

    private static void Shop(Painter p)
    {
        var awning = new SKColor(240, 80, 90);
        using var house = Shapes.RoundRect(22, 54, 84, 58, 8);
        p.Shape(house, new SKColor(255, 236, 200), new SKColor(220, 190, 150));
        using var door = Shapes.RoundRect(52, 74, 24, 38, 5);
        p.Shape(door, Wood, 0.5f);
        using var roof = Shapes.RoundRect(12, 28, 104, 32, 10);
        p.Shape(roof, awning.Lighten(0.1f), awning.Darken(0.25f));
        // Stripes start at x 24, 50, 76 and 102 and are 13 wide, so white and red alternate
        // evenly. They reach past the roof above and below, and the clip trims them to its rounded
        // shape.
        p.Clipped(roof, () => { for (float x = 24; x < 116; x += 26) { using var stripe = Shapes.RoundRect(x, 26, 13, 40, 0); p.Flat(stripe, Colors.White.WithAlpha(0.85f)); } });
        // The stripes covered part of the roof's outline, so it is drawn once more.
        p.Outline(roof);
        Coin(p, 96, 96, 16);
    }

    /// <summary>
    /// Takes its red, steel and skin from HeroArt, so a change to the hero's colours also changes
    /// this icon.
    /// </summary>
    internal static void Helmet(Painter p)
    {
        using var plume = Shapes.Smooth((60, 26), (44, 10), (20, 14), (14, 30), (30, 32), (48, 30));
        p.Shape(plume, HeroArt.Red.Lighten(0.15f), HeroArt.Red.Darken(0.3f));
        using var dome = Shapes.Circle(64, 70, 46);
        p.Shape(dome, HeroArt.Steel.Lighten(0.25f), HeroArt.SteelDark);
        using var face = Shapes.Smooth((56, 60), (86, 56), (100, 72), (94, 96), (72, 106), (54, 96), (50, 76));
        p.Shape(face, HeroArt.Skin.Lighten(0.1f), HeroArt.Skin.Darken(0.12f), 0.5f);
        p.Eye(68, 76, 7, 0.6f, 0.1f, new SKColor(70, 120, 210));
        p.Eye(86, 75, 6.5f, 0.6f, 0.1f, new SKColor(70, 120, 210));
        using var smile = Shapes.Smooth(false, (72, 90), (78, 94), (84, 90));
        p.Stroke(smile, Colors.Ink, 3);
        p.Outline(dome);
        p.Gloss(44, 44, 12, 7);
    }

    /// <summary>
    /// Drawn upright and then turned 45 degrees about the middle. Upright, the pommel ends at y
    /// 127, right at the edge; turned, that end lies only about 45 pixels from the middle along
    /// each axis.
    /// </summary>
    private static void Sword(Painter p)
    {
        p.Turned(64, 64, 45, () =>
        {
            using var blade = Shapes.Polygon((56f, 88f), (56f, 22f), (64f, 8f), (72f, 22f), (72f, 88f));
            p.Shape(blade, new SKColor(250, 252, 255), new SKColor(160, 176, 214));
            using var guard = Shapes.RoundRect(36, 86, 56, 12, 6);
            p.Shape(guard, Gold);
            using var grip = Shapes.RoundRect(58, 96, 12, 20, 4);
            p.Shape(grip, Wood);
            using var pommel = Shapes.Circle(64, 120, 7);
            p.Shape(pommel, GemBlue, 0.4f);
        });
    }

    /// <summary>
    /// The three short strokes below the arrow stand clear of it, from y 104 to 116 against the
    /// arrow's foot at y 92.
    /// </summary>
    private static void Jump(Painter p)
    {
        using var arrow = Shapes.Polygon((64f, 10f), (106f, 56f), (80f, 56f), (80f, 92f), (48f, 92f), (48f, 56f), (22f, 56f));
        p.Shape(arrow, new SKColor(130, 230, 110), new SKColor(50, 170, 70));
        foreach (float x in new[] { 36f, 64f, 92f }) p.Line(x, 104, x, 116, Colors.White.WithAlpha(0.8f), 6);
    }

    /// <summary>
    /// The waves and the red cross take the same place to the right of the cone, so just one of
    /// them is drawn.
    /// </summary>
    private static void Speaker(Painter p, bool on, bool _)
    {
        using var body = Shapes.Polygon((16f, 48f), (38f, 48f), (66f, 22f), (66f, 106f), (38f, 80f), (16f, 80f));
        p.Shape(body, Colors.White, new SKColor(220, 226, 240));
        if (on)
            foreach (float r in new[] { 20f, 36f })
            {
                using var wave = new SKPath();
                // The arcs are centred on the cone's mouth at (66, 64). Skia measures from the
                // right, so starting at -50 and sweeping 100 degrees opens them evenly to that
                // side.
                wave.AddArc(new SKRect(66 - r, 64 - r, 66 + r, 64 + r), -50, 100);
                p.Stroke(wave, Colors.Ink, 12);
                p.Stroke(wave, Colors.White, 6);
            }
        else Cross(p, 94, 64, 18, new SKColor(255, 90, 90));
    }

    /// <summary>
    /// Beam and stems are one polygon. Each head is 16 wide to either side, so its right end meets
    /// its stem's right edge: 36 + 16 = 52 and 84 + 16 = 100.
    /// </summary>
    private static void Note(Painter p, bool on)
    {
        using var stems = Shapes.Polygon((44f, 30f), (100f, 18f), (100f, 84f), (92f, 84f), (92f, 34f), (52f, 42f), (52f, 96f), (44f, 96f));
        p.Shape(stems, Colors.White, new SKColor(220, 226, 240));
        foreach (var (x, y) in new[] { (36f, 96f), (84f, 84f) })
        {
            using var head = Shapes.Ellipse(x, y, 16, 12);
            p.Shape(head, Colors.White, new SKColor(220, 226, 240));
        }
        if (!on) Cross(p, 64, 64, 40, new SKColor(255, 90, 90));
    }

    /// <summary>
    /// r is half the length of a bar before turning. With r = 40 each bar is 80 by 19.2, and a
    /// corner radius of half the thickness makes the ends round.
    /// </summary>
    internal static void Cross(Painter p, float cx, float cy, float r, SKColor c)
    {
        foreach (float a in new[] { 45f, -45f })
            p.Turned(cx, cy, a, () =>
            {
                using var bar = Shapes.RoundRect(cx - r, cy - r * 0.24f, r * 2, r * 0.48f, r * 0.24f);
                p.Shape(bar, c, c.Darken(0.2f), 0.4f);
            });
    }

    /// <summary>
    /// Details scale with r, which is why UiArt can call this for a star of radius 26 as well as
    /// the icon's 52.
    /// </summary>
    internal static void Star(Painter p, float cx, float cy, float r, SKColor c)
    {
        using var star = Shapes.Star(cx, cy, r, r * 0.48f, 5, r * 0.12f);
        p.Shape(star, c.Lighten(0.25f), c.Darken(0.25f));
        p.Gloss(cx - r * 0.25f, cy - r * 0.3f, r * 0.18f, r * 0.12f);
    }

    /// <summary>
    /// The shackle is an open curve, stroked twice for an inked edge of 4.5 pixels a side. Its ends
    /// at y 62 disappear behind the body, which starts at y 56 and is painted afterwards.
    /// </summary>
    private static void Lock(Painter p)
    {
        using var shackle = Shapes.Smooth(false, (40, 62), (40, 30), (64, 16), (88, 30), (88, 62));
        p.Stroke(shackle, Colors.Ink, 20);
        p.Stroke(shackle, Iron.Lighten(0.3f), 11);
        using var body = Shapes.RoundRect(24, 56, 80, 60, 12);
        p.Shape(body, Gold.Lighten(0.15f), Gold.Darken(0.3f));
        using var hole = Shapes.Circle(64, 80, 8);
        p.Flat(hole, Colors.Ink);
        using var slot = Shapes.RoundRect(60, 82, 8, 18, 3);
        p.Flat(slot, Colors.Ink);
    }

    private static void Home(Painter p)
    {
        using var roof = Shapes.Polygon((14f, 60f), (64f, 16f), (114f, 60f));
        using var house = Shapes.RoundRect(28, 56, 72, 56, 6);
        p.Shape(house, Colors.White, new SKColor(220, 226, 240));
        // Painted after the house because the two overlap between y 56 and 60, and the eaves
        // belong in front.
        p.Shape(roof, new SKColor(255, 110, 100), new SKColor(200, 60, 70));
        using var door = Shapes.RoundRect(54, 78, 20, 34, 4);
        p.Shape(door, Wood, 0.5f);
    }

    private static void Replay(Painter p)
    {
        using var arc = new SKPath();
        // The arc runs from -60 degrees clockwise through 300, which leaves a gap of 60 degrees at
        // the top. The arrowhead below covers the starting end, near (84, 29).
        arc.AddArc(new SKRect(24, 24, 104, 104), -60, 300);
        p.Stroke(arc, Colors.Ink, 24);
        p.Stroke(arc, Colors.White, 14);
        using var head = Shapes.Polygon((96f, 10f), (104f, 50f), (68f, 38f));
        p.Shape(head, Colors.White, 0.3f);
    }

    private static void Skull(Painter p)
    {
        var bone = new SKColor(250, 244, 226);
        using var skull = Shapes.Smooth((30, 70), (26, 40), (64, 14), (102, 40), (98, 70), (84, 84), (84, 108), (44, 108), (44, 84));
        p.Shape(skull, bone, bone.Darken(0.25f));
        foreach (float x in new[] { 48f, 80f })
            using (var eye = Shapes.Ellipse(x, 60, 12, 14)) p.Flat(eye, Colors.Ink);
        using var nose = Shapes.Polygon((64f, 72f), (58f, 84f), (70f, 84f));
        p.Flat(nose, Colors.Ink);
        // Draws three tooth lines, at x 52, 64 and 76; the bound is inclusive so that the last one
        // is kept.
        for (float x = 52; x <= 76; x += 12) p.Line(x, 96, x, 106, Colors.Ink, 3);
    }

    private static void Clock(Painter p)
    {
        using var face = Shapes.Circle(64, 66, 48);
        p.Shape(face, new SKColor(255, 255, 255), new SKColor(210, 230, 250));
        using var rim = Shapes.Circle(64, 66, 48);
        p.Outline(rim, 10, new SKColor(80, 170, 255));
        p.Outline(rim);
        // The longer hand points straight up and the shorter a little before four; the hub is
        // painted last to cover the point where they meet.
        p.Line(64, 66, 64, 34, Colors.Ink, 7);
        p.Line(64, 66, 86, 76, Colors.Ink, 7);
        using var hub = Shapes.Circle(64, 66, 6);
        p.Flat(hub, new SKColor(255, 90, 90));
    }
}
