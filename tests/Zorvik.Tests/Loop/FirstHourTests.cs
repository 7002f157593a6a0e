using System.Text.Json;
using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Ulity;

namespace Zorvik.Tests.Loop;

/// <summary>A new player's first launches, from an empty profile, with the tutorials as they come.</summary>
public class FirstHourTests
{
    private static string Saved() => Prefs.GetString(KEY.MATERIAL_DATA_SAVE);

    /// <summary>What the tutorial play pays and records, as saved: gold, gems, potions, chapter stars and the star entries.</summary>
    private static (int, int, int, int, string) Earned(string saved)
    {
        var r = JsonDocument.Parse(saved).RootElement;
        return (r.GetProperty("Gold").GetInt32(), r.GetProperty("Gem").GetInt32(), r.GetProperty("Potion").GetInt32(),
            r.GetProperty("StarChaps")[0].GetInt32(), r.GetProperty("ListStarsWinMain").GetRawText());
    }

    [Fact]
    public void The_tutorial_play_is_won_once_a_launch_after_quitting_walks_through_the_world_map_and_the_next_pays_nothing_again()
    {
        using var profile = new LoopProfile();
        string savedAfterWin;
        using (var first = new LoopHost(profile))
        {
            first.Boot();
            first.StepUntilLevelStarts("Level 1");
            first.PlayRoute("Level1");
            // The counter read what the attempt picked up, placed gold and monsters' coins alike.
            Assert.True(GameManagerExtend.Instance!.Gold > 0);
            Assert.Equal(GameManagerExtend.Instance.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture), LevelHud.Current!.GoldText!.Value);
            first.StepUntil(() => first.FindButton("ButtonMenu") is not null, 25f, "the tutorial's victory paid");
            savedAfterWin = Saved();
            // The stars lit are the stars recorded, place by place.
            var victory = PopupManager.Instance!.FindPopup(PopupType.PopupVictory)!.GetComponent<PopupVictory>()!;
            var recorded = JsonDocument.Parse(savedAfterWin).RootElement.GetProperty("ListStarsWinMain")[0];
            Assert.Equal(new[] { "star1", "star2", "star3" }.Select(k => recorded.GetProperty(k).GetInt32() == 1), victory.listStars.Select(VictoryReveal.IsShown));
            // The player quits on the victory, before the walk-through of the world map.
        }

        using (var second = new LoopHost(profile))
        {
            second.Boot();
            second.StepUntilScene("WorldMap");
            Assert.Equal(0, Prefs.GetInt(KEY.FIRST_OPEN_GAME));
            Assert.Equal(2, DataManager.GetLevelLast());
            Assert.Equal(Earned(savedAfterWin), Earned(Saved()));

            // BATTLE, the first chapter, the level the tutorial unlocked, PLAY: each lifted above the mask in turn.
            second.StepUntil(() => TutMenu.Instance?.Step == "Adventure", 3f, "the walk-through's first hint");
            Assert.False(second.IsShown(PopupType.PopupDailyReward)); // not over the walk-through
            Assert.Equal("ButtonBattle", second.LiftedButton()!.GameObject.Name);
            second.TapLifted();
            second.StepUntil(() => TutMenu.Instance?.Step == "Chapter", 3f, "the chapter hint");
            second.TapLifted();
            second.StepUntil(() => TutMenu.Instance?.Step == "Level", 3f, "the level hint");
            Assert.Equal(2, second.LiftedButton()!.GetComponent<LevelSlotMain>()!.Level);
            second.TapLifted();
            second.StepUntil(() => TutMenu.Instance?.Step == "Start", 3f, "the start hint");
            Assert.Equal(0, Prefs.GetInt(KEY.FIRST_OPEN_GAME));
            second.TapLifted();
            Assert.Equal(1, Prefs.GetInt(KEY.FIRST_OPEN_GAME));
            second.StepUntilLevelStarts("Level 2");
            Assert.Equal(["Boot", "WorldMap", "Level 2"], second.Visited);
        }

        using var third = new LoopHost(profile);
        third.Boot();
        third.StepUntilScene("WorldMap");
        // No walk-through now; the daily reward opens by itself at last.
        third.StepUntil(() => third.IsShown(PopupType.PopupDailyReward), 3f, "the daily reward opening by itself");
        Assert.False(TutMenu.Instance?.GameObject.ActiveSelf ?? false);
        Assert.Equal(Earned(savedAfterWin), Earned(Saved()));
        Assert.Single(JsonDocument.Parse(Saved()).RootElement.GetProperty("ListStarsWinMain").EnumerateArray());
        Assert.Equal(["Boot", "WorldMap"], third.Visited);
    }

    [Fact]
    public void A_keyboard_player_takes_the_walk_through_with_enter_alone()
    {
        using var game = new LoopHost();
        game.Store.SetInt(KEY.LEVEL_CURRENT, 2); // the tutorial play won
        game.Boot();
        game.StepUntilScene("WorldMap");
        foreach (var step in new[] { "Adventure", "Chapter", "Level", "Start" })
        {
            game.StepUntil(() => TutMenu.Instance?.Step == step && game.LiftedButton() is not null, 4f, $"the \"{step}\" hint");
            game.Wait(0.2f);
            Assert.Same(game.LiftedButton(), UiNavigation.For(game.Runtime).Focused);
            // No skip: the back key offers to quit, as on the map, and "no" goes back to the step.
            game.Press(Keys.Escape);
            if (step == "Adventure")
            {
                game.StepUntil(() => game.IsShown(PopupType.PopupQuitGame), 1f, "the quit offer");
                game.Wait(0.4f);
                game.Press(Keys.Escape);
                game.StepUntil(() => !game.IsShown(PopupType.PopupQuitGame), 1f, "the quit offer closed");
                game.StepUntil(() => game.LiftedButton() is not null && UiNavigation.For(game.Runtime).Focused == game.LiftedButton(), 2f, "the step back in front");
            }
            Assert.Equal(step, TutMenu.Instance?.Step);
            game.Press(Keys.Enter);
        }
        Assert.Equal(1, Prefs.GetInt(KEY.FIRST_OPEN_GAME));
        game.StepUntilLevelStarts("Level 2");
        Assert.Equal(4, game.Materials.Energy); // taken once the level has built
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_challenge_hint_shows_once_the_sixth_level_is_open_and_holds_back_the_daily_reward(int last, bool shown)
    {
        using var game = new LoopHost();
        game.Store.SetInt(KEY.FIRST_OPEN_GAME, 1);
        game.Store.SetInt(KEY.LEVEL_CURRENT, last);
        game.Boot();
        game.StepUntilScene("WorldMap");
        game.Wait(1.5f);
        Assert.Equal(shown, TutMenu.Instance?.Step == "Challenge");
        Assert.Equal(!shown, game.IsShown(PopupType.PopupDailyReward));
        if (!shown) return;
        Assert.Equal("ButtonChallenge", game.LiftedButton()!.GameObject.Name);
        Assert.Contains(TutMenu.ChallengeEvent, game.Events);
        game.TapLifted();
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelectChallenge), 3f, "the challenge list, the press's own work");
        Assert.Equal(1, Prefs.GetInt(KEY.TUT_CHALLENGE));
        Assert.Contains(TutMenu.ChallengeDoneEvent, game.Events);
        Assert.False(TutMenu.IsTutRunning);
    }
}
