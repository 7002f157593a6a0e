/*
 * Checks Easing.Evaluate from three sides: every member of Ease at and beyond both ends, chosen
 * curves at known points, and the shape of OutBack over a run of samples. The functions under test
 * are plain calls, so no host or runtime is needed.
 */
namespace Zorvik.Engine.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Reads the members from the enum itself, so a newly added ease is tested without an edit
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1_exactly(Ease ease)
    {
        // Compared without tolerance: a curve that ends at 0.9999999 would fail.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside [0, 1] is held at the ends rather than run off the curve.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.292893f)]
    [InlineData(Ease.OutSine, 0.5f, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.146447f)]
    // The spring: past the end before settling, and the wind-up: below the start first.
    [InlineData(Ease.OutBack, 0.7f, 1.080200f)]
    [InlineData(Ease.InBack, 0.3f, -0.080200f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    // The ball lands (touches 1) at 1/2.75, then bounces lower.
    [InlineData(Ease.OutBounce, 0.363636f, 1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.117188f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.InElastic, 0.9f, -0.25f)]
    public void Eases_pass_through_their_key_points(Ease ease, float t, float expected)
    {
        // Compares to four decimals, as the table's values are rounded. In and Out rows mirror
        // each other: OutBounce gives 0.765625 at 0.5, so InBounce gives 1 - 0.765625 = 0.234375.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Out_back_overshoots_once_and_settles_on_the_end()
    {
        var samples = Enumerable.Range(0, 101).Select(i => Easing.Evaluate(Ease.OutBack, i / 100f)).ToArray();
        // With 101 samples the index is the progress in percent, so a peak at 58 means t = 0.58.
        int peak = Array.IndexOf(samples, samples.Max());
        Assert.InRange(samples.Max(), 1.09f, 1.11f);
        Assert.InRange(peak, 55, 61);
        // Falling from the peak to exactly 1 without a rise also rules out a dip below the end.
        for (int i = peak + 1; i < samples.Length; i++) Assert.True(samples[i] <= samples[i - 1], $"rises again at {i}");
        Assert.Equal(1f, samples[^1]);
    }
}
