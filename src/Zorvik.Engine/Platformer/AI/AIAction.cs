namespace Zorvik.Engine.Platformer;

/// <summary>
/// Something an AI brain does while in a state: patrol, chase, shoot. The brain calls
/// <see cref="PerformAction"/> every frame of a state that lists the action.
/// </summary>
public abstract class AIAction : AIBrainPart
{
    public abstract void PerformAction();
}
