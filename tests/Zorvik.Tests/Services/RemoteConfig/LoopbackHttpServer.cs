using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Zorvik.Tests.Services.RemoteConfig;

/// <summary>
/// A small HTTP server on 127.0.0.1 at a port the system picks, for one test: it answers at most
/// <see cref="MaxRequests"/> requests with what <c>respond</c> writes, and stops by itself after
/// <see cref="Lifetime"/> or when disposed. Nothing goes to any other address.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    public const int MaxRequests = 8;
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(90);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(Lifetime);
    private readonly Func<Stream, CancellationToken, Task> _respond;
    private readonly Task _serving;
    private int _requests;

    private LoopbackHttpServer(Func<Stream, CancellationToken, Task> respond)
    {
        _respond = respond;
        _listener.Start();
        _serving = Task.Run(Serve);
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json");

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Answers 200 with <paramref name="json"/>.</summary>
    public static LoopbackHttpServer Json(string json) => Answer(200, "OK", json);

    public static LoopbackHttpServer Answer(int status, string reason, string body) => new((stream, cancel) => Write(stream, status, reason, Encoding.UTF8.GetBytes(body), cancel));

    /// <summary>Waits <paramref name="delay"/> before answering (or until the server stops).</summary>
    public static LoopbackHttpServer Slow(TimeSpan delay, string json) => new(async (stream, cancel) =>
    {
        await Task.Delay(delay, cancel);
        await Write(stream, 200, "OK", Encoding.UTF8.GetBytes(json), cancel);
    });

    /// <summary>A body of <paramref name="bytes"/> bytes, sent without a length (chunked) when <paramref name="announced"/> is false.</summary>
    public static LoopbackHttpServer Huge(int bytes, bool announced) => new(async (stream, cancel) =>
    {
        var filler = Encoding.ASCII.GetBytes("{\"Version\":12," + new string(' ', 16 * 1024));
        if (announced)
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {bytes}\r\nConnection: close\r\n\r\n"), cancel);
            for (int sent = 0; sent < bytes; sent += filler.Length) await stream.WriteAsync(filler.AsMemory(0, Math.Min(filler.Length, bytes - sent)), cancel);
            return;
        }
        await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n"), cancel);
        for (int sent = 0; sent < bytes; sent += filler.Length)
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"{filler.Length:x}\r\n"), cancel);
            await stream.WriteAsync(filler, cancel);
            await stream.WriteAsync("\r\n"u8.ToArray(), cancel);
        }
        await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), cancel);
    });

    /// <summary>An address on this machine where nothing listens: the port was just let go.</summary>
    public static Uri DeadAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/config.json");
    }

    private static async Task Write(Stream stream, int status, string reason, byte[] body, CancellationToken cancel)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {reason}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), cancel);
        await stream.WriteAsync(body, cancel);
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested && Requests < MaxRequests)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            Interlocked.Increment(ref _requests);
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        var stream = client.GetStream();
                        await ReadRequest(stream, _stop.Token);
                        await _respond(stream, _stop.Token);
                    }
                    catch (Exception ex) when (ex is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
                    {
                        // The client went away (a timeout, a size cap): that is what some tests ask for.
                    }
                }
            });
        }
    }

    /// <summary>Reads up to the blank line that ends the request's headers.</summary>
    private static async Task ReadRequest(Stream stream, CancellationToken cancel)
    {
        var seen = new List<byte>();
        var one = new byte[1];
        while (seen.Count < 16 * 1024 && await stream.ReadAsync(one, cancel) == 1)
        {
            seen.Add(one[0]);
            if (seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n') return;
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _serving.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        _stop.Dispose();
    }
}
