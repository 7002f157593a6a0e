/*
 * Drives the hero popup and the free-gold offer through simulated keys on a headless scene. Each
 * test sets level and gold before opening a popup, steps a frame so the focus can settle, then
 * taps keys and reads the focused element's name. Stepping the host is what moves input and
 * effects on.
 */
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Xunit;

namespace Zorvik.Tests.Ui.Hero;

/// <summary>The hero popups by keyboard and gamepad: where the focus starts and what back does.</summary>
public class HeroNavigationTests
{
    private static void Tap(HeroScene scene, Keys key)
    {
        // The key is held for one frame and released for another, so a second tap of the same key,
        // as with Escape below, is a new press.
        scene.Scene.Runtime.Input.SetKey(key, true);
        scene.Scene.Host.Step();
        scene.Scene.Runtime.Input.SetKey(key, false);
        scene.Scene.Host.Step();
    }

    private static string? Focused(HeroScene scene) => UiNavigation.For(scene.Scene.Runtime).Focused?.Name;

    [Fact]
    public void Enter_buys_the_upgrade_from_the_first_focus_and_escape_waits_for_its_effect_before_closing()
    {
        using var scene = new HeroScene();
        scene.Give(heroLevel: 1, gold: 100);
        var popup = scene.OpenHero();
        scene.Scene.Host.Step();
        Assert.Equal("ButtonUpgrade", Focused(scene));

        Tap(scene, Keys.Enter);
        Assert.Equal((0, 2), (scene.Materials.Gold, scene.Hero.Level));
        Tap(scene, Keys.Escape);
        Assert.True(popup.GetComponent<PopupInit>()!.IsOpen);

        // Long enough for the upgrade effect to end, so the same key that was refused above now
        // closes the popup.
        scene.Wait(3.5f);
        Tap(scene, Keys.Escape);
        Assert.False(popup.GetComponent<PopupInit>()!.IsOpen);
    }

    [Fact]
    public void The_free_gold_offer_starts_on_its_video_button_and_back_declines_to_the_shop()
    {
        using var scene = new HeroScene(freeGold: 80);
        scene.Give(heroLevel: 1, gold: 30);
        // 30 gold against a price of 100 leaves 70 missing, which the 80 free gold covers, so the
        // offer opens instead of the shop.
        scene.OpenHero().ButtonUpgrade();
        scene.Scene.Host.Step();
        Assert.Equal("ButtonVideo", Focused(scene));

        Tap(scene, Keys.Escape);

        Assert.Equal([TypeShopItem.Gold], scene.ShopTabs);
        Assert.False(scene.Scene.Manager.FindPopup(PopupType.PopupFreeGoldUpgrade)!.GetComponent<PopupInit>()!.IsOpen);
        Assert.Equal("ButtonUpgrade", Focused(scene)); // back on the hero popup below
    }
}
