/*
 * Presses the buttons of the energy offer, the booster offer and the shop on a world map, then
 * reads the holdings, counters, notices and time scale they leave behind. Each test builds its own
 * WorldMapGame, and Open spawns a popup and lets its opening run out before handing it over. Tests
 * that need a video put a StubVideo into the static RewardedVideo.Current before the button is
 * pressed. Closing and rewards take game time, so a popup is checked as gone only after a further
 * map.Wait.
 */
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Tests.Combat;
using Zorvik.Tests.Ui.WorldMap;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.Shop;

public class OfferPopupTests
{
    private static T Open<T>(WorldMapGame map, PopupType type) where T : Component
    {
        // The null-forgiving marks check nothing: a popup that does not spawn fails here with a
        // null reference, and one without the component fails at its first use in the test.
        var popup = map.Popups.SpawnPopup(type)!.GetComponent<T>()!;
        map.Wait(0.35f);
        return popup;
    }

    /// <summary>
    /// The refill sets the energy and does not add to it: 7 energy and 60 gems end as 5 and 10. The
    /// 50 and 49 gem rows stand on either side of the price, and the refused one must leave both
    /// amounts as they were.
    /// </summary>
    [Theory]
    // energy, gems: energy and gems after, bought?
    [InlineData(2, 50, 5, 0, true)]
    [InlineData(7, 60, 5, 10, true)] // above the refill value the refill lowers it
    [InlineData(0, 49, 0, 49, false)]
    public void The_refill_sets_energy_to_exactly_five_for_fifty_gems_and_short_of_gems_the_button_shakes(int energy, int gems, int energyAfter, int gemsAfter, bool bought)
    {
        using var map = new WorldMapGame().Open();
        map.Materials.Energy = energy;
        map.Materials.Gem = gems;
        var popup = Open<PopupEnergy>(map, PopupType.PopupEnergy);

        popup.ButtonRefill();

        Assert.Equal((energyAfter, gemsAfter, bought ? 50 : 0), (map.Materials.Energy, map.Materials.Gem, map.Materials.Achievements[ShopGrant.GemsSpentCounter]));
        // The pattern is false both for a missing Shake and for one at rest, so a purchase passes
        // either way, while a refusal needs a Shake that is running.
        Assert.Equal(!bought, popup.ButtonRefillRect!.GameObject.GetComponent<Shake>() is { IsShaking: true });
        Assert.Equal(bought ? [] : [ShopItemUI.ShortOfGemsNotice], map.Notices.Shown);
        map.Wait(3.5f); // the reward popup plays, then closes the offer
        Assert.Equal(!bought, map.IsShown(PopupType.PopupEnergy));
    }

    [Theory]
    // the stored ENERGY (null: none): the label and the energy a video adds
    [InlineData(null, "+1 Energy", 1)]
    [InlineData(3, "+3 Energy", 3)]
    [InlineData(0, "+0 Energy", 0)]
    public void A_video_adds_the_configured_energy(int? configured, string label, int added)
    {
        using var map = new WorldMapGame();
        // Stored before the map opens, so the setting is already there at start-up. With null
        // nothing is written, and the expected gain of 1 is the default.
        if (configured is { } value) map.Data.Store.SetInt(KEY.ENERGY, value);
        map.Open();
        map.Materials.Energy = 1;
        RewardedVideo.Current = new StubVideo(available: true);
        var popup = Open<PopupEnergy>(map, PopupType.PopupEnergy);
        Assert.Equal(label, popup.txtEnergy!.Value);

        popup.ButtonVideo();
        map.Wait(3.5f);

        // Energy starts at 1, so a stored 3 ends at 4. The video counter rises by one even in the
        // row that adds 0 energy.
        Assert.Equal((1 + added, 1), (map.Materials.Energy, map.Materials.Achievements[ShopGrant.VideosWatchedCounter]));
        Assert.False(map.IsShown(PopupType.PopupEnergy));
    }

    [Theory]
    [InlineData(TypeShopItem.Potion, "+5 Potions", "+1 Potion", "button_potion_gem")]
    [InlineData(TypeShopItem.Shield, "+5 Shields", "+1 Shield", "button_shield_gem")]
    public void The_booster_holds_the_game_still_and_sells_five_for_fifty_gems(TypeShopItem kind, string five, string one, string logged)
    {
        using var map = new WorldMapGame().Open();
        map.Materials.Gem = 50;
        var popup = Open<PopupBooster>(map, PopupType.PopupBooster);
        popup.SetContent(kind);
        Assert.Equal((five, one, "50", 0f), (popup.Text5Boosters!.Value, popup.Text1Boosters!.Value, popup.txtGem!.Value, map.Runtime.Time.TimeScale));

        popup.Button5Boosters();

        int owned = kind == TypeShopItem.Potion ? map.Materials.Potion : map.Materials.Shield;
        // Read before any wait: the pack, the price and the return of the time scale to 1 all
        // happen within the press, and only the closing needs time.
        Assert.Equal((5, 0, 50, 1f), (owned, map.Materials.Gem, map.Materials.Achievements[ShopGrant.GemsSpentCounter], map.Runtime.Time.TimeScale));
        Assert.Contains(logged, map.Events.Events);
        map.Wait(0.35f);
        Assert.False(map.IsShown(PopupType.PopupBooster));
    }

    [Fact]
    public void Short_of_gems_the_booster_stays_with_the_game_still_and_says_why_and_its_close_lets_play_go_on()
    {
        using var map = new WorldMapGame().Open();
        map.Materials.Gem = 49;
        var popup = Open<PopupBooster>(map, PopupType.PopupBooster);
        popup.SetContent(TypeShopItem.Shield);

        popup.Button5Boosters();
        // As long as the wait after which a sold booster is gone, so finding the popup still shown
        // means that it really stayed.
        map.Wait(0.35f);

        Assert.Equal((0, 49, 0f), (map.Materials.Shield, map.Materials.Gem, map.Runtime.Time.TimeScale));
        Assert.True(map.IsShown(PopupType.PopupBooster));
        Assert.Equal([ShopItemUI.ShortOfGemsNotice], map.Notices.Shown);

        popup.ExitDialog();
        Assert.Equal(1f, map.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_booster_for_a_video_or_the_notice_when_none_can_be_shown(bool available)
    {
        using var map = new WorldMapGame().Open();
        RewardedVideo.Current = new StubVideo(available);
        var popup = Open<PopupBooster>(map, PopupType.PopupBooster);
        popup.SetContent(TypeShopItem.Potion);

        popup.Button1Boosters();
        map.Wait(3.5f);

        Assert.Equal(available ? 1 : 0, map.Materials.Potion);
        Assert.Equal(available, map.Events.Events.Contains("button_potion_video"));
        // Without a video the popup stays open, and so the time scale stays at 0; only a granted
        // booster sets play going again.
        Assert.Equal(available ? 1f : 0f, map.Runtime.Time.TimeScale);
        Assert.Equal(!available, map.IsShown(PopupType.PopupBooster));
        Assert.Equal(available ? [] : [Zorvik.Seams.NoticeBanner.VideoUnavailable], map.Notices.Shown);
    }

    [Fact]
    public void With_keys_alone_the_shop_starts_on_its_first_row_below_its_tabs_and_the_booster_s_back_key_lets_play_go_on()
    {
        using var map = new WorldMapGame().Open();
        // The gold tab is used because its rows have a buy button to take the focus.
        PopupShop.Open(TypeShopItem.Gold);
        map.Wait(0.35f);
        var navigation = UiNavigation.For(map.Runtime);
        map.Tap(Microsoft.Xna.Framework.Input.Keys.Down); // a navigation key shows the focus where the popup put it
        Assert.Same(PopupShop.Instance!.Rows().First().BuyButton, navigation.Focused);
        map.Tap(Microsoft.Xna.Framework.Input.Keys.Up); // up to the tabs, and down again
        Assert.Same(PopupShop.Instance.ToggleGold, navigation.Focused);
        map.Tap(Microsoft.Xna.Framework.Input.Keys.Down);
        Assert.Same(PopupShop.Instance.Rows().First().BuyButton, navigation.Focused);
        map.Tap(Microsoft.Xna.Framework.Input.Keys.Escape);
        map.Wait(0.35f);
        Assert.False(map.IsShown(PopupType.PopupShop));

        // The back key must do the same as ExitDialog here: closing the popup without also
        // restoring the time scale would leave the map frozen.
        Open<PopupBooster>(map, PopupType.PopupBooster).SetContent(TypeShopItem.Shield);
        Assert.Equal(0f, map.Runtime.Time.TimeScale);
        map.Tap(Microsoft.Xna.Framework.Input.Keys.Escape);
        map.Wait(0.35f);
        Assert.False(map.IsShown(PopupType.PopupBooster));
        Assert.Equal(1f, map.Runtime.Time.TimeScale);
    }
}
