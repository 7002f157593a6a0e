using Zorvik.Engine.Platformer;

/// <summary>Whether a monster's health says it died (it may still be showing its death for a moment).</summary>
public static class MonsterLife
{
    /// <summary>Started with some health and has none left; a monster without a health never dies.</summary>
    public static bool IsDead(this Health? health) => health is { InitialHealth: > 0, CurrentHealth: <= 0 };
}
