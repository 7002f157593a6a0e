/*
 * Checks how the hero's health changes through hits, potions, the shield and tutorial state, and
 * what follows from a death. CombatWorld.Hero writes the maximum into the hero's record, builds
 * the hero and steps one frame, so anything its start depends on has to be set before that call.
 * The tests then act on HealthPlayer, the static CharacterControllerExtend.Instance or the input
 * manager, and wait by stepping the host.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;

namespace Zorvik.Tests.Combat;

public class HeroHealthTests
{
    /// <summary>
    /// The heal is 30 percent of the maximum and stops there: 650 + 300 = 950, while 700 + 300 just
    /// reaches 1000.
    /// </summary>
    public static TheoryData<int, int, int> Potions => new()
    {
        // maximum, current -> after a potion
        { 1000, 650, 950 },
        { 1000, 700, 1000 },
        { 1000, 1000, 1000 },
        { 333, 234, 333 },  // 234 is within 99.9 of the top
        { 333, 233, 332 },  // 233 is not: the heal is 99 (333 x 0.3, cut)
    };

    [Theory]
    [MemberData(nameof(Potions))]
    public void A_potion_heals_30_percent_of_the_maximum_and_never_past_it(int maximum, int current, int after)
    {
        using var world = new CombatWorld();
        world.Ground();
        var hero = world.Hero(Vector2.Zero, maximum);
        CombatWorld.HealthOf(hero).CurrentHealth = current;

        CharacterControllerExtend.Instance!.UsingPotion();

        Assert.Equal(after, CombatWorld.HealthOf(hero).CurrentHealth);
        Assert.Equal((float)after / maximum, world.HudBar.Fraction, 4);
        Assert.Single(world.Spawned<PooledEffect>());
    }

    [Fact]
    public void While_the_shield_is_up_a_monster_touch_does_nothing_and_ten_seconds_later_it_hurts_again()
    {
        using var world = new CombatWorld();
        world.Ground();
        var hero = world.Hero(Vector2.Zero, 1000);
        var health = CombatWorld.HealthOf(hero);
        CharacterControllerExtend.Instance!.UsingShield();
        // The monster stands almost on the hero, so its touch is there throughout and only the
        // shield holds it back.
        world.Monster(new Vector2(0.3f, 0f));

        world.Host.StepSeconds(9.9f);
        Assert.Equal(1000, health.CurrentHealth);
        Assert.True(health.Invulnerable);

        // Together 10.1 seconds and the frame that Monster steps, just past the shield's ten.
        world.Host.StepSeconds(0.2f);
        Assert.True(health.CurrentHealth < 1000);
    }

    [Fact]
    public void After_a_monster_hit_asking_half_a_second_the_hero_flickers_and_is_spared_for_a_second()
    {
        using var world = new CombatWorld();
        world.Ground();
        var hero = world.Hero(Vector2.Zero, 1000);
        var health = CombatWorld.HealthOf(hero);
        health.Damage(100, null, 0.5f, 0.5f); // what a monster's touch asks for

        bool flickered = false;
        // The condition records the flicker and returns false, so StepUntil runs its full count of
        // frames, up to 0.1 seconds short of the end of the spared time.
        world.Host.StepUntil(() =>
        {
            flickered |= health.IsShowingFlickerColor;
            return false;
        }, (int)((HeroFeel.HitInvulnerabilitySeconds - 0.1f) / world.Host.FrameSeconds));
        health.Damage(100, null, 0.5f, 0.5f);
        Assert.Equal(900, health.CurrentHealth);
        Assert.True(flickered, "the player sees the spared time as a flicker");

        // 0.15 seconds carries past the remaining 0.1, so the third hit counts: 900 - 100 = 800.
        world.Host.StepSeconds(0.15f);
        Assert.False(health.IsShowingFlickerColor);
        health.Damage(100, null, 0.5f, 0.5f);
        Assert.Equal(800, health.CurrentHealth);
    }

    [Fact]
    public void A_shield_raised_just_after_a_hit_still_lasts_its_ten_seconds()
    {
        using var world = new CombatWorld();
        world.Ground();
        var hero = world.Hero(Vector2.Zero, 1000);
        var health = CombatWorld.HealthOf(hero);
        health.Damage(100, null, 0.5f, 0.5f);

        CharacterControllerExtend.Instance!.UsingShield();
        // The spared second after the hit runs out within this wait; its end must not take the
        // shield down with it.
        world.Host.StepSeconds(9.5f);
        health.Damage(100, null, 0f, 0f);

        Assert.Equal(900, health.CurrentHealth);
        Assert.True(health.Invulnerable);
    }

    [Fact]
    public void The_hero_taking_exactly_its_health_dies_loses_the_challenge_and_goes_to_the_level_manager()
    {
        using var world = new CombatWorld();
        world.Ground();
        var hero = world.Hero(Vector2.Zero, 500);
        var deaths = new List<Character?>();
        // Subscribed before the blow, since the list is checked right after Damage with no frame
        // stepped in between.
        LevelEvents.Of(world.Runtime).Raised += e => { if (e.Type == LevelEventType.PlayerDeath) deaths.Add(e.OriginCharacter); };

        CombatWorld.HealthOf(hero).Damage(500, null, 0f, 0f);

        Assert.Equal(0, CombatWorld.HealthOf(hero).CurrentHealth);
        Assert.True(LevelAttempt.Current.IsLoseChallenge);
        Assert.True(hero.IsDead);
        Assert.Equal([hero], deaths);
        Assert.Equal(0f, world.HudBar.Fraction);
    }

    public static TheoryData<string> Untouchable => new() { "challenge won", "invulnerable", "dead" };

    [Theory]
    [MemberData(nameof(Untouchable))]
    public void A_won_challenge_an_invulnerable_or_a_dead_hero_takes_nothing(string state)
    {
        using var world = new CombatWorld();
        world.Ground();
        var hero = world.Hero(Vector2.Zero, 500);
        var health = CombatWorld.HealthOf(hero);
        switch (state)
        {
            case "challenge won": LevelAttempt.Current = new LevelAttemptState { IsWinChallenge = true }; break;
            case "invulnerable": health.Invulnerable = true; break;
            // Setting the value directly skips the death handling, so IsLoseChallenge stays false
            // and the shared check below fits all three states.
            case "dead": health.CurrentHealth = 0; break;
        }
        int hits = 0;
        HealthEvents.Of(world.Runtime).DamageTaken += _ => hits++;
        int before = health.CurrentHealth;

        health.Damage(100, null, 1f, 1f);

        Assert.Equal((before, 0, false), (health.CurrentHealth, hits, LevelAttempt.Current.IsLoseChallenge));
    }

    [Fact]
    public void The_potion_tutorial_starts_the_hero_hurt_and_its_end_heals_it_to_full()
    {
        using var world = new CombatWorld();
        world.Ground();
        // The flag must be up before Hero builds the character, because it lowers the starting
        // health to 700 of 1000, short by the 30 percent a potion gives back.
        TutorialFlags.Current = new TutorialFlagsState { IsPotion = true };
        var hero = world.Hero(Vector2.Zero, 1000);
        var health = CombatWorld.HealthOf(hero);
        Assert.Equal((700, 700, 1000), (health.InitialHealth, health.CurrentHealth, health.MaximumHealth));

        hero.GetComponent<CharacterStats>()!.SetHealthTutPotion();

        Assert.Equal(1000, health.CurrentHealth);
        Assert.Equal(1f, world.HudBar.Fraction);
    }

    [Fact]
    public void The_sword_deals_the_hero_attack()
    {
        using var world = new CombatWorld();
        world.Ground();
        // The record is changed before the hero is built from it, and 77 differs from the
        // monster's default attack of 40, so the loss can be recognised as the hero's.
        world.Manager.HeroDataSave.Attack = 77;
        var hero = world.Hero(Vector2.Zero);
        var monster = world.Monster(new Vector2(1.2f, 0f), hp: 500);
        var health = monster.GetComponent<HealthExtend>()!;
        int before = health.CurrentHealth;

        world.Input.ShootButtonDown();
        world.Host.StepSeconds(0.3f);

        Assert.Equal(before - 77, health.CurrentHealth);
    }
}
