/*
 * Checks the free-gold offer from opening to payout, refusal or failure. The stub video answers as
 * each test asks, and the recorder keeps the events and notices that result. Since the payment
 * comes only after the reward animation, the tests step scene time and compare the gold in memory,
 * and once in the store, at each stage.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Seams;
using Xunit;

namespace Zorvik.Tests.Ui.Hero;

/// <summary>The free-gold offer: the gold a video pays, the failed video, declining.</summary>
public class PopupFreeGoldUpgradeTests
{
    private static PopupFreeGoldUpgrade Open(HeroScene scene) =>
        scene.Scene.Open(PopupType.PopupFreeGoldUpgrade).GetComponent<PopupFreeGoldUpgrade>()!;

    [Theory]
    [InlineData(null, 50)] // not configured: 50
    [InlineData(120, 120)]
    public void A_watched_video_pays_the_free_gold_after_the_reward_animation_then_the_offer_closes(int? configured, int gold)
    {
        using var scene = new HeroScene(freeGold: configured);
        scene.Give(heroLevel: 1, gold: 30);
        var popup = Open(scene);
        Assert.Equal(gold.ToString(), popup.txtGold!.Value);

        popup.ShowVideoGold();

        Assert.Equal(1, scene.Video.Requests);
        Assert.Equal(["popup_free_gold_video"], scene.Recorder.Events);
        Assert.NotNull(scene.Shown(PopupType.PopupReward));
        Assert.Equal(30, scene.Materials.Gold); // nothing before the animation has played
        // The extra 0.05 s steps just past the end of the animation. Only a rise in gold is
        // checked here; the exact total is checked once the offer has closed.
        scene.Wait(PopupReward.HoldSeconds + PopupReward.BurstSeconds + 0.05f);
        Assert.True(scene.Materials.Gold > 30);
        // Together the waits bracket the closing: the offer is still open 0.15 s before
        // CloseAfterSeconds has run from the animation's end, and closed 0.15 s after it.
        scene.Wait(PopupFreeGoldUpgrade.CloseAfterSeconds - 0.2f);
        Assert.True(popup.GetComponent<PopupInit>()!.IsOpen);
        scene.Wait(0.3f);
        Assert.False(popup.GetComponent<PopupInit>()!.IsOpen);
        Assert.Equal(30 + gold, scene.Materials.Gold);
        Assert.Equal(30 + gold, HeroScene.StoredMaterials().Gold);
        Assert.Equal(1, scene.Hero.Level); // the upgrade itself waits for the player's press
    }

    [Fact]
    public void A_failed_video_says_so_and_leaves_the_offer_open_with_nothing_paid()
    {
        using var scene = new HeroScene(video: false, freeGold: 80);
        scene.Give(heroLevel: 1, gold: 30);
        var popup = Open(scene);

        popup.ShowVideoGold();
        // Waits so that a late payment or reward popup would show up in the checks below.
        scene.Wait(4f);

        Assert.Equal([NoticeBanner.VideoUnavailable], scene.Recorder.Notices);
        Assert.Equal("Video is unvaiable", scene.Recorder.Notices[0]);
        Assert.Equal(30, scene.Materials.Gold);
        Assert.True(popup.GetComponent<PopupInit>()!.IsOpen);
        Assert.Null(scene.Shown(PopupType.PopupReward));
        Assert.Empty(scene.Recorder.Events);
    }

    [Fact]
    public void Declining_closes_the_offer_and_opens_the_gold_shop()
    {
        using var scene = new HeroScene(freeGold: 80);
        var popup = Open(scene);
        var close = popup.GetComponent<NavigationScope>()!;

        close.Back!(); // the back keys press the close button

        Assert.False(popup.GetComponent<PopupInit>()!.IsOpen);
        Assert.Equal([TypeShopItem.Gold], scene.ShopTabs);
        Assert.Equal(["popup_free_gold_close"], scene.Recorder.Events);
    }

    [Fact]
    public void Free_gold_that_covers_the_shortfall_buys_the_upgrade_on_the_next_press()
    {
        using var scene = new HeroScene(freeGold: 80);
        // The price at level 1 is 100, so 70 is missing. The video brings the gold to 30 + 80 =
        // 110, and the second press spends 100 and leaves 10.
        scene.Give(heroLevel: 1, gold: 30);
        var hero = scene.OpenHero();

        hero.ButtonUpgrade();
        scene.Shown(PopupType.PopupFreeGoldUpgrade)!.GetComponent<PopupFreeGoldUpgrade>()!.ShowVideoGold();
        scene.Wait(PopupReward.HoldSeconds + PopupReward.BurstSeconds + 1f);
        hero.ButtonUpgrade();

        Assert.Equal((10, 2), (scene.Materials.Gold, scene.Hero.Level));
    }
}
