using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>The item icons of the reward popups, configured with the object, for the whole app run.</summary>
public sealed class SpriteManager : AppSingleton<SpriteManager>
{
    public Sprite? Gold;
    public Sprite? Gem;
    public Sprite? Potion;
    public Sprite? Potion1;
    public Sprite? Shield;
    public Sprite? Shield1;
    public Sprite? Energy;
    public Sprite? Energy1;
    public Sprite? ChestOpen;
    public Sprite? ChestClose;
    public Sprite? GoldBag;
    public Sprite? GemBag;
    public Sprite? Gift;

    /// <summary>The icon of a reward kind from the app's table; none while the table is not there (a scene opened alone).</summary>
    public static Sprite? IconOf(TypeShopItem type) => TryGetInstance(out var sprites) ? sprites.SetSprite(type) : null;

    /// <summary>The icon of a reward kind; every kind without an icon of its own shows the gem.</summary>
    public Sprite? SetSprite(TypeShopItem type) => type switch
    {
        TypeShopItem.Gold => Gold,
        TypeShopItem.Potion => Potion,
        TypeShopItem.Shield => Shield,
        TypeShopItem.Energy => Energy,
        _ => Gem,
    };
}
