using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// Sends the player to the game's store page or fan page. The addresses are the game's own
/// configuration (the popups' layout fields, defaulting to the listing's), never a saved or a
/// remote value. Where nothing can open a page, a banner says where it is.
/// </summary>
public static class WebPages
{
    public const string WhereFormat = "The page is at {0}";

    public static bool OpenStore(string address) => Told(StorePage.Current.Open(address), address);

    public static bool OpenSocial(string address) => Told(SocialPage.Current.Open(address), address);

    private static bool Told(bool opened, string address)
    {
        if (!opened) NoticeBanner.Current.ShowText(WhereFormat.Replace("{0}", address, StringComparison.Ordinal));
        return opened;
    }
}
