/*
 * Checks coroutine-style sequences and delayed calls by counting frames of 1/60 s. Make creates a
 * runtime and one owner component; a test starts an iterator on that owner, steps the host and
 * looks at captured flags, counters or logs. StartCoroutine runs the iterator at once up to its
 * first wait, so counts start from there. The later tests cover how sequences and delayed calls
 * end with their owner or on request.
 */
using System.Collections;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Sequences;

public class SequenceTests
{
    /// <summary>
    /// An empty component is enough, since starting sequences and delayed calls comes from
    /// Component.
    /// </summary>
    private sealed class Host : Component { }

    /// <summary>
    /// The host is returned undisposed, so each caller takes ownership with its own using.
    /// </summary>
    private static (HeadlessHost host, Host owner) Make()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("Owner").AddComponent<Host>();
        return (host, owner);
    }

    /// <summary>Frames stepped (1/60 s each) until the sequence marks itself done.</summary>
    private static int FramesUntil(HeadlessHost host, Func<bool> done)
    {
        int frames = 0;
        // The limit turns a sequence that never resumes into a wrong count rather than an endless
        // loop.
        while (!done() && frames < 10_000) { host.Step(); frames++; }
        return frames;
    }

    /// <summary>
    /// Game waits advance by scale/60 per frame and real waits by 1/60. For 0.25 s at scale 2 that
    /// is 7.5 frames, so the wait ends on the 8th. A wait of zero still costs one frame, even with
    /// time stopped.
    /// </summary>
    public static TheoryData<string, float, float, int> Waits => new()
    {
        // kind, seconds, time scale, frames until resumed (60 frames = 1 s)
        { "game", 0f, 1f, 1 },
        { "game", 1f, 1f, 60 },
        { "game", 1f, 0.5f, 120 },
        { "real", 1f, 0.5f, 60 },
        { "real", 1f, 0f, 60 },
        { "real", 0f, 0f, 1 },
        { "game", 0.25f, 2f, 8 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_resume_after_the_right_number_of_frames(string kind, float seconds, float scale, int frames)
    {
        var (host, owner) = Make();
        using var _ = host;
        host.Runtime.Time.TimeScale = scale;
        bool done = false;
        IEnumerator Routine()
        {
            yield return kind == "game" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
            done = true;
        }
        owner.StartCoroutine(Routine());
        Assert.Equal(frames, FramesUntil(host, () => done));
    }

    [Fact]
    public void A_game_wait_never_ends_while_time_is_stopped()
    {
        var (host, owner) = Make();
        using var _ = host;
        host.Runtime.Time.TimeScale = 0f;
        bool done = false;
        IEnumerator Routine() { yield return new WaitForSeconds(0.1f); done = true; }
        owner.StartCoroutine(Routine());
        // 600 frames are 10 s of real time, a hundred times the wait, yet no game time passes.
        host.Step(600);
        Assert.False(done);
        host.Runtime.Time.TimeScale = 1f;
        // Six frames are exactly 0.1 s, so the frames spent at scale 0 must have added nothing and
        // the wait must end on the frame that reaches its length.
        host.Step(6);
        Assert.True(done);
    }

    [Fact]
    public void A_sequence_runs_at_once_to_its_first_wait_and_nested_iterators_run_inline()
    {
        var (host, owner) = Make();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner 1"); yield return null; log.Add("inner 2"); }
        IEnumerator Outer() { log.Add("outer 1"); yield return Inner(); log.Add("outer 2"); }
        var co = owner.StartCoroutine(Outer());
        Assert.Equal(["outer 1", "inner 1"], log);
        host.Step();
        // The inner iterator's end costs no frame of its own: "outer 2" follows "inner 2" within
        // the same step.
        Assert.Equal(["outer 1", "inner 1", "inner 2", "outer 2"], log);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void Waiting_on_another_sequence_and_on_a_condition()
    {
        var (host, owner) = Make();
        using var _ = host;
        bool flag = false, afterOther = false, afterFlag = false;
        IEnumerator Other() { yield return new WaitForSeconds(0.5f); }
        IEnumerator WaitsOther() { yield return owner.StartCoroutine(Other()); afterOther = true; }
        IEnumerator WaitsFlag() { yield return new WaitUntil(() => flag); afterFlag = true; }
        owner.StartCoroutine(WaitsOther());
        owner.StartCoroutine(WaitsFlag());
        // 30 frames are the 0.5 s of Other, which therefore ends on the last of them.
        host.Step(30);
        Assert.False(afterOther); // the waiter resumes the frame after the other ends
        host.Step();
        Assert.True(afterOther);
        Assert.False(afterFlag);
        flag = true;
        host.Step();
        Assert.True(afterFlag);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_that_switches_its_own_object_off_ends_there_without_an_error(bool endsRightAfter)
    {
        var (host, owner) = Make();
        using var _ = host;
        bool ranOn = false;
        IEnumerator Nested()
        {
            yield return new WaitForSeconds(0.1f);
            // Reached after 6 of the 10 frames stepped below. The two cases differ in what the
            // nested iterator does next: end at once, where the outer one could wrongly carry on
            // in the same step, or yield once more.
            owner.GameObject.SetActive(false);
            if (endsRightAfter) yield break;
            yield return null;
        }
        IEnumerator Routine()
        {
            yield return Nested();
            ranOn = true;
        }
        var sequence = owner.StartCoroutine(Routine());
        host.Step(10);
        Assert.True(sequence.IsDone);
        Assert.False(ranOn);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_of_the_same_frame()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var probe = new GameObject("P").AddComponent<EndOfFrameProbe>(p => p.Log = log);
        host.Step();
        Assert.Equal(["update 1", "late 1", "end 1"], log);
        host.Step();
        // The second wait is made during the end-of-frame phase of frame 1 and must resume in
        // frame 2, not again in the same phase. There is no "update 2" because the probe logs only
        // its first Update.
        Assert.Equal(["update 1", "late 1", "end 1", "late 2", "end 2"], log);
    }

    private sealed class EndOfFrameProbe : Component
    {
        /// <summary>
        /// Filled by the AddComponent callback, before the first Update reads it.
        /// </summary>
        public List<string> Log = null!;
        private bool _started;

        protected internal override void Update()
        {
            if (_started) return;
            _started = true;
            Log.Add($"update {Time.FrameCount}");
            StartCoroutine(Routine());
        }

        protected internal override void LateUpdate() => Log.Add($"late {Time.FrameCount}");

        private IEnumerator Routine()
        {
            yield return WaitForEndOfFrame.Instance;
            Log.Add($"end {Time.FrameCount}");
            yield return WaitForEndOfFrame.Instance;
            Log.Add($"end {Time.FrameCount}");
        }
    }

    /// <summary>
    /// Each name needs its case in the switch of the test below; one without a case would leave the
    /// sequence running and fail the IsDone check.
    /// </summary>
    public static TheoryData<string> Stoppers => new() { "deactivate", "destroy", "handle", "all" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void Sequences_stop_with_their_object_or_on_request(string how)
    {
        var (host, owner) = Make();
        using var _ = host;
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var co = owner.StartCoroutine(Forever());
        host.Step(3);
        // One tick comes from StartCoroutine itself and three from the frames.
        Assert.Equal(4, ticks);
        switch (how)
        {
            case "deactivate": owner.GameObject.SetActive(false); break;
            case "destroy": GameObject.Destroy(owner.GameObject); break;
            case "handle": owner.StopCoroutine(co); break;
            case "all": owner.StopAllCoroutines(); break;
        }
        host.Step(5);
        Assert.True(co.IsDone);
        // The destroyed object still lives through the next frame, so its sequence ticks once
        // more, from 4 to 5. The other three ways stop it before that frame.
        Assert.Equal(how == "destroy" ? 5 : 4, ticks); // a destroy lands at the end of the frame
        if (how == "deactivate")
        {
            owner.GameObject.SetActive(true);
            host.Step(3);
            Assert.Equal(4, ticks); // reactivation does not revive a stopped sequence
        }
    }

    [Fact]
    public void A_sequence_on_an_inactive_object_does_not_start()
    {
        var (host, owner) = Make();
        using var _ = host;
        owner.GameObject.SetActive(false);
        bool ran = false;
        IEnumerator Routine() { ran = true; yield break; }
        var co = owner.StartCoroutine(Routine());
        // Not even the part before the first wait runs. The caller still gets a handle, already
        // done, and the log says why.
        Assert.False(ran);
        Assert.True(co.IsDone);
        Assert.True(host.Runtime.Log.Contains("inactive"));
    }

    [Fact]
    public void Delayed_and_repeating_calls_follow_game_time_and_can_be_cancelled()
    {
        var (host, owner) = Make();
        using var _ = host;
        int once = 0, repeats = 0;
        // Named local functions convert to equal delegates each time, so IsInvoking and
        // CancelInvoke can find the call again. Two lambdas written separately need not be equal.
        void Once() => once++;
        void Repeat() => repeats++;
        owner.Invoke(Once, 0.5f);
        owner.InvokeRepeating(Repeat, 0f, 0.25f);
        Assert.True(owner.IsInvoking(Once));
        host.Step(); // due at once, runs on the next frame
        Assert.Equal(1, repeats);
        host.Step(29); // t = 0.5
        Assert.Equal(1, once);
        // The repeats fall due at 0, 0.25 and 0.5 s, which makes three by frame 30, the same frame
        // on which the single call runs.
        Assert.Equal(3, repeats);
        Assert.False(owner.IsInvoking(Once));

        host.Runtime.Time.TimeScale = 0f;
        // A second of real time at scale 0 adds no repeats, so delayed calls wait on game time.
        host.Step(60);
        Assert.Equal(3, repeats);
        host.Runtime.Time.TimeScale = 1f;

        owner.CancelInvoke(Repeat);
        host.Step(60);
        Assert.Equal(3, repeats);
        // Without an argument the question covers all calls of the owner: one has run and the
        // other was cancelled.
        Assert.False(owner.IsInvoking());
    }

    [Fact]
    public void Delayed_calls_die_with_their_owner()
    {
        var (host, owner) = Make();
        using var _ = host;
        int calls = 0;
        owner.Invoke(() => calls++, 0.1f);
        // The object goes at the end of the first frame, well before the call is due on the sixth.
        GameObject.Destroy(owner.GameObject);
        host.Step(30);
        Assert.Equal(0, calls);
    }
}
