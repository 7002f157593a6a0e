using Zorvik.Engine;

/// <summary>A short-lived effect (a sparkle, the potion's glow) that goes back to its pool a while after it appears.</summary>
public class PooledEffect : Component
{
    /// <summary>Seconds of game time the effect shows.</summary>
    public float Seconds = 1f;

    private bool _returnAsked;

    protected override void OnEnable() => _returnAsked = false;

    protected override void Update()
    {
        if (_returnAsked) return;
        _returnAsked = true;
        GameObject.Runtime.Pools.Despawn(GameObject, Seconds);
    }
}
