/*
 * Checks the wheel's draw bounds and odds, the motion of a turn, and the angle arithmetic that
 * tells which segment is under the pointer. The bound and angle tests call static methods, while
 * the other two run on a SpinScene. The turn test ties the parts together: the draw is fixed at
 * the click, and the angle at rest and the announced prize must both match it.
 */
using Xunit;

namespace Zorvik.Tests.Ui.Spin;

/// <summary>The weighted draw and the wheel that has to come to rest on what was drawn.</summary>
public class SpinDrawTests
{
    /// <summary>
    /// Pairs the first and last draw of each segment, so an off-by-one in a bound fails: 199 is
    /// still segment 0 and 200 is already segment 1.
    /// </summary>
    public static TheoryData<int, int> Edges => new()
    {
        { 0, 0 }, { 199, 0 }, { 200, 1 }, { 249, 1 }, { 250, 2 }, { 449, 2 }, { 450, 3 }, { 499, 3 },
        { 500, 4 }, { 699, 4 }, { 700, 5 }, { 799, 5 }, { 800, 6 }, { 949, 6 }, { 950, 7 }, { 999, 7 },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Each_segment_takes_its_share_of_the_draw_up_to_its_bound(int r, int segment) =>
        Assert.Equal(segment, PopupSpin.SegmentOf(r));

    [Fact]
    public void A_long_run_of_draws_lands_on_every_segment_in_proportion()
    {
        using var scene = new SpinScene();
        // The widths of the bounds above, out of 1000: segment 0 covers 0 to 199, hence 0.20.
        double[] expected = [0.20, 0.05, 0.20, 0.05, 0.20, 0.10, 0.15, 0.05];
        const int draws = 200_000;
        var counts = new int[8];
        for (int i = 0; i < draws; i++) counts[scene.Popup.ReturnRewardIndex()]++;

        // For a share of 0.20 the standard deviation over 200,000 draws is about 0.0009, so a fair
        // draw stays well inside 0.005.
        for (int s = 0; s < 8; s++) Assert.InRange(counts[s] / (double)draws, expected[s] - 0.005, expected[s] + 0.005);
    }

    [Fact]
    public void Every_turn_winds_clockwise_slows_down_and_rests_on_the_drawn_segment_before_its_prize_is_shown()
    {
        using var scene = new SpinScene(gems: 30 * 12);
        var landed = new HashSet<int>();
        for (int turn = 0; turn < 12; turn++)
        {
            scene.Button("ButtonGemSpin").Click();
            float start = scene.Wheel.Transform.LocalRotation;
            int drawn = scene.Popup.reward!.spin!.Drawn;
            Assert.InRange(drawn, 0, 7);

            scene.Wait(0.5f);
            float early = scene.Wheel.Transform.LocalRotation;
            // The waits add up to 0.2 s before the turn's end, where the wheel must still move;
            // the later 0.3 s passes the end by 0.1 s.
            scene.Wait(SpinWheelEngine.TurnSeconds - 0.8f);
            float late = scene.Wheel.Transform.LocalRotation;
            scene.Wait(0.1f);
            Assert.True(start - early > (late - scene.Wheel.Transform.LocalRotation) * 10f, "quick at first, slow at the end (clockwise: the angle falls)");
            Assert.False(scene.Wheel.IsIdle);
            Assert.False(scene.Map.IsShown(PopupType.PopupReward)); // not before the wheel stops

            scene.Wait(0.3f);
            Assert.True(scene.Wheel.IsIdle);
            Assert.True(start - scene.Wheel.Transform.LocalRotation >= SpinWheelEngine.WholeTurns * 360f);
            Assert.Equal(drawn, SpinWheelEngine.SegmentAt(scene.Wheel.Transform.LocalRotation));
            Assert.True(scene.Map.IsShown(PopupType.PopupReward));
            Assert.Equal(global::Data.spin_Datas[drawn].number.ToString(), PopupReward.Instance!.TextAmount!.Value);
            landed.Add(drawn);
            scene.FinishTurn();
        }
        Assert.True(landed.Count > 2, "the draw varies from turn to turn");
    }

    /// <summary>
    /// Segments are 45 degrees wide and centred on multiples of 45, so 22 and -22 both give 0. 315
    /// - 720 is -405, the same place as -45, hence 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(22f, 0)]
    [InlineData(-22f, 0)]
    [InlineData(45f, 1)]
    [InlineData(-45f, 7)]
    [InlineData(315f - 720f, 7)]
    [InlineData(180f + 3600f, 4)]
    public void The_segment_under_the_pointer_follows_the_wheels_angle_whatever_the_whole_turns(float degrees, int segment) =>
        Assert.Equal(segment, SpinWheelEngine.SegmentAt(degrees));
}
