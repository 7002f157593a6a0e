using System.Globalization;
using Zorvik.Material;
using Zorvik.Platform;

/// <summary>A currency counter: shows one amount of the saved materials and opens the shop on its tab when tapped.</summary>
public abstract class CurrencyCounter : MaterialsListener
{
    /// <summary>The number shown.</summary>
    public ITextLabel TextAmount = new TextLabel();

    protected abstract TypeShopItem Currency { get; }

    protected abstract int AmountOf(Materials materials);

    /// <summary>What is paid but still counting up is left out, so the number climbs to the saved total.</summary>
    protected override void Draw(Materials materials) =>
        TextAmount.Text = Math.Max(0, AmountOf(materials) - Pending).ToString(CultureInfo.InvariantCulture);

    protected abstract int Pending { get; }

    /// <summary>The counter's button: the shop on this currency's tab.</summary>
    public void ButtonShowPopup() => ShopLink.Open(Currency);
}

/// <summary>The gold counter.</summary>
public sealed class ButtonGold : CurrencyCounter
{
    protected override TypeShopItem Currency => TypeShopItem.Gold;

    protected override int AmountOf(Materials materials) => materials.Gold;

    protected override int Pending => CreditCountUp.PendingGold;
}

/// <summary>The gem counter.</summary>
public sealed class ButtonGem : CurrencyCounter
{
    protected override TypeShopItem Currency => TypeShopItem.Gem;

    protected override int AmountOf(Materials materials) => materials.Gem;

    protected override int Pending => CreditCountUp.PendingGem;
}
