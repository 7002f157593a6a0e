using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Tests.Data;

/// <summary>A clock the test moves by hand.</summary>
internal sealed class ManualClock(DateTime start) : ITamperResistantClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}

/// <summary>A store (in memory unless given another) that also records the keys written, in order.</summary>
internal sealed class RecordingStore(IKeyValueStore? inner = null) : IKeyValueStore
{
    private readonly IKeyValueStore _inner = inner ?? new InMemoryKeyValueStore();

    public List<string> Writes { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value) { Writes.Add(key); _inner.SetInt(key, value); }
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) { Writes.Add(key); _inner.SetFloat(key, value); }
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetString(string key, string value) { Writes.Add(key); _inner.SetString(key, value); }
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) { Writes.Add(key); _inner.DeleteKey(key); }
    public void DeleteAll() => _inner.DeleteAll();
    public void InTransaction(Action writes) { Batches++; _inner.InTransaction(writes); }

    /// <summary>How many units of writes were committed together (or tried).</summary>
    public int Batches { get; private set; }

    public void Dispose() => _inner.Dispose();
}

/// <summary>
/// A headless game with a recording in-memory store and a hand-moved clock (a Monday noon
/// by default), where the data manager can be started on the shipped tables or on others.
/// </summary>
internal sealed class DataTestHost : IDisposable
{
    public static readonly DateTime Monday = new(2024, 6, 3, 12, 0, 0, DateTimeKind.Local);

    public DataTestHost(RecordingStore? store = null)
    {
        Store = store ?? new RecordingStore();
        Host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true, Store = Store });
        Clock = new ManualClock(Monday);
        PlatformServices.Clock = Clock;
    }

    public HeadlessHost Host { get; }
    public RecordingStore Store { get; }
    public ManualClock Clock { get; }
    public Runtime Runtime => Host.Runtime;

    /// <summary>The folder of the tables shipped with the game, as copied next to the tests.</summary>
    public static string ShippedTables => Path.Combine(AppContext.BaseDirectory, "content", "tables");

    public DataManager StartData(Action<DataManager>? configure = null) =>
        new GameObject("DataManager").AddComponent<DataManager>(configure);

    public bool Logged(string text) => Runtime.Log.Contains(text);

    public void Dispose() => Host.Dispose();
}
