using Zorvik.Engine;
using Zorvik.Platform.Services;

/// <summary>
/// The start-up of the analytics and remote-configuration service, once per app run: collection
/// on, a 30-minute inactivity timeout, then this run's one remote-configuration fetch. It sits
/// on the kept object of the remote-configuration manager, so a second boot does not fetch again.
/// </summary>
public sealed class AnalyticsStartup : Component
{
    public static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    protected override void Start()
    {
        Analytics.Current.SetAnalyticsCollectionEnabled(true);
        Analytics.Current.SetSessionTimeoutDuration(SessionTimeout);
        RemoteConfigManager.Instance?.FetchDataAsync();
    }

    /// <summary>The kept object with the manager, its companion and this start-up, unless one is already there.</summary>
    internal static void EnsureStarted(Runtime runtime)
    {
        if (RemoteConfigManager.Instance is not null) return;
        var go = new GameObject(runtime, "RemoteConfigManager");
        go.AddComponent<RemoteConfigManager>();
        go.AddComponent<RemoteConfigManagerWait>();
        go.AddComponent<AnalyticsStartup>();
        GameObject.DontDestroyOnLoad(go);
    }
}
