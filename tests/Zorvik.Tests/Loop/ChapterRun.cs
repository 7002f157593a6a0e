using Zorvik.Data;
using Zorvik.LevelForge;
using Zorvik.Levels;
using Zorvik.Ulity;

namespace Zorvik.Tests.Loop;

/// <summary>The steps a whole-chapter test repeats for every level: a player who always wins, playing from the world map.</summary>
internal static class ChapterRun
{
    /// <summary>BATTLE, the chapter's picture in the chapter select, and its level list, briefing the last unlocked level.</summary>
    public static void OpenTheLevelList(LoopHost game, int chapter, string what)
    {
        game.Tap("ButtonBattle");
        game.Tap(PopupType.PopupChapterSelect, $"Root/Scroll/Content/Chapter{chapter}/Picture");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 5f, what);
        game.Wait(0.5f);
    }

    /// <summary>
    /// The briefed level, a first clear: started with the hero a player brings to it (one energy spent, after a wait
    /// away when there is none), won on its recorded route with its first star, left for the world map; it paid at
    /// least the briefing's gold and gems (the coins picked up and a boss's gems besides) and unlocked the next.
    /// </summary>
    public static void WinTheBriefedLevel(LoopHost game, int level)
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
    }

    /// <summary>The highest level n from <paramref name="first"/> up to at most <paramref name="most"/> such that all of first to n are shipped.</summary>
    public static int ShippedInARow(int first, int most)
    {
        int n = first - 1;
        while (n < most && File.Exists(Path.Combine(LevelScenes.DefaultFolder, $"Level{n + 1}.tmj"))) n++;
        return n;
    }
}
