using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>
/// One shop row ("Shop/ItemIAP"): a pack's picture, amount and price. Gold, potion and shield
/// packs are bought for gems; a gem pack has no gem price (nothing here is sold for money) and
/// is offered for a rewarded video instead. A row keeps nothing but its table values.
/// </summary>
public sealed class ShopItemUI : Component
{
    public const string ShortOfGemsNotice = CannotAct.ShortOfGems;
    public const float ItemAmountX = 50f;

    public int Id, Amount, Price_Gem;

    /// <summary>What the row sells; <see cref="TypeShopItem.Item"/> for an item row that names no pack.</summary>
    public TypeShopItem Type = TypeShopItem.Item;

    /// <summary>The kind the video button last offered.</summary>
    public TypeShopItem type = TypeShopItem.Item;

    public Text? TextName, TextAmount, PriceDollar;
    public Image? IconSmall, Icon;
    public GameObject? IconGem;
    public RectTransform? PositionAmount;
    public List<Sprite?> ListGold = new(), ListGems = new(), ListItemSmall = new(), ListItems = new();

    /// <summary>The buy-for-gems button and the video button; a row shows the one it sells by.</summary>
    public Button? BuyButton, VideoButton;

    /// <summary>The button the row is used by.</summary>
    public Button? ActionButton => Type == TypeShopItem.Gem ? VideoButton : BuyButton;

    /// <summary>Shows row <paramref name="index"/> of the shop table.</summary>
    public void SetContent(int index)
    {
        var rows = DataManager.Instance.ListShopItems;
        if (index < 0 || index >= rows.Count) return;
        var row = rows[index];
        Id = row.Id;
        Amount = row.Amount;
        Price_Gem = row.Price_Gem;
        if (TextName is not null) TextName.Value = row.Name;
        if (TextAmount is not null) TextAmount.Value = Number(Amount);
        if (Price_Gem != 0 && PriceDollar is not null) PriceDollar.Value = Number(Price_Gem);
        if (row.Type != nameof(TypeShopItem.Gem)) IconGem?.SetActive(true);

        switch (row.Type)
        {
            case nameof(TypeShopItem.Gold):
                Show(Pick(ListGold, 0), Pick(ListGold, Id));
                Type = TypeShopItem.Gold;
                break;
            case nameof(TypeShopItem.Gem):
                Show(Pick(ListGems, 0), Pick(ListGems, Id));
                Type = TypeShopItem.Gem;
                break;
            case nameof(TypeShopItem.Item):
                Type = Id switch { 1 => TypeShopItem.Potion, 2 => TypeShopItem.Shield, _ => TypeShopItem.Item };
                if (Type != TypeShopItem.Item) Show(Pick(ListItemSmall, Id - 1), Pick(ListItems, Id - 1));
                if (PositionAmount is not null) PositionAmount.AnchoredPosition = new Vector2(ItemAmountX, PositionAmount.AnchoredPosition.Y);
                break;
        }
        BuyButton?.GameObject.SetActive(Type is TypeShopItem.Gold or TypeShopItem.Potion or TypeShopItem.Shield);
        VideoButton?.GameObject.SetActive(Type == TypeShopItem.Gem);
    }

    /// <summary>
    /// Buys the pack for its gem price. Short of gems, the shop turns to its gem tab (where gems
    /// are given for videos) and says why.
    /// </summary>
    public void ButtonBuy()
    {
        if (Type is not (TypeShopItem.Gold or TypeShopItem.Potion or TypeShopItem.Shield)) return;
        var kind = Type;
        int amount = Amount;
        if (!ShopGrant.TryBuy(Price_Gem, m => ShopGrant.Add(m, kind, amount), countSpent: false))
        {
            CannotAct.Say(ShortOfGemsNotice, BuyButton);
            PopupShop.Instance?.SetContent(TypeShopItem.Gem, true);
            return;
        }
        RewardPopup.Current.EffectReward(Number(amount), SpriteManager.IconOf(kind), static () => { });
    }

    /// <summary>The video button: offers this row's pack for a rewarded video.</summary>
    public void ButtonShowVideo()
    {
        type = Type;
        Popups.SpawnPopup(PopupType.PopupFreeVideo);
        PopupFreeVideo.Instance?.SetContent(type, Amount, Icon?.Sprite);
    }

    private void Show(Sprite? small, Sprite? large)
    {
        if (IconSmall is not null) IconSmall.Sprite = small;
        if (Icon is not null) Icon.Sprite = large;
    }

    /// <summary>Entry <paramref name="index"/> of a sprite list; none for an index the list lacks (a table row the art does not cover).</summary>
    private static Sprite? Pick(List<Sprite?> list, int index) => index >= 0 && index < list.Count ? list[index] : null;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

