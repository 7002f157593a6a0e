/*
 * Checks how Toggle reacts to taps and how ToggleGroup limits which toggles are on. Row builds
 * toggles whose listeners write to one shared journal, At gives the point to tap for each, and the
 * tests compare IsOn, the marks drawn and the journal's order. Grouped tests step a frame before
 * their first check, and some clear the journal so that it holds only the changes that follow.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

public class ToggleTests
{
    /// <summary>Toggles side by side, 200 px apart, each with a check mark child; changes land in the journal as "Name=on/off".</summary>
    private static Toggle[] Row(UiFixture ui, int count, List<string> journal, ToggleGroup? group = null)
    {
        var toggles = new Toggle[count];
        for (int i = 0; i < count; i++)
        {
            var background = ui.Image($"T{i}", size: new(100, 100), position: new(i * 200, 0));
            var mark = ui.Image($"Mark{i}", background, size: new(50, 50));
            // The mark covers the middle of its toggle, exactly where At points, so it is kept out
            // of pointer hits.
            mark.RaycastTarget = false;
            var toggle = background.GameObject.AddComponent<Toggle>();
            toggle.Graphic = mark;
            toggle.Group = group;
            string name = toggle.Name;
            toggle.OnValueChanged.AddListener(on => journal.Add($"{name}={(on ? "on" : "off")}"));
            toggles[i] = toggle;
        }
        return toggles;
    }

    private static Vector2 At(int index) => UiFixture.ScreenCentre + new Vector2(index * 200, 0);

    /// <summary>
    /// Marks are told apart by their width alone: they are 50 wide and the backgrounds 100. Another
    /// element 50 wide would be counted too.
    /// </summary>
    private static int MarksDrawn(UiFixture ui) => ui.Commands().Count(c => c.Rect.Width == 50f);

    [Fact]
    public void A_tap_flips_the_toggle_and_its_mark()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var sound = Row(ui, 1, journal)[0];
        Assert.Equal(0, MarksDrawn(ui));

        ui.Tap(At(0));
        Assert.True(sound.IsOn);
        Assert.Equal(1, MarksDrawn(ui));
        ui.Tap(At(0));
        Assert.False(sound.IsOn);
        Assert.Equal(0, MarksDrawn(ui));

        // The mark follows the silent change, but the journal below still ends with the second
        // tap.
        sound.SetIsOnWithoutNotify(true);
        Assert.Equal(1, MarksDrawn(ui));
        Assert.Equal(new[] { "T0=on", "T0=off" }, journal);
    }

    [Fact]
    public void A_group_keeps_exactly_one_on()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var group = new GameObject("Tabs").AddComponent<ToggleGroup>();
        var tabs = Row(ui, 3, journal, group);
        ui.Frame();
        Assert.Equal(new[] { true, false, false }, tabs.Select(t => t.IsOn)); // the first joins on at start

        journal.Clear();
        ui.Tap(At(2));
        Assert.Equal(new[] { false, false, true }, tabs.Select(t => t.IsOn));
        // The order matters: the old toggle reports off before the new one reports on.
        Assert.Equal(new[] { "T0=off", "T2=on" }, journal);

        journal.Clear();
        ui.Tap(At(2)); // the one that is on cannot be tapped off
        tabs[2].IsOn = false;
        Assert.True(tabs[2].IsOn);
        Assert.Empty(journal);

        // Clearing through the group gets past the rule that refused both the tap and the
        // assignment above, and it still notifies.
        group.SetAllTogglesOff();
        Assert.False(group.AnyTogglesOn());
        Assert.Equal(new[] { "T2=off" }, journal);
    }

    [Fact]
    public void A_group_that_allows_switching_off_can_end_with_none_on()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var group = new GameObject("Filters").AddComponent<ToggleGroup>();
        group.AllowSwitchOff = true;
        var toggles = Row(ui, 2, journal, group);
        ui.Frame();
        Assert.False(group.AnyTogglesOn());

        ui.Tap(At(1));
        // Switching off is allowed, yet two still cannot be on together: this tap turns T1 off
        // first. Only the next one leaves the group empty.
        ui.Tap(At(0));
        Assert.Same(toggles[0], group.ActiveToggles().Single());
        ui.Tap(At(0));
        Assert.False(group.AnyTogglesOn());
        Assert.Equal(new[] { "T1=on", "T1=off", "T0=on", "T0=off" }, journal);
    }
}
