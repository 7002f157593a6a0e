using Tmds.DBus.Protocol;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Services;

/// <summary>
/// Shows a reminder as a desktop notification: a Notify call to the session bus's notification
/// server (the freedesktop.org interface every Linux desktop serves). The bus is joined at the
/// first reminder; a bus or server that fails is the caller's to report, and the next reminder
/// tries again.
/// </summary>
public sealed class FreedesktopNotifications(string busAddress) : INotificationPresenter, IDisposable
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string AppName = "Zorvik";

    /// <summary>How long the server may take to answer before the reminder counts as not shown.</summary>
    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(5);

    // Urgency hint: 1 is "normal"; "critical" would pin the reminder on screen until dismissed.
    private const byte NormalUrgency = 1;

    // The server's own default for how long a notification stays up.
    private const int ServerDefaultTimeout = -1;

    private readonly SemaphoreSlim _gate = new(1, 1);
    private DBusConnection? _connection;

    /// <summary>The session bus of this desktop, or null when none is running (no address in the environment).</summary>
    public static FreedesktopNotifications? ForSessionBus() =>
        DBusAddress.Session is { Length: > 0 } address ? new FreedesktopNotifications(address) : null;

    public async Task Show(DueNotification notification)
    {
        var connection = await Connect().ConfigureAwait(false);
        await connection.CallMethodAsync(NotifyCall(connection, notification), static (message, _) => message.GetBodyReader().ReadUInt32(), null)
            .WaitAsync(AnswerTimeout).ConfigureAwait(false);
    }

    private static MessageBuffer NotifyCall(DBusConnection connection, DueNotification notification)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(ServiceName, ObjectPath, ServiceName, "Notify", "susssasa{sv}i");
        writer.WriteString(AppName);
        writer.WriteUInt32(0); // a new notification, replacing none
        writer.WriteString(""); // no icon file: the server shows the app's name
        writer.WriteString(notification.Title);
        writer.WriteString(PlainBody(notification.Text));
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>
        {
            ["urgency"] = VariantValue.Byte(NormalUrgency),
            ["x-zorvik-channel"] = VariantValue.String(notification.ChannelId),
        });
        writer.WriteInt32(ServerDefaultTimeout);
        return writer.CreateMessage();
    }

    /// <summary>
    /// Servers may read the body as a small markup language, so the three characters it gives a
    /// meaning to are escaped; everything else (the emoji) goes as it is.
    /// </summary>
    internal static string PlainBody(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal);

    private async Task<DBusConnection> Connect()
    {
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (_connection is { } open) return open;
            var connection = new DBusConnection(busAddress);
            try
            {
                await connection.ConnectAsync().AsTask().WaitAsync(AnswerTimeout).ConfigureAwait(false);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
            return _connection = connection;
        }
        finally
        {
            _gate.Release();
        }
    }

    public void Dispose()
    {
        _connection?.Dispose();
        _gate.Dispose();
    }
}
