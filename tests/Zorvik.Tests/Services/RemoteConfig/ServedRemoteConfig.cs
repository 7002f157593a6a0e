/*
 * Answers remote-configuration calls from memory, so tests need no network or waiting. The status
 * stays Pending until a fetch is made, then takes the value given at construction, and the failure
 * reason follows from it. Fetches and reads are noted in call order.
 */
using Zorvik.Platform.Services;

namespace Zorvik.Tests.Services.RemoteConfig;

/// <summary>A remote-configuration service that serves the test's values at once, or fails, and notes every parameter read.</summary>
internal sealed class ServedRemoteConfig(IReadOnlyDictionary<string, double>? values, LastFetchStatus status = LastFetchStatus.Success) : IRemoteConfig
{
    public static ServedRemoteConfig Offline() => new(null, LastFetchStatus.Failure);

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    public string? LastFetchFailureReason => LastFetchStatus == LastFetchStatus.Failure ? "offline in the test" : null;

    public List<TimeSpan> Fetches { get; } = new();

    public List<string> Reads { get; } = new();

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Fetches.Add(cacheExpiration);
        LastFetchStatus = status;
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync() => Task.FromResult(true);

    public double GetValue(string name)
    {
        Reads.Add(name);
        // A missing name and a null table, as in Offline, both read as 0.
        return values?.GetValueOrDefault(name) ?? 0;
    }
}
