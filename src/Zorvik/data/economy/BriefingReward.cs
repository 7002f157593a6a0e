using Zorvik.Data;

/// <summary>
/// What winning an adventure level pays, as the briefing offers it: level × 10 + 40 gold and
/// 5 gems, and on a first clear one booster as well (level 1 a potion, level 2 a shield, later
/// levels the one the world map drew). A replay (a level below the last unlocked) pays gold only.
/// The briefing and every other choice of a level to play (<see cref="DataManager.SelectLevel"/>)
/// take their reward from here.
/// </summary>
public readonly record struct BriefingReward(int Gold, int Gem, int Potion, int Shield, bool IsReplay)
{
    public const int GoldPerLevel = 10, GoldBase = 40, Gems = 5;

    public static BriefingReward For(int level, int lastUnlocked, int randomBooster)
    {
        int gold = level * GoldPerLevel + GoldBase;
        if (level < lastUnlocked) return new BriefingReward(gold, Gems, 0, 0, IsReplay: true);
        bool potion = level == 1 || (level != 2 && randomBooster == 1);
        return new BriefingReward(gold, Gems, potion ? 1 : 0, potion ? 0 : 1, IsReplay: false);
    }

    /// <summary>The booster shown, for a first clear.</summary>
    public TypeShopItem Booster => Potion > 0 ? TypeShopItem.Potion : TypeShopItem.Shield;

    /// <summary>Fills the selection the level and its victory popup read.</summary>
    public void Select()
    {
        DataManager.amountGold = Gold;
        DataManager.amountGem = Gem;
        DataManager.amountPotion = Potion;
        DataManager.amountShield = Shield;
        DataManager.IsReplay = IsReplay;
    }
}
