using Zorvik.Ads;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Seams;

namespace Zorvik.Tests.Services.Ads;

/// <summary>An ads SDK the test drives by hand: every ad it made, and each event raised when the test says.</summary>
internal sealed class FakeAdsProvider : IAdsProvider
{
    public List<FakeInterstitial> Interstitials { get; } = new();
    public List<FakeRewarded> Rewarded { get; } = new();
    /// <summary>
    /// The completion is kept and not called here. A test answers the load itself by invoking it
    /// with an ad or with an error text.
    /// </summary>
    public List<(string UnitId, AdOrientation Orientation, Action<IAppOpenAd?, string?> Completion)> AppOpenLoads { get; } = new();
    public FakeTestSuite Suite { get; } = new();

    public IMediationTestSuite MediationTestSuite => Suite;

    /// <summary>
    /// Answers at once, inside the call; any delay a test sees comes from the controller passing
    /// the answer to the main thread.
    /// </summary>
    public void Initialize(Action onInitialized) => onInitialized();

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var ad = new FakeInterstitial(unitId);
        Interstitials.Add(ad);
        return ad;
    }

    public IRewardedAd CreateRewarded(string unitId)
    {
        var ad = new FakeRewarded(unitId);
        Rewarded.Add(ad);
        return ad;
    }

    /// <summary>
    /// The request is dropped; unit, orientation and completion are what tests can inspect.
    /// </summary>
    public void LoadAppOpen(string unitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, string?> completion) =>
        AppOpenLoads.Add((unitId, orientation, completion));
}

internal sealed class FakeInterstitial(string unitId) : IInterstitialAd
{
    public string UnitId { get; } = unitId;
    /// <summary>
    /// Ready is set by RaiseLoaded and cleared by Show, so one load allows one show. LoadStarted
    /// only says that Load was called, and Destroyed changes nothing else about the ad.
    /// </summary>
    public bool Ready, Destroyed, LoadStarted;
    public int Shows;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    public void Load(AdRequest request) => LoadStarted = true;
    public bool IsLoaded() => Ready;
    /// <summary>
    /// Showing uses up the ad but raises no Opening event; a test calls RaiseOpening for that. The
    /// rewarded fake differs and raises it from Show.
    /// </summary>
    public void Show() { Shows++; Ready = false; }
    public void Destroy() => Destroyed = true;

    /// <summary>
    /// Ready is set before the event, so a handler that asks IsLoaded straight away gets true.
    /// </summary>
    public void RaiseLoaded() { Ready = true; Loaded?.Invoke(); }
    public void RaiseFailed(string message) => FailedToLoad?.Invoke(message);
    public void RaiseOpening() => Opening?.Invoke();
    public void RaiseClosed() => Closed?.Invoke();
}

internal sealed class FakeRewarded(string unitId) : IRewardedAd
{
    public string UnitId { get; } = unitId;
    public bool Ready, LoadStarted;
    public int Shows;

    public event Action? Loaded;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<AdReward>? UserEarnedReward;
    public event Action? Closed;

    public void Load(AdRequest request) => LoadStarted = true;
    public bool IsLoaded() => Ready;
    /// <summary>
    /// Opening is raised inside the call, after the count and the flag have changed, so a handler
    /// already sees the ad as used up.
    /// </summary>
    public void Show() { Shows++; Ready = false; Opening?.Invoke(); }

    public void RaiseLoaded() { Ready = true; Loaded?.Invoke(); }
    /// <summary>
    /// Ready stays false after a failed show, since Show has cleared it; another RaiseLoaded is
    /// needed to make the ad ready again.
    /// </summary>
    public void RaiseFailedToShow(string message) => FailedToShow?.Invoke(message);
    public void RaiseReward(AdReward reward) => UserEarnedReward?.Invoke(reward);
    public void RaiseClosed() => Closed?.Invoke();
}

/// <summary>
/// Has no load state, because an app-open ad reaches the controller ready-made through the
/// completion kept in AppOpenLoads. Show just counts; presentation, impression, payment and
/// dismissal are raised separately, in whatever order a test needs.
/// </summary>
internal sealed class FakeAppOpen : IAppOpenAd
{
    public int Shows;

    public event Action? Dismissed;
    public event Action<string>? FailedToPresent;
    public event Action? Presented;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;

    public void Show() => Shows++;

    public void RaiseDismissed() => Dismissed?.Invoke();
    public void RaiseFailedToPresent(string message) => FailedToPresent?.Invoke(message);
    public void RaisePresented() => Presented?.Invoke();
    public void RaiseImpression() => ImpressionRecorded?.Invoke();
    public void RaisePaid(AdValue value) => Paid?.Invoke(value);
}

internal sealed class FakeTestSuite : IMediationTestSuite
{
    public int Requests, Shows;
    public event Action? Dismissed;
    public void SetRequest(AdRequest request) => Requests++;
    public void Show() => Shows++;
    public void RaiseDismissed() => Dismissed?.Invoke();
}

/// <summary>Notices shown to the player, in order.</summary>
internal sealed class RecordingBanner : INoticeBanner
{
    public List<string> Shown { get; } = new();
    public void ShowText(string content) => Shown.Add(content);
}

internal sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();
    public void LogEvent(string name) => Events.Add(name);
}

/// <summary>A headless run with the controller over a fake SDK, started and initialised.</summary>
internal sealed class AdsWorld : IDisposable
{
    /// <summary>
    /// The order matters. The store is filled before Install so that start-up reads the settings,
    /// and IsTest and the clock are set before the first step, because the units are chosen when
    /// the controller starts. A test that needs another seed or setting must pass it in here.
    /// </summary>
    public AdsWorld(Action<IKeyValueStore>? store = null, bool isTest = false, ulong seed = 12345)
    {
        Host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true, Seed = seed });
        store?.Invoke(Host.Runtime.Store);
        Analytics.Current = Events;
        NoticeBanner.Current = Banner;
        Ads = AdmobAd.Install(Host.Runtime, Provider);
        Ads.IsTest = isTest;
        // The lambda reads Now on each call, so a test that changes Now later also moves the
        // controller's clock.
        Ads.UtcNow = () => Now;
        Host.Step(2); // Start asks the SDK to initialise; its answer reaches the main thread a frame later
    }

    public HeadlessHost Host { get; }
    public FakeAdsProvider Provider { get; } = new();
    public AdmobAd Ads { get; }
    public RecordingAnalytics Events { get; } = new();
    public RecordingBanner Banner { get; } = new();
    public DateTime Now { get; set; } = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Gives the newest interstitial, so after a reload it is a different object. Keep a reference
    /// first when the earlier ad is still needed; with none created yet, the index throws.
    /// </summary>
    public FakeInterstitial MainInterstitial => Provider.Interstitials[^1];
    public FakeRewarded Video => Provider.Rewarded[^1];

    /// <summary>
    /// Compares the whole line, so a text that is only part of a logged line is not found.
    /// </summary>
    public bool Logged(string text) => Host.Runtime.Log.Lines.Any(l => l.Text == text);

    /// <summary>Runs an SDK event and the frame that hands it to the main thread.</summary>
    public void Raise(Action sdkEvent)
    {
        sdkEvent();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
