using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Art;
using Zorvik.Engine.Platformer;

/// <summary>
/// The objects of a combat scene, built the way a level's template and prefabs would hold
/// them: monsters, the pooled numbers, coins and effects, ground, planks and jump pads (the
/// hero is <see cref="HeroPrefab"/>). The levels, the combat test scene, the tests and the
/// benchmark all build from here.
/// </summary>
public static class CombatPrefabs
{
    public const string TextDamage = "Combat/TextDamage";
    public const string TextGold = "Combat/TextGold";
    public const string Coin = "Combat/Coin";
    public const string Sparkle = "Combat/Sparkle";
    public const string PotionGlow = "Combat/PotionGlow";
    public const string ShieldBubble = "Combat/ShieldBubble";

    public static readonly Vector2 MonsterBox = new(0.9f, 1.1f);

    private static readonly Color DamageRed = new(255, 70, 60), GoldYellow = new(255, 215, 70), ShieldBlue = new(120, 190, 255, 170), PotionGreen = new(120, 255, 140, 200);

    /// <summary>Registers the pooled objects' prefabs with the runtime.</summary>
    /// <param name="drawn">The game's art for the coins; null keeps the stand-in disc.</param>
    public static void Register(Runtime runtime, GameArt? drawn = null)
    {
        var prefabs = runtime.Prefabs;
        // With the game's art the numbers take the drawn styles' colours and the effects its sprites.
        var damage = drawn is null ? (DamageRed, Ink: new Color(40, 20, 20)) : (NumberStyles.Damage.Fill, Ink: NumberStyles.Damage.Outline);
        var gold = drawn is null ? (GoldYellow, Ink: new Color(40, 20, 20)) : (NumberStyles.Gold.Fill, Ink: NumberStyles.Gold.Outline);
        prefabs.Register(TextDamage, () => Number<TextEffect>(runtime, "TextDamage", damage.Item1, damage.Ink));
        prefabs.Register(TextGold, () => Number<TextEffectGold>(runtime, "TextGold", gold.Item1, gold.Ink));
        prefabs.Register(Coin, () => MakeCoin(runtime, drawn));
        prefabs.Register(Sparkle, () => MakeSparkle(runtime, drawn));
        if (drawn is null)
        {
            prefabs.Register(PotionGlow, () => Glow(runtime, "PotionGlow", CombatTestArt.Instance.Glow, PotionGreen, 2.6f, 1f));
            prefabs.Register(ShieldBubble, () => Glow(runtime, "ShieldBubble", CombatTestArt.Instance.RingSprite, ShieldBlue, 2.4f, CharacterControllerExtend.ShieldSeconds));
        }
        else
        {
            prefabs.Register(PotionGlow, () => PotionBubbles(runtime, drawn));
            prefabs.Register(ShieldBubble, () => Glow(runtime, "ShieldBubble", drawn.Sprite(EffectArt.AtlasName, "shield_bubble"), new Color(255, 255, 255, 200), 2.6f, CharacterControllerExtend.ShieldSeconds));
        }
    }

    // ----- monsters -----

    /// <summary>A slime with <see cref="MonsterData"/> and <see cref="HealthExtend"/>, patrolling its ledge, throwing <paramref name="coins"/> coins when it dies.</summary>
    public static Character Monster(Runtime runtime, string name, Vector2 feet, int hpBase, int attackBase, int coins, bool patrol = true, GameArt? drawn = null)
    {
        var art = CombatTestArt.Instance;
        using (runtime.BatchCreate())
        {
            var go = new GameObject(runtime, name) { Tag = "Enemies", Layer = CombatLayers.Enemies };
            go.Transform.Position = feet;
            var model = Child(runtime, go, "Model", Vector2.Zero);
            if (drawn is null) model.AddComponent<SpriteRenderer>(s => { s.Sprite = art.Slime; s.SortingOrder = 5; });

            go.AddComponent<BoxCollider2D>(c => { c.Size = MonsterBox; c.Offset = new Vector2(0f, MonsterBox.Y / 2f); });
            go.AddComponent<CharacterController2D>();
            go.AddComponent<Animator>();
            var monster = go.AddComponent<Character>(c => { c.CharacterType = CharacterType.AI; c.ArtFacesRight = false; c.StartsFacingRight = false; });
            go.AddComponent<HealthExtend>(h =>
            {
                h.CoinsSpawn = Coin;
                h.NumberCoins = coins;
                h.FlickerOnHit = false;
                h.DeathForce = new Vector2(0f, 7f);
                h.DelayBeforeDestruction = 0.8f;
            });
            go.AddComponent<DamageOnTouch>(d => { d.TargetLayerMask = 1 << CombatLayers.Player; d.KnockbackForce = new Vector2(7f, 6f); });
            go.AddComponent<MonsterData>(m => { m.HPBase = hpBase; m.AttackBase = attackBase; });
            go.AddComponent<DamageEffect>(d => { d.textDamage = TextDamage; d.TextEffectOffset = new Vector3(0f, 1.4f, 0f); });
            go.AddComponent<SimpleFlash>(f => f.duration = 0.12f);
            go.AddComponent<CharacterHorizontalMovement>(m => m.WalkSpeed = 1.5f);
            if (drawn is not null) DrawnLooks.Monster(go, drawn, 5);
            if (patrol)
            {
                var walk = go.AddComponent<AIActionPatrol>();
                var brain = go.AddComponent<AIBrain>();
                brain.AddState("Patrolling").Do(walk);
            }
            return monster;
        }
    }

    // ----- the level -----

    /// <summary>
    /// Solid ground from <paramref name="left"/> to <paramref name="right"/> with its top at <paramref name="top"/>,
    /// drawn as the chapter's autotiled ground when <paramref name="tiles"/> is given (whole cells), else as a stand-in strip.
    /// </summary>
    public static GameObject Ground(Runtime runtime, string name, float left, float right, float top, float depth = 4f, Atlas? tiles = null)
    {
        var go = Block(runtime, name, new Vector2(left, top - depth), new Vector2(right, top), CombatLayers.Ground);
        go.Tag = "Ground";
        if (tiles is not null) Tiled(go, tiles, '#', right - left, depth, new Vector2(left, top - depth));
        else go.AddComponent<SpriteRenderer>(s => { s.Sprite = CombatTestArt.Instance.Ground; s.DrawMode = SpriteDrawMode.Tiled; s.Size = new Vector2(right - left, depth); s.SortingLayerName = "Background"; });
        return go;
    }

    /// <summary>A one-way plank: stood on from above, jumped through from below; drawn as the chapter's platform tiles when <paramref name="tiles"/> is given.</summary>
    public static GameObject Plank(Runtime runtime, string name, float left, float right, float top, Atlas? tiles = null)
    {
        var go = Block(runtime, name, new Vector2(left, top - 0.3f), new Vector2(right, top), CombatLayers.OneWay);
        go.Tag = "Ground";
        if (tiles is not null) Tiled(go, tiles, '=', right - left, 1f, new Vector2(left, top - 1f));
        else go.AddComponent<SpriteRenderer>(s => { s.Sprite = CombatTestArt.Instance.Plank; s.DrawMode = SpriteDrawMode.Sliced; s.Size = new Vector2(right - left, 0.3f); });
        return go;
    }

    /// <summary>Hangs a block of whole tile cells of <paramref name="cell"/> under <paramref name="owner"/>, its lower-left corner at <paramref name="bottomLeft"/> in the world.</summary>
    private static void Tiled(GameObject owner, Atlas tiles, char cell, float width, float height, Vector2 bottomLeft)
    {
        string row = new(cell, (int)MathF.Round(width));
        var rows = Enumerable.Repeat(row, Math.Max(1, (int)MathF.Round(height))).ToList();
        TileMapView.Build(tiles, rows, bottomLeft, "Background").Transform.SetParent(owner.Transform, worldPositionStays: true);
    }

    /// <summary>A spring standing on the ground at <paramref name="feet"/>.</summary>
    public static JumperExtend JumpPad(Runtime runtime, Vector2 feet, float launchForce = 24f, GameArt? drawn = null)
    {
        using (runtime.BatchCreate())
        {
            var go = new GameObject(runtime, "JumpPad");
            go.Transform.Position = feet;
            go.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1.2f, 0.5f); c.Offset = new Vector2(0f, 0.25f); c.IsTrigger = true; });
            go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
            go.AddComponent<Animator>();
            if (drawn is not null) DrawnLooks.Object(go, drawn, "jumppad", 0);
            else go.AddComponent<SpriteRenderer>(s => s.Sprite = CombatTestArt.Instance.Spring);
            return go.AddComponent<JumperExtend>(j => j.LaunchForce = launchForce);
        }
    }

    public static GameObject Block(Runtime runtime, string name, Vector2 min, Vector2 max, int layer)
    {
        var go = new GameObject(runtime, name) { Layer = layer };
        go.Transform.Position = (min + max) / 2f;
        go.AddComponent<BoxCollider2D>(c => c.Size = max - min);
        return go;
    }

    // ----- pooled objects -----

    private static GameObject Number<T>(Runtime runtime, string name, Color color, Color ink) where T : FloatingNumber, new()
    {
        var go = new GameObject(runtime, name);
        go.Transform.LocalScale = new Vector2(TextEffect.NumberScale);
        var text = Child(runtime, go, "Text", Vector2.Zero);
        var renderer = text.AddComponent<TextRenderer>(t =>
        {
            t.Color = color;
            t.Bold = true;
            t.OutlineWidth = 0.08f;
            t.OutlineColor = ink;
            t.SortingLayerName = "Numbers";
        });
        go.AddComponent<T>(n => n.textEffect = renderer);
        return go;
    }

    private static GameObject MakeCoin(Runtime runtime, GameArt? drawn)
    {
        var go = new GameObject(runtime, "Coin") { Layer = CombatLayers.Coins };
        go.AddComponent<Rigidbody2D>(rb => rb.Mass = 0.1f);
        go.AddComponent<CircleCollider2D>(c => c.Radius = 0.25f);
        if (drawn is not null) CoinLook(runtime, go, drawn, 0.25f, 4);
        else go.AddComponent<SpriteRenderer>(s => { s.Sprite = CombatTestArt.Instance.Coin; s.SortingOrder = 4; });
        go.AddComponent<Coin>(c => { c.Effect = Sparkle; c.textGold = TextGold; c.TextEffectOffset = new Vector3(0f, 0.6f, 0f); });
        return go;
    }

    /// <summary>A spinning drawn coin under <paramref name="coin"/>, sized to its collider's <paramref name="radius"/>.</summary>
    public static void CoinLook(Runtime runtime, GameObject coin, GameArt drawn, float radius, int order)
    {
        var look = Child(runtime, coin, "Look", Vector2.Zero);
        DrawnLooks.Object(look, drawn, "coin", order);
        float size = drawn.Sprite(ObjectArt.AtlasName, "coin").WorldSize.X;
        look.Transform.LocalScale = new Vector2(2f * radius / size);
    }

    private static GameObject MakeSparkle(Runtime runtime, GameArt? drawn)
    {
        var go = new GameObject(runtime, "Sparkle");
        go.AddComponent<ParticleEffect>(e =>
        {
            if (drawn is not null)
            {
                ArtEffects.CoinSparkle(e, drawn);
                e.SortingLayerName = "Effects";
                return;
            }
            ParticlePresets.Burst(e);
            e.BurstCount = 12;
            e.Sprite = CombatTestArt.Instance.Sparkle;
            e.StartSize = new Vector2(0.12f, 0.22f);
            e.Colors = [new Color(255, 240, 150), Color.White];
            e.SortingLayerName = "Effects";
        });
        go.AddComponent<PooledEffect>(p => p.Seconds = 0.7f);
        return go;
    }

    /// <summary>Bubbles and hearts rising round the hero while the potion heals, over a soft green glow.</summary>
    private static GameObject PotionBubbles(Runtime runtime, GameArt drawn)
    {
        var go = Glow(runtime, "PotionGlow", CombatTestArt.Instance.Glow, PotionGreen, 2.6f, 1.4f);
        var bubbles = Child(runtime, go, "Bubbles", new Vector2(0f, 0.4f));
        bubbles.AddComponent<ParticleEffect>(e => { ArtEffects.PotionBubbles(e, drawn); e.SortingLayerName = "Effects"; });
        return go;
    }

    private static GameObject Glow(Runtime runtime, string name, Sprite sprite, Color color, float size, float seconds)
    {
        var go = new GameObject(runtime, name);
        var look = Child(runtime, go, "Look", new Vector2(0f, 0.9f));
        look.Transform.LocalScale = new Vector2(size / (sprite.WorldSize.X));
        look.AddComponent<SpriteRenderer>(s => { s.Sprite = sprite; s.Color = color; s.SortingLayerName = "Effects"; });
        go.AddComponent<PooledEffect>(p => p.Seconds = seconds);
        return go;
    }

    /// <summary>A child of <paramref name="parent"/> on its layer at <paramref name="localPosition"/>.</summary>
    internal static GameObject Child(Runtime runtime, GameObject parent, string name, Vector2 localPosition)
    {
        var go = new GameObject(runtime, name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
