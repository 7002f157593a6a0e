/*
 * Checks the interface pieces that depend on the player's materials: the gold and gem counters,
 * the listener base they redraw through, the shop buttons and the reward icons. Saving the
 * materials is what triggers a redraw, so the tests change data, save, and compare the text or the
 * number of draws. Opening the shop is observed by putting recorders into the static ShopLink and
 * Popups hooks.
 */
using Zorvik.Engine;
using Zorvik.Material;

namespace Zorvik.Tests.Data;

/// <summary>Counts its redraws.</summary>
internal sealed class RedrawProbe : MaterialsListener
{
    public int Draws;

    protected override void Draw(Materials materials) => Draws++;
}

public class CountersTests
{
    [Theory]
    [InlineData(TypeShopItem.Gold)]
    [InlineData(TypeShopItem.Gem)]
    public void A_currency_counter_shows_its_amount_and_redraws_on_every_save(TypeShopItem currency)
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        // The two amounts differ, so a counter that reads the other currency fails.
        data.MaterialDataSave.Gold = 120;
        data.MaterialDataSave.Gem = 45;
        var go = new GameObject("Counter");
        CurrencyCounter counter = currency == TypeShopItem.Gold ? go.AddComponent<ButtonGold>() : go.AddComponent<ButtonGem>();
        t.Host.Step();
        Assert.Equal(currency == TypeShopItem.Gold ? "120" : "45", counter.TextAmount.Text);

        data.MaterialDataSave.Gold = 7;
        data.MaterialDataSave.Gem = 8;
        Assert.Equal(currency == TypeShopItem.Gold ? "120" : "45", counter.TextAmount.Text); // no polling
        // No step comes between the save and the check: the counter must redraw during the save
        // itself.
        data.SaveMaterials();
        Assert.Equal(currency == TypeShopItem.Gold ? "7" : "8", counter.TextAmount.Text);

        var opened = new List<TypeShopItem>();
        // Records each request in place of opening a shop; the button must ask once, with its own
        // currency.
        ShopLink.OpenShop = opened.Add;
        counter.ButtonShowPopup();
        Assert.Equal([currency], opened);
    }

    [Fact]
    public void A_listener_hears_saves_only_while_active_and_once_after_coming_back()
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        var go = new GameObject("Badge");
        var probe = go.AddComponent<RedrawProbe>();
        t.Host.Step();
        // Draws made while starting count too, so later checks are relative to this number.
        int afterStart = probe.Draws;

        go.SetActive(false);
        data.SaveMaterials();
        Assert.Equal(afterStart, probe.Draws);

        go.SetActive(true);
        // One more draw in total is expected after the return. A listener that subscribed again
        // without letting go of its first subscription would draw twice here, and the save it
        // slept through must not be made up for.
        data.SaveMaterials();
        Assert.Equal(afterStart + 1, probe.Draws);
    }

    [Fact]
    public void The_counter_buttons_open_the_shop()
    {
        using var t = new DataTestHost();
        t.StartData();
        var popups = new Zorvik.Seams.LoggedPopups();
        // Must be replaced before the buttons are pressed, so that both requests end up in this
        // recorder; gold and gem lead to the same popup.
        Zorvik.Seams.Popups.Current = popups;

        new GameObject("Gold").AddComponent<ButtonGold>().ButtonShowPopup();
        new GameObject("Gem").AddComponent<ButtonGem>().ButtonShowPopup();

        Assert.Equal([PopupType.PopupShop, PopupType.PopupShop], popups.Opened);
    }

    /// <summary>
    /// Five kinds have their own icon. Item and Gift take the fallback, which is the gem.
    /// </summary>
    [Theory]
    [InlineData(TypeShopItem.Gold, "gold")]
    [InlineData(TypeShopItem.Gem, "gem")]
    [InlineData(TypeShopItem.Potion, "potion")]
    [InlineData(TypeShopItem.Shield, "shield")]
    [InlineData(TypeShopItem.Energy, "energy")]
    [InlineData(TypeShopItem.Item, "gem")]
    [InlineData(TypeShopItem.Gift, "gem")]
    public void Each_reward_kind_has_its_icon_and_the_rest_show_the_gem(TypeShopItem type, string expected)
    {
        using var t = new DataTestHost();
        // Every sprite shares one white texture and differs only in name, so the name alone tells
        // which one was chosen.
        static Sprite Named(string name) => Sprite.FromTexture(PixelTexture.White) with { Name = name };
        var sprites = new GameObject("Sprites").AddComponent<SpriteManager>(s =>
        {
            s.Gold = Named("gold");
            s.Gem = Named("gem");
            s.Potion = Named("potion");
            s.Shield = Named("shield");
            s.Energy = Named("energy");
            // Given a name of its own so that the Gift row can show the gem is returned even when
            // this sprite is set.
            s.Gift = Named("gift");
        });

        Assert.Equal(expected, SpriteManager.Instance.SetSprite(type)?.Name);
        Assert.Same(sprites, SpriteManager.Instance);
    }
}
