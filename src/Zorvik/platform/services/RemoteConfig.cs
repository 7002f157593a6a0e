namespace Zorvik.Platform.Services;

/// <summary>How the latest fetch of the remote configuration ended.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

/// <summary>
/// The remote-configuration service: fetch the server's parameters, then activate them, then
/// read each by name as a double. A parameter the server does not define reads as 0. The
/// tasks complete on a worker thread; the game hands their continuations to the main thread.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>Asks the server, unless a fetch younger than <paramref name="cacheExpiration"/> already succeeded.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    LastFetchStatus LastFetchStatus { get; }

    /// <summary>Why the latest fetch failed, for the log; null unless it did.</summary>
    string? LastFetchFailureReason { get; }

    /// <summary>Makes the fetched values the ones read; true when that changed them.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of <paramref name="name"/>; 0 when the server does not define it.</summary>
    double GetValue(string name);
}

/// <summary>Where no service was put in place (headless runs): every fetch fails at once, as offline.</summary>
public sealed class NoRemoteConfig : IRemoteConfig, IStandIn
{
    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    public string? LastFetchFailureReason { get; private set; }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        LastFetchStatus = LastFetchStatus.Failure;
        LastFetchFailureReason = "no remote configuration service in this run";
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync() => Task.FromResult(false);

    public double GetValue(string name) => 0;
}

public static class RemoteConfig
{
    public static readonly ServiceSlot<IRemoteConfig> Slot = new("remote configuration", static () => new NoRemoteConfig());

    public static IRemoteConfig Current
    {
        get => Slot.Current;
        set => Slot.Current = value;
    }
}
