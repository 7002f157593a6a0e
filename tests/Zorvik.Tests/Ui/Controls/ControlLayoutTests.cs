using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Tests.Data;
using Zorvik.Tests.Ui.WorldMap;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.Controls;

public class ControlLayoutTests
{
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
        Assert.Equal([Keys.Q], bindings.Buttons[ItemInput.PotionButtonName].Keys);

        var reset = ControlLayout.Reset();
        Assert.False(Prefs.HasKey(KEY.CONTROL_LAYOUT));
        Assert.Equal([Keys.Space], reset.KeysOf(ControlAction.Jump));
        Assert.Equal([Keys.Space], ControlLayout.Load().KeysOf(ControlAction.Jump));
    }

    [Theory]
    // the action, the key or button given -> what the player reads (nothing changes)
    [InlineData(ControlAction.Jump, Keys.J, null, "J is already Attack.")]
    [InlineData(ControlAction.Attack, Keys.W, null, "W is already Up / climb.")]
    [InlineData(ControlAction.Potion, Keys.F11, null, "F11 is kept for the window and the menus.")]
    [InlineData(ControlAction.Pause, Keys.P, null, "The pause key is Esc, which every screen uses to go back.")]
    [InlineData(ControlAction.Shield, Keys.None, Buttons.A, "A is already Jump.")]
    [InlineData(ControlAction.Shield, Keys.None, Buttons.B, "B is kept for moving and going back.")]
    [InlineData(ControlAction.Left, Keys.None, Buttons.Y, "On the pad the d-pad and the stick always move.")]
    public void A_key_or_button_another_action_or_the_window_has_is_refused_with_the_reason(ControlAction action, Keys key, Buttons? button, string reason)
    {
        using var host = new DataTestHost();
        var layout = ControlLayout.Default;
        string before = layout.ToJson();
        Assert.Equal(reason, button is { } b ? layout.RebindButton(action, b) : layout.RebindKey(action, key));
        Assert.Equal(before, layout.ToJson());
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"version\":2,\"keys\":{}}")]
    [InlineData("{\"version\":1,\"keys\":{\"Jump\":[\"Spcae\"]}}")]
    [InlineData("{\"version\":1,\"keys\":{\"Fly\":[\"F\"]}}")]
    [InlineData("{\"version\":1,\"keys\":{\"Jump\":[\"J\"]}}")] // J is Attack's too
    [InlineData("[1,2]")]
    public void A_damaged_record_is_kept_aside_logged_and_the_defaults_used(string text)
    {
        using var host = new DataTestHost();
        Prefs.SetString(KEY.CONTROL_LAYOUT, text);
        var layout = ControlLayout.Load();
        Assert.Equal(ControlLayout.Default.ToJson(), layout.ToJson());
        Assert.Equal(text, Prefs.GetString(KEY.CONTROL_LAYOUT_DAMAGED));
        Assert.False(Prefs.HasKey(KEY.CONTROL_LAYOUT));
    }

    [Fact]
    public void On_the_controls_screen_a_cell_takes_the_next_key_refuses_a_taken_one_and_the_hero_plays_with_it_at_once()
    {
        using var map = new WorldMapGame().Open();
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

        popup.ListenForKey(ControlAction.Jump);
        map.Wait(0.05f);
        map.Tap(Keys.K);
        Assert.Equal("K", jump.Keys.Value);
        Assert.Contains(Keys.K, hero.Bindings.Buttons[InputManager.JumpButtonName].Keys);
        Assert.Contains("\"K\"", Prefs.GetString(KEY.CONTROL_LAYOUT));

        popup.ResetToDefaults();
        Assert.Equal("Space", jump.Keys.Value);
        Assert.DoesNotContain(Keys.K, hero.Bindings.Buttons[InputManager.JumpButtonName].Keys);
    }
}
