/*
 * Describes the boss-fight objects to the level loader and builds them from map data. Each entry
 * in All pairs a type's properties with a build delegate, and arenas and bosses also carry
 * CheckArenas as their map rule. Boss and small-helper builds go through Helpers, which sees to
 * the shared monster prefabs first, and a boss is then switched off. BuildArena looks that
 * sleeping boss up by its id and hands it, with music, health bar, bounds and camera, to the arena
 * component that runs the fight.
 */
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;

namespace Zorvik.Levels;

/// <summary>
/// The level map classes of the boss fights: the three arenas (a rectangle that is the fight's
/// box: walking into it starts the fight and holds the hero and the camera inside), the bosses
/// (each asleep until its arena wakes it) and the helpers that also live outside a boss fight:
/// the spider on its thread, the spider egg and the hopping frog. A map holds at most one arena,
/// and a boss only with the arena that names it.
/// </summary>
public static class BossObjectTypes
{
    /// <summary>
    /// BuildArena switches on these strings. They hide the component classes of the same names
    /// inside this class, which is why those are written with global:: below.
    /// </summary>
    public const string MapBoss = "MapBoss", MapBossDesert = "MapBossDesert", MapBossWinter = "MapBossWinter";
    public static readonly string[] Arenas = [MapBoss, MapBossDesert, MapBossWinter];
    /// <summary>
    /// Must list the same names as the Boss entries in All: CheckArenas skips a type missing here
    /// when it looks for stray bosses, and rejects it when an arena names it.
    /// </summary>
    public static readonly string[] Bosses = ["SkullGapBoss", "SpiderBoss", "AIBossFrog", "ForstWinterBoss"];

    /// <summary>How high above its spot the desert boss's stand-in starts its descent.</summary>
    public const float EntranceHeight = 6f;

    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and All reads this array
    /// through ArenaProperties while it is being built.
    /// </summary>
    private static readonly string[] Songs = [SoundNames.MusicBoss, SoundNames.MusicBossDesert, SoundNames.MusicBossCave];

    private static PropertySpec[] BossStrength =>
    [
        PropertySpec.Int("HPBase", 1000, "base health; the boss rules replace it in levels up to 15 and from 30 on") with { MoreThan = 0 },
        PropertySpec.Int("AttackBase", 50, "base contact damage; the boss rules replace it outside levels 16 to 29") with { Min = 0 },
        PropertySpec.Int("NumberCoins", 0, "coins thrown on death") with { Min = 0 },
        PropertySpec.Bool("FacingRight", doc: "starts facing right"),
    ];

    /// <summary>
    /// Unlike BossStrength, health and attack have no default here, and there is no FacingRight, so
    /// SmallStats must not ask for it.
    /// </summary>
    private static PropertySpec[] Small =>
    [
        PropertySpec.Int("HPBase", doc: "base health, grown with the level") with { MoreThan = 0 },
        PropertySpec.Int("AttackBase", doc: "base contact damage, grown with the level") with { Min = 0 },
        PropertySpec.Int("NumberCoins", 0, "coins thrown on death") with { Min = 0 },
    ];

    private static PropertySpec[] ArenaProperties =>
    [
        PropertySpec.Object("Boss", doc: "the boss it wakes and watches (SkullGapBoss, SpiderBoss, AIBossFrog or ForstWinterBoss)"),
        PropertySpec.Choice("Music", Songs, SoundNames.MusicBoss, "the fight's song"),
        PropertySpec.Text("Title", "", "the boss's name over its health bar"),
    ];

    public static IReadOnlyList<LevelObjectType> All { get; } =
    [
        Arena(MapBoss, "the boss arena: the rect is the fight's box"),
        Arena(MapBossDesert, "the desert arena: the boss comes down from above two seconds after the hero walks in"),
        Arena(MapBossWinter, "the winter arena: the boss is put to sleep as the fight starts; the scene wakes it"),
        Boss("SkullGapBoss", "the flying skull (the point is the middle of its head)",
            [PropertySpec.Float("Speed", 2f, "tiles a second it flies at the hero") with { MoreThan = 0 }],
            (c, o) => BossPrefabs.SkullGapBoss(c.Runtime, o.Position, Stats(o), o.Float("Speed"), c.Art, o.SceneName).GameObject),
        Boss("SpiderBoss", "the descending spider (the point is where it hangs, the first point of its Path)",
            [PropertySpec.Object("Path", "Path", doc: "the route it rides back and forth, from its first point"),
             PropertySpec.Float("StopDepth", doc: "tiles below its point at which it stops for each pass") with { MoreThan = 0 },
             PropertySpec.Int("NumberFire", 5, "shots in each fan") with { MoreThan = 0, Max = 9 }],
            BuildSpider),
        Boss("AIBossFrog", "the frog king (the point is its feet)",
            [PropertySpec.Float("SprayDelay", 2f, "seconds before each spray") with { Min = 0 }],
            (c, o) => BossPrefabs.AIBossFrog(c.Runtime, o.Position, Stats(o), o.Float("SprayDelay"), c.Art, o.SceneName).GameObject),
        Boss("ForstWinterBoss", "the winter boss (no fight of its own; the point is its feet)", [],
            (c, o) => BossPrefabs.ForstWinterBoss(c.Runtime, o.Position, Stats(o), c.Art, o.SceneName).GameObject),
        new("SpiderLine", ObjectShape.Point,
            [.. Small, PropertySpec.Float("Drop", 4f, "tiles it lets itself down its thread") with { MoreThan = 0 },
             PropertySpec.Float("Speed", 2f, "tiles a second on its thread") with { MoreThan = 0 }],
            (c, o) => Helpers(c, () => BossHelpers.HangingSpider(c.Runtime, o.Position, SmallStats(o), o.Float("Drop"), o.Float("Speed"), c.Art, o.SceneName)))
            { Doc = "a spider on its thread, hanging from the point and going down and up" },
        new("SpiderEgg", ObjectShape.Point,
            [PropertySpec.Float("Distance", 10f, "how near the hero comes before the egg drops") with { MoreThan = 0 }],
            (c, o) => Helpers(c, () => BossHelpers.Nest(c.Runtime, o.Position, MonsterShots.SpiderEgg, o.Float("Distance"), o.SceneName)))
            { Doc = "a spider egg that drops when the hero comes near and hatches 4 s later" },
        new("FrogJump", ObjectShape.Point,
            [PropertySpec.Float("Distance", 14f, "how near the hero comes before the frog appears") with { MoreThan = 0 },
             PropertySpec.Bool("FacingRight", doc: "hops right first")],
            (c, o) => Helpers(c, () => BossHelpers.Nest(c.Runtime, o.Position, MonsterShots.FrogChild, o.Float("Distance"), o.SceneName, o.Bool("FacingRight"))))
            { Doc = "a frog that hops about, turning at the level's walls" },
    ];

    /// <summary>
    /// The three arenas differ only in name and doc here; BuildArena tells them apart later by the
    /// object's Type.
    /// </summary>
    private static LevelObjectType Arena(string name, string doc) =>
        new(name, ObjectShape.Rect, ArenaProperties, BuildArena) { Doc = doc, MapRule = CheckArenas };

    /// <summary>
    /// The boss's own properties follow the shared strength ones. The given build runs inside
    /// Helpers, so the monster prefabs are registered before the boss is made.
    /// </summary>
    private static LevelObjectType Boss(string name, string doc, PropertySpec[] own, Func<LevelBuildContext, MapObject, GameObject> build) =>
        new(name, ObjectShape.Point, [.. BossStrength, .. own], (c, o) => Helpers(c, () =>
        {
            var boss = build(c, o);
            boss.SetActive(false); // asleep until its arena wakes it
            return boss;
        })) { Doc = doc, MapRule = CheckArenas };

    /// <summary>
    /// Takes a delegate rather than a finished object, so that registration comes before anything
    /// is built.
    /// </summary>
    private static GameObject Helpers(LevelBuildContext c, Func<GameObject> build)
    {
        // FrogChild alone is the sign that Register has already run on this runtime; later bosses
        // and helpers then skip it.
        if (!c.Runtime.Prefabs.Contains(MonsterShots.FrogChild)) MonsterShots.Register(c.Runtime, c.Art);
        return build();
    }

    private static MonsterStats Stats(MapObject o) => new(o.Int("HPBase"), o.Int("AttackBase"), o.Int("NumberCoins"), o.Bool("FacingRight"));

    private static MonsterStats SmallStats(MapObject o) => new(o.Int("HPBase"), o.Int("AttackBase"), o.Int("NumberCoins"));

    /// <summary>One arena at most; it names a boss; every boss is named by the arena.</summary>
    private static void CheckArenas(string file, IReadOnlyList<MapObject> objects)
    {
        // With arenas 4 and 9 in one map, the error is pinned to object 9 and its text names 4 as
        // the first.
        var arenas = objects.Where(o => Arenas.Contains(o.Type)).ToList();
        if (arenas.Count > 1)
            throw new LevelMapException(file, $"a second boss arena (the first is object {arenas[0].Id}, {arenas[0].Type}); a map holds one", arenas[1].Id, arenas[1].Type);
        // Null is legal as long as the map has no boss either; the loop below enforces that.
        var arena = arenas.FirstOrDefault();
        if (arena is not null)
        {
            // Reports only an object that is found but has the wrong type; a reference matching no
            // object raises no error at this point.
            var boss = objects.FirstOrDefault(o => o.Id == arena.ObjectRef("Boss"));
            if (boss is not null && !Bosses.Contains(boss.Type))
                throw new LevelMapException(file, $"must refer to a boss ({string.Join(", ", Bosses)}), refers to object {boss.Id} ({boss.Type})", arena.Id, arena.Type, "Boss");
        }
        // As an arena names a single id, a second boss always fails: if the arena names 7, boss 7
        // passes and boss 8 throws.
        foreach (var boss in objects.Where(o => Bosses.Contains(o.Type)))
        {
            if (arena is null) throw new LevelMapException(file, "is a boss without an arena; add a MapBoss (or its desert or winter kind) whose Boss is this object", boss.Id, boss.Type);
            if (arena.ObjectRef("Boss") != boss.Id)
                throw new LevelMapException(file, $"is not the boss of the arena (object {arena.Id} names object {arena.ObjectRef("Boss")})", boss.Id, boss.Type);
        }
    }

    private static GameObject BuildSpider(LevelBuildContext c, MapObject o)
    {
        var route = c.PathOf(o);
        // Y grows upwards, so the depth is subtracted: a route starting at height 10 with
        // StopDepth 3 gives a stop height of 7. The route needs at least one point.
        return BossPrefabs.SpiderBoss(c.Runtime, route, route[0].Y - o.Float("StopDepth"), Stats(o), o.Int("NumberFire"), c.Art, o.SceneName).GameObject;
    }

    private static GameObject BuildArena(LevelBuildContext ctx, MapObject source)
    {
        // Relies on Boss being set and on its object having been built; the fight components are
        // given this same instance, not a copy.
        var boss = ctx.Object(source.ObjectRef("Boss")!.Value)!;
        var go = GoalObjectTypes.Trigger(ctx, source, source.Size);
        // The rect in world coordinates, used for the walls and the fight's bounds, whereas the
        // trigger is sized relative to its bottom centre.
        var box = source.Area;
        // The fight's song keeps to the music switch, as the chapter's song does.
        var music = go.AddComponent<AudioSource>(a => a.Loop = true);
        go.AddComponent<MuteMusic>();
        // Without the synthesised sound service, or with silent output, no clip is requested and
        // the arena gets null.
        var clip = ctx.Runtime.Services.TryGet<SynthesisedSoundEffects>(out var sounds) && sounds is not null && AudioOutput.For(ctx.Runtime) is not SilentAudioOutput
            ? sounds.Clip(source.Text("Music"))
            : null;
        // No HUD means no bar, and the arena component receives null; a HUD without art still gets
        // a bar in the default skin.
        BossHealthBar? bar = ctx.Hud is { } hud
            ? BossHealthBar.Build(hud, ctx.Art is null ? HudArt.Default : Zorvik.Art.HudSkin.From(ctx.Art), source.Text("Title"))
            : null;
        ArenaWalls(ctx, go, box);
        // Takes the base arena class, so the same set-up serves the desert and winter components
        // too.
        void Common(global::MapBoss a)
        {
            // Holds whichever boss the arena names, of any of the four kinds, despite the field's
            // name.
            a.SpiderBoss = boss;
            a.musicBoss = music;
            a.audioMusicBoss = clip;
            a.BoundsCenter = (box.Min + box.Max) / 2f;
            // Extents are half sizes: a box from (10, 2) to (30, 14) gives centre (20, 8) and
            // extents (10, 6).
            a.BoundsExtents = (box.Max - box.Min) / 2f;
            a.HealthBar = bar;
            a.LvManager = ctx.LevelManager;
            a.Camera = ctx.Camera;
        }
        switch (source.Type)
        {
            case MapBossDesert:
                var fake = Entrance(ctx, boss);
                go.AddComponent<global::MapBossDesert>(a => { Common(a); a.BossReal = boss; a.BossFake = fake; });
                break;
            case MapBossWinter:
                go.AddComponent<global::MapBossWinter>(Common);
                break;
            default:
                go.AddComponent<global::MapBoss>(Common);
                break;
        }
        return go;
    }

    /// <summary>The desert boss's stand-in: its rig alone, high above its spot, hidden until it comes down.</summary>
    private static GameObject Entrance(LevelBuildContext ctx, GameObject boss)
    {
        var holder = new GameObject(ctx.Runtime, "BossEntrance");
        holder.Transform.Position = boss.Transform.Position - new Vector2(0f, global::MapBossDesert.LandingLocalY);
        var fake = new GameObject(ctx.Runtime, "BossFake");
        fake.Transform.SetParent(holder.Transform, worldPositionStays: false);
        // Counted from the holder, not from the boss, so the way down is EntranceHeight minus
        // LandingLocalY.
        fake.Transform.LocalPosition = new Vector2(0f, EntranceHeight);
        fake.Transform.LocalScale = boss.Transform.LocalScale; // the same size as the boss it gives way to
        if (ctx.Art is { } art && boss.GetComponent<SkeletonAnimation>() is { Data: { } data })
        {
            fake.AddComponent<SkeletonAnimation>(s => { s.Data = data; s.SortingOrder = 6; });
            // Order 3 keeps the thread behind the rig, which draws at 6.
            fake.AddComponent<LineRenderer>(l => { l.Color = new Color(235, 235, 245, 200); l.Width = 0.06f; l.SortingOrder = 3; });
            // The component class, not the map type of the same name in All, which builds a
            // hanging spider.
            fake.AddComponent<SpiderLine>();
        }
        return fake;
    }

    /// <summary>The arena's side walls, tagged "LevelBounds": the frog children turn about at them.</summary>
    private static void ArenaWalls(LevelBuildContext ctx, GameObject arena, WorldRect box)
    {
        // The quarter-unit shift is half the wall's width, so the inner faces lie on the box's
        // edges: for a box from 10 to 30 the walls are centred on 9.75 and 30.25.
        foreach (var (name, x) in new[] { ("WallLeft", box.Min.X - 0.25f), ("WallRight", box.Max.X + 0.25f) })
        {
            var wall = new GameObject(ctx.Runtime, name) { Tag = "LevelBounds" };
            wall.Transform.SetParent(arena.Transform, worldPositionStays: false);
            // Set in world space after parenting, since x and the box are world values and the
            // arena does not stand at the origin.
            wall.Transform.Position = new Vector2(x, box.Min.Y);
            // The offset lifts the collider by half its height, so it spans the box from bottom to
            // top: from 2 to 14 it is 12 high with offset 6.
            wall.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.5f, box.Max.Y - box.Min.Y); c.Offset = new Vector2(0f, (box.Max.Y - box.Min.Y) / 2f); c.IsTrigger = true; });
            // A body of its own keeps touches of the wall from reaching the arena as if its own
            // trigger had been entered.
            wall.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
        }
    }
}
