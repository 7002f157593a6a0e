using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.LevelForge;
using Zorvik.Levels;
using Zorvik.Ulity;

namespace Zorvik.Tests.Loop;

/// <summary>
/// The desert chapter played in order by a player who has just beaten the forest's boss: each
/// level briefed from the world map's level list, started, won on its recorded route, and the
/// reward paid and the next one unlocked, the boss of level 30 last.
/// </summary>
public class DesertChapterLoopTests
{
    private const int FirstDesertLevel = 16, BossLevel = 30;

    [Fact]
    public void From_a_profile_that_has_just_unlocked_level_16_through_the_desert_levels_16_to_30_in_order_by_the_world_map_the_boss_included()
    {
        int last = ShippedDesertLevels();
        Assert.True(last == BossLevel, $"the desert levels 16 to 30 are all shipped (found up to {last})");
        using var game = new LoopHost();
        game.Store.SetInt(KEY.FIRST_OPEN_GAME, 1); // the world map's walk-through long done
        game.Store.SetInt(KEY.TUT_CHALLENGE, 1); // and the challenge list's hint
        game.Store.SetInt(KEY.LEVEL_CURRENT, FirstDesertLevel);
        game.Boot();
        game.StepUntilScene("WorldMap");
        game.PutOffTheDailyReward();
        OpenTheDesertLevelList(game);

        for (int level = FirstDesertLevel; level <= last; level++)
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
            // A first clear pays at least the briefing's gold and gems (the coins picked up and a boss's gems besides).
            var paid = BriefingReward.For(level, level, 0);
            Assert.True(game.Materials.Gold >= gold + paid.Gold && game.Materials.Gem >= gems + paid.Gem, $"level {level} paid {game.Materials.Gold - gold} gold and {game.Materials.Gem - gems} gems, less than its {paid.Gold} and {paid.Gem}");
            Assert.Equal(level + 1, DataManager.GetLevelLast());
            if (level < BossLevel) game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 3f, $"the level list reopened after level {level}");
        }

        // The boss beaten, the cave's first level is the one unlocked.
        Assert.Equal(BossLevel + 1, DataManager.GetLevelLast());
        var stars = game.Materials.ListStarsWinMain;
        Assert.All(Enumerable.Range(FirstDesertLevel, last - FirstDesertLevel + 1), level => Assert.Contains(stars, s => s.level == level && s.star1 == 1));
    }

    /// <summary>The highest desert level n such that levels 16 to n are all shipped.</summary>
    private static int ShippedDesertLevels()
    {
        int n = FirstDesertLevel - 1;
        while (n < BossLevel && File.Exists(Path.Combine(LevelScenes.DefaultFolder, $"Level{n + 1}.tmj"))) n++;
        return n;
    }

    /// <summary>BATTLE, the desert's picture in the chapter select, and the level list, briefing the last unlocked level.</summary>
    private static void OpenTheDesertLevelList(LoopHost game)
    {
        game.Tap("ButtonBattle");
        game.Tap(PopupType.PopupChapterSelect, "Root/Scroll/Content/Chapter2/Picture");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 5f, "the desert's level list");
        game.Wait(0.5f);
    }
}
