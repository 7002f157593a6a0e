using Zorvik.Data;
using Zorvik.Levels;
using Zorvik.Ulity;

namespace Zorvik.Tests.Loop;

/// <summary>
/// The cave chapter played in order from a profile that has just opened it (the desert's boss beaten), each level
/// started from the world map's briefing and won on its recorded route, as a player who always wins would, through the
/// frog king of level 45 to the winter's first level.
/// </summary>
public class CaveChapterLoopTests
{
    private const int FirstCaveLevel = 31, CaveBoss = 45;

    [Fact]
    public void From_a_profile_that_has_just_opened_level_31_through_the_cave_levels_31_to_45_in_order_from_the_world_map_the_boss_included_to_level_46_open()
    {
        int last = ShippedCaveLevels();
        Assert.True(last == CaveBoss, $"the cave levels 31 to 45 are all shipped (found up to {last})");
        using var game = new LoopHost();
        game.Store.SetInt(KEY.FIRST_OPEN_GAME, 1);
        game.Store.SetInt(KEY.LEVEL_CURRENT, FirstCaveLevel);
        // Thirty levels on, every lesson has been given.
        foreach (var lesson in new[] { KEY.TUT_WELCOME, KEY.TUT_CHALLENGE, KEY.TUT_POTION, KEY.TUT_SHIELD, KEY.TUT_OPENCHEST }) game.Store.SetInt(lesson, 1);
        game.Boot();
        game.StepUntilScene("WorldMap");
        game.PutOffTheDailyReward();
        ToTheCaveLevelList(game);

        int waits = 0;
        for (int level = FirstCaveLevel; level <= CaveBoss; level++)
        {
            Assert.Equal((level, false), (DataManager.LevelSelect, DataManager.IsReplay));
            if (game.Materials.Energy < 1)
            {
                waits++;
                WaitForEnergyAway(game);
            }
            int energy = game.Materials.Energy;
            var (gold, gems) = (game.Materials.Gold, game.Materials.Gem);
            game.BringTheExpectedHero("Level" + level); // as a player who kept up with the upgrades, and as the route was recorded
            game.Tap("ButtonStart");
            game.StepUntilLevelStarts("Level " + level);
            Assert.Equal(energy - 1, game.Materials.Energy); // spent once the level has built
            game.PlayRoute("Level" + level);
            var attempt = GameManagerExtend.Instance!;
            Assert.True(attempt.star1 == 1, $"level {level} won with its first star");
            LeaveTheVictoryForTheMap(game);
            Assert.Equal(level + 1, DataManager.GetLevelLast());
            // A first clear pays at least the briefing's gold and gems (the coins picked up, and the frog king's gems, besides).
            var paid = BriefingReward.For(level, level, 0);
            Assert.True(game.Materials.Gold >= gold + paid.Gold && game.Materials.Gem >= gems + paid.Gem,
                $"level {level} paid {game.Materials.Gold - gold} gold and {game.Materials.Gem - gems} gems, less than its {paid.Gold} and {paid.Gem}");
            if (level == CaveBoss) break;
            game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 5f, $"the level list reopened after level {level}");
            game.Wait(0.5f);
        }

        Assert.True(waits >= 1, $"{CaveBoss - FirstCaveLevel + 1} starts on a bar of {KEY.Energy}: the player had to wait for energy");

        // The frog king beaten, the winter's first level is the one open; every cave level won is recorded once, with its
        // first star (the bonus chests ask for a video, which a route never watches).
        Assert.Equal(CaveBoss + 1, DataManager.GetLevelLast());
        var won = Enumerable.Range(FirstCaveLevel, CaveBoss - FirstCaveLevel + 1).ToList();
        var stars = game.Materials.ListStarsWinMain.Where(s => won.Contains(s.level)).Select(s => (s.level, s.star1)).ToList();
        Assert.Equal(won.Select(level => (level, 1)), stars);
    }

    /// <summary>The highest cave level n such that levels 31 to n are all shipped.</summary>
    private static int ShippedCaveLevels()
    {
        int n = FirstCaveLevel - 1;
        while (n < CaveBoss && File.Exists(Path.Combine(LevelScenes.DefaultFolder, $"Level{n + 1}.tmj"))) n++;
        return n;
    }

    /// <summary>BATTLE, the cave, and its level list, briefing the level to play next.</summary>
    private static void ToTheCaveLevelList(LoopHost game)
    {
        game.Tap("ButtonBattle");
        game.Tap(PopupType.PopupChapterSelect, "Root/Scroll/Content/Chapter3/Picture");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 5f, "the cave's level list");
        game.Wait(0.5f);
    }

    /// <summary>From a won level to the world map: the rating offer, when it comes, is put off; the victory's menu button is pressed.</summary>
    private static void LeaveTheVictoryForTheMap(LoopHost game)
    {
        game.StepUntil(() => game.IsShown(PopupType.PopupRateGame) || game.FindButton("ButtonMenu") is not null, 25f, "the rating offer or the victory's menu button");
        if (game.IsShown(PopupType.PopupRateGame)) game.Tap("ButtonNo");
        game.Tap("ButtonMenu", 25f);
        game.StepUntilScene("WorldMap");
    }

    /// <summary>Out of energy, the player leaves the game for half an hour and comes back to a full bar.</summary>
    private static void WaitForEnergyAway(LoopHost game)
    {
        game.Runtime.NotifyFocus(false);
        game.Clock.Advance(30 * 60);
        game.Runtime.NotifyFocus(true);
        game.Host.Step();
        Assert.Equal(KEY.Energy, game.Materials.Energy);
    }
}
