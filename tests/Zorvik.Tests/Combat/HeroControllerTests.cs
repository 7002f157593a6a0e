/*
 * Checks how the hero is steered and shown: which swing the attack button readies, the health
 * top-up in level 0, the percentage on the HUD and the revive. Tests build a fresh CombatWorld
 * with ground and a hero, set the state, then either call the button or controller directly or
 * step the host for effects that happen per frame. The static JoystickExtend.IsCrouch links the
 * joystick to the attack, so it has to be set before the button is pressed.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Combat;

public class HeroControllerTests
{
    /// <summary>
    /// Expects an armed hero: a missing weapon handler throws here, while a missing weapon comes
    /// back as null and fails in the caller.
    /// </summary>
    private static Weapon SwordOf(Character hero) => hero.FindAbility<CharacterWeaponHandler>()!.CurrentWeapon!;

    public static TheoryData<bool, string, float> Swings => new()
    {
        { true, "CrouchAttack", -0.2f },
        { false, "MeleeAttack", 1.0f },
    };

    [Theory]
    [MemberData(nameof(Swings))]
    public void The_attack_button_readies_a_crouched_or_standing_swing(bool crouched, string parameter, float y)
    {
        using var world = new CombatWorld();
        world.Ground();
        var hero = world.Hero(Vector2.Zero);
        var sword = SwordOf(hero);
        var button = new GameObject("Attack").AddComponent<ButtonAttack>();
        // Stale values show what the press overwrites: the name, y (5) and z (2) must change,
        // while x (0.3) must survive.
        sword.StartAnimationParameter = "Stale";
        sword.WeaponAttachmentOffset = new Vector3(0.3f, 5f, 2f);
        JoystickExtend.IsCrouch = crouched;

        button.OnClickAttack();

        Assert.Equal(parameter, sword.StartAnimationParameter);
        Assert.Equal(new Vector3(0.3f, y, 0f), sword.WeaponAttachmentOffset);
        // No frame has run since the press, so the button itself has to move the sword and not
        // just store the offset.
        Assert.Equal(new Vector2(0.3f, y), sword.Transform.LocalPosition);
        // Ties the parameter name to the hero's animator, so renaming it on one side only fails
        // here.
        Assert.Contains(parameter, hero.CharacterAnimator!.DeclaredParameters);
    }

    [Fact]
    public void Releasing_the_crouch_makes_the_next_swing_a_standing_one_and_drops_the_crouched_flag()
    {
        using var world = new CombatWorld();
        world.Ground();
        var hero = world.Hero(Vector2.Zero);
        var sword = SwordOf(hero);
        var button = new GameObject("Attack").AddComponent<ButtonAttack>();
        JoystickExtend.IsCrouch = true;
        button.OnPointerDown(new PointerEventData());
        // The crouched flag is expected only after a frame, so this step has to come before the
        // check.
        world.Host.Step();
        Assert.True(hero.CharacterAnimator!.GetBool("CrouchAttack"));
        button.OnPointerUp(new PointerEventData());

        // No frame runs from here on, so the swap of flags must happen within the release and
        // click calls.
        JoystickExtend.IsCrouch = false;
        button.OnClickAttack();

        Assert.Equal("MeleeAttack", sword.StartAnimationParameter);
        Assert.False(hero.CharacterAnimator.GetBool("CrouchAttack"));
        Assert.True(hero.CharacterAnimator.GetBool("MeleeAttack"));
    }

    [Fact]
    public void The_attack_key_with_down_held_swings_low()
    {
        using var world = new CombatWorld();
        world.Ground();
        var hero = world.Hero(Vector2.Zero);
        new GameObject("Attack").AddComponent<ButtonAttack>();
        world.Runtime.Input.SetKey(Keys.Down, true);
        // Down is held for 0.1 seconds first, so the crouch is already in place when the attack
        // key goes down.
        world.Host.StepSeconds(0.1f);

        world.Runtime.Input.SetKey(Keys.J, true);
        world.Host.Step();

        var sword = SwordOf(hero);
        Assert.True(sword.IsInUse);
        Assert.Equal(("CrouchAttack", -0.2f), (sword.StartAnimationParameter, sword.WeaponAttachmentOffset.Y));
    }

    /// <summary>
    /// At half health or less in level 0, a frame adds a fifth of the maximum, cut to a whole
    /// number: 50 + 20 = 70, and 100 + 66 = 166 (333 x 0.2 is 66.6). 51 of 100 is above half and
    /// stays, as does level 5.
    /// </summary>
    public static TheoryData<int, int, int, int> IntroHeals => new()
    {
        // level, maximum, current -> current after a frame
        { 0, 100, 50, 70 },
        { 0, 100, 51, 51 },
        { 0, 333, 100, 166 },
        { 5, 100, 50, 50 },
    };

    [Theory]
    [MemberData(nameof(IntroHeals))]
    public void In_the_introductory_level_a_hero_at_half_health_is_topped_up_each_frame(int level, int maximum, int current, int after)
    {
        using var world = new CombatWorld(level);
        world.Ground();
        var hero = world.Hero(Vector2.Zero, maximum);
        var health = CombatWorld.HealthOf(hero);
        health.CurrentHealth = current;

        world.Host.Step();

        Assert.Equal(after, health.CurrentHealth);
    }

    public static TheoryData<int, int, string> Percentages => new()
    {
        { 99, 200, "50%" },   // 49.5: to the even 50
        { 101, 200, "50%" },  // 50.5: to the even 50
        { 103, 200, "52%" },  // 51.5: to the even 52
        { 1, 3, "33%" },
        { 0, 300, "0%" },
        { 1000, 1000, "100%" },
    };

    [Theory]
    [MemberData(nameof(Percentages))]
    public void The_HUD_shows_the_health_as_a_whole_percentage_with_halves_to_even(int current, int maximum, string text)
    {
        using var world = new CombatWorld();
        world.Ground();
        var hero = world.Hero(Vector2.Zero, maximum);
        CombatWorld.HealthOf(hero).CurrentHealth = current;

        // The health was assigned directly, without a hit or a heal, so the label has to pick it
        // up during this frame.
        world.Host.Step();

        Assert.Equal(text, world.Hud.HealthText!.Value);
    }

    [Fact]
    public void A_revive_brings_the_hero_back_alive_with_half_its_maximum()
    {
        using var world = new CombatWorld();
        world.Ground();
        // The odd maximum makes half 50.5, which must end up as 50 and not 51.
        var hero = world.Hero(Vector2.Zero, 101);
        CombatWorld.HealthOf(hero).Damage(101, null, 0f, 0f);
        world.Levels.RespawnPlayer(hero);

        CharacterControllerExtend.Instance!.SetHealthRevive();

        Assert.Equal(50, CombatWorld.HealthOf(hero).CurrentHealth);
        Assert.True(hero.CharacterAnimator!.GetBool("Alive"));
        // The bar follows the whole-number health: 50 / 101 is 0.495, which three decimals tell
        // apart from an even 0.5.
        Assert.Equal(50f / 101f, world.HudBar.Fraction, 3);
    }
}
