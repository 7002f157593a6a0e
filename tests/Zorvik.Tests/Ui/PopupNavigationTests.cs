/*
 * Sends simulated key presses to open popups and checks which navigation scope takes them. Tap
 * plays a whole key press, and RegisterPlainPopup supplies a second popup type beside the shop
 * popup of PopupScene. The tests open popups, step a frame, and then read the active scope or
 * press Escape and wait for the closing to end.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Xunit;

namespace Zorvik.Tests.Ui;

/// <summary>Every popup is a navigation scope while it is shown: the back keys close it, the top one takes them.</summary>
public class PopupNavigationTests
{
    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so that the next Tap counts as a
    /// new press.
    /// </summary>
    private static void Tap(PopupScene scene, Keys key)
    {
        scene.Runtime.Input.SetKey(key, true);
        scene.Host.Step();
        scene.Runtime.Input.SetKey(key, false);
        scene.Host.Step();
    }

    /// <summary>A popup made without the popup layout: a root with its opening and closing only.</summary>
    private static void RegisterPlainPopup(PopupScene scene, PopupType type) =>
        scene.Runtime.Prefabs.Register(PopupManager.AssetPath(type), () =>
        {
            // Only PopupInit is added here, with no close button or scope, yet a NavigationScope
            // is later found on the popup: scopes must not depend on the layout. Register the type
            // before opening it, or the request goes to the spawner before.
            var root = RectTransform.Create(type.ToString());
            root.FillParent();
            root.GameObject.AddComponent<PopupInit>();
            return root.GameObject;
        });

    [Fact]
    public void Back_closes_the_shown_popup_and_then_the_keys_are_the_games_again()
    {
        using var scene = new PopupScene();
        var shop = scene.Open(PopupType.PopupShop);
        scene.Host.Step();
        var navigation = UiNavigation.For(scene.Runtime);
        Assert.Same(shop.GetComponent<NavigationScope>(), navigation.ActiveScope);
        Assert.Equal("ButtonClose", navigation.Focused?.Name);

        Tap(scene, Keys.Escape);
        Assert.Null(navigation.ActiveScope); // from the moment it starts closing
        scene.Wait(0.3f);
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.Equal(0, scene.Manager.statePP);

        // With no popup left, a second Escape must not be claimed by the navigation.
        Tap(scene, Keys.Escape);
        Assert.False(navigation.HandlesKeys);
    }

    [Fact]
    public void A_popup_built_without_the_layout_still_closes_on_back()
    {
        using var scene = new PopupScene();
        RegisterPlainPopup(scene, PopupType.PopupEnergy);
        var energy = scene.Open(PopupType.PopupEnergy);
        scene.Host.Step();
        Tap(scene, Keys.Escape);
        scene.Wait(0.3f);
        Assert.False(energy.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_newest_popup_takes_the_keys_and_one_shown_again_comes_back_on_top()
    {
        using var scene = new PopupScene();
        RegisterPlainPopup(scene, PopupType.PopupEnergy);
        var shop = scene.Open(PopupType.PopupShop);
        var energy = scene.Open(PopupType.PopupEnergy);
        scene.Host.Step();
        Assert.Same(energy.GetComponent<NavigationScope>(), UiNavigation.For(scene.Runtime).ActiveScope);

        // The shop popup is the older of the two, so without being raised by this request it would
        // stay beneath, and Escape would close the energy popup instead.
        scene.Open(PopupType.PopupShop); // asked for again while open
        Tap(scene, Keys.Escape);
        scene.Wait(0.3f);
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.True(energy.GameObject.ActiveSelf);
    }
}
