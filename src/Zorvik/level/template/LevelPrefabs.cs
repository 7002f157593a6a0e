using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Levels;

/// <summary>
/// The level objects the core map classes build: gold lying about, springs and moving planks.
/// Their colliders do not depend on the art, so a headless run plays exactly as the drawn one.
/// </summary>
public static class LevelPrefabs
{
    /// <summary>The spring's trigger: as tall as the drawn spring, so the hero lands on what it sees.</summary>
    public static readonly Vector2 JumpPadBox = new(1.2f, 1.2f);

    public const float GoldRadius = 0.3f;

    /// <summary>The planks' thickness when the map draws a moving platform thinner than this.</summary>
    public const float MinPlankHeight = 0.3f;

    /// <summary>Gold hovering just above <paramref name="feet"/>.</summary>
    public static GameObject PlacedGold(LevelBuildContext ctx, Vector2 feet, string name)
    {
        var runtime = ctx.Runtime;
        using (runtime.BatchCreate())
        {
            var go = new GameObject(runtime, name) { Layer = CombatLayers.Coins };
            go.Transform.Position = feet + new Vector2(0f, GoldRadius + 0.1f);
            go.AddComponent<CircleCollider2D>(c => { c.Radius = GoldRadius; c.IsTrigger = true; });
            if (ctx.Art is { } art) CombatPrefabs.CoinLook(runtime, go, art, GoldRadius, 4);
            else go.AddComponent<SpriteRenderer>(s => { s.Sprite = CombatTestArt.Instance.Coin; s.SortingOrder = 4; });
            go.AddComponent<CoinGold>(c => c.Effect = CombatPrefabs.Sparkle);
            return go;
        }
    }

    /// <summary>
    /// A spring standing at <paramref name="feet"/>. Its trigger is as tall as the drawn spring
    /// (the combat scene's was half its picture, so the hero sank into the coil before it sprang);
    /// the drawn rig shares the pad's object with the animator it plays, so the object is scaled
    /// to fit the rig to the box and the box is sized against that scale.
    /// </summary>
    public static JumperExtend JumpPad(LevelBuildContext ctx, Vector2 feet, float launchForce, string name)
    {
        var runtime = ctx.Runtime;
        using (runtime.BatchCreate())
        {
            var go = new GameObject(runtime, name);
            go.Transform.Position = feet;
            float scale = ctx.Art is { } drawn ? JumpPadBox.Y / DrawnJumpPadHeight(drawn) : 1f;
            go.Transform.LocalScale = new Vector2(scale);
            go.AddComponent<BoxCollider2D>(c => { c.Size = JumpPadBox / scale; c.Offset = new Vector2(0f, JumpPadBox.Y / 2f / scale); c.IsTrigger = true; });
            go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
            go.AddComponent<Animator>();
            if (ctx.Art is { } art) DrawnLooks.Object(go, art, JumpPadRig, 0);
            else
            {
                var spring = CombatTestArt.Instance.Spring;
                var look = new GameObject(runtime, "Look");
                look.Transform.SetParent(go.Transform, worldPositionStays: false);
                look.AddComponent<SpriteRenderer>(s => s.Sprite = spring);
                look.Transform.LocalScale = new Vector2(JumpPadBox.X / spring.WorldSize.X, JumpPadBox.Y / spring.WorldSize.Y);
            }
            return go.AddComponent<JumperExtend>(j => j.LaunchForce = launchForce);
        }
    }

    private const string JumpPadRig = "jumppad";

    /// <summary>The drawn spring at rest: the top of its highest part.</summary>
    private static float DrawnJumpPadHeight(GameArt art) =>
        art.Skeleton(JumpPadRig).Rig.Parts.Max(p => p.Position.Y + (p.Sprite?.WorldSize.Y ?? 0f) * p.BindScale.Y);

    /// <summary>
    /// A one-way plank over the map's rectangle <paramref name="source"/>, moving along
    /// <paramref name="path"/>: the path's shape, from where the plank is drawn (its first
    /// point stands for the plank's bottom centre).
    /// </summary>
    public static MovingPlatform MovingPlank(LevelBuildContext ctx, MapObject source, IReadOnlyList<Vector2> path, float speed, CycleOptions cycle)
    {
        var runtime = ctx.Runtime;
        var size = new Vector2(source.Size.X, MathF.Max(source.Size.Y, MinPlankHeight));
        using (runtime.BatchCreate())
        {
            var go = new GameObject(runtime, source.SceneName) { Layer = CombatLayers.OneWay, Tag = "Ground" };
            go.Transform.Position = source.Area.Center;
            go.AddComponent<BoxCollider2D>(c => c.Size = size);
            go.AddComponent<SpriteRenderer>(s =>
            {
                s.Sprite = ctx.Art is { } art ? art.Sprite(ObjectArt.AtlasName, "platform_moving") : CombatTestArt.Instance.Plank;
                s.DrawMode = SpriteDrawMode.Sliced;
                s.Size = size;
                s.SortingOrder = 1;
            });
            var platform = go.AddComponent<MovingPlatform>(p =>
            {
                p.Speed = speed;
                p.CycleOption = cycle;
            });
            foreach (var point in path) platform.AddPoint(point - path[0]);
            return platform;
        }
    }
}
