using Zorvik.Platform;

/// <summary>
/// The remote configuration's server version as the new-version check reads it. Until the
/// remote configuration is fetched for real, no version is known: 0, so the check never holds
/// the boot.
/// </summary>
public interface IServerVersion
{
    /// <summary>The newest app version the server announces; 0 while none is known.</summary>
    int Version { get; }
}

public sealed class NoServerVersion : IServerVersion
{
    public int Version => 0;
}

public static class ServerVersion
{
    private static readonly RuntimeLocal<IServerVersion> Slot = new(static () => new NoServerVersion());

    public static IServerVersion Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}

/// <summary>
/// The app-open advertisement the boot may show before its last switch. Both callbacks lead on:
/// <paramref name="closed"/> when the ad was shown and dismissed, <paramref name="fallback"/> when
/// there was none to show.
/// </summary>
public interface IBootAppOpenAd
{
    void ShowAdIfAvailable(Action closed, Action fallback);
}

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
