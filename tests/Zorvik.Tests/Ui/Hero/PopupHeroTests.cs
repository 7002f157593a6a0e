/*
 * Exercises the hero popup on the shipped hero table: its texts, the purchase, the timed effect
 * after it, and the routes taken when gold is short. A purchase changes gold and hero at once,
 * while the texts and rows follow over the effect, so the tests check data straight after the
 * press and visuals after waits built from the popup's own durations. DataManager.IsUpgrade is
 * static, so the tests that depend on it set it themselves before pressing the button.
 */
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Xunit;

namespace Zorvik.Tests.Ui.Hero;

/// <summary>The hero popup: what it shows, the upgrade and its effect, and where a shortfall sends the player.</summary>
public class PopupHeroTests
{
    /// <summary>
    /// The whole effect: the flash, the settling, then three stat rows one after another, each
    /// taking its return delay plus its scaling time.
    /// </summary>
    private const float EffectSeconds = PopupHero.FlashSeconds + PopupHero.SettleSeconds + 3 * (PopupHero.RowReturnAfterSeconds + PopupHero.RowScaleSeconds);

    [Fact]
    public void Opening_shows_the_level_the_price_and_each_stat_with_its_gain()
    {
        using var scene = new HeroScene();
        scene.Give(heroLevel: 5, gold: 0);
        var popup = scene.OpenHero();

        // At level 5 the price is 100 + 50 × 4 + 200 = 500. The first step at level 5 also adds 5
        // to the health gain and 1 to the others: 40 + 5, 5 + 1 and 1 + 1.
        Assert.Equal("Level 5/50", popup.TextLevel!.Value);
        Assert.Equal("500", popup.TextGold!.Value);
        // In a stat row, child 2 holds the current value and child 3 the gain.
        var rows = popup.ListStatsHero.Select(r => (HeroScene.ValueOf(r, 2), HeroScene.ValueOf(r, 3)));
        Assert.Equal([("500", "+45"), ("50", "+6"), ("5", "+2")], rows);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_gold_raises_the_hero_and_saves_both_records()
    {
        using var scene = new HeroScene();
        scene.Give(heroLevel: 5, gold: 500);
        var popup = scene.OpenHero();

        popup.ButtonUpgrade();

        Assert.Equal(0, scene.Materials.Gold);
        // Read back from the store, so a purchase that changed only the records in memory would
        // fail. The stats are the opening values plus the level 5 gains: 500 + 45, 50 + 6 and 5 +
        // 2.
        var stored = HeroScene.StoredHero();
        Assert.Equal((6, 545, 56, 7), (stored.Level, stored.Health, stored.Attack, stored.Defense));
        var materials = HeroScene.StoredMaterials();
        Assert.Equal(0, materials.Gold);
        Assert.Equal(500, materials.Achievements[PopupHero.GoldSpentCounter]);
        Assert.Equal(1, materials.Achievements[PopupHero.UpgradesCounter]);
    }

    [Fact]
    public void The_upgrade_flashes_then_shows_the_new_values_and_takes_no_input_until_the_rows_have_swelled()
    {
        using var scene = new HeroScene();
        scene.Give(heroLevel: 5, gold: 2000);
        var popup = scene.OpenHero();
        var scope = popup.GetComponent<NavigationScope>()!;

        popup.ButtonUpgrade();
        popup.ButtonUpgrade(); // the keys reach the button under the blocker: ignored
        scope.Back!();         // and the back keys wait too

        // One purchase only: 2000 - 500. A second one would have taken another 550.
        Assert.Equal(1500, scene.Materials.Gold);
        Assert.True(popup.ScreenNot!.ActiveSelf);
        Assert.Equal([false, true, true], popup.ListHeroUp.Select(o => o.ActiveSelf));
        Assert.Equal("Level 5/50", popup.TextLevel!.Value); // the texts change after the flash
        Assert.Equal([SoundNames.UpgradeHero], scene.Sounds.Played);

        scene.Wait(PopupHero.FlashSeconds + 0.05f);
        Assert.Equal([true, false, false], popup.ListHeroUp.Select(o => o.ActiveSelf));
        Assert.Equal("Level 6/50", popup.TextLevel.Value);
        Assert.Equal("550", popup.TextGold!.Value); // 100 + 50 × 5 + 200
        Assert.Equal(("545", "+45"), (HeroScene.ValueOf(popup.ListStatsHero[0], 2), HeroScene.ValueOf(popup.ListStatsHero[0], 3)));

        scene.Wait(PopupHero.SettleSeconds + 0.2f);
        Assert.True(popup.ListStatsHero[0].Transform.LocalScale.Y > 1.1f); // the health row swells first
        Assert.True(popup.ScreenNot.ActiveSelf);

        // The waits above already passed the flash and the settling with 0.25 s to spare, so only
        // the time of the three rows is left, and the total ends 0.25 s after the effect.
        scene.Wait(EffectSeconds - PopupHero.FlashSeconds - PopupHero.SettleSeconds);
        Assert.False(popup.ScreenNot.ActiveSelf);
        Assert.Equal(0, popup.numEffect);
        Assert.All(popup.ListStatsHero, r => Assert.Equal(Vector2.One, r.Transform.LocalScale));
        Assert.Equal(3, scene.Sounds.Count(SoundNames.ItemUpgradeHero));
        Assert.True(popup.GetComponent<PopupInit>()!.IsOpen);

        // With the blocker gone the button works again, now at the level 6 price of 550.
        popup.ButtonUpgrade();
        Assert.Equal(1500 - 550, scene.Materials.Gold);
    }

    [Fact]
    public void A_popup_closed_while_its_upgrade_plays_opens_again_at_rest_on_the_new_values()
    {
        using var scene = new HeroScene();
        scene.Give(heroLevel: 1, gold: 100);
        var popup = scene.OpenHero();
        popup.ButtonUpgrade();
        // Stops partway through the effect, while the blocker and the flash objects may still be
        // in their changed state.
        scene.Wait(0.2f);

        popup.GetComponent<PopupInit>()!.ExitDialog(); // the scene leaves, or a close slips through
        scene.Wait(PopupInit.CloseSeconds + 0.1f);
        // The checks go on reading the first popup reference, so they rely on reopening the same
        // object, which must reset whatever the interrupted effect left behind.
        scene.OpenHero();

        Assert.False(popup.ScreenNot!.ActiveSelf);
        Assert.Equal([true, false, false], popup.ListHeroUp.Select(o => o.ActiveSelf));
        Assert.Equal("Level 2/50", popup.TextLevel!.Value);
        Assert.Equal("150", popup.TextGold!.Value);
    }

    /// <summary>
    /// The offer opens when the configured gold is at least the price minus the gold held. With 50
    /// held, 50 are missing: 49 goes to the shop and 50 to the offer.
    /// </summary>
    public static TheoryData<int?, int, bool> Shortfalls => new()
    {
        // configured free gold (null: absent), gold held at hero level 1 (price 100), free-gold offer opens
        { null, 99, false },  // not configured: always the shop
        { 0, 99, false },
        { 49, 50, false },    // the offer must cover all 50 missing
        { 50, 50, true },
        { 500, 0, true },
    };

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void Short_of_gold_the_free_gold_covers_the_shortfall_or_the_gold_shop_opens_and_nothing_is_spent(int? freeGold, int gold, bool offer)
    {
        using var scene = new HeroScene(freeGold: freeGold);
        scene.Give(heroLevel: 1, gold: gold);
        // Set as a defeat would leave it, to show that a refused purchase does not clear it.
        DataManager.IsUpgrade = true;
        var popup = scene.OpenHero();

        popup.ButtonUpgrade();

        Assert.Equal((gold, 1), (scene.Materials.Gold, scene.Hero.Level));
        Assert.False(popup.ScreenNot!.ActiveSelf);
        Assert.True(DataManager.IsUpgrade); // only a bought upgrade settles the defeat's request
        var freeGoldPopup = scene.Shown(PopupType.PopupFreeGoldUpgrade);
        Assert.Equal(offer, freeGoldPopup is not null);
        if (offer)
        {
            // The text names the shortfall, not the free gold: with 50 held it says 50, with none
            // held it says 100.
            Assert.Equal($"You are missing {100 - gold} gold to upgrade your hero", freeGoldPopup!.GetComponent<PopupFreeGoldUpgrade>()!.txtDes!.Value);
            Assert.Equal(["popup_free_gold_open"], scene.Recorder.Events);
            Assert.Empty(scene.ShopTabs);
        }
        else
        {
            Assert.Equal([TypeShopItem.Gold], scene.ShopTabs);
            Assert.Empty(scene.Recorder.Events);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upgrade_settles_the_defeats_request_to_reopen_the_hero_on_the_map(bool fromDefeat)
    {
        using var scene = new HeroScene();
        scene.Give(heroLevel: 1, gold: 100);
        // The flag ends up false in both cases, so the logged event is what tells an upgrade that
        // followed a defeat from an ordinary one.
        DataManager.IsUpgrade = fromDefeat;

        scene.OpenHero().ButtonUpgrade();

        Assert.False(DataManager.IsUpgrade);
        Assert.Equal(fromDefeat, scene.Recorder.Events.Contains("button_hero_ingame1"));
    }

    [Theory]
    [InlineData("Level 3", true)]
    [InlineData("LevelChallenge 2", true)]
    [InlineData(BootRoute.WorldMap, false)]
    [InlineData(PopupManager.LevelSelectScene, false)]
    public void The_gold_counter_shows_in_levels_and_not_in_the_menus_which_show_their_own(string sceneName, bool shown)
    {
        using var scene = new HeroScene(sceneName);
        scene.Give(heroLevel: 1, gold: 321);
        var popup = scene.OpenHero();
        scene.Scene.Host.Step();

        Assert.Equal(shown, popup.buttonGold!.ActiveSelf);
        if (shown) Assert.Equal("321", popup.buttonGold.GetComponentInChildren<Text>()!.Value);
    }
}
