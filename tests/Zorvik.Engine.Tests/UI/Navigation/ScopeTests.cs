/*
 * Checks which NavigationScope is in charge when several exist, and what focus it starts with or
 * returns to. Popup builds further scopes on canvases of their own, and the tests then enable,
 * hide, scale or reorder them. A frame must run after such a change before ActiveScope or the
 * focus is read, since the navigation picks its scope as frames go by. Among live scopes the
 * higher canvas order wins, then the one enabled or brought to front last.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI.Navigation;

public class ScopeTests
{
    /// <summary>A second root canvas at <paramref name="order"/> holding a scope with one button.</summary>
    private static (NavigationScope Scope, Button Button) Popup(NavigationFixture nav, string name, int order, Vector2 at)
    {
        var canvas = new GameObject(name + "Canvas").AddComponent<Canvas>();
        canvas.SortingOrder = order;
        // The scope sits on a child of the canvas, not on the canvas itself, so a test can hide or
        // shrink the scope and switch off the canvas separately.
        var root = RectRoot(name, canvas);
        var scope = root.GameObject.AddComponent<NavigationScope>();
        var button = nav.Button(name + "Button", at, root);
        return (scope, button);
    }

    private static RectTransform RectRoot(string name, Component parent)
    {
        // Filling the canvas keeps button positions counted from its centre.
        var rect = RectTransform.Create(name, parent.Transform);
        rect.FillParent();
        return rect;
    }

    [Fact]
    public void Without_a_live_scope_navigation_is_off_and_takes_no_key()
    {
        using var nav = new NavigationFixture();
        var button = nav.Button("Play", Vector2.Zero);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Switched off before any frame has run, so the scope never gets to take a first focus.
        nav.Scope.Enabled = false;

        nav.Tap(Keys.Right);
        nav.Tap(Keys.Enter);
        nav.Tap(Keys.Escape);

        Assert.False(nav.Navigation.HandlesKeys);
        Assert.False(nav.Navigation.HandledBack);
        Assert.Null(nav.Navigation.Focused);
        Assert.Equal(0, clicks);
        // The button is 120 high, so the height limit keeps it out of this search.
        Assert.DoesNotContain(nav.Ui.Commands(), c => c.Sprite is null && c.Rect.Height <= 12f); // no ring bars

        nav.Scope.Enabled = true;
        // No frame runs between enabling the scope and this tap, so the scope takes its focus and
        // answers Enter within the tap itself.
        nav.Tap(Keys.Enter);
        Assert.True(nav.Navigation.HandlesKeys);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_top_canvas_wins_then_the_newest_scope_and_nothing_outside_it_is_reached()
    {
        using var nav = new NavigationFixture();
        nav.Button("Under", Vector2.Zero);
        var high = Popup(nav, "High", order: 10, at: new Vector2(300f, 0f));
        var low = Popup(nav, "Low", order: 5, at: new Vector2(-300f, 0f)); // enabled after, but on a lower canvas
        nav.Frame();
        Assert.Same(high.Scope, nav.Navigation.ActiveScope);

        nav.Reveal();
        Assert.Equal("HighButton", nav.After(Keys.Left, Keys.Left, Keys.Tab, Keys.Tab)); // the only control it can reach

        // Same order as High but enabled later, so being newer decides.
        var newer = Popup(nav, "Newer", order: 10, at: new Vector2(0f, 200f));
        nav.Frame();
        Assert.Same(newer.Scope, nav.Navigation.ActiveScope);

        high.Scope.BringToFront(); // shown again over the others of its canvas
        nav.Frame();
        Assert.Same(high.Scope, nav.Navigation.ActiveScope);

        // Two ways for a scope to drop out, hidden object and disabled component. With both gone,
        // order 5 is the highest left.
        high.Scope.GameObject.SetActive(false);
        newer.Scope.Enabled = false; // a popup playing its closing no longer navigates
        nav.Frame();
        Assert.Same(low.Scope, nav.Navigation.ActiveScope);
        Assert.Equal("LowButton", nav.FocusedName);

        low.Scope.Transform.LocalScale = Vector2.Zero; // shrunk away before it closes: not on screen
        nav.Frame();
        Assert.Same(nav.Scope, nav.Navigation.ActiveScope);

        // The scale is put back first, so the disabled canvas is the only thing keeping Low out.
        low.Scope.Transform.LocalScale = Vector2.One;
        low.Scope.Transform.Parent!.GameObject.GetComponent<Canvas>()!.Enabled = false; // a hidden canvas hides its scope
        nav.Frame();
        Assert.Same(nav.Scope, nav.Navigation.ActiveScope);
    }

    [Fact]
    public void A_nested_scope_keeps_its_controls_from_the_scope_around_it()
    {
        using var nav = new NavigationFixture();
        nav.Button("Outer", new Vector2(-300f, 0f));
        // InnerButton lies straight to the right of Outer, so both Right and Tab would reach it if
        // the nested scope did not keep it, even while disabled.
        var inner = nav.Ui.Rect("Inner", nav.Panel, new Vector2(400f, 400f), new Vector2(300f, 0f));
        var innerScope = inner.GameObject.AddComponent<NavigationScope>();
        nav.Button("InnerButton", Vector2.Zero, inner);
        innerScope.Enabled = false; // closing: its buttons still show but belong to it

        nav.Reveal();
        Assert.Equal("Outer", nav.After(Keys.Right, Keys.Tab));
    }

    [Fact]
    public void The_scope_returns_to_the_control_it_had_when_the_scope_above_closes()
    {
        using var nav = new NavigationFixture();
        nav.Grid(1, 3);
        nav.Reveal();
        Assert.Equal("R0C1", nav.After(Keys.Right));

        // R0C1 is not the first button, so finding it focused again shows it was remembered and
        // not chosen afresh.
        var top = Popup(nav, "Top", order: 1, at: Vector2.Zero);
        nav.Frame();
        Assert.Equal("TopButton", nav.FocusedName);
        top.Scope.GameObject.SetActive(false);
        nav.Frame();
        Assert.Equal("R0C1", nav.FocusedName);
    }

    [Fact]
    public void First_focus_goes_to_the_default_control_when_it_can_be_used()
    {
        using var nav = new NavigationFixture();
        var grid = nav.Grid(2, 2);
        nav.Scope.DefaultControl = grid["R1C1"];
        nav.Frame();
        Assert.Equal("R1C1", nav.FocusedName);

        // R0C1 and R1C0 are nearer to R1C1 than R0C0 is, so landing on R0C0 shows a fresh start
        // and not a move to the nearest control.
        nav.Scope.Enabled = false;
        grid["R1C1"].Interactable = false;
        nav.Scope.Enabled = true; // shown again: starts over, from the first usable control
        nav.Frame();
        Assert.Equal("R0C0", nav.FocusedName);

        grid["R1C1"].Interactable = true; // unlocked before the player moved: the focus goes to it
        nav.Frame();
        Assert.Equal("R1C1", nav.FocusedName);

        nav.Reveal();
        // This move is what makes the focus the player's own; from here on, unlocking the default
        // no longer pulls the focus to it.
        Assert.Equal("R1C0", nav.After(Keys.Left));
        grid["R1C1"].Interactable = false;
        nav.Frame();
        grid["R1C1"].Interactable = true; // once the player has moved, the focus stays theirs
        nav.Frame();
        Assert.Equal("R1C0", nav.FocusedName);
    }
}
