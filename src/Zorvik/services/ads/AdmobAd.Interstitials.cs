using Zorvik.Ads;
using Zorvik.Engine;
using Zorvik.Platform.Services;

/// <summary>
/// The interstitial slots: the main one the game shows after a level end or a defeat, and the
/// open, lose and checkpoint slots, each loaded only when its request is called.
/// </summary>
public sealed partial class AdmobAd
{
    public void RequestInterstitial() => interstitial = RequestSlot(interstitial, OnMainInterstitialFailed, OnMainInterstitialClosed);

    public void RequestInterstitialOpen() => interstitialOpen = RequestSlot(interstitialOpen, LogInterstitialFailed, static () => { });

    /// <summary>Requests the open slot for a run whose app-open draw is forced to show.</summary>
    public void RequestPopupOpenFirst()
    {
        openRandom = 0;
        RequestInterstitialOpen();
    }

    public void RequestInterstitialLose() => interstitialLose = RequestSlot(interstitialLose, LogInterstitialFailed, static () => { });

    public void RequestInterstitialOther() => interstitialOther = RequestSlot(interstitialOther, LogInterstitialFailed, static () => { });

    /// <summary>Destroys the slot's old ad and starts loading a new one; every slot logs the same lines.</summary>
    private IInterstitialAd RequestSlot(IInterstitialAd? previous, Action<string> onFailed, Action onClosed)
    {
        previous?.Destroy();
        var fresh = Provider!.CreateInterstitial(IsTest ? testInterstitialUnitId : popup_mediaton);
        fresh.Loaded += OnMain(static () => Log.Info("HandleInterstitialLoaded event received"));
        fresh.FailedToLoad += OnMain(onFailed);
        fresh.Opening += OnMain(static () => Log.Info("HandleInterstitialOpened event received"));
        fresh.Closed += OnMain(() =>
        {
            Log.Info("HandleInterstitialClosed event received");
            onClosed();
        });
        fresh.Load(CreateAdRequest());
        return fresh;
    }

    private static void LogInterstitialFailed(string message) => Log.Info("HandleInterstitialFailedToLoad event received with message: " + message);

    /// <summary>One request is tried at most four times in a row; then none until a close or a restart.</summary>
    private void OnMainInterstitialFailed(string message)
    {
        countPopupWin++;
        if (countPopupWin > MaxInterstitialRetries) countPopupWin = 0;
        else RequestInterstitial();
        LogInterstitialFailed(message);
    }

    private void OnMainInterstitialClosed()
    {
        countPopupWin = 0;
        RequestInterstitial();
    }

    private static bool IsLoaded(IInterstitialAd? slot) => slot is not null && slot.IsLoaded();

    /// <summary>The main interstitial, when one is loaded; else nothing, and the caller goes on.</summary>
    public void ShowInterstitial()
    {
        if (!IsLoaded(interstitial)) return;
        interstitial!.Show();
        Analytics.Current.LogEvent("popup_show");
    }

    public void ShowInterstitialOpen(Action adClosed, Action callBack)
    {
        if (openRandom != 0)
        {
            callBack();
            return;
        }
        if (!IsLoaded(interstitialOpen))
        {
            callBack();
            Analytics.Current.LogEvent("popup_fail_open");
            Log.Info("Interstitial is not ready yet");
            return;
        }
        // Attached before the show, so a close an SDK reports from inside Show is not missed.
        interstitialOpen!.Closed += OnMain(adClosed);
        interstitialOpen.Show();
        Analytics.Current.LogEvent("popup_show_open");
    }

    /// <summary>The lose slot; the level number is not used.</summary>
    public void ShowInterstitialLose(int level)
    {
        if (IsLoaded(interstitialLose)) interstitialLose!.Show();
    }

    public void ShowInterstitialOther()
    {
        if (IsLoaded(interstitialOther)) interstitialOther!.Show();
    }

    /// <summary>
    /// The checkpoint's ad, then <paramref name="adClosed"/> when it closes. Should the slot have
    /// lost its ad since the caller asked <see cref="IsPopupCPLoaded"/>, the handler runs at once:
    /// the checkpoint waits on it behind its loading overlay.
    /// </summary>
    public void ShowInterstitialOtherCallback(Action adClosed)
    {
        ArgumentNullException.ThrowIfNull(adClosed);
        if (!IsLoaded(interstitialOther))
        {
            adClosed();
            return;
        }
        interstitialOther!.Closed += OnMain(adClosed);
        interstitialOther.Show();
    }

    /// <summary>True when the checkpoint slot was requested and holds a loaded ad.</summary>
    public bool IsPopupCPLoaded() => IsLoaded(interstitialOther);
}
