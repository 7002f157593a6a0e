/*
 * Drives a button with a simulated pointer and checks when it clicks and how it is drawn. Each
 * test takes its button from a UiFixture, moves the pointer with Press, MoveTo, Release or Tap,
 * and then reads the listener's count, IsPressed or the one draw command. Tint and press scale are
 * read only after ten host frames, which give them time to settle.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

public class ButtonTests
{
    private static readonly Vector2 On = UiFixture.ScreenCentre;
    private static readonly Vector2 Off = new(200, 200);
    /// <summary>
    /// Far from the centre but still on a button of the fixture's default size, so letting go here
    /// counts as a click.
    /// </summary>
    private static readonly Vector2 OnEdge = UiFixture.ScreenCentre + new Vector2(95, 0);

    public static TheoryData<string, Vector2[], int> Paths => new()
    {
        // the pointer goes down at the first point, moves through the middle ones, comes up at the last
        { "tap", new[] { On, On }, 1 },
        { "slides within the button", new[] { On, OnEdge }, 1 },
        { "slides off and lets go outside", new[] { On, Off, Off }, 0 },
        { "slides off and back on", new[] { On, Off, On }, 1 },
        { "goes down elsewhere and lets go on it", new[] { Off, On, On }, 0 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_click_is_a_press_that_went_down_and_came_up_on_the_button(string path, Vector2[] points, int clicks)
    {
        using var ui = new UiFixture();
        var button = ui.Button(path);
        int count = 0;
        button.OnClick.AddListener(() => count++);

        ui.Press(points[0]);
        // Only the points between the first and the last are moves. A path of two points skips the
        // loop and goes straight from press to release.
        for (int i = 1; i < points.Length - 1; i++) ui.MoveTo(points[i]);
        Assert.Equal(0, count); // never on the way down
        ui.Release(points[^1]);
        Assert.Equal(clicks, count);
    }

    [Fact]
    public void A_button_that_cannot_be_used_does_not_click_and_looks_disabled()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Start");
        int count = 0;
        button.OnClick.AddListener(() => count++);

        button.Interactable = false;
        ui.Tap(On);
        // Calling Click from code must respect Interactable just as a tap does.
        button.Click();
        Assert.Equal(0, count);
        ui.Host.Step(10);
        Assert.Equal(button.DisabledTint, ui.Commands().Single().Color);

        button.Interactable = true;
        // The group goes on the button's parent, so the button's own Interactable stays true and
        // only the group can stop the tap.
        var group = button.GameObject.Transform.Parent!.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false; // a group above switches off every control under it
        ui.Tap(On);
        Assert.Equal(0, count);

        group.Interactable = true;
        ui.Tap(On);
        button.Click();
        // One click from the tap and one from the call to Click; the earlier attempts left nothing
        // behind.
        Assert.Equal(2, count);
        ui.Host.Step(10);
        Assert.Equal(Color.White, ui.Commands().Single().Color);
    }

    [Fact]
    public void Holding_shrinks_and_tints_the_button_until_the_pointer_lets_go_or_slides_off()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Attack", size: new(200, 200));
        button.PressedTint = new Color(200, 200, 200);
        button.Transform.LocalScale = new Vector2(1.5f, 1.5f); // a tween's scale is kept under the press

        ui.Press(On);
        ui.Host.Step(10);
        var held = ui.Commands().Single();
        // The 200 wide button at scale 1.5 is 300 wide, and the press multiplies that once more.
        // Only the drawn rectangle shrinks: LocalScale must still read 1.5, or a press would
        // disturb whatever else animates it.
        Assert.Equal(300f * button.PressedScale, held.Rect.Width, 2);
        Assert.Equal(new Color(200, 200, 200), held.Color);
        Assert.True(button.IsPressed);
        Assert.Equal(new Vector2(1.5f, 1.5f), button.Transform.LocalScale);

        ui.MoveTo(Off);
        ui.Host.Step(10);
        Assert.False(button.IsPressed);
        Assert.Equal(300f, ui.Commands().Single().Rect.Width, 2);

        // The pointer was never released, so coming back presses the button again without a new
        // press.
        ui.MoveTo(On);
        ui.Host.Step(10);
        Assert.True(button.IsPressed);
        ui.Release(On);
        ui.Host.Step(10);
        Assert.False(button.IsPressed);
        Assert.Equal(Color.White, ui.Commands().Single().Color);
    }

    [Fact]
    public void A_listener_can_remove_itself_while_the_click_runs()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Next");
        var calls = new List<string>();
        // Assigned null first because the lambda refers to its own variable in order to remove
        // itself.
        Action once = null!;
        once = () => { calls.Add("once"); button.OnClick.RemoveListener(once); };
        button.OnClick.AddListener(once);
        button.OnClick.AddListener(() => calls.Add("always"));

        ui.Tap(On);
        ui.Tap(On);
        // The first tap reaches both listeners, so the removal during the click must not make it
        // skip the next one. The second tap reaches only the one that stayed.
        Assert.Equal(new[] { "once", "always", "always" }, calls);
    }
}
