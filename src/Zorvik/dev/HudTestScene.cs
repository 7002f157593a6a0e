/*
 * Assembles a small playable level in code, so that the HUD can be tried over a moving hero. Build
 * first defines the collision and sorting layers that later objects refer to, then adds the level
 * manager, camera, scenery, solid blocks and hero. The HUD comes last, and its result is handed to
 * HudTestKeys, which needs it. Block and Rectangle make the scenery from plain coloured sprites,
 * and the hero's picture is painted in code on first use.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// A look at the in-level HUD in play: a hero on a strip of ground with a few ledges, the
/// camera following it inside the level's bounds, and the whole default HUD over it. The
/// joystick, the on-screen buttons, the keys and a gamepad all move the hero; the number keys
/// show and hide each HUD element (<see cref="HudTestKeys"/> lists them on screen).
/// </summary>
public static class HudTestScene
{
    public const string Name = "HudTest";

    /// <summary>
    /// Layer indices, which must differ from one another; Build gives them the names that the
    /// platformer code looks up.
    /// </summary>
    private const int GroundLayer = 8, OneWayLayer = 9, PlayerLayer = 10;

    /// <summary>The level's rectangle; the arena box that key B switches to lies at its right end.</summary>
    public static readonly Bounds2D LevelBounds = Bounds2D.FromMinMax(new Vector2(-24f, -7f), new Vector2(64f, 16f));
    /// <summary>
    /// Lies wholly inside LevelBounds, 20 units wide and 12 high, and shares its x range of 40 to
    /// 60 with the "Arena floor" block.
    /// </summary>
    public static readonly Bounds2D ArenaBounds = Bounds2D.FromMinMax(new Vector2(40f, -3f), new Vector2(60f, 9f));

    private static readonly Color Sky = new(132, 200, 250);
    private static readonly Color Grass = new(104, 190, 84);
    private static readonly Color Soil = new(140, 96, 64);
    private static readonly Color Plank = new(196, 140, 84);

    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>Builds the scene with the HUD in <paramref name="hudArt"/> (the HUD's own plain look when null).</summary>
    public static void Build(Scene scene, HudArt? hudArt)
    {
        // The parameter is deliberately ignored; the layers are set up on Runtime.Current, so a
        // runtime has to be current when this is called.
        _ = scene;
        var runtime = Runtime.Current;
        var layers = runtime.Layers;
        layers.Define(GroundLayer, PlatformerLayers.DefaultSolidLayer);
        layers.Define(OneWayLayer, PlatformerLayers.DefaultOneWayLayer);
        layers.Define(PlayerLayer, "Player");
        // Comes after the Define calls because it is given the layers by name.
        PlatformerLayers.Of(runtime).Use(layers, PlatformerLayers.DefaultSolidLayer, PlatformerLayers.DefaultOneWayLayer);
        // Lists "Background" ahead of the default layer, so that hills and posts are drawn behind
        // the blocks and the hero.
        SortingLayers.Of(runtime).Define("Background", SortingLayers.Default);

        new GameObject("LevelManager").AddComponent<LevelManager>(m => m.LevelBounds = LevelBounds);

        var camera = new GameObject("Main Camera") { Tag = Camera2D.MainCameraTag };
        camera.AddComponent<Camera2D>(c => c.BackgroundColor = Sky);
        camera.AddComponent<CameraController>();

        BuildBackdrop();
        // The ground's top is y 0, the level from which the step, ledges and posts are measured.
        Block("Ground", new Vector2(-24f, -7f), new Vector2(64f, 0f), GroundLayer, Grass, Soil);
        Block("Step", new Vector2(8f, 0f), new Vector2(14f, 1.2f), GroundLayer, Grass, Soil);
        // One-way ledges, with tops at 2.8 and 4.8. The same colour for top and body hides the lip
        // that Block adds.
        Block("Ledge", new Vector2(18f, 2.4f), new Vector2(23f, 2.8f), OneWayLayer, Plank, Plank);
        Block("High ledge", new Vector2(26f, 4.4f), new Vector2(31f, 4.8f), OneWayLayer, Plank, Plank);
        Block("Wall", new Vector2(-24f, 0f), new Vector2(-22f, 16f), GroundLayer, Soil, Soil);
        Block("Arena floor", new Vector2(40f, 0f), new Vector2(60f, 0.5f), GroundLayer, new Color(160, 150, 170), new Color(110, 100, 120));

        BuildHero();
        var hud = LevelHudBuilder.Build(new LevelHudOptions { Art = hudArt });
        new GameObject("HudTestKeys").AddComponent<HudTestKeys>(k => k.Hud = hud);
    }

    private static void BuildHero()
    {
        // All the hero's components are added within one batch, so the set is complete when the
        // batch closes at the end of the using block.
        using (Runtime.Current.BatchCreate())
        {
            var hero = new GameObject("Hero") { Tag = CameraController.PlayerTag, Layer = PlayerLayer };
            // The offset is half the height, which puts the collider's lower edge at the object's
            // origin, the feet. The sprite has the same size, 1 by 1.8 units.
            hero.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1f, 1.8f); c.Offset = new Vector2(0f, 0.9f); });
            hero.AddComponent<CharacterController2D>();
            hero.AddComponent<Animator>();
            hero.AddComponent<Character>(c =>
            {
                c.CharacterType = CharacterType.Player;
                c.PlayerId = "Player1";
            });
            hero.AddComponent<Health>(h => { h.InitialHealth = 100; h.MaximumHealth = 100; });
            hero.AddComponent<CharacterHorizontalMovement>();
            hero.AddComponent<CharacterJump>();
            hero.AddComponent<CharacterCrouch>();
            hero.AddComponent<CharacterLevelBounds>();
            hero.AddComponent<SpriteRenderer>(s => { s.Sprite = HeroSprite.Value; s.SortingOrder = 10; });
        }
    }

    /// <summary>
    /// Takes two opposite corners, with min below and left of max. The object sits at the centre,
    /// so collider and pictures can be sized as max - min without offsets.
    /// </summary>
    private static void Block(string name, Vector2 min, Vector2 max, int layer, Color top, Color body)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = (min + max) / 2f;
        go.AddComponent<BoxCollider2D>(c => c.Size = max - min);
        Rectangle(go.Transform, Vector2.Zero, max - min, body, 0);
        // The coloured lip is 0.35 high but at most half the block: the ground gets 0.35, a ledge
        // 0.4 high gets 0.2.
        float lip = MathF.Min(0.35f, (max.Y - min.Y) / 2f);
        // Moves the lip up until its top meets the block's top. For the step, 1.2 high, the centre
        // is (1.2 - 0.35) / 2 = 0.425, so the lip ends at 0.6, half the height. Order 1 draws it
        // over the body.
        Rectangle(go.Transform, new Vector2(0f, (max.Y - min.Y - lip) / 2f), new Vector2(max.X - min.X, lip), top, 1);
    }

    /// <summary>
    /// A look without a collider: one white pixel sprite, sized and tinted. It is a child of the
    /// block, so centre is relative to the parent.
    /// </summary>
    private static void Rectangle(Transform parent, Vector2 centre, Vector2 size, Color color, int order, string layer = SortingLayers.Default)
    {
        var go = new GameObject("Look");
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = centre;
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Sprite.WhitePixel;
            s.DrawMode = SpriteDrawMode.Sliced;
            s.Size = size;
            s.Color = color;
            s.SortingLayerName = layer;
            s.SortingOrder = order;
        });
    }

    /// <summary>Round hills and a few posts, so the scrolling shows.</summary>
    private static void BuildBackdrop()
    {
        var root = new GameObject("Backdrop").Transform;
        for (int i = 0; i < 9; i++)
        {
            var hill = new GameObject("Hill");
            hill.Transform.SetParent(root, worldPositionStays: false);
            // Hills run from x -20 to 64. Depth repeats after three and scale after four, so no
            // two of the nine share both.
            hill.Transform.LocalPosition = new Vector2(-20f + i * 10.5f, -1.5f - (i % 3) * 0.6f);
            float scale = 7f + (i % 4) * 1.6f;
            hill.Transform.LocalScale = new Vector2(scale, scale * 0.7f);
            hill.AddComponent<SpriteRenderer>(s =>
            {
                // The with expression makes a changed copy, so the dot that the default HUD art
                // shares keeps its own scale.
                s.Sprite = HudArt.Default.Dot with { PixelsPerUnit = 128f };
                s.Color = i % 2 == 0 ? new Color(150, 214, 140) : new Color(124, 198, 120);
                s.SortingLayerName = "Background";
                s.SortingOrder = i % 2;
            });
        }
        // Posts every 6 units from -18 to 60. A height of 1.2 centred at 0.6 puts their feet on
        // the ground at y 0.
        for (int x = -18; x < 62; x += 6) Rectangle(root, new Vector2(x, 0.6f), new Vector2(0.25f, 1.2f), new Color(120, 84, 60), 2, "Background");
    }

    /// <summary>A friendly blob of a hero, feet at its pivot, drawn once.</summary>
    private static readonly Lazy<Sprite> HeroSprite = new(static () =>
    {
        const int w = 100, h = 180;
        // Painted in pixels with y down, and later shapes cover earlier ones, so the order of the
        // calls matters: the pupils must follow the whites of the eyes.
        var p = new HudPainter(w, h);
        var body = HudShapes.Box(8, 24, 92, 172, 38);
        p.Outlined(body, HudPainter.Gradient(new Color(255, 170, 80), new Color(232, 112, 52), 24, 172), HudArt.Ink, 6)
         .Fill(HudShapes.Box(8, 112, 92, 130), new Color(70, 110, 200))
         .Outlined(HudShapes.Circle(60, 66, 13), Color.White, HudArt.Ink, 4)
         .Outlined(HudShapes.Circle(82, 66, 11), Color.White, HudArt.Ink, 4)
         .Fill(HudShapes.Circle(64, 68, 6), HudArt.Ink)
         .Fill(HudShapes.Circle(84, 68, 5), HudArt.Ink)
         .Fill(HudShapes.Capsule(64, 94, 80, 94, 4), HudArt.Ink)
         .Outlined(HudShapes.Box(30, 4, 86, 30, 12), new Color(70, 110, 200), HudArt.Ink, 5);
        var texture = p.ToTexture("hud-test-hero");
        // Pivot Y of 1 is the picture's lower edge, and 100 pixels make one unit, so 100 by 180
        // pixels become 1 by 1.8 units, matching the collider in BuildHero. Change both together.
        return new Sprite("hud-test-hero", texture, new Rectangle(0, 0, w, h), new Vector2(0.5f, 1f), 100f);
    });
}
