/*
 * Steps coroutines and fires delayed calls by the runtime's frame count and clocks. Start runs a
 * coroutine to its first wait at once; Step records that wait on the coroutine, and RunFrame or
 * RunEndOfFrame calls Step again when it is over. RunFrame fires delayed calls before it resumes
 * sequences. Stopping and cancelling only set flags, and entries are removed after the loops, so
 * callbacks can start, stop or cancel work during a pass.
 */
using System.Collections;

namespace Zorvik.Engine;

/// <summary>
/// Runs every timed sequence and delayed call of the runtime. Each belongs to a component
/// and ends with it: sequences stop when the owner's object becomes inactive or is destroyed;
/// delayed calls are dropped when the owner is destroyed.
/// </summary>
internal sealed class SequenceScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Coroutine> _running = new();
    /// <summary>
    /// A reused snapshot for RunEndOfFrame, since a step may add to _running while the pass is
    /// looping.
    /// </summary>
    private readonly List<Coroutine> _endOfFrame = new();
    private readonly List<DelayedCall> _calls = new();
    private bool _inEndOfFrame;

    public SequenceScheduler(Runtime runtime) => _runtime = runtime;

    private sealed class DelayedCall
    {
        public required Component Owner;
        public required Action Action;
        public double Due;
        public float Repeat; // below 0: once
        public long MinFrame;
        public bool Cancelled;
    }

    /// <summary>
    /// Finished sequences can remain in the list until a pass clears them, so they are filtered out
    /// here.
    /// </summary>
    public int RunningCount => _running.Count(c => !c.IsDone);

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (owner.Destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _runtime.Log.Warning($"Sequence not started: \"{owner.GameObject.Name}\" is inactive.");
            // The caller gets a finished coroutine, so a sequence that yields it does not wait
            // forever.
            co.Finish();
            return co;
        }
        // Listed before its first step, so a StopAll made from inside that step finds it.
        _running.Add(co);
        Step(co);
        return co;
    }

    /// <summary>Resumes the sequences whose waits are over; called once per frame after the updates.</summary>
    public void RunFrame()
    {
        RunDelayedCalls();
        int count = _running.Count; // sequences started in this phase first resume next frame
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.IsDone || co.Wait == WaitKind.EndOfFrame) continue;
            if (IsWaiting(co)) continue;
            Step(co);
        }
        _running.RemoveAll(static c => c.IsDone);
    }

    /// <summary>Resumes the sequences waiting for the end of the frame.</summary>
    public void RunEndOfFrame()
    {
        _inEndOfFrame = true;
        _endOfFrame.Clear();
        foreach (var co in _running)
            if (!co.IsDone && co.Wait == WaitKind.EndOfFrame && co.MinFrame <= _runtime.Time.FrameCount) _endOfFrame.Add(co);
        // IsDone is checked again because an earlier step in this loop may have stopped a later
        // sequence.
        foreach (var co in _endOfFrame)
            if (!co.IsDone) Step(co);
        _inEndOfFrame = false;
        _running.RemoveAll(static c => c.IsDone);
    }

    private bool IsWaiting(Coroutine co)
    {
        var time = _runtime.Time;
        // The frame test comes first: a wait of 0 seconds yielded in frame 10 resumes in frame 11
        // at the earliest.
        if (time.FrameCount < co.MinFrame) return true;
        // The 1e-7 absorbs rounding in summed frame times: ten steps of 0.1 add up to
        // 0.9999999999999999, which still meets a due time of 1.
        return co.Wait switch
        {
            WaitKind.NextFrame => false,
            WaitKind.GameSeconds => time.Time + 1e-7 < co.WaitUntilTime,
            WaitKind.RealSeconds => time.RealTime + 1e-7 < co.WaitUntilTime,
            WaitKind.Instruction => co.WaitOn!.KeepWaiting,
            _ => false,
        };
    }

    private void Step(Coroutine co)
    {
        bool more;
        object? yielded;
        try
        {
            more = co.Advance(out yielded);
        }
        catch (Exception ex)
        {
            // Finished before the report, so a sequence that threw is not resumed; WasStopped
            // stays false.
            co.Finish();
            _runtime.ReportError(co.Owner, "sequence", ex);
            return;
        }
        if (!more)
        {
            // Also reached when the step stopped its own sequence; Finish leaves WasStopped as
            // Stop set it.
            co.Finish();
            return;
        }
        var time = _runtime.Time;
        co.MinFrame = time.FrameCount + 1;
        co.WaitOn = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                co.Wait = WaitKind.GameSeconds;
                co.WaitUntilTime = time.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime r:
                co.Wait = WaitKind.RealSeconds;
                co.WaitUntilTime = time.RealTime + r.Seconds;
                break;
            case WaitForEndOfFrame:
                co.Wait = WaitKind.EndOfFrame;
                // Yielded during the end-of-frame pass itself: that end has passed, so the next one.
                co.MinFrame = _inEndOfFrame ? time.FrameCount + 1 : time.FrameCount;
                break;
            // Takes in Coroutine and SceneLoadOperation, whose KeepWaiting is polled once a frame
            // from the next frame on.
            case YieldInstruction instruction:
                co.Wait = WaitKind.Instruction;
                co.WaitOn = instruction;
                break;
            // Null and any unrecognised value wait one frame. Nested iterators do not get here,
            // because Advance runs them itself.
            default:
                co.Wait = WaitKind.NextFrame;
                break;
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var co in _running)
            if (co.Owner == owner) co.Stop();
    }

    /// <summary>The owner is destroyed: its sequences stop and its delayed calls are dropped.</summary>
    public void Forget(Component owner)
    {
        StopAll(owner);
        foreach (var call in _calls)
            if (call.Owner == owner) call.Cancelled = true;
    }

    // ----- delayed calls -----

    public void Invoke(Component owner, Action action, float delay, float repeat)
    {
        ArgumentNullException.ThrowIfNull(action);
        var time = _runtime.Time;
        // A negative delay counts as 0, and even then the call waits for the next frame. A repeat
        // of 0 fires once in every frame; only a negative repeat means a single call.
        _calls.Add(new DelayedCall
        {
            Owner = owner,
            Action = action,
            Due = time.Time + Math.Max(0f, delay),
            Repeat = repeat,
            MinFrame = time.FrameCount + 1,
        });
    }

    /// <summary>
    /// A null action cancels all of the owner's calls. Delegates are compared by target and method,
    /// so a new delegate for the same method on the same object matches.
    /// </summary>
    public void CancelInvoke(Component owner, Action? action)
    {
        foreach (var call in _calls)
            if (call.Owner == owner && (action is null || call.Action.Equals(action))) call.Cancelled = true;
    }

    public bool IsInvoking(Component owner, Action? action)
    {
        foreach (var call in _calls)
            if (!call.Cancelled && call.Owner == owner && (action is null || call.Action.Equals(action))) return true;
        return false;
    }

    private void RunDelayedCalls()
    {
        var time = _runtime.Time;
        // Calls added by the actions below land beyond this count and are first considered in the
        // next frame.
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.Owner.Destroyed) { call.Cancelled = true; continue; }
            if (time.FrameCount < call.MinFrame || time.Time + 1e-7 < call.Due) continue;
            // Flagged before the action runs, so the action can schedule itself again and
            // IsInvoking no longer counts this call.
            if (call.Repeat < 0f) call.Cancelled = true;
            else
            {
                // With Due 1.0 and Repeat 0.5, firing at 1.1 gives 1.5; firing at 2.2 also gives
                // 1.5, which has passed, so Due becomes 2.7.
                call.Due += call.Repeat;
                // A long frame never fires a repeat more than once; it catches up by skipping.
                if (call.Due <= time.Time) call.Due = time.Time + call.Repeat;
            }
            try
            {
                call.Action();
            }
            catch (Exception ex)
            {
                // An action that throws keeps its repeat, as Due was already moved on.
                _runtime.ReportError(call.Owner, "delayed call", ex);
            }
        }
        _calls.RemoveAll(static c => c.Cancelled);
    }
}
