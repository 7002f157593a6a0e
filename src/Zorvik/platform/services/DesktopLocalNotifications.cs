using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>A reminder that came due, as it is shown.</summary>
public sealed record DueNotification(string ChannelId, string Title, string Text, string LargeIcon);

/// <summary>Shows a reminder on the desktop; the task ends once the desktop took it (or failed to).</summary>
public interface INotificationPresenter
{
    Task Show(DueNotification notification);
}

/// <summary>Where the desktop has no notification server: the reminder is a line of the log.</summary>
public sealed class LoggedNotificationPresenter(Action<string> log) : INotificationPresenter
{
    public Task Show(DueNotification notification)
    {
        log($"Reminder ({notification.ChannelId}): {notification.Title} - {notification.Text}");
        return Task.CompletedTask;
    }
}

/// <summary>
/// The desktop's local notifications: the schedule lives in the profile's database, and while
/// the game runs, a reminder that comes due is shown through the presenter (a freedesktop
/// notification, or the log) once a second's check finds it. A repeating reminder then moves on
/// by whole repeats past now, so one missed several times shows once; a single one is removed.
/// A desktop shows nothing while the game is closed, and every start replaces the schedule.
/// </summary>
public sealed class DesktopLocalNotifications : ILocalNotifications, IDisposable
{
    public static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(1);

    private readonly Runtime _runtime;
    private readonly NotificationSchedule _schedule;
    private readonly INotificationPresenter _presenter;
    private readonly Func<DateTime> _utcNow;
    private readonly System.Threading.Timer? _timer;
    private DateTime? _nextDueUtc;
    private bool _disposed;

    /// <param name="checkOnTimer">False for a caller that runs <see cref="DeliverDue"/> itself (tests).</param>
    public DesktopLocalNotifications(Runtime runtime, SqliteKeyValueStore store, INotificationPresenter presenter, Func<DateTime>? utcNow = null, bool checkOnTimer = true)
    {
        _runtime = runtime;
        _schedule = new NotificationSchedule(store);
        _presenter = presenter;
        _utcNow = utcNow ?? (static () => DateTime.UtcNow);
        Refresh();
        // The timer only hands the check to the main thread, where the database is used.
        if (checkOnTimer) _timer = new System.Threading.Timer(_ => runtime.Post(() => DeliverDue()), null, CheckEvery, CheckEvery);
    }

    public NotificationSchedule Schedule => _schedule;

    public void CancelAllScheduledNotifications()
    {
        _schedule.Clear();
        _nextDueUtc = null;
    }

    public void RegisterNotificationChannel(NotificationChannel channel) => _schedule.SaveChannel(channel);

    public void SendNotification(LocalNotification notification, string channelId)
    {
        if (!_schedule.HasChannel(channelId))
        {
            _runtime.Log.Warning($"Notifications: \"{notification.Title}\" is for the channel \"{channelId}\", which is not registered; it is not scheduled.");
            return;
        }
        _schedule.Add(channelId, notification);
        var fire = notification.FireTime.ToUniversalTime();
        if (_nextDueUtc is not { } next || fire < next) _nextDueUtc = fire;
    }

    /// <summary>Shows every reminder due by now and moves the schedule on; returns how many were shown.</summary>
    public int DeliverDue()
    {
        if (_disposed) return 0;
        var now = _utcNow();
        if (_nextDueUtc is not { } next || next > now) return 0;
        int shown = 0;
        foreach (var due in _schedule.All().TakeWhile(n => n.NextUtc <= now))
        {
            Present(new DueNotification(due.ChannelId, due.Title, due.Text, due.LargeIcon));
            shown++;
            if (due.Repeat is { Ticks: > 0 } repeat)
            {
                long repeats = (now - due.NextUtc).Ticks / repeat.Ticks + 1;
                _schedule.MoveTo(due.Id, due.NextUtc + TimeSpan.FromTicks(repeat.Ticks * repeats));
            }
            else _schedule.Remove(due.Id);
        }
        Refresh();
        return shown;
    }

    private void Present(DueNotification notification)
    {
        var log = _runtime.Log;
        _presenter.Show(notification).ContinueWith(t =>
        {
            if (t.Exception is { } ex) _runtime.Post(() => log.Warning($"Reminder \"{notification.Title}\" could not be shown: {ex.GetBaseException().Message}"));
        }, TaskScheduler.Default);
    }

    private void Refresh() => _nextDueUtc = _schedule.All() is { Count: > 0 } all ? all[0].NextUtc : null;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _timer?.Dispose();
        _schedule.Dispose();
    }
}
