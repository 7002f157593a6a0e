using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Levels;
using Xunit;

namespace Zorvik.Tests.Ui.Victory;

/// <summary>The whole game's scenes, headless: a level opened alone is played to its goal and left from its victory.</summary>
public class LoneLevelVictoryTests
{
    [Fact]
    public void Level_1_opened_alone_is_won_paid_and_left_for_the_world_map_or_the_next_level()
    {
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        GameScenes.RegisterAll(runtime);
        var script = InputScript.Parse(File.ReadAllText(Path.Combine(LevelScenes.DefaultFolder, RouteReplayer.RoutesFolder, "Level1.route"))).Script!;
        runtime.Scenes.LoadNow("Level 1");
        int goldBefore = DataManager.Instance.MaterialDataSave.Gold;

        var player = new InputScriptPlayer(script);
        double realStart = runtime.Time.RealTime;
        PopupVictory? victory = null;
        bool offered = host.StepUntil(() =>
        {
            player.Apply(runtime.Input, runtime.Time.RealTime - realStart);
            victory ??= PopupManager.Instance?.FindPopup(PopupType.PopupVictory)?.GetComponent<PopupVictory>();
            return victory is not null && VictoryReveal.IsShown(victory.ButtonReplay);
        }, maxFrames: 60 * 90);
        Assert.True(offered, "the victory's buttons never came");

        // Level 1's briefing reward, 50 gold, with the gold picked up.
        int pickedUp = GameManagerExtend.Instance!.Gold;
        Assert.Equal(goldBefore + 50 + pickedUp, DataManager.Instance.MaterialDataSave.Gold);
        Assert.Equal("50", VictoryLevel.Element(victory!, 0).TextNumber!.Value);

        victory!.OnClickButtonMenu();
        string expected = runtime.Scenes.Contains(BootRoute.WorldMap) ? BootRoute.WorldMap : "Level 2";
        // The loading screen builds the next level in the background: give it real time, not frames.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (runtime.Scenes.Active.Name != expected && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            host.Step();
            if (runtime.Scenes.Active.Name == LoadingSceneManagerCustom.DefaultLoadingScreen) System.Threading.Thread.Sleep(1);
        }
        Assert.True(runtime.Scenes.Active.Name == expected, $"still in {runtime.Scenes.Active.Name}");
        if (expected == "Level 2") Assert.Equal((2, 60), (DataManager.LevelSelect, DataManager.amountGold));
    }
}
