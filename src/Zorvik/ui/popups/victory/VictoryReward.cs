using Zorvik.Data;

/// <summary>
/// What an adventure victory pays: the briefed gold plus the gold picked up; on a first clear
/// also the gems and the booster (the potion, else the shield). The tutorial play pays a fixed
/// reward whatever the briefing said. The level controller pays it in the same save as the
/// stars and the unlock, so a won level is never recorded unpaid; the popup only shows it.
/// </summary>
public static class VictoryReward
{
    public const int TutorialGold = 50, TutorialGem = 5, TutorialPotion = 1;

    /// <summary>Puts the tutorial play's fixed reward into the briefing's amounts, which the popup shows.</summary>
    public static void UseTutorialAmounts()
    {
        if (DataManager.LevelSelect != 0) return;
        DataManager.amountPotion = TutorialPotion;
        DataManager.amountShield = 0;
        DataManager.amountGem = TutorialGem;
        DataManager.amountGold = TutorialGold;
    }

    /// <summary>The reward of the attempt on show, with <paramref name="levelGold"/> picked up in the level.</summary>
    public static Reward Adventure(int levelGold)
    {
        UseTutorialAmounts();
        int gold = Currency.Add(DataManager.amountGold, levelGold);
        if (DataManager.IsReplay) return new Reward(Gold: gold);
        bool potion = DataManager.amountPotion > 0;
        return new Reward(
            Gold: gold,
            Gem: DataManager.amountGem,
            Potion: potion ? DataManager.amountPotion : 0,
            Shield: potion ? 0 : Math.Max(0, DataManager.amountShield));
    }
}
