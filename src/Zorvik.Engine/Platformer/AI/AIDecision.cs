namespace Zorvik.Engine.Platformer;

/// <summary>
/// A question an AI brain asks in a state to choose its next one: is the target near, has
/// enough time passed. A transition names a decision and the states to go to when it answers
/// true or false.
/// </summary>
public abstract class AIDecision : AIBrainPart
{
    public abstract bool Decide();
}
