using Zorvik.Engine;

/// <summary>Drifts its object to world x <see cref="valueMove"/> and back, <see cref="speed"/> seconds each way, for ever.</summary>
public class CloudMoving : Component
{
    /// <summary>The world x the cloud drifts to.</summary>
    public float valueMove;

    /// <summary>Seconds of one leg.</summary>
    public float speed = 10f;

    protected override void Start() => Transform.MoveXTo(valueMove, speed).SetLoops(-1, LoopMode.BackAndForth);
}
