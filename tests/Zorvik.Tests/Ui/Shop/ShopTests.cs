/*
 * Covers the shop's tabs, its sales for gems and for videos, and how a single row is filled from
 * the shop table. ShopTests works on a whole world map: OpenShop brings up a tab through the
 * static PopupShop, and the tests then call the methods of its rows directly. ShopRowTests needs
 * no map; it starts the data from a small table of its own and builds bare rows. Results are read
 * from the holdings, the popups and the notices, and for gem sales from the saved record.
 */
using Zorvik.Data;
using Zorvik.Platform;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Tests.Combat;
using Zorvik.Tests.Ui.WorldMap;

namespace Zorvik.Tests.Ui.Shop;

public class ShopTests
{
    /// <summary>
    /// The shop is reached through its static Instance, which is read only after the wait, when the
    /// opening has run out.
    /// </summary>
    private static PopupShop OpenShop(WorldMapGame map, TypeShopItem tab)
    {
        PopupShop.Open(tab);
        map.Wait(0.35f);
        return PopupShop.Instance!;
    }

    /// <summary>
    /// Keeps the order of the rows, so comparing with a list of names checks their order as well as
    /// which ones are there.
    /// </summary>
    private static string[] Shown(PopupShop shop) => shop.Rows().Select(r => r.TextName!.Value).ToArray();

    [Fact]
    public void Each_tab_lists_exactly_its_rows_and_only_the_item_tab_shows_the_owned_items()
    {
        using var map = new WorldMapGame().Open();
        map.Materials.Potion = 3;
        map.Materials.Shield = 7;
        var shop = OpenShop(map, TypeShopItem.Gem);
        Assert.Equal(["Handful of Gems", "Pile of Gems", "Hoard of Gems"], Shown(shop));
        Assert.True(shop.ToggleGem!.IsOn);
        Assert.False(shop.ToggleGold!.IsOn);

        // Back and forth several times: the rows of the last tab, no leftovers.
        shop.SwitchTab(3);
        shop.SwitchTab(1);
        shop.SwitchTab(3);
        Assert.Equal(["Potion Pack", "Shield Pack"], Shown(shop));
        Assert.True(shop.ItemBar!.ActiveSelf);
        Assert.Equal(("3", "7"), (shop.TextPotion!.Value, shop.TextShied!.Value));
        Assert.Equal([TypeShopItem.Potion, TypeShopItem.Shield], shop.Rows().Select(r => r.Type));

        // An unknown tab number is ignored: the rows of the tab before it stay.
        shop.SwitchTab(7); // no such tab
        Assert.Equal(["Potion Pack", "Shield Pack"], Shown(shop));

        shop.SwitchTab(1);
        Assert.Equal(4, shop.Rows().Count());
        Assert.False(shop.ItemBar.ActiveSelf);
        // Counted again one frame later, so rows that are added or removed late would show up as a
        // different number.
        map.Host.Step();
        Assert.Equal(4, shop.Rows().Count());
    }

    /// <summary>
    /// Holds only what the pack adds. The gems left are worked out in the test from the row's own
    /// price, so 20 gems for the Pouch of Gold must be saved as 20 less Price_Gem.
    /// </summary>
    public static TheoryData<string, int, bool, int, int, int> Purchases => new()
    {
        // row, gems: bought?, gold, potions, shields after
        { "Pouch of Gold", 20, true, 500, 0, 0 },
        { "Pouch of Gold", 19, false, 0, 0, 0 },
        { "Potion Pack", 45, true, 0, 5, 0 },
        { "Shield Pack", 100, true, 0, 0, 5 },
        { "Shield Pack", 44, false, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_row_sells_its_pack_for_gems_and_short_of_gems_turns_to_the_gem_tab_and_says_why(string name, int gems, bool bought, int gold, int potions, int shields)
    {
        using var map = new WorldMapGame().Open();
        map.Materials.Gem = gems;
        // The refused rows are compared with the saved record too, so the starting gems have to be
        // in it before the shop opens.
        DataManager.Instance.SaveMaterials();
        var shop = OpenShop(map, name.Contains("Gold") ? TypeShopItem.Gold : TypeShopItem.Item);
        if (!name.Contains("Gold")) shop.SwitchTab(3);
        // Single throws when no row or more than one has the name, so a wrong tab fails here and
        // not later as a missing purchase.
        var row = shop.Rows().Single(r => r.TextName!.Value == name);

        row.ButtonBuy();

        // What is saved, not only what is in memory: the price and the pack went in together.
        var saved = System.Text.Json.JsonDocument.Parse(Prefs.GetString(Zorvik.Ulity.KEY.MATERIAL_DATA_SAVE)).RootElement;
        int Saved(string field) => saved.GetProperty(field).GetInt32();
        Assert.Equal((gold, potions, shields, bought ? gems - row.Price_Gem : gems), (Saved("Gold"), Saved("Potion"), Saved("Shield"), Saved("Gem")));
        if (bought)
        {
            Assert.Empty(map.Notices.Shown);
            map.Wait(0.1f);
            Assert.True(map.IsShown(PopupType.PopupReward));
        }
        else
        {
            Assert.Equal([ShopItemUI.ShortOfGemsNotice], map.Notices.Shown);
            // A refusal moves the same popup to the gem tab, so the shop variable is still valid
            // and now reports the new type.
            Assert.Equal(TypeShopItem.Gem, shop.Type);
            Assert.True(shop.ToggleGem!.IsOn);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gem_row_gives_its_gems_for_a_watched_video_and_nothing_without_one(bool available)
    {
        using var map = new WorldMapGame().Open();
        RewardedVideo.Current = new StubVideo(available);
        var shop = OpenShop(map, TypeShopItem.Gem);
        var row = shop.Rows().First();
        // A gem row offers the video button in place of the buy button, since its gems are not
        // sold for gems.
        Assert.True(row.VideoButton!.GameObject.ActiveSelf);
        Assert.False(row.BuyButton!.GameObject.ActiveSelf);

        row.ButtonShowVideo();
        map.Wait(0.35f);
        Assert.True(map.IsShown(PopupType.PopupFreeVideo));
        Assert.Equal("+20", PopupFreeVideo.Instance!.txtAmount!.Value);
        PopupFreeVideo.Instance.ButtonVideo();
        map.Wait(0.8f);

        // The press on the row only opens the offer; the 20 gems and the counter follow from the
        // video, and without one the offer stays open with the notice.
        Assert.Equal(available ? 20 : 0, map.Materials.Gem);
        Assert.Equal(available ? 1 : 0, map.Materials.Achievements[ShopGrant.VideosWatchedCounter]);
        Assert.Equal(available, map.Events.Events.Contains("button_gem_free"));
        Assert.Equal(!available, map.IsShown(PopupType.PopupFreeVideo));
        Assert.Equal(available ? [] : [Zorvik.Seams.NoticeBanner.VideoUnavailable], map.Notices.Shown);
    }
}

/// <summary>
/// Fills rows from a two-line table with no shop around them, to show that an item's pack is found
/// by its name: a known name gets its type and pictures, an unknown one stays a plain Item that
/// cannot be bought.
/// </summary>
public class ShopRowTests
{
    [Fact]
    public void An_item_row_naming_no_pack_shows_no_pictures_and_cannot_be_bought_while_the_potion_pack_uses_the_first_pictures()
    {
        using var t = new Zorvik.Tests.Data.DataTestHost();
        var data = t.StartData(d => d.ShopAsset = new TextAsset("Shop.json", """
            [{"Id":1,"Type":"Item","Amount":5,"Name":"Potion Pack","Price_Gem":45},
             {"Id":3,"Type":"Item","Amount":5,"Name":"Mystery Pack","Price_Gem":45}]
            """));
        // More than the price of 45, so the refusal of the Mystery Pack cannot come from a lack of
        // gems.
        data.MaterialDataSave.Gem = 100;
        // The index is the position in the table, not the Id: Row(1) is the entry with Id 3.
        ShopItemUI Row(int index)
        {
            var row = ShopAssets.BuildRow(PopupSkin.Bare).GetComponent<ShopItemUI>()!;
            // Each copy of the white pixel gets its own name, because the asserts tell the
            // pictures apart by name alone.
            row.ListItemSmall = [Sprite.WhitePixel with { Name = "small potion" }, Sprite.WhitePixel with { Name = "small shield" }];
            row.ListItems = [Sprite.WhitePixel with { Name = "potion" }, Sprite.WhitePixel with { Name = "shield" }];
            row.SetContent(index);
            return row;
        }

        var potions = Row(0);
        Assert.Equal((TypeShopItem.Potion, "small potion", "potion", ShopItemUI.ItemAmountX), (potions.Type, potions.IconSmall!.Sprite?.Name, potions.Icon!.Sprite?.Name, potions.PositionAmount!.AnchoredPosition.X));

        var mystery = Row(1);
        Assert.Equal((TypeShopItem.Item, null, null, false), (mystery.Type, mystery.IconSmall!.Sprite, mystery.Icon!.Sprite, mystery.BuyButton!.GameObject.ActiveSelf));
        // Called directly although the button is hidden, so the method itself has to refuse.
        mystery.ButtonBuy();
        Assert.Equal((100, 0), (data.MaterialDataSave.Gem, data.MaterialDataSave.Potion));
    }
}
