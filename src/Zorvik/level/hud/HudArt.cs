/*
 * Paints the pictures and names the colours that the level HUD is drawn with, with no image files
 * involved. The first read of the shared instance runs the private constructor, which hands a
 * fresh painter and a paint routine to a helper for each sprite; the routine lays shapes down back
 * to front, and the finished pixels become a named texture wrapped in a sprite. Coordinates are
 * pixels on that sprite's own canvas, y down, so a canvas size and the numbers in its paint
 * routine must change together. Later layers cover earlier ones, which makes the order of the
 * fills part of each picture. The colours are static and also serve other HUD code, while the copy
 * constructor lets a skin take over finished sprites without painting.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The in-level HUD's look until the game's own art replaces it: a palette and plain shapes
/// (rounded, outlined, lit from above) painted into textures by our own code. Everything the
/// HUD builder draws with comes from here, so a reskin swaps this one class. Most sprites are
/// white and take their colour from the image's tint. Painted once per process and shared.
/// </summary>
public sealed class HudArt
{
    /// <summary>
    /// Static fields are set in the order they are written, so the Lazy is what lets this one stand
    /// above the palette: painting waits for the first read of Default, when Ink already has its
    /// value. Calling the constructor directly here would paint every outline with a default, fully
    /// transparent Ink. The Lazy also lets one thread paint while others wait.
    /// </summary>
    private static readonly Lazy<HudArt> Shared = new(static () => new HudArt());

    // ----- palette -----

    public static readonly Color Ink = new(34, 30, 58);
    public static readonly Color TextColor = Color.White;
    /// <summary>
    /// Alpha is 170 of 255, about two thirds opaque, so a panel in this colour doesn't hide what
    /// lies behind it.
    /// </summary>
    public static readonly Color PanelColor = new(24, 22, 44, 170);
    public static readonly Color BarBackColor = new(62, 40, 72);
    public static readonly Color HealthColor = new(118, 216, 78);
    public static readonly Color TrailColor = new(255, 214, 92);
    public static readonly Color GoldColor = new(255, 204, 51);
    public static readonly Color JumpColor = new(72, 170, 255);
    public static readonly Color AttackColor = new(255, 112, 84);
    public static readonly Color PotionColor = new(236, 96, 166);
    public static readonly Color ShieldColor = new(64, 196, 186);
    public static readonly Color GiftColor = new(255, 186, 64);
    public static readonly Color BadgeColor = new(255, 76, 86);
    public static readonly Color FreeColor = new(96, 200, 80);
    public static readonly Color LoseColor = new(222, 60, 72);
    public static readonly Color ShadeColor = Color.Black;
    public static readonly Color SlowColor = new(110, 176, 255);
    public static readonly Color OverlayColor = new(10, 10, 24);
    public static readonly Color CooldownColor = new(16, 14, 30, 160);
    public static readonly Color KnobColor = Color.White;
    public static readonly Color StickBaseColor = new(255, 255, 255, 110);

    /// <summary>Outline width of text, in logical pixels.</summary>
    public const float TextOutline = 4f;

    // ----- sprites -----

    /// <summary>The round button face, lit from above with a darker lip below; tinted per button.</summary>
    public Sprite Disc { get; init; }
    /// <summary>A rounded, outlined panel that nine-slices to any size.</summary>
    public Sprite Panel { get; init; }
    /// <summary>A plain rounded bar that a fill crops (health).</summary>
    public Sprite Bar { get; init; }
    /// <summary>A plain filled circle: radial overlays and badges' backing.</summary>
    public Sprite Dot { get; init; }
    /// <summary>An outlined circle for count badges.</summary>
    public Sprite Badge { get; init; }
    public Sprite StickBase { get; init; }
    public Sprite StickKnob { get; init; }
    /// <summary>
    /// The reds are painted into the texture itself, whereas JumpIcon is only white and ink.
    /// </summary>
    public Sprite Heart { get; init; }
    public Sprite Coin { get; init; }
    public Sprite JumpIcon { get; init; }
    public Sprite SwordIcon { get; init; }
    public Sprite PotionIcon { get; init; }
    public Sprite ShieldIcon { get; init; }
    public Sprite GiftIcon { get; init; }
    public Sprite PlayIcon { get; init; }
    public Sprite WarningSign { get; init; }
    public Sprite Hourglass { get; init; }
    public Sprite ClockFace { get; init; }
    public Sprite ClockHands { get; init; }
    /// <summary>Clear in the middle, solid at the edges: the slow-motion tint.</summary>
    public Sprite Vignette { get; init; }
    /// <summary>A soft spark for the fireworks.</summary>
    public Sprite Spark { get; init; }

    /// <summary>The art, painted on first use.</summary>
    public static HudArt Default => Shared.Value;

    /// <summary>A copy of <paramref name="basis"/>, for a skin that replaces some of its sprites with <c>init</c>.</summary>
    public HudArt(HudArt basis)
    {
        // Each sprite has to be listed here: one added to the class but left out would stay unset
        // in the copy. An object initialiser runs after this body, so the sprites a skin names
        // there win over the copied ones.
        Disc = basis.Disc;
        Panel = basis.Panel;
        Bar = basis.Bar;
        Dot = basis.Dot;
        Badge = basis.Badge;
        StickBase = basis.StickBase;
        StickKnob = basis.StickKnob;
        Heart = basis.Heart;
        Coin = basis.Coin;
        JumpIcon = basis.JumpIcon;
        SwordIcon = basis.SwordIcon;
        PotionIcon = basis.PotionIcon;
        ShieldIcon = basis.ShieldIcon;
        GiftIcon = basis.GiftIcon;
        PlayIcon = basis.PlayIcon;
        WarningSign = basis.WarningSign;
        Hourglass = basis.Hourglass;
        ClockFace = basis.ClockFace;
        ClockHands = basis.ClockHands;
        Vignette = basis.Vignette;
        Spark = basis.Spark;
    }

    /// <summary>
    /// Private, so painting happens only through Default. The work is real: each Fill visits every
    /// pixel of its canvas, and the disc alone takes five fills over 192 x 192 pixels, about
    /// 184,000 shape evaluations.
    /// </summary>
    private HudArt()
    {
        Disc = Make("hud-disc", 192, PaintDisc);
        // The box stops 6 pixels short of the canvas edge because the outline grows outwards by 5;
        // that leaves 1 clear pixel, so the outer edge is not cut off.
        Panel = Sliced("hud-panel", 64, 24, p => p.Outlined(HudShapes.Box(6, 6, 58, 58, 20), Color.White, Ink, 5));
        // There is no outline, so the bar can use the whole canvas. The second fill is a
        // translucent strip of light near the top, from y 7 to 17.
        Bar = Make("hud-bar", 256, 48, p => p.Fill(HudShapes.Box(0, 0, 256, 48, 22), HudPainter.Gradient(Color.White, new Color(205, 205, 205), 4, 44))
            .Fill(HudShapes.Box(14, 7, 242, 17, 5), new Color(255, 255, 255, 120)));
        // Radius 63 rather than 64 keeps a clear pixel at the rim, where the edge fades out
        // smoothly.
        Dot = Make("hud-dot", 128, p => p.Fill(HudShapes.Circle(64, 64, 63), Color.White));
        Badge = Make("hud-badge", 64, p => p.Outlined(HudShapes.Circle(32, 32, 25), Color.White, Ink, 5));
        StickBase = Make("hud-stick-base", 256, PaintStickBase);
        StickKnob = Make("hud-stick-knob", 160, p => p
            .Fill(HudShapes.Circle(80, 86, 68), new Color(0, 0, 0, 70))
            .Outlined(HudShapes.Circle(80, 78, 64), HudPainter.Gradient(Color.White, new Color(206, 212, 228), 16, 142), Ink, 7)
            .Fill(HudShapes.Circle(80, 78, 40), new Color(224, 230, 242))
            .Glow(64, 54, 30, new Color(255, 255, 255, 200)));
        Heart = Make("hud-heart", 128, PaintHeart);
        Coin = Make("hud-coin", 128, PaintCoin);
        JumpIcon = Make("hud-icon-jump", 128, p => Icon(p, HudShapes.Union(
            HudShapes.Polygon(new(64, 16), new(106, 62), new(80, 62), new(80, 108), new(48, 108), new(48, 62), new(22, 62))), Color.White));
        SwordIcon = Make("hud-icon-sword", 128, PaintSword);
        PotionIcon = Make("hud-icon-potion", 128, PaintPotion);
        ShieldIcon = Make("hud-icon-shield", 128, PaintShield);
        GiftIcon = Make("hud-icon-gift", 128, PaintGift);
        PlayIcon = Make("hud-icon-play", 64, p => Icon(p, HudShapes.Polygon(new(22, 14), new(52, 32), new(22, 50)), Color.White, 5));
        WarningSign = Make("hud-warning", 192, PaintWarning);
        Hourglass = Make("hud-hourglass", 128, PaintHourglass);
        ClockFace = Make("hud-clock-face", 192, PaintClockFace);
        // The hands share the 192 canvas and the centre (96, 96) with ClockFace, so the two line
        // up when laid over each other at one size. The long hand points up for 52 pixels and the
        // short one right for 36, which reads as three o'clock.
        ClockHands = Make("hud-clock-hands", 192, p => p
            .Fill(HudShapes.Capsule(96, 96, 96, 44, 7), Ink)
            .Fill(HudShapes.Capsule(96, 96, 132, 96, 7), Ink)
            .Fill(HudShapes.Circle(96, 96, 12), Ink));
        // PaintVignette has the centre of a 160 x 90 canvas written into it, so this size cannot
        // change alone.
        Vignette = Make("hud-vignette", 160, 90, PaintVignette);
        Spark = Make("hud-spark", 32, p => p.Glow(16, 16, 16, Color.White).Fill(HudShapes.Circle(16, 16, 8), Color.White));
    }

    // ----- painting -----

    private static void PaintDisc(HudPainter p)
    {
        // The gradient's 10 to 170 is the span of this circle, 90 - 80 to 90 + 80. The lip has the
        // same radius but sits 8 pixels lower, so it shows only as a sliver beneath, down to y
        // 178. The last fill cuts a lower circle out of an upper one, which leaves a crescent of
        // light near the top.
        var body = HudShapes.Circle(96, 90, 80);
        p.Fill(HudShapes.Circle(96, 100, 84), new Color(0, 0, 0, 60)) // soft drop shadow
         .Fill(HudShapes.Circle(96, 98, 86), Ink)
         .Fill(HudShapes.Circle(96, 98, 80), new Color(170, 176, 194)) // the lip below
         .Fill(body, HudPainter.Gradient(Color.White, new Color(214, 218, 230), 10, 170))
         .Fill(HudShapes.Cut(HudShapes.Circle(96, 60, 56), HudShapes.Circle(96, 102, 66)), new Color(255, 255, 255, 150));
    }

    private static void PaintStickBase(HudPainter p)
    {
        p.Fill(HudShapes.Circle(128, 128, 122), new Color(255, 255, 255, 60))
         .Fill(HudShapes.Ring(128, 128, 122, 110), Color.White);
        // Four chevrons show which way the stick pushes.
        foreach (var (dx, dy) in new[] { (0f, -1f), (0f, 1f), (-1f, 0f), (1f, 0f) })
        {
            // With y down, (0, -1) is up: the tip lands at (128, 32), the back at (128, 48) and
            // the side is (14, 0), giving a triangle with its base from x 114 to 142. Swapping dx
            // and dy and negating one gives the perpendicular, so one formula serves the four
            // directions. The tips lie 96 from the centre, inside the ring's inner radius of 110.
            var tip = new Vector2(128 + dx * 96, 128 + dy * 96);
            var side = new Vector2(-dy, dx) * 14f;
            var back = new Vector2(128 + dx * 80, 128 + dy * 80);
            p.Fill(HudShapes.Polygon(tip, back + side, back - side), new Color(255, 255, 255, 200));
        }
    }

    private static void PaintHeart(HudPainter p)
    {
        // The triangle's upper corners lie about 27.7 pixels from the centres of the lobes, just
        // within their radius of 28, so no spike sticks out where the shapes join.
        var heart = HudShapes.Union(HudShapes.Circle(44, 48, 28), HudShapes.Circle(84, 48, 28),
            HudShapes.Polygon(new(19, 60), new(109, 60), new(64, 110)));
        p.Outlined(heart, HudPainter.Gradient(new Color(255, 104, 120), new Color(214, 36, 70), 20, 110), Ink, 7)
         .Fill(HudShapes.Capsule(36, 42, 46, 34, 6), new Color(255, 255, 255, 190));
    }

    private static void PaintCoin(HudPainter p)
    {
        // The bright face is smaller and sits 4 pixels higher than the dark disc, so the rim is 4
        // pixels thick at the top and 12 at the bottom, which gives the coin its depth.
        p.Outlined(HudShapes.Circle(64, 64, 52), new Color(222, 146, 26), Ink, 6)
         .Fill(HudShapes.Circle(64, 60, 44), HudPainter.Gradient(new Color(255, 232, 110), new Color(255, 186, 40), 18, 104))
         .Fill(HudShapes.Ring(64, 60, 34, 27), new Color(230, 150, 30))
         .Fill(HudShapes.Capsule(46, 38, 38, 52, 5), new Color(255, 255, 255, 200));
    }

    private static void PaintSword(HudPainter p)
    {
        // The sword is built upright, then each part is turned about the same point so that the
        // parts still fit. Upright, the pommel's outline would reach y 129 and leave the 128
        // canvas; turned, the pommel's centre is near (29, 99).
        var blade = HudShapes.Polygon(new(64, 8), new(78, 24), new(78, 78), new(50, 78), new(50, 24));
        var guard = HudShapes.Box(34, 76, 94, 90, 6);
        var handle = HudShapes.Box(57, 88, 71, 110, 3);
        var pommel = HudShapes.Circle(64, 114, 9);
        var sword = HudShapes.Union(blade, guard, handle, pommel);
        var turned = Turn(sword, 64, 64, -45f);
        // Growing the union, not each part, gives one outline around the whole sword with no ink
        // between the parts. The gradient is not turned: it still runs down the canvas.
        p.Fill(HudShapes.Grow(turned, 6), Ink)
         .Fill(Turn(blade, 64, 64, -45f), HudPainter.Gradient(Color.White, new Color(196, 208, 226), 10, 100))
         .Fill(Turn(HudShapes.Union(guard, pommel), 64, 64, -45f), new Color(255, 200, 60))
         .Fill(Turn(handle, 64, 64, -45f), new Color(150, 92, 58));
    }

    private static void PaintPotion(HudPainter p)
    {
        // The liquid is a circle 5 pixels smaller than the body, which leaves a wall of glass,
        // with everything above y 72 cut away to make a level surface. The cork comes after the
        // glass because it overlaps the neck from y 28 to 32.
        var body = HudShapes.Circle(64, 80, 34);
        var neck = HudShapes.Box(52, 28, 76, 56, 4);
        var cork = HudShapes.Box(48, 14, 80, 32, 6);
        p.Fill(HudShapes.Grow(HudShapes.Union(body, neck, cork), 6), Ink)
         .Fill(HudShapes.Union(body, neck), new Color(226, 240, 255))
         .Fill(HudShapes.Cut(HudShapes.Circle(64, 80, 29), HudShapes.Box(0, 0, 128, 72)), HudPainter.Gradient(new Color(255, 110, 170), new Color(214, 40, 110), 72, 110))
         .Fill(cork, new Color(176, 116, 70))
         .Fill(HudShapes.Circle(52, 70, 6), new Color(255, 255, 255, 210));
    }

    private static void PaintShield(HudPainter p)
    {
        var outer = HudShapes.Polygon(new(22, 24), new(64, 12), new(106, 24), new(102, 70), new(64, 116), new(26, 70));
        var inner = HudShapes.Polygon(new(38, 34), new(64, 27), new(90, 34), new(87, 68), new(64, 98), new(41, 68));
        p.Outlined(outer, HudPainter.Gradient(new Color(236, 244, 255), new Color(170, 188, 214), 12, 116), Ink, 7)
         .Fill(inner, HudPainter.Gradient(new Color(120, 230, 214), new Color(34, 150, 150), 27, 98))
         .Fill(HudShapes.Capsule(50, 42, 50, 62, 5), new Color(255, 255, 255, 170));
    }

    private static void PaintGift(HudPainter p)
    {
        // The bow is filled before the lid, so its lower ends, which reach y 51, vanish behind the
        // lid that starts at y 42. The ribbon goes last to cross both lid and box.
        var box = HudShapes.Box(24, 58, 104, 114, 6);
        var lid = HudShapes.Box(18, 42, 110, 62, 6);
        var bow = HudShapes.Union(HudShapes.Capsule(62, 40, 42, 24, 11), HudShapes.Capsule(66, 40, 86, 24, 11));
        p.Fill(HudShapes.Grow(HudShapes.Union(box, lid, bow), 6), Ink)
         .Fill(bow, new Color(255, 226, 90))
         .Fill(box, HudPainter.Gradient(new Color(255, 96, 96), new Color(206, 46, 66), 58, 114))
         .Fill(lid, new Color(255, 120, 110))
         .Fill(HudShapes.Box(56, 42, 72, 114), new Color(255, 226, 90));
    }

    private static void PaintWarning(HudPainter p)
    {
        // The distance to a sharp corner is round, so growing the triangle by 10 rounds its
        // corners. The ink adds 9 more, which puts the lowest edge at y 179 of 192.
        var sign = HudShapes.Grow(HudShapes.Polygon(new(96, 30), new(168, 160), new(24, 160)), 10);
        p.Fill(HudShapes.Grow(sign, 9), Ink)
         .Fill(sign, HudPainter.Gradient(new Color(255, 224, 80), new Color(255, 170, 30), 20, 170))
         .Fill(HudShapes.Capsule(96, 78, 96, 122, 10), Ink)
         .Fill(HudShapes.Circle(96, 146, 11), Ink);
    }

    private static void PaintHourglass(HudPainter p)
    {
        // The two triangles meet in a point at (64, 64), the neck. The caps are filled last to
        // cover the ends of the glass and the foot of the lower sand.
        var glass = HudShapes.Union(HudShapes.Polygon(new(34, 22), new(94, 22), new(64, 64)), HudShapes.Polygon(new(64, 64), new(94, 106), new(34, 106)));
        var caps = HudShapes.Union(HudShapes.Box(24, 12, 104, 26, 5), HudShapes.Box(24, 102, 104, 116, 5));
        p.Fill(HudShapes.Grow(HudShapes.Union(glass, caps), 6), Ink)
         .Fill(glass, new Color(226, 240, 255))
         .Fill(HudShapes.Polygon(new(46, 38), new(82, 38), new(64, 62)), new Color(255, 214, 92))
         .Fill(HudShapes.Polygon(new(64, 80), new(86, 104), new(42, 104)), new Color(255, 214, 92))
         .Fill(caps, new Color(176, 116, 70));
    }

    private static void PaintClockFace(HudPainter p)
    {
        p.Outlined(HudShapes.Circle(96, 96, 80), Color.White, Ink, 9);
        for (int i = 0; i < 12; i++)
        {
            // Angle 0 points up and grows clockwise, because sine drives x and minus cosine drives
            // y: i = 3 gives (1, 0), three o'clock. Every third mark is longer, 14 pixels against
            // 7, and thicker.
            float a = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var from = new Vector2(96, 96) + dir * 62f;
            var to = new Vector2(96, 96) + dir * (i % 3 == 0 ? 48f : 55f);
            p.Fill(HudShapes.Capsule(from.X, from.Y, to.X, to.Y, i % 3 == 0 ? 5f : 3f), Ink);
        }
    }

    /// <summary>
    /// A constant distance of -1 gives full coverage at every pixel, so the colour's alpha alone
    /// shapes the picture. It is clear up to 0.55 of the way out and then rises with the square:
    /// about 0.56 at the middle of an edge, where (1 - 0.55) / 0.6 is 0.75, and 1 in the corners.
    /// </summary>
    private static void PaintVignette(HudPainter p) => p.Fill((_, _) => -1f, (x, y) =>
    {
        float nx = (x - 80f) / 80f, ny = (y - 45f) / 45f;
        float d = Math.Clamp((MathF.Sqrt(nx * nx + ny * ny) - 0.55f) / 0.6f, 0f, 1f);
        return Color.White.WithAlpha(d * d);
    });

    /// <summary>An icon: the shape filled in <paramref name="fill"/> inside an ink outline.</summary>
    private static void Icon(HudPainter p, Shape shape, Color fill, float outline = 7f) => p.Outlined(shape, fill, Ink, outline);

    /// <summary>The shape turned by <paramref name="degrees"/> (counter-clockwise as seen) about a point.</summary>
    private static Shape Turn(Shape shape, float cx, float cy, float degrees)
    {
        // The point being asked about is rotated, not the shape, so the shape appears turned the
        // opposite way: -45 swings an upright sword's tip to the upper right. Rotation keeps
        // lengths, so the result is still a true distance that Grow and the soft edges can use.
        // Sine and cosine are worked out once here, not per pixel.
        float r = MathHelper.ToRadians(degrees), c = MathF.Cos(r), s = MathF.Sin(r);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return shape(cx + dx * c - dy * s, cy + dx * s + dy * c);
        };
    }

    private static Sprite Make(string name, int size, Action<HudPainter> paint) => Make(name, size, size, paint);

    private static Sprite Make(string name, int width, int height, Action<HudPainter> paint)
    {
        var painter = new HudPainter(width, height);
        paint(painter);
        return Sprite.FromTexture(painter.ToTexture(name));
    }

    /// <summary>
    /// The border is set on a copy of the finished sprite. At 24 on a 64 canvas it leaves a middle
    /// 16 pixels wide to stretch, so a border must stay below half the size.
    /// </summary>
    private static Sprite Sliced(string name, int size, float border, Action<HudPainter> paint) =>
        Make(name, size, paint) with { Border = Thickness.Uniform(border) };
}
