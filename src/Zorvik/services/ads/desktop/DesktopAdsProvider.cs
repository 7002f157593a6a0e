using Zorvik.Engine;

namespace Zorvik.Ads.Desktop;

/// <summary>
/// The desktop's ads SDK: every unit is served locally, a request fills as <see cref="Fill"/>
/// says, and a shown ad plays a full-screen countdown "video" (<see cref="DesktopAdScreen"/>).
/// Loads complete, like a network's, on a later frame; events are raised on the main thread.
/// </summary>
public sealed class DesktopAdsProvider : IAdsProvider
{
    public const string NoFillMessage = "No fill";

    private readonly Runtime _runtime;
    private readonly Func<float> _draw;

    /// <param name="draw">The fill draw, 0 to 1; a stream of its own from the run's seed when not given, so ads never shift the game's draws.</param>
    public DesktopAdsProvider(Runtime runtime, AdFill fill, Func<float>? draw = null)
    {
        _runtime = runtime;
        Fill = fill;
        if (draw is null)
        {
            var random = new RandomSource(runtime.Options.Seed ^ 0xAD5AD5AD5UL);
            draw = () => random.Value;
        }
        _draw = draw;
        MediationTestSuite = new DesktopMediationTestSuite(this);
    }

    public AdFill Fill { get; set; }

    /// <summary>The video on screen, if one plays.</summary>
    public DesktopAdScreen? Playing { get; private set; }

    public IMediationTestSuite MediationTestSuite { get; }

    public void Initialize(Action onInitialized)
    {
        _runtime.Log.Info($"Desktop ads ready: fill {Fill}.");
        _runtime.Post(onInitialized);
    }

    public IInterstitialAd CreateInterstitial(string unitId) => new DesktopInterstitialAd(this, unitId);

    public IRewardedAd CreateRewarded(string unitId) => new DesktopRewardedAd(this, unitId);

    public void LoadAppOpen(string unitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, string?> completion) =>
        Later(() =>
        {
            if (Fills()) completion(new DesktopAppOpenAd(this), null);
            else completion(null, NoFillMessage);
        });

    internal bool Fills() => Fill.Fills(_draw());

    /// <summary>Runs on a later frame, as a network answer would arrive.</summary>
    internal void Later(Action action) => _runtime.Post(action);

    /// <summary>Plays a video; false when another one is on screen.</summary>
    internal bool Play(AdVideoKind kind, Action? rewardEarned, Action closed)
    {
        if (Playing is not null && !Playing.IsDestroyed) return false;
        Playing = DesktopAdScreen.Open(_runtime, kind, DesktopAdArt.Find(_runtime), rewardEarned, () =>
        {
            Playing = null;
            closed();
        });
        return true;
    }
}

/// <summary>An interstitial of the desktop provider: loads as the fill says, plays its video once.</summary>
internal sealed class DesktopInterstitialAd(DesktopAdsProvider provider, string unitId) : IInterstitialAd
{
    private bool _loaded, _destroyed;

    public string UnitId { get; } = unitId;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    public void Load(AdRequest request) => provider.Later(() =>
    {
        if (_destroyed) return;
        if (provider.Fills())
        {
            _loaded = true;
            Loaded?.Invoke();
        }
        else FailedToLoad?.Invoke(DesktopAdsProvider.NoFillMessage);
    });

    public bool IsLoaded() => _loaded && !_destroyed;

    public void Show()
    {
        if (!IsLoaded() || !provider.Play(AdVideoKind.Interstitial, null, () => Closed?.Invoke())) return;
        _loaded = false;
        Opening?.Invoke();
    }

    public void Destroy()
    {
        _destroyed = true;
        _loaded = false;
    }
}

/// <summary>A rewarded video of the desktop provider: the reward is earned when its countdown runs out.</summary>
internal sealed class DesktopRewardedAd(DesktopAdsProvider provider, string unitId) : IRewardedAd
{
    public static readonly AdReward Reward = new("Reward", 1);

    private bool _loaded;

    public string UnitId { get; } = unitId;

    public event Action? Loaded;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<AdReward>? UserEarnedReward;
    public event Action? Closed;

    public void Load(AdRequest request) => provider.Later(() =>
    {
        if (!provider.Fills()) return; // a rewarded object reports no failed load; it stays empty
        _loaded = true;
        Loaded?.Invoke();
    });

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded)
        {
            FailedToShow?.Invoke("The ad is not loaded.");
            return;
        }
        if (!provider.Play(AdVideoKind.Rewarded, () => UserEarnedReward?.Invoke(Reward), () => Closed?.Invoke()))
        {
            FailedToShow?.Invoke("Another ad is showing.");
            return;
        }
        _loaded = false;
        Opening?.Invoke();
    }
}

/// <summary>A loaded app-open ad of the desktop provider.</summary>
internal sealed class DesktopAppOpenAd(DesktopAdsProvider provider) : IAppOpenAd
{
    private bool _shown;

    public event Action? Dismissed;
    public event Action<string>? FailedToPresent;
    public event Action? Presented;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;

    public void Show()
    {
        if (_shown)
        {
            FailedToPresent?.Invoke("The ad was shown already.");
            return;
        }
        if (!provider.Play(AdVideoKind.AppOpen, null, () => Dismissed?.Invoke()))
        {
            FailedToPresent?.Invoke("Another ad is showing.");
            return;
        }
        _shown = true;
        Presented?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(new AdValue("USD", 0));
    }
}

/// <summary>The desktop has no mediation networks: the suite says so in the log and closes.</summary>
internal sealed class DesktopMediationTestSuite(DesktopAdsProvider provider) : IMediationTestSuite
{
    public event Action? Dismissed;

    public void SetRequest(AdRequest request) { }

    public void Show()
    {
        Log.Info($"Mediation test suite: the desktop ads provider serves every unit itself (fill {provider.Fill}).");
        provider.Later(() => Dismissed?.Invoke());
    }
}
