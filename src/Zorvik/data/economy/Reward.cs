using Zorvik.Material;

/// <summary>
/// What one grant pays: an amount of each kind (negative to take, as a gem price is). Paid
/// with <c>DataManager.Pay</c>, which saves it whole together with whatever it uses up.
/// </summary>
public readonly record struct Reward(int Gold = 0, int Gem = 0, int Potion = 0, int Shield = 0, int Energy = 0)
{
    /// <summary>An amount of one kind; kinds that are not counted in the record give nothing.</summary>
    public static Reward Of(TypeShopItem kind, int amount) => kind switch
    {
        TypeShopItem.Gold => new Reward(Gold: amount),
        TypeShopItem.Gem => new Reward(Gem: amount),
        TypeShopItem.Potion => new Reward(Potion: amount),
        TypeShopItem.Shield => new Reward(Shield: amount),
        TypeShopItem.Energy => new Reward(Energy: amount),
        _ => default,
    };

    public bool IsEmpty => this == default;

    /// <summary>Adds the amounts to the record, each held within 0 and the largest whole number.</summary>
    public void AddTo(Materials materials)
    {
        materials.Gold = Currency.Add(materials.Gold, Gold);
        materials.Gem = Currency.Add(materials.Gem, Gem);
        materials.Potion = Currency.Add(materials.Potion, Potion);
        materials.Shield = Currency.Add(materials.Shield, Shield);
        materials.Energy = Currency.Add(materials.Energy, Energy);
    }
}

/// <summary>Arithmetic on saved amounts: it never wraps past the integer limit nor goes below nothing.</summary>
public static class Currency
{
    public static int Add(int amount, int change) => (int)Math.Clamp((long)amount + change, 0, int.MaxValue);

    /// <summary>A doubled (or otherwise multiplied) reward, held within the same bounds.</summary>
    public static int Times(int amount, int factor) => (int)Math.Clamp((long)amount * factor, 0, int.MaxValue);
}
