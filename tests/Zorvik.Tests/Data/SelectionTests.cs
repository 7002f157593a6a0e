using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Data;

/// <summary>Choosing an adventure level as its briefing would, reward included.</summary>
public class SelectionTests
{
    [Theory]
    // level, last unlocked, random booster: replay, gold, gems, potions, shields
    [InlineData(1, 1, 0, false, 50, 5, 1, 0)]   // level 1 gives a potion
    [InlineData(2, 2, 1, false, 60, 5, 0, 1)]   // level 2 gives a shield
    [InlineData(7, 7, 1, false, 110, 5, 1, 0)]  // later levels as the draw says
    [InlineData(7, 9, 0, true, 110, 5, 0, 0)]   // a replay: gold only (its gems are not paid)
    [InlineData(8, 9, 0, true, 120, 5, 0, 0)]
    [InlineData(9, 9, 0, false, 130, 5, 0, 1)]
    public void Selecting_an_adventure_level_sets_the_reward_its_briefing_shows(int level, int lastUnlocked, int booster, bool replay, int gold, int gem, int potion, int shield)
    {
        using var test = new DataTestHost();
        test.StartData();
        Prefs.SetInt(KEY.LEVEL_CURRENT, lastUnlocked);
        DataManager.RandomBooster = booster;
        DataManager.amountPotion = DataManager.amountShield = 9;

        DataManager.SelectLevel(Zorvik.Levels.LevelId.Adventure(level));

        Assert.Equal((level, replay), (DataManager.LevelSelect, DataManager.IsReplay));
        Assert.Equal((gold, gem, potion, shield), (DataManager.amountGold, DataManager.amountGem, DataManager.amountPotion, DataManager.amountShield));
    }
}
