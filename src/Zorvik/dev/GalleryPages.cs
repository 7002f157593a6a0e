/*
 * Builds four kinds of gallery page: a chapter's scenery and creatures, the bosses, the level
 * objects with effects, and the interface art. Each public method starts with Page, which makes
 * the root object and a full-canvas rectangle for UI, then hangs everything under that root and
 * returns it for the caller to show or drop. World art is placed in units with y up, through
 * Actor, SpriteAt, Deco and Effect. UI art is placed in pixels with y down, through Image and
 * Text, and Label turns world points into those pixels so that captions line up with the art. No
 * state is kept between pages.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// The pages of the art gallery. The camera sits at the origin showing 19.2 by 10.8 units,
/// so a world point (x, y) is at screen (960 + 100x, 540 - 100y).
/// </summary>
internal static class GalleryPages
{
    /// <summary>
    /// Heights of the walking surfaces, which must follow the tile maps. Maps start at y -5.4, so
    /// two rows of one-unit tiles end at -3.4, and the sixth row of ChapterMap, the ledge, ends at
    /// -5.4 + 6 = 0.6.
    /// </summary>
    private const float Ground = -3.4f;
    private const float Ledge = 0.6f;

    /// <summary>
    /// Indexed by (int)chapter, so the order here must follow the numeric values of ArtChapter; a
    /// chapter without an entry would throw in Chapter.
    /// </summary>
    private static readonly string[] ChapterTitles = ["Forest  ·  levels 1-15", "Desert  ·  levels 16-30", "Cave  ·  levels 31-45", "Winter  ·  levels 46-60", "Challenge levels"];

    /// <summary>Top first: ground two tiles deep with a block at each end, and a long one-way ledge.</summary>
    private static readonly string[] ChapterMap =
    [
        "  ================  ",
        "                    ",
        "                    ",
        "#                 ##",
        "####################",
        "####################",
    ];

    /// <summary>
    /// Lays out one chapter with its own backdrop, tiles and decorations, while the hero clips and
    /// the monsters are the same for every chapter, so the pages can be compared side by side.
    /// </summary>
    public static GameObject Chapter(GameArt art, ArtChapter chapter)
    {
        var page = Page($"Page {chapter}", out var ui);
        Backdrop(page, art, chapter);
        var tiles = art[TileArt.AtlasName(chapter)];
        TileMapView.Build(tiles, ChapterMap, new Vector2(-10f, -5.4f)).Transform.SetParent(page.Transform, false);

        // At least four names are needed, since decos[3] is read below. The modulo lets short
        // lists through for the right-hand block: six or more names give index 5, five give index
        // 0 and four give index 1.
        var decos = Decorations.NamesFor(chapter);
        // The first two stand on the end blocks, whose tops are one tile above the ground: -3.4 +
        // 1 = -2.4.
        Deco(page, tiles, decos[0], -9.5f, -2.4f);
        Deco(page, tiles, decos[5 % decos.Count], 9f, -2.4f);
        Deco(page, tiles, decos[1], -4.6f, Ground);
        Deco(page, tiles, decos[2], 3.2f, Ground);
        Deco(page, tiles, decos[3], 6.2f, Ledge);

        // One hero per clip, 1.78 units apart from x -8.1. The tenth stands at 7.92, but an
        // eleventh would land at 9.7, past the view's right edge at 9.6, so a longer list needs a
        // smaller step.
        for (int i = 0; i < HeroAnimations.All.Count; i++)
        {
            string clip = HeroAnimations.All[i];
            float x = -8.1f + i * 1.78f;
            Actor(page, art, "hero", clip, x, Ground, 100);
            // The caption sits 0.55 below the feet, over the soil: the first one is centred at
            // screen (150, 935).
            Label(ui, clip, x, Ground - 0.55f, 26);
        }

        (string Skeleton, string Clip, float X, float Y)[] monsters =
        [
            ("goblin", GoblinClips.WindUp, -7.6f, Ledge), ("flower", FlowerClips.Attack, -5.8f, Ledge), ("brute", BruteClips.Run, -3.9f, Ledge),
            ("wolfhead", WolfHeadClips.Attack, -1.6f, Ledge), ("stoneblock", StoneBlockClips.Shake, 0.9f, Ledge), ("frog", FrogClips.Running, 2.9f, Ledge),
            ("spider", SpiderClips.Walk, 4.4f, Ledge), ("spideregg", SpiderEggClips.Idle, 5.4f, Ledge), ("bat", BatClips.Flying, 7.6f, 2.5f),
            ("wasp", WaspClips.Flying, -3f, 3.2f), ("goblin", GoblinClips.Walk, 7.9f, Ledge), ("rockdropper", RockDropperClips.WindUp, 3f, 5.45f),
        ];
        // Order 60 keeps the monsters behind the heroes, which use 100. Flying ones have a height
        // of their own, and the rock dropper's origin at 5.45 is just above the view's top edge at
        // 5.4.
        foreach (var (skeleton, clip, x, y) in monsters) Actor(page, art, skeleton, clip, x, y, 60);
        Label(ui, ChapterTitles[(int)chapter], -9.5f, 5.0f, 44, TextAlign.MiddleLeft, 700f);
        return page;
    }

    /// <summary>
    /// The bosses with their smaller companions, on cave ground. The flat two-row map again ends at
    /// y -3.4, so Ground holds here too.
    /// </summary>
    public static GameObject Bosses(GameArt art)
    {
        var page = Page("Page bosses", out var ui);
        Backdrop(page, art, ArtChapter.Cave);
        var tiles = art[TileArt.AtlasName(ArtChapter.Cave)];
        TileMapView.Build(tiles, ["####################", "####################"], new Vector2(-10f, -5.4f)).Transform.SetParent(page.Transform, false);

        Actor(page, art, "skullboss", SkullBossClips.Flying, -6.2f, 1.6f, 60);
        // The same boss in a second clip, shrunk to 60% through the animation that Actor returns,
        // so that both fit one above the other.
        Actor(page, art, "skullboss", SkullBossClips.Attack, -6.2f, -1.6f, 60).Transform.LocalScale = new Vector2(0.6f, 0.6f);
        var thread = Child(page, "Thread");
        thread.AddComponent<LineRenderer>(l =>
        {
            // The upper end lies at 5.6, outside the view that stops at 5.4, so the thread seems
            // to come from above; the lower end is 1.2 units over the spider boss's origin.
            l.SetPositions([new Vector2(0f, 5.6f), new Vector2(0f, 2.4f)]);
            l.Width = 0.06f;
            l.Color = new Color(240, 240, 255, 200);
            l.SortingLayerName = "Actors";
        });
        Actor(page, art, "spiderboss", SpiderBossClips.Idle, 0f, 1.2f, 60);
        Actor(page, art, "spideregg", SpiderEggClips.Idle, -1.6f, Ground, 90);
        Actor(page, art, "spideregg", SpiderEggClips.Hatch, -0.6f, Ground, 90);
        Actor(page, art, "spider", SpiderClips.Walk, 1.4f, Ground, 90);
        Actor(page, art, "frogboss", FrogBossClips.SprayFrog, 6.6f, Ground, 60);
        Actor(page, art, "frog", FrogClips.Running, 3.4f, Ground, 90);
        Actor(page, art, "frog", FrogClips.Idle, 4.3f, Ground, 90);
        Label(ui, "Bosses: the flying skull, the spider on its thread, the frog king", -9.5f, 5.0f, 40, TextAlign.MiddleLeft, 1400f);
        return page;
    }

    /// <summary>
    /// Places objects along the ground, platforms and pickups above them, and effects at the top.
    /// Orders 40, 41 and 45 decide what overlaps: objects, then flags, then pickups and fire.
    /// </summary>
    public static GameObject Objects(GameArt art)
    {
        var page = Page("Page objects", out var ui);
        Backdrop(page, art, ArtChapter.Forest);
        var tiles = art[TileArt.AtlasName(ArtChapter.Forest)];
        TileMapView.Build(tiles, ["####################", "####################"], new Vector2(-10f, -5.4f)).Transform.SetParent(page.Transform, false);
        var objects = art[ObjectArt.AtlasName];

        Actor(page, art, "goal", GoalClips.Idle, -8.2f, Ground, 40);
        SpriteAt(page, objects["checkpoint_pole"], -5.9f, Ground, 40);
        // Pole and flag are separate pieces. The flag goes 0.1 to the right of the pole and one
        // order above it, at 2.05 when raised and 0.85 when lowered.
        Actor(page, art, "checkpoint_flag", CheckpointFlagClips.Raised, -5.8f, Ground + 2.05f, 41);
        SpriteAt(page, objects["checkpoint_pole"], -4.9f, Ground, 40);
        Actor(page, art, "checkpoint_flag", CheckpointFlagClips.Lowered, -4.8f, Ground + 0.85f, 41);
        SpriteAt(page, objects["fall_marker"], -3.7f, Ground, 40);
        Actor(page, art, "door", DoorClips.DoorOpening, -1.9f, Ground, 40);
        Actor(page, art, "key", PickupClips.Idle, -0.3f, Ground + 1.1f, 45);
        Actor(page, art, "chest", ChestClips.Rotate, 1.1f, Ground, 40);
        Actor(page, art, "chest", ChestClips.Open, 2.9f, Ground, 40);
        SpriteAt(page, objects["box_challenge"], 4.5f, Ground, 40);
        Actor(page, art, "jumppad", JumpPadClips.Actived, 6.1f, Ground, 40);
        Actor(page, art, "spikes", SpikesClips.Active, 8.2f, Ground, 40);

        // Size stretches these sprites beyond their own picture: Sliced keeps the border parts
        // unstretched, while Tiled, used for the plank, repeats the picture along the length.
        SpriteAt(page, objects["platform_moving"], -6.5f, 0.2f, 40, size: new Vector2(3.6f, 0.62f), mode: SpriteDrawMode.Sliced);
        SpriteAt(page, objects["platform_hidden"], -2.6f, 0.2f, 40, size: new Vector2(2.6f, 0.62f), mode: SpriteDrawMode.Sliced).Color = new Color(255, 255, 255, 170);
        SpriteAt(page, objects["bridge_plank"], 1.4f, 0.2f, 40, size: new Vector2(3.2f, 0.38f), mode: SpriteDrawMode.Tiled);
        for (int i = 0; i < 3; i++) Actor(page, art, "fire", FireClips.Burn, 0.3f + i * 1.1f, 0.35f, 45);
        // The sine takes i in radians and bends the row into a low arc: heights are about 0.9,
        // 1.11, 1.13 and 0.94.
        for (int i = 0; i < 4; i++) Actor(page, art, "coin", CoinClips.Spin, 4.4f + i * 0.9f, 0.9f + 0.25f * MathF.Sin(i), 45);
        SpriteAt(page, objects["gold_pile"], 8.4f, 0.2f, 40);
        SpriteAt(page, objects["gold_bar"], 7.6f, 0.3f, 40);
        Actor(page, art, "time_pickup", PickupClips.Idle, -0.3f, 2.4f, 45);

        // Effects: a hero under the shield bubble, another drinking a potion, sparks and fireworks.
        Actor(page, art, "hero", HeroAnimations.Idle, -8f, 1.6f, 100);
        // The bubble is centred 0.85 above the hero's feet and drawn on the "Effects" layer, so it
        // covers the hero rather than competing with its order on "Actors".
        SpriteAt(page, art.Sprite(EffectArt.AtlasName, "shield_bubble"), -8f, 2.45f, 110, layer: "Effects").Transform.LocalScale = new Vector2(0.95f, 0.95f);
        Actor(page, art, "hero", HeroAnimations.Win, -5.2f, 1.6f, 100);
        Effect(page, -5.2f, 1.8f, e => ArtEffects.PotionBubbles(e, art), repeatEvery: 1.6f);
        Effect(page, 2f, 3.2f, e => ArtEffects.HitSpark(e, art), repeatEvery: 0.8f);
        Effect(page, 5f, 3.4f, e => ArtEffects.CoinSparkle(e, art), repeatEvery: 0.9f);
        Effect(page, 7.5f, 3.2f, e => { ArtEffects.ChestExplosion(e, art); }, repeatEvery: 1.3f);
        // The overrides come after the preset, which could otherwise overwrite them. A repeatEvery
        // of 0 leaves the interval and duration as the preset set them.
        Effect(page, 1.5f, 3.4f, e => { ArtEffects.Fireworks(e, art); e.StartSize = new Vector2(0.3f, 0.5f); e.BurstArea = new Vector2(3f, 0.8f); }, repeatEvery: 0f);
        Label(ui, "Level objects and effects", -9.5f, 5.0f, 44, TextAlign.MiddleLeft, 900f);
        return page;
    }

    /// <summary>
    /// Works in pixels of a 1920 by 1080 screen. The images get no sorting order, so overlap
    /// depends on the order of the calls: the background must stay first, and a label must follow
    /// its button.
    /// </summary>
    public static GameObject Interface(GameArt art)
    {
        var page = Page("Page interface", out var ui);
        var s = art[UiArt.ScreensAtlasName];
        var u = art[UiArt.AtlasName];
        var icons = art[IconArt.AtlasName];
        Image(ui, s["boot_background"], 960, 540, 1920, 1080);
        Image(ui, s["title"], 960, 130, 620, 245);

        Image(ui, u["panel"], 330, 560, 560, 700, ImageDrawMode.Sliced);
        Image(ui, u["ribbon"], 330, 230, 460, 110, ImageDrawMode.Sliced);
        Text(ui, "Settings", 330, 222, 46);
        int row = 0;
        foreach (string colour in new[] { "green", "blue", "orange", "red", "purple", "grey" })
        {
            // Here row counts buttons, not lines: the remainder picks the column and the
            // whole-number division picks the line. Red has index 3, so it goes to x 460 and y 330
            // + 1 * 105 = 435.
            float x = row % 2 == 0 ? 200 : 460, y = 330 + row / 2 * 105;
            Image(ui, u["button_" + colour], x, y, 230, 90, ImageDrawMode.Sliced);
            Text(ui, char.ToUpperInvariant(colour[0]) + colour[1..], x, y - 6, 34);
            row++;
        }
        Image(ui, u["tab_on"], 200, 655, 200, 80, ImageDrawMode.Sliced);
        Image(ui, u["tab_off"], 410, 660, 200, 72, ImageDrawMode.Sliced);
        Image(ui, u["toggle_on"], 160, 760, 150, 75);
        // The knob is a separate image, moved 37 pixels from the toggle's centre: right for on
        // (160 + 37 = 197), left for off (340 - 37 = 303).
        Image(ui, u["toggle_knob"], 197, 756, 66, 66);
        Image(ui, u["toggle_off"], 340, 760, 150, 75);
        Image(ui, u["toggle_knob"], 303, 756, 66, 66);
        Image(ui, u["round_red"], 500, 760, 96, 102);
        Image(ui, icons["Close"], 500, 755, 60, 60);
        Image(ui, u["bar_track"], 330, 850, 440, 44, ImageDrawMode.Sliced);
        // Covers the same rectangle as the track and must come after it. With 0.7 filled from the
        // left, 308 of the 440 pixels show.
        Image(ui, u["bar_fill_green"], 330, 850, 440, 44, ImageDrawMode.Filled, fill: 0.7f);

        // Level slots with stars, the radial cooldown and a badge.
        (string Slot, int Stars, string Label)[] slots = [("slot_unlocked", 3, "1"), ("slot_current", 1, "2"), ("slot_locked", 0, ""), ("slot_boss", 0, "")];
        for (int i = 0; i < slots.Length; i++)
        {
            float x = 760 + i * 170, y = 360;
            Image(ui, u[slots[i].Slot], x, y, 150, 157);
            if (slots[i].Label != "") Text(ui, slots[i].Label, x, y - 6, 64);
            // Three stars are drawn for every slot, and the first Stars of them are lit. The
            // second slot, centred at x 930 with one star, gets a lit one at 888 and grey ones at
            // 930 and 972.
            for (int k = 0; k < 3; k++)
                Image(ui, u[k < slots[i].Stars ? "slot_star_lit" : "slot_star_grey"], x - 42 + k * 42, y + 88, 44, 44);
        }
        Image(ui, icons["Potion"], 1330, 560, 120, 120);
        // The disc lies exactly over the icon and darkens 35% of the circle; the translucent
        // colour lets the potion show through.
        Image(ui, u["radial_disc"], 1330, 560, 120, 120, ImageDrawMode.Filled, fill: 0.35f, method: FillMethod.Radial360).Color = new Color(20, 10, 40, 150);
        Image(ui, u["badge"], 1375, 515, 48, 48);
        Text(ui, "3", 1375, 511, 28);
        // Five cards are read, so ArtChapters.All must hold at least five chapters. A step of 135
        // with a width of 124 leaves gaps of 11 pixels.
        for (int i = 0; i < 5; i++) Image(ui, s["card_" + ArtChapters.All[i].Key()], 720 + i * 135, 600, 124, 160);

        Image(ui, s["wheel"], 1650, 380, 470, 470);
        Image(ui, u["wheel_hub"], 1650, 380, 110, 110);
        // Drawn after the wheel so that it overlaps the rim: the wheel's top is at y 145 and the
        // pointer reaches from 99 to 201.
        Image(ui, u["wheel_pointer"], 1650, 150, 80, 102);
        Image(ui, s["worldmap"], 1650, 800, 480, 270);

        var all = IconArt.RewardIcons.Concat(IconArt.InterfaceIcons).ToArray();
        for (int i = 0; i < all.Length; i++)
            Image(ui, icons[all[i]], 690 + i % 13 * 54, 790 + i / 13 * 60, 50, 50);
        Image(ui, u["toast"], 1040, 1010, 520, 80, ImageDrawMode.Sliced);
        Text(ui, "Find Key", 1040, 1004, 36);
        return page;
    }

    // ----- helpers -----

    private static GameObject Page(string name, out RectTransform ui)
    {
        // The root has two sides: world objects become its direct children, and UI goes below the
        // canvas object through the ui rectangle handed out.
        var page = new GameObject(name);
        var canvasObject = Child(page, "UI");
        canvasObject.AddComponent<Canvas>();
        ui = RectTransform.Create("Screen", canvasObject.Transform);
        // Anchors at opposite corners with no extra size make the rectangle fill the canvas, which
        // Place relies on when it measures from the corner.
        ui.AnchorMin = Vector2.Zero;
        ui.AnchorMax = Vector2.One;
        ui.SizeDelta = Vector2.Zero;
        return page;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // False keeps the child's local values instead of its world position, so everything is
        // placed relative to the page.
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    private static void Backdrop(GameObject page, GameArt art, ArtChapter chapter) =>
        Child(page, "Backdrop").AddComponent<ParallaxBackground>(b => b.Backdrop = art[BackdropArt.AtlasName(chapter)]);

    /// <summary>
    /// Puts one skeleton on the page with a ClipLooper for the named clip. The point is the
    /// skeleton's origin, and the animation is returned so that a caller can still scale it.
    /// </summary>
    private static SkeletonAnimation Actor(GameObject page, GameArt art, string skeleton, string clip, float x, float y, int order)
    {
        var go = Child(page, $"{skeleton} {clip}");
        go.Transform.LocalPosition = new Vector2(x, y);
        var s = go.AddComponent<SkeletonAnimation>(a =>
        {
            a.Data = art.Skeleton(skeleton);
            a.SortingLayerName = "Actors";
            a.SortingOrder = order;
        });
        go.AddComponent<ClipLooper>(l => l.Clip = clip);
        return s;
    }

    /// <summary>
    /// The pivot decides where the piece goes. Pivot Y counts down from the sprite's top, so a
    /// value below 0.5 means it is held by its upper part; it is then put at the view's top edge,
    /// 5.4, and the y passed in is ignored.
    /// </summary>
    private static void Deco(GameObject page, Atlas tiles, string name, float x, float y)
    {
        var s = tiles[name];
        // Hanging decorations hang from the ceiling, others stand on the ground.
        SpriteAt(page, s, x, s.Pivot.Y < 0.5f ? 5.4f : y, 10, layer: SortingLayers.Default);
    }

    private static SpriteRenderer SpriteAt(GameObject page, Sprite sprite, float x, float y, int order, string layer = "Actors", Vector2? size = null, SpriteDrawMode mode = SpriteDrawMode.Simple)
    {
        var go = Child(page, sprite.Name);
        go.Transform.LocalPosition = new Vector2(x, y);
        return go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            r.DrawMode = mode;
            // Without a size the renderer's own Size is left alone, which suits Simple sprites;
            // callers that slice or tile pass one.
            if (size is { } s) r.Size = s;
        });
    }

    private static void Effect(GameObject page, float x, float y, Action<ParticleEffect> configure, float repeatEvery)
    {
        var go = Child(page, "Effect");
        go.Transform.LocalPosition = new Vector2(x, y);
        go.AddComponent<ParticleEffect>(e =>
        {
            // The preset runs first because the lines below replace some of its values. With a
            // positive repeatEvery, Duration becomes 0 for every effect, but the interval changes
            // only for those that emit bursts.
            configure(e);
            e.SortingLayerName = "Effects";
            if (repeatEvery > 0f && e.BurstCount > 0) e.BurstInterval = repeatEvery;
            if (repeatEvery > 0f) e.Duration = 0f;
        });
    }

    private static void Label(RectTransform ui, string text, float worldX, float worldY, float size, TextAlign align = TextAlign.MiddleCenter, float width = 220f)
    {
        // The class's world-to-screen formula. For MiddleLeft the box moves right by half its
        // width, because Place centres it: x -9.5 with width 700 gives 10 + 350 = 360, a box from
        // 10 to 710.
        float x = 960f + worldX * 100f, y = 540f - worldY * 100f;
        if (align == TextAlign.MiddleLeft) x += width / 2f;
        Text(ui, text, x, y, size, width);
    }

    /// <summary>Text centred at a screen point (y down from the top).</summary>
    private static Text Text(RectTransform ui, string text, float x, float y, float size, float width = 400f)
    {
        var rect = Place(ui, "Text " + text, x, y, width, size * 1.6f);
        return rect.GameObject.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = size;
            t.Bold = true;
            t.Color = Color.White;
            t.OutlineColor = new Color(38, 24, 44);
            // The outline grows with the font, 4.6 for size 46, but is never thinner than 2, which
            // applies up to size 20.
            t.OutlineWidth = MathF.Max(2f, size / 10f);
            t.Wrap = false;
        });
    }

    /// <summary>An image centred at a screen point (y down from the top).</summary>
    private static Image Image(RectTransform ui, Sprite sprite, float x, float y, float width, float height, ImageDrawMode mode = ImageDrawMode.Simple, float fill = 1f, FillMethod method = FillMethod.Horizontal)
    {
        var rect = Place(ui, sprite.Name, x, y, width, height);
        return rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Mode = mode;
            i.FillMethod = method;
            i.FillAmount = fill;
            // The left origin only suits the horizontal fill; a radial fill keeps the origin the
            // component already has.
            if (method == FillMethod.Horizontal) i.FillOrigin = FillOrigin.Left;
            i.RaycastTarget = false;
        });
    }

    private static RectTransform Place(RectTransform ui, string name, float x, float y, float width, float height)
    {
        var rect = RectTransform.Create(name, ui.Transform);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(width, height);
        // Callers count y down from the top, while the anchor is the parent's lower left corner
        // with y up, hence the flip: the title at y 130 goes to 950. This holds only while the
        // canvas is 1080 units high.
        rect.AnchoredPosition = new Vector2(x, 1080f - y);
        return rect;
    }
}
