using Zorvik.Data;
using Zorvik.Engine;

namespace Zorvik.Tests.Loop;

/// <summary>The game played from an empty profile through its screens, as a person would.</summary>
public class WholeLoopTests
{
    [Fact]
    public void A_first_start_plays_the_tutorial_level_to_its_goal()
    {
        using var game = new LoopHost();
        game.Boot();
        game.StepUntilScene("Level 1");
        Assert.Equal(0, DataManager.LevelSelect);

        game.PlayRoute("Level1");
        game.CloseAd();
        game.StepUntil(() => GameManagerExtend.Instance!.IsWin, 5f, "the win");

        Assert.Equal(2, DataManager.GetLevelLast());
    }
}
