namespace Zorvik.Engine;

/// <summary>Placeholder until the physics layer lands: the world stepped on game time.</summary>
public sealed class PhysicsWorld2D
{
    private readonly Runtime _runtime;

    internal PhysicsWorld2D(Runtime runtime) => _runtime = runtime;

    internal void Step(float seconds)
    {
        _ = _runtime;
        _ = seconds;
    }
}
