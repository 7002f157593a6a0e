using System.Globalization;
using Zorvik.Ads;
using Zorvik.Engine;

/// <summary>The app-open ad: loaded at start-up when the draw allows, shown once by the boot screen.</summary>
public sealed partial class AdmobAd
{
    public void LoadAd()
    {
        Provider!.LoadAppOpen(appOpenUnitId, AdOrientation.LandscapeLeft, CreateAdRequest(), (loaded, error) => _runtime.Post(() =>
        {
            if (IsDestroyed) return;
            if (loaded is null)
            {
                ad = null;
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error));
                return;
            }
            ad = loaded;
            loadTime = UtcNow();
            Log.Info("Open App Loaded");
        }));
    }

    /// <summary>An app-open ad is held and was loaded less than four hours ago.</summary>
    public bool IsAdAvailable => ad is not null && (UtcNow() - loadTime).TotalHours < AppOpenLifetimeHours;

    public bool IsLoadedOpenAds() => IsAdAvailable && !isShowingAd;

    /// <summary>
    /// Shows the app-open ad if this run may and one is ready: <paramref name="adClosed"/> runs
    /// when it is dismissed; otherwise <paramref name="callBack"/> runs at once. An ad that fails
    /// to present runs <paramref name="callBack"/> too, so the boot screen is never left waiting.
    /// </summary>
    public void ShowAdIfAvailable(Action adClosed, Action callBack)
    {
        ArgumentNullException.ThrowIfNull(adClosed);
        ArgumentNullException.ThrowIfNull(callBack);
        if (openRandom != 0 || !IsAdAvailable || isShowingAd)
        {
            callBack();
            return;
        }
        var shown = ad!;
        shown.Dismissed += OnMain(adClosed);
        shown.FailedToPresent += OnMain<string>(message =>
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", message));
            if (ReferenceEquals(ad, shown)) ad = null;
            LoadAd();
            callBack();
        });
        shown.Presented += OnMain(() =>
        {
            Log.Info("Displayed app open ad");
            isShowingAd = true;
        });
        shown.ImpressionRecorded += OnMain(static () => Log.Info("Recorded ad impression"));
        shown.Paid += OnMain<AdValue>(static value =>
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value)));
        shown.Show();
    }
}
