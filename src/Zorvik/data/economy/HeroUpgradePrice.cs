using Zorvik.Data;
using Zorvik.HeroData;

/// <summary>What one hero upgrade adds to each stat.</summary>
public readonly record struct HeroUpgradeGain(int Health, int Attack, int Defense);

/// <summary>
/// What the next hero upgrade costs and adds, and whether the player has the gold: the hero
/// popup sells it at this price, and the badges on every hero button (the defeat popup, both
/// briefings) show exactly when it is affordable. Price and gains step up at every fifth level.
/// </summary>
public static class HeroUpgradePrice
{
    public const int FiveLevelPriceStep = 200;

    /// <summary>The gold price of the upgrade from hero level L: Gold + Gold_Up × (L − 1) + (L / 5) × 200.</summary>
    public static int At(HeroDetail row, int level) => row.Gold + row.Gold_Up * (level - 1) + level / 5 * FiveLevelPriceStep;

    /// <summary>The stats the upgrade from hero level L adds: health 5 more, attack and defense 1 more at every fifth level.</summary>
    public static HeroUpgradeGain GainAt(HeroDetail row, int level) =>
        new(row.Health_Up + 5 * (level / 5), row.Attack_Up + level / 5, row.Defense_Up + level / 5);

    /// <summary>The price of the next upgrade for the saved hero; no price without a hero table.</summary>
    public static int Next()
    {
        var data = DataManager.Instance;
        if (data.ListHeroDetails.Count == 0) return int.MaxValue;
        return At(data.ListHeroDetails[0], data.HeroDataSave.Level);
    }

    /// <summary>What the next upgrade adds to the saved hero; nothing without a hero table.</summary>
    public static HeroUpgradeGain NextGain()
    {
        var data = DataManager.Instance;
        return data.ListHeroDetails.Count == 0 ? default : GainAt(data.ListHeroDetails[0], data.HeroDataSave.Level);
    }

    /// <summary>The hero record of a hero upgraded from level 1 to <paramref name="heroLevel"/> by the gains above.</summary>
    public static HeroDataSave StatsAt(HeroDetail row, int heroLevel)
    {
        var hero = new HeroDataSave { Level = 1, Attack = row.Attack, Health = row.Health, Defense = row.Defense };
        for (int level = 1; level < heroLevel; level++)
        {
            var gain = GainAt(row, level);
            hero.Level++;
            hero.Health += gain.Health;
            hero.Attack += gain.Attack;
            hero.Defense += gain.Defense;
        }
        return hero;
    }

    public static bool IsAffordable() => DataManager.Instance.MaterialDataSave.Gold >= Next();
}
