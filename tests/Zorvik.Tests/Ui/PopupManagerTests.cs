/*
 * Exercises the popup manager and the open and close cycle of its popups in a PopupScene, where a
 * plain shop popup is the one asset registered by default. SpawnPopup builds or reuses a popup,
 * shows it and counts it; ExitDialog lowers the counters at once, but the popup is switched off
 * only when its closing animation ends. Tests therefore step time between the two calls whenever
 * the visible state matters. The manager holds the static Popups seam while its scene is loaded
 * and gives it back when another scene takes over.
 */
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Seams;

namespace Zorvik.Tests.Ui;

public sealed class PopupManagerTests
{
    /// <summary>
    /// ShopBuilt counts runs of the asset's factory, so 1 after two openings proves that the closed
    /// popup was kept and reused. FindPopup answers null for the hero popup, which was never
    /// opened.
    /// </summary>
    [Fact]
    public void A_type_is_built_once_under_the_container_and_shown_again_after_closing()
    {
        using var scene = new PopupScene();
        var first = scene.Open(PopupType.PopupShop);
        scene.Wait(0.4f);
        first.ExitDialog();
        scene.Wait(0.3f);
        Assert.False(first.GameObject.ActiveSelf);

        var again = scene.Open(PopupType.PopupShop);

        Assert.Same(first, again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal(1, scene.ShopBuilt);
        Assert.Equal(nameof(PopupType.PopupShop), again.Name);
        Assert.Same(scene.Manager.Transform, again.Transform.Parent);
        Assert.Equal([again.GameObject], scene.Manager.ListPopup);
        Assert.Same(again.GameObject, scene.Manager.FindPopup(PopupType.PopupShop));
        Assert.Null(scene.Manager.FindPopup(PopupType.PopupHero));
        Assert.Same(scene.Manager, again.ppManager);
    }

    /// <summary>
    /// Sibling order decides which popup lies on top. The shop is built first and so starts below
    /// the hero popup; opening it again must move it to the last place in the container, or it
    /// would appear behind.
    /// </summary>
    [Fact]
    public void A_popup_shown_again_comes_over_one_opened_since_it_was_built()
    {
        using var scene = new PopupScene();
        // The scene has an asset for the shop alone, so the second popup needs one of its own.
        scene.Runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupHero),
            () => PopupLayout.Build(PopupSkin.Bare, nameof(PopupType.PopupHero), "HERO", new Vector2(1200f, 800f)).Root);
        var shop = scene.Open(PopupType.PopupShop);
        scene.Wait(0.4f);
        shop.ExitDialog();
        scene.Wait(0.3f);
        var hero = scene.Open(PopupType.PopupHero);
        scene.Wait(0.4f);

        scene.Open(PopupType.PopupShop);

        var container = scene.Manager.Transform;
        Assert.Same(shop.Transform, container.GetChild(container.ChildCount - 1));
        Assert.True(shop.Transform.GetSiblingIndex() > hero.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// statePP counts in both scenes; countShow, canClickLevel and the event move only on
    /// "LevelSelect". There two openings raise false twice, the first close leaves one popup open
    /// and raises nothing, the second reaches 0 and raises true, and the third stays at 0 but
    /// raises true again: false, false, true, true.
    /// </summary>
    [Theory]
    [InlineData("LevelSelect", true)]
    [InlineData("Level 3", false)]
    public void Counters_count_every_opening_and_closing_and_never_go_below_zero(string sceneName, bool levelSelect)
    {
        using var scene = new PopupScene(sceneName);
        var raised = new List<bool>();
        DelegateManager.EventHandleLevel += raised.Add;
        // Starts unlocked, so that "Level 3" can show the flag was left alone.
        DataManager.canClickLevel = true;

        var popup = scene.Open(PopupType.PopupShop);
        scene.Open(PopupType.PopupShop); // opened again while open: counted twice
        Assert.Equal(2, scene.Manager.statePP);
        Assert.Equal(levelSelect ? 2 : 0, scene.Manager.countShow);
        Assert.Equal(!levelSelect, DataManager.canClickLevel);

        popup.ExitDialog();
        Assert.Equal(1, scene.Manager.statePP);
        Assert.Equal(levelSelect ? 1 : 0, scene.Manager.countShow);
        Assert.Equal(!levelSelect, DataManager.canClickLevel);

        popup.ExitDialog();
        popup.ExitDialog(); // already at 0: stays there, and on "LevelSelect" unlocks again
        Assert.Equal(0, scene.Manager.statePP);
        Assert.Equal(0, scene.Manager.countShow);
        Assert.True(DataManager.canClickLevel);
        Assert.Equal(levelSelect ? [false, false, true, true] : [], raised);
    }

    /// <summary>
    /// With the time scale at 0, an animation on game time would never advance and the popup would
    /// stay at its closed size.
    /// </summary>
    [Fact]
    public void Popups_open_and_close_on_real_time_over_a_stopped_game()
    {
        using var scene = new PopupScene();
        scene.Runtime.Time.TimeScale = 0f;
        var popup = scene.Open(PopupType.PopupShop);
        var panel = popup.root!;
        var backdrop = popup.shadown!.GetComponent<CanvasGroup>()!;
        scene.Host.Step();
        // One frame in, the panel is on its way: the upper limit above 1 leaves room for it to
        // overshoot its final size.
        Assert.InRange(panel.Transform.LocalScale.X, PopupInit.ClosedScale, 1.2f);
        Assert.True(backdrop.Alpha < 1f);

        scene.Wait(PopupInit.OpenSeconds + 0.05f);
        Assert.Equal(Vector2.One, panel.Transform.LocalScale);
        Assert.Equal(1f, backdrop.Alpha);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);

        popup.ExitDialog();
        Assert.Equal(0, scene.Manager.statePP); // at once, not at the end of the animation
        Assert.True(popup.GameObject.ActiveSelf);
        scene.Wait(PopupInit.CloseSeconds + 0.05f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(0f, backdrop.Alpha);
    }

    /// <summary>
    /// The second opening comes 0.1 seconds into the close, and 0.5 seconds is longer than the
    /// close takes. A close left running would switch the popup off under the player, though
    /// statePP, gone from 1 to 0 and back to 1, counts it as open.
    /// </summary>
    [Fact]
    public void A_popup_opened_again_while_it_closes_stays_open()
    {
        using var scene = new PopupScene();
        var popup = scene.Open(PopupType.PopupShop);
        scene.Wait(0.4f);
        popup.ExitDialog();
        scene.Wait(0.1f);

        scene.Open(PopupType.PopupShop);
        scene.Wait(0.5f);

        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(Vector2.One, popup.root!.Transform.LocalScale);
        Assert.Equal(1, scene.Manager.statePP);
    }

    /// <summary>
    /// Goes through the button instead of calling ExitDialog, so it also covers the wiring between
    /// them.
    /// </summary>
    [Fact]
    public void The_close_button_closes_its_popup()
    {
        using var scene = new PopupScene();
        var popup = scene.Open(PopupType.PopupShop);
        scene.Wait(0.4f);

        popup.GetComponentInChildren<Button>()!.Click();
        scene.Wait(0.3f);

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(0, scene.Manager.statePP);
    }

    /// <summary>
    /// PopupLevelInfo has no asset, so the manager logs the path it looked for as an error and
    /// passes the request to the spawner that held the seam before it. Nothing was shown, so
    /// neither the list nor the counter may change; a counted failure would have no popup to close
    /// it.
    /// </summary>
    [Fact]
    public void A_type_without_an_asset_is_an_error_and_goes_on_to_the_spawner_before_and_the_place_is_given_back_with_the_scene()
    {
        using var scene = new PopupScene();
        Assert.Same(scene.Manager, Popups.Current);

        var shown = Popups.SpawnPopup(PopupType.PopupLevelInfo);

        Assert.Null(shown);
        Assert.Equal([PopupType.PopupLevelInfo], scene.Before.Opened);
        Assert.Empty(scene.Manager.ListPopup);
        Assert.Equal(0, scene.Manager.statePP);
        Assert.True(scene.Runtime.Log.Contains("Popup/PopupLevelInfo"));
        Assert.Contains(scene.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Popup/PopupLevelInfo"));

        // Leaving the scene must clear both statics, or later requests would reach a manager whose
        // scene is gone.
        scene.Runtime.Scenes.LoadNow("Empty");
        Assert.Same(scene.Before, Popups.Current);
        Assert.Null(PopupManager.Instance);
    }
}
