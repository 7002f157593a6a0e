namespace Zorvik.HeroData;

/// <summary>
/// A row of the hero table. The first row seeds a new hero and drives the upgrade: the price
/// at hero level L is Gold + Gold_Up * (L - 1) + (L / 5) * 200.
/// </summary>
public sealed class HeroDetail
{
    public int Attack;
    public int Health;
    public int Defense;
    /// <summary>Base gold price of an upgrade.</summary>
    public int Gold;
    public int Attack_Up;
    public int Health_Up;
    public int Defense_Up;
    /// <summary>Price increase per hero level (the table's "Gold_Upgrade").</summary>
    public int Gold_Up;
    /// <summary>No column fills it; there are no critical hits.</summary>
    public int Critical;
}
