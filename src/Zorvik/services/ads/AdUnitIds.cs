namespace Zorvik.Ads;

/// <summary>
/// The ad unit identifiers, a configuration value of each build (set on the advertising
/// controller). The test identifiers are the ones the ad network publishes for trying ads
/// without real traffic; the controller takes them for the interstitial and rewarded slots
/// when its test switch is on. The app-open slot always uses its own identifier.
/// </summary>
public sealed record AdUnitIds(string Interstitial, string Rewarded, string AppOpen, string TestInterstitial, string TestRewarded)
{
    /// <summary>The desktop build's identifiers; its local provider serves every unit.</summary>
    public static AdUnitIds Desktop { get; } = new(
        Interstitial: "zorvik-desktop/interstitial",
        Rewarded: "zorvik-desktop/rewarded",
        AppOpen: "zorvik-desktop/app-open",
        TestInterstitial: "zorvik-test/interstitial",
        TestRewarded: "zorvik-test/rewarded");
}
