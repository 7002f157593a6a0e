/*
 * Checks how UiDrawPass turns UI commands, given in logical pixels, into shapes and lines of text
 * in window pixels. Draw runs a fresh pass over the commands with a ScreenFit, and returns the
 * sink that holds the images and the painter that holds the text. The two fits share a scale of
 * 0.5, so expected numbers are half the logical ones, plus 100 down where Tall is used. Corners
 * run from the top left, with index 2 at the bottom right.
 */
using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Drawing;

public class UiDrawPassTests
{
    private static readonly ScreenFit Half = new(960, 540);   // scale 0.5, no bars
    private static readonly ScreenFit Tall = new(960, 740);   // scale 0.5, bars of 100 above and below

    private static readonly PixelTexture Atlas = new("atlas", 200, 100);
    private static readonly Sprite Framed = new("framed", Atlas, new Rectangle(100, 0, 40, 40), new Vector2(0.5f, 0.5f), 100f, Thickness.Uniform(10));

    private static (RecordingSink, FakePainter) Draw(ScreenFit fit, params UiDrawCommand[] commands)
    {
        var sink = new RecordingSink();
        var painter = new FakePainter();
        new UiDrawPass().Draw(commands, fit, sink, painter);
        return (sink, painter);
    }

    private static UiDrawCommand Image(float x, float y, float w, float h, Sprite? sprite = null, ImageDrawMode mode = ImageDrawMode.Simple) =>
        new(UiDrawKind.Image, new RectangleF(x, y, w, h), Color.White, null, sprite, mode);

    /// <summary>
    /// The rectangle's top left is (100, 100), which is (50, 50) in the window under Half, and its
    /// centre is (150, 100).
    /// </summary>
    private static UiDrawCommand Text(string text, TextAlign align, float size = 40f) =>
        new(UiDrawKind.Text, new RectangleF(100, 100, 400, 200), Color.White, null, Text: text, FontSize: size, Align: align);

    [Fact]
    public void A_simple_image_lands_in_window_pixels_with_its_region_of_the_atlas()
    {
        var (sink, _) = Draw(Tall, Image(200, 100, 400, 300, Framed));
        var quad = Assert.Single(sink.Shapes);
        // Left is 200 * 0.5 = 100, and top is 100 * 0.5 plus the 100-pixel bar = 150.
        Assert.Equal((100f, 150f, 300f, 300f), RecordingSink.Box(quad));
        // Texture coordinates are shares of the whole atlas: the region starts at 100 / 200 = 0.5
        // and ends at 140 / 200 = 0.7 across and 40 / 100 = 0.4 down.
        Assert.Equal(new Vector2(0.5f, 0f), quad.Corners[0].Uv);
        Assert.Equal(0.7f, quad.Corners[2].Uv.X, 4);
        Assert.Equal(0.4f, quad.Corners[2].Uv.Y, 4);
        Assert.Same(Atlas, quad.Texture);
    }

    [Fact]
    public void No_sprite_draws_a_plain_rectangle_and_transparent_or_empty_ones_are_skipped()
    {
        // The red is kept while alpha is 0, so it is the alpha that gets the command skipped.
        var faded = Image(0, 0, 10, 10) with { Color = new Color(255, 0, 0, 0) };
        var (sink, _) = Draw(Half, Image(0, 0, 100, 100), faded, Image(0, 0, 0, 50));
        Assert.Same(PixelTexture.White, Assert.Single(sink.Shapes).Texture);
    }

    [Fact]
    public void Colours_are_premultiplied_by_their_alpha()
    {
        var (sink, _) = Draw(Half, Image(0, 0, 100, 100) with { Color = new Color(200, 100, 50, 128) });
        // Each channel is multiplied by 128 / 255 and rounded: 200 becomes 100.4, then 100. Alpha
        // itself stays as it is.
        Assert.Equal(new Color(100, 50, 25, 128), sink.Shapes[0].Corners[0].Color);
    }

    [Fact]
    public void Nine_slice_borders_keep_their_pixel_size_in_the_window()
    {
        var (sink, _) = Draw(Half, Image(0, 0, 400, 200, Framed, ImageDrawMode.Sliced));
        Assert.Equal(9, sink.Shapes.Count);
        // A 10-pixel corner is 10 logical pixels, 5 window pixels at half scale.
        Assert.Equal((0f, 0f, 5f, 5f), RecordingSink.Box(sink.Shapes[0]));
        Assert.Equal((195f, 95f, 200f, 100f), RecordingSink.Box(sink.Shapes[8]));
    }

    [Fact]
    public void A_radial_fill_draws_triangles_from_the_centre()
    {
        var cmd = Image(0, 0, 200, 200, Framed) with { Mode = ImageDrawMode.Filled, Fill = FillMethod.Radial360, FillAmount = 0.3f };
        var (sink, _) = Draw(Half, cmd);
        Assert.NotEmpty(sink.Shapes);
        Assert.All(sink.Shapes, s => Assert.Equal(3, s.Corners.Length));
        // The square is 100 window pixels wide, so its centre is (50, 50), and each triangle of
        // the fan starts there.
        Assert.All(sink.Shapes, s => Assert.Equal(new Vector2(50f, 50f), s.Corners[0].Position));
    }

    [Fact]
    public void Clipped_commands_set_the_window_clip_and_the_clip_is_lifted_after()
    {
        var clip = new RectangleF(100, 100, 200, 100);
        var (sink, _) = Draw(Tall,
            Image(0, 0, 50, 50),
            Image(120, 120, 50, 50) with { Clip = clip },
            Text("a", TextAlign.MiddleCenter) with { Clip = clip },
            Image(0, 0, 50, 50));

        // Four commands give three clip changes, because the image and the text after it share one
        // clip. Its top is 100 * 0.5 + 100 = 150.
        Assert.Equal(new Rectangle?[] { null, new Rectangle(50, 150, 100, 50), null }, sink.Clips);
        // The text went to the painter, so three images are left here.
        Assert.Equal(new Rectangle?[] { null, new Rectangle(50, 150, 100, 50), null }, sink.Shapes.Select(s => s.Clip));
    }

    [Fact]
    public void A_turned_image_turns_counter_clockwise_about_its_centre()
    {
        var (sink, _) = Draw(Half, Image(0, 0, 200, 100) with { Rotation = 90f });
        // In the window the rectangle is 100 x 50 about (50, 25). Its top-left corner lies (-50,
        // -25) from there, and a quarter turn left with y pointing down makes that (-25, 50),
        // hence (25, 75).
        var corners = sink.Shapes[0].Corners.Select(c => c.Position).ToArray();
        // The top-left corner of a 200 x 100 rectangle turned a quarter left sits at the bottom-left.
        Assert.Equal(25f, corners[0].X, 3);
        Assert.Equal(75f, corners[0].Y, 3);
    }

    [Fact]
    public void A_text_run_is_drawn_at_its_window_size_with_its_top_left_on_the_rectangle()
    {
        // The alignment is MiddleCenter, yet the line starts at the rectangle's top left: the pass
        // does not align the text again within its rectangle.
        var cmd = Text("abcd", TextAlign.MiddleCenter) with { Rect = new RectangleF(103, 99, 80, 48) };
        var line = Assert.Single(Draw(Tall, cmd).Item2.Lines);
        Assert.Equal(20, line.PixelSize);
        Assert.Equal(new Vector2(52f, 150f), line.TopLeft); // 51.5 and 149.5 snap to whole pixels
        Assert.True(line.Turn.IsNone);
    }

    [Fact]
    public void An_outline_is_drawn_around_and_under_the_text_in_its_own_colour()
    {
        var cmd = Text("Hi", TextAlign.UpperLeft) with { Color = new Color(255, 255, 255, 128), OutlineColor = new Color(0, 0, 0, 64), OutlineWidth = 4f };
        var (_, painter) = Draw(Half, cmd);
        // Eight outline copies come first and the text last, so the text covers them.
        Assert.Equal(9, painter.Lines.Count);
        // The command's colours already carry every fade: the outline is not faded again by the text's alpha.
        Assert.All(painter.Lines.Take(8), l => Assert.Equal(new Color(0, 0, 0, 64), l.Color));
        // White at alpha 128 is premultiplied to 128 in each channel, while the outline's black
        // has nothing to scale.
        Assert.Equal(new Color(128, 128, 128, 128), painter.Lines[8].Color);
        Assert.Equal(new Vector2(52f, 50f), painter.Lines[0].TopLeft); // 4 logical pixels are 2 in the window
        Assert.Equal(new Vector2(50f, 50f), painter.Lines[8].TopLeft);
    }

    /// <summary>
    /// The number of copies is the circle's length over two, held between 8 and 24. A radius of 7
    /// gives 44 / 2 = 22, a radius of 1 would give 3 and is raised to 8, and a radius of 40 would
    /// give about 126 and is cut to 24.
    /// </summary>
    [Theory]
    [InlineData(2f, 8)]    // 1 window pixel
    [InlineData(14f, 22)]  // 7 window pixels: copies about two pixels apart round the circle
    [InlineData(80f, 24)]
    public void A_thicker_outline_takes_more_copies_so_its_corners_stay_round(float width, int copies)
    {
        var cmd = Text("Hi", TextAlign.UpperLeft) with { OutlineColor = Color.Black, OutlineWidth = width };
        var lines = Draw(Half, cmd).Item2.Lines;
        Assert.Equal(copies + 1, lines.Count);
        // The radius is the width at half scale, in whole pixels and at least 1, so a thin outline
        // does not vanish under the text.
        float radius = MathF.Max(1f, MathF.Round(width / 2f));
        Assert.All(lines.Take(copies), l => Assert.Equal(radius, Vector2.Distance(l.TopLeft, lines[^1].TopLeft), 3));
    }

    [Fact]
    public void A_turned_text_turns_counter_clockwise_about_its_rectangles_centre_and_keeps_its_outline_around_it()
    {
        var cmd = Text("Hi", TextAlign.UpperLeft) with { Rotation = 30f, OutlineColor = Color.Black, OutlineWidth = 2f };
        var (_, painter) = Draw(Half, cmd);
        var text = painter.Lines[^1];
        // The painter gets the unturned top left together with the angle and pivot, so the turning
        // is left to it.
        Assert.Equal(new TextTurn(30f, new Vector2(150f, 100f)), text.Turn);
        Assert.Equal(new Vector2(50f, 50f), text.TopLeft);
        // Each outline copy is the whole turned text shifted, so its pivot moves with it.
        Assert.All(painter.Lines.Take(8), l => Assert.True(Vector2.Distance(l.TopLeft - text.TopLeft, l.Turn.Pivot - text.Turn.Pivot) < 1e-3f));
    }

    [Theory]
    [InlineData("<color=red>50</color> gold")]
    [InlineData("<b>not a tag we read</b>")]
    public void Text_is_drawn_as_written_because_its_tags_were_read_before_layout(string written)
    {
        var line = Assert.Single(Draw(Half, Text(written, TextAlign.UpperLeft)).Item2.Lines);
        Assert.Equal(written, line.Text);
        Assert.Equal(Color.White, line.Color);
    }

    /// <summary>
    /// With rich text on, the layout splits the label into one run per colour and the tags are gone
    /// before the pass sees them. With it off, the tags stay in as plain characters in a single
    /// run.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Gold ", "50" })]
    [InlineData(false, new[] { "Gold <color=#FFD700>50</color>" })]
    public void A_labels_colour_tags_are_read_once_by_its_layout_and_never_by_the_window(bool rich, string[] drawn)
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rect = RectTransform.Create("Label", canvas.Transform);
        rect.SizeDelta = new Vector2(1600, 100);
        rect.GameObject.AddComponent<Engine.Text>(t => { t.Value = "Gold <color=#FFD700>50</color>"; t.RichText = rich; });
        var commands = new List<UiDrawCommand>();
        // Runs the engine's own layout, so this covers the way from label to painter and not just
        // hand-made commands.
        UiRenderer.Collect(host.Runtime, commands);

        var lines = Draw(Half, [.. commands]).Item2.Lines;

        Assert.Equal(drawn, lines.Select(l => l.Text));
        Assert.Equal(Color.White, lines[0].Color);
        if (rich) Assert.Equal(new Color(255, 215, 0), lines[1].Color);
    }

    [Theory]
    [InlineData("", 40f)]
    [InlineData("x", 0f)]
    public void Empty_or_sizeless_text_draws_nothing(string text, float size) =>
        Assert.Empty(Draw(Half, Text(text, TextAlign.UpperLeft, size)).Item2.Lines);
}
