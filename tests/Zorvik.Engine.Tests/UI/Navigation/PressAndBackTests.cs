/*
 * Checks what the press and back inputs do once a control has the focus: clicking a button,
 * flipping a toggle or running the scope's Back action. Input is either tapped for one frame or
 * set down by hand and held over many, to show that a long hold still counts once. Tests that skip
 * Reveal run one frame first, so that the scope has taken its first focus before the key arrives;
 * a press then works at once, with no need to show the highlight. Clicks and backs are counted in
 * local variables by the listeners.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI.Navigation;

public class PressAndBackTests
{
    /// <summary>
    /// Each row fills either the key or the button and leaves the other null; the test sends just
    /// the one that is set.
    /// </summary>
    public static TheoryData<string, Keys?, Buttons?> PressKeys => new()
    {
        { "Enter", Keys.Enter, null },
        { "Space", Keys.Space, null },
        { "gamepad A", null, Buttons.A },
    };

    [Theory]
    [MemberData(nameof(PressKeys))]
    public void A_press_runs_the_focused_buttons_click_once_however_long_it_is_held(string name, Keys? key, Buttons? button)
    {
        using var nav = new NavigationFixture();
        var grid = nav.Grid(1, 2);
        int left = 0, right = 0;
        grid["R0C0"].OnClick.AddListener(() => left++);
        grid["R0C1"].OnClick.AddListener(() => right++);
        nav.Reveal();
        // Moves off the first button, so the left counter can show that only the focused one is
        // clicked.
        nav.Tap(Keys.Right);

        if (key is { } k) nav.Runtime.Input.SetKey(k, true);
        if (button is { } b) nav.Runtime.Input.SetButton(b, true);
        nav.Frame();
        nav.Frame(); // the held look comes in over the next frames, as under a finger
        // The held button is drawn smaller than its 120 width, which is how the test sees the
        // pressed look.
        Assert.True(grid["R0C1"].RectTransform.ScreenRect.Width < 120f, name);
        nav.Frame(30);
        // The click count is read only after 32 held frames and the release, so neither a repeat
        // nor the release may add a second click.
        nav.Runtime.Input.ReleaseAll();
        nav.Frame(30);

        Assert.Equal((0, 1), (left, right));
        Assert.Equal(120f, grid["R0C1"].RectTransform.ScreenRect.Width, 2); // and goes again
    }

    [Fact]
    public void A_press_flips_a_focused_toggle()
    {
        using var nav = new NavigationFixture();
        var toggle = nav.Ui.Image("Sound", nav.Panel, new Vector2(120f, 120f)).GameObject.AddComponent<Toggle>();
        nav.Frame();
        nav.Tap(Keys.Enter);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Alt_enter_is_the_full_screen_key_and_presses_nothing()
    {
        using var nav = new NavigationFixture();
        int clicks = 0;
        nav.Button("Play", Vector2.Zero).OnClick.AddListener(() => clicks++);
        nav.Frame();
        nav.Tap(Keys.Enter, Keys.LeftAlt);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_does_nothing_where_a_tap_could_not_reach_the_button()
    {
        using var nav = new NavigationFixture();
        int clicks = 0;
        nav.Button("Replay", Vector2.Zero).OnClick.AddListener(() => clicks++);
        // Made after the button, so it lies on top, and it covers the whole panel. Being
        // transparent does not stop it from blocking. Hiding it and tapping again gives the click,
        // which ties the earlier zero to the blocker.
        var blocker = nav.Ui.Image("Noclick", nav.Panel, new Vector2(1600f, 900f)); // over it while something plays
        blocker.Color = Color.Transparent;
        nav.Frame();
        nav.Tap(Keys.Enter);
        Assert.Equal(0, clicks);

        blocker.GameObject.SetActive(false);
        nav.Tap(Keys.Enter);
        Assert.Equal(1, clicks);
    }

    public static TheoryData<string, Keys?, Buttons?> BackKeys => new()
    {
        { "Escape", Keys.Escape, null },
        { "Backspace", Keys.Back, null },
        { "gamepad B", null, Buttons.B },
    };

    [Theory]
    [MemberData(nameof(BackKeys))]
    public void Back_runs_the_scopes_action_once_per_press(string name, Keys? key, Buttons? button)
    {
        using var nav = new NavigationFixture();
        int backs = 0;
        nav.Scope.Back = () => backs++;
        nav.Button("Play", Vector2.Zero);
        nav.Frame();

        if (key is { } k) nav.Runtime.Input.SetKey(k, true);
        if (button is { } b) nav.Runtime.Input.SetButton(b, true);
        nav.Frame();
        // HandledBack is true in the frame of the press and false again later, even though the key
        // is still down.
        Assert.True(nav.Navigation.HandledBack, name);
        nav.Frame(60);
        Assert.False(nav.Navigation.HandledBack);
        nav.Runtime.Input.ReleaseAll();
        nav.Frame();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Back_goes_to_the_top_scope_only_and_a_scope_without_an_action_still_takes_it()
    {
        using var nav = new NavigationFixture();
        int under = 0;
        nav.Scope.Back = () => under++;
        // The higher sorting order makes this canvas's scope the active one. It swallows Escape
        // without a Back action, and the scope below gets the key only once this canvas is hidden.
        var top = new GameObject("TopCanvas").AddComponent<Canvas>();
        top.SortingOrder = 1;
        top.GameObject.AddComponent<NavigationScope>(); // a video with its own close: no back action here
        nav.Frame();

        nav.Tap(Keys.Escape);
        Assert.Equal(0, under);

        top.GameObject.SetActive(false);
        nav.Tap(Keys.Escape);
        Assert.Equal(1, under);
    }
}
