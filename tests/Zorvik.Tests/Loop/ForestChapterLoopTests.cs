using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Levels;
using Zorvik.Ulity;

namespace Zorvik.Tests.Loop;

/// <summary>
/// The forest chapter played in order from an empty profile, each level started from the world
/// map's briefing and finished on its recorded route, as a player who always wins would.
/// </summary>
public class ForestChapterLoopTests
{
    /// <summary>The forest levels before the boss's; level 15 is the boss arena.</summary>
    private const int LastForestLevel = 14;

    /// <summary>How long the player stays away when the energy has run out: long enough for a full bar.</summary>
    private const double MinutesAway = 30;

    [Fact]
    public void From_an_empty_profile_through_forest_levels_1_to_14_in_order_waiting_for_energy_with_the_spin_and_the_challenges_opening_on_the_way()
    {
        int last = ShippedForestLevels();
        Assert.True(last >= 6, $"the forest levels up to 6 are shipped (found up to {last}), so the spin and the challenges open on the way");
        using var game = new LoopHost();
        game.Boot();

        // The first start plays level 1 as the tutorial, for no energy.
        game.StepUntilLevelStarts("Level 1");
        game.PlayRoute("Level1");
        LeaveTheVictoryForTheMap(game);
        Assert.Equal(5, game.Materials.Energy);
        // The first visit walks the player through: battle, the first chapter, level 2, and its start (pressed below).
        game.TapLifted();
        game.TapLifted();
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 5f, "the level list");
        game.TapLifted();
        game.StepUntil(() => game.LiftedButton()?.GameObject.Name == "ButtonStart", 5f, "the start hint");

        int waits = 0;
        for (int level = 2; level <= last; level++)
        {
            Assert.Equal((level, false), (DataManager.LevelSelect, DataManager.IsReplay));
            if (game.Materials.Energy < 1)
            {
                waits++;
                WaitForEnergyAway(game);
            }
            int energy = game.Materials.Energy;
            game.BringTheExpectedHero("Level" + level); // as a player who kept up with the upgrades, and as the route was recorded
            if (level == 2) game.TapLifted();
            else game.Tap("ButtonStart");
            game.StepUntilLevelStarts("Level " + level);
            // The energy is taken once the level has built, so a level that fails to build costs nothing.
            Assert.True(energy - 1 == game.Materials.Energy, $"level {level}: the start spent one of {energy} energy, left {game.Materials.Energy} (visited {string.Join(" > ", game.Visited)})");
            game.PlayRoute("Level" + level);
            Assert.True(GameManagerExtend.Instance!.star1 == 1, $"level {level} won with its first star");
            LeaveTheVictoryForTheMap(game);
            Assert.Equal(level + 1, DataManager.GetLevelLast());
            if (ManagerWorldMap.TutorialLevels.Contains(level + 1))
            {
                // The win that opens the challenges hands the map to the challenge hint: no level list by
                // itself; the hint lifts the challenge button, whose press opens the challenge list.
                game.Wait(ManagerWorldMap.AfterWinDelaySeconds + 0.5f);
                Assert.False(game.IsShown(PopupType.PopupLevelSelect));
                Assert.Equal("ButtonChallenge", LiftedName(game));
                game.TapLifted();
                game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelectChallenge), 3f, "the challenge list from the hint");
                CloseThePopups(game);
                BackToTheLevelList(game);
            }
            else game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 3f, $"the level list reopened after level {level}");

            // The lucky spin opens once level 5 is reached, the challenges once it is completed.
            if (level == 3) AssertLocked(game, "ButtonSpin", ButtonManager.SpinLockedNotice, PopupType.PopupSpin);
            if (level == 4)
            {
                AssertOpens(game, "ButtonSpin", PopupType.PopupSpin);
                AssertLocked(game, "ButtonChallenge", ButtonManager.ChallengeLockedNotice, PopupType.PopupLevelSelectChallenge);
            }
        }
        if (last - 1 > KEY.Energy) Assert.True(waits >= 1, $"{last - 1} starts on a bar of {KEY.Energy}: the player had to wait for energy at least once");

        // Past the last shipped level the briefing says more levels are being built, and spends nothing.
        if (last < LastForestLevel || !game.Runtime.Scenes.Contains("Level " + (LastForestLevel + 1)))
        {
            Assert.Equal(last + 1, DataManager.LevelSelect);
            if (game.Materials.Energy < 1) WaitForEnergyAway(game);
            game.Wait(0.5f);
            int energy = game.Materials.Energy;
            game.Tap("ButtonStart");
            game.StepUntil(() => game.IsShown(PopupType.PopupBuilding), 3f, "the notice that more levels are being built");
            Assert.Equal(("WorldMap", energy), (game.Scene, game.Materials.Energy));
        }
        // Every level won is recorded once, with its first star.
        var stars = game.Materials.ListStarsWinMain;
        Assert.All(Enumerable.Range(1, last), level => Assert.Single(stars, s => s.level == level && s.star1 == 1));
        Assert.Equal(last, stars.Count);
    }

    /// <summary>The highest forest level n such that levels 1 to n are all shipped.</summary>
    private static int ShippedForestLevels()
    {
        int n = 0;
        while (n < LastForestLevel && File.Exists(Path.Combine(LevelScenes.DefaultFolder, $"Level{n + 1}.tmj"))) n++;
        return n;
    }

    /// <summary>From a won level to the world map: the rating offer, when it comes, is put off; the victory's menu button is pressed.</summary>
    internal static void LeaveTheVictoryForTheMap(LoopHost game)
    {
        game.StepUntil(() => game.IsShown(PopupType.PopupRateGame) || game.FindButton("ButtonMenu") is not null, 25f, "the rating offer or the victory's menu button");
        if (game.IsShown(PopupType.PopupRateGame)) game.Tap("ButtonNo");
        game.Tap("ButtonMenu", 25f);
        game.StepUntilScene("WorldMap");
    }

    /// <summary>
    /// Out of energy, the player leaves the game for a while and comes back: the energy timer
    /// catches up from the clock. (A refill popup would be the other way; this player waits.)
    /// </summary>
    internal static void WaitForEnergyAway(LoopHost game)
    {
        game.Runtime.NotifyFocus(false);
        game.Clock.Advance(MinutesAway * 60);
        game.Runtime.NotifyFocus(true);
        game.Host.Step();
        Assert.Equal(KEY.Energy, game.Materials.Energy);
    }

    private static void AssertLocked(LoopHost game, string button, string notice, PopupType popup)
    {
        CloseThePopups(game);
        game.Tap(button);
        game.StepUntil(() => ShowsText(game, notice), 2f, $"the notice \"{notice}\"");
        game.Wait(0.5f);
        Assert.False(game.IsShown(popup), $"{button} opened {popup} while locked");
        game.StepUntil(() => !ShowsText(game, notice), 5f, $"the notice \"{notice}\" gone");
        BackToTheLevelList(game);
    }

    private static void AssertOpens(LoopHost game, string button, PopupType popup)
    {
        CloseThePopups(game);
        game.Tap(button);
        game.StepUntil(() => game.IsShown(popup), 3f, $"{popup} from {button}");
        game.Wait(0.6f);
        game.Press(Keys.Escape);
        game.StepUntil(() => !game.IsShown(popup), 2f, $"{popup} closed");
        BackToTheLevelList(game);
    }

    /// <summary>The back key closes the popups on the map one at a time, the level list first, then the chapter select.</summary>
    private static void CloseThePopups(LoopHost game)
    {
        for (int open; (open = OpenPopups()) > 0;)
        {
            game.Press(Keys.Escape);
            game.StepUntil(() => OpenPopups() < open, 2f, "a popup closed by the back key");
        }
    }

    private static int OpenPopups() => PopupManager.Instance?.ListPopup.Count(p => p.ActiveSelf) ?? 0;

    /// <summary>BATTLE, the forest, and the level list again, briefing the next level.</summary>
    private static void BackToTheLevelList(LoopHost game)
    {
        game.Tap("ButtonBattle");
        game.Tap(PopupType.PopupChapterSelect, "Root/Scroll/Content/Chapter1/Picture");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 5f, "the level list");
        game.Wait(0.5f);
    }

    /// <summary>The name of the control the menu tutorial lifts, once it has lifted one.</summary>
    private static string? LiftedName(LoopHost game)
    {
        game.StepUntil(() => game.LiftedButton() is not null, 3f, "the tutorial lifting a control");
        return game.LiftedButton()!.GameObject.Name;
    }

    private static bool ShowsText(LoopHost game, string text) =>
        GameObject.FindObjectsOfType<Text>().Any(t => t.GameObject.ActiveInHierarchy && t.Value == text);
}
