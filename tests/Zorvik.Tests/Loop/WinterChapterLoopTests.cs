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
        int last = ShippedWinterLevels();
        Assert.True(last >= 50, $"the winter levels 46 to 50 are shipped (found up to {last})");
        using var game = new LoopHost();
        game.Store.SetInt(KEY.FIRST_OPEN_GAME, 1);
        game.Store.SetInt(KEY.LEVEL_CURRENT, FirstWinterLevel);
        // Forty-five levels on, every lesson has been given.
        foreach (var lesson in new[] { KEY.TUT_WELCOME, KEY.TUT_CHALLENGE, KEY.TUT_POTION, KEY.TUT_SHIELD, KEY.TUT_OPENCHEST }) game.Store.SetInt(lesson, 1);
        game.Boot();
        game.StepUntilScene("WorldMap");
        game.PutOffTheDailyReward();
        OpenTheWinterLevelList(game);

        for (int level = FirstWinterLevel; level <= last; level++)
        {
            Assert.Equal((level, false), (DataManager.LevelSelect, DataManager.IsReplay));
            if (game.Materials.Energy < 1) ForestChapterLoopTests.WaitForEnergyAway(game);
            int energy = game.Materials.Energy;
            var (gold, gems) = (game.Materials.Gold, game.Materials.Gem);
            game.BringTheExpectedHero("Level" + level); // as a player who kept up with the upgrades, and as the route was recorded
            game.Tap("ButtonStart");
            game.StepUntilLevelStarts("Level " + level);
            Assert.True(energy - 1 == game.Materials.Energy, $"level {level}: the start spent one of {energy} energy, left {game.Materials.Energy}");
            game.PlayRoute("Level" + level);
            Assert.True(GameManagerExtend.Instance!.star1 == 1, $"level {level} won with its first star");
            ForestChapterLoopTests.LeaveTheVictoryForTheMap(game);
            var paid = BriefingReward.For(level, level, 0);
            Assert.True(game.Materials.Gold >= gold + paid.Gold && game.Materials.Gem >= gems + paid.Gem, $"level {level} paid {game.Materials.Gold - gold} gold and {game.Materials.Gem - gems} gems, less than its {paid.Gold} and {paid.Gem}");
            Assert.Equal(level + 1, DataManager.GetLevelLast());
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

    /// <summary>The highest winter level n such that levels 46 to n are all shipped (the boss level 60 not yet among them).</summary>
    private static int ShippedWinterLevels()
    {
        int n = FirstWinterLevel - 1;
        while (n < WinterBoss - 1 && File.Exists(Path.Combine(LevelScenes.DefaultFolder, $"Level{n + 1}.tmj"))) n++;
        return n;
    }

    /// <summary>BATTLE, the winter's picture in the chapter select, and the level list, briefing the last unlocked level.</summary>
    private static void OpenTheWinterLevelList(LoopHost game)
    {
        game.Tap("ButtonBattle");
        game.Tap(PopupType.PopupChapterSelect, "Root/Scroll/Content/Chapter4/Picture");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 5f, "the winter's level list");
        game.Wait(0.5f);
    }
}
