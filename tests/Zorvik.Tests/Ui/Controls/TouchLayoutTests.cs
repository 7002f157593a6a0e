/*
 * Checks that touch controls can be placed, dragged, stored and restored. TouchLayout measures y
 * upwards while the pointer and screen rectangles measure it downwards, so the drag test converts
 * between the two. A drag in the editor popup saves the layout to Prefs, and a level HUD built
 * afterwards takes its positions from there.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Tests.Data;
using Zorvik.Tests.Ui.WorldMap;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.Controls;

public class TouchLayoutTests
{
    /// <summary>
    /// At scale 1 Jump reaches 110 from its centre, so x = 60 puts its left edge at -50. At 1.5 it
    /// reaches 165, which is why its own place becomes too tight.
    /// </summary>
    [Theory]
    // Jump (220 across) put at a centre (y up) and scale -> taken
    [InlineData(960f, 540f, 1f, true)]
    [InlineData(60f, 540f, 1f, false)]      // half off the left edge
    [InlineData(960f, 1050f, 1f, false)]    // off the top
    [InlineData(1480f, 180f, 1f, false)]    // over the attack button
    [InlineData(1730f, 190f, 1.5f, false)]  // grown into the attack and shield buttons
    [InlineData(1730f, 190f, 0.7f, true)]   // shrunk in its own place
    public void A_control_is_placed_only_wholly_on_screen_and_clear_of_the_others(float x, float y, float scale, bool taken)
    {
        var layout = TouchLayout.Default;
        var before = layout.CentreOf("Jump");
        Assert.Equal(taken, layout.TryPlace("Jump", new Vector2(x, y), scale));
        // A refused placement must leave the old centre untouched.
        Assert.Equal(taken ? new Vector2(x, y) : before, layout.CentreOf("Jump"));
    }

    [Fact]
    public void A_drag_in_the_editor_moves_a_control_saves_it_and_the_next_level_hud_has_it_there()
    {
        using var map = new WorldMapGame().Open();
        map.Wait(LoadingGameEffect.OpenDelaySeconds + LoadingGameEffect.OpenSeconds);
        var editor = map.Popups.SpawnPopup(PopupType.PopupTouchLayout)!.GetComponent<PopupTouchLayout>()!;
        map.Wait(0.5f);
        var jump = editor.Pieces.Single(p => p.Name == "Jump");
        var from = jump.Rect.ScreenRect.Center;
        Vector2 start = new(from.X, from.Y), end = new(1000f, 500f); // y down
        // Eleven samples carry the held pointer from the button's centre to the end. The first
        // lies on the button so that the press picks it up, and the release comes at the last
        // position.
        for (int i = 0; i <= 10; i++)
        {
            map.Runtime.Input.SetPointer(Vector2.Lerp(start, end, i / 10f), true);
            map.Wait(0.02f);
        }
        map.Runtime.Input.SetPointer(end, false);
        map.Wait(0.05f);

        // The screen is 1080 high, so a pointer at y = 500 from the top is 580 from the bottom.
        Assert.Equal(new Vector2(1000f, 580f), editor.Layout.CentreOf("Jump"));
        Assert.Contains("\"Jump\":{\"x\":1000", Prefs.GetString(KEY.TOUCH_LAYOUT));
        var shown = jump.Rect.ScreenRect.Center;
        Assert.Equal((1000f, 500f), (MathF.Round(shown.X), MathF.Round(shown.Y)));

        // The HUD is built only after the drag has been saved, so its position comes from the
        // stored layout and not from the editor's piece.
        var hud = Zorvik.Levels.LevelHudSetup.Build(); // a level started after: the button stands where it was put
        map.Wait(0.05f);
        var built = hud.JumpButton!.RectTransform.ScreenRect.Center;
        Assert.Equal((1000f, 500f), (MathF.Round(built.X), MathF.Round(built.Y)));

        editor.ResetToDefaults();
        Assert.False(Prefs.HasKey(KEY.TOUCH_LAYOUT));
        Assert.Equal(TouchLayout.Default.CentreOf("Jump"), editor.Layout.CentreOf("Jump"));
    }

    [Theory]
    [InlineData("{oops")]
    [InlineData("{\"version\":1,\"controls\":{\"Jump\":{\"x\":5,\"y\":5}}}")]          // off screen
    [InlineData("{\"version\":1,\"controls\":{\"Jump\":{\"x\":1480,\"y\":130}}}")]     // on the attack button
    [InlineData("{\"version\":9,\"controls\":{}}")]
    public void A_damaged_layout_is_kept_aside_and_the_controls_stand_in_their_own_places(string text)
    {
        using var host = new DataTestHost();
        Prefs.SetString(KEY.TOUCH_LAYOUT, text);
        // A single bad control drops the whole record: Jump at (5, 5) would reach to -105, so the
        // full default layout is used.
        Assert.Equal(TouchLayout.Default.ToJson(), TouchLayout.Load().ToJson());
        Assert.Equal(text, Prefs.GetString(KEY.TOUCH_LAYOUT_DAMAGED));
    }
}
