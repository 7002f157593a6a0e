using Zorvik.Engine.Platformer;

/// <summary>
/// A boss's weapon: the framework's trigger rhythm (a press fires at once; a single-shot weapon
/// fires once per press), with what one use throws left to its boss (<see cref="Fire"/>):
/// the skull's aimed fireball, the spider's fan. Its aim, on the same object, is turned at the
/// hero by the boss every frame.
/// </summary>
public sealed class BossWeapon : Weapon
{
    /// <summary>One use: the boss throws its shots.</summary>
    public System.Action? Fire;

    /// <summary>How many times it was used: what a test counts.</summary>
    public int Uses { get; private set; }

    protected override void UseWeapon()
    {
        Uses++;
        Fire?.Invoke();
    }
}
