/*
 * Steps linear tweens frame by frame in a headless host and checks the value after a counted
 * number of frames. Each test creates its host first, then a Counter whose Run builds the tween
 * over its own Value, and changes delay, loops, pausing or time scale around the calls to Step.
 * The tween moves 10 units in ten frames, so a running frame adds 1 and expected values can be
 * read as frame counts.
 */
namespace Zorvik.Engine.Tests.Tweens;

/// <summary>Delays, loops, time scale and pausing, on a value run from 0 to 10 over 1 s in frames of 0.1 s.</summary>
public class TweenTimingTests
{
    private const float Frame = 0.1f;

    private sealed class Counter
    {
        public float Value;
        /// <summary>
        /// Hands the tween a getter and a setter over Value, so a test can change the number behind
        /// the tween's back. Ease.Linear keeps progress proportional to time, which the frame
        /// arithmetic in the tests depends on.
        /// </summary>
        public Tween Run(GameObject owner, float to = 10f, float duration = 1f) =>
            Tween.To(owner, () => Value, v => Value = v, to, duration).SetEase(Ease.Linear);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_the_start_value_is_read_when_it_ends()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var owner = new GameObject("Owner");
        var counter = new Counter();
        int starts = 0;
        var tween = counter.Run(owner).SetDelay(0.5f).OnStart(() => starts++);

        host.Step(2);
        counter.Value = 4f; // changed by someone else while the tween waits
        host.Step(3);
        // Five frames use up the 0.5 s delay exactly: the tween has started but not moved yet, so
        // the outside change to 4 stands.
        Assert.Equal(4f, counter.Value);
        Assert.Equal(1, starts);

        host.Step(5);
        // Half of the run from 4 to 10 gives 4 + 6 * 0.5 = 7. Had the start value been read when
        // the tween was made, this would be 5.
        Assert.Equal(7f, counter.Value, 3);
        host.Step(5);
        Assert.Equal(10f, counter.Value);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, starts);
    }

    /// <summary>
    /// A pass lasts ten frames. With BackAndForth, frame 12 is two frames into the way back, so 10
    /// - 2 = 8, and an even number of passes ends at 0, an odd one at 10. The endless rows stop
    /// inside a later pass: 95 frames have finished nine passes, 101 have finished ten.
    /// </summary>
    public static TheoryData<int, LoopMode, int, float, int, float?, int> LoopCases() => new()
    {
        // loops, mode, frames to a check, value there, frames to the end, end value (null: endless), passes begun
        { 2, LoopMode.Restart, 15, 5f, 20, 10f, 1 },
        { 2, LoopMode.BackAndForth, 12, 8f, 20, 0f, 1 },
        { 3, LoopMode.BackAndForth, 25, 5f, 30, 10f, 2 },
        { 4, LoopMode.BackAndForth, 35, 5f, 40, 0f, 3 },
        { -1, LoopMode.Restart, 25, 5f, 95, null, 9 },
        { -1, LoopMode.BackAndForth, 35, 5f, 101, null, 10 },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_play_their_passes_and_end_where_the_last_pass_ends(
        int loops, LoopMode mode, int checkFrames, float atCheck, int endFrames, float? endValue, int passesBegun)
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var counter = new Counter();
        int completions = 0, loopEnds = 0;
        var tween = counter.Run(new GameObject("Owner")).SetLoops(loops, mode)
            .OnLoop(() => loopEnds++).OnComplete(() => completions++);

        host.Step(checkFrames);
        Assert.Equal(atCheck, counter.Value, 3);

        host.Step(endFrames - checkFrames);
        if (endValue is { } end)
        {
            Assert.Equal(end, counter.Value);
            Assert.True(tween.IsComplete);
            // Ten more frames show that a finished tween neither moves the value nor completes a
            // second time.
            host.Step(10);
            Assert.Equal(end, counter.Value);
            Assert.Equal(1, completions);
        }
        else
        {
            Assert.True(tween.IsActive);
            Assert.Equal(0, completions);
        }
        // OnLoop fires between passes and not after the last one, so a finite tween of 4 loops
        // reports 3.
        Assert.Equal(passesBegun, loopEnds);
    }

    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 5f)]
    [InlineData(0.5f, false, 2.5f)]
    [InlineData(0.5f, true, 5f)]
    [InlineData(1f, false, 5f)]
    public void Game_time_tweens_follow_the_time_scale_and_real_time_ones_do_not(float timeScale, bool realTime, float afterHalfASecond)
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var counter = new Counter();
        counter.Run(new GameObject("Owner")).SetRealTime(realTime);
        host.Runtime.Time.TimeScale = timeScale;
        // Five frames are 0.5 s of real time. At scale 0.5 a game time tween sees 0.25 s of it and
        // reaches 2.5, while a real time one reaches 5 at either scale.
        host.Step(5);
        Assert.Equal(afterHalfASecond, counter.Value, 3);
    }

    [Fact]
    public void A_frozen_game_time_tween_also_holds_its_delay()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var counter = new Counter();
        var tween = counter.Run(new GameObject("Owner")).SetDelay(0.2f);
        host.Runtime.Time.TimeScale = 0f;
        // Twenty frames are 2 s, ten times the delay, so a delay that ran on real time would be
        // long over.
        host.Step(20);
        Assert.Equal(0f, counter.Value);
        host.Runtime.Time.TimeScale = 1f;
        // Two of the seven frames use up the 0.2 s delay and the other five move the value to 5.
        host.Step(7);
        Assert.Equal(5f, counter.Value, 3);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void A_paused_tween_stands_still_and_goes_on_from_there()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var counter = new Counter();
        var tween = counter.Run(new GameObject("Owner"));
        host.Step(3);
        tween.Pause();
        host.Step(10);
        Assert.Equal(3f, counter.Value, 3);
        // A paused tween still counts as active, so both flags hold at once.
        Assert.True(tween.IsActive && tween.IsPaused);

        tween.Play();
        host.Step(6);
        Assert.Equal(9f, counter.Value, 3);
        host.Step(1);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_tween_first_moves_on_the_frame_after_it_was_made()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var counter = new Counter();
        var owner = new GameObject("Owner");
        var seen = new List<float>();
        owner.AddComponent<Core.Probe>(p => p.OnUpdate = _ =>
        {
            // The value is recorded before the tween is made, so the frame that creates it logs
            // the untouched value.
            seen.Add(counter.Value);
            if (Time.FrameCount == 2) counter.Run(owner);
        });
        host.Step(4);
        // Made in frame 2's update: frame 2 still shows 0, frame 3 the first step.
        Assert.Equal(new[] { 0f, 0f, 0f, 1f }, seen, new FloatComparer());
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
