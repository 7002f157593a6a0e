namespace Zorvik.Engine.Platformer;

/// <summary>
/// The current and previous value of a state enum. A change records the state left and tells
/// <see cref="StateChanged"/>; changing to the current state does nothing. What a state does
/// lives with whoever reads it (the character's abilities, its animator), not in the machine.
/// </summary>
public sealed class StateMachine<TState>(TState initial) where TState : struct, Enum
{
    public TState CurrentState { get; private set; } = initial;

    public TState PreviousState { get; private set; } = initial;

    /// <summary>After a change: the state left and the state entered.</summary>
    public event Action<TState, TState>? StateChanged;

    public void ChangeState(TState next)
    {
        if (EqualityComparer<TState>.Default.Equals(CurrentState, next)) return;
        PreviousState = CurrentState;
        CurrentState = next;
        StateChanged?.Invoke(PreviousState, next);
    }
}
