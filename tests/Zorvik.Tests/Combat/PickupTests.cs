/*
 * Checks what the hero gains by touching things: pooled coins, gold placed in a level, coins
 * dropped by a killed monster, and the launch from a jump pad. Each test builds a world with
 * ground and a hero, brings the two together by position, walking or teleport, and steps the host
 * so that the contact is handled. Gold is read from the current LevelAttempt and from the HUD's
 * text.
 */
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Seams;

namespace Zorvik.Tests.Combat;

public class PickupTests
{
    /// <summary>
    /// The value rises by one after every 15 levels, so the rows sit on both sides of each edge:
    /// level 15 still pays 1, level 16 pays 2. Level 0 pays 1 as well.
    /// </summary>
    public static TheoryData<int, int> Values => new()
    {
        { 0, 1 }, { 1, 1 }, { 15, 1 }, { 16, 2 }, { 30, 2 }, { 31, 3 }, { 45, 3 }, { 46, 4 }, { 60, 4 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_coin_is_worth_more_each_chapter_and_the_HUD_shows_the_attempts_gold(int level, int gold)
    {
        using var world = new CombatWorld(level);
        world.Ground();
        world.Hero(Vector2.Zero);
        // Starting from 10 separates the coin's own value from the total: at level 16 the floating
        // text must say +2 and the HUD 12.
        LevelAttempt.Current.Gold = 10; // picked up before
        var coin = world.Pool.Spawn(CombatPrefabs.Coin, new Vector2(0f, 0.5f));

        world.Host.Step(2);

        Assert.False(world.Runtime.Pools.IsSpawned(coin));
        Assert.Equal(10 + gold, LevelAttempt.Current.Gold);
        Assert.Equal("+" + gold, Assert.Single(world.Spawned<TextEffectGold>()).textEffect!.Value);
        Assert.Equal((10 + gold).ToString(), world.Hud.GoldText!.Value);
        Assert.Single(world.Spawned<PooledEffect>());
    }

    [Fact]
    public void Placed_gold_adds_one_shows_no_number_and_moves_the_HUDs_counter()
    {
        // A pooled coin would be worth 3 at level 40, so a total of 1 shows that placed gold
        // ignores the level.
        using var world = new CombatWorld(40);
        world.Ground();
        world.Hero(Vector2.Zero);
        var gold = new GameObject("Gold") { Layer = CombatLayers.Coins };
        gold.Transform.Position = new Vector2(0f, 1f);
        gold.AddComponent<CircleCollider2D>(c => { c.Radius = 0.3f; c.IsTrigger = true; });
        gold.AddComponent<CoinGold>();

        world.Host.Step(2);

        Assert.True(gold.IsDestroyed);
        Assert.Equal(1, LevelAttempt.Current.Gold);
        Assert.Empty(world.Spawned<TextEffectGold>());
        Assert.Equal("1", world.Hud.GoldText!.Value);
    }

    [Fact]
    public void Coins_thrown_by_a_monster_land_and_are_collected_by_walking_over_them()
    {
        using var world = new CombatWorld(level: 20);
        world.Ground();
        // Six units away, the hero touches no coin during the two seconds in which they are thrown
        // and settle.
        var hero = world.Hero(new Vector2(-6f, 0f));
        var monster = world.Monster(new Vector2(0f, 0f), coins: 3).GetComponent<HealthExtend>()!;
        monster.Damage(1000, null, 0f, 0f);
        world.Host.StepSeconds(2f);
        Assert.Equal(3, world.Spawned<Coin>().Count);
        Assert.All(world.Spawned<Coin>(), c => Assert.InRange(c.Transform.Position.Y, 0f, 0.5f));

        world.Input.SetHorizontalMovement(1f);
        world.Host.StepSeconds(1.6f);

        Assert.Empty(world.Spawned<Coin>());
        // Three coins at level 20 are worth 2 each.
        Assert.Equal(6, LevelAttempt.Current.Gold);
        Assert.True(hero.Transform.Position.X > 3f);
    }

    public static TheoryData<float, bool> Landings => new()
    {
        { 1.25f, true },  // within 0.8 of the top at 2
        { 1.1f, false },  // lower: a touch from the side
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_jump_pad_launches_only_a_hero_landing_on_it(float feet, bool launched)
    {
        using var world = new CombatWorld();
        // Ground and hero start well away from the pad, so the teleport below is their first
        // contact.
        world.Ground(-5f);
        var hero = world.Hero(new Vector2(-10f, -5f));
        var pad = CombatPrefabs.JumpPad(world.Runtime, new Vector2(0f, 1.5f));
        world.Host.Step();
        Assert.Equal(2f, pad.Top, 4);

        hero.Controller.Teleport(new Vector2(0f, feet));
        world.Host.Step();

        // The upward speed and the pad's animation must agree: both for a landing, neither for a
        // touch from the side.
        Assert.Equal(launched, hero.Controller.Velocity.Y > 10f);
        Assert.Equal(launched, pad.GetComponent<Animator>()!.IsTriggerSet("Actived"));
    }
}
