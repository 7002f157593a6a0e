using Zorvik.Engine;
using System.Threading;
using Zorvik.Platform.Services;
using Zorvik.Tests.Data;

namespace Zorvik.Tests.Services.RemoteConfig;

/// <summary>
/// One start of the game as far as the remote configuration goes: a headless runtime over a
/// profile database in <paramref name="folder"/>, the desktop's service fetching from
/// <paramref name="source"/>, and the kept manager whose start-up fetches once.
/// </summary>
internal sealed class RemoteConfigGame : IDisposable
{
    public const string Applied = "Remote configuration applied", NotFetched = "Remote configuration not fetched";

    public RemoteConfigGame(string folder, RemoteConfigSource? source, TimeSpan? timeout = null)
    {
        Store = new RecordingStore(new SqliteKeyValueStore(Path.Combine(folder, "profile.db")));
        Host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true, Store = Store });
        Service = new HttpRemoteConfig(source, (level, text) => Host.Runtime.Post(() => Host.Runtime.Log.Write(level, text)), timeout);
        global::Zorvik.Platform.Services.RemoteConfig.Current = Service;
        AnalyticsStartup.EnsureStarted(Host.Runtime);
    }

    public static RemoteConfigSource Http(Uri address) => RemoteConfigSource.Parse(address.ToString(), "/").Source!;

    public HeadlessHost Host { get; }
    public RecordingStore Store { get; }
    public HttpRemoteConfig Service { get; }
    public RemoteConfigManager Manager => RemoteConfigManager.Instance!;

    /// <summary>
    /// Steps frames until this start's fetch has been applied or given up; fails after a minute of
    /// wall clock, long enough for a machine whose thread pool is starved by a busy test run.
    /// </summary>
    public bool Settle()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            Host.Step();
            if (Host.Runtime.Log.Contains(Applied)) return true;
            if (Host.Runtime.Log.Contains(NotFetched)) return false;
            Thread.Sleep(2);
        }
        throw new TimeoutException("the remote configuration fetch neither applied nor failed within 60 s");
    }

    public void Dispose()
    {
        Service.Dispose();
        Host.Dispose();
    }
}
