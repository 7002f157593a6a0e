/*
 * Checks how a sprite renderer's colour, local rectangle and world bounds answer to changes made
 * after it is attached. A HeadlessHost is opened before the GameObject is created and lives until
 * the test ends. The geometry tests share one sprite, whose size in units is the starting point
 * for the expected numbers.
 */
using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// 200 x 100 pixels at 100 pixels per unit make 2 x 1 units.
    /// </summary>
    private static readonly Sprite Box = new("box", new PixelTexture("box", 200, 100), new Rectangle(0, 0, 200, 100), new Vector2(0.5f, 1f), 100f);

    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(-1f, 0)]
    [InlineData(2f, 255)]
    [InlineData(float.NaN, 0)]
    public void Alpha_is_the_colour_opacity_and_is_kept_in_range(float alpha, int expected)
    {
        using var host = new HeadlessHost();
        var sprite = new GameObject().AddComponent<SpriteRenderer>(s => s.Color = new Color(10, 20, 30));
        ((IHasAlpha)sprite).Alpha = alpha;
        var color = sprite.Color;
        // 0.5 x 255 is 127.5, so 128 shows rounding; cutting off would give 127.
        Assert.Equal((expected, 10, 20, 30), (color.A, color.R, color.G, color.B));
    }

    [Fact]
    public void The_drawn_rectangle_follows_pivot_mode_and_a_width_changed_at_run_time()
    {
        using var host = new HeadlessHost();
        var s = new GameObject().AddComponent<SpriteRenderer>(r => r.Sprite = Box);
        // Pivot at the bottom centre: 2 x 1 units standing on the origin.
        Assert.Equal(new WorldRect(new Vector2(-1f, 0f), new Vector2(1f, 1f)), s.LocalRect);

        s.DrawMode = SpriteDrawMode.Tiled;
        Assert.Equal(new Vector2(2f, 1f), s.Size);
        s.Width = 5f;
        Assert.Equal(new WorldRect(new Vector2(-2.5f, 0f), new Vector2(2.5f, 1f)), s.LocalRect);
        // A negative width is stored as 0.
        s.Width = -3f;
        Assert.Equal(0f, s.Size.X);

        // Simple mode goes back to the sprite's own width, although Size.X is still 0.
        s.DrawMode = SpriteDrawMode.Simple;
        Assert.Equal(2f, s.LocalRect.Width);
    }

    [Fact]
    public void Bounds_follow_the_transform()
    {
        using var host = new HeadlessHost();
        var s = new GameObject().AddComponent<SpriteRenderer>(r => r.Sprite = Box);
        s.Transform.Position = new Vector2(10f, 5f);
        s.Transform.LocalScale = new Vector2(2f, 2f);
        s.Transform.LocalRotation = 90f;
        // The local corners (-1, 0) and (1, 1) scale to (-2, 0) and (2, 2); a quarter turn maps
        // (x, y) to (-y, x), giving x -2..0 and y -2..2, and the position moves that to 8..10 and
        // 3..7.
        var b = s.Bounds;
        Assert.Equal(8f, b.Min.X, 3);
        Assert.Equal(10f, b.Max.X, 3);
        Assert.Equal(3f, b.Min.Y, 3);
        Assert.Equal(7f, b.Max.Y, 3);
    }
}
