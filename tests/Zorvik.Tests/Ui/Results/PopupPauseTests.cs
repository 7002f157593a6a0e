/*
 * Drives the pause popup of a headless level from the HUD button, the keyboard, the gamepad and a
 * loss of window focus, and reads the outcome mainly from the runtime's time scale, 0 while paused
 * and 1 otherwise. PauseLevel builds the level and its HUD and steps a frame before it looks up
 * the button, so tests start on a running level. Keys and buttons set on Runtime.Input take effect
 * when the host steps. Waits made during a pause use WaitReal, because game time stands still
 * then.
 */
using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Levels;
using Xunit;

namespace Zorvik.Tests.Ui.Results;

/// <summary>The pause button on the level HUD and the pause popup: game time stops while it is open.</summary>
public class PopupPauseTests
{
    private sealed class PauseLevel : IDisposable
    {
        /// <summary>
        /// The HUD gets one frame before the button is searched for. The default level 3 stands for
        /// ordinary play; the tutorial test passes 0.
        /// </summary>
        public PauseLevel(int level = 3)
        {
            Level = new ResultsLevel(level);
            Hud = LevelHudSetup.Build();
            Level.World.Host.Step();
            Button = Hud.GetComponentInChildren<ButtonPause>()!;
        }

        public ResultsLevel Level { get; }
        public LevelHud Hud { get; }
        public ButtonPause Button { get; }
        public Runtime Runtime => Level.Runtime;
        /// <summary>
        /// Looked up again at each read and null until a pause popup has been spawned. Being found
        /// does not mean being open: IsShown also asks for ActiveSelf.
        /// </summary>
        public PopupPause? Popup => Level.Manager.FindPopup(PopupType.PopupPause)?.GetComponent<PopupPause>();

        /// <summary>Presses and releases a key over two frames.</summary>
        public void Tap(Keys key)
        {
            // The key must stay down across a step. Set and cleared within one frame, the press
            // would never be seen.
            Runtime.Input.SetKey(key, true);
            Level.World.Host.Step();
            Runtime.Input.SetKey(key, false);
            Level.World.Host.Step();
        }

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void Pause_stops_game_time_and_continue_restores_it_every_time()
    {
        using var p = new PauseLevel();
        // The second round opens the pause again after a close, which catches state left behind by
        // the first.
        for (int round = 0; round < 2; round++)
        {
            p.Button.GetComponent<Button>()!.Click();
            Assert.Equal(0f, p.Runtime.Time.TimeScale);
            double before = p.Runtime.Time.Time;
            // A full real second passes here, so the exact equality below holds only if game time
            // has truly stopped and not just slowed.
            p.Level.WaitReal(1f);
            Assert.Equal(before, p.Runtime.Time.Time);

            p.Popup!.ButtonContinue();
            Assert.Equal(1f, p.Runtime.Time.TimeScale);
            // The time scale is already back at 1; the popup itself needs a moment more to leave
            // the screen.
            p.Level.WaitReal(0.3f);
            Assert.False(p.Level.IsShown(PopupType.PopupPause));
        }
    }

    [Fact]
    public void Losing_the_window_focus_mid_play_pauses_once_and_coming_back_leaves_the_pause_up()
    {
        using var p = new PauseLevel();
        p.Runtime.NotifyFocus(false);
        p.Level.WaitReal(0.3f);
        Assert.True(p.Level.IsShown(PopupType.PopupPause));
        Assert.Equal(0f, p.Runtime.Time.TimeScale);

        p.Runtime.NotifyFocus(true);
        p.Runtime.NotifyFocus(false); // away again, the pause already up: no second one
        p.Level.WaitReal(0.3f);
        // Single fails on no active popup as well as on two, so this also proves that regaining
        // the focus did not close the pause.
        Assert.Single(p.Level.Manager.ListPopup, x => x.ActiveSelf);
        Assert.Equal(0f, p.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_key_held_as_the_pause_opens_moves_nothing_in_it_until_pressed_again()
    {
        using var p = new PauseLevel();
        // Down is pressed a frame before the pause opens and is still held when the popup appears,
        // so any move seen below would come from that old press.
        p.Runtime.Input.SetKey(Keys.Down, true); // the hero crouching
        p.Level.World.Host.Step();
        p.Tap(Keys.Escape);
        p.Level.WaitReal(1.2f); // past the repeat delay of a held arrow
        var navigation = UiNavigation.For(p.Runtime);
        Assert.Equal("ButtonContinue", navigation.Focused?.GameObject.Name);
        Assert.False(navigation.HighlightVisible);

        // The release needs its own frame. Otherwise the taps below would continue the old hold
        // instead of starting a new press.
        p.Runtime.Input.SetKey(Keys.Down, false);
        p.Level.World.Host.Step();
        p.Tap(Keys.Down); // the first press shows the ring, the next moves it
        p.Tap(Keys.Down);
        Assert.NotEqual("ButtonContinue", navigation.Focused?.GameObject.Name);
    }

    [Fact]
    public void Escape_pauses_and_resumes()
    {
        const Keys key = Keys.Escape;
        using var p = new PauseLevel();
        p.Tap(key);
        Assert.True(p.Level.IsShown(PopupType.PopupPause));
        Assert.Equal(0f, p.Runtime.Time.TimeScale);
        p.Tap(key);
        Assert.Equal(1f, p.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_rebound_pause_key_and_pad_button_pause_and_resume_and_start_then_does_not()
    {
        using var p = new PauseLevel();
        var layout = ControlLayout.Default;
        // Both rebinds are expected to answer null, and the presses below show that the layout
        // then carries P and Y.
        Assert.Null(layout.RebindKey(ControlAction.Pause, Keys.P));
        Assert.Null(layout.RebindButton(ControlAction.Pause, Buttons.Y));
        // As the controls screen hands it to the hero, from the pause popup or the settings.
        Zorvik.Engine.Platformer.InputManager.ForPlayer(p.Runtime, CharacterControllerExtend.PlayerId)!.Bindings = layout.ToBindings();

        p.Tap(Keys.P);
        Assert.True(p.Level.IsShown(PopupType.PopupPause));
        p.Tap(Keys.P);
        Assert.Equal(1f, p.Runtime.Time.TimeScale);
        // Without this wait the old popup could still be active, and the check that Start opens
        // nothing would fail for the wrong reason.
        p.Level.World.Host.Step(60); // the popup slides away

        p.Runtime.Input.SetButton(Buttons.Start, true);
        p.Level.World.Host.Step(2);
        p.Runtime.Input.SetButton(Buttons.Start, false);
        Assert.False(p.Level.IsShown(PopupType.PopupPause));
        p.Runtime.Input.SetButton(Buttons.Y, true);
        p.Level.World.Host.Step();
        Assert.True(p.Level.IsShown(PopupType.PopupPause));
        p.Tap(Keys.Escape); // the back key still closes it
        Assert.Equal(1f, p.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_gamepad_start_button_pauses()
    {
        using var p = new PauseLevel();
        p.Runtime.Input.SetButton(Buttons.Start, true);
        p.Level.World.Host.Step();
        Assert.True(p.Level.IsShown(PopupType.PopupPause));
    }

    [Fact]
    public void The_pause_keys_do_nothing_while_another_popup_is_open()
    {
        using var p = new PauseLevel();
        p.Level.Open<PopupDefeat>(PopupType.PopupDefeat);
        p.Tap(Keys.Escape);
        // Null is stricter than not shown: the pause popup was never spawned. The time scale of 1
        // below also shows that the defeat popup leaves game time running.
        Assert.Null(p.Level.Manager.FindPopup(PopupType.PopupPause));
        Assert.Equal(1f, p.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_tutorial_play_pauses_like_any_level()
    {
        using var p = new PauseLevel(level: 0);
        Assert.True(p.Button.GetComponent<Button>()!.IsInteractable());
        p.Tap(Keys.Escape);
        Assert.True(p.Level.Manager.FindPopup(PopupType.PopupPause) is { ActiveSelf: true });
        Assert.Equal(0f, p.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Replay is expected to load the active scene again, the menu button the world map.
    /// </summary>
    [Theory]
    [InlineData(true, ResultsLevel.ActiveScene)]
    [InlineData(false, BootRoute.WorldMap)]
    public void Leaving_from_pause_restores_time_and_spends_no_energy(bool replay, string scene)
    {
        using var p = new PauseLevel();
        // A replay from the defeat popup takes one energy, so a stock of 3 that is still 3 at the
        // end shows that leaving from the pause is free.
        p.Level.Materials.Energy = 3;
        var popup = p.Level.Open<PopupPause>(PopupType.PopupPause);

        if (replay) popup.OnClickButtonReplay();
        else popup.OnClickButtonMenu();
        Assert.Equal(1f, p.Runtime.Time.TimeScale);
        // Wait counts game time, so the way out can only finish because the press has already set
        // the time scale back to 1.
        p.Level.Wait(1.05);

        Assert.Equal([scene], p.Level.Loaded);
        Assert.Equal(3, p.Level.Materials.Energy);
        Assert.Equal([LoadingCurtain.Close], p.Level.Curtain.Requests);
    }

    [Fact]
    public void Once_the_menu_is_pressed_neither_escape_nor_closing_the_popup_stops_the_way_out()
    {
        using var p = new PauseLevel();
        p.Button.ButtonShowDialog();
        p.Level.World.Host.Step(2);
        var popup = p.Popup!;

        popup.OnClickButtonMenu();
        // Three different closes follow the menu press. The single WorldMap entry checked at the
        // end shows that none of them cancels the load or starts another.
        p.Tap(Keys.Escape); // Escape presses continue while the curtain falls
        popup.ButtonContinue();
        popup.GetComponent<PopupInit>()!.ExitDialog(); // and the popup's own close
        p.Level.Wait(1.2);

        Assert.Equal([BootRoute.WorldMap], p.Level.Loaded);
        Assert.Equal(1f, p.Runtime.Time.TimeScale);
    }
}
