namespace Zorvik.Platform.Services;

/// <summary>
/// The app-open advertisement the boot may show before its last switch. Both callbacks lead on:
/// <paramref name="closed"/> when the ad was shown and dismissed, <paramref name="fallback"/> when
/// there was none to show.
/// </summary>
public interface IBootAppOpenAd
{
    void ShowAdIfAvailable(Action closed, Action fallback);
}

/// <summary>
/// The app-open ad is a phone's alone: the desktop boot shows none and goes straight on, so
/// this place stays empty there by design, and is not reported as missing.
/// </summary>
public static class AppOpenAd
{
    private static readonly RuntimeLocal<IBootAppOpenAd?> Slot = new();

    /// <summary>The platform's app-open ad; null where the game shows none (the desktop), and the boot goes straight on.</summary>
    public static IBootAppOpenAd? Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
