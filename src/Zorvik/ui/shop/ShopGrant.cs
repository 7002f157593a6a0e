using Zorvik.Data;
using Zorvik.Material;

/// <summary>
/// Every purchase and video grant of the shop, the booster and energy popups goes through
/// here. What is paid and what is given are changed together and written in one save of the
/// whole record, so a game closed at any moment has either both or neither: the reward popup
/// that follows only announces what the player already has.
/// </summary>
public static class ShopGrant
{
    /// <summary>The achievement counter of gems spent.</summary>
    public const int GemsSpentCounter = 10;

    /// <summary>The achievement counter of rewarded videos watched to the end.</summary>
    public const int VideosWatchedCounter = 15;

    /// <summary>
    /// Pays <paramref name="gems"/> and gives what <paramref name="give"/> adds, in one save;
    /// false, with nothing changed, when the player has fewer gems than that.
    /// </summary>
    public static bool TryBuy(int gems, Action<Materials> give, bool countSpent = true)
    {
        var data = DataManager.Instance;
        var materials = data.MaterialDataSave;
        if (materials.Gem < gems) return false;
        materials.Gem -= gems;
        if (countSpent) materials.Achievements[GemsSpentCounter] = Currency.Add(materials.Achievements[GemsSpentCounter], gems);
        give(materials);
        data.SaveMaterials();
        return true;
    }

    /// <summary>A video watched to its end: gives what <paramref name="give"/> adds and counts the video, in one save.</summary>
    public static void GrantForVideo(Action<Materials> give)
    {
        var data = DataManager.Instance;
        var materials = data.MaterialDataSave;
        materials.Achievements[VideosWatchedCounter] = Currency.Add(materials.Achievements[VideosWatchedCounter], 1);
        give(materials);
        data.SaveMaterials();
    }

    /// <summary>Adds <paramref name="amount"/> of a kind the shop sells or gives to the record, saturating at the integer limit.</summary>
    public static void Add(Materials materials, TypeShopItem type, int amount)
    {
        switch (type)
        {
            case TypeShopItem.Gold: materials.Gold = Currency.Add(materials.Gold, amount); break;
            case TypeShopItem.Gem: materials.Gem = Currency.Add(materials.Gem, amount); break;
            case TypeShopItem.Potion: materials.Potion = Currency.Add(materials.Potion, amount); break;
            case TypeShopItem.Shield: materials.Shield = Currency.Add(materials.Shield, amount); break;
            case TypeShopItem.Energy: materials.Energy = Currency.Add(materials.Energy, amount); break;
        }
    }
}
