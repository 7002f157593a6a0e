using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Ulity;

/// <summary>
/// Fetches the tuning parameters from the remote-configuration service once per start and
/// copies them into the store, where every feature reads its own key with its own fallback.
/// Nothing waits for it: a reader before the fetch is applied sees an earlier run's values.
/// The fetch runs in the service; both continuations come back to the main thread, so the
/// fields and the store are only ever written there. A failed fetch writes nothing.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    private static readonly RuntimeLocal<RemoteConfigManager?> Current = new();

    /// <summary>The active manager; null while none is.</summary>
    public static RemoteConfigManager? Instance => Current.Value is { IsDestroyed: false } manager ? manager : null;

    /// <summary>The server's "Version"; memory only, 0 until a fetch has been applied in this run.</summary>
    public int serverVersion;

    public int DamageEnemy, HPBossSpider, HPBossDesert, DmgBossSpider, DmgBossDesert, typeAds, popupOpen, popupOpenRandom, TutMenu, CheckPointStatus;
    public float TimeLoad;

    protected override void OnEnable() => Current.Value = this;

    /// <summary>Asks the service for the server's values, never a cached copy; the pending task is returned.</summary>
    public Task FetchDataAsync()
    {
        var runtime = GameObject.Runtime;
        var service = RemoteConfig.Current;
        var fetch = service.FetchAsync(TimeSpan.Zero);
        fetch.ContinueWith(t => runtime.Post(() => FetchComplete(t, service)), TaskContinuationOptions.ExecuteSynchronously);
        return fetch;
    }

    /// <summary>On the main thread once the fetch ended; the task's own cancelled and faulted flags do not matter, only the service's status.</summary>
    public void FetchComplete(Task fetchTask) => FetchComplete(fetchTask, RemoteConfig.Current);

    private void FetchComplete(Task fetchTask, IRemoteConfig service)
    {
        _ = fetchTask.Exception; // observed, so a faulted fetch is not reported again as unobserved
        switch (service.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                var runtime = GameObject.Runtime;
                service.ActivateAsync().ContinueWith(_ => runtime.Post(() => Apply(service)), TaskContinuationOptions.ExecuteSynchronously);
                break;
            case LastFetchStatus.Failure:
                Log.Info($"Remote configuration not fetched: {service.LastFetchFailureReason}");
                break;
        }
    }

    /// <summary>Reads every parameter in the table's order, fills the fields, then writes every key, changed or not.</summary>
    private void Apply(IRemoteConfig service)
    {
        var kept = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var parameter in RemoteParameter.ReadOrder)
        {
            var value = parameter.Convert(service.GetValue(parameter.Name));
            if (parameter.Key is { } key) kept[key] = value;
            else serverVersion = (int)value;
        }

        DamageEnemy = (int)kept[KEY.DAMAGE_ENEMY];
        HPBossSpider = (int)kept[KEY.HP_BOSS_SPIDER];
        HPBossDesert = (int)kept[KEY.HP_BOSS_DESERT];
        DmgBossSpider = (int)kept[KEY.DAMAGE_BOSS_SPIDER];
        DmgBossDesert = (int)kept[KEY.DAMAGE_BOSS_DESERT];
        typeAds = (int)kept[KEY.TYPEADS];
        popupOpen = (int)kept[KEY.POPUPOPEN];
        popupOpenRandom = (int)kept[KEY.POPUPOPENRANDOM];
        TutMenu = (int)kept[KEY.TUTMENUSERVER];
        CheckPointStatus = (int)kept[KEY.CHECKPOINTSTATUS];
        TimeLoad = (float)kept[KEY.TIMELOAD];

        // One commit for all of them: one disk sync instead of one per key, and never half a configuration.
        Prefs.InTransaction(() =>
        {
            foreach (string key in RemoteParameter.WriteOrder)
            {
                if (kept[key] is float f) Prefs.SetFloat(key, f);
                else Prefs.SetInt(key, (int)kept[key]);
            }
        });
        Log.Info($"Remote configuration applied: server version {serverVersion}.");
    }
}

/// <summary>A second scene object that only publishes itself while active; nothing else uses it.</summary>
public sealed class RemoteConfigManagerWait : Component
{
    private static readonly RuntimeLocal<RemoteConfigManagerWait?> Current = new();

    public static RemoteConfigManagerWait? Instance => Current.Value is { IsDestroyed: false } wait ? wait : null;

    protected override void OnEnable() => Current.Value = this;
}
