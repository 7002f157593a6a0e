/*
 * Checks how WorldDrawPass turns sprites, lines, particles and text from the world into window
 * pixels. Tests put objects in a headless host, and Draw collects them in draw order and runs a
 * fresh pass into a recording sink. The window is 1920 x 1080, so a logical pixel is a window
 * pixel, and the default camera puts the world origin at (960, 540) with 100 pixels a unit and y
 * pointing up. Shape 0 is the background, so sprites start at index 1 and expected counts include
 * one extra.
 */
using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Drawing;

public class WorldDrawPassTests
{
    private static readonly PixelTexture Atlas = new("atlas", 100, 100);
    // 100 x 50 pixels at 100 a unit: 1 x 0.5 units, pivot in the middle.
    private static readonly Sprite Box = new("box", Atlas, new Rectangle(0, 0, 100, 50), new Vector2(0.5f, 0.5f), 100f);

    private static readonly ScreenFit Full = new(1920, 1080);

    /// <summary>
    /// No painter is passed, so this suits tests of shapes; the text test calls the pass itself.
    /// </summary>
    private static RecordingSink Draw(HeadlessHost host, CameraView? view = null)
    {
        var sink = new RecordingSink();
        new WorldDrawPass().Draw(RenderList.Of(host.Runtime).InDrawOrder(), view ?? CameraView.Default, Full, sink);
        return sink;
    }

    /// <summary>
    /// The host must exist before this is called: the object is not handed to it, yet Draw finds it
    /// in the host's runtime. The callback runs after the sprite is set, so it can override it.
    /// </summary>
    private static SpriteRenderer Sprite(Vector2 at, Action<SpriteRenderer>? more = null)
    {
        var go = new GameObject("s");
        go.Transform.Position = at;
        return go.AddComponent<SpriteRenderer>(s => { s.Sprite = Box; more?.Invoke(s); });
    }

    [Fact]
    public void The_background_comes_first_then_sprites_where_the_camera_sees_them()
    {
        using var host = new HeadlessHost();
        Sprite(new Vector2(2f, 1f));
        var view = new CameraView(new Vector2(1f, 0f), 100f, new Color(10, 20, 30));

        var sink = Draw(host, view);

        Assert.Equal(2, sink.Shapes.Count);
        Assert.Equal((0f, 0f, 1920f, 1080f), RecordingSink.Box(sink.Shapes[0]));
        Assert.Equal(new Color(10, 20, 30), sink.Shapes[0].Corners[0].Color);
        // One unit right and up of the camera's centre: 100 pixels right, 100 up.
        Assert.Equal((1010f, 415f, 1110f, 465f), RecordingSink.Box(sink.Shapes[1]));
    }

    [Fact]
    public void Flipping_mirrors_the_picture_about_the_pivot()
    {
        using var host = new HeadlessHost();
        Sprite(Vector2.Zero, s => s.FlipX = true);
        var quad = Draw(host).Shapes[1];
        // The left corner now shows the right edge of the region.
        Assert.Equal(1010f, quad.Corners[0].Position.X, 3);
        Assert.Equal(0f, quad.Corners[0].Uv.X);
    }

    [Fact]
    public void Rotation_and_scale_come_from_the_transform()
    {
        using var host = new HeadlessHost();
        var s = Sprite(Vector2.Zero);
        s.Transform.LocalRotation = 90f;
        s.Transform.LocalScale = new Vector2(2f, 2f);
        // Doubled, the box is 200 x 100 pixels, and the quarter turn makes it 100 wide and 200
        // high about (960, 540).
        Assert.Equal((910f, 440f, 1010f, 640f), RecordingSink.Box(Draw(host).Shapes[1]));
    }

    [Fact]
    public void Sprites_wholly_off_screen_are_skipped_and_transparent_ones_too()
    {
        using var host = new HeadlessHost();
        // The view reaches 9.6 units to each side. This sprite starts at 29.5 and is skipped,
        // while the one at 9.8 starts at 9.3 and is kept.
        Sprite(new Vector2(30f, 0f));
        Sprite(Vector2.Zero, s => s.Alpha = 0f);
        Sprite(new Vector2(9.8f, 0f)); // half on screen
        Assert.Equal(2, Draw(host).Shapes.Count);
    }

    [Fact]
    public void A_tiled_sprite_draws_more_pieces_as_its_width_grows()
    {
        using var host = new HeadlessHost();
        // At 30 pixels a unit the plank is 3 units long: two ends and a middle of 1 unit each.
        var plank = new Sprite("plank", Atlas, new Rectangle(0, 0, 90, 30), new Vector2(0.5f, 0.5f), 30f, new Thickness(30, 0, 30, 0));
        var s = new GameObject("p").AddComponent<SpriteRenderer>(r => { r.Sprite = plank; r.DrawMode = SpriteDrawMode.Tiled; r.Width = 3f; });
        // Draws afresh at each call, so it sees the new width, and takes off the background.
        int Pieces() => Draw(host).Shapes.Count - 1;
        Assert.Equal(3, Pieces());   // two ends and one middle tile
        s.Width = 6.5f;
        // 6.5 units less the two ends leaves 4.5 for the middle, which takes five pieces.
        Assert.Equal(7, Pieces());   // two ends, four whole middle tiles and a half one
        var last = Draw(host).Shapes.Skip(1).Select(RecordingSink.Box).Max(b => b.Right);
        // The pivot is in the middle, so the right edge is 3.25 units, or 325 pixels, from the
        // centre.
        Assert.Equal(960f + 325f, last, 2);
    }

    [Fact]
    public void Lines_draw_one_quad_per_segment_with_their_width()
    {
        using var host = new HeadlessHost();
        new GameObject("l").AddComponent<LineRenderer>(l => { l.SetPositions([new(0f, 0f), new(2f, 0f), new(2f, 2f)]); l.Width = 0.2f; });
        var sink = Draw(host);
        // Three points make two segments, plus the background.
        Assert.Equal(3, sink.Shapes.Count);
        var first = RecordingSink.Box(sink.Shapes[1]);
        Assert.Equal(960f - 0f, first.Left, 2);
        // A width of 0.2 units is 20 pixels, 10 to each side of y = 540.
        Assert.Equal(530f, first.Top, 2);
        Assert.Equal(550f, first.Bottom, 2);
    }

    [Fact]
    public void Each_live_particle_is_one_quad()
    {
        using var host = new HeadlessHost();
        // Count and lifetime are set after the preset so that it cannot replace them. Both ends of
        // the lifetime range are 5 seconds, so no particle dies before the draw.
        new GameObject("fx").AddComponent<ParticleEffect>(e => { ParticlePresets.Burst(e); e.BurstCount = 7; e.Lifetime = new Vector2(5f, 5f); });
        // The burst is given out as the frame runs, so a step must come before the draw.
        host.Step();
        Assert.Equal(8, Draw(host).Shapes.Count);
    }

    public static TheoryData<TextAlign, float, float> TextPlaces => new()
    {
        // how much of the text's width and height lie left of and above its anchor
        { TextAlign.MiddleCenter, 0.5f, 0.5f },
        { TextAlign.UpperLeft, 0f, 0f },
        { TextAlign.LowerRight, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(TextPlaces))]
    public void World_text_is_sized_by_its_scale_and_placed_around_its_anchor(TextAlign align, float shareLeft, float shareAbove)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("number");
        go.Transform.LocalScale = new Vector2(0.01f); // 60 points at 0.01: 0.6 units, 60 pixels at 100 a unit
        go.AddComponent<TextRenderer>(t => { t.Value = "-50"; t.FontSize = 60f; t.Alignment = align; t.Color = Color.Red; });
        var painter = new FakePainter();

        new WorldDrawPass().Draw(RenderList.Of(host.Runtime).InDrawOrder(), CameraView.Default, Full, new RecordingSink(), painter);

        // the anchor sits at the screen centre (960, 540); the text is measured at 60 px
        var size = TextMeasure.Current.Measure("-50", 60, false);
        // The top left is the anchor less the share of the text's size, rounded to whole pixels.
        // LowerRight takes off the full width and height, so the text ends at the anchor.
        var expected = new Vector2(MathF.Round(960f - size.X * shareLeft), MathF.Round(540f - size.Y * shareAbove));
        var line = Assert.Single(painter.Lines);
        Assert.Equal(("-50", 60, expected), (line.Text, line.PixelSize, line.TopLeft));
        Assert.Equal(Color.Red, line.Color);
    }
}
