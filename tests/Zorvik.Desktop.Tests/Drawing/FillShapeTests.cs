using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Drawing;

public class FillShapeTests
{
    private static List<Vector2> Build(FillMethod method, float amount, bool clockwise = true, FillOrigin origin = FillOrigin.Top)
    {
        var tris = new List<Vector2>();
        FillShape.Build(method, origin, amount, clockwise, tris);
        return tris;
    }

    private static float Area(List<Vector2> t)
    {
        float area = 0f;
        for (int i = 0; i < t.Count; i += 3)
            area += MathF.Abs((t[i + 1].X - t[i].X) * (t[i + 2].Y - t[i].Y) - (t[i + 2].X - t[i].X) * (t[i + 1].Y - t[i].Y)) / 2f;
        return area;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.7f)]
    [InlineData(FillMethod.Radial360, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.375f)]
    [InlineData(FillMethod.Radial360, 0.875f)]
    [InlineData(FillMethod.Radial360, 1f)]
    [InlineData(FillMethod.Radial360, 3f)]
    // A radial fill sweeps an angle, so its area equals the amount only at each eighth of a turn.
    public void The_shown_area_is_the_fill_amount(FillMethod method, float amount) =>
        Assert.Equal(MathF.Min(amount, 1f), Area(Build(method, amount)), 3);

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.66f)]
    public void A_radial_fill_ends_on_the_ray_of_its_amount(float amount)
    {
        var end = Build(FillMethod.Radial360, amount)[^1] - new Vector2(0.5f, 0.5f);
        // Degrees clockwise from straight up, on a screen whose y points down.
        float degrees = MathHelper.ToDegrees(MathF.Atan2(end.X, -end.Y));
        if (degrees < 0) degrees += 360f;
        Assert.Equal(amount * 360f, degrees, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Nothing_shows_at_zero_or_a_bad_amount(float amount) => Assert.Empty(Build(FillMethod.Radial360, amount));

    [Theory]
    // origin, amount: the box the filled part must stay in (left, top, right, bottom)
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Top, 0f, 0f, 0.25f, 1f)]      // not a side of a horizontal fill: from the left
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, 0.75f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 0f, 1f, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Right, 0f, 0.75f, 1f, 1f)]      // from the bottom
    public void Linear_fills_grow_from_their_origin(FillMethod method, FillOrigin origin, float l, float t, float r, float b)
    {
        var tris = Build(method, 0.25f, origin: origin);
        Assert.All(tris, p => Assert.True(p.X >= l - 1e-5f && p.X <= r + 1e-5f && p.Y >= t - 1e-5f && p.Y <= b + 1e-5f, $"{p}"));
        Assert.Equal(0.25f, Area(tris), 4);
    }

    [Theory]
    // a half turn from each edge's middle covers one half of the square: which half, by origin and direction
    [InlineData(FillOrigin.Top, true, 0.5f, 0f, 1f, 1f)]     // clockwise from the top: the right half
    [InlineData(FillOrigin.Top, false, 0f, 0f, 0.5f, 1f)]    // the other way: the left half
    [InlineData(FillOrigin.Right, true, 0f, 0.5f, 1f, 1f)]   // from the right, clockwise: the bottom half
    [InlineData(FillOrigin.Bottom, true, 0f, 0f, 0.5f, 1f)]  // from the bottom, clockwise: the left half
    [InlineData(FillOrigin.Bottom, false, 0.5f, 0f, 1f, 1f)]
    [InlineData(FillOrigin.Left, true, 0f, 0f, 1f, 0.5f)]    // from the left, clockwise: the top half
    public void Radial_fills_start_mid_edge_at_their_origin_and_turn_the_chosen_way(FillOrigin origin, bool clockwise, float l, float t, float r, float b)
    {
        var tris = Build(FillMethod.Radial360, 0.5f, clockwise, origin);
        Assert.All(tris, p => Assert.True(p.X >= l - 1e-4f && p.X <= r + 1e-4f && p.Y >= t - 1e-4f && p.Y <= b + 1e-4f, $"{p}"));
        Assert.Equal(0.5f, Area(tris), 3);
    }

    [Fact]
    public void A_radial_fill_from_the_right_ends_a_quarter_turn_on_at_the_bottom()
    {
        var end = Build(FillMethod.Radial360, 0.25f, clockwise: true, FillOrigin.Right)[^1];
        Assert.Equal(0.5f, end.X, 4);
        Assert.Equal(1f, end.Y, 4);
    }
}
