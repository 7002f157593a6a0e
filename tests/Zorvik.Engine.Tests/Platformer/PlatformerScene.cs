using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;

namespace Zorvik.Engine.Tests.Platformer;

/// <summary>
/// Builders for small platformer levels. Layers: 8 ground, 9 one-way platforms, 10 player,
/// 11 enemies; ground and one-way are the controller's solid and one-way layers. Characters
/// have their pivot at the feet: a 1 x 1.8 box above the position.
/// </summary>
internal static class PlatformerScene
{
    public const int GroundLayer = 8, OneWayLayer = 9, PlayerLayer = 10, EnemyLayer = 11;
    public static readonly Vector2 HeroSize = new(1f, 1.8f);

    public static HeadlessHost Host(float frameSeconds = HeadlessHost.DefaultFrameSeconds)
    {
        var host = new HeadlessHost(frameSeconds: frameSeconds);
        var layers = host.Runtime.Layers;
        layers.Define(GroundLayer, "Ground");
        layers.Define(OneWayLayer, "OneWayPlatforms");
        layers.Define(PlayerLayer, "Player");
        layers.Define(EnemyLayer, "Enemies");
        PlatformerLayers.Of(host.Runtime).Use(layers, "Ground", "OneWayPlatforms");
        return host;
    }

    /// <summary>A static block from its min corner to its max corner.</summary>
    public static GameObject Block(string name, Vector2 min, Vector2 max, int layer = GroundLayer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = (min + max) / 2f;
        go.AddComponent<BoxCollider2D>(c => c.Size = max - min);
        return go;
    }

    /// <summary>Ground 100 wide whose top is at <paramref name="top"/>.</summary>
    public static GameObject Ground(float top = 0f) => Block("Ground", new Vector2(-50f, top - 1f), new Vector2(50f, top));

    public static GameObject OneWay(string name, float left, float right, float top, float thickness = 0.2f) =>
        Block(name, new Vector2(left, top - thickness), new Vector2(right, top), OneWayLayer);

    /// <summary>A hero: player "Player1" with walking, jumping, crouching and the level bounds, and an input manager.</summary>
    public static Character Hero(Vector2 feet, bool withInput = true)
    {
        if (withInput && InputManager.ForPlayer(Runtime.Current, "Player1") is null)
            new GameObject("Input").AddComponent<InputManager>();
        return Body("Hero", feet, PlayerLayer, CharacterType.Player, go =>
        {
            go.AddComponent<CharacterHorizontalMovement>();
            go.AddComponent<CharacterJump>();
            go.AddComponent<CharacterCrouch>();
            go.AddComponent<CharacterLevelBounds>();
        });
    }

    /// <summary>An AI character with walking, on the enemy layer.</summary>
    public static Character Monster(string name, Vector2 feet, Action<GameObject>? extra = null) =>
        Body(name, feet, EnemyLayer, CharacterType.AI, go =>
        {
            go.AddComponent<CharacterHorizontalMovement>(m => m.WalkSpeed = 3f);
            extra?.Invoke(go);
        });

    /// <summary>A bare controller (no character) with a hero-sized box.</summary>
    public static CharacterController2D Mover(Vector2 feet, Vector2? size = null)
    {
        var box = size ?? HeroSize;
        using (Runtime.Current.BatchCreate())
        {
            var go = new GameObject("Mover") { Layer = PlayerLayer };
            go.Transform.Position = feet;
            go.AddComponent<BoxCollider2D>(c => { c.Size = box; c.Offset = new Vector2(0f, box.Y / 2f); });
            return go.AddComponent<CharacterController2D>();
        }
    }

    private static Character Body(string name, Vector2 feet, int layer, CharacterType type, Action<GameObject> abilities)
    {
        using (Runtime.Current.BatchCreate())
        {
            var go = new GameObject(name) { Layer = layer };
            go.Transform.Position = feet;
            go.AddComponent<BoxCollider2D>(c => { c.Size = HeroSize; c.Offset = new Vector2(0f, HeroSize.Y / 2f); });
            go.AddComponent<CharacterController2D>();
            go.AddComponent<Animator>();
            var character = go.AddComponent<Character>(c =>
            {
                c.CharacterType = type;
                c.PlayerId = type == CharacterType.Player ? "Player1" : "";
            });
            go.AddComponent<Health>(h => { h.InitialHealth = 100; h.MaximumHealth = 100; });
            abilities(go);
            return character;
        }
    }

    public static InputManager Input => InputManager.ForPlayer(Runtime.Current, "Player1")!;

    public static float Feet(this Character character) => character.Controller.Bounds.Min.Y;

    public static float Feet(this CharacterController2D controller) => controller.Bounds.Min.Y;
}
