using System.Collections;

namespace Zorvik.Engine;

/// <summary>
/// A running timed sequence: a C# iterator that yields waits. Yielding another iterator runs
/// it inside this one; yielding a <see cref="Coroutine"/> waits for that sequence to end.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>Finished its last step or was stopped.</summary>
    public bool IsDone { get; private set; }

    public bool WasStopped { get; private set; }

    public override bool KeepWaiting => !IsDone;

    // What the sequence waits on now.
    internal WaitKind Wait;
    internal double WaitUntilTime;
    internal long MinFrame;
    internal YieldInstruction? WaitOn;

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        WasStopped = true;
        _stack.Clear();
    }

    internal void Finish()
    {
        IsDone = true;
        _stack.Clear();
    }

    /// <summary>Runs the sequence up to its next wait; returns the yielded value, or signals the end.</summary>
    internal bool Advance(out object? yielded)
    {
        yielded = null;
        while (_stack.Count > 0 && !IsDone)
        {
            var top = _stack.Peek();
            bool more = top.MoveNext();
            // The step stopped its own sequence (its object was switched off from inside it).
            if (IsDone) return false;
            if (!more)
            {
                _stack.Pop();
                continue; // the nested iterator ended: its parent goes on at once
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            yielded = top.Current;
            return true;
        }
        return false;
    }
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    Instruction,
}
