using System.Net;
using System.Threading;
using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>
/// The desktop's remote configuration: a GET of a <see cref="RemoteConfigDocument"/> from an
/// http(s) address, or a read of a local file, in the background. No source, no answer within
/// the timeout, a status other than success, a body over the size cap or a malformed document
/// is a failed fetch with its reason: the values held stay as they were. Fetched values are
/// read only once activated, as on the phone.
/// </summary>
public sealed class HttpRemoteConfig : IRemoteConfig, IDisposable
{
    /// <summary>How long a fetch may take, answer and body together.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private readonly RemoteConfigSource? _source;
    private readonly HttpClient _http;
    private readonly TimeSpan _timeout;
    private readonly Func<DateTime> _utcNow;
    private readonly Action<LogLevel, string> _log;
    private readonly object _gate = new();
    private IReadOnlyDictionary<string, double>? _fetched;
    private IReadOnlyDictionary<string, double> _active = new Dictionary<string, double>();
    private DateTime? _lastSuccessUtc;
    private LastFetchStatus _status = LastFetchStatus.Pending;
    private string? _failure;

    /// <param name="source">Where to fetch from; null fails every fetch, as a machine offline.</param>
    /// <param name="log">Told of parameters left out of a document (from a worker thread).</param>
    public HttpRemoteConfig(RemoteConfigSource? source, Action<LogLevel, string> log, TimeSpan? timeout = null, Func<DateTime>? utcNow = null)
    {
        _source = source;
        _log = log;
        _timeout = timeout ?? DefaultTimeout;
        _utcNow = utcNow ?? (static () => DateTime.UtcNow);
        // One plain GET: no cookies kept, a few redirects at most (never from https down to http).
        _http = new HttpClient(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = RemoteConfigDocument.MaxBytes,
        };
    }

    /// <summary>Where this service fetches from; null when nothing is configured.</summary>
    public RemoteConfigSource? Source => _source;

    public LastFetchStatus LastFetchStatus
    {
        get { lock (_gate) return _status; }
    }

    public string? LastFetchFailureReason
    {
        get { lock (_gate) return _failure; }
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (_gate)
        {
            if (cacheExpiration > TimeSpan.Zero && _lastSuccessUtc is { } last && _utcNow() - last < cacheExpiration)
            {
                _status = LastFetchStatus.Success;
                return Task.CompletedTask;
            }
            _status = LastFetchStatus.Pending;
            _failure = null;
        }
        return Task.Run(FetchOnce);
    }

    private async Task FetchOnce()
    {
        string? error;
        RemoteConfigDocument.Result? document = null;
        try
        {
            using var cancel = new CancellationTokenSource(_timeout);
            var (body, readError) = _source switch
            {
                null => (null, "no remote configuration address is configured"),
                { Address: { } address } => await Download(address, cancel.Token).ConfigureAwait(false),
                { File: { } file } => await ReadFile(file, cancel.Token).ConfigureAwait(false),
                _ => (null, "no remote configuration address is configured"),
            };
            error = readError;
            if (body is not null)
            {
                document = RemoteConfigDocument.Parse(body.Value);
                error = document.Error;
            }
        }
        catch (OperationCanceledException)
        {
            error = $"no complete answer within {_timeout.TotalSeconds:0.###} s";
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            error = ex.Message;
        }

        lock (_gate)
        {
            if (document?.Values is { } values)
            {
                _fetched = values;
                _lastSuccessUtc = _utcNow();
                _status = LastFetchStatus.Success;
            }
            else
            {
                _status = LastFetchStatus.Failure;
                _failure = _source is null ? error : $"{_source}: {error}";
            }
        }
        if (document is { Values: not null, Ignored.Count: > 0 } kept)
            _log(LogLevel.Warning, $"Remote configuration: {kept.Ignored.Count} parameter(s) without a finite number read as 0: {Shown(kept.Ignored)}.");
    }

    private async Task<(ReadOnlyMemory<byte>? Body, string? Error)> Download(Uri address, CancellationToken cancel)
    {
        using var response = await _http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
            return (null, $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
        if (response.Content.Headers.ContentLength > RemoteConfigDocument.MaxBytes)
            return (null, $"the document is larger than {RemoteConfigDocument.MaxBytes} bytes");
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        return await ReadCapped(stream, cancel).ConfigureAwait(false);
    }

    private static async Task<(ReadOnlyMemory<byte>? Body, string? Error)> ReadFile(string path, CancellationToken cancel)
    {
        if (!File.Exists(path)) return (null, "the file does not exist");
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, useAsync: true);
        return await ReadCapped(stream, cancel).ConfigureAwait(false);
    }

    /// <summary>Reads at most one byte past the cap, so a huge or endless body costs no more than that.</summary>
    private static async Task<(ReadOnlyMemory<byte>? Body, string? Error)> ReadCapped(Stream stream, CancellationToken cancel)
    {
        var buffer = new byte[RemoteConfigDocument.MaxBytes + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(total), cancel).ConfigureAwait(false)) > 0) total += read;
        return total > RemoteConfigDocument.MaxBytes
            ? (null, $"the document is larger than {RemoteConfigDocument.MaxBytes} bytes")
            : (buffer.AsMemory(0, total), null);
    }

    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null) return Task.FromResult(false);
            bool changed = !_fetched.OrderBy(p => p.Key, StringComparer.Ordinal).SequenceEqual(_active.OrderBy(p => p.Key, StringComparer.Ordinal));
            _active = _fetched;
            _fetched = null;
            return Task.FromResult(changed);
        }
    }

    public double GetValue(string name)
    {
        lock (_gate) return _active.GetValueOrDefault(name);
    }

    // Names come from the server: a few, cut short, control characters escaped.
    private static string Shown(IReadOnlyList<string> names)
    {
        static string One(string n) => "\"" + string.Concat(n.Take(40).Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString())) + (n.Length > 40 ? "...\"" : "\"");
        string shown = string.Join(", ", names.Take(5).Select(One));
        return names.Count > 5 ? shown + $" and {names.Count - 5} more" : shown;
    }

    public void Dispose() => _http.Dispose();
}
