/*
 * Builds small UI trees and checks the draw commands they produce: their order, their alpha, their
 * fill settings and their rectangles. Order tests give each image an id in its red channel and
 * read the ids back from the commands. The tests never step the host, so a change to the tree must
 * show in the very next call to Commands.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

public class DrawOrderTests
{
    /// <summary>Each image's red channel is its id, so the order of the draw commands reads as a list of ids.</summary>
    private static Image Tagged(UiFixture ui, int id, Component? parent = null)
    {
        var image = ui.Image($"Image{id}", parent);
        image.Color = new Color(id, 0, 0);
        return image;
    }

    /// <summary>
    /// Text commands are left out. An id has to fit in a byte, since it is read back from a colour
    /// channel.
    /// </summary>
    private static int[] DrawnIds(UiFixture ui) => ui.Commands().Where(c => c.Kind == UiDrawKind.Image).Select(c => (int)c.Color.R).ToArray();

    /// <summary>
    /// The object gets no parent, so its canvas is a root and SortingOrder applies to it without
    /// OverrideSorting.
    /// </summary>
    private static Canvas RootCanvas(string name, int order)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    [Fact]
    public void Parents_draw_under_children_and_siblings_in_order()
    {
        using var ui = new UiFixture();
        var panel = Tagged(ui, 1);
        Tagged(ui, 2, panel);
        var last = Tagged(ui, 3, panel);
        Tagged(ui, 4);
        Assert.Equal(new[] { 1, 2, 3, 4 }, DrawnIds(ui));

        last.Transform.SetAsFirstSibling();
        // Only the order inside the panel changes: 3 now comes before 2, and both stay between
        // their parent 1 and its sibling 4.
        Assert.Equal(new[] { 1, 3, 2, 4 }, DrawnIds(ui));
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_hierarchy_order()
    {
        using var ui = new UiFixture(); // the fixture's canvas, order 0
        var high = RootCanvas("High", 5);
        var alsoZero = RootCanvas("AlsoZero", 0);
        Tagged(ui, 1, high);
        Tagged(ui, 2, alsoZero);
        Tagged(ui, 3);
        // Image 3 sits on the fixture's canvas, which ties with AlsoZero at order 0 and comes
        // first because it was made first. Order 5 draws last.
        Assert.Equal(new[] { 3, 2, 1 }, DrawnIds(ui));

        high.SortingOrder = -1;
        Assert.Equal(new[] { 1, 3, 2 }, DrawnIds(ui));
    }

    [Fact]
    public void A_nested_canvas_draws_in_place_until_it_overrides_sorting()
    {
        using var ui = new UiFixture();
        var button = Tagged(ui, 1);
        var mask = RootCanvas("Mask", 5);
        Tagged(ui, 2, mask);

        var raised = button.GameObject.AddComponent<Canvas>();
        // Higher than the mask's 5, so the order would already lift the button here if it counted
        // without OverrideSorting.
        raised.SortingOrder = 9;
        Assert.Equal(new[] { 1, 2 }, DrawnIds(ui)); // a nested canvas alone changes nothing

        raised.OverrideSorting = true;
        Assert.Equal(new[] { 2, 1 }, DrawnIds(ui)); // lifted above the mask

        // With the mask gone, the button's image is the only one left, so an empty list can only
        // come from the disabled canvas. Overriding is off as well, to show that Enabled counts
        // for a plain nested canvas too.
        GameObject.DestroyImmediate(mask.GameObject);
        raised.OverrideSorting = false;
        raised.Enabled = false;
        Assert.Empty(DrawnIds(ui)); // a canvas switched off hides what it holds
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_canvases_draw_nothing()
    {
        using var ui = new UiFixture();
        var panel = Tagged(ui, 1);
        Tagged(ui, 2, panel);
        var hidden = Tagged(ui, 3);
        var off = Tagged(ui, 4);

        hidden.GameObject.SetActive(false);
        off.Enabled = false;
        Assert.Equal(new[] { 1, 2 }, DrawnIds(ui));

        // Image 2 is still active itself but goes with its parent, while 3 and 4 were already
        // hidden.
        panel.GameObject.SetActive(false);
        Assert.Empty(DrawnIds(ui));

        panel.GameObject.SetActive(true);
        ui.Canvas.Enabled = false;
        Assert.Empty(DrawnIds(ui));
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_into_every_command()
    {
        using var ui = new UiFixture();
        var popup = ui.Image("Popup");
        popup.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = ui.Image("Panel", popup);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var icon = ui.Image("Icon", panel);
        icon.Color = new Color(255, 255, 255, 200);
        var label = ui.Rect("Label", panel, size: new(400, 100)).GameObject.AddComponent<Text>();
        label.Value = "<color=#FF000080>50</color> gold";
        label.OutlineWidth = 2f;

        var commands = ui.Commands();
        // The popup draws at 255 * 0.5 = 127.5, rounded to 128. The panel multiplies both groups,
        // 255 * 0.25 = 64, and the icon brings its own alpha, 200 * 0.25 = 50.
        Assert.Equal(new byte[] { 128, 64, 50 }, commands.Where(c => c.Kind == UiDrawKind.Image).Select(c => c.Color.A).ToArray());
        // The colour tag splits the label into two commands, looked up here by their text.
        // ToDictionary would throw if two runs had the same text.
        var texts = commands.Where(c => c.Kind == UiDrawKind.Text).ToDictionary(c => c.Text!);
        // Hex 80 is 128, and 128 * 0.25 = 32.
        Assert.Equal(32, texts["50"].Color.A);     // the tag's own alpha, faded with the text
        Assert.Equal(64, texts[" gold"].Color.A);
        Assert.Equal(64, texts[" gold"].OutlineColor.A);

        // Fading the text itself fades its outline too, on top of the groups.
        label.Alpha = 0.5f;
        // Halves the 64 the groups had left, giving 32.
        Assert.Equal(32, ui.CommandOf(" gold").OutlineColor.A);

        // A control lifted onto its own canvas keeps fading with the popup it sits in.
        var lifted = icon.GameObject.AddComponent<Canvas>();
        lifted.OverrideSorting = true;
        // Still 200 * 0.25 = 50, although the icon now belongs to a canvas of its own.
        Assert.Equal(50, ui.Commands().Last(c => c.Kind == UiDrawKind.Image).Color.A);

        // At zero alpha the commands are dropped altogether rather than sent out transparent.
        popup.GameObject.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Assert.Empty(ui.Commands());
    }

    /// <summary>
    /// An origin that does not fit the method falls back: Top becomes Left for a horizontal fill,
    /// and Left becomes Bottom for a vertical one. An amount of 1.5 is capped at 1, and outside
    /// Filled mode the amount is reported as 1 whatever was set.
    /// </summary>
    public static TheoryData<ImageDrawMode, FillMethod, FillOrigin, float, bool, FillOrigin, float> Fills => new()
    {
        // mode, method, origin set, amount, clockwise → origin drawn, amount drawn
        { ImageDrawMode.Filled, FillMethod.Radial360, FillOrigin.Top, 0.25f, false, FillOrigin.Top, 0.25f },
        { ImageDrawMode.Filled, FillMethod.Horizontal, FillOrigin.Right, 0.6f, true, FillOrigin.Right, 0.6f },
        { ImageDrawMode.Filled, FillMethod.Horizontal, FillOrigin.Top, 0.6f, true, FillOrigin.Left, 0.6f },
        { ImageDrawMode.Filled, FillMethod.Vertical, FillOrigin.Left, 1.5f, true, FillOrigin.Bottom, 1f },
        { ImageDrawMode.Simple, FillMethod.Horizontal, FillOrigin.Left, 0.3f, true, FillOrigin.Left, 1f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Fill_settings_reach_the_command(ImageDrawMode mode, FillMethod method, FillOrigin origin, float amount, bool clockwise, FillOrigin drawnOrigin, float drawnAmount)
    {
        using var ui = new UiFixture();
        var bar = ui.Image("Bar");
        bar.Mode = mode;
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillClockwise = clockwise;
        ((IHasFill)bar).FillAmount = amount;

        var command = ui.Commands().Single();
        Assert.Equal(mode, command.Mode);
        Assert.Equal(method, command.Fill);
        Assert.Equal(drawnOrigin, command.FillOrigin);
        Assert.Equal(drawnAmount, command.FillAmount);
        Assert.Equal(clockwise, command.FillClockwise);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_slicing_without_a_border_draws_whole()
    {
        using var ui = new UiFixture();
        var bar = ui.Image("Bar");
        bar.Mode = ImageDrawMode.Filled;
        bar.FillAmount = 0f;
        Assert.Empty(ui.Commands());

        // FillAmount is still 0 here, yet the bar draws again, because the amount counts only in
        // Filled mode.
        bar.Mode = ImageDrawMode.Sliced;
        bar.Sprite = Sprite.WhitePixel;
        // Slicing needs a border to cut along, so without one the command falls back to Simple.
        Assert.Equal(ImageDrawMode.Simple, ui.Commands().Single().Mode);
        bar.Sprite = Sprite.WhitePixel with { Border = Thickness.Uniform(0.25f) };
        Assert.Equal(ImageDrawMode.Sliced, ui.Commands().Single().Mode);
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_in_its_proportions()
    {
        using var ui = new UiFixture();
        var icon = ui.Image("Icon", size: new(300, 100));
        icon.Sprite = Sprite.FromTexture(new PixelTexture("wide", 20, 10));
        icon.PreserveAspect = true;
        // The sprite is twice as wide as it is high, so the height of 100 limits it to 200x100
        // inside the 300 wide rectangle. Centred on (960, 540), its corner lies at (860, 490).
        RectLayoutTests.AssertRect(new RectangleF(860, 490, 200, 100), ui.Commands().Single().Rect);

        icon.SetNativeSize();
        Assert.Equal(new Vector2(20, 10), icon.RectTransform.SizeDelta);
    }
}
