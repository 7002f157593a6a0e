using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The hero as every level, the combat test scene, the tests and the benchmark build it: its
/// controller, stats, health, walk, jump, crouch and level bounds, tuned by <see cref="HeroFeel"/>,
/// and the sword in its hand.
/// </summary>
public static class HeroPrefab
{
    /// <summary>Where the sword hangs on the hero: its standing and crouched heights count from here.</summary>
    public const float HandHeight = 0.4f;

    public static readonly Vector2 HeroBox = new(0.8f, 1.7f);

    /// <summary>The sword stroke's hit box in the world (wide, tall), how far its centre sits below the sword, and the drawn glow's scale.</summary>
    private static readonly Vector2 SlashReach = new(1.3f, 1.4f), SlashScale = new(0.65f, 0.55f);
    private const float SlashDrop = -0.4f;

    /// <summary>How long a monster struck by the sword cannot be struck again: a little more than the swing's active frames.</summary>
    public const float SwingSpare = 0.2f;

    /// <summary>
    /// The hero "Player1" standing at <paramref name="feet"/>: controls, stats, health, crouch, jump and a sword.
    /// With <paramref name="drawn"/> the knight's rig plays the hero's animator; without it the stand-in shapes show.
    /// </summary>
    public static Character Build(Runtime runtime, Vector2 feet, GameArt? drawn = null)
    {
        var art = CombatTestArt.Instance;
        using (runtime.BatchCreate())
        {
            var go = new GameObject(runtime, "Hero") { Tag = "Player", Layer = CombatLayers.Player };
            go.Transform.Position = feet;
            var model = CombatPrefabs.Child(runtime, go, "Model", Vector2.Zero);
            if (drawn is null) model.AddComponent<SpriteRenderer>(s => { s.Sprite = art.Hero; s.SortingOrder = 10; });

            go.AddComponent<BoxCollider2D>(c => { c.Size = HeroBox; c.Offset = new Vector2(0f, HeroBox.Y / 2f); });
            go.AddComponent<CharacterControllerExtend>(c => { c.Potion = CombatPrefabs.PotionGlow; c.Shield = CombatPrefabs.ShieldBubble; HeroFeel.Tune(c); });
            go.AddComponent<Animator>();
            var hero = go.AddComponent<Character>(c => { c.CharacterType = CharacterType.Player; c.PlayerId = CharacterControllerExtend.PlayerId; });
            go.AddComponent<HealthPlayer>(h => h.DeathForce = new Vector2(0f, 9f));
            go.AddComponent<CharacterHorizontalMovement>(HeroFeel.Tune);
            go.AddComponent<CharacterJump>(HeroFeel.Tune);
            go.AddComponent<CharacterCrouchExtend>(HeroFeel.Tune);
            var hand = CombatPrefabs.Child(runtime, go, "Hand", new Vector2(0f, HandHeight));
            go.AddComponent<CharacterWeaponHandler>(w => w.WeaponAttachment = hand.Transform);
            go.AddComponent<CharacterLevelBounds>();
            go.AddComponent<CharacterStats>();
            go.AddComponent<CrouchSquash>(c => c.Model = model.Transform);
            var sword = Sword(runtime, hand);
            // The rig sits on the hero itself, where the animator and the facing flip live;
            // it draws its own sword and swoosh, so the stand-in blade and glow stay hidden.
            if (drawn is not null)
            {
                HeroRig.Attach(go, drawn.Skeleton("hero")).SortingOrder = 10;
                foreach (var renderer in sword.GetComponentsInChildren<SpriteRenderer>()) renderer.Enabled = false;
            }
            return hero;
        }
    }

    private static GameObject Sword(Runtime runtime, GameObject hand)
    {
        var art = CombatTestArt.Instance;
        var sword = CombatPrefabs.Child(runtime, hand, "Sword", Vector2.Zero);
        sword.Tag = "Knife";
        var blade = CombatPrefabs.Child(runtime, sword, "Blade", Vector2.Zero);
        blade.AddComponent<SpriteRenderer>(s => { s.Sprite = art.Sword; s.SortingOrder = 11; });

        var slash = CombatPrefabs.Child(runtime, sword, "Slash", new Vector2(0.75f, 0f));
        slash.Tag = "Knife";
        slash.Layer = CombatLayers.Weapons;
        // The glow is drawn small, so the box is sized against the slash's scale: in the world it
        // reaches from just before the hero to 1.7 in front and from the shins to the helmet
        // (0.3 to 1.7 above the feet standing), so a strike finds a chest or a bat at foot height.
        slash.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(SlashReach.X / SlashScale.X, SlashReach.Y / SlashScale.Y);
            c.Offset = new Vector2(0f, SlashDrop / SlashScale.Y);
            c.IsTrigger = true;
        });
        // A monster struck is spared only for the swing's own active time, so each swing lands once
        // and the next one (0.3 s later) lands again.
        slash.AddComponent<DamageOnTouch>(d =>
        {
            d.TargetLayerMask = 1 << CombatLayers.Enemies;
            d.KnockbackForce = new Vector2(1.5f, 1f);
            d.InvincibilityDuration = SwingSpare;
            d.FlickerDuration = SwingSpare;
        });
        slash.AddComponent<DamagePlayer>();
        slash.AddComponent<SpriteRenderer>(s => { s.Sprite = art.Glow; s.Color = new Color(255, 255, 255, 150); s.SortingOrder = 12; });
        slash.Transform.LocalScale = SlashScale;

        sword.AddComponent<MeleeWeapon>(w =>
        {
            w.DamageArea = slash;
            w.StartAnimationParameter = CharacterControllerExtend.MeleeAttackParameter;
            w.WeaponAttachmentOffset = new Vector3(0.3f, CharacterControllerExtend.StandingWeaponY, 0f);
            w.TimeBetweenUses = 0.3f;
        });
        sword.AddComponent<SwordSwing>(s => s.Blade = blade.Transform);
        return sword;
    }
}
