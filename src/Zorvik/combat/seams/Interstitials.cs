using Zorvik.Engine;
using Zorvik.Platform;

namespace Zorvik.Seams;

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
public sealed class LoggedInterstitials : IInterstitials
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
    private static readonly RuntimeLocal<IInterstitials> Slot = new(static () => new LoggedInterstitials());

    public static IInterstitials Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
