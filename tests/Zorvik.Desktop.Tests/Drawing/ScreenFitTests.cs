/*
 * Checks how ScreenFit places the logical 1920x1080 screen in a window: one scale for both axes,
 * the larger that still fits, with equal bars on the sides left over.
 */
using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Drawing;

public class ScreenFitTests
{
    [Theory]
    [InlineData(1280, 720, 0.6667f, 0f, 0f)]     // same shape: no bars
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1000, 800, 0.5208f, 0f, 118.75f)] // taller: bars above and below
    [InlineData(2560, 1080, 1f, 320f, 0f)]       // wider: bars left and right
    public void The_logical_screen_is_scaled_in_proportion_and_centred(int w, int h, float scale, float ox, float oy)
    {
        // For 1000 x 800 the scale is 1000 / 1920 = 0.5208, the screen is 562.5 high, and each bar
        // is (800 - 562.5) / 2 = 118.75.
        var fit = new ScreenFit(w, h);
        Assert.Equal(scale, fit.Scale, 3);
        Assert.Equal(ox, fit.Offset.X, 2);
        Assert.Equal(oy, fit.Offset.Y, 2);
        var area = fit.ScreenArea;
        // The area and two equal bars must add up to exactly the window, so rounding may not lose
        // a pixel.
        Assert.Equal(w, area.Width + 2 * area.X);
        Assert.Equal(h, area.Height + 2 * area.Y);
    }

    [Fact]
    public void Window_points_map_back_to_logical_points()
    {
        var fit = new ScreenFit(1000, 800);
        var p = new Vector2(333f, 777f);
        var back = fit.ToLogical(fit.ToDevice(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
        // The window point just under the top bar is the logical origin.
        var corner = fit.ToLogical(new Vector2(0f, 118.75f));
        Assert.Equal(0f, corner.X, 3);
        Assert.Equal(0f, corner.Y, 3);
        Assert.Equal(LogicalScreen.Width, fit.ToLogical(new Vector2(1000f, 400f)).X, 3);
    }

    [Fact]
    public void A_zero_sized_window_does_not_divide_by_zero()
    {
        var fit = new ScreenFit(0, 0);
        Assert.True(float.IsFinite(fit.ToLogical(new Vector2(5, 5)).X));
    }
}
