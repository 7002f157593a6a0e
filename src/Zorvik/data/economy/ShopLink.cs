using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// How the currency counters, the hero upgrade and the free-gold offer open the shop on a tab:
/// the scene's shop popup, unless something else (a test) puts its own opener in place.
/// </summary>
public static class ShopLink
{
    private static readonly RuntimeLocal<Action<TypeShopItem>?> Opener = new();

    /// <summary>Opens the shop popup and shows the tab of <c>tab</c> (Gold or Gem) with its toggle on.</summary>
    public static Action<TypeShopItem>? OpenShop
    {
        get => Opener.Value;
        set => Opener.Value = value;
    }

    public static void Open(TypeShopItem tab)
    {
        if (Opener.Value is { } open) open(tab);
        else PopupShop.Open(tab);
    }
}
