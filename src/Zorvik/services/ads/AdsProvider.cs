namespace Zorvik.Ads;

/// <summary>
/// The ads SDK as the advertising controller uses it. A real SDK may raise any of these
/// events on a thread of its own; the controller hands each one to the main thread before
/// it touches the game.
/// </summary>
public interface IAdsProvider
{
    /// <summary>Starts the SDK; <paramref name="onInitialized"/> runs once it is ready.</summary>
    void Initialize(Action onInitialized);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewarded(string unitId);

    /// <summary>Loads an app-open ad; the completion gives the ad, or null and the reason it failed.</summary>
    void LoadAppOpen(string unitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, string?> completion);

    IMediationTestSuite MediationTestSuite { get; }
}

/// <summary>A full-screen ad shown between moments of play.</summary>
public interface IInterstitialAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;

    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}

/// <summary>A video the viewer watches for a reward.</summary>
public interface IRewardedAd
{
    event Action? Loaded;
    event Action? Opening;
    event Action<string>? FailedToShow;
    event Action<AdReward>? UserEarnedReward;
    event Action? Closed;

    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
}

/// <summary>A loaded app-open ad, shown while the app starts.</summary>
public interface IAppOpenAd
{
    event Action? Dismissed;
    event Action<string>? FailedToPresent;
    event Action? Presented;
    event Action? ImpressionRecorded;
    event Action<AdValue>? Paid;

    void Show();
}

/// <summary>The SDK's screen for checking the mediation networks, for debug builds.</summary>
public interface IMediationTestSuite
{
    event Action? Dismissed;

    void SetRequest(AdRequest request);
    void Show();
}

/// <summary>What an ad request carries; the game sends only empty ones.</summary>
public sealed record AdRequest
{
    public static AdRequest Empty { get; } = new();
}

/// <summary>The reward a rewarded video grants: its kind and amount, as the ad network names them.</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>What an ad earned: an ISO currency code and the value in micros.</summary>
public readonly record struct AdValue(string CurrencyCode, long Value);

public enum AdOrientation { Portrait, LandscapeLeft, LandscapeRight }
