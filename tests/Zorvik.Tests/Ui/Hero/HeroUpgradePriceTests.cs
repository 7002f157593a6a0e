using Zorvik.Data;
using Zorvik.HeroData;
using Xunit;

namespace Zorvik.Tests.Ui.Hero;

/// <summary>The price and gains of an upgrade by hero level, and their step at every fifth level.</summary>
public class HeroUpgradePriceTests
{
    // Distinct numbers in every column, so a column read in place of another shows.
    private static readonly HeroDetail Row = new() { Gold = 100, Gold_Up = 30, Health_Up = 40, Attack_Up = 7, Defense_Up = 3 };

    [Theory]
    // level, price, health, attack, defense
    [InlineData(1, 100, 40, 7, 3)]
    [InlineData(4, 190, 40, 7, 3)]    // Gold + 3 × Gold_Up
    [InlineData(5, 420, 45, 8, 4)]    // Gold + 4 × Gold_Up + 200: the first step
    [InlineData(9, 540, 45, 8, 4)]
    [InlineData(10, 770, 50, 9, 5)]   // the second step: + 400, health + 10, attack and defense + 2
    [InlineData(51, 3600, 90, 17, 13)] // past the "/50" on the label, the same formulas
    public void Price_and_gains_follow_the_hero_level(int level, int price, int health, int attack, int defense)
    {
        Assert.Equal(price, HeroUpgradePrice.At(Row, level));
        Assert.Equal(new HeroUpgradeGain(health, attack, defense), HeroUpgradePrice.GainAt(Row, level));
    }

    [Fact]
    public void The_next_upgrade_is_priced_for_the_saved_hero_on_the_first_table_row()
    {
        using var scene = new HeroScene();
        scene.Give(heroLevel: 10, gold: 949);

        Assert.Equal(100 + 50 * 9 + 400, HeroUpgradePrice.Next());
        Assert.Equal(new HeroUpgradeGain(50, 7, 3), HeroUpgradePrice.NextGain());
        Assert.False(HeroUpgradePrice.IsAffordable());
        DataManager.Instance.MaterialDataSave.Gold = 950;
        Assert.True(HeroUpgradePrice.IsAffordable());
    }
}
