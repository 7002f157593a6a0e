namespace Zorvik.Engine.Platformer;

/// <summary>
/// What AI actions and decisions share: they are components on the brain's object, bound to
/// the brain when it starts, and told when a state that uses them is entered and left.
/// </summary>
public abstract class AIBrainPart : Component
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

    /// <summary>Once, when the brain takes the part on.</summary>
    protected virtual void Initialization() { }

    public virtual void OnEnterState() { }

    public virtual void OnExitState() { }
}
