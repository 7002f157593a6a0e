namespace Zorvik.Engine.Platformer;

/// <summary>
/// Something an AI brain does while in a state: patrol, chase, shoot. Actions are components
/// on the brain's object; the brain calls <see cref="PerformAction"/> every frame of a state
/// that lists the action, and tells it when the state is entered and left.
/// </summary>
public abstract class AIAction : Component
{
    /// <summary>A name for debugging views and logs.</summary>
    public string Label = "";

    protected AIBrain Brain { get; private set; } = null!;

    /// <summary>The brain's character, if it has one.</summary>
    protected Character? Character => Brain.Character;

    internal void Bind(AIBrain brain)
    {
        Brain = brain;
        Initialization();
    }

    /// <summary>Once, when the brain takes the action on.</summary>
    protected virtual void Initialization() { }

    public abstract void PerformAction();

    public virtual void OnEnterState() { }

    public virtual void OnExitState() { }
}
