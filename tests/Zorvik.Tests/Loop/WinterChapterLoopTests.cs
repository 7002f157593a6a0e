using Zorvik.Data;
using Zorvik.Levels;
using Zorvik.Ulity;

namespace Zorvik.Tests.Loop;

/// <summary>
/// The winter chapter played in order by a player who has just beaten the cave's boss: each level
/// briefed from the world map's level list, started with the hero a player brings to it, won on its
/// recorded route, paid and the next one unlocked, up to the last winter level shipped in a row from
/// 46; the briefing of the level after it (60, the boss still being built, once 46 to 59 are all
/// there) shows the building notice and spends nothing.
/// </summary>
public class WinterChapterLoopTests
{
    private const int FirstWinterLevel = 46, WinterBoss = 60;

    [Fact]
    public void From_a_profile_that_has_just_unlocked_level_46_through_the_shipped_winter_levels_in_order_by_the_world_map_to_the_building_notice_after_them()
    {
        int last = ChapterRun.ShippedInARow(FirstWinterLevel, WinterBoss - 1); // the boss level 60 not yet among them
        Assert.True(last >= 50, $"the winter levels 46 to 50 are shipped (found up to {last})");
        using var game = new LoopHost();
        game.Store.SetInt(KEY.FIRST_OPEN_GAME, 1);
        game.Store.SetInt(KEY.LEVEL_CURRENT, FirstWinterLevel);
        // Forty-five levels on, every lesson has been given.
        foreach (var lesson in new[] { KEY.TUT_WELCOME, KEY.TUT_CHALLENGE, KEY.TUT_POTION, KEY.TUT_SHIELD, KEY.TUT_OPENCHEST }) game.Store.SetInt(lesson, 1);
        game.Boot();
        game.StepUntilScene("WorldMap");
        game.PutOffTheDailyReward();
        ChapterRun.OpenTheLevelList(game, 4, "the winter's level list");

        for (int level = FirstWinterLevel; level <= last; level++)
        {
            ChapterRun.WinTheBriefedLevel(game, level);
            game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 5f, $"the level list reopened after level {level}");
            game.Wait(0.5f);
        }

        var stars = game.Materials.ListStarsWinMain;
        Assert.All(Enumerable.Range(FirstWinterLevel, last - FirstWinterLevel + 1), level => Assert.Contains(stars, s => s.level == level && s.star1 == 1));

        // The level after the last one shipped, the boss of 60 once the whole chapter is: the notice, and no energy spent.
        Assert.Equal(last + 1, DataManager.LevelSelect);
        if (game.Materials.Energy < 1) ForestChapterLoopTests.WaitForEnergyAway(game);
        int before = game.Materials.Energy;
        game.Tap("ButtonStart");
        game.StepUntil(() => game.IsShown(PopupType.PopupBuilding), 3f, $"the notice that level {last + 1} is being built");
        Assert.Equal(("WorldMap", before, last + 1), (game.Scene, game.Materials.Energy, DataManager.GetLevelLast()));
    }
}
