using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>
/// The interstitial videos a level asks for: after a level end or a defeat, and the
/// checkpoint's own slot. The advertising controller takes this place.
/// </summary>
public interface IInterstitials
{
    void ShowInterstitial();

    /// <summary>True when the checkpoint slot holds a loaded ad.</summary>
    bool IsPopupCPLoaded();

    /// <summary>Shows the checkpoint's ad and runs <paramref name="adClosed"/> when it is closed.</summary>
    void ShowInterstitialOtherCallback(Action adClosed);
}

/// <summary>No advertising service: requests are logged, and the checkpoint slot is never loaded.</summary>
public sealed class LoggedInterstitials : IInterstitials, IStandIn
{
    public int Requested { get; private set; }

    public void ShowInterstitial()
    {
        Requested++;
        Log.Info("Interstitial requested");
    }

    public bool IsPopupCPLoaded() => false;

    public void ShowInterstitialOtherCallback(Action adClosed) => adClosed();
}

public static class Interstitials
{
    public static readonly ServiceSlot<IInterstitials> Slot = new("interstitials", static () => new LoggedInterstitials());

    public static IInterstitials Current
    {
        get => Slot.Current;
        set => Slot.Current = value;
    }
}
