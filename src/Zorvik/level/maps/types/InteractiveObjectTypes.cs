using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Levels;

/// <summary>The level map classes of the key and door, the bonus chest, the burning bridge, time pickups, platforms and traps.</summary>
public static class InteractiveObjectTypes
{
    /// <summary>
    /// The words a map may use are the enum's member names, which o.Enum reads back in the
    /// builders. Renaming a member therefore changes what map files have to say.
    /// </summary>
    public static readonly string[] TriggerChoices = [nameof(TypeTrigger.MovingPlatform), nameof(TypeTrigger.DamageOnTouch)];
    public static readonly string[] HideChoices = [nameof(TypePlatformHide.Player), nameof(TypePlatformHide.Monster)];
    /// <summary>
    /// These words are also the text on screen: BuildHint gives the chosen one straight to the
    /// TextRenderer.
    /// </summary>
    public static readonly string[] HintChoices = ["Jump", "Attack", "Move", "Crouch"];

    public const float DefaultSpeed = 3f;
    public const int DefaultSpikeDamage = 20;

    /// <summary>
    /// Has to stay below the choice arrays. Static initialisers run in textual order, so if this
    /// list came first it would read the arrays while they were still null. The constants do not
    /// depend on order.
    /// </summary>
    public static IReadOnlyList<LevelObjectType> All { get; } =
    [
        new("Key", ObjectShape.Point, [new PropertySpec("Speed", PropertyKind.Float, Required: true) { MoreThan = 0, Doc = "units per second it follows the hero" }], Batched(BuildKey))
            { MaxPerMap = 1, Doc = "the door's key" },
        new("Door", ObjectShape.Point, [], Batched(BuildDoor)) { MaxPerMap = 1, Doc = "a locked door, one per map, needs a Key" },
        new("ChestIngame", ObjectShape.Point, [], Batched(BuildChest)) { Doc = "the bonus chest (second star)" },
        new("Brigde", ObjectShape.Rect, [], Batched(BuildBridge)) { MaxPerMap = 1, Doc = "a burning bridge plank over a gap (the rect is the plank)" },
        new("TimeModifier", ObjectShape.Point,
            [
                new PropertySpec("TimeSpeed", PropertyKind.Float, Default: 0.5f) { MoreThan = 0, Doc = "the time scale while it acts" },
                new PropertySpec("Duration", PropertyKind.Float, Default: 1f) { MoreThan = 0, Doc = "seconds of real time it acts" },
            ], Batched(BuildTimeModifier)) { Doc = "a pickup that slows time" },
        new("MovingPlatformResetPosition", ObjectShape.Rect,
            [PropertySpec.Object("Path", "Path", doc: "the route it runs once when touched"), Speed()], Batched(BuildResettingPlatform))
            { Doc = "a plank that starts along Path when touched and comes back on a revive" },
        new("PlatformBottomPlayer", ObjectShape.Rect,
            [
                PropertySpec.Choice("TriggerCurrent", TriggerChoices, doc: "what landing on it wakes"),
                PropertySpec.Object("Path", "Path", optional: true, doc: "the route of a MovingPlatform one"),
                Speed(),
            ], Batched(BuildWakingPlatform)) { Doc = "a plank that wakes when landed on" },
        new("PlatformCrouch", ObjectShape.Rect, [PropertySpec.Object("MovingPlatform", "MovingPlatform", doc: "the platform a standing hero drops through")], Batched(BuildCrouchPassage))
            { Doc = "a low passage over a moving platform" },
        new("PlatformHide", ObjectShape.Rect, [PropertySpec.Choice("TypePlatformHideCur", HideChoices, doc: "Player: a see-through cover; Monster: a barrier that vanishes when an enemy dies")], Batched(BuildHide))
            { Doc = "a see-through cover or a barrier that vanishes when an enemy dies" },
        new("PlatformHideLevel1", ObjectShape.Rect, [PropertySpec.Choice("Hint", HintChoices, "Move", "which hint pops up")], Batched(BuildHint))
            { Doc = "a hint that pops up while the hero is inside" },
        new("Spike", ObjectShape.Rect,
            [
                new PropertySpec("TimeDelay", PropertyKind.Float, Default: 0f) { Min = 0, Doc = "seconds before the spikes start moving" },
                new PropertySpec("Damage", PropertyKind.Int, Default: DefaultSpikeDamage) { Min = 0, Doc = "health a touch takes" },
            ], Batched(BuildSpike)) { Doc = "a spike trap" },
        new("AlphaLoop", ObjectShape.Rect, [], Batched(BuildVanishingBlock)) { Doc = "a block that fades out and back every few seconds" },
    ];

    /// <summary>Builds the object's whole tree before any of it wakes, as a prefab would be made.</summary>
    private static Func<LevelBuildContext, MapObject, GameObject?> Batched(Func<LevelBuildContext, MapObject, GameObject> build) => (ctx, o) =>
    {
        // The batch ends after build has returned, and also when build throws, as BuildDoor does
        // for a map without a Key, so a refused map does not leave a batch open.
        using (ctx.Runtime.BatchCreate()) return build(ctx, o);
    };

    /// <summary>
    /// Shared by the two planks that wake, so they agree on default and limit. Zero is refused
    /// because a plank with no speed would not travel its route.
    /// </summary>
    private static PropertySpec Speed() => new("Speed", PropertyKind.Float, Default: DefaultSpeed) { MoreThan = 0, Doc = "tiles per second along its path" };

    // ----- the key and the door -----

    private static GameObject BuildKey(LevelBuildContext ctx, MapObject o)
    {
        // Raised so the key floats: its sensor is 0.7 high and centred on the root, so it spans
        // 0.25 to 0.95 above the map's point.
        var go = Root(ctx, o, o.Position + new Vector2(0f, 0.6f));
        Sensor(go, new Vector2(0.9f, 0.7f), Vector2.Zero);
        if (ctx.Art is { } art) Rig(go, art, "key", 7).Transform.LocalScale = new Vector2(0.6f);
        go.AddComponent<Key>(k => k.Speed = o.Float("Speed"));
        return go;
    }

    /// <summary>
    /// A door is a solid blocker inside a wider trigger. The check for a key comes before anything
    /// is created, so a refused map gets no half-built door.
    /// </summary>
    private static GameObject BuildDoor(LevelBuildContext ctx, MapObject o)
    {
        // Without its key the door could never open and the level never be finished.
        if (!ctx.Map.OfType("Key").Any()) throw new LevelMapException(o.File, "a Door needs a Key in the same map", o.Id, o.Type);
        var go = Root(ctx, o, o.Position);
        // The blocker is the first child: the door's opening switches it off.
        var blocker = Child(ctx, go, "Blocker", Vector2.Zero, CombatLayers.Ground);
        // The offset is half the height, so the box stands on the object's position. The blocker
        // reaches 0.3 to either side and the sensor below reaches 1, so the hero meets the sensor
        // 0.7 units before the solid part.
        blocker.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.6f, 2.6f); c.Offset = new Vector2(0f, 1.3f); });
        OwnBody(blocker);
        Sensor(go, new Vector2(2f, 2.6f), new Vector2(0f, 1.3f));
        // Added outside the art branch, so the door has an Animator with or without a drawn look.
        go.AddComponent<Animator>();
        if (ctx.Art is { } art) DrawnLooks.Object(go, art, "door", 3);
        go.AddComponent<Door>();
        return go;
    }

    // ----- the bonus chest -----

    private static GameObject BuildChest(LevelBuildContext ctx, MapObject o)
    {
        var go = Root(ctx, o, o.Position);
        // The opened chest is the first child, hidden until the chest opens.
        var opened = Child(ctx, go, "Opened", Vector2.Zero);
        if (ctx.Art is { } drawn) opened.AddComponent<SpriteRenderer>(s => { s.Sprite = drawn.Sprite(ObjectArt.AtlasName, "chest_open"); s.SortingOrder = 4; });
        // The child is made even without art, when it is empty, so the first child's place is
        // filled in both cases.
        opened.SetActive(false);
        // Half of the 1.6 height as offset rests the area on the ground; it reaches 1.2 units to
        // either side of the chest.
        Sensor(go, new Vector2(2.4f, 1.6f), new Vector2(0f, 0.8f));
        go.AddComponent<Animator>();
        if (ctx.Art is { } art) DrawnLooks.Object(go, art, "chest", 4);
        go.AddComponent<ChestIngame>();
        return go;
    }

    // ----- the burning bridge -----

    private static GameObject BuildBridge(LevelBuildContext ctx, MapObject o)
    {
        var area = o.Area;
        // The root sits on the plank's top near corner, so the children are placed from there. For
        // a plank 6 wide and 0.5 thick, the body's centre is at (3, -0.25), which brings its upper
        // face level with the root, and the fire is at (3, 0).
        float width = o.Size.X, thickness = o.Size.Y;
        // The bridge stands at the plank's near end: the sensor starts on the first unit of the plank.
        var go = Root(ctx, o, new Vector2(area.Min.X, area.Max.Y));
        // Covers x from 0 to 1 and y from 0 to 1.8 above the plank, whatever the plank's width.
        Sensor(go, new Vector2(1f, 1.8f), new Vector2(0.5f, 0.9f));

        var body = Child(ctx, go, "BridgeBody", new Vector2(width / 2f, -thickness / 2f), CombatLayers.OneWay);
        body.Tag = "Ground";
        body.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(width, thickness));
        // The root's sensor already has a body, and this separate one keeps touches of the plank
        // from counting as touches of that sensor.
        OwnBody(body);
        var fire = Child(ctx, go, "Fire", new Vector2(width / 2f, 0f));
        if (ctx.Art is { } art)
        {
            body.AddComponent<SpriteRenderer>(s =>
            {
                s.Sprite = art.Sprite(ObjectArt.AtlasName, "bridge_plank");
                s.DrawMode = SpriteDrawMode.Sliced;
                s.Size = new Vector2(width, thickness);
                s.SortingOrder = 2;
            });
            var sign = Child(ctx, go, "Sign", new Vector2(-0.8f, 0.55f));
            sign.AddComponent<SpriteRenderer>(s => { s.Sprite = art.Sprite(ObjectArt.AtlasName, "warning_sign"); s.SortingOrder = 1; });
            sign.Transform.LocalScale = new Vector2(0.6f);
            // Flames along the whole plank, a little apart and of a few sizes, so it burns as one.
            int flames = Math.Max(1, (int)MathF.Round(width / 1.3f));
            for (int i = 0; i < flames; i++)
            {
                // Positions are relative to the fire at the plank's middle, and the half step
                // centres a flame in its share of the width. A plank 6 wide gets round(6 / 1.3) =
                // 5 flames, at -2.4, -1.2, 0, 1.2 and 2.4. The Math.Max above keeps one flame on a
                // very short plank.
                var flame = Child(ctx, fire, "Flame " + i, new Vector2(-width / 2f + width * (i + 0.5f) / flames, -0.1f));
                // The sorting order alternates between 0 and 1, so two neighbouring flames that
                // overlap do not share an order.
                DrawnLooks.Object(flame, art, "fire", i % 2).SortingLayerName = "Effects";
                // The remainder runs 0, 1, 2 and repeats, giving scales of 0.75, 0.85 and 0.95.
                // The sizes look mixed yet come out the same on every load, as no random number is
                // used.
                flame.Transform.LocalScale = new Vector2(0.75f + 0.2f * ((i * 7) % 3) / 2f);
            }
        }
        // Outside the art branch, so the fire starts switched off whether or not flames were made.
        // The Brigde component gets the reference below.
        fire.SetActive(false);

        go.AddComponent<Brigde>(b =>
        {
            b.BridgeBody = body;
            b.Fire = fire;
            b.FullWidth = width;
            // Measured from the root at the near end, so it marks a spot half a unit short of the
            // far end: 5.5 for a plank 6 wide.
            b.FarOffsetX = width - 0.5f;
        });
        return go;
    }

    // ----- time pickups -----

    private static GameObject BuildTimeModifier(LevelBuildContext ctx, MapObject o)
    {
        var go = Root(ctx, o, o.Position + new Vector2(0f, 0.7f));
        // A circle instead of the box that Sensor makes, so the trigger and its static body are
        // added by hand. Centred 0.7 up, it spans 0.25 to 1.15 above the map's point.
        go.AddComponent<CircleCollider2D>(c => { c.Radius = 0.45f; c.IsTrigger = true; });
        go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
        if (ctx.Art is { } art) Rig(go, art, "time_pickup", 7).Transform.LocalScale = new Vector2(0.8f);
        go.AddComponent<TimeModifier>(t =>
        {
            t.TimeSpeed = o.Float("TimeSpeed");
            t.Duration = o.Float("Duration");
            t.Effect = CombatPrefabs.Sparkle;
        });
        return go;
    }

    // ----- platforms -----

    private static GameObject BuildResettingPlatform(LevelBuildContext ctx, MapObject o)
    {
        var go = Plank(ctx, o);
        var mover = go.AddComponent<MovingPlatform>(m =>
        {
            m.Speed = o.Float("Speed");
            m.CycleOption = CycleOptions.OnlyOnce;
            // Starts disabled so the plank rests in place until touched.
            // MovingPlatformResetPosition, added below, is given no reference to this mover, so
            // the two must stay on the same object.
            m.Enabled = false;
        });
        // The points are added after the component but still inside the batch, so the route is
        // complete before the mover wakes.
        AddRoute(mover, ctx.PathOf(o));
        go.AddComponent<MovingPlatformResetPosition>();
        return go;
    }

    /// <summary>
    /// Builds one of two planks. Both carry their working component disabled, a mover or a
    /// DamageOnTouch, and TriggerCurrent tells PlatformBottomPlayer which kind it sits on.
    /// </summary>
    private static GameObject BuildWakingPlatform(LevelBuildContext ctx, MapObject o)
    {
        var trigger = o.Enum<TypeTrigger>("TriggerCurrent");
        // The spec leaves Path optional because a DamageOnTouch plank has no route, so the rule
        // that the other kind needs one is kept here. Testing before Plank is called means a
        // refused map creates no object.
        if (trigger == TypeTrigger.MovingPlatform && o.ObjectRef("Path") is null)
            throw new LevelMapException(o.File, "a MovingPlatform one needs a Path", o.Id, o.Type, "Path");
        // Plank adds the Rigidbody2D that the crusher branch below fetches without a null test.
        var go = Plank(ctx, o);
        if (trigger == TypeTrigger.MovingPlatform)
        {
            var mover = go.AddComponent<MovingPlatform>(m =>
            {
                m.Speed = o.Float("Speed");
                // Unlike the resetting plank, which runs its route once, this one keeps going to
                // and fro after it has woken.
                m.CycleOption = CycleOptions.BackAndForth;
                m.Enabled = false;
            });
            AddRoute(mover, ctx.PathOf(o));
        }
        else
        {
            // A crusher: held still until landed on, then it drops and hurts the monsters it lands on.
            go.GetComponent<Rigidbody2D>()!.FreezeRotation = true;
            go.AddComponent<DamageOnTouch>(d =>
            {
                // The mask holds one bit per layer, so the layer number has to be shifted: layer 3
                // would give 8. Using the bare number would pick other layers.
                d.TargetLayerMask = 1 << CombatLayers.Enemies;
                d.DamageCaused = 1000;
                d.Enabled = false;
            });
        }
        go.AddComponent<PlatformBottomPlayer>(p => p.TriggerCurrent = trigger);
        return go;
    }

    private static GameObject BuildCrouchPassage(LevelBuildContext ctx, MapObject o)
    {
        var go = Root(ctx, o, o.Area.Center);
        Sensor(go, o.Size, Vector2.Zero);
        // The spec does not mark this reference optional, so it is taken without the null test
        // that Path gets in BuildWakingPlatform.
        var platform = ctx.Object(o.ObjectRef("MovingPlatform")!.Value);
        go.AddComponent<PlatformCrouch>(p => p.MovingPlatform = platform);
        return go;
    }

    private static GameObject BuildHide(LevelBuildContext ctx, MapObject o)
    {
        var kind = o.Enum<TypePlatformHide>("TypePlatformHideCur");
        // Only a monster marked to open barriers raises the death they wait for: without one the barrier stands for good.
        if (kind == TypePlatformHide.Monster && !ctx.Map.Objects.Any(m => m.Has("IsPlatformHide") && m.Bool("IsPlatformHide")))
            throw new LevelMapException(o.File, "a Monster barrier needs a monster with IsPlatformHide in the same map", o.Id, o.Type, "TypePlatformHideCur");
        var go = Root(ctx, o, o.Area.Center);
        if (kind == TypePlatformHide.Player) Sensor(go, o.Size, Vector2.Zero);
        else
        {
            go.Layer = CombatLayers.Ground;
            go.Tag = "Ground";
            go.AddComponent<BoxCollider2D>(c => c.Size = o.Size);
        }
        // A cover draws over the hero; a barrier stands in the hero's plane.
        if (ctx.Art is { } art) Picture(go, art, "platform_hidden", o.Size, kind == TypePlatformHide.Player ? 20 : 3);
        go.AddComponent<PlatformHide>(p => p.TypePlatformHideCur = kind);
        return go;
    }

    private static GameObject BuildHint(LevelBuildContext ctx, MapObject o)
    {
        var go = Root(ctx, o, o.Area.Center);
        Sensor(go, o.Size, Vector2.Zero);
        // The hint hangs 1.2 units above the rect's top edge. The root is at the centre, so for a
        // rect 3 high the local height is 1.5 + 1.2 = 2.7.
        var hint = Child(ctx, go, "Hint", new Vector2(0f, o.Size.Y / 2f + 1.2f));
        hint.AddComponent<TextRenderer>(t =>
        {
            t.Value = o.Text("Hint");
            t.FontSize = 48f;
            // Together with the font size this sets the text's size in the world: 48 points at
            // 0.025 units make about 1.2 units.
            t.UnitsPerPoint = 0.025f;
            t.Bold = true;
            t.OutlineWidth = 0.08f;
            t.OutlineColor = new Color(40, 30, 20);
            t.SortingLayerName = "Numbers";
        });
        go.AddComponent<PlatformHideLevel1>(p => p.platform = hint);
        return go;
    }

    // ----- traps -----

    private static GameObject BuildSpike(LevelBuildContext ctx, MapObject o)
    {
        float width = o.Size.X, height = MathF.Max(o.Size.Y, 0.3f);
        var go = Root(ctx, o, o.Position);
        Sensor(go, new Vector2(width, height), new Vector2(0f, height / 2f));
        go.AddComponent<DamageOnTouch>(d =>
        {
            d.TargetLayerMask = 1 << CombatLayers.Player;
            d.DamageCaused = o.Int("Damage");
            d.KnockbackForce = new Vector2(4f, 8f);
        });
        if (ctx.Art is { } art)
        {
            // Whole traps side by side, each stretched a little to fill the width exactly.
            float trapWidth = art.Sprite(ObjectArt.AtlasName, "spikes_base").WorldSize.X;
            int traps = Math.Max(1, (int)MathF.Round(width / trapWidth));
            float each = width / traps;
            for (int i = 0; i < traps; i++)
            {
                var trap = Child(ctx, go, "Trap " + i, new Vector2(-width / 2f + each * (i + 0.5f), 0f));
                trap.AddComponent<Animator>(a => a.Enabled = false);
                DrawnLooks.Object(trap, art, "spikes", 4);
                trap.Transform.LocalScale = new Vector2(each / trapWidth, 1f);
            }
        }
        else go.AddComponent<Animator>(a => a.Enabled = false);
        go.AddComponent<Spike>(s => s.TimeDelay = o.Float("TimeDelay"));
        // The mark floats clear of the teeth's tips at their full height (drawn taller than the trap's box), so it never hides among them.
        float teethTop = ctx.Art is { } drawn ? ObjectRigs.SpikeTeethRise + drawn.Sprite(ObjectArt.AtlasName, "spikes_teeth").WorldSize.Y : height;
        go.AddComponent<HazardMark>(m =>
        {
            m.Style = HazardMark.Kind.Trap;
            m.Size = 0.6f;
            m.Offset = new Vector2(0f, MathF.Max(height, teethTop) + 0.5f);
        });
        return go;
    }

    /// <summary>
    /// Solid ground with the same picture and sorting order as the Monster barrier of BuildHide;
    /// the AlphaLoop component is what makes it fade.
    /// </summary>
    private static GameObject BuildVanishingBlock(LevelBuildContext ctx, MapObject o)
    {
        var go = Root(ctx, o, o.Area.Center);
        go.Layer = CombatLayers.Ground;
        go.Tag = "Ground";
        go.AddComponent<BoxCollider2D>(c => c.Size = o.Size);
        if (ctx.Art is { } art) Picture(go, art, "platform_hidden", o.Size, 3);
        go.AddComponent<AlphaLoop>(a => a.type = AlphaLoop.Type.Normal);
        return go;
    }

    // ----- shared pieces -----

    private static GameObject Root(LevelBuildContext ctx, MapObject o, Vector2 position)
    {
        // The caller chooses the anchor, and collider offsets depend on it: objects that stand use
        // the map position, with boxes raised by half their height, rect objects mostly use the
        // area's centre, and the bridge uses a corner.
        var go = new GameObject(ctx.Runtime, o.SceneName);
        go.Transform.Position = position;
        return go;
    }

    private static GameObject Child(LevelBuildContext ctx, GameObject parent, string name, Vector2 local, int layer = 0)
    {
        // The layer is not inherited from the parent. A child left at the default is on layer 0,
        // as the sensor of a OneWay plank is.
        var go = new GameObject(ctx.Runtime, name) { Layer = layer };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Set after the parent, so the value is read relative to it; before, it would be a place
        // in the world.
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>A trigger area on the object, with the still body a trigger needs to be heard.</summary>
    private static void Sensor(GameObject go, Vector2 size, Vector2 offset)
    {
        go.AddComponent<BoxCollider2D>(c => { c.Size = size; c.Offset = offset; c.IsTrigger = true; });
        // The body comes with the trigger, so an object that needs another kind of body, such as
        // the kinematic one in Plank, has to build its trigger without this method.
        go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
    }

    /// <summary>
    /// A still body of its own for a solid child: characters' boxes are triggers, and without it
    /// their touches of the child would reach the parent as if they had entered its sensor.
    /// </summary>
    private static void OwnBody(GameObject child) => child.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);

    /// <summary>
    /// A one-way plank the size of the object's rect, moved by code: its solid box comes first
    /// (the moving platform carries what stands on that one), and a child sensor a little larger
    /// tells the plank who touched it, through the plank's kinematic body: a character landing
    /// (heard twice, from the sensor and from the plank itself, which waking ignores) or the
    /// ground a crusher falls on.
    /// </summary>
    private static GameObject Plank(LevelBuildContext ctx, MapObject o)
    {
        var go = Root(ctx, o, o.Area.Center);
        go.Layer = CombatLayers.OneWay;
        go.Tag = "Ground";
        go.AddComponent<BoxCollider2D>(c => c.Size = o.Size);
        go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Kinematic);
        var sensor = Child(ctx, go, "Sensor", Vector2.Zero);
        // Larger by 0.05 at either side and by 0.2 above and below, so it notices a character on
        // top, or ground underneath, slightly before the solid box touches.
        sensor.AddComponent<BoxCollider2D>(c => { c.Size = o.Size + new Vector2(0.1f, 0.4f); c.IsTrigger = true; });
        if (ctx.Art is { } art) Picture(go, art, "platform_moving", o.Size, 2);
        return go;
    }

    /// <summary>
    /// Turns map positions into steps from the first point: (10, 4), (14, 4), (14, 7) become (0,
    /// 0), (4, 0), (4, 3). An empty route leaves the mover without points, and the early return
    /// keeps route[0] from failing.
    /// </summary>
    private static void AddRoute(PathMovement mover, IReadOnlyList<Vector2> route)
    {
        // The route's first point is where the plank starts; the path counts from there.
        if (route.Count == 0) return;
        foreach (var point in route) mover.AddPoint(point - route[0]);
    }

    /// <summary>
    /// Sliced drawing fits the sprite to the given size without scaling the transform, so colliders
    /// and children on the same object keep their measures.
    /// </summary>
    private static SpriteRenderer Picture(GameObject go, GameArt art, string sprite, Vector2 size, int order) =>
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = art.Sprite(ObjectArt.AtlasName, sprite);
            s.DrawMode = SpriteDrawMode.Sliced;
            s.Size = size;
            s.SortingOrder = order;
        });

    /// <summary>A rig on a child of its own, so it can be sized without moving the object's colliders.</summary>
    private static GameObject Rig(GameObject go, GameArt art, string skeleton, int order)
    {
        var look = new GameObject(go.Runtime, "Look");
        // With worldPositionStays false the new child lands on the parent's own position. It is
        // returned so that callers can scale it.
        look.Transform.SetParent(go.Transform, worldPositionStays: false);
        DrawnLooks.Object(look, art, skeleton, order);
        return look;
    }
}
