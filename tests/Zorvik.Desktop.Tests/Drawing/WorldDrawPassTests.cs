using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Drawing;

public class WorldDrawPassTests
{
    // Half see-through all over: every pixel shows, none hides what is under it.
    private static readonly PixelTexture Atlas = Filled("atlas", 100, 100, (_, _) => 128);
    // 100 x 50 pixels at 100 a unit: 1 x 0.5 units, pivot in the middle.
    private static readonly Sprite Box = new("box", Atlas, new Rectangle(0, 0, 100, 50), new Vector2(0.5f, 0.5f), 100f);

    private static readonly ScreenFit Full = new(1920, 1080);

    private static PixelTexture Filled(string name, int width, int height, Func<int, int, byte> alpha)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 200;
                rgba[i + 3] = alpha(x, y);
            }
        return new PixelTexture(name, width, height, rgba);
    }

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
    public void The_background_is_a_clear_then_sprites_come_where_the_camera_sees_them()
    {
        using var host = new HeadlessHost();
        Sprite(new Vector2(2f, 1f));
        var view = new CameraView(new Vector2(1f, 0f), 100f, new Color(10, 20, 30));

        var sink = Draw(host, view);

        Assert.Equal([new Color(10, 20, 30)], sink.Clears);
        Assert.Single(sink.Shapes);
        // One unit right and up of the camera's centre: 100 pixels right, 100 up.
        Assert.Equal((1010f, 415f, 1110f, 465f), RecordingSink.Box(sink.Shapes[0]));
    }

    [Fact]
    public void Flipping_mirrors_the_picture_about_the_pivot()
    {
        using var host = new HeadlessHost();
        Sprite(Vector2.Zero, s => s.FlipX = true);
        var quad = Draw(host).Shapes[0];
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
        Assert.Equal((910f, 440f, 1010f, 640f), RecordingSink.Box(Draw(host).Shapes[0]));
    }

    [Fact]
    public void Sprites_wholly_off_screen_are_skipped_and_transparent_ones_too()
    {
        using var host = new HeadlessHost();
        Sprite(new Vector2(30f, 0f));
        Sprite(Vector2.Zero, s => s.Alpha = 0f);
        Sprite(new Vector2(9.8f, 0f)); // half on screen
        Assert.Single(Draw(host).Shapes);
    }

    [Fact]
    public void A_tiled_sprite_draws_more_pieces_as_its_width_grows()
    {
        using var host = new HeadlessHost();
        var plank = new Sprite("plank", Atlas, new Rectangle(0, 0, 90, 30), new Vector2(0.5f, 0.5f), 30f, new Thickness(30, 0, 30, 0));
        var s = new GameObject("p").AddComponent<SpriteRenderer>(r => { r.Sprite = plank; r.DrawMode = SpriteDrawMode.Tiled; r.Width = 3f; });
        int Pieces() => Draw(host).Shapes.Count;
        Assert.Equal(3, Pieces());   // two ends and one middle tile
        s.Width = 6.5f;
        Assert.Equal(7, Pieces());   // two ends, four whole middle tiles and a half one
        var last = Draw(host).Shapes.Select(RecordingSink.Box).Max(b => b.Right);
        Assert.Equal(960f + 325f, last, 2);
    }

    [Fact]
    public void Lines_draw_one_quad_per_segment_with_their_width()
    {
        using var host = new HeadlessHost();
        new GameObject("l").AddComponent<LineRenderer>(l => { l.SetPositions([new(0f, 0f), new(2f, 0f), new(2f, 2f)]); l.Width = 0.2f; });
        var sink = Draw(host);
        Assert.Equal(2, sink.Shapes.Count);
        var first = RecordingSink.Box(sink.Shapes[0]);
        Assert.Equal(960f - 0f, first.Left, 2);
        Assert.Equal(530f, first.Top, 2);
        Assert.Equal(550f, first.Bottom, 2);
    }

    [Fact]
    public void Each_live_particle_is_one_quad()
    {
        using var host = new HeadlessHost();
        new GameObject("fx").AddComponent<ParticleEffect>(e => { ParticlePresets.Burst(e); e.BurstCount = 7; e.Lifetime = new Vector2(5f, 5f); });
        host.Step();
        Assert.Equal(7, Draw(host).Shapes.Count);
    }

    [Fact]
    public void A_sprite_covers_only_its_visible_pixels_and_the_filter_fringe_around_them()
    {
        using var host = new HeadlessHost();
        // A 100 x 100 region, clear but for the block x 40..59, y 20..29.
        var texture = Filled("mostly clear", 100, 100, (x, y) => x is >= 40 and < 60 && y is >= 20 and < 30 ? (byte)255 : (byte)0);
        var sprite = new Sprite("block", texture, new Rectangle(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 100f);
        new GameObject("s").AddComponent<SpriteRenderer>(s => s.Sprite = sprite);

        var quad = Assert.Single(Draw(host).Shapes);

        // The block and one texel around it: x 39..61, y 19..31 of the region, which spans 910..1010 x 490..590.
        Assert.Equal((949f, 509f, 971f, 521f), RecordingSink.Box(quad));
        Assert.Equal(new Vector2(0.39f, 0.19f), quad.Corners[0].Uv);
        Assert.Equal(new Vector2(0.61f, 0.31f), quad.Corners[2].Uv);
        Assert.False(quad.Opaque); // its fringe blends
    }

    [Theory]
    [InlineData(255, 255, true)]   // opaque texels, opaque tint: no blending needed
    [InlineData(255, 254, false)]  // a see-through tint blends
    [InlineData(254, 255, false)]  // a see-through texel blends
    public void Only_wholly_opaque_sprites_are_drawn_without_blending(byte texelAlpha, byte tintAlpha, bool opaque)
    {
        using var host = new HeadlessHost();
        var texture = Filled("solid", 20, 20, (_, _) => texelAlpha);
        var sprite = new Sprite("solid", texture, new Rectangle(0, 0, 20, 20), new Vector2(0.5f, 0.5f), 100f);
        new GameObject("s").AddComponent<SpriteRenderer>(s => { s.Sprite = sprite; s.Color = new Color(255, 255, 255, (int)tintAlpha); });
        Assert.Equal(opaque, Assert.Single(Draw(host).Shapes).Opaque);
    }

    [Fact]
    public void A_region_whose_neighbours_in_the_atlas_are_clear_is_blended_at_its_edges()
    {
        // The filter reads one texel past the region's edge, so an opaque region set in clear pixels still blends there.
        var texture = Filled("framed", 12, 12, (x, y) => x is >= 1 and < 11 && y is >= 1 and < 11 ? (byte)255 : (byte)0);
        Assert.False(RegionCoverage.Measure(texture, new Rectangle(1, 1, 10, 10)).Opaque);
        Assert.True(RegionCoverage.Measure(texture, new Rectangle(2, 2, 8, 8)).Opaque);
        Assert.True(RegionCoverage.Measure(texture, new Rectangle(0, 0, 12, 12)).Visible == new Rectangle(0, 0, 12, 12));
    }

    [Fact]
    public void A_wholly_clear_sprite_draws_nothing()
    {
        using var host = new HeadlessHost();
        var sprite = new Sprite("air", new PixelTexture("clear", 10, 10), new Rectangle(0, 0, 10, 10), new Vector2(0.5f, 0.5f), 100f);
        new GameObject("s").AddComponent<SpriteRenderer>(s => s.Sprite = sprite);
        Assert.Empty(Draw(host).Shapes);
    }

    [Fact]
    public void A_tiled_sprite_keeps_its_tiles_in_place_when_each_is_trimmed()
    {
        using var host = new HeadlessHost();
        // 30 x 10 tiles whose left half is clear: each piece keeps only its right half (and the fringe texel).
        var texture = Filled("half", 30, 10, (x, _) => x >= 15 ? (byte)255 : (byte)0);
        var strip = new Sprite("strip", texture, new Rectangle(0, 0, 30, 10), new Vector2(0f, 0.5f), 10f);
        new GameObject("p").AddComponent<SpriteRenderer>(r => { r.Sprite = strip; r.DrawMode = SpriteDrawMode.Tiled; r.Width = 9f; });
        var boxes = Draw(host).Shapes.Select(RecordingSink.Box).ToList();
        // Three tiles of 3 units (300 px) from x = 960; each drawn from 14/30 of its width on.
        Assert.Equal([1100f, 1400f, 1700f], boxes.Select(b => b.Left));
        Assert.Equal([1260f, 1560f, 1860f], boxes.Select(b => b.Right));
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
