/*
 * Draws the interface pictures in code and packs them into two atlases, one of small widgets and
 * one of large screen pictures. Build and BuildScreens each make an AtlasBuilder, register regions
 * with a name, a pixel size and a drawing callback, and return the finished Atlas. A callback gets
 * a Painter and works in its region's own pixels, so the coordinates inside a helper only fit the
 * size given where it is added. Regions that stretch also carry a border, which has to hold the
 * rounded ends so that the stretched middle stays plain. Region names are strings, some composed
 * from a colour name or a chapter key.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// The interface skin: 9-slice panels and buttons in several colours, tabs, toggles, badges,
/// bars and radial fills, level slots, chapter cards, the world map, the lucky wheel of
/// eight segments, the boot screen's title and background, the loading spinner, the curtain,
/// the notice banner, the win shade and the time splash. Sizes are logical screen pixels.
/// </summary>
public static class UiArt
{
    public const string AtlasName = "ui";

    /// <summary>The big pictures (map, title, wheel, cards, backdrops of the menus), apart so the small pieces pack tight.</summary>
    public const string ScreensAtlasName = "screens";

    /// <summary>Button colours, by name: "button_green" and "round_green" and so on.</summary>
    public static IReadOnlyDictionary<string, SKColor> ButtonColors { get; } = new Dictionary<string, SKColor>
    {
        ["green"] = new(90, 206, 80),
        ["blue"] = new(70, 156, 255),
        ["orange"] = new(255, 160, 40),
        ["red"] = new(250, 80, 90),
        ["purple"] = new(160, 100, 240),
        ["grey"] = new(160, 164, 186),
    };

    /// <summary>The lucky wheel's segment colours, clockwise from the top.</summary>
    public static IReadOnlyList<SKColor> WheelColors { get; } =
        [new(255, 96, 110), new(255, 200, 60), new(90, 206, 120), new(80, 170, 255), new(190, 110, 250), new(255, 140, 60), new(70, 210, 210), new(255, 120, 200)];

    private static readonly SKColor Cream = new(255, 246, 226);
    private static readonly SKColor Paper = new(246, 226, 190);
    /// <summary>
    /// Shared by the chapter card's rim and the curtain's trim, so changing it recolours both
    /// atlases.
    /// </summary>
    private static readonly SKColor GoldTrim = new(255, 200, 70);

    public static Atlas Build()
    {
        var b = new AtlasBuilder(AtlasName, pixelsPerUnit: 100f, inkWidth: 6f);
        // The body starts at 4 with a corner radius of 40, so its left corners end at x 44, inside
        // the 46-pixel border. A larger radius in Panel needs a larger border here.
        b.Add("panel", 128, 128, p => Panel(p, Cream, Paper), border: Thickness.Uniform(46));
        b.Add("panel_dark", 128, 128, p => Panel(p, new SKColor(90, 70, 140, 235), new SKColor(60, 44, 100, 235)), border: Thickness.Uniform(46));
        b.Add("panel_inner", 96, 96, p => { using var r = Shapes.RoundRect(4, 4, 88, 88, 22); p.Shape(r, Paper.Darken(0.08f), Paper.Darken(0.02f), 0.3f, outline: false); p.Outline(r, 3, Paper.Darken(0.3f)); }, border: Thickness.Uniform(32));
        // Sliced sideways only: the 130-pixel ends hold a whole tail (the left one spans 6 to 66)
        // and the band's round corner, leaving 252 pixels of plain band to stretch.
        b.Add("ribbon", 512, 130, Ribbon, border: new Thickness(130, 0, 130, 0));
        b.Add("toast", 256, 96, p => { using var r = Shapes.RoundRect(4, 4, 248, 88, 40); p.Shape(r, new SKColor(60, 44, 90, 235), new SKColor(40, 28, 60, 235), 0.3f); }, border: new Thickness(48, 44, 48, 44));
        // Each entry of ButtonColors yields two regions, so a new colour there gives both a
        // "button_" and a "round_" picture with no further change.
        foreach (var (name, color) in ButtonColors)
        {
            var c = color;
            // The shine lies in rows 14 to 44, inside the 50-pixel top border, so a taller button
            // does not stretch it. Its rounded ends sit within the 60-pixel sides for the same
            // reason.
            b.Add("button_" + name, 192, 128, p => Button(p, c), border: new Thickness(60, 50, 60, 56));
            b.Add("round_" + name, 128, 136, p => RoundButton(p, c));
        }
        b.Add("tab_on", 192, 104, p => Tab(p, Cream, true), border: new Thickness(48, 44, 48, 20));
        b.Add("tab_off", 192, 104, p => Tab(p, Paper.Darken(0.2f), false), border: new Thickness(48, 44, 48, 20));
        b.Add("toggle_on", 176, 88, p => ToggleTrack(p, new SKColor(90, 206, 80)));
        b.Add("toggle_off", 176, 88, p => ToggleTrack(p, new SKColor(170, 170, 190)));
        b.Add("toggle_knob", 80, 80, p => { using var k = Shapes.Circle(40, 40, 34); p.Shape(k, Colors.White, new SKColor(220, 226, 240)); });
        b.Add("badge", 64, 64, p => { using var c = Shapes.Circle(32, 32, 27); p.Shape(c, new SKColor(255, 80, 90), new SKColor(220, 40, 60)); p.Gloss(24, 20, 8, 5); });
        // The radius of 28 is half the 56-pixel height, which makes both ends half circles. They
        // end at 4 + 28 = 32, exactly the side border.
        b.Add("badge_wide", 112, 64, p => { using var c = Shapes.RoundRect(4, 4, 104, 56, 28); p.Shape(c, new SKColor(255, 80, 90), new SKColor(220, 40, 60)); }, border: new Thickness(32, 0, 32, 0));
        b.Add("bar_track", 128, 48, p => { using var r = Shapes.RoundRect(3, 3, 122, 42, 21); p.Shape(r, new SKColor(60, 44, 80), new SKColor(90, 70, 110), 0.3f); }, border: new Thickness(24, 0, 24, 0));
        // Track and fills share the outline rectangle (3, 3, 122, 42, radius 21) and the 24-pixel
        // side borders, so a fill drawn at the track's size lines up with it. Change them
        // together.
        foreach (var (name, c) in new[] { ("green", new SKColor(110, 220, 90)), ("yellow", new SKColor(255, 210, 60)), ("red", new SKColor(255, 90, 90)), ("blue", new SKColor(80, 180, 255)) })
        {
            var color = c;
            b.Add("bar_fill_" + name, 128, 48, p => BarFill(p, color), border: new Thickness(24, 0, 24, 0));
        }
        // Plain white without shading or outline, so that a tint multiplied over it gives exactly
        // the tint's colour. The ring is 124 - 90 = 34 pixels thick.
        b.Add("radial_ring", 256, 256, p => { using var ring = Shapes.Subtract(Shapes.Circle(128, 128, 124), Shapes.Circle(128, 128, 90)); p.Flat(ring, Colors.White); });
        b.Add("radial_disc", 256, 256, p => { using var d = Shapes.Circle(128, 128, 124); p.Flat(d, Colors.White); });
        b.Add("slot_current", 168, 176, p => LevelSlot(p, new SKColor(255, 190, 50), glow: true));
        b.Add("slot_unlocked", 168, 176, p => LevelSlot(p, new SKColor(80, 170, 255), glow: false));
        b.Add("slot_locked", 168, 176, p => LevelSlot(p, new SKColor(150, 150, 170), glow: false, locked: true));
        b.Add("slot_boss", 168, 176, p => LevelSlot(p, new SKColor(220, 70, 90), glow: false, boss: true));
        b.Add("slot_star_lit", 60, 60, p => IconArt.Star(p, 30, 31, 26, new SKColor(255, 204, 50)));
        b.Add("slot_star_grey", 60, 60, p => IconArt.Star(p, 30, 31, 26, new SKColor(130, 130, 150)));
        b.Add("map_node", 72, 80, p => { p.GroundShadow(36, 70, 24, 6); using var n = Shapes.Circle(36, 36, 28); p.Shape(n, new SKColor(255, 246, 226), new SKColor(230, 210, 170)); using var dot = Shapes.Circle(36, 36, 12); p.Shape(dot, new SKColor(255, 110, 100), 0.4f); });
        // The pivot is a fraction of the region: 0.22 × 90 and 0.92 × 120 give about (20, 110),
        // the foot of the pole, so the flag is placed by where it stands. Move the pole and the
        // pivot must follow. The pole is a 10-pixel ink line under a 5-pixel brown one, which
        // leaves 2.5 pixels of outline on each side.
        b.Add("map_flag", 90, 120, p => { p.Line(20, 110, 20, 14, Colors.Ink, 10); p.Line(20, 110, 20, 14, new SKColor(150, 110, 70), 5); using var flag = Shapes.Polygon((22f, 14f), (84f, 30f), (22f, 52f)); p.Shape(flag, new SKColor(255, 90, 100)); }, pivot: new Vector2(0.22f, 0.92f));
        b.Add("wheel_pointer", 110, 140, LuckyWheel.Pointer, pivot: new Vector2(0.5f, 0.2f));
        b.Add("wheel_hub", 150, 150, LuckyWheel.Hub);
        b.Add("loading_spinner", 160, 160, TitleArt.Spinner);
        b.Add("curtain_trim", 256, 72, CurtainTrim, edge: RegionEdge.Wrap);
        // The rectangle overshoots the region by 4 pixels on each side, so its antialiased edge
        // falls outside and the border pixels keep the full colour.
        b.Add("shade", 128, 128, p => { using var r = Shapes.RoundRect(-4, -4, 136, 136, 0); p.Flat(r, new SKColor(10, 6, 24)); }, edge: RegionEdge.Extrude);
        b.Add("vignette", 256, 256, p =>
        {
            using var r = Shapes.RoundRect(-4, -4, 264, 264, 0);
            using var paint = new SKPaint { IsAntialias = true };
            // A corner lies 128 × √2, about 181 pixels, from the centre, so a radius of 182 makes
            // the corners almost opaque. The middle stays clear out to 0.45 × 182, about 82
            // pixels. The clear stops keep the dark colour's RGB, so only the alpha changes along
            // the fade.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 182, [new SKColor(10, 6, 24, 0), new SKColor(10, 6, 24, 0), new SKColor(10, 6, 24, 255)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            p.Canvas.DrawPath(r, paint);
        });
        // The keyboard and gamepad focus: a white rounded ring (tinted when drawn) on a soft dark edge that reads on any panel.
        b.Add("focus_ring", 128, 128, p =>
        {
            // Three strokes on one path, widest first, since each narrower one covers the middle
            // of the last. The widest reaches 13 pixels outward from 14, leaving 1 pixel of room.
            // The corners end at 14 + 38 = 52, inside the 56-pixel border.
            using var ring = Shapes.RoundRect(14, 14, 100, 100, 38);
            p.Outline(ring, 26, new SKColor(255, 255, 255, 50));
            p.Outline(ring, 19, new SKColor(30, 18, 50, 170));
            p.Outline(ring, 12, Colors.White);
        }, border: Thickness.Uniform(56));
        ControlGlyphArt.AddTo(b);
        b.Add("frame_item", 160, 160, p => { using var r = Shapes.RoundRect(6, 6, 148, 148, 30); p.Shape(r, new SKColor(255, 250, 236), new SKColor(236, 216, 180)); using var inner = Shapes.RoundRect(18, 18, 124, 124, 22); p.Outline(inner, 3, new SKColor(230, 200, 150)); }, border: Thickness.Uniform(52));
        return b.Build();
    }

    public static Atlas BuildScreens()
    {
        var b = new AtlasBuilder(ScreensAtlasName, pixelsPerUnit: 100f, inkWidth: 6f);
        // One card per chapter, named from its key; a chapter added to ArtChapters.All gets a card
        // here without another line.
        foreach (var chapter in ArtChapters.All)
        {
            var ch = chapter;
            b.Add("card_" + ch.Key(), 340, 440, p => ChapterCard(p, ch));
        }
        b.Add("worldmap", 1280, 720, WorldMap.Draw, edge: RegionEdge.Extrude);
        b.Add("wheel", 640, 640, LuckyWheel.Draw);
        b.Add("title", 960, 380, TitleArt.Title);
        b.Add("boot_background", 960, 540, TitleArt.Background, edge: RegionEdge.Extrude);
        b.Add("time_splash", 512, 512, TimeSplash);
        b.Add("curtain", 256, 512, Curtain, edge: RegionEdge.Wrap);
        return b.Build();
    }

    /// <summary>
    /// The shadow's bottom is at 124 and the body's at 116, so 8 pixels of shadow show below. The
    /// body must come second to cover the rest.
    /// </summary>
    private static void Panel(Painter p, SKColor top, SKColor bottom)
    {
        using var shadow = Shapes.RoundRect(4, 12, 120, 112, 40);
        p.Flat(shadow, Colors.Ink.WithAlpha(0.35f));
        using var panel = Shapes.RoundRect(4, 4, 120, 112, 40);
        p.Shape(panel, top, bottom, 0.4f);
        using var inner = Shapes.RoundRect(16, 16, 96, 88, 28);
        p.Outline(inner, 3, bottom.Darken(0.15f).WithAlpha(0.8f));
        p.Outline(panel);
    }

    /// <summary>
    /// The tails go first so that the band hides their inner ends: the left one spans 6 to 66 and
    /// the band starts at 40. They reach down to 120, 20 pixels below the band.
    /// </summary>
    private static void Ribbon(Painter p)
    {
        var red = new SKColor(240, 80, 90);
        foreach (float s in new[] { 0f, 1f })
        {
            float x = s == 0 ? 6 : 446;
            using var tail = Shapes.Polygon((x, 40f), (x + 60, 40f), (x + 60, 120f), (x + (s == 0 ? 0 : 60), 120f), (x + (s == 0 ? 22 : 38), 80f));
            p.Shape(tail, red.Darken(0.3f), red.Darken(0.45f));
        }
        using var band = Shapes.RoundRect(40, 10, 432, 90, 22);
        p.Shape(band, red.Lighten(0.15f), red.Darken(0.25f));
        p.Line(60, 24, 452, 24, Colors.White.WithAlpha(0.5f), 4);
    }

    /// <summary>
    /// The dark under-shape ends at 124 and the face at 108, and the 16 pixels between them read as
    /// the button's thickness.
    /// </summary>
    private static void Button(Painter p, SKColor c)
    {
        using var under = Shapes.RoundRect(4, 14, 184, 110, 44);
        p.Shape(under, c.Darken(0.45f), c.Darken(0.55f), 0.2f);
        using var face = Shapes.RoundRect(4, 4, 184, 104, 44);
        p.Shape(face, c.Lighten(0.25f), c.Darken(0.1f), 0.5f);
        using var shine = Shapes.RoundRect(26, 14, 140, 30, 15);
        p.Flat(shine, Colors.White.WithAlpha(0.35f));
        p.Outline(face);
        p.Outline(under);
    }

    private static void RoundButton(Painter p, SKColor c)
    {
        using var under = Shapes.Circle(64, 72, 58);
        p.Shape(under, c.Darken(0.45f), c.Darken(0.55f), 0.2f);
        using var face = Shapes.Circle(64, 64, 58);
        p.Shape(face, c.Lighten(0.25f), c.Darken(0.1f), 0.5f);
        p.Gloss(46, 34, 22, 11, 0.5f);
        p.Outline(face);
    }

    /// <summary>
    /// The selected tab starts 10 pixels higher and gains a highlight. The shape runs down to 114
    /// or 124, past the 104-pixel region, so its lower edge lies outside the picture and the tab
    /// has an open foot.
    /// </summary>
    private static void Tab(Painter p, SKColor c, bool on)
    {
        using var tab = Shapes.RoundRect(4, on ? 4 : 14, 184, 110, 34);
        p.Shape(tab, c.Lighten(on ? 0.1f : 0f), c.Darken(0.1f), 0.4f);
        if (on) p.Line(30, 16, 162, 16, Colors.White.WithAlpha(0.6f), 5);
    }

    /// <summary>
    /// Darker at the top and lighter at the bottom, the reverse of the raised buttons, so the track
    /// looks sunken.
    /// </summary>
    private static void ToggleTrack(Painter p, SKColor c)
    {
        using var track = Shapes.RoundRect(4, 8, 168, 72, 36);
        p.Shape(track, c.Darken(0.2f), c.Lighten(0.1f), 0.5f);
    }

    private static void BarFill(Painter p, SKColor c)
    {
        using var fill = Shapes.RoundRect(3, 3, 122, 42, 21);
        p.Shape(fill, c.Lighten(0.3f), c.Darken(0.2f), 0.4f, outline: false);
        using var shine = Shapes.RoundRect(12, 8, 104, 10, 5);
        p.Flat(shine, Colors.White.WithAlpha(0.45f));
        p.Outline(fill, 4);
    }

    /// <summary>
    /// Coordinates fit a 168 by 176 region, with the face centred on x = 84. The locked and boss
    /// flags are independent, and each adds its emblem over the finished face.
    /// </summary>
    private static void LevelSlot(Painter p, SKColor c, bool glow, bool locked = false, bool boss = false)
    {
        if (glow) p.Glow(84, 84, 84, new SKColor(255, 230, 120, 200));
        using var under = Shapes.RoundRect(14, 24, 140, 140, 40);
        p.Shape(under, c.Darken(0.45f), c.Darken(0.55f), 0.2f);
        using var face = Shapes.RoundRect(14, 14, 140, 140, 40);
        p.Shape(face, c.Lighten(0.25f), c.Darken(0.15f), 0.5f);
        p.Gloss(60, 38, 32, 10, 0.5f);
        p.Outline(face);
        if (locked)
        {
            // The padlock is laid out in larger coordinates and shrunk to 0.7: its body runs from
            // 24 to 104, which lands at about 57 to 113, near the slot's centre. Stroke widths
            // shrink too. Restore must follow, because the skull below uses unscaled coordinates.
            p.Canvas.Save();
            p.Canvas.Translate(40, 38);
            p.Canvas.Scale(0.7f);
            // The shackle's legs reach down to 62 while the body starts at 56, so drawing the body
            // afterwards hides their ends.
            using var shackle = Shapes.Smooth(false, (40, 62), (40, 30), (64, 16), (88, 30), (88, 62));
            p.Stroke(shackle, Colors.Ink, 20);
            p.Stroke(shackle, new SKColor(200, 210, 230), 11);
            using var body = Shapes.RoundRect(24, 56, 80, 60, 12);
            p.Shape(body, new SKColor(255, 210, 80), new SKColor(210, 150, 40));
            p.Canvas.Restore();
        }
        if (boss)
        {
            var bone = new SKColor(250, 244, 226);
            using var skull = Shapes.Smooth((54, 92), (50, 62), (84, 40), (118, 62), (114, 92), (102, 102), (102, 122), (66, 122), (66, 102));
            p.Shape(skull, bone, bone.Darken(0.25f));
            foreach (float x in new[] { 70f, 98f })
                using (var eye = Shapes.Ellipse(x, 80, 10, 12)) p.Flat(eye, Colors.Ink);
        }
    }

    private static void ChapterCard(Painter p, ArtChapter chapter)
    {
        var pal = Palette.For(chapter);
        using var card = Shapes.RoundRect(8, 8, 324, 424, 36);
        using var shadow = Shapes.RoundRect(8, 18, 324, 420, 36);
        p.Flat(shadow, Colors.Ink.WithAlpha(0.35f));
        // The scenery overshoots the card on purpose, for instance from -20 to 360, and the clip
        // trims it to the rounded shape. The frame is drawn after the clip ends, otherwise the
        // outer half of its strokes would be cut off.
        p.Clipped(card, () =>
        {
            using var sky = Shapes.RoundRect(0, 0, 340, 440, 0);
            p.Gradient(sky, new SKPoint(0, 0), new SKPoint(0, 330), pal.SkyTop, pal.SkyBottom);
            p.Glow(250, 110, 60, pal.Glow.WithAlpha(0.8f));
            using var far = Shapes.Smooth((-20, 300), (40, 190), (120, 230), (200, 160), (290, 220), (360, 190), (360, 340), (-20, 340));
            p.Shape(far, pal.Far.Lighten(0.1f), pal.Far, 0.3f);
            using var mid = Shapes.Smooth((-20, 320), (80, 260), (180, 300), (280, 250), (360, 290), (360, 360), (-20, 360));
            p.Shape(mid, pal.Mid.Lighten(0.1f), pal.Mid.Darken(0.1f), 0.4f);
            using var ground = Shapes.RoundRect(-10, 330, 360, 120, 0);
            p.Shape(ground, pal.Soil, pal.SoilDark, 0.3f);
            // Covers 320 to 348 and so hides the straight top of the soil at 330. The chapter's
            // props are then placed with their feet at about 322, just inside this strip.
            using var cap = Shapes.RoundRect(-10, 320, 360, 28, 12);
            p.Shape(cap, pal.Top.Lighten(0.1f), pal.TopDark, 0.3f);
            switch (chapter)
            {
                case ArtChapter.Forest:
                    foreach (var (x, r) in new[] { (70f, 44f), (250f, 54f) })
                    {
                        // The trunk rises 1.4 r but the crown's lower edge is at 0.8 r, so the
                        // crown, drawn second, covers the trunk's end. For r = 44 the trunk stops
                        // at about 260 and the crown reaches down to about 287.
                        p.Line(x, 322, x, 322 - r * 1.4f, pal.Trunk, 14);
                        using var crown = Shapes.Circle(x, 322 - r * 1.8f, r);
                        p.Shape(crown, pal.Leaf.Lighten(0.15f), pal.Leaf.Darken(0.25f));
                    }
                    break;
                case ArtChapter.Desert:
                    using (var pyramid = Shapes.Polygon((150f, 322f), (220f, 220f), (290f, 322f))) p.Shape(pyramid, pal.Pebble, pal.Soil, 0.5f);
                    using (var cactus = Shapes.RoundRect(70, 240, 30, 84, 15)) p.Shape(cactus, new SKColor(96, 176, 90));
                    break;
                case ArtChapter.Cave:
                    foreach (var (x, h, c) in new[] { (90f, 90f, pal.Accent), (170f, 130f, pal.Accent2), (250f, 80f, pal.Accent) })
                    {
                        p.Glow(x, 322 - h / 2, h, c.WithAlpha(0.4f));
                        using var shard = Shapes.Polygon((x - 22, 322), (x - 22, 322 - h * 0.7f), (x, 322 - h), (x + 22, 322 - h * 0.7f), (x + 22, 322));
                        p.Shape(shard, c.Lighten(0.4f), c.Darken(0.2f));
                    }
                    break;
                case ArtChapter.Winter:
                    foreach (var (x, s) in new[] { (80f, 60f), (240f, 80f) })
                    {
                        using var pine = Shapes.Polygon((x - s * 0.7f, 322), (x, 322 - s * 2.2f), (x + s * 0.7f, 322));
                        p.Shape(pine, pal.Leaf.Lighten(0.1f), pal.Leaf.Darken(0.3f));
                        // At 1.3 s above the ground the pine is about 0.29 s wide on each side of
                        // its axis; the snow uses 0.3 s, just enough to cover the slopes.
                        using var snow = Shapes.Polygon((x - s * 0.3f, 322 - s * 1.3f), (x, 322 - s * 2.2f), (x + s * 0.3f, 322 - s * 1.3f));
                        p.Flat(snow, Colors.White);
                    }
                    break;
                // Any chapter without a case of its own gets the three towers, so a new one still
                // has a complete card.
                default:
                    foreach (var (x, h) in new[] { (110f, 150f), (170f, 200f), (230f, 150f) })
                    {
                        using var tower = Shapes.RoundRect(x - 26, 322 - h, 52, h, 4);
                        p.Shape(tower, pal.Far.Lighten(0.2f), pal.Far.Darken(0.2f));
                        using var roof = Shapes.Polygon((x - 34, 322 - h), (x, 322 - h - 56), (x + 34, 322 - h));
                        p.Shape(roof, pal.Accent2);
                    }
                    break;
            }
        });
        // The 14-pixel gold stroke must precede the 6-pixel ink stroke on the same path, leaving 4
        // pixels of gold on either side. Gold reaches 7 pixels inward from 8, which is why the
        // thin line below sits at 15.
        p.Outline(card, 14, GoldTrim);
        p.Outline(card);
        using var inner = Shapes.RoundRect(15, 15, 310, 410, 30);
        p.Outline(inner, 3, Colors.Ink.WithAlpha(0.6f));
    }

    private static void Curtain(Painter p)
    {
        var red = new SKColor(200, 40, 70);
        using var all = Shapes.RoundRect(-4, -4, 264, 520, 0);
        p.Flat(all, red);
        // Four folds of 64 pixels fill the 256-pixel width exactly, and each is equally dark at
        // both sides, so the picture repeats sideways without a visible seam.
        for (int i = 0; i < 4; i++)
        {
            float x = i * 64;
            using var fold = Shapes.RoundRect(x, -4, 64, 520, 0);
            p.Gradient(fold, new SKPoint(x, 0), new SKPoint(x + 64, 0), red.Darken(0.45f), red.Lighten(0.2f), red.Lighten(0.05f), red.Darken(0.45f));
        }
    }

    private static void CurtainTrim(Painter p)
    {
        using var band = Shapes.RoundRect(-4, 0, 264, 30, 0);
        p.Shape(band, GoldTrim.Lighten(0.2f), GoldTrim.Darken(0.25f), 0.4f, outline: false);
        p.Line(-4, 30, 260, 30, Colors.Ink, 4);
        // Tassels stand at 16, 48 and so on to 240. The last is 16 pixels from the right edge and
        // the first 16 from the left, so the 32-pixel spacing carries across the seam when the
        // trim wraps.
        for (float x = 16; x < 256; x += 32)
        {
            using var tassel = Shapes.Drop(x, 44, 9, 16);
            using var flipped = new SKPath(tassel);
            // Mirrors the drop vertically about y = 44, its own anchor, so it turns upside down
            // without leaving its place.
            flipped.Transform(SKMatrix.CreateScale(1, -1, x, 44));
            p.Shape(flipped, GoldTrim, GoldTrim.Darken(0.3f), 0.3f);
        }
    }

    private static void TimeSplash(Painter p)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Clear out to 0.55 × 256, about 141 pixels, then blue towards the edge. The corners lie
        // beyond the radius, where Clamp holds the last colour.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(256, 256), 256, [new SKColor(120, 200, 255, 0), new SKColor(120, 200, 255, 0), new SKColor(80, 160, 255, 200)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        p.Canvas.DrawRect(new SKRect(0, 0, 512, 512), paint);
        // Twelve clock ticks, each drawn at the top and turned about the centre in 30-degree
        // steps; every third is longer and thicker, as for 12, 3, 6 and 9. The lambda reads the
        // shared loop variable, which works because Turned runs it before returning.
        for (int i = 0; i < 12; i++)
            p.Turned(256, 256, i * 30, () => p.Line(256, 16, 256, i % 3 == 0 ? 60 : 42, Colors.White.WithAlpha(0.7f), i % 3 == 0 ? 10 : 6));
    }
}
