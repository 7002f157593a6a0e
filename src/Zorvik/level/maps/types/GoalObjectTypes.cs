using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Levels;

/// <summary>The level map classes of the goal, checkpoints, fall zones, the boss-arena anchor and the challenge chests.</summary>
public static class GoalObjectTypes
{
    /// <summary>The burst a broken challenge chest leaves, taken from the pool "Bullet".</summary>
    public const string ChestBurst = "Level/ChestBurst";

    /// <summary>A checkpoint's trigger: a post the hero walks through.</summary>
    public static readonly Vector2 CheckpointBox = new(1.2f, 2.5f);

    public static readonly Vector2 ChestBox = new(1f, 1f);

    /// <summary>Where the checkpoint's flag hangs on its pole before it rises.</summary>
    public static readonly Vector2 LoweredFlag = new(0.05f, 0.3f);

    public static IReadOnlyList<LevelObjectType> All { get; } =
    [
        new("Home", ObjectShape.Rect, [], BuildHome) { Doc = "the goal: entering it ends the level" },
        new("CheckPointPlus", ObjectShape.Point, [], BuildCheckpoint) { Doc = "a checkpoint flag; the hero respawns here after a revive" },
        new("CheckDeadPoint", ObjectShape.Rect,
            [PropertySpec.Object("ReturnPoint", "ReturnPoint", doc: "where the hero is put back")], BuildFallZone)
            { Doc = "a fall zone over a pit" },
        new("ReturnPoint", ObjectShape.Point, [], static (_, _) => null) { Doc = "the place a fall zone puts the hero back" },
        new("VictoryPoint", ObjectShape.Rect, [], BuildArenaAnchor) { Doc = "the boss arena's camera anchor" },
        new("BoxChallegen", ObjectShape.Point, [], BuildChest) { OnlyInMode = LevelMap.Challenge, Doc = "a challenge chest (challenge maps only)" },
    ];

    private static GameObject BuildHome(LevelBuildContext ctx, MapObject source)
    {
        var go = Trigger(ctx, source, source.Size);
        go.AddComponent<Home>();
        if (ctx.Art is { } art) DrawnLooks.Object(go, art, "goal", 1);
        return go;
    }

    private static GameObject BuildCheckpoint(LevelBuildContext ctx, MapObject source)
    {
        var go = Trigger(ctx, source, CheckpointBox);
        // The framework's checkpoint first: it records the respawn before the flag switches the trigger off.
        go.AddComponent<Checkpoint>();
        var flag = Child(go, "Flag", LoweredFlag);
        if (ctx.Art is { } art)
        {
            Child(go, "Pole", Vector2.Zero).AddComponent<SpriteRenderer>(s => { s.Sprite = art.Sprite(ObjectArt.AtlasName, "checkpoint_pole"); s.SortingOrder = 1; });
            DrawnLooks.Object(flag, art, "checkpoint_flag", 2);
        }
        else flag.AddComponent<Animator>();
        go.AddComponent<CheckPointPlus>(c => c.flag = flag);
        return go;
    }

    private static GameObject BuildFallZone(LevelBuildContext ctx, MapObject source)
    {
        var go = Trigger(ctx, source, source.Size);
        // The return point is the zone's first child, where the map's point object stands.
        var back = Child(go, "ReturnPoint", Vector2.Zero);
        back.Transform.Position = ctx.Referenced(source, "ReturnPoint").Position;
        SpriteRenderer? marker = null;
        if (ctx.Art is { } art) marker = go.AddComponent<SpriteRenderer>(s => s.Sprite = art.Sprite(ObjectArt.AtlasName, "fall_marker"));
        go.AddComponent<CheckDeadPoint>(c => c.spriteRender = marker);
        return go;
    }

    private static GameObject BuildArenaAnchor(LevelBuildContext ctx, MapObject source)
    {
        var go = Trigger(ctx, source, source.Size);
        // The level's bounds keep their size and end where the arena ends, so the view never shows past it.
        float offset = source.Area.Max.X - ctx.Bounds.Max.X / 2f - source.Position.X;
        go.AddComponent<VictoryPoint>(v => v.BoundsOffsetX = offset);
        return go;
    }

    private static GameObject BuildChest(LevelBuildContext ctx, MapObject source)
    {
        RegisterChestBurst(ctx.Runtime, ctx.Art);
        // On the monsters' layer: the hero's strikes meet nothing else.
        var go = Trigger(ctx, source, ChestBox, CombatLayers.Enemies);
        if (ctx.Art is { } art) go.AddComponent<SpriteRenderer>(s => { s.Sprite = art.Sprite(ObjectArt.AtlasName, "box_challenge"); s.SortingOrder = 3; });
        go.AddComponent<BoxChallegen>(b => b.exploChest = ChestBurst);
        return go;
    }

    /// <summary>Registers the chest's burst once per runtime.</summary>
    public static void RegisterChestBurst(Runtime runtime, GameArt? art)
    {
        if (runtime.Prefabs.Contains(ChestBurst)) return;
        runtime.Prefabs.Register(ChestBurst, () =>
        {
            var go = new GameObject(runtime, "ChestBurst");
            go.AddComponent<ParticleEffect>(e =>
            {
                if (art is not null) ArtEffects.ChestExplosion(e, art);
                else ParticlePresets.Burst(e);
                e.SortingLayerName = "Effects";
            });
            go.AddComponent<PooledEffect>(p => p.Seconds = 1f);
            return go;
        });
    }

    /// <summary>A trigger area of <paramref name="size"/> standing on the object's position (bottom centre), with the static body triggers need to meet the hero.</summary>
    internal static GameObject Trigger(LevelBuildContext ctx, MapObject source, Vector2 size, int layer = 0)
    {
        var go = new GameObject(ctx.Runtime, source.SceneName) { Layer = layer };
        go.Transform.Position = source.Position;
        go.AddComponent<BoxCollider2D>(c => { c.Size = size; c.Offset = new Vector2(0f, size.Y / 2f); c.IsTrigger = true; });
        go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
        return go;
    }

    private static GameObject Child(GameObject parent, string name, Vector2 localPosition)
    {
        var go = new GameObject(parent.Runtime, name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
