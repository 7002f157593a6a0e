namespace Zorvik.Engine.Platformer;

/// <summary>True once the brain has been in the state for a time drawn between <see cref="AfterTimeMin"/> and <see cref="AfterTimeMax"/> on entering it.</summary>
public class AIDecisionTimeInState : AIDecision
{
    public float AfterTimeMin = 2f;
    public float AfterTimeMax = 2f;

    private float _due;

    public override void OnEnterState() => _due = GameObject.Runtime.Random.Range(AfterTimeMin, AfterTimeMax);

    public override bool Decide() => Brain.TimeInThisState + 1e-5f >= _due;
}
