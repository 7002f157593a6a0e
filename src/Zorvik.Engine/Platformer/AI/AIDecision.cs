namespace Zorvik.Engine.Platformer;

/// <summary>
/// A question an AI brain asks in a state to choose its next one: is the target near, has
/// enough time passed. Decisions are components on the brain's object; a transition names a
/// decision and the states to go to when it answers true or false.
/// </summary>
public abstract class AIDecision : Component
{
    public string Label = "";

    protected AIBrain Brain { get; private set; } = null!;

    protected Character? Character => Brain.Character;

    internal void Bind(AIBrain brain)
    {
        Brain = brain;
        Initialization();
    }

    protected virtual void Initialization() { }

    public abstract bool Decide();

    public virtual void OnEnterState() { }

    public virtual void OnExitState() { }
}
