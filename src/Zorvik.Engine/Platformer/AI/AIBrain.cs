namespace Zorvik.Engine.Platformer;

/// <summary>
/// Runs a monster's behaviour as states made of actions and decisions. Every frame the current
/// state's actions are performed; then, every <see cref="DecisionFrequency"/> seconds (0: every
/// frame), its transitions are tried in order and the first one whose answer names another state
/// moves the brain there, ending the old state's actions and decisions and starting the new
/// ones. The first state added is where the brain starts. A dead character's brain rests.
/// </summary>
public class AIBrain : Component
{
    private readonly List<AIState> _states = new();
    private float _decisionTimer;
    private bool _bound;

    /// <summary>Off: nothing is performed or decided (a monster asleep until the hero is near).</summary>
    public bool BrainActive = true;

    /// <summary>Seconds between two rounds of decisions; 0 decides every frame.</summary>
    public float DecisionFrequency;

    public AIState? CurrentState { get; private set; }

    /// <summary>What the brain is after (set by detecting decisions, read by chasing and shooting actions).</summary>
    public Transform? Target { get; set; }

    /// <summary>Game seconds since the current state was entered.</summary>
    public float TimeInThisState { get; private set; }

    public Character? Character { get; private set; }

    public IReadOnlyList<AIState> States => _states;

    /// <summary>Raised on each change of state: the state left (null at the start) and the one entered.</summary>
    public event Action<AIState?, AIState>? StateChanged;

    /// <summary>Adds a state; the first one is where the brain starts.</summary>
    public AIState AddState(string name)
    {
        if (FindState(name) is not null) throw new ArgumentException($"The AI brain of \"{Name}\" already has a state named \"{name}\".", nameof(name));
        var state = new AIState(name);
        _states.Add(state);
        return state;
    }

    public AIState? FindState(string name)
    {
        foreach (var state in _states) if (state.Name == name) return state;
        return null;
    }

    protected internal override void Awake() => Character = GetComponent<Character>();

    protected internal override void Start()
    {
        foreach (var action in GameObject.GetComponents<AIAction>()) action.Bind(this);
        foreach (var decision in GameObject.GetComponents<AIDecision>()) decision.Bind(this);
        _bound = true;
        // A monster brought back (from its pool, or revived) starts its behaviour over.
        if (Character is { } character)
            character.ConditionState.StateChanged += (from, to) => { if (to == ConditionStates.Normal) ResetBrain(); };
        ResetBrain();
    }

    protected internal override void Update()
    {
        if (!_bound || !BrainActive || CurrentState is not { } state || Character is { IsDead: true }) return;
        float dt = Time.DeltaTime;
        TimeInThisState += dt;
        foreach (var action in state.Actions)
            if (action.IsActiveAndEnabled) action.PerformAction();
        if (CurrentState != state) return; // an action moved the brain itself

        _decisionTimer -= dt;
        if (_decisionTimer > 0f) return;
        _decisionTimer = DecisionFrequency;
        foreach (var transition in state.Transitions)
        {
            if (!transition.Decision.IsActiveAndEnabled) continue;
            string? next = transition.Decision.Decide() ? transition.TrueState : transition.FalseState;
            if (string.IsNullOrEmpty(next) || next == state.Name) continue;
            TransitionToState(next);
            return;
        }
    }

    /// <summary>Leaves the current state for the named one; an unknown name is a clear error.</summary>
    public void TransitionToState(string name)
    {
        var next = FindState(name) ?? throw new ArgumentException($"The AI brain of \"{Name}\" has no state named \"{name}\".", nameof(name));
        var previous = CurrentState;
        if (previous is not null)
        {
            foreach (var action in previous.Actions) action.OnExitState();
            foreach (var transition in previous.Transitions) transition.Decision.OnExitState();
        }
        CurrentState = next;
        TimeInThisState = 0f;
        _decisionTimer = 0f;
        foreach (var action in next.Actions) action.OnEnterState();
        foreach (var transition in next.Transitions) transition.Decision.OnEnterState();
        StateChanged?.Invoke(previous, next);
    }

    /// <summary>Back to the first state, with no target.</summary>
    public void ResetBrain()
    {
        Target = null;
        if (_states.Count == 0) return;
        if (CurrentState is { } current)
        {
            foreach (var action in current.Actions) action.OnExitState();
            foreach (var transition in current.Transitions) transition.Decision.OnExitState();
            CurrentState = null;
        }
        TransitionToState(_states[0].Name);
    }
}
