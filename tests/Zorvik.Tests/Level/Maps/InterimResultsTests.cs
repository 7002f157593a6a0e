using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Levels;
using Zorvik.Tests.Data;
using Zorvik.Ulity;

namespace Zorvik.Tests.Level.Maps;

public class InterimResultsTests
{
    public static TheoryData<string, int, PopupType, int, string, int> Cases => new()
    {
        // scene played, LevelSelect, popup asked for, last unlocked level, scene that opens, LevelSelect after
        { "Level 1", 1, PopupType.PopupVictory, 2, "Level 3", 3 },          // the next shipped level, skipping a missing one
        { "Level 16", 16, PopupType.PopupRateGame, 17, "Level 1", 1 },      // after the last, the first again
        { "Level 1", 0, PopupType.PopupVictory, 2, "Level 3", 3 },          // after the tutorial play, on from the level it unlocked
        { "Level 1", 0, PopupType.PopupVictory, 5, "Level 16", 16 },        // ...whatever the last unlocked level is
        { "Level 3", 3, PopupType.PopupDefeat, 4, "Level 3", 3 },           // a defeat plays the level again
        { "Level 3", 3, PopupType.PopupRevive, 4, "Level 3", 3 },           // a revive offer counts as declined
        { "LevelChallenge 1", 1, PopupType.PopupVictoryChallenge, 2, "LevelChallenge 2", 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_level_end_opens_the_level_the_player_goes_on_to(string played, int levelSelect, PopupType popup, int lastUnlocked, string opens, int levelAfter)
    {
        using var test = new DataTestHost();
        string[] levels = ["Level 1", "Level 3", "Level 16", "LevelChallenge 1", "LevelChallenge 2"];
        foreach (var name in levels) test.Runtime.Scenes.Register(name, _ => new GameObject("Ground of " + name));
        GameObject.DontDestroyOnLoad(test.StartData().GameObject);
        test.Runtime.Store.SetInt(KEY.LEVEL_CURRENT, lastUnlocked);
        test.Runtime.Scenes.LoadNow(played);
        DataManager.LevelSelect = levelSelect;

        new InterimResults().SpawnPopup(popup);
        test.Host.Step(2);

        Assert.Equal(opens, test.Runtime.Scenes.Active.Name);
        Assert.Equal(levelAfter, DataManager.LevelSelect);
        Assert.Equal(popup == PopupType.PopupVictoryChallenge, DataManager.IsChallengeMode);
    }
}
