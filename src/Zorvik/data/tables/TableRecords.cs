// The rows of the design tables, read once at start and never changed.

/// <summary>A shop offer; <see cref="Type"/> names the tab that lists it ("Gold", "Gem" or "Item").</summary>
public sealed class ShopItemData
{
    public int Id;
    public string Type = "";
    public int Amount;
    public string Name = "";
    /// <summary>Price in gems; 0 when the row is not sold for gems.</summary>
    public int Price_Gem;
}

/// <summary>
/// A reward of the daily calendar or of a chapter star chest: amounts per kind, with
/// <see cref="TypeItem"/> the last kind the row fills (in the order gold, gem, potion,
/// shield, energy). <see cref="Chapter"/> is the star chest's chapter, from 1.
/// </summary>
public sealed class ItemDailyReward
{
    public int Id;
    public int Gold;
    public int Gem;
    public int Potion;
    public int Shield;
    public int Energy;
    public TypeShopItem TypeItem;
    public int Chapter;
}

/// <summary>An achievement: id k shows progress counter k - 1; content's "{0}" is the current target.</summary>
public sealed class AchivementSave
{
    public int id;
    public string title = "";
    public string content = "";
    public int star1;
    public int star2;
    public int star3;
}

/// <summary>A challenge level: chests to break, the time limits of 3, 2 and 1 stars, and the star rewards.</summary>
public sealed class LevelChallengeSave
{
    public int Level_Id;
    public int Box;
    public int Time_1;
    public int Time_2;
    public int Time_3;
    /// <summary>Gold with the first star.</summary>
    public int Reward_1;
    /// <summary>Gold with the second star.</summary>
    public int Reward_2;
    /// <summary>Gems with the third star.</summary>
    public int Reward_3;
}
