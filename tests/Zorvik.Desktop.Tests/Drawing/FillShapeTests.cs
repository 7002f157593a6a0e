using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Drawing;

public class FillShapeTests
{
    private static List<Vector2> Build(FillMethod method, float amount, bool clockwise = true)
    {
        var tris = new List<Vector2>();
        FillShape.Build(method, amount, clockwise, tris);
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

    [Fact]
    public void Linear_fills_grow_from_the_left_and_from_the_bottom()
    {
        Assert.All(Build(FillMethod.Horizontal, 0.25f), p => Assert.InRange(p.X, 0f, 0.25f));
        Assert.All(Build(FillMethod.Vertical, 0.25f), p => Assert.InRange(p.Y, 0.75f, 1f));
    }

    [Theory]
    [InlineData(true, 0.5f, 1f)]   // clockwise from the top: the right half
    [InlineData(false, 0f, 0.5f)]  // the other way: the left half
    public void Radial_fills_start_at_the_top_and_turn_the_chosen_way(bool clockwise, float minX, float maxX)
    {
        var tris = Build(FillMethod.Radial360, 0.5f, clockwise);
        Assert.All(tris, p => Assert.InRange(p.X, minX - 1e-4f, maxX + 1e-4f));
        Assert.Equal(0.5f, Area(tris), 3);
    }
}
