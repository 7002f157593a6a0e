using Zorvik.Data;
using Zorvik.Engine;

namespace Zorvik.Tests.Loop;

/// <summary>A new player's first trips to the shop, played from an empty profile as a person would.</summary>
public class ShopLoopTests
{
    /// <summary>The first boot's tutorial played and won, then back on the world map with the daily reward put off.</summary>
    private static LoopHost AfterTheTutorial()
    {
        var game = new LoopHost();
        game.Boot();
        game.StepUntilLevelStarts("Level 1");
        game.PlayRoute("Level1");
        game.StepUntil(() => game.FindButton("ButtonMenu") is not null, 25f, "the victory's menu button");
        // Past the world map's first-visit walk-through (FirstHourTests plays it), so the map is free to use.
        game.Store.SetInt(Zorvik.Ulity.KEY.FIRST_OPEN_GAME, 1);
        game.Tap("ButtonMenu");
        game.StepUntilScene("WorldMap");
        game.Wait(1f);
        return game;
    }

    /// <summary>The reward popup comes (it may wait a moment after a video), plays and goes.</summary>
    private static void SeeTheReward(LoopHost game)
    {
        game.StepUntil(() => game.IsShown(PopupType.PopupReward), 2f, "the reward popup");
        game.StepUntil(() => !game.IsShown(PopupType.PopupReward), 6f, "the reward played");
    }

    [Fact]
    public void Short_of_gold_the_upgrade_opens_the_shop_where_a_video_pays_gems_that_buy_the_gold_for_the_upgrade()
    {
        using var game = AfterTheTutorial();

        game.Tap("ButtonHero");
        game.StepUntil(() => game.IsShown(PopupType.PopupHero), 3f, "the hero popup");
        var hero = PopupHero.Instance!;
        // Upgrades while the gold lasts; then the next press is short.
        while (HeroUpgradePrice.IsAffordable())
        {
            int before = DataManager.Instance.HeroDataSave.Level;
            game.Tap(PopupType.PopupHero, "Root/ButtonUpgrade");
            Assert.Equal(before + 1, DataManager.Instance.HeroDataSave.Level);
            game.StepUntil(() => !hero.IsUpgrading, 6f, "the upgrade's effect");
        }
        int heroLevel = DataManager.Instance.HeroDataSave.Level;
        int gold = game.Materials.Gold, gems = game.Materials.Gem;
        Assert.True(gems < 20, $"the tutorial left {gems} gems, enough for a gold pack: the shortfall below would not be shown");

        game.Tap(PopupType.PopupHero, "Root/ButtonUpgrade");
        game.StepUntil(() => game.IsShown(PopupType.PopupShop), 3f, "the shop on its gold tab");
        Assert.Equal(TypeShopItem.Gold, PopupShop.Instance!.Type);

        // The smallest gold pack costs 20 gems: short, the shop turns to its gem tab and says why.
        game.Tap(PopupType.PopupShop, "Root/Parent/Item1/ButtonBuy");
        Assert.Equal(TypeShopItem.Gem, PopupShop.Instance.Type);
        Assert.Equal((gold, gems), (game.Materials.Gold, game.Materials.Gem));

        // The first gem pack for a video.
        game.Tap(PopupType.PopupShop, "Root/Parent/Item1/ButtonVideo");
        game.Tap(PopupType.PopupFreeVideo, "Root/ButtonVideo");
        game.StepUntil(() => game.Materials.Gem == gems + 20, 15f, "the video's gems");
        SeeTheReward(game);

        // Back on the gold tab the pack is bought, and the upgrade goes through.
        game.Tap(PopupType.PopupShop, "Root/Tabs/ToggleGold");
        game.Tap(PopupType.PopupShop, "Root/Parent/Item1/ButtonBuy");
        Assert.Equal((gold + 500, gems), (game.Materials.Gold, game.Materials.Gem));
        SeeTheReward(game);
        game.Tap(PopupType.PopupShop, "Root/ButtonClose");
        game.StepUntil(() => !game.IsShown(PopupType.PopupShop), 2f, "the shop closed");
        game.Tap(PopupType.PopupHero, "Root/ButtonUpgrade");
        Assert.Equal(heroLevel + 1, DataManager.Instance.HeroDataSave.Level);
        Assert.Contains("button_gem_free", game.Events);
    }

    [Fact]
    public void With_no_energy_start_opens_the_energy_popup_whose_refill_lets_the_level_start()
    {
        using var game = AfterTheTutorial();
        // The player has spent every unit of energy and saved up gems elsewhere.
        game.Materials.Energy = 0;
        game.Materials.Gem = 60;
        DataManager.Instance.SaveMaterials();

        game.Tap("ButtonBattle");
        game.Tap(PopupType.PopupChapterSelect, "Root/Scroll/Content/Chapter1/Picture");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelect), 5f, "the level list");
        game.Tap("ButtonStart");
        game.StepUntil(() => game.IsShown(PopupType.PopupEnergy), 3f, "the energy popup");
        Assert.Equal("WorldMap", game.Scene);

        game.Tap(PopupType.PopupEnergy, "Root/ButtonRefill");
        Assert.Equal((5, 10), (game.Materials.Energy, game.Materials.Gem));
        SeeTheReward(game);
        game.StepUntil(() => !game.IsShown(PopupType.PopupEnergy), 2f, "the energy popup closed after its reward");

        game.Tap("ButtonStart");
        game.StepUntilScene("Level 2");
        Assert.Equal(4, game.Materials.Energy);
    }
}
