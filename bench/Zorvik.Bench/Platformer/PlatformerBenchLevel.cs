/*
 * Builds the scene in a fixed order: layer names and collision rules, the static level, the hero,
 * the monsters and last the coins; the hero's Character is returned to the caller. Positions share
 * one convention: the ground surface is y = 0 and a character's position is at its feet, with the
 * collider shifted up by half its height. Damage picks its targets by layer mask, while coins know
 * the hero by the Player tag, so both the layer and the tag of the hero matter. A touched coin
 * goes from CoinPickup back to the runtime's pools.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Bench.Platformer;

/// <summary>
/// A level-sized scene for the platformer harness: 300 tiles of ground in 10-tile runs with
/// walls at both ends, 24 one-way ledges, a hero with a sword, 40 patrolling monsters with
/// contact damage and a sense for the hero, and 200 coins from a pool resting on the ground.
/// The hero keeps to the first stretch, fenced off, so the scene stays the same for the run.
/// </summary>
internal static class PlatformerBenchLevel
{
    /// <summary>
    /// These are layer numbers, not masks; a mask is made by shifting, so 1 &lt;&lt; EnemyLayer is
    /// 2048.
    /// </summary>
    public const int GroundLayer = 8, OneWayLayer = 9, PlayerLayer = 10, EnemyLayer = 11, CoinLayer = 12;
    public const int Monsters = 40, Coins = 200;

    public static Character Build(Runtime runtime)
    {
        var layers = runtime.Layers;
        layers.Define(GroundLayer, "Ground");
        layers.Define(OneWayLayer, "OneWayPlatforms");
        layers.Define(PlayerLayer, "Player");
        layers.Define(EnemyLayer, "Enemies");
        layers.Define(CoinLayer, "Coins");
        // Monsters pass through each other, and coins through monsters and other coins, so patrols
        // do not push the coins about.
        layers.SetCollision(EnemyLayer, EnemyLayer, false);
        layers.SetCollision(CoinLayer, EnemyLayer, false);
        layers.SetCollision(CoinLayer, CoinLayer, false);
        // Takes the layers by name, so these names must match the ones defined above.
        PlatformerLayers.Of(runtime).Use(layers, "Ground", "OneWayPlatforms");

        using (runtime.BatchCreate())
        {
            // Run i covers x from 10i to 10i + 10, so the 30 runs join up to x = 300, where the
            // right wall stands.
            for (int i = 0; i < 30; i++) Block(runtime, $"Ground{i}", new Vector2(i * 10f, -2f), new Vector2(i * 10f + 10f, 0f), GroundLayer);
            Block(runtime, "WallLeft", new Vector2(-1f, 0f), new Vector2(0f, 20f), GroundLayer);
            // Stands between the hero's start at x = 5 and the monsters and coins, which are
            // placed from x = 28 onwards.
            Block(runtime, "Fence", new Vector2(20f, 0f), new Vector2(21f, 20f), GroundLayer);
            Block(runtime, "WallRight", new Vector2(300f, 0f), new Vector2(301f, 20f), GroundLayer);
            for (int i = 0; i < 24; i++)
            {
                float x = 25f + i * 11f;
                Block(runtime, $"Ledge{i}", new Vector2(x, 3.3f), new Vector2(x + 6f, 3.5f), OneWayLayer);
            }
            new GameObject(runtime, "LevelManager").AddComponent<LevelManager>(l => l.LevelBounds = Bounds2D.FromMinMax(new Vector2(-1f, -20f), new Vector2(301f, 40f)));
            new GameObject(runtime, "Input").AddComponent<InputManager>();
        }

        var hero = Hero(runtime);
        for (int i = 0; i < Monsters; i++)
        {
            // Every third monster stands in the middle of ledge i / 3 (integer division): i = 3
            // gives ledge 1, x = 25 + 11 + 3 = 39 and y = 3.5. These 14 monsters use ledges 0 to
            // 13; the others stand on the ground.
            bool onLedge = i % 3 == 0;
            float x = 26f + i * 6.8f;
            float y = onLedge ? 3.5f : 0f;
            if (onLedge) x = 25f + (i / 3) * 11f + 3f;
            Monster(runtime, i, new Vector2(x, y));
        }

        var pool = runtime.Pools.Create("Bullet");
        Func<GameObject> coin = () => Coin(runtime);
        // The last coin lands at x = 30 + 199 * 1.35 = 298.65, short of the right wall. At y = 0.6
        // the coins start above the ground and drop onto it.
        for (int i = 0; i < Coins; i++) pool.Spawn(coin, new Vector2(30f + i * 1.35f, 0.6f));
        return hero;
    }

    /// <summary>
    /// Turns two corners into the centre and size that the object needs: the fence from (20, 0) to
    /// (21, 20) gets centre (20.5, 10) and size (1, 20).
    /// </summary>
    private static void Block(Runtime runtime, string name, Vector2 min, Vector2 max, int layer)
    {
        var go = new GameObject(runtime, name) { Layer = layer, Tag = "Ground" };
        go.Transform.Position = (min + max) / 2f;
        go.AddComponent<BoxCollider2D>(c => c.Size = max - min);
    }

    private static Character Hero(Runtime runtime)
    {
        using (runtime.BatchCreate())
        {
            var go = new GameObject(runtime, "Hero") { Layer = PlayerLayer, Tag = "Player" };
            go.Transform.Position = new Vector2(5f, 0f);
            go.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1f, 1.8f); c.Offset = new Vector2(0f, 0.9f); });
            go.AddComponent<CharacterController2D>();
            go.AddComponent<Animator>();
            var hero = go.AddComponent<Character>(c => { c.CharacterType = CharacterType.Player; c.PlayerId = "Player1"; });
            go.AddComponent<Health>(h => { h.InitialHealth = 1000; h.MaximumHealth = 1000; });
            go.AddComponent<CharacterHorizontalMovement>();
            go.AddComponent<CharacterJump>();
            go.AddComponent<CharacterCrouch>();
            go.AddComponent<CharacterWeaponHandler>();
            go.AddComponent<CharacterLevelBounds>();

            var weapon = new GameObject(runtime, "Sword") { Tag = "Knife" };
            weapon.Transform.SetParent(go.Transform, worldPositionStays: false);
            var area = new GameObject(runtime, "DamageArea") { Layer = PlayerLayer, Tag = "Knife" };
            area.Transform.SetParent(weapon.Transform, worldPositionStays: false);
            // Local to the sword, so the 1.2-wide hit box reaches from 0.3 to 1.5 along x from it.
            area.Transform.LocalPosition = new Vector2(0.9f, 0f);
            area.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1.2f, 1f); c.IsTrigger = true; });
            area.AddComponent<DamageOnTouch>(d => { d.DamageCaused = 50; d.TargetLayerMask = 1 << EnemyLayer; });
            weapon.AddComponent<MeleeWeapon>(w =>
            {
                w.DamageArea = area;
                w.StartAnimationParameter = "MeleeAttack";
                w.WeaponAttachmentOffset = new Vector3(0f, 1f, 0f);
            });
            return hero;
        }
    }

    private static void Monster(Runtime runtime, int index, Vector2 feet)
    {
        using (runtime.BatchCreate())
        {
            var go = new GameObject(runtime, $"Monster{index}") { Layer = EnemyLayer, Tag = "Enemies" };
            go.Transform.Position = feet;
            go.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1f, 1.2f); c.Offset = new Vector2(0f, 0.6f); });
            go.AddComponent<CharacterController2D>();
            go.AddComponent<Animator>();
            go.AddComponent<Character>(c => { c.CharacterType = CharacterType.AI; c.ArtFacesRight = false; c.StartsFacingRight = index % 2 == 0; });
            go.AddComponent<Health>(h => { h.InitialHealth = 100; h.MaximumHealth = 100; });
            go.AddComponent<CharacterHorizontalMovement>(m => m.WalkSpeed = 3f);
            go.AddComponent<DamageOnTouch>(d => { d.DamageCaused = 20; d.TargetLayerMask = 1 << PlayerLayer; d.KnockbackForce = new Vector2(6f, 5f); });
            var patrol = go.AddComponent<AIActionPatrol>();
            var chase = go.AddComponent<AIActionMoveTowardsTarget>();
            var sees = go.AddComponent<AIDecisionDetectTargetRadius>(d => { d.Radius = 6f; d.TargetLayerMask = 1 << PlayerLayer; });
            var brain = go.AddComponent<AIBrain>(b => b.DecisionFrequency = 0.1f);
            // One sense drives both changes: a detection leads from Patrolling to Chasing, and in
            // Chasing the null names no state for a detection, so the monster keeps chasing until
            // the sense fails.
            brain.AddState("Patrolling").Do(patrol).When(sees, "Chasing");
            brain.AddState("Chasing").Do(chase).When(sees, null, "Patrolling");
        }
    }

    private static GameObject Coin(Runtime runtime)
    {
        // The root carries the body and the solid circle that rests on the ground; the child's
        // trigger is wider, 0.45 against 0.25, so the pickup reaches beyond the solid coin.
        var go = new GameObject(runtime, "Coin") { Layer = CoinLayer };
        go.AddComponent<Rigidbody2D>(rb => rb.Mass = 0.1f);
        go.AddComponent<CircleCollider2D>(c => c.Radius = 0.25f);
        var pickup = new GameObject(runtime, "Pickup") { Layer = CoinLayer };
        pickup.Transform.SetParent(go.Transform, worldPositionStays: false);
        pickup.AddComponent<CircleCollider2D>(c => { c.Radius = 0.45f; c.IsTrigger = true; });
        pickup.AddComponent<CoinPickup>();
        return go;
    }

    /// <summary>Goes back to the pool when the hero touches it.</summary>
    private sealed class CoinPickup : Component
    {
        public int Collected;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player")) return;
            Collected++;
            // This component sits on the child, while the pooled object is the coin's root, so the
            // parent is what must be despawned.
            GameObject.Runtime.Pools.Despawn(Transform.Parent!.GameObject);
        }
    }
}
