/// <summary>The kinds of rewards and shop items; the numbers are part of the design data.</summary>
public enum TypeShopItem
{
    Gold = 0,
    Gem = 1,
    Item = 2,
    Potion = 3,
    Shield = 4,
    Energy = 5,
    Gift = 6,
}
