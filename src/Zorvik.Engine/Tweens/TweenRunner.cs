namespace Zorvik.Engine;

/// <summary>Placeholder until tweens land: advances every tween once per frame.</summary>
public sealed class TweenRunner
{
    private readonly Runtime _runtime;

    internal TweenRunner(Runtime runtime) => _runtime = runtime;

    internal void Update(float gameSeconds, float realSeconds)
    {
        _ = _runtime;
        _ = gameSeconds;
        _ = realSeconds;
    }
}
