/*
 * Checks where a LayoutGroup places its children and how it resizes its own element to fit them.
 * Panel builds a fixed panel with a group and its children; a test then sets alignment, padding
 * and spacing, lets the group run through a frame or a direct call to Arrange, and compares screen
 * rectangles. Expected positions are measured from the panel's top-left corner.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

public class LayoutGroupTests
{
    private static readonly Vector2 PanelTopLeft = new(660, 340); // a 600x400 panel in the middle of the screen

    /// <summary>
    /// Direction is set while the component is being added; everything else keeps its default until
    /// the test changes it.
    /// </summary>
    private static (LayoutGroup Group, RectTransform[] Children) Panel(UiFixture ui, LayoutDirection direction, params Vector2[] childSizes)
    {
        var panel = ui.Rect("Panel", size: new(600, 400));
        var group = panel.GameObject.AddComponent<LayoutGroup>(g => g.Direction = direction);
        // Children start stretched and off-centre: the group must pin and place them whatever they were.
        var children = childSizes.Select((size, i) => ui.Rect($"Child{i}", panel, size: size, position: new(37, -11), pivot: new(0.3f, 0.8f))).ToArray();
        return (group, children);
    }

    /// <summary>Each child as "x,y,w,h" from the panel's top-left corner (y down).</summary>
    private static string[] Placed(IEnumerable<RectTransform> children) =>
        children.Select(c => c.ScreenRect).Select(r => $"{r.X - PanelTopLeft.X:0.#},{r.Y - PanelTopLeft.Y:0.#},{r.Width:0.#},{r.Height:0.#}").ToArray();

    /// <summary>
    /// The centred row is 100 + 80 + 60 plus two gaps of 10, 260 in all, so it starts at (600 -
    /// 260) / 2 = 170, and a 50 high child sits at (400 - 50) / 2 = 175. The column is 210 high, so
    /// it starts at 400 - 210 = 190, and each child's right edge meets 600.
    /// </summary>
    public static TheoryData<string, LayoutDirection, TextAlign, Thickness, Vector2, int, string[]> Cases => new()
    {
        { "row from the top-left, padded", LayoutDirection.Horizontal, TextAlign.UpperLeft, new Thickness(10, 20, 0, 0), new(5, 0), 0,
            new[] { "10,20,100,50", "115,20,80,100", "200,20,60,60" } },
        { "row centred, each child centred in the row", LayoutDirection.Horizontal, TextAlign.MiddleCenter, default, new(10, 0), 0,
            new[] { "170,175,100,50", "280,150,80,100", "370,170,60,60" } },
        { "column in the lower-right corner", LayoutDirection.Vertical, TextAlign.LowerRight, default, new(0, 0), 0,
            new[] { "500,190,100,50", "520,240,80,100", "540,340,60,60" } },
        { "grid of two columns", LayoutDirection.Grid, TextAlign.UpperLeft, default, new(10, 10), 2,
            new[] { "0,0,100,100", "110,0,100,100", "0,110,100,100" } },
        { "grid centring the columns it uses", LayoutDirection.Grid, TextAlign.UpperCenter, default, new(10, 10), 0,
            new[] { "140,0,100,100", "250,0,100,100", "360,0,100,100" } },
        { "grid as wide as the padding leaves", LayoutDirection.Grid, TextAlign.UpperCenter, new Thickness(200, 0, 200, 0), new(10, 10), 0,
            new[] { "250,0,100,100", "250,110,100,100", "250,220,100,100" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Children_are_lined_up_by_direction_alignment_padding_and_spacing(string name, LayoutDirection direction, TextAlign align,
        Thickness padding, Vector2 spacing, int columns, string[] expected)
    {
        using var ui = new UiFixture();
        // Three different sizes, so that alignment across the row or column shows. The grid
        // ignores them and gives each child a 100x100 cell.
        var (group, children) = Panel(ui, direction, new(100, 50), new(80, 100), new(60, 60));
        group.ChildAlignment = align;
        group.Padding = padding;
        group.Spacing = spacing;
        // Zero lets the grid fit as many columns as it can. Three cells take 320 and start at (600
        // - 320) / 2 = 140. Padding of 200 on both sides leaves 200, too little for the 210 two
        // cells need, so they stack in one column.
        group.Columns = columns;
        ui.Frame();
        // Passes the case name so that a failure tells which row it was.
        Assert.True(expected.Length == children.Length, name);
        Assert.Equal(expected, Placed(children));
    }

    [Fact]
    public void Fitting_content_grows_the_element_to_hold_its_active_children()
    {
        using var ui = new UiFixture();
        var (group, children) = Panel(ui, LayoutDirection.Horizontal, new(100, 50), new(100, 50), new(100, 50));
        group.Padding = new Thickness(10, 0, 10, 0);
        group.Spacing = new Vector2(20, 0);
        group.FitContent = true;
        children[1].GameObject.SetActive(false); // inactive children take no room

        group.Arrange();
        // Two active children, one gap and the padding make 240. The height stays at the panel's
        // 400, although the children are only 50 high.
        Assert.Equal(new Vector2(10 + 100 + 20 + 100 + 10, 400), group.GetComponent<RectTransform>()!.Size);
        // A single gap separates the first and third child, so the hidden one leaves no double
        // spacing behind.
        Assert.Equal(children[0].ScreenRect.Right + 20, children[2].ScreenRect.Left, 3);
    }
}
