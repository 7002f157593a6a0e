namespace Zorvik.Engine.Platformer;

/// <summary>A way out of a state: when <see cref="Decision"/> answers true go to <see cref="TrueState"/>, else to <see cref="FalseState"/>; an empty name stays.</summary>
public sealed record AITransition(AIDecision Decision, string? TrueState, string? FalseState = null);

/// <summary>A state of an AI brain: the actions done every frame in it and the transitions out of it, tried in order.</summary>
public sealed class AIState
{
    public AIState(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public List<AIAction> Actions { get; } = new();

    public List<AITransition> Transitions { get; } = new();

    public AIState Do(AIAction action)
    {
        Actions.Add(action);
        return this;
    }

    public AIState When(AIDecision decision, string? trueState, string? falseState = null)
    {
        Transitions.Add(new AITransition(decision, trueState, falseState));
        return this;
    }

    public override string ToString() => Name;
}
