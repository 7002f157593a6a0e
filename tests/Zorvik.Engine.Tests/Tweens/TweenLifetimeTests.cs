/*
 * Checks how a tween ends and who hears of it: by running out, by Kill with or without completion,
 * through the death of its owner, or through an exception in a callback. Most tests step a
 * HeadlessHost in frames of 0.1 s, so frame counts translate directly into tween time. Completion
 * callbacks are counted to show that they run once or not at all. Two further tests link tweens to
 * other work: a coroutine waiting on them, and a callback that starts the next one.
 */
using System.Collections;
using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Tests.Tweens;

/// <summary>Completion, killing, owners dying and sequences waiting on tweens.</summary>
public class TweenLifetimeTests
{
    private const float Frame = 0.1f;

    /// <summary>
    /// The value left behind depends on the passes. Two passes back and forth end at 0 even when
    /// killed in the first, at frame 3. The endless tween is on its second, backward pass at frame
    /// 13, 1.3 s in, and completing it finishes that pass, again at 0.
    /// </summary>
    public static TheoryData<string, Action<Tween>, float> CompletionCases() => new()
    {
        // how the tween is ended, the value it must be left at (it runs 0 to 10)
        { "runs out", _ => { }, 10f },
        { "killed with complete before it starts", t => t.Kill(complete: true), 10f },
        { "killed with complete twice", t => { t.Kill(complete: true); t.Kill(complete: true); }, 10f },
        { "completes itself again from its callback", t => t.OnComplete(() => t.Kill(complete: true)), 10f },
        { "killed with complete mid-way, back and forth twice", t => t.SetLoops(2, LoopMode.BackAndForth).OnUpdate(() => { if (Time.FrameCount == 3) t.Kill(complete: true); }), 0f },
        { "endless, killed with complete on a backward pass", t => t.SetLoops(-1, LoopMode.BackAndForth).OnUpdate(() => { if (Time.FrameCount == 13) t.Kill(complete: true); }), 0f },
    };

    [Theory]
    [MemberData(nameof(CompletionCases))]
    public void Completion_runs_exactly_once(string how, Action<Tween> end, float finalValue)
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        float value = 0f;
        int completions = 0;
        // The counter is attached before the case adds its own callbacks, so the case that calls
        // OnComplete again relies on both callbacks running.
        var tween = Tween.To(new GameObject("Owner"), () => value, v => value = v, 10f, 1f).OnComplete(() => completions++);
        end(tween);
        // Three seconds, longer than the two passes of the longest finite case.
        host.Step(30);
        Assert.True(tween.IsComplete, how);
        Assert.Equal(1, completions);
        Assert.Equal(finalValue, value);
    }

    /// <summary>
    /// An odd number of back-and-forth passes ends on the target 10, an even number back on the
    /// start 0.
    /// </summary>
    [Theory]
    [InlineData(1, LoopMode.Restart, 10f)]
    [InlineData(2, LoopMode.BackAndForth, 0f)]
    [InlineData(3, LoopMode.BackAndForth, 10f)]
    public void A_zero_length_tween_completes_once_on_the_next_frame(int loops, LoopMode mode, float finalValue)
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        float value = 0f;
        int completions = 0;
        Tween.To(new GameObject("Owner"), () => value, v => value = v, 10f, 0f).SetLoops(loops, mode).OnComplete(() => completions++);
        // Creating the tween must not complete it, even with no time to run; the callback waits
        // for the first frame.
        Assert.Equal(0, completions);
        host.Step(1);
        Assert.Equal(1, completions);
        Assert.Equal(finalValue, value);
        host.Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_is_and_never_completes()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var go = new GameObject("Box");
        int completions = 0;
        var tween = go.Transform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        host.Step(4);
        tween.Kill();
        host.Step(10);
        // Four frames of 0.1 s take a linear one-second move 0.4 of the way to 10, and the ten
        // frames after the kill must not change that.
        Assert.Equal(4f, go.Transform.LocalPosition.X, 3);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Killing_by_target_takes_that_target_only_and_by_object_everything_it_owns()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var go = new GameObject("Star");
        var probe = go.AddComponent<FadeProbe>();
        var other = new GameObject("Other");
        var scale = go.Transform.ScaleTo(2f, 1f);
        var move = go.Transform.MoveTo(Vector2.One, 1f);
        var fade = probe.FadeTo(0f, 1f);
        var elsewhere = other.Transform.ScaleTo(2f, 1f);

        // Scale and move both target the transform. The fade targets the probe, so it survives
        // although the same object owns it.
        Assert.Equal(2, go.Transform.KillTweens());
        Assert.False(scale.IsActive || move.IsActive);
        Assert.True(fade.IsActive);

        // Counts 1 because the two tweens killed above are no longer active. Completing the fade
        // puts alpha at its target, 0.
        Assert.Equal(1, Tween.KillAll(go, complete: true));
        Assert.Equal(0f, probe.Alpha);
        Assert.True(elsewhere.IsActive);
    }

    [Fact]
    public void A_tween_dies_with_its_object_without_completing_or_touching_it()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<FadeProbe>();
        int completions = 0, updatesAfterDeath = 0;
        bool dead = false;
        var fade = probe.FadeTo(0f, 1f).OnComplete(() => completions++).OnUpdate(() => { if (dead) updatesAfterDeath++; });
        var move = child.Transform.MoveTo(new Vector2(5f, 5f), 1f).OnComplete(() => completions++);

        host.Step(3);
        // Destroys the parent, not the owner of the tweens, so the death has to reach the child
        // through the hierarchy.
        GameObject.Destroy(parent);
        host.Step(1);
        // Set after the frame in which the destruction takes effect, so an update during that
        // frame is not counted as a late one.
        dead = true;
        host.Step(20);

        Assert.False(fade.IsActive || move.IsActive || fade.IsComplete);
        Assert.Equal(0, completions + updatesAfterDeath);
        // The tweens must leave the runtime's list, not just stop being updated.
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);

        // Starting one on a dead object is harmless too.
        var late = child.Transform.ScaleTo(3f, 1f);
        // The new tween may be made without an exception, but must not stay active.
        host.Step(2);
        Assert.False(late.IsActive);
    }

    [Fact]
    public void A_sequence_waits_for_a_tween_and_is_let_go_when_one_is_killed()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var go = new GameObject("Popup");
        var runner = go.AddComponent<Core.Probe>();
        var journal = new List<string>();
        // Declared outside the iterator so that the test body can kill the tween the sequence is
        // waiting for.
        Tween? endless = null;

        IEnumerator Show()
        {
            var grow = go.Transform.ScaleTo(2f, 0.5f).SetEase(Ease.OutBack);
            yield return grow.Wait();
            journal.Add($"grown at {Time.FrameCount}, scale {go.Transform.LocalScale.X}");
            endless = go.Transform.LocalRotateTo(90f, 1f).SetLoops(-1);
            yield return endless.Wait();
            journal.Add($"released at {Time.FrameCount}");
        }

        runner.StartCoroutine(Show());
        host.Step(10);
        // The sequence set this in frame 6, so it is not null here. The kill falls between frames
        // 10 and 11, and the wait ends in frame 11.
        endless!.Kill();
        host.Step(2);
        // Made before frame 1, the tween ends in frame 5's tween phase; the sequence runs before tweens, so it goes on in frame 6.
        Assert.Equal(new[] { "grown at 6, scale 2", "released at 11" }, journal);
    }

    [Fact]
    public void A_completion_callback_can_start_the_next_tween_on_the_same_target()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var text = new GameObject("Number");
        var seen = new List<float>();
        // The three tweens last 0.1, 0.2 and 0.5 s, eight frames in all; twelve steps leave room
        // for the hand-over from one to the next.
        text.Transform.ScaleTo(1.2f, 0.1f).OnComplete(() =>
        {
            // The callback must see the finished scale, and the tween it starts must not be
            // dropped when the old one is removed.
            seen.Add(text.Transform.LocalScale.X);
            text.Transform.ScaleTo(1.5f, 0.2f).OnComplete(() =>
            {
                seen.Add(text.Transform.LocalScale.X);
                text.Transform.ScaleTo(1f, 0.5f).OnComplete(() => seen.Add(text.Transform.LocalScale.X));
            });
        });
        host.Step(12);
        Assert.Equal(new[] { 1.2f, 1.5f, 1f }, seen);
    }

    [Fact]
    public void A_throwing_callback_stops_its_own_tween_and_no_other()
    {
        using var host = new HeadlessHost(new RuntimeOptions(), frameSeconds: Frame);
        var go = new GameObject("Box");
        int calls = 0;
        var bad = go.Transform.ScaleTo(2f, 1f).OnUpdate(() => { calls++; throw new InvalidOperationException("boom"); });
        var good = go.Transform.LocalMoveXTo(3f, 1f);
        // The exception must not escape from Step; it reaches the runtime's log instead, and the
        // other tween runs on to its end.
        host.Step(12);
        // One call in twelve frames shows that the tween stopped at its first exception.
        Assert.Equal(1, calls);
        Assert.False(bad.IsActive);
        Assert.True(good.IsComplete);
        Assert.True(host.Runtime.Log.Contains("boom"));
    }
}
