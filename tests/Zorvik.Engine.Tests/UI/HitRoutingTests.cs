/*
 * Checks which element receives a press, and when a press goes to the world instead. Probes placed
 * on images write entries such as "Front.Down" into one journal shared by the test, so its
 * contents show both who was hit and in what order. Tests with several stages clear the journal
 * before a new tap. The world tests read the EventSystem's flags and its pointer events instead.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

public class HitRoutingTests
{
    private static readonly Vector2 Centre = UiFixture.ScreenCentre;

    /// <summary>
    /// Passes the journal in while the component is being added, and several probes may share the
    /// same list.
    /// </summary>
    private static PointerProbe Probe(Image image, List<string> journal) =>
        image.GameObject.AddComponent<PointerProbe>(p => p.Journal = journal);

    [Fact]
    public void The_top_most_element_takes_the_tap_and_handlers_are_found_up_the_hierarchy()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var back = ui.Image("Back");
        Probe(back, journal);
        var front = ui.Image("Front");
        Probe(front, journal);
        ui.Image("Icon", front, size: new(50, 50)); // no handler of its own: its parent takes the press

        ui.Tap(Centre);
        Assert.Equal(new[] { "Front.Down", "Front.Up", "Front.Click" }, journal);

        journal.Clear();
        // The icon reaches only 25 from the centre, so this tap lands on Front directly and must
        // give the same result as the one passed up from the icon.
        ui.Tap(Centre + new Vector2(90, 0)); // still on Front, outside the icon
        Assert.Equal(new[] { "Front.Down", "Front.Up", "Front.Click" }, journal);
    }

    [Fact]
    public void What_does_not_block_lets_the_pointer_through_to_what_lies_below()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        Probe(ui.Image("Back"), journal);
        // Everything from here on lies above Back and lets the pointer through for a different
        // reason: a text, a cleared RaycastTarget, a group that does not block, an inactive object
        // and a disabled image.
        var label = ui.Rect("Label", size: new(400, 400)).GameObject.AddComponent<Text>(); // texts are not raycast targets
        label.Value = "Play";
        var glass = ui.Image("Glass");
        glass.RaycastTarget = false;
        var overlay = ui.Image("Overlay");
        overlay.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var hidden = ui.Image("Hidden");
        hidden.GameObject.SetActive(false);
        var off = ui.Image("Off");
        off.Enabled = false;

        ui.Tap(Centre);
        Assert.Equal(new[] { "Back.Down", "Back.Up", "Back.Click" }, journal);
        // Passing through other elements does not make it a world press, since Back took it.
        Assert.True(ui.Events.PressBeganOnUi);
    }

    [Fact]
    public void An_invisible_blocker_and_a_higher_canvas_take_the_pointer_first()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        Probe(ui.Image("Button"), journal);
        var maskCanvas = new GameObject("MaskCanvas").AddComponent<Canvas>();
        maskCanvas.SortingOrder = 5;
        var mask = ui.Image("Mask", maskCanvas);
        mask.RectTransform.FillParent();
        // Full transparency does not stop an image from being hit; a mask relies on that to block
        // unseen.
        mask.Color = Color.Transparent;
        Probe(mask, journal);

        ui.Tap(Centre);
        Assert.Equal(new[] { "Mask.Down", "Mask.Up", "Mask.Click" }, journal);

        // The tutorial lifts the button above the mask.
        journal.Clear();
        var lifted = GameObject.Find("Button")!.AddComponent<Canvas>();
        lifted.OverrideSorting = true;
        // Has to exceed the mask canvas's 5, because hits are tried from the top-most canvas down.
        lifted.SortingOrder = 9;
        ui.Tap(Centre);
        Assert.Equal(new[] { "Button.Down", "Button.Up", "Button.Click" }, journal);

        journal.Clear();
        ui.Tap(new Vector2(100, 100)); // away from the button the mask still blocks
        Assert.Equal(new[] { "Mask.Down", "Mask.Up", "Mask.Click" }, journal);
    }

    [Fact]
    public void Hits_follow_scale_and_clipping()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var pad = ui.Image("Pad", size: new(100, 100));
        Probe(pad, journal);

        // The pad reaches 50 from the centre, so 80 misses. At scale 2 it reaches 100 and the same
        // point hits.
        ui.Tap(Centre + new Vector2(80, 0));
        Assert.Empty(journal);

        pad.Transform.LocalScale = new Vector2(2f, 2f);
        ui.Tap(Centre + new Vector2(80, 0));
        Assert.Equal("Pad.Click", journal.Last());

        journal.Clear();
        var window = ui.Rect("Window", size: new(100, 100), position: new(-300, 0));
        window.GameObject.AddComponent<RectMask>();
        // Relative to the centre, the window spans -350 to -250 and the image inside it -500 to
        // -100. The tap at -180 is on the image but outside the window, the one at -260 is inside
        // both.
        Probe(ui.Image("Clipped", window, size: new(400, 100)), journal);
        ui.Tap(Centre + new Vector2(-300 + 120, 0)); // on the clipped part: it is neither drawn nor hit
        Assert.Empty(journal);
        ui.Tap(Centre + new Vector2(-300 + 40, 0));
        Assert.Equal("Clipped.Click", journal.Last());
    }

    [Fact]
    public void A_press_nothing_in_the_UI_takes_goes_to_the_world()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        Probe(ui.Image("Button"), journal);
        var downs = new List<Vector2>();
        var ups = new List<Vector2>();
        ui.Events.WorldPointerDown += downs.Add;
        ui.Events.WorldPointerUp += ups.Add;

        var field = new Vector2(300, 800);
        // Well away from the button, so no element takes the press and the world gets it.
        ui.Press(field);
        Assert.True(ui.Events.WorldPointerPressed);
        Assert.True(ui.Events.WorldPointerHeld);
        Assert.False(ui.Events.PointerOverUi);

        ui.MoveTo(Centre); // sliding over a button does not hand the press to it
        Assert.True(ui.Events.PointerOverUi);
        Assert.True(ui.Events.WorldPointerHeld);
        // Pressed is true only in the frame where the press began, while Held lasts until release.
        Assert.False(ui.Events.WorldPointerPressed);
        ui.Release(Centre);
        Assert.True(ui.Events.WorldPointerReleased);
        Assert.Empty(journal);
        Assert.Equal(new[] { field }, downs);
        // The world hears of the release even though it happens over a button, at the point where
        // the pointer was let go.
        Assert.Equal(new[] { Centre }, ups);

        ui.Press(Centre); // a press on the button is the UI's
        Assert.False(ui.Events.WorldPointerPressed);
        Assert.False(ui.Events.WorldPointerHeld);
        // Still the single entry from the first press, so the second one never reached the world.
        Assert.Single(downs);
    }

    [Fact]
    public void Without_any_canvas_the_world_gets_every_press()
    {
        using var host = new HeadlessHost();
        var events = EventSystem.For(host.Runtime);
        host.Runtime.Input.SetPointer(new Vector2(10, 10), true);
        host.Step();
        Assert.True(events.WorldPointerPressed);
        // Asking again for the same runtime returns the same event system, so subscribers and
        // readers share one state.
        Assert.Same(events, EventSystem.For(host.Runtime));
    }

    [Fact]
    public void A_handler_that_throws_is_reported_against_its_component()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Broken");
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        // The listener's exception leaves through Tap wrapped in a CallbackException that names
        // the object and component, while the log keeps the original message.
        var error = Assert.Throws<CallbackException>(() => ui.Tap(Centre));
        Assert.Contains("Broken (Button)", error.Message);
        Assert.True(ui.Runtime.Log.Contains("boom"));
    }
}
