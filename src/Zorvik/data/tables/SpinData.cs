/// <summary>A slot of the lucky wheel; the wheel shows <see cref="number"/> and the icon of slot <see cref="id"/>.</summary>
public sealed class Spin_Data(int id, string name, int idProduct, int number, TypeShopItem typeItem, bool isMultiplyLevel)
{
    public readonly int id = id;
    public readonly string name = name;
    public readonly int idProduct = idProduct;
    /// <summary>The amount granted.</summary>
    public readonly int number = number;
    public readonly TypeShopItem typeItem = typeItem;
    public readonly bool isMultiplyLevel = isMultiplyLevel;
}

/// <summary>
/// Built-in design data. (From code inside a Zorvik.* namespace write global::Data, since
/// Zorvik.Data is the namespace of the data manager.)
/// </summary>
public static class Data
{
    /// <summary>The lucky wheel, index = slot.</summary>
    public static readonly Spin_Data[] spin_Datas =
    [
        new(0, "50 Golds", 12, 50, TypeShopItem.Gold, false),
        new(1, "5 Gems", 13, 5, TypeShopItem.Gem, false),
        new(2, "2 Bloods", 14, 2, TypeShopItem.Potion, false),
        new(3, "100 Golds", 2, 100, TypeShopItem.Gold, false),
        new(4, "5 Energys", 4, 5, TypeShopItem.Energy, true),
        new(5, "200 Golds", 13, 200, TypeShopItem.Gold, false),
        new(6, "2 Shields", 5, 2, TypeShopItem.Shield, true),
        new(7, "50 Gems", 12, 50, TypeShopItem.Gem, false),
    ];
}
