using System.Collections;
using System.Globalization;
using Zorvik.Ads;
using Zorvik.Art;
using Zorvik.Ads.Desktop;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Ulity;

/// <summary>
/// The game's advertising controller, one for the whole run: it keeps the rewarded video, the
/// interstitial slots and the app-open ad of the ads SDK loaded, and is the game's rewarded
/// video and interstitials. Every event the SDK raises is handed to the main thread before
/// the controller (or a caller's callback) acts on it, whatever thread the SDK raised it on.
/// </summary>
public sealed partial class AdmobAd : AppSingleton<AdmobAd>, IRewardedVideo, IInterstitials
{
    public const string ObjectName = "AdmobAd";

    /// <summary>The pause before a rewarded video shows, on real time: it runs on while the game is paused.</summary>
    public const float RewardedWaitSeconds = 0.5f;

    /// <summary>Retries of the main interstitial after failed loads in a row, before it waits for a close or a restart.</summary>
    public const int MaxInterstitialRetries = 3;

    /// <summary>How long a loaded app-open ad may still be shown.</summary>
    public const double AppOpenLifetimeHours = 4.0;

    /// <summary>The ads SDK; when not set at creation, the one the host offers, else the desktop one.</summary>
    public IAdsProvider? Provider;

    /// <summary>Use the ad network's test units for the interstitial and rewarded slots.</summary>
    public bool IsTest;

    /// <summary>The unit identifiers (configuration values of the build): all four interstitial slots, the rewarded slot, the app-open slot.</summary>
    public string popup_mediaton = AdUnitIds.Desktop.Interstitial;
    public string reward_mediaton = AdUnitIds.Desktop.Rewarded;
    public string appOpenUnitId = AdUnitIds.Desktop.AppOpen;
    public string testInterstitialUnitId = AdUnitIds.Desktop.TestInterstitial;
    public string testRewardedUnitId = AdUnitIds.Desktop.TestRewarded;

    /// <summary>The clock of the app-open ad's age; the system's UTC clock unless a test sets its own.</summary>
    public Func<DateTime> UtcNow = static () => DateTime.UtcNow;

    private IInterstitialAd? interstitial, interstitialOpen, interstitialLose, interstitialOther;
    private IRewardedAd? rewardedAd;
    private IAppOpenAd? ad;
    private Runtime _runtime = null!;

    public DateTime loadTime { get; private set; }

    /// <summary>Set once the app-open ad has been presented.</summary>
    public bool isShowingAd { get; private set; }

    /// <summary>The app-open draw: the app-open ad may show only while it is 0.</summary>
    public int openRandom { get; private set; } = 1;

    /// <summary>Failed loads of the main interstitial in a row.</summary>
    public int countPopupWin { get; private set; }

    /// <summary>Puts a controller over <paramref name="provider"/> in the run and offers the provider to later scenes.</summary>
    public static AdmobAd Install(Runtime runtime, IAdsProvider provider)
    {
        runtime.Services.Set(provider);
        return new GameObject(runtime, ObjectName).AddComponent<AdmobAd>(a => a.Provider = provider);
    }

    /// <summary>
    /// A level built without a boot scene before it: when the host offers an ads provider and no
    /// controller runs, one is made. The level's art, when drawn, dresses the desktop videos.
    /// </summary>
    public static void StartIfNone(Runtime runtime, GameArt? art)
    {
        if (art is not null) DesktopAdArt.Offer(runtime, art);
        if (TryGetInstance(out _) || !runtime.Services.TryGet<IAdsProvider>(out var provider) || provider is null) return;
        new GameObject(runtime, ObjectName).AddComponent<AdmobAd>(a => a.Provider = provider);
    }

    protected override void AwakeAsInstance()
    {
        _runtime = GameObject.Runtime;
        RewardedVideo.Current = this;
        Interstitials.Current = this;
    }

    protected override void Start()
    {
        if (!IsServing) return;
        Provider ??= _runtime.Services.TryGet<IAdsProvider>(out var offered) && offered is not null
            ? offered
            : new DesktopAdsProvider(_runtime, AdFill.Always);
        InitSimple();
    }

    protected override void OnDestroy()
    {
        if (IsServing)
        {
            if (ReferenceEquals(RewardedVideo.Current, this)) RewardedVideo.Current = new NoRewardedVideo();
            if (ReferenceEquals(Interstitials.Current, this)) Interstitials.Current = new LoggedInterstitials();
        }
        base.OnDestroy();
    }

    public void InitSimple() => Provider!.Initialize(OnMain(OnInitialized));

    private void OnInitialized()
    {
        LoadRewardedAd();
        RequestInterstitial();
        DrawAppOpen();
    }

    /// <summary>Whether this run may show the app-open ad, as the remote configuration tunes it.</summary>
    private void DrawAppOpen()
    {
        int popupOpen = Prefs.GetInt(KEY.POPUPOPEN);
        if (popupOpen == 0 || DataManager.GetLevelLast() < popupOpen) return;
        int range = Prefs.GetInt(KEY.POPUPOPENRANDOM);
        openRandom = range <= 1 ? 0 : _runtime.Random.Range(0, range);
        if (openRandom == 0) LoadAd();
    }

    public static AdRequest CreateAdRequest() => AdRequest.Empty;

    // ----- the rewarded video -----

    public void LoadRewardedAd()
    {
        var video = Provider!.CreateRewarded(IsTest ? testRewardedUnitId : reward_mediaton);
        rewardedAd = video;
        video.Loaded += OnMain(static () => Log.Info("HandleRewardedAdLoaded event received"));
        video.Opening += OnMain(static () => Log.Info("HandleRewardedAdOpening event received"));
        video.FailedToShow += OnMain<string>(static message => Log.Info("HandleRewardedAdFailedToShow event received with message: " + message));
        video.UserEarnedReward += OnMain<AdReward>(static reward =>
            Log.Info("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type));
        video.Closed += OnMain(() =>
        {
            Log.Info("HandleRewardedAdClosed event received");
            // A fresh video for the next view; the closed one goes with every callback on it.
            if (ReferenceEquals(rewardedAd, video)) LoadRewardedAd();
        });
        video.Load(CreateAdRequest());
    }

    /// <summary>The game's rewarded video: <paramref name="callBack"/> runs once if this view earns the reward.</summary>
    public void ShowRewardedAd(Action callBack, Action rewardFailCallBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        ShowRewardedAd(_ => callBack(), rewardFailCallBack);
    }

    /// <summary>As the other form, with the reward the ad network reports.</summary>
    public void ShowRewardedAd(Action<AdReward> callBack, Action rewardFailCallBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        ArgumentNullException.ThrowIfNull(rewardFailCallBack);
        StartCoroutine(ShowRewardedAfterWait(callBack, rewardFailCallBack));
    }

    /// <summary>Shows the rewarded video with no one waiting for its reward.</summary>
    public void ShowRewardedAd() => StartCoroutine(ShowRewardedAfterWait(null, null));

    private IEnumerator ShowRewardedAfterWait(Action<AdReward>? callBack, Action? rewardFailCallBack)
    {
        yield return new WaitForSecondsRealtime(RewardedWaitSeconds);
        var video = rewardedAd;
        if (video is null || !video.IsLoaded())
        {
            rewardFailCallBack?.Invoke();
            Log.Info("Rewarded ad is not ready yet");
            yield break;
        }
        // Attached before the show, so a reward an SDK reports from inside Show is not missed.
        if (callBack is not null)
        {
            bool paid = false;
            video.UserEarnedReward += OnMain<AdReward>(reward =>
            {
                // Once per view, and never after the view closed and its video was replaced.
                if (paid || !ReferenceEquals(rewardedAd, video)) return;
                paid = true;
                callBack(reward);
            });
        }
        video.Show();
    }

    // ----- handing the SDK's events to the main thread -----

    private Action OnMain(Action handler) => () => _runtime.Post(() =>
    {
        if (!IsDestroyed) handler();
    });

    private Action<T> OnMain<T>(Action<T> handler) => value => _runtime.Post(() =>
    {
        if (!IsDestroyed) handler(value);
    });
}
