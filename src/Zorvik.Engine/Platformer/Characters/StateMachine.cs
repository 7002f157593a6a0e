using System.Runtime.CompilerServices;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// A state machine over an enum, whose states have begin, update and end steps. A change
/// runs the old state's end, then the new state's begin, then tells <see cref="StateChanged"/>;
/// changing to the current state does nothing. Steps are kept in arrays indexed by the enum's
/// value, so changing and updating allocate nothing.
/// </summary>
public sealed class StateMachine<TState> where TState : struct, Enum
{
    private readonly Action?[] _begin;
    private readonly Action?[] _update;
    private readonly Action?[] _end;

    public StateMachine(TState initial)
    {
        if (Enum.GetUnderlyingType(typeof(TState)) != typeof(int))
            throw new NotSupportedException($"{typeof(TState).Name} must be an int enum to drive a state machine.");
        int size = 0;
        foreach (var value in Enum.GetValues<TState>())
        {
            int index = Index(value);
            if (index < 0) throw new NotSupportedException($"{typeof(TState).Name}.{value} is negative; state values start at 0.");
            size = Math.Max(size, index + 1);
        }
        _begin = new Action?[size];
        _update = new Action?[size];
        _end = new Action?[size];
        CurrentState = initial;
        PreviousState = initial;
    }

    public TState CurrentState { get; private set; }

    public TState PreviousState { get; private set; }

    /// <summary>After a change: the state left and the state entered.</summary>
    public event Action<TState, TState>? StateChanged;

    public void ChangeState(TState next)
    {
        if (EqualityComparer<TState>.Default.Equals(CurrentState, next)) return;
        _end[Index(CurrentState)]?.Invoke();
        PreviousState = CurrentState;
        CurrentState = next;
        _begin[Index(next)]?.Invoke();
        StateChanged?.Invoke(PreviousState, next);
    }

    /// <summary>Goes back to the state before the last change.</summary>
    public void RestorePreviousState() => ChangeState(PreviousState);

    /// <summary>Runs the current state's update step; its owner calls this once a frame.</summary>
    public void Update() => _update[Index(CurrentState)]?.Invoke();

    public void OnBegin(TState state, Action step) => _begin[Index(state)] += step;

    public void OnUpdate(TState state, Action step) => _update[Index(state)] += step;

    public void OnEnd(TState state, Action step) => _end[Index(state)] += step;

    private static int Index(TState state) => Unsafe.As<TState, int>(ref state);
}
