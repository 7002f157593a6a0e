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

    private static (RecordingSink, FakePainter) Draw(ScreenFit fit, Func<string, IReadOnlyList<TextRun>>? parse, params UiDrawCommand[] commands)
    {
        var sink = new RecordingSink();
        var painter = new FakePainter();
        new UiDrawPass(parse).Draw(commands, fit, sink, painter);
        return (sink, painter);
    }

    private static UiDrawCommand Image(float x, float y, float w, float h, Sprite? sprite = null, ImageDrawMode mode = ImageDrawMode.Simple) =>
        new(UiDrawKind.Image, new RectangleF(x, y, w, h), Color.White, null, sprite, mode);

    private static UiDrawCommand Text(string text, TextAlign align, float size = 40f) =>
        new(UiDrawKind.Text, new RectangleF(100, 100, 400, 200), Color.White, null, Text: text, FontSize: size, Align: align);

    [Fact]
    public void A_simple_image_lands_in_window_pixels_with_its_region_of_the_atlas()
    {
        var (sink, _) = Draw(Tall, null, Image(200, 100, 400, 300, Framed));
        var quad = Assert.Single(sink.Shapes);
        Assert.Equal((100f, 150f, 300f, 300f), RecordingSink.Box(quad));
        Assert.Equal(new Vector2(0.5f, 0f), quad.Corners[0].Uv);
        Assert.Equal(0.7f, quad.Corners[2].Uv.X, 4);
        Assert.Equal(0.4f, quad.Corners[2].Uv.Y, 4);
        Assert.Same(Atlas, quad.Texture);
    }

    [Fact]
    public void No_sprite_draws_a_plain_rectangle_and_transparent_or_empty_ones_are_skipped()
    {
        var faded = Image(0, 0, 10, 10) with { Color = new Color(255, 0, 0, 0) };
        var (sink, _) = Draw(Half, null, Image(0, 0, 100, 100), faded, Image(0, 0, 0, 50));
        Assert.Same(PixelTexture.White, Assert.Single(sink.Shapes).Texture);
    }

    [Fact]
    public void Colours_are_premultiplied_by_their_alpha()
    {
        var (sink, _) = Draw(Half, null, Image(0, 0, 100, 100) with { Color = new Color(200, 100, 50, 128) });
        Assert.Equal(new Color(100, 50, 25, 128), sink.Shapes[0].Corners[0].Color);
    }

    [Fact]
    public void Nine_slice_borders_keep_their_pixel_size_in_the_window()
    {
        var (sink, _) = Draw(Half, null, Image(0, 0, 400, 200, Framed, ImageDrawMode.Sliced));
        Assert.Equal(9, sink.Shapes.Count);
        // A 10-pixel corner is 10 logical pixels, 5 window pixels at half scale.
        Assert.Equal((0f, 0f, 5f, 5f), RecordingSink.Box(sink.Shapes[0]));
        Assert.Equal((195f, 95f, 200f, 100f), RecordingSink.Box(sink.Shapes[8]));
    }

    [Fact]
    public void A_radial_fill_draws_triangles_from_the_centre()
    {
        var cmd = Image(0, 0, 200, 200, Framed) with { Mode = ImageDrawMode.Filled, Fill = FillMethod.Radial360, FillAmount = 0.3f };
        var (sink, _) = Draw(Half, null, cmd);
        Assert.NotEmpty(sink.Shapes);
        Assert.All(sink.Shapes, s => Assert.Equal(3, s.Corners.Length));
        Assert.All(sink.Shapes, s => Assert.Equal(new Vector2(50f, 50f), s.Corners[0].Position));
    }

    [Fact]
    public void Clipped_commands_set_the_window_clip_and_the_clip_is_lifted_after()
    {
        var clip = new RectangleF(100, 100, 200, 100);
        var (sink, _) = Draw(Tall, null,
            Image(0, 0, 50, 50),
            Image(120, 120, 50, 50) with { Clip = clip },
            Text("a", TextAlign.MiddleCenter) with { Clip = clip },
            Image(0, 0, 50, 50));

        Assert.Equal(new Rectangle?[] { null, new Rectangle(50, 150, 100, 50), null }, sink.Clips);
        Assert.Equal(new Rectangle?[] { null, new Rectangle(50, 150, 100, 50), null }, sink.Shapes.Select(s => s.Clip));
    }

    [Fact]
    public void A_turned_image_turns_counter_clockwise_about_its_centre()
    {
        var (sink, _) = Draw(Half, null, Image(0, 0, 200, 100) with { Rotation = 90f });
        var corners = sink.Shapes[0].Corners.Select(c => c.Position).ToArray();
        // The top-left corner of a 200 x 100 rectangle turned a quarter left sits at the bottom-left.
        Assert.Equal(25f, corners[0].X, 3);
        Assert.Equal(75f, corners[0].Y, 3);
    }

    [Theory]
    // rectangle 100,100 400x200 at half scale = window 50,50 200x100; "abcd" at 40 px is 10 wide... at 20 window px: 40 wide, 20 tall
    [InlineData(TextAlign.UpperLeft, 50f, 50f)]
    [InlineData(TextAlign.UpperRight, 210f, 50f)]
    [InlineData(TextAlign.MiddleCenter, 130f, 90f)]
    [InlineData(TextAlign.LowerCenter, 130f, 130f)]
    [InlineData(TextAlign.LowerRight, 210f, 130f)]
    public void Text_is_placed_by_its_alignment_at_its_window_size(TextAlign align, float x, float y)
    {
        var (_, painter) = Draw(Half, null, Text("abcd", align));
        var line = Assert.Single(painter.Lines);
        Assert.Equal(20, line.PixelSize);
        Assert.Equal(new Vector2(x, y), line.TopLeft);
    }

    [Fact]
    public void Lines_are_aligned_one_by_one_and_stacked()
    {
        var (_, painter) = Draw(Half, null, Text("ab\nabcd", TextAlign.MiddleCenter));
        Assert.Equal(new[] { "ab", "abcd" }, painter.Lines.Select(l => l.Text));
        Assert.Equal(new Vector2(140f, 80f), painter.Lines[0].TopLeft);
        Assert.Equal(new Vector2(130f, 100f), painter.Lines[1].TopLeft);
    }

    [Fact]
    public void An_outline_is_drawn_around_and_under_the_text_in_its_colour()
    {
        var cmd = Text("Hi", TextAlign.UpperLeft) with { OutlineColor = Color.Black, OutlineWidth = 4f };
        var (_, painter) = Draw(Half, null, cmd);
        Assert.Equal(9, painter.Lines.Count);
        Assert.All(painter.Lines.Take(8), l => Assert.All(l.Colors, c => Assert.Equal(Color.Black, c)));
        Assert.All(painter.Lines[8].Colors, c => Assert.Equal(Color.White, c));
        Assert.Equal(new Vector2(52f, 50f), painter.Lines[0].TopLeft); // 4 logical pixels are 2 in the window
        Assert.Equal(new Vector2(50f, 50f), painter.Lines[8].TopLeft);
    }

    [Fact]
    public void Colour_runs_colour_their_characters_and_fade_with_the_text()
    {
        IReadOnlyList<TextRun> Parse(string _) => [new TextRun("50", new Color(255, 215, 0)), new TextRun(" gold", null)];
        var cmd = Text("<color=#FFD700>50</color> gold", TextAlign.UpperLeft) with { Color = new Color(255, 255, 255, 128) };
        var (_, painter) = Draw(Half, Parse, cmd);
        var line = Assert.Single(painter.Lines);
        Assert.Equal("50 gold", line.Text);
        Assert.Equal(new Color(128, 108, 0, 128), line.Colors[0]);
        Assert.Equal(new Color(128, 128, 128, 128), line.Colors[2]);
    }

    [Theory]
    [InlineData("", 40f)]
    [InlineData("x", 0f)]
    public void Empty_or_sizeless_text_draws_nothing(string text, float size) =>
        Assert.Empty(Draw(Half, null, Text(text, TextAlign.UpperLeft, size)).Item2.Lines);
}
