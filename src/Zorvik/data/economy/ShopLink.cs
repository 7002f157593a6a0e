using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// How the currency counters open the shop on a tab. The shop installs its opener when it
/// exists; until then a tap only leaves a line in the debug log.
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
        else Log.Info($"Shop requested on the {tab} tab; no shop is installed yet.");
    }
}
