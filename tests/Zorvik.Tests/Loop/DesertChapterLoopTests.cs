using Zorvik.Data;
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
        int last = ChapterRun.ShippedInARow(FirstDesertLevel, BossLevel);
        Assert.True(last == BossLevel, $"the desert levels 16 to 30 are all shipped (found up to {last})");
        using var game = new LoopHost();
        game.Store.SetInt(KEY.FIRST_OPEN_GAME, 1); // the world map's walk-through long done
        game.Store.SetInt(KEY.TUT_CHALLENGE, 1); // and the challenge list's hint
        game.Store.SetInt(KEY.LEVEL_CURRENT, FirstDesertLevel);
        game.Boot();
        game.StepUntilScene("WorldMap");
        game.PutOffTheDailyReward();
        ChapterRun.OpenTheLevelList(game, 2, "the desert's level list");

        for (int level = FirstDesertLevel; level <= last; level++)
        {
            ChapterRun.WinTheBriefedLevel(game, level);
            if (level < BossLevel) game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 3f, $"the level list reopened after level {level}");
        }

        // The boss beaten, the cave's first level is the one unlocked.
        Assert.Equal(BossLevel + 1, DataManager.GetLevelLast());
        var stars = game.Materials.ListStarsWinMain;
        Assert.All(Enumerable.Range(FirstDesertLevel, last - FirstDesertLevel + 1), level => Assert.Contains(stars, s => s.level == level && s.star1 == 1));
    }
}
