using System.Text.Json;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;
using Zorvik.Ulity;

namespace Zorvik.Tests.Loop;

/// <summary>The game played from an empty profile through its screens, as a person would.</summary>
public class WholeLoopTests
{
    /// <summary>Level 2's route touches its first checkpoint this far in.</summary>
    private const float Level2FirstCheckpointAt = 10.6f;

    [Fact]
    public void From_the_first_boot_through_the_tutorial_a_defeat_a_revive_and_a_doubled_victory_back_to_the_world_map()
    {
        using var game = new LoopHost();
        game.Boot();

        // The first start plays level 1 as the tutorial.
        game.StepUntilScene("Level 1");
        Assert.Equal(0, DataManager.LevelSelect);
        game.PlayRoute("Level1");
        int tutorialGold = GameManagerExtend.Instance!.Gold;
        game.StepUntil(() => game.IsShown(PopupType.PopupVictory), 10f, "the victory popup");
        game.StepUntil(() => game.FindButton("ButtonMenu") is not null, 15f, "the stars and rewards, then the menu button");
        Assert.Equal((50 + tutorialGold, 5, 1, 0), (game.Materials.Gold, game.Materials.Gem, game.Materials.Potion, game.Materials.Shield));
        Assert.Equal(2, DataManager.GetLevelLast());

        // To the world map; after the tutorial no level list opens by itself.
        game.Tap("ButtonMenu");
        game.StepUntilScene("WorldMap");
        game.Wait(1.5f);
        Assert.False(game.IsShown(PopupType.PopupLevelSelect));

        // Battle, the first chapter, and the briefing of the level the tutorial unlocked.
        game.Tap("ButtonBattle");
        game.Tap(PopupType.PopupChapterSelect, "Root/Scroll/Content/Chapter1/Picture");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 5f, "the level list");
        Assert.Equal((2, false, 60, 5, 0, 1), (DataManager.LevelSelect, DataManager.IsReplay, DataManager.amountGold, DataManager.amountGem, DataManager.amountPotion, DataManager.amountShield));
        Assert.Equal(5, game.Materials.Energy);
        game.Tap("ButtonStart");
        Assert.Equal(4, game.Materials.Energy);
        game.StepUntilScene("Level 2");

        // Struck down before any checkpoint: no revive is offered, the defeat popup comes.
        game.Wait(1f);
        game.StrikeDownHero();
        game.StepUntil(() => game.IsShown(PopupType.PopupDefeat), 10f, "the defeat popup");
        Assert.False(game.IsShown(PopupType.PopupRevive));

        // Replay for one energy; this time past the first checkpoint, then struck down again.
        int loads = game.Visited.Count;
        game.Tap("ButtonReplay");
        game.StepUntil(() => game.Visited.Count > loads && game.Scene == "Level 2" && GameManagerExtend.Instance is not null, 10f, "level 2 loaded again");
        Assert.Equal(3, game.Materials.Energy);
        game.PlayRoute("Level2", until: () => LevelManager.Instance?.CurrentCheckpoint is not null);
        game.PlayRoute("Level2", from: Level2FirstCheckpointAt, until: () => game.Runtime.Time.Time > 0 && GameObject.Find("Player1")!.Transform.Position.X > 95f);
        game.StrikeDownHero();
        game.StepUntil(() => game.IsShown(PopupType.PopupRevive), 10f, "the revive offer");

        // A video revives the hero at the checkpoint, and the route goes on from there to the goal.
        game.Tap("FreeRevive");
        game.StepUntil(() => !game.IsShown(PopupType.PopupRevive) && game.AdOnScreen is null, 15f, "the revive video watched");
        Assert.Contains("ad_reward_revive", game.Events.Events);
        var hero = GameObject.Find("Player1")!;
        Assert.InRange(hero.Transform.Position.X, 80f, 90f);
        game.PlayRoute("Level2", from: Level2FirstCheckpointAt);
        int levelGold = GameManagerExtend.Instance!.Gold;
        game.StepUntil(() => game.FindButton("X2Gold") is not null, 20f, "the victory's x2 button");
        var before = (game.Materials.Gold, game.Materials.Gem, game.Materials.Shield);
        Assert.Equal((50 + tutorialGold + 60 + levelGold, 10, 1), before);

        // Double gold for a video, then back to the world map, which opens the level list by itself.
        game.Tap("X2Gold");
        game.StepUntil(() => game.Materials.Gold == before.Gold + 60 + levelGold, 15f, "the doubled gold");
        game.Tap("ButtonMenu");
        game.StepUntilScene("WorldMap");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 3f, "the level list reopened after the win");

        // What is saved is what was earned.
        var saved = JsonDocument.Parse(Prefs.GetString(KEY.MATERIAL_DATA_SAVE)).RootElement;
        Assert.Equal(50 + tutorialGold + 2 * (60 + levelGold), saved.GetProperty("Gold").GetInt32());
        Assert.Equal((10, 1, 1, 3), (saved.GetProperty("Gem").GetInt32(), saved.GetProperty("Potion").GetInt32(), saved.GetProperty("Shield").GetInt32(), saved.GetProperty("Energy").GetInt32()));
        Assert.Equal(3, Prefs.GetInt(KEY.LEVEL_CURRENT));
        var level2 = saved.GetProperty("ListStarsWinMain").EnumerateArray().Single(e => e.GetProperty("level").GetInt32() == 2);
        Assert.Equal(1, level2.GetProperty("star1").GetInt32());
        Assert.Equal(1, saved.GetProperty("StarChaps")[0].GetInt32() >= 1 ? 1 : 0);
        Assert.Equal(["Boot", "Level 1", "WorldMap", "Level 2", "Level 2", "WorldMap"], game.Visited.Where(v => v != "LoadingScreenExtend"));
    }
}
