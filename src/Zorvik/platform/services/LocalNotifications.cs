using Zorvik.Engine;

namespace Zorvik.Platform.Services;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}

/// <summary>A notification channel, as the platform registers it: reminders are sent on one.</summary>
public sealed record NotificationChannel(string Id, string Name, NotificationImportance Importance, string Description, bool EnableVibration);

/// <summary>A reminder to show at <see cref="FireTime"/> (local time), again every <see cref="RepeatInterval"/> when one is given.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, TimeSpan? RepeatInterval, string LargeIcon);

/// <summary>The platform's local notifications: the app's whole schedule can be cancelled, channels registered, reminders scheduled.</summary>
public interface ILocalNotifications
{
    /// <summary>Cancels every reminder this app scheduled.</summary>
    void CancelAllScheduledNotifications();

    /// <summary>Registers <paramref name="channel"/>, or updates it when its id is known.</summary>
    void RegisterNotificationChannel(NotificationChannel channel);

    /// <summary>Schedules <paramref name="notification"/> on the registered channel <paramref name="channelId"/>.</summary>
    void SendNotification(LocalNotification notification, string channelId);
}

/// <summary>Where no notification service was put in place (headless runs): each request is logged, nothing is kept.</summary>
public sealed class LoggedLocalNotifications : ILocalNotifications, IStandIn
{
    public void CancelAllScheduledNotifications() => Log.Info("Notifications: all cancelled");

    public void RegisterNotificationChannel(NotificationChannel channel) => Log.Info($"Notifications: channel \"{channel.Id}\"");

    public void SendNotification(LocalNotification notification, string channelId) =>
        Log.Info($"Notifications: \"{notification.Title}\" on \"{channelId}\" at {notification.FireTime:O}");
}

public static class LocalNotifications
{
    public static readonly ServiceSlot<ILocalNotifications> Slot = new("local notifications", static () => new LoggedLocalNotifications());

    public static ILocalNotifications Current
    {
        get => Slot.Current;
        set => Slot.Current = value;
    }
}
