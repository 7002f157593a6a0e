using Zorvik.Data;

/// <summary>
/// What the next hero upgrade costs, and whether the player has the gold: the badges on every
/// hero button (the defeat popup, both briefings) show exactly when it is affordable.
/// </summary>
public static class HeroUpgradePrice
{
    /// <summary>The gold price of the next upgrade at hero level L: Gold + Gold_Up × (L − 1) + (L / 5) × 200; no price without a hero table.</summary>
    public static int Next()
    {
        var data = DataManager.Instance;
        if (data.ListHeroDetails.Count == 0) return int.MaxValue;
        var row = data.ListHeroDetails[0];
        int level = data.HeroDataSave.Level;
        return row.Gold + row.Gold_Up * (level - 1) + level / 5 * 200;
    }

    public static bool IsAffordable() => DataManager.Instance.MaterialDataSave.Gold >= Next();
}
