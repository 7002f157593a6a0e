/*
 * Sends reminders through DesktopLocalNotifications and FreedesktopNotifications over a real D-Bus
 * connection and checks what arrives, or what the log says when nobody answers. PrivateSessionBus
 * starts a daemon and gives its address, which the presenter and FakeNotificationServer both
 * connect to. The bus therefore has to start first, and the server must own its name before a
 * reminder is sent. Time comes from a local variable the tests move forward, while delivery itself
 * is asynchronous and is awaited by polling with a ten-second limit.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;
using Zorvik.Desktop.Services;
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Tests.Services;

/// <summary>
/// A private session bus of the test's own (dbus-daemon, ended with the test) with a small
/// notification server on it, so the game's reminders are seen arriving as a desktop's
/// notification server would see them.
/// </summary>
public sealed class FreedesktopNotificationsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zorvik-dbus-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Owns the notification service's name on the bus and notes every Notify call.</summary>
    private sealed class FakeNotificationServer : IPathMethodHandler, IDisposable
    {
        private readonly DBusConnection _connection;

        private FakeNotificationServer(DBusConnection connection) => _connection = connection;

        /// <summary>
        /// Filled by the D-Bus handler while the test polls it, so both sides lock this list around
        /// their access.
        /// </summary>
        public List<(string App, string Title, string Body, byte Urgency, string Channel)> Received { get; } = new();

        public string Path => FreedesktopNotifications.ObjectPath;
        public bool HandlesChildPaths => false;

        public static async Task<FakeNotificationServer> Start(string address)
        {
            var connection = new DBusConnection(address);
            await connection.ConnectAsync();
            var server = new FakeNotificationServer(connection);
            // The handler is registered before the name is requested, so a call sent to the
            // service name finds it in place.
            connection.AddMethodHandler(server);
            await connection.RequestNameAsync(FreedesktopNotifications.ServiceName);
            return server;
        }

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            // Accepts just the Notify call with this exact argument signature. A presenter that
            // sent other types would get an error reply instead of being misread below.
            if (context.Request.MemberAsString != "Notify" || context.Request.SignatureAsString != "susssasa{sv}i")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            // The body has to be read in signature order. The values that are not kept, such as
            // the number after the app name, are still read to move the reader on to the next
            // argument.
            var reader = context.Request.GetBodyReader();
            string app = reader.ReadString();
            reader.ReadUInt32();
            reader.ReadString();
            string title = reader.ReadString(), body = reader.ReadString();
            reader.ReadArrayOfString();
            var hints = reader.ReadDictionaryOfStringToVariantValue();
            reader.ReadInt32();
            // Both hints are required: a missing key throws here, so the call is not recorded and
            // the test fails.
            lock (Received) Received.Add((app, title, body, hints["urgency"].GetByte(), hints["x-zorvik-channel"].GetString()));
            // The caller waits for a reply holding one unsigned integer, which the "u" signature
            // declares; the test does not check the number.
            using var writer = context.CreateReplyWriter("u");
            writer.WriteUInt32(7);
            context.Reply(writer.CreateMessage());
            return ValueTask.CompletedTask;
        }

        public void Dispose() => _connection.Dispose();
    }

    /// <summary>A bus daemon of our own; its address, and it ends when disposed.</summary>
    private sealed class PrivateSessionBus : IDisposable
    {
        private readonly Process _daemon;

        private PrivateSessionBus(Process daemon, string address)
        {
            _daemon = daemon;
            Address = address;
        }

        public string Address { get; }

        /// <summary>
        /// The first of these paths that exists, or null, in which case the tests skip themselves.
        /// </summary>
        public static string? DaemonPath => new[] { "/usr/bin/dbus-daemon", "/bin/dbus-daemon", "/usr/local/bin/dbus-daemon" }.FirstOrDefault(File.Exists);

        public static PrivateSessionBus Start()
        {
            // With --nofork the started process is the daemon itself, so killing it in Dispose
            // ends the bus. The address is printed to standard output, which is redirected to be
            // read here.
            var daemon = Process.Start(new ProcessStartInfo(DaemonPath!, "--session --nofork --nopidfile --print-address=1")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            var line = daemon.StandardOutput.ReadLineAsync();
            // Covers both a daemon that stays silent for ten seconds and one that exits at once,
            // where the line read is null.
            if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(line.Result))
            {
                // Killed before its error output is read, because ReadToEnd would otherwise wait
                // for as long as the daemon keeps the stream open.
                daemon.Kill();
                throw new InvalidOperationException("dbus-daemon printed no address within 10 s: " + daemon.StandardError.ReadToEnd());
            }
            return new PrivateSessionBus(daemon, line.Result.Trim());
        }

        public void Dispose()
        {
            if (!_daemon.HasExited) _daemon.Kill();
            _daemon.WaitForExit(5000);
            _daemon.Dispose();
        }
    }

    [SkippableFact]
    public async Task A_reminder_that_comes_due_arrives_at_the_session_bus_notification_server_with_its_title_and_text()
    {
        Skip.If(PrivateSessionBus.DaemonPath is null, "dbus-daemon is not installed (the Debian package dbus); .ci/run installs it");
        // The using variables are disposed in reverse order, so the service, host, presenter and
        // server are gone before the bus is killed.
        using var bus = PrivateSessionBus.Start();
        using var server = await FakeNotificationServer.Start(bus.Address);
        using var presenter = new FreedesktopNotifications(bus.Address);
        var store = new SqliteKeyValueStore(Path.Combine(_folder, "profile.db"));
        using var host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true, Store = store });
        var now = new DateTime(2026, 12, 31, 20, 0, 0, DateTimeKind.Utc);
        // The clock is a lambda over the local variable, so assigning a new value to it moves the
        // service's time. With the timer check off, reminders go out just when DeliverDue is
        // called.
        using var service = new DesktopLocalNotifications(host.Runtime, store, presenter, () => now, checkOnTimer: false);
        service.RegisterNotificationChannel(new NotificationChannel("energy_id", "Default Channel", NotificationImportance.High, "Generic notifications", true));
        service.SendNotification(new LocalNotification("Full Energy", "Let's go Fighting 👊 <now> & again", now.AddHours(3), null, "icon_0"), "energy_id");

        // The reminder is due at 23:00 and the clock says 20:00, so nothing is delivered; after
        // three hours are added, the due time is reached exactly and counts as due.
        Assert.Equal(0, service.DeliverDue());
        now = now.AddHours(3);
        Assert.Equal(1, service.DeliverDue());

        // DeliverDue returns before the message has crossed the bus, so the arrival is polled for.
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(10))
        {
            lock (server.Received) if (server.Received.Count > 0) break;
            await Task.Delay(20);
        }
        // The body arrives with its angle brackets and ampersand escaped as markup, while the
        // emoji passes through unchanged.
        lock (server.Received)
            Assert.Equal([("Zorvik", "Full Energy", "Let's go Fighting 👊 &lt;now&gt; &amp; again", (byte)1, "energy_id")], server.Received);
        // Steps the host before the log is checked, so that a failure handed back to the game's
        // loop has a chance to appear there.
        host.Step();
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [SkippableFact]
    public async Task A_bus_without_a_notification_server_fails_the_reminder_and_the_game_says_so_in_its_log()
    {
        Skip.If(PrivateSessionBus.DaemonPath is null, "dbus-daemon is not installed (the Debian package dbus); .ci/run installs it");
        using var bus = PrivateSessionBus.Start();
        using var presenter = new FreedesktopNotifications(bus.Address);
        // Nobody owns the service name on this bus, so the daemon answers with an error, which the
        // presenter passes on to its caller.
        await Assert.ThrowsAsync<DBusErrorReplyException>(() => presenter.Show(new DueNotification("energy_id", "Full Energy", "x", "icon_0")));

        using var host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true, Store = new SqliteKeyValueStore(Path.Combine(_folder, "profile.db")) });
        var now = new DateTime(2026, 12, 31, 20, 0, 0, DateTimeKind.Utc);
        using var service = new DesktopLocalNotifications(host.Runtime, (SqliteKeyValueStore)host.Runtime.Store, presenter, () => now, checkOnTimer: false);
        service.RegisterNotificationChannel(new NotificationChannel("energy_id", "Default Channel", NotificationImportance.High, "Generic notifications", true));
        // Due at the current time, so the first DeliverDue takes it. It counts as 1 even though
        // showing it fails later.
        service.SendNotification(new LocalNotification("Full Energy", "x", now, null, "icon_0"), "energy_id");
        Assert.Equal(1, service.DeliverDue());

        var deadline = Stopwatch.StartNew();
        // Stepping inside the loop matters, because the failure arrives asynchronously and the
        // game has to run for it to reach the log.
        while (!host.Runtime.Log.Contains("Reminder \"Full Energy\" could not be shown") && deadline.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
            await Task.Delay(10);
        }
        Assert.True(host.Runtime.Log.Contains("Reminder \"Full Energy\" could not be shown"));
    }
}
