using System.Text.Json;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

namespace Zorvik.Tests.Loop;

/// <summary>The game played from an empty profile through its screens, as a person would.</summary>
public class WholeLoopTests
{
    [Fact]
    public void From_the_first_boot_through_the_tutorial_a_defeat_a_revive_and_a_doubled_victory_back_to_the_world_map()
    {
        using var game = new LoopHost();
        game.Boot();

        // The first start plays level 1 as the tutorial.
        game.StepUntilLevelStarts("Level 1");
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

        // The walk-through: battle, the first chapter, the level the tutorial unlocked and its briefing's start.
        game.TapLifted();
        game.TapLifted();
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 5f, "the level list");
        game.TapLifted();
        game.StepUntil(() => game.LiftedButton()?.GameObject.Name == "ButtonStart", 5f, "the start hint");
        Assert.Equal((2, false, 60, 5, 0, 1), (DataManager.LevelSelect, DataManager.IsReplay, DataManager.amountGold, DataManager.amountGem, DataManager.amountPotion, DataManager.amountShield));
        Assert.Equal(5, game.Materials.Energy);
        game.TapLifted();
        game.StepUntilScene("Level 2");
        Assert.Equal(4, game.Materials.Energy);

        // Struck down before any checkpoint: no revive is offered, the defeat popup comes.
        game.Wait(1f);
        game.StrikeDownHero();
        game.StepUntil(() => game.IsShown(PopupType.PopupDefeat), 10f, "the defeat popup");
        Assert.False(game.IsShown(PopupType.PopupRevive));

        // A free shield for a video, to take into the next try.
        game.Tap("BoosterShield");
        game.StepUntil(() => game.Materials.Shield == 1, 15f, "the free shield");

        // Replay for one energy; this time as far as the second checkpoint, then struck down again.
        int loads = game.Visited.Count;
        game.Tap("ButtonReplay");
        game.StepUntil(() => game.Visited.Count > loads && game.Scene == "Level 2" && GameManagerExtend.Instance is not null, 10f, "level 2 loaded again");
        Assert.Equal(3, game.Materials.Energy);
        game.PlayRoute("Level2", until: () => LevelManager.Instance?.CurrentCheckpoint is { } flag && flag.Transform.Position.X > 150f);
        game.StrikeDownHero();
        game.StepUntil(() => game.IsShown(PopupType.PopupRevive), 10f, "the revive offer");

        // A video revives the hero at the checkpoint; the autopilot plays on from there to the goal.
        game.Tap("FreeRevive");
        game.StepUntil(() => !game.IsShown(PopupType.PopupRevive) && game.AdOnScreen is null, 15f, "the revive video watched");
        Assert.Contains("ad_reward_revive", game.Events);
        var hero = GameObject.Find("Player1")!;
        Assert.InRange(hero.Transform.Position.X, 185f, 195f);
        game.Autopilot("Level2", plan: ["Home"]); // the key was picked up before the checkpoint
        int levelGold = GameManagerExtend.Instance!.Gold;
        // The second win asks for a rating first; "later" goes on to the victory.
        game.StepUntil(() => game.IsShown(PopupType.PopupRateGame), 10f, "the rating offer");
        game.Tap("ButtonNo");
        game.StepUntil(() => game.FindButton("X2Gold") is not null, 20f, "the victory's x2 button");
        var before = (game.Materials.Gold, game.Materials.Gem);
        var itemsLeft = (game.Materials.Potion, game.Materials.Shield); // the hero may have used some on the way
        Assert.Equal((50 + tutorialGold + 60 + levelGold, 10), before);

        // Double gold for a video, then back to the world map, which opens the level list by itself.
        game.Tap("X2Gold");
        game.StepUntil(() => game.Materials.Gold == before.Gold + 60 + levelGold, 15f, "the doubled gold");
        game.Tap("ButtonMenu");
        game.StepUntilScene("WorldMap");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 3f, "the level list reopened after the win");

        // What is saved is what was earned.
        var saved = JsonDocument.Parse(Prefs.GetString(KEY.MATERIAL_DATA_SAVE)).RootElement;
        Assert.Equal(50 + tutorialGold + 2 * (60 + levelGold), saved.GetProperty("Gold").GetInt32());
        Assert.Equal((10, itemsLeft.Potion, itemsLeft.Shield, 3), (saved.GetProperty("Gem").GetInt32(), saved.GetProperty("Potion").GetInt32(), saved.GetProperty("Shield").GetInt32(), saved.GetProperty("Energy").GetInt32()));
        Assert.Equal(3, Prefs.GetInt(KEY.LEVEL_CURRENT));
        var level2 = saved.GetProperty("ListStarsWinMain").EnumerateArray().Single(e => e.GetProperty("level").GetInt32() == 2);
        Assert.Equal(1, level2.GetProperty("star1").GetInt32());
        Assert.Equal(1, saved.GetProperty("StarChaps")[0].GetInt32() >= 1 ? 1 : 0);
        Assert.Equal(["Boot", "Level 1", "WorldMap", "Level 2", "Level 2", "WorldMap"], game.Visited.Where(v => v != "LoadingScreenExtend"));
    }

    [Fact]
    public void A_challenge_started_with_a_ticket_is_won_on_time_doubled_and_reopens_the_challenge_list()
    {
        using var game = new LoopHost();
        // A player who has opened the game before and reached level 6, where challenges open.
        game.Store.SetInt(KEY.FIRST_OPEN_GAME, 1);
        game.Store.SetInt(KEY.LEVEL_CURRENT, 6);
        game.Store.SetInt(KEY.TUT_CHALLENGE, 1); // shown the challenge button before
        game.Boot();
        game.StepUntilScene("WorldMap");
        game.ClaimTheDailyReward();

        game.Materials.TutChallenge = 1; // and played a challenge before: its rules do not hold the route
        game.Tap("ButtonChallenge");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelectChallenge), 5f, "the challenge list");
        Assert.Equal(2, game.Materials.TicketChallenge);
        int gold = game.Materials.Gold, gem = game.Materials.Gem;
        game.Tap("ButtonStart");
        Assert.Contains("challenge_start_ticket", game.Events);

        game.StepUntilLevelStarts("LevelChallenge 1");
        Assert.Equal((1, 1, ""), (game.Materials.TicketChallenge, DataManager.LevelSelect, Prefs.GetString(KEY.TIMETICKETCHALLENGE)));
        game.PlayRoute("LevelChallenge1");
        float time = ChallengeModeIngame.Instance!.timeRun;
        Assert.True(time <= 25f, $"the route took {time} s, slower than the three-star time");

        // Three stars: both gold rewards and the gems, then double gold for a video.
        game.StepUntil(() => game.FindButton("X2Gold") is not null, 20f, "the challenge victory's x2 button");
        Assert.Equal((gold + 50 + 75, gem + 6), (game.Materials.Gold, game.Materials.Gem));
        game.Tap("X2Gold");
        game.StepUntil(() => game.Materials.Gold == gold + 3 * (50 + 75), 15f, "the doubled gold");

        game.Tap("ButtonMenu");
        game.StepUntilScene("WorldMap");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelectChallenge), 3f, "the challenge list reopened after the win");

        var saved = JsonDocument.Parse(Prefs.GetString(KEY.MATERIAL_DATA_SAVE)).RootElement;
        Assert.Equal((gold + 3 * (50 + 75), gem + 6, 1), (saved.GetProperty("Gold").GetInt32(), saved.GetProperty("Gem").GetInt32(), saved.GetProperty("TicketChallenge").GetInt32()));
        Assert.Equal(MathF.Round(time, 2), saved.GetProperty("timeBestChallenge")[0].GetSingle(), 3);
        var level1 = saved.GetProperty("ListStarsWin").EnumerateArray().Single(e => e.GetProperty("level").GetInt32() == 1);
        Assert.Equal(3, level1.GetProperty("star").GetInt32());
        Assert.Equal(2, Prefs.GetInt(KEY.LEVEL_CURRENT_CHALLENGE));
    }

    [Fact]
    public void A_keyboard_player_goes_from_the_world_map_into_the_briefed_level_with_enter_alone()
    {
        using var game = new LoopHost();
        game.Store.SetInt(KEY.FIRST_OPEN_GAME, 1);
        game.Store.SetInt(KEY.LEVEL_CURRENT, 2);
        game.Boot();
        game.StepUntilScene("WorldMap");
        // The daily reward opens by itself on the first visit: Enter claims it, Escape closes it.
        game.StepUntil(() => game.IsShown(PopupType.PopupDailyReward), 3f, "the daily reward opening by itself");
        game.Wait(0.4f);
        int gold = game.Materials.Gold;
        game.Press(Microsoft.Xna.Framework.Input.Keys.Enter);
        game.StepUntil(() => game.Materials.Gold > gold, 6f, "the day's gold");
        game.StepUntil(() => !game.IsShown(PopupType.PopupReward), 4f, "the reward popup's end");
        game.Wait(0.5f);
        game.Press(Microsoft.Xna.Framework.Input.Keys.Escape);
        game.StepUntil(() => !game.IsShown(PopupType.PopupDailyReward), 2f, "the daily reward closed");

        game.Press(Microsoft.Xna.Framework.Input.Keys.Enter); // BATTLE
        game.StepUntil(() => game.IsShown(PopupType.PopupChapterSelect), 2f, "the chapter select");
        game.Wait(0.5f);
        game.Press(Microsoft.Xna.Framework.Input.Keys.Enter); // the player's chapter
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 2f, "the level list");
        game.Wait(0.5f);
        Assert.Equal(2, DataManager.LevelSelect);
        game.Press(Microsoft.Xna.Framework.Input.Keys.Enter); // PLAY

        game.StepUntilLevelStarts("Level 2");
        Assert.Equal(4, game.Materials.Energy);
    }
}
