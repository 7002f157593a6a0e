/*
 * Checks the player's key and pad layout in memory, as a JSON record in Prefs, and through the
 * controls popup with a live InputManager. The layout tests change a ControlLayout, turn it into
 * bindings with ToBindings, and compare the two. A rebind returns null when it is taken and a
 * message for the player when it is refused, so Assert.Null means the change went in. Each test
 * opens its own host or game before it touches Prefs or a layout, and disposes it at the end.
 */
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Tests.Data;
using Zorvik.Tests.Ui.WorldMap;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.Controls;

public class ControlLayoutTests
{
    /// <summary>
    /// Load sees only what Save has written, so the rebindings must be saved before the second Load
    /// can show them. Both the stored form and the derived bindings are checked, because the
    /// bindings hold more keys than the layout's own list.
    /// </summary>
    [Fact]
    public void A_rebinding_is_saved_read_back_and_reaches_the_heros_buttons_and_reset_brings_the_defaults_back()
    {
        using var host = new DataTestHost();
        var layout = ControlLayout.Load();
        Assert.Null(layout.RebindKey(ControlAction.Jump, Keys.K));
        Assert.Null(layout.RebindButton(ControlAction.Attack, Buttons.Y));
        layout.Save();

        var read = ControlLayout.Load();
        Assert.Equal([Keys.K], read.KeysOf(ControlAction.Jump));
        Assert.Equal([Buttons.Y], read.ButtonsOf(ControlAction.Attack));
        var bindings = read.ToBindings();
        Assert.Equal([Keys.K, Keys.Up, Keys.W], bindings.Buttons[InputManager.JumpButtonName].Keys); // Up and W still jump where nothing is climbed
        Assert.Equal([Buttons.Y], bindings.Buttons[InputManager.ShootButtonName].Buttons);
        // Potion was never rebound, so its default Q must come through the save and load beside
        // the changed actions.
        Assert.Equal([Keys.Q], bindings.Buttons[ItemInput.PotionButtonName].Keys);

        // Reset returns a default layout and also deletes the record; the Load after it shows that
        // nothing old is picked up again.
        var reset = ControlLayout.Reset();
        Assert.False(Prefs.HasKey(KEY.CONTROL_LAYOUT));
        Assert.Equal([Keys.Space], reset.KeysOf(ControlAction.Jump));
        Assert.Equal([Keys.Space], ControlLayout.Load().KeysOf(ControlAction.Jump));
    }

    /// <summary>
    /// Rows that test a button pass Keys.None as a filler for the key. Jump given J is refused
    /// because J is Attack's default, and the message names the action that holds it.
    /// </summary>
    [Theory]
    // the action, the key or button given -> what the player reads (nothing changes)
    [InlineData(ControlAction.Jump, Keys.J, null, "J is already Attack.")]
    [InlineData(ControlAction.Attack, Keys.W, null, "W is already Up / climb.")]
    [InlineData(ControlAction.Potion, Keys.F11, null, "F11 is kept for the window and the menus.")]
    [InlineData(ControlAction.Pause, Keys.F12, null, "F12 is kept for the window and the menus.")]
    [InlineData(ControlAction.Pause, Keys.Space, null, "Space is already Jump.")]
    [InlineData(ControlAction.Shield, Keys.None, Buttons.A, "A is already Jump.")]
    [InlineData(ControlAction.Shield, Keys.None, Buttons.B, "B is kept for going back.")]
    [InlineData(ControlAction.Pause, Keys.None, Buttons.B, "B is kept for going back.")]
    [InlineData(ControlAction.Left, Keys.None, Buttons.DPadUp, "\u25B2 is already Up / climb.")]
    [InlineData(ControlAction.Right, Keys.None, Buttons.Start, "\u2261 is already Pause.")]
    [InlineData(ControlAction.Jump, Keys.None, Buttons.LeftThumbstickLeft, "Stick is already Move left.")]
    public void A_key_or_button_another_action_or_the_window_has_is_refused_with_the_reason(ControlAction action, Keys key, Buttons? button, string reason)
    {
        using var host = new DataTestHost();
        var layout = ControlLayout.Default;
        // The JSON is a snapshot of the whole layout, so a refusal that changed another action on
        // its way out would also be caught.
        string before = layout.ToJson();
        // A non-null button decides which rebind runs; the key is then ignored.
        Assert.Equal(reason, button is { } b ? layout.RebindButton(action, b) : layout.RebindKey(action, key));
        Assert.Equal(before, layout.ToJson());
    }

    [Fact]
    public void Pause_and_the_pads_moves_rebind_and_play_the_stick_keeps_moving_until_a_move_is_given_to_it_alone()
    {
        using var data = new DataTestHost();
        var input = data.Host.Runtime.Input;
        var layout = ControlLayout.Default;
        Assert.Null(layout.RebindKey(ControlAction.Pause, Keys.P));
        Assert.Null(layout.RebindButton(ControlAction.Pause, Buttons.Y));
        Assert.Null(layout.RebindButton(ControlAction.Left, Buttons.RightTrigger)); // the d-pad's left is free now...
        Assert.Null(layout.RebindButton(ControlAction.Potion, Buttons.DPadLeft)); // ...for the potion
        // Giving Left a trigger replaces its d-pad button but leaves the stick working, while
        // giving Right a stick direction takes its d-pad button away. The readings below check
        // both outcomes.
        Assert.Null(layout.RebindButton(ControlAction.Right, Buttons.LeftThumbstickRight)); // right only on the stick
        var b = layout.ToBindings();

        Assert.Equal([Keys.P], b.Buttons[InputManager.PauseButtonName].Keys);
        Assert.Equal([Buttons.Y], b.Buttons[InputManager.PauseButtonName].Buttons);
        Assert.Equal([Buttons.DPadLeft], b.Buttons[ItemInput.PotionButtonName].Buttons);

        // Reads the horizontal move for one held button and one stick tilt. Everything is released
        // first so that no reading carries over into the next, and the host steps once between
        // setting the input and reading it.
        float Horizontal(Buttons? held, float stick)
        {
            input.ReleaseAll();
            if (held is { } button) input.SetButton(button, true);
            input.SetLeftStick(new Microsoft.Xna.Framework.Vector2(stick, 0f));
            data.Host.Step();
            return b.Horizontal(input);
        }
        Assert.Equal(-1f, Horizontal(Buttons.RightTrigger, 0f));
        Assert.Equal(0f, Horizontal(Buttons.DPadLeft, 0f)); // the potion's now
        Assert.Equal(-0.6f, Horizontal(null, -0.6f), 3); // the stick still moves left, in proportion
        Assert.Equal(0.6f, Horizontal(null, 0.6f), 3);
        Assert.Equal(0f, Horizontal(Buttons.DPadRight, 0f)); // right went to the stick alone

        layout.Save();
        Assert.Equal(layout.ToJson(), ControlLayout.Load().ToJson());
    }

    [Fact]
    public void A_record_of_the_first_version_keeps_its_keys_and_buttons_and_moves_with_the_d_pad_and_the_stick()
    {
        using var host = new DataTestHost();
        // The stored Left has only DPadLeft, yet loading gives it LeftThumbstickLeft as well. Jump
        // and Attack keep exactly what was stored, and the missing damaged key shows that an old
        // version is converted and not rejected.
        Prefs.SetString(KEY.CONTROL_LAYOUT, "{\"version\":1,\"keys\":{\"Jump\":[\"K\"]},\"pad\":{\"Left\":[\"DPadLeft\"],\"Attack\":[\"Y\"]}}");
        var layout = ControlLayout.Load();
        Assert.Equal([Keys.K], layout.KeysOf(ControlAction.Jump));
        Assert.Equal([Buttons.Y], layout.ButtonsOf(ControlAction.Attack));
        Assert.Equal([Buttons.DPadLeft, Buttons.LeftThumbstickLeft], layout.ButtonsOf(ControlAction.Left));
        Assert.False(Prefs.HasKey(KEY.CONTROL_LAYOUT_DAMAGED));
    }

    /// <summary>
    /// The rows break the record in different ways: text that does not parse, a version that is not
    /// accepted, a misspelt key, an unknown action, a clash and a wrong root type. In the clash row
    /// only Jump is stored, so J collides with the default that Attack keeps.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"version\":3,\"keys\":{}}")]
    [InlineData("{\"version\":1,\"keys\":{\"Jump\":[\"Spcae\"]}}")]
    [InlineData("{\"version\":1,\"keys\":{\"Fly\":[\"F\"]}}")]
    [InlineData("{\"version\":1,\"keys\":{\"Jump\":[\"J\"]}}")] // J is Attack's too
    [InlineData("[1,2]")]
    public void A_damaged_record_is_kept_aside_logged_and_the_defaults_used(string text)
    {
        using var host = new DataTestHost();
        Prefs.SetString(KEY.CONTROL_LAYOUT, text);
        var layout = ControlLayout.Load();
        // One bad entry discards the whole record, not just that entry. The raw text moves to the
        // damaged key unchanged and the normal key is removed, so the next load finds no record.
        Assert.Equal(ControlLayout.Default.ToJson(), layout.ToJson());
        Assert.Equal(text, Prefs.GetString(KEY.CONTROL_LAYOUT_DAMAGED));
        Assert.False(Prefs.HasKey(KEY.CONTROL_LAYOUT));
    }

    [Fact]
    public void On_the_controls_screen_a_cell_takes_the_next_key_refuses_a_taken_one_and_the_hero_plays_with_it_at_once()
    {
        using var map = new WorldMapGame().Open();
        // The hero's input exists before any rebinding, so the checks on hero.Bindings show a
        // running InputManager being updated, not one that read the layout when it was created.
        var hero = new GameObject("Input").AddComponent<InputManager>(m => m.PlayerId = CharacterControllerExtend.PlayerId);
        var popup = map.Popups.SpawnPopup(PopupType.PopupControls)!.GetComponent<PopupControls>()!;
        map.Wait(0.35f);
        var jump = popup.Rows.Single(r => r.Action == ControlAction.Jump);
        Assert.Equal("Space", jump.Keys.Value);

        popup.ListenForKey(ControlAction.Jump);
        map.Wait(0.05f);
        Assert.Equal(PopupControls.ListeningKey, jump.Keys.Value);
        map.Tap(Keys.J);
        Assert.Equal("J is already Attack.", popup.Message!.Value);
        Assert.Equal("Space", jump.Keys.Value);

        // The refused key ended the listening, as the cell showing Space again proves, so the
        // popup has to be asked anew before K can be taken.
        popup.ListenForKey(ControlAction.Jump);
        map.Wait(0.05f);
        map.Tap(Keys.K);
        Assert.Equal("K", jump.Keys.Value);
        // Contains is used because the bindings for Jump carry further keys beside the rebound
        // one.
        Assert.Contains(Keys.K, hero.Bindings.Buttons[InputManager.JumpButtonName].Keys);
        Assert.Contains("\"K\"", Prefs.GetString(KEY.CONTROL_LAYOUT));

        popup.ResetToDefaults();
        Assert.Equal("Space", jump.Keys.Value);
        Assert.DoesNotContain(Keys.K, hero.Bindings.Buttons[InputManager.JumpButtonName].Keys);

        // The pad's moves are cells too: a tilt of the stick gives a move to the stick alone.
        var left = popup.Rows.Single(r => r.Action == ControlAction.Left);
        Assert.Equal("\u25C0  Stick", left.Pad.Value);
        popup.ListenForButton(ControlAction.Left);
        map.Wait(0.05f);
        Assert.Equal(PopupControls.ListeningPad, left.Pad.Value);
        // The tilt is mostly sideways, with a small upward part of 0.1, and must be read as left
        // alone. The stick returns to zero before the result is checked.
        map.Runtime.Input.SetLeftStick(new Microsoft.Xna.Framework.Vector2(-0.9f, 0.1f));
        map.Wait(0.05f);
        map.Runtime.Input.SetLeftStick(Microsoft.Xna.Framework.Vector2.Zero);
        Assert.Equal("Stick", left.Pad.Value);
        Assert.Equal("Move left is set.", popup.Message!.Value);
        Assert.Equal([Buttons.LeftThumbstickLeft], hero.Bindings.PadLeft);
    }
}
