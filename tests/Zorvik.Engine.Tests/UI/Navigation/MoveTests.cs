/*
 * Checks where the focus lands when arrow keys, Tab, the D-pad or the left stick ask it to move.
 * Each test places buttons in a NavigationFixture, calls Reveal, sends input a frame at a time and
 * compares the focused button's name. Reveal has to come first: the first navigation key only
 * shows the focus, so without it that key would be used up and the moves would fall one short. The
 * focus carries over from one assert to the next, so their order matters.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI.Navigation;

public class MoveTests
{
    /// <summary>
    /// Tab follows the order in which Grid makes the buttons, row by row: three tabs go R0C1, R0C2,
    /// R1C0.
    /// </summary>
    public static TheoryData<string, Keys[], string> GridMoves => new()
    {
        // in a 3x3 grid, from the top-left button (the first focus)
        { "right", [Keys.Right], "R0C1" },
        { "down", [Keys.Down], "R1C0" },
        { "right twice then down", [Keys.Right, Keys.Right, Keys.Down], "R1C2" },
        { "down twice then up", [Keys.Down, Keys.Down, Keys.Up], "R1C0" },
        { "the top edge keeps the focus", [Keys.Up], "R0C0" },
        { "the left edge keeps the focus", [Keys.Left], "R0C0" },
        { "the right edge keeps the focus", [Keys.Right, Keys.Right, Keys.Right], "R0C2" },
        { "the bottom edge keeps the focus", [Keys.Down, Keys.Down, Keys.Down], "R2C0" },
        { "tab goes on in order", [Keys.Tab, Keys.Tab, Keys.Tab], "R1C0" },
    };

    [Theory]
    [MemberData(nameof(GridMoves))]
    public void Moves_in_a_grid_go_to_the_neighbour_and_stop_at_the_edges(string name, Keys[] keys, string expected)
    {
        using var nav = new NavigationFixture();
        nav.Grid(3, 3);
        nav.Reveal();
        Assert.True(nav.After(keys) == expected, name);
    }

    [Fact]
    public void Tab_and_shift_tab_go_round_at_the_ends()
    {
        using var nav = new NavigationFixture();
        nav.Grid(1, 3);
        nav.Reveal();
        // Shift is set before Tab and both reach the same frame, so this is one step back from
        // R0C0, round to the last button.
        nav.Tap(Keys.Tab, Keys.LeftShift);
        Assert.Equal("R0C2", nav.FocusedName);
        Assert.Equal("R0C0", nav.After(Keys.Tab));
    }

    [Fact]
    public void The_dpad_and_the_stick_move_like_the_arrows()
    {
        using var nav = new NavigationFixture();
        nav.Grid(3, 3);
        nav.Reveal();
        nav.Tap(Buttons.DPadRight);
        Assert.Equal("R0C1", nav.FocusedName);

        nav.Runtime.Input.SetLeftStick(new Vector2(0.2f, -0.9f)); // mostly down
        nav.Frame();
        nav.Runtime.Input.SetLeftStick(new Vector2(0.3f, 0.1f)); // back inside the dead zone
        nav.Frame();
        Assert.Equal("R1C1", nav.FocusedName);
    }

    [Fact]
    public void A_control_in_line_beats_a_nearer_one_off_to_the_side()
    {
        using var nav = new NavigationFixture();
        // From Start, Diagonal is about 269 away (200 right, 180 up) and InLine 500, yet Right
        // picks InLine. Up likewise prefers Above (50 aside, 400 up) to the nearer Diagonal.
        nav.Button("Start", new Vector2(-400f, 0f));
        nav.Button("Diagonal", new Vector2(-200f, 180f));
        nav.Button("InLine", new Vector2(100f, 0f));
        nav.Button("Above", new Vector2(-350f, 400f));
        nav.Reveal();
        Assert.Equal("InLine", nav.After(Keys.Right));
        Assert.Equal("Start", nav.After(Keys.Left));
        Assert.Equal("Above", nav.After(Keys.Up));
    }

    [Fact]
    public void A_control_far_to_the_side_does_not_count_as_that_way()
    {
        using var nav = new NavigationFixture();
        nav.Button("Lone", Vector2.Zero);
        nav.Button("FarAside", new Vector2(100f, 400f)); // a little right, a long way up
        nav.Reveal();
        Assert.Equal("Lone", nav.After(Keys.Right));
        Assert.Equal("FarAside", nav.After(Keys.Up));
    }

    [Fact]
    public void Controls_that_cannot_be_used_off_screen_or_hidden_are_passed_over()
    {
        using var nav = new NavigationFixture();
        // Only A and B can take the focus. InGroup is itself interactable and is ruled out by its
        // group alone. OffScreen is the one button below A, so Down finding nothing shows that it
        // is skipped.
        nav.Button("A", new Vector2(-400f, 0f));
        nav.Button("Locked", new Vector2(-200f, 0f)).Interactable = false;
        nav.Button("Hidden", new Vector2(0f, 0f)).GameObject.SetActive(false);
        nav.Button("OffScreen", new Vector2(-200f, -1200f));
        var group = nav.Ui.Rect("Group", nav.Panel, new Vector2(200f, 200f), new Vector2(200f, 0f)).GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        nav.Button("InGroup", Vector2.Zero, group);
        nav.Button("B", new Vector2(400f, 0f));
        nav.Reveal();
        Assert.Equal("B", nav.After(Keys.Right));
        Assert.Equal("A", nav.After(Keys.Tab));
        Assert.Equal("A", nav.After(Keys.Down));
    }
}
