/*
 * Plays the game from boot through a defeat and back to the world map, once buying the hero
 * upgrade offered and once leaving it. The hero popup should open by itself on the map only if the
 * upgrade was left unbought.
 */
using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Tests.Loop;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Ui.Hero;

/// <summary>The upgrade a defeat offers, through the whole game: taps, the level, and the world map after it.</summary>
public class HeroLoopTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upgrade_bought_over_the_defeat_is_not_offered_again_on_the_map_and_one_left_unbought_is(bool buy)
    {
        using var game = new LoopHost();
        // Progress is stored before Boot so that the game starts up with it and the menus lead to
        // Level 2.
        game.Store.SetInt(KEY.FIRST_OPEN_GAME, 1);
        game.Store.SetInt(KEY.LEVEL_CURRENT, 2);
        game.Boot();
        game.StepUntilScene("WorldMap");
        game.PutOffTheDailyReward();
        for (int screen = 0; screen < 3; screen++)
        {
            game.Wait(0.6f);
            game.Press(Keys.Enter); // each screen's first focus: BATTLE, the player's chapter, PLAY
        }
        game.StepUntilLevelStarts("Level 2");
        game.Wait(1f);
        // Exactly one upgrade's price, so buying leaves 0 gold and the other case arrives at the
        // map still able to pay.
        game.Materials.Gold = 100; // the price at hero level 1
        DataManager.Instance.SaveMaterials();
        game.StrikeDownHero();
        game.StepUntil(() => game.IsShown(PopupType.PopupDefeat), 10f, "the defeat popup");

        game.Tap(PopupType.PopupDefeat, "Root/ButtonUpgrade");
        if (buy)
        {
            game.Tap(PopupType.PopupHero, "Root/ButtonUpgrade");
            Assert.Equal((0, 2), (game.Materials.Gold, DataManager.Instance.HeroDataSave.Level));
            Assert.Contains("button_hero_ingame1", game.Events);
            Assert.False(PopupManager.Instance!.FindPopup(PopupType.PopupDefeat)!.Transform.Find("Root/ButtonUpgrade/Notif")!.GameObject.ActiveSelf);
            // The upgrade's effect must finish before the popup is closed.
            game.StepUntil(() => PopupHero.Instance is { IsUpgrading: false }, 10f, "the upgrade's effect played");
        }
        game.Tap(PopupType.PopupHero, "Root/ButtonClose");
        game.StepUntil(() => !game.IsShown(PopupType.PopupHero), 2f, "the hero popup closed");
        game.Tap(PopupType.PopupDefeat, "Root/ButtonMenu");
        game.StepUntilScene("WorldMap");
        game.Wait(1f);

        Assert.Equal(!buy, game.IsShown(PopupType.PopupHero));
        // The flag must be down in both cases, whether or not the map made its offer.
        Assert.False(DataManager.IsUpgrade);
    }
}
