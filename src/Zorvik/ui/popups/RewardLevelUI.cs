using System.Globalization;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// One reward of a briefing, result or chest popup: an amount with the item's icon, and for
/// gold an optional badge with the gold picked up in the level.
/// </summary>
public sealed class RewardLevelUI : Component
{
    public Text? TextNumber;

    public Image? Icon;

    /// <summary>The badge of the gold picked up in the level; its text is its first child's.</summary>
    public GameObject? moreGold;

    public void SetContent(int number, TypeShopItem type)
    {
        moreGold?.SetActive(false);
        if (TextNumber is not null) TextNumber.Value = number.ToString(CultureInfo.InvariantCulture);
        if (Icon is not null && SpriteOf(type) is { } sprite) Icon.Sprite = sprite;
        if (type != TypeShopItem.Gold || moreGold is null) return;
        moreGold.SetActive(true);
        if (LevelHud.Current?.GoldText is { } counter && moreGold.GetComponentInChildren<Text>(includeInactive: true) is { } badge)
            badge.Value = "+" + WholeNumber(counter.Value).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The sprite table's picture of the five kinds a reward shows; any other kind keeps the icon.</summary>
    private static Sprite? SpriteOf(TypeShopItem type)
    {
        if (!SpriteManager.TryGetInstance(out var sprites)) return null;
        return type switch
        {
            TypeShopItem.Gold => sprites.Gold,
            TypeShopItem.Gem => sprites.Gem,
            TypeShopItem.Potion => sprites.Potion,
            TypeShopItem.Shield => sprites.Shield,
            TypeShopItem.Energy => sprites.Energy,
            _ => null,
        };
    }

    /// <summary>The counter's text as a whole number; a counter showing anything else counts as 0.</summary>
    private static int WholeNumber(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
