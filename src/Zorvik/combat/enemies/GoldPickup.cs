using Zorvik.Engine;
using Zorvik.Seams;
using Zorvik.Ulity;

/// <summary>Gold the hero picks up by touching it: thrown out by a dying monster, or placed in the level.</summary>
public abstract class GoldPickup : Component
{
    public const float MinGravityScale = 0.5f, MaxGravityScale = 1f;

    /// <summary>Resource path of the effect shown where it was picked up; none when null.</summary>
    public string? Effect;

    /// <summary>Throws it: the velocity (<paramref name="x"/>, <paramref name="y"/>) and a gravity between half and full, at random.</summary>
    public void SetForce(float x, float y)
    {
        if (GetComponent<Rigidbody2D>() is not { } body) return;
        body.Velocity = new Microsoft.Xna.Framework.Vector2(x, y);
        body.GravityScale = GameObject.Runtime.Random.Range(MinGravityScale, MaxGravityScale);
    }

    /// <summary>
    /// Adds <paramref name="gold"/> to the attempt and shows the attempt's whole gold on the HUD's
    /// counter, so what the counter reads is what the victory pays on top of the level's reward.
    /// </summary>
    protected static void AddToAttempt(int gold)
    {
        var attempt = LevelAttempt.Current;
        attempt.Gold += gold;
        LevelHud.Current?.SetGold(attempt.Gold);
    }

    protected void ShowPickupEffect(Microsoft.Xna.Framework.Vector2 at)
    {
        if (Effect is not null) GameObject.Runtime.Pools.GetOrCreate(KEY.Bullet).Spawn(Effect, at);
    }
}
