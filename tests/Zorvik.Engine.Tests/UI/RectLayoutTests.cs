/*
 * Checks how a RectTransform's anchors, pivot, size, scale and rotation turn into a rectangle on
 * the 1920x1080 screen, and that draw commands agree with it. Layout values have y going up from
 * the bottom, while screen rectangles have y going down from the top, so most expected numbers
 * include a flip by 1080. Tests build elements through UiFixture, read ScreenRect and compare with
 * AssertRect, often changing a property and reading again to see the new result.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Bottom-right corner, traced: the anchor is at (1920, 0) with y up, and the offset puts the
    /// pivot at (1900, 10). The pivot is the box's own bottom-right, so it spans x 1600 to 1900 and
    /// y 10 to 90, and its top on screen is 1080 - 90 = 990. Where the anchors are apart, size is
    /// added to the stretch between them: 1920 - 40 = 1880.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, RectangleF> Layouts => new()
    {
        // name, anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition (y up) → screen rect (y down)
        { "centre", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), new(0, 0), new(860, 490, 200, 100) },
        { "centre moved up-right", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), new(100, 50), new(960, 440, 200, 100) },
        { "top-left corner", new(0, 1), new(0, 1), new(0, 1), new(300, 80), new(20, -10), new(20, 10, 300, 80) },
        { "bottom-right corner", new(1, 0), new(1, 0), new(1, 0), new(300, 80), new(-20, 10), new(1600, 990, 300, 80) },
        { "stretch", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(0, 0), new(0, 0, 1920, 1080) },
        { "stretch with margins", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-40, -100), new(0, 0), new(20, 50, 1880, 980) },
        { "bottom bar stretched wide", new(0, 0), new(1, 0), new(0.5f, 0), new(0, 120), new(0, 0), new(0, 960, 1920, 120) },
        { "right half, pivot left", new(0.5f, 0), new(1, 1), new(0, 0.5f), new(0, 0), new(0, 0), new(960, 0, 960, 1080) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_element_on_screen(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position, RectangleF expected)
    {
        using var ui = new UiFixture();
        var rect = ui.Rect(name, size: size, position: position, anchorMin: anchorMin, anchorMax: anchorMax, pivot: pivot);
        AssertRect(expected, rect.ScreenRect);
    }

    [Fact]
    public void A_child_lays_out_inside_its_parent_rectangle()
    {
        using var ui = new UiFixture();
        // A 600x400 panel, its lower-left corner at (100, 100) from the screen's bottom-left.
        var panel = ui.Rect("Panel", size: new(600, 400), position: new(100, 100), anchorMin: Vector2.Zero, anchorMax: Vector2.Zero, pivot: Vector2.Zero);
        var corner = ui.Rect("TopRight", panel, size: new(50, 50), anchorMin: Vector2.One, anchorMax: Vector2.One, pivot: Vector2.One);
        var fill = ui.Rect("Fill", panel, size: new(-20, -20), anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var inner = ui.Rect("Inner", fill, size: new(10, 10), position: new(0, 0));

        // The panel's top is 1080 - 100 - 400 = 580. Fill is 20 smaller than the panel and
        // centred, so it is inset by 10 on each side. Inner is centred in Fill, not in the panel:
        // 110 + 290 - 5 = 395 and 590 + 190 - 5 = 775.
        AssertRect(new RectangleF(100, 580, 600, 400), panel.ScreenRect);
        AssertRect(new RectangleF(650, 580, 50, 50), corner.ScreenRect);
        AssertRect(new RectangleF(110, 590, 580, 380), fill.ScreenRect);
        AssertRect(new RectangleF(395, 775, 10, 10), inner.ScreenRect);
        Assert.Equal(new Vector2(580, 380), fill.Size);
    }

    [Fact]
    public void Offsets_resize_against_the_anchors_and_filling_the_parent_zeroes_them()
    {
        using var ui = new UiFixture();
        var rect = ui.Rect("Popup", size: new(300, 200), position: new(40, 40), pivot: new(0.25f, 0.5f));
        // The pivot is at (40, 40) from the central anchor, with a quarter of the 300 width (75)
        // to its left and half of the 200 height (100) below it.
        Assert.Equal(new Vector2(40 - 75, 40 - 100), rect.OffsetMin);
        Assert.Equal(new Vector2(40 + 225, 40 + 100), rect.OffsetMax);

        // The upper corner stays at (265, 140), so the size grows to 265 + 100 = 365 by 140 + 100
        // = 240.
        rect.OffsetMin = new Vector2(-100, -100);
        Assert.Equal(new Vector2(40 + 225, 40 + 100), rect.OffsetMax); // the other corner stays
        Assert.Equal(new Vector2(365, 240), rect.SizeDelta);

        rect.FillParent();
        AssertRect(UiScreen.Bounds, rect.ScreenRect);
        Assert.Equal(Vector2.Zero, rect.OffsetMin);
        Assert.Equal(Vector2.Zero, rect.OffsetMax);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 950f, 525f)] // around the centre: shrinks evenly
    [InlineData(0f, 1f, 900f, 500f)]     // around the top-left corner: that corner stays put
    [InlineData(1f, 0f, 1000f, 550f)]    // around the bottom-right corner
    public void Scale_shrinks_the_element_around_its_pivot(float pivotX, float pivotY, float left, float top)
    {
        using var ui = new UiFixture();
        // The same 200x100 box at (900, 500)-(1100, 600) on screen, whatever the pivot.
        var pivot = new Vector2(pivotX, pivotY);
        // Adding size times pivot keeps the lower-left corner at (900, 480) with y up. For pivot
        // (0, 1) the position is (900, 580), so the top on screen is 1080 - 580 = 500.
        var box = ui.Rect("Box", size: new(200, 100), anchorMin: Vector2.Zero, anchorMax: Vector2.Zero, pivot: pivot,
            position: new Vector2(900, 480) + new Vector2(200, 100) * pivot);
        AssertRect(new RectangleF(900, 500, 200, 100), box.ScreenRect);

        box.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        AssertRect(new RectangleF(left, top, 100, 50), box.ScreenRect);
    }

    [Fact]
    public void A_parent_scale_carries_its_children_with_it_and_the_draw_command_follows()
    {
        using var ui = new UiFixture();
        var root = ui.Rect("Root", size: new(400, 400));
        var child = ui.Image("Child", root, size: new(100, 100), position: new(100, 0));
        root.Transform.LocalScale = new Vector2(0.7f, 0.7f); // a popup's opening scale

        // Root is a plain rect with no image, so the child gives the only command. The scale
        // shrinks the child's offset as well as its size, 100 to 70 each.
        var command = ui.Commands().Single();
        AssertRect(new RectangleF(960 + 70 - 35, 540 - 35, 70, 70), command.Rect);
        AssertRect(command.Rect, child.RectTransform.ScreenRect);
    }

    [Fact]
    public void Rotation_turns_the_element_about_its_pivot_and_is_handed_to_the_command()
    {
        using var ui = new UiFixture();
        // A 200x100 bar pivoting on its left end, turned a quarter counter-clockwise: it now points up.
        var bar = ui.Rect("Bar", size: new(200, 100), pivot: new(0, 0.5f));
        bar.GameObject.AddComponent<Image>();
        bar.Transform.LocalRotation = 90f;

        // The pivot stays at the screen centre (960, 540). The 200 length now runs up from it, y
        // 340 to 540, and the 100 thickness lies half to each side, x 910 to 1010.
        AssertRect(new RectangleF(910, 340, 100, 200), bar.ScreenRect);
        var command = ui.Commands().Single();
        // The command keeps the unturned size and carries the angle separately, so its rectangle
        // differs from ScreenRect, which encloses the turned bar.
        Assert.Equal(90f, command.Rotation, 3);
        // The unturned box, centred where the turned one's centre is.
        AssertRect(new RectangleF(960 - 100, 440 - 50, 200, 100), command.Rect);
    }

    [Fact]
    public void Screen_points_map_into_the_element_and_back()
    {
        using var ui = new UiFixture();
        var rect = ui.Rect("Pad", size: new(200, 200), position: new(-400, -200));
        rect.Transform.LocalScale = new Vector2(2f, 2f);

        // The pad's centre is at (560, 740) on screen. A point 40 right and 20 up from it is (20,
        // 10) locally, since the scale of 2 is divided out and y turns upwards.
        Assert.True(rect.TryScreenToLocal(new Vector2(560 + 40, 740 - 20), out var local));
        Assert.Equal(20f, local.X, 3);
        Assert.Equal(10f, local.Y, 3);
        // (1, 1) means the top-right corner: half of 200, doubled by the scale, is 200 each way.
        Assert.Equal(new Vector2(560 + 200, 740 - 200), rect.ScreenPointAt(Vector2.One));

        // At zero scale the element has shrunk to a point and cannot be mapped back, so the call
        // reports false.
        rect.Transform.LocalScale = Vector2.Zero;
        Assert.False(rect.TryScreenToLocal(new Vector2(560, 740), out _));
    }

    internal static void AssertRect(RectangleF expected, RectangleF actual)
    {
        // Compares each part with a small tolerance because scaling and rotation leave float
        // rounding, and prints both rectangles when one differs.
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y) && Near(expected.Width, actual.Width) && Near(expected.Height, actual.Height),
            $"expected {expected}, got {actual}");
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}
