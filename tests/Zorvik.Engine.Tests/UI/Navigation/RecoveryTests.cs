/*
 * Checks that the focus survives losing its control. One test takes the focused button away in
 * several ways and expects a neighbour to take over with the highlight still showing; the other
 * removes the only button, so the focus is empty until it can be used again. The change is made
 * directly on the control, and the navigation notices it in the frames that follow.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI.Navigation;

public class RecoveryTests
{
    public static TheoryData<string, Action<Button>> WaysToLoseIt => new()
    {
        { "made non-interactable", static b => b.Interactable = false },
        { "its object hidden", static b => b.GameObject.SetActive(false) },
        { "switched off", static b => b.Enabled = false },
        { "destroyed", static b => GameObject.Destroy(b.GameObject) },
        { "a group above locks it", static b => b.GameObject.AddComponent<CanvasGroup>().Interactable = false },
    };

    [Theory]
    [MemberData(nameof(WaysToLoseIt))]
    public void A_focused_control_that_goes_away_hands_the_focus_to_the_nearest_one(string name, Action<Button> loseIt)
    {
        using var nav = new NavigationFixture();
        var grid = nav.Grid(3, 3);
        nav.Reveal();
        // R1C2 has three neighbours at the same distance of 200, so any of them is accepted below.
        Assert.Equal("R1C2", nav.After(Keys.Right, Keys.Right, Keys.Down));

        loseIt(grid["R1C2"]);
        nav.Frame(2);
        Assert.True(nav.FocusedName is "R0C2" or "R2C2" or "R1C1", $"{name}: went to {nav.FocusedName}");
        Assert.True(nav.Navigation.HighlightVisible);

        nav.Tap(Keys.Left);
        Assert.NotNull(nav.Navigation.Focused);
    }

    [Fact]
    public void With_nothing_left_to_focus_the_focus_is_empty_and_comes_back_when_a_control_does()
    {
        using var nav = new NavigationFixture();
        var only = nav.Button("Only", Vector2.Zero);
        nav.Reveal();
        // Both taps run with nothing to focus and must pass harmlessly. Afterwards one frame, with
        // no key, is enough to bring the focus back.
        only.Interactable = false;
        nav.Tap(Keys.Right);
        nav.Tap(Keys.Enter);
        Assert.Null(nav.Navigation.Focused);

        only.Interactable = true;
        nav.Frame();
        Assert.Equal("Only", nav.FocusedName);
    }
}
