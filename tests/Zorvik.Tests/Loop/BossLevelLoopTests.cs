using Zorvik.Data;
using Zorvik.LevelForge;
using Zorvik.Levels;
using Zorvik.Ulity;

namespace Zorvik.Tests.Loop;

/// <summary>A boss level played in the whole game: its first clear pays the boss's gems and opens the next chapter; a replay pays the smaller sum.</summary>
public class BossLevelLoopTests
{
    [Fact]
    public void Beating_the_forest_boss_pays_its_gems_and_opens_the_desert_and_beating_it_again_pays_the_replay_gems()
    {
        using var game = new LoopHost();
        game.Store.SetInt(KEY.FIRST_OPEN_GAME, 1);
        game.Store.SetInt(KEY.LEVEL_CURRENT, 15);
        game.Boot();
        game.StepUntilScene("WorldMap");

        int gems = game.Materials.Gem;
        Play(game);
        // The boss's gems, and the level's own first-clear gems, saved with the stars as the level is won.
        Assert.Equal(gems + 100 + DataManager.amountGem, game.Materials.Gem);
        Assert.Equal(16, DataManager.GetLevelLast());
        Assert.Equal(1, game.Materials.Achievements[MapBoss.BossAchievement]);
        var record = game.Materials.ListStarsWinMain.Single(s => s.level == 15);
        Assert.Equal((1, 1), (record.star1, record.star2));

        gems = game.Materials.Gem;
        Play(game);
        Assert.True(DataManager.IsReplay);
        Assert.Equal(gems + 15, game.Materials.Gem);
        Assert.Equal(16, DataManager.GetLevelLast());
        Assert.Equal(2, game.Materials.Achievements[MapBoss.BossAchievement]);
    }

    /// <summary>
    /// Level 15 chosen as its briefing would and played by its route to the boss's gems; the hero has the upgrade a
    /// player brings to it, as the route was recorded with.
    /// </summary>
    private static void Play(LoopHost game)
    {
        game.BringTheExpectedHero("Level15");
        DataManager.SelectLevel(LevelId.Adventure(15));
        game.Runtime.Scenes.LoadNow("Level 15");
        game.StepUntilLevelStarts("Level 15");
        game.PlayRoute("Level15");
        Assert.True(MapBoss.Instance is { BossDead: true, PaidGems: > 0 });
    }
}
